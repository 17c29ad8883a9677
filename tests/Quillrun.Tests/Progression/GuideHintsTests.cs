using Quillrun.Engine.Ui;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;
using static Quillrun.Tests.Progression.TourPlay;

namespace Quillrun.Tests.Progression;

/// <summary>The tour's small one-time hints, in a game past the tour.</summary>
public sealed class GuideHintsTests
{
    private const string ClickCard = GuideScene.ClickHintName + "Card";

    [Fact]
    public void TheDoubleSpeedHintShowsOnceTheBusHasAManagerAndNoPanelIsOpenAndNotAgainOnceClosed()
    {
        using var w = new LineWorld();
        w.Open(1);
        w.StepSeconds(1f);
        Assert.False(Shown(ClickCard));
        Assert.Equal(Quillrun.Game.Localisation.Lang.Get.GuideforClick, w.Host.Text(ClickCard + "Text"));

        // The manager is hired while the managers panel is open: the hint waits for it to close.
        w.Host.Click(HudScene.ManagersOpenName);
        w.HireManager(1);
        w.StepSeconds(1f);
        Assert.False(Shown(ClickCard));
        w.Host.Click(Quillrun.Game.Stations.StationPanelsScene.ManagersCloseName);
        w.StepSeconds(0.5f);
        Assert.True(Shown(ClickCard));
        Assert.Equal("Assistant", w.Host.Text(ClickCard + "Who"));
        // One card, and its button closes it: it says so, not "Next".
        Assert.Equal("Got it", w.Host.Text(GuideScene.ClickHintCloseName + "Text"));

        w.Host.Click(GuideScene.ClickHintCloseName);
        w.Step(2);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.ClickHintName));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Guideclicker));

        // This section, it does not come back.
        w.Load();
        w.StepSeconds(1f);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.ClickHintName));
    }

    [Theory]
    [InlineData(300001, 3, true)]
    [InlineData(300000, 3, false)]
    [InlineData(5e6, 2, false)]
    public void TheSecondStationHintShowsAboveThreeHundredThousandFromLevelThreeCheckedEveryTwoSeconds(double cash, int level, bool shows)
    {
        // A later age: in the first one the first goal points at station 2 from the tour's end on.
        using var w = new LineWorld(age: 2);
        w.Step(2);
        GameManager.SetCash(cash);
        GameManager.Level = level;
        w.Step(1);
        Assert.False(Shown(GuideScene.SecondStationHandName), "not before the next check");
        w.StepSeconds(1.8f);
        Assert.False(Shown(GuideScene.SecondStationHandName), "not before the next check");
        w.StepSeconds(0.3f);
        Assert.Equal(shows, Shown(GuideScene.SecondStationHandName));
        if (!shows)
        {
            w.StepSeconds(4.1f);
            Assert.False(Shown(GuideScene.SecondStationHandName));
            return;
        }
        // It never hides it itself.
        GameManager.SetCash(10);
        w.StepSeconds(2.1f);
        Assert.True(Shown(GuideScene.SecondStationHandName));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void InTheLastAgesTheSecondStationHintAlsoWaitsForTheStationsPrice(int age)
    {
        // The hand waits for the hint's mark and for the second station's price, whichever is more
        // (a later age's second station never costs less than the first age's).
        using var w = new LineWorld(age: age);
        w.Step(2);
        GameManager.Level = 3;
        var price = Math.Max(w.Station(2).SonFiyat, Math.BitIncrement(ikinciStationBuyGuide.CashMark));
        GameManager.SetCash(Math.BitDecrement(price));
        w.StepSeconds(2.1f);
        Assert.False(Shown(GuideScene.SecondStationHandName));
        GameManager.SetCash(price);
        w.StepSeconds(2.1f);
        Assert.True(Shown(GuideScene.SecondStationHandName));
    }

    [Fact]
    public void ABusTapPromptShowsOnlyWhileTheBusStandsIdleAndGoesForGoodWithAManager()
    {
        using var w = new LineWorld();
        w.Open(1);
        w.Step(2);
        // The object is kept by reference because the checks below need it while it is inactive.
        var prompt = w.Bus(1)._clickcanvas;
        Assert.True(prompt.activeInHierarchy);
        w.Host.Tap("RingAraci1");
        w.Step(2);
        Assert.False(prompt.activeSelf, "hidden while the bus drives its trip");
        Assert.True(w.StepUntil(() => prompt.activeSelf, 10f), "back once the bus stands again");
        w.HireManager(1);
        w.Step(2);
        Assert.False(prompt.activeSelf);
        // The component is switched off as well as the prompt, so it cannot bring the prompt back
        // at the next idle stop.
        Assert.False(w.Bus(1).GetComponent<animforclickguideCar>()!.enabled);
    }

    [Fact]
    public void InALaterSectionTheDoubleSpeedHintWaitsForTheWelcomeToBeClosed()
    {
        // Both cards stand in the same place: a player who hires the first manager before closing
        // the welcome saw the two texts through each other.
        using var w = new LineWorld(age: 2);
        w.Open(1);
        w.HireManager(1);
        w.StepSeconds(1f);
        Assert.True(Shown(GuideScene.SecondPartName + "Card"));
        Assert.False(Shown(ClickCard), "the double-speed hint over the welcome");
        w.Host.Click(GuideScene.SecondPartCloseName);
        // The hint appears by itself after the welcome closes, with no new trigger, so its
        // condition has to be checked again while it waits.
        w.StepSeconds(0.5f);
        Assert.True(Shown(ClickCard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTheFirstSectionTheDoubleSpeedAndSectionHintsWaitForEachOther(bool doubleSpeedFirst)
    {
        // Both cards stand in the same place: a player who had left the double-speed hint open
        // saw the section hint's text through it, and the other way round.
        using var w = new LineWorld();
        var section = w.Host.Get<SectionGuideFirstAge>(BolgelerScene.GuideName);
        w.Open(1);
        // The count of bought stations and, below, the cash are set directly to meet the section
        // hint's conditions without playing through six purchases.
        GameManager.SatinAlinanToplamStation = 6;
        if (doubleSpeedFirst)
        {
            w.HireManager(1);
            w.StepSeconds(1f);
            Assert.True(Shown(ClickCard));
        }
        GameManager.SetCash(section.CashMark);
        // The section hint shows only after its arming time, so the wait is that time plus a
        // second of margin.
        w.StepSeconds(SectionGuideFirstAge.ArmSeconds + 1f);
        if (doubleSpeedFirst)
        {
            Assert.False(Shown("SectionGuide1"), "the section hint over the double-speed hint");
            w.Host.Click(GuideScene.ClickHintCloseName);
            w.StepSeconds(0.5f);
            Assert.True(Shown("SectionGuide1"));
            return;
        }
        Assert.True(Shown("SectionGuide1"));
        // The manager is hired only now, so in this case the section hint already holds the place
        // when the double-speed hint becomes due.
        w.HireManager(1);
        w.StepSeconds(1f);
        Assert.False(Shown(ClickCard), "the double-speed hint over the section hint's first card");
        w.Host.Click(BolgelerScene.GuideNextName);
        w.StepSeconds(1f);
        Assert.True(Shown("SectionGuide2"));
        Assert.False(Shown(ClickCard), "the double-speed hint over the section hint's second card");
        // The second card leads to the sections panel. The place becomes free for the waiting hint
        // once that panel has been opened and closed again.
        w.Host.Click(BolgelerScene.GuideOpenName);
        w.Host.Click(BolgelerScene.CloseName);
        w.StepSeconds(0.5f);
        Assert.True(Shown(ClickCard));
    }

    [Fact]
    public void ALaterSectionWelcomesThePlayerOnceUntilClosed()
    {
        using var w = new LineWorld(age: 2);
        w.Step(2);
        Assert.True(Shown(GuideScene.SecondPartName + "Card"));
        // It greets the new age by name; "Welcome back Boss!!" read as if the player had only been away.
        Assert.Equal(GuideforSecondPart.Greeting(Quillrun.Game.Localisation.Lang.Get, 2), w.Host.Text(GuideScene.SecondPartName + "CardText"));
        Assert.Contains("Gold Rush", w.Host.Text(GuideScene.SecondPartName + "CardText"));
        Assert.DoesNotContain("back", w.Host.Text(GuideScene.SecondPartName + "CardText"));
        w.Host.Click(GuideScene.SecondPartCloseName);
        w.Step(2);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.GuideforSecondPart));
        w.Load(2);
        w.Step(2);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.SecondPartName));

        // The first age has no welcome.
        w.Load(1);
        w.Step(2);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.SecondPartName));
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(540, 960, 1.3f)]
    [InlineData(1080, 1920, 1f)]
    public void TheCountdownHintIsWholeOnScreenAndLeavesTheCountdownInSight(int width, int height, float uiSize)
    {
        // Over the station on the left it was cut off at the window's edge and covered the countdown.
        using var w = LineWorld.InWindow(width, height, uiSize);
        GameManager.SetCash(1e6);
        w.Station(2).SatinAlindi();
        w.Step(2);
        UiLayout.Update();
        var hint = SceneObject.Find(GuideScene.BuildingGuideName(2)).GetComponent<Canvas>().screenRect;
        Assert.True(hint.x >= 0 && hint.x + hint.width <= width && hint.y >= 0 && hint.y + hint.height <= height, $"the hint at {hint} on a {width}x{height} screen");
        var timer = w.Host.Get<UiElement>("LockTimer2").screenRect;
        var o = hint.Intersect(timer);
        Assert.False(o.width > 0 && o.height > 0, $"the hint {hint} covers the countdown {timer}");
        // Its close button is where it is drawn: a press on it closes it.
        w.Host.Click(GuideScene.BuildingGuideCloseName(2));
        w.Step(2);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.BuildingGuideName(2)));
    }

    [Fact]
    public void TheCountdownHintSitsOverABuildingStationsTimerAndCloses()
    {
        using var w = new LineWorld();
        GameManager.SetCash(1e6);
        // The purchase is called directly, after enough cash has been set; the station then starts
        // building, and the hint belongs to its timer.
        w.Station(2).SatinAlindi();
        w.Step(2);
        Assert.True(Shown(GuideScene.BuildingGuideName(2)));
        Assert.Equal(Quillrun.Game.Localisation.Lang.Get.GuideforBuilding, w.Host.Text(GuideScene.BuildingGuideName(2) + "Text"));
        w.Host.Click(GuideScene.BuildingGuideCloseName(2));
        w.Step(2);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.BuildingGuideName(2)));
    }
}

