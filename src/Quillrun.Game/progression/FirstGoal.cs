using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The first goal after the tour: the tour ends with the cash spent and one bus to drive by
/// hand, so a small card under the top bar says what comes next (the second station and its
/// price), how to earn it (tap the bus) and how long it takes at the pace the line was measured to
/// earn, and the hand points at the second station's price sign. It looks once a second, steps
/// aside while a panel is open and goes for good once the second station is bought.
/// </summary>
public class FirstGoal : Behaviour
{
    public const float Period = 1f;

    public SceneObject _card;
    public Text _title;
    public Text _text;
    /// <summary>The hand over the second station's price sign.</summary>
    public SceneObject _hand;
    public StationControl _station;
    /// <summary>The top bar's income explanation, which opens where the card stands.</summary>
    public SceneObject _incomeInfo;

    private bool Covered => OpenPanels.AnyOpen || (_incomeInfo != null && _incomeInfo.activeSelf);

    private float _timer = Period;
    // What the line reads of the cash: what is missing, as the time to earn it reads (bound to the line).
    private readonly Quillrun.Engine.State.Value<AffordFigure> _missing = AffordTime.NewLine();

    protected override void Update()
    {
        // A panel or the income explanation opening steps the card aside in the same frame, not at the next look.
        if (_card != null && _card.activeSelf && Covered) _card.SetActive(false);
        _timer += Time.unscaledDeltaTime;
        if (_timer < Period) return;
        _timer = 0f;
        Look();
    }

    /// <summary>Shows, hides or writes the card for the line as it stands now.</summary>
    public void Look()
    {
        if (_station == null || _station.Figures.Bought)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        bool show = GameManager.GuideDone == 1 && !Covered;
        if (_card != null && _card.activeSelf != show) _card.SetActive(show);
        if (!show) return;
        if (_hand != null && !_hand.activeSelf) _hand.SetActive(true);
        // The line reads the cash and the measured income, which are looked at once a second: it is
        // bound to what is missing as its time reads, and to the language and the notation.
        if (_title != null && _title.binding == null) _title.BindText(l => l.FirstGoalTitle);
        _missing.Current = new AffordFigure(_station.SonFiyat - GameManager.Para);
        if (_text != null && _text.binding == null) BindText();
    }

    private void BindText() => _text.BindShown(l => Text(l, _station, _missing.Current.Missing), _missing);

    /// <summary>"Buy Clover Hill Station for $7,500 · in 1 m 5 s", then how to earn it (or that it is affordable now).</summary>
    public static string Text(Lang l, StationControl station) => Text(l, station, station.SonFiyat - GameManager.Para);

    private static string Text(Lang l, StationControl station, double missing)
    {
        var price = station.SonFiyat;
        var buy = string.Format(Lang.CurrentNumbers, l.FirstGoalBuy, l.StationTitle(station._StationName), AmountFormat.Money(price));
        if (!(missing > 0)) return buy + ". " + l.FirstGoalReady;
        return buy + " \u00B7 " + AffordTime.Text(missing) + ". " + l.FirstGoalTapBus;
    }

}
