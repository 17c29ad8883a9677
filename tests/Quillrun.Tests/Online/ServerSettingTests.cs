/*
 * Checks which server addresses are accepted, both by the online setting and by the desktop's
 * command line. Both take an http or https base address and drop its closing slash, and plain http
 * is limited to this machine unless expressly allowed. A refusal comes back from the parser as
 * false with a reason, and from the command line as an ArgumentException.
 */
using Quillrun.Desktop;
using Quillrun.Game.Online;

namespace Quillrun.Tests.Online;

public sealed class ServerSettingTests
{
    /// <summary>
    /// A path is kept, so /game/ becomes /game. A query, a user name, a missing scheme or a scheme
    /// other than http and https gives null.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    [InlineData("https://play.example.org/", "https://play.example.org")]
    [InlineData("https://play.example.org/game/", "https://play.example.org/game")]
    [InlineData("ftp://example.org", null)]
    [InlineData("example.org", null)]
    [InlineData("https://example.org/?x=1", null)]
    [InlineData("https://user:pw@example.org", null)]
    [InlineData("", null)]
    [InlineData("http://localhost:5080", "http://localhost:5080")]
    [InlineData("http://[::1]:5080", "http://[::1]:5080")]
    [InlineData("http://192.168.1.20:5080", null)]     // PINs and saves in the clear across a network
    [InlineData("http://play.example.org", null)]
    public void The_server_address_is_an_http_base_address_or_none(string given, string taken)
    {
        Assert.Equal(taken != null, OnlineSettings.TryParseServer(given, out var n, out var why));
        Assert.Equal(taken, n);
        if (taken == null) Assert.False(string.IsNullOrEmpty(why));
        // The setter applies the same rule: a refused address reads back as null and HasServer
        // turns false.
        OnlineSettings.ServerUrl = given;
        Assert.Equal(taken, OnlineSettings.ServerUrl);
        Assert.Equal(taken != null, OnlineSettings.HasServer);
        // The setting is static, so it is cleared before another test can read it.
        OnlineSettings.ServerUrl = null;
    }

    [Fact]
    public void TheDesktopTakesTheServerFromItsFlag()
    {
        Assert.Equal("http://127.0.0.1:5080", DesktopOptions.Parse(["--server", "http://127.0.0.1:5080/"]).ServerUrl);
        Assert.Equal("https://q.example", DesktopOptions.Parse(["--server=https://q.example"]).ServerUrl);
        Assert.Null(DesktopOptions.Parse([]).ServerUrl);
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--server", "q.example"]));
        Assert.Contains("--server", e.Message);
        Assert.Contains("--server URL", DesktopOptions.Usage);
    }

    [Fact]
    public void PlainHttpOffThisMachineNeedsTheExplicitFlag()
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--server", "http://192.168.1.20:5080"]));
        Assert.Contains("allow-plain-http", e.Message);
        // The address refused above passes once the flag is given.
        var o = DesktopOptions.Parse(["--server", "http://192.168.1.20:5080", "--allow-plain-http"]);
        Assert.Equal("http://192.168.1.20:5080", o.ServerUrl);
        Assert.True(o.AllowPlainHttp);
        Assert.True(OnlineSettings.TryParseServer("http://192.168.1.20:5080", allowPlainHttp: true, out _, out _));
        Assert.Contains("--allow-plain-http", DesktopOptions.Usage);
    }
}
