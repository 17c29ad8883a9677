using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Tests.Progression;

namespace Quillrun.Tests.Scenes;

/// <summary>
/// The minutes right after the first-run tour, played headless as a new player plays them: the
/// tour through its real controls, then only taps on the idle bus and the buy of station 2 the
/// moment the cash allows it, no video of any kind.
/// </summary>
public class FirstMinutesTests
{
    /// <summary>About two minutes: how soon the second station comes from taps alone.</summary>
    public const float SecondStationWithin = 130f;
    /// <summary>How long a person takes to tap the bus again once it has stopped.</summary>
    public const float ReactionSeconds = 1f;

    [Fact]
    public void AfterTheTourAPlayerWhoOnlyTapsAndBuysHasStationTwoWithinAboutTwoMinutes()
    {
        using var host = new TestHost();
        TourPlay.Whole(host);

        // The tour's end: the next goal says what to buy, for how much, and how to earn it; the hand points at its sign.
        host.StepSeconds(1.2f);
        Assert.True(TourPlay.Shown(GuideScene.FirstGoalName + "Card"), "no first goal after the tour");
        var goal = host.Text(GuideScene.FirstGoalName + "Text");
        Assert.Contains("$7,500", goal);
        Assert.Contains(Lang.Get.FirstGoalTapBus, goal);
        Assert.True(TourPlay.Shown(GuideScene.SecondStationHandName), "the hand is not on station 2's sign");
        bool saidReady = false;

        var bus = SceneObject.FindIncludingInactive("RingAraci1").GetComponent<RingAraci>()
                  ?? SceneObject.FindIncludingInactive("RingAraci1").GetComponentInParent<RingAraci>();
        var price = SceneObject.FindIncludingInactive("StationControl2").GetComponent<StationControl>().SonFiyat;
        var start = Time.timeAsDouble;
        float played = 0f, taps = 0f, idle = 0f;
        while (played < SecondStationWithin + 60f && !Prefs.HasKey(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)))
        {
            if (GameManager.Para >= price)
            {
                host.StepSeconds(1.1f);
                saidReady = host.Text(GuideScene.FirstGoalName + "Text").Contains(Lang.Get.FirstGoalReady);
                host.Click("BuyButton2");
                host.StepSeconds(0.5f);
                host.Click("BuyStationButton");
                host.Step(2);
                played = (float)(Time.timeAsDouble - start);
                break;
            }
            // A person sees the bus stop and taps it a moment later, not in the same frame.
            idle = bus.Manager == 0 ? idle + 1 / 60f : 0f;
            if (idle >= ReactionSeconds)
            {
                host.Tap("RingAraci1");
                taps++;
                idle = 0f;
            }
            host.Step();
            played = (float)(Time.timeAsDouble - start);
        }
        Log.Info($"First minutes: station 2 (${price:N0}) bought {played:0} s after the tour with {taps} taps");
        Assert.True(Prefs.HasKey(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)), $"station 2 not bought in {played:0} s ({taps} taps, cash {GameManager.Para:N0} of {price:N0})");
        Assert.True(played <= SecondStationWithin, $"station 2 took {played:0} s ({taps} taps)");
        Assert.True(saidReady, "the goal did not say the cash was enough");
        host.StepSeconds(1.2f);
        Assert.Null(SceneObject.FindIncludingInactive(GuideScene.FirstGoalName));
    }

    [Fact]
    public void TheIdleBusTakesATapWellAroundItAndLightsUpUnderThePointer()
    {
        using var host = new TestHost();
        TourPlay.Whole(host);
        Quillrun.Engine.Input.PointerDispatch.TrackHover = true;
        var bus = SceneObject.FindIncludingInactive("RingAraci1").GetComponent<RingAraci>();
        Assert.True(host.StepUntil(() => bus.Manager == 0, 10f));
        var cam = Quillrun.Engine.Scene.Camera.main;
        var at = cam.WorldToScreenPoint(bus.transform.position);
        // Beside the bus, a finger's width from its middle: where clicks missed it.
        var beside = new System.Numerics.Vector2(at.X + 30, at.Y - 10);
        Quillrun.Engine.Input.Input.SetPointer(beside, false);
        host.Step(2);
        Assert.True(bus.GetComponent<BusHover>().Lit, "the bus does not light up under the pointer");
        Assert.True(Quillrun.Engine.Input.PointerDispatch.OverPressable);
        host.PressAndRelease(beside);
        Assert.Equal(-1, bus.Manager);
        host.Step(2);
        Assert.False(bus.GetComponent<BusHover>().Lit, "a bus on its trip is not lit: a tap would not send it");
    }

    /// <summary>A new player's game a moment after the tour, with the first goal's card up.</summary>
    private static TestHost AfterTheTour()
    {
        var host = new TestHost();
        TourPlay.Whole(host);
        host.StepSeconds(1.2f);
        Assert.True(TourPlay.Shown(GuideScene.FirstGoalName + "Card"), "no first goal after the tour");
        return host;
    }

    [Fact]
    public void TheHandOverStationTwosSignPointsAtItWithoutHidingItsPrice()
    {
        using var host = AfterTheTour();
        Assert.True(TourPlay.Shown(GuideScene.SecondStationHandName));
        var price = SceneObject.Find("BuyButton2").GetComponentsInChildren<Quillrun.Engine.Ui.Text>().First(t => t.text.Contains("7,500"));
        var hand = host.Get<Quillrun.Engine.Ui.Canvas>(GuideScene.SecondStationHandName + "Canvas");
        // Through its bob, from its lowest to its highest.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Quillrun.Engine.Ui.UiLayout.Update();
            var o = hand.screenRect.Intersect(price.screenRect);
            Assert.False(o.width > 1 && o.height > 1, $"the hand {hand.screenRect} lies over the price {price.screenRect}");
            Assert.True(hand.screenRect.yMax >= price.screenRect.y - 40, $"the hand {hand.screenRect} points at nothing near the price {price.screenRect}");
        }
    }

    [Fact]
    public void TheIncomeExplanationOpensOverAClearTop()
    {
        using var host = AfterTheTour();

        // The explanation opens where the first goal's card stands: the card steps aside at once,
        // as it does for every panel, instead of lying over the explanation's text.
        host.Click(Quillrun.Game.Ui.HudScene.SecondlyInfoButtonName);
        host.Step();
        Assert.True(TourPlay.Shown(Quillrun.Game.Ui.HudScene.SecondlyInfoBoxName));
        Assert.False(TourPlay.Shown(GuideScene.FirstGoalName + "Card"), "the first goal lies over the income explanation");
        host.StepSeconds(2f);
        Assert.False(TourPlay.Shown(GuideScene.FirstGoalName + "Card"), "the first goal came back over the income explanation");

        host.Click(Quillrun.Game.Ui.HudScene.SecondlyInfoCloseName);
        host.StepSeconds(1.2f);
        Assert.True(TourPlay.Shown(GuideScene.FirstGoalName + "Card"), "the first goal did not come back");
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(540, 960, 1.3f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 1920, 1.3f)]
    [InlineData(1920, 1080, 1.3f)]
    public void TheFirstGoalCoversNoOfferAndNoSignOfTheLine(int width, int height, float uiSize)
    {
        using var w = new Quillrun.Tests.Income.BoostWorld(load: false);
        Quillrun.Engine.Core.Screen.width = width;
        Quillrun.Engine.Core.Screen.height = height;
        Quillrun.Engine.Core.Screen.uiScale = uiSize;
        w.Line.Load();
        w.StartService();
        w.Line.Open(1);
        w.Host.StepSeconds(3f);
        Quillrun.Engine.Ui.UiLayout.Update();
        Assert.True(TourPlay.Shown(GuideScene.FirstGoalName + "Card"));
        var card = w.Host.Get<Quillrun.Engine.Ui.UiElement>(GuideScene.FirstGoalName + "Card").screenRect;
        var covered = World.FindObjectsOfType<Quillrun.Engine.Ui.Canvas>()
            .Where(c => c.mode == Quillrun.Engine.Ui.CanvasMode.World && c.isActiveAndEnabled && c.screenRect.width > 0)
            .Select(c => (c.gameObject.name, c.screenRect))
            .Concat(new[] { Quillrun.Game.Income.BoostsScene.OfferEarnName, Quillrun.Game.Income.BoostsScene.OfferSpeedName, Quillrun.Game.Income.BoostsScene.OfferFastStationName }
                .Select(n => (n, w.Host.Get<Quillrun.Engine.Ui.UiElement>(n).screenRect)));
        foreach (var (name, r) in covered)
        {
            var o = card.Intersect(r);
            Assert.False(o.width > 1 && o.height > 1, $"the first goal {card} covers {name} {r} ({width}x{height} at {uiSize * 100}%)");
        }
        Assert.True(card.x >= 0 && card.xMax <= width, $"the first goal {card} leaves the window");
    }
}
