using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillrun.Game.Online;

/// <summary>
/// The cloud id and PIN as the game keeps and sends them: both lower case; the id 1 to 32 of
/// a-z 0-9 . _ -, the PIN exactly 4 of a-z 0-9 (the server takes nothing else). The save keeps
/// the PIN only as a salted hash ("pbkdf2$rounds$salt$hash"), never in the clear.
/// </summary>
public static class CloudPin
{
    public const int PinLength = 4;
    public const int MaxIdLength = 32;
    private const int Rounds = 10_000;

    /// <summary>
    /// The round counts a stored PIN is read with: around the game's own, so a copy from elsewhere that
    /// names two billion rounds is no match rather than ten minutes of hashing on the game's thread.
    /// </summary>
    public const int MinRounds = 1_000, MaxRounds = 100_000;

    public static string Lower(string s) => (s ?? "").Trim().ToLowerInvariant();

    public static bool IsValidId(string id) => id.Length >= 1 && id.Length <= MaxIdLength && id.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '.' or '_' or '-');

    public static bool IsValidPin(string pin) => pin.Length == PinLength && pin.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9'));

    /// <summary>The protected form of the PIN for the save.</summary>
    public static string Protect(string id, string pin)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(id + ":" + pin), salt, Rounds, HashAlgorithmName.SHA256, 32);
        return "pbkdf2$" + Rounds.ToString(CultureInfo.InvariantCulture) + "$" + Convert.ToBase64String(salt) + "$" + Convert.ToBase64String(hash);
    }

    /// <summary>True when <paramref name="stored"/> is the protected form of this id and PIN.</summary>
    public static bool Matches(string stored, string id, string pin)
    {
        var p = stored?.Split('$');
        if (p is not { Length: 4 } || p[0] != "pbkdf2" || !int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rounds)
            || rounds < MinRounds || rounds > MaxRounds || p[2].Length > 64 || p[3].Length > 128)
            return false;
        try
        {
            var salt = Convert.FromBase64String(p[2]);
            var expected = Convert.FromBase64String(p[3]);
            var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(id + ":" + pin), salt, rounds, HashAlgorithmName.SHA256, expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException) { return false; }
    }

    /// <summary>The copy's address: the transfer script, "?webfilename=", the file name, "&amp;tag=", the id followed by the PIN.</summary>
    public static string CopyUrl(string server, string id, string pin)
        => server + OnlineSettings.TransferPath + "?webfilename=" + Uri.EscapeDataString(OnlineSettings.SaveFileName)
           + "&tag=" + Uri.EscapeDataString(id + pin);
}
