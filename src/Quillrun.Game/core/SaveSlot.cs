using Quillrun.Engine.Saving;

namespace Quillrun.Game.Core;

/// <summary>
/// What a class that writes saved keys derives a private nested class from, to name itself as
/// the writer. Only the class that declares such a nested class can name it, so only it can make
/// the handles (<see cref="SaveSlot"/>, <see cref="SaveSlots"/>) its keys are written through:
/// <code>
/// public partial class GameManager
/// {
///     private sealed class Saves : SaveOwner
///     {
///         public static readonly SaveSlot Cash = SaveSlot.Of&lt;Saves&gt;(SaveKeys.Cash);
///     }
///     …  Saves.Cash.SetDouble(Para);
/// }
/// </code>
/// Code in another class that tries <c>GameManager.Saves.Cash</c> does not compile; a class that
/// makes a handle for a key it does not write (its own <c>Saves</c>, another's key) stops when
/// the handle is made, naming the key's writer.
/// </summary>
public abstract class SaveOwner
{
    // Only the game's own classes name themselves as writers.
    private protected SaveOwner() { }
}

/// <summary>
/// The write handle of one concrete saved key, held privately by the key's writer (made once, when
/// its <see cref="SaveOwner"/> class is first used). Writes keep the value sound as the keys table
/// describes it (a NaN is never written; a number outside the key's range is written as its nearest
/// bound, or its seed where the table says so). Reads go through <see cref="SaveGateway"/>, open to all.
/// </summary>
public sealed class SaveSlot
{
    /// <summary>The key letter for letter, as the save holds it.</summary>
    public string Key { get; }

    private readonly SavedKey _entry;

    // Made only here, after the writer check: no code can make a handle around the check.
    private SaveSlot(string key, SavedKey entry)
    {
        Key = key;
        _entry = entry;
    }

    /// <summary>
    /// The handle of <paramref name="key"/> (a key of the table, or a per-item key with its number)
    /// for the class that declares <typeparamref name="TOwner"/>; throws unless the table names that
    /// class as the key's writer.
    /// </summary>
    public static SaveSlot Of<TOwner>(string key) where TOwner : SaveOwner
    {
        var entry = SaveGateway.Describe(key);
        SaveWriters.Check(typeof(TOwner), entry, key);
        return new SaveSlot(key, entry);
    }

    /// <summary>
    /// The handles of a per-item key (a base key followed by a station, train, wagon or age number),
    /// for the class that declares <typeparamref name="TOwner"/>: <c>Saves.Level[n].SetInt(level)</c>.
    /// </summary>
    public static SaveSlots Each<TOwner>(string baseKey) where TOwner : SaveOwner
    {
        var entry = SaveKeys.All.FirstOrDefault(k => k.PerItem && string.Equals(k.Key, baseKey, StringComparison.Ordinal))
                    ?? throw new KeyNotFoundException("save key \"" + baseKey + "\" is no per-item base key of SaveKeys.All");
        SaveWriters.Check(typeof(TOwner), entry, baseKey);
        return new SaveSlots(entry, n => new SaveSlot(SaveKeys.For(entry.Key, n), entry));
    }

    public void SetInt(int value) => Prefs.Store.SetInt(Key, SaveGateway.SoundInt(Key, _entry, value));

    /// <summary>A float kept sound; a NaN leaves the value the save already holds (only a missing key takes the seed).</summary>
    public void SetFloat(float value)
    {
        if (float.IsNaN(value) && KeepsHeldValue(value)) return;
        Prefs.Store.SetFloat(Key, SaveGateway.SoundFloat(Key, _entry, value));
    }

    /// <summary>
    /// Writes a double as the save keeps it: invariant text of 15 significant digits. A NaN (a figure
    /// gone wrong in play) leaves the value the save already holds, so a good cash total is never
    /// replaced by a first value; only a key not yet saved takes the seed.
    /// </summary>
    public void SetDouble(double value)
    {
        if (double.IsNaN(value) && KeepsHeldValue(value)) return;
        Prefs.Store.SetString(Key, SaveKeys.FormatDouble(SaveGateway.SoundDouble(Key, _entry, value)));
    }

    private bool KeepsHeldValue(double value)
    {
        if (!Prefs.Store.HasKey(Key)) return false;
        SaveGateway.ReportUnwritten(Key, value);
        return true;
    }

    public void SetText(string value) => Prefs.Store.SetString(Key, value ?? "");

    public void SetUtc(DateTime utc) => Prefs.Store.SetString(Key, SaveKeys.FormatUtc(utc));

    public void SetLocal(DateTime local) => Prefs.Store.SetString(Key, SaveKeys.FormatLocal(local));

    /// <summary>Sets a flag: int 1, whose existence is what counts.</summary>
    public void SetFlag() => SetInt(1);

    public void Delete() => Prefs.Store.DeleteKey(Key);

    public override string ToString() => Key;
}

/// <summary>
/// The write handles of a per-item key, one per item number, each made once on first use (a write
/// builds no key text after the first).
/// </summary>
public sealed class SaveSlots
{
    private readonly SavedKey _entry;
    private readonly Func<int, SaveSlot> _make;
    private SaveSlot[] _items = new SaveSlot[8];

    // The items' handles come from SaveSlot.Each, which alone can make them.
    internal SaveSlots(SavedKey entry, Func<int, SaveSlot> make)
    {
        _entry = entry;
        _make = make;
    }

    /// <summary>The base key, to which the item's number is appended.</summary>
    public string BaseKey => _entry.Key;

    /// <summary>The handle of item <paramref name="n"/>'s key (0 and up: the base key followed by n in decimal).</summary>
    public SaveSlot this[int n]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(n);
            var items = _items;
            if (n >= items.Length)
            {
                Array.Resize(ref items, Math.Max(n + 1, items.Length * 2));
                _items = items;
            }
            return items[n] ??= _make(n);
        }
    }

    public override string ToString() => _entry.Key + "N";
}

/// <summary>
/// The check made when a write handle is made: the key's writer in <see cref="SaveKeys.All"/>
/// is the class that declares the owner type. Keeps which class made handles for which keys, so a
/// test can see that every key with a writer is reached by exactly its writer.
/// </summary>
internal static class SaveWriters
{
    private static readonly List<(SavedKey Entry, Type Writer)> Made = new();

    /// <summary>Every (key entry, writer class) a handle was made for so far, in the order made.</summary>
    internal static IReadOnlyList<(SavedKey Entry, Type Writer)> Handles()
    {
        lock (Made) return Made.ToArray();
    }

    internal static void Check(Type owner, SavedKey entry, string key)
    {
        var writer = owner.DeclaringType;
        if (writer == null || !owner.IsNestedPrivate)
            throw new InvalidOperationException(owner.Name + " makes a handle for save key \"" + key + "\": a key's writer names itself by a private class nested in it");
        if (entry.Writer == null)
            throw new InvalidOperationException(writer.Name + " makes a handle for save key \"" + key + "\", but SaveKeys.All names no writer for it");
        if (!string.Equals(writer.Name, entry.Writer, StringComparison.Ordinal))
            throw new InvalidOperationException(writer.Name + " makes a handle for save key \"" + key + "\"; its writer is " + entry.Writer);
        if (writer.Assembly != typeof(SaveWriters).Assembly)
            throw new InvalidOperationException(writer.FullName + " makes a handle for save key \"" + key + "\" but is no class of the game; its writer is the game's " + entry.Writer);
        lock (Made) Made.Add((entry, writer));
    }
}
