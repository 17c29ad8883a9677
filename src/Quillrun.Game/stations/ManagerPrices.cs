using Quillrun.Game.Stations;

namespace Quillrun.Game.Stations;

/// <summary>
/// What managers cost. In the first age the prices are scene values: manager 1 costs the
/// $50,000 the tutorial promises, and each later one about two or three minutes of the line's
/// income when its station opens (the pacing bench: managers 4 to 6 used to cost a second or
/// less of income and came with their station as a matter of course). From the second age on
/// each costs the section multiplier times its first-age price, as the stations after the
/// first do, so every age hires its managers at the same points of its play.
/// </summary>
public static class ManagerPrices
{
    /// <summary>Age-1 prices of managers 1 to 6.</summary>
    public static readonly IReadOnlyList<double> Age1 = new[] { 50000.0, 250000.0, 5e6, 2.5e10, 5e13, 5e15 };

    /// <summary>The price of manager <paramref name="manager"/> in age <paramref name="age"/> with section multiplier <paramref name="katmanKac"/>.</summary>
    public static double For(int manager, int age, float katmanKac)
    {
        if (manager < 1 || manager > 6) return double.PositiveInfinity;
        return age < 2 ? Age1[manager - 1] : ManagerAtama.LaterAgePrice(Age1[manager - 1], katmanKac) * Progression.AgePace.Prices(age);
    }
}
