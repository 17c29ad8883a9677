/*
 * Turns a save's keyed values into bytes and back, keeping no state between calls. Serialize
 * builds the escaped lines first, then a trailer worked out from exactly those bytes; TryParse
 * goes the other way round, checking the trailer from the end of the file before it interprets a
 * single line. The two halves must change together: the kind words, the number formats and the
 * escapes written by one are the only ones the other accepts. Bad file contents come back from
 * TryParse as false with a reason rather than as an exception.
 */
using System.Globalization;
using System.Text;

namespace Quillrun.Engine.Saving;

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
    /// <summary>
    /// TryParse accepts this number alone, so raising it makes files written with the earlier
    /// number unreadable unless TryParse also learns to read them.
    /// </summary>
    public const int Version = 1;
    private const string CrcPrefix = "#crc32 ";
    private const string EndLine = "#end";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// These words must match the cases in TryParse. A kind added to the enum without a case here
    /// would be labelled text, and Serialize would then cast its value to string.
    /// </summary>
    public static string KindWord(StoredKind kind) => kind switch
    {
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "text",
    };

    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant culture keeps the
    /// decimal point a '.' whatever the player's locale.
    /// </summary>
    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keys must be distinct, since a repeated one would be written twice and TryParse would refuse
    /// the whole file. Each value's runtime type must match its kind exactly: the casts unbox, so a
    /// boxed long marked Int throws.
    /// </summary>
    public static byte[] Serialize(IEnumerable<KeyValuePair<string, (StoredKind Kind, object Value)>> values)
    {
        var sb = new StringBuilder(8192);
        sb.Append(Magic).Append(' ').Append(Version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        int count = 0;
        // Sorted so the same store always gives the same bytes (diffable, stable checksums).
        foreach (var kv in values.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            sb.Append(KindWord(kv.Value.Kind)).Append('\t');
            Escape(sb, kv.Key);
            sb.Append('\t');
            switch (kv.Value.Kind)
            {
                case StoredKind.Int: sb.Append(((int)kv.Value.Value).ToString(CultureInfo.InvariantCulture)); break;
                case StoredKind.Float: sb.Append(FormatFloat((float)kv.Value.Value)); break;
                default: Escape(sb, (string)kv.Value.Value); break;
            }
            sb.Append('\n');
            count++;
        }
        var body = Utf8.GetBytes(sb.ToString());
        // The checksum covers the header and key lines including the last line break, the same
        // span TryParse measures. X8 pads with zeros to the eight digits the parser insists on.
        var crc = Crc32.Compute(body);
        var trailer = Utf8.GetBytes(CrcPrefix + crc.ToString("X8", CultureInfo.InvariantCulture) + " "
                                    + count.ToString(CultureInfo.InvariantCulture) + "\n" + EndLine + "\n");
        var all = new byte[body.Length + trailer.Length];
        body.CopyTo(all, 0);
        trailer.CopyTo(all, body.Length);
        return all;
    }

    /// <summary>
    /// Entries stays null on each failing path and is assigned only after the last check, so a
    /// caller never sees part of a save.
    /// </summary>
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
        // A save with no keys has 39 bytes: a 16-byte header line, a 17-byte checksum line and the
        // 6-byte end marker, whose first byte is the checksum line's own line break. Here
        // crcLineEnd is 33 and crcLineStart is 16.
        int crcLineEnd = bytes.Length - endBytes.Length; // index of the '\n' ending the checksum line
        int crcLineStart = bytes.AsSpan(0, crcLineEnd).LastIndexOf((byte)'\n') + 1;
        if (crcLineStart <= 0) { error = "the checksum line is missing"; return false; }

        string crcLine;
        string text;
        try
        {
            // Cutting just after a '\n' byte cannot split a character, because in UTF-8 that byte
            // never occurs inside a longer sequence.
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
        // Computed over the raw bytes of the file rather than over decoded text.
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
            // Exactly two tabs are allowed. Escape writes a tab inside a key or value as \t, so a
            // third raw tab cannot come from Serialize. A missing first tab also ends up here, as
            // t2 is then -1.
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
        // The count sits in the trailer, outside the bytes the checksum covers, so it needs this
        // check of its own.
        if (list.Count != storedCount)
        {
            error = $"the file holds {list.Count} keys but its trailer says {storedCount}";
            return false;
        }
        entries = list;
        error = null;
        return true;
    }

    /// <summary>
    /// TryUnescape must undo each form written here. The text must not be null.
    /// </summary>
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
