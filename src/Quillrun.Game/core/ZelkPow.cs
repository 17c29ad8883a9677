namespace Quillrun.Game.Core;

/// <summary>
/// Integer powers for the price curves: every upgrade price is a base times a multiplier
/// raised to the count, so this is called a lot and must give the same value everywhere.
/// </summary>
public static class ZelkPow
{
    /// <summary>
    /// <paramref name="x"/> to the power <paramref name="n"/> by repeated squaring;
    /// an exponent of 0 or less gives 1 (price curves never use negative counts).
    /// </summary>
    public static double Pow(double x, int n)
    {
        double result = 1.0;
        double square = x;
        // Unsigned so the loop also ends for int.MaxValue without overflowing a shift.
        uint e = n <= 0 ? 0u : (uint)n;
        while (e != 0)
        {
            if ((e & 1u) != 0) result *= square;
            e >>= 1;
            if (e != 0) square *= square;
        }
        return result;
    }
}
