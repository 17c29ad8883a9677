using Quillrun.Game.Scenes.Data;

namespace Quillrun.Tests.Stations;

public class ManagerPricesTests
{
    [Theory]
    [InlineData(1, 50000.0)]
    [InlineData(2, 250000.0)]
    [InlineData(6, 2.5e12)]
    public void FirstAgeUsesTheSceneValues(int manager, double expected)
    {
        Assert.Equal(expected, ManagerPrices.For(manager, 1, 1f));
        // The first age ignores the multiplier even if a save holds a stray one.
        Assert.Equal(expected, ManagerPrices.For(manager, 1, 30f));
    }

    [Fact]
    public void ThirdAgePricesFollowTheSectionMultiplier()
    {
        Assert.Equal(1_500_000.0, ManagerPrices.For(1, 3, 30f));
        // 30 × 15 × 1.5e7 = 6.75e9, worked out in single precision as the game always has.
        double m2 = ManagerPrices.For(2, 3, 30f);
        Assert.Equal((double)(30f * (30f * 0.5f) * 1.5e7f), m2);
        Assert.Equal(6.75e9, m2, 6.75e9 * 1e-6);
    }

    [Theory]
    [InlineData(4, 9e16)]
    [InlineData(5, 5e20)]
    [InlineData(6, 1e25)]
    public void LaterManagersWidenTheSinglePrecisionFactorBeforeTheConstant(int manager, double constant)
    {
        float k = 10f;
        Assert.Equal((double)(k * (k * 0.5f)) * constant, ManagerPrices.For(manager, 2, k));
    }

    [Fact]
    public void PricesRiseWithTheManagerNumber()
    {
        for (int age = 1; age <= 7; age++)
        {
            float k = new[] { 1f, 10f, 30f, 50f, 100f, 300f, 500f }[age - 1];
            for (int m = 2; m <= 6; m++)
                Assert.True(ManagerPrices.For(m, age, k) > ManagerPrices.For(m - 1, age, k), $"age {age} manager {m}");
        }
    }

    [Fact]
    public void NoSuchManagerCannotBeBought()
    {
        Assert.Equal(double.PositiveInfinity, ManagerPrices.For(0, 1, 1f));
        Assert.Equal(double.PositiveInfinity, ManagerPrices.For(7, 2, 10f));
    }
}
