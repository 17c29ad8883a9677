using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;

namespace Quillrun.Tests.Income;

public class RewardAdsManagerTests
{
    /// <summary>
    /// Each row ties an offer button to the code its press must leave in RewardNum. That code then
    /// picks the expected save key and figure: 5 for earning, 3 for speed, 1 for the faster
    /// station.
    /// </summary>
    [Theory]
    [InlineData(BoostsScene.OfferEarnName, RewardAdsManager.CodeEarn)]
    [InlineData(BoostsScene.OfferSpeedName, RewardAdsManager.CodeSpeed)]
    [InlineData(BoostsScene.OfferFastStationName, RewardAdsManager.CodeFasterStation)]
    public void EachHudOfferWatchedToItsEndStartsItsBoostOnce(string offer, int code)
    {
        using var w = new BoostWorld();
        w.StartService();
        Assert.Equal(RewardAdsManager.AppId, w.Video.AppId);
        w.Host.Click(offer);
        Assert.Equal(code, RewardAdsManager.RewardNum);
        w.Host.Step(2);
        w.Host.Click(BoostsScene.RewardWatchName);
        Assert.Equal(1, w.Video.ShowCount);
        Assert.True(w.Shown(BoostsScene.RewardWatchCoverName));

        // The reward is raised twice before the close, so a grant that added up would push the
        // figures below past 5, 3 or 1.
        w.Video.Reward();
        w.Video.Reward();
        w.Video.Close();
        var (key, value) = code switch
        {
            RewardAdsManager.CodeEarn => (SaveKeys.EarnBoosted, 5),
            RewardAdsManager.CodeSpeed => (SaveKeys.SpeedBoosted, 3),
            _ => (SaveKeys.FasterStationBoosted, 1),
        };
        Assert.Equal(value, Prefs.GetInt(key));
        // A multiplier that is not boosted reads 1, not 0, so these three lines also prove that
        // the other two boosts stayed off.
        Assert.Equal(code == RewardAdsManager.CodeEarn ? 5 : 1, PowerUpTimers.EarnBoosted);
        Assert.Equal(code == RewardAdsManager.CodeSpeed ? 3 : 1, PowerUpTimers.SpeedBoosted);
        Assert.Equal(code == RewardAdsManager.CodeFasterStation, PowerUpTimers.FasterStationBoost);
        Assert.True(w.Shown(BoostsScene.RewardDoneName));
        // A panel counts as open while its "done" mark shows, and no longer once it has closed.
        Assert.True(GameManager.PageAcildi);

        // The panel closes by itself after the done mark; 1.2 s is enough for that, and PageAcildi
        // must drop with it.
        w.Host.StepSeconds(1.2f);
        Assert.False(w.Panel.activeSelf);
        Assert.False(GameManager.PageAcildi);
        // The offer button shows the boost running.
        Assert.True(w.Shown(BoostsScene.BadgeTextName(offer)));
        // A new video was asked for after the reward and after the close.
        Assert.True(w.Video.LoadRequests.Count >= 2);
    }

