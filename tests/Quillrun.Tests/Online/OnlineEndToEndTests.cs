extern alias server;

using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Quillrun.Desktop.Services;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Online;
using server::Quillrun.Server;

namespace Quillrun.Tests.Online;

/// <summary>
/// The headless game against the real server on a free loopback port (SQLite in a temporary
/// folder), through the desktop's HTTP service: a save goes up, the local save is wiped, the
/// copy comes back whole; a nickname's score is posted and its row read back.
/// </summary>
public sealed class OnlineEndToEndTests : IAsyncLifetime
{
    private readonly RealServer _real = new();
    private WebApplication _server => _real.Server;
    private string _url => _real.Url;

    public Task InitializeAsync() => _real.StartAsync("--Server:ScoreKey=" + ServerDefaultScoreKey());

    public Task DisposeAsync() => _real.StopAsync();

    /// <summary>The score key of the server's shipped settings (the game's default must be the same).</summary>
    private static string ServerDefaultScoreKey()
    {
        // Climbs from the test binaries to the folder that holds Quillrun.slnx. At the root
        // GetDirectoryName gives null, which ends the loop, and Path.Combine then throws.
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Quillrun.slnx"))) dir = Path.GetDirectoryName(dir);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir!, "src", "Quillrun.Server", "appsettings.json")));
        return json.RootElement.GetProperty("Server").GetProperty("ScoreKey").GetString();
    }

    private OnlineWorld Start(IKeyValueStore store = null) => _real.Game(store);

    private void Until(OnlineWorld w, Func<bool> done, string what, double seconds = 20) => _real.Until(w, done, what, seconds);

    [Fact]
    public void ASaveGoesUpTheLocalSaveIsWipedAndTheCopyComesBackWhole()
    {
        Assert.Equal(OnlineSettings.DefaultScoreKey, ServerDefaultScoreKey());
        var store = new MemoryStore();
        using var w = Start(store);
        GameManager.SetCash(4_321_000);
        GameManager.SaveCash();
        GameManager.AddJeton(77);
        GameManager.SaveJeton();
        int playerId = Prefs.GetInt(SaveKeys.Playerid);
        w.OpenMenu();
        w.Field(OnlineScene.CloudIdName).text = "E2E.Player";
        w.Field(OnlineScene.CloudPinName).text = "Zq42";
        w.Step();
        w.Host.Click(OnlineScene.CloudSaveName);
        Until(w, () => w.Shown(OnlineScene.CloudSavedName) || w.Shown(OnlineScene.CloudWrongName), "the save");
        Assert.True(w.Shown(OnlineScene.CloudSavedName));
        var uploaded = Prefs.Store.Entries().ToDictionary(e => e.Key, e => e.Value);

        // A wrong PIN is refused and leaves everything as it was.
        w.Field(OnlineScene.CloudPinName).text = "zq43";
        w.Step();
        var before = CloudSaveFile.Bytes();
        w.Host.Click(OnlineScene.CloudLoadName);
        Until(w, () => w.Shown(OnlineScene.CloudWrongName), "the refusal");
        Assert.Equal(before, CloudSaveFile.Bytes());

        // Another device: a fresh game, then the copy.
        store.DeleteAll();
        GameManager.SetCash(6010);
        GameManager.Jeton = 0;
        w.Host.LoadScene("Loading");
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun1", 20));
        w.Step(2);
        Assert.NotEqual(4_321_000, GameManager.Para);
        w.OpenMenu();
        w.Field(OnlineScene.CloudIdName).text = "e2e.player";
        w.Field(OnlineScene.CloudPinName).text = "ZQ42";
        w.Step(2);
        Thread.Sleep(1100);   // the server makes the next try wait a second after a wrong PIN
        w.Host.Click(OnlineScene.CloudLoadName);
        Until(w, () => World.ActiveScene.name == "Loading" || w.Shown(OnlineScene.CloudWrongName), "the restart");
        Assert.Equal("Loading", World.ActiveScene.name);
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun1", 20));
        w.Step(2);

        Assert.Equal(4_321_000, GameManager.Para, 0);
        Assert.Equal(playerId, Prefs.GetInt(SaveKeys.Playerid));
        Assert.Equal((int)uploaded[SaveKeys.JETON], GameManager.Jeton);
        Assert.Equal("e2e.player", Prefs.GetString(SaveKeys.Cloudidvariable));
        foreach (var (key, value) in uploaded)
            if (key is not (SaveKeys.Cash or SaveKeys.timesaved or SaveKeys.SecondlyCash or SaveKeys.SavedSecondlyCash or SaveKeys.Reputation or SaveKeys.JETON))
                Assert.True(Equals(value, Prefs.Store.Entries().FirstOrDefault(e => e.Key == key).Value), key);
    }

