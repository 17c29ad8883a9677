/*
 * Checks which server addresses are accepted, by OnlineSettings in the game and by the desktop's
 * --server option. Both drop a trailing slash, but they refuse differently: the setting becomes
 * null, while the command line throws.
 */
using Quillrun.Desktop;
using Quillrun.Game.Online;

namespace Quillrun.Tests.Online;

public sealed class ServerSettingTests
{
    /// <summary>
    /// A path may follow the host. Another scheme, no scheme, a query, a user name with password
    /// and empty text are refused.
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
    public void The_server_address_is_an_http_base_address_or_none(string given, string taken)
    {
        Assert.Equal(taken != null, OnlineSettings.TryParseServer(given, out var n, out var why));
        Assert.Equal(taken, n);
        if (taken == null) Assert.False(string.IsNullOrEmpty(why));
        // The setter throws nothing for a bad address; it leaves null, and HasServer is then
        // false.
        OnlineSettings.ServerUrl = given;
        Assert.Equal(taken, OnlineSettings.ServerUrl);
        Assert.Equal(taken != null, OnlineSettings.HasServer);
        // The setting is static, so it is cleared to keep later tests from starting with a server.
        OnlineSettings.ServerUrl = null;
    }

    [Fact]
    public void The_desktop_takes_the_server_from_its_flag()
    {
        Assert.Equal("http://127.0.0.1:5080", DesktopOptions.Parse(["--server", "http://127.0.0.1:5080/"]).ServerUrl);
        Assert.Equal("https://q.example", DesktopOptions.Parse(["--server=https://q.example"]).ServerUrl);
        Assert.Null(DesktopOptions.Parse([]).ServerUrl);
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(["--server", "q.example"]));
        Assert.Contains("--server", e.Message);
        Assert.Contains("--server URL", DesktopOptions.Usage);
    }
}
