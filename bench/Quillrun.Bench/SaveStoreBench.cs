/*
 * Times SaveStore.Flush on a store filled with a mix of int, float and string keys. An untimed
 * first flush writes the full set, then each pass changes one key and times only the flush that
 * follows. The files live in a uniquely named folder, which is deleted at the end even if a pass
 * throws.
 */
using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Saving;

namespace Quillrun.Bench;

/// <summary>
/// One frame's save of a 200-key store: change one key, Flush (temp file, fsync, rename,
/// folder fsync, backup refresh). Optional argument: a folder to run in (default the temp folder),
/// to measure a real disk rather than tmpfs.
/// </summary>
public sealed class SaveStoreBench : IBenchmark
{
    public string Name => "savestore";

    public void Run(string[] args)
    {
        const int keys = 200;
        const int warmup = 20;
        const int iterations = 200;
        var root = args.Length > 0 ? args[0] : Path.GetTempPath();
        var folder = Path.Combine(root, "quillrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var store = new SaveStore(Path.Combine(folder, "save.dat"));
            for (int i = 0; i < keys; i++)
            {
                switch (i % 3)
                {
                    case 0: store.SetInt("istasyonLevel" + i, i * 37); break;
                    case 1: store.SetFloat("ringHizi" + i, i * 1.37f); break;
                    default: store.SetString("Cash" + i, (i * 1.2345678901234e17).ToString("G15", CultureInfo.InvariantCulture)); break;
                }
            }
            store.Flush();

            var times = new double[iterations];
            var sw = new Stopwatch();
            for (int n = 0; n < warmup + iterations; n++)
            {
                // Key 2 was filled by the default case (2 % 3 = 2), so this overwrites it and the
                // count stays at 200. The value n differs on each pass, so each flush has a change
                // to write.
                store.SetString("Cash2", n.ToString(CultureInfo.InvariantCulture));
                sw.Restart();
                store.Flush();
                sw.Stop();
                // Passes 0 to 19 are dropped; pass 20 lands in times[0] and pass 219 in
                // times[199].
                if (n >= warmup) times[n - warmup] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            var bytes = new FileInfo(store.FilePath).Length;
            Console.WriteLine($"folder {root}, {keys} keys, file {bytes} bytes, {iterations} writes (+{warmup} warm-up), {store.WriteCount} durable writes");
            // Needs the sorted array: the median is times[100], p90 is times[180].
            Console.WriteLine($"median {times[iterations / 2]:F3} ms, p90 {times[iterations * 9 / 10]:F3} ms, max {times[^1]:F3} ms (budget 2 ms median)");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
