using Quillrun.Game.Localisation;
using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Stations;

/// <summary>
/// The unlock timer of a bought station: counts down on the device clock from the moment the
/// station was bought (so it keeps running while the game is closed), can be finished at once
/// for tokens in proportion to the time left or shortened by ten minutes per rewarded video,
/// and opens the station when it runs out.
/// </summary>
public class StationLock : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlots StationUnlockTimeSave = SaveSlot.Each<Saves>(SaveKeys.StationUnlockTimeSaveBase);
        public static readonly SaveSlots StationTimerSetted = SaveSlot.Each<Saves>(SaveKeys.StationTimerSettedBase);
        public static readonly SaveSlots StationUnlocked = SaveSlot.Each<Saves>(SaveKeys.StationUnlockedBase);
    }

    public Text _timer;
    public int StationNumber;
    public Text _jetonOdeLang;
    public DateTime _timerset;
    public bool ready;
    public double _kalan;
    public TimeSpan _ayar;
    public Slider _timerslider;
    public DateTime hours2;
    public double HesapJeton = 100;
    public TimeSpan eksilmeString;
    public int AcilmasiKacSaniye;
    public float timerSecond;
    public StationControl _station;
    public SceneObject _payarea;
    /// <summary>The rewarded-video manager that shows the video worth ten minutes.</summary>
    public Behaviour _rewardsadsmanager;

    /// <summary>Seconds from purchase to opening, for stations 1 to 6.</summary>
    public static readonly IReadOnlyList<int> UnlockSeconds = new[] { 6, 60, 300, 600, 1800, 3600 };

    public const string FinishEffectPath = "Effect/FinishEffect";

    /// <summary>Tokens per second of time left (the single-precision 1.2 the price has always used).</summary>
    private static readonly double TokensPerSecond = 1.2f;

    private string Key(string baseKey) => SaveKeys.For(baseKey, StationNumber);

    /// <summary>The start step has run (the station had been bought when the lock first ran).</summary>
    private bool _started;

    protected override void Awake()
    {
        HesapJeton = 100;
        // A later age opens its stations sooner (AgePace).
        if (StationNumber >= 1 && StationNumber <= 6)
            AcilmasiKacSaniye = Progression.AgePace.UnlockSeconds(UnlockSeconds[StationNumber - 1], SaveGateway.GetInt(SaveKeys.AktifAge));
        // The lock sits in the marker a bought station shows, so it normally first runs right
        // after the purchase. Should it run earlier, its clock must not start before the purchase.
        if (SaveGateway.Has(Key(SaveKeys.SatinAlinanistasyonBase)) || SaveGateway.Has(Key(SaveKeys.StationUnlockedBase))) StartStep();
    }

    private void StartStep()
    {
        _started = true;
        if (SaveGateway.Has(Key(SaveKeys.StationUnlockedBase))) gameObject.SetActive(false);

        if (SaveGateway.Has(Key(SaveKeys.StationTimerSettedBase)))
        {
            if (SaveGateway.TryGetLocal(Key(SaveKeys.StationUnlockTimeSaveBase), out var saved))
                _timerset = saved;
            else
            {
                // A start time we cannot read (or one no clock can have shown, such as the last
                // representable date) must neither throw nor hand the station over for free:
                // the wait starts again from now.
                Log.Info("Station " + StationNumber + ": unreadable unlock start time, timer restarted");
                TimerSet();
            }
        }
        else TimerSet();

        if (_timerslider != null)
        {
            _timerslider.minValue = 0;
            _timerslider.maxValue = AcilmasiKacSaniye;
        }
        hours2 = _timerset.AddSeconds(AcilmasiKacSaniye);
        // The time left and its token price show from the first frame, not after the first
        // once-a-second check.
        ShowTimeLeft(Platform.Clock.Now);
        ShowPrice();

        if (StationNumber != 1 && _payarea != null) _payarea.SetActive(true);
    }

    /// <summary>Starts the wait now and remembers the start, so a restart continues it.</summary>
    public void TimerSet()
    {
        _timerset = Platform.Clock.Now;
        hours2 = _timerset.AddSeconds(AcilmasiKacSaniye);
        Saves.StationUnlockTimeSave[StationNumber].SetLocal(_timerset);
        Saves.StationTimerSetted[StationNumber].SetFlag();
    }

    protected override void Update()
    {
        if (!_started)
        {
            if (!SaveGateway.Has(Key(SaveKeys.SatinAlinanistasyonBase))) return;
            StartStep();
        }
        timerSecond += Time.deltaTime;
        if (timerSecond > 1f)
        {
            ShowTimeLeft(Platform.Clock.Now);
            if (_kalan > AcilmasiKacSaniye)
            {
                Saves.StationUnlocked[StationNumber].SetFlag();
                _station?.OpenStation();
                EffectBitir();
                gameObject.SetActive(false);
            }
            timerSecond = 0;
        }

        ShowPrice();
    }

    /// <summary>Elapsed and remaining time at <paramref name="now"/>, and the countdown label.</summary>
    private void ShowTimeLeft(DateTime now)
    {
        // A clock set back before the start would stretch the wait past its length (and the
        // token price with it); the wait then starts again from the new "now" instead.
        if (now < _timerset) TimerSet();

        _ayar = now - _timerset;
        _kalan = _ayar.TotalSeconds;
        eksilmeString = hours2 - now;
        var shown = eksilmeString < TimeSpan.Zero ? TimeSpan.Zero : eksilmeString;
        if (_timer != null) _timer.text = FormatTime(shown.Hours, shown.Minutes, shown.Seconds);
    }

    /// <summary>The token price of the time left, the progress bar and the price label.</summary>
    private void ShowPrice()
    {
        // Never below zero: a clock moved forward past the opening must not make finishing pay out tokens.
        HesapJeton = Math.Max(0.0, eksilmeString.TotalSeconds * TokensPerSecond);
        if (_timerslider != null) _timerslider.value = (float)_kalan;
        if (_jetonOdeLang != null) _jetonOdeLang.text = Lang.Whole((long)HesapJeton);
    }

    private static string FormatTime(int h, int m, int s) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", h, m, s);

    /// <summary>Opens the station at once for the token price of the time left: bound to the finish button.</summary>
    public void FinnishButton()
    {
        if (!(HesapJeton <= GameManager.Jeton) || _kalan == 0) return;
        if (SaveGateway.Has(Key(SaveKeys.StationUnlockedBase))) return;

        GameManager.SpendJeton((int)HesapJeton);
        GameManager.SaveJeton();
        _station?.OpenStation();
        Saves.StationUnlocked[StationNumber].SetFlag();
        gameObject.SetActive(false);
        EffectBitir();
    }

    /// <summary>Shows or hides the payment area (tap on the countdown).</summary>
    public void OpenPayments()
    {
        if (_payarea != null) _payarea.SetActive(!_payarea.activeSelf);
    }

    public void ClosePayments()
    {
        if (_payarea != null) _payarea.SetActive(false);
    }

    /// <summary>Shows a rewarded video worth ten minutes off the wait (reward code 6); bound to the video button.</summary>
    public void Video30MinDusur()
    {
        var ads = _rewardsadsmanager as Income.RewardAdsManager ?? Income.RewardAdsManager.Live;
        if (ads == null || SaveGateway.Has(Key(SaveKeys.StationUnlockedBase))) return;
        ads._stationLocker = this;
        Income.RewardAdsManager.RewardNum = Income.RewardAdsManager.CodeStationUnlock;
        ads.RewardShow();
    }

    /// <summary>The reward of one watched video: the station opens ten minutes sooner.</summary>
    public void OdulVer()
    {
        _timerset = _timerset.AddMinutes(-10);
        hours2 = hours2.AddMinutes(-10);
        Saves.StationUnlockTimeSave[StationNumber].SetLocal(_timerset);
    }

    /// <summary>The opening burst, placed where the lock's marker stands.</summary>
    public void EffectBitir()
    {
        var template = Resources.LoadTemplate(FinishEffectPath);
        var parent = transform.parent;
        // Opening the station hides its waiting marker, which holds this lock; the burst goes
        // to the nearest ancestor still shown so that the player sees it.
        while (parent != null && !parent.gameObject.activeInHierarchy) parent = parent.parent;
        if (template == null || parent == null) return;
        var fx = SceneObject.Instantiate(template, parent.position, Quaternion.Identity, parent);
        if (fx == null) return;
        fx.transform.localScale = Vector3.One;
        fx.transform.localPosition = Vector3.Zero;
    }
}
