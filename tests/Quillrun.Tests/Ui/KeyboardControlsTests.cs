using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Ui;

/// <summary>
/// The desktop's keys and right-drag in the first age's real scene: pan keys and right-drag move
/// the view inside the line's rectangle, + and − zoom a notch, Space speeds the game up only with
/// no panel open, Esc closes the top-most panel and with none open brings up the settings menu.
/// </summary>
public class KeyboardControlsTests
{
    private static TestHost OpenLine()
    {
        var host = new TestHost();
        Screen.width = 540;
        Screen.height = 960;
        host.Boot(null);
        host.WithTourDone();
        host.LoadScene("Oyun1");
        host.Step(3);
        GameManager.GuideDone = 1;
        return host;
    }

    private static void Press(TestHost host, KeyCode key)
    {
        Input.SetKey(key, true);
        host.Step();
        Input.SetKey(key, false);
        host.Step();
    }

    private static void Hold(TestHost host, KeyCode key, float seconds)
    {
        Input.SetKey(key, true);
        host.StepSeconds(seconds);
        Input.SetKey(key, false);
        host.Step();
    }

    private static Camera Cam => GameSceneObjects.Camera;

    /// <summary>Where the world point that was in the middle of the screen is drawn now.</summary>
    private static Vector2 WhereTheMiddleWent(Vector3 middleBefore)
    {
        var p = Cam.WorldToScreenPoint(middleBefore);
        return new Vector2(p.X, p.Y);
    }

    private static Vector3 GroundUnderMiddle()
    {
        var ray = Cam.ScreenPointToRay(new Vector2(270, 480));
        return ray.origin + ray.direction * (-ray.origin.Y / ray.direction.Y);
    }

    [Theory]
    [InlineData(KeyCode.Right, -1, 0)]
    [InlineData(KeyCode.D, -1, 0)]
    [InlineData(KeyCode.Left, 1, 0)]
    [InlineData(KeyCode.A, 1, 0)]
    [InlineData(KeyCode.Up, 0, 1)]
    [InlineData(KeyCode.W, 0, 1)]
    [InlineData(KeyCode.Down, 0, -1)]
    [InlineData(KeyCode.S, 0, -1)]
    public void APanKeyMovesTheViewItsWaySoTheLineSlidesTheOtherWay(KeyCode key, int slideX, int slideY)
    {
        using var host = OpenLine();
        var middle = GroundUnderMiddle();
        Hold(host, key, 0.3f);
        var now = WhereTheMiddleWent(middle);
        // The line under the view slides against the key: pressing right brings what was right into view.
        Assert.True(Math.Sign(MathF.Round(now.X - 270f)) == slideX, $"x {now.X}");
        Assert.True(Math.Sign(MathF.Round(now.Y - 480f)) == slideY, $"y {now.Y}");
    }

    [Fact]
    public void HeldPanKeysStopAtTheEdgeOfTheLineAndNeverPullBack()
    {
        using var host = OpenLine();
        Input.SetKey(KeyCode.Right, true);
        Input.SetKey(KeyCode.Up, true);
        host.StepSeconds(8f);
        var p = Cam.transform.position;
        Assert.InRange(p.X, CameraHandler.MinX, CameraHandler.MaxX);
        Assert.InRange(p.Z, CameraHandler.MinZ, CameraHandler.MaxZ);
        // The view's right is one end of the line's width (which world direction depends on how the camera faces).
        Assert.Equal(CameraHandler.MaxX, MathF.Abs(p.X), 3);
        Input.SetKey(KeyCode.Right, false);
        Input.SetKey(KeyCode.Up, false);
        host.StepSeconds(1f);
        Assert.Equal(p, Cam.transform.position);
    }

    [Fact]
    public void PlusAndMinusZoomOneWheelNotchEach()
    {
        using var host = OpenLine();
        var size = Cam.orthographicSize;
        Input.SetKey(KeyCode.Plus, true);
        host.Step();
        Assert.Equal(size - CameraHandler.WheelZoomStep, Cam.orthographicSize, 3);
        // Held, it is still one notch: a press is a step, like a wheel click.
        host.Step(5);
        Assert.Equal(size - CameraHandler.WheelZoomStep, Cam.orthographicSize, 3);
        Input.SetKey(KeyCode.Plus, false);
        host.Step();
        Press(host, KeyCode.Minus);
        Assert.Equal(size, Cam.orthographicSize, 3);
    }

    [Fact]
    public void ARightDragGrabsTheGroundAndIsNeverATap()
    {
        using var host = OpenLine();
        var start = new Vector2(270, 480);
        var grabbed = GroundUnderMiddle();
        Input.SetPointer(start, false);
        Input.SetSecondaryButton(true);
        host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Input.SetPointer(start + new Vector2(-6 * i, -5 * i), false);
            host.Step();
        }
        Input.SetSecondaryButton(false);
        host.Step(5);

        // The ground point that was under the pointer is under it still.
        var now = WhereTheMiddleWent(grabbed);
        Assert.Equal(210f, now.X, 0);
        Assert.Equal(430f, now.Y, 0);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void SpaceSpeedsTheGameUpOnlyWhileNoPanelIsOpen()
    {
        using var host = OpenLine();
        host.Click(HudScene.ManagersOpenName);
        host.Step(2);
        Assert.True(OpenPanels.AnyOpen);
        Press(host, KeyCode.Space);
        Assert.Equal(1f, Time.timeScale);

        Press(host, KeyCode.Escape);
        Assert.False(OpenPanels.AnyOpen);
        Press(host, KeyCode.Space);
        Assert.Equal(1f + GameManager.TapTimeScaleStep, Time.timeScale, 4);
    }

    [Fact]
    public void EscClosesTheTopMostPanelOnlyAndWithNoneOpenBringsUpTheMenu()
    {
        using var host = OpenLine();
        var hud = World.FindObjectOfType<TopCanvasController>();
        host.Click(HudScene.ManagersOpenName);
        host.Step(2);
        Assert.True(hud._Managers.activeSelf);

        Press(host, KeyCode.Escape);
        Assert.False(hud._Managers.activeSelf);
        Assert.False(hud._Menu.activeSelf);

        Press(host, KeyCode.Escape);
        Assert.True(hud._Menu.activeSelf);
        Assert.Same(hud._Menu, OpenPanels.Top.gameObject);

        Press(host, KeyCode.Escape);
        Assert.False(hud._Menu.activeSelf);
        Assert.False(OpenPanels.AnyOpen);
    }

    [Fact]
    public void EscClosesTheIncomeExplanationAsTheControlsPageSays()
    {
        using var host = OpenLine();
        var hud = World.FindObjectOfType<TopCanvasController>();
        host.Click(HudScene.SecondlyInfoButtonName);
        host.Step(2);
        Assert.True(hud._Secondlyinfobox.activeSelf);

        // The explanation goes, and the menu does not come up in its place.
        Press(host, KeyCode.Escape);
        Assert.False(hud._Secondlyinfobox.activeSelf);
        Assert.False(hud._Menu.activeSelf);
        Press(host, KeyCode.Escape);
        Assert.True(hud._Menu.activeSelf);
    }
}
