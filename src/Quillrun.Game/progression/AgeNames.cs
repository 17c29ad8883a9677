using System.Globalization;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Progression;

/// <summary>The seven ages' names in the player's language ("Gold Rush"), and the age's title with its number ("Age 2 · Gold Rush").</summary>
public static class AgeNames
{
    public static string Name(Lang l, int age) => age switch
    {
        2 => l.agename2,
        3 => l.agename3,
        4 => l.agename4,
        5 => l.agename5,
        6 => l.agename6,
        7 => l.agename7,
        _ => l.agename1,
    };

    /// <summary>"Age 2 · Gold Rush".</summary>
    public static string Titled(Lang l, int age) =>
        l.agenumber + Math.Clamp(age, 1, Core.LoadingStart.Ages).ToString(CultureInfo.InvariantCulture) + " \u00B7 " + Name(l, age);

    /// <summary>A multiplier as the panels write it: "×120", "×2.5".</summary>
    public static string Times(double x) => "\u00D7" + x.ToString(x >= 100 ? "N0" : "0.##", Localisation.Lang.CurrentNumbers);
}
