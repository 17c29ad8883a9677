namespace Quillrun.Engine.Rendering;

/// <summary>
/// The engine's graphics quality level, 0 (the cheapest) to <see cref="MaxLevel"/>. The game
/// chooses it; the front end reads it when it draws a frame and picks its drawing path from it
/// (flat, lit, or lit with shadows, smoothing and a finishing pass).
/// </summary>
public static class QualitySettings
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;
    public const int MaxLevel = High;

    private static int _level = Medium;

    /// <summary>Raised when the level changes, with the new level.</summary>
    public static event Action<int> Changed;

    public static int GetQualityLevel() => _level;

    /// <summary>
    /// Sets the level (clamped to the known ones). <paramref name="applyExpensiveChanges"/> asks the
    /// front end to rebuild what the level needs (render targets, the shadow map) at once rather
    /// than lazily; the desktop always does it on the next frame.
    /// </summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        level = Math.Clamp(level, Low, MaxLevel);
        if (level == _level) return;
        _level = level;
        Changed?.Invoke(level);
    }

    /// <summary>Back to the before-launch level (for tests).</summary>
    public static void Reset()
    {
        _level = Medium;
        Changed = null;
    }
}
