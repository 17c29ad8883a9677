using System.Diagnostics;
using System.Globalization;

namespace Quillrun.Bench;

/// <summary>
/// From launch to the first frame to exit: the game's program (<c>--frames 1</c> on a fresh save in a
/// folder of its own, 540 × 960) against a bare Raylib-cs window that shows one frame
/// (bench/Quillrun.BareWindow), published the same way, taking turns, several runs each; prints
/// the medians and their ratio. Needs a display (xvfb-run -a). Arguments: the game's program,
/// the bare one, runs (10), and optionally a second build of the game timed in the same turns
/// (the build before a change). A program path ending in .dll runs through dotnet.
/// </summary>
public sealed class StartBench : IBenchmark
{
    public string Name => "start";

    public void Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.WriteLine("start: GAME BARE [RUNS] [GAME2] (published programs; see the README)");
            return;
        }
        var game = args[0];
        var bare = args[1];
        var runs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 10;
        // A second build of the game (the one before a change, say) takes its turn in the same rounds.
        var other = args.Length > 3 ? args[3] : null;
        var folder = Path.Combine(Path.GetTempPath(), "quillrun-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        var g = new List<double>();
        var b = new List<double>();
        var o = new List<double>();
        try
        {
            // One of each first, uncounted: the system's file cache then holds both programs.
            for (var i = -1; i < runs; i++)
            {
                var tg = RunGame(game, folder, $"run{i + 1}");
                var tb = Time(bare, "540", "960");
                var to = other != null ? RunGame(other, folder, $"other{i + 1}") : 0;
                if (i < 0) continue;
                g.Add(tg);
                b.Add(tb);
                o.Add(to);
            }
        }
        finally { Directory.Delete(folder, true); }
        Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Trim()}");
        var mg = Median(g);
        var mb = Median(b);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start (launch, first frame, exit; median of {runs}): game {mg:0} ms (fastest {g.Min():0}) | bare {mb:0} ms (fastest {b.Min():0}) | ratio {mg / mb:0.00}"));
        if (other != null)
        {
            var mo = Median(o);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start of {other}: {mo:0} ms (fastest {o.Min():0}) | ratio to bare {mo / mb:0.00} | the first game against it {mg / mo:0.00}"));
        }
    }

    private static double Median(List<double> list)
    {
        var sorted = list.OrderBy(x => x).ToList();
        return sorted[sorted.Count / 2];
    }

    private static double RunGame(string program, string folder, string run)
    {
        var save = Path.Combine(folder, run, "save.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        return Time(program, "--save", save, "--frames", "1", "--size", "540x960");
    }

    private static double Time(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program.EndsWith(".dll", StringComparison.Ordinal) ? "dotnet" : program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (program.EndsWith(".dll", StringComparison.Ordinal)) psi.ArgumentList.Add(program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        sw.Stop();
        if (p.ExitCode != 0) Console.WriteLine($"  {Path.GetFileName(program)} exited with {p.ExitCode}: {err.Result.Trim()}");
        return sw.Elapsed.TotalMilliseconds;
    }
}
