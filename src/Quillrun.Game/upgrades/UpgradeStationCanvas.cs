using Quillrun.Engine.State;
using System.Collections;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The station upgrade panel, opened by tapping an owned station. It shows the station's
/// figures and sells three repeatable upgrades (bus speed, bus capacity, station capacity) in
/// milestone rows: each finished row raises the station level and pays reputation and a bonus,
/// and every 50 levels a mega upgrade multiplies the ticket price. The player can step to the
/// next or previous opened station without closing it. The panel changes a station only through
/// the station's own setters.
/// </summary>
public partial class UpgradeStationCanvas : Behaviour
{
    public const float StepWait = 0.05f;
    public const float ShortWait = 0.01f;
    public const float CloseWait = 0.02f;
    public const float RestingZoom = 6.37f;
    /// <summary>Bus trips this short (seconds) are as fast as a bus goes: the speed upgrade reads "MAX".</summary>
    public const float FastestBusTime = 0.4f;
    /// <summary>The milestone's extra speed step is given only while a trip takes less than this.</summary>
    public const float ExtraSpeedBelow = 40f;
    public const int StepReputation = 5;
    public const int MilestoneReputation = 20;
    public const int MegaLevelStep = 50;
    public const float NoWayShowSeconds = 1.5f;
    public const string StatEffect = "StationUpgradeStatEffect";
    public const string LevelEffect = "StationUpgradeLvlEffect";
    public const string EnableAnimState = "UpgradeStationEnableAnim";

    public float KacinciBolgeAgeSectionSet = 1f;
    public string _stationName;
    public int MilestoneMax = 10;
    public StationControl _station;
    public Transform MyCamera;

    // captions
    public Text _approxEarning, _stationLevel, _stationCapacity, _ticketPrice, _ringSpeed, _ringCapacity, _trainWait;
    // values
    public Text _approxEarningBirim, _stationCapacityBirim, _ticketPriceBirim, _ringSpeedBirim, _ringCapacityBirim, _trainbeklemesuresiBirim;
    public Text _TrainStatsLang, _stationUpgLang, _stationSubtitleinfo, _trainbeklemesuresi;
    /// <summary>The title label (station name and the word for station).</summary>
    public Text _titleText;
    /// <summary>The word over the level figure.</summary>
    public Text _levelCaption;
    /// <summary>The labels of the six manager badges.</summary>
    public readonly Text[] _managerBadgeTexts = new Text[6];

    /// <summary>Holds one manager badge per station (child n − 1 for station n).</summary>
    public SceneObject _managerarea;
    public bool checkfirst;
    public Text _noway, _changestation;
    public StationControl _station1forChange, _station2forChange, _station3forChange, _station4forChange, _station5forChange, _station6forChange;
    public SceneObject _nowWayforChange;
    public Animator _animplay;

    public readonly StationUpgradeGroup BusSpeed = new(StationUpgradeKind.BusSpeed, SaveKeys.RinghiziupgkacBase, SaveKeys.AktifSatirMilestoneRingHiziBase);
    public readonly StationUpgradeGroup BusCapacity = new(StationUpgradeKind.BusCapacity, SaveKeys.RingkonforupgkacBase, SaveKeys.AktifSatirMilestoneRingKonforBase);
    public readonly StationUpgradeGroup StationCapacity = new(StationUpgradeKind.StationCapacity, SaveKeys.istasyonkapasiteupgkacBase, SaveKeys.AktifSatirMilestoneistasyonkapasiteBase);

    public int AktifMilestoneMegaUpgrade = MegaLevelStep;
    public int AktifSatirMilestoneMegaUpgrade = 1;

    public Animator _anim_traincooldown, _anim_averageearnings, _anim_capacity, _anim_ticketprice, _anim_ringspeed, _anim_ringcapacity, _anim_Generallvl;

