using System.Collections;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// The VIP helicopter's landing pad, which runs its whole visit: every 80 s of play (once the tour
/// is done, and while online) the helicopter flies in, lands with its rotor slowing down and waits
/// until it is tapped; the tap offers a rewarded video worth a handful of tokens or ten minutes of
/// income, and after the answer it flies off.
/// </summary>
public class MidHeliVipReklam : Behaviour
{
    public const float Period = 80f;
    public const string HelicopterTag = "Helikopter";
    public const string ArrivingParam = "HeliGeliyor";
    public const string LandedParam = "HeliDuruyor";
    public const string LeavingParam = "HeliGidiyor";
    public const float LandingSeconds = 1.8f;
    public const float LeavingSeconds = 7f;
    /// <summary>The rotor's speed while landing, step by step every 0.3 s.</summary>
    public static readonly float[] RotorSteps = { 0.7f, 0.5f, 0.3f, 0.2f };

    /// <summary>The helicopter's reward: 1 tokens, 2 cash.</summary>
    public static int VipRewardNum { get => VipRewardNumValue.Current; set => VipRewardNumValue.Current = value; }
    /// <summary>The value behind <see cref="VipRewardNum"/>, on the game's reset list.</summary>
    public static readonly Value<int> VipRewardNumValue = GameStatics.Fresh(0);

    public Animator _heligelisgidis;
    public Animator _helidonus;
    public bool _heligeliyor;
    public bool _heliduruyor;
    public SceneObject _rewardadsCanvas;
    public float helitimer;

    /// <summary>The offer of this visit is open; taps on the helicopter wait for its answer.</summary>
    public bool offerOpen { get; private set; }
    /// <summary>The helicopter is flying off.</summary>
    public bool leaving { get; private set; }

    private SceneObject Helicopter => _heligelisgidis?.gameObject;

    protected override void Awake()
    {
        Helicopter?.SetActive(false);
    }

    protected override void Update()
    {
        if (GameManager.GuideDone != 1) return;
        helitimer += Time.deltaTime;
        if (helitimer > Period && !_heligeliyor && !_heliduruyor && !leaving)
        {
            if (Platform.Reachability.Current != Reachability.NotReachable) Arrive();
            helitimer = 0;
        }
    }

    private void Arrive()
    {
        var heli = Helicopter;
        if (heli == null) return;
        heli.SetActive(true);
        _heligeliyor = true;
        _heligelisgidis.SetBool(LeavingParam, false);
        _heligelisgidis.SetBool(LandedParam, false);
        _heligelisgidis.SetBool(ArrivingParam, true);
        if (_helidonus != null) _helidonus.speed = 1f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || other.tag != HelicopterTag || !_heligeliyor) return;
        _heligelisgidis.SetBool(ArrivingParam, false);
        _heligelisgidis.SetBool(LandedParam, true);
        helitimer = 0;
        StartRoutine(Landing());
    }

    private IEnumerator Landing()
    {
        yield return WaitForSeconds.Shared(LandingSeconds);
        if (_helidonus != null) _helidonus.speed = 0.9f;
        _heligeliyor = false;
        _heliduruyor = true;
        foreach (var step in RotorSteps)
        {
            yield return WaitForSeconds.Shared(0.3f);
            if (!_heliduruyor) yield break;
            if (_helidonus != null) _helidonus.speed = step;
        }
    }

    /// <summary>The tap on the waiting helicopter: offers the video (reward code 1).</summary>
    public void ReklamBarGoster()
    {
        if (!_heliduruyor || offerOpen || leaving || CameraHandler.flag || GameManager.PageAcildi) return;
        RewardAdsManager.RewardNum = RewardAdsManager.CodeHelicopter;
        VipRewardNum = Platform.Random.Range(1, 3);
        // A line that has earned nothing measurable yet (a new age before its first payouts) would
        // be offered "+ $0" for a video: it is offered the tokens instead.
        if (!(RewardAdsManager.HeliCash(GameManager.SecondlyCash) >= 1)) VipRewardNum = 1;
        offerOpen = true;
        _rewardadsCanvas?.SetActive(true);
        helitimer = 0;
    }

    /// <summary>Sends the helicopter away (after its reward, or when the offer is declined).</summary>
    public void HeliGidiyor()
    {
        if (leaving) return;
        leaving = true;
        offerOpen = false;
        _heligelisgidis?.SetBool(LandedParam, false);
        _heligelisgidis?.SetBool(LeavingParam, true);
        helitimer = 0;
        _heliduruyor = false;
        if (_helidonus != null) _helidonus.speed = 1f;
        StartRoutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return WaitForSeconds.Shared(LeavingSeconds);
        _heligelisgidis?.SetBool(LeavingParam, false);
        _heligeliyor = false;
        _heliduruyor = false;
        leaving = false;
        Helicopter?.SetActive(false);
    }
}
