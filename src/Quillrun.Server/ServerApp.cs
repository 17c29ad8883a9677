/*
 * Turns settings into a ready web application. Create reads and checks the settings before it
 * registers anything, so a bad value stops the start with its reason and no store is opened. It
 * then registers the store, the size limits and the per-address rate limits, all fixed from that
 * one reading of the options, and lines up the request pipeline, where order matters. StoreStartup
 * prepares the database when the host starts.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration.Json;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Options;
using Quillrun.Server.Cloud;
using Quillrun.Server.Storage;
using Quillrun.Server.Web;

namespace Quillrun.Server;

/// <summary>Builds the server: settings, storage, limits, request logs and the game's endpoints.</summary>
public static class ServerApp
{
    /// <summary>
    /// The server, ready to run. <paramref name="configure"/> may add settings or services (tests
    /// hand in a clock). Throws <see cref="InvalidOperationException"/> with the reason when the
    /// settings do not allow a start.
    /// </summary>
    public static WebApplication Create(string[] args, Action<WebApplicationBuilder> configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        AddDefaultsBesideProgram(builder);
        // Runs before the settings are read, so whatever the callback adds takes part in the
        // checks below.
        configure?.Invoke(builder);

        var section = builder.Configuration.GetSection(ServerOptions.Section);
        // Get returns null when the section holds nothing. The class defaults then apply, and
        // their empty ScoreKey is itself a problem, so the start is still refused.
        var options = section.Get<ServerOptions>() ?? new ServerOptions();
        var problems = options.Problems().ToList();
        // Listening addresses can come from the semicolon-separated "urls" value or from named
        // Kestrel endpoints. Both are checked together, and an endpoint without a Url goes in as
        // an empty string.
        var urls = (builder.Configuration["urls"] ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Concat(builder.Configuration.GetSection("Kestrel:Endpoints").GetChildren().Select(e => e["Url"] ?? ""));
        if (Transport.UrlProblem(urls) is { } urlProblem) problems.Add(urlProblem);
        if (problems.Count > 0) throw new InvalidOperationException(string.Join(Environment.NewLine, problems));

        var services = builder.Services;
        services.Configure<ServerOptions>(section);
        // TryAdd leaves a clock that the callback registered in place.
        services.TryAddSingleton(TimeProvider.System);
        // The factory runs on first use. There must be one instance per process, because the
        // SQLite store queues its writers on a semaphore it holds itself.
        services.AddSingleton<IGameStore>(_ => string.IsNullOrWhiteSpace(options.PostgreSql)
            ? new SqliteGameStore(options.ResolvedDataFolder())
            : new PostgresGameStore(options.PostgreSql));
        services.AddSingleton<CloudCopies>();
        services.AddHostedService<StoreStartup>();

        // A copy is at most MaxUploadBytes; the body may add the form's boundaries and nothing else.
        long maxBody = options.MaxUploadBytes + GameEndpoints.UploadOverheadBytes;
        // With the default settings the bound is 1048576 + 16384 = 1064960 bytes.
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = maxBody;
            k.Limits.MaxRequestLineSize = 8 * 1024;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestHeaderCount = 50;
        });
        services.Configure<FormOptions>(f =>
        {
            // Kestrel and the form reader have separate limits, so both get the same bound.
            // UploadAsync turns a breach of either into a 413.
            f.MultipartBodyLengthLimit = maxBody;
            f.ValueCountLimit = 16;
            f.ValueLengthLimit = 4 * 1024;
            f.MultipartHeadersLengthLimit = 4 * 1024;
        });
        services.AddRateLimiter(r =>
        {
            r.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Each address has its own one-minute count, and the options factory runs only when a
            // new address needs a limiter.
            r.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(ctx =>
                RateLimitPartition.GetFixedWindowLimiter(AddressOf(ctx), _ => PerMinute(options.RequestsPerMinute)));
            // Applies on top of the global limit: by default a transfer uses one of the address's
            // 30 transfers and one of its 300 requests.
            r.AddPolicy(GameEndpoints.TransferPolicy, ctx =>
                RateLimitPartition.GetFixedWindowLimiter(AddressOf(ctx), _ => PerMinute(options.TransfersPerMinute)));
            r.OnRejected = async (context, ct) =>
            {
                // Rounded up, so 12.3 seconds becomes 13 and the client does not return too early.
                // The header has to be set before the body is written, because writing starts the
                // response.
                if (context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after))
                    context.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(after.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                await context.HttpContext.Response.WriteAsync("too many requests from this address; try again in a minute\n", ct);
            };
        });

        var app = builder.Build();
        // Outermost, so requests refused by the steps below pass through it too.
        app.UseMiddleware<RequestLog>();
        app.Use(Transport.GuardAsync);
        // Routing has to come before the limiter, which finds the transfer policy on the matched
        // endpoint.
        app.UseRouting();
        app.UseRateLimiter();
        GameEndpoints.Map(app);
        return app;
    }

    /// <summary>
    /// With no queue, a request over the count is refused at once instead of waiting for the next
    /// window.
    /// </summary>
    private static FixedWindowRateLimiterOptions PerMinute(int permits) => new()
    {
        PermitLimit = permits,
        Window = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
        AutoReplenishment = true,
    };

    /// <summary>
    /// The key for counting requests. An IPv4 client seen in its IPv6-mapped form gets the same key
    /// as in plain form, and connections without an address share the key "-".
    /// </summary>
    private static string AddressOf(HttpContext ctx)
    {
        var ip = ctx.Connection.RemoteIpAddress;
        if (ip == null) return "-";
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        return ip.ToString();
    }

    /// <summary>
    /// The appsettings.json shipped beside the program is read first, under everything else, so the
    /// built server starts with its defaults from any working folder.
    /// </summary>
    private static void AddDefaultsBesideProgram(WebApplicationBuilder builder)
    {
        var beside = AppContext.BaseDirectory;
        if (!File.Exists(Path.Combine(beside, "appsettings.json"))) return;
        // When the program's folder is the content root, CreateBuilder has already read this file,
        // so it is not added again.
        if (Path.GetFullPath(builder.Environment.ContentRootPath).TrimEnd('/', '\\') == Path.GetFullPath(beside).TrimEnd('/', '\\')) return;
        // Later sources override earlier ones, so index 0 gives these values the lowest rank.
        builder.Configuration.Sources.Insert(0, new JsonConfigurationSource
        {
            FileProvider = new PhysicalFileProvider(beside),
            Path = "appsettings.json",
            Optional = true,
        });
    }

    /// <summary>Creates or upgrades the schema before the first request is served.</summary>
    private sealed class StoreStartup(IGameStore store, ILogger<StoreStartup> log) : IHostedService
    {
        /// <summary>
        /// The host awaits this, so an exception from the schema work ends the start.
        /// </summary>
        public async Task StartAsync(CancellationToken ct)
        {
            await store.InitializeAsync(ct);
            if (store is SqliteGameStore sqlite) log.LogInformation("Storage: SQLite file {Path}", sqlite.FilePath);
            else log.LogInformation("Storage: {Engine}", store.EngineName);
        }

        public Task StopAsync(CancellationToken ct) => Task.CompletedTask;
    }
}
