using System.Numerics;

namespace Quillrun.Engine.Input;

/// <summary>What a key asks for, whichever key it was.</summary>
public enum KeyAction
{
    /// <summary>Esc: close the top-most panel, else open the menu.</summary>
    Back,
    PanLeft,
    PanRight,
    PanUp,
    PanDown,
    ZoomIn,
    ZoomOut,
    /// <summary>F11, or Alt+Enter.</summary>
    ToggleFullScreen,
    /// <summary>Space: a tap on the open ground.</summary>
    TapGround,
    /// <summary>F3: the frame figures overlay.</summary>
    ToggleFrameFigures,
    /// <summary>1 to 4: the buy amount while an upgrade panel is open (×1, ×10, ×100, MAX).</summary>
    Amount1,
    Amount2,
    Amount3,
    Amount4,
}

/// <summary>
/// The keyboard's one table: which keys mean which action, read from this frame's key state.
/// While a text field has the keyboard nothing here fires (typing a name must not pan the view
/// or close the panel the field sits on).
/// </summary>
public static class KeyBindings
{
    private static readonly (KeyCode Key, KeyAction Action)[] Table =
    {
        (KeyCode.Escape, KeyAction.Back),
        (KeyCode.Left, KeyAction.PanLeft), (KeyCode.A, KeyAction.PanLeft),
        (KeyCode.Right, KeyAction.PanRight), (KeyCode.D, KeyAction.PanRight),
        (KeyCode.Up, KeyAction.PanUp), (KeyCode.W, KeyAction.PanUp),
        (KeyCode.Down, KeyAction.PanDown), (KeyCode.S, KeyAction.PanDown),
        (KeyCode.Plus, KeyAction.ZoomIn),
        (KeyCode.Minus, KeyAction.ZoomOut),
        (KeyCode.F11, KeyAction.ToggleFullScreen),
        (KeyCode.Space, KeyAction.TapGround),
        (KeyCode.F3, KeyAction.ToggleFrameFigures),
        (KeyCode.Digit1, KeyAction.Amount1), (KeyCode.Digit2, KeyAction.Amount2),
        (KeyCode.Digit3, KeyAction.Amount3), (KeyCode.Digit4, KeyAction.Amount4),
    };

    /// <summary>The keys bound to an action, for key lists shown to the player.</summary>
    public static IEnumerable<KeyCode> KeysFor(KeyAction action)
    {
        foreach (var (k, a) in Table)
            if (a == action) yield return k;
    }

    /// <summary>The action was asked for this frame (its key went down).</summary>
    public static bool Pressed(KeyAction action)
    {
        if (Input.typing) return false;
        // Alt+Enter is the other full-screen key; Enter alone stays the confirm key.
        if (action == KeyAction.ToggleFullScreen && Input.GetKey(KeyCode.Alt) && Input.GetKeyDown(KeyCode.Enter)) return true;
        foreach (var (k, a) in Table)
            if (a == action && Input.GetKeyDown(k)) return true;
        return false;
    }

    /// <summary>A key of the action is held down.</summary>
    public static bool Held(KeyAction action)
    {
        if (Input.typing) return false;
        foreach (var (k, a) in Table)
            if (a == action && Input.GetKey(k)) return true;
        return false;
    }

    /// <summary>The pan keys held, as a screen direction: x to the right, y down (as pointer positions); each part -1, 0 or 1.</summary>
    public static Vector2 PanDirection => new(
        (Held(KeyAction.PanRight) ? 1 : 0) - (Held(KeyAction.PanLeft) ? 1 : 0),
        (Held(KeyAction.PanDown) ? 1 : 0) - (Held(KeyAction.PanUp) ? 1 : 0));

    /// <summary>Zoom steps asked for this frame: +1 for a zoom-in press, -1 for a zoom-out press (a wheel notch each).</summary>
    public static int ZoomSteps => (Pressed(KeyAction.ZoomIn) ? 1 : 0) - (Pressed(KeyAction.ZoomOut) ? 1 : 0);
}
