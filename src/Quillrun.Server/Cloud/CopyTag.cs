namespace Quillrun.Server.Cloud;

/// <summary>
/// The "tag" of a cloud copy: the user id followed directly by the 4-character PIN. Both are
/// case-insensitive (taken in lower case); the id is 1 to 32 of a-z 0-9 . _ -, the PIN 4 of a-z 0-9.
/// </summary>
public static class CopyTag
{
    public const int PinLength = 4;
    public const int MaxIdLength = 32;
    /// <summary>The only file name a copy may be sent or asked for under.</summary>
    public const string SaveFileName = "save.dat";

    public static bool TryParse(string tag, out string userId, out string pin, out string error)
    {
        userId = pin = null;
        if (string.IsNullOrEmpty(tag)) { error = "tag is missing (the user id followed by the 4-character PIN)"; return false; }
        if (tag.Length < PinLength + 1 || tag.Length > MaxIdLength + PinLength)
        {
            error = $"tag must be a user id of 1 to {MaxIdLength} characters followed by a {PinLength}-character PIN";
            return false;
        }
        // Checked before the case is changed: lowering maps some letters outside the rule onto
        // ones inside it (the Kelvin sign U+212A lowers to "k"), which would make two ids one.
        var id = tag[..^PinLength];
        var p = tag[^PinLength..];
        if (!id.All(c => IsIdChar(char.ToLowerInvariant(c)) && char.IsAscii(c))) { error = "the user id may hold only letters a-z, digits, '.', '_' and '-'"; return false; }
        if (!p.All(c => IsPinChar(char.ToLowerInvariant(c)) && char.IsAscii(c))) { error = "the PIN may hold only letters a-z and digits"; return false; }
        userId = id.ToLowerInvariant();
        pin = p.ToLowerInvariant();
        error = null;
        return true;
    }

    public static bool IsIdChar(char c) => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '.' or '_' or '-';
    public static bool IsPinChar(char c) => c is (>= 'a' and <= 'z') or (>= '0' and <= '9');
}
