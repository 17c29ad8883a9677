/*
 * Follows the helicopter's visit from its timer through landing, the offer and the reward to its
 * departure, in a BoostWorld with scripted random numbers and a fake video service. The reward
 * tests start the service, queue the draws, land the helicopter, call ReklamBarGoster to open the
 * offer, then click to watch and let the fake video finish. The queued numbers go to the next int
 * draws whoever asks, so their order matters: first the kind of reward (1 tokens, 2 cash), then
 * the token amount.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;

namespace Quillrun.Tests.Income;

public class HelicopterVisitTests
{
    /// <summary>Brings the helicopter in and lets it land and settle.</summary>
    public static void Land(BoostWorld w, MidHeliVipReklam heli)
    {
        // Puts the timer past its period instead of stepping through the whole wait; the visit
        // still has to arrive by itself within 15 seconds.
        heli.helitimer = MidHeliVipReklam.Period + 1;
        Assert.True(w.Host.StepUntil(() => heli._heliduruyor, 15));
        // Gives the rotor time to slow down after touchdown.
        w.Host.StepSeconds(1.3f);
    }

    [Fact]
    public void EveryEightySecondsTheHelicopterComesLandsWithItsRotorSlowingAndWaits()
    {
        using var w = new BoostWorld();
        var heli = w.Host.Get<MidHeliVipReklam>(HelicopterScene.PadName);
        Assert.False(w.Shown(HelicopterScene.HelicopterName));
        w.Host.StepSeconds(79);
        Assert.False(w.Shown(HelicopterScene.HelicopterName));
        // 79 + 1.5 = 80.5 seconds, so the two checks close in on the eighty-second mark from both
        // sides.
        w.Host.StepSeconds(1.5f);
        Assert.True(w.Shown(HelicopterScene.HelicopterName));
        Assert.True(heli._heligeliyor);
        // A tap while it is still arriving does nothing.
        heli.ReklamBarGoster();
        Assert.False(w.Panel.activeSelf);
        Assert.True(w.Host.StepUntil(() => heli._heliduruyor, 15));
        w.Host.StepSeconds(1.3f);
        Assert.Equal(0.2f, heli._helidonus.speed, 3);
        // It waits as long as it takes: no new visit starts.
        w.Host.StepSeconds(200);
        Assert.True(heli._heliduruyor);

        w.Host.Tap(HelicopterScene.HelicopterName);
        Assert.True(w.Panel.activeSelf);
        // The video service is shared by several offers, and this code tells which one the reward
        // belongs to.
        Assert.Equal(RewardAdsManager.CodeHelicopter, RewardAdsManager.RewardNum);
        // Taps while its offer is open cannot draw the reward again.
        var drawn = w.Fakes.Random.IntDraws;
        heli.ReklamBarGoster();
        Assert.Equal(drawn, w.Fakes.Random.IntDraws);

        w.Host.Click(BoostsScene.RewardMaybeLaterName);
        Assert.True(heli.leaving);
        Assert.False(GameManager.PageAcildi);
        // The helicopter stays in the scene while it flies off, so it is gone only after the
        // leaving time has passed.
        w.Host.StepSeconds(MidHeliVipReklam.LeavingSeconds + 0.5f);
        Assert.False(w.Shown(HelicopterScene.HelicopterName));
        Assert.False(heli.leaving);
    }

    [Fact]
    public void NoHelicopterBeforeTheTourIsDoneOrWithoutAConnection()
    {
        using var w = new BoostWorld();
        GameManager.GuideDone = 0;
        // Longer than two periods, so an unfinished tour must hold back more than just the first
        // visit.
        w.Host.StepSeconds(200);
        Assert.False(w.Shown(HelicopterScene.HelicopterName));
        GameManager.GuideDone = 1;
        // The tour now counts as done, which leaves the missing connection as the only thing that
        // can stop a visit.
        w.Fakes.Reachability.Online = false;
        w.Host.StepSeconds(100);
        Assert.False(w.Shown(HelicopterScene.HelicopterName));
    }

    /// <summary>
    /// FakeRandom clamps a queued value into the asked range, so 0 and 100 expose its ends, 20 and
    /// 49. The permanent bonus is a percentage and the result is cut to a whole number: 49 * 1.1 =
    /// 53.9 gives 53.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 20)]
    [InlineData(37, 0f, 37)]
    [InlineData(100, 0f, 49)]
    [InlineData(49, 10f, 53)]
    public void TheHelicoptersTokenRewardIsTheAmountShownAndIsSaved(int drawn, float permanent, int expected)
    {
        using var w = new BoostWorld();
        GameManager.PermanentVipHeliKazanc = permanent;
        // Starting from 10 shows that the reward is added to the balance and does not replace it.
        GameManager.SetJeton(10);
        w.StartService();
        w.Fakes.Random.QueueInts(1, drawn);
        var heli = w.Host.Get<MidHeliVipReklam>(HelicopterScene.PadName);
        HelicopterVisitTests.Land(w, heli);
        heli.ReklamBarGoster();
        w.Host.Step(2);
        Assert.Equal(1, MidHeliVipReklam.VipRewardNum);
        Assert.Equal("+" + expected, w.Host.Text(BoostsScene.RewardBonusJetonName));
        w.Host.Click(BoostsScene.RewardWatchName);
        // The fake reports an amount of 1 with its reward, yet the balance must grow by the amount
        // the panel showed.
        w.Video.WatchToEnd();
        Assert.Equal(10 + expected, GameManager.Jeton);
        Assert.Equal(10 + expected, Prefs.GetInt(SaveKeys.JETON));
        Assert.True(heli.leaving);
    }

    [Fact]
    public void TheHelicoptersCashRewardIsTenMinutesOfIncomeAndNeverNaN()
    {
        // 100 a second for 600 seconds; an income that is not finite pays 0, so it cannot spoil
        // the saved cash.
        Assert.Equal(60000, RewardAdsManager.HeliCash(100));
        Assert.Equal(0, RewardAdsManager.HeliCash(double.NaN));
        Assert.Equal(0, RewardAdsManager.HeliCash(double.PositiveInfinity));

        using var w = new BoostWorld();
        w.StartService();
        w.Fakes.Random.QueueInts(2);
        var heli = w.Host.Get<MidHeliVipReklam>(HelicopterScene.PadName);
        HelicopterVisitTests.Land(w, heli);
        // The figure the line reports at the moment of the offer.
        GameManager.SecondlyCash = 100;
        heli.ReklamBarGoster();
        w.Host.Step(2);
        Assert.Equal("+ $" + ShortScaleString.parseDouble(60000, 2, 1000000), w.Host.Text(BoostsScene.RewardBonusName));
        // Read after the offer's steps, so cash the line earned during them is not counted as
        // reward.
        var before = GameManager.Para;
        w.Host.Click(BoostsScene.RewardWatchName);
        w.Video.WatchToEnd();
        Assert.Equal(before + 60000, GameManager.Para);
        Assert.Equal(GameManager.Para, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), 0));
    }

    [Fact]
    public void ALineThatHasEarnedNothingYetIsOfferedTokensNeverPlusNothing()
    {
        using var w = new BoostWorld();
        w.StartService();
        // The first draw asks for cash, but ten minutes of zero income is nothing, so the offer
        // turns to tokens and 30 is there for their amount.
        w.Fakes.Random.QueueInts(2, 30);
        var heli = w.Host.Get<MidHeliVipReklam>(HelicopterScene.PadName);
        HelicopterVisitTests.Land(w, heli);
        GameManager.SecondlyCash = 0;
        heli.ReklamBarGoster();
        w.Host.Step(2);
        Assert.Equal(1, MidHeliVipReklam.VipRewardNum);
        Assert.DoesNotContain("$0", w.Host.Text(BoostsScene.RewardBonusName));
    }
}
