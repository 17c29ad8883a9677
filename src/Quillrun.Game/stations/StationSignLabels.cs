using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>
/// The signs over a station: the price on its buy button (with the train level it needs while the
/// player is below it: "Needs train level 2") and the level on its upgrade button. Each label is bound to the figures it
/// shows (the station's price and level, the player's level, the language and the notation), so
/// it is written again only when one of them changes.
/// </summary>
public class StationSignLabels : Behaviour, IValueListener
{
    public StationControl _station;
    public Text _priceText;
    public Text _needText;
    public Text _levelText;
    /// <summary>Under the price, once the level is there: how long until the line has earned it.</summary>
    public Text _affordText;
    private readonly Quillrun.Engine.State.Value<Quillrun.Game.Income.AffordFigure> _afford = Quillrun.Game.Income.AffordTime.NewLine();

    private bool _bound;
    /// <summary>
    /// The time to afford on the buy sign, once the level is there (the game's marks look at it
    /// twice a second, so the sign itself needs no frame step).
    /// </summary>
    public void ShowAfford()
    {
        if (_affordText == null || _station == null || !_affordText.gameObject.activeInHierarchy) return;
        Quillrun.Game.Income.AffordTime.Show(_affordText, Need() > 0 ? 0 : _station.SonFiyat - GameManager.Para, _afford);
    }

    protected override void Start() => BindLabels();

    protected override void OnEnable()
    {
        if (!_bound) return;
        GameManager.Live.Level.Listen(this);
        ShowNeed();
    }

    protected override void OnDisable() => GameManager.Live.Level.Unlisten(this);
    protected override void OnDestroy() => GameManager.Live.Level.Unlisten(this);

    private void BindLabels()
    {
        if (_bound || _station == null) return;
        _bound = true;
        var station = _station;
        _priceText?.BindAmount(station.Figures.PriceValue, p => "$" + AmountFormat.Amount(p));
        _needText?.BindShown(l => Need() > 0 ? Lang.Fill(l.SignNeedsTrainLevel, Lang.Whole(Need())) : "", GameManager.Live.Level);
        _levelText?.BindShown(l => l.levelcevir + " " + station._istasyonLevel, station.Figures.LevelValue);
        if (isActiveAndEnabled) GameManager.Live.Level.Listen(this);
        ShowNeed();
    }

    // The level the station needs while the player is below it, else 0.
    private int Need() => GameManager.Level < _station._RequiredLevel ? _station._RequiredLevel : 0;

    /// <summary>The player's level changed: the "needs level" line shows only while it is needed.</summary>
    public void ValueChanged() => ShowNeed();

    private void ShowNeed()
    {
        if (_needText != null && _station != null) _needText.gameObject.SetActive(Need() > 0);
    }
}
