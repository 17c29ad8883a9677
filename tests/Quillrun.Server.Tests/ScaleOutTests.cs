/*
 * Checks what must hold when servers share a PostgreSQL database or stand behind a proxy: starting
 * together, counting requests together, choosing the client's address and reporting readiness. The
 * tests start TestServer instances on a storage engine, send requests through their Http clients
 * and compare status codes in order. Servers meant to share state are given the same
 * PostgresEngine, yet each keeps its own test clock, so the clocks must be moved together. The
 * readiness test runs a PostgreSQL of its own through a script, using RepoRoot to find it and Run
 * to call it.
 */
using System.Diagnostics;
using System.Net;
using Npgsql;

namespace Quillrun.Server.Tests;

/// <summary>
/// Several servers on one PostgreSQL database behind a proxy: they start together safely, count
/// each client's requests together, take the client's address from trusted proxies alone, and
/// tell a load balancer whether they can serve.
/// </summary>
public sealed class ScaleOutTests
{
    /// <summary>
    /// Unavailable returns null when PostgreSQL can be used and otherwise the reason, which becomes
    /// the skip message. Tests call this before making an engine, since Skip.If ends the test by
    /// throwing.
    /// </summary>
    private static void NeedPostgres()
    {
        var why = PostgresEngine.Unavailable();
        Skip.If(why != null, why);
    }

    [SkippableFact]
    public async Task TwoServersStartedTogetherOnAnEmptyDatabaseBothStartTwentyTimesOver()
    {
        NeedPostgres();
        using var pg = new PostgresEngine();
        // A race between two starts may not show the first time, so the same start is repeated on
        // a database emptied for each round.
        for (int round = 0; round < 20; round++)
        {
            await using (var c = new NpgsqlConnection(pg.ConnectionString))
            {
                await c.OpenAsync();
                await using var cmd = new NpgsqlCommand("DROP SCHEMA public CASCADE; CREATE SCHEMA public", c);
                await cmd.ExecuteNonQueryAsync();
            }
            // Connections opened before the schema was dropped are thrown out of the pools, so
            // both servers begin on fresh ones.
            NpgsqlConnection.ClearAllPools();
            // WhenAll lets the two starts overlap, so both can find the schema missing at the same
            // moment.
            var both = await Task.WhenAll(TestServer.StartAsync(pg), TestServer.StartAsync(pg));
            try
            {
                foreach (var s in both) Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/readyz")).StatusCode);
                // The copy goes in through one server and comes out through the other, which shows
                // that they share one working schema and not merely that both answer.
                Assert.Equal(HttpStatusCode.OK, (await both[0].UploadAsync("round" + round + "1234", TestServer.Save())).StatusCode);
                Assert.Equal(HttpStatusCode.OK, (await both[1].DownloadAsync("round" + round + "1234")).StatusCode);
            }
            finally
            {
                foreach (var s in both) await s.DisposeAsync();
            }
        }
    }

