using System.Collections;
using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Income;
using Quillrun.Game.Progression;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Core;

/// <summary>
/// The game scene's global tick: keeps the cash, token and reputation totals in step with their
/// halves, lets a tap-raised game speed decay, sends a zeppelin every 30 s while income is
/// positive, and autosaves income, time and cash every 60 s. One lives in each age scene.
/// </summary>
public partial class GameManager
{
    public const string ZeplinTemplate = "Zeplin";
    public const string FollowEffectTemplate = "Effect/FollowEffect";

    /// <summary>A new game's cash.</summary>
    public const double NewGameCash = 6010;
    /// <summary>
    /// A new game's (or a new section's) income per second: nothing, since no station is open yet.
    /// The figure is saved as the base of offline earnings, so a seeded figure the line never
    /// earned would be paid out to a player who quits before the first count replaces it.
    /// </summary>
    public const string NewGameSecondlyCash = "0";

    public const float MaxTapTimeScale = 2.5f;
    public const float TapTimeScaleStep = 0.02f;
    public const float TimeScaleDecayStep = 0.2f;
    public const float TapHoldSeconds = 1f;
    public const float ZeplinPeriod = 30f;
    public const float AutosavePeriod = 60f;

    // The one game scene's manager, so the desktop can run its autosave when the window closes.
    private static GameManager _live;

    public SceneObject _namearea;
    public TrainOpening _trainopener;
    public SceneObject _train1;
    public int player_id;
    public float timerfixer;
    public Vector3 mousePos;
    public Vector3 worldPos;
    public Camera _camera;
    public Template mousefolloweffect;
    public Behaviour _graphs;
    public Template Zeplinobj;
    public float zeplintimer;
    public float SecondlySaver;

    /// <summary>
    /// When true, every tap on the open ground calls <see cref="TimeArtir"/>: not one taken by
    /// the interface, nor one on a station or a bus, which do their own thing. A scene that binds
    /// its own tap control turns this off.
    /// </summary>
    public bool speedUpOnWorldTap = true;

    private bool _tapBound;
    private bool _startDone;

    protected override void Awake()
    {
        Time.sleepTimeout = -1;
        _live = this;
    }

    protected override void OnEnable()
    {
        if (speedUpOnWorldTap && !_tapBound)
        {
            PointerDispatch.GroundTapped += OnGroundTapped;
            _tapBound = true;
        }
    }

    protected override void OnDisable() => UnbindTap();

    protected override void OnDestroy()
    {
        UnbindTap();
        if (_live == this) _live = null;
    }

    private void UnbindTap()
    {
        if (!_tapBound) return;
        PointerDispatch.GroundTapped -= OnGroundTapped;
        _tapBound = false;
    }

    private void OnGroundTapped(Vector2 _) => TimeArtir();

    protected override void Start()
    {
        // A game without stations whose train is still at its first capacity is a new game,
        // whatever "Cash" held. A station bought but still behind its unlock timer counts as a
        // station: its price was paid out of the cash a new game would hand out again.
        if (SatinAlinanToplamStation != 0 || TrainController.TrenMaxYolcuSayisi != 10 || AnyStationBought())
        {
            // A damaged figure reads as none (0) until the stations report their next payouts.
            SecondlyCash = SaveGateway.GetDouble(SaveKeys.SecondlyCash);
        }
        else
            StartForAll();

        if (double.IsNaN(Para)) StartForAll();

        SectionChanger.sectionchanging = 0;

        Time.targetFrameRate = 60;
        Time.fullScreen = true;
        Time.vSyncCount = 0;

        _trainopener = GetComponent<TrainOpening>() ?? _trainopener;
        CheckGraphicsColor();
        _startDone = true;
    }

