using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Scenes;

using P = Quillrun.Game.Upgrades.UpgradeStationPanelScene;

namespace Quillrun.Tests.Upgrades;

/// <summary>A player's first upgrades, played through the same clicks, taps and holds a mouse makes.</summary>
public class StationPanelSessionTests
{
    private static UpgradeStationCanvas Panel => GameSceneObjects.UpgradeStationPanel.GetComponent<UpgradeStationCanvas>();

    private static void OpenPanel(LineWorld w)
    {
        w.Host.Click(P.LevelPillName(1));
        Assert.True(w.StepUntil(() => Panel.Ready, 1f));
    }

    private static void ClosePanel(LineWorld w)
    {
        w.Host.Click(P.CloseButton);
        Assert.True(w.StepUntil(() => !GameSceneObjects.UpgradeStationPanel.activeSelf, 1f));
    }

    /// <summary>Game time with the wall clock keeping pace (the unlock timer reads the clock).</summary>
    private static void Play(LineWorld w, float seconds)
    {
        const float dt = TestHost.DefaultDelta;
        for (float t = 0; t < seconds; t += dt)
        {
            w.Host.Fakes.Clock.Advance(TimeSpan.FromSeconds(dt));
            w.Step(1, dt);
        }
    }

    /// <summary>Taps the bus for a trip every 4.5 s, for the given game seconds.</summary>
    private static void Earn(LineWorld w, float seconds)
    {
        for (float t = 0; t < seconds; t += 4.5f)
        {
            w.Host.Tap(StationPanelsScene.StationBusName(1));
            Play(w, 4.5f);
        }
    }

    [Fact]
    public void BuyOpenUpgradeCrossARowSwitchCloseReloadAndFindTheCountsKept()
    {
        using var w = new LineWorld();
        w.Step(3);
        w.Host.Click(StationPanelsScene.StationBuyButtonName(1));
        Play(w, 0.5f);
        w.Host.Click(StationPanelsScene.BuyButtonName);
        Play(w, 8f);
        Assert.True(w.Station(1).IsOpened);

        // taps: one step of each while the cash lasts
        Earn(w, 90f);
        OpenPanel(w);
        var p = Panel;
        Assert.True(p.BusCapacity.Price <= GameManager.Para, $"cash {GameManager.Para} after the first trips");
        w.Host.Click(P.BusCapacityButton);
        Assert.Equal(2, p.BusCapacity.Count);
        ClosePanel(w);

        // more trips and a hold each time, until the bus-capacity row is finished
        for (int round = 0; round < 40 && p.BusCapacity.Row < 2; round++)
        {
            Earn(w, 45f);
            OpenPanel(w);
            w.Host.Hold(P.BusCapacityButton, 1.2f);
            ClosePanel(w);
        }
        Assert.True(p.BusCapacity.Row == 2, $"count {p.BusCapacity.Count}, cash {GameManager.Para}, price {p.BusCapacity.Price}");
        Assert.Equal(2, w.Station(1)._istasyonLevel);
        int count = p.BusCapacity.Count;
        int passengers = w.Station(1)._ringYolcuSayisi;
        Assert.Equal(count + 5, passengers); // one per step, five for the row
        Assert.True(GameManager.Reputation >= 5 * (count - 1) + 20);

        // station 2 is not open: next leads nowhere and changes nothing
        OpenPanel(w);
        w.Host.Click(P.NextButton);
        Assert.True(SceneObject.FindIncludingInactive(P.NoWayName).activeSelf);
        w.StepSeconds(0.5f);
        Assert.Equal(1, UpgradeStationCanvas._stationNum);
        ClosePanel(w);

        // the game is loaded again from its save: the counts are there
        w.Load(1);
        w.Step(3);
        OpenPanel(w);
        Assert.Equal(count, Panel.BusCapacity.Count);
        Assert.Equal(2, Panel.BusCapacity.Row);
        Assert.Equal("2", w.Host.Text(P.LevelName));
        // The first row of 15 done: the label counts the steps of the second.
        Assert.Equal($"Step {count - 15} of 15", w.Host.Text(P.RowPart(P.BusCapacityButton, "Count")));
        Assert.Equal(passengers, w.Station(1)._ringYolcuSayisi);
    }

    [Fact]
    public void TheScriptedUpgradesSessionTapsHoldsFinishesARowAndFindsNoWayToAStationNotOpen()
    {
        using var host = new TestHost();
        host.Boot("Loading");
        bool sawNoWay = false;
        var runner = new ScriptSession(host).Play(ScriptSession.Repo("upgrades-session"), 900,
            afterFrame: () => sawNoWay |= SceneObject.Find(P.NoWayName) != null);

        ScriptSession.AssertPlayedThrough(runner, "upgrades-session");
        Assert.True(sawNoWay);
        Assert.Equal(1, UpgradeStationCanvas._stationNum);
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);
        int Saved(string baseKey) => Prefs.GetInt(SaveKeys.For(baseKey, 1));
        Assert.Equal(2, Saved(SaveKeys.RingkonforupgkacBase));
        // one bus-speed step in the tour, one in the session
        Assert.Equal(3, Saved(SaveKeys.RinghiziupgkacBase));
        // the holds bought steps of one waiting place each and finished the first row: ten
        // places more and the station's second level
        int capacitySteps = Saved(SaveKeys.istasyonkapasiteupgkacBase) - 1;
        Assert.InRange(capacitySteps, 10, 19);
        Assert.Equal(2, Saved(SaveKeys.AktifSatirMilestoneistasyonkapasiteBase));
        Assert.Equal(2, Saved(SaveKeys.istasyonLevelBase));
        Assert.Equal(20 + capacitySteps + 10, Saved(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase));
        Assert.Equal(2, Saved(SaveKeys.ringYolcuSayisiBase));
    }
}
