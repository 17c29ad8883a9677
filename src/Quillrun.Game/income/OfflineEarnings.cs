using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// The welcome-back panel: pays the income per second saved last for the time the game was
/// closed (at most three hours, nothing for a minute or less), once plainly or twice through a
/// rewarded video. It is computed once per run. The amount stays pending in the save until it is
/// paid, so quitting with the panel open offers it again next time, and it is never paid twice.
/// </summary>
public class OfflineEarnings : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot OfflinePending = SaveSlot.Of<Saves>(SaveKeys.OfflinePending);
    }

    /// <summary>The longest absence that is paid, in seconds (three hours).</summary>
    public const double MaxSeconds = 10800;
    /// <summary>An absence of this many seconds or less pays nothing.</summary>
    public const double MinSeconds = 60;
    /// <summary>Seconds after the panel wakes before its 2× button may turn on.</summary>
    public const float DoubleDelay = 10f;

    public static double TotalidleEarnings { get => Live.TotalidleEarnings.Current; set => Live.TotalidleEarnings.Current = value; }
    public static double OfflineidleEarnings { get => Live.OfflineidleEarnings.Current; set => Live.OfflineidleEarnings.Current = value; }
    public static double ToplamKazanc { get => Live.ToplamKazanc.Current; set => Live.ToplamKazanc.Current = value; }
    public static bool acildi { get => Live.acildi.Current; set => Live.acildi.Current = value; }
    public static bool collectedCash2 { get => Live.collectedCash2.Current; set => Live.collectedCash2.Current = value; }
    public static bool reklamreadyforidle { get => Live.reklamreadyforidle.Current; set => Live.reklamreadyforidle.Current = value; }
    public static bool reklamizlendi { get => Live.reklamizlendi.Current; set => Live.reklamizlendi.Current = value; }
    /// <summary>The part of <see cref="TotalidleEarnings"/> the managers' stations earned, as saved beside it; below 0 when the save tells none.</summary>
    public static double ManagersidleEarnings { get => Live.ManagersidleEarnings.Current; set => Live.ManagersidleEarnings.Current = value; }
    /// <summary>The part of <see cref="ToplamKazanc"/> that came from the managers' stations; below 0 when it is not known.</summary>
    public static double ManagersKazanc { get => Live.ManagersKazanc.Current; set => Live.ManagersKazanc.Current = value; }

    public DateTime startTime;
    public TimeSpan currentTime;
    public float TimeSeconds;
    public SceneObject _collectarea;
    public Text _parasi;
    public Text _title;
    public Text _subtitle;
    /// <summary>The while-you-were-away summary under the amount.</summary>
    public Text _summary;
    /// <summary>The whole time away (before the cap), in seconds.</summary>
    public double AwaySeconds { get; private set; }
    public RewardAdsManager _ads;
    public Button _Collectbtn;
    public Button _Collectbtn2;
    public SceneObject _2xloading;
    /// <summary>The cover's label: "2X · 7 s" while the 2× button waits, "2X …" while the video loads.</summary>
    public Text _2xwaitText;
    public bool bool2xtimer;
    // Whole seconds the 2× button still waits (0 once its wait is over).
    private readonly Value<int> _waitLeft = new((int)DoubleDelay);
    private float _waited;

    /// <summary>The computation has finished in this scene (the amount is on the label).</summary>
    public bool computed { get; private set; }
    // The 2× video was asked for and has not come back yet.
    private bool _waitingForVideo;

    /// <summary>A new run of the game: nothing computed yet.</summary>

    protected override void Awake()
    {
        _collectarea?.SetActive(false);
        if (_Collectbtn2 != null) _Collectbtn2.interactable = false;
        _2xloading?.SetActive(true);

        if (!acildi && Platform.Reachability.Current != Reachability.NotReachable)
        {
            TotalidleEarnings = SavedRate();
            ManagersidleEarnings = SavedManagersRate(TotalidleEarnings);
            StartRoutine(Cashle());
            acildi = true;
        }
        else if (acildi && !collectedCash2 && ToplamKazanc >= 1)
        {
            // A scene reloaded in the same run offers what is still unpaid.
            ShowAmount();
            computed = true;
        }
        else gameObject.SetActive(false);

        var l = Lang.Get;
        _title.Show(lg => lg.OfflineCashtitle);
        _subtitle.Show(lg => lg.OfflineCashsubtitle);
        if (gameObject.activeSelf) StartRoutine(DoubleTimer());
        _2xwaitText?.Bind(WaitText, _waitLeft, Display.Language);
    }

    private string WaitText() => _waitLeft.Current > 0 ? "2X \u00B7 " + AffordTime.Duration(_waitLeft.Current) : "2X \u2026";

    private IEnumerator DoubleTimer()
    {
        yield return WaitForSeconds.Shared(DoubleDelay);
        bool2xtimer = true;
    }

    /// <summary>The computation: the saved income times the seconds away, capped, with the permanent bonus.</summary>
    public IEnumerator Cashle()
    {
        if (collectedCash2)
        {
            Remove();
            yield break;
        }
        var stampRead = SaveGateway.TryGetUtc(SaveKeys.timesaved, out startTime);
        yield return WaitForSeconds.Shared(0.1f);

        Checkinvests();
        yield return WaitForSeconds.Shared(0.1f);

        var now = Platform.Clock.UtcNow;
        // An unreadable stamp (a new game's "0") means no time away; one in the future counts as now.
        currentTime = stampRead && startTime <= now ? now - startTime : TimeSpan.Zero;
        AwaySeconds = Math.Max(0, currentTime.TotalSeconds);
        var seconds = Math.Min(currentTime.TotalSeconds, MaxSeconds);
        TimeSeconds = (float)seconds;
        yield return WaitForSeconds.Shared(0.2f);

        var pending = Pending();
        ManagersKazanc = -1;
        if (seconds > MinSeconds)
        {
            ToplamKazanc = pending + Amount(OfflineidleEarnings, seconds);
            // The managers' part, at the same rate and bonus; an amount left from a run before
            // has no part saved with it, so then none is told.
            if (pending <= 0 && ManagersidleEarnings >= 0) ManagersKazanc = Math.Min(ToplamKazanc, Amount(ManagersidleEarnings, seconds));
            GameManager.SaveTimesaved();
        }
        else
        {
            ToplamKazanc = pending;
            if (stampRead && startTime > now) GameManager.SaveTimesaved();
        }
        SavePending(ToplamKazanc);
        yield return WaitForSeconds.Shared(0.2f);

        WriteAmount();
        RewardAdsManager.RewardNum = RewardAdsManager.CodeOffline;
        yield return WaitForSeconds.Shared(0.3f);

        computed = true;
        if (ToplamKazanc >= 1) ShowAmount();
        else Remove();
    }

    /// <summary>
    /// The income per second saved last, or nothing when the saved line has no opened station: a
    /// new game's or a new section's save may still hold a seeded figure (a save from an older
    /// version, or a game closed while the section change's screen showed), which that line never earned.
    /// </summary>
    public static double SavedRate() =>
        SaveGateway.GetInt(SaveKeys.AcilanToplamistasyon) > 0 ? SaveGateway.GetDouble(SaveKeys.SecondlyCash) : 0;

    /// <summary>
    /// The part of <paramref name="rate"/> (the saved income per second) that the stations with a
    /// manager earned, as it was saved beside it; -1 when the save holds none (an older save, a
    /// line not measured yet) or one that cannot belong to that rate.
    /// </summary>
    public static double SavedManagersRate(double rate)
    {
        if (!(rate > 0) || !double.IsFinite(rate) || !SaveGateway.Has(SaveKeys.SecondlyCashManagers)) return -1;
        var part = SaveGateway.GetDouble(SaveKeys.SecondlyCashManagers);
        // A part a little above the whole is the figure's rounding; far above, it is some other line's.
        if (!(part >= 0) || part > rate * 1.001) return -1;
        return Math.Min(part, rate);
    }

    /// <summary>Income per second × seconds away, raised by the permanent offline percentage; nothing for a rate that is no number.</summary>
    public static double Amount(double secondlyCash, double seconds)
    {
        if (!double.IsFinite(secondlyCash) || secondlyCash <= 0 || !(seconds > 0)) return 0;
        var amount = secondlyCash * Math.Min(seconds, MaxSeconds);
        return amount + amount / 100 * GameManager.PermanentidleEarnings;
    }

    // The amount's and the summary's labels are bound from their first showing: a language or
    // notation switch writes them again.
    private void WriteAmount()
    {
        _parasi.Show(_ => "$" + AmountFormat.Amount(ToplamKazanc));
        _summary.Show(_ => Summary());
    }

    /// <summary>
    /// "Away for 2 h 5 m" (or "3 h of 5 h 20 m away counted" once the cap was reached), the rate it
    /// paid at, and how many of the opened stations the managers ran to earn the amount shown.
    /// </summary>
    public string Summary()
    {
        var l = Lang.Get;
        var c = Lang.CurrentNumbers;
        if (!(TimeSeconds > MinSeconds)) return "";
        string away = AwaySeconds > MaxSeconds
            ? string.Format(c, l.OfflineCapped, AffordTime.Duration(MaxSeconds), AffordTime.Duration(AwaySeconds))
            : string.Format(c, l.OfflineAwayFor, AffordTime.Duration(AwaySeconds));
        string rate = string.Format(c, l.OfflineRate, AmountFormat.Money(OfflineidleEarnings));
        int opened = 0, managed = 0;
        for (int n = 1; n <= 6; n++)
        {
            if (!SaveGateway.Has(SaveKeys.For(SaveKeys.StationUnlockedBase, n))) continue;
            opened++;
            if (SaveGateway.Has(SaveKeys.For(SaveKeys.ManagerGetBase, n))) managed++;
        }
        // With no manager hired there is nothing to say of managers: the line would give them the whole amount.
        if (managed == 0) return away + "\n" + rate;
        int stations = Math.Max(opened, managed);
        // What the managers' stations earned of the amount, when the save told their part of the
        // rate; else how many stations they ran, beside the whole.
        string managers = ManagersKazanc >= 0
            ? l.Counted(l.OfflineManagersEarned, stations, AmountFormat.Money(ManagersKazanc), AmountFormat.Money(ToplamKazanc), Lang.Whole(managed), Lang.Whole(stations))
            : l.Counted(l.OfflineManagers, stations, Lang.Whole(managed), Lang.Whole(stations), AmountFormat.Money(ToplamKazanc));
        return away + "\n" + rate + "\n" + managers;
    }

    private void ShowAmount()
    {
        WriteAmount();
        _collectarea?.SetActive(true);
    }

    public void Checkinvests() => OfflineidleEarnings = TotalidleEarnings;

    protected override void Update()
    {
        if (reklamizlendi)
        {
            Remove();
            return;
        }
        var videoOn = _ads != null && _ads.showing;
        if (_waitingForVideo && !videoOn)
        {
            // The video closed without its reward: both ways to collect are open again.
            _waitingForVideo = false;
            if (_Collectbtn != null) _Collectbtn.interactable = true;
        }
        if (!bool2xtimer)
        {
            _waited += Time.deltaTime;
            _waitLeft.Current = Math.Max(1, (int)Math.Ceiling(DoubleDelay - _waited));
        }
        else _waitLeft.Current = 0;
        var ready = reklamreadyforidle && bool2xtimer && !_waitingForVideo;
        if (_2xloading != null && _2xloading.activeSelf == ready) _2xloading.SetActive(!ready);
        if (_Collectbtn2 != null && _Collectbtn2.interactable != ready) _Collectbtn2.interactable = ready;
    }

    /// <summary>Collect the amount once.</summary>
    public void Collectit()
    {
        if (collectedCash2 || reklamizlendi || _waitingForVideo || !computed) return;
        collectedCash2 = true;
        GameStatistics.OfflineCollected();
        GameManager.AddCash(ToplamKazanc);
        GameManager.SaveCash();
        SoundManager.instance?.CashSound(SoundManager._cashEarned);
        GameManager.SaveTimesaved();
        ToplamKazanc = 0;
        SavePending(0);
        TopCanvasController.CashEffectGoster();
        Remove();
    }

    /// <summary>Collect twice the amount through a rewarded video.</summary>
    public void Collectit2x()
    {
        if (collectedCash2 || reklamizlendi || _waitingForVideo || !computed || ToplamKazanc <= 0) return;
        var ads = _ads ?? RewardAdsManager.Live;
        if (ads == null) return;
        RewardAdsManager.RewardNum = RewardAdsManager.CodeOffline;
        ads._offlineEarnings = gameObject;
        ads.RewardShow();
        if (!ads.showing) return;
        _waitingForVideo = true;
        if (_Collectbtn != null) _Collectbtn.interactable = false;
        if (_Collectbtn2 != null) _Collectbtn2.interactable = false;
    }

    /// <summary>The reward of the 2× video: twice the amount, once, and only if nothing was collected.</summary>
    public static void PayDouble(OfflineEarnings panel)
    {
        if (collectedCash2 || reklamizlendi || ToplamKazanc <= 0) return;
        GameStatistics.OfflineCollected();
        GameManager.AddCash(2 * ToplamKazanc);
        GameManager.SaveCash();
        GameManager.SaveTimesaved();
        reklamizlendi = true;
        collectedCash2 = true;
        ToplamKazanc = 0;
        SavePending(0);
        TopCanvasController.CashEffectGoster();
        panel?.Remove();
    }

    private void Remove()
    {
        SceneObject.Destroy(gameObject);
    }

    private static double Pending()
    {
        var p = SaveGateway.GetDouble(SaveKeys.OfflinePending);
        return p > 0 ? p : 0;
    }

    private static void SavePending(double amount)
    {
        if (amount > 0) Saves.OfflinePending.SetDouble(amount);
        else if (SaveGateway.Has(SaveKeys.OfflinePending)) Saves.OfflinePending.Delete();
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<double> TotalidleEarnings = GameStatics.Fresh<double>();
        public static readonly Value<double> OfflineidleEarnings = GameStatics.Fresh<double>();
        public static readonly Value<double> ToplamKazanc = GameStatics.Fresh<double>();
        public static readonly Value<bool> acildi = GameStatics.Kept<bool>();
        public static readonly Value<bool> collectedCash2 = GameStatics.Fresh<bool>();
        public static readonly Value<bool> reklamreadyforidle = GameStatics.Fresh<bool>();
        public static readonly Value<bool> reklamizlendi = GameStatics.Fresh<bool>();
        public static readonly Value<double> ManagersidleEarnings = GameStatics.Fresh(-1.0);
        public static readonly Value<double> ManagersKazanc = GameStatics.Fresh(-1.0);
    }
}
