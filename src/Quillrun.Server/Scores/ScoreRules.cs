using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillrun.Server.Scores;

/// <summary>What a score post must be to be kept, and the hash that signs it.</summary>
public static class ScoreRules
{
    public const int MaxNameLength = 20;
    public const int MaxScoreTextLength = 32;
    /// <summary>Player ids are drawn from 0 up to this bound, excluded, at the game's first launch.</summary>
    public const long PlayerIdBound = 2_100_000_000;

    /// <summary>MD5 of name + score + scorestring + key (UTF-8), 32 lower-case hex digits: what the game sends as "hash".</summary>
    public static string Hash(string name, string score, string scoreText, string key)
        => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name + score + scoreText + key)));

    public static bool TryParsePlayerId(string text, out long id)
        => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id) && id < PlayerIdBound;

    public static bool TryParseScore(string text, out double score)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out score) && double.IsFinite(score);

    /// <summary>The reputation as the game writes it in "score": invariant, shortest round-trip.</summary>
    public static string GameNumber(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The text the game shows for a reputation in "scorestring": its own short scale with two
    /// decimals from a million (the game's own code, compiled in here), "0" for none.
    /// </summary>
    public static string GameShownText(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var s = Quillrun.Game.Core.ShortScaleString.parseDouble(value, 2, 1_000_000);
            return string.IsNullOrEmpty(s) ? "0" : s;
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// Null when "score" and "scorestring" are what the game sends for one reputation; otherwise
    /// why not. The hash joins the fields without a separator, so a captured post could be cut
    /// anew under the same hash: only fields written as the game writes them are kept, and the
    /// shown text must be the score's own.
    /// </summary>
    public static string GameFieldsProblem(string scoreText, double score, string shownText)
    {
        if (score < 0) return "score may not be negative";
        if (scoreText != GameNumber(score)) return "score is not written as the game writes it";
        if (shownText != GameShownText(score)) return "scorestring is not the game's text for this score";
        return null;
    }

    /// <summary>Null when the name may be shown on the board; otherwise why not.</summary>
    public static string NameProblem(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "name is missing";
        if (CountCharacters(name) > MaxNameLength) return $"name is longer than {MaxNameLength} characters";
        return TextProblem(name, "name");
    }

    public static string ScoreTextProblem(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return "scorestring is missing";
        if (CountCharacters(text) > MaxScoreTextLength) return $"scorestring is longer than {MaxScoreTextLength} characters";
        return TextProblem(text, "scorestring");
    }

    /// <summary>True when the hash is the one the shared key gives for these values (compared in fixed time).</summary>
    public static bool HashMatches(string name, string score, string scoreText, string hash, string key)
    {
        if (hash is not { Length: 32 }) return false;
        var expected = Encoding.ASCII.GetBytes(Hash(name, score, scoreText, key));
        var given = Encoding.ASCII.GetBytes(hash.ToLowerInvariant());
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    private static string TextProblem(string text, string what)
    {
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
                return $"{what} is not valid text";
            i += used;
            if (rune.Value == ';') return $"{what} may not hold ';'";
            if (IsHidden(rune)) return $"{what} may not hold control, format or unassigned characters";
        }
        return null;
    }

    /// <summary>
    /// Control, format (direction overrides, tags, invisible operators, in any plane), line and
    /// paragraph separators, private-use and unassigned characters: nothing a board should show.
    /// </summary>
    public static bool IsHidden(Rune r) => Rune.GetUnicodeCategory(r) is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate;

    private static int CountCharacters(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }
}
