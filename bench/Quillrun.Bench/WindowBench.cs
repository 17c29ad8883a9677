using System.Diagnostics;
using System.Globalization;
using Quillrun.Desktop;
using Quillrun.Desktop.Diagnostics;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game;
using Quillrun.Game.Core;
using Raylib_cs;
using Camera = Quillrun.Engine.Scene.Camera;

namespace Quillrun.Bench;

/// <summary>
/// What a frame costs in the real window, beside the floor of a bare Raylib-cs program. The game
/// runs on a late save (the fifth age, six managed stations, the money train bought, a zeppelin
/// and the helicopter in the air after half a minute of play) in a window of 540 × 960 and of
/// 1080 × 1920, at each graphics level, opened with the window flags the game itself chooses. Each
/// frame is the game's own: one engine step, the scene and the interface drawn, the frame shown
/// (present included). Per case it prints the p50 and p99 frame time, the triangles and draw calls
/// per frame and the samples per pixel (fragments that passed the depth test over the window's
/// pixels, an occlusion query). Then a bare program in its own process (a plain Raylib-cs window
/// of the same size, no extra flags) draws as many triangles in as many draw calls, as a grid
/// of flat patches over the window, and the line gives its p50 and the ratio. Cases take turns
/// with their bare runs, several rounds, and the median of the rounds counts. Each run also gives
/// its process's processor time per frame (the renderer's threads included; the display server's
/// share of showing the frame not), and the line the median of the rounds' processor-time ratios:
/// on a loaded machine the waits for a turn on a processor swing the wall time, much less this.
/// Needs a display (xvfb-run -a -s "-screen 0 1200x2000x24"). Arguments: frames per case (240),
/// rounds (3); WINDOW_SIZES=540x960 and WINDOW_LEVELS=low,high pick cases; WINDOW_PASSES=card or
/// software draws the passes of that kind of renderer whatever the GL is; WINDOW_SHOT=DIR saves
/// each case's last frame; "window diff A.png B.png [MARKED.png]" counts the pixels two frames differ by,
/// and "window pair A.png B.png OUT.png X Y W H [SCALE]" puts the same part of both side by side.
/// </summary>
public sealed class WindowBench : IBenchmark
{
    public string Name => "window";

    private const float Dt = 1f / 60f;
    private static readonly string[] LevelNames = { "low", "medium", "high" };

