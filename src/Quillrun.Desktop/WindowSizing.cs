namespace Quillrun.Desktop;

/// <summary>
/// The window's size in pixels from the monitor's scale. No HighDPI flag: the window is in the
/// monitor's own pixels and the interface fits itself to the window (times the player's interface
/// size), so following a 150 % screen means a window 1.5 times as many pixels wide and tall, and
/// the interface in it grows with it. An exact <c>--size</c> and a remembered size are the
/// player's pixels and are not scaled.
/// </summary>
public static class WindowSizing
{
    public const float MinScale = 1f, MaxScale = 4f;
    /// <summary>A new window takes at most this share of the monitor's height.</summary>
    public const float MonitorShare = 0.85f;

    /// <summary>The scale a monitor reports, made safe: not a number or no report is 1, and it stays within 1 to 4.</summary>
    public static float SaneScale(float reported)
    {
        if (!float.IsFinite(reported) || reported <= 0f) return 1f;
        // 1.24 and 1.26 are both "125 %": no window of 1 pixel more or less for a rounding.
        var s = MathF.Round(reported * 20f) / 20f;
        return Math.Clamp(s, MinScale, MaxScale);
    }

    /// <summary>A new window: the portrait default times the scale, no taller than 85 % of the monitor (9:16 kept).</summary>
    public static (int Width, int Height) Default(float scale, int monitorWidth, int monitorHeight)
    {
        var w = (int)MathF.Round(DesktopHost.DefaultWidth * scale);
        var h = (int)MathF.Round(DesktopHost.DefaultHeight * scale);
        if (monitorHeight > 0 && h > monitorHeight * MonitorShare)
        {
            h = (int)(monitorHeight * MonitorShare);
            w = h * 9 / 16;
        }
        if (monitorWidth > 0 && w > monitorWidth * MonitorShare)
        {
            w = (int)(monitorWidth * MonitorShare);
            h = w * 16 / 9;
        }
        return (Math.Max(w, DesktopHost.MinWidth), Math.Max(h, DesktopHost.MinHeight));
    }

    /// <summary>The smallest window the player may drag it to, at this scale.</summary>
    public static (int Width, int Height) Min(float scale) =>
        ((int)MathF.Round(DesktopHost.MinWidth * scale), (int)MathF.Round(DesktopHost.MinHeight * scale));

    /// <summary>
    /// The window moved to a monitor of another scale: the same size as the player sees it, so
    /// the pixels change by the ratio of the scales, kept within 95 % of the new monitor.
    /// </summary>
    public static (int Width, int Height) Rescaled(int width, int height, float from, float to, int monitorWidth, int monitorHeight)
    {
        var k = to / from;
        var w = width * k;
        var h = height * k;
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            var fit = MathF.Min(1f, MathF.Min(monitorWidth * 0.95f / w, monitorHeight * 0.95f / h));
            w *= fit;
            h *= fit;
        }
        var (minW, minH) = Min(to);
        return (Math.Max(minW, (int)MathF.Round(w)), Math.Max(minH, (int)MathF.Round(h)));
    }
}
