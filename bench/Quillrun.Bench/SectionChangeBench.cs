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
/// in a temporary folder, many times: once on a store that writes in the background as the game's
/// does, once on one that writes at once as tests' and tools' do, in turns. Prints the median, 95th
/// percentile and worst write times, the old section's copy in backups/ the change writes first, and
/// what working out the new save allocates. SECTION_STEPS=1 also times the write's steps one by
/// one (temp file, fsync, rename, folder fsync) and three orders of the two files. Before the rounds the
/// store autosaves and takes an hourly backup, as a played section has (SECTION_COLD=1 leaves that out),
/// and the first round, the change a player meets, is printed on its own. Arguments: the rounds (200).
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
            // The game's store writes in the background; the store of tests and tools writes each save at once. Taken in turns.
            var game = new SaveStore(Path.Combine(folder, "save.dat"), _ => { }) { WriteInBackground = true };
            var tools = new SaveStore(Path.Combine(folder, "tools", "save.dat"), _ => { });
            var build = new List<double>();
            var write = new List<double>();
            var aged = new List<double>();
            var writeAtOnce = new List<double>();
            long allocated = 0, writeAllocated = 0;
            // What a played section has done before its change: autosaves and an hourly backup.
            // SECTION_COLD=1 leaves them out (a process whose first save write is the change).
            if (Environment.GetEnvironmentVariable("SECTION_COLD") == null)
            {
                Prefs.Store = game;
                OldSection(game);
                game.WaitForWrites();
                SaveBackups.TakeHourly();
                SaveBackups.Folder.WaitForWrites();
            }
            for (int r = 0; r < rounds; r++)
            {
                foreach (var store in new[] { game, tools })
                {
                    Prefs.Store = store;
                    OldSection(store);
                    store.WaitForWrites();
                    var sw = Stopwatch.StartNew();
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    var contents = SectionChanger.NewSectionSave(2, DateTime.UtcNow);
                    if (store == game)
                    {
                        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                        build.Add(sw.Elapsed.TotalMilliseconds);
                        // The old section's copy in backups/, written at once before the new save (as the change does).
                        sw.Restart();
                        SaveBackups.TakeBeforeAgeChange();
                        aged.Add(sw.Elapsed.TotalMilliseconds);
                    }
                    sw.Restart();
                    before = GC.GetAllocatedBytesForCurrentThread();
                    if (!SaveGateway.ReplaceAll(contents)) throw new InvalidOperationException("the write failed");
                    (store == game ? write : writeAtOnce).Add(sw.Elapsed.TotalMilliseconds);
                    if (store == game) writeAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
            game.WaitForWrites();
            Prefs.Store = game;
            // The first round is the one a player meets: a section change comes once in a run, its own code not yet compiled.
            Console.WriteLine($"first change of the run: new save {build[0]:0.000} ms, old section's copy {aged[0]:0.000} ms, durable write {write[0]:0.000} ms");
            Console.WriteLine($"{rounds} section changes, {game.Entries().Count()} keys in the new save, file {new FileInfo(game.FilePath).Length} bytes");
            Console.WriteLine($"new save in memory: median {build[rounds / 2]:0.000} ms, {allocated / 1024.0:0.0} KiB allocated");
            Console.WriteLine($"durable write as the game waits for it (main file fsynced with its folder; the backup follows on the writer thread): {Figures(write)}; {writeAllocated / 1024.0:0.0} KiB allocated");
            Console.WriteLine($"the old section's copy in backups/ before it: {Figures(aged)}");
            Console.WriteLine($"durable write of a store writing at once (main + backup, each fsynced): {Figures(writeAtOnce)}");
            if (Environment.GetEnvironmentVariable("SECTION_STEPS") != null) Steps(folder, File.ReadAllBytes(game.FilePath), rounds);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "open")] private static extern int Open([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int flags);
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "fsync")] private static extern int FSync(int fd);
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "close")] private static extern int Close(int fd);

    // The write's steps one by one, as the store takes them: where its time goes.
    private static void Steps(string folder, byte[] bytes, int rounds)
    {
        var names = new[] { "create dir", "temp write", "file fsync", "rename", "folder fsync" };
        var times = names.Select(_ => new List<double>()).ToArray();
        var path = Path.Combine(folder, "steps.dat");
        for (int r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            Directory.CreateDirectory(folder);
            times[0].Add(sw.Elapsed.TotalMilliseconds); sw.Restart();
            using (var fs = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                times[1].Add(sw.Elapsed.TotalMilliseconds); sw.Restart();
                fs.Flush(flushToDisk: true);
                times[2].Add(sw.Elapsed.TotalMilliseconds);
            }
            sw.Restart();
            File.Move(path + ".tmp", path, overwrite: true);
            times[3].Add(sw.Elapsed.TotalMilliseconds); sw.Restart();
            int fd = Open(folder, 0);
            FSync(fd);
            Close(fd);
            times[4].Add(sw.Elapsed.TotalMilliseconds);
        }
        for (int i = 0; i < names.Length; i++)
        {
            var t = times[i];
            t.Sort();
            Console.WriteLine($"  {names[i]}: median {t[rounds / 2]:0.000} ms, 95th {t[(int)(rounds * 0.95)]:0.000} ms, worst {t[^1]:0.000} ms");
        }
        // Three orders of the same two files, taken in turns so the disk's load falls on each alike.
        var variants = new (string Name, Action Run)[]
        {
            ("main then backup, each fsynced", () => { Replace(path, bytes, true); Replace(path + ".bak", bytes, false); }),
            ("both temps written, then fsyncs and renames", () =>
            {
                var a = WriteTemp(path, bytes); var b = WriteTemp(path + ".bak", bytes);
                a.Flush(true); a.Dispose(); File.Move(path + ".tmp", path, true); SyncDir(folder);
                b.Flush(true); b.Dispose(); File.Move(path + ".bak.tmp", path + ".bak", true);
            }),
            ("main only", () => Replace(path, bytes, true)),
        };
        var vt = variants.Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < rounds; r++)
            for (int v = 0; v < variants.Length; v++)
            {
                var sw = Stopwatch.StartNew();
                variants[v].Run();
                vt[v].Add(sw.Elapsed.TotalMilliseconds);
            }
        for (int v = 0; v < variants.Length; v++)
        {
            var t = vt[v];
            t.Sort();
            Console.WriteLine($"  {variants[v].Name}: median {t[rounds / 2]:0.000} ms, 95th {t[(int)(rounds * 0.95)]:0.000} ms, worst {t[^1]:0.000} ms");
        }
    }

    private static string Figures(List<double> t)
    {
        t.Sort();
        return $"median {t[t.Count / 2]:0.000} ms, 95th {t[(int)(t.Count * 0.95)]:0.000} ms, worst {t[^1]:0.000} ms";
    }

    private static FileStream WriteTemp(string path, byte[] bytes)
    {
        var fs = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        fs.Write(bytes, 0, bytes.Length);
        return fs;
    }

    private static void Replace(string path, byte[] bytes, bool syncFolder)
    {
        using (var fs = WriteTemp(path, bytes)) fs.Flush(true);
        File.Move(path + ".tmp", path, true);
        if (syncFolder) SyncDir(Path.GetDirectoryName(path));
    }

    private static void SyncDir(string folder)
    {
        int fd = Open(folder, 0);
        FSync(fd);
        Close(fd);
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
