/*
 * Buys timed boosts in the token shop the way a player does: open the panel from the HUD, pick a
 * level, press buy. The tests then check the token balance, the saved factor and the countdown.
 * The balance and the boost factors are static state mirrored in Prefs, so each test runs inside
 * its own BoostWorld and moves time forward itself.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Income;

public class PowerUpStoreTests
{
    [Theory]
    [InlineData("Earn", 2, 20)]
    [InlineData("Speed", 3, 25)]
    [InlineData("Reputation", 5, 45)]
    public void ABoughtBoostSpendsItsTokensSavesItsFactorAndRunsItsFullTime(string kind, int factor, int price)
    {
        using var w = new BoostWorld();
        GameManager.SetJeton(100);
        w.Host.Click(HudScene.PowerUpsOpenName);
        Assert.True(Panels.PowerUps.IsOpen);
        w.Host.Click(PowerUpStoreScene.LevelName(kind, factor));
        Assert.Equal(price.ToString(), w.Host.Text(PowerUpStoreScene.BuyName(kind) + "Text"));
        w.Host.Step();
        w.Host.Click(PowerUpStoreScene.BuyName(kind));
        Assert.Equal(100 - price, GameManager.Jeton);
        Assert.Equal(100 - price, Prefs.GetInt(SaveKeys.JETON));
        var (key, duration) = kind switch
        {
            "Earn" => (SaveKeys.EarnBoosted, PowerUpTimers.EarnSeconds),
            "Speed" => (SaveKeys.SpeedBoosted, PowerUpTimers.SpeedSeconds),
            _ => (SaveKeys.ReputationBoosted, PowerUpTimers.ReputationSeconds),
        };
        Assert.Equal(factor, Prefs.GetInt(key));

        // Running, it cannot be bought again, and shows its time.
        w.Later(10);
        // Between 55 and 80 tokens are left here, enough to pay each price again, so it is the
        // running boost and not the balance that greys the button.
        Assert.False(w.Obj(PowerUpStoreScene.BuyName(kind)).GetComponent<Button>().interactable);
        Assert.Equal(factor + "X  " + PowerUpTimers.CountdownText(duration - 10), w.Host.Text(PowerUpStoreScene.TimeLeftName(kind)));

        // Across a restart the factor is read back and the boost ends by its stamp.
        PowerUpTimers.EarnBoosted = PowerUpTimers.SpeedBoosted = PowerUpTimers.ReputationBoosted = 1; PowerUpTimers.FasterStationBoost = false;
        // The statics were just set to 1, so a factor found here can only have come from Prefs.
        // The default of 1 covers the kinds that were not bought.
        PowerUpTimers.EarnBoosted = Prefs.GetInt(SaveKeys.EarnBoosted, 1);
        PowerUpTimers.SpeedBoosted = Prefs.GetInt(SaveKeys.SpeedBoosted, 1);
        PowerUpTimers.ReputationBoosted = Prefs.GetInt(SaveKeys.ReputationBoosted, 1);
        w.Line.Load();
        w.Later(1);
        Assert.Equal(factor, Prefs.GetInt(key));
        // With the 10 and 1 seconds already waited, this lands well past the end of the boost.
        w.Later(duration);
        Assert.Equal(1, Prefs.GetInt(key));
        Assert.Equal(1, PowerUpTimers.ReputationBoosted);
    }

    [Fact]
    public void TooFewTokensBuyNothing()
    {
        using var w = new BoostWorld();
        // One token short of 45, the price of the 5X Reputation level in the test above.
        GameManager.SetJeton(44);
        w.Host.Click(HudScene.PowerUpsOpenName);
        w.Host.Click(PowerUpStoreScene.LevelName("Earn", 5));
        w.Host.Step();
        Assert.False(w.Obj(PowerUpStoreScene.BuyName("Earn")).GetComponent<Button>().interactable);
        // Called directly because the greyed button would swallow a click; the purchase method has
        // to refuse by itself.
        w.Host.Get<PowerUpStore>("ShopEarn").SatinAl();
        Assert.Equal(44, GameManager.Jeton);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
    }
}
