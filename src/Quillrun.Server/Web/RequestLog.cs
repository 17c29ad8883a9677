using System.Diagnostics;

namespace Quillrun.Server.Web;

/// <summary>
/// One structured line per request: method, path, status, time taken and the caller's address.
/// The query is never logged: it carries PINs (in the copy's tag) and score hashes.
/// </summary>
public sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext ctx)
    {
        long start = Stopwatch.GetTimestamp();
        bool failed = false;
        try
        {
            await next(ctx);
        }
        catch
        {
            // Only a reply already under way gets here (the failures before it answer in words):
            // the client sees a cut-off reply, the log a 500.
            failed = true;
            throw;
        }
        finally
        {
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            int status = failed ? StatusCodes.Status500InternalServerError : ctx.Response.StatusCode;
            var level = status >= 500 ? LogLevel.Error : LogLevel.Information;
            if (log.IsEnabled(level))
                log.Log(level, "{Method} {Path} {Status} {ElapsedMs:0.0} ms from {Remote}",
                    ctx.Request.Method, ctx.Request.Path.Value, status, ms, ctx.Connection.RemoteIpAddress?.ToString() ?? "-");
        }
    }
}
