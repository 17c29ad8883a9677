using System.Numerics;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Core;

/// <summary>
/// A headless game for the start-up and tick tests: fresh world, clock, input, statics and a
/// memory save; the real "Loading" and "Lang" scenes; and, in place of the full age scenes,
/// small ones holding what the tick needs (a GameManager with a camera), so these tests do not
/// depend on the line's content.
/// </summary>
internal sealed class CoreWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public CoreWorld(IKeyValueStore store = null, bool stubAgeScenes = true, string version = "1.0.0")
    {
        World.Reset();
        World.ClearSceneRegistry();
        World.ThrowOnError = true;
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        Camera.ResetMain();
        Platform.ResetToDefaults();
        Platform.Random = new SystemRandom(1234);
        Platform.App = new FixedAppInfo(version);
        Clock = new TestClock();
        Platform.Clock = Clock;
        AudioBackend.Current = new SilentAudioBackend();
        GameStatics.ResetAll();
        Store = store ?? new MemoryStore();
        GameBoot.Boot(Store, firstScene: null);
        if (stubAgeScenes)
            for (var age = 1; age <= LoadingStart.Ages; age++)
                World.RegisterScene(LoadingStart.GameSceneName(age), BuildStubAge);
    }

    public IKeyValueStore Store { get; }
    public TestClock Clock { get; }

    public static void BuildStubAge()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 30, 30);
        cam.transform.LookAt(Vector3.Zero);
        cam.orthographicSize = 20;
        var gm = new SceneObject("GameManager").AddComponent<GameManager>();
        gm._camera = cam;
    }

    public void Load(string scene) => World.LoadSceneNow(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps frames of 1/60 s of real time until the given real seconds have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the active scene is the one named, at most a number of frames.</summary>
    public bool StepUntilScene(string scene, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames && World.ActiveScene.name != scene; i++) World.Step(Frame);
        return World.ActiveScene.name == scene;
    }

    /// <summary>Boots the loading scene and runs it to the scene it chooses.</summary>
    public string RunLoading(int maxFrames = 1200)
    {
        Load("Loading");
        for (var i = 0; i < maxFrames && World.ActiveScene.name == "Loading"; i++) World.Step(Frame);
        return World.ActiveScene.name;
    }

    public GameManager GameManager => World.FindObjectOfType<GameManager>();

    public static T Find<T>(string objectName) where T : class =>
        SceneObject.FindIncludingInactive(objectName)?.GetComponent<T>();

    /// <summary>Presses and releases the pointer on an element through the same dispatch a click uses.</summary>
    public void Click(UiElement element)
    {
        Step(); // lay out first
        var r = element.screenRect;
        var p = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        Input.SetPointer(p, true);
        Step();
        Input.SetPointer(p, false);
        Step();
    }

    /// <summary>A tap on the play area (nothing of the interface under it).</summary>
    public void TapWorld(Vector2 p)
    {
        Input.SetPointer(p, true);
        Step();
        Input.SetPointer(p, false);
        Step();
    }

    public HashSet<string> Keys() => Store.Entries().Select(e => e.Key).ToHashSet(StringComparer.Ordinal);

    public void Dispose()
    {
        World.Reset();
        World.ThrowOnError = false;
        Time.Reset();
        Input.Reset();
        GameStatics.ResetAll();
        Lang.ResetStatics();
        Platform.ResetToDefaults();
        Prefs.Store = new MemoryStore();
    }
}

/// <summary>A wall clock the test moves by hand.</summary>
internal sealed class TestClock : IClock
{
    public DateTime UtcNow { get; set; } = new(2024, 5, 17, 9, 30, 0, DateTimeKind.Utc);
    public DateTime Now => UtcNow.ToLocalTime();
}
