/*
 * Checks the text of amounts against the interface font. One test formats sample amounts in five
 * languages and three notations and gathers the characters the font lacks; the other pins how
 * grouped thousands become plain spaces and zero-ended UTF-8. Both switch the static
 * Lang.currentLang, so each puts the old value back in a finally block, even when an assertion
 * throws.
 */
using System.Globalization;
using Quillrun.Desktop.Rendering;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Desktop;

public class AmountGlyphsTests
{
    [Fact]
    public void TheFontHoldsEveryCharacterAnAmountCanBeWrittenWithInTheGamesLanguages()
    {
        var atlas = new HashSet<int>(UiFont.Codepoints());
        var saved = Lang.currentLang;
        // A set, so a character missing from many amounts is reported once per language, and one
        // failure lists them all.
        var missing = new SortedSet<string>();
        try
        {
            // The five languages, each with its number format (groups and decimal marks).
            foreach (var code in new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU })
            {
                Lang.currentLang = Lang.ForCode(code);
                foreach (var notation in new[] { Notation.ShortScale, Notation.Scientific, Notation.Engineering })
                    foreach (var v in new[] { 1234.0, 999999.0, -1234567.0, 1.2345e16, 1.2e307, double.PositiveInfinity, double.NaN })
                        foreach (var c in AmountFormat.Format(v, 2, notation))
                            if (!atlas.Contains(c)) missing.Add($"U+{(int)c:X4} in language {code}");
            }
        }
        finally { Lang.currentLang = saved; }
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(Lang.CodeFR)]
    [InlineData(Lang.CodeRU)]
    public void ThousandsGroupedWithANoBreakSpaceDrawWithASpaceBetween(int language)
    {
        var saved = Lang.currentLang;
        try
        {
            Lang.currentLang = Lang.ForCode(language);
            var label = AmountFormat.Format(22935, 2, Notation.ShortScale);
            Assert.NotEqual("22 935", label); // a no-break space, so the figure never breaks
            Assert.Equal("22 935", UiFont.PlainSpaces(label));
            // Utf8z is given the label unconverted, so it must swap the no-break space itself as
            // well as add the closing zero.
            Assert.Equal(System.Text.Encoding.UTF8.GetBytes("$22 935\0"), UiFont.Utf8z("$" + label));
        }
        finally { Lang.currentLang = saved; }
    }
}
