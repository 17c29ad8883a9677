using Quillrun.Game.Scenes.Data;

namespace Quillrun.Tests.Stations;

public class ManagerPricesTests
{
    [Theory]
    [InlineData(1, 50000.0)]
    [InlineData(2, 250000.0)]
    [InlineData(6, 5e15)]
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
        Assert.Equal(6.75e9, ManagerPrices.For(2, 3, 30f), 6.75e9 * 1e-6);
    }

    [Theory]
    [InlineData(1, 2, 10f, 500_000.0)]
    [InlineData(2, 2, 10f, 7.5e8)]
    [InlineData(3, 2, 10f, 2e15)]
    [InlineData(4, 2, 10f, 4.5e18)]
    [InlineData(5, 2, 10f, 2.5e22)]
    [InlineData(6, 2, 10f, 5e26)]
    [InlineData(6, 7, 500f, 1.25e30)]
    public void SecondAgeOnPricesGrowWithTheSectionMultiplier(int manager, int age, float k, double expected)
    {
        Assert.Equal(expected, ManagerPrices.For(manager, age, k), expected * 1e-6);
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
