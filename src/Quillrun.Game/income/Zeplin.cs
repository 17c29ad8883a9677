using System.Collections;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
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
/// of income plus 1,000 with a burst and the amount over it, once. A zeppelin that has gone is
/// put away under its sender and sent again next time (made anew only when none waits), so a
/// visit allocates nothing once the first zeppelin is made.
/// </summary>
public class Zeplin : Behaviour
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

    /// <summary>On its visit (waiting to show, crossing the sky, or showing its payout); false once put away.</summary>
    public bool InSky { get; private set; }

    // Read when yielded and never changed: shared by every zeppelin.
    private static readonly WaitForSeconds PageWait = new(0.1f);
    private static readonly WaitForSeconds GoneWait = new(GoneAfterCollectSeconds);
    // The animator's route switches, "anim1" … "anim5", made once.
    private static readonly string[] RouteSwitches = Enumerable.Range(1, Routes).Select(r => "anim" + r).ToArray();

    // The visit's two waits, counted down on the scaled clock from the frame after they start,
    // as a routine's wait is: hidden for 3 s, then 16 s of flight.
    private enum Stage { Hidden, Flying, Over }
    private Stage _stage = Stage.Over;
    private double _wait;
    private int _stageFrame;
    private const double WaitTolerance = 1e-6;

    /// <summary>Twenty seconds of income plus 1,000; an income that is no number counts as none.</summary>
    public static double Payout(double secondlyCash) =>
        (double.IsFinite(secondlyCash) && secondlyCash > 0 ? secondlyCash : 0) * IncomeSeconds + Bonus;

    /// <summary>
    /// Sends a zeppelin from the world origin under <paramref name="sender"/>: one put away there
    /// after an earlier visit if there is one, else a new one from the template.
    /// </summary>
    public static Zeplin Send(Template template, Transform sender)
    {
        for (var i = 0; i < sender.childCount; i++)
        {
            var o = sender.GetChild(i).gameObject;
            if (o.activeSelf || o.destroyed) continue;
            var waiting = o.GetComponent<Zeplin>();
            if (waiting == null || waiting.InSky) continue;
            waiting.SendAgain();
            return waiting;
        }
        return SceneObject.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, sender)?.GetComponent<Zeplin>();
    }

    protected override void Awake() => BeginVisit();

    // A put-away zeppelin made as a new one is: at the origin, its animator back on its waiting
    // state with no route chosen, its burst at its start, its coin hint shown.
    private void SendAgain()
    {
        transform.position = System.Numerics.Vector3.Zero;
        transform.rotation = System.Numerics.Quaternion.Identity;
        if (_anims != null)
        {
            _anims.speed = 1f;
            for (var r = 0; r < RouteSwitches.Length; r++) _anims.SetBool(RouteSwitches[r], false);
            _anims.Play("Bekle", 0, 0f);
        }
        _effects?.GetComponent<Animator>()?.Play("Pop", -1, 0f);
        _zeplincanvas?.SetActive(true);
        if (_tapArea != null) _tapArea.enabled = false;
        aldim = false;
        gameObject.SetActive(true);
        BeginVisit();
    }

    private void BeginVisit()
    {
        InSky = true;
        _VerilecekPara = Payout(GameManager.SecondlyCash);
        animnum = Platform.Random.Range(1, Routes + 1);
        _anims?.SetBool(RouteSwitches[animnum - 1], true);
        _zeplin?.SetActive(false);
        _effects?.SetActive(false);
        if (_tapArea != null) _tapArea.enabled = false;
        Wait(Stage.Hidden, HiddenSeconds);
    }

    private void Wait(Stage stage, float seconds)
    {
        _stage = stage;
        _wait = seconds;
        _stageFrame = Time.frameCount;
    }

    protected override void Update()
    {
        if (_stage == Stage.Over || _stageFrame == Time.frameCount) return;
        _wait -= Time.deltaTime;
        if (_wait > WaitTolerance) return;
        if (_stage == Stage.Hidden)
        {
            if (!aldim)
            {
                _zeplin?.SetActive(true);
                if (_tapArea != null) _tapArea.enabled = true;
            }
            Wait(Stage.Flying, FlightSeconds);
            return;
        }
        _stage = Stage.Over;
        if (!aldim) PutAway();
    }

    private void PutAway()
    {
        _stage = Stage.Over;
        InSky = false;
        gameObject.SetActive(false);
    }

    protected override void OnTapped()
    {
        if (aldim) return;
        if (InSky) HoldScreen(true);
        ClickedZeplin();
    }

    // A tap on the zeppelin holds the screen for a moment, as a panel on the open-panel stack
    // (one with nothing to close), so that the same tap opens nothing under it.
    private SceneObject _tapHold;

    private void HoldScreen(bool on)
    {
        if (_tapHold == null)
        {
            if (!on) return;
            _tapHold = new SceneObject("ZeplinTapHold", transform);
            _tapHold.SetActive(false);
            _tapHold.AddComponent<PanelRoot>().onClose = static () => { };
        }
        _tapHold.SetActive(on);
    }

    public void ClickedZeplin()
    {
        if (aldim || !InSky) return;
        aldim = true;
        StartRoutine(PageBack());
        SoundManager.instance?.RandomizeSfx(SoundManager._bubble);
        if (_anims != null) _anims.speed = 0;
        _zeplin?.SetActive(false);
        _effects?.SetActive(true);
        _zeplincanvas?.SetActive(false);
        if (_tapArea != null) _tapArea.enabled = false;
        _verilecektext.Show(_ => "$" + AmountFormat.Amount(_VerilecekPara));
        GameStatistics.ZeppelinCollected();
        GameManager.AddCash(_VerilecekPara);
        GameManager.SaveCash();
        StartRoutine(GoAway());
    }

    private IEnumerator PageBack()
    {
        yield return PageWait;
        HoldScreen(false);
    }

    private IEnumerator GoAway()
    {
        yield return GoneWait;
        PutAway();
    }
}
