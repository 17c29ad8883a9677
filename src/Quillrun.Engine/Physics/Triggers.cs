using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Physics;

/// <summary>
/// Finds which colliders overlap, once per frame, and reports enter / leave to both objects.
/// A collider that moved farther than its own size since the last frame is swept: its path is
/// checked at sub-steps, so a fast body still enters and leaves every zone it crosses, in order.
/// </summary>
public static class Triggers
{
    // Enough sub-steps for a body that crosses many zones in one frame; each is a cheap overlap test.
    private const int MaxSubSteps = 512;
    // Bisection rounds that place an enter or leave within its sub-step, so events of
    // different pairs in one frame come out in the order the mover met them.
    private const int RefineRounds = 12;

    private readonly struct PairEvent
    {
        public PairEvent(Collider a, Collider b, bool enter, float at, int seq) { A = a; B = b; Enter = enter; At = at; Seq = seq; }
        public readonly Collider A, B;
        public readonly bool Enter;
        public readonly float At;
        public readonly int Seq;
    }

    private static readonly List<Collider> _colliders = new();
    private static HashSet<long> _current = new();
    private static HashSet<long> _previous = new();
    private static readonly List<PairEvent> _events = new();
    private static readonly Dictionary<long, (Collider A, Collider B)> _pairsById = new();
    private static readonly List<(long Key, Collider A, Collider B)> _leaving = new();

    public static int ColliderCount => _colliders.Count;

    internal static void Add(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        c.hasLast = false;
        c.overlaps = 0;
        _colliders.Add(c);
    }

    internal static void Remove(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        _colliders.Remove(c);
        // A collider that vanishes inside a zone leaves it. The overlaps of the latest step are
        // in _current. Handlers may hide more colliders, so this runs re-entrantly: each call
        // works on its own tail of _leaving.
        var from = _leaving.Count;
        foreach (var key in _current)
        {
            if (_pairsById.TryGetValue(key, out var p) && (p.A == c || p.B == c)) _leaving.Add((key, p.A, p.B));
        }
        var to = _leaving.Count;
        for (var i = from; i < to; i++)
        {
            _current.Remove(_leaving[i].Key);
            _pairsById.Remove(_leaving[i].Key);
            _leaving[i].A.overlaps--;
            _leaving[i].B.overlaps--;
        }
        // Only the side that stays in the world hears of it: the object going away (hidden or
        // destroyed) is mid-teardown, and its behaviours must not depend on their order on it.
        var ownSideHears = c.gameObject.activeInHierarchy && !c.gameObject.destroying;
        for (var i = from; i < to; i++)
        {
            var other = _leaving[i].A == c ? _leaving[i].B : _leaving[i].A;
            Notify(other.gameObject, c, false);
            if (ownSideHears) Notify(c.gameObject, other, false);
        }
        _leaving.RemoveRange(from, _leaving.Count - from);
    }

    private static long Key(Collider a, Collider b)
    {
        var ia = SlotOf(a);
        var ib = SlotOf(b);
        return ((long)Math.Min(ia, ib) << 32) | (uint)Math.Max(ia, ib);
    }

    private static int _nextSlot;
    private static int SlotOf(Collider c)
    {
        if (c.slot < 0) c.slot = ++_nextSlot;
        return c.slot;
    }

