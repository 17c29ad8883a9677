using System.Globalization;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

public class ShortScaleStringTests
{
    private static T InCulture<T>(string name, Func<T> body)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            return body();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    // The game's own call: two decimals, suffixes from one million.
    private static string Game(double value) => ShortScaleString.parseDouble(value, 2, 1000000);

    [Theory]
    [InlineData(0.0, "")]
    [InlineData(0.4, "")]
    [InlineData(-0.4, "")]
    [InlineData(999.0, "999")]
    [InlineData(-999.0, "-999")]
    [InlineData(1234.56, "1,235")]
    [InlineData(999999.99, "1,000,000")]
    [InlineData(1000000.0, "1 M")]
    [InlineData(1234567.0, "1.23 M")]
    [InlineData(999999999.0, "999.99 M")]
    [InlineData(12500000.0, "12.5 M")]
    [InlineData(2000000000.0, "2 B")]
    [InlineData(4.5e12, "4.5 T")]
    [InlineData(3.456e15, "3.45 AA")]
    [InlineData(7.5e24, "7.5 AD")]
    [InlineData(6.5e27, "6.5 BA")]
    [InlineData(-1234567.0, "-1.24 M")]
    [InlineData(-2000000000.0, "-2 B")]
    // Prices that are whole in their suffix read whole, though the divisions leave them a hair
    // below (2e23 divides down to 199.99999999999997) or above (-1.2e307) the step.
    [InlineData(2e23, "200 AC")]
    [InlineData(3.5e25, "35 AD")]
    [InlineData(2e303, "2 ZZ")]
    [InlineData(1.2e307, "12,000 ZZ")]
    [InlineData(-1.2e307, "-12,000 ZZ")]
    [InlineData(1.999e24, "1.99 AD")] // a real shortfall is still cut, never rounded up
    public void parseDouble_with_the_games_arguments(double value, string expected)
    {
        Assert.Equal(expected, InCulture("en-US", () => Game(value)));
    }

    [Theory]
    [InlineData(1234567.0, 0, 1000000.0, "1 M")]
    [InlineData(1234567.0, 1, 1000000.0, "1.2 M")]
    [InlineData(1234567.0, 3, 1000000.0, "1.234 M")]
    [InlineData(1234567.0, -2, 1000000.0, "1 M")]
    [InlineData(-1234567.0, 0, 1000000.0, "-2 M")]
    [InlineData(-1234567.0, 4, 1000000.0, "-1.2346 M")]
    [InlineData(1234.5678, 3, 1000000.0, "1,235")] // small amounts never show decimals
    [InlineData(5000000.0, 2, 1e10, "5,000,000")] // a higher threshold keeps whole numbers longer
    [InlineData(1500.0, 2, 0.0, "1.5 ")] // a threshold below a million reaches the empty thousands suffix
    [InlineData(999.0, 2, 0.0, "999")] // never a suffix below 1000
    public void parseDouble_precision_and_threshold(double value, int precision, double start, string expected)
    {
        Assert.Equal(expected, InCulture("en-US", () => ShortScaleString.parseDouble(value, precision, start)));
    }

    [Theory]
    [InlineData("de-DE", 1234567.0, "1,23 M")]
    [InlineData("de-DE", 1234.0, "1.234")]
    [InlineData("de-DE", 12500000.0, "12,5 M")]
    [InlineData("de-DE", 1.2e307, "12.000 ZZ")]
    [InlineData("tr-TR", -1234567.0, "-1,24 M")]
    [InlineData("tr-TR", 999999.99, "1.000.000")]
    public void Labels_follow_the_players_number_format(string culture, double value, string expected)
    {
        Assert.Equal(expected, InCulture(culture, () => Game(value)));
    }

    [Fact]
    public void Not_a_number_shows_the_cultures_symbol_instead_of_failing()
    {
        string shown = InCulture("en-US", () => Game(double.NaN));
        Assert.Equal(NumberFormatInfo.GetInstance(new CultureInfo("en-US")).NaNSymbol, shown);
    }

    [Fact]
    public void Suffix_table_has_101_distinct_entries_in_the_games_order()
    {
        var table = ShortScaleString.ShortScaleReference;
        Assert.Equal(101, table.Length);
        Assert.Equal("", table[0]);
        Assert.Equal(new[] { "M", "B", "T", "AA", "AB", "AC", "AD", "BA" }, table.Skip(1).Take(8));
        Assert.Equal(new[] { "CC", "DA" }, table.Skip(14).Take(2));
        Assert.Equal(new[] { "HH", "JA" }, table.Skip(44).Take(2));
        Assert.Equal(new[] { "NN", "ZZ" }, table.Skip(99).Take(2));
        Assert.Equal(101, table.Distinct().Count());
    }

    [Fact]
    public void Every_suffix_is_reached_at_its_power_of_a_thousand()
    {
        // 5 × 1000^(k+1), divided down by 1000 in double, lands on suffix k (floored a hair
        // below 5 at worst, never a whole step off).
        InCulture("en-US", () =>
        {
            for (int k = 1; k <= 100; k++)
            {
                double value = double.Parse("5e" + (3 * (k + 1)), CultureInfo.InvariantCulture);
                string shown = Game(value);
                string suffix = ShortScaleString.ShortScaleReference[k];
                Assert.True(shown == "5 " + suffix || shown == "4.99 " + suffix, $"k={k}: {shown}");
            }
            return 0;
        });
    }

    [Theory]
    [InlineData(0.4f, 2, 1000000f, ".4")] // small floats keep their decimals
    [InlineData(999.5f, 2, 1000000f, "999.5")]
    [InlineData(1234.5f, 2, 1000000f, "1,234.5")]
    [InlineData(1234567f, 2, 1000000f, "1.23 M")]
    [InlineData(-1234567f, 2, 1000000f, "-1.24 M")]
    [InlineData(2.5e9f, 2, 1000000f, "2.5 B")]
    public void parseFloat_on_single_precision_amounts(float value, int precision, float start, string expected)
    {
        Assert.Equal(expected, InCulture("en-US", () => ShortScaleString.parseFloat(value, precision, start)));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(999, "999")]
    [InlineData(999999, "999,999")]
    [InlineData(-5, "-5")]
    [InlineData(-999999, "-999,999")]
    [InlineData(1234567, "1 M")] // integer quotient: no decimals survive
    [InlineData(-1234567, "-1 M")]
    [InlineData(int.MaxValue, "2 B")]
    [InlineData(int.MinValue, "-2 B")]
    public void parseInt_on_counts(int value, string expected)
    {
        Assert.Equal(expected, InCulture("en-US", () => ShortScaleString.parseInt(value, 2, 1000000)));
    }
}
