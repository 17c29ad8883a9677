using System.Globalization;
using System.Text;
using Quillrun.Engine.Core;

namespace Quillrun.Desktop;

/// <summary>
/// The window as the player left it (size, position, full screen) and the interface size, kept
/// in a small text file beside the save ("save.dat.window"). Written the way the save is: whole,
/// to a temporary file beside it, flushed to disk, then renamed over the old one. A file that
/// does not read back as sound values is ignored (one log line) and the defaults stand.
/// </summary>
public sealed class WindowSettings
{
    public const string Suffix = ".window";
    public const int Version = 1;
    public const int MinUiSize = Screen.MinUiSize, MaxUiSize = Screen.MaxUiSize, DefaultUiSize = Screen.DefaultUiSize;
    public const int MinSide = 64, MaxSide = 16384;
    private const int MaxOffset = 65536;

    /// <summary>Windowed size in pixels; 0 when never saved (the game picks one).</summary>
    public int Width { get; set; }
    public int Height { get; set; }
    /// <summary>Windowed position of the top-left corner on the desktop; null when never saved.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool FullScreen { get; set; }
    /// <summary>Interface size in percent, 90 to 130.</summary>
    public int UiSize { get; set; } = DefaultUiSize;
    /// <summary>The player's choice of multisampled edges where the renderer makes them cheap (on by default; --msaa off).</summary>
    public bool Multisampling { get; set; } = true;
    /// <summary>What the last run's OpenGL was: the window's samples are fixed before its GL exists, so they are chosen from this.</summary>
    public RendererKind Renderer { get; set; }

    public static string PathFor(string savePath) => savePath + Suffix;

    /// <summary>
    /// Takes the interface size the game runs at now (the settings menu changes it while the game
    /// runs); true when it differs from the kept one, so the file is to be written again.
    /// </summary>
    public bool TakeUiSize(float uiScale)
    {
        var percent = Math.Clamp((int)MathF.Round(uiScale * 100f), MinUiSize, MaxUiSize);
        if (percent == UiSize) return false;
        UiSize = percent;
        return true;
    }

    /// <summary>The settings in the file, or the defaults when it is missing or not sound (then <paramref name="problem"/> says why).</summary>
    public static WindowSettings Load(string path, out string problem)
    {
        problem = null;
        string text;
        try
        {
            if (!File.Exists(path)) return new WindowSettings();
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return new WindowSettings();
        }
        var s = Parse(text, out problem);
        return s ?? new WindowSettings();
    }

    /// <summary>Reads the file's text; null with a reason when any line is not sound.</summary>
    public static WindowSettings Parse(string text, out string problem)
    {
        problem = null;
        var s = new WindowSettings();
        var version = -1;
        var lines = (text ?? "").Replace("\r\n", "\n").Split('\n');
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            if (eq <= 0) { problem = $"'{line}' is not key=value"; return null; }
            var key = line[..eq].Trim();
            var value = line[(eq + 1)..].Trim();
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) { problem = $"{key}: '{value}' is not a whole number"; return null; }
            var (lo, hi) = key switch
            {
                "width" or "height" => (MinSide, MaxSide),
                "x" or "y" => (-MaxOffset, MaxOffset),
                "fullscreen" => (0, 1),
                "uisize" => (MinUiSize, MaxUiSize),
                "msaa" => (0, 1),
                "renderer" => (0, 2),
                _ => (int.MinValue, int.MaxValue),
            };
            if (n < lo || n > hi) { problem = $"{key}: {n} is outside {lo}..{hi}"; return null; }
            switch (key)
            {
                case "version": version = n; break;
                case "width": s.Width = n; break;
                case "height": s.Height = n; break;
                case "x": s.X = n; break;
                case "y": s.Y = n; break;
                case "fullscreen": s.FullScreen = n == 1; break;
                case "uisize": s.UiSize = n; break;
                case "msaa": s.Multisampling = n == 1; break;
                case "renderer": s.Renderer = (RendererKind)n; break;
                default: break; // a later version's key: not ours to judge
            }
        }
        if (version != Version) { problem = version < 0 ? "no version line" : $"version {version} is not {Version}"; return null; }
        if ((s.Width == 0) != (s.Height == 0)) { problem = "a width without a height"; return null; }
        if (s.X.HasValue != s.Y.HasValue) { problem = "an x without a y"; return null; }
        return s;
    }

    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append("# Quillrun's window, as it was last left\n");
        void Line(string key, int value) => sb.Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        Line("version", Version);
        if (Width > 0 && Height > 0) { Line("width", Width); Line("height", Height); }
        if (X.HasValue && Y.HasValue) { Line("x", X.Value); Line("y", Y.Value); }
        Line("fullscreen", FullScreen ? 1 : 0);
        Line("uisize", UiSize);
        Line("msaa", Multisampling ? 1 : 0);
        if (Renderer != RendererKind.Unknown) Line("renderer", (int)Renderer);
        return sb.ToString();
    }

    /// <summary>Writes the file whole or not at all; false with the reason when the place cannot be written.</summary>
    public bool Save(string path, out string problem)
    {
        problem = null;
        var temp = path + ".tmp";
        try
        {
            var bytes = Encoding.UTF8.GetBytes(Format());
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}

/// <summary>Whether the window's OpenGL draws on a graphics card or in software (Mesa's llvmpipe, softpipe, swrast).</summary>
public enum RendererKind { Unknown = 0, Software = 1, Hardware = 2 }
