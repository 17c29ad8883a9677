using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Physics;

/// <summary>
/// Finds which colliders overlap, once per frame, and reports enter / leave to both objects.
/// A collider that moved farther than its own size since the last frame is swept: its path is
/// checked at sub-steps, so a fast train still enters and leaves every zone it crosses, in order.
/// </summary>
public static class Triggers
{
    private const int MaxSubSteps = 32;
    private static readonly List<Collider> _colliders = new();
    private static HashSet<long> _current = new();
    private static HashSet<long> _previous = new();
    private static readonly List<(Collider A, Collider B, bool Enter)> _events = new();
    private static readonly Dictionary<long, (Collider A, Collider B)> _pairsById = new();
    private static readonly List<long> _stale = new();

    public static int ColliderCount => _colliders.Count;

    internal static void Add(Collider c)
    {
        if (_colliders.Contains(c)) return;
        c.hasLast = false;
        _colliders.Add(c);
    }

    internal static void Remove(Collider c)
    {
        _colliders.Remove(c);
        // A collider that vanishes inside a zone leaves it.
        _stale.Clear();
        foreach (var key in _previous)
        {
            if (_pairsById.TryGetValue(key, out var p) && (p.A == c || p.B == c))
            {
                _stale.Add(key);
                Report(p.A, p.B, false);
            }
        }
        foreach (var k in _stale) { _previous.Remove(k); _pairsById.Remove(k); }
    }

    private static long Key(Collider a, Collider b)
    {
        var ia = RuntimeHelpersId(a);
        var ib = RuntimeHelpersId(b);
        return ((long)Math.Min(ia, ib) << 32) | (uint)Math.Max(ia, ib);
    }

    private static int _nextSlot;
    private static int RuntimeHelpersId(Collider c)
    {
        if (c.slot < 0) c.slot = ++_nextSlot;
        return c.slot;
    }

    internal static void Step()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _events.Clear();
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            var aPos = a.worldCenter;
            if (!a.hasLast) { a.lastPosition = aPos; }
            for (var j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                var bPos = b.worldCenter;
                var bLast = b.hasLast ? b.lastPosition : bPos;
                var aLast = a.hasLast ? a.lastPosition : aPos;
                var key = Key(a, b);
                var wasIn = _previous.Contains(key);
                var moveA = Vector3.Distance(aPos, aLast);
                var moveB = Vector3.Distance(bPos, bLast);
                var minSize = MathF.Max(0.01f, MathF.Min(a.size, b.size));
                var steps = (int)MathF.Ceiling(MathF.Max(moveA, moveB) / minSize);
                if (steps < 1 || !(a.hasLast && b.hasLast)) steps = 1;
                if (steps > MaxSubSteps) steps = MaxSubSteps;
                var state = wasIn;
                for (var s = 1; s <= steps; s++)
                {
                    var f = s / (float)steps;
                    var offA = steps == 1 ? Vector3.Zero : Vector3.Lerp(aLast, aPos, f) - aPos;
                    var offB = steps == 1 ? Vector3.Zero : Vector3.Lerp(bLast, bPos, f) - bPos;
                    var inside = a.Overlaps(b, offA, offB);
                    if (inside != state)
                    {
                        _events.Add((a, b, inside));
                        state = inside;
                    }
                }
                if (state)
                {
                    _current.Add(key);
                    _pairsById[key] = (a, b);
                }
                else _pairsById.Remove(key);
            }
        }
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            c.lastPosition = c.worldCenter;
            c.hasLast = true;
        }
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Report(e.A, e.B, e.Enter);
        }
    }

    private static void Report(Collider a, Collider b, bool enter)
    {
        Notify(a.gameObject, b, enter);
        Notify(b.gameObject, a, enter);
    }

    private static void Notify(SceneObject target, Collider other, bool enter)
    {
        if (target.destroyed) return;
        var list = target.behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var bh = list[i];
            if (!bh.isActiveAndEnabled) continue;
            World.Safe(bh, enter ? () => bh.OnTriggerEnter(other) : () => bh.OnTriggerExit(other));
        }
    }

    /// <summary>Nearest tappable collider hit by the ray.</summary>
    public static Collider Raycast(Ray ray, out float distance)
    {
        Collider best = null;
        distance = float.MaxValue;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.tappable) continue;
            if (c.Raycast(ray, out var d) && d < distance)
            {
                distance = d;
                best = c;
            }
        }
        return best;
    }

    internal static void Reset()
    {
        _colliders.Clear();
        _current.Clear();
        _previous.Clear();
        _events.Clear();
        _pairsById.Clear();
    }
}
