using Quillrun.Engine.Scene;
using Quillrun.Game.Income;

namespace Quillrun.Game.Core;

/// <summary>
/// The global game state every part of the game reads: cash, tokens and reputation (each held
/// as two halves), level, income per second, permanent-upgrade percentages and a few flags;
/// and the one rule by which cash, tokens and reputation are earned and spent.
/// </summary>
public partial class GameManager : Behaviour
{
    public static double Para;
    public static double ParaDeposu;
    public static double ParaDeposu2;
    public static double SecondlyCash;
    public static double SavedSecondlyCash;
    public static int Level;
    public static int GuideDone;
    public static int Jeton;
    public static int JetonDeposu;
    public static int JetonDeposu2;
    public static double Reputation;
    public static double ReputationDeposu;
    public static double ReputationDeposu2;
    public static int ExperiencePoint;
    public static int TrainModelPercent;
    public static int SatinAlinanToplamStation;
    public static float katmanKac;
    public static int NotificationDurum;
    public static bool PageAcildi;
    public static float Permanentbiletfiyatiyuzde;
    public static float PermanentTrenHizi;
    public static float PermanentParaVagonu;
    public static float PermanentRingHizi;
    public static float PermanentidleEarnings;
    public static float PermanentTrenbeklemesuresi;
    public static float PermanentParaVagonuHiz;
    public static float PermanentVipHeliKazanc;
    public static bool GozAcik;

    /// <summary>The permanent upgrades' percentages from the save (at start-up and after a section change).</summary>
    public static void ReadPermanentPercentages()
    {
        Permanentbiletfiyatiyuzde = SaveGateway.GetFloat(SaveKeys.Permanentbiletfiyatiyuzde);
        PermanentTrenHizi = SaveGateway.GetFloat(SaveKeys.Permanenttrenhiziyuzde);
        PermanentParaVagonu = SaveGateway.GetFloat(SaveKeys.Permanentparavagonuyuzde);
        PermanentRingHizi = SaveGateway.GetFloat(SaveKeys.Permanentringhiziyuzde);
        PermanentidleEarnings = SaveGateway.GetFloat(SaveKeys.Permanentidleearningsyuzde);
        PermanentTrenbeklemesuresi = SaveGateway.GetFloat(SaveKeys.Permanenttrenbeklemeyuzde);
        PermanentParaVagonuHiz = SaveGateway.GetFloat(SaveKeys.Permanentparavagonhizlandirmayuzde);
        PermanentVipHeliKazanc = SaveGateway.GetFloat(SaveKeys.Permanentvipheliyuzde);
    }

    // ---- earning and spending: the one place the halves are kept in step ----

    /// <summary>
    /// Earns cash: added to the first half; the total follows at once. The total stops at the top
    /// of what the save keeps (<see cref="SaveGateway.MaxAmount"/>): cash past it would show for
    /// this run only and read back as the top at the next start.
    /// </summary>
    public static void AddCash(double amount)
    {
        GameStatistics.Earned(amount);
        ParaDeposu = UpToTop(ParaDeposu, ParaDeposu2, amount);
        Para = ParaDeposu + ParaDeposu2;
    }

    // The first half after earning, so that the two halves never add up past the top.
    private static double UpToTop(double first, double second, double amount)
    {
        double sum = first + amount;
        return sum + second > SaveGateway.MaxAmount ? SaveGateway.MaxAmount - second : sum;
    }

    /// <summary>Sets the cash total and splits it into two equal halves.</summary>
    public static void SetCash(double total)
    {
        ParaDeposu = total * 0.5;
        ParaDeposu2 = total * 0.5;
        Para = ParaDeposu + ParaDeposu2;
    }

    /// <summary>Spends cash: the new total is split into halves.</summary>
    public static void SpendCash(double amount) => SetCash(Para - amount);

    /// <summary>
    /// Earns tokens: added to the first half; the total follows at once. The total stops at the
    /// top of what a token count holds (<see cref="int.MaxValue"/>) instead of wrapping round to a
    /// debt, and an amount below nothing earns nothing.
    /// </summary>
    public static void AddJeton(int amount)
    {
        if (amount > 0)
        {
            long total = (long)JetonDeposu + JetonDeposu2 + amount;
            if (total > int.MaxValue) JetonDeposu = int.MaxValue - JetonDeposu2;
            else JetonDeposu += amount;
        }
        Jeton = JetonDeposu + JetonDeposu2;
    }

