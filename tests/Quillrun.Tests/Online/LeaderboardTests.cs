/*
 * Tests the leaderboard and its nickname form through the game's own screens, with FakeHttp
 * scripting the server. A test starts a world, with a stored name or without one, scripts replies
 * for the post and list addresses, opens the board and steps time. It then compares the recorded
 * requests with the labels, rows and saved keys. Showing the board with a name sends one post and
 * two list fetches, the second after a delay, and many of the counts below rest on that. Some
 * tests swap Platform.Http or the thread's culture midway.
 */
using Quillrun.Game.Localisation;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Online;

namespace Quillrun.Tests.Online;

public sealed class LeaderboardTests
{
    private const string Post = OnlineWorld.Server + "/Corvane/data/addscore.php?";
    private const string List = OnlineWorld.Server + "/Corvane/data/display.php";

    /// <summary>
    /// The name and reputation must be in the store before the game starts, hence beforeStart; with
    /// a name there, the board opens without the nickname form.
    /// </summary>
    private static OnlineWorld Named(string name = "Zeynep", double reputation = 0)
    {
        var w = new OnlineWorld(beforeStart: s =>
        {
            s.SetString(SaveKeys.PlayerName, name);
            // Written with the invariant culture, so 1234567.5 keeps its point even when a test
            // has switched the thread to Russian, where it would get a comma.
            s.SetString(SaveKeys.Reputation, reputation.ToString("R", CultureInfo.InvariantCulture));
        });
        return w;
    }

    /// <summary>
    /// These two filter w.Http's record by address. After a test puts another FakeHttp into
    /// Platform.Http, later requests are found in that object and not here.
    /// </summary>
    private static List<FakeHttp.Request> Posts(OnlineWorld w) => w.Http.Requests.Where(r => r.Url.StartsWith(Post, StringComparison.Ordinal)).ToList();
    private static List<FakeHttp.Request> Fetches(OnlineWorld w) => w.Http.Requests.Where(r => r.Url.StartsWith(List, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// These cultures write the decimal mark or the thousands separator differently from the
    /// expected text. 1234567.5 must still give "1.23 M", and 12345, being below a million, its
    /// grouped digits.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("tr-TR")]
    public void ThePostedScoreTextIsTheSameWhateverTheMachinesCulture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // What the server checks the post against, and what every list reads back.
            Assert.Equal("1.23 M", HSController.ScoreText(1234567.5));
            Assert.Equal("12,345", HSController.ScoreText(12345));
            // ScoreText must not leave another culture behind on the thread.
            Assert.Equal(culture, CultureInfo.CurrentCulture.Name);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Follows a new player from the empty form to the list: no request before a name is set, then
    /// one press stores the name, marks it as written and swaps the form for the board.
    /// </summary>
    [Fact]
    public void ANicknameNeedsThreeCharactersAndIsTakenForGood()
    {
        using var w = new OnlineWorld();
        w.Http.Reply(Post, "ok").Reply(List, "");
        w.OpenLeaderboard();
        Assert.True(w.Shown(OnlineScene.NicknameAreaName));
        Assert.False(w.Shown(OnlineScene.LeaderAreaName));
        Assert.Empty(w.Http.Requests);                          // no name, nothing sent

        var field = w.Field(OnlineScene.NicknameFieldName);
        // "   ab  " has seven characters but only two that count, and "a<b>" is long enough but
        // has angle brackets. "Şule Ж" shows that a space inside and letters beyond ASCII are
        // accepted.
        foreach (var (text, ok) in new[] { ("ab", false), ("   ab  ", false), ("a<b>", false), ("abc", true), ("Şule Ж", true) })
        {
            field.text = text;
            w.Step();
            // The text is passed as the message, so a failure names the case in the loop.
            Assert.True(ok == w.Button(OnlineScene.NicknameSetName).interactable, text);
        }
        field.text = "Zeynep";
        w.Step();
        w.Host.Click(OnlineScene.NicknameSetName);
        w.Step(2);
        Assert.Equal("Zeynep", Prefs.GetString(SaveKeys.PlayerName));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.isimyazildimi));
        Assert.True(NameSettingS.NameYazildiForGuide);
        Assert.False(w.Shown(OnlineScene.NicknameAreaName));
        Assert.True(w.Shown(OnlineScene.LeaderAreaName));
        // Taking the name and then showing the board must share one post, not send one each.
        Assert.Single(Posts(w));
        Assert.Equal("Zeynep", w.Host.Text("MyName"));

        // No way back to the form: reopening shows the list.
        w.Host.Click(OnlineScene.LeaderboardCloseName);
        w.Step();
        w.OpenLeaderboard();
        Assert.False(w.Shown(OnlineScene.NicknameAreaName));
    }

