namespace Quillrun.Game.Progression;

/// <summary>
/// What each age costs in cash on the sections panel (the row's price; buying needs the cash, it
/// is not spent: the change starts the section over). Well under the 2.25e23 the first section's
/// hint may wait for: a keen player who saves up for its goals buys the second age 2 h 48 min in,
/// and a player who never saves, buying the cheapest thing each time, 5 h 50 min in (pacing bench,
/// <c>pacing 40 saver to 6</c> and <c>pacing 40 to 6</c>). Each later age costs a little more than
/// the one before, but far less against the income it is bought with (see AgePace), so it is
/// reached sooner each time.
/// </summary>
public static class AgePrices
{
    /// <summary>Prices of ages 1 to 7 (age 1 is never bought).</summary>
    public static readonly IReadOnlyList<double> ByAge = new[] { 0, 7e16, 8e16, 9e16, 1e17, 1.1e17, 1.2e17 };

    /// <summary>The price of age <paramref name="age"/> (1 to 7).</summary>
    public static double For(int age) => ByAge[Math.Clamp(age, 1, ByAge.Count) - 1];
}
