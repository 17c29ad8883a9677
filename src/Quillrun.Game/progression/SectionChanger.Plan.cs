using Quillrun.Game.Core;

namespace Quillrun.Game.Progression;

/// <summary>
/// What a section change leaves in the save, worked out in memory from the save and the running
/// game before anything is written: the keys a change keeps, the permanent percentages written
/// back from the game, the new age and multiplier, and a fresh section's first values. Every
/// other key (stations, managers, quests, boosts, hints, cash) is simply not in the new save.
/// </summary>
public partial class SectionChanger
{
    /// <summary>Settings and counters carried over as they are (ints; a missing one takes its first value).</summary>
    public static readonly string[] KeptInts =
    {
        SaveKeys.Music, SaveKeys.Eff, SaveKeys.QualitySettings, SaveKeys.Adsclose,
        SaveKeys.Permanentbiletfiyatijetonprice, SaveKeys.Permanentbiletfiyatilevel,
        SaveKeys.Permanenttrenhizijetonprice, SaveKeys.Permanenttrenhizilevel,
        SaveKeys.Permanentparavagonujetonprice, SaveKeys.Permanentparavagonulevel,
        SaveKeys.Permanentringhizijetonprice, SaveKeys.Permanentringhizilevel,
        SaveKeys.Permanentidleearningsjetonprice, SaveKeys.Permanentidleearningslevel,
        SaveKeys.Permanentviphelijetonprice, SaveKeys.Permanentviphelilevel,
        SaveKeys.Permanentparavagonhizlandirmajetonprice, SaveKeys.Permanentparavagonhizlandirmalevel,
    };

    /// <summary>
    /// Keys carried over only when the save has them: the player's id and language, and the
    /// one-time prompts and gifts (answered once, they stay answered in every section), and the
    /// update step's mark (without it the next start would switch advert offers back on), and the
    /// number notation the player chose, and whether a new age asks first.
    /// </summary>
    public static readonly string[] KeptIntsIfPresent =
    {
        SaveKeys.Playerid, SaveKeys.Dilimiz, SaveKeys.NewUpdateForOlds, SaveKeys.NumberNotation, SaveKeys.BuyAmount, SaveKeys.AgeConfirmAsk,
        SaveKeys.instgramAcildiVerildi, SaveKeys.TurkisAdvantage, SaveKeys.Feedlendi, SaveKeys.TamamArtik,
    };

    /// <summary>The fresh section's first values (ints), in the order they are written.</summary>
    public static IEnumerable<(string Key, int Value)> FreshInts()
    {
        yield return (SaveKeys.experienceSatiraktifmilestone, 1);
        yield return (SaveKeys.experienceupgkac, 1);
        foreach (var b in new[]
                 {
                     SaveKeys.trenkonforupgkacBase, SaveKeys.trenkonforSatiraktifmilestoneBase,
                     SaveKeys.trenkapasiteSatiraktifmilestoneBase, SaveKeys.trenkapasiteupgkacBase,
                     SaveKeys.trenhiziSatiraktifmilestoneBase, SaveKeys.trenhiziupgkacBase,
                 })
            for (int t = 1; t <= 4; t++) yield return (SaveKeys.For(b, t), 1);
        yield return (SaveKeys.FirstLoad, 1);
        yield return (SaveKeys.AllGuidesDone, 1);
        yield return (SaveKeys.TrenMaxKapasite1, 10);
        yield return (SaveKeys.AcilanToplamistasyon, 0);
        yield return (SaveKeys.TrenKonfor1, 1);
        yield return (SaveKeys.GameManagerLevel, 1);
        yield return (SaveKeys.GameManagerExperience, 0);
        yield return (SaveKeys.EarnBoosted, 1);
        yield return (SaveKeys.CapacityBoosted, 1);
        yield return (SaveKeys.SpeedBoosted, 1);
        yield return (SaveKeys.ReputationBoosted, 1);
        yield return (SaveKeys.FasterStationBoosted, 0);
        yield return (SaveKeys.ToplananToplamParaVagonu, 0);
        yield return (SaveKeys.TrenToplamTurSayisi, 0);
        yield return (SaveKeys.SavedMaxStationLevel, 0);
        yield return (SaveKeys.YapilanToplamGorev, 0);
        yield return (SaveKeys.QuestMaxYolcuSayisi, 0);
        yield return (SaveKeys.ParaVagonuSayisi, 0);
        yield return (SaveKeys.TrainModel, 0);
        yield return (SaveKeys.TrainVagonSayisi, 1);
        yield return (SaveKeys.TrainModelPercent, 0);
    }

