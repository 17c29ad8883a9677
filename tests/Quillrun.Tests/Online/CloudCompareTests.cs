using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;

namespace Quillrun.Tests.Online;

/// <summary>
/// A cloud load against the real server (a free loopback port, SQLite in a temporary folder) through
/// the desktop's HTTP: a copy equal to the local save or ahead of it replaces it at once; a copy behind
/// it on any figure asks first, with both saves side by side, and "keep" leaves the local save as it was.
/// </summary>
public sealed class CloudCompareTests : IAsyncLifetime
{
    private readonly RealServer _real = new();

    public Task InitializeAsync() => _real.StartAsync();

    public Task DisposeAsync() => _real.StopAsync();

    private void Until(OnlineWorld w, Func<bool> done, string what, double seconds = 20) =>
        _real.Until(w, done, what, seconds, () =>
        {
            var z = World.FindObjectOfType<ZelkCloudData>();
            return "busy " + z?.Busy + ", compared " + z?.LastComparison + ", scene " + World.ActiveScene.name;
        });

    private OnlineWorld Started(MemoryStore store) => _real.Game(store);

    private void Fields(OnlineWorld w)
    {
        w.OpenMenu();
        w.Field(OnlineScene.CloudIdName).text = "cmp.player";
        w.Field(OnlineScene.CloudPinName).text = "k4k4";
        w.Step(2);
    }

    private void Upload(OnlineWorld w)
    {
        Fields(w);
        w.Host.Click(OnlineScene.CloudSaveName);
        Until(w, () => w.Shown(OnlineScene.CloudSavedName) || w.Shown(OnlineScene.CloudWrongName), "the save");
        Assert.True(w.Shown(OnlineScene.CloudSavedName), w.Shown(OnlineScene.CloudWrongName) ? w.Host.Text(OnlineScene.CloudWrongName) : "");
    }

    /// <summary>Presses load; true when the game restarted with the copy, false when the question came.</summary>
    private bool Load(OnlineWorld w)
    {
        if (!w.Shown(OnlineScene.CloudLoadName)) Fields(w);
        w.Step();
        Assert.True(w.Button(OnlineScene.CloudLoadName).interactable, "the load button is on");
        w.Host.Click(OnlineScene.CloudLoadName);
        Until(w, () => World.ActiveScene.name == "Loading" || w.Shown(CloudCompareScene.CanvasName) || w.Shown(OnlineScene.CloudWrongName), "the load");
        Assert.False(w.Shown(OnlineScene.CloudWrongName));
        if (World.ActiveScene.name != "Loading") return false;
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun1", 20));
        w.Step(2);
        return true;
    }

