/*
 * Tests the start-up sequence: seeding a fresh save, migrating an old one, loading saved values
 * into the game's statics and choosing the first scene. Most tests prepare Prefs, run the loading
 * screen with RunLoading, then compare GameManager, TrainController and the other statics with the
 * save. Calling LoadingStart.ilkkezacildim by hand first writes the seeds, so a test can alter
 * single keys and have the following load treat the save as an existing one. Preparation must come
 * after the CoreWorld is made and before RunLoading. Where the game scene changes the values
 * again, a test checks once after loading and once more after a few steps.
 */
using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Progression;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Core;

public class LoadingStartTests
{
    [Fact]
    public void FreshInstallHoldsExactlyTheSeedsAndMigrationKeysThenOpensTheLanguageScreen()
    {
        using var w = new CoreWorld();
        Assert.Equal("Lang", w.RunLoading());

        // The whole key sets are compared, so an unexpected extra key fails just as a missing seed
        // does.
        var expected = SaveKeys.FirstLaunch.Select(k => k.Key).ToHashSet(StringComparer.Ordinal);
        expected.Add(SaveKeys.NewUpdateForOlds);
        expected.Add(SaveKeys.notifcationClose);
        Assert.Equal(expected.OrderBy(k => k, StringComparer.Ordinal), w.Keys().OrderBy(k => k, StringComparer.Ordinal));

        // Seeds as the table gives them, with the kind it gives.
        Assert.Equal("6000", Prefs.GetString(SaveKeys.Cash));
        Assert.Equal(10, Prefs.GetInt(SaveKeys.TrenMaxKapasite1));
        Assert.Equal(2f, Prefs.GetFloat(SaveKeys.ParaVagonMaxHizi));
        Assert.Equal(1f, Prefs.GetFloat(SaveKeys.KatmanKac));
        Assert.Equal(7, Prefs.GetInt(SaveKeys.Permanentparavagonhizlandirmajetonprice));
        Assert.Equal("0", Prefs.GetString(SaveKeys.timesaved));
        // The default of -1 lies outside the accepted range, so a missing id fails too; the limit
        // itself is exclusive.
        var id = Prefs.GetInt(SaveKeys.Playerid, -1);
        Assert.InRange(id, 0, LoadingStart.PlayeridLimit - 1);
        Assert.Equal(0, GameManager.NotificationDurum);

        // The statics a new game runs on.
        Assert.Equal(6000, GameManager.Para);
        // Half of the 6000 above, because the total is held in two parts.
        Assert.Equal(3000, GameManager.ParaDeposu);
        Assert.Equal(1, GameManager.Level);
        Assert.Equal(0, GameManager.Jeton);
        Assert.Equal(1f, TrainController.MaxTrenHizi);
        Assert.Equal(10, TrainController.TrenMaxYolcuSayisi);
        Assert.Equal(2f, ParaVagonuController.MaxTrenHizi);
        Assert.Equal(1f, GameManager.katmanKac);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.True(GameManager.GozAcik);
        Assert.Equal(0, GameManager.GuideDone); // a first launch keeps its tutorial
    }

    [Fact]
    public void SeedingRunsOnceAndKeepsThePlayerId()
    {
        using var w = new CoreWorld();
        w.RunLoading();
        var id = Prefs.GetInt(SaveKeys.Playerid);
        // A value unlike the seed shows whether seeding ran again: a second pass would bring back
        // 6000 instead of 42.
        Prefs.SetString(SaveKeys.Cash, "42");
        w.RunLoading();
        Assert.Equal(id, Prefs.GetInt(SaveKeys.Playerid));
        Assert.Equal(42, GameManager.Para);
    }

