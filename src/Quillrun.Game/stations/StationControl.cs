using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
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

    public int _istasyonNumarasi;
    public string _StationName;
    public double _Fiyat;
    public double SonFiyat { get => PriceValue.Current; set => PriceValue.Current = value; }
    public int _RequiredLevel;
    public double Kazandirdigi_ilk_para;
    public int RinghiziStartSecondforGet;
    /// <summary>The hired manager's number (the station's own), or 0 while none is hired.</summary>
    public int Manager;
    public bool managerchecked;
    public double ringhiziupgfiyat, ringkonforupgfiyat, istasyonkapasiteupgfiyat;
    public int _istasyonalinmis;
    public double _istasyonKazanci { get => PayoutValue.Current; set => PayoutValue.Current = value; }
    public double _istasyonKazanciBiriken { get => BankValue.Current; set => BankValue.Current = value; }
    public double _oldistasyonKazanci;
    public int yenigelenyolcu;
    public int _istasyonLevel { get => LevelValue.Current; set => LevelValue.Current = value; }

    // The figures the station's labels show (its signs, its bank, its payout effects), bound to them.
    public readonly Value<double> PriceValue = new();
    public readonly Value<double> PayoutValue = new();
    public readonly Value<double> BankValue = new();
    public readonly Value<int> LevelValue = new();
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

    private static readonly WaitForSeconds Hundredth = new(0.01f);

    /// <summary>The station has been opened and takes part in the game.</summary>
    public bool IsOpened => _istasyonalinmis == 1;

    private string Key(string baseKey) => SaveKeys.For(baseKey, _istasyonNumarasi);

    // ---- engine moments ----------------------------------------------------------------------

    protected override void Awake() => LoadStep();

    protected override void OnTapped() => TapStation();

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
}
