using System.Globalization;
using Quillrun.Engine.State;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Income;

/// <summary>
/// How long the line needs to earn a missing amount at the income it was measured to earn now
/// (a running boost included): "in 3 m 20 s", "in 2 h 5 m", "in 4 d"; "no income yet" while it
/// earns nothing; never a negative or an endless time.
/// </summary>
public static class AffordTime
{
    /// <summary>The text under a price the player cannot pay yet (empty once it is affordable).</summary>
    public static string Text(double missing)
    {
        if (!(missing > 0)) return "";
        var seconds = IncomeMeter.SecondsFor(missing);
        if (seconds == null) return Lang.Get.AffordNoIncome;
        // Beyond the longest time shown the line says "in over 999,999 d", not a day count it cannot keep.
        var pattern = Math.Ceiling(seconds.Value / 86400) > MaxDays ? Lang.Get.AffordInOver : Lang.Get.AffordIn;
        return string.Format(Lang.CurrentNumbers, pattern, Duration(seconds.Value));
    }

    /// <summary>The most days a time reads; a longer one reads as over it.</summary>
    public const double MaxDays = 999999;

    /// <summary>
    /// Puts the time for <paramref name="missing"/> into the line's value; the label is bound to it
    /// (and to the language) from its first showing, so it is written only when what it reads
    /// changes: a time in hours that is looked at every second is formatted once a minute.
    /// </summary>
    public static void Show(Quillrun.Engine.Ui.Text label, double missing, Value<AffordFigure> line)
    {
        if (label == null) return;
        line.Current = new AffordFigure(missing);
        if (label.binding == null) Bind(label, line);
    }

    // Apart from Show, so that a look at a bound line makes no closure.
    private static void Bind(Quillrun.Engine.Ui.Text label, Value<AffordFigure> line) =>
        label.BindShown(_ => Text(line.Current.Missing), line);

    /// <summary>A line's value before its first showing.</summary>
    public static Value<AffordFigure> NewLine() => new(AffordFigure.Unset);

    /// <summary>A number for what <see cref="Text"/> would read: the same number, the same text (in one language).</summary>
    public static long Key(double missing)
    {
        if (!(missing > 0)) return 0;
        var seconds = IncomeMeter.SecondsFor(missing);
        if (seconds == null) return 1;
        // A time past the longest shown reads "over" it: one more than the capped count.
        return 2 + DurationKey(seconds.Value) + (Math.Ceiling(seconds.Value / 86400) > MaxDays ? 1 : 0);
    }

    /// <summary>A number for what <see cref="Duration"/> reads: the same number, the same text (in one language).</summary>
    public static long DurationKey(double seconds)
    {
        double s = double.IsNaN(seconds) ? 0 : Math.Ceiling(Math.Max(0, seconds));
        long unit, value;
        if (s < 60) (unit, value) = (1, (long)s);
        else if (s < 3600) (unit, value) = (2, (long)s);
        else if (s < 86400) (unit, value) = (3, (long)(s / 60));
        else (unit, value) = (4, (long)Math.Min(Math.Ceiling(s / 86400), MaxDays));
        return unit * 100_000_000L + value;
    }

    /// <summary>A length of time in the two largest units that matter: "45 s", "3 m 20 s", "2 h 5 m", "4 d".</summary>
    public static string Duration(double seconds)
    {
        var l = Lang.Get;
        if (!(seconds > 0) || double.IsNaN(seconds)) seconds = 0;
        // Whole seconds, rounded up: "in 0 s" would promise what is not there yet.
        double s = Math.Ceiling(seconds);
        if (s < 60) return string.Format(Lang.CurrentNumbers, l.DurationSeconds, (int)s);
        if (s < 3600) return string.Format(Lang.CurrentNumbers, l.DurationMinutes, (int)(s / 60), (int)(s % 60));
        if (s < 86400)
        {
            int minutes = (int)(s % 3600 / 60);
            return minutes == 0
                ? string.Format(Lang.CurrentNumbers, l.DurationWholeHours, (int)(s / 3600))
                : string.Format(Lang.CurrentNumbers, l.DurationHours, (int)(s / 3600), minutes);
        }
        double days = Math.Min(Math.Ceiling(s / 86400), MaxDays);
        return string.Format(Lang.CurrentNumbers, l.DurationDays, days.ToString("#,0", Lang.CurrentNumbers));
    }
}

/// <summary>
/// What an afford line reads, as a value: two figures are the same when their text reads the same
/// (<see cref="AffordTime.Key"/>), so a missing amount that moves by a coin changes nothing.
/// </summary>
public readonly struct AffordFigure : IEquatable<AffordFigure>
{
    public readonly long Key;
    public readonly double Missing;

    public AffordFigure(double missing)
    {
        Missing = missing;
        Key = AffordTime.Key(missing);
    }

    private AffordFigure(long key)
    {
        Key = key;
        Missing = 0;
    }

    /// <summary>Before the first showing: unlike every figure.</summary>
    public static readonly AffordFigure Unset = new(-1L);

    public bool Equals(AffordFigure other) => Key == other.Key;
    public override bool Equals(object obj) => obj is AffordFigure f && Equals(f);
    public override int GetHashCode() => Key.GetHashCode();
}
