using System.Net;

namespace Quillrun.Server.Web;

/// <summary>
/// The proxies the operator trusts (Server:TrustedProxies): only a connection from one of them
/// has its X-Forwarded-For and X-Forwarded-Proto believed, may speak plain HTTP to the server,
/// and is not held to the connection cap of one address.
/// </summary>
public sealed class Proxies
{
    private readonly List<IPNetwork> _networks;

    private Proxies(List<IPNetwork> networks) { _networks = networks; }

    public static Proxies None { get; } = new([]);

    public bool Any => _networks.Count > 0;
    public IReadOnlyList<IPNetwork> Networks => _networks;

    public static Proxies Parse(string setting)
    {
        var list = new List<IPNetwork>();
        foreach (var entry in Entries(setting))
            if (TryNetwork(entry, out var n)) list.Add(n);
        return new Proxies(list);
    }

    /// <summary>Why the setting cannot be read, or null.</summary>
    public static string Problem(string setting)
    {
        foreach (var entry in Entries(setting))
            if (!TryNetwork(entry, out _)) return $"'{entry}' is neither an address nor a network such as 10.1.0.0/16";
        return null;
    }

    public bool Contains(IPAddress ip)
    {
        if (ip == null || _networks.Count == 0) return false;
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        foreach (var n in _networks)
            if (n.Contains(ip)) return true;
        return false;
    }

    private static IEnumerable<string> Entries(string setting)
        => (setting ?? "").Split([',', ';', ' ', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static bool TryNetwork(string entry, out IPNetwork network)
    {
        if (entry.Contains('/')) return IPNetwork.TryParse(entry, out network);
        network = default;
        if (!IPAddress.TryParse(entry, out var ip)) return false;
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        network = new IPNetwork(ip, ip.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 32 : 128);
        return true;
    }

    /// <summary>
    /// The client's address as rate limits and quotas count it: the forwarded one behind a
    /// trusted proxy, else the peer's; an IPv6 address by its /64 network, the part one
    /// household or machine is given (it holds more addresses than anyone could count through).
    /// </summary>
    public static string ClientOf(HttpContext ctx)
    {
        var ip = ctx.Connection.RemoteIpAddress;
        return ip == null ? "-" : CountedAs(ip).ToString();
    }

    /// <summary>The address limits count by: IPv4 as it is, IPv6 cut to its /64 network.</summary>
    public static IPAddress CountedAs(IPAddress ip)
    {
        if (ip.IsIPv4MappedToIPv6) return ip.MapToIPv4();
        if (ip.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(ip)) return ip;
        var bytes = ip.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
