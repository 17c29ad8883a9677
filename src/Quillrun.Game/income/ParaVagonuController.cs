using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// The golden money train on its own loop. Each time it reaches its collection point it stops
/// and offers a collect button worth thirty seconds of the line's income (plus the permanent
/// money-wagon percentage); a tap on it while it runs gives it a short burst of speed. The
/// golden wagons bought in the shop show behind it, by count.
/// </summary>
public partial class ParaVagonuController
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot ParaVagonuBekliyor = SaveSlot.Of<Saves>(SaveKeys.ParaVagonuBekliyor);
        public static readonly SaveSlot ToplananToplamParaVagonu = SaveSlot.Of<Saves>(SaveKeys.ToplananToplamParaVagonu);
    }

    // The last collection's payout; its label is bound to it from the first collection on.
    private readonly Value<double> _payout = new();

    private void ShowPayout(double payout)
    {
        _payout.Current = payout;
        if (_paravagonucashtext != null && _paravagonucashtext.binding == null) _paravagonucashtext.BindAmount(_payout, AmountFormat.Money);
    }

    /// <summary>Seconds of income one collection pays.</summary>
    public const double PayoutSeconds = 30;
    public const float TapBurst = 7f;
    public const float BurstFadePerSecond = 3.3f;
    public const string CashCollectedParam = "CashCollected";
    /// <summary>Top speed when none was loaded (a new game's seed).</summary>
    public const float DefaultTopSpeed = 2f;

    public Animator _TrainControlAnim;
    public SceneObject CollectEffect;
    public Text _paravagonucashtext;
    public bool _trainyavasladicekildi;
    public SceneObject _buttonCollect;
    public float Clickspeed;

    /// <summary>Collections so far in this scene's life (for tests and the quest counter's check).</summary>
    public int collections { get; private set; }

    private static float TopSpeed => MaxTrenHizi > 0 ? MaxTrenHizi : DefaultTopSpeed;

    protected override void Awake()
    {
        _TrainControlAnim ??= GetComponent<Animator>();
        TrenSimdikiHizi = TopSpeed;
        _trendurdu = _trenistasyonda = false;
        _buttonCollect?.SetActive(false);
        CollectEffect?.SetActive(false);
        VagonAc();
        WaitAgainWhereItWaited();
    }

    /// <summary>
    /// A game closed while the money train waited at its stop opens with it waiting there still,
    /// its collect button shown, instead of sending it round its loop again for the payout.
    /// </summary>
    private void WaitAgainWhereItWaited()
    {
        if (!SaveGateway.Has(SaveKeys.ParaVagonuBekliyor)) return;
        var state = _TrainControlAnim?.GetCurrentState(0);
        if (state == null) return;
        _TrainControlAnim.Play(state, 0, SaveGateway.GetFloat(SaveKeys.ParaVagonuBekliyor));
        _trenistasyonda = _trendurdu = true;
    }

    /// <summary>Where on its loop the money train stands, 0 to 1.</summary>
    private float LoopPlace()
    {
        var t = _TrainControlAnim?.GetNormalizedTime(0) ?? 0f;
        t -= MathF.Floor(t);
        return t >= 1f ? 0f : t;
    }

    protected override void Update()
    {
        if (!_trendurdu) TrenSimdikiHizi = TopSpeed;
        else if (TrenSimdikiHizi != 0)
        {
            TrenSimdikiHizi = 0;
            VerilecekPara = Income(GameManager.SecondlyCash);
            Saves.ParaVagonuBekliyor.SetFloat(LoopPlace());
        }
        // The collect button shows while the train waits at its stop, but not during the
        // first-run tour: the tour's hands point at other controls and hold offers back.
        if (_buttonCollect != null)
        {
            var show = _trendurdu && GameManager.GuideDone == 1;
            if (_buttonCollect.activeSelf != show) _buttonCollect.SetActive(show);
        }
        var v = TrenSimdikiHizi;
        if (_TrainControlAnim != null)
            _TrainControlAnim.speed = (Clickspeed + v + v / 100f * GameManager.PermanentParaVagonuHiz) * PowerUpTimers.SpeedBoosted;
        if (Clickspeed > 0) Clickspeed = Math.Max(0, Clickspeed - BurstFadePerSecond * Time.deltaTime);
        else if (Clickspeed < 0) Clickspeed = 0;
    }

    /// <summary>Thirty seconds of an income figure; nothing for one that is no number.</summary>
    public static double Income(double secondlyCash) =>
        double.IsFinite(secondlyCash) && secondlyCash > 0 ? secondlyCash * PayoutSeconds : 0;

    /// <summary>The payout of one collection: thirty seconds of income raised by the permanent percentage.</summary>
    public static double Payout(double secondlyCash)
    {
        var p = Income(secondlyCash);
        return p + p / 100 * GameManager.PermanentParaVagonu;
    }

    /// <summary>A tap on the moving money train: a burst of speed that fades in about two seconds.</summary>
    public void Speedupper()
    {
        if (!_trendurdu) Clickspeed = TapBurst;
    }

    protected override void OnTapped() => Speedupper();

    public void TrainSpeedFixer() => TrenSimdikiHizi = TopSpeed;

    /// <summary>Shows the bought golden wagons: the first children, by count.</summary>
    public void VagonAc()
    {
        var n = Math.Clamp(Paravagonusayisi, 0, 4);
        for (var i = 0; i < 4 && i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.GetComponent<ParaVagonTakip>() == null) continue;
            child.SetActive(i < n);
        }
    }

    /// <summary>The collect button at the stop.</summary>
    public void TrainStopped()
    {
        if (!_trendurdu) return;
        CollectMoney();
        _trendurdu = _trainyavasladicekildi = _trenistasyonda = false;
        Saves.ParaVagonuBekliyor.Delete();
        _buttonCollect?.SetActive(false);
    }

    public void CollectMoney()
    {
        VerilecekPara = Income(GameManager.SecondlyCash);
        var payout = Payout(GameManager.SecondlyCash);
        GameStatistics.MoneyWagonCollected();
        GameManager.AddCash(payout);
        GameManager.SaveCash();
        Saves.ToplananToplamParaVagonu.SetInt(SaveGateway.GetInt(SaveKeys.ToplananToplamParaVagonu) + 1);
        collections++;
        SoundManager.instance?.CashSound(SoundManager._cashEarned);
        if (CollectEffect != null)
        {
            CollectEffect.SetActive(false);
            CollectEffect.SetActive(true);
        }
        ShowPayout(payout);
        VerilecekPara = 0;
        _TrainControlAnim?.SetBool(CashCollectedParam, true);
    }
}

/// <summary>Keeps a golden wagon on the money train's loop a fixed distance behind its engine.</summary>
public class ParaVagonTakip : Behaviour
{
    public float gap = 0.5f;
    public Animator _engine;

    protected override void LateUpdate()
    {
        if (_engine?.GetCurrentClip(0) is not PathClip path || path.pathLength <= 0f) return;
        var p = path.PointAt(_engine.GetNormalizedTime(0) - gap / path.pathLength, out var dir);
        var parent = _engine.transform.parent;
        if (parent != null)
        {
            p = Vector3.Transform(p, parent.localToWorldMatrix);
            dir = Vector3.TransformNormal(dir, parent.localToWorldMatrix);
        }
        transform.position = p;
        if (dir.LengthSquared() > 1e-8f) transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(dir.X, dir.Z), 0f, 0f);
    }
}
