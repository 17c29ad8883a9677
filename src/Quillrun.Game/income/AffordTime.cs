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
        return string.Format(CultureInfo.CurrentCulture, Lang.Get.AffordIn, Duration(seconds.Value));
    }

    /// <summary>A length of time in the two largest units that matter: "45 s", "3 m 20 s", "2 h 5 m", "4 d".</summary>
    public static string Duration(double seconds)
    {
        var l = Lang.Get;
        if (!(seconds > 0) || double.IsNaN(seconds)) seconds = 0;
        // Whole seconds, rounded up: "in 0 s" would promise what is not there yet.
        double s = Math.Ceiling(seconds);
        if (s < 60) return string.Format(CultureInfo.CurrentCulture, l.DurationSeconds, (int)s);
        if (s < 3600) return string.Format(CultureInfo.CurrentCulture, l.DurationMinutes, (int)(s / 60), (int)(s % 60));
        if (s < 86400)
        {
            int minutes = (int)(s % 3600 / 60);
            return minutes == 0
                ? string.Format(CultureInfo.CurrentCulture, l.DurationWholeHours, (int)(s / 3600))
                : string.Format(CultureInfo.CurrentCulture, l.DurationHours, (int)(s / 3600), minutes);
        }
        double days = Math.Min(Math.Ceiling(s / 86400), 999999);
        return string.Format(CultureInfo.CurrentCulture, l.DurationDays, days.ToString("#,0", CultureInfo.CurrentCulture));
    }
}