    /// <summary>True when the save holds a bought station, opened or not.</summary>
    public static bool AnyStationBought()
    {
        for (int n = 1; n <= 6; n++)
            if (SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n))) return true;
        return false;
    }

    /// <summary>Seeds a new game's cash (6010) and income figures (nothing per second: no station earns yet).</summary>
    public static void StartForAll()
    {
        ParaDeposu = NewGameCash;
        ParaDeposu2 = 0;
        Para = ParaDeposu + ParaDeposu2;
        SaveCash();
        Saves.SavedSecondlyCash.SetText(NewGameSecondlyCash);
        Saves.SecondlyCash.SetText(NewGameSecondlyCash);
        SecondlyCash = 0;
    }

    protected override void Update()
    {
        Para = ParaDeposu + ParaDeposu2;
        GameStatistics.Played(Time.unscaledDeltaTime);
        zeplintimer += Time.deltaTime;
        Jeton = JetonDeposu + JetonDeposu2;
        Reputation = ReputationDeposu + ReputationDeposu2;

        if (_train1 != null && !_train1.activeInHierarchy && SatinAlinanToplamStation == 1 && _trainopener != null)
            _trainopener.enabled = true;

        // timerfixer is not reset here: once a second passes without a speeding tap, the
        // scale falls by 0.2 every frame until it is back at 1.
        timerfixer += Time.deltaTime;
        if (timerfixer > TapHoldSeconds && Time.timeScale > 1f) Time.timeScale -= TimeScaleDecayStep;
        if (Time.timeScale < 1f) Time.timeScale = 1f;

        // While income is not positive the timer keeps running, so the zeppelin comes in the
        // first frame income turns positive.
        if (zeplintimer > ZeplinPeriod && SecondlyCash > 0)
        {
            ZeplinCagir();
            zeplintimer = 0;
        }

        SecondlySaver += Time.deltaTime;
        if (SecondlySaver > AutosavePeriod)
        {
            SaveIncomeAndCash();
            if (NotificationDurum == 0) StartNotificationRoutine();
            SecondlySaver = 0;
        }
    }

    /// <summary>
    /// Runs the tick's autosave now (the window is closing): income per second, the time of the
    /// save and the cash total, written through at once. Does nothing outside a game scene,
    /// where the totals may not be loaded yet and saving them would overwrite the player's cash.
    /// The pending notification is left as the last minute scheduled it: rescheduling starts by
    /// cancelling it and the game would be gone before the new one is set.
    /// </summary>
    public static bool AutosaveNow()
    {
        var live = _live;
        if (live == null || live.gameObject.destroyed || !live._startDone) return false;
        RebuildTotals();
        SaveIncomeAndCash();
        SaveGateway.Flush();
        return true;
    }

    private static void SaveIncomeAndCash()
    {
        SaveSecondlyCash(SecondlyCash);
        Saves.timesaved.SetUtc(Platform.Clock.UtcNow);
        SaveCash();
        GameStatistics.Save(); // the play times too
    }

    private void StartNotificationRoutine()
    {
        var routine = SaveLocalNotification();
        if (routine != null) StartRoutine(routine);
    }

    /// <summary>The notification reschedule, as the notifications provide it; null while they do not.</summary>
    public IEnumerator SaveLocalNotification() => GameHooks.SaveLocalNotification.Provider?.Invoke(this);

    /// <summary>Speeds the game up by one tap step and shows the tap effect where the player tapped.</summary>
    public void TimeArtir()
    {
        var camera = _camera ?? Camera.main;
        var pointer = Input.mousePosition;
        mousePos = new Vector3(pointer.X, pointer.Y, 1.5f);
        if (camera != null)
        {
            worldPos = camera.ScreenToWorldPoint(mousePos);
            mousefolloweffect = Resources.LoadTemplate(FollowEffectTemplate);
            SceneObject.Instantiate(mousefolloweffect, worldPos, Quaternion.Identity);
        }

        // At 2.5 or above a tap only shows the effect and does not restart the one-second hold.
        if (Time.timeScale < MaxTapTimeScale)
        {
            Time.timeScale += TapTimeScaleStep;
            timerfixer = 0;
        }
    }

    /// <summary>Sends one zeppelin from the world origin (one put away after an earlier visit, or a new one); it flies by itself.</summary>
    public void ZeplinCagir()
    {
        Zeplinobj = Resources.LoadTemplate(ZeplinTemplate);
        Zeplin.Send(Zeplinobj, transform);
    }

    private void CheckGraphicsColor() => GameHooks.CheckColor.Provider?.Invoke(this);
}
