using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Scenes;
using Quillrun.Game.Trains;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

/// <summary>Line review: a restart resumes the line as it was left; a tapped bus trip is called off at a standing train.</summary>
public class ReviewFixTests
{
    private static bool InGame() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null;

    [Fact]
    public void A_restart_with_stations_open_and_managers_hired_resumes_the_line()
    {
        IKeyValueStore store;
        using (var first = new TestHost())
        {
            // a first launch through the real start-up, then the line played for a while
            Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);
            first.Boot("Loading");
            Assert.True(first.StepUntil(InGame, 20f), World.ActiveScene?.name);
            GameManager.SetCash(1e6);
            for (int n = 1; n <= 2; n++)
            {
                var s = GameSceneObjects.Stations[n - 1];
                s.SatinAlindi();
                Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, n), 1);
                s.OpenStation();
                Prefs.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, n), 1);
                s.Manager = n;
                GameSceneObjects.Buses[n - 1].Manager = n;
            }
            GameSceneObjects.Stations[1].istasyonLevelAyarlandi();
            first.StepSeconds(90f);
            Prefs.Flush();
            store = first.Store;
        }

        using var host = new TestHost(store);
        host.Boot("Loading");
        Assert.True(host.StepUntil(InGame, 20f), World.ActiveScene?.name);
        host.StepSeconds(1f);
        Assert.Equal(2, GameManager.SatinAlinanToplamStation);
        Assert.True(GameSceneObjects.Train.activeSelf);
        for (int n = 1; n <= 2; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            Assert.True(s.IsOpened);
            Assert.Equal(1, s.Manager);
            Assert.Equal(1, GameSceneObjects.Buses[n - 1].Manager);
            Assert.True(GameSceneObjects.Buses[n - 1]._ringanim.speed > 0f, "bus " + n + " stands");
        }
        Assert.Equal(2, GameSceneObjects.Stations[1]._istasyonLevel);
        Assert.False(GameSceneObjects.Stations[2].IsOpened);
        double cash = GameManager.Para;
        host.StepSeconds(120f);
        Assert.True(GameManager.Para > cash, "no earning after the restart");
    }

    [Fact]
    public void A_tapped_trip_is_called_off_while_the_train_stands_with_passengers_waiting()
    {
        using var w = new LineWorld();
        var s = w.Open(3);
        w.Step(2);
        GameSceneObjects.Train.SetActive(false); // only the bus and this test move the counts
        var bus = w.Bus(3);
        bus.ClickforRing();
        w.StepSeconds(1.5f); // picked up, not yet dropped off (6 s a loop)
        Assert.True(bus.toplandi);
        s._bekleyenYolcuSayisi = 4;
        s.trenburda = true;
        w.Step(2);
        Assert.Equal(0, bus.Manager);
        s.trenburda = false; // the fares are collected, the train drives on
        w.StepSeconds(8f);
        Assert.Equal(0f, bus._ringanim.speed);
        Assert.Equal(4, s._bekleyenYolcuSayisi); // the called-off trip drops nobody
    }
}
