using System.Globalization;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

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
    [InlineData("de-DE", 1234567.0, "1.23 M")]
    [InlineData("de-DE", 1234.0, "1,234")]
    [InlineData("ru-RU", 12500000.0, "12.5 M")]
    [InlineData("fr-FR", 1.2e307, "12,000 ZZ")]
    [InlineData("tr-TR", -1234567.0, "-1.24 M")]
    [InlineData("tr-TR", 999999.99, "1,000,000")]
    public void WithoutANumberFormatTheFiguresAreInvariantWhateverTheMachine(string culture, double value, string expected)
    {
        // What the score text and the server use: never the computer's regional settings.
        Assert.Equal(expected, InCulture(culture, () => Game(value)));
    }

    [Theory]
    [InlineData(Lang.CodeTR, 1234567.0, "1,23 M")]
    [InlineData(Lang.CodeSP, 1234.0, "1.234")]
    [InlineData(Lang.CodeRU, 12500000.0, "12,5 M")]
    [InlineData(Lang.CodeRU, 1.2e307, "12\u00A0000 ZZ")]
    [InlineData(Lang.CodeTR, -1234567.0, "-1,24 M")]
    [InlineData(Lang.CodeTR, 999999.99, "1.000.000")]
    [InlineData(Lang.CodeFR, 999999.99, "1\u202F000\u202F000")]
    public void LabelsFollowTheLanguagesNumberFormat(int language, double value, string expected)
    {
        var numbers = Lang.ForCode(language).Numbers;
        Assert.Equal(expected, InCulture("en-US", () => ShortScaleString.parseDouble(value, 2, 1000000, numbers)));
        Assert.Equal(expected, InCulture("de-DE", () => ShortScaleString.parseDouble(value, 2, 1000000, numbers)));
    }

    [Theory]
    [InlineData(double.NaN, "")] // no figure reads as nothing, like zero: never "NaN"
    [InlineData(double.PositiveInfinity, "\u221E")] // never "∞ ZZ"
    [InlineData(double.NegativeInfinity, "-\u221E")]
    public void Amounts_that_are_no_number_never_read_as_garbage(double value, string expected)
    {
        foreach (var culture in new[] { "en-US", "ru-RU", "tr-TR" })
            Assert.Equal(expected, InCulture(culture, () => Game(value)));
        Assert.Equal(expected, InCulture("en-US", () => ShortScaleString.parseFloat((float)value, 2, 1000000f)));
    }

    [Fact]
    public void AmountsWrittenInHundredthsOfASuffixReadExactlySoAtEverySuffix()
    {
        // Each amount is typed as the player would read it ("199.99e21"): the double nearest it
        // divides down to a hair either side of the mantissa, and the label must still read it.
        var mantissas = new[] { "1", "2", "3.5", "10", "12.34", "99.99", "100", "199.99", "200", "500.05", "999.99" };
        InCulture("en-US", () =>
        {
            for (int k = 1; k <= 99; k++)
                foreach (var m in mantissas)
                {
                    double value = double.Parse(m + "e" + (3 * (k + 1)), CultureInfo.InvariantCulture);
                    Assert.Equal(m + " " + ShortScaleString.ShortScaleReference[k], Game(value));
                    Assert.Equal("-" + m + " " + ShortScaleString.ShortScaleReference[k], Game(-value));
                }
            return 0;
        });
    }

    [Theory]
    [InlineData(1e24, "1 AD")] // a hair below 1000 AC in doubles: the next suffix, not "1,000 AC"
    [InlineData(1e60, "1 EA")]
    [InlineData(1e303, "1 ZZ")]
    [InlineData(-1e33, "-1 BC")]
    [InlineData(999999999999.999, "1 T")] // within a rounding error of the step
    [InlineData(999999999999.0, "999.99 B")] // a real shortfall is cut
    [InlineData(1.9999999999e24, "1.99 AD")] // 5e-11 short of 2 AD is no rounding error
    [InlineData(1.5e306, "1,500 ZZ")] // past the last suffix the mantissa grows
    public void A_mantissa_cut_to_a_whole_thousand_is_the_next_suffix(double value, string expected)
    {
        Assert.Equal(expected, InCulture("en-US", () => Game(value)));
    }

    [Fact]
    public void SuffixTableHas101DistinctEntriesInTheGamesOrder()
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
    public void EverySuffixIsReachedAtItsPowerOfAThousand()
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
