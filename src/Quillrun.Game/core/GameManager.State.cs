using Quillrun.Engine.State;
using Quillrun.Engine.Scene;
using Quillrun.Game.Income;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Core;

/// <summary>
/// The global game state every part of the game reads: cash, tokens and reputation (each held
/// as two halves), level, income per second, permanent-upgrade percentages and a few flags;
/// and the one rule by which cash, tokens and reputation are earned and spent.
/// </summary>
public partial class GameManager : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Cash = SaveSlot.Of<Saves>(SaveKeys.Cash);
        public static readonly SaveSlot JETON = SaveSlot.Of<Saves>(SaveKeys.JETON);
        public static readonly SaveSlot timesaved = SaveSlot.Of<Saves>(SaveKeys.timesaved);
        public static readonly SaveSlot Reputation = SaveSlot.Of<Saves>(SaveKeys.Reputation);
        public static readonly SaveSlot SecondlyCash = SaveSlot.Of<Saves>(SaveKeys.SecondlyCash);
        public static readonly SaveSlot SavedSecondlyCash = SaveSlot.Of<Saves>(SaveKeys.SavedSecondlyCash);
        public static readonly SaveSlot AllGuidesDone = SaveSlot.Of<Saves>(SaveKeys.AllGuidesDone);
    }

    public static double Para { get => Live.Para.Current; set => Live.Para.Current = value; }
    public static double ParaDeposu { get => Live.ParaDeposu.Current; set => Live.ParaDeposu.Current = value; }
    public static double ParaDeposu2 { get => Live.ParaDeposu2.Current; set => Live.ParaDeposu2.Current = value; }
    public static double SecondlyCash { get => Live.SecondlyCash.Current; set => Live.SecondlyCash.Current = value; }
    public static double SavedSecondlyCash { get => Live.SavedSecondlyCash.Current; set => Live.SavedSecondlyCash.Current = value; }
    public static int Level { get => Live.Level.Current; set => Live.Level.Current = value; }
    public static int GuideDone { get => Live.GuideDone.Current; set => Live.GuideDone.Current = value; }
    public static int Jeton { get => Live.Jeton.Current; set => Live.Jeton.Current = value; }
    public static int JetonDeposu { get => Live.JetonDeposu.Current; set => Live.JetonDeposu.Current = value; }
    public static int JetonDeposu2 { get => Live.JetonDeposu2.Current; set => Live.JetonDeposu2.Current = value; }
    public static double Reputation { get => Live.Reputation.Current; set => Live.Reputation.Current = value; }
    public static double ReputationDeposu { get => Live.ReputationDeposu.Current; set => Live.ReputationDeposu.Current = value; }
    public static double ReputationDeposu2 { get => Live.ReputationDeposu2.Current; set => Live.ReputationDeposu2.Current = value; }
    public static int ExperiencePoint { get => Live.ExperiencePoint.Current; set => Live.ExperiencePoint.Current = value; }
    public static int TrainModelPercent { get => Live.TrainModelPercent.Current; set => Live.TrainModelPercent.Current = value; }
    public static int SatinAlinanToplamStation { get => Live.SatinAlinanToplamStation.Current; set => Live.SatinAlinanToplamStation.Current = value; }
    public static float katmanKac { get => Live.katmanKac.Current; set => Live.katmanKac.Current = value; }
    public static int NotificationDurum { get => Live.NotificationDurum.Current; set => Live.NotificationDurum.Current = value; }
    /// <summary>A panel, offer or card that holds the screen is open: read from the open-panel stack, never set.</summary>
    public static bool PageAcildi => OpenPanels.AnyOpen;
    public static float Permanentbiletfiyatiyuzde { get => Live.Permanentbiletfiyatiyuzde.Current; set => Live.Permanentbiletfiyatiyuzde.Current = value; }
    public static float PermanentTrenHizi { get => Live.PermanentTrenHizi.Current; set => Live.PermanentTrenHizi.Current = value; }
    public static float PermanentParaVagonu { get => Live.PermanentParaVagonu.Current; set => Live.PermanentParaVagonu.Current = value; }
    public static float PermanentRingHizi { get => Live.PermanentRingHizi.Current; set => Live.PermanentRingHizi.Current = value; }
    public static float PermanentidleEarnings { get => Live.PermanentidleEarnings.Current; set => Live.PermanentidleEarnings.Current = value; }
    public static float PermanentTrenbeklemesuresi { get => Live.PermanentTrenbeklemesuresi.Current; set => Live.PermanentTrenbeklemesuresi.Current = value; }
    public static float PermanentParaVagonuHiz { get => Live.PermanentParaVagonuHiz.Current; set => Live.PermanentParaVagonuHiz.Current = value; }
    public static float PermanentVipHeliKazanc { get => Live.PermanentVipHeliKazanc.Current; set => Live.PermanentVipHeliKazanc.Current = value; }
    public static bool GozAcik { get => Live.GozAcik.Current; set => Live.GozAcik.Current = value; }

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
        // An earning that is no number (a figure past what a double holds) or below nothing earns
        // nothing: once the cash were NaN or less than nothing, the next autosave would carry it.
        if (double.IsNaN(amount) || amount < 0) return;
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

    /// <summary>Sets the cash total and splits it into two equal halves (a total that is no number changes nothing).</summary>
    public static void SetCash(double total)
    {
        if (double.IsNaN(total)) return;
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
        if (double.IsNaN(amount)) return;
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
        Saves.Cash.SetDouble(Para);
        GameStatistics.SaveWithCash();
    }

    /// <summary>Saves the token total under "JETON".</summary>
    public static void SaveJeton() => Saves.JETON.SetInt(Jeton);

    /// <summary>Saves "now" as the time the game was last seen running (the base of offline earnings).</summary>
    public static void SaveTimesaved() => Saves.timesaved.SetUtc(Quillrun.Engine.Services.Platform.Clock.UtcNow);

    /// <summary>Saves the reputation total under "Reputation".</summary>
    public static void SaveReputation() => Saves.Reputation.SetDouble(Reputation);

    /// <summary>Saves an income-per-second figure under "SecondlyCash" (the tick every minute, the HUD on a new best).</summary>
    public static void SaveSecondlyCash(double income)
    {
        Saves.SecondlyCash.SetDouble(income);
        // and beside it the managers' part of it, for the welcome-back summary
        IncomeMeter.SaveManagersPart(income);
    }

    /// <summary>Marks the tutorial done, in play and in the save.</summary>
    public static void FinishGuide()
    {
        GuideDone = 1;
        Saves.AllGuidesDone.SetInt(1);
    }

    /// <summary>Rebuilds the three totals from their halves (the tick does this every frame).</summary>
    public static void RebuildTotals()
    {
        Para = ParaDeposu + ParaDeposu2;
        Jeton = JetonDeposu + JetonDeposu2;
        Reputation = ReputationDeposu + ReputationDeposu2;
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<double> Para = GameStatics.Fresh<double>();
        public static readonly Value<double> ParaDeposu = GameStatics.Fresh<double>();
        public static readonly Value<double> ParaDeposu2 = GameStatics.Fresh<double>();
        public static readonly Value<double> SecondlyCash = GameStatics.Fresh<double>();
        public static readonly Value<double> SavedSecondlyCash = GameStatics.Fresh<double>();
        public static readonly Value<int> Level = GameStatics.Fresh<int>();
        public static readonly Value<int> GuideDone = GameStatics.Fresh<int>();
        public static readonly Value<int> Jeton = GameStatics.Fresh<int>();
        public static readonly Value<int> JetonDeposu = GameStatics.Fresh<int>();
        public static readonly Value<int> JetonDeposu2 = GameStatics.Fresh<int>();
        public static readonly Value<double> Reputation = GameStatics.Fresh<double>();
        public static readonly Value<double> ReputationDeposu = GameStatics.Fresh<double>();
        public static readonly Value<double> ReputationDeposu2 = GameStatics.Fresh<double>();
        public static readonly Value<int> ExperiencePoint = GameStatics.Fresh<int>();
        public static readonly Value<int> TrainModelPercent = GameStatics.Fresh<int>();
        public static readonly Value<int> SatinAlinanToplamStation = GameStatics.Fresh<int>();
        public static readonly Value<float> katmanKac = GameStatics.Fresh<float>();
        public static readonly Value<int> NotificationDurum = GameStatics.Fresh<int>();
        public static readonly Value<float> Permanentbiletfiyatiyuzde = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentTrenHizi = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentParaVagonu = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentRingHizi = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentidleEarnings = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentTrenbeklemesuresi = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentParaVagonuHiz = GameStatics.Fresh<float>();
        public static readonly Value<float> PermanentVipHeliKazanc = GameStatics.Fresh<float>();
        public static readonly Value<bool> GozAcik = GameStatics.Fresh<bool>();
    }
}
