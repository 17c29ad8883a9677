using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Scenes;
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
        var folder = Path.Combine(Path.GetTempPath(), "quillrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var store = new SaveStore(Path.Combine(folder, "save.dat"));
            var onDisk = Hold(store, seconds, button, () => store.WriteCount);
            Console.WriteLine($"held {button} for {seconds:0} s ({onDisk.Frames} frames at 1/60 s): {onDisk.Steps} steps, level {GameManager.Level}");
            Console.WriteLine($"save-file writes: {onDisk.Writes} in {onDisk.Frames} frames, at most {onDisk.WorstWrites} in one frame");
            Report("frame time with the file writes", onDisk.Times);
            var inMemory = Hold(new MemoryStore(), seconds, button, () => 0);
            Report("logic per frame (memory store)", inMemory.Times);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static void Report(string what, double[] times)
    {
        Array.Sort(times);
        int n = times.Length;
        Console.WriteLine($"{what}: median {times[n / 2] * 1000:0} µs, 99th percentile {times[(int)(n * 0.99)] * 1000:0} µs, worst {times[^1] * 1000:0} µs; frames over 1 ms: {times.Count(t => t > 1.0)}");
    }

    private static (int Frames, int Steps, int Writes, int WorstWrites, double[] Times) Hold(IKeyValueStore store, float seconds, string button, Func<int> writes)
    {
        const float dt = 1f / 60f;
        StationPanelSetup.OpenLine(store, dt);
        GameManager.SetCash(1e200);
        var open = SceneObject.Find(HudScene.TrainOpenName).GetComponent<Button>();
        open.Click();
        World.Step(dt);
        var center = Panels.Train.Panel;
        var el = SceneObject.Find(button).GetComponent<Button>();
        UiLayout.Update();
        var at = el.screenRect.center;
        int frames = (int)(seconds / dt);
        int writesBefore = writes(), countBefore = Steps(center);
        var times = new double[frames];
        int worst = 0;
        var sw = new Stopwatch();
        Input.SetPointer(at, true);
        for (int f = 0; f < frames; f++)
        {
            int w = writes();
            sw.Restart();
            World.Step(dt);
            sw.Stop();
            times[f] = sw.Elapsed.TotalMilliseconds;
            worst = Math.Max(worst, writes() - w);
        }
        Input.SetPointer(at, false);
        for (int i = 0; i < 10; i++) World.Step(dt);
        return (frames, Steps(center) - countBefore, writes() - writesBefore, worst, times);
    }

    private static int Steps(UpgradeCenter c) => c.trenhiziupgkac + c.trenkapasiteupgkac + c.trenkonforupgkac;
}
