using System.Diagnostics;

namespace Quillrun.Desktop;

/// <summary>
/// Real-time frames without a window to wait on (a headless run without --fixed-step): sleeps
/// until the next frame is due and returns the real time since the last one.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _period;
    private double _last;
    private double _due;

    public FramePacer(double periodSeconds) { _period = periodSeconds; }

    public float NextFrame()
    {
        _due += _period;
        var now = _clock.Elapsed.TotalSeconds;
        // Fell far behind (a stall): start counting again from now rather than rushing to catch up.
        if (now > _due + 0.25) _due = now;
        var wait = _due - now;
        if (wait > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(wait));
        now = _clock.Elapsed.TotalSeconds;
        var dt = now - _last;
        _last = now;
        return (float)dt;
    }
}
