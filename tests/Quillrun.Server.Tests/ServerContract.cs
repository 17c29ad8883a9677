/*
 * Sets out, over HTTP, what cloud copies and the leaderboard must do, and runs the same tests for
 * SQLite and PostgreSQL. The two classes at the end supply only the storage; the tests are
 * inherited from ServerContract. Most tests call RunAsync for a server, with settings where they
 * matter, and then use its helpers to upload, download, post scores or read the list. Time passes
 * only when a test advances the server's clock, so waits, locks and dates are exact, and a test
 * that has sent a wrong PIN must move the clock before that id is tried again. In a tag such as
 * anna1234 the last four characters are the PIN and the rest is the id.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using System.Text;

namespace Quillrun.Server.Tests;

/// <summary>
/// What the game relies on the server for, run once on each storage engine: cloud copies by
/// id and PIN, the PIN guard, what an upload must be, and the leaderboard.
/// </summary>
public abstract class ServerContract : EngineContract
{
    [SkippableFact]
    public async Task ACopyComesBackByteForByteAndANewSaveReplacesIt()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        // The name mixes Turkish and Cyrillic letters with a tab, so re-encoding or escaping on
        // the way through would change the bytes and fail the comparison.
        var first = TestServer.Save(("Cash", "12345"), ("Level", 7), ("Cloudidvariable", "anna"), ("Name", "Ünal Şahin Ж\tx"));
        var up = await s.UploadAsync("anna1234", first);
        Assert.Equal(HttpStatusCode.OK, up.StatusCode);

        var down = await s.DownloadAsync("anna1234");
        Assert.Equal(HttpStatusCode.OK, down.StatusCode);
        Assert.Equal(first, await down.Content.ReadAsByteArrayAsync());

        // Ids and PINs are case-insensitive: the same copy whatever case the player typed.
        var second = TestServer.Save(("Cash", "99999"), ("Level", 8));
        // ANNA1234 has to reach the copy stored as anna1234: the download after it finds the
        // second save, so the first was replaced and not kept beside it.
        Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("ANNA1234", second)).StatusCode);
        Assert.Equal(second, await (await s.DownloadAsync("Anna1234")).Content.ReadAsByteArrayAsync());

        // An id without a copy answers as a wrong PIN does.
        Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("bob01234")).StatusCode);
    }

    [SkippableFact]
    public async Task AWrongPinNeitherLoadsNorOverwritesACopy()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        var mine = TestServer.Save(("Cash", "1"));
        Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("anna1234", mine)).StatusCode);

        // The same id, anna, with PIN 9999 in place of 1234.
        var load = await s.DownloadAsync("anna9999");
        Assert.Equal(HttpStatusCode.Forbidden, load.StatusCode);
        // The status alone is not enough: the refusal must not carry the save in its body either.
        Assert.DoesNotContain(SaveStart, await load.Content.ReadAsStringAsync());

        // Without this minute the upload would meet the wait after the wrong PIN and get 429,
        // which would not show that the PIN itself is checked on saving. The step before the last
        // download is there for the same reason.
        s.Time.Advance(TimeSpan.FromMinutes(1));
        var overwrite = await s.UploadAsync("anna9999", TestServer.Save(("Cash", "666")));
        Assert.Equal(HttpStatusCode.Forbidden, overwrite.StatusCode);

        s.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(mine, await (await s.DownloadAsync("anna1234")).Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Text looked for in a refusal to tell whether it gives away a save.
    /// </summary>
    private const string SaveStart = "QUILLRUN-SAVE";

    [SkippableFact]
    public async Task WrongPinsSlowTheIdDownThenLockItForAWhile()
    {
        // Three wrong PINs lock the id for ten minutes. Seconds on the test clock: the first wrong
        // PIN is at 0, the second at 1.5, a try at 3 comes too early, and the third wrong one at 4
        // brings the lock.
        await using var run = await RunAsync("--Server:WrongPinsBeforeLock=3", "--Server:LockMinutes=10");
        var s = run.Server;
        var mine = TestServer.Save(("Cash", "1"));
        // The first upload creates the copy and fixes 1234 as the right PIN for anna.
        await s.UploadAsync("anna1234", mine);

        Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("anna0000")).StatusCode);
        // Right after a wrong PIN even the right one waits: guessing is slowed, not just counted.
        var hurried = await s.DownloadAsync("anna1234");
        Assert.Equal((HttpStatusCode)429, hurried.StatusCode);
        // The reply must also tell the client how long to wait.
        Assert.NotNull(hurried.Headers.RetryAfter);

        // 1.5 seconds get past the first wait, so this wrong PIN is really checked and gets 403
        // instead of 429.
        s.Time.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("anna0001")).StatusCode);
        s.Time.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna0002")).StatusCode); // the second wait is 2 s
        // This makes 2.5 seconds since the second wrong PIN, past its 2-second wait. The PIN is
        // therefore checked, found wrong for the third time, and answered with the lock.
        s.Time.Advance(TimeSpan.FromSeconds(1));
        var third = await s.DownloadAsync("anna0003");
        Assert.Equal((HttpStatusCode)429, third.StatusCode);
        // Waiting and locked share status 429, so the text has to tell them apart.
        Assert.Contains("locked", await third.Content.ReadAsStringAsync());

        // Locked: the right PIN is refused too, for loading and for saving, until the lock ends.
        s.Time.Advance(TimeSpan.FromMinutes(9));
        Assert.Equal((HttpStatusCode)429, (await s.DownloadAsync("anna1234")).StatusCode);
        Assert.Equal((HttpStatusCode)429, (await s.UploadAsync("anna1234", TestServer.Save(("Cash", "2")))).StatusCode);

        // 9 and 1.5 minutes make 10.5, just past the ten-minute lock.
        s.Time.Advance(TimeSpan.FromMinutes(1.5));
        var after = await s.DownloadAsync("anna1234");
        Assert.Equal(HttpStatusCode.OK, after.StatusCode);
        Assert.Equal(mine, await after.Content.ReadAsByteArrayAsync());
        // A right PIN clears the record: the next wrong one starts the count again.
        Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("anna0004")).StatusCode);
    }

    /// <summary>
    /// Pairs of file name and tag, each to be refused even with a sound save. SAVE.DAT is among
    /// them because the file name, unlike the id, must match in case. The last row has an id of 33
    /// letters before its PIN, which is too long.
    /// </summary>
    public static TheoryData<string, string> BadAddresses => new()
    {
        { "other.dat", "anna1234" },
        { "../save.dat", "anna1234" },
        { "save.dat/x", "anna1234" },
        { "SAVE.DAT", "anna1234" },
        { "", "anna1234" },
        { "save.dat", "" },
        { "save.dat", "123" },          // no id before the PIN
        { "save.dat", "an/na1234" },
        { "save.dat", "anna 1234" },
        { "save.dat", "anna12;4" },
        { "save.dat", new string('a', 33) + "1234" },
    };

    [SkippableFact]
    public async Task UploadsThatAreNotAWholeSaveUnderTheRightNameAreRefusedAndNothingIsStored()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        // Sound in itself, so any refusal in the first loop comes from the name or the tag. It is
        // stored at the end to show the same bytes are accepted under a right address.
        var good = TestServer.Save(("Cash", "5"), ("Level", 3));

        // The rows are read in a loop instead of feeding a theory, so one server handles them all
        // and the check that nothing was stored covers the lot.
        foreach (var (file, tag) in BadAddresses.Select(r => ((string)r[0], (string)r[1])))
        {
            var r = await s.UploadAsync(tag, good, file);
            Assert.True(r.StatusCode == HttpStatusCode.BadRequest, $"{file} / {tag}: {r.StatusCode}");
            // A refusal must say something, so an empty body fails as well.
            Assert.False(string.IsNullOrWhiteSpace(await r.Content.ReadAsStringAsync()));
        }

        var torn = good[..(good.Length - 3)];
        // Cloned because good is needed unharmed further down.
        var flipped = (byte[])good.Clone();
        // Flips the lowest bit of one byte: 0x41 would become 0x40. The length stays the same, so
        // only a check of the content can notice.
        flipped[20] ^= 0x01;
        // The oversize save has one value of 1,048,576 characters and must get 413, so a client
        // can tell too big from broken, which gets 400.
        var cases = new (string What, byte[] Bytes, HttpStatusCode Expected)[]
        {
            ("torn", torn, HttpStatusCode.BadRequest),
            ("checksum", flipped, HttpStatusCode.BadRequest),
            ("empty", [], HttpStatusCode.BadRequest),
            ("not a save", Encoding.UTF8.GetBytes("<html>hello</html>\n#end\n"), HttpStatusCode.BadRequest),
            ("png", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13], HttpStatusCode.BadRequest),
            ("oversize", TestServer.Save(("Big", new string('x', 1024 * 1024))), HttpStatusCode.RequestEntityTooLarge),
        };
        foreach (var (what, bytes, expected) in cases)
        {
            var r = await s.UploadAsync("anna1234", bytes);
            Assert.True(expected == r.StatusCode, $"{what}: {r.StatusCode} {await r.Content.ReadAsStringAsync()}");
        }

        // The bytes and the address are right here and only the form field's name differs, so the
        // field name is checked too.
        Assert.Equal(HttpStatusCode.BadRequest, (await s.UploadAsync("anna1234", good, field: "data")).StatusCode);
        // The save is sent as the bare request body, without a multipart form around it.
        var notForm = await s.Http.PostAsync(TestServer.CopyUrl("anna1234"), new ByteArrayContent(good));
        Assert.Equal(HttpStatusCode.BadRequest, notForm.StatusCode);

        // An id without a copy answers 403 even to the PIN used above, so this shows that none of
        // the refused uploads was kept. It counts as a wrong PIN itself, which is why the clock
        // moves before the next upload.
        Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("anna1234")).StatusCode);

        // A played game's save is a copy like any other.
        s.Time.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("anna1234", good)).StatusCode);
        Assert.Equal(good, await (await s.DownloadAsync("anna1234")).Content.ReadAsByteArrayAsync());
    }

    /// <summary>Saves the game itself refuses to load from outside: the server refuses to keep them.</summary>
    public static TheoryData<string, byte[]> HostileSaves()
    {
        // 300 values of 3,400 characters make 1,020,000, a little under the 1,048,576 of a full
        // megabyte before keys and layout are added. The test accepts either 400 or 413.
        var unknown = Enumerable.Range(0, 300).Select(i => ("padding" + i, Quillrun.SaveFormat.StoredKind.Text, (object)new string('z', 3400)));
        // Save takes the values to change in an otherwise sound save, and null leaves a key out;
        // Bytes writes just the entries it is given. The kind matters as well as the value: Cash
        // as the text "5" is accepted elsewhere, while the whole number 5 is refused here.
        return new TheoryData<string, byte[]>
        {
            { "Cash NaN", TestServer.Save(("Cash", "NaN")) },
            { "Cash Infinity", TestServer.Save(("Cash", "Infinity")) },
            { "Cash 1e999", TestServer.Save(("Cash", "1e999")) },
            { "Cash negative", TestServer.Save(("Cash", "-5")) },
            { "Cash a word", TestServer.Save(("Cash", "lots")) },
            { "AktifAge 0", TestServer.Save(("AktifAge", 0)) },
            { "AktifAge 99", TestServer.Save(("AktifAge", 99)) },
            { "JETON -5", TestServer.Save(("JETON", -5)) },
            { "TrainModel 999", TestServer.Save(("TrainModel", 999)) },
            { "Cash kept as an int", TestServer.Save(("Cash", 5)) },
            { "no Cash", TestServer.Save(("Cash", null)) },
            { "one key", TestServer.Bytes([("Cash", Quillrun.SaveFormat.StoredKind.Text, "5")]) },
            { "no key at all", TestServer.Bytes([]) },
            { "another program's save", TestServer.Bytes(Enumerable.Range(0, 40).Select(i => ("setting" + i, Quillrun.SaveFormat.StoredKind.Int, (object)i))) },
            { "1 MB of unknown keys", TestServer.Bytes(unknown) },
        };
    }

    [SkippableTheory]
    [MemberData(nameof(HostileSaves))]
    public async Task ASaveTheGameWouldRefuseIsRefusedAsAnUploadAndNothingIsStored(string what, byte[] save)
    {
        await using var run = await RunAsync();
        var s = run.Server;
        var r = await s.UploadAsync("anna1234", save);
        var why = await r.Content.ReadAsStringAsync();
        Assert.True(r.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge, $"{what}: {r.StatusCode} {why}");
        Assert.False(string.IsNullOrWhiteSpace(why));
        // Asks the store directly by id, without a PIN. A download would answer 403 whether or not
        // something was kept, and would count as a wrong PIN before the upload that follows.
        Assert.Null(await s.Services.GetRequiredService<Storage.IGameStore>().GetCopyDataAsync("anna", CancellationToken.None));
        // The same id takes a sound save afterwards.
        Assert.Equal(HttpStatusCode.OK, (await s.UploadAsync("anna1234", TestServer.Save())).StatusCode);
    }

    [SkippableFact]
    public async Task ScorePostsNeedTheRightHashASoundNameAndAFiniteScore()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        // One good post comes first, so the list at the end can show that it survived the refused
        // ones.
        Assert.Equal(HttpStatusCode.OK, (await s.PostScoreAsync(42, "Zeynep", "1234567.5", "1.23 M")).StatusCode);

        // The posts are functions so that they are sent one at a time by the loop. Where no hash
        // is given, PostScoreAsync supplies a matching one, so those cases get past the hash check
        // and fail on their values with 400; a hash that does not match gets 403. In the "step
        // off" case 1E+30 should read 1 BB, not 1 BA.
        var refused = new (string What, Func<Task<HttpResponseMessage>> Post, HttpStatusCode Expected)[]
        {
            ("bad hash", () => s.PostScoreAsync(43, "Mallory", "1E+30", "1 BB", new string('0', 32)), HttpStatusCode.Forbidden),
            ("hash of other values", () => s.PostScoreAsync(43, "Mallory", "1E+30", "1 BB", Scores.ScoreRules.Hash("Mallory", "1", "1", TestServer.Key)), HttpStatusCode.Forbidden),
            ("hash with another key", () => s.PostScoreAsync(43, "Mallory", "5", "5", Scores.ScoreRules.Hash("Mallory", "5", "5", "1111111111111111111111111111111")), HttpStatusCode.Forbidden),
            ("21 characters", () => s.PostScoreAsync(43, new string('n', 21), "5", "5"), HttpStatusCode.BadRequest),
            ("semicolon", () => s.PostScoreAsync(43, "a;b;c", "5", "5"), HttpStatusCode.BadRequest),
            ("line break", () => s.PostScoreAsync(43, "ab\ncd", "5", "5"), HttpStatusCode.BadRequest),
            ("direction override", () => s.PostScoreAsync(43, "ab\u202Ecd", "5", "5"), HttpStatusCode.BadRequest),
            ("blank name", () => s.PostScoreAsync(43, "   ", "5", "5"), HttpStatusCode.BadRequest),
            ("NaN", () => s.PostScoreAsync(43, "Nan", "NaN", "NaN"), HttpStatusCode.BadRequest),
            ("infinity", () => s.PostScoreAsync(43, "Inf", "Infinity", "5"), HttpStatusCode.BadRequest),
            ("overflow", () => s.PostScoreAsync(43, "Big", "1e999", "5"), HttpStatusCode.BadRequest),
            ("not a number", () => s.PostScoreAsync(43, "Txt", "12abc", "5"), HttpStatusCode.BadRequest),
            ("semicolon in score text", () => s.PostScoreAsync(43, "Txt", "5", "5;x;y"), HttpStatusCode.BadRequest),
            ("id out of range", () => s.PostScoreAsync(2_100_000_000, "Txt", "5", "5"), HttpStatusCode.BadRequest),
            ("negative", () => s.PostScoreAsync(43, "Neg", "-5", "-5"), HttpStatusCode.BadRequest),
            ("not the game's number", () => s.PostScoreAsync(43, "Txt", "5.0", "5"), HttpStatusCode.BadRequest),
            ("shown text not the score's", () => s.PostScoreAsync(43, "Txt", "1E+300", "12"), HttpStatusCode.BadRequest),
            ("shown text a step off", () => s.PostScoreAsync(43, "Txt", "1E+30", "1 BA"), HttpStatusCode.BadRequest),
            ("language tag (plane 14)", () => s.PostScoreAsync(43, "ab\U000E0001cd", "5", "5"), HttpStatusCode.BadRequest),
            ("invisible beam (plane 1)", () => s.PostScoreAsync(43, "ab\U0001D173cd", "5", "5"), HttpStatusCode.BadRequest),
            ("no id", () => s.Http.GetAsync("/Corvane/data/addscore.php?name=a&score=1&scorestring=1&hash=" + new string('0', 32)), HttpStatusCode.BadRequest),
        };
        foreach (var (what, post, expected) in refused)
        {
            var r = await post();
            Assert.True(expected == r.StatusCode, $"{what}: {r.StatusCode}");
        }
        // 20 characters (letters beyond ASCII count once each, as do letters outside the first plane) are fine.
        Assert.Equal(HttpStatusCode.OK, (await s.PostScoreAsync(45, "Ada \U0001F682", 2)).StatusCode);
        // Seven Turkish letters and thirteen Cyrillic ones make exactly 20, the longest name
        // allowed; the case with 21 is refused above.
        Assert.Equal(HttpStatusCode.OK, (await s.PostScoreAsync(44, "Şğüİıçö" + new string('ж', 13), "3", "3")).StatusCode);

        var rows = Rows(await s.ListAsync());
        // The list is compared whole, so a row left by any refused post for player 43 would show.
        // The order follows the scores: 1,234,567.5, then 3, then 2.
        Assert.Equal(["Zeynep", "Şğüİıçö" + new string('ж', 13), "Ada \U0001F682"], rows.Select(r => r[0]));
    }

    [SkippableFact]
    public async Task ACapturedPostCutAnewUnderTheSameHashIsRefused()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        // The hash covers name + score + scorestring joined with nothing between: every other
        // cut of the same characters carries the same hash. Only the game's own cut is kept.
        const string name = "Bob1", score = "12345", shown = "12,345";
        // Makes sure the cut treated as genuine below really is the game's own; otherwise the test
        // would prove nothing.
        Assert.Equal(shown, Scores.ScoreRules.GameShownText(12345));
        // Gives the 15 characters Bob11234512,345.
        var joined = name + score + shown;
        var hash = Scores.ScoreRules.Hash(name, score, shown, TestServer.Key);
        int accepted = 0, tried = 0;
        // a and b are the two places to cut, with at least one character in each part. That makes
        // 91 cuts, 90 without the genuine one at 4 and 9. Cutting at 3 and 9, for example, gives
        // name Bob, score 112345 and shown text 12,345, where the score and its text no longer
        // agree.
        for (int a = 1; a < joined.Length - 1; a++)
            for (int b = a + 1; b < joined.Length; b++)
            {
                var (n, sc, sh) = (joined[..a], joined[a..b], joined[b..]);
                if ((n, sc, sh) == (name, score, shown)) continue;
                tried++;
                var r = await s.PostScoreAsync(77, n, sc, sh, hash);
                if (r.StatusCode == HttpStatusCode.OK) accepted++;
            }
        // Guards against a loop that tried next to nothing, which would also leave accepted at 0.
        Assert.True(tried > 50);
        Assert.Equal(0, accepted);
        // The genuine cut is sent last with the very same hash, so the refusals above were due to
        // the cuts and not to the hash.
        Assert.Equal(HttpStatusCode.OK, (await s.PostScoreAsync(77, name, score, shown, hash)).StatusCode);
        Assert.Equal("Bob1;12,345;2026-12-24;", await s.ListAsync());
    }

    [SkippableFact]
    public async Task TheListRanksOneRowPerPlayerTop100InThreeFields()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        // 105 players score 0, 10, 20 and so on up to 1,040, a second apart, which is five more
        // than the list can hold.
        for (int i = 0; i < 105; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await s.PostScoreAsync(1000 + i, "player" + i, i * 10)).StatusCode);
            s.Time.Advance(TimeSpan.FromSeconds(1));
        }
        // A later post replaces the player's row; equal scores rank by who got there first.
        await s.PostScoreAsync(1000, "player0", 5000);
        // A day later, so that "late" ties with player0 on 5,000 but reached it afterwards: it
        // ranks second and shows the following day's date.
        s.Time.Advance(TimeSpan.FromDays(1));
        await s.PostScoreAsync(7, "late", 5000);

        // Id 1050 belongs to player50, so the list is asked for in that player's name.
        var text = await s.ListAsync("?uniqueID=1050");
        var fields = text.Split(';');
        // The reply ends with a semicolon, so splitting leaves one empty piece at the end: 100
        // rows of three fields give 301 pieces.
        Assert.Equal("", fields[^1]);
        Assert.Equal(0, (fields.Length - 1) % 3);
        var rows = Rows(text);
        Assert.Equal(100, rows.Count);
        Assert.Equal(["player0", "5,000", "2026-12-24"], rows[0]);
        Assert.Equal(["late", "5,000", "2026-12-25"], rows[1]);
        Assert.Equal(["player104", "1,040"], rows[2][..2]);
        Assert.Single(rows, r => r[0] == "player0");
        // The first two rows are checked above. The others are parsed as numbers because, as text,
        // "950" would sort above "1,040".
        var scores = rows.Skip(2).Select(r => int.Parse(r[1], System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderByDescending(x => x), scores);
        // The asking player's own row carries the "this is you" mark, no one else's does.
        Assert.Equal("9999", Assert.Single(rows, r => r[0] == "player50")[2]);
        // The mark stands in the date field, so exactly one row may have it there.
        Assert.Single(rows, r => r[2] == "9999");
        // 106 players compete for 100 rows. player0 and "late" take two, player104 down to player7
        // take the other 98, and player1 to player6 fall off.
        Assert.DoesNotContain(rows, r => r[0] is "player1" or "player6");
        Assert.Contains(rows, r => r[0] == "player7");
        // With no uniqueID in the request, nobody is marked. The highest score reads 5,000, so no
        // score can be mistaken for the mark.
        Assert.DoesNotContain("9999", await s.ListAsync());
    }

    [SkippableFact]
    public async Task AnEmptyBoardIsAnEmptyReply()
    {
        await using var run = await RunAsync();
        // No heading and no separators, just an empty body.
        Assert.Equal("", await run.Server.ListAsync());
    }

    [SkippableFact]
    public async Task LogsCarryNoPinNoHashAndNoKey()
    {
        await using var run = await RunAsync();
        var s = run.Server;
        // The PINs 7q3z and w9w9 are unlikely to turn up in a log by chance, as 1234 might, so a
        // match means a leak. The right and the wrong PIN are both used because either could be
        // written out.
        await s.UploadAsync("anna7q3z", TestServer.Save(("Cash", "1")));
        await s.DownloadAsync("anna7q3z");
        await s.DownloadAsync("annaw9w9");
        var hash = Scores.ScoreRules.Hash("Zeynep", "77", "77", TestServer.Key);
        await s.PostScoreAsync(5, "Zeynep", "77", "77", hash);
        var lines = s.Logs.Lines.ToList();
        // Shows first that these requests were logged at all; an empty log would pass the checks
        // for secrets.
        Assert.Contains(lines, l => l.Contains("/Corvane/transfer.php") && l.Contains("200"));
        Assert.Contains(lines, l => l.Contains("/Corvane/data/addscore.php"));
        // Case is ignored because a PIN or hash written in other letter case gives away just as
        // much.
        foreach (var secret in new[] { "7q3z", "w9w9", hash, TestServer.Key })
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }

    [SkippableFact]
    public async Task EachAddressIsRateLimited()
    {
        await using (var run = await RunAsync("--Server:RequestsPerMinute=4"))
        {
            var statuses = new List<HttpStatusCode>();
            // The clock does not move, so the six requests fall within one minute: four are served
            // and two refused.
            for (int i = 0; i < 6; i++) statuses.Add((await run.Server.Http.GetAsync("/Corvane/data/display.php")).StatusCode);
            Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, (HttpStatusCode)429, (HttpStatusCode)429], statuses);
        }
        // A new run with a different setting, so the requests counted above play no part.
        await using (var run = await RunAsync("--Server:TransfersPerMinute=2"))
        {
            var s = run.Server;
            // A refused download still counts as a transfer, so this one and the next use up the
            // limit of two.
            Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("anna1234")).StatusCode);
            s.Time.Advance(TimeSpan.FromSeconds(2));
            Assert.Equal(HttpStatusCode.Forbidden, (await s.DownloadAsync("anna1234")).StatusCode);
            var third = await s.DownloadAsync("anna1234");
            Assert.Equal((HttpStatusCode)429, third.StatusCode);
            Assert.NotNull(third.Headers.RetryAfter);
            // Transfers have their own, tighter limit; the leaderboard still answers.
            Assert.Equal(HttpStatusCode.OK, (await s.Http.GetAsync("/Corvane/data/display.php")).StatusCode);
        }
    }

    [SkippableFact]
    public async Task DataAndSchemaOutliveARestart()
    {
        // The storage is made here instead of through RunAsync because it must outlive the first
        // server; it is disposed only after the second has gone.
        var storage = NewStorage();
        try
        {
            var copy = TestServer.Save(("Cash", "31"));
            // The block disposes the first server before the second one starts, so the second can
            // know the data only from storage.
            await using (var s = await TestServer.StartAsync(storage))
            {
                await s.UploadAsync("anna1234", copy);
                await s.PostScoreAsync(9, "Nine", "9", "9");
            }
            // This start finds a schema already in place and must leave it and its rows as they
            // are.
            await using (var s = await TestServer.StartAsync(storage))
            {
                Assert.Equal(copy, await (await s.DownloadAsync("anna1234")).Content.ReadAsByteArrayAsync());
                Assert.Equal("Nine;9;2026-12-24;", await s.ListAsync());
            }
        }
        finally { storage.Dispose(); }
    }

    /// <summary>
    /// Cuts the reply into rows of three fields. The empty piece after the last semicolon is left
    /// over: "a;1;d;" splits into four pieces and gives one row, and an empty reply gives none.
    /// </summary>
    private static List<string[]> Rows(string reply)
    {
        var f = reply.Split(';');
        var rows = new List<string[]>();
        for (int i = 0; i + 2 < f.Length; i += 3) rows.Add([f[i], f[i + 1], f[i + 2]]);
        return rows;
    }
}

/// <summary>
/// xUnit runs the inherited tests once for each concrete class, so a test added to ServerContract
/// is run on both engines without further work.
/// </summary>
public sealed class SqliteServerTests : ServerContract
{
    protected override StorageEngine NewStorage() => new SqliteEngine();
}

public sealed class PostgresServerTests : ServerContract
{
    /// <summary>
    /// This can skip the test when there is no PostgreSQL to use, which works only because the
    /// inherited tests are marked as skippable.
    /// </summary>
    protected override StorageEngine NewStorage() => PostgresOrSkip();
}
