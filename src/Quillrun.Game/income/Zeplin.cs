using System.Collections;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// One zeppelin, sent by the game tick every half minute while the line earns: it waits 3 s,
/// then crosses the sky on one of five routes for 16 s and goes. Tapped, it pays twenty seconds
/// of income plus 1,000 with a burst and the amount over it, once.
/// </summary>
public class Zeplin : Behaviour, IAmountLabels
{
    public const int Routes = 5;
    public const float HiddenSeconds = 3f;
    public const float FlightSeconds = 16f;
    public const float GoneAfterCollectSeconds = 4f;
    public const double IncomeSeconds = 20;
    public const double Bonus = 1000;

    public double _VerilecekPara;
    public SceneObject _zeplin;
    public SceneObject _effects;
    public Text _verilecektext;
    public SceneObject _zeplincanvas;
    public Animator _anims;
    public int animnum;
    public bool aldim;
    /// <summary>The tap target; it takes taps only while the zeppelin shows.</summary>
    public Collider _tapArea;

    // Read when yielded and never changed: shared by every zeppelin, so a flight allocates nothing after its creation.
    private static readonly WaitForSeconds HiddenWait = new(HiddenSeconds);
    private static readonly WaitForSeconds FlightWait = new(FlightSeconds);
    private static readonly WaitForSeconds PageWait = new(0.1f);
    private static readonly WaitForSeconds GoneWait = new(GoneAfterCollectSeconds);

    /// <summary>Twenty seconds of income plus 1,000; an income that is no number counts as none.</summary>
    public static double Payout(double secondlyCash) =>
        (double.IsFinite(secondlyCash) && secondlyCash > 0 ? secondlyCash : 0) * IncomeSeconds + Bonus;

    protected override void Awake()
    {
        _VerilecekPara = Payout(GameManager.SecondlyCash);
        animnum = Platform.Random.Range(1, Routes + 1);
        _anims?.SetBool("anim" + animnum, true);
        _zeplin?.SetActive(false);
        _effects?.SetActive(false);
        if (_tapArea != null) _tapArea.enabled = false;
        StartRoutine(Flight());
    }

    private IEnumerator Flight()
    {
        yield return HiddenWait;
        if (!aldim)
        {
            _zeplin?.SetActive(true);
            if (_tapArea != null) _tapArea.enabled = true;
        }
        yield return FlightWait;
        if (!aldim) SceneObject.Destroy(gameObject);
    }

    protected override void OnTapped()
    {
        if (aldim) return;
        GameManager.PageAcildi = true;
        ClickedZeplin();
    }

    /// <summary>A new notation: a payout still showing is written again in it.</summary>
    public void RewriteAmounts()
    {
        if (aldim && _verilecektext != null) _verilecektext.text = "$" + AmountFormat.Amount(_VerilecekPara);
    }

    public void ClickedZeplin()
    {
        if (aldim) return;
        aldim = true;
        StartRoutine(PageBack());
        SoundManager.instance?.RandomizeSfx(SoundManager._bubble);
        if (_anims != null) _anims.speed = 0;
        _zeplin?.SetActive(false);
        _effects?.SetActive(true);
        _zeplincanvas?.SetActive(false);
        if (_tapArea != null) _tapArea.enabled = false;
        if (_verilecektext != null) _verilecektext.text = "$" + AmountFormat.Amount(_VerilecekPara);
        GameStatistics.ZeppelinCollected();
        GameManager.AddCash(_VerilecekPara);
        GameManager.SaveCash();
        StartRoutine(GoAway());
    }

    private IEnumerator PageBack()
    {
        yield return PageWait;
        GameManager.PageAcildi = OpenPanels.AnyOpen;
    }

    private IEnumerator GoAway()
    {
        yield return GoneWait;
        SceneObject.Destroy(gameObject);
    }
}
