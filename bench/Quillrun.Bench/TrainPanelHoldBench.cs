using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Bench;

/// <summary>
/// A held train upgrade button: the first age's line with six managed stations, the train panel
/// opened from the bottom bar and one of its buttons held down through the pointer for a minute
/// (60 fps) with cash to spare, on a real save file. Reports the steps, rows and levels bought,
/// the save-file writes per frame (at most one) and the slowest frames of logic. Arguments: the
/// seconds to hold (60), the button ("UpgradeTrainCapacity").
/// </summary>
public sealed class TrainPanelHoldBench : IBenchmark
{
    public string Name => "trainhold";

    public void Run(string[] args)
    {
        float seconds = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 60f;
        string button = args.Length > 1 ? args[1] : TrainPanelScene.CapacityButtonName;
        HeldButton.Measure(seconds, button, store =>
        {
            const float dt = 1f / 60f;
            LineFixture.OpenSixStations(store, dt);
            LineFixture.WarmUp(dt);
            GameManager.SetCash(1e200);
            SceneObject.Find(HudScene.TrainOpenName).GetComponent<Button>().Click();
            World.Step(dt);
        }, () => Steps(Panels.Train.Panel), () => $", level {GameManager.Level}");
    }

    private static int Steps(UpgradeCenter c) => c.trenhiziupgkac + c.trenkapasiteupgkac + c.trenkonforupgkac;
}
