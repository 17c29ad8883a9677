using System.Globalization;
using System.Text;

namespace Quillrun.SaveFormat;

/// <summary>
/// The save file's text layout, UTF-8 without a byte-order mark:
/// <code>
/// QUILLRUN-SAVE 1
/// int&lt;TAB&gt;key&lt;TAB&gt;value        (one line per key; kinds int, float, text)
/// #crc32 XXXXXXXX N               (CRC-32 of every byte above, N = number of key lines)
/// #end
/// </code>
/// Keys and values escape backslash, tab, line breaks and other control characters
/// (\\ \t \n \r \uXXXX), so any text round-trips and a line break always ends a record.
/// A file is accepted only whole: header, checksum, count and end marker must all agree.
/// </summary>
internal static class SaveFileFormat
{
    public const string Magic = "QUILLRUN-SAVE";
    public const int Version = 1;
    private const string CrcPrefix = "#crc32 ";
    private const string EndLine = "#end";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string KindWord(StoredKind kind) => kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "text",
    };

    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static readonly string HeaderLine = Magic + " " + Version.ToString(CultureInfo.InvariantCulture) + "\n";

    // A save is written on every frame that changes it (a held upgrade button saves each step): the
    // text is built in buffers kept by each thread, so writing one allocates only the file's bytes.
    [ThreadStatic] private static StringBuilder t_text;
    [ThreadStatic] private static char[] t_chars;
    [ThreadStatic] private static List<(KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order)> t_sorted;

    // By key, ordinal; equal keys (only a caller's list can have them) keep their order, as a stable sort does.
    private sealed class ByKey : IComparer<(KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order)>
    {
        public static readonly ByKey Instance = new();
        public int Compare((KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order) a,
                           (KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order) b)
        {
            var c = string.CompareOrdinal(a.Entry.Key, b.Entry.Key);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        }
    }

    /// <summary>The store's values as a whole file (a dictionary is walked without an enumerator object).</summary>
    public static byte[] Serialize(Dictionary<string, (StoredKind Kind, object Value)> values)
    {
        var sorted = SortedBuffer();
        foreach (var kv in values) sorted.Add((kv, sorted.Count));
        return SerializeSorted(sorted);
    }

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, (StoredKind Kind, object Value)>> values)
    {
        var sorted = SortedBuffer();
        foreach (var kv in values) sorted.Add((kv, sorted.Count));
        return SerializeSorted(sorted);
    }

    private static List<(KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order)> SortedBuffer()
    {
        var sorted = t_sorted ??= new List<(KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order)>(128);
        sorted.Clear();
        return sorted;
    }

    private static byte[] SerializeSorted(List<(KeyValuePair<string, (StoredKind Kind, object Value)> Entry, int Order)> sorted)
    {
        // Sorted so the same store always gives the same bytes (diffable, stable checksums).
        sorted.Sort(ByKey.Instance);
        var sb = t_text ??= new StringBuilder(8192);
        sb.Clear();
        sb.Append(HeaderLine);
        Span<char> number = stackalloc char[32];
        int count = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            var kv = sorted[i].Entry;
            sb.Append(KindWord(kv.Value.Kind)).Append('\t');
            Escape(sb, kv.Key);
            sb.Append('\t');
            int written;
            switch (kv.Value.Kind)
            {
                case StoredKind.Int:
                    ((int)kv.Value.Value).TryFormat(number, out written, default, CultureInfo.InvariantCulture);
                    sb.Append(number[..written]);
                    break;
                case StoredKind.Float:
                    // As FormatFloat writes it: the shortest text that reads back as the same float.
                    ((float)kv.Value.Value).TryFormat(number, out written, "R", CultureInfo.InvariantCulture);
                    sb.Append(number[..written]);
                    break;
                default: Escape(sb, (string)kv.Value.Value); break;
            }
            sb.Append('\n');
            count++;
        }
        sorted.Clear();

        var length = sb.Length;
        var chars = t_chars;
        if (chars == null || chars.Length < length) t_chars = chars = new char[Math.Max(length, 8192)];
        sb.CopyTo(0, chars, 0, length);
        var body = chars.AsSpan(0, length);

        // The trailer: "#crc32 XXXXXXXX N", then the end marker.
        Span<char> trailer = stackalloc char[64];
        var t = 0;
        CrcPrefix.AsSpan().CopyTo(trailer);
        t += CrcPrefix.Length;
        var crcAt = t;
        t += 8;
        trailer[t++] = ' ';
        count.TryFormat(trailer[t..], out var countLength, default, CultureInfo.InvariantCulture);
        t += countLength;
        trailer[t++] = '\n';
        EndLine.AsSpan().CopyTo(trailer[t..]);
        t += EndLine.Length;
        trailer[t++] = '\n';

        var bodyBytes = Utf8.GetByteCount(body);
        var all = new byte[bodyBytes + t];
        Utf8.GetBytes(body, all);
        var crc = Crc32.Compute(all.AsSpan(0, bodyBytes));
        crc.TryFormat(trailer.Slice(crcAt, 8), out _, "X8", CultureInfo.InvariantCulture);
        for (int i = 0; i < t; i++) all[bodyBytes + i] = (byte)trailer[i];
        return all;
    }

    public static bool TryParse(byte[] bytes, out List<(string Key, StoredKind Kind, object Value)> entries, out string error)
    {
        entries = null;
        if (bytes == null || bytes.Length == 0) { error = "the file is empty"; return false; }

        // The trailer is checked from the end first: a truncated file fails here, before any of its lines are read.
        var endBytes = Utf8.GetBytes("\n" + EndLine + "\n");
        if (bytes.Length < endBytes.Length || !bytes.AsSpan(bytes.Length - endBytes.Length).SequenceEqual(endBytes))
        {
            error = "the end marker is missing (the file is truncated or was not written whole)";
            return false;
        }
        int crcLineEnd = bytes.Length - endBytes.Length; // index of the '\n' ending the checksum line
        int crcLineStart = bytes.AsSpan(0, crcLineEnd).LastIndexOf((byte)'\n') + 1;
        if (crcLineStart <= 0) { error = "the checksum line is missing"; return false; }

        string crcLine;
        string text;
        try
        {
            crcLine = Utf8.GetString(bytes, crcLineStart, crcLineEnd - crcLineStart);
            text = Utf8.GetString(bytes, 0, crcLineStart);
        }
        catch (DecoderFallbackException) { error = "the file is not valid UTF-8"; return false; }

        var parts = crcLine.Split(' ');
        if (!crcLine.StartsWith(CrcPrefix, StringComparison.Ordinal) || parts.Length != 3
            || !uint.TryParse(parts[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var storedCrc)
            || parts[1].Length != 8 || !parts[1].All(ch => ch is (>= '0' and <= '9') or (>= 'A' and <= 'F'))
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var storedCount))
        {
            error = "the checksum line is malformed";
            return false;
        }
        var actualCrc = Crc32.Compute(bytes.AsSpan(0, crcLineStart));
        if (actualCrc != storedCrc)
        {
            error = $"checksum mismatch (stored {storedCrc:X8}, computed {actualCrc:X8})";
            return false;
        }

        var lines = text.Split('\n');
        // text ends with '\n', so the last split piece is empty.
        if (lines.Length < 2 || lines[^1].Length != 0) { error = "the header is missing"; return false; }
        var header = lines[0];
        if (!header.StartsWith(Magic + " ", StringComparison.Ordinal)
            || !int.TryParse(header.AsSpan(Magic.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            error = "the header is not a save file header";
            return false;
        }
        if (version != Version)
        {
            error = version > Version
                ? $"format version {version} is newer than this game reads ({Version})"
                : $"unknown format version {version}";
            return false;
        }

        var list = new List<(string, StoredKind, object)>(lines.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Length - 1; i++)
        {
            var line = lines[i];
            int t1 = line.IndexOf('\t');
            int t2 = t1 < 0 ? -1 : line.IndexOf('\t', t1 + 1);
            if (t2 < 0 || line.IndexOf('\t', t2 + 1) >= 0) { error = $"line {i + 1} is malformed"; return false; }
            var kindWord = line.Substring(0, t1);
            if (!TryUnescape(line.AsSpan(t1 + 1, t2 - t1 - 1), out var key)) { error = $"line {i + 1} has a bad escape in its key"; return false; }
            var raw = line.AsSpan(t2 + 1);
            StoredKind kind;
            object value;
            switch (kindWord)
            {
                case "int":
                    if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var iv))
                    { error = $"line {i + 1} has a bad int value"; return false; }
                    kind = StoredKind.Int; value = iv; break;
                case "float":
                    if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var fv))
                    { error = $"line {i + 1} has a bad float value"; return false; }
                    kind = StoredKind.Float; value = fv; break;
                case "text":
                    if (!TryUnescape(raw, out var sv)) { error = $"line {i + 1} has a bad escape in its value"; return false; }
                    kind = StoredKind.Text; value = sv; break;
                default:
                    error = $"line {i + 1} has an unknown kind '{kindWord}'";
                    return false;
            }
            if (!seen.Add(key)) { error = $"line {i + 1} repeats a key"; return false; }
            list.Add((key, kind, value));
        }
        if (list.Count != storedCount)
        {
            error = $"the file holds {list.Count} keys but its trailer says {storedCount}";
            return false;
        }
        entries = list;
        error = null;
        return true;
    }

    public static void Escape(StringBuilder sb, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '\\': sb.Append("\\\\"); continue;
                case '\t': sb.Append("\\t"); continue;
                case '\n': sb.Append("\\n"); continue;
                case '\r': sb.Append("\\r"); continue;
            }
            bool lone = char.IsHighSurrogate(c) ? !(i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                      : char.IsLowSurrogate(c) && !(i > 0 && char.IsHighSurrogate(s[i - 1]));
            // Control characters would be invisible in the file; a lone surrogate cannot be written
            // as UTF-8 at all and would come back as U+FFFD.
            if (c < 0x20 || c == 0x7F || c == '\u2028' || c == '\u2029' || lone)
                sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                sb.Append(c);
        }
    }

    public static bool TryUnescape(ReadOnlySpan<char> s, out string result)
    {
        result = null;
        if (s.IndexOf('\\') < 0) { result = s.ToString(); return true; }
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (++i >= s.Length) return false;
            switch (s[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 'u':
                    if (i + 4 >= s.Length) return false;
                    if (!ushort.TryParse(s.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        return false;
                    sb.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        result = sb.ToString();
        return true;
    }
}
