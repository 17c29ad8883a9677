using System.Net;

namespace Quillrun.Server.Web;

/// <summary>
/// Plain HTTP is for loopback, and for trusted proxies that end TLS in front of the server:
/// PINs and saves travel in the clear over it. Any other address needs HTTPS (a certificate
/// configured the ASP.NET Core way, Kestrel:Certificates).
/// </summary>
public static class Transport
{
    /// <summary>
    /// Why the configured addresses may not be served, or null when they may. Plain HTTP off
    /// loopback is allowed only when trusted proxies are set (then only they may use it).
    /// </summary>
    public static string UrlProblem(IEnumerable<string> urls, bool proxiesTrusted = false)
    {
        foreach (var raw in urls)
        {
            var url = raw.Trim();
            if (url.Length == 0) continue;
            if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)) continue;
            if (!proxiesTrusted && !IsLoopbackHost(HostOf(url)))
                return $"{url}: plain HTTP is served on loopback only (127.0.0.1, ::1, localhost), or to the proxies in Server:TrustedProxies; use an https:// address with a certificate (Kestrel:Certificates:Default)";
        }
        return null;
    }

    /// <summary>
    /// Every address the settings make the server listen on: "urls" (ASPNETCORE_URLS, --urls),
    /// else "http_ports" and "https_ports" (ASPNETCORE_HTTP_PORTS ..., which listen on every
    /// address), and the Kestrel endpoints.
    /// </summary>
    public static IEnumerable<string> ConfiguredUrls(IConfiguration config)
    {
        var urls = (config["urls"] ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var u in urls) yield return u;
        if (urls.Length == 0)
        {
            foreach (var p in (config["http_ports"] ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                yield return "http://*:" + p;
            foreach (var p in (config["https_ports"] ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                yield return "https://*:" + p;
        }
        foreach (var e in config.GetSection("Kestrel:Endpoints").GetChildren())
            yield return e["Url"] ?? "";
    }

    public static string HostOf(string url)
    {
        var rest = url[(url.IndexOf("://", StringComparison.Ordinal) + 3)..];
        int slash = rest.IndexOf('/');
        if (slash >= 0) rest = rest[..slash];
        if (rest.StartsWith('['))
        {
            int close = rest.IndexOf(']');
            return close > 0 ? rest[1..close] : rest;
        }
        int colon = rest.LastIndexOf(':');
        return colon >= 0 ? rest[..colon] : rest;
    }

    public static bool IsLoopbackHost(string host)
    {
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host, out var ip) && IsLoopback(ip);
    }

    public static bool IsLoopback(IPAddress ip)
    {
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        return IPAddress.IsLoopback(ip);
    }

    /// <summary>
    /// Refuses a plain-HTTP request that reached us on a non-loopback address (however it was
    /// configured) from anyone but a trusted proxy. Runs before the forwarded headers are read,
    /// so it judges the real peer.
    /// </summary>
    public static Func<HttpContext, RequestDelegate, Task> Guard(Proxies proxies) => async (ctx, next) =>
    {
        var local = ctx.Connection.LocalIpAddress;
        if (!ctx.Request.IsHttps && local != null && !IsLoopback(local)
            && !proxies.Contains(ctx.Connection.RemoteIpAddress) && !Health.IsHealthPath(ctx.Request.Path.Value ?? ""))
        {
            ctx.Response.StatusCode = StatusCodes.Status403Forbidden;
            await ctx.Response.WriteAsync("plain HTTP is served on loopback only; use HTTPS\n");
            return;
        }
        await next(ctx);
    };
}
