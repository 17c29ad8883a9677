using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The panels showing now, in the order they opened: Esc closes the top one, the camera and
/// taps on the line ask whether any is open. A panel is on the stack exactly while its
/// <see cref="PanelRoot"/> is shown; <see cref="GameManager.PageAcildi"/> follows the stack.
/// </summary>
public static class OpenPanels
{
    private static readonly List<PanelRoot> _open = new();

    /// <summary>The open panels, the first opened first.</summary>
    public static IReadOnlyList<PanelRoot> InOrder => _open;

    public static bool AnyOpen => _open.Count > 0;

    /// <summary>The panel opened last, or null.</summary>
    public static PanelRoot Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>Whether the panel on this root object is open.</summary>
    public static bool IsOpen(SceneObject root)
    {
        for (var i = 0; i < _open.Count; i++)
            if (_open[i].gameObject == root) return true;
        return false;
    }

    /// <summary>Closes the top-most panel through its own close path; false when none is open.</summary>
    public static bool CloseTop()
    {
        var top = Top;
        if (top == null) return false;
        // A panel whose close path keeps it showing (a step it must finish first) stays on top.
        top.Close();
        return true;
    }

    /// <summary>
    /// The back key (Esc): closes the top-most panel, else the income explanation; with neither
    /// shown, opens the settings menu as the top bar's menu button does.
    /// </summary>
    public static void Back()
    {
        if (CloseTop()) return;
        var hud = World.FindObjectOfType<TopCanvasController>();
        // The top bar's income explanation is no panel (the line stays free under it), but it is
        // what the player looks at: Esc takes it away first.
        if (hud != null && hud.CloseSecondlyinfoIfShown()) return;
        hud?.MenuOpened();
    }

    internal static void Opened(PanelRoot panel)
    {
        _open.Remove(panel);
        _open.Add(panel);
    }

    internal static void Closed(PanelRoot panel)
    {
        _open.Remove(panel);
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _open.Clear();
    }

    static OpenPanels() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
