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
}