    /// <summary>
    /// The three troubles fail at different points: no address to send to, no network, and a
    /// request that is sent but refused. None of them may store the name, since a stored name
    /// closes the form for good.
    /// </summary>
    [Theory]
    [InlineData("no server")]
    [InlineData("no network")]
    [InlineData("no answer")]
    public void ANicknameIsTakenOnlyOnceTheServerHasAnswered(string trouble)
    {
        // With no server the name was kept at once, for good, though no server had ever heard of it.
        using var w = new OnlineWorld(server: trouble == "no server" ? null : OnlineWorld.Server);
        if (trouble == "no network") w.Host.Fakes.Reachability.Online = false;
        if (trouble == "no answer") w.Http.Fail(Post, "connection refused").Fail(List, "connection refused");
        w.OpenLeaderboard();
        var field = w.Field(OnlineScene.NicknameFieldName);
        field.text = "Zeynep";
        w.Step();
        w.Host.Click(OnlineScene.NicknameSetName);
        w.StepSeconds(1);
        // Both keys and the static flag are checked, as any one of them left set would tell the
        // rest of the game that a name exists.
        Assert.False(Prefs.HasKey(SaveKeys.PlayerName));
        Assert.False(Prefs.HasKey(SaveKeys.isimyazildimi));
        Assert.False(NameSettingS.NameYazildiForGuide);
        Assert.True(w.Shown(OnlineScene.NicknameAreaName));
        Assert.False(w.Shown(OnlineScene.LeaderAreaName));
        Assert.True(w.Shown(OnlineScene.NicknameNoConnectionName));
        Assert.Equal(trouble == "no server" ? Lang.Get.LeaderboardNoServer : Lang.Get.noConnectionText, w.Host.Text(OnlineScene.NicknameNoConnectionName));
        // The name typed stays, and the button can be pressed again.
        Assert.Equal("Zeynep", field.text);
        Assert.True(w.Button(OnlineScene.NicknameSetName).interactable);
        // Without a server address nothing can start answering, so the second half applies to the
        // other two cases.
        if (trouble == "no server") return;

        // The server answers again: the same press takes the name, with one post and the list.
        w.Host.Fakes.Reachability.Online = true;
        // A new FakeHttp starts with an empty record, so the counts below hold only what the
        // second press caused.
        var answering = new FakeHttp().Reply(Post, "ok").Reply(List, "Zeynep;0;9999;");
        Quillrun.Engine.Services.Platform.Http = answering;
        w.Host.Click(OnlineScene.NicknameSetName);
        w.StepSeconds(2);
        Assert.Equal("Zeynep", Prefs.GetString(SaveKeys.PlayerName));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.isimyazildimi));
        Assert.False(w.Shown(OnlineScene.NicknameAreaName));
        Assert.True(w.Shown(OnlineScene.LeaderAreaName));
        Assert.False(w.Shown(OnlineScene.NoConnectionName));
        var post = Assert.Single(answering.Requests, r => r.Url.StartsWith(Post, StringComparison.Ordinal));
        Assert.Contains("&name=Zeynep&", post.Url);
        // One fetch at once and one after the delay, both within the two seconds stepped.
        Assert.Equal(2, answering.Requests.Count(r => r.Url.StartsWith(List, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Holding the replies stretches the moment between press and answer. In it the name is not
    /// stored yet, and a second press must not send a second post.
    /// </summary>
    [Fact]
    public void WhileTheFirstPostIsOnItsWayTheNicknameButtonWaits()
    {
        using var w = new OnlineWorld();
        w.Http.Reply(Post, "ok").Reply(List, "");
        w.Http.HoldReplies = true;
        w.OpenLeaderboard();
        w.Field(OnlineScene.NicknameFieldName).text = "Zeynep";
        w.Step();
        w.Host.Click(OnlineScene.NicknameSetName);
        w.Step(2);
        Assert.False(w.Button(OnlineScene.NicknameSetName).interactable);
        Assert.False(Prefs.HasKey(SaveKeys.PlayerName));
        w.Host.Click(OnlineScene.NicknameSetName);
        Assert.Single(Posts(w));
        // Released before the pending post completes, so that requests made in answer to it are
        // not held in their turn.
        w.Http.HoldReplies = false;
        w.Http.CompletePending();
        w.Step(2);
        Assert.Equal("Zeynep", Prefs.GetString(SaveKeys.PlayerName));
        Assert.True(w.Shown(OnlineScene.LeaderAreaName));
    }

    /// <summary>
    /// The Russian culture would write the score with a comma, and the name has a space, an
    /// ampersand and an accented letter, which would break the query if they were not escaped.
    /// </summary>
    [Fact]
    public void APostIsSignedOverTheSameTextsItSendsWhateverTheLanguage()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            using var w = Named("Zé & Co", 1234567.5);
            w.Http.Reply(Post, "ok").Reply(List, "");
            w.OpenLeaderboard();
            var url = Assert.Single(Posts(w)).Url;
            // Undoes the query as a server would: split at each ampersand, then at the first
            // equals sign, then unescape the value. An unescaped ampersand in the name would give
            // a piece without a value and fail here.
            var q = url[Post.Length..].Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
            Assert.Equal(Prefs.GetInt(SaveKeys.Playerid).ToString(CultureInfo.InvariantCulture), q["uniqueID"]);
            Assert.Equal("Zé & Co", q["name"]);
            Assert.Equal("1234567.5", q["score"]);                 // read back the same on any server
            Assert.Equal(HSController.ScoreText(1234567.5), q["scorestring"]);
            Assert.Contains("M", q["scorestring"]);
            Assert.DoesNotContain(" ", url);                        // every value escaped
            // The hash covers the name, the score text, the short score text and the score key,
            // joined in that order without separators and before escaping. Changing the order or
            // the number format on one side alone makes the hashes differ.
            var expected = HSController.Md5Sum("Zé & Co" + "1234567.5" + q["scorestring"] + OnlineSettings.DefaultScoreKey);
            Assert.Equal(expected, q["hash"]);
            Assert.Matches("^[0-9a-f]{32}$", q["hash"]);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// Counts requests over two showings. The first gives one post and two fetches; closing and
    /// opening again adds the same, which makes two posts and four fetches.
    /// </summary>
    [Fact]
    public void ShowingTheBoardPostsOnceAndFetchesNowAndAMomentLater()
    {
        using var w = Named();
        w.Http.Reply(Post, "ok").Reply(List, "Ada;10 K;2026-12-01;");
        w.OpenLeaderboard();
        Assert.Single(Posts(w));
        Assert.Single(Fetches(w));
        // The extra tenth of a second carries the clock past the delay, so rounding of frame times
        // cannot leave the second fetch just short.
        w.StepSeconds(HSController.SecondFetchDelay + 0.1f);
        Assert.Single(Posts(w));
        Assert.Equal(2, Fetches(w).Count);
        Assert.EndsWith("?uniqueID=" + Prefs.GetInt(SaveKeys.Playerid), Fetches(w)[0].Url);

        w.Host.Click(OnlineScene.LeaderboardCloseName);
        w.Step();
        w.OpenLeaderboard();
        w.StepSeconds(2);
        Assert.Equal(2, Posts(w).Count);
        Assert.Equal(4, Fetches(w).Count);
    }

    [Fact]
    public void RowsRankTheReplyWithACrownForTheFirstAndThePlayerInRed()
    {
        using var w = Named();
        // The reply is a flat list in which three fields make a row: name, score and a third text.
        // "Dan;4 K" lacks its third field. The stored name is Zeynep, yet Bo's row must count as
        // the player's own, so the 9999 in the third field decides and not the name.
        w.Http.Reply(Post, "ok").Reply(List, "Ada;1.50 M;2026-12-01;<color=red>Bo</color>;900 K;9999;Cem;5 K;2026-11-02;Dan;4 K");
        w.OpenLeaderboard();
        w.Step(2);

        var rows = SceneObject.Find(OnlineScene.ListName + "Content").transform;
        Assert.Equal(3, rows.childCount);                        // the unfinished fourth row is left out
        // Single makes a missing or doubled label fail at once, not just a wrong text.
        string Label(int row, string name) => rows.GetChild(row).gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == name).text;
        Text L(int row, string name) => rows.GetChild(row).gameObject.GetComponentsInChildren<Text>(true).Single(t => t.gameObject.name == name);
        // Finds the crown by its place in the row, the second child of the second child, so
        // reordering a row's children breaks this lookup.
        SceneObject Crown(int row) => rows.GetChild(row).GetChild(1).GetChild(1).gameObject;

        Assert.Equal(["1", "2", "3"], Enumerable.Range(0, 3).Select(i => Label(i, "ScorePosition")));
        Assert.Equal("Ada", Label(0, "ScoreText"));
        Assert.Equal("1.50 M", Label(0, "ScoreValue"));
        Assert.Equal("2026-12-01", Label(0, "RepKac"));
        Assert.True(Crown(0).activeSelf);
        Assert.False(Crown(1).activeSelf);
        Assert.Equal(Scrolllist.First, L(0, "ScorePosition").color);

        // Another player's name is shown as typed, never read as markup.
        Assert.Equal("<color=red>Bo</color>", Label(1, "ScoreText"));
        Assert.All(rows.GetChild(1).gameObject.GetComponentsInChildren<Text>(true), t => Assert.False(t.richText));
        Assert.Equal(Scrolllist.Mine, L(1, "ScoreText").color);
        Assert.Equal(Scrolllist.Mine, L(1, "ScorePosition").color);
        Assert.Equal(Quillrun.Game.Localisation.Lang.Get.leaderboardYou, Label(1, "RepKac"));
        // Positions count from one, so the row at index 1 is position 2.
        Assert.Equal(2, Scrolllist.Instance.yourPosition);
        Assert.Equal(Scrolllist.Plain, L(2, "ScoreText").color);
    }

    /// <summary>
    /// The first showing fills the list while its post fails; the second showing gets no list. The
    /// two rows must survive the failed fetches, and the failed post leaves a line in the log.
    /// </summary>
    [Fact]
    public void AFailedFetchKeepsTheLastListAndAFailedPostIsOnlyLogged()
    {
        using var w = Named();
        w.Http.Fail(Post, "HTTP 403 Forbidden").Reply(List, "Ada;10;x;Bo;9;y;");
        w.OpenLeaderboard();
        w.StepSeconds(2);
        Assert.Contains(Log.Lines, l => l == "There was an error posting the high score: HTTP 403 Forbidden");
        w.Host.Click(OnlineScene.LeaderboardCloseName);
        w.Step();

        var fresh = new FakeHttp().Fail(List, "offline").Reply(Post, "ok");
        Quillrun.Engine.Services.Platform.Http = fresh;
        w.OpenLeaderboard();
        w.StepSeconds(2);
        // The second fetch is still made after the first has failed.
        Assert.Equal(2, fresh.Requests.Count(r => r.Url.StartsWith(List, StringComparison.Ordinal)));
        Assert.Equal(2, SceneObject.Find(OnlineScene.ListName + "Content").transform.childCount);
        // The static loading flag must be cleared on failure as well, or the loading text would
        // stay over the kept rows.
        Assert.False(Scrolllist.loading);
        Assert.False(w.Shown(OnlineScene.LeaderboardLoadingName));
    }

    [Theory]
    [InlineData(true)]   // no network
    [InlineData(false)]  // no server set
    public void Without_a_connection_the_notice_shows_and_nothing_is_sent(bool offline)
    {
        // Both cases have a stored name, so the board opens and not the nickname form; they differ
        // in whether the server or the network is missing.
        using var w = offline ? Named() : new OnlineWorld(server: null, beforeStart: s => s.SetString(SaveKeys.PlayerName, "Zeynep"));
        if (offline) w.Host.Fakes.Reachability.Online = false;
        w.OpenLeaderboard();
        w.StepSeconds(2);
        Assert.Empty(w.Http.Requests);
        Assert.True(w.Shown(OnlineScene.NoConnectionName));
        Assert.Equal("Zeynep", w.Host.Text("MyName"));
        // The notice stands alone: "LOADING" does not show beside it (both showed together).
        Assert.False(w.Shown(OnlineScene.LeaderboardLoadingName));
        // With no server set it says so, and there is nothing to try again; offline, a retry.
        Assert.Equal(offline ? Lang.Get.noConnectionText : Lang.Get.LeaderboardNoServer, w.Host.Text(OnlineScene.NoConnectionName));
        Assert.Equal(offline, w.Shown(OnlineScene.LeaderboardRetryName));
    }

    /// <summary>
    /// Here no earlier list exists to fall back on, so a failed fetch has to show the notice. After
    /// the retry succeeds, the notice and its button must both go and the rows appear.
    /// </summary>
    [Fact]
    public void AFailedFetchShowsTheNoticeAndItsRetryFetchesAgain()
    {
        using var w = Named();
        w.Http.Fail(List, "offline").Reply(Post, "ok");
        w.OpenLeaderboard();
        w.StepSeconds(2);
        Assert.True(w.Shown(OnlineScene.NoConnectionName));
        Assert.False(w.Shown(OnlineScene.LeaderboardLoadingName));
        Assert.True(w.Shown(OnlineScene.LeaderboardRetryName));

        // Replaces the failing HTTP layer while the board stays open, so the click on retry is
        // what leads to the new list.
        var fixedHttp = new FakeHttp().Reply(List, "Ada;5;x;Bo;3;y;").Reply(Post, "ok");
        Quillrun.Engine.Services.Platform.Http = fixedHttp;
        w.Host.Click(OnlineScene.LeaderboardRetryName);
        w.StepSeconds(2);
        Assert.False(w.Shown(OnlineScene.NoConnectionName));
        Assert.False(w.Shown(OnlineScene.LeaderboardRetryName));
        Assert.Equal(2, SceneObject.Find(OnlineScene.ListName + "Content").transform.childCount);
    }

    /// <summary>
    /// With each reply held back, five seconds of game time must still run frame by frame, the
    /// loading text showing until the answers come.
    /// </summary>
    [Fact]
    public void ASlowServerNeverHoldsAFrame()
    {
        using var w = Named();
        w.Http.HoldReplies = true;
        w.Http.Reply(Post, "ok").Reply(List, "Ada;1;x;");
        w.OpenLeaderboard();
        // Taken after the board is open, so only the frames of the wait are counted.
        long before = Time.frameCount;
        w.StepSeconds(5);
        // Five seconds at sixty frames a second are 300 frames; 299 leaves room for one lost to
        // rounding.
        Assert.True(Time.frameCount - before >= 299);
        Assert.True(w.Shown(OnlineScene.LeaderboardLoadingName));
        w.Http.CompletePending();
        w.Step(2);
        Assert.False(w.Shown(OnlineScene.LeaderboardLoadingName));
        Assert.Equal(1, SceneObject.Find(OnlineScene.ListName + "Content").transform.childCount);
    }
}
