using System.Collections.Concurrent;
using System.Net.Http.Headers;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;
using Quillrun.SaveFormat;

namespace Quillrun.Server.Tests;

/// <summary>A clock the tests move by hand (PIN delays and locks).</summary>
public sealed class ManualTime : TimeProvider
{
    /// <summary>
    /// A fixed start makes dates in replies predictable: a score posted without advancing the clock
    /// is dated 2026-12-24.
    /// </summary>
    public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
    public void Advance(TimeSpan by) => Now += by;
    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>Every log line the server wrote, to check that secrets never reach them.</summary>
public sealed class CapturedLogs : ILoggerProvider
{
    /// <summary>
    /// Server threads write here while the test runs, hence a concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Lines { get; } = new();
    public ILogger CreateLogger(string category) => new Logger(this, category);
    public void Dispose() { }

    private sealed class Logger(CapturedLogs owner, string category) : ILogger
    {
        public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel level) => true;
        /// <summary>
        /// Appends the whole exception to the message, so a secret inside an exception's text is
        /// found as well.
        /// </summary>
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception e, Func<TState, Exception, string> format)
            => owner.Lines.Enqueue(category + ": " + format(state, e) + (e == null ? "" : " " + e));
    }
}

/// <summary>Where a test server keeps its data: a fresh SQLite folder or a fresh PostgreSQL database.</summary>
public abstract class StorageEngine : IDisposable
{
    public abstract string Name { get; }
    /// <summary>Settings that point a server at this storage.</summary>
    public abstract IEnumerable<string> Args();
    public virtual void Dispose() { }
}

public sealed class SqliteEngine : StorageEngine
{
    /// <summary>
    /// Only a path is made here, with a new GUID so that tests do not meet in one folder.
    /// </summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillrun-server-tests", Guid.NewGuid().ToString("N"));
    public override string Name => "sqlite";
    public override IEnumerable<string> Args() => ["--Server:DataFolder=" + Folder, "--Server:PostgreSql="];
    public override void Dispose()
    {
        // Clean-up is best effort: a missing folder or a file still in use must not fail a test
        // that passed.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>
/// A database of its own in the PostgreSQL server named by QUILLRUN_TEST_POSTGRES (a connection
/// string with the right to create databases; .ci/run starts a throwaway cluster and sets it).
/// </summary>
public sealed class PostgresEngine : StorageEngine
{
    public const string Variable = "QUILLRUN_TEST_POSTGRES";
    private readonly string _admin;
    /// <summary>
    /// Made only of a fixed prefix and hex digits, which matters because the name is placed
    /// directly into the SQL; CREATE and DROP DATABASE take no parameters for it.
    /// </summary>
    private readonly string _database = "quillrun_test_" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Gives the reason to skip, or null when the variable is set. It does not try to connect, so a
    /// wrong connection string shows up as a failure in the constructor.
    /// </summary>
    public static string Unavailable()
        => string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable))
            ? $"no PostgreSQL server for the tests: {Variable} is not set (.ci/run starts a throwaway cluster and sets it; scripts/throwaway-postgres does the same by hand)"
            : null;

    public PostgresEngine() : this(Environment.GetEnvironmentVariable(Variable)) { }

    /// <summary>A database of its own in the server that <paramref name="admin"/> (a connection string allowed to create databases) reaches.</summary>
    public PostgresEngine(string admin)
    {
        _admin = admin;
        using var c = new NpgsqlConnection(_admin);
        c.Open();
        using var cmd = new NpgsqlCommand($"CREATE DATABASE \"{_database}\"", c);
        cmd.ExecuteNonQuery();
        ConnectionString = new NpgsqlConnectionStringBuilder(_admin) { Database = _database }.ToString();
    }

    public string ConnectionString { get; }
    public override string Name => "postgresql";
    public override IEnumerable<string> Args() => ["--Server:PostgreSql=" + ConnectionString];

