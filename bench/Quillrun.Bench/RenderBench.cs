using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Quillrun.Desktop;
using Quillrun.Desktop.Diagnostics;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Raylib_cs;
using Camera = Quillrun.Engine.Scene.Camera;

namespace Quillrun.Bench;

/// <summary>
/// What drawing the first age costs: its line with six open stations and their managers, the
/// interface over it, drawn into an off-screen picture of 540 × 960 and of 1080 × 1920 (so the
/// size is exact whatever the screen). Reports the median and p95 draw time per frame (CPU work
/// plus the GPU finishing it) and the draw calls and objects per frame. Needs a display: run
/// under <c>xvfb-run -a</c>. Arguments: the frames to time per size (300).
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
        var views = new CameraViewPainter();
        var ui = new UiRenderer(font) { Views = views };
        try
        {
            LineSimBench.OpenSixStations(dt);
            foreach (var (w, h) in new[] { (540, 960), (1080, 1920) })
            {
                var target = Raylib.LoadRenderTexture(w, h);
                Screen.width = w;
                Screen.height = h;
                var ms = new double[frames];
                long calls = 0, objects = 0;
                for (var f = -30; f < frames; f++)
                {
                    World.Step(dt);
                    var t0 = Stopwatch.GetTimestamp();
                    DrawCounter.BeginFrame();
                    views.Render(scene);
                    Raylib.BeginTextureMode(target);
                    var cam = Camera.main;
                    Raylib.ClearBackground(ColorConvert.ToRaylib(cam.backgroundColor.WithAlpha(1f)));
                    scene.Draw(cam);
                    ui.Draw();
                    Raylib.EndTextureMode();
                    finish?.Invoke();
                    var t1 = Stopwatch.GetTimestamp();
                    if (f < 0) continue; // warm-up
                    ms[f] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
                    calls += DrawCounter.DrawCalls;
                    objects += DrawCounter.Objects;
                }
                Array.Sort(ms);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{w}x{h}: draw {FrameFigures.Percentile(ms, 0.5):0.00} ms median, {FrameFigures.Percentile(ms, 0.95):0.00} ms p95; {calls / frames} draw calls and {objects / frames} objects per frame ({frames} frames)"));
                Raylib.UnloadRenderTexture(target);
            }
        }
        finally
        {
            views.Dispose();
            scene.Dispose();
            font.Dispose();
            TextMeasure.Measure = TextMeasure.Approximate;
            Raylib.CloseWindow();
        }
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
