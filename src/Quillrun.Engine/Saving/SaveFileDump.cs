using System.Globalization;
using System.Text;

namespace Quillrun.Engine.Saving;

/// <summary>Prints a save file as <c>key&lt;TAB&gt;type&lt;TAB&gt;value</c> lines, sorted by key, for <c>--print-save</c>.</summary>
public static class SaveFileDump
{
    public const int ExitOk = 0;
    public const int ExitUnreadable = 2;

    /// <summary>0 after printing every key; 2 with a message on <paramref name="error"/> when the file is missing or does not read back whole.</summary>
    public static int Print(string path, TextWriter output, TextWriter error)
    {
        if (!SaveStore.TryReadFile(path, out var entries, out var why))
        {
            error.WriteLine($"cannot read save file {path}: {why}");
            return ExitUnreadable;
        }
        Write(entries, output);
        return ExitOk;
    }

    /// <summary>Writes the entries as <c>--print-save</c> does (sorted by key), e.g. a store kept in memory.</summary>
    public static void Write(IEnumerable<(string Key, StoredKind Kind, object Value)> entries, TextWriter output)
    {
        var sb = new StringBuilder();
        foreach (var (key, kind, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            sb.Clear();
            Escape(sb, key);
            sb.Append('\t').Append(SaveFileFormat.KindWord(kind)).Append('\t');
            switch (kind)
            {
                case StoredKind.Int: sb.Append(((int)value).ToString(CultureInfo.InvariantCulture)); break;
                case StoredKind.Float: sb.Append(SaveFileFormat.FormatFloat((float)value)); break;
                default: Escape(sb, (string)value); break;
            }
            output.Write(sb.Append('\n').ToString());
        }
        output.Flush();
    }

    // Keeps one key per line and the three columns apart whatever the text holds.
    private static void Escape(StringBuilder sb, string s)
    {
        foreach (var c in s)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                default: sb.Append(c); break;
            }
        }
    }
}
