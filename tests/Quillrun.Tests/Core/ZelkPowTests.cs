/*
 * Checks ZelkPow.Pow in two ways: exact equality where the double result is known exactly, and a
 * relative tolerance against Math.Pow where rounding builds up.
 */
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

public class ZelkPowTests
{
    /// <summary>
    /// Zero to the zero is 1, as is any negative exponent, down to int.MinValue, which has no
    /// positive counterpart. 10^400 is beyond the double range and gives infinity.
    /// </summary>
    [Theory]
    [InlineData(2.0, 10, 1024.0)]
    [InlineData(1.5, 3, 3.375)]
    [InlineData(-2.0, 3, -8.0)]
    [InlineData(-2.0, 4, 16.0)]
    [InlineData(0.0, 5, 0.0)]
    [InlineData(7.0, 1, 7.0)]
    [InlineData(7.0, 0, 1.0)]
    [InlineData(0.0, 0, 1.0)]
    [InlineData(7.0, -1, 1.0)]
    [InlineData(0.5, int.MinValue, 1.0)]
    [InlineData(10.0, 400, double.PositiveInfinity)]
    public void PowGivesExactSmallResultsAndOneForNonPositiveExponents(double x, int n, double expected)
    {
        Assert.Equal(expected, ZelkPow.Pow(x, n));
    }

    [Fact]
    public void PowersOfTenUsedAsDecimalScalesAreExact()
    {
        // The formatter scales by 10^precision; an inexact scale would shift its floor.
        double expected = 1;
        // 10^22 is the last power of ten a double holds exactly, so the running product stays
        // exact up to there.
        for (int p = 0; p <= 22; p++)
        {
            Assert.Equal(expected, ZelkPow.Pow(10, p));
            expected *= 10;
        }
    }

    [Theory]
    [InlineData(1.072, 500, 1e-12)]
    [InlineData(1.15, 1000, 1e-12)]
    [InlineData(1.07000005245209, 2500, 1e-12)] // a float multiplier widened to double, as price curves use
    [InlineData(1.0000001192092896, int.MaxValue, 1e-6)] // 31 squarings double the rounding error each time
    public void Pow_agrees_with_the_library_power_on_price_curve_exponents(double x, int n, double relative)
    {
        double expected = Math.Pow(x, n);
        double actual = ZelkPow.Pow(x, n);
        Assert.True(double.IsFinite(actual));
        // The tolerance scales with the result: 1.072^500 is about 1.25e15, so 1e-12 allows a
        // difference of roughly 1250.
        Assert.True(Math.Abs(actual - expected) <= Math.Abs(expected) * relative,
            $"{x}^{n}: {actual:R} vs {expected:R}");
    }
}