    public override void Dispose()
    {
        // Closes idle pooled connections first, then FORCE ends any left over, since PostgreSQL
        // will not drop a database in use. The drop runs over the admin connection for the same
        // reason.
        NpgsqlConnection.ClearAllPools();
        using var c = new NpgsqlConnection(_admin);
        c.Open();
        using var cmd = new NpgsqlCommand($"DROP DATABASE IF EXISTS \"{_database}\" WITH (FORCE)", c);
        cmd.ExecuteNonQuery();
    }
}

/// <summary>
/// Tests that run once on each storage engine: each derived class names its engine, and every
/// test starts its own server on a fresh storage of it.
/// </summary>
public abstract class EngineContract
{
    /// <summary>A fresh storage of this engine (the test is skipped, with the reason, when there is none).</summary>
    protected abstract StorageEngine NewStorage();

    /// <summary>A server on a fresh storage; disposing it stops the server and removes the storage.</summary>
    protected sealed class Run(TestServer server, StorageEngine storage) : IAsyncDisposable
    {
        public TestServer Server { get; } = server;
        public async ValueTask DisposeAsync() { await Server.DisposeAsync(); storage.Dispose(); }
    }

    protected async Task<Run> RunAsync(params string[] settings)
    {
        var storage = NewStorage();
        return new Run(await TestServer.StartAsync(storage, null, settings), storage);
    }

    /// <summary>A PostgreSQL storage of its own, or the test skipped with the reason there is none.</summary>
    protected static StorageEngine PostgresOrSkip()
    {
        var why = PostgresEngine.Unavailable();
        Skip.If(why != null, why);
        return new PostgresEngine();
    }
}

/// <summary>The real server, in this process, on a free loopback port.</summary>
public sealed class TestServer : IAsyncDisposable
{
    /// <summary>
    /// Given to the server as its score key and used by PostScoreAsync to sign, so the two sides
    /// agree.
    /// </summary>
    public const string Key = "4817203958617340295816730492857";

    private readonly WebApplication _app;
    public IServiceProvider Services => _app.Services;
    public HttpClient Http { get; }
    public Uri Address { get; }
    public ManualTime Time { get; }
    public CapturedLogs Logs { get; }

    private TestServer(WebApplication app, Uri address, ManualTime time, CapturedLogs logs)
    {
        _app = app;
        Address = address;
        Time = time;
        Logs = logs;
        Http = new HttpClient { BaseAddress = address };
    }

    public static Task<TestServer> StartAsync(StorageEngine storage, ManualTime time = null, params string[] settings)
        => StartAsync(storage, time, null, settings);

    /// <summary>The same, with services of the test's own (a store standing in for a full disk).</summary>
    public static async Task<TestServer> StartAsync(StorageEngine storage, ManualTime time, Action<WebApplicationBuilder> configure, params string[] settings)
    {
        time ??= new ManualTime();
        var logs = new CapturedLogs();
        var args = new List<string> { "--urls=http://127.0.0.1:0", "--Server:ScoreKey=" + Key, "--Server:PinHashIterations=1000", "--Server:RequestsPerMinute=100000", "--Server:TransfersPerMinute=100000" };
        args.AddRange(storage.Args());
        args.AddRange(settings);
        var app = ServerApp.Create(args.ToArray(), b =>
        {
            b.Services.AddSingleton<TimeProvider>(time);
            b.Logging.ClearProviders();
            b.Logging.SetMinimumLevel(LogLevel.Trace);
            b.Logging.AddProvider(logs);
            configure?.Invoke(b);
        });
        await ServerApp.StartAsync(app);
        return new TestServer(app, new Uri(app.Urls.First()), time, logs);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>
    /// Escaping lets odd values such as "../save.dat" or "anna12;4" reach the server as written
    /// instead of changing the URL.
    /// </summary>
    public static string CopyUrl(string tag, string file = "save.dat")
        => "/Corvane/transfer.php?webfilename=" + Uri.EscapeDataString(file) + "&tag=" + Uri.EscapeDataString(tag);

    public Task<HttpResponseMessage> UploadAsync(string tag, byte[] content, string file = "save.dat", string field = "file", string deviceKey = null)
    {
        var form = new MultipartFormDataContent();
        var part = new ByteArrayContent(content);
        part.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        form.Add(part, field, "save.dat");
        var request = new HttpRequestMessage(HttpMethod.Post, CopyUrl(tag, file)) { Content = form };
        if (deviceKey != null) request.Headers.Add(Cloud.DeviceKey.Header, deviceKey);
        return Http.SendAsync(request);
    }

    public Task<HttpResponseMessage> DownloadAsync(string tag, string deviceKey = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, CopyUrl(tag));
        if (deviceKey != null) request.Headers.Add(Cloud.DeviceKey.Header, deviceKey);
        return Http.SendAsync(request);
    }

