/*
 * Measures how the game's server copes with load by starting it inside this process on loopback,
 * once per chosen storage engine. RunAll builds and starts the app, sends the three kinds of
 * request one phase after another through one shared HttpClient, then stops the app before its
 * storage is removed. Phase.Run does the measuring, with clients that each wait for an answer
 * before sending again, and hands back a Result. Postgres supplies a database of its own for the
 * run and removes it on Dispose. The collected results become the closing table and the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Quillrun.Engine.Saving;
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
// Given to the server as its score key and also used to hash the score posts, so both sides must
// keep the same value.
const string Key = "4817203958617340295816730492857";

var results = new List<(string Engine, Phase.Result R)>();
// A value other than the three named matches neither block: nothing runs, the table has only its
// header and the exit code is 0.
if (engine is "sqlite" or "both")
{
    var folder = Path.Combine(Path.GetTempPath(), "quillrun-bench-" + Guid.NewGuid().ToString("N"));
    // Pooled SQLite connections keep the database file open, so the pools are cleared before the
    // folder is deleted.
    try { results.AddRange((await RunAll("sqlite", ["--Server:DataFolder=" + folder, "--Server:PostgreSql="])).Select(r => ("SQLite", r))); }
    finally { Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools(); try { Directory.Delete(folder, true); } catch (IOException) { } }
}
if (engine is "postgresql" or "both")
{
    // Disposed at the end of this block, after RunAll has stopped the server that uses the
    // database.
    using var pg = Postgres.Open();
    results.AddRange((await RunAll("postgresql", ["--Server:PostgreSql=" + pg.ConnectionString])).Select(r => ("PostgreSQL", r)));
}

Console.WriteLine();
Console.WriteLine($"{clients} clients, {seconds} s per phase, loopback, {Environment.ProcessorCount} cores");
Console.WriteLine($"{"engine",-11} {"phase",-22} {"requests",9} {"per s",9} {"p50 ms",8} {"p99 ms",8} {"max ms",8} {"failed",7} {"5xx",5}");
foreach (var (e, r) in results)
    Console.WriteLine($"{e,-11} {r.Name,-22} {r.Ok + r.Failed,9} {r.PerSecond,9:0} {r.P50,8:0.0} {r.P99,8:0.0} {r.Max,8:0.0} {r.Failed,7} {r.ServerErrors,5}");
return results.Any(r => r.R.Failed > 0 || r.R.ServerErrors > 0) ? 1 : 0;

async Task<List<Phase.Result>> RunAll(string name, string[] storage)
{
    // Port 0 lets the system pick a free port, so the address can be read from app.Urls only after
    // StartAsync. The request limits are set very high and logging is cut to warnings, so that
    // neither shapes the figures.
    var args = new List<string>
    {
        "--urls=http://127.0.0.1:0", "--Server:ScoreKey=" + Key,
        "--Server:RequestsPerMinute=100000000", "--Server:TransfersPerMinute=100000000",
        "--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Warning",
    };
    args.AddRange(storage);
    var app = ServerApp.Create(args.ToArray());
    await app.StartAsync();
    var baseUri = new Uri(app.Urls.First());
    // A client has one request in flight at a time, so one connection per client means none queues
    // for a connection. A request over 30 seconds throws and counts as failed.
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
    { BaseAddress = baseUri, Timeout = TimeSpan.FromSeconds(30) };
    Console.WriteLine($"{name}: server at {baseUri}");

    var save = SixKilobyteSave();
    // The initializer awaits its elements in order, so phases never overlap, and later ones meet a
    // server already holding what earlier ones stored.
    var list = new List<Phase.Result>
    {
        await Phase.Run("score posts", clients, seconds, async (client, n, rng) =>
        {
            long id = rng.Next(0, 10_000);
            var score = (rng.NextDouble() * 1e9).ToString("R", CultureInfo.InvariantCulture);
            var text = score.Length > 8 ? score[..8] : score;
            var playerName = "player" + id;
            // The hash covers the plain strings; escaping is only for the URL, so hash first and
            // send these same values.
            var hash = ScoreRules.Hash(playerName, score, text, Key);
            return await http.GetAsync($"/Corvane/data/addscore.php?uniqueID={id}&name={playerName}&score={Uri.EscapeDataString(score)}&scorestring={Uri.EscapeDataString(text)}&hash={hash}");
        }),
        await Phase.Run("list fetches", clients, seconds, async (client, n, rng) => await http.GetAsync("/Corvane/data/display.php")),
        await Phase.Run("uploads (6 KB save)", clients, seconds, async (client, n, rng) =>
        {
            var form = new MultipartFormDataContent();
            var part = new ByteArrayContent(save);
            part.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            form.Add(part, "file", "save.dat");
            // The tag depends on the client alone, so client 12 sends bench012pin2 with each
            // upload.
            return await http.PostAsync($"/Corvane/transfer.php?webfilename=save.dat&tag=bench{client:D3}pin{client % 10}", form);
        }),
    };
    await app.StopAsync();
    await app.DisposeAsync();
    return list;
}

static byte[] SixKilobyteSave()
{
    var entries = new List<(string, StoredKind, object)>();
    var rng = new Random(7);
    // Serialises the whole list again after each entry and stops at the first size of 6144 bytes
    // or more. The fixed seed gives the same entries in each run.
    for (int i = 0; SaveFileBytes.Write(entries).Length < 6 * 1024; i++)
        entries.Add(("key" + i, i % 3 == 0 ? StoredKind.Int : StoredKind.Text, i % 3 == 0 ? rng.Next() : (object)rng.NextDouble().ToString("R", CultureInfo.InvariantCulture)));
    return SaveFileBytes.Write(entries);
}

static string Arg(string name, string fallback)
{
    // A name given last, with no value after it, yields the fallback.
    var a = Environment.GetCommandLineArgs();
    int i = Array.IndexOf(a, name);
    return i >= 0 && i + 1 < a.Length ? a[i + 1] : fallback;
}

static class Phase
{
    public sealed record Result(string Name, long Ok, long Failed, long ServerErrors, double PerSecond, double P50, double P99, double Max);

    public static async Task<Result> Run(string name, int clients, int seconds, Func<int, long, Random, Task<HttpResponseMessage>> request)
    {
        // A short warm-up so the figures are of the steady state, not of JIT and first connections.
        await Loop(TimeSpan.FromSeconds(2));
        var (ok, failed, server, latencies, elapsed) = await Loop(TimeSpan.FromSeconds(seconds));
        latencies.Sort();
        // Nearest-rank percentile over the sorted list: with 250 samples, 0.99 gives 247.5,
        // rounded up to 248, so index 247.
        double P(double q) => latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)Math.Ceiling(q * latencies.Count) - 1)];
        var r = new Result(name, ok, failed, server, (ok + failed) / elapsed.TotalSeconds, P(0.50), P(0.99), latencies.Count == 0 ? 0 : latencies[^1]);
        Console.WriteLine($"  {name}: {r.PerSecond:0}/s, p99 {r.P99:0.0} ms, failed {r.Failed}, 5xx {r.ServerErrors}");
        return r;

        async Task<(long, long, long, List<double>, TimeSpan)> Loop(TimeSpan length)
        {
            long okN = 0, failN = 0, serverN = 0;
            // One list per client, each filled only by its own task, so adding a latency needs no
            // lock.
            var all = new List<double>[clients];
            var clock = Stopwatch.StartNew();
            var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
            {
                var mine = all[c] = new List<double>(1 << 14);
                var rng = new Random(c * 7919 + 1);
                // The clock is checked only before a request. One under way is finished, so the
                // elapsed time returned, which the rate divides by, can exceed the length asked
                // for.
                for (long n = 0; clock.Elapsed < length; n++)
                {
                    long t = Stopwatch.GetTimestamp();
                    try
                    {
                        using var resp = await request(c, n, rng);
                        await resp.Content.ReadAsByteArrayAsync();
                        // A 5xx answer is counted here and again as failed below, so server errors
                        // are a subset of failures.
                        if ((int)resp.StatusCode >= 500) Interlocked.Increment(ref serverN);
                        if (resp.IsSuccessStatusCode) Interlocked.Increment(ref okN);
                        else Interlocked.Increment(ref failN);
                    }
                    catch (Exception) { Interlocked.Increment(ref failN); }
                    // Failed requests add their time too, so the percentiles include them.
                    mine.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                }
            })).ToArray();
            await Task.WhenAll(tasks);
            return (okN, failN, serverN, all.SelectMany(x => x).ToList(), clock.Elapsed);
        }
    }
}

sealed class Postgres : IDisposable
{
    public string ConnectionString { get; private set; }
    /// <summary>
    /// Null when the connection string came from the environment; Dispose uses this to choose
    /// between stopping a cluster and dropping a database.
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
            p._admin = Script("start", p._dir, "--durable").Trim();
        }
        p._db = "quillrun_bench_" + Guid.NewGuid().ToString("N")[..8];
        using (var c = new Npgsql.NpgsqlConnection(p._admin))
        {
            c.Open();
            // PostgreSQL takes no parameter for a database name, so it is quoted into the text.
            using var cmd = new Npgsql.NpgsqlCommand($"CREATE DATABASE \"{p._db}\"", c);
            cmd.ExecuteNonQuery();
        }
        p.ConnectionString = new Npgsql.NpgsqlConnectionStringBuilder(p._admin) { Database = p._db, MaxPoolSize = 100 }.ToString();
        return p;
    }

    public void Dispose()
    {
        Npgsql.NpgsqlConnection.ClearAllPools();
        // Stopping the throwaway cluster is enough here; only a server that outlives the run needs
        // its database dropped.
        if (_dir != null) { Script("stop", _dir); return; }
        using var c = new Npgsql.NpgsqlConnection(_admin);
        c.Open();
        // FORCE ends sessions still connected, which would otherwise make the drop fail.
        using var cmd = new Npgsql.NpgsqlCommand($"DROP DATABASE IF EXISTS \"{_db}\" WITH (FORCE)", c);
        cmd.ExecuteNonQuery();
    }

    private static string Script(params string[] args)
    {
        // Climbs from the program's folder to the one holding Quillrun.slnx; if none does, root
        // ends null and the path starts from the current folder.
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Quillrun.slnx"))) root = Path.GetDirectoryName(root);
        var psi = new ProcessStartInfo(Path.Combine(root ?? ".", "scripts", "throwaway-postgres")) { RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        // Read before waiting: a script blocked on a full output pipe would never exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("scripts/throwaway-postgres " + args[0] + " failed (" + p.ExitCode + ")");
        return output;
    }
}
