using System.Globalization;
using Quillrun.Game.Localisation;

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
        return string.Format(Lang.CurrentNumbers, Lang.Get.AffordIn, Duration(seconds.Value));
    }

    /// <summary>
    /// Writes <see cref="Text"/> into <paramref name="label"/>, but only when what it reads changed
    /// (the figures shown, or the language): a time in hours that is looked at every second is
    /// formatted once a minute. <paramref name="shown"/> keeps what the label reads now.
    /// </summary>
    public static void Show(Quillrun.Engine.Ui.Text label, double missing, ref long shown)
    {
        if (label == null) return;
        long key = Key(missing) * 8 + Lang.Get.Code;
        if (key == shown && label.text != null) return;
        shown = key;
        label.text = Text(missing);
    }

    /// <summary>A number for what <see cref="Text"/> would read: the same number, the same text (in one language).</summary>
    public static long Key(double missing)
    {
        if (!(missing > 0)) return 0;
        var seconds = IncomeMeter.SecondsFor(missing);
        if (seconds == null) return 1;
        double s = Math.Ceiling(Math.Max(0, seconds.Value));
        long unit, value;
        if (s < 60) (unit, value) = (1, (long)s);
        else if (s < 3600) (unit, value) = (2, (long)s);
        else if (s < 86400) (unit, value) = (3, (long)(s / 60));
        else (unit, value) = (4, (long)Math.Min(Math.Ceiling(s / 86400), 999999));
        return 2 + unit * 100_000_000L + value;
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
        double days = Math.Min(Math.Ceiling(s / 86400), 999999);
        return string.Format(Lang.CurrentNumbers, l.DurationDays, days.ToString("#,0", Lang.CurrentNumbers));
    }
}
