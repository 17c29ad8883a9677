/*
 * Checks the question asked before a new age: when it opens, what each answer does, and whether
 * the figures it promises are those the next age uses. The purchase tests go through OpenSections,
 * which sets stations and cash and opens the sections panel, then press a price and, if asked, an
 * answer. Dump turns the save into text, so a refusal can be shown to leave it unchanged. The
 * remaining tests compare the promised figures with a world started in that age, and each age's
 * pace with the age before.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Progression;

/// <summary>The question before a new age, asked through the real sections panel, and its figures against what the next age applies.</summary>
public class AgeConfirmTests
{
    /// <summary>
    /// Stations and cash are set after the first frames but before the click, so the panel opens
    /// with these amounts.
    /// </summary>
    private static void OpenSections(LineWorld w, int stations, double cash)
    {
        w.Step(2);
        GameManager.SatinAlinanToplamStation = stations;
        GameManager.SetCash(cash);
        w.Host.Click(HudScene.BolgelerOpenName);
        w.Step();
    }

    /// <summary>The whole save as its dump lines: equal dumps are equal saves, byte for byte.</summary>
    private static string Dump()
    {
        // Needs the in-memory store behind Prefs; with another store the cast throws.
        var sw = new StringWriter();
        SaveFileDump.Write(((MemoryStore)Prefs.Store).Entries(), sw);
        return sw.ToString();
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Close")]
    [InlineData("Esc")]
    public void WithTheQuestionOnNoKeepsEverythingAndYesMovesOn(string answer)
    {
        using var w = new LineWorld();
        // Six stations and exactly the price: the lowest cash with which the age can be bought.
        OpenSections(w, 6, AgePrices.For(2));
        Assert.True(AgeConfirm.Ask);
        var before = Dump();
        var cash = GameManager.Para;

        w.Host.Click(BolgelerScene.BuyName(2));
        w.Step();
        Assert.True(AgeConfirm.Panel.IsOpen);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal("Age 2 \u00B7 Gold Rush", w.Host.Text("AgeConfirmName"));
        Assert.Contains("Cash, stations, managers", w.Host.Text("AgeConfirmResets"));
        Assert.Contains("Tokens", w.Host.Text("AgeConfirmKept"));
        Assert.Equal("Income multiplier: " + AgeNames.Times(AgePace.Income(2)) + " (now \u00D71)", w.Host.Text("AgeConfirmGain1"));
        Assert.Equal("Tokens for moving on: +" + AgePace.TokensForAge(2), w.Host.Text("AgeConfirmGain2"));

        switch (answer)
        {
            case "No": w.Host.Click(AgeConfirmScene.NoName); break;
            case "Close": w.Host.Click(AgeConfirmScene.CloseName); break;
            // Back stands for Esc and closes the topmost panel only, which is why the sections
            // panel must still be open afterwards.
            default: OpenPanels.Back(); break;
        }
        w.Step(3);
        Assert.False(AgeConfirm.Panel.IsOpen);
        Assert.True(Panels.Bolgeler.IsOpen, "the sections panel stays open under the question");
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(cash, GameManager.Para);
        Assert.Equal(before, Dump());

        // The same world now answers Yes, which also shows that a refusal does not block a later
        // purchase.
        var tokens = GameManager.Jeton;
        w.Host.Click(BolgelerScene.BuyName(2));
        w.Step();
        w.Host.Click(AgeConfirmScene.YesName);
        w.Step();
        Assert.Equal(GecisScene.Name, World.ActiveScene.name);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.AktifAge));
        // The tokens are already in the save while the transition scene runs, before the new age
        // has loaded.
        Assert.Equal(tokens + AgePace.TokensForAge(2), Prefs.GetInt(SaveKeys.JETON));
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun2", SectionChanger.PresentationSeconds + 1));
    }

    [Fact]
    public void WithTheQuestionOffThePriceMovesOnAtOnceAndTheChoiceOutlivesTheChange()
    {
        using var w = new LineWorld();
        OpenSections(w, 6, AgePrices.For(2));
        // The switch saves the choice at the click; no frame is stepped before it is read.
        w.Host.Click(BolgelerScene.AskName);
        Assert.False(AgeConfirm.Ask);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.AgeConfirmAsk));

        w.Host.Click(BolgelerScene.BuyName(2));
        w.Step();
        Assert.False(AgeConfirm.Panel.IsOpen);
        Assert.Equal(GecisScene.Name, World.ActiveScene.name);
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun2", SectionChanger.PresentationSeconds + 1));
        Assert.False(AgeConfirm.Ask);

        // Turned on again in the next age, the question is back.
        OpenSections(w, 6, AgePrices.For(3));
        // The switch in the new scene's panel starts from the saved choice, so the next click
        // turns the question on and not off.
        Assert.False(Panels.Bolgeler.Panel._ask.isOn);
        w.Host.Click(BolgelerScene.AskName);
        w.Host.Click(BolgelerScene.BuyName(3));
        w.Step();
        Assert.True(AgeConfirm.Panel.IsOpen);
        Assert.Equal("Oyun2", World.ActiveScene.name);
    }

    [Fact]
    public void AGreyedPriceAsksNothing()
    {
        using var w = new LineWorld();
        // Ten times the price with five stations leaves the missing sixth station as the only
        // reason to refuse.
        OpenSections(w, 5, AgePrices.For(2) * 10);
        // Called directly, past the greyed button, because the method must refuse by itself. Rows
        // count from zero, so rows[1] is age 2.
        Panels.Bolgeler.Panel.rows[1].BuyAge();
        w.Step();
        Assert.False(AgeConfirm.Panel.IsOpen);
        Assert.Equal("Oyun1", World.ActiveScene.name);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void TheQuestionsFiguresAreWhatTheNextAgeApplies(int age)
    {
        var lines = AgeConfirm.GainLines(Quillrun.Game.Localisation.Lang.Get, age);
        // The world starts in the age the lines describe, so each promise is compared with the
        // value really in use there.
        using var w = new LineWorld(age: age);
        w.Step(2);
        // Unlock times: station 6's timer, once it is bought, counts down from the age's time.
        w.Station(6).SatinAlindi();
        w.Step(2);
        var lockOf6 = World.FindObjectsOfType<StationLock>().Single(l => l.StationNumber == 6);
        // The table counts from zero: entry 5 is station 6's basic time, which the age's pace then
        // shortens.
        Assert.Equal(AgePace.UnlockSeconds(StationLock.UnlockSeconds[5], age), lockOf6.AcilmasiKacSaniye);
        // The timer may already have run for a moment during the two frames, so up to one second
        // less is accepted.
        Assert.InRange(lockOf6.eksilmeString.TotalSeconds, lockOf6.AcilmasiKacSaniye - 1, lockOf6.AcilmasiKacSaniye);
        Assert.Contains(((int)Math.Round(AgePace.Unlock(age) * 100, MidpointRounding.AwayFromZero)) + "%", lines[2]); // English: "45%"
        // Rows per level: the train panel's.
        Assert.Equal(AgePace.ExperienceRow(age), Panels.Train.Panel.MaxMilestone);
        // Beside the age played now only when it differs (ages 6 and 7 both have 4 rows per level).
        if (AgePace.ExperienceRow(age) == AgePace.ExperienceRow(age - 1))
            Assert.Equal("Upgrade rows per level: " + AgePace.ExperienceRow(age), lines[3]);
        else
            Assert.Equal("Upgrade rows per level: " + AgePace.ExperienceRow(age) + " (now " + AgePace.ExperienceRow(age - 1) + ")", lines[3]);
        // Income: a station's ticket against the first age's.
        w.Open(2);
        var ticket = w.Station(2).TicketValue();
        var k = GameManager.katmanKac;
        // TicketValue reads this static multiplier, so setting it to 1 gives the first age's
        // ticket for the same station. It must be restored, because the price check below uses it
        // too.
        GameManager.katmanKac = 1;
        var firstAgeTicket = w.Station(2).TicketValue();
        GameManager.katmanKac = k;
        // Dividing the two tickets cancels the station's own value and leaves the age's
        // multiplier.
        Assert.Equal(AgePace.Income(age), ticket / firstAgeTicket, 6);
        Assert.StartsWith("Income multiplier: " + AgeNames.Times(AgePace.Income(age)), lines[0]);
        // Prices: station 3 against the first age's and the multiplier (the managers' in ManagerPricesTests).
        var s3 = Math.Max(StationTable.For(3).Fiyat * GameManager.katmanKac * AgePace.Prices(age), StationTable.For(1).Fiyat);
        // A station never costs less than station 1's table price. The tolerance is a millionth of
        // the price, because a fixed one would not suit amounts that grow with the age.
        Assert.Equal(s3, w.Station(3).SonFiyat, 1e-6 * s3);
    }

    [Fact]
    public void EachAgePlaysFasterThanTheOneBefore()
    {
        // Starts at 2 because each age is compared with the one before. Rows per level may stay
        // equal, as in ages 6 and 7; the other figures must strictly improve or rise.
        for (int a = 2; a <= LoadingStart.Ages; a++)
        {
            Assert.True(AgePace.Unlock(a) < AgePace.Unlock(a - 1));
            Assert.True(AgePace.ExperienceRow(a) <= AgePace.ExperienceRow(a - 1));
            Assert.True(AgePace.Income(a) > AgePace.Income(a - 1));
            Assert.True(AgePace.TokensForAge(a) > AgePace.TokensForAge(a - 1));
            Assert.True(AgePrices.For(a) > AgePrices.For(a - 1), "age " + a + " costs no more than the one before");
        }
    }
}
