using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Options;

namespace Quillrun.Server.Cloud;

/// <summary>
/// Every PIN the server checks goes through here: it counts them (the lockout's tests and the
/// operator's figure of how many guesses were weighed) and keeps a hash of the server's own
/// for ids that hold no copy, so such an id costs the same slow check as a wrong PIN does.
/// </summary>
public sealed class PinChecks(IOptions<ServerOptions> options)
{
    private long _count;
    private readonly Lazy<string> _standIn = new(() => PinHasher.Hash(Convert.ToHexString(RandomNumberGenerator.GetBytes(8)), options.Value.PinHashIterations));

    /// <summary>PINs checked since the server started.</summary>
    public long Count => Interlocked.Read(ref _count);

    /// <summary>True when <paramref name="pin"/> is the one <paramref name="stored"/> was made from; a null hash (no copy) is checked against the stand-in and is never right.</summary>
    public bool Verify(string pin, string stored)
    {
        Interlocked.Increment(ref _count);
        bool right = PinHasher.Verify(pin, stored ?? _standIn.Value);
        return right && stored != null;
    }

    /// <summary>Made once at start, so the first id without a copy is not slower than the rest.</summary>
    public void Warm() => _ = _standIn.Value;
}

/// <summary>
/// A device key: a long random secret the server gives a device after a transfer with the
/// right PIN. With it and the right PIN the device passes the id's wrong-PIN delay and lock, so
/// someone who knows the id and keeps sending wrong PINs cannot keep the owner out. Only its
/// SHA-256 is stored (a random 256-bit key needs no slow hash).
/// </summary>
public static class DeviceKey
{
    /// <summary>The request and reply header that carries it.</summary>
    public const string Header = "Quillrun-Device-Key";
    public const int Length = 43;

    public static string New() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>True when the text has the form of a key this server makes (43 characters of base64url).</summary>
    public static bool IsWellFormed(string key)
        => key is { Length: Length } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static string HashOf(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(key)));
}
