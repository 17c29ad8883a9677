using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Stations;

/// <summary>
/// One of the six stations of a section ("istasyon" = station). Once opened it banks the ticket
/// value of every passenger its ring buses bring, lets the waiting passengers board when the
/// train stops, and pays the bank out in proportion to those who boarded. It keeps its level,
/// waiting time, capacity and bus values (changed by the upgrade panel through the setters) and
/// shows its state: buying spot, building stage, waiting-time bar, money bar, payout effect.
/// </summary>
public partial class StationControl : Behaviour
{
    public const string StationTag = "Station";
    public const string TrainTag = "Tren";
    public const int StageCount = 11;

    /// <summary>The object name of station <paramref name="n"/> (1 to 6): what scripts and tests find it by.</summary>
    public static string ObjectName(int n) => "StationControl" + n;

    /// <summary>The station's figures and rules; the names below are the game's own for them.</summary>
    public readonly Station Figures = new();

    public int _istasyonNumarasi { get => Figures.Number; set => Figures.Number = value; }
    public string _StationName { get => Figures.Name; set => Figures.Name = value; }
    public double _Fiyat { get => Figures.BasePrice; set => Figures.BasePrice = value; }
    public double SonFiyat { get => Figures.Price; set => Figures.Price = value; }
    public int _RequiredLevel { get => Figures.RequiredLevel; set => Figures.RequiredLevel = value; }
    public double Kazandirdigi_ilk_para { get => Figures.BaseTicket; set => Figures.BaseTicket = value; }
    public int RinghiziStartSecondforGet { get => Figures.BusStartSeconds; set => Figures.BusStartSeconds = value; }
    public int Manager { get => Figures.Manager; set => Figures.Manager = value; }
    public int _istasyonalinmis { get => Figures.Opened ? 1 : 0; set => Figures.Opened = value == 1; }
    public double _istasyonKazanci { get => Figures.LastPayout; set => Figures.LastPayout = value; }
    public double _istasyonKazanciBiriken { get => Figures.Bank; set => Figures.Bank = value; }
    public int yenigelenyolcu { get => Figures.Arrivals; set => Figures.Arrivals = value; }
    public int _istasyonLevel { get => Figures.Level; set => Figures.Level = value; }
    public int MegaKazancKacx { get => Figures.Mega; set => Figures.Mega = value; }
    public float trenbeklemesuresi { get => Figures.WaitTime; set => Figures.WaitTime = value; }
    public int _bekleyenYolcuSayisi { get => Figures.Waiting; set => Figures.Waiting = value; }
    public int _bekleyenMaxYolcuSayisi { get => Figures.Capacity; set => Figures.Capacity = value; }
    public float _ringHizi { get => Figures.BusSpeed; set => Figures.BusSpeed = value; }
    public int _ringYolcuSayisi { get => Figures.BusLoad; set => Figures.BusLoad = value; }

    // The stop's steps (kazanç ver = pay out, tren burda = the train is here, seri yolcu al = boarding).
    public bool managerchecked, kazancver, kazancverildimi, trenburda, trenbeklemesuresiayarlandi, _ucretalindi, seriyolcual;
    public float _yolcualimtimer, slidersayac, timerforUpgCanvasCheckWaiters;

    // Its parts on the line and its panels, handed over by the line's builder.
    public SceneObject _buyStationcnvs, _upgradeStationcnvs, _OWNbtnStationBUY, _OWNbtnStationUPG, _managerarea;
    public SceneObject RingAlani, WaitingArea, _UlkeMat, StationObjects, _ilkSatinAlmaYeriMat, _CashEffectGozlu, _CashEffectGozsuz;
    public Text _cashearnedeffecttext1, _cashearnedeffecttext2, _cashbankaccount;
    public Slider _sliderwaittime, _aktifcashparaslider;
    public RingControl _RingControl;
    public Transform MyCamera;
    public Animator _ilkSatinAlmaYeriAnim;

    /// <summary>The station has been opened and takes part in the game.</summary>
    public bool IsOpened => Figures.Opened;

