using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>
/// The station buying panel ("build a new station"): shows the name, required level and price
/// of the station whose buy button opened it, and buys it for cash. Buying pays 500 reputation
/// (times the reputation boost), hands the station to its unlock timer and puts the camera back.
/// </summary>
public partial class BuyStationCanvas : Behaviour
{
    public Text _stationName;
    public Text _requiredLvl;
    public Text _fiyati;
    public Text _buythistationText;
    public Text _headtitle;
    public Button _satinalbtn;
    public StationControl _station;
    public Transform MyCamera;
    public bool checkedStart;

    /// <summary>Where the overview camera sits when no panel holds it.</summary>
    public static readonly Vector3 OverviewPosition = new(0f, 14.3f, -14f);
    public const float OverviewSize = 6.37f;

    protected override void Awake()
    {
        if (_satinalbtn != null)
        {
            _satinalbtn.interactable = false;
            _satinalbtn.onClick += SatinAlSimdi;
        }
        FillLabels();
    }

    protected override void OnEnable()
    {
        // The station that opened the panel handed itself over (Show) just before.
        checkedStart = _station != null;
        FillLabels();
        if (_satinalbtn != null) _satinalbtn.interactable = CanBuy() && checkedStart;
    }

    /// <summary>
    /// Offers a station: the panel holds it, and its name, required level, price and number go
    /// into the statics the rest of the game reads. Called by the station's buy button.
    /// </summary>
    public void Show(StationControl station)
    {
        _station = station;
        _stationStr = station._StationName;
        _levelStr = station._RequiredLevel;
        _fiyatStr = station.SonFiyat;
        _stationNum = station._istasyonNumarasi;
        checkedStart = true;
        FillLabels();
    }

    protected override void Update()
    {
        if (_satinalbtn != null) _satinalbtn.interactable = CanBuy() && checkedStart;
    }

    private static bool CanBuy() => GameManager.Para >= _fiyatStr && GameManager.Level >= _levelStr;

    /// <summary>Buys the offered station: bound to the buy button.</summary>
    public void SatinAlSimdi()
    {
        // Checked again here: the button may have been pressed in the frame the cash ran short.
        if (GameManager.Para < _fiyatStr || GameManager.Level < _levelStr) return;
        if (_station == null) return;

        GameManager.SpendCash(_fiyatStr);
        GameManager.SaveCash();

        GameManager.SetReputation(GameManager.Reputation + PowerUpTimers.ReputationBoosted * 500.0);
        GameManager.SaveReputation();

        _station.SatinAlindi();

        gameObject.SetActive(false);
        KameraDuzelt();
        SoundManager.instance?.RandomizeSfx(SoundManager._cashSpend);
    }

    /// <summary>Closes the panel without buying and gives the camera back.</summary>
    public void Kapat()
    {
        gameObject.SetActive(false);
        KameraDuzelt();
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    /// <summary>Puts the camera back over the whole line and releases the camera lock.</summary>
    public void KameraDuzelt()
    {
        var cam = MyCamera ?? Camera.main?.transform;
        if (cam != null)
        {
            cam.localPosition = OverviewPosition;
            var c = cam.gameObject.GetComponent<Camera>();
            if (c != null) c.orthographicSize = OverviewSize;
        }
        CameraHandler.StationClicked = false;
    }

    // The labels are bound to the offered station (and the language and notation) from their first filling.
    private void FillLabels()
    {
        _stationName.Show(l => l.StationTitle(_stationStr));
        _requiredLvl.Show(l => Lang.Fill(l.levelrequired, _levelStr.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _fiyati.Show(l => Lang.Fill(l.price, AmountFormat.Money(_fiyatStr)));
        _buythistationText.Show(l => l.BuyThisStation);
        _headtitle.Show(l => l.Buildanewstation);
    }
}
