using Quillrun.Engine.State;
using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;

namespace Quillrun.Game.Income;

/// <summary>The running income boosts: integer factors that are 1 while no boost runs.</summary>
public partial class PowerUpTimers : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot EarnTimerPUS = SaveSlot.Of<Saves>(SaveKeys.EarnTimerPUS);
        public static readonly SaveSlot EarnBoosted = SaveSlot.Of<Saves>(SaveKeys.EarnBoosted);
        public static readonly SaveSlot SpeedTimerPUS = SaveSlot.Of<Saves>(SaveKeys.SpeedTimerPUS);
        public static readonly SaveSlot SpeedBoosted = SaveSlot.Of<Saves>(SaveKeys.SpeedBoosted);
        public static readonly SaveSlot ReputationTimerPUS = SaveSlot.Of<Saves>(SaveKeys.ReputationTimerPUS);
        public static readonly SaveSlot ReputationBoosted = SaveSlot.Of<Saves>(SaveKeys.ReputationBoosted);
        public static readonly SaveSlot FasterStationTimerPUS = SaveSlot.Of<Saves>(SaveKeys.FasterStationTimerPUS);
        public static readonly SaveSlot FasterStationBoosted = SaveSlot.Of<Saves>(SaveKeys.FasterStationBoosted);
    }

    public static int EarnBoosted { get => Live.EarnBoosted.Current; set => Live.EarnBoosted.Current = value; }
    public static int SpeedBoosted { get => Live.SpeedBoosted.Current; set => Live.SpeedBoosted.Current = value; }
    public static int ReputationBoosted { get => Live.ReputationBoosted.Current; set => Live.ReputationBoosted.Current = value; }
    public static bool FasterStationBoost { get => Live.FasterStationBoost.Current; set => Live.FasterStationBoost.Current = value; }

    /// <summary>How long each boost runs, in seconds, whoever started it.</summary>
    public const int EarnSeconds = 180;
    public const int SpeedSeconds = 120;
    public const int FasterStationSeconds = 60;
    public const int ReputationSeconds = 180;

    /// <summary>How long an offer button stays away after it was declined or its boost ended.</summary>
    public const float EarnOfferReturn = 83f;
    public const float SpeedOfferReturn = 100f;
    public const float FasterStationOfferReturn = 140f;

    /// <summary>The factors the advert offers grant.</summary>
    public const int AdvertEarnFactor = 5;
    public const int AdvertSpeedFactor = 3;

    // ---- starting and ending boosts: the one place their keys are written ----

    /// <summary>Starts the earnings boost at the factor now: stamps its start and saves the factor.</summary>
    public static void StartEarn(int factor)
    {
        EarnBoosted = Math.Max(1, factor);
        Saves.EarnTimerPUS.SetUtc(Platform.Clock.UtcNow);
        Saves.EarnBoosted.SetInt(EarnBoosted);
    }

    public static void StartSpeed(int factor)
    {
        SpeedBoosted = Math.Max(1, factor);
        Saves.SpeedTimerPUS.SetUtc(Platform.Clock.UtcNow);
        Saves.SpeedBoosted.SetInt(SpeedBoosted);
    }

    public static void StartReputation(int factor)
    {
        ReputationBoosted = Math.Max(1, factor);
        Saves.ReputationTimerPUS.SetUtc(Platform.Clock.UtcNow);
        Saves.ReputationBoosted.SetInt(ReputationBoosted);
    }

    public static void StartFasterStation()
    {
        FasterStationBoost = true;
        Saves.FasterStationTimerPUS.SetUtc(Platform.Clock.UtcNow);
        Saves.FasterStationBoosted.SetInt(1);
    }

    public static void EndEarn() { EarnBoosted = 1; Saves.EarnBoosted.SetInt(1); }
    public static void EndSpeed() { SpeedBoosted = 1; Saves.SpeedBoosted.SetInt(1); }
    public static void EndReputation() { ReputationBoosted = 1; Saves.ReputationBoosted.SetInt(1); }
    public static void EndFasterStation() { FasterStationBoost = false; Saves.FasterStationBoosted.SetInt(0); }

    /// <summary>
    /// Seconds a boost has run, from its stamp. Null when the stamp is missing or unreadable, or lies
    /// in the future (a clock set back): such a boost is over, it never runs longer than its time.
    /// </summary>
    public static double? Elapsed(string stampKey)
    {
        if (!SaveGateway.TryGetUtc(stampKey, out var start)) return null;
        var seconds = (Platform.Clock.UtcNow - start).TotalSeconds;
        return seconds < 0 || double.IsNaN(seconds) ? null : seconds;
    }

    /// <summary>Seconds left of a boost of the given length, in whole seconds elapsed; 0 when it is over.</summary>
    public static int SecondsLeft(string stampKey, int duration)
    {
        var e = Elapsed(stampKey);
        if (e == null) return 0;
        return Math.Max(0, duration - (int)Math.Floor(e.Value));
    }

    /// <summary>Minutes and two-digit seconds, as the badges show the time left ("2:50").</summary>
    public static string CountdownText(int secondsLeft)
    {
        secondsLeft = Math.Max(0, secondsLeft);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", secondsLeft / 60, secondsLeft % 60);
    }

    /// <summary>Ends every boost whose time is over (or whose stamp cannot be read); true when one ended.</summary>
    public static bool EndExpired()
    {
        var ended = false;
        if (EarnBoosted > 1 && Over(SaveKeys.EarnTimerPUS, EarnSeconds)) { EndEarn(); ended = true; }
        if (SpeedBoosted > 1 && Over(SaveKeys.SpeedTimerPUS, SpeedSeconds)) { EndSpeed(); ended = true; }
        if (FasterStationBoost && Over(SaveKeys.FasterStationTimerPUS, FasterStationSeconds)) { EndFasterStation(); ended = true; }
        if (ReputationBoosted > 1 && Over(SaveKeys.ReputationTimerPUS, ReputationSeconds)) { EndReputation(); ended = true; }
        return ended;
    }

    private static bool Over(string stampKey, int duration)
    {
        var e = Elapsed(stampKey);
        return e == null || e.Value > duration;
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> EarnBoosted = GameStatics.Fresh<int>(1);
        public static readonly Value<int> SpeedBoosted = GameStatics.Fresh<int>(1);
        public static readonly Value<int> ReputationBoosted = GameStatics.Fresh<int>(1);
        public static readonly Value<bool> FasterStationBoost = GameStatics.Fresh<bool>();
    }
}
