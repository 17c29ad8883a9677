/*
 * Drives a running server over HTTP into its storage and form limits and checks the status, the
 * wording and, in places, the headers of each refusal. The tests in the abstract class run once
 * for each sealed subclass, which names its storage engine through NewStorage, so both engines
 * must answer alike. RunAsync starts a server with the settings a case needs, and the uploads
 * build on each other, so their order matters. The SQLite class adds a case that fills a real
 * database and then reads the request log as well.
 */
using System.Net;
using System.Text;
using Microsoft.Extensions.DependencyInjection;

namespace Quillrun.Server.Tests;

/// <summary>
/// What keeps one client from filling the server: new ids per address and day, the total size
/// of the copies, a full disk, and forms the framework cannot read, each refused in plain words.
/// </summary>
public abstract class LimitsContract : EngineContract
{
    [SkippableFact]
    public async Task NewIdsPerAddressAndTheTotalSizeAreLimitedWithAPlainRefusal()
    {
        // The limits further down are worked out from this array's length, so every copy uploaded
        // as it is counts the same number of bytes.
        var save = TestServer.Save(("Cash", "5"));
        await using (var run = await RunAsync("--Server:NewIdsPerAddressPerDay=3"))
        {
            var s = run.Server;
            for (int i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("id" + i + "1234", save)).StatusCode);
            var fourth = await s.UploadAsync("id31234", save);
            Assert.Equal((HttpStatusCode)429, fourth.StatusCode);
            Assert.Contains("new cloud ids today", await fourth.Content.ReadAsStringAsync());
            Assert.NotNull(fourth.Headers.RetryAfter);
            // Saving under an id the address has is not a new one; the next day brings three more.
            Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("id01234", save)).StatusCode);
            s.Time.Advance(TimeSpan.FromDays(1));
            Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("id31234", save)).StatusCode);
        }
        // Two copies fit with 100 bytes to spare, so a third cannot, provided the run starts with
        // nothing stored. The upload limit is looser, 500 bytes above one copy, so that the
        // refusals below come from the total and not from the size of one upload.
        await using (var run = await RunAsync("--Server:MaxUploadBytes=" + (save.Length + 500), "--Server:MaxStorageBytes=" + (2 * save.Length + 100)))
        {
            var s = run.Server;
            Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("a1234", save)).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("b1234", save)).StatusCode);
            var full = await s.UploadAsync("c1234", save);
            Assert.Equal(HttpStatusCode.InsufficientStorage, full.StatusCode);
            Assert.Contains("no room", await full.Content.ReadAsStringAsync());
            // A copy of the same size still replaces its old one; a larger one does not fit.
            Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("a1234", TestServer.Save(("Cash", "6")))).StatusCode);
            // The 200-letter name outgrows the 100 spare bytes even after the old copy's size is
            // given back.
            Assert.Equal(HttpStatusCode.InsufficientStorage, (await s.UploadAsync("a1234", TestServer.Save(("PlayerName", new string('n', 200))))).StatusCode);
            // The refused upload left nothing behind: an id without a copy answers 403, just as a
            // wrong PIN does.
            Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("c1234")).StatusCode);
        }
    }

    [SkippableFact]
    public async Task FormsTheFrameworkCannotReadAreRefusedForWhatIsWrongWithThem()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        var save = TestServer.Save();
        // The body is written by hand because these forms are broken or oversized on purpose; its
        // parts must be split by "--b" to match the boundary declared here.
        HttpContent Raw(string body)
        {
            var c = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            c.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data; boundary=b");
            return c;
        }
        var saveText = Encoding.UTF8.GetString(save);
        // The line break inside the quoted file name ends the header early, leaving b.dat" as a
        // header line with no colon.
        var crlfName = "--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"a\r\nb.dat\"\r\nContent-Type: application/octet-stream\r\n\r\n" + saveText + "\r\n--b--\r\n";
        var fields = new StringBuilder();
        for (int i = 0; i < 5000; i++) fields.Append("--b\r\nContent-Disposition: form-data; name=\"f" + i + "\"\r\n\r\nx\r\n");
        fields.Append("--b--\r\n");
        var files = new StringBuilder();
        for (int i = 0; i < 3; i++) files.Append("--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"save.dat\"\r\n\r\n" + saveText + "\r\n");
        files.Append("--b--\r\n");

        foreach (var (what, body, says) in new[]
                 {
                     ("a CR/LF in the file name", crlfName, "not well formed"),
                     ("5,000 fields", fields.ToString(), "too many parts"),
                     ("three files", files.ToString(), "too many parts"),
                 })
        {
            var r = await s.Http.PostAsync(TestServer.CopyUrl("anna1234"), Raw(body));
            var text = await r.Content.ReadAsStringAsync();
            Assert.True(r.StatusCode == HttpStatusCode.BadRequest, $"{what}: {r.StatusCode} {text}");
            Assert.Contains(says, text);
            // A size message would send the player after the wrong problem, since none of these
            // forms is refused for its size.
            Assert.DoesNotContain("bytes", text);
        }
    }
}

public sealed class SqliteLimitsTests : LimitsContract
{
    protected override StorageEngine NewStorage() => new SqliteEngine();

    [Fact]
    public async Task AFullDiskAnswersUploadsAndScorePostsInPlainWordsAndTheLogShowsTheRealStatus()
    {
        using var storage = new SqliteEngine();
        // SQLite's own page limit fails a write with the SQLITE_FULL a full disk gives.
        await using var s = await TestServer.StartAsync(storage, null,
            b => b.Services.AddSingleton<Storage.IGameStore>(new Storage.SqliteGameStore(storage.Folder, maxPages: 40)));
        HttpResponseMessage full = null;
        // Stops at the first refusal of any kind; one other than 507, such as a quota's 429, then
        // fails the status check below.
        for (int i = 0; i < 200 && full == null; i++)
        {
            var r = await s.UploadAsync("fill" + i + "1234", TestServer.Save(("PlayerName", new string('p', 4000))));
            if (r.StatusCode != HttpStatusCode.OK) full = r;
        }
        Assert.NotNull(full);
        Assert.Equal(HttpStatusCode.InsufficientStorage, full.StatusCode);
        Assert.Contains("storage is full", await full.Content.ReadAsStringAsync());
        Assert.Equal("text/plain", full.Content.Headers.ContentType?.MediaType);

        HttpResponseMessage post = null;
        // Small score rows may still fit in partly filled pages after a large copy was refused, so
        // posting goes on until one fails.
        for (int i = 0; i < 400 && (post == null || post.StatusCode == HttpStatusCode.OK); i++)
            post = await s.PostScoreAsync(1000 + i, "Player" + i + new string('q', 12), 1e6 + i);
        Assert.Equal(HttpStatusCode.InsufficientStorage, post.StatusCode);
        Assert.Contains("storage is full", await post.Content.ReadAsStringAsync());

        var lines = s.Logs.Lines.ToList();
        Assert.Contains(lines, l => l.Contains("POST /Corvane/transfer.php 507"));
        Assert.Contains(lines, l => l.Contains("GET /Corvane/data/addscore.php 507"));
        // RequestLog writes 500 when an exception escapes the pipeline, so this shows that the
        // full disk was answered and not thrown. Elapsed times carry a decimal, as in 500.0, and
        // cannot match.
        Assert.DoesNotContain(lines, l => l.Contains(" 500 "));
        // What is stored still reads.
        Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/Corvane/data/display.php")).StatusCode);
    }
}

public sealed class PostgresLimitsTests : LimitsContract
{
    protected override StorageEngine NewStorage() => PostgresOrSkip();
}
