namespace Quillrun.Game.Scenes.Data;

/// <summary>
/// What managers cost. In the first age the prices are scene values (manager 1 costs the
/// $50,000 the tutorial promises; the others follow the later ages' curve at multiplier 1, so
/// each manager costs about what its station's line earns in a while); from the second age on
/// they grow with the section multiplier.
/// </summary>
public static class ManagerPrices
{
    /// <summary>Age-1 prices of managers 1 to 6.</summary>
    public static readonly IReadOnlyList<double> Age1 = new[] { 50000.0, 250000.0, 5e6, 3e8, 3e10, 2.5e12 };

    /// <summary>The price of manager <paramref name="manager"/> in age <paramref name="age"/> with section multiplier <paramref name="katmanKac"/>.</summary>
    public static double For(int manager, int age, float katmanKac)
    {
        if (manager < 1 || manager > 6) return double.PositiveInfinity;
        if (age < 2) return Age1[manager - 1];
        float k = katmanKac;
        // The first three are worked out in single precision and the last three widen the
        // single-precision K × (K × 0.5) before the big constant: old saves' prices depend on it.
        float kk = k * (k * 0.5f);
        return manager switch
        {
            1 => k * 50000f,
            2 => kk * 1.5e7f,
            3 => kk * 4e13f,
            4 => kk * 9e16,
            5 => kk * 5e20,
            _ => kk * 1e25,
        };
    }
}
