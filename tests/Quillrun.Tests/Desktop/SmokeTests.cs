/*
 * Starts the desktop program as a child process and judges it by exit code, error output and
 * screenshot. The first two tests read the one demo run held by the `DemoRun` fixture; the others
 * start their own process through `DesktopProcess.Run`. Tests that need a script or a save file
 * use their own subfolder of the fixture's folder, so they do not overwrite each other's files.
 * The codes checked are 0 for a good run, 1 for a bad option, 3 for no display and 4 for a script
 * that fails to parse or to run.
 */
using System.Numerics;

namespace Quillrun.Tests.Desktop;

/// <summary>The real executable, run under Xvfb (or the machine's display), seen from outside: exit codes, the picture, the log.</summary>
public class SmokeTests : IClassFixture<DemoRun>
{
    /// <summary>
    /// xUnit builds one fixture for the class and hands it to each test's new instance, so the
    /// tests that use its result must only read it.
    /// </summary>
    private readonly DemoRun _demo;

    public SmokeTests(DemoRun demo) { _demo = demo; }

    [DesktopFact]
    public void DemoRunEndsCleanlyWithAScreenshotOfTheWholeWindowThatIsNotBlank()
    {
        var r = _demo.Result;
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Err}");
        Assert.True(File.Exists(_demo.ScreenshotPath), "no screenshot written\n" + r.Err);

