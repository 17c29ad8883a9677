using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Options;
using Quillrun.Server.Storage;

namespace Quillrun.Server.Web;

/// <summary>
/// Requests per client address and minute, on all addresses and (tighter) on cloud transfers.
/// The counts live where every instance sees them: in PostgreSQL when several servers share
/// one, in memory for the single SQLite server. Health checks are not counted.
/// </summary>
public sealed class RateLimits(RequestDelegate next, IRateCounter counter, IOptions<ServerOptions> options, TimeProvider time)
{
    public const long WindowMs = 60_000;

    public async Task InvokeAsync(HttpContext ctx)
    {
        var path = ctx.Request.Path.Value ?? "";
        if (Health.IsHealthPath(path)) { await next(ctx); return; }
        var address = Proxies.ClientOf(ctx);
        long now = time.GetUtcNow().ToUnixTimeMilliseconds();
        long window = now - now % WindowMs;
        var o = options.Value;
        if (await counter.HitAsync("all " + address, window, ctx.RequestAborted) > o.RequestsPerMinute
            || (string.Equals(path, GameEndpoints.TransferPath, StringComparison.OrdinalIgnoreCase)
                && await counter.HitAsync("transfer " + address, window, ctx.RequestAborted) > o.TransfersPerMinute))
        {
            ctx.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            ctx.Response.Headers.RetryAfter = Math.Max(1, (window + WindowMs - now + 999) / 1000).ToString(CultureInfo.InvariantCulture);
            ctx.Response.ContentType = "text/plain; charset=utf-8";
            await ctx.Response.WriteAsync("too many requests from this address; try again in a minute\n", ctx.RequestAborted);
            return;
        }
        await next(ctx);
    }
}

/// <summary>The counts of one server alone (SQLite runs as one instance).</summary>
public sealed class MemoryRateCounter : IRateCounter
{
    private readonly ConcurrentDictionary<string, Window> _counts = new(StringComparer.Ordinal);

    private sealed class Window(long start)
    {
        public readonly long Start = start;
        public long Count;
    }

    public ValueTask<long> HitAsync(string key, long windowStartMs, CancellationToken ct)
    {
        while (true)
        {
            var w = _counts.GetOrAdd(key, _ => new Window(windowStartMs));
            if (w.Start == windowStartMs) return ValueTask.FromResult(Interlocked.Increment(ref w.Count));
            if (w.Start > windowStartMs) return ValueTask.FromResult(1L);
            _counts.TryUpdate(key, new Window(windowStartMs), w);
        }
    }

    public ValueTask ForgetBeforeAsync(long beforeMs, CancellationToken ct)
    {
        foreach (var kv in _counts)
            if (kv.Value.Start < beforeMs) _counts.TryRemove(kv);
        return ValueTask.CompletedTask;
    }
}

/// <summary>Every few minutes: forgets old rate windows, quota days and wrong-PIN records.</summary>
public sealed class Housekeeping(IGameStore store, IRateCounter counter, TimeProvider time, ILogger<Housekeeping> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMinutes(5));
        while (await NextTickAsync(timer, stop))
        {
            long now = time.GetUtcNow().ToUnixTimeMilliseconds();
            try
            {
                await counter.ForgetBeforeAsync(now - 2 * RateLimits.WindowMs, stop);
                await store.ForgetOldAsync(now, stop);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                log.LogWarning("Housekeeping failed: {Message}", e.Message);
            }
        }
    }

    // A stop (or a start that failed and disposed the host) ends the wait quietly.
    private static async Task<bool> NextTickAsync(PeriodicTimer timer, CancellationToken stop)
    {
        try { return await timer.WaitForNextTickAsync(stop); }
        catch (OperationCanceledException) { return false; }
    }
}
