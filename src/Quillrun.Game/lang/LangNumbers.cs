using System.Globalization;

namespace Quillrun.Game.Localisation;

/// <summary>
/// How each language writes the figures a player reads: its thousands separator and decimal
/// mark ("1,234.5" in English, "1.234,5" in Spanish and Turkish, "1 234,5" in French and
/// Russian, with a no-break space so a figure never breaks over two lines). They are the game's
/// own, fixed per language: a label never follows the computer's regional settings, so a Russian
/// game reads "$50 000" on any machine. Saves, the score text the server checks and everything
/// else stored keep invariant figures and never use these.
/// </summary>
public abstract partial class Lang
{
    /// <summary>This language's number format (thousands groups, decimal mark, percent sign's place).</summary>
    public NumberFormatInfo Numbers => _numbers ??= NumbersOf(Code);

    private NumberFormatInfo _numbers;

    /// <summary>The number format of the language the interface shows now.</summary>
    public static NumberFormatInfo CurrentNumbers => currentLang.Numbers;

    /// <summary>A whole figure in the current language ("1,234", "1 234"): counts, tokens, levels.</summary>
    public static string Whole(long value) => value.ToString("#,0", CurrentNumbers);

    /// <summary>A figure with up to as many decimals as <paramref name="pattern"/> allows ("0.#": "2.5", "2,5").</summary>
    public static string Figure(double value, string pattern) => value.ToString(pattern, CurrentNumbers);

    private const string NoBreakSpace = "\u00A0";
    private const string NarrowNoBreakSpace = "\u202F";

    private static NumberFormatInfo NumbersOf(int code)
    {
        var n = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        var (group, mark) = code switch
        {
            CodeSP => (".", ","),
            CodeTR => (".", ","),
            CodeFR => (NarrowNoBreakSpace, ","),
            CodeRU => (NoBreakSpace, ","),
            _ => (",", "."),
        };
        n.NumberGroupSeparator = n.CurrencyGroupSeparator = n.PercentGroupSeparator = group;
        n.NumberDecimalSeparator = n.CurrencyDecimalSeparator = n.PercentDecimalSeparator = mark;
        n.NegativeSign = "-";
        return NumberFormatInfo.ReadOnly(n);
    }

    /// <summary>
    /// A counted text's form for <paramref name="count"/>, filled with the figures. A row that counts
    /// something holds its forms one after another, split by "|", in the order of
    /// <see cref="FormFor"/>: English, Spanish and French "one|other" ("Complete {0} lap|Complete
    /// {0} laps"), Russian "one|few|many" ("… {0} круг|… {0} круга|… {0} кругов"), Turkish one
    /// form (a noun after a figure stays singular). A row with fewer forms uses its last one.
    /// </summary>
    public string Counted(string pattern, double count, params string[] figures)
        => string.Format(CultureInfo.InvariantCulture, Form(pattern, count), figures);

    /// <summary>The form of a counted text for <paramref name="count"/>, not yet filled.</summary>
    public string Form(string pattern, double count)
    {
        if (string.IsNullOrEmpty(pattern) || pattern.IndexOf('|') < 0) return pattern;
        int wanted = FormFor(count), at = 0, start = 0;
        for (int i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] != '|') continue;
            if (at == wanted) return pattern[start..i];
            at++;
            start = i + 1;
        }
        return pattern[start..];
    }

    /// <summary>
    /// Which form a count takes in this language: 0 one, 1 few (Russian) or other, 2 many
    /// (Russian). A count shown with a suffix ("1.5 M") reads as many ("1,5 M кругов", "1.5 M laps").
    /// </summary>
    public int FormFor(double count)
    {
        double n = Math.Abs(count);
        bool whole = n == Math.Floor(n);
        bool big = n >= Core.AmountFormat.StartShortScale;
        switch (Code)
        {
            case CodeTR:
                return 0;
            case CodeFR:
                return n < 2 ? 0 : 1;
            case CodeRU:
                if (big) return 2;
                if (!whole) return 1;
                long i = (long)n, ten = i % 10, hundred = i % 100;
                if (ten == 1 && hundred != 11) return 0;
                if (ten is >= 2 and <= 4 && hundred is < 12 or > 14) return 1;
                return 2;
            default:
                return n == 1 ? 0 : 1;
        }
    }
}
