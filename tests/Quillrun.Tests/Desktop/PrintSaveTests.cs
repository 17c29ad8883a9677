/*
 * Runs the game as a separate process on prepared saves and checks the exit code, output and error
 * text of its printing mode. Saves come from a SaveStore, from raw bytes, or from the game's own
 * --write-save fed through standard input. Two tests first let the game play the save headless, so
 * the printed figures are the ones that run wrote back. The processes share only the file, so a
 * save must be flushed, and each run ended, before the next one starts.
 */
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Desktop;

/// <summary><c>--print-save</c> of the real executable: every key sorted as key, type and value; a bad file gives exit code 2 and a message.</summary>
public class PrintSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives every test a folder to
    /// itself.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-print-" + Guid.NewGuid().ToString("N"));

    public PrintSaveTests() { Directory.CreateDirectory(_folder); }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind, so that cleanup
        // does not fail a test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void AGoodFileIsPrintedOneKeyPerLineSortedByKey()
    {
        var path = Path.Combine(_folder, "save.dat");
        var store = new SaveStore(path);
        // The keys are set out of order, so the sorted output below cannot come from insertion
        // order.
        store.SetInt("Level", 7);
        store.SetString("Dilimiz", "tr");
        store.SetFloat("Cash", 6010.5f);
        store.SetString("StationName", "İstasyon\tŞehir");
        store.Flush();

        var r = DesktopProcess.Run(new[] { "--print-save", path }, window: false, TimeSpan.FromMinutes(1));
        Assert.True(r.ExitCode == 0, r.Err);
        var lines = r.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The tab inside the station name is printed as a backslash and a t, which keeps each line
        // at three tab-separated fields.
        Assert.Equal(new[]
        {
            "Cash\tfloat\t6010.5",
            "Dilimiz\ttext\ttr",
            "Level\tint\t7",
            "StationName\ttext\tİstasyon\\tŞehir",
        }, lines);
    }

    [Fact]
    public void APlayedSaveListsTheStatisticsTheGameKept()
    {
        var path = Path.Combine(_folder, "played.dat");
        var store = new SaveStore(path);
        foreach (var (key, v) in new[]
                 {
                     ("FirstLoad", 1), ("Dilimiz", 1), ("AllGuidesDone", 1), ("NewUpdateForOlds", 1), ("YeniKullanici", 1), ("AktifAge", 1),
                     ("notifcationClose", 1), ("AcilanToplamistasyon", 1), ("SatinAlinanistasyon1", 1), ("StationUnlocked1", 1), ("ManagerGet1", 1), ("RingAcikmi1", 1),
                 })
            store.SetInt(key, v);
        store.SetFloat("KatmanKac", 1);
        store.SetFloat("TrenMaxHizi1", 6);
        store.SetString("Cash", "6010");
        store.Flush();

        // At the fixed step, 2400 frames make forty seconds of game time (60 a second), however
        // fast the machine runs them.
        var run = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--frames", "2400", "--save", path }, window: false, TimeSpan.FromMinutes(2));
        Assert.True(run.ExitCode == 0, run.Err);
        var r = DesktopProcess.Run(new[] { "--print-save", path }, window: false, TimeSpan.FromMinutes(1));
        Assert.True(r.ExitCode == 0, r.Err);
        // ToDictionary throws on a repeated key, so this also checks that no key is printed twice.
        var lines = r.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToDictionary(f => f[0], f => (f[1], f[2]));
        double Number(string key)
        {
            // Checked before the lookup so that a failure names the missing statistic.
            Assert.True(lines.ContainsKey(key), key + " is not printed");
            return double.Parse(lines[key].Item2, System.Globalization.CultureInfo.InvariantCulture);
        }
        // Forty seconds of frames, less the loading screen's few seconds.
        Assert.InRange(Number("StatPlayTime"), 30, 40);
        // Only age 1 is played and the save began without statistics, so the total and the age's
        // own time must match exactly.
        Assert.Equal(Number("StatPlayTime"), Number("StatAgeTime1"));
        Assert.Equal("int", lines["StatLaps"].Item1);
        // Play time is stored as text although it holds a number, which is why Number parses the
        // printed value whatever its type.
        Assert.Equal("text", lines["StatPlayTime"].Item1);
        Assert.True(Number("StatStops") >= Number("StatLaps") && Number("StatLaps") >= 1, "laps and stops counted");
        Assert.True(Number("StatPassengers") > 0, "passengers carried");
        Assert.True(Number("StatCashEarnedSection") > 0, "cash earned");
        Assert.Equal(Number("StatCashEarnedSection"), Number("StatCashEarnedTotal"));
        // Called for the checks inside Number: the key must be printed and must parse, but its
        // value may be zero.
        foreach (var key in new[] { "StatBestIncome", "StatZeppelins", "StatMoneyWagons" }) Number(key);
    }

    [Fact]
    public void TheStatisticsScriptPlaysHeadlessAndTheFiguresItRanOnArePrinted()
    {
        var path = Path.Combine(_folder, "stats-page.dat");
        var write = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true, RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var a in new[] { DesktopProcess.GameDll, "--write-save", path }) write.ArgumentList.Add(a);
        using (var p = System.Diagnostics.Process.Start(write)!)
        {
            p.StandardInput.Write(File.ReadAllText(TestHost.RepoFile("scripts/stats-page.save")));
            // Closing the input marks its end for a child that reads until there is no more.
            p.StandardInput.Close();
            // Drained before waiting, since a child blocked on a full error pipe would never exit.
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, err);
        }
        var run = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--save", path, "--script", TestHost.RepoFile("scripts/stats-page") },
            window: false, TimeSpan.FromMinutes(2));
        Assert.True(run.ExitCode == 0, run.Err);
        var r = DesktopProcess.Run(new[] { "--print-save", path }, window: false, TimeSpan.FromMinutes(1));
        var lines = r.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToDictionary(f => f[0], f => f[2]);
        double N(string key) => double.Parse(lines[key], System.Globalization.CultureInfo.InvariantCulture);
        // The prepared figures, and the seconds the script played on top of them.
        Assert.InRange(N("StatPlayTime"), 200010, 200030);
        Assert.InRange(N("StatAgeTime3"), 3610, 3630);
        // Exact, unlike the two ranges above: age 3 is the one being played, so age 1's time must
        // come through unchanged.
        Assert.Equal(110000, N("StatAgeTime1"));
        Assert.True(N("StatLaps") > 12345 && N("StatStops") > 74070 && N("StatPassengers") > 23456789, "the line ran on");
        // (what a few seconds earn is below the fifteenth digit of the all-time total)
        Assert.True(N("StatCashEarnedSection") > 4.56e22 && N("StatCashEarnedTotal") >= 3.21e24, "it earned");
        Assert.Equal(412, N("StatZeppelins"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("missing")]
    public void AFileThatDoesNotReadBackWholeGivesCode2AndAMessage(string kind)
    {
        var path = Path.Combine(_folder, kind + ".dat");
        // "missing" has no case on purpose: its path is never created.
        switch (kind)
        {
            case "garbage": File.WriteAllBytes(path, new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x42, 0x0A, 0x99 }); break;
            // A file of zero bytes counts as unreadable, not as a save with no keys.
            case "empty": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            case "truncated":
                var good = Path.Combine(_folder, "good.dat");
                var s = new SaveStore(good);
                // Twenty keys give the file enough content that its first half is a genuine
                // beginning with the rest cut off.
                for (var i = 0; i < 20; i++) s.SetInt("Key" + i, i);
                s.Flush();
                var all = File.ReadAllBytes(good);
                File.WriteAllBytes(path, all.AsSpan(0, all.Length / 2).ToArray());
                break;
        }

        var r = DesktopProcess.Run(new[] { "--print-save", path }, window: false, TimeSpan.FromMinutes(1));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("cannot read save file", r.Err);
        // Nothing may reach standard output, even when part of a truncated file could still be
        // read.
        Assert.Equal("", r.Out.Trim());
        if (kind != "missing") Assert.True(File.Exists(path), "printing must not move or delete the file");
    }
}