    // The 5× offer said "for 2 minutes" while its badge then counted down from 2:59: each offer now
    // says its boost's real length, and the badge counts down from that same length.
    [Theory]
    [InlineData(BoostsScene.OfferEarnName, PowerUpTimers.EarnSeconds, "3 min")]
    [InlineData(BoostsScene.OfferSpeedName, PowerUpTimers.SpeedSeconds, "2 min")]
    [InlineData(BoostsScene.OfferFastStationName, PowerUpTimers.FasterStationSeconds, "1 min")]
    public void EachOfferSaysTheTimeItsBadgeThenCountsDown(string offer, int seconds, string said)
    {
        using var w = new BoostWorld();
        w.StartService();
        // Resting the pointer on the offer says the same, before any press.
        w.Host.Hover(offer);
        w.Host.StepSeconds(1f);
        Assert.Contains(said, w.Host.Text("TooltipText"));
        w.Host.Click(offer);
        w.Host.Step(2);
        Assert.Contains(said, w.Host.Text(BoostsScene.RewardSubtitleName));
        w.Host.Click(BoostsScene.RewardWatchName);
        w.Video.Reward();
        w.Video.Close();
        w.Host.StepSeconds(1.5f);
        var shown = w.Host.Text(BoostsScene.BadgeTextName(offer)).Split(':');
        int left = int.Parse(shown[0]) * 60 + int.Parse(shown[1]);
        Assert.InRange(left, seconds - 2, seconds);
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndAStrayRewardAfterItGrantsNothing()
    {
        using var w = new BoostWorld();
        w.StartService();
        w.Host.Click(BoostsScene.OfferEarnName);
        w.Host.Step(2);
        w.Host.Click(BoostsScene.RewardWatchName);
        // Closing before any reward ends the request, so the reward raised next has nothing left
        // to grant.
        w.Video.Close();
        w.Video.Reward();
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        // The key must be absent, not just zero: a refused reward saves no timer at all.
        Assert.False(Prefs.HasKey(SaveKeys.EarnTimerPUS));
        // The offer is still open and can be watched again.
        Assert.True(w.Panel.activeSelf);
        Assert.False(w.Shown(BoostsScene.RewardWatchCoverName));
        w.Host.StepSeconds(0.6f);
        w.Host.Click(BoostsScene.RewardWatchName);
        // The same panel serves the second try. Reaching 5 here shows that the early close and the
        // stray reward did not use the offer up.
        w.Video.WatchToEnd();
        Assert.Equal(5, PowerUpTimers.EarnBoosted);
    }

    [Fact]
    public void AnOfferTakenRightAfterTheStartSaysTheVideoIsLoadingThenPlaysOnTheNextPress()
    {
        // Pressed within the first seconds, before the service's own start and a video's load, watch did nothing and said nothing.
        using var w = new BoostWorld();
        w.Video.AutoLoad = false;
        w.Host.StepSeconds(1f);
        Assert.Null(w.Video.AppId);
        w.Host.Click(BoostsScene.OfferSpeedName);
        w.Host.Step(2);
        // The panel opening starts the service and asks for a video; until it has loaded the panel says so.
        Assert.Equal(RewardAdsManager.AppId, w.Video.AppId);
        Assert.NotEmpty(w.Video.LoadRequests);
        Assert.True(w.Shown(BoostsScene.RewardLoadingName));
        Assert.Equal(Lang.Get.RewardVideoLoading, w.Host.Text(BoostsScene.RewardLoadingName));
        w.Host.Click(BoostsScene.RewardWatchName);
        w.Host.Step(2);
        Assert.Equal(0, w.Video.ShowCount);
        Assert.True(w.Shown(BoostsScene.RewardLoadingName));
        Assert.False(w.Shown(BoostsScene.RewardWatchCoverName));
        Assert.Equal(1, PowerUpTimers.SpeedBoosted);

        // A second later the video is in: the line goes, and the next press plays it to its reward.
        w.Video.CompleteLoad();
        w.Host.Step(1);
        Assert.False(w.Shown(BoostsScene.RewardLoadingName));
        w.Host.Click(BoostsScene.RewardWatchName);
        Assert.Equal(1, w.Video.ShowCount);
        w.Video.WatchToEnd();
        w.Host.Step(1);
        Assert.False(w.Shown(BoostsScene.RewardLoadingName));
        Assert.Equal(3, PowerUpTimers.SpeedBoosted);
        // The service's own start, later, starts nothing twice.
        w.Host.StepSeconds(RewardAdsManager.StartDelay);
        Assert.Equal(3, PowerUpTimers.SpeedBoosted);
    }

    [Fact]
    public void AWatchTapWithNothingLoadedShowsNothingAsksForAVideoAndGrantsNothing()
    {
        using var w = new BoostWorld();
        // Loading has to be switched off before the service starts, or a video could be ready by
        // the time of the tap.
        w.Video.AutoLoad = false;
        w.StartService();
        Assert.False(OfflineEarnings.reklamreadyforidle);
        // Counted after the start, so the asked + 1 below measures only the request made by the
        // watch tap.
        var asked = w.Video.LoadRequests.Count;
        w.Host.Click(BoostsScene.OfferSpeedName);
        w.Host.Step(2);
        w.Host.Click(BoostsScene.RewardWatchName);
        Assert.Equal(0, w.Video.ShowCount);
        Assert.Equal(asked + 1, w.Video.LoadRequests.Count);
        Assert.False(w.Shown(BoostsScene.RewardWatchCoverName));
        // No video was shown, so even a reward event must leave the speed multiplier at 1.
        w.Video.Reward();
        Assert.Equal(1, PowerUpTimers.SpeedBoosted);

        // "Ready" follows what the service reports, not what was asked for.
        w.Video.CompleteLoad();
        Assert.True(OfflineEarnings.reklamreadyforidle);
        w.Video.FailLoad();
        Assert.False(OfflineEarnings.reklamreadyforidle);
    }

    [Fact]
    public void TheStationUnlocksVideoTakesTenMinutesOffOnce()
    {
        using var w = new BoostWorld();
        var station = w.Line.Station(4);
        station.SatinAlindi();
        w.Host.Step(3);
        var lk = w.Host.Get<StationLock>(StationPanelsScene.LockName(4));
        w.StartService();
        // Taken before the request, so the two rewards can be told apart from one: a single grant
        // moves the time back 10 minutes, a double one would move it 20.
        var before = lk._timerset;
        lk.Video30MinDusur();
        Assert.Equal(RewardAdsManager.CodeStationUnlock, RewardAdsManager.RewardNum);
        w.Video.Reward();
        w.Video.Reward();
        w.Video.Close();
        Assert.Equal(before.AddMinutes(-10), lk._timerset);
    }

    [Fact]
    public void TheServiceStartsOncePerRunAndAReloadedSceneHearsEachEventOnce()
    {
        using var w = new BoostWorld();
        w.StartService();
        // The scene is loaded again without a second StartService; the offer must still work from
        // here on.
        w.Line.Load();
        w.Host.Step(2);
        w.Host.Click(BoostsScene.OfferEarnName);
        w.Host.Step(2);
        // The new scene's manager listens at once: the service was started in this run already.
        w.Host.Click(BoostsScene.RewardWatchName);
        Assert.Equal(1, w.Video.ShowCount);
        GameManager.SetJeton(0);
        w.Video.WatchToEnd();
        Assert.Equal(5, PowerUpTimers.EarnBoosted);
        // Inactive objects are counted too, so a manager left over from the first scene would fail
        // this and could hear events a second time.
        Assert.Single(World.FindObjectsOfType<RewardAdsManager>(includeInactive: true));
    }
}
