using System.Collections;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>
/// The steps of a station's stop that wait a hundredth of a second: the boarding steps and the
/// train's exit step. A stop with a full train starts a boarding step every 0.02 s for seconds on
/// end, and the train leaves a station zone several times a minute, so they are timed here, in
/// fixed arrays and one long-lived routine, rather than as fresh routines each: nothing allocates.
/// </summary>
public sealed class StopSteps
{
    private static readonly WaitForSeconds Hundredth = new(0.01f);

    private const int MaxPending = 16;
    private readonly float[] _wait = new float[MaxPending];
    private readonly int[] _frame = new int[MaxPending];
    private int _pending;

    /// <summary>Starts a boarding step that is due a hundredth of a second from now.</summary>
    public void QueueBoarding(int frame)
    {
        if (_pending == MaxPending) return;
        _wait[_pending] = 0.01f;
        _frame[_pending] = frame;
        _pending++;
    }

    /// <summary>Counts the frame's time off the waiting boarding steps; returns how many are due now (and drops them).</summary>
    public int DueBoardings(float dt, int frame)
    {
        int due = 0, kept = 0;
        for (int i = 0; i < _pending; i++)
        {
            // the wait starts counting in the frame after the step was started
            if (_frame[i] != frame) _wait[i] -= dt;
            if (_wait[i] > 0f)
            {
                _wait[kept] = _wait[i];
                _frame[kept] = _frame[i];
                kept++;
            }
            else due++;
        }
        _pending = kept;
        return due;
    }

    public bool AnyBoarding => _pending > 0;

    /// <summary>The collection calls off every step still waiting: boarding steps and a train-exit step.</summary>
    public void CancelAll()
    {
        _exitRequested = false;
        _exitGeneration++;
        _pending = 0;
    }

    private bool _exitRequested;
    private int _exitGeneration;

    /// <summary>The train left the zone: its exit step runs a hundredth of a second from now.</summary>
    public void RequestExit() => _exitRequested = true;

    /// <summary>
    /// The station's one routine while it is shown: runs every exit step a hundredth of a second
    /// after the leave (in the frame's routine step, as a routine started by the leave would).
    /// </summary>
    public IEnumerator ExitRunner(Action exitStep)
    {
        while (true)
        {
            while (!_exitRequested) yield return null;
            _exitRequested = false;
            var generation = _exitGeneration;
            yield return Hundredth;
            if (generation == _exitGeneration) exitStep();
        }
    }
}
