using System.Diagnostics;
using Quillrun.Engine.Saving;
using Quillrun.Tests.Desktop;
using Quillrun.Tests.Engine.Saving;
using Xunit.Abstractions;

namespace Quillrun.Tests.Progression;

/// <summary>
/// The real game, headless, plays scripts/next-age from the save scripts/next-age.save describes:
/// played to its end, the save holds what a section change keeps and seeds; killed at many moments
/// of the change (many of them just as the new section's save is being written), every save left
/// behind reads back whole as either the old section or the new one.
/// </summary>
public class SectionKillTests
{
    private readonly ITestOutputHelper _out;
    public SectionKillTests(ITestOutputHelper output) => _out = output;

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p && File.Exists(p) ? p : "dotnet";

    private static ProcessStartInfo Game(params string[] args)
    {
        var psi = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        psi.ArgumentList.Add(DesktopProcess.GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("QUILLRUN_SAVE");
        return psi;
    }

    /// <summary>The prepared old section, written by the game's own --write-save.</summary>
    private static byte[] PreparedSave(TempFolder dir)
    {
        var path = dir.File("prepared.sav");
        using var p = Process.Start(Game("--write-save", path))!;
        p.StandardInput.Write(File.ReadAllText(TestHost.RepoFile("scripts/next-age.save")));
        p.StandardInput.Close();
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, err);
        return File.ReadAllBytes(path);
    }

    private static Dictionary<string, object> Read(string path)
    {
        Assert.True(SaveStore.TryReadFile(path, out var entries, out var error), error);
        return entries.ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
    }

    // What the old section holds and the new one must not.
    private static readonly string[] SectionKeys =
    {
        "SatinAlinanistasyon1", "SatinAlinanistasyon6", "StationUnlocked3", "istasyonLevel4", "ManagerGet2", "ManagerGet6",
        "StationOpening_Quest1Done", "Guidesection", "isimyazildimi",
    };

    // Kept by the change, with the prepared save's values.
    private static readonly (string Key, object Value)[] Kept =
    {
        ("Reputation", "3500"), ("Playerid", 4242), ("PlayerName", "Rail Baron"), ("Music", 1), ("Adsclose", 1),
        ("Dilimiz", 1), ("Permanentbiletfiyatilevel", 3), ("Permanentbiletfiyatijetonprice", 9), ("Permanentbiletfiyatiyuzde", 30f),
        ("TamamArtik", 1), ("Feedlendi", 2), ("NewUpdateForOlds", 1),
    };

    /// <summary>"old" or "new": the section the file holds whole; fails on anything else.</summary>
    private static string Whole(Dictionary<string, object> s, string round)
    {
        foreach (var (key, value) in Kept)
            Assert.True(s.TryGetValue(key, out var v) && Equals(v, value), $"{round}: {key} holds {(s.TryGetValue(key, out var x) ? x : "nothing")}, not {value}");
        var age = (int)s["AktifAge"];
        if (age == 1)
        {
            Assert.All(SectionKeys, k => Assert.True(s.ContainsKey(k), $"{round}: the old section lost {k}"));
            Assert.Equal(1f, s["KatmanKac"]);
            Assert.Equal(12, s["GameManagerLevel"]);
            Assert.Equal(120, s["JETON"]);
            return "old";
        }
        Assert.True(age == 2, $"{round}: age {age}");
        Assert.All(SectionKeys, k => Assert.False(s.ContainsKey(k), $"{round}: the new section still holds {k}"));
        Assert.Equal(10f, s["KatmanKac"]);
        Assert.Equal(1, s["GameManagerLevel"]);
        // The tokens kept and the move's own.
        Assert.Equal(120 + Quillrun.Game.Progression.AgePace.TokensForAge(2), s["JETON"]);
        Assert.Equal(10, s["TrenMaxKapasite1"]);
        Assert.Equal(1, s["AllGuidesDone"]);
        Assert.Equal(0, s["YapilanToplamGorev"]);
        Assert.Equal(1, s["FirstLoad"]);
        Assert.Equal("0", s["SecondlyCash"]); // no station of the new section earns yet
        return "new";
    }

