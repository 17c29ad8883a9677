/*
 * Pins down how amounts of money are written, read back and saved. Most tests call F, which
 * formats with the game's precision in a notation passed in, and wrap it in InCulture to show that
 * the machine's regional settings don't matter. Fixed tables give exact labels, while loops over
 * powers of ten and seeded random amounts cover the range of doubles. Further tests cover the
 * saved choice of notation, using a TestHost, and the memory a label costs. The last one scans the
 * game's source text for calls that bypass AmountFormat. Language and notation are process-wide,
 * so tests that switch the language put it back.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillrun.Engine.Saving;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;

namespace Quillrun.Tests.Core;

public sealed class AmountFormatTests
{
    /// <summary>
    /// Runs the body under a named regional setting and hands back its result. It takes a Func, so
    /// bodies that only assert return a dummy 0. An empty name is the invariant culture.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> body)
    {
        // Put back in the finally block even when an assertion throws; otherwise a failing test
        // would leave its culture to whatever runs next on the thread.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            return body();
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The notation is passed in, so these checks don't depend on the player's current choice.
    /// </summary>
    private static string F(double v, Notation n) => AmountFormat.Format(v, AmountFormat.Precision, n);

    /// <summary>
    /// Below a million an amount is rounded to a whole, so 999999.99 reads 1,000,000 without a
    /// suffix; from a million it is cut towards minus infinity. That cut can carry: -9.999e15
    /// becomes -10 AA, and in scientific the mantissa goes back to one digit with the power raised,
    /// -1e16. Zero, 0.4 and NaN give an empty label. The figures are expected in English, the
    /// language LaunchDisplayAttribute leaves after each test.
    /// </summary>
    [Theory]
    // Below a million every notation reads the same.
    [InlineData(0.0, "", "", "")]
    [InlineData(0.4, "", "", "")]
    [InlineData(999.0, "999", "999", "999")]
    [InlineData(-999.0, "-999", "-999", "-999")]
    [InlineData(1234.56, "1,235", "1,235", "1,235")]
    [InlineData(999999.99, "1,000,000", "1,000,000", "1,000,000")]
    // From a million: the suffix, or a power of ten (any in scientific, threes in engineering).
    [InlineData(1e6, "1 M", "1e6", "1e6")]
    [InlineData(1234567.0, "1.23 M", "1.23e6", "1.23e6")]
    [InlineData(12345678.0, "12.34 M", "1.23e7", "12.3e6")]
    [InlineData(123456789.0, "123.45 M", "1.23e8", "123e6")]
    [InlineData(12500000.0, "12.5 M", "1.25e7", "12.5e6")]
    [InlineData(2e9, "2 B", "2e9", "2e9")]
    [InlineData(3.456e15, "3.45 AA", "3.45e15", "3.45e15")]
    [InlineData(1.23e16, "12.3 AA", "1.23e16", "12.3e15")]
    [InlineData(9.999e15, "9.99 AA", "9.99e15", "9.99e15")] // cut, never rounded up
    [InlineData(9.999e17, "999.9 AA", "9.99e17", "999e15")]
    [InlineData(2e23, "200 AC", "2e23", "200e21")]
    [InlineData(1e23, "100 AC", "1e23", "100e21")] // a hair below 1e23 in doubles: still 1e23
    [InlineData(1e24, "1 AD", "1e24", "1e24")]
    [InlineData(3.5e25, "35 AD", "3.5e25", "35e24")]
    [InlineData(-1234567.0, "-1.24 M", "-1.24e6", "-1.24e6")] // the cut goes towards minus
    [InlineData(-12345678.0, "-12.35 M", "-1.24e7", "-12.4e6")]
    [InlineData(-9.999e15, "-10 AA", "-1e16", "-10e15")]
    [InlineData(1e300, "1 NN", "1e300", "1e300")]
    [InlineData(1.2e307, "12,000 ZZ", "1.2e307", "12e306")]
    [InlineData(double.MaxValue, "179,769.31 ZZ", "1.79e308", "179e306")]
    [InlineData(-double.MaxValue, "-179,769.32 ZZ", "-1.8e308", "-180e306")]
    [InlineData(double.NaN, "", "", "")]
    [InlineData(double.PositiveInfinity, "\u221E", "\u221E", "\u221E")]
    [InlineData(double.NegativeInfinity, "-\u221E", "-\u221E", "-\u221E")]
    public void Each_notation_writes_amounts_as_a_player_reads_them(double value, string shortScale, string scientific, string engineering)
        => AssertThree("en-US", value, shortScale, scientific, engineering);

    private static void AssertThree(string culture, double value, string shortScale, string scientific, string engineering)
    {
        // One value is written in the three notations under the same culture, so a failure points
        // to the notation and not to the setting.
        InCulture(culture, () =>
        {
            Assert.Equal(shortScale, F(value, Notation.ShortScale));
            Assert.Equal(scientific, F(value, Notation.Scientific));
            Assert.Equal(engineering, F(value, Notation.Engineering));
            return 0;
        });
    }

    [Fact]
    public void EveryPowerOfTenAndEveryAmountTypedInHundredthsReadsExactlySo()
    {
        // Three figures at most, which a label can show in full, so nothing may be lost in the
        // cut.
        var mantissas = new[] { "1", "1.5", "2", "3.45", "9.99", "5.05" };
        InCulture("en-US", () =>
        {
            // Starts at a million, where powers first appear, and stops at 307 because 9.99e308
            // would be beyond the largest double.
            for (int e = 6; e <= 307; e++)
            {
                foreach (var m in mantissas)
                {
                    // Parsed from text and not computed with Math.Pow, to get the double nearest
                    // to the typed amount. That double may lie a hair below it, and a plain cut
                    // would then lose the last figure.
                    double v = double.Parse(m + "e" + e, CultureInfo.InvariantCulture);
                    Assert.Equal(m + "e" + e, F(v, Notation.Scientific));
                    // The negative needs its own check: its cut goes the other way, so a hair
                    // beyond the typed amount would add a hundredth instead of losing one.
                    Assert.Equal("-" + m + "e" + e, F(-v, Notation.Scientific));
                }
                // Engineering: the same amount with the power brought down to a multiple of three.
                double one = double.Parse("1e" + e, CultureInfo.InvariantCulture);
                // The remainder of the power moves into the figures: 1e7 leaves 1 over six and
                // reads 10e6, 1e8 leaves 2 and reads 100e6.
                string lead = (e % 3) switch { 0 => "1", 1 => "10", _ => "100" };
                Assert.Equal(lead + "e" + (e - e % 3), F(one, Notation.Engineering));
                double six = double.Parse("6.54e" + e, CultureInfo.InvariantCulture);
                // The same shift with three figures: 6.54e7 reads 65.4e6 and 6.54e8 reads 654e6.
                string figures = (e % 3) switch { 0 => "6.54", 1 => "65.4", _ => "654" };
                Assert.Equal(figures + "e" + (e - e % 3), F(six, Notation.Engineering));
            }
            return 0;
        });
    }

    [Fact]
    public void ALabelNeverReadsAsAnythingButAFigureAMarkAndAPower()
    {
        // 20,000 amounts spread over the whole range of doubles: scientific keeps its mantissa in
        // 1 to 9.99, engineering in 1 to 999 with a power in threes; neither shows garbage.
        var rng = new Random(7);
        // One nonzero digit, up to two decimals and a power of one to three digits; groups, spaces
        // and suffixes don't match.
        var sci = new Regex(@"^-?[1-9](\.\d{1,2})?e\d{1,3}$");
        // Three figures at most in engineering, so the decimals shrink as the whole part grows:
        // 1.23, 12.3, 123.
        var eng = new Regex(@"^-?([1-9](\.\d{1,2})?|[1-9]\d(\.\d)?|[1-9]\d\d)e\d{1,3}$");
        InCulture("en-US", () =>
        {
            for (int i = 0; i < 20000; i++)
            {
                // The exponent is spread evenly from 6 to 308, so huge amounts and small ones are
                // tried equally often. The fixed seed makes a failure repeat with the same
                // amounts.
                double v = Math.Pow(10, 6 + rng.NextDouble() * 302) * (rng.Next(2) == 0 ? 1 : -1);
                if (!double.IsFinite(v)) continue;
                var s = F(v, Notation.Scientific);
                Assert.Matches(sci, s);
                var en = F(v, Notation.Engineering);
                Assert.Matches(eng, en);
                Assert.Equal(0, int.Parse(en[(en.IndexOf('e') + 1)..], CultureInfo.InvariantCulture) % 3);
                // The power is that of the amount: the mantissa times it is within a cut of it.
                var mantissa = double.Parse(s[..s.IndexOf('e')], CultureInfo.InvariantCulture);
                var power = int.Parse(s[(s.IndexOf('e') + 1)..], CultureInfo.InvariantCulture);
                var back = mantissa * Math.Pow(10, power);
                // Cutting to hundredths loses less than 0.01 from a mantissa of at least 1, so
                // under 1%; the remaining 0.1% allows for floating-point error in the power. An
                // amount of 1.0099e6, for example, reads 1e6 and is off by 0.98%.
                Assert.True(Math.Abs(back - v) <= Math.Abs(v) * 0.011, $"{v:R} read as {s}");
            }
            return 0;
        });
    }

    // The game's language gives the figures' format: English "1,234.5", Spanish and Turkish
    // "1.234,5", French and Russian "1 234,5" (a narrow no-break space in French, a no-break
    // space in Russian: a figure never breaks over two lines).
    private const string Fr = "\u202F", Ru = "\u00A0";

    /// <summary>
    /// The language changes the decimal and group marks but not the suffixes, the powers or the
    /// minus sign. Engineering and scientific labels below a million are grouped like the short
    /// scale.
    /// </summary>
    [Theory]
    //           language       amount         short scale           scientific   engineering
    [InlineData(Lang.CodeEN, 1234.0, "1,234", "1,234", "1,234")]
    [InlineData(Lang.CodeSP, 1234.0, "1.234", "1.234", "1.234")]
    [InlineData(Lang.CodeFR, 1234.0, "1" + Fr + "234", "1" + Fr + "234", "1" + Fr + "234")]
    [InlineData(Lang.CodeTR, 1234.0, "1.234", "1.234", "1.234")]
    [InlineData(Lang.CodeRU, 1234.0, "1" + Ru + "234", "1" + Ru + "234", "1" + Ru + "234")]
    [InlineData(Lang.CodeEN, 50000.0, "50,000", "50,000", "50,000")]
    [InlineData(Lang.CodeRU, 50000.0, "50" + Ru + "000", "50" + Ru + "000", "50" + Ru + "000")]
    [InlineData(Lang.CodeFR, -999999.99, "-1" + Fr + "000" + Fr + "000", "-1" + Fr + "000" + Fr + "000", "-1" + Fr + "000" + Fr + "000")]
    [InlineData(Lang.CodeEN, 1234567.0, "1.23 M", "1.23e6", "1.23e6")]
    [InlineData(Lang.CodeSP, 1234567.0, "1,23 M", "1,23e6", "1,23e6")]
    [InlineData(Lang.CodeFR, 12345678.0, "12,34 M", "1,23e7", "12,3e6")]
    [InlineData(Lang.CodeTR, -1234567.0, "-1,24 M", "-1,24e6", "-1,24e6")]
    [InlineData(Lang.CodeRU, 3.456e15, "3,45 AA", "3,45e15", "3,45e15")]
    [InlineData(Lang.CodeEN, 1.2e307, "12,000 ZZ", "1.2e307", "12e306")]
    [InlineData(Lang.CodeSP, 1.2e307, "12.000 ZZ", "1,2e307", "12e306")]
    [InlineData(Lang.CodeTR, double.MaxValue, "179.769,31 ZZ", "1,79e308", "179e306")]
    [InlineData(Lang.CodeRU, 1.2e307, "12" + Ru + "000 ZZ", "1,2e307", "12e306")]
    [InlineData(Lang.CodeFR, double.NegativeInfinity, "-\u221E", "-\u221E", "-\u221E")]
    public void TheFiguresFollowTheGamesLanguageWhateverTheComputersRegionalSettings(int language, double value, string shortScale, string scientific, string engineering)
    {
        // The language is a process-wide static, so it is restored even when an assertion fails.
        var saved = Lang.currentLang;
        try
        {
            // Set once, after which the same three labels are expected under six machine cultures,
            // the empty name being the invariant one.
            Lang.currentLang = Lang.ForCode(language);
            // The same on a machine set to any region: its settings never reach a label.
            foreach (var machine in new[] { "en-US", "de-DE", "ru-RU", "fr-FR", "ar-SA", "" })
                AssertThree(machine, value, shortScale, scientific, engineering);
        }
        finally { Lang.currentLang = saved; }
    }

    [Fact]
    public void TheGamesFiguresInWholesAndDecimalsFollowTheLanguageToo()
    {
        var saved = Lang.currentLang;
        try
        {
            foreach (var (code, whole, tenths) in new[]
                     {
                         (Lang.CodeEN, "12,345", "2.5"), (Lang.CodeSP, "12.345", "2,5"), (Lang.CodeFR, "12" + Fr + "345", "2,5"),
                         (Lang.CodeTR, "12.345", "2,5"), (Lang.CodeRU, "12" + Ru + "345", "2,5"),
                     })
            {
                Lang.currentLang = Lang.ForCode(code);
                // Swiss German groups digits with an apostrophe, a mark found in none of the
                // expected strings, so a machine setting that leaked through would show at once.
                InCulture("de-CH", () =>
                {
                    Assert.Equal(whole, Lang.Whole(12345));
                    Assert.Equal(tenths, Lang.Figure(2.5, "0.#"));
                    // Money puts the dollar sign before the figure in each of the five languages
                    // and groups the amount as Whole does.
                    Assert.Equal("$" + whole, AmountFormat.Money(12345));
                    // Stored and posted figures stay invariant whatever the language.
                    Assert.Equal("12,345", ShortScaleString.parseDouble(12345, 2, 1e6));
                    // The point must stay here even while the language in force writes a decimal
                    // comma.
                    Assert.Equal("1.5 M", Quillrun.Game.Online.HSController.ScoreText(1.5e6));
                    return 0;
                });
            }
        }
        finally { Lang.currentLang = saved; }
    }

    [Fact]
    public void ACallAllocatesItsLabelAndNothingElse()
    {
        // 64 amounts from about a million to 1e302, every third one negative. None is below a
        // million in size, so the suffix and the power are what gets measured.
        var values = new double[64];
        for (int i = 0; i < values.Length; i++) values[i] = Math.Pow(10, 6 + i * 4.7) * (i % 3 == 0 ? -1.234 : 5.678);
        foreach (var n in new[] { Notation.ShortScale, Notation.Scientific, Notation.Engineering })
        {
            long expected = 0;
            // The first round also lets the runtime compile the code and fill any caches, which
            // would otherwise count as allocation. A label of 6 characters, such as 1.23 M, takes
            // 34 bytes, rounded up to 40.
            foreach (var v in values) expected += StringBytes(F(v, n).Length); // warm-up, and the label sizes
            // This counter covers the current thread alone, so work on other threads doesn't
            // disturb the result. Nothing that allocates may stand between the two readings except
            // the calls under test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < values.Length; i++) F(values[i], n);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated <= expected, $"{n}: {allocated} bytes for {values.Length} labels of {expected} bytes");
        }
    }

    // A string's size on a 64-bit runtime: header, type, length, the characters and a terminator, in eights.
    private static long StringBytes(int length) => (8 + 8 + 4 + 2 * (length + 1) + 7) / 8 * 8;

    [Fact]
    public void TheChoiceIsSavedReadBackAtStartAndADamagedOneIsTheShortScale()
    {
        // The host has to stay alive for the whole test, as the saved settings are read and
        // written throughout.
        using var host = new TestHost();
        Assert.Equal(Notation.ShortScale, AmountFormat.Current);
        Assert.False(Prefs.HasKey(SaveKeys.NumberNotation)); // a fresh save has none

        AmountFormat.Choose(Notation.Engineering);
        // The notation is stored as its number, so changing the order of the enum would change
        // what an existing save means.
        Assert.Equal(2, Prefs.GetInt(SaveKeys.NumberNotation));
        Assert.Equal(Notation.Engineering, AmountFormat.Current);

        // Plays the part of a restart: the static choice falls back to its default while the saved
        // number stays, so the Load that follows must be what brings Engineering back.
        GameStatics.ResetAll();
        Assert.Equal(Notation.ShortScale, AmountFormat.Current);
        AmountFormat.Load();
        Assert.Equal(Notation.Engineering, AmountFormat.Current);

        // 7 matches no notation, and loading it must fall back to the short scale instead of
        // failing.
        Prefs.SetInt(SaveKeys.NumberNotation, 7);
        AmountFormat.Load();
        Assert.Equal(Notation.ShortScale, AmountFormat.Current);
        // The same rule on the way in: an unknown value is saved as 0, the short scale, so Choose
        // doesn't write a number that Load would have to reject.
        AmountFormat.Choose((Notation)9);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.NumberNotation));
    }

    [Fact]
    public void ASectionChangeKeepsTheNotationAndASaveWithoutOneStaysWithout()
    {
        using var host = new TestHost();
        var now = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);
        // With no choice made, the new section's save must leave the key out altogether instead of
        // writing the default.
        Assert.False(SectionChanger.NewSectionSave(2, now).Has(SaveKeys.NumberNotation));

        AmountFormat.Choose(Notation.Scientific);
        var next = SectionChanger.NewSectionSave(2, now);
        // 1 is the stored number of Scientific, carried over from the choice just made.
        Assert.Equal(1, next[SaveKeys.NumberNotation]);
    }

    [Fact]
    public void AShortScaleLabelReadsBackAsItsAmount()
    {
        var rng = new Random(11);
        InCulture("en-US", () =>
        {
            for (int i = 0; i < 5000; i++)
            {
                // Sizes from 1 to 1e306, about a quarter of them negative, so labels without a
                // suffix are read back too.
                double v = Math.Pow(10, rng.NextDouble() * 306) * (rng.Next(4) == 0 ? -1 : 1);
                var label = F(v, Notation.ShortScale);
                // An empty label, as zero gets, holds no amount, and the reader refuses it.
                if (label.Length == 0) continue;
                Assert.True(AmountFormat.TryReadShortScale(label, out var back), label);
                // The label is cut to three figures or so; reading it back lands within that cut.
                Assert.True(Math.Abs(back - v) <= Math.Max(1, Math.Abs(v) * 0.011), $"{v:R} -> {label} -> {back:R}");
                // Formatting the amount read back must give the same label. If 1.23 M came back a
                // hair under 1,230,000, the cut would turn it into 1.22 M.
                Assert.Equal(label, F(back, Notation.ShortScale));
            }
            return 0;
        });
    }

    [Theory]
    [InlineData("1.5 M", 1.5e6)]
    [InlineData("-2 B", -2e9)]
    [InlineData("999,999", 999999.0)]
    [InlineData("12,000 ZZ", 1.2e307)]
    [InlineData("3.45 AA", 3.45e15)]
    public void LabelsOfTheGameAreRead(string text, double expected)
    {
        Assert.True(AmountFormat.TryReadShortScale(text, out var v));
        // The tolerance is relative, because a fixed one would be meaningless between 999,999 and
        // 1.2e307; it allows for rounding when the figure is multiplied by its suffix.
        Assert.Equal(expected, v, Math.Abs(expected) * 1e-12);
    }

    /// <summary>
    /// The reader accepts a label only in the form the formatter would write. That is why 1.50 M
    /// fails where 1.5 M passes, and why a doubled or trailing space, a group of four digits or a
    /// suffix without a figure is refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("900 K")] // no suffix of ours
    [InlineData("1,23 M")] // a comma for decimals
    [InlineData("1.234")] // a point for groups
    [InlineData("12.000 ZZ")] // the game never writes a trailing zero
    [InlineData("1.50 M")]
    [InlineData("1.5e6")]
    [InlineData("1.5  M")]
    [InlineData("12,34 M")]
    [InlineData("1,0000")]
    [InlineData("M")]
    [InlineData("- 1 M")]
    [InlineData("1.5 M ")]
    public void Anything_else_is_not_read(string text)
    {
        Assert.False(AmountFormat.TryReadShortScale(text, out _));
    }

    [Fact]
    public void NoLabelFormatsAnAmountExceptThroughTheOneEntryPoint()
    {
        // Every amount label goes through AmountFormat; only the formatters themselves live in core.
        var game = TestHost.RepoFile("src/Quillrun.Game");
        // Matches a call on either formatter class to a method whose name begins with parse, with
        // or without spaces around the dot. It works on plain text, so a mention in a comment
        // counts too.
        var direct = new Regex(@"\b(ShortScaleString|ExponentString)\s*\.\s*parse");
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Made relative with forward slashes, so the comparisons below work the same on
            // Windows and elsewhere.
            var rel = Path.GetRelativePath(game, file).Replace('\\', '/');
            // Build output can hold generated C# files that aren't part of the game's own source.
            if (rel.StartsWith("obj/") || rel.StartsWith("bin/")) continue;
            // The entry point and the two formatters it stands in front of may name them; renaming
            // or moving one of these files means changing this list.
            if (rel is "core/AmountFormat.cs" or "core/ShortScaleString.cs" or "core/ExponentString.cs") continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (direct.IsMatch(lines[i])) offenders.Add(rel + ":" + (i + 1));
        }
        // Offenders are gathered first and reported together with file and line, so one run shows
        // each place to change.
        Assert.True(offenders.Count == 0, "amounts formatted around AmountFormat: " + string.Join(", ", offenders));
    }
}
