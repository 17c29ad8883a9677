namespace Quillrun.Engine.Core;

/// <summary>The window's drawable size in pixels, set by the host each frame.</summary>
public static class Screen
{
    public static int width { get; set; } = 540;
    public static int height { get; set; } = 960;

    public static void Reset() { width = 540; height = 960; }
}
