using System.Collections.Immutable;
using System.Globalization;

namespace Quillrun.Game.Core;

/// <summary>
/// Turns big amounts into short labels: whole numbers with group separators below a
/// threshold, a short mantissa plus a suffix ("M", "B", "T", "AA", …, "ZZ") above it.
/// Labels call it every frame, so it allocates nothing but the returned string.
/// </summary>
public static class ShortScaleString
{
    /// <summary>
    /// Suffix for each step of 1000: index k stands for 1000^(k+1). The two-letter codes are
    /// the game's own list (no I row, uneven row lengths); the list is the definition.
    /// </summary>
    public static readonly ImmutableArray<string> ShortScaleReference = ImmutableArray.Create(
        "",
        "M", "B", "T", "AA", "AB", "AC", "AD", "BA", "BB", "BC",
        "BD", "CA", "CB", "CC", "DA", "DB", "DC", "DD", "EA", "EB",
        "EC", "ED", "EE", "FA", "FB", "FC", "FD", "FE", "FF", "GA",
        "GB", "GC", "GD", "GE", "GF", "GG", "HA", "HB", "HC", "HD",
        "HE", "HF", "HG", "HH", "JA", "JB", "JC", "JD", "JE", "JF",
        "JG", "JH", "JJ", "KA", "KB", "KC", "KD", "KE", "KF", "KG",
        "KH", "KJ", "KK", "LA", "LB", "LC", "LD", "LE", "LF", "LG",
        "LH", "LJ", "LK", "LL", "MA", "MB", "MC", "MD", "ME", "MF",
        "MG", "MH", "MJ", "MK", "ML", "MM", "NA", "NB", "NC", "ND",
        "NE", "NF", "NG", "NH", "NJ", "NK", "NL", "NM", "NN", "ZZ");

    private const int LastSuffix = 100;
    private const string WholePattern = "#,#.";
    private const string IntPattern = "#,#";

    // Patterns "#,#." followed by p '#' characters, built once so a call allocates none.
    private const int CachedPrecisions = 16;
    private static readonly string[] DecimalPatterns = BuildPatterns();

    // Enough for any mantissa (at most six digits before the point) with its groups and
    // decimals; a longer one (a very long precision) falls back to a heap string.
    private const int StackChars = 160;

    /// <summary>
    /// The game's amount label: below 1000 or below <paramref name="startShortScale"/> the
    /// whole number with group separators (0 shows as the empty string); above, the amount
    /// divided by 1000 per suffix step, floored to <paramref name="precision"/> decimals.
    /// Written with the separators of <paramref name="numbers"/> (the game's language, for a
    /// label); without one in invariant figures ("1,234", "1.5 M"), what the score text and
    /// everything stored use, whatever the machine's regional settings.
    /// </summary>
    public static string parseDouble(double value, int precision, double startShortScale, NumberFormatInfo numbers = null)
    {
        numbers ??= NumberFormatInfo.InvariantInfo;
        double m = ZelkPow.Pow(10, precision);
        double c = Math.Abs(value);
        double sign = value < 0 ? -1 : 1;

        if (!double.IsFinite(value))
            return NotFinite(value);

        if (c < 1000 || c < startShortScale)
            return FormatSmall(Floored(c * sign * m) / m, WholePattern, numbers);

        int i = -1;
        while (c >= 1000 && i < LastSuffix)
        {
            c /= 1000;
            i++;
        }
        double shown = Floored(m * sign * c);
        // 999.999… that the cut takes to a whole thousand is the next suffix's 1 (1e24 is "1 AD",
        // never "1,000 AC"); past the last suffix the mantissa simply grows.
        if (Math.Abs(shown) >= 1000 * m && i < LastSuffix)
        {
            shown = Floored(shown / 1000);
            i++;
        }
        return FormatWithSuffix(shown / m, DecimalPattern(precision), ShortScaleReference[i], numbers);
    }

    /// <summary>
    /// What an amount that is no number reads as: nothing, as zero does (callers show "$0" or "$"
    /// for it as they do for zero); an endless one is "∞" ("-∞" below zero), never "NaN" or "∞ ZZ".
    /// </summary>
    internal static string NotFinite(double value)
        => double.IsNaN(value) ? "" : value > 0 ? Infinity : MinusInfinity;

    private const string Infinity = "\u221E";
    private const string MinusInfinity = "-\u221E";

