using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Online;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Online;

/// <summary>
/// A player in the first age after a real start-up (first launch, the loading scene, the age
/// scene), tutorial done, English, with a game server set at <see cref="Server"/> and the fake
/// HTTP service answering for it (or the given one).
/// </summary>
public sealed class OnlineWorld : IDisposable
{
    public const string Server = "https://quillrun.test";

    /// <summary>A store page and a social page, as a build that has them sets them.</summary>
    public const string StorePage = "https://store.quillrun.test/game", SocialPage = "https://social.quillrun.test/quillrun";

    public OnlineWorld(IKeyValueStore store = null, Action<IKeyValueStore> beforeStart = null, bool start = true, string server = Server, bool links = false)
    {
        Host = new TestHost(store);
        Host.Boot(firstScene: null);
        OnlineSettings.ServerUrl = server;
        if (links)
        {
            OnlineSettings.StorePage = StorePage;
            OnlineSettings.SocialPage = SocialPage;
        }
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        beforeStart?.Invoke(Prefs.Store);
        if (start) StartGame();
    }

    public TestHost Host { get; }
    public FakeHttp Http => Host.Fakes.Http;

    /// <summary>Runs the loading scene until the age scene is open.</summary>
    public void StartGame()
    {
        Host.LoadScene("Loading");
        Assert.True(Host.StepUntil(() => World.ActiveScene.name == "Oyun1" && World.PendingSceneLoad == null, 20), "the game scene did not open");
        Host.Step(2);
    }

    public void OpenMenu()
    {
        Host.Click(HudScene.MenuOpenName);
        Host.Step();
    }

    /// <summary>Opens the settings menu and picks a language in its picker, as a player does.</summary>
    public void ChooseLanguage(int code)
    {
        OpenMenu();
        StepSeconds(0.2f);
        Host.Click(SettingsScene.LanguageName);
        Step();
        Host.Click(SettingsScene.LanguageButtonName(code));
        Step();
    }

    public void OpenLeaderboard()
    {
        Host.Click(HudScene.LeaderboardOpenName);
        Host.Step();
    }

    public InputField Field(string name) => Host.Get<InputField>(name);
    public Button Button(string name) => Host.Get<Button>(name);
    public bool Shown(string name) => SceneObject.Find(name) != null;

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float s) => Host.StepSeconds(s);
    public bool StepUntil(Func<bool> c, float s) => Host.StepUntil(c, s);

    public void Dispose() => Host.Dispose();
}