    // The names the game gives each group's values.
    public int ringhiziupgkac { get => BusSpeed.Count; set => BusSpeed.Count = value; }
    public int ringkonforupgkac { get => BusCapacity.Count; set => BusCapacity.Count = value; }
    public int istasyonkapasiteupgkac { get => StationCapacity.Count; set => StationCapacity.Count = value; }
    public double ringhiziupgfiyatguncel => BusSpeed.Price;
    public double ringkonforupgfiyatguncel => BusCapacity.Price;
    public double istasyonkapasiteupgfiyatguncel => StationCapacity.Price;
    public int AktifMilestoneRingHizi => BusSpeed.Target;
    public int AktifMilestoneRingKonfor => BusCapacity.Target;
    public int AktifMilestoneistasyonkapasite => StationCapacity.Target;
    public int AktifSatirMilestoneRingHizi => BusSpeed.Row;
    public int AktifSatirMilestoneRingKonfor => BusCapacity.Row;
    public int AktifSatirMilestoneistasyonkapasite => StationCapacity.Row;
    public float ringhiziupgkatsayici => BusSpeed.Multiplier;
    public float ringkonforupgkatsayici => BusCapacity.Multiplier;
    public float istasyonkapasiteupgkatsayici => StationCapacity.Multiplier;
    public Button _ringhiziupgbtn => BusSpeed._button;
    public Button _ringkonforupgbtn => BusCapacity._button;
    public Button _istasyonkapasiteupgbtn => StationCapacity._button;
    public Slider _sliderRinghizi => BusSpeed._slider;
    public Slider _sliderRingkonfor => BusCapacity._slider;
    public Slider _slideristasyonkapasite => StationCapacity._slider;

    /// <summary>
    /// The station whose counts and rows are in memory (0 while none is). Counts are saved under
    /// this number, never under the number of a station being switched to.
    /// </summary>
    public int LoadedStation { get; private set; }

    /// <summary>The set-up has finished for the shown station: steps, switches and holds are taken.</summary>
    public bool Ready => _ready && !_closing;

    private bool _ready;
    private bool _closing;
    private bool _switching;
    private Routine _setup;
    private float _noWayTimer;

    private static readonly AudioClip[] SpendClip = new AudioClip[1];
    private static readonly AudioClip[] ClickClip = new AudioClip[1];
    private static readonly WaitForSeconds Step = new(StepWait);
    private static readonly WaitForSeconds Short = new(ShortWait);
    private static readonly WaitForSeconds CloseStep = new(CloseWait);

    /// <summary>The six stations in number order (for next and previous).</summary>
    public StationControl StationNumber(int n) => n switch
    {
        1 => _station1forChange,
        2 => _station2forChange,
        3 => _station3forChange,
        4 => _station4forChange,
        5 => _station5forChange,
        6 => _station6forChange,
        _ => null,
    };

    // ---- showing -------------------------------------------------------------------------------

    protected override void Start() => checkfirst = true;

    protected override void OnEnable()
    {
        _closing = false;
        _switching = false;
        HideNoWay();
        _animplay?.Play(EnableAnimState, -1, 0f);
        BuyAmount.Changed += OnBuyAmountChanged;
        BindLabels();
        // The station fills the panel's figures right after showing it, in the same call: the
        // set-up reads them from its first wait on.
        BeginSetup();
    }

    protected override void OnDisable()
    {
        BuyAmount.Changed -= OnBuyAmountChanged;
        _ready = false;
        _closing = false;
        _switching = false;
        _setup = null;
    }

    private void BeginSetup()
    {
        _ready = false;
        if (_setup != null && !_setup.IsDone) StopRoutine(_setup);
        _setup = StartRoutine(FindStation());
    }

    /// <summary>The set-up: find the shown station, set the multipliers, load counts and rows, fill every label.</summary>
    private IEnumerator FindStation()
    {
        _ready = false;
        LoadedStation = 0;
        yield return Step;
        int n = _stationNum;
        _station = StationNumber(n);
        yield return Step;
        _station ??= StationNumber(_stationNum);
        yield return Step;
        if (_station == null || _station._istasyonNumarasi != _stationNum)
        {
            // No station of that number in this scene: the panel shows nothing it could sell.
            Log.Info("Station panel: no station " + _stationNum + " to show");
            yield break;
        }
        n = _stationNum;
        UpgradeFiyatKatsayici();
        MegaUpgradeChecker();
        yield return Short;
        RingHiziStart();
        RingKonforStart();
        istasyonKapasiteStart();
        LoadedStation = n;
        yield return Short;
        RingHiziChecker();
        RingKonforChecker();
        istasyonKapasiteChecker();
        JustforStart();
        _ready = true;
        RefreshPlans(force: true);
        ShowAffords();
        RefreshButtons();
    }