    public void Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "bare") { BareWindow.Run(args.Skip(1).ToArray()); return; }
        if (args.Length > 0 && args[0] == "case") { RunCase(args.Skip(1).ToArray()); return; }
        if (args.Length > 0 && args[0] == "diff") { Diff(args[1], args[2], args.Length > 3 ? args[3] : null); return; }
        if (args.Length > 0 && args[0] == "pair") { Pair(args[1], args[2], args[3], args.Skip(4).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray()); return; }
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 240;
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var sizes = (Environment.GetEnvironmentVariable("WINDOW_SIZES") ?? "540x960,1080x1920").Split(',');
        var levels = (Environment.GetEnvironmentVariable("WINDOW_LEVELS") ?? "low,medium,high").Split(',');
        Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        var results = new Dictionary<string, (List<CaseResult> Game, List<double> Bare, List<double> GameCpu, List<double> BareCpu)>();
        for (var round = 0; round < rounds; round++)
            foreach (var size in sizes)
                foreach (var level in levels)
                {
                    var key = $"{size} {level}";
                    if (!results.TryGetValue(key, out var r)) results[key] = r = (new(), new(), new(), new());
                    // The game's case first, then the bare program drawing what it drew.
                    var game = Child("case", size, level, frames.ToString(CultureInfo.InvariantCulture));
                    var g = CaseResult.Parse(game);
                    if (g == null) { Console.WriteLine($"window {key}: the case failed:\n{game}"); continue; }
                    r.Game.Add(g);
                    var bare = Child("bare", size, g.Triangles.ToString(CultureInfo.InvariantCulture), g.Calls.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture));
                    var b = CaseResult.Parse(bare);
                    if (b == null) { Console.WriteLine($"window {key}: the bare run failed:\n{bare}"); continue; }
                    r.Bare.Add(b.P50);
                    r.GameCpu.Add(g.CpuMs);
                    r.BareCpu.Add(b.CpuMs);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"  round {round + 1} {key}: p50 {g.P50:0.0} ms p99 {g.P99:0.0} ms, processor {g.CpuMs:0.0} ms, {g.Triangles} triangles, {g.Calls} calls, {g.SamplesPerPixel:0.00} samples/px ({g.Note}) | bare p50 {b.P50:0.0} ms, processor {b.CpuMs:0.0} ms, {b.SamplesPerPixel:0.00} samples/px"));
                }
        Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        foreach (var (key, r) in results)
        {
            if (r.Game.Count == 0 || r.Bare.Count == 0) continue;
            var p50 = Median(r.Game.Select(c => c.P50));
            var p99 = Median(r.Game.Select(c => c.P99));
            var bare = Median(r.Bare);
            var cpuRatio = Median(r.GameCpu.Zip(r.BareCpu, (a, b) => a / b));
            var g = r.Game[^1];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window {key}: p50 {p50:0.0} ms p99 {p99:0.0} ms | bare {bare:0.0} ms | ratio {p50 / bare:0.00}, processor time ratio {cpuRatio:0.00}   ({g.Triangles} triangles, {g.Calls} calls, {g.SamplesPerPixel:0.00} samples/px, {g.Note})"));
        }
    }

    /// <summary>
    /// How two pictures of the same size differ: the pixels whose largest channel difference is over
    /// 0, over 4 and over 16, and that largest difference; with <paramref name="marked"/>, a picture
    /// of the first with every pixel that differs by more than 4 in magenta.
    /// </summary>
    private static unsafe void Diff(string a, string b, string marked)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ia = Raylib.LoadImage(a);
        var ib = Raylib.LoadImage(b);
        if (ia.Width != ib.Width || ia.Height != ib.Height) { Console.WriteLine($"diff: sizes differ ({ia.Width}x{ia.Height}, {ib.Width}x{ib.Height})"); return; }
        var ca = Raylib.LoadImageColors(ia);
        var cb = Raylib.LoadImageColors(ib);
        int n = ia.Width * ia.Height, over0 = 0, over4 = 0, over16 = 0, max = 0;
        for (var i = 0; i < n; i++)
        {
            var d = Math.Max(Math.Abs(ca[i].R - cb[i].R), Math.Max(Math.Abs(ca[i].G - cb[i].G), Math.Abs(ca[i].B - cb[i].B)));
            if (d > 0) over0++;
            if (d > 4) over4++;
            if (d > 16) over16++;
            max = Math.Max(max, d);
            if (marked != null && d > 4) ca[i] = new Raylib_cs.Color(255, 0, 255, 255);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"diff {Path.GetFileName(a)}: {over0} px differ ({over0 * 100.0 / n:0.00} %), {over4} by more than 4, {over16} by more than 16, largest channel difference {max}"));
        if (marked != null)
        {
            var img = new Raylib_cs.Image { Data = ca, Width = ia.Width, Height = ia.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(img, marked);
        }
        Raylib.UnloadImageColors(ca);
        Raylib.UnloadImageColors(cb);
        Raylib.UnloadImage(ia);
        Raylib.UnloadImage(ib);
    }

    /// <summary>The same part (x, y, width, height) of two pictures side by side, enlarged <c>scale</c> times, to look at them together.</summary>
    private static void Pair(string a, string b, string output, int[] box)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var (x, y, w, h, scale) = (box[0], box[1], box[2], box[3], box.Length > 4 ? box[4] : 1);
        var ia = Raylib.LoadImage(a);
        var ib = Raylib.LoadImage(b);
        var rect = new Rectangle(x, y, w, h);
        Raylib.ImageCrop(ref ia, rect);
        Raylib.ImageCrop(ref ib, rect);
        Raylib.ImageResizeNN(ref ia, w * scale, h * scale);
        Raylib.ImageResizeNN(ref ib, w * scale, h * scale);
        var both = Raylib.GenImageColor(w * scale * 2 + 4, h * scale, new Raylib_cs.Color(255, 0, 255, 255));
        Raylib.ImageDraw(ref both, ia, new Rectangle(0, 0, w * scale, h * scale), new Rectangle(0, 0, w * scale, h * scale), Raylib_cs.Color.White);
        Raylib.ImageDraw(ref both, ib, new Rectangle(0, 0, w * scale, h * scale), new Rectangle(w * scale + 4, 0, w * scale, h * scale), Raylib_cs.Color.White);
        Raylib.ExportImage(both, output);
        Raylib.UnloadImage(ia);
        Raylib.UnloadImage(ib);
        Raylib.UnloadImage(both);
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v.Length == 0 ? double.NaN : v[v.Length / 2];
    }

    /// <summary>This benchmark program again, in a process of its own, with its output.</summary>
    private static string Child(params string[] args)
    {
        var self = Environment.ProcessPath;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run through the host when the bench was started as "dotnet Quillrun.Bench.dll".
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        psi.ArgumentList.Add("window");
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output + err.Result;
    }

    /// <summary>One case's figures, as a child prints them on its "result" line.</summary>
    internal sealed record CaseResult(double P50, double P99, long Triangles, int Calls, double SamplesPerPixel, double CpuMs, string Note)
    {
        public static CaseResult Parse(string output)
        {
            foreach (var line in output.Split('\n'))
            {
                if (!line.StartsWith("result ", StringComparison.Ordinal)) continue;
                var f = line.Split(' ', 8);
                var c = CultureInfo.InvariantCulture;
                return new CaseResult(double.Parse(f[1], c), double.Parse(f[2], c), long.Parse(f[3], c), int.Parse(f[4], c), double.Parse(f[5], c), double.Parse(f[6], c), f.Length > 7 ? f[7].Trim() : "");
            }
            return null;
        }

        public static string Line(double[] frameMs, long triangles, int calls, double samples, double cpuMs, string note)
        {
            Array.Sort(frameMs);
            return string.Create(CultureInfo.InvariantCulture,
                $"result {FrameFigures.Percentile(frameMs, 0.5):0.000} {FrameFigures.Percentile(frameMs, 0.99):0.000} {triangles} {calls} {samples:0.000} {cpuMs:0.000} {note}");
        }
    }

    /// <summary>The late save's keys: the fifth age of scripts/late-ages.save, with the sixth station, its manager, the money train and the level.</summary>
    private static MemoryStore LateSave(int level)
    {
        var store = new MemoryStore();
        using (var lines = new StreamReader(FindUp(Path.Combine("scripts", "late-ages.save"))))
        {
            if (!SaveFileLoad.TryRead(lines, out var entries, out var problem)) throw new InvalidDataException("scripts/late-ages.save: " + problem);
            store.ReplaceAll(entries);
        }
        store.SetInt(SaveKeys.AcilanToplamistasyon, 6);
        store.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 6), 1);
        store.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 6), 1);
        store.SetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 6), 40);
        store.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, 6), 1);
        for (var k = 1; k <= 4; k++) store.SetInt(SaveKeys.For(SaveKeys.ParavagonuBase, k), 1);
        store.SetInt(SaveKeys.QualitySettings, level);
        return store;
    }

    private static string FindUp(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, relative);
            if (File.Exists(p)) return p;
        }
        var here = Path.Combine(Environment.CurrentDirectory, relative);
        if (File.Exists(here)) return here;
        throw new FileNotFoundException("cannot find " + relative + " above the bench or the working folder");
    }

    /// <summary>One case in this process: the game's window at a size and level, the late save played for half a minute, then timed.</summary>
    private static void RunCase(string[] args)
    {
        var (w, h) = ParseSize(args[0]);
        var level = Array.IndexOf(LevelNames, args[1]);
        var frames = int.Parse(args[2], CultureInfo.InvariantCulture);
        if (!DisplayProbe.CanOpenWindow(out var why, out var hold)) { Console.WriteLine("no window: " + why); return; }
        NativeLog.Install(verbose: false);
        var store = LateSave(level);
        // Online, so the helicopter comes and the boost offers show; the same draws of chance and a clock
        // that moves with the steps, so two builds show the same picture at the same frame.
        Quillrun.Engine.Services.Platform.Reachability = new Online();
        Quillrun.Engine.Services.Platform.Random = new Quillrun.Engine.Services.SystemRandom(22);
        var clock = new Quillrun.Desktop.Services.SteppedClock();
        Quillrun.Engine.Services.Platform.Clock = clock;
        // As the game opens its window (WINDOW_MSAA=always: 4× samples in every case, as the game did before).
        MultisampleChoice choice;
        string renderer;
        if (Environment.GetEnvironmentVariable("WINDOW_MSAA") == "always")
        {
            choice = new MultisampleChoice(true, "always on");
            Raylib.SetConfigFlags(choice.Flags);
            Raylib.InitWindow(w, h, "Quillrun window benchmark");
            renderer = GlInfo.Renderer();
        }
        else
        {
            var kind = Environment.GetEnvironmentVariable("WINDOW_RENDERER") switch { "software" => RendererKind.Software, "hardware" => RendererKind.Hardware, _ => RendererKind.Unknown };
            choice = WindowMultisampling.OpenWindow(kind, level, setting: true, 0, w, h, "Quillrun window benchmark", out renderer);
        }
        hold?.Dispose();
        Raylib.SetTargetFPS(0);
        var note = WindowMultisampling.Describe(choice, renderer);
        var font = UiFont.Load();
        TextMeasure.Measure = font.Measure;
        var scene = new SceneRenderer();
        // WINDOW_PASSES=card draws a graphics card's passes (high's finishing pass) on any renderer, to compare.
        var quality = new QualityRenderer(scene, Environment.GetEnvironmentVariable("WINDOW_PASSES") switch
        {
            "card" => RendererKind.Hardware,
            "software" => RendererKind.Software,
            _ => RendererKind.Unknown,
        });
        var views = new CameraViewPainter();
        var ui = new UiRenderer(font) { Views = views };
        quality.AfterClear = ui.HideSceneUnderPanels;
        var query = new SampleQuery();
        var sceneQuery = new SampleQuery();
        try
        {
            World.ThrowOnError = false;
            GameBoot.Boot(store, GameBoot.FirstScene);
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            // Through the loading scene into the age, then half a minute of play so the zeppelin flies.
            void Step() { World.Step(Dt); clock.Advance(Dt); }
            for (var i = 0; i < 60 * 30 && World.ActiveScene?.name != "Oyun5"; i++) Step();
            for (var i = 0; i < 60 * 32; i++) Step();
            QualitySettings.SetQualityLevel(level);
            var times = new List<double>();
            long triangles = 0;
            long calls = 0;
            double samples = 0, sceneSamples = 0;
            var measured = 0;
            var cpu = TimeSpan.Zero;
            for (var f = -30; f < frames; f++)
            {
                if (f == 0) cpu = Process.GetCurrentProcess().TotalProcessorTime;
                var t0 = Stopwatch.GetTimestamp();
                Step();
                DrawCounter.BeginFrame();
                views.Render(scene);
                Raylib.BeginDrawing();
                var count = f >= 0 && (f & 7) == 0;
                // The scene's samples and the interface's, counted apart (one query runs at a time).
                if (count) sceneQuery.Begin();
                var cam = Camera.main;
                var bg = cam != null && cam.isActiveAndEnabled ? cam.backgroundColor : new Quillrun.Engine.Core.Color(0.1f, 0.1f, 0.12f);
                quality.Draw(cam, ColorConvert.ToRaylib(bg.WithAlpha(1f)));
                Rlgl.DrawRenderBatchActive();
                if (count) { sceneQuery.End(); query.Begin(); }
                ui.Draw();
                Rlgl.DrawRenderBatchActive();
                if (count) query.End();
                Raylib.EndDrawing();
                var t1 = Stopwatch.GetTimestamp();
                if (f < 0) continue;
                times.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                triangles += DrawCounter.Triangles;
                calls += DrawCounter.DrawCalls;
                if (count)
                {
                    var px = (double)(Raylib.GetRenderWidth() * Raylib.GetRenderHeight());
                    var inScene = sceneQuery.Result() / px;
                    sceneSamples += inScene;
                    samples += inScene + query.Result() / px;
                    measured++;
                }
            }
            if (Environment.GetEnvironmentVariable("WINDOW_SHOT") is { } shot)
                ScreenCapture.SavePng(Path.Combine(shot, $"window-{w}x{h}-{LevelNames[level]}.png"));
            var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
            Console.WriteLine(CaseResult.Line(times.ToArray(), triangles / frames, (int)(calls / frames), measured > 0 ? samples / measured : double.NaN, cpuMs,
                string.Create(CultureInfo.InvariantCulture, $"the scene {sceneSamples / Math.Max(1, measured):0.00} samples/px; {note}")));
        }
        finally
        {
            query.Dispose();
            sceneQuery.Dispose();
            ui.Dispose();
            views.Dispose();
            quality.Dispose();
            scene.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
        }
    }

    internal static (int W, int H) ParseSize(string s)
    {
        var p = s.Split('x');
        return (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture));
    }

    private sealed class Online : Quillrun.Engine.Services.IReachability
    {
        public Quillrun.Engine.Services.Reachability Current => Quillrun.Engine.Services.Reachability.ViaLocalArea;
    }
}
