/*
 * Starts the built server as a separate process and judges it from outside, through sockets, HTTP
 * replies, its exit code and what it prints. The tests pass a command line to ServerProcess.Start,
 * then wait either for ListeningAsync, when the server should come up, or for ExitAsync, when it
 * should refuse to start. Log lines are waited for with WroteAsync, because they can arrive after
 * the reply they describe. Tests that need a file limit or a small disk skip themselves where the
 * machine cannot provide it, and sockets, mounts and processes are released in finally blocks or
 * by using.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillrun.Server.Tests;

/// <summary>The built server in its own process: what an operator starts, under a real open-file limit.</summary>
public sealed class RealServerTests
{
    /// <summary>
    /// The disk test signs its score posts with this key, so it has to be the one Settings passes
    /// to the process.
    /// </summary>
    private static readonly string Key = TestServer.Key;

    /// <summary>
    /// Port 0 lets the system pick a free port, so callers must take the address from
    /// ListeningAsync. The extra arguments come last because the last value given for a key wins in
    /// .NET command-line configuration: a second --urls or --Server:ListSize replaces an earlier
    /// one.
    /// </summary>
    private static IEnumerable<string> Settings(string folder, params string[] more)
        => new[] { "--urls=http://127.0.0.1:0", "--Server:DataFolder=" + folder, "--Server:PostgreSql=", "--Server:ScoreKey=" + Key }.Concat(more);

    [SkippableFact]
    public async Task TwentyThousandIdleConnectionsFromOneAddressLeaveItServingOthers()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && ServerProcess.PrlimitAvailable(), "needs Linux and prlimit");
        const int attempts = 20_000;
        // Client sockets count against this process's own limit too, so it is raised to 21,000:
        // one for each attempt and 1,000 over for whatever else is open.
        FileLimit.Raise(attempts + 1_000);
        using var storage = new SqliteEngine();
        // Under a 2,048-file limit: without the caps the server stopped accepting, then aborted, near that many.
        await using var server = ServerProcess.Start(Settings(storage.Folder), fileLimit: 2048);
        var address = await server.ListeningAsync();
        var endpoint = new IPEndPoint(IPAddress.Loopback, address.Port);

        // 20,000 connections from 127.0.0.1 that never send a byte. The ones the server has closed
        // are let go as we go (so this process's own file limit is no bound); the rest stay open.
        var idle = new List<Socket>();
        // After a Reap, idle.Count equals opened minus closedByServer. Failed connects are in
        // neither counter.
        int opened = 0, closedByServer = 0;
        // Lets go of the connections the server has closed (readable with nothing to read).
        int Reap() => idle.RemoveAll(s =>
        {
            // A zero timeout makes Poll return at once. It is also true when data is waiting, so
            // only readable with zero bytes available counts as closed.
            if (!s.Poll(0, SelectMode.SelectRead) || s.Available != 0) return false;
            // Disposing here gives the descriptor back; RemoveAll then drops the socket from the
            // list and returns how many went, which the callers add up.
            s.Dispose();
            return true;
        });
        try
        {
            for (int batch = 0; batch < attempts; batch += 500)
            {
                // The query is lazy, so WhenAll is what starts these connects, up to 500 together.
                // Math.Min would shorten a last batch if attempts were not a multiple of 500; with
                // 20,000 there are 40 full batches.
                var opening = Enumerable.Range(batch, Math.Min(500, attempts - batch)).Select(async _ =>
                {
                    var s = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    // A refused or reset connect becomes null instead of failing the whole batch;
                    // the 90% check after the loop decides whether too many were lost.
                    try { await s.ConnectAsync(endpoint); return s; }
                    catch (SocketException) { s.Dispose(); return null; }
                });
                var sockets = (await Task.WhenAll(opening)).Where(s => s != null).ToList();
                opened += sockets.Count;
                idle.AddRange(sockets);
                await Task.Delay(20);
                closedByServer += Reap();
            }
            // For 20,000 attempts at least 18,000 must have connected, or the checks below would
            // say little about a crowded server.
            Assert.True(opened >= attempts * 9 / 10, $"{opened} of {attempts} connections opened");
            // The server closes the ones past the cap as it accepts them; give a loaded machine a moment.
            var wait = System.Diagnostics.Stopwatch.StartNew();
            // With 20,000 opened this waits until 19,000 have been closed. Running out of the 15
            // seconds fails nothing here; the later assertion on closedByServer does that.
            while (closedByServer < opened - 1_000 && wait.Elapsed < TimeSpan.FromSeconds(15))
            {
                await Task.Delay(100);
                closedByServer += Reap();
            }

            // Someone else is served at once, and so is a health check from another address.
            using var other = FromAddress.Client(address, IPAddress.Parse("127.0.0.2"));
            Assert.Equal(HttpStatusCode.OK, (await other.GetAsync("/Corvane/data/display.php")).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await other.GetAsync("/healthz")).StatusCode);
            Assert.False(server.HasExited);
            // The ones past the cap were closed by the server, not left to use up its files.
            Assert.True(closedByServer >= opened - 1_000, $"{closedByServer} of {opened} closed by the server");
            Assert.True(await server.WroteAsync("over the cap"), "no warning of the cap in the log");
        }
        finally
        {
            foreach (var s in idle) s.Dispose();
        }
        // Once they are gone the address itself is served again.
        using var same = new HttpClient { BaseAddress = address };
        Assert.Equal(HttpStatusCode.OK, (await same.GetAsync("/healthz")).StatusCode);
    }

    [SkippableFact]
    public async Task OnADiskThatFillsUpUploadsAndScorePostsGetAPlainRefusalAndTheLogShowsItsStatus()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "mounting a small disk needs root on Linux");
        var disk = Path.Combine(Path.GetTempPath(), "quillrun-full-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(disk);
        // RunQuiet gives 0 only on success, so mounted also tells the finally block whether there
        // is anything to unmount.
        bool mounted = RunQuiet("mount", "-t", "tmpfs", "-o", "size=320k", "tmpfs", disk) == 0;
        try
        {
            // The skip is thrown inside the try so that the folder is still deleted when mounting
            // fails.
            Skip.IfNot(mounted, "tmpfs could not be mounted here");
            // Declared inside the try, the server is disposed before the finally block takes its
            // disk away.
            await using var server = ServerProcess.Start(Settings(disk));
            var address = await server.ListeningAsync();
            using var http = new HttpClient { BaseAddress = address };
            HttpResponseMessage refused = null;
            // The id changes each time (disk0, disk1 and so on, with PIN 1234), so copies pile up
            // instead of replacing one another. Two hundred names of 4,000 characters are 800,000
            // characters, well over the 320k disk, so a refusal is due before the loop runs out.
            for (int i = 0; i < 200 && refused == null; i++)
            {
                var form = new MultipartFormDataContent { { new ByteArrayContent(TestServer.Save(("PlayerName", new string('p', 4000)))), "file", "save.dat" } };
                var r = await http.PostAsync(TestServer.CopyUrl("disk" + i + "1234"), form);
                if (r.StatusCode != HttpStatusCode.OK) refused = r;
            }
            Assert.NotNull(refused);
            Assert.Equal(HttpStatusCode.InsufficientStorage, refused.StatusCode);
            Assert.Contains("storage is full", await refused.Content.ReadAsStringAsync());
            HttpResponseMessage post = null;
            // A disk too full for a save may still have room for a small row, so posts go on until
            // one is refused. Ids from 500 upwards make each post a new player's row rather than
            // an update.
            for (int i = 0; i < 300 && (post == null || post.StatusCode == HttpStatusCode.OK); i++)
            {
                // Number, shown text and hash are all worked out from this one value, since the
                // server refuses posts where they disagree. The first is 1,000,000, the next
                // 1,000,001.
                var value = 1e6 + i;
                var name = "Player" + i + "xxxxxxxxxxxx";
                post = await http.GetAsync("/Corvane/data/addscore.php?uniqueID=" + (500 + i) + "&name=" + name + "&score=" + Scores.ScoreRules.GameNumber(value)
                                           + "&scorestring=" + Uri.EscapeDataString(Scores.ScoreRules.GameShownText(value))
                                           + "&hash=" + Scores.ScoreRules.Hash(name, Scores.ScoreRules.GameNumber(value), Scores.ScoreRules.GameShownText(value), Key));
            }
            Assert.Equal(HttpStatusCode.InsufficientStorage, post.StatusCode);
            Assert.Contains("storage is full", await post.Content.ReadAsStringAsync());
            // The console log is written in the background: give it a moment.
            Assert.True(await server.WroteAsync("POST /Corvane/transfer.php 507"), "no 507 upload in the log");
            Assert.True(await server.WroteAsync("GET /Corvane/data/addscore.php 507"), "no 507 score post in the log");
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/healthz")).StatusCode);
        }
        finally
        {
            // The unmount has to come before the delete, because a mount point cannot be removed.
            // The -l option detaches the disk even if something still holds it open.
            if (mounted) RunQuiet("umount", "-l", disk);
            try { Directory.Delete(disk, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Returns the program's exit code, or -1 when it cannot be started at all, so a machine
    /// without mount looks the same to the caller as a mount that failed.
    /// </summary>
    private static int RunQuiet(string program, params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = System.Diagnostics.Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception) { return -1; }
    }

    [SkippableFact]
    public async Task AnythingThatKeepsItFromStartingIsOneLineAndExitCode1()
    {
        Skip.IfNot(File.Exists(ServerProcess.ServerDll), "the server is not built beside the tests");
        using var storage = new SqliteEngine();
        // The listener holds its port until the test ends, so the first case is sure to find the
        // address in use.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int takenPort = ((IPEndPoint)taken.LocalEndpoint).Port;
        // Says is a piece of text the error line must contain, so that the operator learns which
        // setting or address is at fault. Two cases do not use Settings: one needs its own
        // PostgreSql value, the other must leave out --urls so that the port from the environment
        // counts. The prefix /99 is out of range because an IPv4 address has 32 bits.
        var cases = new (string What, IEnumerable<string> Args, Dictionary<string, string> Env, string Says)[]
        {
            ("an address already in use", Settings(storage.Folder, "--urls=http://127.0.0.1:" + takenPort), null, "address already in use"),
            ("a database that cannot be reached", ["--urls=http://127.0.0.1:0", "--Server:ScoreKey=" + Key, "--Server:PostgreSql=Host=127.0.0.1;Port=1;Username=x;Password=y;Timeout=3"], null, "127.0.0.1"),
            ("plain HTTP on every address from ASPNETCORE_HTTP_PORTS", ["--Server:DataFolder=" + storage.Folder, "--Server:ScoreKey=" + Key],
                new() { ["ASPNETCORE_HTTP_PORTS"] = "5972", ["ASPNETCORE_URLS"] = "", ["Urls"] = "" }, "plain HTTP"),
            ("a setting out of range", Settings(storage.Folder, "--Server:ListSize=0"), null, "ListSize"),
            ("a setting that is no number", Settings(storage.Folder, "--Server:LockMinutes=soon"), null, "LockMinutes"),
            ("an untrusted proxy list", Settings(storage.Folder, "--Server:TrustedProxies=10.0.0.0/99"), null, "TrustedProxies"),
        };
        // ToList starts the servers side by side and keeps them. Left lazy, the query would run
        // again in the finally block and start a second set.
        var runs = cases.Select(c => (c, ServerProcess.Start(c.Args, c.Env))).ToList();
        try
        {
            foreach (var (c, p) in runs)
            {
                Assert.Equal(1, await p.ExitAsync(TimeSpan.FromSeconds(60)));
                // Blank lines are dropped first, so Single really means one line of text on the
                // error stream.
                var err = p.Errors.Where(l => l.Trim().Length > 0).ToList();
                var line = Assert.Single(err);
                Assert.StartsWith("Quillrun server cannot start: ", line);
                Assert.Contains(c.Says, line);
                // Lines beginning with "at " are how .NET prints a stack trace; neither stream may
                // carry one.
                Assert.DoesNotContain(p.Output.Concat(err), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
            }
        }
        finally
        {
            foreach (var (_, p) in runs) await p.DisposeAsync();
        }
    }
}