    /// <summary>The fresh section's first values (floats).</summary>
    public static readonly (string Key, float Value)[] FreshFloats =
    {
        (SaveKeys.TrenMaxHizi1, 1f), (SaveKeys.ParaVagonMaxHizi, 2f), (SaveKeys.MaxRingHizi, 1f),
    };

    /// <summary>The fresh section's first values kept as text ("timesaved" is the moment of the change).</summary>
    public static readonly (string Key, string Value)[] FreshTexts =
    {
        (SaveKeys.Cash, "6000"), (SaveKeys.SavedSecondlyCash, GameManager.NewGameSecondlyCash), (SaveKeys.SecondlyCash, GameManager.NewGameSecondlyCash),
    };

    /// <summary>The age after <paramref name="age"/>, or 0 when <paramref name="age"/> is the last.</summary>
    public static int NextAge(int age) => age >= LoadingStart.Ages ? 0 : Math.Max(1, age) + 1;

    /// <summary>
    /// The whole save of the section <paramref name="nextAge"/> as the change leaves it, from the
    /// save now and the running game's totals and permanent percentages (the game's figures are
    /// never behind its keys: reputation earned since the last autosave counts). Writes nothing.
    /// </summary>
    public static SaveContents NewSectionSave(int nextAge, DateTime utcNow)
    {
        var s = new SaveContents();
        foreach (var key in KeptInts) s.Int(key, SaveGateway.GetInt(key));
        foreach (var key in KeptIntsIfPresent)
            if (SaveGateway.Has(key)) s.Int(key, SaveGateway.GetInt(key));
        s.Int(SaveKeys.notifcationClose, SaveGateway.Has(SaveKeys.notifcationClose) ? SaveGateway.GetInt(SaveKeys.notifcationClose) : 0);
        // Moving on pays its tokens (AgePace).
        s.Int(SaveKeys.JETON, GameManager.Jeton + AgePace.TokensForAge(nextAge));
        s.Double(SaveKeys.Reputation, GameManager.Reputation);
        if (SaveGateway.Has(SaveKeys.PlayerName)) s.Text(SaveKeys.PlayerName, SaveGateway.GetText(SaveKeys.PlayerName));
        if (SaveGateway.Has(SaveKeys.Cloudidvariable))
        {
            s.Text(SaveKeys.Cloudidvariable, SaveGateway.GetText(SaveKeys.Cloudidvariable));
            if (SaveGateway.Has(SaveKeys.Cloudpinvariable)) s.Text(SaveKeys.Cloudpinvariable, SaveGateway.GetText(SaveKeys.Cloudpinvariable));
        }

        s.Float(SaveKeys.Permanentbiletfiyatiyuzde, GameManager.Permanentbiletfiyatiyuzde);
        s.Float(SaveKeys.Permanenttrenhiziyuzde, GameManager.PermanentTrenHizi);
        s.Float(SaveKeys.Permanentparavagonuyuzde, GameManager.PermanentParaVagonu);
        s.Float(SaveKeys.Permanentringhiziyuzde, GameManager.PermanentRingHizi);
        s.Float(SaveKeys.Permanentidleearningsyuzde, GameManager.PermanentidleEarnings);
        s.Float(SaveKeys.Permanenttrenbeklemeyuzde, GameManager.PermanentTrenbeklemesuresi);
        s.Float(SaveKeys.Permanentvipheliyuzde, GameManager.PermanentVipHeliKazanc);
        s.Float(SaveKeys.Permanentparavagonhizlandirmayuzde, GameManager.PermanentParaVagonuHiz);

        s.Int(SaveKeys.AktifAge, nextAge);
        s.Float(SaveKeys.KatmanKac, LoadingStart.KatmanForAge(nextAge));
        s.Int(SaveKeys.YeniKullanici, 1);

        foreach (var (key, v) in FreshInts()) s.Int(key, v);
        foreach (var (key, v) in FreshFloats) s.Float(key, v);
        foreach (var (key, v) in FreshTexts) s.Text(key, v);
        s.Utc(SaveKeys.timesaved, utcNow);
        GameStatistics.Carry(s);
        Achievements.AchievementBook.Carry(s);
        return s;
    }
}