    [Fact]
    public void SequenceTakesItsTimedStepsAndTheBarAdvancesWithThem()
    {
        using var w = new CoreWorld(version: "2.3.1");
        w.Load("Loading");
        var loader = CoreWorld.Find<LoadingStart>("LoadingStart");
        var version = CoreWorld.Find<Text>("Version");
        var fill = CoreWorld.Find<Image>("ProgressFill");
        Assert.Equal("Quillrun v2.3.1 beta", version.text);
        Assert.Equal(1, loader.stepsDone); // the seeding ran when the screen was created

        var seen = new List<int> { loader.stepsDone };
        var fills = new List<float>();
        var frames = 0;
        // The frame cap ends the loop if the sequence hangs; the scene check further down then
        // fails.
        while (World.ActiveScene.name == "Loading" && frames < 600)
        {
            w.Step();
            frames++;
            // The step that changes the scene destroys the loader, so leave before reading it or
            // its bar. That frame has already been counted.
            if (loader.gameObject.destroyed) break;
            // Only changes are recorded, so a skipped step or one that goes back shows up in the
            // list.
            if (loader.stepsDone != seen[^1]) seen.Add(loader.stepsDone);
            fills.Add(fill.fillAmount);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, seen);
        // 0.3 + 1 + 0.2 + 0.2 + 1.5 + 1 = 4.2 s of waits, then the scene loads.
        Assert.InRange(frames * CoreWorld.Frame, 4.15f, 4.4f);
        Assert.Equal("Lang", World.ActiveScene.name);
        for (var i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1], "the bar never goes back");
        Assert.True(fills[^1] > 0.75f, "bar near its end before the scene changes, was " + fills[^1]);
    }

    [Fact]
    public void PlayerIdLabelShowsTheSavedId()
    {
        using var w = new CoreWorld();
        // Seeds first, so that loading does not seed again and replace the id set on the next
        // line.
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Playerid, 1938475);
        w.Load("Loading");
        // The first three waits add up to 0.3 + 1 + 0.2 = 1.5 s, so at 1.6 s the sequence is past
        // them and still well short of the 4.2 s at which the screen goes away.
        w.StepSeconds(1.6f);
        Assert.Equal("User#connect:1938475", CoreWorld.Find<Text>("PlayerId").text);
    }

    [Theory]
    [InlineData(false, 3, "Lang")]
    [InlineData(true, 1, "Oyun1")]
    [InlineData(true, 4, "Oyun4")]
    [InlineData(true, 7, "Oyun7")]
    [InlineData(true, 0, "Oyun1")]  // a damaged age still opens a scene that exists
    [InlineData(true, 12, "Oyun7")]
    public void SceneChoiceFollowsLanguageAndAge(bool languageChosen, int age, string scene)
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.AktifAge, age);
        // Seeding does not write this key, so leaving it out stands for a player who has not
        // chosen yet.
        if (languageChosen) Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Assert.Equal(scene, w.RunLoading());
    }

    [Fact]
    public void UnfinishedTutorialOfAnEarlierRunCountsAsDone()
    {
        using var w = new CoreWorld();
        // Seeding before the load makes this a later launch. On a real first launch the same load
        // leaves GuideDone at 0.
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 5);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.AllGuidesDone));
        Assert.Equal("Oyun1", w.RunLoading());
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));
        Assert.Equal(1, GameManager.GuideDone);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 10f)]
    [InlineData(3, 30f)]
    [InlineData(4, 50f)]
    [InlineData(5, 100f)]
    [InlineData(6, 300f)]
    [InlineData(7, 500f)]
    public void OldSaveWithoutKatmanKacDerivesItFromTheAgeAndWritesIt(int age, float expected)
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        // Seeding writes 1 here, and a saved value wins over the age table, so the key has to go
        // for the table to be used.
        Prefs.DeleteKey(SaveKeys.KatmanKac);
        Prefs.SetInt(SaveKeys.AktifAge, age);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        w.RunLoading();
        Assert.Equal(expected, GameManager.katmanKac);
        Assert.True(Prefs.HasKey(SaveKeys.KatmanKac));
        Assert.Equal(expected, Prefs.GetFloat(SaveKeys.KatmanKac));
    }

    [Fact]
    public void SavedKatmanKacWinsOverTheAgeTable()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.AktifAge, 4);
        // Age 4 would give 50 from the table, so a result of 1 can only come from the save.
        Prefs.SetFloat(SaveKeys.KatmanKac, 1f);
        w.RunLoading();
        Assert.Equal(1f, GameManager.katmanKac);
    }

    [Fact]
    public void OddTokenTotalLoadsAsUnevenHalves()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.JETON, 7);
        Prefs.SetString(SaveKeys.Reputation, "12.5");
        w.RunLoading();
        // Whole tokens split by integer division, 7 / 2 = 3, and the second part takes the
        // remaining 4, so the sum stays 7. Reputation is fractional and splits evenly.
        Assert.Equal((3, 4, 7), (GameManager.JetonDeposu, GameManager.JetonDeposu2, GameManager.Jeton));
        Assert.Equal((6.25, 6.25), (GameManager.ReputationDeposu, GameManager.ReputationDeposu2));
    }

    [Fact]
    public void DamagedSaveMissingExpectedKeysLoadsTheirSeedsAndStillStarts()
    {
        using var w = new CoreWorld();
        // An old save from the cloud: first launch done, language chosen, but most keys lost.
        Prefs.SetInt(SaveKeys.FirstLoad, 1);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetString(SaveKeys.Cash, "not a number");
        Prefs.SetString(SaveKeys.TrenMaxHizi1, "3"); // wrong kind: a float stored as text

        Assert.Equal("Oyun1", w.RunLoading());
        Assert.Equal(1f, TrainController.MaxTrenHizi);
        Assert.Equal(10, TrainController.TrenMaxYolcuSayisi);
        Assert.Equal(1, TrainController.TrenKonfor);
        Assert.Equal(1, GameManager.Level);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.Equal(1, PowerUpTimers.SpeedBoosted);
        Assert.Equal(1, PowerUpTimers.ReputationBoosted);
        Assert.Equal(2f, ParaVagonuController.MaxTrenHizi);
        Assert.Equal(1, TrainModelController.trainVagonSayisi);
        Assert.Equal(1f, GameManager.katmanKac);
        // No income was saved, so this is the seed, which the new-game check below then sets to 0.
        Assert.Equal(100, GameManager.SecondlyCash, 6);
        Assert.Equal(6000, GameManager.Para); // before the game scene's new-game check

        // The game scene then sees a new game (no station, first capacity) and seeds it: no station earns yet.
        w.Step(2);
        Assert.Equal(6010, GameManager.Para);
        Assert.Equal(0, GameManager.SecondlyCash);
    }

    [Fact]
    public void CashThatReadsAsNotANumberLoadsAsItsSeed()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 2); // not a new game
        Prefs.SetString(SaveKeys.SecondlyCash, "250");
        // "NaN" parses as a valid double, so a successful parse is not enough; the loader must
        // also reject values that are not finite numbers.
        Prefs.SetString(SaveKeys.Cash, "NaN");
        w.RunLoading();
        Assert.Equal(6000, GameManager.Para);
        // Lets the game scene run, to show that it neither adds the new-game 10 nor touches the
        // saved income.
        w.Step(2);
        Assert.Equal(6000, GameManager.Para);
        Assert.Equal(250, GameManager.SecondlyCash);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void IncomeThatIsNoNumberLoadsAsNone(string saved)
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        // With stations open the save is no new game, so the 0 comes from rejecting the saved text
        // and not from a new-game reset.
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 2);
        Prefs.SetString(SaveKeys.SecondlyCash, saved);
        w.RunLoading();
        Assert.Equal(0, GameManager.SecondlyCash);
    }

    [Fact]
    public void MigrationsTouchOnlySavesThatLackTheirKeys()
    {
        using var w = new CoreWorld();
        Prefs.SetInt(SaveKeys.Adsclose, 1);
        Prefs.SetInt(SaveKeys.notifcationClose, 1);
        // Called directly on a save without seeds, so the migration's own writes are seen apart
        // from the rest of the loading sequence.
        LoadingStart.FixerForNewUpdate();
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Adsclose)); // shown again, once
        Assert.Equal(1, Prefs.GetInt(SaveKeys.NewUpdateForOlds));
        Assert.Equal(1, GameManager.NotificationDurum);

        Prefs.SetInt(SaveKeys.Adsclose, 1);
        // The marker key written by the first call now exists, so the player's setting has to
        // survive this one.
        LoadingStart.FixerForNewUpdate();
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Adsclose));

        Prefs.DeleteKey(SaveKeys.notifcationClose);
        // Starts from the opposite value, so the 0 checked below must have been set by the
        // migration.
        GameManager.NotificationDurum = 1;
        LoadingStart.FixerForNewUpdate();
        Assert.Equal(0, GameManager.NotificationDurum);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.notifcationClose, -1));
    }

    [Fact]
    public void FlaggedSectionChangeResetsCashAndIncomeOnLoad()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetString(SaveKeys.Cash, "98765");
        // Three open stations rule out the new-game check, so the 6010 below comes from the
        // section change and is already there before the game scene steps.
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 3);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        SectionChanger.sectionchanging = 1;
        w.RunLoading();
        Assert.Equal(6010, GameManager.Para);
        Assert.Equal(0, GameManager.SecondlyCash);
        Assert.Equal("0", Prefs.GetString(SaveKeys.SecondlyCash));
        Assert.Equal("0", Prefs.GetString(SaveKeys.SavedSecondlyCash));
        w.Step(2);
        Assert.Equal(0, SectionChanger.sectionchanging); // cleared by the game scene
    }

    [Fact]
    public void EffectsSwitchIsLoadedFromTheSave()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Eff, 1);
        w.RunLoading();
        Assert.Equal(1, MenuGeneralSettings.EfektOnOf);
    }

    [Fact]
    public void FifteenDigitCashSurvivesTheSaveFileUnderACommaCulture()
    {
        // Restored in the finally block, because the culture belongs to the thread and would
        // otherwise leak into later tests.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal separator as a comma, so any number saved or read with the
            // current culture would come back wrong.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Declared outside both worlds, so the second store opens the file that the first one
            // left behind.
            using var folder = new TempFolder();
            using (var w = new CoreWorld(new SaveStore(folder.SavePath)))
            {
                LoadingStart.ilkkezacildim();
                Prefs.SetInt(SaveKeys.Dilimiz, 1);
                // One open station keeps the game scene from resetting the cash as it does for a
                // new game.
                Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
                w.RunLoading();
                w.Step(2);
                // Eighteen digits, more than the save keeps. Rounded to 15 significant digits,
                // 123456789012345678 becomes 1.23456789012346E+17.
                GameManager.SetCash(123456789012345678d);
                Assert.True(GameManager.AutosaveNow());
                Assert.Equal("1.23456789012346E+17", Prefs.GetString(SaveKeys.Cash));
            }

            using (var w = new CoreWorld(new SaveStore(folder.SavePath)))
            {
                Assert.Equal("Oyun1", w.RunLoading());
                // Equals the rounded text exactly, 322 more than the amount set; the digits lost
                // in saving do not return.
                Assert.Equal(123456789012346000d, GameManager.Para);
            }
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }
}