    /// <summary>The three price multipliers of the shown station.</summary>
    public void UpgradeFiyatKatsayici()
    {
        BusSpeed.Multiplier = StationUpgradePrices.Multiplier(_stationNum, StationUpgradeKind.BusSpeed);
        BusCapacity.Multiplier = StationUpgradePrices.Multiplier(_stationNum, StationUpgradeKind.BusCapacity);
        StationCapacity.Multiplier = StationUpgradePrices.Multiplier(_stationNum, StationUpgradeKind.StationCapacity);
    }

    private void MegaUpgradeChecker()
    {
        AktifSatirMilestoneMegaUpgrade = SaveGateway.GetInt(SaveKeys.For(SaveKeys.AktifSatirMilestoneMegaUpgradeBase, _stationNum));
        AktifMilestoneMegaUpgrade = AktifSatirMilestoneMegaUpgrade * MegaLevelStep;
        _stationUpgLang.Rewrite();
    }

    private void RingHiziStart() => LoadGroup(BusSpeed);
    private void RingKonforStart() => LoadGroup(BusCapacity);
    private void istasyonKapasiteStart() => LoadGroup(StationCapacity);

    private void LoadGroup(StationUpgradeGroup g)
    {
        // The gateway reads a missing or damaged count or row as a new station's 1.
        g.Count = SaveGateway.GetInt(SaveKeys.For(g.CountKeyBase, _stationNum));
        g.Row = SaveGateway.GetInt(SaveKeys.For(g.RowKeyBase, _stationNum));
        g.Target = MilestoneMax * g.Row;
    }

    // ---- every frame ------------------------------------------------------------------------------

    protected override void Update()
    {
        RefreshPlans();
        TickAfford();
        RefreshButtons();

        if (_noWayTimer > 0f)
        {
            _noWayTimer -= Time.deltaTime;
            if (_noWayTimer <= 0f) HideNoWay();
        }
    }

    /// <summary>Each button can be pressed exactly when what it buys at the chosen amount can be paid (and bus speed is not at its best).</summary>
    private void RefreshButtons()
    {
        bool ready = Ready;
        SetInteractable(BusSpeed, ready && CanPay(BusSpeed) && ringhizikac > FastestBusTime);
        SetInteractable(BusCapacity, ready && CanPay(BusCapacity));
        SetInteractable(StationCapacity, ready && CanPay(StationCapacity));
    }

    // The plan's total against the cash of this frame: the plan itself is counted again only a few times a second.
    private static bool CanPay(StationUpgradeGroup g) => g.Plan.Steps > 0 ? g.Plan.Total <= GameManager.Para : g.Price <= GameManager.Para;

    private static void SetInteractable(StationUpgradeGroup g, bool on)
    {
        if (g._button != null && g._button.interactable != on) g._button.interactable = on;
    }

    // ---- next and previous --------------------------------------------------------------------

    /// <summary>Shows the next opened station (station n + 1), or the no-way notice.</summary>
    public void NextStation() => SwitchTo(+1);

    /// <summary>Shows the previous opened station (station n − 1), or the no-way notice.</summary>
    public void PastStation() => SwitchTo(-1);

    /// <summary>Whether station <paramref name="n"/> exists here and has been opened.</summary>
    public bool CanShow(int n)
    {
        if (n < 1 || n > 6) return false;
        var s = StationNumber(n);
        return s != null && SaveGateway.Has(SaveKeys.For(SaveKeys.StationUnlockedBase, n));
    }

    private void SwitchTo(int direction)
    {
        // A tap while the panel is still setting up (or switching, or closing) is not taken:
        // the shown number and the counts in memory may not belong together yet.
        if (!Ready || _switching) return;
        int from = _stationNum;
        int to = from + direction;
        if (!CanShow(to))
        {
            ShowNoWay();
            return;
        }
        _switching = true;
        _ready = false;
        StartRoutine(Switching(from, to));
    }

