using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>
/// One row of the managers panel ("manager assignment"): manager k, bought once for cash, makes
/// station k's ring bus run by itself. It can be hired once station k itself is open: a manager
/// for a station that does not run yet would have no bus to drive.
/// </summary>
public class ManagerAtama : Behaviour, IAmountLabels
{
    public int ManagerNum;
    public double ManagerFiyat;
    public bool satinalinmis;
    public RingAraci _ringaraci;
    public StationControl _stationcontrol;
    public Button buybtn;
    public Text _subtitle;
    public Text _fiyat;

    private bool _bound;

    private string HiredKey => SaveKeys.For(SaveKeys.ManagerGetBase, ManagerNum);

    protected override void Awake()
    {
        int age = SaveGateway.GetInt(SaveKeys.AktifAge);
        if (age >= 2) ManagerFiyat = LaterAgePrice(ManagerNum, GameManager.katmanKac);
        if (!satinalinmis) ShowPrice();
        if (buybtn != null && !_bound)
        {
            buybtn.onClick += Satinal;
            _bound = true;
        }
    }

    protected override void OnEnable()
    {
        if (SaveGateway.Has(HiredKey))
        {
            satinalinmis = true;
            if (buybtn != null) buybtn.interactable = false;
            if (_fiyat != null) _fiyat.text = Lang.Get.ActiveCeviri;
        }
        if (_subtitle != null) _subtitle.text = Lang.Get.ManagerSubtitle;
        if (!satinalinmis) ShowPrice();
    }

    protected override void Update()
    {
        if (buybtn != null) buybtn.interactable = CanHire();
    }

    private bool CanHire() =>
        ManagerFiyat <= GameManager.Para && !satinalinmis && _stationcontrol != null && _stationcontrol.IsOpened;

    /// <summary>Hires the manager: bound to the row's button.</summary>
    public void Satinal()
    {
        // The station is checked here as well as on the button, so that no path can hire a
        // manager for a station that is not running yet.
        if (!CanHire()) return;

        GameManager.SpendCash(ManagerFiyat);
        GameManager.SaveCash();
        SaveGateway.SetFlag(HiredKey);

        FindLinks();
        if (_ringaraci != null) _ringaraci.Manager = ManagerNum;
        if (_stationcontrol != null) _stationcontrol.Manager = ManagerNum;

        satinalinmis = true;
        if (buybtn != null) buybtn.interactable = false;
        if (_fiyat != null) _fiyat.text = Lang.Get.ActiveCeviri;
        SoundManager.instance?.RandomizeSfx(SoundManager._cashSpend);
    }

    /// <summary>Finds station k's bus when the scene did not hand it over.</summary>
    private void FindLinks()
    {
        if (_ringaraci == null)
            foreach (var bus in World.FindObjectsOfType<RingAraci>(includeInactive: true))
                if (bus._station != null && bus._station == _stationcontrol) { _ringaraci = bus; break; }
    }

    /// <summary>
    /// Manager k's price from the second age on, with section multiplier K (in the first age the
    /// scene sets the price). Managers 1 to 3 are worked out in single precision; 4 to 6 widen the
    /// single-precision K × (K × 0.5) before their constant, which is larger than a float's
    /// precision can carry well.
    /// </summary>
    public static double LaterAgePrice(int manager, float katmanKac)
    {
        float k = katmanKac;
        float kk = k * (k * 0.5f);
        return manager switch
        {
            1 => k * 50000f,
            2 => kk * 1.5e7f,
            3 => kk * 4e13f,
            4 => kk * 9e16,
            5 => kk * 5e20,
            6 => kk * 1e25,
            _ => double.PositiveInfinity,
        };
    }

    public void RewriteAmounts()
    {
        if (!satinalinmis) ShowPrice();
    }

    private void ShowPrice()
    {
        if (_fiyat != null) _fiyat.text = "$" + AmountFormat.Amount(ManagerFiyat);
    }
}
