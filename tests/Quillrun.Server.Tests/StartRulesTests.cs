/*
 * Pins down the rules checked before the server serves anything, and a few pure helpers behind its
 * replies and limits. The start tests pass command-line settings to ServerApp.Create and expect an
 * InvalidOperationException whose message names the problem, so rewording those messages can break
 * them. The helper tests call the parsing, address and reply methods directly. The last test works
 * on a real SQLite folder that it alters between two openings.
 */
using Microsoft.Data.Sqlite;
using Quillrun.Server.Scores;
using Quillrun.Server.Storage;
using Quillrun.Server.Web;

namespace Quillrun.Server.Tests;

/// <summary>What keeps the server from starting, and the reply rows whatever the stored text holds.</summary>
public sealed class StartRulesTests
{
    /// <summary>
    /// Https passes on any host, plain http only on a loopback one. One bad address spoils a whole
    /// list, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("https://0.0.0.0:443", true)]
    [InlineData("https://example.org", true)]
    [InlineData("http://0.0.0.0:5080", false)]
    [InlineData("http://*:5080", false)]
    [InlineData("http://+:5080", false)]
    [InlineData("http://[::]:5080", false)]
    [InlineData("http://192.168.1.20:5080", false)]
    [InlineData("http://127.0.0.1:5080;http://10.0.0.2:80", false)]
    public void Plain_http_is_served_on_loopback_only(string urls, bool allowed)
    {
        Assert.Equal(allowed, Transport.UrlProblem(urls.Split(';')) == null);
        if (!allowed)
        {
            // The refused rows go through Create as well, which proves that the start really
            // applies the rule and not just the helper.
            var e = Assert.Throws<InvalidOperationException>(() => ServerApp.Create(["--urls=" + urls, "--Server:DataFolder=" + Path.GetTempPath()]));
            Assert.Contains("loopback", e.Message);
        }
    }

    [Fact]
    public void PortsAloneListenOnEveryAddressSoPlainHttpThereNeedsTrustedProxies()
    {
        var folder = "--Server:DataFolder=" + Path.GetTempPath();
        var e = Assert.Throws<InvalidOperationException>(() => ServerApp.Create(["--urls=", "--HTTP_PORTS=5972", folder]));
        Assert.Contains("plain HTTP", e.Message);
        Assert.Contains("http://*:5972", e.Message);
        // Behind a proxy that ends TLS, plain HTTP is served, to the proxy alone (the guard checks each request).
        using var behind = ServerApp.Create(["--urls=", "--HTTP_PORTS=5972", folder, "--Server:TrustedProxies=10.0.0.5"]);
        // An unreadable proxy entry stops the start; it does not count as a trusted proxy.
        Assert.Throws<InvalidOperationException>(() => ServerApp.Create(["--urls=http://0.0.0.0:5080", folder, "--Server:TrustedProxies=nonsense"]));
    }

    /// <summary>
    /// The id is the tag without its last four characters, lowered: "KAB1234" gives "kab". Lowering
    /// before the check would turn the Kelvin sign into a plain "k", so two different tags could
    /// reach the same id.
    /// </summary>
    [Theory]
    [InlineData("\u212Aab1234", null)]      // the Kelvin sign, which lowers to "k"
    [InlineData("\u0130ab1234", null)]      // dotted capital I
    [InlineData("kab\u212A234", null)]
    [InlineData("KAB1234", "kab")]
    [InlineData("Anna.B_2-x9Z9z", "anna.b_2-x")]
    public void IdsAreCheckedBeforeTheirCaseIsLowered(string escaped, string id)
    {
        var tag = System.Text.RegularExpressions.Regex.Unescape(escaped);
        Assert.Equal(id != null, Quillrun.Server.Cloud.CopyTag.TryParse(tag, out var userId, out _, out var why));
        Assert.Equal(id, userId);
        if (id == null) Assert.False(string.IsNullOrEmpty(why));
    }

    /// <summary>
    /// An IPv4 address mapped into IPv6 counts as the plain IPv4 one. Other IPv6 addresses lose
    /// their last 64 bits, so both 2001:db8:1:2 rows share one count and 2001:db8:1:3 has its own;
    /// loopback ::1 stays whole.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::")]
    [InlineData("::1", "::1")]
    public void LimitsCountAnIpv6ClientByIts64Network(string address, string counted)
        => Assert.Equal(counted, Proxies.CountedAs(System.Net.IPAddress.Parse(address)).ToString());

    [Fact]
    public void AnEmptyScoreKeyOrASillyLimitStopsTheStart()
    {
        // Two bad settings at once: the message must name both, so checking may not stop at the
        // first.
        var e = Assert.Throws<InvalidOperationException>(() => ServerApp.Create(["--urls=http://127.0.0.1:0", "--Server:ScoreKey=", "--Server:MaxUploadBytes=0"]));
        Assert.Contains("ScoreKey", e.Message);
        Assert.Contains("MaxUploadBytes", e.Message);
    }

    [Fact]
    public void RowsStayThreeFieldsWhateverAStoredNameHolds()
    {
        var rows = new List<ScoreRow>
        {
            new(1, "a;b;c", 10, "1;0", 0),
            new(2, "line\nbreak\u202E", 5, "5", 86_400_000),
        };
        var reply = System.Text.Encoding.UTF8.GetString(Leaderboard.Reply(rows, askingPlayer: 2));
        // Semicolons separate fields, so those inside stored text become commas; the line break
        // and the U+202E direction mark each become a space. The row whose first value equals
        // askingPlayer shows 9999 where the other shows its date.
        Assert.Equal("a,b,c;1,0;1970-01-01;line break ;5;9999;", reply);
    }

    [Fact]
    public async Task ADatabaseFromANewerServerIsNotTouched()
    {
        using var storage = new SqliteEngine();
        // The first store creates the schema and is disposed before the file is edited directly.
        using (var store = new SqliteGameStore(storage.Folder))
            await store.InitializeAsync(CancellationToken.None);
        var path = Path.Combine(storage.Folder, SqliteGameStore.FileName);
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // hinders the next store or the deletion of the folder.
        using (var c = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // 99 stands for any schema version above the one this server knows.
            cmd.CommandText = "UPDATE schema_version SET version = 99";
            cmd.ExecuteNonQuery();
        }
        using var again = new SqliteGameStore(storage.Folder);
        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => again.InitializeAsync(CancellationToken.None));
        Assert.Contains("99", e.Message);
    }
}
