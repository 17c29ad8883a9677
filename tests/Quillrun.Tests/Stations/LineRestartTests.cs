/*
 * Plays the line in one TestHost, then boots a second host on the first one's store and checks
 * that the line carries on. The first session buys, opens and staffs stations 1 and 2, runs 90
 * seconds and flushes the prefs before its host is disposed. The second starts from the same
 * Loading scene and compares stations, buses, level and earnings with what was left.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

/// <summary>A restart through the real start-up resumes the line as it was left.</summary>
public class LineRestartTests
{
    private static bool InGame() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null;

    [Fact]
    public void ARestartWithStationsOpenAndManagersHiredResumesTheLine()
    {
        // Declared outside the using block because the store must outlive the first host.
        IKeyValueStore store;
        using (var first = new TestHost())
        {
            // a first launch through the real start-up, then the line played for a while
            Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);
            first.Boot("Loading");
            Assert.True(first.StepUntil(InGame, 20f), World.ActiveScene?.name);
            GameManager.SetCash(1e6);
            // Plays the purchase by hand, so the unlock and manager keys are written here beside
            // the live fields. The second session needs the keys, the first one the fields.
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
            // Raises station 2 from level 1 to 2, the level expected after the restart.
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
            Assert.Equal(n, s.Manager); // the manager's number, as before the restart
            Assert.Equal(n, GameSceneObjects.Buses[n - 1].Manager);
            Assert.True(GameSceneObjects.Buses[n - 1]._ringanim.speed > 0f, "bus " + n + " stands");
        }
        Assert.Equal(2, GameSceneObjects.Stations[1]._istasyonLevel);
        Assert.False(GameSceneObjects.Stations[2].IsOpened);
        // Taken after the restart, so growth measured from here was earned in the second session.
        double cash = GameManager.Para;
        host.StepSeconds(120f);
        Assert.True(GameManager.Para > cash, "no earning after the restart");
    }
}
