/*
 * Plays the money train from its arrival at the stop to the payout, and checks its speed, its
 * wagons' prices and their purchase. The train's stop flag, its speed, the cash and the income a
 * second are statics that the tests set or read directly, while collecting and buying go through
 * clicks on the real buttons. A collection needs the train to have stopped first, so those tests
 * step until the flag is set, set or wait for an income, and then click. BoostWorld supplies a
 * ready line; the tour tests start their own host because the state of the tour decides whether
 * the button shows.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Income;

public class MoneyWagonTests
{
    [Fact]
    public void TheMoneyTrainStopsAtItsZoneAndACollectionPaysThirtySecondsWithThePercentage()
    {
        using var w = new BoostWorld();
        GameManager.PermanentParaVagonu = 12;
        Assert.False(w.Shown(MoneyWagonScene.CollectName));
        Assert.True(w.Host.StepUntil(() => ParaVagonuController._trendurdu, 30));
        // The income is set by hand after the stop, just before it is needed, so the payout can be
        // worked out exactly.
        GameManager.SecondlyCash = 200;
        w.Host.Step(2);
        Assert.Equal(0, ParaVagonuController.TrenSimdikiHizi);
        Assert.True(w.Shown(MoneyWagonScene.CollectName));
        // A tap on the stopped train does nothing.
        var train = w.Host.Get<ParaVagonuController>(MoneyWagonScene.TrainName);
        train.Speedupper();
        Assert.Equal(0, train.Clickspeed);

        var cash = GameManager.Para;
        w.Host.Click(MoneyWagonScene.CollectName);
        // 200 a second for 30 seconds is 6000, and the 12 per cent bonus makes it 6720.
        var paid = 200 * 30 * 1.12;
        Assert.Equal(cash + paid, GameManager.Para, 6);
        Assert.Equal("$" + ShortScaleString.parseDouble(paid, 2, 1000000), w.Host.Text(MoneyWagonScene.PayoutName));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.ToplananToplamParaVagonu));
        Assert.False(w.Shown(MoneyWagonScene.CollectName));
        Assert.False(ParaVagonuController._trendurdu);
        // The stop flag clears with the click itself, but the speed is worked out in a step, so it
        // is read after two more.
        w.Host.Step(2);
        Assert.True(ParaVagonuController.TrenSimdikiHizi > 0);
    }

    [Fact]
    public void DuringTheFirstRunTourTheStoppedMoneyTrainOffersNoCollectButtonAndOffersItOnceTheTourEnds()
    {
        using var host = new TestHost();
        Quillrun.Tests.Progression.TourPlay.StartNewGame(host);
        Assert.Equal(0, GameManager.GuideDone);
        Assert.True(host.StepUntil(() => ParaVagonuController._trendurdu, 30), "the money train reaches its stop");
        host.Step(3);
        Assert.Equal(0, ParaVagonuController.TrenSimdikiHizi);
        Assert.Null(SceneObject.Find(MoneyWagonScene.CollectName));

        // These steps follow the tour's order and stop short of the closing tips. Checking for the
        // button on both sides of the tips shows that the end of the tour brings it, not an
        // earlier step.
        Quillrun.Tests.Progression.TourPlay.ToBuyPanel(host);
        Quillrun.Tests.Progression.TourPlay.BuyAndBuild(host);
        Quillrun.Tests.Progression.TourPlay.ChooseTrain(host);
        Quillrun.Tests.Progression.TourPlay.DriveTheBus(host);
        Quillrun.Tests.Progression.TourPlay.UpgradeTheBus(host);
        Quillrun.Tests.Progression.TourPlay.UpgradeTheTrain(host);
        Assert.True(ParaVagonuController._trendurdu, "the train still waits at its stop");
        Assert.Null(SceneObject.Find(MoneyWagonScene.CollectName));
        Quillrun.Tests.Progression.TourPlay.ClosingTips(host);
        Assert.Equal(1, GameManager.GuideDone);

        host.Step(2);
        Assert.NotNull(SceneObject.Find(MoneyWagonScene.CollectName));
        // It pays thirty seconds of the line's income: once station 1 has paid and been counted.
        Assert.True(host.StepUntil(() => GameManager.SecondlyCash > 0, 60), "the new line never earned");
        Assert.NotNull(SceneObject.Find(MoneyWagonScene.CollectName));
        var cash = GameManager.Para;
        host.Click(MoneyWagonScene.CollectName);
        // The income here is whatever the line has earned, so the test asks for a gain and not for
        // an exact sum.
        Assert.True(GameManager.Para > cash, "the collection paid");
        Assert.Null(SceneObject.Find(MoneyWagonScene.CollectName));
    }

    [Fact]
    public void PastTheTourTheStoppedMoneyTrainOffersItsCollectButton()
    {
        using var host = new TestHost();
        // Booting without a scene leaves room to mark the tour done before the game scene loads
        // and reads it.
        host.Boot(firstScene: null).WithTourDone();
        host.LoadScene("Oyun1");
        Assert.True(host.StepUntil(() => ParaVagonuController._trendurdu, 30), "the money train reaches its stop");
        GameManager.SecondlyCash = 50;
        host.Step(2);
        Assert.NotNull(SceneObject.Find(MoneyWagonScene.CollectName));
        var cash = GameManager.Para;
        host.Click(MoneyWagonScene.CollectName);
        // No percentage is set in this test, so the payout is the plain 50 × 30 = 1500.
        Assert.Equal(cash + 50 * 30, GameManager.Para, 6);
    }

    [Fact]
    public void ATapOnTheMovingTrainGivesABurstThatFadesAndTheBoostsRaiseItsSpeed()
    {
        using var w = new BoostWorld();
        var train = w.Host.Get<ParaVagonuController>(MoneyWagonScene.TrainName);
        var anim = train._TrainControlAnim;
        w.Host.Step(2);
        Assert.Equal(ParaVagonuController.DefaultTopSpeed, anim.speed, 3);
        GameManager.PermanentParaVagonuHiz = 50;
        PowerUpTimers.SpeedBoosted = 3;
        w.Host.Step(1);
        // The factors multiply: a base of 2, times 1.5 for the 50 per cent bonus, times the boost
        // of 3, gives 9.
        Assert.Equal(2 * 1.5f * 3, anim.speed, 3);
        // Both boosts go back to neutral, so a speed above 8 can come from the tap alone.
        GameManager.PermanentParaVagonuHiz = 0;
        PowerUpTimers.SpeedBoosted = 1;
        train.Speedupper();
        w.Host.Step(1);
        Assert.True(anim.speed > 8f);
        w.Host.StepSeconds(2.5f);
        // The burst must end at exactly zero, not merely become small.
        Assert.Equal(0, train.Clickspeed);
    }

    /// <summary>
    /// The price share is 0.2 to the power of the age less one, so it is 1 in the first age, 0.04
    /// in the third and 0.000064 in the seventh. Wagon 1 in age 3 costs 10000 × 30 × 0.04 = 12000.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10000)]
    [InlineData(2, 1, 8e8)]
    [InlineData(3, 1, 7.8e15)]
    [InlineData(4, 1, 3.5e16)]
    // Later ages: the first-age price times the multiplier and the age's price share (0.2 per age).
    [InlineData(2, 2, 8e8 * 10 * 0.2)]
    [InlineData(1, 3, 10000 * 30 * 0.04)]
    [InlineData(4, 7, 3.5e16 * 500 * 0.000064)]
    public void WagonPricesFollowTheAgeAsStationsAndManagersDo(int k, int age, double price) =>
        Assert.Equal(price, ParaVagonuSatinAl.Price(k, age), price * 1e-9);

    [Fact]
    public void EveryWagonIsWithinReachBeforeItsAgeIsBought()
    {
        // The fourth cost 3.5e25 in the first age, whose next age costs 7e16.
        for (int age = 1; age < 7; age++)
            for (int k = 1; k <= 4; k++)
                Assert.True(ParaVagonuSatinAl.Price(k, age) < Quillrun.Game.Progression.AgePrices.For(age + 1), $"wagon {k} in age {age}");
        Assert.Contains("30 s", ParaVagonuSatinAl.GivesText(Quillrun.Game.Localisation.Lang.Get));
    }

    [Fact]
    public void WagonsShowByCountAndEachIsBoughtOnce()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        // The sum is chosen to serve both purchases: 4e16 less 7.8e15 for wagon 3 leaves 3.22e16,
        // which falls short of the 3.5e16 for wagon 4.
        GameManager.SetCash(4e16);
        w.Host.Click(HudScene.PowerUpsOpenName);
        w.Host.Step();
        w.Host.Click(PowerUpStoreScene.BuyMoneyWagonName(3));
        Assert.Equal(4e16 - 7.8e15, GameManager.Para, 1e3);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.ParaVagonuSayisi));
        // Two records are kept: how many wagons there are, and which ones were bought. The first
        // decides what shows on the train, the second which entry is spent.
        Assert.True(Prefs.HasKey(SaveKeys.For(SaveKeys.ParavagonuBase, 3)));
        // Wagons show by count: the first one, whichever was bought.
        Assert.True(w.Obj("GoldenWagon1").activeSelf);
        Assert.False(w.Obj("GoldenWagon2").activeSelf);
        Assert.Equal(Quillrun.Game.Localisation.Lang.Get.ActiveCeviri, w.Host.Text(PowerUpStoreScene.BuyMoneyWagonName(3) + "Text"));
        w.Host.Step();
        Assert.False(w.Obj(PowerUpStoreScene.BuyMoneyWagonName(3)).GetComponent<Button>().interactable);
        var cash = GameManager.Para;
        // Calling the purchase directly goes past the disabled button, so the method itself has to
        // refuse a second sale.
        w.Host.Get<ParaVagonuSatinAl>(PowerUpStoreScene.MoneyWagonEntryName(3)).Satinal();
        Assert.Equal(cash, GameManager.Para);
        // Too little cash for wagon 4.
        w.Host.Get<ParaVagonuSatinAl>(PowerUpStoreScene.MoneyWagonEntryName(4)).Satinal();
        Assert.Equal(cash, GameManager.Para);
    }
}
