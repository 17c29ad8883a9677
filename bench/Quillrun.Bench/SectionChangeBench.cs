using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;

namespace Quillrun.Bench;

/// <summary>
/// The section change's one durable write: a played first section's save (stations, managers,
/// quests, permanent levels, settings, a nickname, a cloud account) is turned into the second
/// section's save in memory and written whole (temp file, flush, rename, folder sync, backup),
/// in a temporary folder, many times. Prints the median and worst write time and what working
/// out the new save allocates. Arguments: the rounds (200).
/// </summary>
public sealed class SectionChangeBench : IBenchmark
{
    public string Name => "sectionchange";

    public void Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var folder = Path.Combine(Path.GetTempPath(), "quillrun-sectionbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            World.Reset();
            GameStatics.ResetAll();
            var store = new SaveStore(Path.Combine(folder, "save.dat"), _ => { });
            Prefs.Store = store;
            var build = new List<double>();
            var write = new List<double>();
            long allocated = 0;
            for (int r = 0; r < rounds; r++)
            {
                OldSection(store);
                var sw = Stopwatch.StartNew();
                long before = GC.GetAllocatedBytesForCurrentThread();
                var contents = SectionChanger.NewSectionSave(2, DateTime.UtcNow);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                build.Add(sw.Elapsed.TotalMilliseconds);
                sw.Restart();
                if (!SaveGateway.ReplaceAll(contents)) throw new InvalidOperationException("the write failed");
                write.Add(sw.Elapsed.TotalMilliseconds);
            }
            build.Sort();
            write.Sort();
            Console.WriteLine($"{rounds} section changes, {store.Entries().Count()} keys in the new save, file {new FileInfo(store.FilePath).Length} bytes");
            Console.WriteLine($"new save in memory: median {build[rounds / 2]:0.000} ms, {allocated / 1024.0:0.0} KiB allocated");
            Console.WriteLine($"durable write (main + backup, fsynced): median {write[rounds / 2]:0.000} ms, 95th {write[(int)(rounds * 0.95)]:0.000} ms, worst {write[^1]:0.000} ms");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void OldSection(IKeyValueStore s)
    {
        s.SetInt(SaveKeys.AktifAge, 1);
        s.SetInt(SaveKeys.JETON, 120);
        s.SetString(SaveKeys.Reputation, "3500");
        s.SetInt(SaveKeys.Playerid, 4242);
        s.SetInt(SaveKeys.Dilimiz, 1);
        s.SetString(SaveKeys.PlayerName, "Rail Baron");
        s.SetString(SaveKeys.Cloudidvariable, "baron.01");
        s.SetString(SaveKeys.Cloudpinvariable, "protected-pin");
        s.SetInt(SaveKeys.Permanentbiletfiyatilevel, 3);
        for (int n = 1; n <= 6; n++)
        {
            s.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n), 1);
            s.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, n), 1);
            s.SetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, n), 80);
            s.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, n), 1);
            s.SetFloat(SaveKeys.For(SaveKeys.ringHiziBase, n), 3f);
            s.SetInt(SaveKeys.For(SaveKeys.RinghiziupgkacBase, n), 70);
        }
        foreach (var q in SaveKeys.QuestSeries) s.SetInt(SaveKeys.QuestDone(q, 1), 1);
        s.SetString(SaveKeys.Cash, "2.1e23");
        s.Flush();
        GameManager.SetJeton(120);
        GameManager.SetReputation(3500);
    }
}
