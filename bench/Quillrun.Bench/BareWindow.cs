using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Quillrun.Bench;

/// <summary>
/// The floor the window benchmark measures against: a plain Raylib-cs window of the same size (no
/// flags of its own), cleared each frame and covered by a grid of flat patches, as many draw calls as
/// the game's frame made and together as many triangles, with the library's default material.
/// Arguments: WxH, triangles, calls, frames. Prints the same "result" line as a game case.
/// </summary>
public static class BareWindow
{
    public static void Run(string[] args)
    {
        var (w, h) = WindowBench.ParseSize(args[0]);
        var triangles = long.Parse(args[1], CultureInfo.InvariantCulture);
        var calls = Math.Max(1, int.Parse(args[2], CultureInfo.InvariantCulture));
        var frames = int.Parse(args[3], CultureInfo.InvariantCulture);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(w, h, "bare");
        Raylib.SetTargetFPS(0);
        // Each patch a plane of res × res squares (two triangles each), close to the game's triangles per call.
        var res = Math.Max(1, (int)Math.Round(Math.Sqrt(triangles / (double)calls / 2)));
        var mesh = Raylib.GenMeshPlane(1, 1, res, res);
        var material = Raylib.LoadMaterialDefault();
        // The patches tile the view: a grid of cols × rows patches.
        var cols = (int)Math.Ceiling(Math.Sqrt(calls * (double)w / h));
        var rows = (calls + cols - 1) / cols;
        var cam = new Camera3D { Position = new Vector3(cols / 2f, 10, rows / 2f), Target = new Vector3(cols / 2f, 0, rows / 2f), Up = -Vector3.UnitZ, FovY = rows, Projection = CameraProjection.Orthographic };
        var query = new SampleQuery();
        var times = new List<double>();
        double samples = 0;
        var measured = 0;
        var cpu = TimeSpan.Zero;
        for (var f = -30; f < frames; f++)
        {
            if (f == 0) cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            var count = f >= 0 && (f & 7) == 0;
            if (count) query.Begin();
            Raylib.ClearBackground(new Color(40, 90, 60, 255));
            Raylib.BeginMode3D(cam);
            for (var i = 0; i < calls; i++)
            {
                var m = Matrix4x4.CreateTranslation(i % cols + 0.5f, 0, i / cols + 0.5f);
                Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(m));
            }
            Raylib.EndMode3D();
            Rlgl.DrawRenderBatchActive();
            if (count) query.End();
            Raylib.EndDrawing();
            var t1 = Stopwatch.GetTimestamp();
            if (f < 0) continue;
            times.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            if (count)
            {
                samples += query.Result() / (double)(w * h);
                measured++;
            }
        }
        var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / frames;
        Console.WriteLine(WindowBench.CaseResult.Line(times.ToArray(), 2L * res * res * calls, calls, measured > 0 ? samples / measured : double.NaN, cpuMs, "bare"));
        query.Dispose();
        Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
    }
}
