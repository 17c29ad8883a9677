using System.Globalization;

namespace Quillrun.SaveFormat;

/// <summary>Why a whole save was refused.</summary>
public enum SaveRefusalReason
{
    /// <summary>The file cannot be opened or read (missing, a folder, a device, no permission, far too large).</summary>
    CannotRead,
    /// <summary>The file is not one whole save file (torn, truncated, edited, not a save at all).</summary>
    NotWhole,
    /// <summary>The file is a whole save file, but of no started game (one of <see cref="SaveCheck.GameKeys"/> is missing).</summary>
    NoGame,
    /// <summary>A key is kept as another kind than the game keeps it (an int where text belongs).</summary>
    WrongKind,
    /// <summary>A number or amount that is not a finite number (NaN, infinity, text that is no number).</summary>
    NotANumber,
    /// <summary>A number outside the values the game can reach (a negative count, an age of 9).</summary>
    OutOfRange,
    /// <summary>The file is a whole save file of the same format, but its keys are mostly or far too many not the game's.</summary>
    NotThisGame,
    /// <summary>A text far longer than any the game writes.</summary>
    TooLong,
}

/// <summary>A refused save: why, and the key and value that made it so (none for a file that is not whole).</summary>
public sealed record SaveRefusal(SaveRefusalReason Reason, string Key = null, string Value = null, string Detail = null)
{
    /// <summary>The refusal in plain English, naming the key (the command line, the log, the server's answer).</summary>
    public override string ToString()
    {
        string Q(string s) => "\u201C" + s + "\u201D";
        return Reason switch
        {
            SaveRefusalReason.CannotRead => "the file cannot be read (" + Detail + ")",
            SaveRefusalReason.NotWhole => "the file is not a whole save (" + Detail + ")",
            SaveRefusalReason.NoGame => "no started game in the file, missing " + Q(Key),
            SaveRefusalReason.NotThisGame => "the file is not a save of this game (" + Detail + ")",
            _ => "impossible value in " + Q(Key) + ": " + Value,
        };
    }
}

/// <summary>
/// The one check every save from outside the game's own store passes before it replaces the
/// player's (an imported copy, a cloud download, a restored backup) or is kept by the cloud server
/// (an upload). A save passes when:
/// <list type="bullet">
/// <item>it is one whole save file of at most <see cref="MaxBytes"/> (<see cref="CheckBytes"/>);</item>
/// <item>every key the keys table knows (<see cref="SaveKeys.All"/>) is kept as the table's kind, and
/// every number (ints, floats and the amounts kept as text) is finite and inside the table's range;</item>
/// <item>it is this game's save: it holds <see cref="GameKeys"/>, most of its keys are the game's, and it
/// holds at most <see cref="MaxUnknownKeys"/> keys the game does not know (left over from another version);</item>
/// <item>no text is longer than <see cref="MaxTextLength"/>.</item>
/// </list>
/// A per-item key counts as the game's only with an item number from 1 to <see cref="MaxItemNumber"/>
/// ("istasyonLevel3", not "istasyonLevel70000"). The first fault found refuses the whole save, naming its key.
/// </summary>
public static class SaveCheck
{
    /// <summary>Largest save file taken from outside: a save of every station, train and quest is a few dozen kilobytes.</summary>
    public const int MaxBytes = 512 * 1024;

    /// <summary>Most keys a save may hold that the game does not know (keys of an older or newer version).</summary>
    public const int MaxUnknownKeys = 64;

    /// <summary>Largest item number of a per-item key (stations 1–6, trains and wagons 1–4, ages 1–7).</summary>
    public const int MaxItemNumber = 7;

    /// <summary>Longest text a key may hold (names, ids, dates and amounts are far shorter).</summary>
    public const int MaxTextLength = 4096;

    /// <summary>The keys every started game of ours holds; a save without one of them is no game of ours.</summary>
    public static readonly IReadOnlyList<string> GameKeys = new[] { SaveKeys.FirstLoad, SaveKeys.AktifAge, SaveKeys.Cash };

    /// <summary>
    /// Reads bytes as a save file and checks them: null (entries set) when they may replace a save
    /// or be kept as a cloud copy; otherwise why not (entries null).
    /// </summary>
    public static SaveRefusal CheckBytes(byte[] bytes, out List<(string Key, StoredKind Kind, object Value)> entries)
    {
        entries = null;
        if (bytes != null && bytes.Length > MaxBytes)
            return new SaveRefusal(SaveRefusalReason.CannotRead,
                Detail: "the file is larger than a save can be: " + bytes.Length.ToString(CultureInfo.InvariantCulture)
                        + " bytes, at most " + MaxBytes.ToString(CultureInfo.InvariantCulture));
        if (!SaveFileFormat.TryParse(bytes, out var read, out var error))
            return new SaveRefusal(SaveRefusalReason.NotWhole, Detail: error);
        var refusal = Check(read);
        if (refusal == null) entries = read;
        return refusal;
    }

    /// <summary>Null when the save may replace the player's; otherwise why not.</summary>
    public static SaveRefusal Check(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        Span<bool> hasGameKey = stackalloc bool[GameKeys.Count];
        int known = 0, unknown = 0;
        foreach (var (key, kind, value) in entries)
        {
            if (kind == StoredKind.Text && value is string text && text.Length > MaxTextLength)
                return new SaveRefusal(SaveRefusalReason.TooLong, Clip(key ?? ""),
                    text.Length.ToString(CultureInfo.InvariantCulture) + " > " + MaxTextLength.ToString(CultureInfo.InvariantCulture));
            var entry = IsGameKey(key) ? SaveKeys.Describe(key) : null;
            if (entry == null)
            {
                // Counted, not read: a key the game does not know is never loaded.
                if (++unknown > MaxUnknownKeys)
                    return new SaveRefusal(SaveRefusalReason.NotThisGame, Clip(key ?? ""),
                        Detail: "more than " + MaxUnknownKeys.ToString(CultureInfo.InvariantCulture) + " keys the game does not know");
                continue;
            }
            known++;
            for (int i = 0; i < GameKeys.Count; i++)
                if (key == GameKeys[i]) hasGameKey[i] = true;
            var refusal = CheckOne(key, entry, kind, value);
            if (refusal != null) return refusal;
        }
        for (int i = 0; i < GameKeys.Count; i++)
            if (!hasGameKey[i]) return new SaveRefusal(SaveRefusalReason.NoGame, GameKeys[i]);
        if (unknown > known)
            return new SaveRefusal(SaveRefusalReason.NotThisGame,
                Detail: unknown.ToString(CultureInfo.InvariantCulture) + " of its "
                        + (known + unknown).ToString(CultureInfo.InvariantCulture) + " keys are none of the game's");
        return null;
    }

    // A key the keys table describes; a per-item one only with a plain item number 1..MaxItemNumber.
    private static bool IsGameKey(string key)
    {
        var entry = SaveKeys.Describe(key);
        if (entry == null) return false;
        if (!entry.PerItem || key.Length == entry.Key.Length) return true;
        var number = key.AsSpan(entry.Key.Length);
        if (number[0] == '0') return false;
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= MaxItemNumber;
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

    private static string KindWord(StoredKind kind) => SaveFileFormat.KindWord(kind);

    private static string Show(double v) => v.ToString("G6", CultureInfo.InvariantCulture);

    private static string Clip(string s) => s.Length <= 24 ? s : s[..24] + "\u2026";
}
