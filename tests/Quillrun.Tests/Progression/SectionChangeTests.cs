/*
 * Checks that loading GecisScene turns a well-played section's save into that of the next age, and
 * that the running game follows. Each test boots a TestHost, calls PrepareOldSection to fill the
 * store and the game's static fields, then loads the scene and steps it so that SectionChanger
 * does its work. ExpectedNewSection spells out the resulting save, and AssertSameContents compares
 * it key by key with the file or the store. Several running figures are deliberately ahead of
 * their stored copies, so the results show which of the two was carried over. The order matters:
 * the preparation comes after Boot and before the scene is loaded.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Trains;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Progression;

public class SectionChangeTests
{
    /// <summary>A played first section: stations, managers, quests, boosts, hints, settings, identity, cloud account.</summary>
    internal static void PrepareOldSection(IKeyValueStore s, bool withName = true, bool withCloud = true)
    {
        // The static fields hold 77 tokens, 250.5 reputation and a ticket bonus of 8, while the
        // keys below store 70, 100 and 1. The expected save has the running figures, so a change
        // that copied the stored ones would fail.
        GameStaticsForOldSection();
        s.SetInt(SaveKeys.AktifAge, 1);
        s.SetFloat(SaveKeys.KatmanKac, 1f);
        s.SetString(SaveKeys.Cash, "3e23");
        s.SetInt(SaveKeys.JETON, 70); // behind the running total of 77: the game's figure counts
        s.SetString(SaveKeys.Reputation, "100");
        s.SetInt(SaveKeys.Playerid, 123456);
        s.SetInt(SaveKeys.Dilimiz, 3);
        s.SetInt(SaveKeys.Music, 1);
        s.SetInt(SaveKeys.Eff, 1);
        s.SetInt(SaveKeys.QualitySettings, 2);
        s.SetInt(SaveKeys.Adsclose, 1);
        s.SetInt(SaveKeys.notifcationClose, 1);
        s.SetInt(SaveKeys.NewUpdateForOlds, 1);
        s.SetInt(SaveKeys.YeniKullanici, 0);
        s.SetInt(SaveKeys.FirstLoad, 1);
        s.SetInt(SaveKeys.AllGuidesDone, 1);
        s.SetInt(SaveKeys.KatlanmaKazanc, 1);
        // Both name keys are written together, but the expected save has an entry for PlayerName
        // alone; isimyazildimi must be gone after the change.
        if (withName) s.SetString(SaveKeys.PlayerName, "Rail Baron");
        if (withName) s.SetInt(SaveKeys.isimyazildimi, 1);
        // The id and the pin are expected to survive, whereas AutoCloudSaveOpened has no entry in
        // the expected save and so must be dropped.
        if (withCloud)
        {
            s.SetString(SaveKeys.Cloudidvariable, "baron.01");
            s.SetString(SaveKeys.Cloudpinvariable, "protected-pin");
            s.SetInt(SaveKeys.AutoCloudSaveOpened, 1);
        }
        s.SetInt(SaveKeys.instgramAcildiVerildi, 1);
        s.SetInt(SaveKeys.TurkisAdvantage, 1);
        s.SetInt(SaveKeys.Feedlendi, 2);
        s.SetInt(SaveKeys.TamamArtik, 1);
        // Level and price are kept as a pair: level 4 with price 14 here, level 2 with price 11
        // below. The other permanent upgrades get no keys here, so their expected level 0 and
        // starting prices have to come from elsewhere than this preparation.
        s.SetInt(SaveKeys.Permanentbiletfiyatilevel, 4);
        s.SetInt(SaveKeys.Permanentbiletfiyatijetonprice, 14);
        s.SetInt(SaveKeys.Permanentviphelilevel, 2);
        s.SetInt(SaveKeys.Permanentviphelijetonprice, 11);
        s.SetFloat(SaveKeys.Permanentbiletfiyatiyuzde, 1f); // behind the running 8 %
        // Six stations, each bought, unlocked and managed. None of these numbered keys may remain
        // afterwards; what is left of them is their counts, 6 in AchStationsBefore and 6 in
        // AchManagersBefore.
        for (int n = 1; n <= 6; n++)
        {
            s.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n), 1);
            s.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, n), 1);
            s.SetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, n), 60);
            s.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, n), 1);
            s.SetFloat(SaveKeys.For(SaveKeys.ringHiziBase, n), 4f);
        }
        s.SetInt(SaveKeys.AcilanToplamistasyon, 6);
        s.SetInt(SaveKeys.GameManagerLevel, 30);
        s.SetInt(SaveKeys.GameManagerExperience, 55);
        // A value far from the fresh section's 1, so that a key left untouched by the seeding
        // shows up in the comparison.
        s.SetInt(SaveKeys.For(SaveKeys.trenhiziupgkacBase, 1), 300);
        s.SetFloat(SaveKeys.TrenMaxHizi1, 20f);
        s.SetInt(SaveKeys.TrenMaxKapasite1, 900);
        s.SetInt(SaveKeys.TrenKonfor1, 80);
        s.SetInt(SaveKeys.TrainModel, 5);
        s.SetInt(SaveKeys.TrainModelPercent, 40);
        s.SetInt(SaveKeys.TrainVagonSayisi, 5);
        // Running boosts with their start times. The expected save puts EarnBoosted back to 1 and
        // FasterStationBoosted to 0 and has no entry for either timer key.
        s.SetInt(SaveKeys.EarnBoosted, 3);
        s.SetString(SaveKeys.EarnTimerPUS, "2024-03-01T11:59:00.0000000Z");
        s.SetInt(SaveKeys.FasterStationBoosted, 1);
        s.SetString(SaveKeys.FasterStationTimerPUS, "2024-03-01T11:59:30.0000000Z");
        s.SetInt(SaveKeys.ParaVagonuSayisi, 3);
        s.SetInt(SaveKeys.For(SaveKeys.ParavagonuBase, 1), 1);
        s.SetFloat(SaveKeys.ParaVagonMaxHizi, 5f);
        // The nine finished quests are counted twice over in the new save: YapilanToplamGorev
        // returns to 0, while AchQuestsBefore takes the 9.
        s.SetInt(SaveKeys.YapilanToplamGorev, 9);
        s.SetInt(SaveKeys.StationOpening_Quest1Done, 1);
        s.SetInt(SaveKeys.TrenToplamTurSayisi, 400);
        s.SetInt(SaveKeys.Guideclicker, 1);
        s.SetInt(SaveKeys.GuideforSecondPart, 1);
        s.SetInt(SaveKeys.Guidesection, 1);
        // Offline earnings not yet collected do not cross into the new section: the expected save
        // has no OfflinePending key.
        s.SetString(SaveKeys.OfflinePending, "5000");
        s.SetString(SaveKeys.SecondlyCash, "4e21");
        s.SetString(SaveKeys.timesaved, "2024-03-01T11:00:00.0000000Z");
        // The section's cash and the total differ on purpose. The first key must disappear with
        // the section, and the second must come through as 9.5e23.
        s.SetString(SaveKeys.StatCashEarnedSection, "4e23");
        s.SetString(SaveKeys.StatCashEarnedTotal, "9.5e23");
        s.SetString(SaveKeys.StatPlayTime, "7300.5");
        s.SetInt(SaveKeys.StatLaps, 400);
        s.SetInt(SaveKeys.StatStops, 2400);
        s.SetString(SaveKeys.StatPassengers, "123456");
        s.SetString(SaveKeys.StatBestIncome, "4e21");
        s.SetInt(SaveKeys.StatZeppelins, 30);
        s.SetInt(SaveKeys.StatMoneyWagons, 12);
        // Equal to StatPlayTime because the whole play time so far was spent in the first age. The
        // two are kept apart so that later ages can add to the total without changing this one.
        s.SetString(SaveKeys.For(SaveKeys.StatAgeTimeBase, 1), "7300.5");
        // Puts the old section on disk, so that a test can read the old file's bytes and count
        // writes from this point on.
        s.Flush();
    }

    /// <summary>
    /// Sets the running game's side of the old section. These are static fields that outlive a
    /// scene, so each is given a value unlike a fresh section's; otherwise the checks that the
    /// change resets them would pass without any reset.
    /// </summary>
    private static void GameStaticsForOldSection()
    {
        GameManager.SetCash(3e23);
        GameManager.SetJeton(77);
        GameManager.SetReputation(250.5);
        GameManager.Permanentbiletfiyatiyuzde = 8;
        GameManager.PermanentTrenHizi = 3;
        GameManager.PermanentParaVagonu = 2;
        GameManager.PermanentRingHizi = 1.5f;
        GameManager.PermanentidleEarnings = 6;
        GameManager.PermanentTrenbeklemesuresi = 0.5f;
        GameManager.PermanentVipHeliKazanc = 4;
        GameManager.PermanentParaVagonuHiz = 2.5f;
        GameManager.SatinAlinanToplamStation = 6;
        GameManager.Level = 30;
        GameManager.katmanKac = 1;
        PowerUpTimers.EarnBoosted = 3;
        PowerUpTimers.FasterStationBoost = true;
        // Both flags go up in one chained assignment, so the later check that neither is set
        // covers each of them.
        ParaVagonuController._trendurdu = ParaVagonuController._trenistasyonda = true;
        ParaVagonuController.VerilecekPara = 9e20;
        TrainController.TrenSimdikiYolcuSayisi = 500;
        TrainController._trendurdu = true;
    }

    /// <summary>Every key the new section's save must hold, with its kind and value, written out in full.</summary>
    internal static Dictionary<string, (StoredKind Kind, object Value)> ExpectedNewSection(DateTime now, bool withName = true, bool withCloud = true)
    {
        // Keys are compared by exact character, so a key written with different capitals counts as
        // another key. Assigning through the indexer means that a key listed twice below keeps its
        // last value instead of throwing.
        var e = new Dictionary<string, (StoredKind, object)>(StringComparer.Ordinal);
        // The typed parameters of these three helpers fix the type that gets boxed. F("KatmanKac",
        // 10) stores the float 10, not the int, which matters because the comparison treats an int
        // and a float of the same size as different.
        void I(string k, int v) => e[k] = (StoredKind.Int, v);
        void F(string k, float v) => e[k] = (StoredKind.Float, v);
        void T(string k, string v) => e[k] = (StoredKind.Text, v);
        // kept
        I("JETON", 77 + AgePace.TokensForAge(2)); T("Reputation", "250.5"); I("Playerid", 123456);
        if (withName) T("PlayerName", "Rail Baron");
        I("Music", 1); I("Eff", 1); I("QualitySettings", 2); I("Adsclose", 1); I("notifcationClose", 1); I("Dilimiz", 3);
        if (withCloud) { T("Cloudidvariable", "baron.01"); T("Cloudpinvariable", "protected-pin"); }
        I("Permanentbiletfiyatijetonprice", 14); I("Permanentbiletfiyatilevel", 4);
        // Upgrades that were never bought are still written out, with level 0 and their starting
        // price, so the new save holds the complete set of pairs.
        I("Permanenttrenhizijetonprice", 5); I("Permanenttrenhizilevel", 0);
        I("Permanentparavagonujetonprice", 3); I("Permanentparavagonulevel", 0);
        I("Permanentringhizijetonprice", 4); I("Permanentringhizilevel", 0);
        I("Permanentidleearningsjetonprice", 3); I("Permanentidleearningslevel", 0);
        I("Permanentviphelijetonprice", 11); I("Permanentviphelilevel", 2);
        I("Permanentparavagonhizlandirmajetonprice", 7); I("Permanentparavagonhizlandirmalevel", 0);
        // kept one-time keys and the update mark
        I("instgramAcildiVerildi", 1); I("TurkisAdvantage", 1); I("Feedlendi", 2); I("TamamArtik", 1); I("NewUpdateForOlds", 1);
        // written from the running game
        F("Permanentbiletfiyatiyuzde", 8); F("Permanenttrenhiziyuzde", 3); F("Permanentparavagonuyuzde", 2);
        F("Permanentringhiziyuzde", 1.5f); F("Permanentidleearningsyuzde", 6); F("Permanenttrenbeklemeyuzde", 0.5f);
        F("Permanentvipheliyuzde", 4); F("Permanentparavagonhizlandirmayuzde", 2.5f);
        // the statistics, all but this section's cash, and the time the first age took
        T("StatCashEarnedTotal", SaveKeys.FormatDouble(9.5e23)); T("StatPlayTime", "7300.5"); I("StatLaps", 400); I("StatStops", 2400);
        T("StatPassengers", "123456"); T("StatBestIncome", SaveKeys.FormatDouble(4e21)); I("StatZeppelins", 30); I("StatMoneyWagons", 12);
        // The first age's time is filed under its own number. The two zero counters are not set by
        // the preparation, yet the new save must hold them explicitly.
        T("StatAgeTime1", "7300.5"); I("StatHelicopters", 0); I("StatOfflineCollections", 0);
        // the achievements' counts: this age's stations, managers and quests, its train model
        I("AchStationsBefore", 6); I("AchManagersBefore", 6); I("AchQuestsBefore", 9); I("AchBestTrainModel", 5);
        // changed
        I("AktifAge", 2); F("KatmanKac", 10); I("YeniKullanici", 1);
        // seeded
        I("experienceSatiraktifmilestone", 1); I("experienceupgkac", 1);
        // Six names with the numbers 1 to 4 give 24 keys, from trenkonforupgkac1 to
        // trenhiziupgkac4, all starting at 1. That includes trenhiziupgkac1, which the old section
        // had at 300.
        foreach (var b in new[] { "trenkonforupgkac", "trenkonforSatiraktifmilestone", "trenkapasiteSatiraktifmilestone", "trenkapasiteupgkac", "trenhiziSatiraktifmilestone", "trenhiziupgkac" })
            for (int t = 1; t <= 4; t++) I(b + t, 1);
        I("FirstLoad", 1); F("TrenMaxHizi1", 1); I("AllGuidesDone", 1); I("TrenMaxKapasite1", 10); I("AcilanToplamistasyon", 0);
        I("TrenKonfor1", 1); I("GameManagerLevel", 1); I("GameManagerExperience", 0);
        I("EarnBoosted", 1); I("CapacityBoosted", 1); I("SpeedBoosted", 1); I("ReputationBoosted", 1); I("FasterStationBoosted", 0);
        T("Cash", "6000"); F("ParaVagonMaxHizi", 2); I("ToplananToplamParaVagonu", 0); I("TrenToplamTurSayisi", 0);
        F("MaxRingHizi", 1); I("SavedMaxStationLevel", 0); I("YapilanToplamGorev", 0); I("QuestMaxYolcuSayisi", 0);
        T("SavedSecondlyCash", "0"); T("SecondlyCash", "0"); I("ParaVagonuSayisi", 0); I("TrainModel", 0);
        // The save time has to equal the given moment exactly as formatted, so callers pass the
        // fake clock's reading taken right after the step that wrote the save.
        I("TrainVagonSayisi", 1); I("TrainModelPercent", 0); T("timesaved", SaveKeys.FormatUtc(now));
        return e;
    }

    private static Dictionary<string, (StoredKind Kind, object Value)> FileContents(string path)
    {
        // On failure the reader's own error becomes the assertion message, so an unreadable file
        // is reported as such and not as a list of missing keys.
        Assert.True(SaveStore.TryReadFile(path, out var entries, out var error), error);
        return entries.ToDictionary(x => x.Key, x => (x.Kind, x.Value), StringComparer.Ordinal);
    }

    /// <summary>
    /// Demands the same set of keys, then the same kind and value for each. The key sets are
    /// checked in both directions first, which names all missing and left-over keys at once and
    /// makes the lookups by key below sure to succeed.
    /// </summary>
    internal static void AssertSameContents(IReadOnlyDictionary<string, (StoredKind Kind, object Value)> expected,
        IReadOnlyDictionary<string, (StoredKind Kind, object Value)> actual)
    {
        var missing = expected.Keys.Except(actual.Keys).ToList();
        var extra = actual.Keys.Except(expected.Keys).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0, "missing: " + string.Join(", ", missing) + "; left over: " + string.Join(", ", extra));
        foreach (var (key, (kind, value)) in expected)
        {
            Assert.True(actual[key].Kind == kind, key + " is " + actual[key].Kind + ", not " + kind);
            // Equals on boxed values needs the same type as well as the same value, and floats get
            // no tolerance: 10f matches 10f, but neither the int 10 nor 10.000001f.
            Assert.True(Equals(actual[key].Value, value), key + " holds " + actual[key].Value + ", not " + value);
        }
    }

    [Fact]
    public void TheChangeWritesExactlyTheKeptChangedAndSeededKeysInOneWriteAndResetsTheGame()
    {
        // The folder is declared before the host, and using declarations are disposed in reverse
        // order, so the host is gone before the folder holding its save is.
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var host = new TestHost(store);
        host.Boot(null);
        PrepareOldSection(store);
        var oldFile = File.ReadAllBytes(dir.SavePath);
        var writesBefore = store.WriteCount;

        host.LoadScene(GecisScene.Name);
        // A single step must both change the game and write the save. What follows in this scene
        // is presentation, so closing the game part-way through loses nothing.
        host.Step();
        var changer = host.Get<SectionChanger>(GecisScene.ChangerName);
        Assert.True(changer.changed);
        Assert.True(changer.written);
        Assert.Equal(writesBefore + 1, store.WriteCount); // the whole change is one write
        // The flag stays at 1 during the presentation and is checked again below, where it must be
        // 0 once the second age is running.
        Assert.Equal(1, SectionChanger.sectionchanging);

        var now = host.Fakes.Clock.UtcNow;
        AssertSameContents(ExpectedNewSection(now), FileContents(dir.SavePath));
        // The backup follows only once the new file is whole; the old file was the backup until then.
        AssertSameContents(ExpectedNewSection(now), FileContents(dir.SavePath + SaveStore.BackupSuffix));
        Assert.NotEqual(oldFile, File.ReadAllBytes(dir.SavePath));

        // The running game is the fresh section's, boosts and the money train included.
        Assert.Equal(6000, GameManager.Para);
        Assert.Equal(3000, GameManager.ParaDeposu);
        Assert.Equal(77 + AgePace.TokensForAge(2), GameManager.Jeton);
        Assert.Equal(250.5, GameManager.Reputation);
        Assert.Equal(10f, GameManager.katmanKac);
        Assert.Equal(0, GameManager.SatinAlinanToplamStation);
        Assert.Equal(1, GameManager.Level);
        Assert.Equal(0, GameManager.SecondlyCash); // no station of the new section earns yet
        Assert.Equal(8f, GameManager.Permanentbiletfiyatiyuzde);
        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, GameManager.NotificationDurum);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.False(PowerUpTimers.FasterStationBoost);
        Assert.False(ParaVagonuController._trendurdu || ParaVagonuController._trenistasyonda);
        Assert.Equal(0, ParaVagonuController.VerilecekPara);
        Assert.Equal(0, ParaVagonuController.Paravagonusayisi);
        Assert.Equal(10, TrainController.TrenMaxYolcuSayisi);
        Assert.Equal(0, TrainController.TrenSimdikiYolcuSayisi);
        Assert.False(TrainController._trendurdu);
        Assert.Equal(0, TrainModelController.trainModel);
        Assert.Equal(1, TrainModelController.trainVagonSayisi);

        // The screen shows the change running, then opens the second age.
        Assert.Equal(1, changer.stepsShown);
        Assert.False(string.IsNullOrEmpty(host.Text("GecisTitle")));
        Assert.Contains("77", host.Text("GecisTokensText"));
        // Half-way through, the display must have moved past its first step without reaching the
        // last. The wide ranges leave room for the exact timing of steps and bar to change.
        host.StepSeconds(SectionChanger.PresentationSeconds / 2);
        Assert.InRange(changer.stepsShown, 2, SectionChanger.Steps.Length - 1);
        Assert.InRange(changer._progress.fillAmount, 0.2f, 0.9f);
        Assert.Equal(store.WriteCount, writesBefore + 1); // the presentation writes nothing
        // The limit is the full presentation plus one second, although half of it has already
        // passed, so the wait does not depend on exact frame timing.
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun2", SectionChanger.PresentationSeconds + 1));
        host.Step(3);
        Assert.Equal(0, SectionChanger.sectionchanging);
        Assert.Equal(6010, GameManager.Para); // a section without stations starts as a new game
        Assert.Equal(10f, GameManager.katmanKac);
        Assert.Equal(0, GameManager.SatinAlinanToplamStation);
    }

    /// <summary>
    /// The optional keys must be absent, not empty: a blank PlayerName or Cloudidvariable would be
    /// reported as left over by the key comparison.
    /// </summary>
    [Fact]
    public void APlayerWithoutNameOrCloudAccountHasNeitherAfterTheChange()
    {
        using var host = new TestHost();
        host.Boot(null);
        PrepareOldSection(host.Store, withName: false, withCloud: false);
        host.LoadScene(GecisScene.Name);
        host.Step();
        var now = host.Fakes.Clock.UtcNow;
        AssertSameContents(ExpectedNewSection(now, withName: false, withCloud: false),
            host.Store.Entries().ToDictionary(x => x.Key, x => (x.Kind, x.Value), StringComparer.Ordinal));
    }

    [Fact]
    public void ACloudIdWithoutItsPinKeepsTheIdOnly()
    {
        using var host = new TestHost();
        host.Boot(null);
        PrepareOldSection(host.Store);
        // Removed after the preparation so that the id stands alone. The change must neither drop
        // the id for lack of a pin nor create a pin key with an empty value.
        host.Store.DeleteKey(SaveKeys.Cloudpinvariable);
        host.LoadScene(GecisScene.Name);
        host.Step();
        Assert.Equal("baron.01", host.Store.GetString(SaveKeys.Cloudidvariable));
        Assert.False(host.Store.HasKey(SaveKeys.Cloudpinvariable));
    }

    /// <summary>
    /// Only the stored age differs between rows; the stored and running multipliers stay at 1. The
    /// result therefore has to follow from the age being entered: from age 3 the game reaches age 4
    /// with 50, whatever the multiplier was before.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 10f)]
    [InlineData(2, 3, 30f)]
    [InlineData(3, 4, 50f)]
    [InlineData(4, 5, 100f)]
    [InlineData(5, 6, 300f)]
    [InlineData(6, 7, 500f)]
    public void EachChangeEntersTheNextAgeWithItsMultiplier(int from, int to, float katman)
    {
        using var host = new TestHost();
        host.Boot(null);
        PrepareOldSection(host.Store);
        host.Store.SetInt(SaveKeys.AktifAge, from);
        host.LoadScene(GecisScene.Name);
        host.Step();
        Assert.Equal(to, host.Store.GetInt(SaveKeys.AktifAge));
        Assert.Equal(katman, host.Store.GetFloat(SaveKeys.KatmanKac));
        Assert.Equal(katman, GameManager.katmanKac);
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun" + to, SectionChanger.PresentationSeconds + 1));
    }

    /// <summary>
    /// Age 7 has no successor, so the save must stay as it was, down to the 70 stored tokens that
    /// lag behind the running 77.
    /// </summary>
    [Fact]
    public void FromTheLastAgeNothingChangesAndThatAgeOpensAgain()
    {
        using var host = new TestHost();
        host.Boot(null);
        PrepareOldSection(host.Store);
        host.Store.SetInt(SaveKeys.AktifAge, 7);
        // Copied into a list before the scene loads, so that later changes to the store cannot
        // alter the copy it is compared with.
        var before = host.Store.Entries().ToList();
        host.LoadScene(GecisScene.Name);
        host.Step(2);
        Assert.Equal(before, host.Store.Entries().ToList());
        Assert.Equal("Oyun7", World.ActiveScene.name);
    }

    /// <summary>
    /// After one step the new save is already written, with AktifAge at 2, so going through Loading
    /// must lead to the second age without running the change again: the tokens for that age are
    /// added once.
    /// </summary>
    [Fact]
    public void StartingAgainAfterTheChangeKeepsTheSettingsTheUpdateStepOnceReset()
    {
        using var host = new TestHost();
        host.Boot(null);
        PrepareOldSection(host.Store);
        host.LoadScene(GecisScene.Name);
        host.Step();
        // The game is closed during the transition and started again.
        host.LoadScene("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun2", 20));
        Assert.Equal(1, host.Store.GetInt(SaveKeys.Adsclose));
        Assert.Equal(1, host.Store.GetInt(SaveKeys.notifcationClose));
        Assert.Equal(1, host.Store.GetInt(SaveKeys.Music));
        Assert.Equal(10f, GameManager.katmanKac);
        Assert.Equal(77 + AgePace.TokensForAge(2), GameManager.Jeton);
        Assert.Equal(1, GameManager.GuideDone);
    }
    /// <summary>
    /// Statistics come from the running counters, not from their last saved copies. With 2.5
    /// seconds, one stop, seven passengers and one lap added, 7300.5 becomes 7303, 2400 becomes
    /// 2401, 123456 becomes 123463 and 400 becomes 401.
    /// </summary>
    [Fact]
    public void TheStatisticsOutliveTheChangeFromWhatTheGameCountedThisSectionsCashStartsAgainAndEachAgeKeepsItsTime()
    {
        using var host = new TestHost();
        host.Boot(null);
        PrepareOldSection(host.Store);
        // Play since the last save: in memory only, and carried all the same.
        GameStatistics.Played(2.5f);
        GameStatistics.Stopped(7, lap: true);
        Assert.Equal(401, GameStatistics.Laps);
        // The store still has the old 400 here, which proves that the 401 found after the change
        // was taken from memory.
        Assert.Equal(400, host.Store.GetInt(SaveKeys.StatLaps));

        host.LoadScene(GecisScene.Name);
        host.Step();
        Assert.Equal(401, host.Store.GetInt(SaveKeys.StatLaps));
        Assert.Equal(2401, host.Store.GetInt(SaveKeys.StatStops));
        Assert.Equal("123463", host.Store.GetString(SaveKeys.StatPassengers));
        Assert.Equal("7303", host.Store.GetString(SaveKeys.StatPlayTime));
        Assert.Equal("7303", host.Store.GetString(GameStatistics.AgeKey(1)));
        // The section's cash is removed, not written as zero, and the second age has no time key
        // yet. Both keys appear with the autosave further down.
        Assert.False(host.Store.HasKey(SaveKeys.StatCashEarnedSection));
        Assert.False(host.Store.HasKey(GameStatistics.AgeKey(2)));
        Assert.Equal(0, GameStatistics.CashEarnedSection);
        Assert.Equal(9.5e23, GameStatistics.CashEarnedTotal);
        Assert.Equal(2, GameStatistics.Age);

        // The second age counts its own time; the first keeps what it took.
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun2", SectionChanger.PresentationSeconds + 1));
        host.StepSeconds(5);
        Assert.True(GameStatistics.TryGetAgeTime(1, out var first));
        Assert.Equal(7303, first);
        Assert.True(GameStatistics.TryGetAgeTime(2, out var second));
        // Five seconds of play give about 5 for the second age and 7303 + 5 = 7308 for the total.
        // The tolerance of 0.1 also means that time spent watching the presentation must not be
        // counted.
        Assert.InRange(second, 4.9, 5.1);
        Assert.InRange(GameStatistics.PlayTime, 7307.9, 7308.1);
        // No step comes between reading the second age's time and saving, so the stored text can
        // be compared exactly with the value just read.
        Assert.True(GameManager.AutosaveNow());
        Assert.Equal("0", host.Store.GetString(SaveKeys.StatCashEarnedSection));
        Assert.Equal(SaveKeys.FormatDouble(second), host.Store.GetString(GameStatistics.AgeKey(2)));
        Assert.Equal(SaveKeys.FormatDouble(9.5e23), host.Store.GetString(SaveKeys.StatCashEarnedTotal));
    }
}

