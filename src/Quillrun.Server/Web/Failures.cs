using Quillrun.Server.Storage;

namespace Quillrun.Server.Web;

/// <summary>
/// A request that fails inside the server still gets a plain-text reply that says what went
/// wrong, with its real status (which the request log then records): 507 when the storage is
/// full (nothing was saved), 503 when the database does not answer, 500 for anything else.
/// </summary>
public sealed class Failures(RequestDelegate next, ILogger<Failures> log)
{
    public async Task InvokeAsync(HttpContext ctx)
    {
        try
        {
            await next(ctx);
        }
        catch (Exception e) when (!ctx.RequestAborted.IsCancellationRequested)
        {
            int status;
            string text;
            if (StorageErrors.IsFull(e))
            {
                status = StatusCodes.Status507InsufficientStorage;
                text = "the server's storage is full: nothing was saved; try again later";
                log.LogError("Storage full on {Path}: {Message}", ctx.Request.Path.Value, e.Message);
            }
            else if (StorageErrors.IsUnreachable(e))
            {
                status = StatusCodes.Status503ServiceUnavailable;
                text = "the server's database does not answer; try again later";
                log.LogError("Database does not answer on {Path}: {Message}", ctx.Request.Path.Value, e.Message);
            }
            else
            {
                status = StatusCodes.Status500InternalServerError;
                text = "the server failed on this request; try again later";
                log.LogError(e, "Request to {Path} failed", ctx.Request.Path.Value);
            }
            if (ctx.Response.HasStarted) throw;
            ctx.Response.Clear();
            ctx.Response.StatusCode = status;
            if (status != StatusCodes.Status500InternalServerError) ctx.Response.Headers.RetryAfter = "60";
            ctx.Response.ContentType = "text/plain; charset=utf-8";
            await ctx.Response.WriteAsync(text + "\n");
        }
    }
}
