using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;

namespace Quillrun.Bench;

/// <summary>
/// A held station upgrade button: the first age's line with six managed stations, station 1's
/// panel open and its bus-capacity button held down through the pointer for a minute (60 fps)
/// with cash to spare, on a real save file. Reports the steps bought, the save-file writes per
/// frame (at most one) and the slowest frames of logic. Arguments: the seconds to hold (60), the
/// button ("UpgradeBusCapacity").
/// </summary>
public sealed class StationPanelHoldBench : IBenchmark
{
    public string Name => "panelhold";

    public void Run(string[] args)
    {
        float seconds = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 60f;
        string button = args.Length > 1 ? args[1] : UpgradeStationPanelScene.BusCapacityButton;
        UpgradeStationCanvas panel = null;
        HeldButton.Measure(seconds, button, store =>
        {
            const float dt = 1f / 60f;
            StationPanelSetup.OpenLine(store, dt);
            GameManager.SetCash(1e200);
            panel = StationPanelSetup.OpenPanel(1, dt);
        }, () => Steps(panel));
    }

    private static int Steps(UpgradeStationCanvas p) => p.BusCapacity.Count + p.BusSpeed.Count + p.StationCapacity.Count;
}

/// <summary>The first age's line with six managed stations, and station panels opened as a tap opens them.</summary>
internal static class StationPanelSetup
{
    public static void OpenLine(IKeyValueStore store, float dt)
    {
        World.Reset();
        Time.Reset();
        GameStatics.ResetAll();
        Prefs.Store = store;
        GameBoot.RegisterContent();
        GameBoot.RegisterScenes();
        Prefs.SetInt(SaveKeys.AktifAge, 1);
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.TrainVagonSayisi, 3);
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
}
