namespace Quillrun.Engine.Core;

/// <summary>
/// The frame clock. One process runs one game world, so the clock is static like the game's
/// own state. Delta times are scaled by <see cref="timeScale"/>; the unscaled ones are not.
/// </summary>
public static class Time
{
    /// <summary>A real frame longer than this counts as this long, so a stalled window does not teleport the game.</summary>
    public const float MaxDeltaTime = 0.1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    // Kept in double: an idle game runs for days, and a float clock that large can no longer
    // add a 1/60 s frame exactly (timers and timed removals would drift).
    private static double _time;
    private static double _unscaledTime;

    public static float time => (float)_time;
    public static float unscaledTime => (float)_unscaledTime;
    public static double timeAsDouble => _time;
    public static double unscaledTimeAsDouble => _unscaledTime;
    public static int frameCount { get; private set; }
    public static float timeScale { get; set; } = 1f;
    public static int targetFrameRate { get; set; } = 60;
    public static int vSyncCount { get; set; }
    public static bool fullScreen { get; set; }
    /// <summary>-1 means the device never sleeps.</summary>
    public static int sleepTimeout { get; set; }

    internal static void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > MaxDeltaTime) realDelta = MaxDeltaTime;
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * Math.Max(0f, timeScale);
        _time += deltaTime;
        _unscaledTime += realDelta;
        frameCount++;
    }

    public static void Reset()
    {
        deltaTime = unscaledDeltaTime = 0f;
        _time = _unscaledTime = 0d;
        frameCount = 0;
        timeScale = 1f;
        targetFrameRate = 60;
        vSyncCount = 0;
        fullScreen = false;
        sleepTimeout = 0;
    }
}