    /// <summary>The device key a successful transfer handed back, or null.</summary>
    public static string DeviceKeyOf(HttpResponseMessage reply)
        => reply.Headers.TryGetValues(Cloud.DeviceKey.Header, out var v) ? v.Single() : null;

    /// <summary>PINs the server has checked so far (each one a slow hash: what a guesser gets to try).</summary>
    public long PinChecks => _app.Services.GetRequiredService<Cloud.PinChecks>().Count;

    public Task<HttpResponseMessage> PostScoreAsync(long id, string name, string score, string scoreText, string hash = null)
    {
        // Signs the values exactly as sent unless the test passes a hash of its own to provoke a
        // refusal.
        hash ??= Scores.ScoreRules.Hash(name, score, scoreText, Key);
        return Http.GetAsync("/Corvane/data/addscore.php?uniqueID=" + id + "&name=" + Uri.EscapeDataString(name)
                             + "&score=" + Uri.EscapeDataString(score) + "&scorestring=" + Uri.EscapeDataString(scoreText)
                             + "&hash=" + hash);
    }

    /// <summary>A post as the game sends it for this reputation.</summary>
    public Task<HttpResponseMessage> PostScoreAsync(long id, string name, double score)
        => PostScoreAsync(id, name, Scores.ScoreRules.GameNumber(score), Scores.ScoreRules.GameShownText(score));

    /// <summary>
    /// Throws on an error status, so tests that expect 429 call Http.GetAsync instead.
    /// </summary>
    public Task<string> ListAsync(string query = "") => Http.GetStringAsync("/Corvane/data/display.php" + query);

    /// <summary>
    /// A save of a started game (a fresh game's first values) with <paramref name="values"/> laid
    /// over it: what the game uploads. A value of null leaves its key out.
    /// </summary>
    public static byte[] Save(params (string Key, object Value)[] values)
    {
        var map = new Dictionary<string, (StoredKind, object)>(StringComparer.Ordinal);
        foreach (var k in SaveKeys.FirstLaunch)
            map[k.Key] = k.Seed == null ? (StoredKind.Int, 4242) : k.Kind switch
            {
                StoredKind.Int => (k.Kind, int.Parse(k.Seed, System.Globalization.CultureInfo.InvariantCulture)),
                StoredKind.Float => (k.Kind, float.Parse(k.Seed, System.Globalization.CultureInfo.InvariantCulture)),
                _ => (k.Kind, (object)k.Seed),
            };
        foreach (var (key, value) in values)
        {
            if (value == null) map.Remove(key);
            else map[key] = (value switch { int => StoredKind.Int, float => StoredKind.Float, _ => StoredKind.Text }, value);
        }
        return Bytes(map.Select(kv => (kv.Key, kv.Value.Item1, kv.Value.Item2)));
    }

    /// <summary>A whole save file of exactly these entries.</summary>
    public static byte[] Bytes(IEnumerable<(string Key, StoredKind Kind, object Value)> entries) => SaveFileBytes.Write(entries);
}