    /// <summary>
    /// Amounts are cut to the shown decimals, never rounded up. The divisions by a thousand and
    /// the scaling leave a few units in the last place (2e23 comes out as 199.99999999999997
    /// thousands of thousands...): a result that close to a whole step is that step, so 200 AC
    /// never reads as 199.99 AC.
    /// </summary>
    internal static double Floored(double scaled)
    {
        double whole = Math.Round(scaled);
        if (Math.Abs(scaled - whole) <= RoundingError * Math.Max(1.0, Math.Abs(scaled))) return whole;
        return Math.Floor(scaled);
    }

    /// <summary>
    /// How far a result may sit from a whole step and still be that step: the few units in the
    /// last place (about 1e-16 each) that a hundred divisions and a scaling can leave. An amount
    /// really short of the step by more is cut as it is.
    /// </summary>
    internal const double RoundingError = 1e-13;

    /// <summary>
    /// The same label for single-precision amounts: the magnitude, the comparisons and the
    /// division by 1000 stay in float, and small amounts keep their decimals.
    /// </summary>
    public static string parseFloat(float value, int precision, float startShortScale, NumberFormatInfo numbers = null)
    {
        numbers ??= NumberFormatInfo.InvariantInfo;
        double m = ZelkPow.Pow(10, precision);
        float c = Math.Abs(value);
        float sign = value < 0 ? -1f : 1f;
        string pattern = DecimalPattern(precision);

        if (!float.IsFinite(value))
            return NotFinite(value);

        if (c < 1000f || c < startShortScale)
            return FormatSmall(Math.Floor((double)(c * sign) * m) / m, pattern, numbers);

        int i = -1;
        while (c >= 1000f && i < LastSuffix)
        {
            c /= 1000f;
            i++;
        }
        return FormatWithSuffix(Math.Floor(m * sign * c) / m, pattern, ShortScaleReference[i], numbers);
    }

    /// <summary>
    /// The same label for 32-bit counts in integer arithmetic: the mantissa is the integer
    /// quotient, so no decimals survive.
    /// </summary>
    public static string parseInt(int value, int precision, int startShortScale, NumberFormatInfo numbers = null)
    {
        numbers ??= NumberFormatInfo.InvariantInfo;
        // In long, so the magnitude of int.MinValue does not overflow.
        long c = Math.Abs((long)value);
        long sign = value < 0 ? -1 : 1;

        if (c < 1000 || c < startShortScale)
            return FormatSmall(c * sign, IntPattern, numbers);

        int i = -1;
        while (c >= 1000 && i < LastSuffix)
        {
            c /= 1000;
            i++;
        }
        // Scaling by 10^precision and dividing back cancels in integers, so the mantissa
        // is the signed quotient itself.
        return FormatWithSuffix(c * sign, DecimalPattern(precision), ShortScaleReference[i], numbers);
    }

    private static string DecimalPattern(int precision)
    {
        if (precision <= 0) return WholePattern;
        if (precision < CachedPrecisions) return DecimalPatterns[precision];
        return WholePattern + new string('#', precision);
    }

    private static string[] BuildPatterns()
    {
        var patterns = new string[CachedPrecisions];
        for (int p = 0; p < CachedPrecisions; p++)
            patterns[p] = WholePattern + new string('#', p);
        return patterns;
    }

    private static string FormatSmall(double amount, string pattern, NumberFormatInfo numbers)
        => amount.ToString(pattern, numbers);

    private static string FormatSmall(long amount, string pattern, NumberFormatInfo numbers)
        => amount.ToString(pattern, numbers);

    // The number is formatted on the stack and joined with its suffix in one allocation.
    private static string FormatWithSuffix(double mantissa, string pattern, string suffix, NumberFormatInfo numbers)
    {
        Span<char> buffer = stackalloc char[StackChars];
        if (mantissa.TryFormat(buffer, out int written, pattern, numbers))
            return string.Concat(buffer[..written], " ", suffix);
        return string.Concat(mantissa.ToString(pattern, numbers), " ", suffix);
    }

    private static string FormatWithSuffix(long mantissa, string pattern, string suffix, NumberFormatInfo numbers)
    {
        Span<char> buffer = stackalloc char[StackChars];
        if (mantissa.TryFormat(buffer, out int written, pattern, numbers))
            return string.Concat(buffer[..written], " ", suffix);
        return string.Concat(mantissa.ToString(pattern, numbers), " ", suffix);
    }
}
