using Quillrun.Engine.Input;
using Raylib_cs;

namespace Quillrun.Desktop;

/// <summary>Which physical keys of the window stand for each of the engine's keys (both Alt keys are Alt, the keypad's + and − count too).</summary>
public static class DeviceKeys
{
    public static readonly (KeyCode Key, KeyboardKey[] Device)[] Map =
    {
        (KeyCode.Escape, new[] { KeyboardKey.Escape }),
        (KeyCode.Backspace, new[] { KeyboardKey.Backspace }),
        (KeyCode.Enter, new[] { KeyboardKey.Enter, KeyboardKey.KpEnter }),
        (KeyCode.Space, new[] { KeyboardKey.Space }),
        (KeyCode.Left, new[] { KeyboardKey.Left }),
        (KeyCode.Right, new[] { KeyboardKey.Right }),
        (KeyCode.Up, new[] { KeyboardKey.Up }),
        (KeyCode.Down, new[] { KeyboardKey.Down }),
        (KeyCode.W, new[] { KeyboardKey.W }),
        (KeyCode.A, new[] { KeyboardKey.A }),
        (KeyCode.S, new[] { KeyboardKey.S }),
        (KeyCode.D, new[] { KeyboardKey.D }),
        // "+" shares its key with "=" on most layouts.
        (KeyCode.Plus, new[] { KeyboardKey.Equal, KeyboardKey.KpAdd }),
        (KeyCode.Minus, new[] { KeyboardKey.Minus, KeyboardKey.KpSubtract }),
        (KeyCode.F3, new[] { KeyboardKey.F3 }),
        (KeyCode.F11, new[] { KeyboardKey.F11 }),
        (KeyCode.Alt, new[] { KeyboardKey.LeftAlt, KeyboardKey.RightAlt }),
        (KeyCode.Digit1, new[] { KeyboardKey.One, KeyboardKey.Kp1 }),
        (KeyCode.Digit2, new[] { KeyboardKey.Two, KeyboardKey.Kp2 }),
        (KeyCode.Digit3, new[] { KeyboardKey.Three, KeyboardKey.Kp3 }),
        (KeyCode.Digit4, new[] { KeyboardKey.Four, KeyboardKey.Kp4 }),
    };

    /// <summary>Hands the window's key state to the engine.</summary>
    public static void Feed()
    {
        foreach (var (key, device) in Map)
        {
            var down = false;
            foreach (var d in device) down |= Raylib.IsKeyDown(d);
            Input.SetKey(key, down);
        }
    }
}
