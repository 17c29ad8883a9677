using System.Globalization;

namespace Quillrun.Game.Core;

/// <summary>
/// Big amounts as a mantissa and a power of ten, for players who prefer it to the suffixes:
/// scientific ("1.23e15", the mantissa from 1 to 9.99) or engineering ("12.3e15", the power a
/// multiple of three and three figures in all: "1.23e15", "12.3e15", "123e15"). Below the
/// threshold an amount reads exactly as in the short scale. Like the short scale the mantissa is
/// cut, never rounded up, and a result within a rounding error of the next step is that step.
/// Labels call it when their figure changes, so it allocates nothing but the returned string.
/// </summary>
public static class ExponentString
{
    public const char Mark = 'e';

    // 10^0 … 10^308, each the double nearest the power (parsed, so exact where a double can be).
    private static readonly double[] Powers = BuildPowers();

    // Patterns "0." followed by d '#' characters (up to d decimals, trailing zeros dropped).
    private const int CachedDecimals = 16;
    private static readonly string[] Patterns = BuildPatterns();

    private const int StackChars = 96;

    /// <summary>
    /// <paramref name="value"/> with a power of ten from <paramref name="startShortScale"/> (and
    /// never below 1000) up: <paramref name="precision"/> decimals after the first figure, the
    /// power a multiple of <paramref name="step"/> (1 scientific, 3 engineering). The decimal mark
    /// is that of <paramref name="numbers"/> (the game's language), invariant without one; the
    /// power is plain digits.
    /// </summary>
    public static string parseDouble(double value, int precision, double startShortScale, int step, NumberFormatInfo numbers = null)
    {
        if (!double.IsFinite(value)) return ShortScaleString.NotFinite(value);
        numbers ??= NumberFormatInfo.InvariantInfo;
        double c = Math.Abs(value);
        if (c < 1000 || c < startShortScale) return ShortScaleString.parseDouble(value, precision, startShortScale, numbers);
        if (step < 1) step = 1;
        double sign = value < 0 ? -1 : 1;
        int figures = Math.Max(0, precision);

        int e = (int)Math.Floor(Math.Log10(c));
        e -= e % step;
        double mantissa = c / Powers[e];
        double limit = Powers[step];
        // Log10 can land one off right at a power of ten.
        if (mantissa >= limit && e + step < Powers.Length) { e += step; mantissa = c / Powers[e]; }
        else if (mantissa < 1 && e >= step) { e -= step; mantissa = c / Powers[e]; }

        int decimals = Decimals(mantissa, figures, step);
        double m = Powers[decimals];
        double shown = ShortScaleString.Floored(sign * mantissa * m);
        // 9.999… cut to 10 (or 999.9… to 1000) is 1 of the next power: 1e23, never "10e22".
        if (Math.Abs(shown) >= limit * m && e + step < Powers.Length)
        {
            e += step;
            mantissa = Math.Abs(shown) / m / limit;
            decimals = Decimals(mantissa, figures, step);
            m = Powers[decimals];
            shown = ShortScaleString.Floored(sign * mantissa * m);
        }
        return Join(shown / m, decimals, e, numbers);
    }

    /// <summary>Scientific: every decimal asked for. Engineering: as many as keep the figures to one plus the precision.</summary>
    private static int Decimals(double mantissa, int precision, int step)
    {
        int d = step == 1 ? precision : precision - (mantissa >= 100 ? 2 : mantissa >= 10 ? 1 : 0);
        return Math.Clamp(d, 0, CachedDecimals - 1);
    }

    // Mantissa, mark and power written on the stack, then one string.
    private static string Join(double mantissa, int decimals, int power, NumberFormatInfo numbers)
    {
        Span<char> buffer = stackalloc char[StackChars];
        if (!mantissa.TryFormat(buffer, out int n, Patterns[decimals], numbers))
            return mantissa.ToString(Patterns[decimals], numbers) + Mark + power.ToString(CultureInfo.InvariantCulture);
        buffer[n++] = Mark;
        power.TryFormat(buffer[n..], out int p, default, CultureInfo.InvariantCulture);
        return new string(buffer[..(n + p)]);
    }

    private static double[] BuildPowers()
    {
        var p = new double[309];
        for (int i = 0; i < p.Length; i++) p[i] = double.Parse("1e" + i.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return p;
    }

    private static string[] BuildPatterns()
    {
        var patterns = new string[CachedDecimals];
        for (int d = 0; d < CachedDecimals; d++) patterns[d] = d == 0 ? "0" : "0." + new string('#', d);
        return patterns;
    }
}
