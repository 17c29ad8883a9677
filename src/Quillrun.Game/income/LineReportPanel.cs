using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// The line report ("LineReportCanvas", the bottom bar's report tile): what each station really
/// earns, as the <see cref="IncomeMeter"/> measured it from its payouts over the last minute
/// (boosts included), its share of the line with a bar, the best earner marked; the whole line's
/// rate a second and a minute; the passengers carried and the train's laps. Worked out when it
/// opens and once a second while it stays open (the line runs on beneath it); the labels are
/// bound to the language and the notation and written again from these figures.
/// </summary>
public sealed class LineReportPanel : Behaviour
{
    public const int Stations = IncomeMeter.Stations;
    public const float RefreshSeconds = 1f;

    /// <summary>What a station's row says besides its rate.</summary>
    public enum RowState { NotBought, Measuring, Measured }

    /// <summary>The stations on the line, 1 to 6 at indexes 0 to 5 (a missing one reads as not bought).</summary>
    public StationControl[] stations = new StationControl[Stations];

    // The parts, by station (index 0 is station 1).
    public Image[] rows = new Image[Stations];
    public Image[] badges = new Image[Stations];
    public Text[] names = new Text[Stations];
    public Text[] rates = new Text[Stations];
    public Text[] details = new Text[Stations];
    public Text[] shares = new Text[Stations];
    public Slider[] bars = new Slider[Stations];
    public Text totalRate, totalDetail, passengers, laps;

    private readonly double[] _rate = new double[Stations];
    private readonly RowState[] _state = new RowState[Stations];
    private double _total;
    private int _best = -1;
    private float _timer;

    /// <summary>A station's measured rate, cash a second (0 unless <see cref="State"/> is measured).</summary>
    public double Rate(int station) => _rate[station - 1];

    public RowState State(int station) => _state[station - 1];

    /// <summary>The whole line's rate: the sum of the measured stations'.</summary>
    public double Total => _total;

    /// <summary>The station that earns the most (1 to 6), or 0 while none is measured.</summary>
    public int Best => _best + 1;

    /// <summary>A station's share of the line, 0 to 1.</summary>
    public double Share(int station) => _total > 0 ? _rate[station - 1] / _total : 0;

    protected override void OnEnable()
    {
        _timer = 0;
        Refresh();
    }

    protected override void Update()
    {
        _timer += Time.unscaledDeltaTime;
        if (_timer < RefreshSeconds) return;
        _timer = 0;
        Refresh();
    }

    /// <summary>Reads the meter and writes every label again.</summary>
    public void Refresh()
    {
        Measure();
        for (int i = 0; i < Stations; i++)
        {
            names[i].Rewrite();
            rates[i].Rewrite();
            details[i].Rewrite();
            shares[i].Rewrite();
            if (bars[i] != null) bars[i].value = (float)Share(i + 1);
            var open = _state[i] != RowState.NotBought;
            if (names[i] != null) names[i].color = open ? Theme.Text : Theme.Off;
            if (badges[i] != null) badges[i].color = open ? Theme.Info : Theme.Off;
            if (rates[i] != null) rates[i].color = _state[i] == RowState.Measured ? Theme.Gold : Theme.Off;
            if (rows[i] != null)
            {
                rows[i].color = open ? Theme.CardRow : Theme.CardRow.WithAlpha(0.45f);
                rows[i].outlineColor = i == _best ? Theme.Gold : Color.clear;
            }
        }
        totalRate.Rewrite();
        totalDetail.Rewrite();
        passengers.Rewrite();
        laps.Rewrite();
    }

    private void Measure()
    {
        // The counts as of this look: their labels read these, so a switch writes what the panel showed.
        _passengers = GameStatistics.Passengers;
        _laps = GameStatistics.Laps;
        _total = 0;
        _best = -1;
        for (int i = 0; i < Stations; i++)
        {
            var s = stations[i];
            bool bought = s != null && !s.gameObject.destroyed && s.Figures.Opened;
            double r = bought ? IncomeMeter.StationRate(i + 1) : -1;
            _state[i] = !bought ? RowState.NotBought : r >= 0 && double.IsFinite(r) ? RowState.Measured : RowState.Measuring;
            _rate[i] = _state[i] == RowState.Measured ? r : 0;
            _total += _rate[i];
            if (_rate[i] > 0 && (_best < 0 || _rate[i] > _rate[_best])) _best = i;
        }
    }

    // ---- the labels' texts (bound by the builder, read at each writing) ---------------------------

    public string NameText(Lang l, int station)
    {
        var s = stations[station - 1];
        var name = s != null && !string.IsNullOrEmpty(s._StationName) ? s._StationName : Lang.Whole(station);
        return l.StationTitle(name);
    }

    public string RateText(Lang l, int station) =>
        _state[station - 1] == RowState.Measured ? PerSecond(l, _rate[station - 1]) : "\u2014";

    public string DetailText(Lang l, int station) => _state[station - 1] switch
    {
        RowState.NotBought => l.LineReportNotBought,
        RowState.Measuring => l.LineReportMeasuring,
        _ => Lang.Fill(l.LineReportPerMinute, AmountFormat.Money(_rate[station - 1] * 60)),
    };

    /// <summary>The share in per cent: whole from 10 % up, with one decimal below (a late line's first stations earn a sliver of it).</summary>
    public string ShareText(Lang l, int station)
    {
        if (_state[station - 1] != RowState.Measured || !(_total > 0)) return "";
        return Lang.Fill(l.PercentFormat, Percent(Share(station)));
    }

    public static string Percent(double share)
    {
        double p = Math.Clamp(share, 0, 1) * 100;
        return p >= 9.95 ? Lang.Whole((long)Math.Round(p)) : Lang.Figure(p, "0.0");
    }

    /// <summary>The whole line's rate, or a dash while no station is measured (the top bar meanwhile shows the figure the save held).</summary>
    public string TotalRateText(Lang l) => _best >= 0 ? PerSecond(l, _total) : "\u2014";

    /// <summary>The whole line a minute, once the first minute has been measured; until then that it is being measured.</summary>
    public string TotalDetailText(Lang l) =>
        _best >= 0 && IncomeMeter.Warm ? Lang.Fill(l.LineReportPerMinute, AmountFormat.Money(_total * 60)) : l.LineReportMeasuring;

    public string PassengersText(Lang l) => AmountFormat.Count(_passengers);

    public string LapsText(Lang l) => AmountFormat.Count(_laps);

    private double _passengers;
    private int _laps;

    private static string PerSecond(Lang l, double perSecond) =>
        AmountFormat.Money(double.IsFinite(perSecond) && perSecond > 0 ? perSecond : 0) + l.PerSecondUnit;
}
