namespace Quillrun.Engine.Core;

/// <summary>The window's drawable size in pixels, set by the host each frame.</summary>
public static class Screen
{
    public static int width { get; set; } = 540;
    public static int height { get; set; } = 960;
    /// <summary>The player's interface size (1 = as designed); above 1 each block of the interface grows as far as the window holds it (<see cref="Ui.UiLayout.GrowScale"/>).</summary>
    public static float uiScale { get; set; } = 1f;

    /// <summary>The interface sizes a player can choose, in percent, and the step of the settings' buttons.</summary>
    public const int MinUiSize = 90, MaxUiSize = 130, DefaultUiSize = 100, UiSizeStep = 10;

    /// <summary>The interface size in whole percent.</summary>
    public static int UiSizePercent => (int)MathF.Round(uiScale * 100f);

    public static void Reset() { width = 540; height = 960; uiScale = 1f; }
}
