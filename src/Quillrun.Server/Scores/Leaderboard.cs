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

    public static string Reply(IReadOnlyList<ScoreRow> rows, long? askingPlayer)
    {
        var sb = new StringBuilder(rows.Count * 40);
        foreach (var row in rows)
        {
            AppendField(sb, row.Name);
            AppendField(sb, row.ScoreText);
            AppendField(sb, row.PlayerId == askingPlayer
                ? OwnRowMark
                : DateTimeOffset.FromUnixTimeMilliseconds(row.UpdatedMs).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>A field can never split a row: ';' becomes ',' and hidden characters become spaces.</summary>
    private static void AppendField(StringBuilder sb, string value)
    {
        foreach (var c in value ?? "")
            sb.Append(c == ';' ? ',' : ScoreRules.IsHidden(c) ? ' ' : c);
        sb.Append(';');
    }
}
