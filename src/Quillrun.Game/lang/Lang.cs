using Quillrun.Engine.Saving;
using Quillrun.Game.Core;

namespace Quillrun.Game.Localisation;

/// <summary>
/// The interface texts of the game. Each language is a subclass returning a fixed string per
/// text key; <see cref="Get"/> gives the language the player chose, read from the save store at
/// every call, so a change of language shows at the next lookup without a restart.
/// </summary>
public abstract class Lang
{
    public const int CodeEN = 1;
    public const int CodeSP = 2;
    public const int CodeRU = 3;
    public const int CodeFR = 4;
    public const int CodeTR = 5;

    // The languages hold no state, so one instance each serves every lookup: labels call Get
    // every time they fill, and that must not allocate.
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

    /// <summary>Every text key, in the order of the table.</summary>
    public static readonly IReadOnlyList<string> Keys = new[]
    {
        "istasyonLang",
        "levelrequired",
        "price",
        "BuyThisStation",
        "Buildanewstation",
        "notifytitlekasalar",
        "notifySubtitlekasalar",
        "Ayarlar",
        "Subtitleayarlar",
        "Rateus",
        "MusicandSoundEffecT",
        "GraphicQuality",
        "CloudSaveLoad",
        "usernametext",
        "Pincodetext",
        "Savetext",
        "Loadtext",
        "BirHataOldu",
        "LanguageSupport",
        "Supportext",
        "NotificationText",
        "Lowtext",
        "Middletext",
        "Highttext",
        "RateusTitle",
        "RateUsSubtitle",
        "RateusBtnText",
        "Permanenthead",
        "Permanenttitle",
        "Permanentsubtitle",
        "Permanent_Bilet_title",
        "Permanent_Bilet_Subtitle",
        "Permanent_TrenHizi_title",
        "Permanent_TrenHizi_Subtitle",
        "Permanent_ParaVagonuKazanc_title",
        "Permanent_ParaVagonuKazanc_Subtitle",
        "Permanent_RingleriHizlandir_title",
        "Permanent_RingleriHizlandir_Subtitle",
        "Permanent_idlemaxkazanc_title",
        "Permanent_idlemaxkazanc_Subtitle",
        "Permanent_vipHeliYuzde_title",
        "Permanent_vipHeliYuzde_Subtitle",
        "Permanent_paravagonuhizlandir_title",
        "Permanent_paravagonuhizlandir_Subtitle",
        "StationMaxEarnings",
        "StationCapacity",
        "TicketPrice",
        "TicketPriceBig",
        "RingCooldown",
        "RingCapacity",
        "StationUpgrade",
        "TrainStationStats",
        "StationSubtitleinfo",
        "Trainstationcooldown",
        "Managerstatus",
        "Assignedlng",
        "Nonelng",
        "istasyonkapasitetitle",
        "istasyonakapasitesubtitle",
        "istasyonringkapasitetitle",
        "istasyonringkapasitesubtitle",
        "istasyonringhizititle",
        "istasyonringhizisubtitle",
        "nowaytext",
        "changestationtext",
        "trainupgHeadtitle",
        "trainupgHeadSubtitle",
        "trainCollectionHeadtitle",
        "trainCollectionHeadSubtitle",
        "trainhizititle",
        "trainhizisubtitle",
        "trainkapasitetitle",
        "trainkapasitesubtitle",
        "trainkonfortitle",
        "trainkonforsubtitle",
        "traincevir",
        "levelcevir",
        "trenkazanclariniartir",
        "choosecevir",
        "choosedcevirR",
        "gerekliseviye",
        "trainkapasitekoltukcevir",
        "trainbeklemesuresi",
        "Questmenuname",
        "Questheadtitle",
        "Questheadsubtitle",
        "QuestTrenhizititle",
        "QuestTrenhizisubtitle",
        "QuestStationLeveltitle",
        "QuestStationLevelsubtitle",
        "QuestRingHizititle",
        "QuestRingHizisubtitle",
        "QuestStationOpenintitle",
        "QuestStationOpeninsubtitle",
        "QuestGoldenExpresstitle",
        "QuestGoldenExpresssubtitle",
        "QuestTrenturutitle",
        "QuestTrenturusubtitle",
        "QuestYolcuTasimatitle",
        "QuestYolcuTasimasubtitle",
        "ManagerHeadTitle",
        "Managertitle",
        "Managerheadsubtitle",
        "GoldenExpresstitle",
        "GoldenExpressubtitle",
        "ActiveCeviri",
        "ManagerSubtitle",
        "Secondlyinfobox",
        "RewardCashhelititle",
        "RewardCashhelisubtitle",
        "RewardStationSpeedTitle",
        "RewardStationSpeedSubTitle",
        "RewardStationSpeedBonus",
        "RewardTrainSpeedTitle",
        "RewardTrainSpeedSubTitle",
        "RewardTrainSpeedBonus",
        "RewardLimitlessExpTitle",
        "RewardLimitlessExpSubTitle",
        "RewardLimitlessExpBonus",
        "RewardReklamizle",
        "RewardNothanks",
        "OfflineCashtitle",
        "OfflineCashsubtitle",
        "agesubtitle",
        "agesubtitle2",
        "agesubtitle3",
        "agesubtitle4",
        "agesubtitle5",
        "agesubtitle6",
        "agesubtitle7",
        "agesold",
        "ageeski",
        "agesimdiki",
        "agesonraki",
        "ageprofit",
        "ageheadtitle",
        "agetitle",
        "agetopsubtitle",
        "Suan",
        "GuideAsistant",
        "Guide1text",
        "Guide2text",
        "Guide3text",
        "Guide4text",
        "Guide5text",
        "Guide6text",
        "Guide7text",
        "Guide8text",
        "Guide9text",
        "Guide10text",
        "Guide11text",
        "Guide12text",
        "Guide13text",
        "Guide14text",
        "GuideforSecond",
        "GuideforClick",
        "GuideforBuilding",
        "GuideforSection1",
        "GuideforSection2",
        "instaTitle",
        "instaSubtitle",
        "instaFollow",
        "infoCloudtitle",
        "infoCloudSubtitle",
        "infoCloudSavetitle",
        "infoCloudSaveSubtitle",
        "infoCloudLoadtitle",
        "infoCloudLoadSubtitle",
        "loadingtext",
        "leaderboardname",
        "namebutondone",
        "youcantchange",
        "leaderboardtitle",
        "reputationtitle",
        "reputationsubtitle",
        "betadancikistext",
        "betadancikistitle",
        "oyistemetext",
        "oyistemetitle",
        "oyistemebtn",
    };

