/*
 * Builds the first age's HUD in a UiWorld, changes the static game state behind it, advances the
 * world and reads the bar's texts and the panels' active flags. BuildHud returns the controller
 * after one step, so whatever it should find at start-up, such as a saved income or the advert
 * switch, must be set before that call. Live changes come after it and need a step or a wait to
 * show. Measured feeds the income meter, and Find reaches controls even inside closed panels.
 * Panel tests also watch the shared flags for an open page and the camera.
 */
using System.Numerics;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Tests.Ui;

public class TopCanvasControllerTests
{
    /// <summary>
    /// The income text is compared together with its rich-text markup, so a change of size or
    /// colour in the bar must be repeated here.
    /// </summary>
    private const string GreenPerSecond = "<size=9><color=#35D44A>/s</color></size>";

    /// <summary>The camera and the HUD as an age scene adds them, placeholders for every panel included.</summary>
    private static TopCanvasController BuildHud(UiWorld w)
    {
        World.Build(() =>
        {
            UiWorld.AddCamera();
            HudScene.Build(1);
            StationPanelsScene.BuildManagersPanel();
            TrainPanelScene.Build(1);
            OnlineScene.Build(1);
            // Linking comes last, when the panels built above are there to be found; a panel that
            // no builder provides gets a placeholder.
            HudScene.LinkPanels(1);
            return 0;
        });
        // Gives the new components one frame, so that the bar is filled before a test reads it.
        w.Step();
        return World.FindObjectOfType<TopCanvasController>();
    }

    /// <summary>
    /// Gives null for an unknown name instead of throwing, so a renamed control shows up as a null
    /// reference at the call that uses it.
    /// </summary>
    private static T Find<T>(string name) where T : class => SceneObject.FindIncludingInactive(name)?.GetComponent<T>();

    /// <summary>
    /// Small totals are written out with a thousands comma. From a million on, three digits remain
    /// and trailing zeros go, so 10,000,010 reads "$10 M", not "$10.0 M".
    /// </summary>
    [Theory]
    [InlineData(10.0, "$10")]
    [InlineData(0.0, "$0")]   // nothing reads $0, never a bare "$"
    [InlineData(11.0, "$11")]
    [InlineData(6010.0, "$6,010")]
    [InlineData(1234577.0, "$1.23 M")]
    [InlineData(10000010.0, "$10 M")]
    public void CashShowsTheTotalInTheShortScale(double para, string shown)
    {
        using var w = new UiWorld();
        var hud = BuildHud(w);
        GameManager.SetCash(para);
        w.Step();
        Assert.Equal(shown, hud._Cash.text);
    }

    /// <summary>What the line was measured to earn (as the income summary sets it every second).</summary>
    private static void Measured(double held, double estimate = 0)
    {
        // The held value is what the meter starts from, and the estimate stands in when that is
        // nothing: held 100 with estimate 0 shows $100, held 0 with estimate 40 shows $40.
        IncomeMeter.Start(held);
        IncomeMeter.Compute(estimate);
    }

    [Fact]
    public void ASavedIncomeShowsAsAPerSecondAmountWithTheGreenTag()
    {
        using var w = new UiWorld();
        // The saved income and the meter agree before the HUD is built, so the figure has to be
        // there from the start, without the placeholder showing first.
        Prefs.SetString(SaveKeys.SecondlyCash, "100");
        Measured(100);
        var hud = BuildHud(w);

        Assert.Equal(100.0, GameManager.SecondlyCash);
        Assert.Equal("$100" + GreenPerSecond, hud._secondlyCash.text);
        Assert.True(hud._secondlyCash.gameObject.activeSelf);
        Assert.False(hud._loadingcalculator.activeSelf);
        Assert.True(hud.calculated);
    }

    [Fact]
    public void WithNoIncomeThePlaceholderStaysUp()
    {
        using var w = new UiWorld();
        Prefs.SetString(SaveKeys.SecondlyCash, "0");
        Measured(0);
        var hud = BuildHud(w);
        // Several refresh intervals pass, which shows that the placeholder stays for lack of
        // income and not because the first refresh is still due.
        w.Wait(6f);

        Assert.False(hud._secondlyCash.gameObject.activeSelf);
        Assert.True(hud._loadingcalculator.activeSelf);
        // It says what the signs and price rows say, not that something is loading.
        Assert.Equal(Lang.Get.AffordNoIncome, hud._loadingcalculator.GetComponent<Text>().text);
    }

