using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;

namespace Quillrun.Bench;

/// <summary>
/// What a backup costs the frame that takes it, for a 200-key save: the hourly backup (snapshot on
/// the frame, the durable write on the folder's background task), the age change's backup (written
/// on the frame, before the change's own write) and the listing the backups page reads when it opens
/// (ten backups). Optional argument: a folder to run in (default the temp folder).
/// </summary>
public sealed class BackupsBench : IBenchmark
{
    public string Name => "backups";

    public void Run(string[] args)
    {
        const int keys = 200;
        const int iterations = 60;
        var root = args.Length > 0 ? args[0] : Path.GetTempPath();
        var folder = Path.Combine(root, "quillrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var before = Prefs.Store;
        try
        {
            var store = new SaveStore(Path.Combine(folder, "save.dat"));
            for (int i = 0; i < keys; i++)
                store.SetString("Cash" + i, (i * 1.2345678901234e17).ToString("G15", CultureInfo.InvariantCulture));
            store.SetInt(SaveKeys.FirstLoad, 1);
            store.Flush();
            Prefs.Store = store;

            var hourly = Time(iterations, () => SaveBackups.TakeHourly());
            var sw = Stopwatch.StartNew();
            SaveBackups.Folder.WaitForWrites();
            var drain = sw.Elapsed.TotalMilliseconds;
            var age = Time(iterations, () => SaveBackups.TakeBeforeAgeChange());
            var list = Time(20, () => SaveBackups.List());
            var count = SaveBackups.List().Count;
            Console.WriteLine($"folder {root}, {keys} keys, file {new FileInfo(store.FilePath).Length} bytes");
            Console.WriteLine($"hourly backup on the frame: median {hourly.Median:F3} ms, max {hourly.Max:F3} ms ({iterations} taken; the background task drained the rest in {drain:F1} ms)");
            Console.WriteLine($"age change backup on the frame (durable write): median {age.Median:F3} ms, max {age.Max:F3} ms");
            Console.WriteLine($"backups page listing {count} backups (five hourly, the rest age changes): median {list.Median:F3} ms, max {list.Max:F3} ms");
        }
        finally
        {
            Prefs.Store = before;
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static (double Median, double Max) Time(int n, Action act)
    {
        var times = new double[n];
        var sw = new Stopwatch();
        for (var i = 0; i < n; i++)
        {
            sw.Restart();
            act();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[n / 2], times[^1]);
    }
}
