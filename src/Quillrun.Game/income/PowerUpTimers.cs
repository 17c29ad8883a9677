using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// The timed boosts of the whole line and their three offer buttons on the main screen (five
/// times the earnings, three times the speed, express stations). Once a second it counts each
/// running boost down on its button's badge and ends it when its time is over; an offer that was
/// declined or whose boost ended comes back after a pause, once the tour is done and while the
/// game is online. The boost state itself is in the statics every earning and moving part reads.
/// </summary>
public partial class PowerUpTimers
{
    public DateTime EarnTimer;
    public DateTime SpeedTimer;
    public DateTime FasterStationTimer;
    public TimeSpan A1;
    public TimeSpan A2;
    public TimeSpan A3;
    public float timer;
    /// <summary>Seconds the express-station, earnings and speed offers have been away.</summary>
    public float timer1Opener;
    public float timer2Opener;
    public float timer3Opener;
    /// <summary>The express-station, earnings and speed offer buttons.</summary>
    public SceneObject _trainwait;
    public SceneObject _hiremanager;
    public SceneObject _speedupper;
    /// <summary>Their countdown labels; each label's parent is the badge that holds it.</summary>
    public Text _trainKacKaldi;
    public Text _hireKacKaldi;
    public Text _speedKacKaldi;
    public SceneObject _rewardadsCanvas;
    /// <summary>The HUD's group of advert offers: shown exactly while advert offers are switched on ("Adsclose" 0).</summary>
    public SceneObject _adsGroup;

    private static bool Online => Platform.Reachability.Current != Reachability.NotReachable;

    protected override void Awake()
    {
        // A boost whose time ran out while the game was closed ends before anything shows it.
        EndExpired();
        Prepare(_hiremanager, _hireKacKaldi, EarnBoosted > 1);
        Prepare(_speedupper, _speedKacKaldi, SpeedBoosted > 1);
        Prepare(_trainwait, _trainKacKaldi, FasterStationBoost);
        // Offers held back at the start (tour not done, offline) show as soon as they may.
        _heldBack = !(_hiremanager?.activeSelf ?? true) || !(_speedupper?.activeSelf ?? true) || !(_trainwait?.activeSelf ?? true);
        Countdown();
    }

    private bool _heldBack;

    private void ShowHeldBack()
    {
        if (GameManager.GuideDone != 1 || !Online) return;
        _heldBack = false;
        if (EarnBoosted <= 1) _hiremanager?.SetActive(true);
        if (SpeedBoosted <= 1) _speedupper?.SetActive(true);
        if (!FasterStationBoost) _trainwait?.SetActive(true);
    }

    /// <summary>A running boost shows as its greyed button with the badge; an idle offer shows only when it may be offered.</summary>
    private static void Prepare(SceneObject button, Text label, bool running)
    {
        if (button == null) return;
        var b = button.GetComponent<Button>();
        label?.transform.parent?.gameObject.SetActive(running);
        if (b != null) b.interactable = !running;
        button.SetActive(running || GameManager.GuideDone == 1 && Online);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        timer += dt;
        if (timer > 1f)
        {
            Countdown();
            timer = 0;
        }

        if (GameManager.GuideDone != 1) return;
        if (_heldBack) ShowHeldBack();
        Reopen(_hiremanager, _hireKacKaldi, EarnBoosted > 1, ref timer2Opener, EarnOfferReturn, dt);
        Reopen(_speedupper, _speedKacKaldi, SpeedBoosted > 1, ref timer3Opener, SpeedOfferReturn, dt);
        Reopen(_trainwait, _trainKacKaldi, FasterStationBoost, ref timer1Opener, FasterStationOfferReturn, dt);
    }

    /// <summary>The once-a-second step: badges of running boosts, and the end of those whose time is over.</summary>
    private void Countdown()
    {
        // The settings can switch advert offers off or on while the game runs.
        var offersOn = SaveGateway.GetInt(SaveKeys.Adsclose) == 0;
        if (_adsGroup != null && _adsGroup.activeSelf != offersOn) _adsGroup.SetActive(offersOn);
        if (EarnBoosted > 1) Tick(_hiremanager, _hireKacKaldi, SaveKeys.EarnTimerPUS, EarnSeconds, ref EarnTimer, ref A1, ref timer2Opener, EndEarn);
        if (SpeedBoosted > 1) Tick(_speedupper, _speedKacKaldi, SaveKeys.SpeedTimerPUS, SpeedSeconds, ref SpeedTimer, ref A2, ref timer3Opener, EndSpeed);
        if (FasterStationBoost) Tick(_trainwait, _trainKacKaldi, SaveKeys.FasterStationTimerPUS, FasterStationSeconds, ref FasterStationTimer, ref A3, ref timer1Opener, EndFasterStation);
        // The reputation boost is only sold in the shop; its entry shows its time.
        if (ReputationBoosted > 1 && Over(SaveKeys.ReputationTimerPUS, ReputationSeconds)) EndReputation();
    }

    private static void Tick(SceneObject button, Text label, string stampKey, int duration,
        ref DateTime start, ref TimeSpan elapsed, ref float opener, Action end)
    {
        var e = Elapsed(stampKey);
        if (e != null)
        {
            elapsed = TimeSpan.FromSeconds(e.Value);
            start = Platform.Clock.UtcNow - elapsed;
        }
        var left = e == null ? 0 : Math.Max(0, duration - (int)Math.Floor(e.Value));
        if (label != null)
        {
            var text = CountdownText(left);
            if (label.text != text) label.text = text;
        }
        var b = button?.GetComponent<Button>();
        if (b != null && b.interactable)
        {
            label?.transform.parent?.gameObject.SetActive(true);
            b.interactable = false;
            opener = 0;
        }
        if (button != null && !button.activeSelf) button.SetActive(true);

        if (e == null || e.Value > duration)
        {
            end();
            label?.transform.parent?.gameObject.SetActive(false);
            if (b != null) b.interactable = true;
            button?.SetActive(false);
        }
    }

    private static void Reopen(SceneObject button, Text label, bool running, ref float opener, float returnSeconds, float dt)
    {
        if (button == null || running || button.activeSelf) return;
        opener += dt;
        if (opener <= returnSeconds) return;
        // Offline, the offer waits another interval.
        if (Online) button.SetActive(true);
        var b = button.GetComponent<Button>();
        if (b != null) b.interactable = true;
        label?.transform.parent?.gameObject.SetActive(false);
        opener = 0;
    }

    // ---- the offer buttons ----

    /// <summary>Offers five times the earnings for a video (reward code 2).</summary>
    public void EarnBoos5x() => Offer(RewardAdsManager.CodeEarn);

    /// <summary>Offers three times the speed for a video (reward code 3).</summary>
    public void SpeedUp3x() => Offer(RewardAdsManager.CodeSpeed);

    /// <summary>Offers express stations for a video (reward code 4).</summary>
    public void FasterStation() => Offer(RewardAdsManager.CodeFasterStation);

    private void Offer(int code)
    {
        if (GameManager.PageAcildi) return;
        RewardAdsManager.RewardNum = code;
        _rewardadsCanvas?.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }
}
