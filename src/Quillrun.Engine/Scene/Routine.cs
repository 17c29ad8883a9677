using System.Collections;
using Quillrun.Engine.Core;

namespace Quillrun.Engine.Scene;

/// <summary>
/// A resumable sequence started by a behaviour. Yield null to wait one frame,
/// <see cref="WaitForSeconds"/> to wait on the scaled clock, <see cref="WaitForSecondsRealtime"/>
/// on the unscaled one, <see cref="WaitUntil"/> for a condition, or another IEnumerator / Routine to run it first.
/// </summary>
public sealed class Routine
{
    // The running sequence; the ones waiting for a nested sequence are kept (made only when nesting).
    private IEnumerator _top;
    private Stack<IEnumerator> _outer;
    // Seconds still to wait, in double so that sixty 1/60 s frames make a whole second.
    private double _wait;
    private bool _waitRealtime;
    private int _lastStepFrame = -1;
    private Func<bool> _until;
    private Routine _waitFor;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    // Float frame deltas summed against a float wait miss by a few ulps; this is far below a frame.
    private const double WaitTolerance = 1e-6;

    internal void Stop() { IsDone = true; _top = null; _outer?.Clear(); }

    /// <summary>Runs the routine to its next wait. Returns false once it has finished.</summary>
    internal bool Step(bool firstStep)
    {
        if (IsDone) return false;
        if (!firstStep)
        {
            // A routine started during this frame's updates has already run to its first
            // wait; it resumes next frame, so "wait one frame" really is one frame.
            if (_lastStepFrame == Time.frameCount) return true;
            _lastStepFrame = Time.frameCount;
            if (_wait > 0d)
            {
                _wait -= _waitRealtime ? Time.unscaledDeltaTime : Time.deltaTime;
                if (_wait > WaitTolerance) return true;
                _wait = 0d;
            }
            if (_until != null)
            {
                if (!_until()) return true;
                _until = null;
            }
            if (_waitFor != null)
            {
                if (!_waitFor.IsDone) return true;
                _waitFor = null;
            }
        }
        else _lastStepFrame = Time.frameCount;
        while (_top != null)
        {
            var top = _top;
            var more = top.MoveNext();
            // The step may have hidden or destroyed its own object, which stops this routine.
            if (IsDone) return false;
            if (!more)
            {
                _top = _outer != null && _outer.Count > 0 ? _outer.Pop() : null;
                continue;
            }
            switch (top.Current)
            {
                case null: return true;
                case WaitForSeconds w: _wait = w.Seconds; _waitRealtime = false; return true;
                case WaitForSecondsRealtime w: _wait = w.Seconds; _waitRealtime = true; return true;
                case WaitUntil u: _until = u.Condition; if (_until()) { _until = null; continue; } return true;
                case IEnumerator nested: (_outer ??= new Stack<IEnumerator>()).Push(top); _top = nested; continue;
                case Routine other: _waitFor = other; if (other.IsDone) { _waitFor = null; continue; } return true;
                default: return true;
            }
        }
        IsDone = true;
        return false;
    }
}

public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { _seconds = seconds; }

    private float _seconds;
    private bool _shared;

    /// <summary>Read when the wait is yielded, so one object can serve waits of changing length.</summary>
    public float Seconds
    {
        get => _seconds;
        set
        {
            if (_shared) throw new InvalidOperationException("A shared wait serves every routine that waits this long; its length cannot change.");
            _seconds = value;
        }
    }

    private static readonly Dictionary<float, WaitForSeconds> _byLength = new();

    /// <summary>
    /// One wait of this length for every routine that yields it: a routine reads the length when
    /// the wait is yielded, so sharing is safe, and a routine that waits the same time again and
    /// again (a helicopter's rotor steps, a toast's delays) makes nothing new each time. For fixed
    /// lengths; a length that changes freely fills the table, so it keeps its own object instead.
    /// </summary>
    public static WaitForSeconds Shared(float seconds)
    {
        if (!_byLength.TryGetValue(seconds, out var wait))
            _byLength[seconds] = wait = new WaitForSeconds(seconds) { _shared = true };
        return wait;
    }
}

public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
    public float Seconds { get; }

    private static readonly Dictionary<float, WaitForSecondsRealtime> _byLength = new();

    /// <summary>One wait of this length on the unscaled clock for every routine (see <see cref="WaitForSeconds.Shared"/>).</summary>
    public static WaitForSecondsRealtime Shared(float seconds)
    {
        if (!_byLength.TryGetValue(seconds, out var wait)) _byLength[seconds] = wait = new WaitForSecondsRealtime(seconds);
        return wait;
    }
}

public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}