        var bytes = File.ReadAllBytes(_demo.ScreenshotPath);
        Assert.Equal((DemoRun.Width, DemoRun.Height), PngImage.ReadSize(bytes));
        var img = PngImage.Decode(bytes);
        // Lit shapes, text and icons give thousands of shades; a blank or one-colour frame gives a handful.
        Assert.True(img.DistinctColours() > 200, $"only {img.DistinctColours()} colours");
        // Something is drawn in each third of the window (not just a panel at the top).
        for (var band = 0; band < 3; band++)
        {
            var colours = new HashSet<int>();
            // Multiplying before dividing makes the bands meet without gaps when the height is not
            // a multiple of three: a height of 100 gives 0-33, 33-66 and 66-100. Looking at every
            // second row and column is enough for counting colours.
            for (var y = band * img.Height / 3; y < (band + 1) * img.Height / 3; y += 2)
                for (var x = 0; x < img.Width; x += 2)
                {
                    var p = img[x, y];
                    // Packs red, green and blue into one integer so that the set counts distinct
                    // colours; alpha is ignored.
                    colours.Add(p.R << 16 | p.G << 8 | p.B);
                }
            Assert.True(colours.Count > 10, $"band {band} has only {colours.Count} colours");
        }
    }

    [DesktopFact]
    public void MarkerSphereIsDrawnWhereTheEngineCameraProjectsIt()
    {
        var r = _demo.Result;
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Err}");
        // The comparison is case-sensitive, so "DISAGREE" alone does not satisfy this check, and
        // the next line rules it out separately.
        Assert.Contains("agree", r.Err);
        Assert.DoesNotContain("DISAGREE", r.Err);
        var expected = _demo.LoggedMarkerPoint();
        Assert.NotNull(expected);

        // The marker is the only magenta thing in the demo; lighting darkens it but keeps red = blue ≫ green.
        var img = PngImage.Decode(File.ReadAllBytes(_demo.ScreenshotPath));
        // Sums of coordinates over the matching pixels; their averages give the centre of the
        // drawn sphere. They are long because adding up coordinates over a large image could
        // exceed an int.
        long sx = 0, sy = 0, n = 0;
        for (var y = 0; y < img.Height; y++)
            for (var x = 0; x < img.Width; x++)
            {
                var p = img[x, y];
                // Red and blue must be bright and close together, with green well below both. For
                // example (200, 60, 200) passes because 60 is under 0.45 * 200 = 90, while a grey
                // (200, 200, 200) fails on green.
                if (p.R > 120 && p.B > 120 && p.G < 0.45 * Math.Min(p.R, p.B) && Math.Abs(p.R - p.B) < 40) { sx += x; sy += y; n++; }
            }
        // Must come before the division: with no matching pixel the centroid would be NaN, and the
        // failure would say nothing about the cause.
        Assert.True(n > 500, $"only {n} magenta pixels");
        var centroid = new Vector2(sx / (float)n, sy / (float)n);
        // World x = +2 is right of the centre and z = -1 is farther away (higher on screen): a mirrored view would fail this.
        Assert.True(Vector2.Distance(centroid, expected.Value) < 4f, $"sphere drawn at {centroid}, engine says {expected.Value}");
        Assert.True(centroid.X > DemoRun.Width / 2f);
    }

    [DesktopFact]
    public void ScriptedClicksPressTheDemoButtonThroughTheRealPointerPath()
    {
        var folder = Path.Combine(_demo.Folder, "clicks");
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "clicks.txt");
        // Each "after" counts from the end of the command before it, so the clicks are separate
        // presses and quit comes 0.1 s after the second one is released.
        File.WriteAllText(script, "# two clicks on the demo button, then stop\nat 5f click DemoButton\nafter 0.1 click DemoButton\nafter 0.1 quit\n");
        var r = DesktopProcess.Run(new[] { "--demo", "--fixed-step", "--hidden", "--script", script, "--save", Path.Combine(folder, "save.dat") },
            window: true, TimeSpan.FromMinutes(2));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Err}");
        Assert.Contains("Demo: button clicked 2", r.Err);
        // With the check above, this pins the count at exactly two, so a press counted twice would
        // fail.
        Assert.DoesNotContain("Demo: button clicked 3", r.Err);
    }

    [DesktopFact]
    public void AScriptClickOnAMissingButtonFailsTheRunWithCode4()
    {
        var folder = Path.Combine(_demo.Folder, "missing");
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "missing.txt");
        // The quit still runs after the failed click and ends the process, so the exit code
        // reports the failure and not a run cut short by the time limit.
        File.WriteAllText(script, "at 2f click NoSuchButton\nafter 0 quit\n");
        var r = DesktopProcess.Run(new[] { "--demo", "--fixed-step", "--hidden", "--script", script, "--save", Path.Combine(folder, "save.dat") },
            window: true, TimeSpan.FromMinutes(2));
        Assert.Equal(4, r.ExitCode);
        Assert.Contains("no shown interface element named 'NoSuchButton'", r.Err);
    }

    [AudioFact]
    public void WithASoundDeviceTheMusicStreamsAndClickSoundsPlayForSecondsWithoutCrashing()
    {
        // A private home whose ALSA setup is a null device: real mixing and streaming, no speakers needed.
        var folder = Path.Combine(_demo.Folder, "audio");
        var home = Path.Combine(folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var script = Path.Combine(folder, "clicks.txt");
        var lines = new System.Text.StringBuilder();
        // One click a second from 1 to 7, then quit at 8, keeps the program running for about
        // eight seconds with a click in each of the first seven.
        for (var t = 1; t <= 7; t++) lines.Append("at ").Append(t).Append(" click DemoButton\n");
        lines.Append("at 8 quit\n");
        File.WriteAllText(script, lines.ToString());
        // `HOME` is changed for the child process only, which is how it finds the `.asoundrc`
        // written above.
        var r = DesktopProcess.Run(new[] { "--demo", "--fixed-step", "--hidden", "--script", script, "--save", Path.Combine(folder, "save.dat") },
            window: true, TimeSpan.FromMinutes(2), psi => psi.Environment["HOME"] = home);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Err}");
        Assert.DoesNotContain("Audio: no device", r.Err);
        Assert.Contains("Demo: button clicked 7", r.Err);
    }

    [Fact]
    public void AScriptThatDoesNotParseStopsBeforeAnyWindowWithItsLineNumber()
    {
        var folder = Path.Combine(_demo.Folder, "bad-script");
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "bad.txt");
        File.WriteAllText(script, "# fine\nat 1s click Play\nat soon click Play\n");
        var r = DesktopProcess.Run(new[] { "--script", script, "--save", Path.Combine(folder, "save.dat") }, window: false, TimeSpan.FromMinutes(1));
        Assert.Equal(4, r.ExitCode);
        Assert.Contains("line 3:", r.Err);
        // No window line in the log shows that the script is parsed before a window is opened.
        Assert.DoesNotContain("Window:", r.Err);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithCode3()
    {
        if (!OperatingSystem.IsLinux()) return; // only Linux can be without a display here
        var folder = Path.Combine(_demo.Folder, "no-display");
        // Both variables are removed because either one could still lead the child to a display,
        // through X11 or Wayland.
        var r = DesktopProcess.Run(new[] { "--demo", "--frames", "5", "--save", Path.Combine(folder, "save.dat") }, window: false,
            TimeSpan.FromMinutes(1), psi => { psi.Environment.Remove("DISPLAY"); psi.Environment.Remove("WAYLAND_DISPLAY"); });
        Assert.Equal(3, r.ExitCode);
        Assert.Contains("could not open a window", r.Err);
    }

    [Fact]
    public void AnUnknownFlagIsRefusedWithTheUsage()
    {
        var r = DesktopProcess.Run(new[] { "--fly" }, window: false, TimeSpan.FromMinutes(1));
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("unknown option '--fly'", r.Err);
        // The usage text is recognised by an option that was not passed, so this cannot match the
        // error message's echo of "--fly".
        Assert.Contains("--print-save", r.Err);
    }
}
