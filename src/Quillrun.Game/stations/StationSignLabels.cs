using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Stations;

/// <summary>
/// The signs over a station: the price on its buy button (with the level it needs while the
/// player is below it) and the level on its upgrade button. Texts are rewritten only when the
/// figure behind them changes, or the player chooses another language (the level word is part of
/// the text, so the menu's swap of whole captions does not reach it).
/// </summary>
public class StationSignLabels : Behaviour, IAmountLabels
{
    public StationControl _station;
    public Text _priceText;
    public Text _needText;
    public Text _levelText;

    private double _shownPrice = double.NaN;
    private int _shownNeed = -1;
    private int _shownLevel = -1;
    private Lang _shownLang;

    /// <summary>A new notation: the price is written again at the next frame.</summary>
    public void RewriteAmounts() => _shownPrice = double.NaN;

    protected override void Update()
    {
        if (_station == null) return;
        // Lang.Choose makes the chosen language current at once: comparing it costs no save read.
        if (!ReferenceEquals(Lang.currentLang, _shownLang))
        {
            _shownLang = Lang.currentLang;
            _shownNeed = -1;
            _shownLevel = -1;
        }
        if (_priceText != null && _station.SonFiyat != _shownPrice)
        {
            _shownPrice = _station.SonFiyat;
            _priceText.text = "$" + AmountFormat.Amount(_shownPrice);
        }
        if (_needText != null)
        {
            int need = GameManager.Level < _station._RequiredLevel ? _station._RequiredLevel : 0;
            if (need != _shownNeed)
            {
                _shownNeed = need;
                _needText.text = need > 0 ? Lang.Get.levelcevir + " " + need : "";
                _needText.gameObject.SetActive(need > 0);
            }
        }
        if (_levelText != null && _station._istasyonLevel != _shownLevel)
        {
            _shownLevel = _station._istasyonLevel;
            _levelText.text = Lang.Get.levelcevir + " " + _shownLevel;
        }
    }
}
