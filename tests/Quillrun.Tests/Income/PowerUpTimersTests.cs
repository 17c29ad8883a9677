/*
 * Checks how timed boosts run out and when their HUD offers show, hide and come back. A boost is a
 * factor or flag in PowerUpTimers plus a start stamp in Prefs, and the time left comes from
 * comparing that stamp with the clock. The tests therefore start a boost before or after the scene
 * loads, move the clock or spoil the stamp, and let the scene notice. Offers are checked against
 * the tour, the connection, the advert setting and the pause after a refusal.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Income;

public class PowerUpTimersTests
{
    private static Button OfferButton(BoostWorld w, string name) => w.Obj(name).GetComponent<Button>();

    [Theory]
    [InlineData(BoostsScene.OfferEarnName, 180)]
    [InlineData(BoostsScene.OfferSpeedName, 120)]
    [InlineData(BoostsScene.OfferFastStationName, 60)]
    public void ARunningBoostShowsAGreyedButtonThatCountsDownAndEndsOnTime(string offer, int duration)
    {
        // The boost is started in beforeLoad, so the HUD has to pick up one that is already
        // running rather than see it begin.
        using var w = new BoostWorld(beforeLoad: () =>
        {
            if (offer == BoostsScene.OfferEarnName) PowerUpTimers.StartEarn(5);
            else if (offer == BoostsScene.OfferSpeedName) PowerUpTimers.StartSpeed(3);
            else PowerUpTimers.StartFasterStation();
        });
        w.Later(10);
        Assert.True(w.Shown(offer));
        Assert.False(OfferButton(w, offer).interactable);
        Assert.True(w.Shown(BoostsScene.BadgeTextName(offer)));
        // For the earnings offer this is 180 - 10 = 170 seconds, shown as 2:50.
        Assert.Equal(PowerUpTimers.CountdownText(duration - 10), w.Host.Text(BoostsScene.BadgeTextName(offer)));

        // This brings the total to exactly the full duration. The badge still shows at 0:00, and
        // the boost is checked as over one second later.
        w.Later(duration - 10);
        Assert.Equal("0:00", w.Host.Text(BoostsScene.BadgeTextName(offer)));
        w.Later(1);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.Equal(1, PowerUpTimers.SpeedBoosted);
        Assert.False(PowerUpTimers.FasterStationBoost);
        // A factor rests at 1, but the station boost is an on/off flag saved as 0 or 1, so its
        // resting value is 0. Reading with a default of -1 makes a missing key fail the check.
        var (key, normal) = offer == BoostsScene.OfferEarnName ? (SaveKeys.EarnBoosted, 1)
            : offer == BoostsScene.OfferSpeedName ? (SaveKeys.SpeedBoosted, 1) : (SaveKeys.FasterStationBoosted, 0);
        Assert.Equal(normal, Prefs.GetInt(key, -1));
        Assert.False(w.Shown(offer));
    }

    [Fact]
    public void TheEarningsCountdownReads250After10sAnd200After60s()
    {
        Assert.Equal("2:50", PowerUpTimers.CountdownText(180 - 10));
        using var w = new BoostWorld(beforeLoad: () => PowerUpTimers.StartEarn(5));
        w.Later(10);
        Assert.Equal("2:50", w.Host.Text(BoostsScene.BadgeTextName(BoostsScene.OfferEarnName)));
        // 10 + 50 = 60 seconds gone, and 180 - 60 = 120 left.
        w.Later(50);
        Assert.Equal("2:00", w.Host.Text(BoostsScene.BadgeTextName(BoostsScene.OfferEarnName)));
    }

    [Fact]
    public void ABoostThatEndedWhileTheGameWasClosedIsOverAtTheStart()
    {
        // The scene is not loaded yet, so no timer in it can end the boost while the clock moves
        // on. Ten minutes is 600 seconds against a boost of 180, and only the stamp can tell the
        // loaded scene that it is over.
        using var w = new BoostWorld(load: false);
        PowerUpTimers.StartEarn(5);
        w.Clock.Advance(TimeSpan.FromMinutes(10));
        w.Line.Load();
        w.Host.StepSeconds(1.1f);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.EarnBoosted));
    }

    [Theory]
    [InlineData("clock set back")]
    [InlineData("stamp missing")]
    [InlineData("stamp unreadable")]
    public void ABoostWhoseStartCannotBeTrustedEndsRatherThanRunningOn(string how)
    {
        using var w = new BoostWorld();
        PowerUpTimers.StartSpeed(3);
        switch (how)
        {
            // The start now lies five minutes in the future. Taken at face value, the 120 second
            // boost would have 420 seconds left.
            case "clock set back": w.Clock.Advance(TimeSpan.FromMinutes(-5)); break;
            case "stamp missing": Prefs.DeleteKey(SaveKeys.SpeedTimerPUS); break;
            // The key exists but its text is no usable time, which is a different case from a
            // missing key.
            default: Prefs.SetString(SaveKeys.SpeedTimerPUS, "0"); break;
        }
        w.Host.StepSeconds(1.2f);
        Assert.Equal(1, PowerUpTimers.SpeedBoosted);
    }

    [Fact]
    public void OffersWaitForTheTourAndForAConnection()
    {
        using var w = new BoostWorld();
        // Opening and declining the offer hides it and begins its pause, so the waits below can
        // show whether it comes back.
        w.Host.Click(BoostsScene.OfferEarnName);
        w.Host.Click(BoostsScene.RewardMaybeLaterName);
        GameManager.GuideDone = 0;
        w.Obj(BoostsScene.OfferFastStationName).SetActive(false);
        Assert.False(w.Shown(BoostsScene.OfferEarnName));
        w.Host.StepSeconds(200);
        Assert.False(w.Shown(BoostsScene.OfferEarnName));
        Assert.False(w.Shown(BoostsScene.OfferFastStationName));

        // The tour is done but the game is offline: the offers are tried each interval and stay away.
        GameManager.GuideDone = 1;
        w.Fakes.Reachability.Online = false;
        w.Host.StepSeconds(150);
        Assert.False(w.Shown(BoostsScene.OfferEarnName));

        w.Fakes.Reachability.Online = true;
        // One whole return interval plus a second holds at least one try with the connection up,
        // wherever in the interval the earlier waits ended.
        w.Host.StepSeconds(PowerUpTimers.EarnOfferReturn + 1);
        Assert.True(w.Shown(BoostsScene.OfferEarnName));
        Assert.True(OfferButton(w, BoostsScene.OfferEarnName).interactable);
    }

    [Fact]
    public void ADeclinedOfferGoesAwayAndReturnsAfterItsPause()
    {
        using var w = new BoostWorld();
        Assert.True(w.Shown(BoostsScene.OfferSpeedName));
        w.Host.Click(BoostsScene.OfferSpeedName);
        Assert.True(w.Panel.activeSelf);
        Assert.True(GameManager.PageAcildi);
        w.Host.Step(2);
        Assert.Equal(Localisation().RewardTrainSpeedTitle, w.Host.Text(BoostsScene.RewardTitleName));

        w.Host.Click(BoostsScene.RewardMaybeLaterName);
        Assert.False(w.Panel.activeSelf);
        Assert.False(GameManager.PageAcildi);
        Assert.False(w.Shown(BoostsScene.OfferSpeedName));
        Assert.Equal(1, PowerUpTimers.SpeedBoosted);

        // The two waits sit either side of the return: 2 seconds short of the pause, then 3 more,
        // which is 1 second past it.
        w.Host.StepSeconds(PowerUpTimers.SpeedOfferReturn - 2);
        Assert.False(w.Shown(BoostsScene.OfferSpeedName));
        w.Host.StepSeconds(3);
        Assert.True(w.Shown(BoostsScene.OfferSpeedName));
    }

    [Fact]
    public void TheOffersFollowTheAdvertSettingButBoostsStillEnd()
    {
        using var w = new BoostWorld(beforeLoad: () =>
        {
            Prefs.SetInt(SaveKeys.Adsclose, 1);
            PowerUpTimers.StartEarn(5);
        });
        Assert.False(w.Shown(HudScene.AdsMotherName));
        // One second past the 180 of the earnings boost. The offers' parent object is hidden all
        // this time, so ending a boost must not depend on that object being active.
        w.Later(181);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);

        // Switched back on in the settings, the offers show within a second.
        Prefs.SetInt(SaveKeys.Adsclose, 0);
        w.Host.StepSeconds(1.1f);
        Assert.True(w.Shown(HudScene.AdsMotherName));
    }

    /// <summary>
    /// Expected titles are read from the active language, so the test does not rely on one
    /// translation's wording.
    /// </summary>
    private static Quillrun.Game.Localisation.Lang Localisation() => Quillrun.Game.Localisation.Lang.Get;
}
