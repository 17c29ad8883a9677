/*
 * Checks the key table by holding keys for one frame and recording what KeyBindings reports to a
 * behaviour during its update. PressFor does the work: it creates a probe, presses, records,
 * releases and removes the probe, so a test can call it repeatedly on one host. The tests then
 * compare the recorded actions, pan direction and zoom steps, including while an input field has
 * focus.
 */
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Tests.Engine.Objects;
using EInput = Quillrun.Engine.Input.Input;

namespace Quillrun.Tests.Engine.Pointer;

/// <summary>The keyboard's table as a behaviour sees it in its frame step: which key asks for which action, Alt+Enter, and nothing while a text field has the keys.</summary>
public class KeyBindingsTests
{
    /// <summary>Presses the keys for one frame and returns what a behaviour saw in that frame.</summary>
    private static (HashSet<KeyAction> Pressed, System.Numerics.Vector2 Pan, int Zoom) PressFor(TestHost host, params KeyCode[] keys)
    {
        // The lambda below writes into this captured local. Pan and Zoom are overwritten in each
        // update, while Pressed gathers actions over both recorded frames; the first runs before
        // this call presses its keys.
        var seen = (Pressed: new HashSet<KeyAction>(), Pan: default(System.Numerics.Vector2), Zoom: 0);
        var probe = World.Build(() => new SceneObject("KeyProbe").AddComponent<Probe>());
        probe.OnUpdate = () =>
        {
            foreach (var a in Enum.GetValues<KeyAction>())
                if (KeyBindings.Pressed(a)) seen.Pressed.Add(a);
            seen.Pan = KeyBindings.PanDirection;
            seen.Zoom = KeyBindings.ZoomSteps;
        };
        host.Step();
        foreach (var k in keys) EInput.SetKey(k, true);
        host.Step();
        // Recording stops before the keys are released. Otherwise the release frame would
        // overwrite Pan and Zoom with values read after the keys went up.
        probe.OnUpdate = null;
        foreach (var k in keys) EInput.SetKey(k, false);
        // This frame lets the release take effect, so the next call on the same host starts with
        // these keys up.
        host.Step();
        SceneObject.Destroy(probe.gameObject);
        host.Step();
        return seen;
    }

    [Theory]
    [InlineData(KeyCode.Escape, KeyAction.Back)]
    [InlineData(KeyCode.Left, KeyAction.PanLeft)]
    [InlineData(KeyCode.A, KeyAction.PanLeft)]
    [InlineData(KeyCode.Right, KeyAction.PanRight)]
    [InlineData(KeyCode.D, KeyAction.PanRight)]
    [InlineData(KeyCode.Up, KeyAction.PanUp)]
    [InlineData(KeyCode.W, KeyAction.PanUp)]
    [InlineData(KeyCode.Down, KeyAction.PanDown)]
    [InlineData(KeyCode.S, KeyAction.PanDown)]
    [InlineData(KeyCode.Plus, KeyAction.ZoomIn)]
    [InlineData(KeyCode.Minus, KeyAction.ZoomOut)]
    [InlineData(KeyCode.F11, KeyAction.ToggleFullScreen)]
    [InlineData(KeyCode.Space, KeyAction.TapGround)]
    [InlineData(KeyCode.F3, KeyAction.ToggleFrameFigures)]
    public void EachKeyAsksForItsOneAction(KeyCode key, KeyAction action)
    {
        using var host = new TestHost();
        var seen = PressFor(host, key);
        // The whole set is compared, so a key that also triggers a second action fails.
        Assert.Equal(new[] { action }, seen.Pressed);
    }

    [Fact]
    public void PanKeysGiveAScreenDirectionAndZoomKeysANotchEach()
    {
        using var host = new TestHost();
        // Screen y grows downwards, so W gives -1 and Down gives 1. Left and D pull in opposite
        // directions and cancel to 0, although they come from different key groups.
        Assert.Equal(new System.Numerics.Vector2(1, -1), PressFor(host, KeyCode.Right, KeyCode.W).Pan);
        Assert.Equal(new System.Numerics.Vector2(0, 0), PressFor(host, KeyCode.Left, KeyCode.D).Pan);
        Assert.Equal(new System.Numerics.Vector2(-1, 1), PressFor(host, KeyCode.A, KeyCode.Down).Pan);
        Assert.Equal(1, PressFor(host, KeyCode.Plus).Zoom);
        Assert.Equal(-1, PressFor(host, KeyCode.Minus).Zoom);
    }

    [Fact]
    public void AltEnterTogglesFullScreenWhileEnterAloneDoesNot()
    {
        using var host = new TestHost();
        Assert.Contains(KeyAction.ToggleFullScreen, PressFor(host, KeyCode.Alt, KeyCode.Enter).Pressed);
        Assert.Empty(PressFor(host, KeyCode.Enter).Pressed);
    }

    [Fact]
    public void WhileATextFieldHasTheKeysNoActionFiresAndEscOnlyEndsTheEntry()
    {
        using var host = new TestHost();
        var field = World.Build(() =>
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            var o = new SceneObject("Field");
            o.transform.SetParent(canvas.transform, false);
            return o.AddComponent<InputField>();
        });
        host.Step();
        field.Focus();
        // These keys have actions of their own, as the table above shows, so an empty set means
        // that the focused field held them back. It must also still have focus afterwards.
        Assert.Empty(PressFor(host, KeyCode.Space, KeyCode.W, KeyCode.Plus, KeyCode.F11).Pressed);
        Assert.True(field.isFocused);

        // The press that ends the entry must not count as Back in the same frame as well. It takes
        // a second, separate press to get that action.
        var esc = PressFor(host, KeyCode.Escape);
        Assert.Empty(esc.Pressed);
        Assert.False(field.isFocused);
        // With the entry ended, Esc is the back key again.
        Assert.Equal(new[] { KeyAction.Back }, PressFor(host, KeyCode.Escape).Pressed);
    }
}
