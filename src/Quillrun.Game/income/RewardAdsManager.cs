using System.Collections;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// The game's only contact with the rewarded-video service. It keeps one video loaded, shows it
/// when the player agrees to watch, and grants the reward the offering part asked for (its code in
/// <see cref="RewardNum"/>): the VIP helicopter, the three boosts, doubled offline earnings and a
/// shorter station unlock. For the helicopter and the boosts it also owns the reward panel (its
/// first child): title, description, bonus, watch and decline. One showing grants at most one
/// reward, and only a showing that played to its reward grants anything.
/// </summary>
public class RewardAdsManager : Behaviour
{
    public const int CodeHelicopter = 1;
    public const int CodeEarn = 2;
    public const int CodeSpeed = 3;
    public const int CodeFasterStation = 4;
    public const int CodeOffline = 5;
    public const int CodeStationUnlock = 6;

    /// <summary>Seconds after the manager is created before the service is started.</summary>
    public const float StartDelay = 5f;
    public const float RequestDelay = 0.5f;
    public const float CloseDelay = 1.1f;

    /// <summary>The helicopter's token reward is drawn from [20, 50).</summary>
    public const int HeliTokensMin = 20, HeliTokensMaxExclusive = 50;
    /// <summary>The helicopter's cash reward: this many seconds of income (ten minutes).</summary>
    public const double HeliCashSeconds = 60 * 10;

    /// <summary>The advert service's application id and rewarded unit (settings; the environment can override them).</summary>
    public static string AppId = Environment.GetEnvironmentVariable("QUILLRUN_AD_APP_ID") ?? "quillrun-app";
    public static string RewardedUnitId = Environment.GetEnvironmentVariable("QUILLRUN_AD_UNIT_ID") ?? "quillrun-rewarded";

    /// <summary>The reward code of the video about to be shown (1 to 6).</summary>
    public static int RewardNum { get => RewardNumValue.Current; set => RewardNumValue.Current = value; }
    /// <summary>The value behind <see cref="RewardNum"/>, on the game's reset list.</summary>
    public static readonly Value<int> RewardNumValue = GameStatics.Fresh<int>();

    // The service is started once per run of the game, not once per scene.
    private static bool _serviceStarted;

    public Button _rewardget;
    public SceneObject _rewardGetLoadingBtnUstu;
    public SceneObject _done;
    public SceneObject _VipRewardJeton;
    public MidHeliVipReklam _helikopter;
    public bool odulverildi;
    public SceneObject _offlineEarnings;
    public Text _odulTitle;
    public Text _odulSUBTitle;
    public Text _odulBONUS;
    public Text _odulBONUSJeton;
    public int VipRewardJeton;
    public double VipRewardCash;
    public IRewardedVideo rewardBasedVideo;
    public bool textayarlandimi;
    public SceneObject _stationUpper;
    public SceneObject _trainSpeeder;
    public SceneObject _Earner5x;
    public Text _nothanks;
    public Text _videoizle;
    /// <summary>"Video loading… try again in a moment", shown on the panel while no video is ready.</summary>
    public Text _loadingNote;
    public StationLock _stationLocker;

    /// <summary>A video is on screen (shown while loaded) and has not yet rewarded or closed.</summary>
    public bool showing { get; private set; }
    /// <summary>The code the video now showing was shown for.</summary>
    public int showingCode { get; private set; }

    private static RewardAdsManager _live;
    /// <summary>The manager of the game scene now open, for parts that offer videos without a link to it.</summary>
    public static RewardAdsManager Live => _live != null && !_live.destroyed ? _live : null;