    /// <summary>Sets the token total: first half total div 2, second the rest, so an odd total survives. A total below nothing is nothing.</summary>
    public static void SetJeton(int total)
    {
        if (total < 0) total = 0;
        JetonDeposu = total / 2;
        JetonDeposu2 = total - total / 2;
        Jeton = JetonDeposu + JetonDeposu2;
    }

    /// <summary>
    /// Spends tokens: the new total is split into halves. A spend of more than the player holds
    /// (or of less than nothing) changes nothing and says false: tokens never go below nothing.
    /// </summary>
    public static bool SpendJeton(int amount)
    {
        long held = (long)JetonDeposu + JetonDeposu2;
        if (amount < 0 || amount > held) return false;
        SetJeton((int)(held - amount));
        return true;
    }

    /// <summary>Adds reputation as it is (no boost).</summary>
    public static void AddReputation(double amount)
    {
        ReputationDeposu = UpToTop(ReputationDeposu, ReputationDeposu2, amount);
        Reputation = ReputationDeposu + ReputationDeposu2;
    }

    /// <summary>Adds reputation times the running reputation boost.</summary>
    public static void AddReputationBoosted(double amount) => AddReputation(amount * PowerUpTimers.ReputationBoosted);

    public static void SetReputation(double total)
    {
        ReputationDeposu = total * 0.5;
        ReputationDeposu2 = total * 0.5;
        Reputation = ReputationDeposu + ReputationDeposu2;
    }

    public static void SpendReputation(double amount) => SetReputation(Reputation - amount);

    // ---- saving the totals: GameManager is the one writer of these keys; the parts that earn or spend call here ----

    /// <summary>Saves the cash total under "Cash", and the statistics of the line's earnings with it (they are never behind the cash).</summary>
    public static void SaveCash()
    {
        SaveGateway.SetDouble(SaveKeys.Cash, Para);
        GameStatistics.SaveWithCash();
    }

    /// <summary>Saves the token total under "JETON".</summary>
    public static void SaveJeton() => SaveGateway.SetInt(SaveKeys.JETON, Jeton);

    /// <summary>Saves "now" as the time the game was last seen running (the base of offline earnings).</summary>
    public static void SaveTimesaved() => SaveGateway.SetUtc(SaveKeys.timesaved, Quillrun.Engine.Services.Platform.Clock.UtcNow);

    /// <summary>Saves the reputation total under "Reputation".</summary>
    public static void SaveReputation() => SaveGateway.SetDouble(SaveKeys.Reputation, Reputation);

    /// <summary>Saves an income-per-second figure under "SecondlyCash" (the tick every minute, the HUD on a new best).</summary>
    public static void SaveSecondlyCash(double income) => SaveGateway.SetDouble(SaveKeys.SecondlyCash, income);

    /// <summary>Marks the tutorial done, in play and in the save.</summary>
    public static void FinishGuide()
    {
        GuideDone = 1;
        SaveGateway.SetInt(SaveKeys.AllGuidesDone, 1);
    }

    /// <summary>Rebuilds the three totals from their halves (the tick does this every frame).</summary>
    public static void RebuildTotals()
    {
        Para = ParaDeposu + ParaDeposu2;
        Jeton = JetonDeposu + JetonDeposu2;
        Reputation = ReputationDeposu + ReputationDeposu2;
    }

    internal static void ResetStatics()
    {
        Para = ParaDeposu = ParaDeposu2 = 0;
        SecondlyCash = SavedSecondlyCash = 0;
        Level = GuideDone = 0;
        Jeton = JetonDeposu = JetonDeposu2 = 0;
        Reputation = ReputationDeposu = ReputationDeposu2 = 0;
        ExperiencePoint = TrainModelPercent = SatinAlinanToplamStation = 0;
        katmanKac = 0;
        NotificationDurum = 0;
        PageAcildi = false;
        Permanentbiletfiyatiyuzde = PermanentTrenHizi = PermanentParaVagonu = PermanentRingHizi = 0;
        PermanentidleEarnings = PermanentTrenbeklemesuresi = PermanentParaVagonuHiz = PermanentVipHeliKazanc = 0;
        GozAcik = false;
    }
}
