using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// The station panel in a wide full-screen window and a larger interface size: it grew over the
/// top bar and over the station the camera had moved to.
/// </summary>
public class StationPanelWideWindowTests
{
    [Theory]
    [InlineData(1920, 1080, 1.3f)]
    [InlineData(1600, 900, 1.3f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1080, 1920, 1.3f)]
    [InlineData(540, 960, 1.3f)]
    public void ThePanelLeavesTheTopBarAndTheChosenStationInSight(int width, int height, float uiSize)
    {
        using var w = LineWorld.InWindow(width, height, uiSize);
        foreach (var n in new[] { 1, 2, 3 }) w.Open(n);
        w.Step(3);
        var panel = GameSceneObjects.UpgradeStationPanel.GetComponent<UpgradeStationCanvas>();
        w.Host.Click(UpgradeStationPanelScene.LevelPillName(3));
        Assert.True(w.Host.StepUntil(() => panel.Ready, 2f));
        w.StepSeconds(1f);
        UiLayout.Update();

        var card = w.Host.Get<UiElement>(UpgradeStationPanelScene.CardName).screenRect;
        var bar = w.Host.Get<UiElement>(HudScene.TopBarName).screenRect;
        Assert.True(card.y >= bar.yMax - 1, $"the panel {card} covers the top bar {bar} ({width}x{height} at {uiSize * 100}%)");
        // The station the panel is about stands in view beside or above it.
        var at = Camera.main.WorldToScreenPoint(w.Station(3).transform.position);
        Assert.True(at.X >= 0 && at.X <= width && at.Y >= bar.yMax && at.Y <= height, $"station 3 at {at} is off screen");
        Assert.False(card.Contains(new System.Numerics.Vector2(at.X, at.Y)), $"station 3 at {at} is under the panel {card}");
        // The boost offers beside the line never lie over the open panel.
        foreach (var name in new[] { BoostsScene.OfferEarnName, BoostsScene.OfferSpeedName, BoostsScene.OfferFastStationName })
        {
            var offer = w.Host.Get<UiElement>(name);
            if (!offer.isActiveAndEnabled || !offer.laidOut) continue; // a hidden offer covers nothing
            var o = offer.screenRect.Intersect(card);
            Assert.False(o.width > 0 && o.height > 0, $"{name} {offer.screenRect} lies over the panel {card} ({width}x{height} at {uiSize * 100}%)");
        }

        // The next station chosen on the panel: the camera goes to it and it shows as well.
        w.Host.Click(UpgradeStationPanelScene.PreviousButton);
        w.StepSeconds(1.5f);
        UiLayout.Update();
        var chosen = UpgradeStationCanvas._stationNum;
        Assert.NotEqual(3, chosen);
        at = Camera.main.WorldToScreenPoint(w.Station(chosen).transform.position);
        card = w.Host.Get<UiElement>(UpgradeStationPanelScene.CardName).screenRect;
        Assert.True(at.X >= 0 && at.X <= width && at.Y >= bar.yMax && at.Y <= height, $"station {chosen} at {at} is off screen");
        Assert.False(card.Contains(new System.Numerics.Vector2(at.X, at.Y)), $"station {chosen} at {at} is under the panel {card}");
    }
}
