namespace Quillrun.Game.Scenes.Data;

/// <summary>
/// The six stations' scene values, the same in every age (the age and section multiplier scale
/// prices and tickets at run time). Station 1 costs less than the 6,010 a new game starts with,
/// so the tutorial can buy it; each later station costs roughly what the line before it earns in
/// a good while, and pays tickets worth the wait.
/// </summary>
public static class StationTable
{
    public const int Count = 6;

    private static readonly StationValues[] Values =
    {
        new(5_000, 1, 10, 4, 100, 150, 120),
        new(150_000, 2, 150, 5, 2_000, 3_000, 2_500),
        new(8e6, 4, 4_000, 6, 6e4, 9e4, 7.5e4),
        new(1e10, 7, 1.5e6, 8, 2e7, 3e7, 2.5e7),
        new(4e13, 10, 2e9, 10, 3e10, 4.5e10, 3.8e10),
        new(2e17, 14, 8e12, 12, 1e14, 1.5e14, 1.25e14),
    };

    /// <summary>The values of station <paramref name="n"/> (1 to 6).</summary>
    public static StationValues For(int n) => Values[Math.Clamp(n, 1, Count) - 1];
}
