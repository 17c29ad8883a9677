/*
 * Checks how DesktopOptions.Parse turns command-line arguments into settings, and which addresses
 * DesktopLinkOpener accepts as web links. The tests call both directly, so no game process or
 * window is started and the paths are only compared as text. A bad flag must end in an exception,
 * while a bad address is simply answered with false.
 */
using Quillrun.Desktop;
using Quillrun.Desktop.Services;

namespace Quillrun.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void ReadsEveryFlagInBothForms()
    {
        // Only --frames uses the joined "=" form here; --print-save below does too, and the others
        // take their value as the next argument.
        var o = DesktopOptions.Parse(new[]
        {
            "--save", "/tmp/s.dat", "--frames=90", "--screenshot", "/tmp/p.png", "--script", "run.txt",
            "--hidden", "--fixed-step", "--demo", "--size", "540x960",
        });
        Assert.Equal("/tmp/s.dat", o.SavePath);
        Assert.Equal(90, o.Frames);
        Assert.Equal("/tmp/p.png", o.ScreenshotPath);
        Assert.Equal("run.txt", o.ScriptPath);
        Assert.True(o.Hidden && o.FixedStep && o.Demo && o.Automated);
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Equal("/tmp/x.dat", DesktopOptions.Parse(new[] { "--print-save=/tmp/x.dat" }).PrintSavePath);
        Assert.False(DesktopOptions.Parse(Array.Empty<string>()).Automated);
        Assert.Equal(1, DesktopOptions.Parse(Array.Empty<string>()).Speed);
        Assert.Equal(8, DesktopOptions.Parse(new[] { "--fixed-step", "--speed", "8" }).Speed);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "axb")]
    [InlineData("--bogus", null)]
    [InlineData("--save", null)]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "fast")]
    [InlineData("--speed", "4")] // without --fixed-step there are no game steps to count
    public void RefusesABadFlag(string flag, string value)
    {
        // A null value means the flag stands alone, which tests an unknown flag (--bogus) and one
        // whose value is missing (--save).
        var args = value == null ? new[] { flag } : new[] { flag, value };
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.c", false)]
    [InlineData("example.com; rm -rf ~", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpenedInTheBrowser(string url, bool opened)
    {
        // Null and empty must give false rather than throw, and a space in the query does not
        // disqualify an http address.
        Assert.Equal(opened, DesktopLinkOpener.IsWebAddress(url));
    }
}
