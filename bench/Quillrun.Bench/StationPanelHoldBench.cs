using System.Globalization;
using Quillrun.Engine.Saving;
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
        string button = args.Length > 1 ? args[1] : UpgradeStationPanelScene.BusCapacityButton;
        UpgradeStationCanvas panel = null;
        HeldButton.Measure(seconds, button, store =>
        {
            const float dt = 1f / 60f;
            LineFixture.OpenSixStations(store, dt);
            LineFixture.WarmUp(dt);
            GameManager.SetCash(1e200);
            panel = LineFixture.OpenPanel(1, dt);
        }, () => Steps(panel));
    }

    private static int Steps(UpgradeStationCanvas p) => p.BusCapacity.Count + p.BusSpeed.Count + p.StationCapacity.Count;
}
