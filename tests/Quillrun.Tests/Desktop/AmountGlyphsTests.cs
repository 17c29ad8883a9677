using System.Globalization;
using Quillrun.Desktop.Rendering;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Desktop;

public class AmountGlyphsTests
{
    [Fact]
    public void TheFontHoldsEveryCharacterAnAmountCanBeWrittenWithInTheGamesLanguages()
    {
        var atlas = new HashSet<int>(UiFont.Codepoints());
        var saved = CultureInfo.CurrentCulture;
        var missing = new SortedSet<string>();
        try
        {
            // The players of the five languages, with their usual number formats (groups and decimal marks).
            foreach (var culture in new[] { "en-US", "es-ES", "fr-FR", "tr-TR", "ru-RU", "de-DE" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                foreach (var notation in new[] { Notation.ShortScale, Notation.Scientific, Notation.Engineering })
                    foreach (var v in new[] { 1234.0, 999999.0, -1234567.0, 1.2345e16, 1.2e307, double.PositiveInfinity, double.NaN })
                        foreach (var c in AmountFormat.Format(v, 2, notation))
                            if (!atlas.Contains(c)) missing.Add($"U+{(int)c:X4} in {culture}");
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("ru-RU")]
    public void ThousandsGroupedWithANoBreakSpaceDrawWithASpaceBetween(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var label = AmountFormat.Format(22935, 2, Notation.ShortScale);
            Assert.Equal("22 935", UiFont.PlainSpaces(label));
            Assert.Equal(System.Text.Encoding.UTF8.GetBytes("$22 935\0"), UiFont.Utf8z("$" + label));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