    private IEnumerator Switching(int from, int to)
    {
        yield return Step;
        istasyonKapasiteKaydet();
        RingHiziKaydet();
        RingKonforKaydet();
        yield return Step;
        // Tested again: the neighbour may have changed in the meantime, and a station that is
        // not open must never be shown.
        if (_closing || _stationNum != from || !CanShow(to))
        {
            _switching = false;
            if (!_closing)
            {
                ShowNoWay();
                _ready = LoadedStation == _stationNum;
            }
            yield break;
        }
        HideManagerBadge(from);
        _animplay?.Play(EnableAnimState, -1, 0f);
        // The camera goes back to where the player was before the first station, not to the
        // station the panel showed before this one.
        var saved = CameraHandler._savedPos;
        StationNumber(to).UpgradeStation();
        CameraHandler._savedPos = saved;
        _switching = false;
        BeginSetup();
    }

    private void ShowNoWay()
    {
        _nowWayforChange?.SetActive(true);
        _noWayTimer = NoWayShowSeconds;
    }

    private void HideNoWay()
    {
        _nowWayforChange?.SetActive(false);
        _noWayTimer = 0f;
    }

    // ---- closing ------------------------------------------------------------------------------

    /// <summary>The close button: saves the counts and gives the view back.</summary>
    public void KameraDuzelt()
    {
        if (_closing || !gameObject.activeInHierarchy) return;
        _closing = true;
        StartRoutine(Cikisyap());
    }

    private IEnumerator Cikisyap()
    {
        CameraHandler.StationClicked = false;
        yield return Step;
        istasyonKapasiteKaydet();
        RingHiziKaydet();
        RingKonforKaydet();
        yield return CloseStep;
        var cam = CameraTransform();
        if (cam != null)
        {
            cam.position = CameraHandler._savedPos;
            var c = cam.gameObject.GetComponent<Camera>();
            if (c != null) c.orthographicSize = RestingZoom;
        }
        CameraHandler.StationClicked = false;
        HideManagerBadge(_stationNum);
        gameObject.SetActive(false);
        PlaySfx(ClickClip, SoundManager._click);
    }

    private Transform CameraTransform() => MyCamera ?? Camera.main?.transform;

    // ---- saving -------------------------------------------------------------------------------

    /// <summary>Saves the bus-speed count, reputation and cash.</summary>
    public void RingHiziKaydet() => SaveGroup(BusSpeed);

    /// <summary>Saves the bus-capacity count, reputation and cash.</summary>
    public void RingKonforKaydet() => SaveGroup(BusCapacity);

    /// <summary>Saves the station-capacity count, reputation and cash.</summary>
    public void istasyonKapasiteKaydet() => SaveGroup(StationCapacity);

    /// <summary>Runs the save group of one upgrade.</summary>
    public void SaveGroup(StationUpgradeKind kind) => SaveGroup(Group(kind));

    public StationUpgradeGroup Group(StationUpgradeKind kind) => kind switch
    {
        StationUpgradeKind.BusSpeed => BusSpeed,
        StationUpgradeKind.BusCapacity => BusCapacity,
        _ => StationCapacity,
    };

    private void SaveGroup(StationUpgradeGroup g)
    {
        // Nothing loaded, nothing to save: the counts in memory belong to LoadedStation only.
        if (LoadedStation <= 0) return;
        Saves.PerStation[g.CountKeyBase][LoadedStation].SetInt(g.Count);
        SaveReputation();
        SaveCash();
    }

    private static void SaveReputation() => GameManager.SaveReputation();
    private static void SaveCash() => GameManager.SaveCash();

    // ---- badge and sounds ---------------------------------------------------------------------

    private void ShowManagerBadge(int n) => SetBadge(n, true);
    private void HideManagerBadge(int n) => SetBadge(n, false);

    private void SetBadge(int n, bool shown)
    {
        var area = _managerarea?.transform;
        if (area == null || n < 1 || n > area.childCount) return;
        area.GetChild(n - 1).gameObject.SetActive(shown);
    }

    private static void PlaySfx(AudioClip[] slot, AudioClip clip)
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        slot[0] = clip;
        sm.RandomizeSfx(slot);
    }
}
