using System.Net;

namespace Quillrun.Server.Web;

/// <summary>
/// Plain HTTP is for loopback only: PINs and saves travel in the clear over it. Any other
/// address needs HTTPS (a certificate configured the ASP.NET Core way, Kestrel:Certificates).
/// </summary>
public static class Transport
{
    /// <summary>Why the configured addresses may not be served, or null when they may.</summary>
    public static string UrlProblem(IEnumerable<string> urls)
    {
        foreach (var raw in urls)
        {
            var url = raw.Trim();
            if (url.Length == 0) continue;
            if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)) continue;
            if (!IsLoopbackHost(HostOf(url)))
                return $"{url}: plain HTTP is served on loopback only (127.0.0.1, ::1, localhost); use an https:// address with a certificate (Kestrel:Certificates:Default)";
        }
        return null;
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

    /// <summary>Refuses a plain-HTTP request that reached us on a non-loopback address (however it was configured).</summary>
    public static async Task GuardAsync(HttpContext ctx, RequestDelegate next)
    {
        var local = ctx.Connection.LocalIpAddress;
        if (!ctx.Request.IsHttps && local != null && !IsLoopback(local))
        {
            ctx.Response.StatusCode = StatusCodes.Status403Forbidden;
            await ctx.Response.WriteAsync("plain HTTP is served on loopback only; use HTTPS\n");
            return;
        }
        await next(ctx);
    }
}
