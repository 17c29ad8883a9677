using System.Collections;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Audio;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Stations;

/// <summary>
/// One of the six stations of a section ("istasyon" = station). Once opened it banks the ticket
/// value of every passenger its ring buses bring, lets the waiting passengers board when the
/// train stops, and pays the bank out in proportion to those who boarded. It keeps its level,
/// waiting time, capacity and bus values (changed by the upgrade panel through the setters) and
/// shows its state: buying spot, building stage, waiting-time bar, money bar, payout effect.
/// </summary>
public class StationControl : Behaviour
{
    public const string StationTag = "Station";
    public const string TrainTag = "Tren";
    public const int StageCount = 11;

    /// <summary>Buying-spot colours: affordable (green) and not yet (red-orange).</summary>
    public static readonly Color SpotAffordable = new(0.1184032f, 0.6226415f, 0.06167675f);
    public static readonly Color SpotTooDear = new(0.6235294f, 0.2208583f, 0.06274509f);

    public int _istasyonNumarasi;
    public string _StationName;
    public double _Fiyat;
    public double SonFiyat;
    public int _RequiredLevel;
    public double Kazandirdigi_ilk_para;
    public int RinghiziStartSecondforGet;
    public int Manager;
    public bool managerchecked;
    public double ringhiziupgfiyat, ringkonforupgfiyat, istasyonkapasiteupgfiyat;
    public int _istasyonalinmis;
    public double _istasyonKazanci;
    public double _istasyonKazanciBiriken;
    public double _oldistasyonKazanci;
    public int yenigelenyolcu;
    public int _istasyonLevel;
    public int MegaKazancKacx;
    public bool kazancver;
    public bool kazancverildimi;
    public float _yolcualimtimer;
    public bool trenburda;
    public float trenbeklemesuresi = 4f;
    public bool trenbeklemesuresiayarlandi;
    public bool _ucretalindi;
    public bool seriyolcual;
    public int _bekleyenYolcuSayisi;
    public int _bekleyenMaxYolcuSayisi = 120;
    public RingControl _RingControl;
    public SceneObject _buyStationcnvs, _upgradeStationcnvs;
    public SceneObject RingAlani;
    public Transform MyCamera;
    public SceneObject _OWNbtnStationBUY, _OWNbtnStationUPG;
    public SceneObject _managerarea;
    public Slider _sliderwaittime;
    public float slidersayac;
    public SceneObject _CashEffectGozlu, _CashEffectGozsuz;
    public Text _cashearnedeffecttext1, _cashearnedeffecttext2;
    public Text _cashbankaccount;
    public float timerforUpgCanvasCheckWaiters;
    public SceneObject WaitingArea;
    public SceneObject _UlkeMat;
    public Slider _aktifcashparaslider;
    public float _ringHizi;
    public int _ringYolcuSayisi;
    public SceneObject StationObjects;
    public SceneObject _ilkSatinAlmaYeriMat;
    public Animator _ilkSatinAlmaYeriAnim;

    // Sound arguments are kept in arrays made once: the sound player takes a list of clips.
    private static readonly AudioClip[] CashEarnedClip = new AudioClip[1];
    private static readonly AudioClip[] ClickClip = new AudioClip[1];
    private static readonly AudioClip[] LevelUpClip = new AudioClip[1];
    private static readonly WaitForSeconds Hundredth = new(0.01f);

    private double _shownBank = double.NaN;

    // Boarding steps waiting out their hundredth of a second. A stop with a full train starts one
    // every 0.02 s for seconds on end, so they are timed here rather than as fresh routines each.
    private const int MaxPendingSteps = 16;
    private readonly float[] _pendingStepWait = new float[MaxPendingSteps];
    private readonly int[] _pendingStepFrame = new int[MaxPendingSteps];
    private int _pendingSteps;

    /// <summary>The station has been opened and takes part in the game.</summary>
    public bool IsOpened => _istasyonalinmis == 1;

    private string Key(string baseKey) => SaveKeys.For(baseKey, _istasyonNumarasi);

    // ---- engine moments ----------------------------------------------------------------------

    protected override void Awake() => LoadStep();

