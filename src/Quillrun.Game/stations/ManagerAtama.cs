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
public class ManagerAtama : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlots ManagerGet = SaveSlot.Each<Saves>(SaveKeys.ManagerGetBase);
    }

    public int ManagerNum;
    public double ManagerFiyat;
    public bool satinalinmis;
    public RingAraci _ringaraci;
    public StationControl _stationcontrol;
    public Button buybtn;
    public Text _subtitle;
    public Text _fiyat;
    /// <summary>The row's station: its name and the word "Station" in the current language.</summary>
    public Text _stationLabel;

    private bool _bound;

    private string HiredKey => SaveKeys.For(SaveKeys.ManagerGetBase, ManagerNum);

    protected override void Awake()
    {
        // The scene sets the first-age price; Awake runs once, so it is scaled exactly once.
        int age = SaveGateway.GetInt(SaveKeys.AktifAge);
        if (age >= 2) ManagerFiyat = LaterAgePrice(ManagerFiyat, GameManager.katmanKac) * Progression.AgePace.Prices(age);
        BindLabels();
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
        }
        BindLabels();
        _fiyat.Rewrite();
    }

    private bool _labelsBound;

    /// <summary>
    /// The row's labels follow the language and the notation: the price (or "active" once hired),
    /// the subtitle and the station's name with the word "Station" in the language's order.
    /// </summary>
    private void BindLabels()
    {
        if (_labelsBound || (_fiyat == null && _subtitle == null && _stationLabel == null)) return;
        _labelsBound = true;
        _subtitle?.BindText(l => l.ManagerSubtitle);
        _fiyat?.BindShown(l => satinalinmis ? l.ActiveCeviri : "$" + AmountFormat.Amount(ManagerFiyat));
        _stationLabel?.BindText(_ => StationLabel(_stationcontrol?._StationName, ManagerNum));
    }

    /// <summary>"Meadowbrook Station" in the current language; the number where the station has no name.</summary>
    public static string StationLabel(string stationName, int number) =>
        Lang.Get.StationTitle(string.IsNullOrEmpty(stationName) ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : stationName);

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
        Saves.ManagerGet[ManagerNum].SetFlag();

        FindLinks();
        if (_ringaraci != null) _ringaraci.Manager = ManagerNum;
        if (_stationcontrol != null) _stationcontrol.Manager = ManagerNum;

        satinalinmis = true;
        if (buybtn != null) buybtn.interactable = false;
        _fiyat.Rewrite();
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
    /// A manager's price from the second age on: the section multiplier K times its first-age
    /// price (the scene's value). Stations and tickets grow by K from one age to the next, so
    /// each manager keeps its place among them: it costs a few minutes of the age's income when
    /// its station opens, as in the first age. (The older rule, K × K / 2 times a constant for
    /// managers 2 to 6, grew with K squared: in the second age manager 3 cost as much as
    /// station 6, and managers 4 to 6 more than the next age itself, so no later age ever had
    /// them.)
    /// </summary>
    public static double LaterAgePrice(double firstAgePrice, float katmanKac) => katmanKac * firstAgePrice;
}
