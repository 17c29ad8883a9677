using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// The merged still scenery draws the same picture as every shape drawn on its own: the real game,
/// six stations open, at each graphics level, once batched and once with --no-batching.
/// </summary>
public sealed class BatchedPictureTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-batch-" + Guid.NewGuid().ToString("N"));

    public BatchedPictureTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>The six-station save of scripts/next-age.save, at the given graphics level.</summary>
    private string PreparedSave(string name, int quality) => NextAgeSave.Write(Path.Combine(_folder, name, "save.dat"), quality);

    private (PngImage Picture, string Log) Run(int quality, bool batching)
    {
        // The runs go on at the same time, so each needs its own save folder and picture name,
        // such as q0-batched and q0-single.
        var name = $"q{quality}-{(batching ? "batched" : "single")}";
        var save = PreparedSave(name, quality);
        var shot = Path.Combine(_folder, name + ".png");
        // Fixed steps and a fixed frame count bring both runs of a level to the same game moment;
        // with real time, moving things would differ between the pictures.
        var args = new List<string> { "--save", save, "--fixed-step", "--frames", "300", "--screenshot", shot };
        if (!batching) args.Add("--no-batching");
        var r = DesktopProcess.Run(args, window: true, TimeSpan.FromMinutes(4));
        Assert.True(r.ExitCode == 0, $"{name}: exit {r.ExitCode}\n{r.Err}");
        return (PngImage.Decode(File.ReadAllBytes(shot)), r.Err + r.Out);
    }

    [DesktopFact]
    public void EachGraphicsLevelDrawsTheSamePictureBatchedAsShapeByShape()
    {
        var runs = new[] { 0, 1, 2 }.SelectMany(q => new[] { (q, true), (q, false) })
            .Select(k => (Key: k, Task: Task.Run(() => Run(k.Item1, k.Item2)))).ToList();
        // Waits for all six and throws if one failed, so reading Result below does not block.
        Task.WaitAll(runs.Select(r => (Task)r.Task).ToArray());
        for (var q = 0; q <= 2; q++)
        {
            var (batched, log) = runs.Single(r => r.Key == (q, true)).Task.Result;
            var (single, singleLog) = runs.Single(r => r.Key == (q, false)).Task.Result;
            var m = Regex.Match(log, @"Still scenery: (\d+) shapes in (\d+) merged meshes");
            Assert.True(m.Success, $"level {q}: no scenery line in the log\n{log}");
            Assert.True(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) > 300, $"level {q}: {m.Value}");
            Assert.Contains("Still scenery: not batched", singleLog);

            Assert.Equal((single.Width, single.Height), (batched.Width, batched.Height));
            // Two blank pictures would match perfectly, so the reference must first show a real
            // scene.
            Assert.True(single.DistinctColours() > 200, $"level {q}: the picture is nearly blank");
            int differ = 0;
            for (var y = 0; y < single.Height; y++)
                for (var x = 0; x < single.Width; x++)
                {
                    var a = single[x, y];
                    var b = batched[x, y];
                    // A pixel counts by its largest channel difference: 100 against 116 in red is
                    // 16 and passes, 100 against 117 counts.
                    if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 16) differ++;
                }
            // Only single pixels where two surfaces meet at the same depth may differ (their order of drawing differs).
            var share = differ / (double)(single.Width * single.Height);
            // In a 540x960 picture, 518,400 pixels, 518 may differ and 519 fail.
            Assert.True(share < 0.001, $"level {q}: {differ} pixels ({share:P3}) differ");
        }
    }
}
