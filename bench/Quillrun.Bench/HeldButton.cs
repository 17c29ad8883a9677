using System.Diagnostics;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Bench;

/// <summary>
/// A button held down through the pointer for a while at 60 fps, on a real save file and then in
/// memory: the steps it bought, the save-file writes per frame and the frame times (the held-button
/// benchmarks of the station and train panels).
/// </summary>
internal static class HeldButton
{
    public readonly record struct Result(int Frames, int Steps, int Writes, int WorstWrites, double[] Times);

    /// <summary>
    /// Runs the whole measure: <paramref name="open"/> builds the line on the store and opens the
    /// panel, <paramref name="steps"/> counts what the panel has bought so far.
    /// </summary>
    public static void Measure(float seconds, string button, Action<IKeyValueStore> open, Func<int> steps, Func<string> after = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // On a real save file: how often the file is written.
            var store = new SaveStore(Path.Combine(folder, "save.dat"));
            open(store);
            var onDisk = Hold(seconds, button, steps, () => store.WriteCount);
            Console.WriteLine($"held {button} for {seconds:0} s ({onDisk.Frames} frames at 1/60 s): {onDisk.Steps} steps bought{after?.Invoke()}");
            Console.WriteLine($"save-file writes: {onDisk.Writes} in {onDisk.Frames} frames, at most {onDisk.WorstWrites} in one frame");
            Report("frame time with the file writes", onDisk.Times);
            // As the window runs it: the store's writer thread takes the disk work off the frame.
            var background = new SaveStore(Path.Combine(folder, "save-bg.dat")) { WriteInBackground = true };
            open(background);
            var offFrame = Hold(seconds, button, steps, () => background.WriteCount);
            background.WaitForWrites();
            Report($"frame time with the writer thread ({background.WriteCount} file writes)", offFrame.Times);
            // In memory: the game's own logic, without the disk.
            int gcs = GC.CollectionCount(0);
            open(new MemoryStore());
            Report("logic per frame (memory store)", Hold(seconds, button, steps, () => 0).Times);
            Console.WriteLine($"garbage collections meanwhile: {GC.CollectionCount(0) - gcs} (set-up included)");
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

    private static Result Hold(float seconds, string button, Func<int> steps, Func<int> writes)
    {
        const float dt = 1f / 60f;
        var el = SceneObject.Find(button).GetComponent<Button>();
        UiLayout.Update();
        var at = el.screenRect.center;
        int frames = (int)(seconds / dt);
        int writesBefore = writes(), countBefore = steps();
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
        return new Result(frames, steps() - countBefore, writes() - writesBefore, worst, times);
    }
}