    /// <summary>
    /// The current language: the one saved under "Dilimiz" when it holds a known code (1 to 5),
    /// otherwise the language of the last lookup.
    /// </summary>
    public static Lang Get
    {
        get
        {
            var saved = ForCode(Prefs.GetInt(SaveKeys.Dilimiz, 0));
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
        Prefs.SetInt(SaveKeys.Dilimiz, code);
        currentLang = chosen;
    }

    /// <summary>Puts the language back to its before-launch state (for tests).</summary>
    public static void ResetStatics() => currentLang = English;

    /// <summary>
    /// The text of a key given by name (scene data that binds a label to a key), or null when
    /// no such key exists.
    /// </summary>
    public string Text(string key) => key switch
    {
        "istasyonLang" => istasyonLang,
        "levelrequired" => levelrequired,
        "price" => price,
        "BuyThisStation" => BuyThisStation,
        "Buildanewstation" => Buildanewstation,
        "notifytitlekasalar" => notifytitlekasalar,
        "notifySubtitlekasalar" => notifySubtitlekasalar,
        "Ayarlar" => Ayarlar,
        "Subtitleayarlar" => Subtitleayarlar,
        "Rateus" => Rateus,
        "MusicandSoundEffecT" => MusicandSoundEffecT,
        "GraphicQuality" => GraphicQuality,
        "CloudSaveLoad" => CloudSaveLoad,
        "usernametext" => usernametext,
        "Pincodetext" => Pincodetext,
        "Savetext" => Savetext,
        "Loadtext" => Loadtext,
        "BirHataOldu" => BirHataOldu,
        "LanguageSupport" => LanguageSupport,
        "Supportext" => Supportext,
        "NotificationText" => NotificationText,
        "Lowtext" => Lowtext,
        "Middletext" => Middletext,
        "Highttext" => Highttext,
        "RateusTitle" => RateusTitle,
        "RateUsSubtitle" => RateUsSubtitle,
        "RateusBtnText" => RateusBtnText,
        "Permanenthead" => Permanenthead,
        "Permanenttitle" => Permanenttitle,
        "Permanentsubtitle" => Permanentsubtitle,
        "Permanent_Bilet_title" => Permanent_Bilet_title,
        "Permanent_Bilet_Subtitle" => Permanent_Bilet_Subtitle,
        "Permanent_TrenHizi_title" => Permanent_TrenHizi_title,
        "Permanent_TrenHizi_Subtitle" => Permanent_TrenHizi_Subtitle,
        "Permanent_ParaVagonuKazanc_title" => Permanent_ParaVagonuKazanc_title,
        "Permanent_ParaVagonuKazanc_Subtitle" => Permanent_ParaVagonuKazanc_Subtitle,
        "Permanent_RingleriHizlandir_title" => Permanent_RingleriHizlandir_title,
        "Permanent_RingleriHizlandir_Subtitle" => Permanent_RingleriHizlandir_Subtitle,
        "Permanent_idlemaxkazanc_title" => Permanent_idlemaxkazanc_title,
        "Permanent_idlemaxkazanc_Subtitle" => Permanent_idlemaxkazanc_Subtitle,
        "Permanent_vipHeliYuzde_title" => Permanent_vipHeliYuzde_title,
        "Permanent_vipHeliYuzde_Subtitle" => Permanent_vipHeliYuzde_Subtitle,
        "Permanent_paravagonuhizlandir_title" => Permanent_paravagonuhizlandir_title,
        "Permanent_paravagonuhizlandir_Subtitle" => Permanent_paravagonuhizlandir_Subtitle,
        "StationMaxEarnings" => StationMaxEarnings,
        "StationCapacity" => StationCapacity,
        "TicketPrice" => TicketPrice,
        "TicketPriceBig" => TicketPriceBig,
        "RingCooldown" => RingCooldown,
        "RingCapacity" => RingCapacity,
        "StationUpgrade" => StationUpgrade,
        "TrainStationStats" => TrainStationStats,
        "StationSubtitleinfo" => StationSubtitleinfo,
        "Trainstationcooldown" => Trainstationcooldown,
        "Managerstatus" => Managerstatus,
        "Assignedlng" => Assignedlng,
        "Nonelng" => Nonelng,
        "istasyonkapasitetitle" => istasyonkapasitetitle,
        "istasyonakapasitesubtitle" => istasyonakapasitesubtitle,
        "istasyonringkapasitetitle" => istasyonringkapasitetitle,
        "istasyonringkapasitesubtitle" => istasyonringkapasitesubtitle,
        "istasyonringhizititle" => istasyonringhizititle,
        "istasyonringhizisubtitle" => istasyonringhizisubtitle,
        "nowaytext" => nowaytext,
        "changestationtext" => changestationtext,
        "trainupgHeadtitle" => trainupgHeadtitle,
        "trainupgHeadSubtitle" => trainupgHeadSubtitle,
        "trainCollectionHeadtitle" => trainCollectionHeadtitle,
        "trainCollectionHeadSubtitle" => trainCollectionHeadSubtitle,
        "trainhizititle" => trainhizititle,
        "trainhizisubtitle" => trainhizisubtitle,
        "trainkapasitetitle" => trainkapasitetitle,
        "trainkapasitesubtitle" => trainkapasitesubtitle,
        "trainkonfortitle" => trainkonfortitle,
        "trainkonforsubtitle" => trainkonforsubtitle,
        "traincevir" => traincevir,
        "levelcevir" => levelcevir,
        "trenkazanclariniartir" => trenkazanclariniartir,
        "choosecevir" => choosecevir,
        "choosedcevirR" => choosedcevirR,
        "gerekliseviye" => gerekliseviye,
        "trainkapasitekoltukcevir" => trainkapasitekoltukcevir,
        "trainbeklemesuresi" => trainbeklemesuresi,
        "Questmenuname" => Questmenuname,
        "Questheadtitle" => Questheadtitle,
        "Questheadsubtitle" => Questheadsubtitle,
        "QuestTrenhizititle" => QuestTrenhizititle,
        "QuestTrenhizisubtitle" => QuestTrenhizisubtitle,
        "QuestStationLeveltitle" => QuestStationLeveltitle,
        "QuestStationLevelsubtitle" => QuestStationLevelsubtitle,
        "QuestRingHizititle" => QuestRingHizititle,
        "QuestRingHizisubtitle" => QuestRingHizisubtitle,
        "QuestStationOpenintitle" => QuestStationOpenintitle,
        "QuestStationOpeninsubtitle" => QuestStationOpeninsubtitle,
        "QuestGoldenExpresstitle" => QuestGoldenExpresstitle,
        "QuestGoldenExpresssubtitle" => QuestGoldenExpresssubtitle,
        "QuestTrenturutitle" => QuestTrenturutitle,
        "QuestTrenturusubtitle" => QuestTrenturusubtitle,
        "QuestYolcuTasimatitle" => QuestYolcuTasimatitle,
        "QuestYolcuTasimasubtitle" => QuestYolcuTasimasubtitle,
        "ManagerHeadTitle" => ManagerHeadTitle,
        "Managertitle" => Managertitle,
        "Managerheadsubtitle" => Managerheadsubtitle,
        "GoldenExpresstitle" => GoldenExpresstitle,
        "GoldenExpressubtitle" => GoldenExpressubtitle,
        "ActiveCeviri" => ActiveCeviri,
        "ManagerSubtitle" => ManagerSubtitle,
        "Secondlyinfobox" => Secondlyinfobox,
        "RewardCashhelititle" => RewardCashhelititle,
        "RewardCashhelisubtitle" => RewardCashhelisubtitle,
        "RewardStationSpeedTitle" => RewardStationSpeedTitle,
        "RewardStationSpeedSubTitle" => RewardStationSpeedSubTitle,
        "RewardStationSpeedBonus" => RewardStationSpeedBonus,
        "RewardTrainSpeedTitle" => RewardTrainSpeedTitle,
        "RewardTrainSpeedSubTitle" => RewardTrainSpeedSubTitle,
        "RewardTrainSpeedBonus" => RewardTrainSpeedBonus,
        "RewardLimitlessExpTitle" => RewardLimitlessExpTitle,
        "RewardLimitlessExpSubTitle" => RewardLimitlessExpSubTitle,
        "RewardLimitlessExpBonus" => RewardLimitlessExpBonus,
        "RewardReklamizle" => RewardReklamizle,
        "RewardNothanks" => RewardNothanks,
        "OfflineCashtitle" => OfflineCashtitle,
        "OfflineCashsubtitle" => OfflineCashsubtitle,
        "agesubtitle" => agesubtitle,
        "agesubtitle2" => agesubtitle2,
        "agesubtitle3" => agesubtitle3,
        "agesubtitle4" => agesubtitle4,
        "agesubtitle5" => agesubtitle5,
        "agesubtitle6" => agesubtitle6,
        "agesubtitle7" => agesubtitle7,
        "agesold" => agesold,
        "ageeski" => ageeski,
        "agesimdiki" => agesimdiki,
        "agesonraki" => agesonraki,
        "ageprofit" => ageprofit,
        "ageheadtitle" => ageheadtitle,
        "agetitle" => agetitle,
        "agetopsubtitle" => agetopsubtitle,
        "Suan" => Suan,
        "GuideAsistant" => GuideAsistant,
        "Guide1text" => Guide1text,
        "Guide2text" => Guide2text,
        "Guide3text" => Guide3text,
        "Guide4text" => Guide4text,
        "Guide5text" => Guide5text,
        "Guide6text" => Guide6text,
        "Guide7text" => Guide7text,
        "Guide8text" => Guide8text,
        "Guide9text" => Guide9text,
        "Guide10text" => Guide10text,
        "Guide11text" => Guide11text,
        "Guide12text" => Guide12text,
        "Guide13text" => Guide13text,
        "Guide14text" => Guide14text,
        "GuideforSecond" => GuideforSecond,
        "GuideforClick" => GuideforClick,
        "GuideforBuilding" => GuideforBuilding,
        "GuideforSection1" => GuideforSection1,
        "GuideforSection2" => GuideforSection2,
        "instaTitle" => instaTitle,
        "instaSubtitle" => instaSubtitle,
        "instaFollow" => instaFollow,
        "infoCloudtitle" => infoCloudtitle,
        "infoCloudSubtitle" => infoCloudSubtitle,
        "infoCloudSavetitle" => infoCloudSavetitle,
        "infoCloudSaveSubtitle" => infoCloudSaveSubtitle,
        "infoCloudLoadtitle" => infoCloudLoadtitle,
        "infoCloudLoadSubtitle" => infoCloudLoadSubtitle,
        "loadingtext" => loadingtext,
        "leaderboardname" => leaderboardname,
        "namebutondone" => namebutondone,
        "youcantchange" => youcantchange,
        "leaderboardtitle" => leaderboardtitle,
        "reputationtitle" => reputationtitle,
        "reputationsubtitle" => reputationsubtitle,
        "betadancikistext" => betadancikistext,
        "betadancikistitle" => betadancikistitle,
        "oyistemetext" => oyistemetext,
        "oyistemetitle" => oyistemetitle,
        "oyistemebtn" => oyistemebtn,
        _ => null,
    };

    public abstract string istasyonLang { get; }
    public abstract string levelrequired { get; }
    public abstract string price { get; }
    public abstract string BuyThisStation { get; }
    public abstract string Buildanewstation { get; }
    public abstract string notifytitlekasalar { get; }
    public abstract string notifySubtitlekasalar { get; }
    public abstract string Ayarlar { get; }
    public abstract string Subtitleayarlar { get; }
    public abstract string Rateus { get; }
    public abstract string MusicandSoundEffecT { get; }
    public abstract string GraphicQuality { get; }
    public abstract string CloudSaveLoad { get; }
    public abstract string usernametext { get; }
    public abstract string Pincodetext { get; }
    public abstract string Savetext { get; }
    public abstract string Loadtext { get; }
    public abstract string BirHataOldu { get; }
    public abstract string LanguageSupport { get; }
    public abstract string Supportext { get; }
    public abstract string NotificationText { get; }
    public abstract string Lowtext { get; }
    public abstract string Middletext { get; }
    public abstract string Highttext { get; }
    public abstract string RateusTitle { get; }
    public abstract string RateUsSubtitle { get; }
    public abstract string RateusBtnText { get; }
    public abstract string Permanenthead { get; }
    public abstract string Permanenttitle { get; }
    public abstract string Permanentsubtitle { get; }
    public abstract string Permanent_Bilet_title { get; }
    public abstract string Permanent_Bilet_Subtitle { get; }
    public abstract string Permanent_TrenHizi_title { get; }
    public abstract string Permanent_TrenHizi_Subtitle { get; }
    public abstract string Permanent_ParaVagonuKazanc_title { get; }
    public abstract string Permanent_ParaVagonuKazanc_Subtitle { get; }
    public abstract string Permanent_RingleriHizlandir_title { get; }
    public abstract string Permanent_RingleriHizlandir_Subtitle { get; }
    public abstract string Permanent_idlemaxkazanc_title { get; }
    public abstract string Permanent_idlemaxkazanc_Subtitle { get; }
    public abstract string Permanent_vipHeliYuzde_title { get; }
    public abstract string Permanent_vipHeliYuzde_Subtitle { get; }
    public abstract string Permanent_paravagonuhizlandir_title { get; }
    public abstract string Permanent_paravagonuhizlandir_Subtitle { get; }
    public abstract string StationMaxEarnings { get; }
    public abstract string StationCapacity { get; }
    public abstract string TicketPrice { get; }
    public abstract string TicketPriceBig { get; }
    public abstract string RingCooldown { get; }
    public abstract string RingCapacity { get; }
    public abstract string StationUpgrade { get; }
    public abstract string TrainStationStats { get; }
    public abstract string StationSubtitleinfo { get; }
    public abstract string Trainstationcooldown { get; }
    public abstract string Managerstatus { get; }
    public abstract string Assignedlng { get; }
    public abstract string Nonelng { get; }
    public abstract string istasyonkapasitetitle { get; }
    public abstract string istasyonakapasitesubtitle { get; }
    public abstract string istasyonringkapasitetitle { get; }
    public abstract string istasyonringkapasitesubtitle { get; }
    public abstract string istasyonringhizititle { get; }
    public abstract string istasyonringhizisubtitle { get; }
    public abstract string nowaytext { get; }
    public abstract string changestationtext { get; }
    public abstract string trainupgHeadtitle { get; }
    public abstract string trainupgHeadSubtitle { get; }
    public abstract string trainCollectionHeadtitle { get; }
    public abstract string trainCollectionHeadSubtitle { get; }
    public abstract string trainhizititle { get; }
    public abstract string trainhizisubtitle { get; }
    public abstract string trainkapasitetitle { get; }
    public abstract string trainkapasitesubtitle { get; }
    public abstract string trainkonfortitle { get; }
    public abstract string trainkonforsubtitle { get; }
    public abstract string traincevir { get; }
    public abstract string levelcevir { get; }
    public abstract string trenkazanclariniartir { get; }
    public abstract string choosecevir { get; }
    public abstract string choosedcevirR { get; }
    public abstract string gerekliseviye { get; }
    public abstract string trainkapasitekoltukcevir { get; }
    public abstract string trainbeklemesuresi { get; }
    public abstract string Questmenuname { get; }
    public abstract string Questheadtitle { get; }
    public abstract string Questheadsubtitle { get; }
    public abstract string QuestTrenhizititle { get; }
    public abstract string QuestTrenhizisubtitle { get; }
    public abstract string QuestStationLeveltitle { get; }
    public abstract string QuestStationLevelsubtitle { get; }
    public abstract string QuestRingHizititle { get; }
    public abstract string QuestRingHizisubtitle { get; }
    public abstract string QuestStationOpenintitle { get; }
    public abstract string QuestStationOpeninsubtitle { get; }
    public abstract string QuestGoldenExpresstitle { get; }
    public abstract string QuestGoldenExpresssubtitle { get; }
    public abstract string QuestTrenturutitle { get; }
    public abstract string QuestTrenturusubtitle { get; }
    public abstract string QuestYolcuTasimatitle { get; }
    public abstract string QuestYolcuTasimasubtitle { get; }
    public abstract string ManagerHeadTitle { get; }
    public abstract string Managertitle { get; }
    public abstract string Managerheadsubtitle { get; }
    public abstract string GoldenExpresstitle { get; }
    public abstract string GoldenExpressubtitle { get; }
    public abstract string ActiveCeviri { get; }
    public abstract string ManagerSubtitle { get; }
    public abstract string Secondlyinfobox { get; }
    public abstract string RewardCashhelititle { get; }
    public abstract string RewardCashhelisubtitle { get; }
    public abstract string RewardStationSpeedTitle { get; }
    public abstract string RewardStationSpeedSubTitle { get; }
    public abstract string RewardStationSpeedBonus { get; }
    public abstract string RewardTrainSpeedTitle { get; }
    public abstract string RewardTrainSpeedSubTitle { get; }
    public abstract string RewardTrainSpeedBonus { get; }
    public abstract string RewardLimitlessExpTitle { get; }
    public abstract string RewardLimitlessExpSubTitle { get; }
    public abstract string RewardLimitlessExpBonus { get; }
    public abstract string RewardReklamizle { get; }
    public abstract string RewardNothanks { get; }
    public abstract string OfflineCashtitle { get; }
    public abstract string OfflineCashsubtitle { get; }
    public abstract string agesubtitle { get; }
    public abstract string agesubtitle2 { get; }
    public abstract string agesubtitle3 { get; }
    public abstract string agesubtitle4 { get; }
    public abstract string agesubtitle5 { get; }
    public abstract string agesubtitle6 { get; }
    public abstract string agesubtitle7 { get; }
    public abstract string agesold { get; }
    public abstract string ageeski { get; }
    public abstract string agesimdiki { get; }
    public abstract string agesonraki { get; }
    public abstract string ageprofit { get; }
    public abstract string ageheadtitle { get; }
    public abstract string agetitle { get; }
    public abstract string agetopsubtitle { get; }
    public abstract string Suan { get; }
    public abstract string GuideAsistant { get; }
    public abstract string Guide1text { get; }
    public abstract string Guide2text { get; }
    public abstract string Guide3text { get; }
    public abstract string Guide4text { get; }
    public abstract string Guide5text { get; }
    public abstract string Guide6text { get; }
    public abstract string Guide7text { get; }
    public abstract string Guide8text { get; }
    public abstract string Guide9text { get; }
    public abstract string Guide10text { get; }
    public abstract string Guide11text { get; }
    public abstract string Guide12text { get; }
    public abstract string Guide13text { get; }
    public abstract string Guide14text { get; }
    public abstract string GuideforSecond { get; }
    public abstract string GuideforClick { get; }
    public abstract string GuideforBuilding { get; }
    public abstract string GuideforSection1 { get; }
    public abstract string GuideforSection2 { get; }
    public abstract string instaTitle { get; }
    public abstract string instaSubtitle { get; }
    public abstract string instaFollow { get; }
    public abstract string infoCloudtitle { get; }
    public abstract string infoCloudSubtitle { get; }
    public abstract string infoCloudSavetitle { get; }
    public abstract string infoCloudSaveSubtitle { get; }
    public abstract string infoCloudLoadtitle { get; }
    public abstract string infoCloudLoadSubtitle { get; }
    public abstract string loadingtext { get; }
    public abstract string leaderboardname { get; }
    public abstract string namebutondone { get; }
    public abstract string youcantchange { get; }
    public abstract string leaderboardtitle { get; }
    public abstract string reputationtitle { get; }
    public abstract string reputationsubtitle { get; }
    public abstract string betadancikistext { get; }
    public abstract string betadancikistitle { get; }
    public abstract string oyistemetext { get; }
    public abstract string oyistemetitle { get; }
    public abstract string oyistemebtn { get; }
}