    [Fact]
    public async Task TheDeviceThatSavedLoadsThroughTheWaitAStrangersWrongPinLeaves()
    {
        using var w = Start(new MemoryStore());
        w.OpenMenu();
        w.Field(OnlineScene.CloudIdName).text = "owner.device";
        w.Field(OnlineScene.CloudPinName).text = "k7k7";
        w.Step();
        w.Host.Click(OnlineScene.CloudSaveName);
        Until(w, () => w.Shown(OnlineScene.CloudSavedName) || w.Shown(OnlineScene.CloudWrongName), "the save");
        Assert.True(w.Shown(OnlineScene.CloudSavedName));
        Assert.NotNull(CloudDeviceKeys.HeadersFor(_url, "owner.device"));

        // Someone who knows the id tries a PIN: the id now waits before its next try...
        using var stranger = new HttpClient { BaseAddress = new Uri(_url) };
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, (await stranger.GetAsync("/Corvane/transfer.php?webfilename=save.dat&tag=owner.device0000")).StatusCode);
        Assert.Equal((System.Net.HttpStatusCode)429, (await stranger.GetAsync("/Corvane/transfer.php?webfilename=save.dat&tag=owner.devicek7k7")).StatusCode);
        // ...but not for the device that saved: it sends its key and loads at once.
        w.Step(2);
        Assert.True(w.Button(OnlineScene.CloudLoadName).interactable);
        w.Host.Click(OnlineScene.CloudLoadName);
        Until(w, () => World.ActiveScene.name == "Loading" || w.Shown(OnlineScene.CloudWrongName), "the load");
        Assert.Equal("Loading", World.ActiveScene.name);
    }

    [Fact]
    public void AScoreIsPostedAndItsRowReadBackAsThePlayersOwn()
    {
        using var w = Start();
        GameManager.SetReputation(2_500_000);
        w.OpenLeaderboard();
        w.Field(OnlineScene.NicknameFieldName).text = "Ekspres Ж";
        w.Step();
        w.Host.Click(OnlineScene.NicknameSetName);
        var rows = () => SceneObject.Find(OnlineScene.ListName + "Content")?.transform;
        Until(w, () => rows()?.childCount > 0 && !Scrolllist.loading, "the list");
        w.StepSeconds(HSController.SecondFetchDelay);
        Until(w, () => !Scrolllist.loading && rows().childCount > 0, "the second fetch");
        var row = rows().GetChild(0).gameObject;
        var texts = row.GetComponentsInChildren<Text>(true).ToDictionary(t => t.gameObject.name, t => t);
        Assert.Equal("Ekspres Ж", texts["ScoreText"].text);
        Assert.Equal(HSController.ScoreText(2_500_000), texts["ScoreValue"].text);
        Assert.Equal("1", texts["ScorePosition"].text);
        Assert.Equal(Scrolllist.Mine, texts["ScoreText"].color);
        Assert.Equal(1, Scrolllist.Instance.yourPosition);
    }

    /// <summary>
    /// A hostile copy the server already keeps (stored before uploads were checked, or forged in its
    /// database) comes down through the real server and the desktop's HTTP: refused naming the key,
    /// the local save unchanged byte for byte, nothing kept or replaced.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quillrun.Tests.Core.OutsideSaveTests.Hostile), MemberType = typeof(Quillrun.Tests.Core.OutsideSaveTests))]
    public async Task AHostileCopyTheServerKeepsIsRefusedAndTheLocalSaveIsUntouched(string name, SaveRefusalReason reason, string key)
    {
        var copies = Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions.GetRequiredService<server::Quillrun.Server.Cloud.CloudCopies>(_server.Services);
        var hostile = SaveFileBytes.Write(Quillrun.Tests.SaveFormat.SaveCheckTests.HostileSave(name));
        var planted = await copies.UploadAsync("hostile.copy", "ab12", null, hostile, "127.0.0.1", CancellationToken.None);
        Assert.Equal(server::Quillrun.Server.Cloud.TransferOutcome.Ok, planted.Outcome);

        using var dir = new Quillrun.Tests.Engine.Saving.TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var w = Start(store);
        w.OpenMenu();
        w.Field(OnlineScene.CloudIdName).text = "hostile.copy";
        w.Field(OnlineScene.CloudPinName).text = "ab12";
        w.Step(2);
        store.Flush();
        var before = File.ReadAllBytes(dir.SavePath);
        var cash = store.GetString(SaveKeys.Cash);
        // The line stands still while the reply comes in real time, so nothing the game plays writes the save meanwhile.
        Quillrun.Engine.Core.Time.timeScale = 0;
        try
        {
            w.Host.Click(OnlineScene.CloudLoadName);
            Until(w, () => w.Shown(OnlineScene.CloudWrongName) || World.ActiveScene.name != "Oyun1", "the download");
            store.Flush();
            Assert.Equal(before, File.ReadAllBytes(dir.SavePath));
        }
        finally { Quillrun.Engine.Core.Time.timeScale = 1; }
        Assert.True(w.Shown(OnlineScene.CloudWrongName), "the copy was taken");
        var shown = w.Host.Text(OnlineScene.CloudWrongName);
        Assert.StartsWith("Not loaded, your save is untouched", shown);
        if (key != null) Assert.Contains("\u201C" + key + "\u201D", shown);
        // And no restart follows: the game plays on from its own save.
        w.StepSeconds(ZelkCloudData.RestartDelay + 0.5f);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(cash, store.GetString(SaveKeys.Cash));
        Assert.Empty(SaveBackups.List());
    }
}
