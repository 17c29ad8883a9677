using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Http.Features;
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
        // A start that fails is reported once, as one line, by the program; the host's own report
        // of it is a stack trace.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        configure?.Invoke(builder);

        var section = builder.Configuration.GetSection(ServerOptions.Section);
        ServerOptions options;
        try { options = section.Get<ServerOptions>() ?? new ServerOptions(); }
        catch (InvalidOperationException e) { throw new InvalidOperationException("a Server setting cannot be read: " + e.Message); }
        var problems = options.Problems().ToList();
        var proxies = Proxies.Parse(options.TrustedProxies);
        if (Transport.UrlProblem(Transport.ConfiguredUrls(builder.Configuration), proxies.Any) is { } urlProblem) problems.Add(urlProblem);
        if (problems.Count > 0) throw new InvalidOperationException(string.Join(Environment.NewLine, problems));

        var services = builder.Services;
        services.Configure<ServerOptions>(section);
        services.TryAddSingleton(TimeProvider.System);
        services.TryAddSingleton<IGameStore>(_ => string.IsNullOrWhiteSpace(options.PostgreSql)
            ? new SqliteGameStore(options.ResolvedDataFolder())
            : new PostgresGameStore(options.PostgreSql));
        // Several PostgreSQL servers count requests together in their database; SQLite is one server.
        services.AddSingleton<IRateCounter>(sp => sp.GetRequiredService<IGameStore>() as IRateCounter ?? new MemoryRateCounter());
        services.AddSingleton<PinChecks>();
        services.AddSingleton<CloudCopies>();
        services.AddSingleton(proxies);
        services.AddSingleton<Scores.LeaderboardReplies>();
        services.AddSingleton<StoragePreparation>();
        services.AddHostedService<StoreStartup>();
        services.AddHostedService<Housekeeping>();

        // A copy is at most MaxUploadBytes; the body may add the form's boundaries and nothing else.
        long maxBody = options.MaxUploadBytes + GameEndpoints.UploadOverheadBytes;
        int maxConnections = options.MaxConnections > 0 ? options.MaxConnections : ConnectionCaps.FromFileLimit();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = maxBody;
            k.Limits.MaxRequestLineSize = 8 * 1024;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestHeaderCount = 50;
            // Past the cap Kestrel closes each new connection at once and goes on serving.
            k.Limits.MaxConcurrentConnections = maxConnections;
            k.Limits.MaxConcurrentUpgradedConnections = 0;
            k.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(30);
            k.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            var caps = new ConnectionCaps(options.MaxConnectionsPerAddress, proxies,
                k.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger<ConnectionCaps>());
            k.ConfigureEndpointDefaults(listen => listen.Use(caps.Wrap));
        });
        services.Configure<FormOptions>(f =>
        {
            f.MultipartBodyLengthLimit = maxBody;
            f.ValueCountLimit = GameEndpoints.MaxFormParts;
            f.ValueLengthLimit = 4 * 1024;
            f.MultipartHeadersLengthLimit = 4 * 1024;
            f.MultipartHeadersCountLimit = 8;
        });
        services.Configure<ForwardedHeadersOptions>(f =>
        {
            f.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            // Only the operator's proxies: the framework's default trusts loopback.
            f.KnownProxies.Clear();
            f.KnownIPNetworks.Clear();
            foreach (var n in proxies.Networks) f.KnownIPNetworks.Add(n);
            // Walk back through the proxies the operator listed; the first address that is not one is the client.
            f.ForwardLimit = null;
        });

        var app = builder.Build();
        app.UseMiddleware<RequestLog>();
        app.UseMiddleware<Failures>();
        app.Use(Transport.Guard(proxies));
        if (proxies.Any) app.UseForwardedHeaders();
        app.UseMiddleware<RateLimits>();
        app.UseRouting();
        Health.Map(app);
        GameEndpoints.Map(app);
        return app;
    }

    /// <summary>
    /// Opens the database and brings its schema up to date before the server listens; any
    /// failure (a database that cannot be reached, a newer schema) is thrown with its reason.
    /// </summary>
    public static Task PrepareStorageAsync(WebApplication app, CancellationToken ct = default)
        => app.Services.GetRequiredService<StoragePreparation>().RunAsync(ct);

    /// <summary>
    /// After the start: why the addresses the server really listens on may not be served (a
    /// setting the checks before the start did not know), or null.
    /// </summary>
    public static string ListeningProblem(WebApplication app)
        => Transport.UrlProblem(app.Urls, app.Services.GetRequiredService<Proxies>().Any);

    /// <summary>Prepares the storage, starts listening and checks where: the start as the program and the tests do it.</summary>
    public static async Task StartAsync(WebApplication app, CancellationToken ct = default)
    {
        await PrepareStorageAsync(app, ct);
        await app.StartAsync(ct);
        if (ListeningProblem(app) is { } problem)
        {
            await app.StopAsync(CancellationToken.None);
            throw new InvalidOperationException(problem);
        }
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

    /// <summary>The schema set-up, run once whoever asks first (the program before listening, else the host's start).</summary>
    private sealed class StoragePreparation(IGameStore store, PinChecks pins, ILoggerFactory logs)
    {
        private readonly Lock _gate = new();
        private Task _run;

        public Task RunAsync(CancellationToken ct)
        {
            lock (_gate) return _run ??= RunOnceAsync(ct);
        }

        private async Task RunOnceAsync(CancellationToken ct)
        {
            await store.InitializeAsync(ct);
            pins.Warm();
            var log = logs.CreateLogger("Quillrun.Server");
            if (store is SqliteGameStore sqlite) log.LogInformation("Storage: SQLite file {Path}", sqlite.FilePath);
            else log.LogInformation("Storage: {Engine}", store.EngineName);
        }
    }

    private sealed class StoreStartup(StoragePreparation preparation) : IHostedService
    {
        public Task StartAsync(CancellationToken ct) => preparation.RunAsync(ct);
        public Task StopAsync(CancellationToken ct) => Task.CompletedTask;
    }
}
