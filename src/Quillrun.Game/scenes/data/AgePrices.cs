namespace Quillrun.Game.Scenes.Data;

/// <summary>
/// What each age costs in cash on the sections panel (the row's price; buying needs the cash, it
/// is not spent: the change starts the section over). The second age stays under the 2.25e23 the
/// first section's hint waits for: a keen first-age player (the pacing bench) can save it up
/// after about two and a half hours. A later age is bought with the income of the age before,
/// which earns its multiplier times the first age's; each price divided by that multiplier is a
/// little smaller than the one before, so each age is left a little sooner than the last.
/// </summary>
public static class AgePrices
{
    /// <summary>Prices of ages 1 to 7 (age 1 is never bought).</summary>
    public static readonly IReadOnlyList<double> ByAge = new[] { 0, 3.0e21, 2.5e22, 6.0e22, 8.5e22, 1.5e23, 4.0e23 };

    /// <summary>The price of age <paramref name="age"/> (1 to 7).</summary>
    public static double For(int age) => ByAge[Math.Clamp(age, 1, ByAge.Count) - 1];
}