    [Fact]
    public void TheFirstIncomeAfterASavedNothingShowsItsFigureAtOnce()
    {
        using var w = new UiWorld();
        Prefs.SetString(SaveKeys.SecondlyCash, "0");
        Measured(0);
        var hud = BuildHud(w);

        Measured(0, estimate: 40);
        // A single step is enough here. The change from nothing to a first income does not wait
        // for the once-a-second refresh that later changes follow.
        w.Step();
        Assert.True(hud._secondlyCash.gameObject.activeSelf);
        Assert.Equal("$40" + GreenPerSecond, hud._secondlyCash.text);
    }

    [Fact]
    public void TheFigureFollowsTheMeasuredIncomeDownAsWellAsUpOnceASecond()
    {
        using var w = new UiWorld();
        Prefs.SetString(SaveKeys.SecondlyCash, "100");
        Measured(100);
        var hud = BuildHud(w);
        Assert.Equal("$100" + GreenPerSecond, hud._secondlyCash.text);

        Measured(250);
        // At 0.5 s the old figure must still stand; the next wait brings the total to 1.1 s, just
        // past the refresh. Together they pin the interval from both sides.
        w.Wait(0.5f);
        Assert.Equal("$100" + GreenPerSecond, hud._secondlyCash.text);
        w.Wait(0.6f);
        Assert.Equal("$250" + GreenPerSecond, hud._secondlyCash.text);

        Measured(120);
        w.Wait(1.1f);
        Assert.Equal("$120" + GreenPerSecond, hud._secondlyCash.text);

        // A running earnings boost shows in the bar: the figure is what the line earns now.
        Quillrun.Game.Income.PowerUpTimers.EarnBoosted = 5;
        // The measured 120 is the income without the boost; the bar multiplies it, 120 × 5 = 600.
        Measured(120);
        w.Wait(1.1f);
        Assert.Equal("$600" + GreenPerSecond, hud._secondlyCash.text);
    }

    [Fact]
    public void TheExplanationShowsTheFigureWithBoostsAndTheOneOfflineAndTheBonusesPayFrom()
    {
        using var w = new UiWorld();
        Prefs.SetString(SaveKeys.SecondlyCash, "100");
        PowerUpTimers.EarnBoosted = 5;
        Measured(100);
        // SecondlyCash holds the income without boosts. The explanation shows both figures: 100 ×
        // 5 = 500 as the bar has it, and the plain 100 as the base.
        GameManager.SecondlyCash = 100;
        var hud = BuildHud(w);
        hud.OpenSecondlyinfo();
        w.Step();
        Assert.Equal(Lang.Get.IncomeInfoShown + "$500" + Lang.Get.PerSecondUnit, hud._incomeShownText.text);
        Assert.Equal(Lang.Get.IncomeInfoBase + "$100" + Lang.Get.PerSecondUnit, hud._incomeBaseText.text);
    }

    [Fact]
    public void PassengersReadZeroWhileTheTrainStandsInAStationAndTheNewLoadWhenItLeaves()
    {
        using var w = new UiWorld();
        var hud = BuildHud(w);
        TrainController.TrenMaxYolcuSayisi = 40;
        TrainController.TrenSimdikiYolcuSayisi = 25;
        w.Step();
        Assert.Equal("25/40", hud._YolcuSayisi.text);

        // Both flags are set, as for a train that has reached the station and stopped.
        TrainController._trenistasyonda = true;
        TrainController._trendurdu = true;
        w.Step();
        Assert.Equal("0/40", hud._YolcuSayisi.text);
        // The load changes during the stop, but the bar keeps 0/40 even after a second. The 31
        // appears only once both flags are cleared.
        TrainController.TrenSimdikiYolcuSayisi = 31;
        w.Wait(1f);
        Assert.Equal("0/40", hud._YolcuSayisi.text);

        TrainController._trendurdu = false;
        TrainController._trenistasyonda = false;
        w.Step();
        Assert.Equal("31/40", hud._YolcuSayisi.text);

        GameManager.SetJeton(45);
        w.Step();
        Assert.Equal("45", hud._Jeton.text);
    }

