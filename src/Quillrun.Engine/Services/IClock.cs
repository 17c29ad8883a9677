namespace Quillrun.Engine.Services;

/// <summary>The wall clock. Every timer of the game that outlives a session reads time through it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;
}
