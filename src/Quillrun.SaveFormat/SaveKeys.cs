/*
 * Defines the names and shapes of what the save store holds: constants give the key names, All
 * pairs them with stored kind, seed text, range and writer, and Describe leads from a concrete key
 * back to its row. The tables are built once, in the order they stand in the text: All first, then
 * the dictionaries cut from it, then FirstLaunch, whose builder already calls Describe. Moving one
 * of these fields above what it reads would make it use an unset field. Afterwards the methods
 * only read the tables. Doubles and times travel as text through format and parse pairs; the UTC
 * and local pairs differ in how they take a time without a zone.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Quillrun.SaveFormat;

/// <summary>
/// Every key the game writes to the save store, spelled once, here, letter for letter as
/// the game spells them (irregular forms included: the save file and the cloud copy are read
/// back by exactly these names). Per-item keys are a base name (the constants ending in "Base") followed
/// by the station, train or wagon number: use <see cref="For"/>. <see cref="All"/> describes
/// the kind and first value of every key, <see cref="FirstLaunch"/> is the seeding order of
/// a fresh save. The helpers at the end turn doubles and dates into culture-invariant text.
/// </summary>
public static class SaveKeys
{
    /// <summary>Largest amount of cash, reputation or income the game treats as sound (the HUD's last suffix ends near 1e306).</summary>
    public const double MaxAmount = 1e300;

    /// <summary>The player id is drawn in [0, PlayeridLimit) at first launch.</summary>
    public const int PlayeridLimit = 2100000000;

    // ---- Totals and income ------------------------------------------------------------
    public const string Cash = "Cash";
    /// <summary>
    /// Stored as a whole number, unlike Cash and Reputation, which are amounts kept as text. Its
    /// entry sets no range of its own, so the default for ints applies: 0 and up.
    /// </summary>
    public const string JETON = "JETON";
    public const string Reputation = "Reputation";
    /// <summary>
    /// The seed and the value for a damaged text are separate settings here: a fresh save starts
    /// with "100", while the entry passes "0" to ReadsWhenDamaged. Keep both when changing the
    /// entry, or a broken save would be credited with the starting income.
    /// </summary>
    public const string SecondlyCash = "SecondlyCash";
    /// <summary>
    /// Seeded with the same "100" as SecondlyCash, but described in All as written only, so a
    /// change to this value alone is not the way to change the income.
    /// </summary>
    public const string SavedSecondlyCash = "SavedSecondlyCash";
    /// <summary>
    /// Has no seed, so absence is a normal state and means "not measured yet", which is different
    /// from a stored 0. A reader has to keep the two apart.
    /// </summary>
    public const string SecondlyCashManagers = "SecondlyCashManagers";
    /// <summary>
    /// The seed "0" does not have the form FormatUtc writes, so a fresh save holds a text here that
    /// names no autosave time. Readers have to go by the result of TryParseUtc and not assume a
    /// time is present.
    /// </summary>
    public const string timesaved = "timesaved";
    /// <summary>
    /// Has no seed and no place in FirstLaunch: a fresh save has nothing on offer, and the key is
    /// simply absent.
    /// </summary>
    public const string OfflinePending = "OfflinePending";

    // ---- Player progress ----------------------------------------------------------------
    public const string GameManagerLevel = "GameManagerLevel";
    public const string GameManagerExperience = "GameManagerExperience";
    /// <summary>
    /// An upgrade count that starts at 1, not 0: its range in All begins at 1, so a stored 0 would
    /// lie outside it. The per-station and per-train counts ending in "upgkac" follow the same
    /// rule, and so do the milestone rows.
    /// </summary>
    public const string experienceupgkac = "experienceupgkac";
    public const string experienceSatiraktifmilestone = "experienceSatiraktifmilestone";

    // ---- Launch, migrations, player --------------------------------------------------------
    public const string FirstLoad = "FirstLoad";
    public const string YeniKullanici = "YeniKullanici";
    /// <summary>
    /// Left out of FirstLaunch and without a seed, so a freshly seeded save does not contain it.
    /// Only a stored 1 says that the migration is done.
    /// </summary>
    public const string NewUpdateForOlds = "NewUpdateForOlds";
    public const string KatlanmaKazanc = "KatlanmaKazanc";
    /// <summary>
    /// The only key in FirstLaunch whose entry has a null seed, so code that walks that list must
    /// supply the number itself. The range ends at PlayeridLimit - 1, that is 2099999999, which
    /// still fits an int.
    /// </summary>
    public const string Playerid = "Playerid";
    public const string AllGuidesDone = "AllGuidesDone";
    /// <summary>
    /// Not part of FirstLaunch, so the seeding leaves the language open. The valid numbers start at
    /// 1; 0 is no language.
    /// </summary>
    public const string Dilimiz = "Dilimiz";

    // ---- Ages and sections ---------------------------------------------------------------
    public const string AktifAge = "AktifAge";
    /// <summary>
    /// Kept as a float in the range 1 to 500. The seed "1" is the neutral factor, so the first
    /// section multiplies nothing.
    /// </summary>
    public const string KatmanKac = "KatmanKac";
    public const string Guidesection = "Guidesection";
    public const string AcilanToplamistasyon = "AcilanToplamistasyon";
    public const string SavedMaxStationLevel = "SavedMaxStationLevel";

    // ---- Per station (+ N = 1–6) ---------------------------------------------------------
    public const string SatinAlinanistasyonBase = "SatinAlinanistasyon";
    public const string StationTimerSettedBase = "StationTimerSetted";
    /// <summary>
    /// Goes with the StationTimerSetted flag of the same station number; neither has a seed, so
    /// both are absent until a timer starts. This time is local and belongs to FormatLocal and
    /// TryParseLocal, whereas the boost timers further down are UTC.
    /// </summary>
    public const string StationUnlockTimeSaveBase = "StationUnlockTimeSave";
    public const string StationUnlockedBase = "StationUnlocked";
    public const string istasyonLevelBase = "istasyonLevel";
    /// <summary>
    /// The range 0.4 to 7 seconds follows from the opening value N + 1: station 1 opens with 2
    /// seconds and station 6 with 7, the upper limit. A seventh station would open with 8 and need
    /// a wider range. There is no seed because the first value depends on N.
    /// </summary>
    public const string istasyonTrenBeklemeSuresiBase = "istasyonTrenBeklemeSuresi";
    public const string istasyonBekleyenMaxYolcuSayisiBase = "istasyonBekleyenMaxYolcuSayisi";
    /// <summary>
    /// The entry says the value is always 0 and names no writer, so the key carries no live
    /// passenger count. The capacity beside it is a real, written value.
    /// </summary>
    public const string istasyonBekleyenAktifYolcuSayisiBase = "istasyonBekleyenAktifYolcuSayisi";
    public const string istasyonMegaKazancKacXBase = "istasyonMegaKazancKacX";
    public const string RingAcikmiBase = "RingAcikmi";
    public const string ringHiziBase = "ringHizi";
    public const string ringYolcuSayisiBase = "ringYolcuSayisi";
    public const string TrenbeklemeupgkacBase = "Trenbeklemeupgkac";
    public const string ringLevelBase = "ringLevel";
    public const string AktifSatirMilestoneTrenbekelemsuresiBase = "AktifSatirMilestoneTrenbekelemsuresi";
    /// <summary>
    /// Begins with a capital, unlike ringHiziBase. Lookups compare ordinally, so case matters:
    /// "Ringhiziupgkac2" is described by its base, while "ringhiziupgkac2" gives null.
    /// </summary>
    public const string RinghiziupgkacBase = "Ringhiziupgkac";
    public const string RingkonforupgkacBase = "Ringkonforupgkac";
    public const string istasyonkapasiteupgkacBase = "istasyonkapasiteupgkac";
    public const string AktifSatirMilestoneRingHiziBase = "AktifSatirMilestoneRingHizi";
    public const string AktifSatirMilestoneRingKonforBase = "AktifSatirMilestoneRingKonfor";
    public const string AktifSatirMilestoneistasyonkapasiteBase = "AktifSatirMilestoneistasyonkapasite";
    public const string AktifSatirMilestoneMegaUpgradeBase = "AktifSatirMilestoneMegaUpgrade";
    public const string ManagerGetBase = "ManagerGet";
    /// <summary>
    /// Stands among the per-station names but is one single key, as the missing "Base" shows. With
    /// a number added, as in "MaxRingHizi1", Describe finds neither an exact entry nor a base and
    /// returns null.
    /// </summary>
    public const string MaxRingHizi = "MaxRingHizi";

    // ---- Train (+ T = 1–4, the train panel's number; 1 in play) ----------------------------
    public const string TrenMaxHiziBase = "TrenMaxHizi";
    public const string TrenMaxKapasiteBase = "TrenMaxKapasite";
    public const string TrenKonforBase = "TrenKonfor";
    /// <summary>
    /// Same text as For(TrenMaxHiziBase, 1), but a compile-time constant. It has no row of its own
    /// in All: Describe strips the "1" and reaches the row of the base, and the same goes for the
    /// two constants that follow.
    /// </summary>
    public const string TrenMaxHizi1 = TrenMaxHiziBase + "1";
    public const string TrenMaxKapasite1 = TrenMaxKapasiteBase + "1";
    public const string TrenKonfor1 = TrenKonforBase + "1";
    /// <summary>
    /// The counts and milestone rows are seeded for trains 1 to 4, while speed, capacity and
    /// comfort themselves are seeded for train 1 only. Code that handles trains 2 to 4 must
    /// therefore expect a count without the matching value.
    /// </summary>
    public const string trenhiziupgkacBase = "trenhiziupgkac";
    public const string trenkapasiteupgkacBase = "trenkapasiteupgkac";
    public const string trenkonforupgkacBase = "trenkonforupgkac";
    public const string trenhiziSatiraktifmilestoneBase = "trenhiziSatiraktifmilestone";
    public const string trenkapasiteSatiraktifmilestoneBase = "trenkapasiteSatiraktifmilestone";
    public const string trenkonforSatiraktifmilestoneBase = "trenkonforSatiraktifmilestone";
    /// <summary>
    /// The range in All is one unbroken span, 0 to 101, though the models are only 0, 1 to 7, 100
    /// and 101. A number such as 50 passes the range and still names no model, so the range alone
    /// does not validate it.
    /// </summary>
    public const string TrainModel = "TrainModel";
    /// <summary>
    /// Stored beside TrainModel and not derived from it on reading, and both have the same writer.
    /// They have to change together, or the bonus would belong to another model.
    /// </summary>
    public const string TrainModelPercent = "TrainModelPercent";
    public const string TrainVagonSayisi = "TrainVagonSayisi";

    // ---- Permanent upgrades bought with tokens ("Permanent" + kind + what) ----------------
    public const string Permanentbiletfiyatiyuzde = "Permanentbiletfiyatiyuzde";
    public const string Permanenttrenhiziyuzde = "Permanenttrenhiziyuzde";
    public const string Permanentparavagonuyuzde = "Permanentparavagonuyuzde";
    public const string Permanentringhiziyuzde = "Permanentringhiziyuzde";
    public const string Permanentidleearningsyuzde = "Permanentidleearningsyuzde";
    /// <summary>
    /// The one kind with a percentage but no token price and no level, so a loop over
    /// PermanentKinds that builds "jetonprice" or "level" names has to leave "trenbekleme" out. Its
    /// entry also names no writer; the value comes from the seeding.
    /// </summary>
    public const string Permanenttrenbeklemeyuzde = "Permanenttrenbeklemeyuzde";
    public const string Permanentvipheliyuzde = "Permanentvipheliyuzde";
    public const string Permanentparavagonhizlandirmayuzde = "Permanentparavagonhizlandirmayuzde";
    /// <summary>
    /// The key text is "Permanent", a kind from PermanentKinds and the ending "jetonprice", here
    /// with "biletfiyati". The price belongs to the next level, so it is already set at level 0:
    /// the seed is "6" while the level key starts at "0".
    /// </summary>
    public const string Permanentbiletfiyatijetonprice = "Permanentbiletfiyatijetonprice";
    public const string Permanentbiletfiyatilevel = "Permanentbiletfiyatilevel";
    public const string Permanenttrenhizijetonprice = "Permanenttrenhizijetonprice";
    public const string Permanenttrenhizilevel = "Permanenttrenhizilevel";
    public const string Permanentparavagonujetonprice = "Permanentparavagonujetonprice";
    public const string Permanentparavagonulevel = "Permanentparavagonulevel";
    public const string Permanentringhizijetonprice = "Permanentringhizijetonprice";
    public const string Permanentringhizilevel = "Permanentringhizilevel";
    public const string Permanentidleearningsjetonprice = "Permanentidleearningsjetonprice";
    public const string Permanentidleearningslevel = "Permanentidleearningslevel";
    public const string Permanentviphelijetonprice = "Permanentviphelijetonprice";
    public const string Permanentviphelilevel = "Permanentviphelilevel";
    public const string Permanentparavagonhizlandirmajetonprice = "Permanentparavagonhizlandirmajetonprice";
    public const string Permanentparavagonhizlandirmalevel = "Permanentparavagonhizlandirmalevel";

    /// <summary>The permanent upgrade kinds in the game's order ("trenbekleme" has only a "yuzde" key).</summary>
    public static readonly ImmutableArray<string> PermanentKinds = ImmutableArray.Create(
        "biletfiyati", "trenhizi", "paravagonu", "ringhizi", "idleearnings", "trenbekleme", "vipheli", "paravagonhizlandirma");

    // ---- Boosts ----------------------------------------------------------------------------
    public const string EarnBoosted = "EarnBoosted";
    public const string SpeedBoosted = "SpeedBoosted";
    public const string ReputationBoosted = "ReputationBoosted";
    /// <summary>
    /// A flag and not a factor, unlike the boosts around it: "not running" is 0 here but 1 there.
    /// Resetting all boosts to one common value would either start this one or turn a factor into
    /// 0.
    /// </summary>
    public const string FasterStationBoosted = "FasterStationBoosted";
    public const string CapacityBoosted = "CapacityBoosted";
    /// <summary>
    /// Holds the start of the boost and not its end, in UTC, so a change of time zone does not move
    /// it. There is no seed: without a first boost the key is absent, and EarnBoosted says whether
    /// one is running.
    /// </summary>
    public const string EarnTimerPUS = "EarnTimerPUS";
    public const string SpeedTimerPUS = "SpeedTimerPUS";
    public const string FasterStationTimerPUS = "FasterStationTimerPUS";
    public const string ReputationTimerPUS = "ReputationTimerPUS";

    // ---- Money wagon (+ k = 1–4) -------------------------------------------------------------
    public const string ParaVagonMaxHizi = "ParaVagonMaxHizi";
    public const string ParaVagonuSayisi = "ParaVagonuSayisi";
    /// <summary>
    /// Differs from QuestParaVagonu only in the case of one letter: "Paravagonu2" is the flag of
    /// the second wagon, "ParaVagonu" is a quest series. An ordinal comparison is needed to keep
    /// them apart. ParaVagonuSayisi holds the number owned, from 0 to 4, to match the four flags.
    /// </summary>
    public const string ParavagonuBase = "Paravagonu";

    // ---- Quests (series + "_Quest" + 1–3 + "Done") ---------------------------------------------
    public const string ToplananToplamParaVagonu = "ToplananToplamParaVagonu";
    /// <summary>
    /// Three states share one key: absent means the train is running, and a number from 0 to 1
    /// means it waits at that place on the loop. As 0 is a valid place, a reader must test for the
    /// key and not use 0 as its default.
    /// </summary>
    public const string ParaVagonuBekliyor = "ParaVagonuBekliyor";
    public const string TrenToplamTurSayisi = "TrenToplamTurSayisi";
    public const string QuestMaxYolcuSayisi = "QuestMaxYolcuSayisi";
    /// <summary>
    /// The first 21 are the seven series times three quests. The count can pass 21, since each kind
    /// goes on with its QuestMore counter, so 21 is no upper limit.
    /// </summary>
    public const string YapilanToplamGorev = "YapilanToplamGorev";
    /// <summary>
    /// A series name and not a save key: the constant's name has the prefix "Quest", the text has
    /// not. It serves as the first part of the QuestDone and QuestMore names; Describe("TrenHizi")
    /// by itself returns null.
    /// </summary>
    public const string QuestTrenHizi = "TrenHizi";
    public const string QuestStationLevel = "StationLevel";
    public const string QuestRingHizi = "RingHizi";
    public const string QuestStationOpening = "StationOpening";
    public const string QuestParaVagonu = "ParaVagonu";
    public const string QuestTrenTuru = "TrenTuru";
    public const string QuestYolcuTasima = "YolcuTasima";
    /// <summary>
    /// Equal to QuestDone(QuestTrenHizi, 1), spelled out as a constant so that it can stand in the
    /// table. The digit is inside the name and not at its end, so Describe cannot strip it, and
    /// each of these flags needs its own row in All.
    /// </summary>
    public const string TrenHizi_Quest1Done = QuestTrenHizi + "_Quest1Done";
    public const string TrenHizi_Quest2Done = QuestTrenHizi + "_Quest2Done";
    public const string TrenHizi_Quest3Done = QuestTrenHizi + "_Quest3Done";
    public const string StationLevel_Quest1Done = QuestStationLevel + "_Quest1Done";
    public const string StationLevel_Quest2Done = QuestStationLevel + "_Quest2Done";
    public const string StationLevel_Quest3Done = QuestStationLevel + "_Quest3Done";
    public const string RingHizi_Quest1Done = QuestRingHizi + "_Quest1Done";
    public const string RingHizi_Quest2Done = QuestRingHizi + "_Quest2Done";
    public const string RingHizi_Quest3Done = QuestRingHizi + "_Quest3Done";
    public const string StationOpening_Quest1Done = QuestStationOpening + "_Quest1Done";
    public const string StationOpening_Quest2Done = QuestStationOpening + "_Quest2Done";
    public const string StationOpening_Quest3Done = QuestStationOpening + "_Quest3Done";
    public const string ParaVagonu_Quest1Done = QuestParaVagonu + "_Quest1Done";
    public const string ParaVagonu_Quest2Done = QuestParaVagonu + "_Quest2Done";
    public const string ParaVagonu_Quest3Done = QuestParaVagonu + "_Quest3Done";
    public const string TrenTuru_Quest1Done = QuestTrenTuru + "_Quest1Done";
    public const string TrenTuru_Quest2Done = QuestTrenTuru + "_Quest2Done";
    public const string TrenTuru_Quest3Done = QuestTrenTuru + "_Quest3Done";
    public const string YolcuTasima_Quest1Done = QuestYolcuTasima + "_Quest1Done";
    public const string YolcuTasima_Quest2Done = QuestYolcuTasima + "_Quest2Done";
    public const string YolcuTasima_Quest3Done = QuestYolcuTasima + "_Quest3Done";

    // The quests past the third series, one after the other per kind: how many of them were collected.
    public const string TrenHizi_QuestMore = QuestTrenHizi + "_QuestMore";
    /// <summary>
    /// Equal to QuestMore(QuestStationLevel). If the "_QuestMore" ending changes, these constants
    /// and that method have to change together, or a name built at run time would find no entry.
    /// Without a seed, an absent counter stands for none collected.
    /// </summary>
    public const string StationLevel_QuestMore = QuestStationLevel + "_QuestMore";
    public const string RingHizi_QuestMore = QuestRingHizi + "_QuestMore";
    public const string StationOpening_QuestMore = QuestStationOpening + "_QuestMore";
    public const string ParaVagonu_QuestMore = QuestParaVagonu + "_QuestMore";
    public const string TrenTuru_QuestMore = QuestTrenTuru + "_QuestMore";
    public const string YolcuTasima_QuestMore = QuestYolcuTasima + "_QuestMore";

    /// <summary>The seven quest series, in the game's order.</summary>
    public static readonly ImmutableArray<string> QuestSeries = ImmutableArray.Create(
        QuestTrenHizi, QuestStationLevel, QuestRingHizi, QuestStationOpening, QuestParaVagonu, QuestTrenTuru, QuestYolcuTasima);

    // ---- Tutorial hints ------------------------------------------------------------------------
    public const string Guideclicker = "Guideclicker";
    public const string GuideforSecondPart = "GuideforSecondPart";

    // ---- Settings ------------------------------------------------------------------------------
    public const string Music = "Music";
    /// <summary>
    /// Turned round like Music: 0 is on and 1 is off, so the seed "0" starts a new save with sound.
    /// The value has to be inverted before it is shown as an "on" switch.
    /// </summary>
    public const string Eff = "Eff";
    public const string Adsclose = "Adsclose";
    /// <summary>
    /// Counts the same way as Music and Eff, 0 for on, but is not seeded by FirstLaunch. According
    /// to its entry the 0 comes with the migration, so before that the key can be absent.
    /// </summary>
    public const string notifcationClose = "notifcationClose";
    public const string QualitySettings = "QualitySettings";
    public const string NumberNotation = "NumberNotation";
    /// <summary>
    /// Holds a choice and not an amount: 2 means a hundred steps, not two. The range 0 to 3 has to
    /// grow with the list of choices.
    /// </summary>
    public const string BuyAmount = "BuyAmount";
    /// <summary>
    /// Absent and 1 mean the same, ask first, and only a stored 0 skips the question. Reading it
    /// with a default of 0 would make a new save buy an age without asking.
    /// </summary>
    public const string AgeConfirmAsk = "AgeConfirmAsk";

    // ---- Backups -------------------------------------------------------------------------------
    public const string BackupPlaySeconds = "BackupPlaySeconds";

    // ---- Online and prompts --------------------------------------------------------------------
    public const string Cloudidvariable = "Cloudidvariable";
    public const string Cloudpinvariable = "Cloudpinvariable";
    public const string AutoCloudSaveOpened = "AutoCloudSaveOpened";
    public const string PlayerName = "PlayerName";
    public const string isimyazildimi = "isimyazildimi";
    /// <summary>
    /// The range starts at 1, because both stored values are answers. "Not answered yet" is the
    /// absent key and not a 0.
    /// </summary>
    public const string Feedlendi = "Feedlendi";
    public const string TamamArtik = "TamamArtik";
    public const string TurkisAdvantage = "TurkisAdvantage";
    public const string instgramAcildiVerildi = "instgramAcildiVerildi";

    // ---- Statistics (the settings menu's statistics page; all but this section's cash outlive a section change) ----
    public const string StatCashEarnedSection = "StatCashEarnedSection";
    /// <summary>
    /// Unlike StatCashEarnedSection it runs on across section changes, so clearing one on a new
    /// section must leave the other alone.
    /// </summary>
    public const string StatCashEarnedTotal = "StatCashEarnedTotal";
    /// <summary>
    /// Kept as text although it counts seconds, as are the cash, passenger and income figures. The
    /// counters of single events, such as StatLaps, are ints.
    /// </summary>
    public const string StatPlayTime = "StatPlayTime";
    public const string StatLaps = "StatLaps";
    public const string StatPassengers = "StatPassengers";
    public const string StatBestIncome = "StatBestIncome";
    public const string StatStops = "StatStops";
    public const string StatZeppelins = "StatZeppelins";
    public const string StatMoneyWagons = "StatMoneyWagons";
    /// <summary>
    /// The number added is the age, 1 to 7, and not a station. An absent key says the age was never
    /// reached, while a stored "0" would say it was, so the keys must not be created in advance.
    /// </summary>
    public const string StatAgeTimeBase = "StatAgeTime";
    public const string StatHelicopters = "StatHelicopters";
    public const string StatOfflineCollections = "StatOfflineCollections";

    // ---- Achievements (all outlive a section change) --------------------------------------------
    /// <summary>One character per achievement, in the table's order: '0' not yet, '1' earned and waiting, '2' collected.</summary>
    public const string Achievements = "Achievements";
    /// <summary>
    /// The "Before" keys hold what earlier ages contributed, so a total for an achievement is this
    /// value plus that of the current age. They have no seed, because a fresh save has no earlier
    /// age.
    /// </summary>
    public const string AchStationsBefore = "AchStationsBefore";
    public const string AchManagersBefore = "AchManagersBefore";
    public const string AchMegaBefore = "AchMegaBefore";
    public const string AchQuestsBefore = "AchQuestsBefore";
    /// <summary>
    /// A maximum and not a sum, unlike the "Before" counters: on a new section the larger of the
    /// old and the current value has to survive. Adding them would report a station level nobody
    /// reached.
    /// </summary>
    public const string AchBestStationLevel = "AchBestStationLevel";
    public const string AchBestTrainModel = "AchBestTrainModel";

    /// <summary>A per-item key: the base key followed by the item number in decimal, no separator.</summary>
    public static string For(string baseKey, int n) => baseKey + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The count of a kind's quests collected past the third series.</summary>
    public static string QuestMore(string series) => series + "_QuestMore";

    /// <summary>The "done" flag of quest 1–3 of a series (one of <see cref="QuestSeries"/>).</summary>
    public static string QuestDone(string series, int quest)
        => series + "_Quest" + quest.ToString(CultureInfo.InvariantCulture) + "Done";

    /// <summary>
    /// Short names for the kinds, used in the table below to keep each entry on one line. The seed
    /// is text for all three kinds, so an Int entry writes "1" and not 1.
    /// </summary>
    private const StoredKind Int = StoredKind.Int;
    private const StoredKind Float = StoredKind.Float;
    private const StoredKind Text = StoredKind.Text;

    /// <summary>
    /// Makes the row of a key that is stored under exactly this name. The false marks it as not per
    /// item, which later puts it in Exact. A null seed means that no starting value is given.
    /// Range, amount and writer are chained on afterwards.
    /// </summary>
    private static SavedKey K(string key, StoredKind kind, string seed, string meaning) => new(key, kind, seed, false, meaning);
    /// <summary>
    /// Makes one row for a whole family of keys, such as "istasyonLevel1" to "istasyonLevel6". The
    /// true sends it to Bases, so the bare base name is not itself a valid key. Using K here by
    /// mistake would make the numbered keys unknown to Describe.
    /// </summary>
    private static SavedKey N(string baseKey, StoredKind kind, string seed, string meaning) => new(baseKey, kind, seed, true, meaning);

    /// <summary>
    /// Every key the game keeps, one entry per key (per-item keys once, by base name), with
    /// how it is stored, what a fresh save or a fresh item starts with, the values the game can
    /// reach (ints and floats 0 and up, amounts 0 to <see cref="MaxAmount"/>, unless
    /// the entry says otherwise) and the one class that writes it (by its name: only that class
    /// can make the key's write handle in the game). A key without a writer is written by no
    /// code yet (only seeded): the class that comes to write it is named here first.
    /// </summary>
    public static readonly IReadOnlyList<SavedKey> All = ImmutableArray.Create(
        K(Cash, Text, "6000", "cash total Para (6010 once a new game starts)").Amount().OutOfRangeSeed().By("GameManager"),
        K(JETON, Int, "0", "token total Jeton").By("GameManager"),
        K(Reputation, Text, "0", "reputation total").Amount().By("GameManager"),
        K(SecondlyCash, Text, "100", "income per second (0 once a new game or section starts: no station earns yet)").Amount().ReadsWhenDamaged("0").By("GameManager"),
        K(SavedSecondlyCash, Text, "100", "written only (0 once a new game or section starts)").Amount().By("GameManager"),
        K(SecondlyCashManagers, Text, null, "the part of the saved income per second that stations with a manager earned (absent in older saves and until a station has been measured)").Amount().By("IncomeMeter"),
        K(timesaved, Text, "0", "UTC time of the last autosave, base of offline earnings").By("GameManager"),
        K(OfflinePending, Text, null, "offline earnings offered and not yet collected").Amount().By("OfflineEarnings"),
        K(GameManagerLevel, Int, "1", "player Level").Range(1, int.MaxValue).By("UpgradeCenter"),
        K(GameManagerExperience, Int, "0", "ExperiencePoint").By("UpgradeCenter"),
        K(experienceupgkac, Int, "1", "experience upgrade count").Range(1, int.MaxValue).By("UpgradeCenter"),
        K(experienceSatiraktifmilestone, Int, "1", "experience upgrade milestone row").Range(1, int.MaxValue).By("UpgradeCenter"),
        K(FirstLoad, Int, "1", "first launch done; its existence stops the seeding").Range(0, 1),
        K(YeniKullanici, Int, "1", "player who started on the current version").Range(0, 1).By("RatingKeys"),
        K(NewUpdateForOlds, Int, null, "update migration done (1)").Range(0, 1),
        K(KatlanmaKazanc, Int, "1", "written only").Range(0, 1),
        K(Playerid, Int, null, "player id, drawn at random in [0, 2100000000) at first launch").Range(0, PlayeridLimit - 1),
        K(AllGuidesDone, Int, "0", "tutorial finished, GuideDone").Range(0, 1).By("GameManager"),
        K(Dilimiz, Int, null, "language: 1 English, 2 Spanish, 3 Russian, 4 French, 5 Turkish").Range(1, 5).OutOfRangeSeed().By("Lang"),
        K(AktifAge, Int, "1", "current age 1-7; chooses the game scene").Range(1, 7),
        K(KatmanKac, Float, "1", "section multiplier katmanKac").Range(1, 500),
        K(Guidesection, Int, null, "first-section hint closed").Range(0, 1).By("SectionGuideFirstAge"),
        K(AcilanToplamistasyon, Int, "0", "stations opened in the section").Range(0, 6).By("Station"),
        K(SavedMaxStationLevel, Int, "0", "highest station level reached").By("Station"),

        N(SatinAlinanistasyonBase, Int, null, "station N bought").Range(0, 1).By("Station"),
        N(StationTimerSettedBase, Int, null, "unlock timer of station N started").Range(0, 1).By("StationLock"),
        N(StationUnlockTimeSaveBase, Text, null, "local time the unlock timer of station N started").By("StationLock"),
        N(StationUnlockedBase, Int, null, "station N opened").Range(0, 1).By("StationLock"),
        N(istasyonLevelBase, Int, "1", "station level").Range(1, int.MaxValue).By("Station"),
        N(istasyonTrenBeklemeSuresiBase, Float, null, "train waiting time at the station in seconds (N + 1 at opening)").Range(0.4, 7).By("Station"),
        N(istasyonBekleyenMaxYolcuSayisiBase, Int, "20", "station capacity").Range(20, int.MaxValue).By("Station"),
        N(istasyonBekleyenAktifYolcuSayisiBase, Int, "0", "waiting passengers (always 0)"),
        N(istasyonMegaKazancKacXBase, Int, "1", "mega multiplier of the ticket").Range(1, int.MaxValue).By("Station"),
        N(RingAcikmiBase, Int, "1", "ring values saved").Range(0, 1),
        N(ringHiziBase, Float, "1", "ring-bus speed factor").Range(1, 1e9).By("Station"),
        N(ringYolcuSayisiBase, Int, "1", "passengers per bus trip").Range(1, int.MaxValue).By("Station"),
        N(TrenbeklemeupgkacBase, Int, "1", "written only").Range(1, int.MaxValue),
        N(ringLevelBase, Int, "1", "written only").Range(1, int.MaxValue),
        N(AktifSatirMilestoneTrenbekelemsuresiBase, Int, "1", "written only").Range(1, int.MaxValue),
        N(RinghiziupgkacBase, Int, "1", "bus speed upgrade count").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(RingkonforupgkacBase, Int, "1", "bus capacity upgrade count").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(istasyonkapasiteupgkacBase, Int, "1", "station capacity upgrade count").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(AktifSatirMilestoneRingHiziBase, Int, "1", "bus speed milestone row").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(AktifSatirMilestoneRingKonforBase, Int, "1", "bus capacity milestone row").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(AktifSatirMilestoneistasyonkapasiteBase, Int, "1", "station capacity milestone row").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(AktifSatirMilestoneMegaUpgradeBase, Int, "1", "mega upgrade milestone row").Range(1, int.MaxValue).By("UpgradeStationCanvas"),
        N(ManagerGetBase, Int, null, "manager of station N hired (1)").Range(0, 1).By("ManagerAtama"),
        K(MaxRingHizi, Float, "1", "highest ring-bus speed factor reached by a bus-speed upgrade (quest measure)").Range(0, 1e9).By("UpgradeStationCanvas"),

        N(TrenMaxHiziBase, Float, "1", "train top speed (seeded for train 1)").Range(1, 1e6).By("UpgradeCenter"),
        N(TrenMaxKapasiteBase, Int, "10", "train capacity (seeded for train 1)").Range(10, int.MaxValue).By("UpgradeCenter"),
        N(TrenKonforBase, Int, "1", "train comfort (seeded for train 1)").Range(1, int.MaxValue).By("UpgradeCenter"),
        N(trenhiziupgkacBase, Int, "1", "train speed upgrade count (seeded for trains 1-4)").Range(1, int.MaxValue).By("UpgradeCenter"),
        N(trenkapasiteupgkacBase, Int, "1", "train capacity upgrade count (seeded for trains 1-4)").Range(1, int.MaxValue).By("UpgradeCenter"),
        N(trenkonforupgkacBase, Int, "1", "train comfort upgrade count (seeded for trains 1-4)").Range(1, int.MaxValue).By("UpgradeCenter"),
        N(trenhiziSatiraktifmilestoneBase, Int, "1", "train speed milestone row (seeded for trains 1-4)").Range(1, int.MaxValue).By("UpgradeCenter"),
        N(trenkapasiteSatiraktifmilestoneBase, Int, "1", "train capacity milestone row (seeded for trains 1-4)").Range(1, int.MaxValue).By("UpgradeCenter"),
        N(trenkonforSatiraktifmilestoneBase, Int, "1", "train comfort milestone row (seeded for trains 1-4)").Range(1, int.MaxValue).By("UpgradeCenter"),
        K(TrainModel, Int, "0", "chosen train model (0 none, 1-7, 100, 101)").Range(0, 101).By("TrainModelController"),
        K(TrainModelPercent, Int, "0", "ticket bonus of the train model, percent").Range(0, 1000).By("TrainModelController"),
        K(TrainVagonSayisi, Int, "1", "wagons shown").Range(1, 6).By("UpgradeCenter"),

        K(Permanentbiletfiyatijetonprice, Int, "6", "token price of the next ticket-price level").By("PermanentUpgrade"),
        K(Permanenttrenhizijetonprice, Int, "5", "token price of the next train-speed level").By("PermanentUpgrade"),
        K(Permanentparavagonujetonprice, Int, "3", "token price of the next money-wagon level").By("PermanentUpgrade"),
        K(Permanentringhizijetonprice, Int, "4", "token price of the next ring-bus speed level").By("PermanentUpgrade"),
        K(Permanentidleearningsjetonprice, Int, "3", "token price of the next offline-earnings level").By("PermanentUpgrade"),
        K(Permanentviphelijetonprice, Int, "8", "token price of the next VIP helicopter level").By("PermanentUpgrade"),
        K(Permanentparavagonhizlandirmajetonprice, Int, "7", "token price of the next money-wagon speed level").By("PermanentUpgrade"),
        K(Permanentbiletfiyatilevel, Int, "0", "ticket-price permanent level").By("PermanentUpgrade"),
        K(Permanenttrenhizilevel, Int, "0", "train-speed permanent level").By("PermanentUpgrade"),
        K(Permanentparavagonulevel, Int, "0", "money-wagon permanent level").By("PermanentUpgrade"),
        K(Permanentringhizilevel, Int, "0", "ring-bus speed permanent level").By("PermanentUpgrade"),
        K(Permanentidleearningslevel, Int, "0", "offline-earnings permanent level").By("PermanentUpgrade"),
        K(Permanentviphelilevel, Int, "0", "VIP helicopter permanent level").By("PermanentUpgrade"),
        K(Permanentparavagonhizlandirmalevel, Int, "0", "money-wagon speed permanent level").By("PermanentUpgrade"),
        K(Permanentbiletfiyatiyuzde, Float, "0", "ticket-price permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),
        K(Permanenttrenhiziyuzde, Float, "0", "train-speed permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),
        K(Permanentparavagonuyuzde, Float, "0", "money-wagon permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),
        K(Permanentringhiziyuzde, Float, "0", "ring-bus speed permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),
        K(Permanentidleearningsyuzde, Float, "0", "offline-earnings permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),
        K(Permanenttrenbeklemeyuzde, Float, "0", "train waiting time permanent percentage").Range(0, 1e6),
        K(Permanentvipheliyuzde, Float, "0", "VIP helicopter permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),
        K(Permanentparavagonhizlandirmayuzde, Float, "0", "money-wagon speed permanent percentage").Range(0, 1e6).By("PermanentUpgrade"),

        K(EarnBoosted, Int, "1", "earning boost factor (1 = none)").Range(1, 5).By("PowerUpTimers"),
        K(SpeedBoosted, Int, "1", "speed boost factor (1 = none)").Range(1, 5).By("PowerUpTimers"),
        K(ReputationBoosted, Int, "1", "reputation boost factor (1 = none)").Range(1, 5).By("PowerUpTimers"),
        K(FasterStationBoosted, Int, "0", "faster-station boost running (1)").Range(0, 1).By("PowerUpTimers"),
        K(CapacityBoosted, Int, "1", "written only").Range(1, 5),
        K(EarnTimerPUS, Text, null, "UTC start of the running earning boost").By("PowerUpTimers"),
        K(SpeedTimerPUS, Text, null, "UTC start of the running speed boost").By("PowerUpTimers"),
        K(FasterStationTimerPUS, Text, null, "UTC start of the running faster-station boost").By("PowerUpTimers"),
        K(ReputationTimerPUS, Text, null, "UTC start of the reputation boost; written only").By("PowerUpTimers"),

        K(ParaVagonMaxHizi, Float, "2", "money wagon top speed").Range(0.1, 1e6),
        K(ParaVagonuSayisi, Int, "0", "money wagons owned").Range(0, 4).By("ParaVagonuSatinAl"),
        N(ParavagonuBase, Int, null, "money wagon k (1-4) bought").Range(0, 1).By("ParaVagonuSatinAl"),
        K(ToplananToplamParaVagonu, Int, "0", "money wagons collected (quest measure)").By("ParaVagonuController"),
        K(ParaVagonuBekliyor, Float, null, "where on its loop (0 to 1) the money train waits at its stop with a payout; absent while it runs").Range(0, 1).By("ParaVagonuController"),
        K(TrenToplamTurSayisi, Int, "0", "train laps (quest measure)").By("Station"),
        K(QuestMaxYolcuSayisi, Int, "0", "most passengers boarded at one stop (quest measure)").By("Station"),
        K(YapilanToplamGorev, Int, "0", "quests collected in this age (21 in the three series, then each kind goes on)").By("Gorevler"),
        K(TrenHizi_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(TrenHizi_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(TrenHizi_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(StationLevel_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(StationLevel_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(StationLevel_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(RingHizi_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(RingHizi_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(RingHizi_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(StationOpening_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(StationOpening_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(StationOpening_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(ParaVagonu_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(ParaVagonu_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(ParaVagonu_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(TrenTuru_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(TrenTuru_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(TrenTuru_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(YolcuTasima_Quest1Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(YolcuTasima_Quest2Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(YolcuTasima_Quest3Done, Int, null, "quest done").Range(0, 1).By("Gorevler"),
        K(TrenHizi_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(StationLevel_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(RingHizi_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(StationOpening_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(ParaVagonu_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(TrenTuru_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(YolcuTasima_QuestMore, Int, null, "quests of this kind collected past the third series").By("Gorevler"),
        K(Guideclicker, Int, null, "double-speed hint closed").Range(0, 1).By("GuideforClickAnim"),
        K(GuideforSecondPart, Int, null, "later section's welcome closed").Range(0, 1).By("GuideforSecondPart"),

        K(Music, Int, "0", "music on (0) or off (1)").Range(0, 1).By("MenuGeneralSettings"),
        K(Eff, Int, "0", "sound effects on (0) or off (1)").Range(0, 1).By("MenuGeneralSettings"),
        K(Adsclose, Int, "0", "advert offers shown (0) or hidden (1)").Range(0, 1).By("MenuGeneralSettings"),
        K(notifcationClose, Int, null, "notifications on (0) or off (1); 0 after the migration").Range(0, 1).By("MenuGeneralSettings"),
        K(QualitySettings, Int, "0", "graphics quality 0 low, 1 medium, 2 high").Range(0, 2).By("GraphicSettings"),
        K(BackupPlaySeconds, Float, null, "seconds of play since the last hourly backup (none yet: 0)").Range(0, 1e6).By("BackupClock"),
        K(NumberNotation, Int, null, "how amounts are written: 0 short scale, 1 scientific, 2 engineering").Range(0, 2).OutOfRangeSeed().By("AmountFormat"),
        K(BuyAmount, Int, null, "how many steps an upgrade button buys: 0 one, 1 ten, 2 a hundred, 3 as many as the cash allows").Range(0, 3).OutOfRangeSeed().By("BuyAmount"),
        K(AgeConfirmAsk, Int, null, "ask before a new age: 1 ask (also when absent), 0 buy at once").Range(0, 1).OutOfRangeSeed().By("AgeConfirm"),

        K(Cloudidvariable, Text, null, "cloud copy user id").By("ZelkCloudData"),
        K(Cloudpinvariable, Text, null, "cloud copy PIN, in protected form").By("ZelkCloudData"),
        K(AutoCloudSaveOpened, Int, null, "written only").Range(0, 1).By("ZelkCloudData"),
        K(PlayerName, Text, null, "leaderboard name").By("NameSettingS"),
        K(isimyazildimi, Int, null, "written only").Range(0, 1).By("NameSettingS"),
        K(Feedlendi, Int, null, "rating prompt answered: 1 rated, 2 declined").Range(1, 2).By("RatingKeys"),
        K(TamamArtik, Int, null, "version prompt finished").Range(0, 1).By("RatingKeys"),
        K(TurkisAdvantage, Int, null, "Turkish-language prompt shown").Range(0, 1).By("RatingKeys"),
        K(instgramAcildiVerildi, Int, null, "social follow prompt done").Range(0, 1).By("instagramFollow"),

        K(StatCashEarnedSection, Text, "0", "cash earned in this section (statistics)").By("GameStatistics"),
        K(StatCashEarnedTotal, Text, "0", "cash earned in every section (statistics)").By("GameStatistics"),
        K(StatPlayTime, Text, "0", "seconds of play, all sections, offline time not counted (statistics)").By("GameStatistics"),
        K(StatLaps, Int, "0", "train laps, all sections (statistics)").By("GameStatistics"),
        K(StatPassengers, Text, "0", "passengers carried, all sections (statistics)").By("GameStatistics"),
        K(StatBestIncome, Text, "0", "best income per second, all sections (statistics)").By("GameStatistics"),
        K(StatStops, Int, "0", "train stops at opened stations, all sections (statistics)").By("GameStatistics"),
        K(StatZeppelins, Int, "0", "zeppelins collected, all sections (statistics)").By("GameStatistics"),
        K(StatMoneyWagons, Int, "0", "money-train collections, all sections (statistics)").By("GameStatistics"),
        N(StatAgeTimeBase, Text, null, "seconds played in age N (1-7), present once the age was reached (statistics)").By("GameStatistics"),
        K(StatHelicopters, Int, "0", "VIP helicopter rewards taken, all sections (statistics)").By("GameStatistics"),
        K(StatOfflineCollections, Int, "0", "offline earnings collected, all sections (statistics)").By("GameStatistics"),

        K(Achievements, Text, null, "achievements, one character each in the table's order: 0 not yet, 1 earned, 2 collected").By("AchievementBook"),
        K(AchStationsBefore, Int, null, "stations opened in the ages before this one (achievements; carried into each new section by AchievementBook)"),
        K(AchManagersBefore, Int, null, "managers hired in the ages before this one (achievements; carried into each new section by AchievementBook)"),
        K(AchMegaBefore, Int, null, "station mega levels reached in the ages before this one (achievements; carried into each new section by AchievementBook)"),
        K(AchQuestsBefore, Int, null, "quests collected in the ages before this one (achievements; carried into each new section by AchievementBook)"),
        K(AchBestStationLevel, Int, null, "highest station level of the ages before this one (achievements; carried into each new section by AchievementBook)"),
        K(AchBestTrainModel, Int, null, "best train model (1-7) of the ages before this one (achievements; carried into each new section by AchievementBook)").Range(0, 7));

    /// <summary>
    /// ToDictionary throws on a repeated key, so listing a name twice in All breaks the loading of
    /// this class at once and cannot go unnoticed. The field has to stay below All, because static
    /// fields are set in text order.
    /// </summary>
    private static readonly Dictionary<string, SavedKey> Exact = All.Where(k => !k.PerItem).ToDictionary(k => k.Key, StringComparer.Ordinal);
    /// <summary>
    /// Held apart from Exact so that a base name without a number is not taken for a stored key:
    /// Describe("istasyonLevel") misses Exact and, having no digits to strip, gives null.
    /// </summary>
    private static readonly Dictionary<string, SavedKey> Bases = All.Where(k => k.PerItem).ToDictionary(k => k.Key, StringComparer.Ordinal);
    /// <summary>
    /// A view on Bases and not a copy, which takes a span of characters as the key. It relies on
    /// the comparer of Bases being able to compare spans with strings, as StringComparer.Ordinal
    /// can; with a comparer that cannot, this line would throw.
    /// </summary>
    private static readonly Dictionary<string, SavedKey>.AlternateLookup<ReadOnlySpan<char>> BaseLookup = Bases.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// The entry that describes a concrete key: the key itself, or the per-item base it is
    /// built from ("istasyonLevel3" gives the "istasyonLevel" entry). Null for an unknown key.
    /// </summary>
    public static SavedKey Describe(string key)
    {
        // A dictionary throws on a null key, so null is answered here, together with the empty
        // text, in the same way as an unknown key.
        if (string.IsNullOrEmpty(key)) return null;
        // Whole names go first, so a key that has its own row is found without looking at its
        // digits, and a single key whose name ends in a digit could be added to All without being
        // mistaken for a numbered item.
        if (Exact.TryGetValue(key, out var entry)) return entry;
        // Walks back over the digits at the end. For "istasyonLevel12", 15 characters long, end
        // goes from 15 to 13 and leaves "istasyonLevel". Only ASCII digits count, which matches
        // the invariant numbers For writes.
        int end = key.Length;
        while (end > 0 && char.IsAsciiDigit(key[end - 1])) end--;
        // No digits were stripped, so the name is neither exact nor numbered, or nothing but
        // digits was there, as in "123". The number itself is not compared with the count of
        // stations or trains: "istasyonLevel99" still gets the row. The row returned keeps the
        // base name as its Key.
        if (end == key.Length || end == 0) return null;
        // Looked up by span: the gateway describes a key at every read, which must not allocate.
        return BaseLookup.TryGetValue(key.AsSpan(0, end), out entry) ? entry : null;
    }

    /// <summary>
    /// What a fresh save is seeded with, in the order it is written, as concrete keys
    /// (repeats included: the game writes three counters twice). "Playerid" has no seed:
    /// the seeding draws it at random.
    /// </summary>
    public static readonly IReadOnlyList<SavedKey> FirstLaunch = BuildFirstLaunch();

    /// <summary>
    /// Lists the names first and turns them into rows at the end, so that kinds and seeds come from
    /// All and are not written twice. A seed in All does not by itself seed a fresh save: a new key
    /// has to be added here too. The per-station rows are left out although several have a seed, as
    /// those values belong to an item and not to the new save.
    /// </summary>
    private static IReadOnlyList<SavedKey> BuildFirstLaunch()
    {
        // Playerid stands first and is the entry without a seed, so the code that writes the list
        // meets the random draw before anything else.
        var order = new List<string> { Playerid, experienceSatiraktifmilestone, experienceupgkac };
        // The base is the outer loop and the train the inner one, so the order is
        // "trenkonforupgkac1" to "trenkonforupgkac4", then the next base, giving 6 times 4, or 24
        // names. Swapping the loops would change the order in which they are written.
        foreach (var baseKey in new[]
                 {
                     trenkonforupgkacBase, trenkonforSatiraktifmilestoneBase, trenkapasiteSatiraktifmilestoneBase,
                     trenkapasiteupgkacBase, trenhiziSatiraktifmilestoneBase, trenhiziupgkacBase,
                 })
            for (int t = 1; t <= 4; t++) order.Add(For(baseKey, t));
        // AcilanToplamistasyon, ToplananToplamParaVagonu and TrenToplamTurSayisi stand here twice.
        // Both places resolve to the same row and so to the same seed. Code that uses the result
        // must accept repeats: building a dictionary from it by key would throw.
        order.AddRange(new[]
        {
            YeniKullanici, FirstLoad, TrenMaxHizi1, KatlanmaKazanc, AllGuidesDone, TrenMaxKapasite1,
            AcilanToplamistasyon, TrenKonfor1, GameManagerLevel, JETON, GameManagerExperience, QualitySettings,
            Music, Eff, Adsclose, EarnBoosted, CapacityBoosted, SpeedBoosted, ReputationBoosted, FasterStationBoosted,
            Reputation, Cash, AcilanToplamistasyon, AktifAge, KatmanKac, ParaVagonMaxHizi,
            ToplananToplamParaVagonu, TrenToplamTurSayisi, MaxRingHizi,
            SavedMaxStationLevel, ToplananToplamParaVagonu, TrenToplamTurSayisi, YapilanToplamGorev,
            QuestMaxYolcuSayisi, SavedSecondlyCash,
            Permanentbiletfiyatiyuzde, Permanenttrenhiziyuzde, Permanentparavagonuyuzde, Permanentringhiziyuzde,
            Permanentidleearningsyuzde, Permanenttrenbeklemeyuzde, Permanentvipheliyuzde, Permanentparavagonhizlandirmayuzde,
            SecondlyCash, ParaVagonuSayisi, TrainModel, TrainVagonSayisi, TrainModelPercent, timesaved,
            Permanentbiletfiyatijetonprice, Permanentbiletfiyatilevel,
            Permanenttrenhizijetonprice, Permanenttrenhizilevel,
            Permanentparavagonujetonprice, Permanentparavagonulevel,
            Permanentringhizijetonprice, Permanentringhizilevel,
            Permanentidleearningsjetonprice, Permanentidleearningslevel,
            Permanentviphelijetonprice, Permanentviphelilevel,
            Permanentparavagonhizlandirmajetonprice, Permanentparavagonhizlandirmalevel,
            // the statistics page's figures, all nothing yet
            StatCashEarnedSection, StatCashEarnedTotal, StatPlayTime, StatLaps, StatPassengers, StatBestIncome,
            StatStops, StatZeppelins, StatMoneyWagons, StatHelicopters, StatOfflineCollections,
        });
        // Describe returns the shared row, so with makes a copy and All stays as it is. For
        // "trenhiziupgkac3" the row says "trenhiziupgkac" and per item; the copy carries the full
        // name and is no longer per item, but keeps kind, seed and range. A name that All does not
        // know gives null, and copying that throws while the class loads. Select keeps the order
        // and the repeats.
        return order.Select(key => Describe(key) with { Key = key, PerItem = false }).ToImmutableArray();
    }

    // ---- Text forms of doubles and dates ---------------------------------------------------------

    /// <summary>
    /// A double as the save keeps it: 15 significant digits, invariant, so a save moved to a
    /// machine with another decimal mark reads back the same.
    /// </summary>
    public static string FormatDouble(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a double written by <see cref="FormatDouble"/>, or one with a decimal comma (a save
    /// edited by hand in a comma culture); any text that is not a number gives <paramref name="fallback"/>.
    /// </summary>
    public static double ParseDouble(string text, double fallback)
    {
        // Covers null as well, so a missing key can be passed in directly and the fallback comes
        // back without an exception.
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        // Some cultures write the minus as U+2212.
        string s = text.Trim().Replace('\u2212', '-');
        // NumberStyles.Float allows a sign, a point and an exponent, so the "1E+300" that
        // FormatDouble writes for 1e300 is read. It does not allow group separators, and that
        // matters: with them "1,5" would pass here as 15 and never reach the comma step below.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;

        // The general format never groups digits, so a single comma with no point can only
        // have been a decimal comma; anything else with a comma is not ours to guess.
        int comma = s.IndexOf(',');
        // IndexOf and LastIndexOf agree only if there is exactly one comma. "1,5" becomes "1.5"
        // and gives 1.5, and "1,234" gives 1.234, not 1234. "1,234,567" has two commas and
        // "1.234,5" also has a point, so both end in the fallback.
        if (comma >= 0 && comma == s.LastIndexOf(',') && s.IndexOf('.') < 0
            && double.TryParse(s.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return value;
        // The fallback is the caller's choice and is returned as given, with no sign that the text
        // was bad. A caller who must tell the two apart can pass a value that no valid entry has.
        return fallback;
    }

    /// <summary>A UTC time as round-trip ISO 8601 text; local times are converted, unspecified ones taken as UTC.</summary>
    public static string FormatUtc(DateTime time) => AsUtc(time).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a time written by <see cref="FormatUtc"/>, or the invariant general date-time text
    /// (a save edited by hand; taken as UTC). The result is of kind UTC. False for anything else.
    /// </summary>
    public static bool TryParseUtc(string text, out DateTime utc)
    {
        // Set at the start because an out parameter needs a value on every path. After a false
        // result it is the default date and not a usable time, so the result has to be tested
        // first.
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string s = text.Trim();
        // Two attempts are needed because RoundtripKind cannot be combined with the Assume and
        // Adjust styles. The first accepts only the strict "o" form and keeps the kind stated in
        // the text; the second takes looser invariant text, treats a missing zone as UTC and
        // converts a given offset to UTC.
        if (DateTime.TryParseExact(s, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime parsed)
            || DateTime.TryParse(s, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out parsed))
        {
            // The strict form can yield any of the three kinds: "Z" gives UTC, an offset gives a
            // local time and no suffix gives an unspecified one. AsUtc brings them to one kind, so
            // callers can subtract the result from another UTC time.
            utc = AsUtc(parsed);
            return true;
        }
        return false;
    }

    /// <summary>A local time (the station unlock timers) as round-trip ISO 8601 text.</summary>
    public static string FormatLocal(DateTime time)
        => (time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a time written by <see cref="FormatLocal"/>, or invariant general date-time text
    /// (taken as local). Times written with an offset or as UTC come back in local time.
    /// </summary>
    public static bool TryParseLocal(string text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string s = text.Trim();
        // The fallback differs from TryParseUtc in AssumeLocal: a time without a zone is this
        // machine's own clock time, so "12:00" stays 12:00. Exchanging the two methods would shift
        // such a time by the machine's offset.
        if (DateTime.TryParseExact(s, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime parsed)
            || DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out parsed))
        {
            // Only a time marked UTC is converted: on a machine three hours ahead, 12:00 with "Z"
            // becomes 15:00. An offset was already turned into local time by the parser. A text
            // without a suffix comes out of the strict form as unspecified and keeps its clock
            // time; ToLocalTime would treat it as UTC and shift it.
            local = parsed.Kind == DateTimeKind.Utc ? parsed.ToLocalTime() : parsed;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Shared by FormatUtc and TryParseUtc, so both treat a time of unspecified kind alike.
    /// SpecifyKind only changes the label: an unspecified 12:00 stays 12:00 UTC. ToUniversalTime
    /// would take it for local and make it 09:00 on a machine three hours ahead.
    /// </summary>
    private static DateTime AsUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };
}
