using Quillrun.Engine.Rendering;
using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>Whether the window is made multisampled (4×), and why: the log line says which was chosen.</summary>
public readonly record struct MultisampleChoice(bool On, string Why)
{
    /// <summary>The window's flags with this choice: the game's own (resizable, running unfocused) and 4× samples when on.</summary>
    public ConfigFlags Flags => ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (On ? ConfigFlags.Msaa4xHint : 0);
}

/// <summary>
/// Multisampling only where it is cheap: never on a software renderer (there every sample is the
/// processor's work: 4× samples took a third to a half of the frame), never at low quality, and
/// elsewhere as the player's setting says (on unless --msaa off). The window's samples are fixed
/// when it is made, before its GL exists, so the choice is made from the renderer the last run
/// saw; a first run (or a renderer that changed since) reads it once the window is open and makes
/// the window again when the choice was wrong.
/// </summary>
public static class WindowMultisampling
{
    public static MultisampleChoice Choose(RendererKind renderer, int qualityLevel, bool setting)
    {
        if (!setting) return new MultisampleChoice(false, "turned off by the player's setting (--msaa on turns it back on)");
        if (renderer == RendererKind.Software) return new MultisampleChoice(false, "software renderer (every sample costs the processor)");
        if (qualityLevel <= QualitySettings.Low) return new MultisampleChoice(false, "low graphics quality");
        if (renderer == RendererKind.Unknown) return new MultisampleChoice(false, "renderer not known yet");
        return new MultisampleChoice(true, "graphics card, medium or high quality");
    }

    public static RendererKind KindOf(string renderer) =>
        renderer == null ? RendererKind.Unknown : GlInfo.IsSoftware(renderer) ? RendererKind.Software : RendererKind.Hardware;

    /// <summary>
    /// Opens the window with the choice made from the remembered renderer, reads the real one, and
    /// makes the window again (once) when that changes the choice. <paramref name="renderer"/> is the
    /// GL's name for itself, null when unreadable (the window is then left as it was made).
    /// </summary>
    public static MultisampleChoice OpenWindow(RendererKind remembered, int qualityLevel, bool setting, ConfigFlags extra, int width, int height, string title, out string renderer)
    {
        var choice = Choose(remembered, qualityLevel, setting);
        Raylib.SetConfigFlags(choice.Flags | extra);
        Raylib.InitWindow(width, height, title);
        renderer = null;
        if (!Raylib.IsWindowReady()) return choice;
        renderer = GlInfo.Renderer();
        var kind = KindOf(renderer);
        if (kind == RendererKind.Unknown) return choice;
        var right = Choose(kind, qualityLevel, setting);
        if (right.On == choice.On) return right;
        Raylib.CloseWindow();
        Raylib.SetConfigFlags(right.Flags | extra);
        Raylib.InitWindow(width, height, title);
        return right with { Why = right.Why + "; the window was made again once its renderer was read" };
    }

    public static string Describe(MultisampleChoice c, string renderer) => $"multisampling {(c.On ? "4x" : "off")}: {c.Why}; renderer {renderer ?? "unknown"}";
}
