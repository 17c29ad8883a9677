using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>
/// The device clock of a headless run that goes faster than real time: it starts at the real
/// time and moves on by each frame's step, so timers kept in wall time (a station's unlock, the
/// offline stamp) pass at the game's pace instead of lagging far behind it.
/// </summary>
public sealed class SteppedClock : IClock
{
    private readonly DateTime _startUtc = DateTime.UtcNow;
    private readonly TimeSpan _localOffset = DateTime.Now - DateTime.UtcNow;
    private double _seconds;

    public void Advance(double seconds) => _seconds += seconds;

    public DateTime UtcNow => _startUtc.AddSeconds(_seconds);
    public DateTime Now => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);
}
