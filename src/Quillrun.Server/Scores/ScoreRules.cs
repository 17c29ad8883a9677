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
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == ';') return $"{what} may not hold ';'";
            if (char.IsSurrogate(c))
            {
                if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
                return $"{what} is not valid text";
            }
            if (IsHidden(c)) return $"{what} may not hold control characters";
        }
        return null;
    }

    /// <summary>Control, format (such as direction overrides) and line-separator characters.</summary>
    public static bool IsHidden(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static int CountCharacters(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }
}