    // The local save's keys but what the play in between moves by itself (the hourly backup's clock, the money train reaching its stop).
    private static string Keys() => string.Join("\n", Prefs.Store.Entries().Where(e => e.Key is not (SaveKeys.BackupPlaySeconds or SaveKeys.ParaVagonuBekliyor))
        .OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + "=" + e.Value));

    [Fact]
    public void EqualOrAheadReplacesAtOnceBehindAsksAndKeepLeavesTheLocalSave()
    {
        var store = new MemoryStore();
        using var w = Started(store);
        GameManager.SetCash(2_000_000);
        GameManager.SaveCash();
        GameManager.AddJeton(50);
        GameManager.SaveJeton();
        // An achievement earned and its count go up with the copy.
        Prefs.SetInt(SaveKeys.StatLaps, 150);
        GameStatistics.Load();
        var firstRounds = Quillrun.Game.Achievements.AchievementTable.All[0];
        Quillrun.Game.Achievements.AchievementBook.Check();
        Assert.True(Quillrun.Game.Achievements.AchievementBook.IsEarned(firstRounds));
        Upload(w);
        var uploadedTokens = GameManager.Jeton;

        // Equal: nothing to ask, the copy comes in, the achievement and its count with it.
        Prefs.DeleteKey(SaveKeys.Achievements);
        Assert.True(Load(w));
        Assert.Equal(uploadedTokens, GameManager.Jeton);
        Assert.True(Quillrun.Game.Achievements.AchievementBook.IsEarned(firstRounds));
        Assert.Equal(150, GameStatistics.Laps);

        // Behind: this device earned tokens since; the question shows both saves, the tokens in red.
        GameManager.AddJeton(30);
        GameManager.SaveJeton();
        var before = Keys();
        Assert.False(Load(w));
        var l = Lang.Get;
        Assert.Equal(l.CloudCompareTitle, w.Host.Text(CloudCompareScene.CanvasName + "Title"));
        Assert.Equal((uploadedTokens + 30).ToString(), w.Host.Text(CloudCompareScene.LocalName(4)));
        Assert.Equal(uploadedTokens.ToString(), w.Host.Text(CloudCompareScene.DownloadName(4)));
        Assert.Equal(Quillrun.Game.Ui.Theme.Stop, w.Host.Get<Quillrun.Engine.Ui.Text>(CloudCompareScene.DownloadName(4)).color);
        Assert.Equal(Quillrun.Game.Ui.Theme.Gold, w.Host.Get<Quillrun.Engine.Ui.Text>(CloudCompareScene.DownloadName(3)).color);
        Assert.Equal(AmountFormat.Money(2_000_000), w.Host.Text(CloudCompareScene.DownloadName(3)));
        var zelk = World.FindObjectOfType<ZelkCloudData>();
        Assert.True(zelk.LastComparison.TokensBehind && !zelk.LastComparison.CashBehind && !zelk.LastComparison.AgeBehind);
        w.Host.Click(CloudCompareScene.KeepName);
        w.StepSeconds(2);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.False(w.Shown(CloudCompareScene.CanvasName));
        Assert.Equal(l.CloudKeptLocal, w.Host.Text(OnlineScene.CloudSavedName));
        Assert.Equal(uploadedTokens + 30, GameManager.Jeton);
        Assert.Equal(before, Keys());
        Assert.False(zelk.Busy);

        // Asked again, Esc keeps it too; taking the copy replaces the local save.
        Assert.False(Load(w));
        Quillrun.Game.Ui.OpenPanels.Back();
        w.Step(2);
        Assert.Equal(before, Keys());
        Assert.False(Load(w));
        w.Host.Click(CloudCompareScene.TakeName);
        Until(w, () => World.ActiveScene.name == "Loading", "the restart");
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun1", 20));
        w.Step(2);
        Assert.Equal(uploadedTokens, GameManager.Jeton);

        // Ahead: this device has less of everything and was saved before the copy.
        GameManager.SetJeton(1);
        GameManager.SaveJeton();
        GameManager.SetCash(10);
        GameManager.SaveCash();
        Prefs.SetString(SaveKeys.timesaved, SaveKeys.FormatUtc(Platform.Clock.UtcNow.AddDays(-1)));
        Assert.True(Load(w));
        Assert.Equal(uploadedTokens, GameManager.Jeton);
        Assert.Equal(2_000_000, GameManager.Para, 0);
    }

    [Theory]
    // age, stations, cash, tokens, play time, saved (minutes later): which figure the copy is behind on
    [InlineData(3, 6, 1e9, 100, 3600, 0, false)]
    [InlineData(2, 6, 1e9, 100, 3600, 0, true)]
    [InlineData(3, 5, 1e9, 100, 3600, 0, true)]
    [InlineData(3, 6, 9e8, 100, 3600, 0, true)]
    [InlineData(3, 6, 1e9, 99, 3600, 0, true)]
    [InlineData(3, 6, 1e9, 100, 3599, 0, true)]
    [InlineData(3, 6, 1e9, 100, 3600, -1, true)]
    [InlineData(4, 0, 6000, 100, 3600, 5, true)]
    [InlineData(4, 6, 2e9, 200, 7200, 5, false)]
    public void ACopyIsBehindWhenAnyFigureIsLess(int age, int stations, double cash, int tokens, double play, int minutes, bool behind)
    {
        var t = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        var local = new SaveFigures(3, 6, 1e9, 100, 3600, t);
        var copy = new SaveFigures(age, stations, cash, tokens, play, t.AddMinutes(minutes));
        Assert.Equal(behind, new CloudComparison(local, copy).Behind);
        // Read back from a save's keys, the figures are the same.
        var entries = new List<(string, StoredKind, object)>
        {
            (SaveKeys.AktifAge, StoredKind.Int, age), (SaveKeys.AcilanToplamistasyon, StoredKind.Int, stations),
            (SaveKeys.Cash, StoredKind.Text, SaveKeys.FormatDouble(cash)), (SaveKeys.JETON, StoredKind.Int, tokens),
            (SaveKeys.StatPlayTime, StoredKind.Text, SaveKeys.FormatDouble(play)), (SaveKeys.timesaved, StoredKind.Text, SaveKeys.FormatUtc(copy.SavedAt.Value)),
        };
        Assert.Equal(copy, CloudCompare.Of(entries));
    }
}
