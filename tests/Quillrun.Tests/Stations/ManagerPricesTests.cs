using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;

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

    // From the second age on a manager costs the section multiplier times its first-age price,
    // as stations 2 to 6 do: every age hires its managers at the same points of its play.
    [Theory]
    [InlineData(1, 2, 10f, 500_000.0)]
    [InlineData(2, 2, 10f, 2.5e6)]
    [InlineData(3, 2, 10f, 5e7)]
    [InlineData(4, 2, 10f, 2.5e11)]
    [InlineData(5, 2, 10f, 5e14)]
    [InlineData(6, 2, 10f, 5e16)]
    [InlineData(1, 3, 30f, 1_500_000.0)]
    [InlineData(2, 3, 30f, 7.5e6)]
    [InlineData(6, 3, 30f, 1.5e17)]
    [InlineData(4, 4, 50f, 1.25e12)]
    [InlineData(5, 5, 100f, 5e15)]
    [InlineData(3, 6, 300f, 1.5e9)]
    [InlineData(6, 6, 300f, 1.5e18)]
    [InlineData(1, 7, 500f, 2.5e7)]
    [InlineData(6, 7, 500f, 2.5e18)]
    public void SecondAgeOnPricesAreTheMultiplierTimesTheFirstAges(int manager, int age, float k, double expected)
    {
        // Later ages also ask less against what their tickets pay (AgePace).
        expected *= Quillrun.Game.Progression.AgePace.Prices(age);
        Assert.Equal(expected, ManagerPrices.For(manager, age, k), expected * 1e-9);
    }

    [Fact]
    public void EveryLaterAgesManagersCostLessThanTheNextAgeAndKeepTheirPlaceAmongTheStations()
    {
        for (int age = 2; age <= LoadingStart.Ages; age++)
        {
            float k = LoadingStart.KatmanForAge(age);
            if (age < LoadingStart.Ages)
                Assert.True(ManagerPrices.For(6, age, k) < AgePrices.For(age + 1), $"age {age}: manager 6 against age {age + 1}");
            for (int m = 2; m <= 6; m++)
            {
                // What station m costs in this age against its tickets (before the first station's price floors it).
                double station = StationTable.For(m).Fiyat * k * Quillrun.Game.Progression.AgePace.Prices(age);
                double firstAge = ManagerPrices.For(m, 1, 1f) / StationTable.For(m).Fiyat;
                Assert.Equal(firstAge, ManagerPrices.For(m, age, k) / station, firstAge * 1e-6);
            }
        }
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
