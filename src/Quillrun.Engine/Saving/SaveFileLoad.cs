using System.Globalization;

namespace Quillrun.Engine.Saving;

/// <summary>
/// The inverse of <see cref="SaveFileDump"/>, for <c>--write-save</c>: reads
/// <c>key&lt;TAB&gt;type&lt;TAB&gt;value</c> lines (the same escapes) and writes them as a save file
/// with the store's own durable write. Every line is checked before anything is written: a
/// malformed one is refused with its line number, and the file is left as it was.
/// </summary>
public static class SaveFileLoad
{
    public const int ExitOk = 0;
    public const int ExitMalformed = 2;

    public static int Write(string path, TextReader input, TextWriter error)
    {
        if (!TryRead(input, out var entries, out var problem))
        {
            error.WriteLine(problem + "; nothing written");
            return ExitMalformed;
        }

        var store = new SaveStore(path);
        store.DeleteAll();
        foreach (var (key, kind, value) in entries)
        {
            switch (kind)
            {
                case StoredKind.Int: store.SetInt(key, (int)value); break;
                case StoredKind.Float: store.SetFloat(key, (float)value); break;
                default: store.SetString(key, (string)value); break;
            }
        }
        store.Flush();
        if (store.Trouble != SaveTrouble.None)
        {
            error.WriteLine($"cannot write save file {path}: {store.Trouble}");
            return ExitMalformed;
        }
        return ExitOk;
    }

    /// <summary>Every line's key, kind and value; false with the first bad line's number and why (a malformed line, a key given twice).</summary>
    public static bool TryRead(TextReader input, out List<(string Key, StoredKind Kind, object Value)> entries, out string problem)
    {
        entries = new List<(string Key, StoredKind Kind, object Value)>();
        problem = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var n = 0;
        for (var line = input.ReadLine(); line != null; line = input.ReadLine())
        {
            n++;
            if (line.Length == 0) continue;
            if (!TryParseLine(line, out var entry, out var why))
            {
                problem = $"line {n}: {why}";
                return false;
            }
            if (!seen.Add(entry.Key))
            {
                problem = $"line {n}: the key \"{entry.Key}\" is given twice";
                return false;
            }
            entries.Add(entry);
        }
        return true;
    }

    private static bool TryParseLine(string line, out (string Key, StoredKind Kind, object Value) entry, out string why)
    {
        entry = default;
        var parts = line.Split('\t');
        // A raw tab inside a key or text would make a fourth part, so it must be written as \t; an
        // empty text value still leaves three parts.
        if (parts.Length != 3) { why = "wants key, type and value separated by two tabs"; return false; }
        if (!SaveFileFormat.TryUnescape(parts[0], out var key) || key.Length == 0) { why = "the key is empty or badly escaped"; return false; }
        switch (parts[1])
        {
            case "int":
                // Accepts -5, but refuses spaces, thousands separators and anything outside the
                // int range, such as 2147483648.
                if (!int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)) { why = "the value is not a whole number"; return false; }
                entry = (key, StoredKind.Int, i);
                break;
            case "float":
                // TryParse accepts NaN and Infinity by name, so finiteness needs its own test.
                if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f)) { why = "the value is not a finite number"; return false; }
                entry = (key, StoredKind.Float, f);
                break;
            case "text":
                if (!SaveFileFormat.TryUnescape(parts[2], out var t)) { why = "the text is badly escaped"; return false; }
                entry = (key, StoredKind.Text, t);
                break;
            default:
                why = "the type is \"" + parts[1] + "\", not int, float or text";
                return false;
        }
        why = null;
        return true;
    }
}
