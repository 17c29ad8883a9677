using System.Globalization;
using Quillrun.Game.Core;

namespace Quillrun.Game.Localisation;

// How to add a text: add its key to the list below (a parameter, in the order of the table),
// then give its text in each of the five language records, LangEN.cs, LangTR.cs, LangSP.cs,
// LangRU.cs and LangFR.cs, as `key: "text",` at the same place, and add it to `AllTexts()` below
// at the same place. A language that lacks the key does not compile. Labels read it as
// `Lang.Get.key` when they fill.

/// <summary>
/// The interface texts of the game: one list of text keys (the parameters below), and one
/// record per language that gives every key its text. <see cref="Get"/> gives the language the
/// player chose, read from the save store at every call, so a change of language shows at the
/// next lookup without a restart. A lookup is a property read: it allocates nothing.
/// </summary>
public abstract record Lang(
    string istasyonLang,
    string levelrequired,
    string price,
    string BuyThisStation,
    string Buildanewstation,
    string notifytitlekasalar,
    string notifySubtitlekasalar,
    string Ayarlar,
    string Subtitleayarlar,
    string Rateus,
    string MusicandSoundEffecT,
    string GraphicQuality,
    string CloudSaveLoad,
    string usernametext,
    string Pincodetext,
    string Savetext,
    string Loadtext,
    string BirHataOldu,
    string LanguageSupport,
    string Supportext,
    string NotificationText,
    string Lowtext,
    string Middletext,
    string Highttext,
    string SettingsMusicText,
    string SettingsEffectsText,
    string SettingsAdsText,
    string SettingsLanguageText,
    string SettingsPrivacyText,
    string SettingsCreditsText,
    string SettingsKeysText,
    string NotationCaption,
    string NotationShortText,
    string NotationScientificText,
    string NotationEngineeringText,
    string UiSizeText,
    string CreditsMadeWith,
    string CreditsFontText,
    string CreditsThanks,
    string StatsTitle,
    string StatsCashSection,
    string StatsCashTotal,
    string StatsPlayTime,
    string StatsBestIncome,
    string StatsLaps,
    string StatsStops,
    string StatsPassengers,
    string StatsZeppelins,
    string StatsMoneyWagons,
    string StatsAges,
    string StatsAgeName,
    string StatsDays,
    string KeysEscText,
    string KeysPanText,
    string KeysZoomText,
    string KeysDragText,
    string KeysRightDragText,
    string KeysSpaceText,
    string KeysFullText,
    string KeysShadowText,
    string KeysWheelCap,
    string KeysLeftDragCap,
    string KeysRightDragCap,
    string RateusTitle,
    string RateUsSubtitle,
    string RateusBtnText,
    string Permanenthead,
    string Permanenttitle,
    string Permanentsubtitle,
    string Permanent_Bilet_title,
    string Permanent_Bilet_Subtitle,
    string Permanent_TrenHizi_title,
    string Permanent_TrenHizi_Subtitle,
    string Permanent_ParaVagonuKazanc_title,
    string Permanent_ParaVagonuKazanc_Subtitle,
    string Permanent_RingleriHizlandir_title,
    string Permanent_RingleriHizlandir_Subtitle,
    string Permanent_idlemaxkazanc_title,
    string Permanent_idlemaxkazanc_Subtitle,
    string Permanent_vipHeliYuzde_title,
    string Permanent_vipHeliYuzde_Subtitle,
    string Permanent_paravagonuhizlandir_title,
    string Permanent_paravagonuhizlandir_Subtitle,
    string StationMaxEarnings,
    string StationCapacity,
    string TicketPrice,
    string TicketPriceBig,
    string RingCooldown,
    string RingCapacity,
    string StationUpgrade,
    string TrainStationStats,
    string StationSubtitleinfo,
    string Trainstationcooldown,
    string Managerstatus,
    string Assignedlng,
    string Nonelng,
    string istasyonkapasitetitle,
    string istasyonakapasitesubtitle,
    string istasyonringkapasitetitle,
    string istasyonringkapasitesubtitle,
    string istasyonringhizititle,
    string istasyonringhizisubtitle,
    string nowaytext,
    string changestationtext,
    string trainupgHeadtitle,
    string trainupgHeadSubtitle,
    string trainCollectionHeadtitle,
    string trainCollectionHeadSubtitle,
    string trainhizititle,
    string trainhizisubtitle,
    string trainkapasitetitle,
    string trainkapasitesubtitle,
    string trainkonfortitle,
    string trainkonforsubtitle,
    string traincevir,
    string levelcevir,
    string trenkazanclariniartir,
    string choosecevir,
    string choosedcevirR,
    string gerekliseviye,
    string trainkapasitekoltukcevir,
    string trainbeklemesuresi,
    string saniyebirim,
    string Questmenuname,
    string Questheadtitle,
    string Questheadsubtitle,
    string QuestTrenhizititle,
    string QuestTrenhizisubtitle,
    string QuestStationLeveltitle,
    string QuestStationLevelsubtitle,
    string QuestRingHizititle,
    string QuestRingHizisubtitle,
    string QuestStationOpenintitle,
    string QuestStationOpeninsubtitle,
    string QuestGoldenExpresstitle,
    string QuestGoldenExpresssubtitle,
    string QuestTrenturutitle,
    string QuestTrenturusubtitle,
    string QuestYolcuTasimatitle,
    string QuestYolcuTasimasubtitle,
    string QuestsAllDone,
    string ManagerHeadTitle,
    string Managertitle,
    string Managerheadsubtitle,
    string GoldenExpresstitle,
    string GoldenExpressubtitle,
    string ActiveCeviri,
    string ManagerSubtitle,
    string Secondlyinfobox,
    string RewardCashhelititle,
    string RewardCashhelisubtitle,
    string RewardStationSpeedTitle,
    string RewardStationSpeedSubTitle,
    string RewardStationSpeedBonus,
    string RewardTrainSpeedTitle,
    string RewardTrainSpeedSubTitle,
    string RewardTrainSpeedBonus,
    string RewardLimitlessExpTitle,
    string RewardLimitlessExpSubTitle,
    string RewardLimitlessExpBonus,
    string RewardReklamizle,
    string RewardNothanks,
    string OfflineCashtitle,
    string OfflineCashsubtitle,
    string agesubtitle,
    string agesubtitle2,
    string agesubtitle3,
    string agesubtitle4,
    string agesubtitle5,
    string agesubtitle6,
    string agesubtitle7,
    string agesold,
    string ageeski,
    string agesimdiki,
    string agesonraki,
    string ageprofit,
    string ageheadtitle,
    string agetitle,
    string agetopsubtitle,
    string agelastsection,
    string agelasttitle,
    string sectionchanging,
    string sectionstepkeep,
    string sectionsteppermanent,
    string sectionstepsell,
    string sectionstepfresh,
    string sectionstepready,
    string sectionkepttokens,
    string sectionkeptreputation,
    string agerequirement,
    string Suan,
    string GuideAsistant,
    string Guidenextbtn,
    string Guide1text,
    string Guide2text,
    string Guide3text,
    string Guide4text,
    string Guide5text,
    string Guide6text,
    string Guide7text,
    string Guide8text,
    string Guide9text,
    string Guide10text,
    string Guide11text,
    string Guide12text,
    string Guide13text,
    string Guide14text,
    string GuideforSecond,
    string GuideforClick,
    string GuideforBuilding,
    string GuideforSection1,
    string GuideforSection2,
    string instaTitle,
    string instaSubtitle,
    string instaFollow,
    string infoCloudtitle,
    string infoCloudSubtitle,
    string infoCloudSavetitle,
    string infoCloudSaveSubtitle,
    string infoCloudLoadtitle,
    string infoCloudLoadSubtitle,
    string loadingtext,
    string SaveCannotWrite,
    string SaveKeptUnreadable,
    string SettingsBackupsText,
    string BackupsTitle,
    string BackupsSubtitle,
    string BackupsEmpty,
    string BackupKindHourly,
    string BackupKindAge,
    string BackupKindReplaced,
    string BackupAgeText,
    string BackupUnreadable,
    string BackupRestoreText,
    string BackupsExportHeading,
    string SaveExportText,
    string SaveImportText,
    string SaveExportedText,
    string SaveExportFailed,
    string BackupConfirmRestore,
    string BackupConfirmImport,
    string BackupConfirmYes,
    string BackupCancelText,
    string SaveRefusedCannotRead,
    string SaveRefusedNotWhole,
    string SaveRefusedNoGame,
    string SaveRefusedKey,
    string leaderboardname,
    string namebutondone,
    string youcantchange,
    string leaderboardtitle,
    string reputationtitle,
    string reputationsubtitle,
    string betadancikistext,
    string betadancikistitle,
    string oyistemetext,
    string oyistemetitle,
    string oyistemebtn,
    string leaderboardYou,
    string noConnectionText,
    string cloudSavedText,
    string BoostCollect,
    string VideoBreakTitle,
    string VideoBreakSubtitle,
    string VideoBreakReward,
    string ShopHead,
    string ShopSubtitle,
    string ShopEarnTitle,
    string ShopSpeedTitle,
    string ShopReputationTitle,
    string ShopBuy,
    string SpeedUnit,
    string StationNameFormat)
{
    /// <summary>A station's full name, "Meadowbrook Station", with the word where the language puts it.</summary>
    public string StationTitle(string name) => string.Format(CultureInfo.InvariantCulture, StationNameFormat, name);

    /// <summary>
    /// Every text of this language, in the order of the key list above: what the settings menu
    /// uses to show the captions written at scene build in a newly chosen language. A key added
    /// above is added here too, at the same place (a test names any key missing).
    /// </summary>
    public string[] AllTexts() => new[]
    {
        istasyonLang, levelrequired, price, BuyThisStation, Buildanewstation, notifytitlekasalar,
        notifySubtitlekasalar, Ayarlar, Subtitleayarlar, Rateus, MusicandSoundEffecT, GraphicQuality,
        CloudSaveLoad, usernametext, Pincodetext, Savetext, Loadtext, BirHataOldu, LanguageSupport,
        Supportext, NotificationText, Lowtext, Middletext, Highttext, SettingsMusicText, SettingsEffectsText,
        SettingsAdsText, SettingsLanguageText, SettingsPrivacyText, SettingsCreditsText, SettingsKeysText,
        NotationCaption, NotationShortText, NotationScientificText, NotationEngineeringText, UiSizeText,
        CreditsMadeWith, CreditsFontText, CreditsThanks, StatsTitle, StatsCashSection, StatsCashTotal,
        StatsPlayTime, StatsBestIncome, StatsLaps, StatsStops, StatsPassengers, StatsZeppelins,
        StatsMoneyWagons, StatsAges, StatsAgeName, StatsDays, KeysEscText, KeysPanText, KeysZoomText,
        KeysDragText, KeysRightDragText, KeysSpaceText, KeysFullText, KeysShadowText, KeysWheelCap,
        KeysLeftDragCap, KeysRightDragCap, RateusTitle, RateUsSubtitle, RateusBtnText, Permanenthead,
        Permanenttitle, Permanentsubtitle, Permanent_Bilet_title, Permanent_Bilet_Subtitle,
        Permanent_TrenHizi_title, Permanent_TrenHizi_Subtitle, Permanent_ParaVagonuKazanc_title,
        Permanent_ParaVagonuKazanc_Subtitle, Permanent_RingleriHizlandir_title,
        Permanent_RingleriHizlandir_Subtitle, Permanent_idlemaxkazanc_title,
        Permanent_idlemaxkazanc_Subtitle, Permanent_vipHeliYuzde_title, Permanent_vipHeliYuzde_Subtitle,
        Permanent_paravagonuhizlandir_title, Permanent_paravagonuhizlandir_Subtitle, StationMaxEarnings,
        StationCapacity, TicketPrice, TicketPriceBig, RingCooldown, RingCapacity, StationUpgrade,
        TrainStationStats, StationSubtitleinfo, Trainstationcooldown, Managerstatus, Assignedlng, Nonelng,
        istasyonkapasitetitle, istasyonakapasitesubtitle, istasyonringkapasitetitle,
        istasyonringkapasitesubtitle, istasyonringhizititle, istasyonringhizisubtitle, nowaytext,
        changestationtext, trainupgHeadtitle, trainupgHeadSubtitle, trainCollectionHeadtitle,
        trainCollectionHeadSubtitle, trainhizititle, trainhizisubtitle, trainkapasitetitle,
        trainkapasitesubtitle, trainkonfortitle, trainkonforsubtitle, traincevir, levelcevir,
        trenkazanclariniartir, choosecevir, choosedcevirR, gerekliseviye, trainkapasitekoltukcevir,
        trainbeklemesuresi, saniyebirim, Questmenuname, Questheadtitle, Questheadsubtitle,
        QuestTrenhizititle, QuestTrenhizisubtitle, QuestStationLeveltitle, QuestStationLevelsubtitle,
        QuestRingHizititle, QuestRingHizisubtitle, QuestStationOpenintitle, QuestStationOpeninsubtitle,
        QuestGoldenExpresstitle, QuestGoldenExpresssubtitle, QuestTrenturutitle, QuestTrenturusubtitle,
        QuestYolcuTasimatitle, QuestYolcuTasimasubtitle, QuestsAllDone, ManagerHeadTitle, Managertitle,
        Managerheadsubtitle, GoldenExpresstitle, GoldenExpressubtitle, ActiveCeviri, ManagerSubtitle,
        Secondlyinfobox, RewardCashhelititle, RewardCashhelisubtitle, RewardStationSpeedTitle,
        RewardStationSpeedSubTitle, RewardStationSpeedBonus, RewardTrainSpeedTitle, RewardTrainSpeedSubTitle,
        RewardTrainSpeedBonus, RewardLimitlessExpTitle, RewardLimitlessExpSubTitle, RewardLimitlessExpBonus,
        RewardReklamizle, RewardNothanks, OfflineCashtitle, OfflineCashsubtitle, agesubtitle, agesubtitle2,
        agesubtitle3, agesubtitle4, agesubtitle5, agesubtitle6, agesubtitle7, agesold, ageeski, agesimdiki,
        agesonraki, ageprofit, ageheadtitle, agetitle, agetopsubtitle, agelastsection, agelasttitle, sectionchanging, sectionstepkeep,
        sectionsteppermanent, sectionstepsell, sectionstepfresh, sectionstepready, sectionkepttokens,
        sectionkeptreputation, agerequirement, Suan, GuideAsistant, Guidenextbtn, Guide1text, Guide2text,
        Guide3text, Guide4text, Guide5text, Guide6text, Guide7text, Guide8text, Guide9text, Guide10text,
        Guide11text, Guide12text, Guide13text, Guide14text, GuideforSecond, GuideforClick, GuideforBuilding,
        GuideforSection1, GuideforSection2, instaTitle, instaSubtitle, instaFollow, infoCloudtitle,
        infoCloudSubtitle, infoCloudSavetitle, infoCloudSaveSubtitle, infoCloudLoadtitle,
        infoCloudLoadSubtitle, loadingtext, SaveCannotWrite, SaveKeptUnreadable, SettingsBackupsText,
        BackupsTitle, BackupsSubtitle, BackupsEmpty, BackupKindHourly, BackupKindAge, BackupKindReplaced,
        BackupAgeText, BackupUnreadable, BackupRestoreText, BackupsExportHeading, SaveExportText,
        SaveImportText, SaveExportedText, SaveExportFailed, BackupConfirmRestore, BackupConfirmImport,
        BackupConfirmYes, BackupCancelText, SaveRefusedCannotRead, SaveRefusedNotWhole, SaveRefusedNoGame,
        SaveRefusedKey, leaderboardname, namebutondone, youcantchange, leaderboardtitle, reputationtitle,
        reputationsubtitle, betadancikistext, betadancikistitle, oyistemetext, oyistemetitle, oyistemebtn,
        leaderboardYou, noConnectionText, cloudSavedText, BoostCollect, VideoBreakTitle, VideoBreakSubtitle,
        VideoBreakReward, ShopHead, ShopSubtitle, ShopEarnTitle, ShopSpeedTitle, ShopReputationTitle,
        ShopBuy, SpeedUnit, StationNameFormat
    };

    public const int CodeEN = 1;
    public const int CodeSP = 2;
    public const int CodeRU = 3;
    public const int CodeFR = 4;
    public const int CodeTR = 5;

    // Each language's record is made once and serves every lookup: labels call Get every time
    // they fill, and that must not allocate.
    private static readonly LangEN English = new();
    private static readonly LangSP Spanish = new();
    private static readonly LangRU Russian = new();
    private static readonly LangFR French = new();
    private static readonly LangTR Turkish = new();

    /// <summary>
    /// The language of the last lookup. It starts as English so that a lookup before the player
    /// has chosen (or with a damaged code in the save) still shows readable text.
    /// </summary>
    public static Lang currentLang = English;

    /// <summary>The five choices of the language screen, in its button order.</summary>
    public static readonly IReadOnlyList<LangChoice> Languages = new[]
    {
        new LangChoice("tr", CodeTR, "Türkçe"),
        new LangChoice("sp", CodeSP, "Español"),
        new LangChoice("eng", CodeEN, "English"),
        new LangChoice("fr", CodeFR, "Français"),
        new LangChoice("ru", CodeRU, "Русский"),
    };

    /// <summary>
    /// The current language: the one saved under "Dilimiz" when it holds a known code (1 to 5),
    /// otherwise the language of the last lookup.
    /// </summary>
    public static Lang Get
    {
        get
        {
            var saved = ForCode(SaveGateway.GetInt(SaveKeys.Dilimiz));
            if (saved != null)
                currentLang = saved;
            return currentLang;
        }
    }

    /// <summary>The language of a saved code, or null for a code outside 1 to 5.</summary>
    public static Lang ForCode(int code) => code switch
    {
        CodeEN => English,
        CodeSP => Spanish,
        CodeRU => Russian,
        CodeFR => French,
        CodeTR => Turkish,
        _ => null,
    };

    /// <summary>
    /// What a language button does: saves the code under "Dilimiz" and makes that language
    /// current. An unknown code changes nothing.
    /// </summary>
    public static void Choose(int code)
    {
        var chosen = ForCode(code);
        if (chosen == null)
            return;
        SaveGateway.SetInt(SaveKeys.Dilimiz, code);
        currentLang = chosen;
    }

    /// <summary>Puts the language back to its before-launch state (for tests).</summary>
    public static void ResetStatics() => currentLang = English;
}
