using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu's statistics page ("StatsCanvas"): the player's figures from
/// <see cref="GameStatistics"/>, one row each, and the sections reached with the time each took.
/// Filled when it opens and once a second while it stays open (the game runs on beneath it).
/// </summary>
public class StatisticsPage : Behaviour
{
    public const float RefreshSeconds = 1f;

    /// <summary>The figures' rows, in the order they show.</summary>
    public enum Figure { CashSection, CashTotal, PlayTime, BestIncome, Laps, Stops, Passengers, Zeppelins, MoneyWagons }

    public static readonly int Figures = Enum.GetValues<Figure>().Length;

    public Text _title;
    public Text _agesHeading;
    /// <summary>Caption and value of each figure, by <see cref="Figure"/>.</summary>
    public Text[] _captions = new Text[Figures];
    public Text[] _values = new Text[Figures];
    /// <summary>Name and time of each section's row, by age 1-7 (index 0 unused).</summary>
    public Text[] _ageNames = new Text[GameStatistics.Ages + 1];
    public Text[] _ageTimes = new Text[GameStatistics.Ages + 1];
    public Image[] _ageRows = new Image[GameStatistics.Ages + 1];

    private float _timer;

    protected override void OnEnable()
    {
        _timer = 0;
        FillCaptions();
        Fill();
    }

    protected override void Update()
    {
        _timer += Time.unscaledDeltaTime;
        if (_timer < RefreshSeconds) return;
        _timer = 0;
        Fill();
    }

    /// <summary>The captions, in the language now chosen.</summary>
    public void FillCaptions()
    {
        var l = Lang.Get;
        Set(_title, l.StatsTitle);
        for (int i = 0; i < Figures; i++) Set(_captions[i], Caption(l, (Figure)i));
    }

    /// <summary>Every figure as the game holds it now.</summary>
    public void Fill()
    {
        var l = Lang.Get;
        for (int i = 0; i < Figures; i++) Set(_values[i], Value((Figure)i, l));

        int now = GameStatistics.Age;
        Set(_agesHeading, l.StatsAges + "  " + now.ToString(CultureInfo.InvariantCulture) + " / "
                          + GameStatistics.Ages.ToString(CultureInfo.InvariantCulture));
        for (int a = 1; a <= GameStatistics.Ages; a++)
        {
            bool reached = a <= now;
            // "3 · Age of Factories": the age's number and its name.
            var name = a.ToString(CultureInfo.InvariantCulture) + " \u00B7 " + Progression.AgeNames.Name(l, a);
            Set(_ageNames[a], a == now ? name + "  \u00B7 " + l.agesimdiki : name);
            if (_ageNames[a] != null) _ageNames[a].color = reached ? Theme.Text : Theme.Off;
            Set(_ageTimes[a], GameStatistics.TryGetAgeTime(a, out var t) ? Duration(t, l.StatsDays) : "\u2014");
            if (_ageTimes[a] != null) _ageTimes[a].color = a == now ? Theme.Income : reached ? Theme.Gold : Theme.Off;
            if (_ageRows[a] != null) _ageRows[a].color = reached ? Theme.CardRow : Theme.CardRow.WithAlpha(0.45f);
        }
    }

    public static string Caption(Lang l, Figure f) => f switch
    {
        Figure.CashSection => l.StatsCashSection,
        Figure.CashTotal => l.StatsCashTotal,
        Figure.PlayTime => l.StatsPlayTime,
        Figure.BestIncome => l.StatsBestIncome,
        Figure.Laps => l.StatsLaps,
        Figure.Stops => l.StatsStops,
        Figure.Passengers => l.StatsPassengers,
        Figure.Zeppelins => l.StatsZeppelins,
        _ => l.StatsMoneyWagons,
    };

    /// <summary>A figure's value as the page shows it.</summary>
    public static string Value(Figure f, Lang l) => f switch
    {
        Figure.CashSection => AmountFormat.Money(GameStatistics.CashEarnedSection),
        Figure.CashTotal => AmountFormat.Money(GameStatistics.CashEarnedTotal),
        Figure.PlayTime => Duration(GameStatistics.PlayTime, l.StatsDays),
        Figure.BestIncome => AmountFormat.Money(GameStatistics.BestIncome),
        Figure.Laps => AmountFormat.Count(GameStatistics.Laps),
        Figure.Stops => AmountFormat.Count(GameStatistics.Stops),
        Figure.Passengers => AmountFormat.Count(GameStatistics.Passengers),
        Figure.Zeppelins => AmountFormat.Count(GameStatistics.Zeppelins),
        _ => AmountFormat.Count(GameStatistics.MoneyWagons),
    };

    /// <summary>
    /// A time as h:mm:ss ("0:04:07", "27:00:00" never: from a day on "1 d 03:00:00"), whole
    /// seconds floored; <paramref name="days"/> is the language's mark for days.
    /// </summary>
    public static string Duration(double seconds, string days)
    {
        if (!(seconds > 0)) seconds = 0;
        // Beyond any play a save can hold; keeps the cast below sound.
        seconds = Math.Min(seconds, 1e12);
        long s = (long)Math.Floor(seconds);
        long d = s / 86400;
        long h = s / 3600 % 24, m = s / 60 % 60, r = s % 60;
        var inv = CultureInfo.InvariantCulture;
        if (d == 0) return h.ToString(inv) + ":" + m.ToString("00", inv) + ":" + r.ToString("00", inv);
        return Lang.Whole(d) + " " + days + " " + h.ToString("00", inv) + ":" + m.ToString("00", inv) + ":" + r.ToString("00", inv);
    }

    // A label is rewritten only when its text changed: the page refreshes every second.
    private static void Set(Text t, string s)
    {
        if (t != null && !string.Equals(t.text, s, StringComparison.Ordinal)) t.text = s;
    }
}
