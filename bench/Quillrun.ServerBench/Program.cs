/*
 * Starts the server in this process, drives it through HttpClient and compares its list endpoint
 * with a bare program on the same database. The top-level code calls RunAll for the chosen
 * engines, with storage prepared before the call and removed after it, then prints the collected
 * rows and returns the exit code. RunAll runs its phases one after another: score posts come first
 * so that the list phases read a filled table, and the bare program starts last, when the database
 * already exists. Phase does the timing, Bare serves the reference query, and Postgres owns the
 * temporary database.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Hosting;
using Quillrun.SaveFormat;
using Quillrun.Server;
using Quillrun.Server.Scores;

// Load run of the game's server over loopback: N clients hammer one endpoint at a time for a
// fixed time; the figures are requests per second, latency percentiles and every request that
// failed or was answered with a server error.
//   dotnet run -c Release --project bench/Quillrun.ServerBench -- [--engine sqlite|postgresql|both] [--seconds 30] [--clients 50]
// PostgreSQL: QUILLRUN_BENCH_POSTGRES (a connection string allowed to create databases), else a
// throwaway cluster through scripts/throwaway-postgres (fsync on, as a deployment would run).

var engine = Arg("--engine", "both");
int seconds = int.Parse(Arg("--seconds", "30"), CultureInfo.InvariantCulture);
int clients = int.Parse(Arg("--clients", "50"), CultureInfo.InvariantCulture);
// Given to the server as its score key and used again to hash the posted scores, so both sides
// must take it from this one constant.
const string Key = "4817203958617340295816730492857";

// The label stored here is the display name, not the argument's spelling; the comparison below
// groups the rows by it.
var results = new List<(string Engine, Phase.Result R)>();
if (engine is "sqlite" or "both")
{
    // A new folder per run, so no earlier scores are in the table. The file name has to be that of
    // the database the server creates there, because the bare program opens it read-only and
    // cannot create it.
    var folder = Path.Combine(Path.GetTempPath(), "quillrun-bench-" + Guid.NewGuid().ToString("N"));
    var file = Path.Combine(folder, "quillrun.db");
    // Pooled connections keep the database file open after use, so the pools are cleared before
    // the folder is deleted. An IOException from the delete is swallowed and costs only a leftover
    // temporary folder.
    try { results.AddRange((await RunAll("sqlite", ["--Server:DataFolder=" + folder, "--Server:PostgreSql="], () => Bare.Sqlite(file))).Select(r => ("SQLite", r))); }
    finally { Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools(); try { Directory.Delete(folder, true); } catch (IOException) { } }
}
if (engine is "postgresql" or "both")
{
    // Disposed at the end of this block, after RunAll has stopped both programs that use the
    // database.
    using var pg = Postgres.Open();
    results.AddRange((await RunAll("postgresql", ["--Server:PostgreSql=" + pg.ConnectionString], () => Bare.Postgres(pg.ConnectionString))).Select(r => ("PostgreSQL", r)));
}

Console.WriteLine();
Console.WriteLine($"{clients} clients, {seconds} s per phase, loopback, {Environment.ProcessorCount} cores");
Console.WriteLine($"{"engine",-11} {"phase",-22} {"requests",9} {"per s",9} {"p50 ms",8} {"p99 ms",8} {"max ms",8} {"failed",7} {"5xx",5}");
foreach (var (e, r) in results)
    Console.WriteLine($"{e,-11} {r.Name,-22} {r.Ok + r.Failed,9} {r.PerSecond,9:0} {r.P50,8:0.0} {r.P99,8:0.0} {r.Max,8:0.0} {r.Failed,7} {r.ServerErrors,5}");
// The list against a bare program that runs the same top-100 query for every request and writes the same reply.
foreach (var e in results.Select(r => r.Engine).Distinct())
{
    // First finds a row because RunAll adds one under this name for its engine. The prefix below
    // also matches the own-row and in-turns phases; 8000 requests per second against a bare 10000
    // prints as 0.80x.
    var bare = results.First(r => r.Engine == e && r.R.Name == Bare.PhaseName).R;
    foreach (var list in results.Where(r => r.Engine == e && r.R.Name.StartsWith("list fetches", StringComparison.Ordinal)).Select(r => r.R))
        Console.WriteLine($"{e,-11} {list.Name,-22} {list.PerSecond / bare.PerSecond:0.00}x the bare query's requests per second (p50 {list.P50:0.00} ms against {bare.P50:0.00} ms)");
}
// A non-zero exit code lets a calling script notice failed requests without reading the table.
return results.Any(r => r.R.Failed > 0 || r.R.ServerErrors > 0) ? 1 : 0;

// The bare program comes as a factory, not an instance, so that it is built only after the server
// has created and filled its database. With 30 seconds per phase, the four single phases and the
// six turns take at least 10 × 32 = 320 seconds per engine, warm-ups included.
async Task<List<Phase.Result>> RunAll(string name, string[] storage, Func<WebApplication> bareReference)
{
    // Port 0 lets the system pick a free port, so the address can be read only after the start.
    // The limits are set far above what the run can reach; otherwise the phases would measure
    // throttling.
    var args = new List<string>
    {
        "--urls=http://127.0.0.1:0", "--Server:ScoreKey=" + Key,
        "--Server:RequestsPerMinute=100000000", "--Server:TransfersPerMinute=100000000", "--Server:NewIdsPerAddressPerDay=100000000",
        "--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Warning",
    };
    args.AddRange(storage);
    var app = ServerApp.Create(args.ToArray());
    await ServerApp.StartAsync(app);
    var baseUri = new Uri(app.Urls.First());
    // One connection per client, so requests do not queue inside HttpClient and add that wait to
    // the latency. A request that exceeds the 30-second timeout throws and counts as failed.
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
    { BaseAddress = baseUri, Timeout = TimeSpan.FromSeconds(30) };
    Console.WriteLine($"{name}: server at {baseUri}");

    var save = SixKilobyteSave();
    var list = new List<Phase.Result>
    {
        await Phase.Run("score posts", clients, seconds, async (client, n, rng) =>
        {
            // Ids come from 0 to 9999, so the table holds at most 10,000 bench players and later
            // posts hit ids already used.
            long id = rng.Next(0, 10_000);
            var value = rng.NextDouble() * 1e9;
            var score = ScoreRules.GameNumber(value);
            var text = ScoreRules.GameShownText(value);
            var playerName = "player" + id;
            // The hash covers the plain strings; escaping is applied only when they go into the
            // URL. The name is letters and digits and needs none.
            var hash = ScoreRules.Hash(playerName, score, text, Key);
            return await http.GetAsync($"/Corvane/data/addscore.php?uniqueID={id}&name={playerName}&score={Uri.EscapeDataString(score)}&scorestring={Uri.EscapeDataString(text)}&hash={hash}");
        }),
        await Phase.Run("list fetches", clients, seconds, async (client, n, rng) => await http.GetAsync("/Corvane/data/display.php")),
        await Phase.Run("list fetches, own row", clients, seconds, async (client, n, rng) => await http.GetAsync("/Corvane/data/display.php?uniqueID=" + rng.Next(0, 10_000))),
        await Phase.Run("uploads (6 KB save)", clients, seconds, async (client, n, rng) =>
        {
            var form = new MultipartFormDataContent();
            var part = new ByteArrayContent(save);
            part.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            form.Add(part, "file", "save.dat");
            // The tag depends on the client alone: client 42 sends bench042pin2 every time. A
            // client therefore repeats its own tag and shares it with no other.
            return await http.PostAsync($"/Corvane/transfer.php?webfilename=save.dat&tag=bench{client:D3}pin{client % 10}", form);
        }),
    };

    // The list and the bare query in turns, three of each, so a machine whose load changes weighs on both alike.
    var bare = bareReference();
    await bare.StartAsync();
    using (var bareHttp = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = new Uri(bare.Urls.First()) })
    {
        var turns = new List<(Phase.Result List, Phase.Result Bare)>();
        for (int turn = 0; turn < 3; turn++)
            turns.Add((await Phase.Run("list fetches (in turns)", clients, seconds, async (client, n, rng) => await http.GetAsync("/Corvane/data/display.php")),
                       await Phase.Run(Bare.PhaseName, clients, seconds, async (client, n, rng) => await bareHttp.GetAsync("/list"))));
        // Only the means enter the table; the single turns show up just in the progress lines.
        list.Add(Phase.Mean("list fetches (in turns)", turns.Select(t => t.List)));
        list.Add(Phase.Mean(Bare.PhaseName, turns.Select(t => t.Bare)));
    }
    // Both programs are stopped before returning, since the caller then deletes the folder or
    // drops the database.
    await bare.StopAsync();
    await bare.DisposeAsync();
    await app.StopAsync();
    await app.DisposeAsync();
    return list;
}

// A fresh game's save with six stations opened and a name: what the game uploads (about 6 KB).
static byte[] SixKilobyteSave()
{
    var map = new Dictionary<string, (StoredKind, object)>(StringComparer.Ordinal);
    // A key without a seed gets the integer 4242 whatever its kind; the others have their seed
    // parsed by kind, with anything but Int and Float kept as it is.
    foreach (var k in SaveKeys.FirstLaunch)
        map[k.Key] = k.Seed == null ? (StoredKind.Int, 4242) : k.Kind switch
        {
            StoredKind.Int => (k.Kind, int.Parse(k.Seed, CultureInfo.InvariantCulture)),
            StoredKind.Float => (k.Kind, float.Parse(k.Seed, CultureInfo.InvariantCulture)),
            _ => (k.Kind, (object)k.Seed),
        };
    // Runs after the seeds so that its values replace them: stations 1 to 6 are marked as bought,
    // at levels 41 to 46.
    for (int n = 1; n <= 6; n++)
    {
        map[SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n)] = (StoredKind.Int, 1);
        map[SaveKeys.For(SaveKeys.istasyonLevelBase, n)] = (StoredKind.Int, 40 + n);
    }
    map[SaveKeys.PlayerName] = (StoredKind.Text, "Bench player");
    return SaveFileBytes.Write(map.Select(kv => (kv.Key, kv.Value.Item1, kv.Value.Item2)));
}

// Returns the word after the first occurrence of the name. A name that is absent, or stands last
// with nothing after it, gives the fallback.
static string Arg(string name, string fallback)
{
    var a = Environment.GetCommandLineArgs();
    int i = Array.IndexOf(a, name);
    return i >= 0 && i + 1 < a.Length ? a[i + 1] : fallback;
}

static class Phase
{
    /// <summary>
    /// Ok and Failed add up to the requests made, and ServerErrors is a part of Failed, not a third
    /// group. Times are in milliseconds and include failed requests.
    /// </summary>
    public sealed record Result(string Name, long Ok, long Failed, long ServerErrors, double PerSecond, double P50, double P99, double Max);

    /// <summary>Several runs of one phase as one row: their requests added up, their rates and percentiles averaged.</summary>
    public static Result Mean(string name, IEnumerable<Result> runs)
    {
        // Copied to a list because it is walked several times; an empty sequence would make
        // Average throw. Max is the worst of the runs. Requests are summed but the rate is
        // averaged, so the count divided by one phase's seconds does not give the rate.
        var r = runs.ToList();
        return new Result(name, r.Sum(x => x.Ok), r.Sum(x => x.Failed), r.Sum(x => x.ServerErrors),
            r.Average(x => x.PerSecond), r.Average(x => x.P50), r.Average(x => x.P99), r.Max(x => x.Max));
    }

    public static async Task<Result> Run(string name, int clients, int seconds, Func<int, long, Random, Task<HttpResponseMessage>> request)
    {
        // A short warm-up so the figures are of the steady state, not of JIT and first connections.
        await Loop(TimeSpan.FromSeconds(2));
        var (ok, failed, server, latencies, elapsed) = await Loop(TimeSpan.FromSeconds(seconds));
        latencies.Sort();
        // Nearest-rank percentile, which needs the sort above: with 200 latencies, 0.99 gives
        // ceil(198) - 1 = index 197. No latencies give 0.
        double P(double q) => latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)Math.Ceiling(q * latencies.Count) - 1)];
        // Divides by the time that really passed, because requests begun before the deadline still
        // finish and are counted after it.
        var r = new Result(name, ok, failed, server, (ok + failed) / elapsed.TotalSeconds, P(0.50), P(0.99), latencies.Count == 0 ? 0 : latencies[^1]);
        Console.WriteLine($"  {name}: {r.PerSecond:0}/s, p99 {r.P99:0.0} ms, failed {r.Failed}, 5xx {r.ServerErrors}");
        return r;

        // A closed loop: a client sends its next request only once the last has been answered, so
        // slower replies also lower the request rate.
        async Task<(long, long, long, List<double>, TimeSpan)> Loop(TimeSpan length)
        {
            long okN = 0, failN = 0, serverN = 0;
            // One list per client, each filled by its own task, so adding a latency needs no lock.
            // They are merged only after all tasks have ended. The counters above are shared and
            // go through Interlocked.
            var all = new List<double>[clients];
            var clock = Stopwatch.StartNew();
            var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
            {
                var mine = all[c] = new List<double>(1 << 14);
                // A fixed seed per client (1 for client 0, 7920 for client 1) makes the random
                // draws repeatable; the warm-up and the timed loop start from the same sequence.
                var rng = new Random(c * 7919 + 1);
                for (long n = 0; clock.Elapsed < length; n++)
                {
                    // The clock starts before the request is built, so hashing a score or
                    // assembling the upload form is part of the latency.
                    long t = Stopwatch.GetTimestamp();
                    try
                    {
                        using var resp = await request(c, n, rng);
                        await resp.Content.ReadAsByteArrayAsync();
                        // A 5xx reply is also not a success, so it raises both this counter and
                        // the failed one.
                        if ((int)resp.StatusCode >= 500) Interlocked.Increment(ref serverN);
                        if (resp.IsSuccessStatusCode) Interlocked.Increment(ref okN);
                        else Interlocked.Increment(ref failN);
                    }
                    catch (Exception) { Interlocked.Increment(ref failN); }
                    // Outside the try, so a request that threw is timed too; a timeout shows up as
                    // about 30,000 ms.
                    mine.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                }
            })).ToArray();
            await Task.WhenAll(tasks);
            return (okN, failN, serverN, all.SelectMany(x => x).ToList(), clock.Elapsed);
        }
    }
}

/// <summary>
/// The floor the list is measured against: a bare program on the same database that runs the
/// top-100 query for every request and writes the rows as the server does, nothing else
/// (no limits, no log, no guard).
/// </summary>
static class Bare
{
    public const string PhaseName = "bare top-100 query";
    /// <summary>
    /// The reader below takes the columns by position, so their order here must match it.
    /// </summary>
    private const string Top = "SELECT player_id, name, score, score_text, updated_at FROM scores ORDER BY score DESC, updated_at ASC, player_id ASC LIMIT 100";

    /// <summary>
    /// The callback must return an open connection; the handler disposes it after each request,
    /// which hands a pooled one back. The program is returned unstarted.
    /// </summary>
    private static WebApplication Serve(Func<Task<System.Data.Common.DbConnection>> open)
    {
        var b = WebApplication.CreateSlimBuilder();
        b.WebHost.UseUrls("http://127.0.0.1:0");
        b.Logging.ClearProviders();
        var app = b.Build();
        app.MapGet("/list", async () =>
        {
            await using var c = await open();
            await using var cmd = c.CreateCommand();
            cmd.CommandText = Top;
            await using var r = await cmd.ExecuteReaderAsync();
            // Sized to the query's limit. Convert accepts whichever numeric type the database's
            // provider returns, so one reader serves both engines.
            var rows = new List<Quillrun.Server.Storage.ScoreRow>(100);
            while (await r.ReadAsync())
                rows.Add(new(Convert.ToInt64(r.GetValue(0)), r.GetString(1), Convert.ToDouble(r.GetValue(2)), r.GetString(3), Convert.ToInt64(r.GetValue(4))));
            return Results.Bytes(Leaderboard.Reply(rows, null), "text/plain; charset=utf-8");
        });
        return app;
    }

    public static WebApplication Sqlite(string file)
    {
        var cs = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = file, Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly, Pooling = true }.ToString();
        return Serve(async () => { var c = new Microsoft.Data.Sqlite.SqliteConnection(cs); await c.OpenAsync(); return c; });
    }

    public static WebApplication Postgres(string connectionString)
    {
        // One data source for the program's life holds the pool from which requests draw their
        // connections.
        var source = Npgsql.NpgsqlDataSource.Create(connectionString);
        return Serve(async () => await source.OpenConnectionAsync());
    }
}

/// <summary>
/// Holds a freshly created database for one run, on the server named by the environment variable or
/// on a cluster it starts itself.
/// </summary>
sealed class Postgres : IDisposable
{
    public string ConnectionString { get; private set; }
    /// <summary>
    /// Set only when this object started the cluster; Dispose uses null to tell that the server
    /// belongs to someone else.
    /// </summary>
    private string _dir;
    private string _admin;
    private string _db;

    public static Postgres Open()
    {
        var p = new Postgres();
        p._admin = Environment.GetEnvironmentVariable("QUILLRUN_BENCH_POSTGRES");
        if (string.IsNullOrWhiteSpace(p._admin))
        {
            p._dir = Path.Combine(Path.GetTempPath(), "quillrun-bench-pg-" + Guid.NewGuid().ToString("N")[..8]);
            // The script prints the connection string on its standard output; Trim drops the line
            // ending.
            p._admin = Script("start", p._dir, "--durable").Trim();
        }
        p._db = "quillrun_bench_" + Guid.NewGuid().ToString("N")[..8];
        using (var c = new Npgsql.NpgsqlConnection(p._admin))
        {
            c.Open();
            using var cmd = new Npgsql.NpgsqlCommand($"CREATE DATABASE \"{p._db}\"", c);
            cmd.ExecuteNonQuery();
        }
        // Same server and login as the admin connection, but pointed at the new database. Beyond
        // 100 clients, requests to the bare program would wait for a pooled connection.
        p.ConnectionString = new Npgsql.NpgsqlConnectionStringBuilder(p._admin) { Database = p._db, MaxPoolSize = 100 }.ToString();
        return p;
    }

    public void Dispose()
    {
        Npgsql.NpgsqlConnection.ClearAllPools();
        // Stopping the cluster is enough here. On a server it did not start, only the database is
        // dropped, with FORCE ending any sessions still on it.
        if (_dir != null) { Script("stop", _dir); return; }
        using var c = new Npgsql.NpgsqlConnection(_admin);
        c.Open();
        using var cmd = new Npgsql.NpgsqlCommand($"DROP DATABASE IF EXISTS \"{_db}\" WITH (FORCE)", c);
        cmd.ExecuteNonQuery();
    }

    private static string Script(params string[] args)
    {
        // Climbs from the program's folder to the one holding the solution file; if there is none,
        // the script is looked for under the working folder.
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Quillrun.slnx"))) root = Path.GetDirectoryName(root);
        var psi = new ProcessStartInfo(Path.Combine(root ?? ".", "scripts", "throwaway-postgres")) { RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        // Read to the end before waiting, since a child that fills the pipe would block and never
        // exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("scripts/throwaway-postgres " + args[0] + " failed (" + p.ExitCode + ")");
        return output;
    }
}
