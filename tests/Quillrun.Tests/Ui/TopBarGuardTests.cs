using System.Numerics;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Ui;

/// <summary>The top bar and the tick against figures a player would call wrong (cash under ten, an income that is no number), and the wheel over an open panel.</summary>
public class TopBarGuardTests
{
    private static TopCanvasController BuildHud(UiWorld w, out CameraHandler cam)
    {
        // A lambda can't capture an out parameter, so the camera handler goes through this local
        // and is copied to cam after the build.
        CameraHandler made = null;
        World.Build(() =>
        {
            made = UiWorld.AddCamera();
            HudScene.Build(1);
            StationPanelsScene.BuildManagersPanel();
            HudScene.LinkPanels(1);
            return 0;
        });
        w.Step();
        cam = made;
        return World.FindObjectOfType<TopCanvasController>();
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    [InlineData(-0.01)]
    public void CashUnderNothingNeverShowsANegativeAmount(double para)
    {
        using var w = new UiWorld();
        var hud = BuildHud(w, out _);
        GameManager.SetCash(para);
        w.Step();

        Assert.DoesNotContain("-", hud._Cash.text);
        Assert.Equal("$0", hud._Cash.text);
    }

    // The tour's price buttons lit green at $2,315 while the bar read $2,305: the bar now shows
    // the very total the buttons compare with, so "green" and "enough cash" agree at a glance.
    [Theory]
    [InlineData(2314.0, "$2,314")]
    [InlineData(2315.0, "$2,315")]
    [InlineData(6010.0, "$6,010")]
    public void TheBarShowsTheTotalThePricesAreMeasuredAgainst(double para, string shown)
    {
        using var w = new UiWorld();
        var hud = BuildHud(w, out _);
        GameManager.SetCash(para);
        w.Step();

        Assert.Equal(shown, hud._Cash.text);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void ASavedIncomeThatIsNoNumberKeepsThePlaceholderUp(string saved)
    {
        using var w = new UiWorld();
        Prefs.SetString(SaveKeys.SecondlyCash, saved);
        var hud = BuildHud(w, out _);
        w.Step(400);

        Assert.True(double.IsFinite(GameManager.SecondlyCash));
        Assert.False(hud._secondlyCash.gameObject.activeSelf);
        Assert.True(hud._loadingcalculator.activeSelf);
        Assert.DoesNotContain("NaN", hud._secondlyCash.text);
        Assert.DoesNotContain("∞", hud._secondlyCash.text);

        // A real figure arriving later still shows.
        Quillrun.Game.Income.IncomeMeter.Start(100);
        Quillrun.Game.Income.IncomeMeter.Compute(0);
        w.Step(61);
        Assert.True(hud._secondlyCash.gameObject.activeSelf);
        Assert.StartsWith("$100", hud._secondlyCash.text);
    }

    [Fact]
    public void TheWheelOverAnOpenPanelScrollsNothingBehindIt()
    {
        using var w = new UiWorld();
        var hud = BuildHud(w, out var cam);
        var size = cam.GetComponent<Camera>().orthographicSize;

        hud.ManagersOpen();
        w.Step();
        // The middle of the screen is covered by the open panel.
        Input.SetPointer(new Vector2(270, 480), false);
        w.Step();
        // Makes sure something of the UI really lies under the pointer, so the wheel below is
        // turned over the panel and not over the open line.
        Assert.NotNull(UiLayout.HitTest(new Vector2(270, 480), out _));

        w.Wheel(2f);
        Assert.Equal(size, cam.GetComponent<Camera>().orthographicSize);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void TheGameTickNeitherKeepsNorSavesBackAnIncomeThatIsNoNumber(string saved)
    {
        using var w = new UiWorld();
        GameManager.SatinAlinanToplamStation = 1;
        GameManager.SetCash(5000);
        Prefs.SetString(SaveKeys.SecondlyCash, saved);
        World.Build(() => new SceneObject("GameManager").AddComponent<GameManager>());
        w.Step();

        Assert.True(double.IsFinite(GameManager.SecondlyCash));
        // More than a minute of ticks. Adding NaN or Infinity to the cash even once would spoil it
        // for good, so the exact 5000 at the end shows that none was added.
        w.Wait(61f);
        // NaN is the fallback, so a saved text that can't be parsed fails this check too instead
        // of passing as a harmless default.
        Assert.True(double.IsFinite(SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.SecondlyCash), double.NaN)));
        Assert.Equal(5000.0, GameManager.Para);
    }
}
