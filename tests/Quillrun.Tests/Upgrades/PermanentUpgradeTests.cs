/*
 * Checks the rows of the permanent upgrade panel, which spend tokens on percentage bonuses, inside
 * a loaded game world. Apart from the price theory, each test builds its own BoostWorld and goes
 * through Open, which sets the tokens and returns one kind's row. Purchases then come from a
 * click, a direct Upgrade call or a held pointer, and the results are read from GameManager, the
 * saved Prefs and the texts on screen.
 */
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Income;

namespace Quillrun.Tests.Upgrades;

public class PermanentUpgradeTests
{
    /// <summary>
    /// The price after a level is level × (start + level): at level 4 with start 6, 4 × (6 + 4) =
    /// 40. The first level costs the start value itself, so it is not a case here.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 7)]
    [InlineData(2, 6, 16)]
    [InlineData(3, 6, 27)]
    [InlineData(4, 6, 40)]
    [InlineData(49, 6, 2695)]
    public void PricesRunLevelTimesStartPlusLevel(int level, int start, int price) =>
        Assert.Equal(price, PermanentUpgrade.PriceAfter(level, start));

    private static PermanentUpgrade Open(BoostWorld w, string kind, int tokens)
    {
        w.Host.Step(2);
        // The tokens are set before the click, so the panel opens with the amount under test.
        GameManager.SetJeton(tokens);
        w.Host.Click(HudScene.PermanentOpenName);
        w.Host.Step();
        return w.Host.Get<PermanentUpgrade>(PermanentScene.RowName(kind));
    }

    [Fact]
    public void ABoughtLevelSpendsItsPriceRaisesThePercentageTheGameReadsAndSaves()
    {
        using var w = new BoostWorld();
        var row = Open(w, "biletfiyati", 100);
        Assert.Equal("6", w.Host.Text(PermanentScene.BuyName("biletfiyati") + "Text"));
        w.Host.Click(PermanentScene.BuyName("biletfiyati"));
        Assert.Equal(94, GameManager.Jeton);
        Assert.Equal(94, Prefs.GetInt(SaveKeys.JETON));
        Assert.Equal(10f, GameManager.Permanentbiletfiyatiyuzde);
        Assert.Equal("10%", w.Host.Text(PermanentScene.PercentName("biletfiyati")));
        Assert.Equal("Level 1", w.Host.Text(PermanentScene.LevelName("biletfiyati")));
        // The next price follows from the new level: 1 × (6 + 1) = 7.
        Assert.Equal("7", w.Host.Text(PermanentScene.BuyName("biletfiyati") + "Text"));
        Assert.Equal(7, Prefs.GetInt(SaveKeys.Permanentbiletfiyatijetonprice));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Permanentbiletfiyatilevel));
        Assert.Equal(10f, Prefs.GetFloat(SaveKeys.Permanentbiletfiyatiyuzde));
        Assert.Equal(1, row.level);
    }

    [Fact]
    public void TheBusSpeedKindCompletesAt96AfterTwelveLevelsAndReadsMax()
    {
        using var w = new BoostWorld();
        var row = Open(w, "ringhizi", 100000);
        // Twelve levels of 8 points reach 96; the three extra calls must change nothing.
        for (var i = 0; i < 15; i++) row.Upgrade();
        Assert.Equal(12, row.level);
        Assert.Equal(96f, GameManager.PermanentRingHizi);
        Assert.Equal("MAX", w.Host.Text(PermanentScene.BuyName("ringhizi") + "Text"));
        w.Host.Step();
        Assert.False(w.Obj(PermanentScene.BuyName("ringhizi")).GetComponent<Button>().interactable);

        // The train-speed kind reads its float as it stands when complete.
        var speed = w.Host.Get<PermanentUpgrade>(PermanentScene.RowName("trenhizi"));
        for (var i = 0; i < 12; i++) speed.Upgrade();
        Assert.Equal("70%", w.Host.Text(PermanentScene.PercentName("trenhizi")));
    }

    [Fact]
    public void AHeldButtonBuysAfterAFifthOfASecondThenAboutEveryTenthWhileTokensLast()
    {
        using var w = new BoostWorld();
        var row = Open(w, "paravagonu", 3 + 4 + 10 + 18 + 28);   // the first five levels: 3, 4, 10, 18, 28
        row.OnPointerDown();
        // Stops just short of the 0.2 s delay; the next step crosses it and leaves time for one
        // purchase only.
        w.Host.StepSeconds(0.19f);
        Assert.Equal(0, row.level);
        w.Host.StepSeconds(0.12f);
        Assert.Equal(1, row.level);
        w.Host.StepSeconds(0.45f);
        Assert.InRange(row.level, 4, 5);
        w.Host.StepSeconds(1);
        Assert.Equal(5, row.level);
        Assert.Equal(0, GameManager.Jeton);
        row.OnPointerUp();
        // Tokens are refilled after the release, so an empty purse cannot be why nothing more is
        // bought.
        GameManager.SetJeton(1000);
        w.Host.StepSeconds(1);
        Assert.Equal(5, row.level);
        Assert.Equal(0, row.btntimer);
    }

    [Fact]
    public void TheTrainWaitingKindIsNotOfferedAndTooFewTokensBuyNothing()
    {
        using var w = new BoostWorld();
        var row = Open(w, "vipheli", 7);
        // Inactive objects are searched too, so a row that was merely hidden would fail here.
        Assert.Null(SceneObject.FindIncludingInactive(PermanentScene.RowName("trenbekleme")));
        // Calling Upgrade directly bypasses the disabled button and proves that the method itself
        // refuses when the price is above 7.
        row.Upgrade();
        Assert.Equal(0, row.level);
        Assert.Equal(7, GameManager.Jeton);
        Assert.False(w.Obj(PermanentScene.BuyName("vipheli")).GetComponent<Button>().interactable);
    }
}
