using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Quillrun.Desktop;
using Quillrun.Desktop.Diagnostics;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Raylib_cs;
using Camera = Quillrun.Engine.Scene.Camera;

namespace Quillrun.Bench;

/// <summary>
/// What drawing the first age costs: its line with six open stations and their managers, the
/// interface over it, drawn into an off-screen picture of 540 × 960 and of 1080 × 1920 (so the
/// size is exact whatever the screen). Reports the median and p95 draw time per frame (CPU work
/// plus the GPU finishing it), the draw calls, objects and bytes allocated per frame, at each graphics
/// level, with every shape drawn one by one and with the still scenery batched (levels and ways take
/// turns, five frames each), and how the scenery was batched. Needs a display: run under
/// <c>xvfb-run -a</c>. Arguments: the frames to time per level, way and size (300).
/// </summary>
public sealed unsafe class RenderBench : IBenchmark
{
    public string Name => "render";

    public void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        const float dt = 1f / 60f;
        if (!DisplayProbe.CanOpenWindow(out var why, out var hold))
        {
            Console.WriteLine($"render: no window ({why}); run under xvfb-run -a");
            return;
        }
        NativeLog.Install(verbose: false);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "Quillrun render benchmark");
        hold?.Dispose();
        var finish = GlFinish();
        var font = UiFont.Load();
        TextMeasure.Measure = font.Measure;
        var scene = new SceneRenderer();
        var quality = new QualityRenderer(scene);
        var views = new CameraViewPainter();
        var ui = new UiRenderer(font) { Views = views };
        string[] names = { "low", "medium", "high" };
        string[] modes = { "one by one", "batched" };
        try
        {
            LineSimBench.OpenSixStations(dt);
            foreach (var (w, h) in new[] { (540, 960), (1080, 1920) })
            {
                var target = Raylib.LoadRenderTexture(w, h);
                Screen.width = w;
                Screen.height = h;
                // Levels and ways of drawing take turns, a few frames each, so the machine's other work
                // weighs on all of them alike.
                const int turn = 5;
                var runs = new Timing[3, 2];
                foreach (var level in new[] { 0, 1, 2 })
                    for (var m = 0; m < 2; m++) runs[level, m] = new Timing();
                var rebuildsBefore = scene.MeshRebuilds;
                for (var round = -2; round < (frames + turn - 1) / turn; round++)
                    for (var level = 0; level <= QualitySettings.High; level++)
                        for (var mode = 0; mode < 2; mode++)
                        {
                            QualitySettings.SetQualityLevel(level);
                            scene.Batching = mode == 1;
                            for (var f = 0; f < turn; f++)
                            {
                                World.Step(dt);
                                var a0 = GC.GetAllocatedBytesForCurrentThread();
                                var t0 = Stopwatch.GetTimestamp();
                                DrawCounter.BeginFrame();
                                views.Render(scene);
                                var cam = Camera.main;
                                quality.Draw(cam, ColorConvert.ToRaylib(cam.backgroundColor.WithAlpha(1f)), target);
                                ui.Draw();
                                Raylib.EndTextureMode();
                                var handed = Stopwatch.GetTimestamp();
                                finish?.Invoke();
                                var t1 = Stopwatch.GetTimestamp();
                                var a1 = GC.GetAllocatedBytesForCurrentThread();
                                if (round < 0) continue; // warm-up: new render targets, the first shadow map, the first batches
                                var r = runs[level, mode];
                                r.Ms.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                                r.Handed.Add((handed - t0) * 1000.0 / Stopwatch.Frequency);
                                r.Calls += DrawCounter.DrawCalls;
                                r.Objects += DrawCounter.Objects;
                                r.Bytes += a1 - a0;
                            }
                        }
                for (var level = 0; level <= QualitySettings.High; level++)
                    for (var mode = 0; mode < 2; mode++)
                    {
                        var r = runs[level, mode];
                        var sorted = r.Ms.ToArray();
                        Array.Sort(sorted);
                        var handed = r.Handed.ToArray();
                        Array.Sort(handed);
                        var n = sorted.Length;
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"{w}x{h} {names[level],-6} {modes[mode],-10}: draw {FrameFigures.Percentile(sorted, 0.5),6:0.00} ms median, {FrameFigures.Percentile(sorted, 0.95),6:0.00} ms p95 (handed to the GL after {FrameFigures.Percentile(handed, 0.5):0.00} ms); {r.Calls / n} draw calls, {r.Objects / n} objects, {r.Bytes / n} bytes allocated per frame ({n} frames)"));
                    }
                var still = 0;
                foreach (var b in scene.Batcher.Batches) still += b.Members.Count;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{w}x{h} batched scenery: {still} still shapes in {scene.Batcher.Batches.Count} merged meshes, {scene.Batcher.Loose.Count} shapes drawn one by one; {scene.MeshRebuilds - rebuildsBefore} mesh rebuilds while timed"));
                Raylib.UnloadRenderTexture(target);
            }
        }
        finally
        {
            views.Dispose();
            quality.Dispose();
            scene.Dispose();
            font.Dispose();
            TextMeasure.Measure = TextMeasure.Approximate;
            Raylib.CloseWindow();
        }
    }

    private sealed class Timing
    {
        public readonly List<double> Ms = new(), Handed = new();
        public long Calls, Objects, Bytes;
    }

    /// <summary>glFinish, so a frame's time includes the GPU's (or the software renderer's) part of the work.</summary>
    private static Action GlFinish()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" } : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" } : new[] { "libGL.so.1" };
        foreach (var n in names)
            if (NativeLibrary.TryLoad(n, out var lib) && NativeLibrary.TryGetExport(lib, "glFinish", out var fn))
            {
                var f = (delegate* unmanaged[Cdecl]<void>)fn;
                return () => f();
            }
        return null;
    }
}
