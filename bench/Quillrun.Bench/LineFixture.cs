using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;

namespace Quillrun.Bench;

/// <summary>
/// The one set-up of the line's benchmarks: the first age's line with six open stations whose
/// managers drive the buses, headless, on the save store given; and a station panel opened as a
/// tap opens it.
/// </summary>
internal static class LineFixture
{
    /// <param name="online">Reachable, so the helicopter visits every 80 s and the boost offers show (zeppelins come every 30 s).</param>
    /// <param name="modelPercent">The train model's ticket bonus, percent (0: none chosen).</param>
    public static void OpenSixStations(IKeyValueStore store, float dt, bool online = false, int modelPercent = 0)
    {
        World.Reset();
        Time.Reset();
        GameStatics.ResetAll();
        Prefs.Store = store;
        if (online) Quillrun.Engine.Services.Platform.Reachability = new Online();
        GameBoot.RegisterContent();
        GameBoot.RegisterScenes();
        Prefs.SetInt(SaveKeys.AktifAge, 1);
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.TrainVagonSayisi, 3);
        if (modelPercent > 0)
        {
            Prefs.SetInt(SaveKeys.TrainModel, 1);
            Prefs.SetInt(SaveKeys.TrainModelPercent, modelPercent);
            GameManager.TrainModelPercent = modelPercent;
        }
        TrainController.MaxTrenHizi = 1f;
        TrainController.TrenMaxYolcuSayisi = 10;
        GameManager.Level = 1;
        GameManager.GuideDone = 1;
        GameManager.katmanKac = 1f;
        GameManager.GozAcik = true;
        GameManager.SetCash(6010);
        World.LoadSceneNow("Oyun1");
        World.Step(dt);
        for (int n = 1; n <= 6; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            s.SatinAlindi();
            Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, n), 1);
            s.OpenStation();
            Prefs.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, n), 1);
            s.Manager = 1;
            GameSceneObjects.Buses[n - 1].Manager = 1;
            World.Step(dt);
            World.Step(dt);
        }
    }

    /// <summary>A minute of play, so every path has run once and pools are filled.</summary>
    public static void WarmUp(float dt)
    {
        for (int i = 0; i < 60 * 60; i++) World.Step(dt);
    }

    /// <summary>Opens station n's panel as its tap does and steps until its set-up is over.</summary>
    public static UpgradeStationCanvas OpenPanel(int n, float dt)
    {
        GameSceneObjects.Stations[n - 1].TapStation();
        var panel = GameSceneObjects.UpgradeStationPanel.GetComponent<UpgradeStationCanvas>();
        for (int i = 0; i < 60 && !panel.Ready; i++) World.Step(dt);
        if (!panel.Ready) throw new InvalidOperationException("the station panel did not finish its set-up");
        return panel;
    }

    private sealed class Online : Quillrun.Engine.Services.IReachability
    {
        public Quillrun.Engine.Services.Reachability Current => Quillrun.Engine.Services.Reachability.ViaLocalArea;
    }
}
