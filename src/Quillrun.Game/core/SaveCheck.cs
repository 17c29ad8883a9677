using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Core;

/// <summary>Why a whole save was refused.</summary>
public enum SaveRefusalReason
{
    /// <summary>The file cannot be opened or read (missing, a folder, no permission, far too large).</summary>
    CannotRead,
    /// <summary>The file is not one whole save file (torn, truncated, edited, not a save at all).</summary>
    NotWhole,
    /// <summary>The file is a whole save file, but of no started game ("FirstLoad" is missing).</summary>
    NoGame,
    /// <summary>A key is kept as another kind than the game keeps it (an int where text belongs).</summary>
    WrongKind,
    /// <summary>A number or amount that is not a finite number (NaN, infinity, text that is no number).</summary>
    NotANumber,
    /// <summary>A number outside the values the game can reach (a negative count, an age of 9).</summary>
    OutOfRange,
}

/// <summary>A refused save: why, and the key and value that made it so (none for a file that is not whole).</summary>
public sealed record SaveRefusal(SaveRefusalReason Reason, string Key = null, string Value = null, string Detail = null)
{
    /// <summary>The refusal in the player's language, naming the key.</summary>
    public string Text(Lang l)
    {
        string Q(string s) => "\u201C" + s + "\u201D";
        return Reason switch
        {
            SaveRefusalReason.CannotRead => l.SaveRefusedCannotRead + " (" + Detail + ")",
            SaveRefusalReason.NotWhole => l.SaveRefusedNotWhole + " (" + Detail + ")",
            SaveRefusalReason.NoGame => l.SaveRefusedNoGame + " " + Q(Key),
            // A key of the wrong kind, a number that is not finite or out of range: the key and what it holds.
            _ => l.SaveRefusedKey + " " + Q(Key) + ": " + Value,
        };
    }

    /// <summary>The refusal in English, for the command line and the log.</summary>
    public override string ToString() => Text(Lang.ForCode(Lang.CodeEN));
}

/// <summary>
/// The check a whole save must pass before it replaces the player's save (a restored backup, an
/// imported copy): every key the keys table knows must be kept as the table's kind, and every
/// number (ints, floats and the amounts kept as text) must be finite and inside the table's range.
/// The table is the one list: <see cref="SaveKeys.All"/> with each entry's kind, range and
/// <see cref="SavedKey.IsAmount"/>. Keys the table does not know are left as they are (nothing
/// reads them). The first impossible value found refuses the whole save, naming its key.
/// </summary>
public static class SaveCheck
{
    /// <summary>Null when the save may replace the player's; otherwise why not.</summary>
    public static SaveRefusal Check(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var hasGame = false;
        foreach (var (key, kind, value) in entries)
        {
            if (key == SaveKeys.FirstLoad) hasGame = true;
            var entry = SaveKeys.Describe(key);
            if (entry == null) continue;
            var refusal = CheckOne(key, entry, kind, value);
            if (refusal != null) return refusal;
        }
        return hasGame ? null : new SaveRefusal(SaveRefusalReason.NoGame, SaveKeys.FirstLoad);
    }

    private static SaveRefusal CheckOne(string key, SavedKey entry, StoredKind kind, object value)
    {
        if (kind != entry.Kind)
            return new SaveRefusal(SaveRefusalReason.WrongKind, key, KindWord(kind) + " \u2260 " + KindWord(entry.Kind));
        double v;
        switch (kind)
        {
            case StoredKind.Int: v = (int)value; break;
            case StoredKind.Float: v = (float)value; break;
            default:
                if (!entry.IsAmount) return null;
                var text = (string)value;
                v = SaveKeys.ParseDouble(text, double.NaN);
                if (!double.IsFinite(v)) return new SaveRefusal(SaveRefusalReason.NotANumber, key, Clip(text));
                break;
        }
        if (!double.IsFinite(v)) return new SaveRefusal(SaveRefusalReason.NotANumber, key, Show(v));
        if (v < entry.Min || v > entry.Max)
            return new SaveRefusal(SaveRefusalReason.OutOfRange, key, Show(v) + " \u2209 " + Show(entry.Min) + "\u2013" + Show(entry.Max));
        return null;
    }

    private static string KindWord(StoredKind kind) => kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "text",
    };

    private static string Show(double v) => v.ToString("G6", CultureInfo.InvariantCulture);

    private static string Clip(string s) => s.Length <= 24 ? s : s[..24] + "\u2026";
}