    /// <summary>What the station does when the scene starts: price, look and saved values by its state.</summary>
    private void LoadStep()
    {
        EkstraFiyatEkleyici();
        bool bought = Prefs.HasKey(Key(SaveKeys.SatinAlinanistasyonBase));
        bool unlocked = Prefs.HasKey(Key(SaveKeys.StationUnlockedBase));
        if (!bought)
        {
            _OWNbtnStationBUY?.SetActive(true);
            _OWNbtnStationUPG?.SetActive(false);
            ChangeMatClosed();
        }
        else if (!unlocked)
        {
            WaitingArea?.SetActive(true);
            _OWNbtnStationBUY?.SetActive(false);
            _OWNbtnStationUPG?.SetActive(false);
        }
        else
        {
            WaitingArea?.SetActive(false);
            _OWNbtnStationBUY?.SetActive(false);
            _OWNbtnStationUPG?.SetActive(true);
            _istasyonalinmis = 1;
            LoadOpenedValues();
            gameObject.tag = StationTag;
            RingAlani?.SetActive(true);
            CheckStationObjects();
            if (Prefs.HasKey(Key(SaveKeys.ManagerGetBase)))
            {
                ShowManagerBadge();
                Manager = Prefs.GetInt(Key(SaveKeys.ManagerGetBase));
            }
            if (Prefs.HasKey(Key(SaveKeys.RingAcikmiBase)))
            {
                _ringHizi = Prefs.GetFloat(Key(SaveKeys.ringHiziBase));
                _ringYolcuSayisi = Prefs.GetInt(Key(SaveKeys.ringYolcuSayisiBase));
            }
        }
        if (transform.childCount > 1)
        {
            _CashEffectGozlu = transform.GetChild(0).gameObject;
            _CashEffectGozsuz = transform.GetChild(1).gameObject;
        }
        _sliderwaittime?.gameObject.SetActive(false);
        var spotParent = _ilkSatinAlmaYeriMat?.transform.parent;
        if (spotParent != null) _ilkSatinAlmaYeriAnim = spotParent.gameObject.GetComponent<Animator>();
        ShowBank();
    }

