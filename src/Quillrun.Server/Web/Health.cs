using Quillrun.Server.Storage;

namespace Quillrun.Server.Web;

/// <summary>
/// "/healthz": the process runs and answers. "/readyz": the database answers too, so a load
/// balancer sends players only to instances that can serve them. Neither is rate-limited, and
/// both answer over plain HTTP from anywhere: they carry nothing secret.
/// </summary>
public static class Health
{
    public const string LivePath = "/healthz";
    public const string ReadyPath = "/readyz";
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(3);

    public static bool IsHealthPath(string path)
        => string.Equals(path, LivePath, StringComparison.OrdinalIgnoreCase) || string.Equals(path, ReadyPath, StringComparison.OrdinalIgnoreCase);

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(LivePath, () => Results.Text("ok\n", "text/plain; charset=utf-8"));
        app.MapGet(ReadyPath, ReadyAsync);
    }

    private static async Task<IResult> ReadyAsync(IGameStore store, HttpContext ctx, ILogger<IGameStore> log)
    {
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(ctx.RequestAborted);
        cts.CancelAfter(ReadyTimeout);
        try
        {
            await store.PingAsync(cts.Token);
            return Results.Text("ready\n", "text/plain; charset=utf-8");
        }
        catch (Exception e) when (e is not OperationCanceledException || !ctx.RequestAborted.IsCancellationRequested)
        {
            log.LogWarning("Not ready: the {Engine} database does not answer: {Message}", store.EngineName, e.Message);
            return Results.Text($"not ready: the {store.EngineName} database does not answer\n", "text/plain; charset=utf-8", statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
