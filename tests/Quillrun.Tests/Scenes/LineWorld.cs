using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;

namespace Quillrun.Tests.Scenes;

/// <summary>
/// A headless age scene with the statics a finished start-up leaves for a game whose tutorial is
/// done: top speed 1, train capacity 10, level 1, age 1. Stations are opened through the same
/// calls the buying panel and the unlock timer make.
/// </summary>
public sealed class LineWorld : IDisposable
{
    public LineWorld(int age = 1, bool load = true)
    {
        Host = new TestHost();
        Host.Boot(firstScene: null);
        Prefs.SetInt(SaveKeys.AktifAge, age);
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
        Prefs.SetInt(SaveKeys.TrainVagonSayisi, 1);
        TrainController.MaxTrenHizi = 1f;
        TrainController.TrenMaxYolcuSayisi = 10;
        TrainController.TrenKonfor = 0;
        GameManager.Level = 1;
        GameManager.GuideDone = 1;
        GameManager.katmanKac = KatmanFor(age);
        GameManager.GozAcik = true;
        GameManager.SetCash(6010);
        PowerUpTimers.EarnBoosted = PowerUpTimers.SpeedBoosted = PowerUpTimers.ReputationBoosted = 1; PowerUpTimers.FasterStationBoost = false;
        if (load) Load(age);
    }

    public TestHost Host { get; }

    /// <summary>The age's line in a window of that size at that interface size (the screen set before the scene builds).</summary>
    public static LineWorld InWindow(int width, int height, float uiSize, int age = 1)
    {
        var w = new LineWorld(age, load: false);
        Quillrun.Engine.Core.Screen.width = width;
        Quillrun.Engine.Core.Screen.height = height;
        Quillrun.Engine.Core.Screen.uiScale = uiSize;
        w.Load(age);
        return w;
    }

    public static float KatmanFor(int age) => new[] { 1f, 10f, 30f, 50f, 100f, 300f, 500f }[Math.Clamp(age, 1, 7) - 1];

    public void Load(int age = 1) => Host.LoadScene("Oyun" + age);

    public StationControl Station(int n) => GameSceneObjects.Stations[n - 1];
    public RingAraci Bus(int n) => GameSceneObjects.Buses[n - 1];

    /// <summary>Buys and opens a station as the buying panel and the unlock timer do.</summary>
    public StationControl Open(int n)
    {
        var s = Station(n);
        s.SatinAlindi();
        Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, n), 1);
        s.OpenStation();
        return s;
    }

    /// <summary>Hires the station's manager as the managers panel does.</summary>
    public void HireManager(int n)
    {
        Prefs.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, n), 1);
        Station(n).Manager = n;
        Bus(n).Manager = n;
    }

    public void Step(int frames = 1, float dt = TestHost.DefaultDelta) => Host.Step(frames, dt);
    public void StepSeconds(float s, float dt = TestHost.DefaultDelta) => Host.StepSeconds(s, dt);
    public bool StepUntil(Func<bool> c, float maxSeconds, float dt = TestHost.DefaultDelta) => Host.StepUntil(c, maxSeconds, dt);

    public void Dispose() => Host.Dispose();
}
