using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Online;

namespace Quillrun.Tests.Online;

/// <summary>The leaderboard's figures in the player's number notation.</summary>
public sealed class LeaderboardNotationTests
{
    private const string Post = OnlineWorld.Server + "/Corvane/data/addscore.php?";
    private const string List = OnlineWorld.Server + "/Corvane/data/display.php";

    [Fact]
    public void RowsAndTheOwnLineFollowTheNotationAndThePostedTextStaysInTheShortScale()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            using var w = new OnlineWorld(beforeStart: s =>
            {
                s.SetString(SaveKeys.PlayerName, "Zeynep");
                s.SetString(SaveKeys.Reputation, "3.5e9");
                s.SetInt(SaveKeys.NumberNotation, (int)Notation.Scientific);
            });
            Assert.Equal(Notation.Scientific, AmountFormat.Current);
            w.Http.Reply(Post, "ok").Reply(List, "Ada;1.5 M;2026-12-01;Bo;900 K;2026-12-02;Cem;12,345;2026-11-02;Zeynep;3.5 B;9999;");
            w.OpenLeaderboard();
            w.Step(2);

            var rows = SceneObject.Find(OnlineScene.ListName + "Content").transform;
            string Value(int row) => rows.GetChild(row).gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "ScoreValue").text;
            Assert.Equal("1.5e6", Value(0));
            Assert.Equal("900 K", Value(1)); // not one of the game's labels: as the server gave it
            Assert.Equal("12,345", Value(2)); // below a million every notation reads the same
            Assert.Equal("3.5e9", Value(3));

            // What the game posts is what every other player's list shows: the short scale.
            var url = w.Http.Requests.First(r => r.Url.StartsWith(Post, StringComparison.Ordinal)).Url;
            var q = url[Post.Length..].Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
            Assert.Equal("3.5 B", q["scorestring"]);
            Assert.Equal("3.5e9", w.Host.Text("MyReputation"));

            // Switched back while the list is kept: the rows read again exactly as the server wrote them.
            AmountFormat.Choose(Notation.ShortScale);
            w.Step();
            rows = SceneObject.Find(OnlineScene.ListName + "Content").transform;
            Assert.Equal("1.5 M", Value(0));
            Assert.Equal("3.5 B", w.Host.Text("MyReputation"));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void InTheShortScaleTheRowsAreWrittenAsThePlayersLanguageWritesAmounts()
    {
        using var w = new OnlineWorld(beforeStart: s =>
        {
            s.SetString(SaveKeys.PlayerName, "Zeynep");
            s.SetString(SaveKeys.Reputation, "279000");
            s.SetInt(SaveKeys.Dilimiz, Quillrun.Game.Localisation.Lang.CodeRU);
        });
        w.Http.Reply(Post, "ok").Reply(List, "Ada;1.5 M;2026-12-01;Bo;900 K;2026-12-02;Cem;279,000;2026-11-02;Zeynep;279,000;9999;");
        w.OpenLeaderboard();
        w.Step(2);

        var rows = SceneObject.Find(OnlineScene.ListName + "Content").transform;
        string Value(int row) => rows.GetChild(row).gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "ScoreValue").text;
        // The player's own line under the list and every row read the same figure the same way.
        Assert.Equal(AmountFormat.Amount(279000), w.Host.Text("MyReputation"));
        Assert.Equal(AmountFormat.Amount(1.5e6), Value(0));
        Assert.Equal("900 K", Value(1)); // not one of the game's labels: as the server gave it
        Assert.Equal(AmountFormat.Amount(279000), Value(2));
        Assert.Equal(AmountFormat.Amount(279000), Value(3));
        Assert.NotEqual("279,000", Value(3));
    }

    [Fact]
    public void AnEnglishShortScaleFigureReadsBackExactlyAsItWasWritten()
    {
        // Read back and written again, a figure must not lose a hundredth on the way (1.23 AA stays 1.23 AA).
        Prefs.SetInt(SaveKeys.Dilimiz, Quillrun.Game.Localisation.Lang.CodeEN);
        AmountFormat.Choose(Notation.ShortScale);
        var rng = new Random(7);
        for (int i = 0; i < 20000; i++)
        {
            double v = Math.Round(rng.NextDouble() * 1000, 2) * Math.Pow(1000, rng.Next(0, 12));
            var written = AmountFormat.Amount(v);
            Assert.Equal(written, Scrolllist.RowScore(written));
        }
    }
}
