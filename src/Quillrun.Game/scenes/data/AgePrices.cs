namespace Quillrun.Game.Scenes.Data;

/// <summary>
/// What each age costs in cash on the sections panel (the row's price; buying needs the cash, it
/// is not spent: the change starts the section over). The second age stays under the 2.25e23 the
/// first section's hint waits for; each later age asks for what its multiplier lets a keen
/// player collect in a little less time than the age before took.
/// </summary>
public static class AgePrices
{
    /// <summary>Prices of ages 1 to 7 (age 1 is never bought).</summary>
    public static readonly IReadOnlyList<double> ByAge = new[] { 0, 2.0e23, 4.0e25, 1.0e28, 3.0e30, 1.0e33, 5.0e35 };

    /// <summary>The price of age <paramref name="age"/> (1 to 7).</summary>
    public static double For(int age) => ByAge[Math.Clamp(age, 1, ByAge.Count) - 1];
}