    [Fact]
    public void TheTrainButtonTakesTheCameraAndTheCloseButtonGivesItBack()
    {
        using var w = new UiWorld();
        var hud = BuildHud(w);
        var cam = SceneObject.Find(HudScene.CameraObjectName);
        // Set beforehand, so that the later check proves that opening the panel cleared it.
        CameraHandler.flag = true;
        var taps = 0;
        // Counts presses that get through to the world behind the bar; the click on the button
        // must leave this at zero.
        PointerDispatch.WorldTapped += _ => taps++;

        // A real click on the button: the bar owns the press, the line hears no tap.
        var button = Find<Button>(HudScene.TrainOpenName);
        var r = button.screenRect;
        var at = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        // Press and release each get a step of their own, because the button needs to see the
        // pointer go down in one frame and up in another.
        Input.SetPointer(at, true);
        w.Step();
        Input.SetPointer(at, false);
        w.Step();

        Assert.Equal(0, taps);
        Assert.True(hud._Upgcanvas.activeSelf);
        Assert.Equal(HudScene.TrainPanelName, hud._Upgcanvas.name);
        Assert.True(CameraHandler.StationClicked);
        Assert.True(GameManager.PageAcildi);
        Assert.False(CameraHandler.flag);
        // Opening the panel puts the camera at this exact position at once, without a glide.
        Assert.Equal(new Vector3(0f, 14.73f, -18.6f), cam.transform.position);

        // Clicked directly instead of through the pointer, so its effect is checked without a step
        // in between.
        Find<Button>(TrainPanelScene.CloseName).Click();
        Assert.False(hud._Upgcanvas.activeSelf);
        Assert.False(CameraHandler.StationClicked);
        Assert.False(GameManager.PageAcildi);

        // Unlocked again, the camera drifts back inside the rectangle over the line.
        w.Wait(2f);
        // The camera starts from Z = -18.6, so passing -17.05 means it has moved back on its own
        // after the lock was lifted.
        Assert.True(cam.transform.position.Z > -17.05f);
    }

    /// <summary>
    /// The last column tells whether opening the panel clears CameraHandler.flag. The sections and
    /// leaderboard panels leave it set, the other five clear it.
    /// </summary>
    [Theory]
    [InlineData(HudScene.ManagersOpenName, HudScene.ManagersPanelName, true)]
    [InlineData(HudScene.QuestsOpenName, HudScene.QuestsPanelName, true)]
    [InlineData(HudScene.PowerUpsOpenName, HudScene.PowerUpsPanelName, true)]
    [InlineData(HudScene.PermanentOpenName, HudScene.PermanentPanelName, true)]
    [InlineData(HudScene.MenuOpenName, HudScene.MenuPanelName, true)]
    [InlineData(HudScene.BolgelerOpenName, HudScene.BolgelerPanelName, false)]
    [InlineData(HudScene.LeaderboardOpenName, HudScene.LeaderboardPanelName, false)]
    public void EachTileOpensItsPanelOnTopAndTheBackKeyClosesIt(string button, string panel, bool stopsGlide)
    {
        using var w = new UiWorld();
        BuildHud(w);
        var panelObj = SceneObject.FindIncludingInactive(panel);
        Assert.False(panelObj.activeSelf);
        CameraHandler.flag = true;

        Find<Button>(button).Click();
        Assert.True(panelObj.activeSelf);
        Assert.True(GameManager.PageAcildi);
        Assert.Equal(!stopsGlide, CameraHandler.flag);
        // Unlike the train button, these tiles do not take the camera over.
        Assert.False(CameraHandler.StationClicked);

        // The back key closes it as its close button would.
        Assert.Same(panelObj, OpenPanels.Top.gameObject);
        // True means that a panel was there to close. The checks after it make sure that the panel
        // is hidden and the page flag released too.
        Assert.True(OpenPanels.CloseTop());
        Assert.False(panelObj.activeSelf);
        Assert.False(GameManager.PageAcildi);
    }

    [Fact]
    public void TheTilesOpenThePanelsTheirPartsProvideAndAPlaceholderOnlyWhereNoneDoes()
    {
        using var w = new UiWorld();
        SceneObject real = null;
        World.Build(() =>
        {
            UiWorld.AddCamera();
            HudScene.Build(1);
            real = StationPanelsScene.BuildManagersPanel();
            // The close button gets a name of its own, so that a placeholder's close button,
            // looked for below under its standard name, cannot be mistaken for this one.
            var quests = PanelKit.Panel(Panels.QuestsName, "Quests", "QuestsCloseBuiltElsewhere", 900, 900);
            // The panel is provided before LinkPanels runs and then hidden, so linking has to
            // accept a panel that is inactive.
            Panels.Quests.Provide(quests.Root.AddComponent<Quillrun.Game.Progression.QuestOpener>());
            quests.Root.SetActive(false);
            HudScene.LinkPanels(1);
            return 0;
        });
        w.Step();
        var hud = World.FindObjectOfType<TopCanvasController>();
        Assert.Same(real, hud._Managers);
        Assert.Same(Panels.Quests.Root, hud._Quests);
        // No placeholder close button may exist for the two provided panels. Power-ups was given
        // none, so there the placeholder's button must be found.
        Assert.Null(SceneObject.FindIncludingInactive(HudScene.PanelCloseName(HudScene.ManagersPanelName)));
        Assert.Null(SceneObject.FindIncludingInactive(HudScene.PanelCloseName(HudScene.QuestsPanelName)));
        Assert.NotNull(SceneObject.FindIncludingInactive(HudScene.PanelCloseName(HudScene.PowerUpsPanelName)));

        Find<Button>(HudScene.QuestsOpenName).Click();
        Assert.True(Panels.Quests.IsOpen);
        Assert.Same(Panels.Quests.PanelRoot, OpenPanels.Top);
    }

