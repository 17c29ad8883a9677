/*
 * Plays the first-run tour on a headless host, partly through the on-screen controls and partly by
 * calling the tour's step methods directly, and checks the step counter, what is shown, the camera
 * and the saved keys. The TourPlay helpers each play one stretch and build on the one before:
 * StartNewGame, ToBuyPanel, BuyAndBuild, ChooseTrain, DriveTheBus, UpgradeTheBus, UpgradeTheTrain,
 * ClosingTips. A test stops after the stretch it wants to examine. GuideKac marks the progress,
 * from 1 at the start to LastStep at the end. xUnit builds the class anew for each test, so each
 * one starts with its own TestHost.
 */
using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using static Quillrun.Tests.Progression.TourPlay;

namespace Quillrun.Tests.Progression;

public sealed class GuideManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows the running tour and becomes null once the tour
    /// has ended; use it only while a tour is running.
    /// </summary>
    private static GuideManager Tour => GuideManager.Current;

    [Fact]
    public void ANewGameStartsTheTourWithTheBarsHiddenAndTheViewHeld()
    {
        StartNewGame(_host);

        Assert.True(Shown("GuideMessage1"));
        Assert.Equal(1, GuideManager.GuideKac);
        Assert.Equal(0, GameManager.GuideDone);
        Assert.False(Shown(HudScene.BottomBarName));
        Assert.False(Shown(HudScene.MenuOpenName));
        Assert.False(Shown(HudScene.EyeButtonName));
        Assert.True(Shown(HudScene.CashTextName), "the cash stays in sight");
        // The later messages are read before their turn, so a wrong text fails here and not deep
        // inside a tour.
        for (int n = 1; n <= GuideManager.Messages; n++)
            Assert.Equal(GuideManager.MessageKeyText(n), _host.Text(GuideScene.TextName(n)));
        Assert.Equal("Assistant", SceneObject.Find(GuideScene.MessageName(1) + "Title")?.GetComponent<Quillrun.Engine.Ui.Text>()?.text);

        // Neither a drag, the view keys nor the wheel move the camera while the tour runs.
        var cam = Camera.main!;
        var before = cam.transform.position;
        var size = cam.orthographicSize;
        // Two messages are passed first, so the gestures are tried with the tour under way and not
        // only on its opening card.
        _host.Click("GuideNext1");
        _host.Click("GuideNext2");
        _host.Drag(new Vector2(100, 900), new Vector2(400, 500), 12);
        Input.AddWheel(3);
        _host.Step(30);
        // A pinch: two fingers moving apart.
        Input.SetPointer(new Vector2(200, 500), true);
        Input.SetSecondTouch(new Vector2(300, 500));
        _host.Step();
        // Each finger moves 10 pixels a frame away from the other, so the gap grows from 100 to
        // 300 pixels over the ten frames.
        for (int i = 1; i <= 10; i++)
        {
            Input.SetPointer(new Vector2(200 - 10 * i, 500), true);
            Input.SetSecondTouch(new Vector2(300 + 10 * i, 500));
            _host.Step();
        }
        // The second finger lifts before the first, and the ten frames after that give any delayed
        // camera movement time to show.
        Input.SetSecondTouch(null);
        Input.SetPointer(new Vector2(100, 500), false);
        _host.Step(10);
        // The position has to be exactly the same, while the size is compared to three decimals.
        Assert.Equal(before, cam.transform.position);
        Assert.Equal(size, cam.orthographicSize, 3);

        // The back key does not close or open anything in the middle of the tour.
        Input.SetKey(KeyCode.Escape, true);
        // The key is held for one whole frame and released for another, so the game gets to see
        // both the press and the release.
        _host.Step();
        Input.SetKey(KeyCode.Escape, false);
        _host.Step();
        Assert.False(Shown(Panels.MenuName));
    }

    [Fact]
    public void TheTourRunsFromTheFirstMessageToTheEndThroughTheRealControls()
    {
        StartNewGame(_host);
        // From here the step counter is checked after each stretch, so a failure shows which
        // stretch went astray.
        ToBuyPanel(_host);
        Assert.Equal(4, GuideManager.GuideKac);
        Assert.True(Shown(GuideScene.BuyHandName));
        Assert.False(Shown(StationPanelsScene.BuyCloseName), "the buying panel cannot be left during the tour");
        BuyAndBuild(_host);
        Assert.Equal(5, GuideManager.GuideKac);

        // No train yet: the player chooses it on the collection page.
        Assert.Equal(0, TrainModelController.trainModel);
        ChooseTrain(_host);
        Assert.Equal(9, GuideManager.GuideKac);
        Assert.Equal(1, TrainModelController.trainModel);
        Assert.False(Shown(Panels.TrainName), "the train panel closed once the train was chosen");
        // Closing the panel must also clear these two flags, not just hide the panel, before the
        // bus stretch begins.
        Assert.False(GameManager.PageAcildi);
        Assert.False(CameraHandler.StationClicked);

        DriveTheBus(_host);
        Assert.Equal(14, GuideManager.GuideKac);
        Assert.True(Shown(GuideScene.StationYellowName));
        UpgradeTheBus(_host);
        Assert.Equal(16, GuideManager.GuideKac);
        // Level 2 is the single bus upgrade made by the tour, read from the save under the key for
        // station 1.
        Assert.Equal(2, SaveGateway.GetInt(SaveKeys.For(SaveKeys.RinghiziupgkacBase, 1)));
        UpgradeTheTrain(_host);
        Assert.Equal(20, GuideManager.GuideKac);
        ClosingTips(_host);

        Assert.Equal(GuideManager.LastStep, GuideManager.GuideKac);
        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));
        Assert.True(Shown(HudScene.BottomBarName));
        Assert.True(Shown(HudScene.MenuOpenName));
        Assert.True(Shown(HudScene.EyeButtonName));
        Assert.Null(SceneObject.Find(GuideScene.TourName));
        Assert.Null(GuideManager.Current);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.FakeBarName));
    }

    [Fact]
    public void MessageThreeStaysExactlySixSecondsAndOutOfOrderPressesDoNothing()
    {
        StartNewGame(_host);
        // Steps pressed before their turn leave the tour where it is.
        Tour.ShowStation();
        // None of these four calls belongs to step 1, so the counter must still read 1 after all
        // of them.
        Tour.BuyStation();
        Tour.ClickTrainCollectionsBtn();
        Tour.CloseTrainUpgrades();
        Assert.Equal(1, GuideManager.GuideKac);
        Assert.False(Shown(GuideScene.StationYellowName));

        ToBuyPanel(_host);
        _host.Click("BuyStationButton");
        Assert.True(Shown("GuideMessage3"));
        // 5.9 seconds and then 0.15 more stop at 5.9 and 6.05, one on each side of the six-second
        // mark.
        _host.StepSeconds(5.9f);
        Assert.True(Shown("GuideMessage3"));
        Assert.False(Shown("GuideMessage4"));
        _host.StepSeconds(0.15f);
        Assert.False(Shown("GuideMessage3"));
        Assert.True(Shown("GuideMessage4"));

        // The lit train tile is not there before its step, and its step does nothing early.
        _host.Click("GuideNext4");
        Assert.False(Shown(GuideScene.TrainTileName));
        // The counter is at 5 here, and neither call may move it or open the train panel.
        Tour.GuideTrainTile();
        Tour.ClickTrainCollectionsBtn();
        Assert.Equal(5, GuideManager.GuideKac);
        Assert.False(Shown(Panels.TrainName));

        // In the train panel before the train is chosen, the train speed upgrade is not the tour's next step.
        _host.Click("GuideNext5");
        _host.Click("GuideTrainButton");
        _host.StepSeconds(0.3f);
        Assert.Equal(7, GuideManager.GuideKac);
        // The cash is added so that the press is not turned down for want of money; what must hold
        // the counter at 7 is the order of the steps.
        GameManager.AddCash(10000);
        _host.Click(TrainPanelScene.SpeedButtonName);
        Assert.Equal(7, GuideManager.GuideKac);
        Assert.False(Shown(GuideScene.TrainCloseHandName));
    }

    [Fact]
    public void MessageTenAddsExactlyFiveHundredSavedAtOnce()
    {
        StartNewGame(_host);
        ToBuyPanel(_host);
        BuyAndBuild(_host);
        ChooseTrain(_host);
        DriveTheBus(_host);
        UpgradeTheBus(_host);
        // Read after the bus upgrade, so that what the earlier stretches earned and spent stays
        // out of the sum.
        var before = GameManager.Para;
        Tour.ClickTrainUpgs();
        Assert.Equal(before + GuideManager.TrainUpgradeGift, GameManager.Para);
        // Cash is saved as text with up to 15 significant digits in the invariant culture. No
        // frame is stepped between the call and this check, so the save has to happen within the
        // call itself.
        Assert.Equal(GameManager.Para.ToString("G15", CultureInfo.InvariantCulture), Prefs.GetString(SaveKeys.Cash));
        Assert.Equal(17, GuideManager.GuideKac);
        // Pressed again, nothing more is paid.
        Tour.ClickTrainUpgs();
        Assert.Equal(before + GuideManager.TrainUpgradeGift, GameManager.Para);
    }

    [Fact]
    public void AfterTheTourItsStepsDoNothingAndTheStationTapForwarderRetiresAtTheNextLoad()
    {
        Whole(_host);
        // The finished tour's counter is kept to show that using the same controls afterwards does
        // not move it.
        var gone = GuideManager.GuideKac;
        Assert.False(Shown(GuideScene.CollectionCoverName));
        Assert.True(SceneObject.FindIncludingInactive(TrainPanelScene.CollectionPageName)!.activeSelf, "the collection tab is back");

        // The steps bound to the game's own controls (no step check in the tour's table) do nothing now.
        var eyeOpen = GameManager.GozAcik;
        _host.Click(UpgradeStationPanelScene.LevelPillName(1));
        _host.StepSeconds(0.5f);
        Assert.True(Shown(Panels.UpgradeStationName), "the pill opens the station panel as usual");
        _host.Click(UpgradeStationPanelScene.CloseButton);
        _host.StepSeconds(1f);
        Assert.Equal(eyeOpen, GameManager.GozAcik);
        Assert.False(Shown(GuideScene.MessageName(10)));
        _host.Click(HudScene.TrainOpenName);
        _host.StepSeconds(0.3f);
        var cam = Camera.main!.transform.position;
        _host.Click(TrainPanelScene.SpeedButtonName);
        _host.Click(TrainPanelScene.CloseName);
        _host.StepSeconds(0.5f);
        Assert.Equal(gone, GuideManager.GuideKac);
        Assert.False(Shown(GuideScene.TrainCloseHandName));
        Assert.False(Shown(GuideScene.MessageName(11)));

        // The next start of the scene: no tour, and the first station's tap forwarder retires.
        _host.LoadScene("Oyun1");
        _host.Step(3);
        Assert.Null(GuideManager.Current);
        Assert.Null(SceneObject.Find(GuideScene.TourName));
        var forwarders = GameSceneObjects.Stations[0].gameObject.GetComponentsInChildren<guideforStationUpg>(includeInactive: true);
        // Checked first because Assert.All passes on an empty list, which would hide a search that
        // found no forwarders.
        Assert.NotEmpty(forwarders);
        Assert.All(forwarders, f => Assert.True(f.removed && !f.enabled));
        Assert.True(Shown(HudScene.BottomBarName));
    }

    [Fact]
    public void ASceneWithTheTourDoneOrAStationBoughtRemovesTheTourAtOnce()
    {
        // The tour done: nothing of it shows, the bars stay.
        _host.Boot(null);
        // The tour is marked done before the scene loads, since the scene is expected to have
        // removed it two frames later.
        _host.WithTourDone();
        _host.LoadScene("Oyun1");
        _host.Step(2);
        Assert.Null(SceneObject.Find(GuideScene.TourName));
        Assert.True(Shown(HudScene.BottomBarName));
        Assert.True(Shown(HudScene.MenuOpenName));

        // A station bought, whatever "AllGuidesDone" holds: no tour, and the game is not left
        // waiting for one (the view and the station taps answer).
        Prefs.SetInt(SaveKeys.AllGuidesDone, 0);
        // Both the saved mark and the live one go back to 0, which leaves the bought station as
        // the only reason to drop the tour.
        GameManager.GuideDone = 0;
        Prefs.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1), 1);
        _host.LoadScene("Oyun1");
        _host.Step(2);
        Assert.Null(SceneObject.Find(GuideScene.TourName));
        Assert.Null(GuideManager.Current);
        Assert.True(Shown(HudScene.BottomBarName));
        // Loading the scene has to put both marks back to 1, the live one and the saved one.
        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));
    }

    [Fact]
    public void ATourLeftBeforeTheTrainWasChosenGivesTheFirstModelAtTheNextStart()
    {
        StartNewGame(_host);
        ToBuyPanel(_host);
        BuyAndBuild(_host);
        Assert.Equal(0, TrainModelController.trainModel);
        // Progress is written out now, because the next host knows only what is in the store.
        GameManager.AutosaveNow();

        // The store is kept from the first host and handed to the second, which makes this a
        // restart on the same save. The class's own Dispose runs on the first host again at the
        // end, so TestHost has to accept being disposed twice.
        var store = _host.Store;
        _host.Dispose();
        using var again = new TestHost(store);
        again.Boot("Loading");
        Assert.True(again.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        again.Step(30);
        Assert.Null(GuideManager.Current);
        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));
        // The model was 0 when the first host stopped, so the 1 was given during this start, and
        // it must be in the save as well.
        Assert.Equal(1, TrainModelController.trainModel);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TrainModel));
    }
}
