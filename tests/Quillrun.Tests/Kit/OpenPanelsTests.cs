/*
 * Checks the stack of open panels and what the back key does with it. Showing a panel puts it on
 * top of OpenPanels; hiding or destroying it takes it off, and GameManager.PageAcildi stays true
 * while a panel is left. CloseTop closes the top panel and returns whether there was one, while
 * Back also opens the settings menu when the stack is empty. The first tests use bare kit panels,
 * the later ones the real scenes, where closing must also undo what opening did.
 */
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Kit;

public class OpenPanelsTests
{
    /// <summary>
    /// Returns the panels hidden, so that none counts as open until the test shows it. ToArray
    /// matters: Select is lazy, and without it the panels would be built only after World.Build had
    /// returned.
    /// </summary>
    private static PanelFrame[] BuildPanels(TestHost host, params string[] names)
    {
        var frames = World.Build(() => names.Select(n =>
        {
            var f = PanelKit.Panel(n, n, n + "Close", 800, 800);
            f.Root.SetActive(false);
            return f;
        }).ToArray());
        host.Step();
        return frames;
    }

    [Fact]
    public void TheStackKeepsTheOpeningOrderAndTheBackKeyClosesTheTopMostFirst()
    {
        using var host = new TestHost();
        var p = BuildPanels(host, "A", "B", "C");
        var closedBy = new List<string>();
        // A panel with its own onClose must hide itself, because that handler takes the place of
        // the plain hiding A and C get. Without the SetActive call B would stay open.
        p[1].PanelRoot.onClose = () => { closedBy.Add("B's own path"); p[1].Root.SetActive(false); };

        foreach (var f in p) f.Root.SetActive(true);
        Assert.Equal(new[] { "A", "B", "C" }, OpenPanels.InOrder.Select(r => r.gameObject.name));

        // Shown again, a panel comes to the top.
        p[0].Root.SetActive(true);
        // A was already active, so the call above changes nothing. Only hiding and showing it
        // again moves it, turning A, B, C into B, C, A.
        p[0].Root.SetActive(false);
        p[0].Root.SetActive(true);
        Assert.Equal(new[] { "B", "C", "A" }, OpenPanels.InOrder.Select(r => r.gameObject.name));

        Assert.True(OpenPanels.CloseTop());
        Assert.False(p[0].Root.activeSelf);
        Assert.True(OpenPanels.CloseTop());
        Assert.False(p[2].Root.activeSelf);
        // A and C are closed but B is still open, so the flag must not drop with the first close.
        Assert.True(GameManager.PageAcildi);
        Assert.True(OpenPanels.CloseTop());
        Assert.Equal(new[] { "B's own path" }, closedBy);
        Assert.False(OpenPanels.AnyOpen);
        Assert.False(GameManager.PageAcildi);
        Assert.False(OpenPanels.CloseTop());
    }

    [Fact]
    public void APanelHiddenOrDestroyedByOtherMeansLeavesTheStack()
    {
        using var host = new TestHost();
        var p = BuildPanels(host, "Hidden", "Gone");
        p[0].Root.SetActive(true);
        p[1].Root.SetActive(true);

        // Its parent hidden (a whole screen switched off), the panel no longer shows.
        World.Build(() => { var holder = new SceneObject("Holder"); p[0].Root.transform.SetParent(holder.transform); holder.SetActive(false); return 0; });
        // Only the parent was switched off and the panel's own active flag is still true, so the
        // answer has to take the parents into account.
        Assert.False(OpenPanels.IsOpen(p[0].Root));

        SceneObject.Destroy(p[1].Root);
        host.Step();
        Assert.False(OpenPanels.AnyOpen);
        Assert.False(GameManager.PageAcildi);
    }

    [Fact]
    public void TheBackKeyWithNoPanelOpenOpensTheSettingsMenu()
    {
        using var w = new LineWorld();
        w.Step(2);
        Assert.False(OpenPanels.AnyOpen);

        OpenPanels.Back();
        Assert.True(Panels.Menu.IsOpen);
        Assert.True(GameManager.PageAcildi);

        // The same call now finds the menu on the stack, so it closes it instead of opening it.
        OpenPanels.Back();
        Assert.False(Panels.Menu.IsOpen);
        Assert.False(GameManager.PageAcildi);
    }

    [Fact]
    public void TheBackKeyClosesTheBuyingPanelTheWayItsCloseButtonDoes()
    {
        using var w = new LineWorld();
        w.Step(2);
        var cam = GameSceneObjects.Camera;
        w.Host.Click(StationPanelsScene.StationBuyButtonName(1));
        w.Step(40);
        Assert.True(Panels.BuyStation.IsOpen);
        Assert.Same(Panels.BuyStation.PanelRoot, OpenPanels.Top);
        Assert.True(CameraHandler.StationClicked);

        OpenPanels.Back();
        w.Step();
        Assert.False(Panels.BuyStation.IsOpen);
        Assert.False(CameraHandler.StationClicked);
        // Just hiding the panel would leave the camera zoomed and StationClicked set. Both being
        // back shows that the panel's own closing path ran.
        Assert.Equal(Quillrun.Game.Stations.BuyStationCanvas.OverviewSize, cam.orthographicSize);
        Assert.False(OpenPanels.AnyOpen);
    }
}

public class BackKeyOnBoostPanelsTests
{
    [Fact]
    public void TheBackKeyCollectsTheWelcomeBackAmountPlainlyAndDeclinesAVideoOffer()
    {
        using var w = new Quillrun.Tests.Income.BoostWorld(beforeLoad: () =>
        {
            Quillrun.Engine.Saving.Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
            Quillrun.Engine.Saving.Prefs.SetString(SaveKeys.SecondlyCash, SaveKeys.FormatDouble(100));
            // 30 minutes is 1,800 seconds, and at 100 a second that makes the 180,000 expected
            // below.
            Quillrun.Engine.Saving.Prefs.SetString(SaveKeys.timesaved,
                SaveKeys.FormatUtc(Quillrun.Engine.Services.Platform.Clock.UtcNow - TimeSpan.FromMinutes(30)));
        });
        w.StartService();
        w.Host.StepSeconds(1.2f);
        Assert.Equal(BoostsScene.OfflinePanelName + "Area", OpenPanels.Top.gameObject.name);
        // Read once the panel is up, so the difference checked afterwards is the collected amount
        // alone.
        var cash = GameManager.Para;

        OpenPanels.Back();
        w.Host.Step(2);
        Assert.Equal(cash + 180000, GameManager.Para);
        Assert.False(OpenPanels.AnyOpen);
        Assert.False(GameManager.PageAcildi);

        w.Host.Click(BoostsScene.OfferEarnName);
        w.Host.Step(2);
        Assert.Same(w.Panel, OpenPanels.Top.gameObject);
        OpenPanels.Back();
        w.Host.Step(2);
        Assert.False(w.Panel.activeSelf);
        // The back key counts as a refusal: the offer closes and no video is played.
        Assert.Equal(0, w.Video.ShowCount);
        Assert.False(GameManager.PageAcildi);
    }
}
