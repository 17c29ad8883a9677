using System.Globalization;

namespace Quillrun.SaveFormat;

/// <summary>
/// One entry of the saved-key table: the key (for a per-item key, its base name, to which
/// the item's number is appended), how its value is stored, its first value, the range of
/// values the game can reach, and the one class that writes it.
/// </summary>
/// <param name="Key">The key letter for letter, or the base key when <paramref name="PerItem"/>.</param>
/// <param name="Kind">Int, float or text (doubles and dates are text).</param>
/// <param name="Seed">
/// The first value as the store holds it, in invariant text ("6000", "1", "0"); for a
/// per-item key the value its item starts with. Null when the key starts absent or its
/// first value is computed (the random player id, a station's waiting time of N + 1).
/// </param>
/// <param name="PerItem">True when the key is a base name followed by an item number.</param>
/// <param name="Meaning">What the game keeps under the key.</param>
public sealed record SavedKey(string Key, StoredKind Kind, string Seed, bool PerItem, string Meaning)
{
    /// <summary>Smallest sound value of a number (ints, floats, doubles kept as text).</summary>
    public double Min { get; init; } = 0;

    /// <summary>Largest sound value of a number.</summary>
    public double Max { get; init; } = Kind switch
    {
        StoredKind.Int => int.MaxValue,
        StoredKind.Float => float.MaxValue,
        _ => SaveKeys.MaxAmount,
    };

    /// <summary>
    /// True when a number outside <see cref="Min"/>–<see cref="Max"/> reads as the seed rather
    /// than the nearest bound (a cash total of -1e308 is damage, not "nothing left").
    /// </summary>
    public bool OutOfRangeIsSeed { get; init; }

    /// <summary>
    /// The name of the one class that writes the key: in the game only that class can make the
    /// key's write handle (a handle made by another class stops the game when it is made, and
    /// no class can write through another's handles). Other code asks that class to save;
    /// first-launch seeding and a new item's first values go through the game's seeding instead.
    /// </summary>
    public string Writer { get; init; }

    /// <summary>
    /// What a damaged value (of another kind, no number, not finite) reads as, when that is not the seed (an income figure
    /// that cannot be read counts as none until the stations report again). Null: the seed.
    /// </summary>
    public string Fallback { get; init; }

    /// <summary>This entry, reading <paramref name="value"/> when damaged (a missing key still reads the seed).</summary>
    public SavedKey ReadsWhenDamaged(string value) => this with { Fallback = value };

    /// <summary>This entry with the range of values the game can reach.</summary>
    public SavedKey Range(double min, double max) => this with { Min = min, Max = max };

    /// <summary>This entry, with anything outside its range read as the seed.</summary>
    public SavedKey OutOfRangeSeed() => this with { OutOfRangeIsSeed = true };

    /// <summary>
    /// True for a text key that holds an amount (a double as text: cash, reputation, income), so
    /// whoever checks a whole save reads it as a number within <see cref="Min"/>–<see cref="Max"/>.
    /// </summary>
    public bool IsAmount { get; init; }

    /// <summary>This entry, a text key that holds an amount.</summary>
    public SavedKey Amount() => this with { IsAmount = true };

    /// <summary>This entry with the class that writes it.</summary>
    public SavedKey By(string writer) => this with { Writer = writer };

    /// <summary>What a missing number reads as: the seed, or 0 when the key has none.</summary>
    public double SeedNumber => Number(Seed);

    /// <summary>What a damaged number reads as: the fallback, else the seed, else 0.</summary>
    public double DamagedNumber => Number(Fallback ?? Seed);

    private static double Number(string s) =>
        s != null && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