    [Fact]
    public void TheIncomeInfoBoxOpensWithItsTextAndCloses()
    {
        using var w = new UiWorld();
        var hud = BuildHud(w);
        Assert.False(hud._Secondlyinfobox.activeSelf);

        Find<Button>(HudScene.SecondlyInfoButtonName).Click();
        Assert.True(hud._Secondlyinfobox.activeSelf);
        Assert.Equal(Lang.Get.Secondlyinfobox, hud._secondlyinfoText.text);
        // The box does not count as an open page, so code that checks PageAcildi goes on as if
        // nothing were open.
        Assert.False(GameManager.PageAcildi);

        Find<Button>(HudScene.SecondlyInfoCloseName).Click();
        Assert.False(hud._Secondlyinfobox.activeSelf);
    }

    [Fact]
    public void EscClosesTheIncomeExplanationBeforeItOpensTheSettingsMenu()
    {
        using var w = new UiWorld();
        var hud = BuildHud(w);
        Find<Button>(HudScene.SecondlyInfoButtonName).Click();
        Assert.True(hud._Secondlyinfobox.activeSelf);

        // The explanation is what the player looks at: Esc takes it away and opens nothing.
        OpenPanels.Back();
        w.Step();
        Assert.False(hud._Secondlyinfobox.activeSelf);
        Assert.False(Panels.Menu.IsOpen);

        // With nothing shown, Esc opens the settings menu as before.
        OpenPanels.Back();
        w.Step();
        Assert.True(Panels.Menu.IsOpen);
    }

    [Fact]
    public void TheCashAndTokenEffectsAreChildrenThreeAndFourOfTheBarAndHideThemselves()
    {
        using var w = new UiWorld();
        var hud = BuildHud(w);
        var bar = hud.transform.GetChild(0);
        // The effects are tied to their child index, so a new element placed before them in the
        // bar shifts both and breaks these checks.
        Assert.Same(bar.GetChild(3).gameObject, TopCanvasController._CashEffect);
        Assert.Same(bar.GetChild(4).gameObject, TopCanvasController._JetonEffect);
        Assert.False(TopCanvasController._CashEffect.activeSelf);

        TopCanvasController.CashEffectGoster();
        TopCanvasController.JetonEffectGoster();
        Assert.True(TopCanvasController._CashEffect.activeSelf);
        Assert.True(TopCanvasController._JetonEffect.activeSelf);

        // One wait covers both effects, so the token effect may not last longer than the cash
        // effect's time plus a small margin.
        w.Wait(HudScene.CashEffectSeconds + 0.05f);
        Assert.False(TopCanvasController._CashEffect.activeSelf);
        Assert.False(TopCanvasController._JetonEffect.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AdvertOffersFollowTheSavedSwitch(int adsclose, bool shown)
    {
        using var w = new UiWorld();
        // Saved before the HUD is built, since the offers' visibility is checked right after
        // start-up. A 1 means the adverts are closed.
        Prefs.SetInt(SaveKeys.Adsclose, adsclose);
        var hud = BuildHud(w);
        Assert.Equal(shown, hud._AdsMother.activeSelf);
    }

    [Fact]
    public void TheCameraGetsItsHandlerOnce()
    {
        using var w = new UiWorld();
        BuildHud(w);
        var cam = SceneObject.Find(HudScene.CameraObjectName);
        var handlers = 0;
        // Counts the handlers instead of fetching one, because GetComponent would not reveal a
        // second handler on the same camera.
        foreach (var b in cam.behaviours) if (b is CameraHandler) handlers++;
        Assert.Equal(1, handlers);
        Assert.Same(cam, World.FindObjectOfType<TopCanvasController>()._camera);
    }
}