    internal static void Step()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _events.Clear();
        _moving.Clear();
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            c.CacheForStep();
            c.previousOverlaps = c.overlaps;
            c.overlaps = 0;
            if (!c.stepStill) _moving.Add(i);
        }
        var nextMoving = 0;
        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            while (nextMoving < _moving.Count && _moving[nextMoving] <= i) nextMoving++;
            if (a.stepStill && a.previousOverlaps == 0)
            {
                // Still and in no pair: against another still collider nothing can change (the
                // pair stays apart, unreported), so only the moving ones after it are looked at, in order.
                for (var m = nextMoving; m < _moving.Count; m++) Pair(a, _colliders[_moving[m]]);
                continue;
            }
            for (var j = i + 1; j < n; j++) Pair(a, _colliders[j]);
        }
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            c.lastPosition = c.stepCenter;
            c.hasLast = true;
        }
        SortEvents();
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // an earlier handler may have hidden one of the two
            if (!e.A.registered || !e.B.registered) continue;
            Report(e.A, e.B, e.Enter);
        }
        _events.Clear();
    }

    // The colliders that moved or changed shape since the last step, by their place in the list.
    private static readonly List<int> _moving = new();

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static void Pair(Collider a, Collider b)
    {
        if (!a.isTrigger && !b.isTrigger) return;
        if (a.stepStill && b.stepStill)
        {
            // Both lie as they lay: the pair is in or out as it was, and nothing is reported
            // (most pairs of a line are two still zones that never touched: two field reads).
            if (a.previousOverlaps > 0 && b.previousOverlaps > 0)
            {
                var stillKey = Key(a, b);
                if (_previous.Contains(stillKey))
                {
                    _current.Add(stillKey);
                    _pairsById[stillKey] = (a, b);
                    a.overlaps++;
                    b.overlaps++;
                }
            }
            return;
        }
        var wasPaired = a.previousOverlaps > 0 && b.previousOverlaps > 0;
        // Far apart and in no pair last frame (most of a line's moving pairs): nothing more to look at.
        if (!wasPaired && !MayMeet(a, b)) return;
        Sweep(a, b, wasPaired);
    }

    // A pair that may meet or met last frame: its path through the frame in sub-steps, each enter
    // and leave placed within its sub-step.
    private static void Sweep(Collider a, Collider b, bool wasPaired)
    {
        if (a.gameObject == b.gameObject) return;
        var key = Key(a, b);
        var wasIn = wasPaired && _previous.Contains(key);
        if (!wasIn && !MayMeet(a, b)) return;
        var swept = a.hasLast && b.hasLast;
        var minSize = MathF.Max(0.01f, MathF.Min(a.stepSize, b.stepSize));
        var steps = swept ? (int)MathF.Ceiling(MathF.Max(a.stepMove, b.stepMove) / minSize) : 1;
        if (steps < 1) steps = 1;
        if (steps > MaxSubSteps) steps = MaxSubSteps;
        var state = wasIn;
        for (var s = 1; s <= steps; s++)
        {
            var f = s / (float)steps;
            var inside = OverlapAt(a, b, f, steps);
            if (inside != state)
            {
                var at = steps == 1 ? f : Refine(a, b, (s - 1) / (float)steps, f, inside);
                _events.Add(new PairEvent(a, b, inside, at, _events.Count));
                state = inside;
            }
        }
        if (state)
        {
            _current.Add(key);
            _pairsById[key] = (a, b);
            a.overlaps++;
            b.overlaps++;
        }
        else _pairsById.Remove(key);
    }

    // Bounding spheres of both sweeps: pairs that cannot touch this frame skip the sub-steps.
    private static bool MayMeet(Collider a, Collider b)
    {
        var reach = a.stepReach + b.stepReach;
        var d = a.stepMid - b.stepMid;
        if (MathF.Abs(d.X) > reach) return false;
        return d.LengthSquared() <= reach * reach;
    }

    private static bool OverlapAt(Collider a, Collider b, float f, int steps)
    {
        if (steps == 1 || f >= 1f) return a.Overlaps(b, Vector3.Zero, Vector3.Zero);
        var offA = (a.stepLast - a.stepCenter) * (1f - f);
        var offB = (b.stepLast - b.stepCenter) * (1f - f);
        return a.Overlaps(b, offA, offB);
    }

    private static float Refine(Collider a, Collider b, float lo, float hi, bool insideAtHi)
    {
        for (var r = 0; r < RefineRounds; r++)
        {
            var mid = (lo + hi) * 0.5f;
            if (OverlapAt(a, b, mid, 2) == insideAtHi) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    // Stable insertion sort by the moment in the frame (few events per frame, no allocation).
    private static void SortEvents()
    {
        for (var i = 1; i < _events.Count; i++)
        {
            var e = _events[i];
            var k = i - 1;
            while (k >= 0 && (_events[k].At > e.At || _events[k].At == e.At && _events[k].Seq > e.Seq))
            {
                _events[k + 1] = _events[k];
                k--;
            }
            _events[k + 1] = e;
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
            try
            {
                if (enter) bh.OnTriggerEnter(other);
                else bh.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                World.LogError(bh, e);
                if (World.ThrowOnError) throw;
            }
        }
    }

    /// <summary>Nearest tappable collider hit by the ray.</summary>
    /// <summary>
    /// The tappable collider hit by the ray: the highest <see cref="Collider.tapPriority"/> among
    /// those hit, the nearest of them.
    /// </summary>
    public static Collider Raycast(Ray ray, out float distance)
    {
        Collider best = null;
        distance = float.MaxValue;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.tappable) continue;
            if (!c.Raycast(ray, out var d)) continue;
            if (best == null || c.tapPriority > best.tapPriority || c.tapPriority == best.tapPriority && d < distance)
            {
                distance = d;
                best = c;
            }
        }
        return best;
    }

    internal static void Reset()
    {
        for (var i = 0; i < _colliders.Count; i++) { _colliders[i].registered = false; _colliders[i].overlaps = 0; }
        _colliders.Clear();
        _current.Clear();
        _previous.Clear();
        _events.Clear();
        _pairsById.Clear();
        _leaving.Clear();
    }
}