    private void LoadOpenedValues()
    {
        _istasyonLevel = Prefs.GetInt(Key(SaveKeys.istasyonLevelBase));
        trenbeklemesuresi = Prefs.GetFloat(Key(SaveKeys.istasyonTrenBeklemeSuresiBase));
        _bekleyenMaxYolcuSayisi = Prefs.GetInt(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase));
        _bekleyenYolcuSayisi = Prefs.GetInt(Key(SaveKeys.istasyonBekleyenAktifYolcuSayisiBase));
        MegaKazancKacx = Prefs.GetInt(Key(SaveKeys.istasyonMegaKazancKacXBase));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOpened || !other.gameObject.CompareTag(TrainTag)) return;
        _ucretalindi = false;
        kazancver = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsOpened || !other.gameObject.CompareTag(TrainTag)) return;
        _exitRequested = true;
    }

    // The train leaves a station zone several times a minute: one routine per station, alive
    // while the station is shown, runs every exit step a hundredth of a second after the leave
    // (in the frame's routine step, as a routine started by the leave would), allocating nothing.
    private bool _exitRequested;
    private int _exitGeneration;

    protected override void OnEnable() => StartRoutine(ExitRunner());

    private IEnumerator ExitRunner()
    {
        while (true)
        {
            while (!_exitRequested) yield return null;
            _exitRequested = false;
            var generation = _exitGeneration;
            yield return Hundredth;
            if (generation == _exitGeneration) TrenExitStep();
        }
    }

    private void CancelExitStep()
    {
        _exitRequested = false;
        _exitGeneration++;
    }

    private void TrenExitStep()
    {
        trenbeklemesuresiayarlandi = false;
        kazancver = false;
        kazancverildimi = false;
        seriyolcual = true;
        trenburda = true;
    }

    protected override void OnTapped() => TapStation();

    /// <summary>A tap on the station (or its upgrade button) opens its upgrade panel when nothing else holds the view.</summary>
    public void TapStation()
    {
        if (!IsOpened || CameraHandler.StationClicked || GameManager.GuideDone != 1 || GameManager.PageAcildi || CameraHandler.flag)
            return;
        UpgradeStation();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (IsOpened) OpenedFrameStep(dt);

        // 7. The manager badge, once.
        if (!managerchecked && Manager > 0)
        {
            ShowManagerBadge();
            managerchecked = true;
        }

        // 8. The buying spot of a station still to open.
        if (IsOpened) return;
        bool affordable = GameManager.Para >= SonFiyat && GameManager.Level >= _RequiredLevel;
        var spot = _ilkSatinAlmaYeriMat?.GetComponent<MeshRenderer>();
        if (spot != null) spot.color = affordable ? SpotAffordable : SpotTooDear;
        if (_ilkSatinAlmaYeriAnim != null) _ilkSatinAlmaYeriAnim.enabled = affordable;
    }

    private void OpenedFrameStep(float dt)
    {
        // 1. Hand the train this stop's waiting time.
        if (kazancver && !trenbeklemesuresiayarlandi)
        {
            TrainController.TrainStationBeklemeSuresi =
                PowerUpTimers.FasterStationBoost || _bekleyenYolcuSayisi <= 0 ? 0.03f : trenbeklemesuresi;
            trenbeklemesuresiayarlandi = true;
        }

        // 2. The train has stopped: everyone gets off, boarding starts.
        if (kazancver && !kazancverildimi && TrainController._trendurdu)
        {
            TrainController.TrenSimdikiYolcuSayisi = 0;
            if (_bekleyenYolcuSayisi > _bekleyenMaxYolcuSayisi) _bekleyenYolcuSayisi = _bekleyenMaxYolcuSayisi;
            QueueBoardingStep();
            kazancverildimi = true;
            if (!PowerUpTimers.FasterStationBoost && _sliderwaittime != null)
            {
                _sliderwaittime.maxValue = TrainController.TrainStationBeklemeSuresi;
                _sliderwaittime.value = 0f;
                _sliderwaittime.gameObject.SetActive(true);
            }
            slidersayac = 0f;
        }

        // 3. More boarding every 0.02 s while the train stands and passengers wait.
        if (TrainController._trendurdu)
        {
            _yolcualimtimer += dt;
            if (_yolcualimtimer > 0.02f && _bekleyenYolcuSayisi > 0)
            {
                QueueBoardingStep();
                _yolcualimtimer = 0f;
            }
        }
        else seriyolcual = false;

        // 4. The collect-fares pulse pays this stop's share of the bank.
        if (TrainController.UcretleriTopla && !_ucretalindi)
        {
            if (_bekleyenYolcuSayisi != 0 || TrainController.TrenSimdikiYolcuSayisi != 0)
            {
                KazancVer();
                var effect = GameManager.GozAcik ? _CashEffectGozlu : _CashEffectGozsuz;
                effect?.SetActive(true);
            }
            trenburda = false;
            TasimaQuest();
            if (_istasyonNumarasi == 1)
                Prefs.SetInt(SaveKeys.TrenToplamTurSayisi, Prefs.GetInt(SaveKeys.TrenToplamTurSayisi) + 1);
            _ucretalindi = true;
            // The collection calls off every step still waiting: boarding steps and a train-exit step.
            CancelExitStep();
            _pendingSteps = 0;
            _sliderwaittime?.gameObject.SetActive(false);
        }

        // 5. The waiting-time bar counts the stop (redrawn in hundredths of its length: finer
        //    steps would not show on screen).
        if (_sliderwaittime != null && _sliderwaittime.gameObject.activeSelf)
        {
            slidersayac += dt;
            float step = _sliderwaittime.maxValue * 0.01f;
            if (slidersayac - _sliderwaittime.value >= step || slidersayac >= _sliderwaittime.maxValue)
                _sliderwaittime.value = slidersayac;
        }

        // 6. While the upgrade panel shows this station, it gets the waiting count once a second
        //    and the money bar gives way to the panel.
        var barHolder = _aktifcashparaslider?.transform.parent?.gameObject;
        if (UpgradeStationCanvas._stationNum == _istasyonNumarasi && CameraHandler.StationClicked)
        {
            timerforUpgCanvasCheckWaiters += dt;
            if (timerforUpgCanvasCheckWaiters > 1f)
            {
                UpgradeStationCanvas.aktifistasyondaki_insan = Math.Min(_bekleyenYolcuSayisi, _bekleyenMaxYolcuSayisi);
                timerforUpgCanvasCheckWaiters = 0f;
            }
            barHolder?.SetActive(false);
        }
        else barHolder?.SetActive(true);
    }

    // ---- buying and panels ------------------------------------------------------------------

    /// <summary>The buy button: opens the buying panel for this station and brings the camera to it.</summary>
    public void BuyStation()
    {
        if (CameraHandler.flag) return;
        _buyStationcnvs?.SetActive(true);
        BuyStationCanvas._stationStr = _StationName;
        BuyStationCanvas._levelStr = _RequiredLevel;
        BuyStationCanvas._fiyatStr = SonFiyat;
        BuyStationCanvas._stationNum = _istasyonNumarasi;
        var p = transform.position;
        MoveCamera(new System.Numerics.Vector3(p.X - 0.15f, 14.3f, p.Z - 17f), 4.5f);
        CameraHandler.StationClicked = true;
        PlaySfx(ClickClip, SoundManager._click);
    }

    /// <summary>Opens the upgrade panel on this station (also used by the panel to step between stations).</summary>
    public void UpgradeStation()
    {
        if (CameraHandler.flag) return;
        var cam = CameraTransform();
        if (cam != null) CameraHandler._savedPos = cam.position;
        _upgradeStationcnvs?.SetActive(true);
        UpgradeStationCanvas._stationStr = _StationName;
        UpgradeStationCanvas.ringhizikac = _ringHizi > 0f ? RinghiziStartSecondforGet / _ringHizi : RinghiziStartSecondforGet;
        UpgradeStationCanvas.ringkonforkac = _ringYolcuSayisi;
        UpgradeStationCanvas.istasyonkapasitekac = _bekleyenMaxYolcuSayisi;
        UpgradeStationCanvas._stationNum = _istasyonNumarasi;
        UpgradeStationCanvas.stationLevel = _istasyonLevel;
        UpgradeStationCanvas._ilkkazandirdigipara = Kazandirdigi_ilk_para;
        UpgradeStationCanvas._stationWaittime = trenbeklemesuresi;
        UpgradeStationCanvas.ringhiziupgfiyat = ringhiziupgfiyat;
        UpgradeStationCanvas.ringkonforupgfiyat = ringkonforupgfiyat;
        UpgradeStationCanvas.istasyonkapasiteupgfiyat = istasyonkapasiteupgfiyat;
        UpgradeStationCanvas.MegakazancKacx = MegaKazancKacx;
        UpgradeStationCanvas.aktifistasyondaki_insan = Math.Min(_bekleyenYolcuSayisi, _bekleyenMaxYolcuSayisi);
        var p = transform.position;
        MoveCamera(new System.Numerics.Vector3(p.X + 1.535f, 13.9f, p.Z - 17.2f), 5.5f);
        CameraHandler.StationClicked = true;
        PlaySfx(ClickClip, SoundManager._click);
    }

    private Transform CameraTransform() => MyCamera ?? Camera.main?.transform;

    private void MoveCamera(System.Numerics.Vector3 localPosition, float size)
    {
        var cam = CameraTransform();
        if (cam == null) return;
        cam.localPosition = localPosition;
        var c = cam.gameObject.GetComponent<Camera>();
        if (c != null) c.orthographicSize = size;
    }

    /// <summary>Called by the buying panel once paid: the station now waits for its unlock timer.</summary>
    public void SatinAlindi()
    {
        _OWNbtnStationBUY?.SetActive(false);
        _OWNbtnStationUPG?.SetActive(false);
        WaitingArea?.SetActive(true);
        Prefs.SetInt(Key(SaveKeys.SatinAlinanistasyonBase), 1);
    }

    /// <summary>Opens the station (its unlock timer ended or was paid off): first values saved, train stops here from now on.</summary>
    public void OpenStation()
    {
        gameObject.tag = StationTag;
        _istasyonalinmis = 1;

        int n = _istasyonNumarasi;
        Prefs.SetInt(Key(SaveKeys.istasyonLevelBase), 1);
        Prefs.SetFloat(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), n + 1);
        Prefs.SetInt(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase), 20);
        Prefs.SetInt(Key(SaveKeys.istasyonBekleyenAktifYolcuSayisiBase), 0);
        Prefs.SetInt(Key(SaveKeys.istasyonMegaKazancKacXBase), 1);
        Prefs.SetInt(Key(SaveKeys.RingAcikmiBase), 1);
        Prefs.SetFloat(Key(SaveKeys.ringHiziBase), 1f);
        Prefs.SetInt(Key(SaveKeys.ringYolcuSayisiBase), 1);
        foreach (var k in OpeningCountKeys) Prefs.SetInt(Key(k), 1);

        LoadOpenedValues();
        MegaKazancKacx = 1;
        _ringHizi = 1f;
        _ringYolcuSayisi = 1;

        RingAlani?.SetActive(true);
        int opened = Prefs.GetInt(SaveKeys.AcilanToplamistasyon) + 1;
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, opened);
        GameManager.SatinAlinanToplamStation = opened;

        WaitingArea?.SetActive(false);
        _OWNbtnStationUPG?.SetActive(true);
        _OWNbtnStationBUY?.SetActive(false);
        if (StationObjects != null && StationObjects.transform.childCount > 1)
        {
            StationObjects.transform.GetChild(1).gameObject.SetActive(true);
            StationObjects.transform.GetChild(0).gameObject.SetActive(false);
        }
        ChangeMatOpened();
        PlaySfx(LevelUpClip, SoundManager._levelup);
    }

    /// <summary>Upgrade counts and milestone rows that every opened station starts at 1.</summary>
    private static readonly string[] OpeningCountKeys =
    {
        SaveKeys.RinghiziupgkacBase, SaveKeys.RingkonforupgkacBase, SaveKeys.istasyonkapasiteupgkacBase,
        SaveKeys.AktifSatirMilestoneRingHiziBase, SaveKeys.AktifSatirMilestoneRingKonforBase,
        SaveKeys.AktifSatirMilestoneistasyonkapasiteBase, SaveKeys.AktifSatirMilestoneMegaUpgradeBase,
        SaveKeys.TrenbeklemeupgkacBase, SaveKeys.ringLevelBase, SaveKeys.AktifSatirMilestoneTrenbekelemsuresiBase,
    };

    /// <summary>The building stage shown for a level (children 0 to 10 of the building).</summary>
    public static int StageForLevel(int level) => level switch
    {
        <= 0 => 0,
        < 5 => 1,
        < 40 => 2 + (level - 5) / 5,
        < 50 => 9,
        _ => 10,
    };

    /// <summary>Shows exactly the building stage of the current level.</summary>
    public void CheckStationObjects()
    {
        if (StationObjects == null) return;
        int shown = StageForLevel(_istasyonLevel);
        var t = StationObjects.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(i == shown);
    }

    public static string MaterialPath(int age, int station, bool opened) =>
        "UlkeMats/" + age + "/Ulke" + station + (opened ? "Mat" : "SiyahBeyaz");

    public void ChangeMatClosed() => SetUlkeMaterial(false);
    public void ChangeMatOpened() => SetUlkeMaterial(true);

    private void SetUlkeMaterial(bool opened)
    {
        var r = _UlkeMat?.GetComponent<MeshRenderer>();
        if (r == null) return;
        r.material = Resources.LoadMaterial(MaterialPath(Prefs.GetInt(SaveKeys.AktifAge), _istasyonNumarasi, opened));
    }

    /// <summary>The station's price in the current age: later stations grow with the section multiplier squared.</summary>
    public void EkstraFiyatEkleyici()
    {
        int age = Prefs.GetInt(SaveKeys.AktifAge);
        if (_istasyonNumarasi == 1) SonFiyat = _Fiyat * age;
        else
        {
            float k2 = GameManager.katmanKac * GameManager.katmanKac;
            SonFiyat = _Fiyat * age * k2;
        }
    }

    // ---- money ------------------------------------------------------------------------------

    /// <summary>The ticket value of one passenger at this station now.</summary>
    public double TicketValue()
    {
        int e = _istasyonNumarasi + GameManager.Level + _istasyonLevel + TrainController.TrenKonfor / 4;
        return Kazandirdigi_ilk_para * ZelkPow.Pow(1.072f, e) * MegaKazancKacx * GameManager.katmanKac;
    }

    /// <summary>Banks the ticket value of the bus load just added to the waiting count.</summary>
    public void BiletFiyatiRingler()
    {
        double t = TicketValue();
        _istasyonKazanciBiriken += (t + t / 100 * GameManager.Permanentbiletfiyatiyuzde + t / 100 * GameManager.TrainModelPercent)
                                   * PowerUpTimers.EarnBoosted * yenigelenyolcu;
        if (_aktifcashparaslider != null)
        {
            _aktifcashparaslider.maxValue = _bekleyenMaxYolcuSayisi;
            _aktifcashparaslider.value = yenigelenyolcu + _bekleyenYolcuSayisi;
        }
        yenigelenyolcu = 0;
        ShowBank();
    }

    /// <summary>Pays the boarded passengers' share of the bank into cash.</summary>
    public void KazancVer()
    {
        double b = _istasyonKazanciBiriken;
        int w = _bekleyenYolcuSayisi;
        int n = TrainController.TrenSimdikiYolcuSayisi;
        if (w + n == 0) return;
        _istasyonKazanci = b / (w + n) * n;
        _istasyonKazanciBiriken = b - _istasyonKazanci;
        ShowBank();
        GameManager.AddCash(_istasyonKazanci);
        if (_aktifcashparaslider != null)
        {
            _aktifcashparaslider.maxValue = _bekleyenMaxYolcuSayisi;
            _aktifcashparaslider.value = w;
        }
        var shown = "+ $" + Money(_istasyonKazanci);
        if (_cashearnedeffecttext1 != null) _cashearnedeffecttext1.text = shown;
        if (_cashearnedeffecttext2 != null) _cashearnedeffecttext2.text = shown;
        CashSfx();
    }

    private static string Money(double v) => ShortScaleString.parseDouble(v, 2, 1000000);

    /// <summary>The bank label; rewritten only when the amount changed.</summary>
    private void ShowBank()
    {
        if (_cashbankaccount == null) return;
        double bank = _istasyonKazanciBiriken < 1 ? 0 : _istasyonKazanciBiriken;
        if (bank == _shownBank) return;
        _shownBank = bank;
        _cashbankaccount.text = bank < 1 ? "$0" : "$" + Money(bank);
    }

    /// <summary>Keeps the record of the most passengers boarded at one stop.</summary>
    public void TasimaQuest()
    {
        int n = TrainController.TrenSimdikiYolcuSayisi;
        if (n > Prefs.GetInt(SaveKeys.QuestMaxYolcuSayisi)) Prefs.SetInt(SaveKeys.QuestMaxYolcuSayisi, n);
    }

    /// <summary>One boarding step: the waiting passengers get on, as many as the train holds.</summary>
    public IEnumerator YolcuindirBindir()
    {
        yield return Hundredth;
        Bindir();
    }

    /// <summary>Starts a boarding step that runs a hundredth of a second from now, as <see cref="YolcuindirBindir"/> does.</summary>
    private void QueueBoardingStep()
    {
        if (_pendingSteps == MaxPendingSteps) return;
        _pendingStepWait[_pendingSteps] = 0.01f;
        _pendingStepFrame[_pendingSteps] = Time.frameCount;
        _pendingSteps++;
    }

    // After the frame's routines, like the routine form's resumption (which the station's
    // train-exit step, a routine, comes before).
    protected override void LateUpdate()
    {
        if (_pendingSteps == 0) return;
        var dt = Time.deltaTime;
        int kept = 0;
        for (int i = 0; i < _pendingSteps; i++)
        {
            // the wait starts counting in the frame after the step was started
            if (_pendingStepFrame[i] != Time.frameCount) _pendingStepWait[i] -= dt;
            if (_pendingStepWait[i] > 0f)
            {
                _pendingStepWait[kept] = _pendingStepWait[i];
                _pendingStepFrame[kept] = _pendingStepFrame[i];
                kept++;
            }
            else Bindir();
        }
        _pendingSteps = kept;
    }

    private void Bindir()
    {
        if (TrainController.TrenSimdikiYolcuSayisi <= TrainController.TrenMaxYolcuSayisi && seriyolcual)
        {
            int n = TrainController.TrenSimdikiYolcuSayisi + _bekleyenYolcuSayisi;
            _bekleyenYolcuSayisi = 0;
            if (n > TrainController.TrenMaxYolcuSayisi)
            {
                _bekleyenYolcuSayisi = n - TrainController.TrenMaxYolcuSayisi;
                n = TrainController.TrenMaxYolcuSayisi;
            }
            TrainController.TrenSimdikiYolcuSayisi = n;
        }
    }

    // ---- setters for the upgrade panel ------------------------------------------------------------

    public void RingHiziAyarlandi()
    {
        _ringHizi = _ringHizi + _ringHizi * 0.008f + 0.008f;
        UpgradeStationCanvas.ringhizikac = RinghiziStartSecondforGet / _ringHizi;
        Prefs.SetFloat(Key(SaveKeys.ringHiziBase), _ringHizi);
    }

    public void RingKonforAyarlandi(int ringkonforkacartti)
    {
        _ringYolcuSayisi += ringkonforkacartti;
        Prefs.SetInt(Key(SaveKeys.ringYolcuSayisiBase), _ringYolcuSayisi);
    }

    public void istasyonKapasiteAyarlandi(int kapasitekacartti)
    {
        _bekleyenMaxYolcuSayisi += kapasitekacartti;
        Prefs.SetInt(Key(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase), _bekleyenMaxYolcuSayisi);
    }

    public void istasyonMegaUpgradeAyarlandi(int megaUpgkacx)
    {
        MegaKazancKacx = megaUpgkacx;
        Prefs.SetInt(Key(SaveKeys.istasyonMegaKazancKacXBase), MegaKazancKacx);
    }

    public void istasyonLevelAyarlandi()
    {
        _istasyonLevel++;
        Prefs.SetInt(Key(SaveKeys.istasyonLevelBase), _istasyonLevel);
        if (!Prefs.HasKey(SaveKeys.SavedMaxStationLevel) || Prefs.GetInt(SaveKeys.SavedMaxStationLevel) < _istasyonLevel)
            Prefs.SetInt(SaveKeys.SavedMaxStationLevel, _istasyonLevel);
        if (trenbeklemesuresi > 0.5f)
        {
            trenbeklemesuresi -= 0.02f;
            Prefs.SetFloat(Key(SaveKeys.istasyonTrenBeklemeSuresiBase), trenbeklemesuresi);
        }
        CheckStationObjects();
        PlaySfx(LevelUpClip, SoundManager._levelup);
    }

    public void BeklemeHiziDusuruldu() { }
    public void BiletFiyati() { }

    // ---- look ---------------------------------------------------------------------------------

    private void ShowManagerBadge()
    {
        if (_managerarea == null) return;
        _managerarea.SetActive(true);
        var holder = _managerarea.transform.childCount > 0 ? _managerarea.transform.GetChild(0) : null;
        if (holder != null && holder.childCount >= _istasyonNumarasi && _istasyonNumarasi > 0)
            holder.GetChild(_istasyonNumarasi - 1).gameObject.SetActive(true);
    }

    private static void PlaySfx(AudioClip[] slot, AudioClip clip)
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        slot[0] = clip;
        sm.RandomizeSfx(slot);
    }

    private static void CashSfx()
    {
        var sm = SoundManager.instance;
        if (sm == null) return;
        CashEarnedClip[0] = SoundManager._cashEarned;
        sm.CashSound(CashEarnedClip);
    }
}