    private bool destroyed => gameObject == null || gameObject.destroyed;

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _serviceStarted = false;
        _live = null;
    }

    static RewardAdsManager() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);

    /// <summary>The reward panel: the manager's first child.</summary>
    public SceneObject Panel => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    protected override void Awake()
    {
        _live = this;
        if (_serviceStarted) StartLate();
        else StartRoutine(StartGec());
    }

    // The scene has begun its frames (an enable while it is being built is no player's offer).
    private bool _running;

    protected override void Start() => _running = true;

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (_live == this) _live = null;
    }

    private IEnumerator StartGec()
    {
        yield return WaitForSeconds.Shared(StartDelay);
        StartLate();
    }

    /// <summary>Starts the service (once per run), listens to its four events and asks for a video.</summary>
    public void StartLate()
    {
        if (rewardBasedVideo != null) return;
        var service = Platform.RewardedVideo;
        if (!_serviceStarted)
        {
            service.Initialize(AppId);
            _serviceStarted = true;
        }
        rewardBasedVideo = service;
        service.Loaded += HandleRewardBasedVideoLoaded;
        service.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        service.Rewarded += HandleRewardBasedVideoRewarded;
        service.Closed += HandleRewardBasedVideoClosed;
        if (service.IsLoaded) OfflineEarnings.reklamreadyforidle = true;
        else RequestRewardBasedVideo();
    }

    private void Unsubscribe()
    {
        var service = rewardBasedVideo;
        if (service == null) return;
        service.Loaded -= HandleRewardBasedVideoLoaded;
        service.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        service.Rewarded -= HandleRewardBasedVideoRewarded;
        service.Closed -= HandleRewardBasedVideoClosed;
        rewardBasedVideo = null;
    }

    protected override void Update()
    {
        var panel = Panel;
        var open = panel != null && panel.activeInHierarchy;
        if (!textayarlandimi && open)
        {
            TextAyarla();
            textayarlandimi = true;
        }
        // While the panel is up and no video is ready, it says so; the line goes once one has loaded.
        if (_loadingNote != null)
        {
            var waiting = open && !VideoReady && !showing && !odulverildi;
            if (_loadingNote.gameObject.activeSelf != waiting) _loadingNote.gameObject.SetActive(waiting);
        }
    }

    /// <summary>The service has a video loaded, so a press of watch shows it at once.</summary>
    public bool VideoReady => rewardBasedVideo is { IsLoaded: true };

    // ---- the player's actions ----

    /// <summary>Watch: shows the video (bound to the watch button; the offline panel and station locks call it directly).</summary>
    public void RewardShow()
    {
        if (ShowRewardBasedVideo()) _rewardGetLoadingBtnUstu?.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Shows the loaded video; without one, asks for one and leaves the watch button to be tried again.</summary>
    public bool ShowRewardBasedVideo()
    {
        var service = rewardBasedVideo;
        if (service != null && service.IsLoaded && !showing)
        {
            showing = true;
            showingCode = RewardNum;
            OfflineEarnings.reklamreadyforidle = false;
            service.Show();
            Log.Info("AD SHOWıNGGG");
            return true;
        }
        // Pressed before the service's own start: it starts now, so a video loads for the next press.
        if (service == null && !showing) StartLate();
        else if (service != null && !showing) RequestRewardBasedVideo();
        if (_rewardget != null) _rewardget.interactable = true;
        _rewardGetLoadingBtnUstu?.SetActive(false);
        return false;
    }

    /// <summary>Decline: the offer goes away (its button comes back later) and the panel closes.</summary>
    public void MaybeLater()
    {
        switch (RewardNum)
        {
            case CodeHelicopter: _helikopter?.HeliGidiyor(); break;
            case CodeEarn: _Earner5x?.SetActive(false); break;
            case CodeSpeed: _trainSpeeder?.SetActive(false); break;
            case CodeFasterStation: _stationUpper?.SetActive(false); break;
        }
        StartRoutine(RequestGec());
        odulverildi = false;
        Panel?.SetActive(false);
        textayarlandimi = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Grants the reward of the showing, once.</summary>
    public void Oduller()
    {
        if (!odulverildi)
        {
            Grant(showingCode);
            StartRoutine(RequestGec());
            odulverildi = true;
            _done?.SetActive(true);
            if (Panel != null && Panel.activeSelf) StartRoutine(GecKapat());
        }
        SoundManager.instance?.RandomizeSfx(SoundManager._levelup);
    }

    private void Grant(int code)
    {
        switch (code)
        {
            case CodeHelicopter:
                if (MidHeliVipReklam.VipRewardNum == 1)
                {
                    GameManager.AddJeton(VipRewardJeton);
                    GameManager.SaveJeton();
                    TopCanvasController.JetonEffectGoster();
                }
                else
                {
                    GameManager.AddCash(VipRewardCash);
                    GameManager.SaveCash();
                    TopCanvasController.CashEffectGoster();
                }
                GameStatistics.HelicopterCollected();
                _helikopter?.HeliGidiyor();
                break;
            case CodeEarn: PowerUpTimers.StartEarn(PowerUpTimers.AdvertEarnFactor); break;
            case CodeSpeed: PowerUpTimers.StartSpeed(PowerUpTimers.AdvertSpeedFactor); break;
            case CodeFasterStation: PowerUpTimers.StartFasterStation(); break;
            case CodeOffline:
                var offline = _offlineEarnings != null ? _offlineEarnings.GetComponent<OfflineEarnings>() : null;
                OfflineEarnings.PayDouble(offline);
                break;
            case CodeStationUnlock:
                _stationLocker?.OdulVer();
                break;
        }
    }

    /// <summary>Fills the panel for the current code; the helicopter's amount is fixed here and granted as shown.</summary>
    public void TextAyarla()
    {
        switch (RewardNum)
        {
            case CodeHelicopter:
                if (MidHeliVipReklam.VipRewardNum == 1)
                {
                    _VipRewardJeton?.SetActive(true);
                    VipRewardJeton = HeliTokens(Platform.Random.Range(HeliTokensMin, HeliTokensMaxExclusive));
                }
                else
                {
                    _VipRewardJeton?.SetActive(false);
                    VipRewardCash = HeliCash(GameManager.SecondlyCash);
                }
                break;
            case CodeEarn:
            case CodeSpeed:
            case CodeFasterStation:
                _VipRewardJeton?.SetActive(false);
                break;
        }
        // Each label is bound to the offer it shows (and the language and notation).
        _odulTitle.Show(TitleText);
        _odulSUBTitle.Show(SubtitleText);
        _odulBONUS.Show(BonusText);
        _odulBONUSJeton.Show(TokenBonusText);
        _nothanks.Show(l => l.RewardNothanks);
        _videoizle.Show(l => l.RewardReklamizle);
    }

    // What the panel's labels show for the offer now; an offer of another kind leaves a label as it is.
    private bool HeliTokenOffer => RewardNum == CodeHelicopter && MidHeliVipReklam.VipRewardNum == 1;

    private string TitleText(Lang l) => RewardNum switch
    {
        CodeHelicopter => l.RewardCashhelititle,
        CodeEarn => l.RewardStationSpeedTitle,
        CodeSpeed => l.RewardTrainSpeedTitle,
        CodeFasterStation => l.RewardLimitlessExpTitle,
        _ => _odulTitle.text,
    };

    private string SubtitleText(Lang l) => RewardNum switch
    {
        CodeHelicopter => l.RewardCashhelisubtitle,
        // Each offer says the time its boost really runs, the time its badge then counts down from.
        CodeEarn => ForMinutes(l.RewardEarnSubtitleFor, PowerUpTimers.EarnSeconds),
        CodeSpeed => ForMinutes(l.RewardSpeedSubtitleFor, PowerUpTimers.SpeedSeconds),
        CodeFasterStation => ForMinutes(l.RewardExpressSubtitleFor, PowerUpTimers.FasterStationSeconds),
        _ => _odulSUBTitle.text,
    };

    /// <summary>An offer's line with its boost's length in whole minutes ("… for 3 min.").</summary>
    public static string ForMinutes(string format, int seconds) =>
        string.Format(Lang.CurrentNumbers, format, (seconds / 60.0).ToString("0.#", Lang.CurrentNumbers));

    private string BonusText(Lang l) => RewardNum switch
    {
        CodeHelicopter => HeliTokenOffer ? "" : "+ " + AmountFormat.Money(VipRewardCash),
        CodeEarn => l.RewardStationSpeedBonus,
        CodeSpeed => l.RewardTrainSpeedBonus,
        CodeFasterStation => l.RewardLimitlessExpBonus,
        _ => _odulBONUS.text,
    };

    private string TokenBonusText(Lang l) => RewardNum switch
    {
        CodeHelicopter => HeliTokenOffer ? "+" + Lang.Whole(VipRewardJeton) : "",
        CodeEarn or CodeSpeed or CodeFasterStation => "",
        _ => _odulBONUSJeton.text,
    };

    private static void SetText(Text t, string s) { if (t != null) t.text = s; }

    /// <summary>The helicopter's tokens, raised by the permanent helicopter percentage.</summary>
    public static int HeliTokens(int drawn) =>
        (int)Math.Floor(drawn + drawn / 100.0 * GameManager.PermanentVipHeliKazanc);

    /// <summary>Ten minutes of income, raised by the permanent helicopter percentage; nothing for an income that is no number.</summary>
    public static double HeliCash(double secondlyCash)
    {
        if (!double.IsFinite(secondlyCash) || secondlyCash < 0) secondlyCash = 0;
        var cash = secondlyCash * HeliCashSeconds;
        return cash + cash / 100 * GameManager.PermanentVipHeliKazanc;
    }

    /// <summary>Resets the panel when it opens (called by <see cref="ReklamAlaniOnEnable"/>).</summary>
    public void AddOnEnable()
    {
        // An offer taken before the service's own start starts it, so its video loads while the panel is read.
        if (rewardBasedVideo == null && _running) StartLate();
        _rewardGetLoadingBtnUstu?.SetActive(false);
        if (_rewardget != null) _rewardget.interactable = true;
        _done?.SetActive(false);
        _VipRewardJeton?.SetActive(false);
        odulverildi = false;
        textayarlandimi = false;
    }

    /// <summary>Asks the service for the next video.</summary>
    public void RequestRewardBasedVideo()
    {
        var service = rewardBasedVideo ?? Platform.RewardedVideo;
        if (service.IsLoaded) { OfflineEarnings.reklamreadyforidle = true; return; }
        service.Load(RewardedUnitId);
    }

    private IEnumerator RequestGec()
    {
        yield return WaitForSeconds.Shared(RequestDelay);
        RequestRewardBasedVideo();
    }

    private IEnumerator GecKapat()
    {
        yield return WaitForSeconds.Shared(CloseDelay);
        _rewardGetLoadingBtnUstu?.SetActive(false);
        if (_rewardget != null) _rewardget.interactable = true;
        _done?.SetActive(false);
        _VipRewardJeton?.SetActive(false);
        odulverildi = false;
        yield return WaitForSeconds.Shared(0.01f);
        Panel?.SetActive(false);
        textayarlandimi = false;
    }

    // ---- the service's events ----

    public void HandleRewardBasedVideoLoaded()
    {
        OfflineEarnings.reklamreadyforidle = true;
    }

    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        OfflineEarnings.reklamreadyforidle = false;
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    public void HandleRewardBasedVideoRewarded(string type, double amount)
    {
        // A reward from a showing that is not ours, or a second one for the same showing, grants nothing.
        if (!showing)
        {
            Log.Info("HandleRewardBasedVideoRewarded: no showing under way, nothing granted");
            return;
        }
        showing = false;
        odulverildi = false;
        Oduller();
    }

    public void HandleRewardBasedVideoClosed()
    {
        var cut = showing;
        showing = false;
        if (cut)
        {
            // Closed before its end: no reward, and the offer can be taken again.
            _rewardGetLoadingBtnUstu?.SetActive(false);
            if (_rewardget != null) _rewardget.interactable = true;
        }
        if (!destroyed && gameObject.activeInHierarchy) StartRoutine(RequestGec());
        Log.Info("HandleRewardBasedVideoClosed event received");
    }
}