    // ---- engine moments, and its panels (StationPanels) ----
    protected override void Awake() => LoadStep();
    protected override void OnTapped() => TapStation();
    public void TapStation() => StationPanels.Tapped(this);
    /// <summary>The buy button: opens the buying panel for this station.</summary>
    public void BuyStation() => StationPanels.OpenBuying(this);
    /// <summary>Opens the upgrade panel on this station (also used by the panel to step between stations).</summary>
    public void UpgradeStation() => StationPanels.OpenUpgrade(this);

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
        if (!IsOpened) ShowBuyingSpot();
    }

    // ---- its saved state: what it shows at the start, buying, opening, the upgrade panel's setters ----

    /// <summary>What the station does when the scene starts: price, look and saved values by its state.</summary>
    private void LoadStep()
    {
        EkstraFiyatEkleyici();
        if (!Figures.Bought)
        {
            _OWNbtnStationBUY?.SetActive(true);
            _OWNbtnStationUPG?.SetActive(false);
            SetUlkeMaterial(false);
        }
        else if (!Figures.Unlocked) ShowSigns(buy: false, waiting: true, level: false);
        else
        {
            ShowSigns(buy: false, waiting: false, level: true);
            Figures.Opened = true;
            Figures.LoadOpened();
            gameObject.tag = StationTag;
            RingAlani?.SetActive(true);
            CheckStationObjects();
            if (Figures.ManagerHired)
            {
                ShowManagerBadge();
                Manager = _istasyonNumarasi;
            }
            Figures.LoadBus(); // after the ring area wakes, as its buses expect
        }
        if (transform.childCount > 1)
        {
            _CashEffectGozlu = transform.GetChild(0).gameObject;
            _CashEffectGozsuz = transform.GetChild(1).gameObject;
        }
        _sliderwaittime?.gameObject.SetActive(false);
        var spotParent = _ilkSatinAlmaYeriMat?.transform.parent;
        if (spotParent != null) _ilkSatinAlmaYeriAnim = spotParent.gameObject.GetComponent<Animator>();
        BindMoneyLabels();
    }

    /// <summary>Which of the station's three signs shows: the buy sign, the waiting marker (its unlock timer), the level pill.</summary>
    private void ShowSigns(bool buy, bool waiting, bool level)
    {
        _OWNbtnStationBUY?.SetActive(buy);
        WaitingArea?.SetActive(waiting);
        _OWNbtnStationUPG?.SetActive(level);
    }

    /// <summary>Called by the buying panel once paid: the station now waits for its unlock timer.</summary>
    public void SatinAlindi()
    {
        ShowSigns(buy: false, waiting: true, level: false);
        Figures.SaveBought();
    }

    /// <summary>Opens the station (its unlock timer ended or was paid off): first values saved, train stops here from now on.</summary>
    public void OpenStation()
    {
        gameObject.tag = StationTag;
        GameManager.SatinAlinanToplamStation = Figures.Open();
        RingAlani?.SetActive(true);
        ShowSigns(buy: false, waiting: false, level: true);
        if (StationObjects != null && StationObjects.transform.childCount > 1)
        {
            StationObjects.transform.GetChild(1).gameObject.SetActive(true);
            StationObjects.transform.GetChild(0).gameObject.SetActive(false);
        }
        SetUlkeMaterial(true);
        StationSounds.LevelUp();
    }

    // The setters the upgrade panel calls.
    public void RingHiziAyarlandi()
    {
        Figures.SaveSpeedUpBus();
        StationPanels.ShowBusTime(Figures);
    }

    public void RingKonforAyarlandi(int ringkonforkacartti) => Figures.SaveMoreBusLoad(ringkonforkacartti);
    public void istasyonKapasiteAyarlandi(int kapasitekacartti) => Figures.SaveMoreCapacity(kapasitekacartti);
    public void istasyonMegaUpgradeAyarlandi(int megaUpgkacx) => Figures.SaveMega(megaUpgkacx);

    public void istasyonLevelAyarlandi()
    {
        Figures.SaveLevelUp();
        CheckStationObjects();
        StationSounds.LevelUp();
    }
}
