using Quillrun.Engine.Saving;
using Quillrun.Tests.Desktop;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Progression;

/// <summary>
/// The real game, headless, plays scripts/late-ages from the save scripts/late-ages.save describes:
/// a fifth age's main flow (the welcome, station 6 bought and opened for tokens, upgraded, its
/// manager, the train, the quests), the sixth age bought on the sections panel and its first station.
/// </summary>
public class LateAgesScriptTests
{
    [Fact]
    public void TheScriptPlaysTheFifthAgeBuysTheSixthAndItsFirstStation()
    {
        using var dir = new TempFolder();
        DesktopProcess.WriteSave(dir.SavePath, File.ReadAllText(TestHost.RepoFile("scripts/late-ages.save")));
        var r = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--save", dir.SavePath, "--script", TestHost.RepoFile("scripts/late-ages") },
            window: false, TimeSpan.FromSeconds(120));
        // Exit 0: every step of the script found its control and played.
        Assert.True(r.ExitCode == 0, r.Err);
        Assert.Contains("section: entering age 6", r.Err + r.Out);

        Assert.True(SaveStore.TryReadFile(dir.SavePath, out var entries, out var error), error);
        var s = entries.ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        Assert.Equal(6, s["AktifAge"]);
        Assert.Equal(300f, s["KatmanKac"]);
        // Station 6 was opened at once for tokens in the fifth age; what was left came along.
        Assert.InRange((int)s["JETON"], 1, 4999);
        Assert.Equal(3, s["Permanentbiletfiyatilevel"]);
        Assert.Equal("Rail Baron", s["PlayerName"]);
        // The sixth age: its welcome closed, station 1 bought with the 6,010 it starts with, nothing else.
        Assert.Equal(1, s["GuideforSecondPart"]);
        Assert.Equal(1, s["SatinAlinanistasyon1"]);
        foreach (var n in new[] { 2, 3, 4, 5, 6 }) Assert.False(s.ContainsKey("SatinAlinanistasyon" + n), $"station {n} of the old age is still bought");
        Assert.False(s.ContainsKey("ManagerGet6"));
        Assert.True(double.Parse((string)s["Cash"], System.Globalization.CultureInfo.InvariantCulture) < 6010, "station 1 was not paid for");
    }
}
