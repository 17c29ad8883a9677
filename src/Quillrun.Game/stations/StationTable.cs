namespace Quillrun.Game.Stations;

/// <summary>
/// The six stations' scene values, the same in every age (the age and section multiplier scale
/// prices and tickets at run time). Station 1 costs less than the 6,010 a new game starts with,
/// so the tutorial can buy it; each later station costs roughly what the line before it earns in
/// a good while, and pays tickets worth the wait.
/// </summary>
public static class StationTable
{
    public const int Count = 6;

    // Price, level needed, base ticket, bus trip seconds, then the three upgrade base prices.
    // The first two stations need no level: a new player buys station 1 with the starting cash,
    // taps its bus to afford station 2 in a couple of minutes, and both lines together pay for
    // the $50,000 first manager soon after. From station 3 on the player level gates the line, and
    // stations 4 to 6 cost several minutes of the line's income at the time their level comes
    // (about half an hour, three quarters of an hour and an hour and three quarters in).
    private static readonly StationValues[] Values =
    {
        new(5_000, 1, 400, 4, 2_000, 3_000, 2_500),
        new(7_500, 1, 2_000, 5, 12_000, 18_000, 15_000),
        new(1.5e6, 2, 40_000, 6, 3e5, 4.5e5, 3.75e5),
        new(5e8, 4, 1.5e6, 8, 1.2e7, 1.8e7, 1.5e7),
        new(5e11, 7, 8e7, 10, 7e8, 1e9, 8.5e8),
        new(5e14, 10, 5e9, 12, 4e10, 6e10, 5e10),
    };

    /// <summary>The values of station <paramref name="n"/> (1 to 6).</summary>
    public static StationValues For(int n) => Values[Math.Clamp(n, 1, Count) - 1];

    /// <summary>
    /// The scene price of station <paramref name="n"/> in age <paramref name="age"/>. The game
    /// prices the first station at its scene price times the age and the others at theirs times
    /// the age and the section multiplier squared, while tickets grow with the multiplier alone.
    /// Each age's scene therefore sets its prices so that the first station costs 5,000 in every
    /// age (a new section starts with the same 6,010 as a new game and no income: at five times
    /// the price the fifth age could never begin) and each later station costs the section
    /// multiplier times its first-age price, as its tickets pay: a later age then plays out
    /// like the first with larger figures, a little faster for the permanent upgrades and the
    /// station upgrades, which keep their first-age prices.
    /// </summary>
    public static double PriceIn(int n, int age)
    {
        age = Math.Clamp(age, 1, Quillrun.Game.Core.LoadingStart.Ages);
        if (n == 1) return For(1).Fiyat / age;
        var k = (double)Quillrun.Game.Core.LoadingStart.KatmanForAge(age);
        // A later age asks less against its tickets (AgePace), but no station costs less than the first.
        return Math.Max(For(n).Fiyat * k * Progression.AgePace.Prices(age), For(1).Fiyat) / (age * k * k);
    }
}
