using System.Net;

namespace Quillrun.Server.Tests;

/// <summary>
/// The wrong-PIN guard under load, on each storage engine: tries that come together are each
/// counted, a lock holds whatever comes after it, and the owner's device key gets the owner in
/// while someone else keeps guessing.
/// </summary>
public abstract class PinGuardContract : EngineContract
{
    private static async Task<HttpResponseMessage[]> Burst(TestServer s, IEnumerable<string> tags, string deviceKey = null)
        => await Task.WhenAll(tags.Select(t => s.DownloadAsync(t, deviceKey)));

    private static string Pin(int i) => "anna" + (i % 10000).ToString("D4").Replace('1', 'x');

    [SkippableFact]
    public async Task ParallelWrongPinsGetOneCheckPerAllowedTryAndTheLockThenHolds()
    {
        await using var run = await RunAsync("--Server:WrongPinsBeforeLock=5", "--Server:LockMinutes=15");
        var s = run.Server;
        Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("anna1234", TestServer.Save(("Cash", "1")))).StatusCode);

        long before = s.PinChecks;
        for (int round = 0; round < 5; round++)
        {
            long start = s.PinChecks;
            var replies = await Burst(s, Enumerable.Range(round * 40, 40).Select(Pin));
            Assert.Equal(1, s.PinChecks - start);
            // The one checked is refused as wrong (the fifth one locks); every other one waits unchecked.
            Assert.Equal(39, replies.Count(r => r.StatusCode == (HttpStatusCode)429 && r.Headers.RetryAfter != null) - (round == 4 ? 1 : 0));
            s.Time.Advance(TimeSpan.FromSeconds((1 << round) + 0.1));
        }
        Assert.Equal(5, s.PinChecks - before);

        // Locked: 23 more together change nothing, and no PIN is checked until the lock ends, the right one neither.
        long locked = s.PinChecks;
        var late = await Burst(s, Enumerable.Range(500, 23).Select(Pin).Append("anna1234"));
        Assert.All(late, r => Assert.Equal((HttpStatusCode)429, r.StatusCode));
        s.Time.Advance(TimeSpan.FromMinutes(14));
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna1234")).StatusCode);
        Assert.Equal(locked, s.PinChecks);
        s.Time.Advance(TimeSpan.FromMinutes(1.1));
        Assert.Equal(HttpStatusCode.OK, (await s.DownloadAsync("anna1234")).StatusCode);
    }

    [SkippableFact]
    public async Task ConcurrentTriesWithTheRightPinAmongThemGetOneCheckPerTry()
    {
        await using var run = await RunAsync("--Server:WrongPinsBeforeLock=5");
        var s = run.Server;
        await s.UploadAsync("anna1234", TestServer.Save(("Cash", "1")));
        int accepted = 0;
        for (int round = 0; round < 12; round++)
        {
            long start = s.PinChecks;
            var tags = Enumerable.Range(round * 19, 19).Select(Pin).Append("anna1234").ToArray();
            var replies = await Burst(s, tags);
            int ok = replies.Count(r => r.StatusCode == HttpStatusCode.OK);
            // One try is checked; when it was the right PIN, the record starts again and one more may be.
            Assert.InRange(s.PinChecks - start, 1, 1 + ok);
            Assert.True(ok <= 1);
            Assert.True(replies.Count(r => r.StatusCode == HttpStatusCode.Forbidden) <= 1);
            accepted += ok;
            s.Time.Advance(TimeSpan.FromMinutes(20));
        }
        // The right PIN got in only in the rounds where it happened to be the one try checked.
        Assert.True(accepted < 12);
    }

    [SkippableFact]
    public async Task ADeviceKeyGetsTheOwnerInWhileWrongPinsKeepComingAndNoGuesserGetsMoreChecks()
    {
        await using var run = await RunAsync("--Server:WrongPinsBeforeLock=5", "--Server:LockMinutes=15");
        var s = run.Server;
        var copy = TestServer.Save(("Cash", "77"));
        var up = await s.UploadAsync("anna1234", copy);
        var key = TestServer.DeviceKeyOf(up);
        Assert.NotNull(key);
        Assert.True(key.Length >= 43);

        // Someone who knows the id sends a burst of wrong PINs every half second for 20 s; the
        // owner's device loads with its key every time, while the guessers get their few checks.
        long start = s.PinChecks;
        int ownerIn = 0, ownerChecks = 0;
        for (int i = 0; i < 40; i++)
        {
            var attack = Burst(s, Enumerable.Range(i * 8, 8).Select(Pin));
            var mine = await s.DownloadAsync("anna1234", key);
            ownerChecks++;
            if (mine.StatusCode == HttpStatusCode.OK && (await mine.Content.ReadAsByteArrayAsync()).SequenceEqual(copy)) ownerIn++;
            Assert.Equal(key, TestServer.DeviceKeyOf(mine));
            await attack;
            s.Time.Advance(TimeSpan.FromSeconds(0.5));
        }
        Assert.Equal(40, ownerIn);
        long guesses = s.PinChecks - start - ownerChecks;
        Assert.InRange(guesses, 1, 5);

        // A device without a key waits as before; so does one with another id's key, and one with a made-up key.
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna1234")).StatusCode);
        var other = TestServer.DeviceKeyOf(await s.UploadAsync("bob01234", TestServer.Save(("Cash", "2"))));
        Assert.NotNull(other);
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna1234", other)).StatusCode);
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna1234", new string('A', 43))).StatusCode);
        // The key saves too, and a save with it keeps the same key.
        var saved = await s.UploadAsync("anna1234", TestServer.Save(("Cash", "78")), deviceKey: key);
        Assert.Equal(HttpStatusCode.OK, saved.StatusCode);
        Assert.Equal(key, TestServer.DeviceKeyOf(saved));

        // A key with wrong PINs is no master key: after as many as lock an id, it is forgotten.
        for (int i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync(Pin(900 + i), key)).StatusCode);
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna1234", key)).StatusCode);
        Assert.DoesNotContain(s.Logs.Lines, l => l.Contains(key, StringComparison.Ordinal) || l.Contains(other, StringComparison.Ordinal));
    }

    [SkippableFact]
    public async Task AnIdWithoutACopyAnswersAsAWrongPinDoesWithTheSameCheck()
    {
        await using var run = await RunAsync("--Server:PinHashIterations=60000");
        var s = run.Server;
        var times = new List<(double Known, double Unknown)>();
        for (int i = 0; i < 6; i++)
        {
            await s.UploadAsync("anna" + i + "1234", TestServer.Save(("Cash", "1")));
            long c0 = s.PinChecks;
            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            var known = await s.DownloadAsync("anna" + i + "0000");
            var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            var unknown = await s.DownloadAsync("nobody" + i + "0000");
            var t2 = System.Diagnostics.Stopwatch.GetTimestamp();
            Assert.Equal(2, s.PinChecks - c0);
            Assert.Equal(HttpStatusCode.Forbidden, known.StatusCode);
            Assert.Equal(known.StatusCode, unknown.StatusCode);
            Assert.Equal(await known.Content.ReadAsStringAsync(), await unknown.Content.ReadAsStringAsync());
            Assert.Equal(known.Headers.RetryAfter?.Delta, unknown.Headers.RetryAfter?.Delta);
            times.Add((System.Diagnostics.Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, System.Diagnostics.Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds));
            // And the next try waits alike.
            var knownAgain = await s.DownloadAsync("anna" + i + "0001");
            var unknownAgain = await s.DownloadAsync("nobody" + i + "0001");
            Assert.Equal((HttpStatusCode)429, knownAgain.StatusCode);
            Assert.Equal(await knownAgain.Content.ReadAsStringAsync(), await unknownAgain.Content.ReadAsStringAsync());
        }
        // Both run one slow PIN hash: the unknown id is not answered in a fraction of the time.
        var known50 = times.Select(t => t.Known).Order().ElementAt(3);
        var unknown50 = times.Select(t => t.Unknown).Order().ElementAt(3);
        Assert.True(unknown50 > known50 * 0.5, $"known {known50:0.0} ms, unknown {unknown50:0.0} ms");
    }
}

public sealed class SqlitePinGuardTests : PinGuardContract
{
    protected override StorageEngine NewStorage() => new SqliteEngine();
}

public sealed class PostgresPinGuardTests : PinGuardContract
{
    protected override StorageEngine NewStorage() => PostgresOrSkip();
}
