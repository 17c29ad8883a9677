using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Income;

/// <summary>The first age scene with the boost parts in it, a fake video service that loads at once, and short names for what the tests press.</summary>
public sealed class BoostWorld : IDisposable
{
    public BoostWorld(bool load = true, bool tourDone = true, Action beforeLoad = null)
    {
        Line = new LineWorld(load: false);
        Video.AutoLoad = true;
        if (!tourDone)
        {
            GameManager.GuideDone = 0;
            Prefs.SetInt(SaveKeys.AllGuidesDone, 0);
        }
        beforeLoad?.Invoke();
        if (load) Line.Load();
    }

    public LineWorld Line { get; }
    public TestHost Host => Line.Host;
    public Fakes Fakes => Host.Fakes;
    public FakeRewardedVideo Video => Host.Fakes.RewardedVideo;
    public FakeClock Clock => Host.Fakes.Clock;

    public RewardAdsManager Ads => Host.Get<RewardAdsManager>(BoostsScene.AdsManagerName);
    public SceneObject Panel => Ads.Panel;
    public SceneObject Obj(string name) => SceneObject.FindIncludingInactive(name);
    public bool Shown(string name) => SceneObject.Find(name) != null;

    /// <summary>Steps past the service's start, so a video is loaded and can be shown.</summary>
    public void StartService() => Host.StepSeconds(RewardAdsManager.StartDelay + 0.2f);

    /// <summary>Moves the wall clock and lets the once-a-second step see it.</summary>
    public void Later(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.StepSeconds(1.1f);
    }

    public void Dispose() => Line.Dispose();
}