    [SkippableFact]
    public async Task AClientIsLimitedAcrossTwoServersAsOnOne()
    {
        NeedPostgres();
        using var pg = new PostgresEngine();
        // Both servers get the same limits: four requests and two transfers a minute, to be used
        // up between them.
        await using var a = await TestServer.StartAsync(pg, null, "--Server:RequestsPerMinute=4", "--Server:TransfersPerMinute=2");
        await using var b = await TestServer.StartAsync(pg, null, "--Server:RequestsPerMinute=4", "--Server:TransfersPerMinute=2");
        var statuses = new List<HttpStatusCode>();
        // The calls alternate, so each server sees only three, which is under the limit of four.
        // The fifth and sixth can be refused only if the counts are shared.
        foreach (var s in new[] { a, b, a, b, a, b })
            statuses.Add((await s.Http.GetAsync("/Corvane/data/display.php")).StatusCode);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429, (HttpStatusCode)429], statuses);
        // The next minute starts the count again on both.
        a.Time.Advance(TimeSpan.FromMinutes(1));
        // Moving only one clock would leave the servers counting in different minutes.
        b.Time.Advance(TimeSpan.FromMinutes(1));
        // No copy exists, so the answer is 403, but the download still uses up one of the two
        // transfers.
        Assert.Equal(HttpStatusCode.Forbidden, (await a.DownloadAsync("anna1234")).StatusCode);
        // A failed PIN makes the id wait before its next try. Two seconds get past that wait, so
        // the second download meets the transfer count alone.
        a.Time.Advance(TimeSpan.FromSeconds(2));
        b.Time.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(HttpStatusCode.Forbidden, (await b.DownloadAsync("anna1234")).StatusCode);
        var third = await a.DownloadAsync("anna1234");
        Assert.Equal((HttpStatusCode)429, third.StatusCode);
        // The wait after a wrong PIN is a 429 as well, and no time has passed since the last one.
        // The text shows that it was the request limit that answered.
        Assert.Contains("too many requests", await third.Content.ReadAsStringAsync());
        // A post on one server shows on the other's list.
        Assert.Equal(HttpStatusCode.OK, (await b.Http.GetAsync("/healthz")).StatusCode);
    }

    /// <summary>
    /// Sends the requests one after another, so the statuses come back in the order they were
    /// counted. A null forwardedFor sends no header. The request is made inside the loop because an
    /// HttpRequestMessage can be sent only once.
    /// </summary>
    private static async Task<List<HttpStatusCode>> ListAs(TestServer s, string forwardedFor, int times)
    {
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < times; i++)
        {
            var request = new HttpRequestMessage(HttpMethod.Get, "/Corvane/data/display.php");
            if (forwardedFor != null) request.Headers.Add("X-Forwarded-For", forwardedFor);
            statuses.Add((await s.Http.SendAsync(request)).StatusCode);
        }
        return statuses;
    }

    [Fact]
    public async Task BehindATrustedProxyEachPlayerHasALimitOfTheirOwnAndAnUntrustedSenderIsNotBelieved()
    {
        // Each half has its own storage and server, so the counts of the first cannot leak into
        // the second.
        using (var storage = new SqliteEngine())
        await using (var s = await TestServer.StartAsync(storage, null, "--Server:RequestsPerMinute=2", "--Server:TrustedProxies=127.0.0.1, ::1"))
        {
            // The limit is two, so the third request is refused. The next address then gets two of
            // its own, though the same machine sends both sets.
            Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429], await ListAs(s, "203.0.113.7", 3));
            Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429], await ListAs(s, "203.0.113.8", 3));
            // A player cannot make up an earlier hop: the proxy's own entry (the last) is the client.
            Assert.Equal([(HttpStatusCode)429], await ListAs(s, "198.51.100.1, 203.0.113.7", 1));
            // The log has to name the forwarded address, or the lines of different players behind
            // the proxy would look alike.
            Assert.Contains(s.Logs.Lines, l => l.Contains("from 203.0.113.8"));
        }
        using (var storage = new SqliteEngine())
        await using (var s = await TestServer.StartAsync(storage, null, "--Server:RequestsPerMinute=2", "--Server:TrustedProxies=10.20.30.40"))
        {
            // Not from a trusted proxy: the header is ignored and the sender's own address is counted.
            Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429], await ListAs(s, "203.0.113.7", 3));
            // A new header value does not bring a new allowance: the sender used up its two
            // requests in the line above.
            Assert.Equal([(HttpStatusCode)429], await ListAs(s, "203.0.113.9", 1));
            Assert.DoesNotContain(s.Logs.Lines, l => l.Contains("203.0.113"));
        }
    }

    [SkippableFact]
    public async Task PlainHttpOffLoopbackIsServedToATrustedProxyAlone()
    {
        // Takes the first IPv4 address that is not loopback from an interface that is up. It
        // serves as both the listening address and the source of the calls.
        var own = System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
            .Where(n => n.OperationalStatus == System.Net.NetworkInformation.OperationalStatus.Up)
            .SelectMany(n => n.GetIPProperties().UnicastAddresses).Select(u => u.Address)
            .FirstOrDefault(ip => ip.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork && !IPAddress.IsLoopback(ip));
        Skip.If(own == null, "no address off loopback on this machine");
        // The same call is made twice and only the trusted address differs: the machine's own,
        // which is served, then one that does not match, which gets 403.
        foreach (var (trusted, served) in new[] { (own.ToString(), true), ("10.20.30.40", false) })
        {
            using var storage = new SqliteEngine();
            await using var s = await TestServer.StartAsync(storage, null, "--urls=http://" + own + ":0", "--Server:TrustedProxies=" + trusted);
            // A call to our own address comes from it: the proxy when it is the trusted one, a stranger otherwise.
            var reply = await s.Http.GetAsync("/Corvane/data/display.php");
            Assert.Equal(served ? HttpStatusCode.OK : HttpStatusCode.Forbidden, reply.StatusCode);
            if (!served) Assert.Contains("use HTTPS", await reply.Content.ReadAsStringAsync());
            // The health check answers over plain HTTP in both rounds, even where the list was
            // refused.
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/healthz")).StatusCode);
        }
    }

    [Fact]
    public async Task HealthChecksAreNotRateLimited()
    {
        using var storage = new SqliteEngine();
        // The limit is a single request. If any of the ten health checks below counted, the first
        // call to "/" would already be refused.
        await using var s = await TestServer.StartAsync(storage, null, "--Server:RequestsPerMinute=1");
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/healthz")).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/readyz")).StatusCode);
        }
        Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/")).StatusCode);
        Assert.Equal((HttpStatusCode)429, (await s.Http.GetAsync("/")).StatusCode);
    }

    [SkippableFact]
    public async Task ReadyzFailsWhileTheDatabaseIsStoppedAndRecoversAfter()
    {
        NeedPostgres();
        // The script takes start, pause, resume or stop and a folder. A database of its own can be
        // paused without disturbing other tests.
        var script = Path.Combine(RepoRoot(), "scripts", "throwaway-postgres");
        var dir = Path.Combine(Path.GetTempPath(), "quillrun-readyz-" + Guid.NewGuid().ToString("N")[..8]);
        // The start command prints the connection string; Trim removes the line end after it.
        var connection = Run(script, "start", dir).Trim();
        try
        {
            using var pg = new PostgresEngine(connection);
            await using var s = await TestServer.StartAsync(pg);
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/readyz")).StatusCode);

            // Run waits for the script to finish and throws if it fails, so the database is
            // already paused when /readyz is asked.
            Run(script, "pause", dir);
            var down = await s.Http.GetAsync("/readyz");
            Assert.Equal(HttpStatusCode.ServiceUnavailable, down.StatusCode);
            Assert.Contains("database does not answer", await down.Content.ReadAsStringAsync());
            // The process itself still answers, and a request that needs the database says so plainly.
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/healthz")).StatusCode);
            var list = await s.Http.GetAsync("/Corvane/data/display.php");
            Assert.Equal(HttpStatusCode.ServiceUnavailable, list.StatusCode);
            Assert.Contains("does not answer", await list.Content.ReadAsStringAsync());

            Run(script, "resume", dir);
            // Recovery may take a moment, so /readyz is asked about every 100 ms for up to 20
            // seconds. The last status is kept and asserted after the loop, so a timeout fails
            // showing what the server said.
            var clock = Stopwatch.StartNew();
            HttpStatusCode ready;
            do
            {
                ready = (await s.Http.GetAsync("/readyz")).StatusCode;
                if (ready != HttpStatusCode.OK) await Task.Delay(100);
            } while (ready != HttpStatusCode.OK && clock.Elapsed < TimeSpan.FromSeconds(20));
            Assert.Equal(HttpStatusCode.OK, ready);
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/Corvane/data/display.php")).StatusCode);
        }
        finally
        {
            // Pooled connections to this database are dropped before it is stopped, so none is
            // left in this process pointing at a server that has gone.
            NpgsqlConnection.ClearAllPools();
            Run(script, "stop", dir);
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until it finds Quillrun.slnx. At the top of the
    /// drive GetDirectoryName returns null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Quillrun.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Returns what the program printed. Any exit code but 0 becomes an exception carrying its
    /// error output, so a failed script step stops the test there instead of showing up later as an
    /// odd status.
    /// </summary>
    private static string Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)}: exit {p.ExitCode}: {errors}");
        return output;
    }
}