    [Fact]
    public void TheScriptBuysTheSecondAgeAndTheSaveHoldsWhatTheChangeKeepsAndSeeds()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.SavePath, PreparedSave(dir));
        var r = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--save", dir.SavePath, "--script", TestHost.RepoFile("scripts/next-age") },
            window: false, TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, r.Err);
        var s = Read(dir.SavePath);
        Assert.Equal("new", Whole(s, "played"));
        Assert.Equal("6010", s["Cash"]); // the second age started as a new game
        Assert.Contains("section: entering age 2", r.Err + r.Out);
        // Nothing but the kept, changed and seeded keys and what the first seconds of play write.
        var expected = SectionChangeTests.ExpectedNewSection(DateTime.UtcNow, withName: true, withCloud: false).Keys
            .Append("TamamArtik").Append("Feedlendi").Append("BackupPlaySeconds")
            // and the second age's first statistics, saved with its cash
            .Append("StatCashEarnedSection").Append("StatAgeTime2")
            // and the money train waiting at its stop, which it reaches in the first seconds
            .Append("ParaVagonuBekliyor")
            // and the achievement of reaching the second age, earned as it opens
            .Append("Achievements").ToHashSet();
        // (its save has no one-time prompts answered and no train model chosen)
        expected.ExceptWith(new[] { "instgramAcildiVerildi", "TurkisAdvantage", "AchBestTrainModel" });
        var extra = s.Keys.Except(expected).ToList();
        Assert.True(extra.Count == 0, "keys the change should not have left: " + string.Join(", ", extra));
        var missing = expected.Except(s.Keys).ToList();
        Assert.True(missing.Count == 0, "keys the change should have written: " + string.Join(", ", missing));
    }

    [Fact]
    public async Task AGameKilledAtAnyMomentOfTheChangeLeavesOneWholeSection()
    {
        using var dir = new TempFolder();
        var prepared = PreparedSave(dir);
        var random = new Random(20261224);
        var seen = new Dictionary<string, int> { ["old"] = 0, ["new"] = 0 };
        int midWrite = 0, atWrite = 0;
        var clock = Stopwatch.StartNew();
        const int rounds = 24;
        for (int round = 0; round < rounds; round++)
        {
            foreach (var f in Directory.GetFiles(dir.Path, "save.dat*")) File.Delete(f);
            File.WriteAllBytes(dir.SavePath, prepared);
            using var child = Process.Start(Game("--headless", "--fixed-step", "--save", dir.SavePath, "--script", TestHost.RepoFile("scripts/next-age")))!;
            child.StandardInput.Close();
            var writing = new TaskCompletionSource();
            child.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("section: entering age") == true) writing.TrySetResult(); };
            child.OutputDataReceived += (_, e) => { if (e.Data?.Contains("section: entering age") == true) writing.TrySetResult(); };
            child.BeginErrorReadLine();
            child.BeginOutputReadLine();
            if (round % 2 == 0)
            {
                // Half the rounds: just as the new save is being written.
                if (await Task.WhenAny(writing.Task, Task.Delay(TimeSpan.FromSeconds(60))) != writing.Task)
                    Assert.Fail($"round {round}: the change never started");
                atWrite++;
                if (random.Next(3) > 0) await Task.Delay(random.Next(0, 4));
            }
            else await Task.Delay(random.Next(100, 1500)); // anywhere from start-up to the second age
            try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            await child.WaitForExitAsync();
            if (File.Exists(dir.SavePath + SaveStore.TempSuffix) || File.Exists(dir.SavePath + SaveStore.BackupSuffix + SaveStore.TempSuffix)) midWrite++;

            var state = Whole(Read(dir.SavePath), "round " + round);
            seen[state]++;
            // The store opens it as it is, nothing moved aside, and the backup is whole too.
            var store = new SaveStore(dir.SavePath, dir.Record);
            Assert.Equal(state == "old" ? 1 : 2, store.GetInt("AktifAge"));
            if (File.Exists(dir.SavePath + SaveStore.BackupSuffix)) Whole(Read(dir.SavePath + SaveStore.BackupSuffix), "round " + round + " backup");
            Assert.Empty(dir.CorruptFiles());
        }
        _out.WriteLine($"{rounds} kills ({atWrite} at the write) in {clock.ElapsedMilliseconds} ms: {seen["old"]} old, {seen["new"]} new, {midWrite} with a temp file left");
        Assert.True(seen["old"] > 0 && seen["new"] > 0, $"the kills never caught one side: {seen["old"]} old, {seen["new"]} new");
    }
}
