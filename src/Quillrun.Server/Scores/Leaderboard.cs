using System.Globalization;
using System.Text;
using Quillrun.Server.Storage;

namespace Quillrun.Server.Scores;

/// <summary>
/// The list reply: rows of three ";"-ended fields in rank order: the name, the score as the
/// game wrote it, and the day (UTC, yyyy-MM-dd) the player reached that score; the asking
/// player's own row, when the request names its id, carries "9999" there instead, which the
/// game reads as "this is you".
/// </summary>
public static class Leaderboard
{
    public const string OwnRowMark = "9999";

    /// <summary>
    /// The reply without any row marked, in UTF-8, and where each player's day field stands in
    /// it, so a request can put <see cref="OwnRowMark"/> there in a copy.
    /// </summary>
    public static (byte[] Reply, Dictionary<long, (int Start, int End)> DayFields) Build(IReadOnlyList<ScoreRow> rows)
    {
        var bytes = new List<byte>(rows.Count * 40);
        var fields = new Dictionary<long, (int, int)>(rows.Count);
        var sb = new StringBuilder(64);
        foreach (var row in rows)
        {
            sb.Clear();
            AppendField(sb, row.Name);
            AppendField(sb, row.ScoreText);
            bytes.AddRange(Encoding.UTF8.GetBytes(sb.ToString()));
            int start = bytes.Count;
            bytes.AddRange(Encoding.ASCII.GetBytes(Day(row.UpdatedMs)));
            fields.TryAdd(row.PlayerId, (start, bytes.Count));
            bytes.Add((byte)';');
        }
        return (bytes.ToArray(), fields);
    }

    private static string Day(long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The reply with the asking player's row marked (when the player is on it).</summary>
    public static byte[] Reply(IReadOnlyList<ScoreRow> rows, long? askingPlayer)
    {
        var (reply, fields) = Build(rows);
        return askingPlayer is { } id && fields.TryGetValue(id, out var field) ? Marked(reply, field) : reply;
    }

    private static readonly byte[] Mark = Encoding.ASCII.GetBytes(OwnRowMark);

    /// <summary>A copy of the reply with <see cref="OwnRowMark"/> in place of one row's day field.</summary>
    public static byte[] Marked(byte[] reply, (int Start, int End) field)
    {
        var marked = new byte[reply.Length - (field.End - field.Start) + Mark.Length];
        reply.AsSpan(0, field.Start).CopyTo(marked);
        Mark.CopyTo(marked.AsSpan(field.Start));
        reply.AsSpan(field.End).CopyTo(marked.AsSpan(field.Start + Mark.Length));
        return marked;
    }

    /// <summary>A field can never split a row: ';' becomes ',' and hidden characters (or broken text) become spaces.</summary>
    private static void AppendField(StringBuilder sb, string value)
    {
        var text = value ?? "";
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                sb.Append(' ');
                i += Math.Max(1, used);
                continue;
            }
            i += used;
            if (rune.Value == ';') sb.Append(',');
            else if (ScoreRules.IsHidden(rune)) sb.Append(' ');
            else sb.Append(rune.ToString());
        }
        sb.Append(';');
    }
}
