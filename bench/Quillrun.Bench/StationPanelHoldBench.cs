using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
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
        string button = args.Length > 1 && !args[1].StartsWith("max", StringComparison.Ordinal) ? args[1] : UpgradeStationPanelScene.BusCapacityButton;
        // "max RATIO": held at MAX with cash RATIO times the row's next step (a late save: the sixth
        // age's fresh station with 5.5 million times its step in the bank).
        int maxAt = Array.IndexOf(args, "max");
        double ratio = maxAt >= 0 && maxAt + 1 < args.Length ? double.Parse(args[maxAt + 1], CultureInfo.InvariantCulture) : 5.5e6;
        UpgradeStationCanvas panel = null;
        HeldButton.Measure(seconds, button, store =>
        {
            const float dt = 1f / 60f;
            LineFixture.OpenSixStations(store, dt);
            LineFixture.WarmUp(dt);
            GameManager.SetCash(1e200);
            panel = LineFixture.OpenPanel(1, dt);
            if (maxAt >= 0)
            {
                BuyAmount.Set(BuyChoice.Max);
                GameManager.SetCash(panel.Group(Kind(button)).Price * ratio);
                for (int i = 0; i < 20; i++) World.Step(dt);
                PlanTime(panel, Kind(button));
            }
        }, () => Steps(panel));
    }

    private static StationUpgradeKind Kind(string button) => button switch
    {
        UpgradeStationPanelScene.BusSpeedButton => StationUpgradeKind.BusSpeed,
        UpgradeStationPanelScene.StationCapacityButton => StationUpgradeKind.StationCapacity,
        _ => StationUpgradeKind.BusCapacity,
    };

    /// <summary>How long counting a MAX press takes (its steps and their total) at this cash.</summary>
    private static void PlanTime(UpgradeStationCanvas panel, StationUpgradeKind kind)
    {
        var g = panel.Group(kind);
        var plan = panel.Plan(g);
        for (int i = 0; i < 200; i++) plan = panel.Plan(g);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        const int n = 2000;
        for (int i = 0; i < n; i++) plan = panel.Plan(g);
        sw.Stop();
        Console.WriteLine($"MAX plan: {plan.Steps} steps for {TopCanvasControllerText(plan.Total)}, counted in {sw.Elapsed.TotalMilliseconds * 1000 / n:0.0} µs");
    }

    private static string TopCanvasControllerText(double v) => Quillrun.Game.Ui.TopCanvasController.CashText(v + 10);

    private static int Steps(UpgradeStationCanvas p) => p.BusCapacity.Count + p.BusSpeed.Count + p.StationCapacity.Count;
}
