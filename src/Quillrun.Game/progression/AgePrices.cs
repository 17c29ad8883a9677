namespace Quillrun.Game.Progression;

/// <summary>
/// What each age costs in cash on the sections panel (the row's price; buying needs the cash, it
/// is not spent: the change starts the section over). Measured with the pacing bench
/// (<c>pacing 24 saver to 5</c> and <c>pacing 40 to 5</c>), well under the 2.25e23 the first
/// section's hint may wait for: a keen player who saves up for its goals buys the second age
/// 2 h 48 min in, and a player who never saves, buying the cheapest thing each time, 5 h 50 min
/// in. Every age's sixth station opens about 2 h 30 min in (its level, then its hour-long
/// unlock), and from the second age on the next age's price is a few minutes of income by then,
/// so each later age is left a little sooner than the one before, by both players. A later age
/// is bought with the income of the age before, which earns its multiplier times the first
/// age's; each price divided by that multiplier is smaller than the one before.
/// </summary>
public static class AgePrices
{
    /// <summary>Prices of ages 1 to 7 (age 1 is never bought).</summary>
    public static readonly IReadOnlyList<double> ByAge = new[] { 0, 7e16, 4e17, 1e18, 1.5e18, 2.5e18, 6e18 };

    /// <summary>The price of age <paramref name="age"/> (1 to 7).</summary>
    public static double For(int age) => ByAge[Math.Clamp(age, 1, ByAge.Count) - 1];
}
