using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Quillrun.Server.Web;

/// <summary>
/// Open connections per address: past the cap a new connection from that address is closed at
/// once, so idle connections from one client cannot use up the process's files and keep
/// everyone else out. Trusted proxies carry many players and are held only to the overall cap
/// (Kestrel's own, set from the file limit).
/// </summary>
public sealed class ConnectionCaps(int perAddress, Proxies proxies, ILogger log)
{
    private readonly ConcurrentDictionary<IPAddress, int> _open = new();
    private long _refused;

    public long Refused => Interlocked.Read(ref _refused);

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        var ip = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (ip == null || proxies.Contains(ip)) { await next(connection); return; }
        ip = Proxies.CountedAs(ip);
        int now = _open.AddOrUpdate(ip, 1, (_, n) => n + 1);
        try
        {
            if (now > perAddress)
            {
                if (Interlocked.Increment(ref _refused) % 1000 == 1)
                    log.LogWarning("Connections from {Address} are over the cap of {Cap}; closing the new ones", ip, perAddress);
                return;
            }
            await next(connection);
        }
        finally
        {
            if (_open.AddOrUpdate(ip, 0, (_, n) => n - 1) <= 0) _open.TryRemove(new KeyValuePair<IPAddress, int>(ip, 0));
        }
    };

    /// <summary>
    /// The overall cap when the setting leaves it to us: what the process's open-file limit
    /// leaves after a reserve for the database's connections, the log and the SQLite file.
    /// </summary>
    public static int FromFileLimit()
    {
        long limit = OpenFileLimit();
        if (limit <= 0) return 10_000;
        return (int)Math.Clamp(limit - 512, 64, 100_000);
    }

    /// <summary>The soft limit on open files (Linux: /proc/self/limits); 0 when unknown.</summary>
    public static long OpenFileLimit()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/limits"))
            {
                if (!line.StartsWith("Max open files", StringComparison.Ordinal)) continue;
                var parts = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return parts.Length > 0 && long.TryParse(parts[0], out var n) ? n : 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return 0;
    }
}
