using System.Globalization;

namespace Quillrun.Game.Core;

/// <summary>How big amounts are written: the game's suffixes, or a power of ten.</summary>
public enum Notation
{
    /// <summary>"1.23 M", "4.5 AA": the game's own suffixes (the first choice of every player).</summary>
    ShortScale = 0,
    /// <summary>"1.23e6", "4.5e15".</summary>
    Scientific = 1,
    /// <summary>"1.23e6", "12.3e15": powers in threes, three figures.</summary>
    Engineering = 2,
}

/// <summary>
/// The one way an amount becomes a label: every label that shows cash, a price, an income, a
/// bank or a payout goes through <see cref="Amount(double)"/>, which writes it in the player's
/// notation (saved under "NumberNotation"): the short scale of <see cref="ShortScaleString"/>
/// by default, or a power of ten (<see cref="ExponentString"/>). Below a million every notation
/// reads the same ("999", "12,345"). The separators are the game's language's (a label follows
/// the language, so it binds to it as well as to the notation).
/// </summary>
public static class AmountFormat
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot NumberNotation = SaveSlot.Of<Saves>(SaveKeys.NumberNotation);
    }

    /// <summary>The game's labels: two decimals in the short form, whole numbers below a million.</summary>
    public const int Precision = 2;
    public const double StartShortScale = 1000000;

    /// <summary>The player's notation (read from the save at start, changed by <see cref="Choose"/>).</summary>
    public static Notation Current { get => Display.Notation.Current; private set => Display.Notation.Current = value; }

    /// <summary>An amount as the game's labels show it, in the player's notation.</summary>
    public static string Amount(double value) => Format(value, Precision, Current);

    /// <summary>A figure as the labels show it: in the player's notation, and "0" under one or with no figure at all.</summary>
    public static string Count(double value) => value >= 1 ? Amount(value) : "0";

    /// <summary>An amount of cash as the labels show it: "$" and its <see cref="Count"/>, so nothing reads a bare "$".</summary>
    public static string Money(double value) => "$" + Count(value);

    /// <summary>The same with another number of decimals (a bar's figures use one).</summary>
    public static string Amount(double value, int precision) => Format(value, precision, Current);

    /// <summary>
    /// An amount in a given notation (the settings show each choice's look with it), in the
    /// number format of the game's language ("1,234" in English, "1 234" in Russian), never in
    /// the computer's regional settings.
    /// </summary>
    public static string Format(double value, int precision, Notation notation)
        => Format(value, precision, notation, Localisation.Lang.CurrentNumbers);

    /// <summary>The same in a given number format (the score text uses the invariant one).</summary>
    public static string Format(double value, int precision, Notation notation, NumberFormatInfo numbers) => notation switch
    {
        Notation.Scientific => ExponentString.parseDouble(value, precision, StartShortScale, 1, numbers),
        Notation.Engineering => ExponentString.parseDouble(value, precision, StartShortScale, 3, numbers),
        _ => ShortScaleString.parseDouble(value, precision, StartShortScale, numbers),
    };

    /// <summary>Makes the saved notation current (at start; a save without one is the short scale).</summary>
    public static void Load() => Current = Known(SaveGateway.GetInt(SaveKeys.NumberNotation));

    /// <summary>
    /// What a notation button does: saves the choice and makes it current; every label bound to
    /// the notation (<see cref="Display.Notation"/>), shown or hidden, is written again in it at once. Choosing the current one changes nothing.
    /// </summary>
    public static void Choose(Notation notation)
    {
        notation = Known((int)notation);
        Saves.NumberNotation.SetInt((int)notation);
        Current = notation;
    }

    /// <summary>
    /// Reads back a short-scale label as the game writes it with a point for decimals and commas
    /// for groups ("1.5 M", "12,000 ZZ", "1,234"): another player's leaderboard figure, so this
    /// player can see it in the chosen notation. Anything else (another number format, an unknown
    /// suffix, a trailing zero the game never writes) is no label of ours: false.
    /// </summary>
    public static bool TryReadShortScale(string text, out double value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 40) return false;
        var span = text.AsSpan();
        int space = span.IndexOf(' ');
        var number = space < 0 ? span : span[..space];
        int k = 0;
        if (space >= 0)
        {
            k = ShortScaleString.ShortScaleReference.IndexOf(text[(space + 1)..]);
            if (k < 1) return false;
        }
        if (!IsGameNumber(number, wholeOnly: space < 0)) return false;
        Span<char> digits = stackalloc char[number.Length];
        int n = 0;
        foreach (var c in number) if (c != ',') digits[n++] = c;
        if (!double.TryParse(digits[..n], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)) return false;
        // Suffix k stands for 1000^(k+1).
        if (k > 0) for (int i = 0; i <= k; i++) value *= 1000;
        return double.IsFinite(value);
    }

    // "-", then 1 to 3 digits, then groups of ",ddd", then (with a suffix only) "." and 1 or 2 digits, the last not 0.
    private static bool IsGameNumber(ReadOnlySpan<char> s, bool wholeOnly)
    {
        int i = 0;
        if (i < s.Length && s[i] == '-') i++;
        int lead = 0;
        while (i < s.Length && char.IsAsciiDigit(s[i]) && lead < 4) { i++; lead++; }
        if (lead < 1 || lead > 3) return false;
        while (i < s.Length && s[i] == ',')
        {
            if (i + 4 > s.Length || !char.IsAsciiDigit(s[i + 1]) || !char.IsAsciiDigit(s[i + 2]) || !char.IsAsciiDigit(s[i + 3])) return false;
            i += 4;
        }
        if (i == s.Length) return true;
        if (wholeOnly || s[i] != '.') return false;
        i++;
        int decimals = s.Length - i;
        if (decimals is < 1 or > 2 || s[^1] == '0') return false;
        for (; i < s.Length; i++) if (!char.IsAsciiDigit(s[i])) return false;
        return true;
    }

    private static Notation Known(int code) => code is >= 0 and <= 2 ? (Notation)code : Notation.ShortScale;
}
