using Quillrun.Engine.Scene;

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
/// A behaviour with labels that show amounts. When the player switches the notation every one of
/// them in the loaded scenes, shown or hidden, is told to write its amounts again at once, since
/// such labels otherwise rebuild only when their figure changes.
/// </summary>
public interface IAmountLabels
{
    void RewriteAmounts();
}

/// <summary>
/// The one way an amount becomes a label: every label that shows cash, a price, an income, a
/// bank or a payout goes through <see cref="Amount(double)"/>, which writes it in the player's
/// notation (saved under "NumberNotation"): the short scale of <see cref="ShortScaleString"/>
/// by default, or a power of ten (<see cref="ExponentString"/>). Below a million every notation
/// reads the same ("999", "12,345").
/// </summary>
public static class AmountFormat
{
    /// <summary>The game's labels: two decimals in the short form, whole numbers below a million.</summary>
    public const int Precision = 2;
    public const double StartShortScale = 1000000;

    /// <summary>The player's notation (read from the save at start, changed by <see cref="Choose"/>).</summary>
    public static Notation Current { get; private set; }

    /// <summary>An amount as the game's labels show it, in the player's notation.</summary>
    public static string Amount(double value) => Format(value, Precision, Current);

    /// <summary>The same with another number of decimals (a bar's figures use one).</summary>
    public static string Amount(double value, int precision) => Format(value, precision, Current);

    /// <summary>An amount in a given notation (the settings show each choice's look with it).</summary>
    public static string Format(double value, int precision, Notation notation) => notation switch
    {
        Notation.Scientific => ExponentString.parseDouble(value, precision, StartShortScale, 1),
        Notation.Engineering => ExponentString.parseDouble(value, precision, StartShortScale, 3),
        _ => ShortScaleString.parseDouble(value, precision, StartShortScale),
    };

    /// <summary>Makes the saved notation current (at start; a save without one is the short scale).</summary>
    public static void Load() => Current = Known(SaveGateway.GetInt(SaveKeys.NumberNotation));

    /// <summary>
    /// What a notation button does: saves the choice and rewrites every amount label of the
    /// loaded scenes in it at once. Choosing the current one changes nothing.
    /// </summary>
    public static void Choose(Notation notation)
    {
        notation = Known((int)notation);
        SaveGateway.SetInt(SaveKeys.NumberNotation, (int)notation);
        if (notation == Current) return;
        Current = notation;
        foreach (var owner in World.FindObjectsOfType<IAmountLabels>(includeInactive: true))
            owner.RewriteAmounts();
    }

    private static Notation Known(int code) => code is >= 0 and <= 2 ? (Notation)code : Notation.ShortScale;

    internal static void ResetStatics() => Current = Notation.ShortScale;
}
