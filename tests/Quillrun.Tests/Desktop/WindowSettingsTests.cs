/*
 * Covers what the desktop remembers about its window, from the file format up to the running
 * program. The file tests save and load WindowSettings in a temporary folder made for each test,
 * and expect a problem text rather than an exception when something is wrong. The layout test sets
 * the static Screen and reads the scales that UiLayout derives from it, and the icon test looks at
 * raw pixels. The last test runs the real program three times on one save, so each run starts from
 * the file the step before it left.
 */
using Quillrun.Desktop;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// The window remembered between runs (size, place, full screen, interface size) in its small
/// file beside the save, the interface size in the layout, and the game's own icon.
/// </summary>
public class WindowSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-window-" + Guid.NewGuid().ToString("N"));

    public WindowSettingsTests() { Directory.CreateDirectory(_folder); }

    public void Dispose()
    {
        // The layout test writes the size and scale of the static Screen, which outlives this
        // object.
        Screen.Reset();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void SettingsRoundTripThroughTheFileAndReplaceTheOldOneWhole()
    {
        // The suffix is added to the whole save name, extension included, so each save name has
        // its own window file.
        var path = WindowSettings.PathFor(Path.Combine(_folder, "save.dat"));
        Assert.EndsWith("save.dat.window", path);
        // The two sets differ in each value, so anything left over from the first save would show
        // up after the second. A negative X is valid, as a window may start left of the screen's
        // origin.
        var first = new WindowSettings { Width = 600, Height = 1000, X = -20, Y = 35, FullScreen = true, UiSize = 120 };
        Assert.True(first.Save(path, out var p1), p1);
        var second = new WindowSettings { Width = 700, Height = 1200, X = 5, Y = 6, FullScreen = false, UiSize = 90 };
        Assert.True(second.Save(path, out var p2), p2);

        var back = WindowSettings.Load(path, out var problem);
        Assert.Null(problem);
        // X and Y are nullable, so the expected numbers are cast to int? to make both tuples the
        // same type.
        Assert.Equal((700, 1200, (int?)5, (int?)6, false, 90), (back.Width, back.Height, back.X, back.Y, back.FullScreen, back.UiSize));
        // Written beside and renamed over: nothing half-written is left behind.
        Assert.Equal(new[] { "save.dat.window" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AMissingFileIsTheDefaultsWithoutComplaint()
    {
        var s = WindowSettings.Load(Path.Combine(_folder, "none.window"), out var problem);
        // No file is the normal state of a first run, so the problem stays null; only a file that
        // exists and can't be used gives a reason. Zero width and height with a null X mean that
        // nothing has been remembered.
        Assert.Null(problem);
        Assert.Equal((0, 0, (int?)null, false, 100), (s.Width, s.Height, s.X, s.FullScreen, s.UiSize));
    }

    /// <summary>
    /// Each row breaks one rule, and its second value is a piece of the reason expected for it.
    /// Width and height are only accepted as a pair, and so are x and y; uisize has to stay within
    /// 90 to 130.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u00ff", "key=value")]
    [InlineData("width=600\nheight=900\n", "no version")]
    [InlineData("version=2\nwidth=600\nheight=900\n", "version 2")]
    [InlineData("version=1\nwidth=six hundred\nheight=900\n", "not a whole number")]
    [InlineData("version=1\nwidth=600\nheight=99999\n", "height")]
    [InlineData("version=1\nwidth=600\n", "width without a height")]
    [InlineData("version=1\nx=10\n", "x without a y")]
    [InlineData("version=1\nuisize=200\n", "uisize")]
    [InlineData("version=1\nuisize=80\n", "uisize")]
    [InlineData("version=1\nfullscreen=7\n", "fullscreen")]
    public void ACorruptFileIsIgnoredWithTheDefaultsAndAReason(string text, string reason)
    {
        var path = Path.Combine(_folder, "bad.window");
        File.WriteAllText(path, text);
        var s = WindowSettings.Load(path, out var problem);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        // One bad line discards the whole file: with width=600 and height=99999 the width comes
        // back as 0 too, not as 600.
        Assert.Equal((0, 0, false, 100), (s.Width, s.Height, s.FullScreen, s.UiSize));
        Assert.True(File.Exists(path), "a bad settings file is left for the player to see, never deleted");
    }

    [Fact]
    public void AnUnwritablePlaceIsAReasonNotAnException()
    {
        var path = Path.Combine(_folder, "taken.window");
        // A directory that already has the file's name blocks the save whatever rights the test
        // runs with.
        Directory.CreateDirectory(path);
        Assert.False(new WindowSettings { Width = 600, Height = 900 }.Save(path, out var problem));
        Assert.NotNull(problem);
        // The failed save has to clear away its temporary file as well.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    // The layout fitted to the window, times the size; the blocks of the interface then grow as far
    // as the window holds them, never below their look at 100 % (UiLayoutTests, UiSizeLayoutTests).
    [InlineData(540, 960, 1.3f, 0.65f, 0.5f)]
    [InlineData(540, 960, 0.9f, 0.45f, 0.45f)]
    [InlineData(1920, 1080, 1.0f, 0.5625f, 0.5625f)]
    [InlineData(1920, 1080, 1.3f, 0.73125f, 0.5625f)]
    [InlineData(1920, 1080, 0.9f, 0.50625f, 0.50625f)]
    public void TheInterfaceSizeScalesTheLayoutFittedToTheWindow(int w, int h, float size, float scale, float floor)
    {
        // The expected values agree with a layout of 1080x1920 fitted inside the window. 540x960
        // fits at 0.5, and 1920x1080 at 1080 / 1920 = 0.5625, where the height is the limit.
        // ScreenScale is that fit times the size, so 0.5625 * 1.3 = 0.73125, while BaseScale is
        // the smaller of the fit and the scaled value: 0.5625 at 130 %, but 0.50625 at 90 %.
        Screen.width = w;
        Screen.height = h;
        Screen.uiScale = size;
        Assert.Equal(scale, UiLayout.ScreenScale, 0.0001f);
        Assert.Equal(floor, UiLayout.BaseScale, 0.0001f);
    }

    [Fact]
    public void TheIconIsTheGamesOwnPictureOnAClearRoundedTile()
    {
        const int n = 64;
        var px = GameIcon.Pixels(n);
        // Four bytes a pixel in the order red, green, blue, alpha, row after row, which is the
        // layout At relies on for its offsets.
        Assert.Equal(n * n * 4, px.Length);
        (byte R, byte G, byte B, byte A) At(int x, int y) { var o = (y * n + x) * 4; return (px[o], px[o + 1], px[o + 2], px[o + 3]); }
        // Rounded corners are see-through; the middle is the opaque night-blue tile.
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(n - 1, n - 1).A);
        Assert.Equal(255, At(n / 2, n / 2).A);
        var colours = new HashSet<int>();
        int gold = 0, red = 0;
        for (var i = 0; i < px.Length; i += 4)
        {
            // Packs the three colour bytes into one int so the set counts distinct shades; alpha
            // is left out.
            colours.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
            // Gold needs green above 170 and red needs it below 90, so no pixel is counted as
            // both.
            if (px[i] > 230 && px[i + 1] > 170 && px[i + 2] < 90) gold++;
            if (px[i] > 200 && px[i + 1] < 90 && px[i + 2] < 90) red++;
        }
        // The counts are lower limits out of 64 * 64 = 4096 pixels, which lets the drawing change
        // a little without breaking the test.
        Assert.True(gold > 150, $"{gold} gold pixels of the loop");
        Assert.True(red > 40, $"{red} red pixels of the train");
        Assert.True(colours.Count > 30, "smoothed edges give many shades");
    }

    [DesktopFact]
    public void TheRealWindowComesBackFullScreenAfterF11AndACorruptFileOnlyCostsTheDefaults()
    {
        var save = Path.Combine(_folder, "save.dat");
        var script = Path.Combine(_folder, "f11.txt");
        File.WriteAllText(script, "at 3f key F11\nafter 0.3 quit\n");
        var first = DesktopProcess.Run(new[] { "--demo", "--fixed-step", "--ui-size", "110", "--script", script, "--save", save }, window: true, TimeSpan.FromMinutes(2));
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Err}");
        // The script's F11 and the --ui-size argument are both read back from the file, so this
        // shows that the closing run saved them.
        var kept = WindowSettings.Load(WindowSettings.PathFor(save), out var problem);
        Assert.Null(problem);
        Assert.True(kept.FullScreen);
        Assert.Equal(110, kept.UiSize);
        // Full screen must not cost the player the windowed size: the file still has to hold a
        // real one, not the 0x0 of unset settings.
        Assert.True(kept.Width >= 270 && kept.Height >= 480, $"windowed size {kept.Width}x{kept.Height}");

        // Neither F11 nor a size is given this time, so full screen can only come from the file.
        // The program's error output is where the test sees it.
        var second = DesktopProcess.Run(new[] { "--demo", "--frames", "5", "--save", save }, window: true, TimeSpan.FromMinutes(2));
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Err}");
        Assert.Contains("Window: full screen", second.Err);

        // Replaces the file that asked for full screen with one that has an invalid width. The run
        // must still exit with 0, report that it ignores the file, and open without full screen.
        File.WriteAllText(WindowSettings.PathFor(save), "version=1\nwidth=-5\n");
        var third = DesktopProcess.Run(new[] { "--demo", "--frames", "5", "--save", save }, window: true, TimeSpan.FromMinutes(2));
        Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.Err}");
        Assert.Contains("Window: ignoring", third.Err);
        Assert.DoesNotContain("Window: full screen", third.Err);
        // Closing writes a sound file again.
        Assert.NotNull(WindowSettings.Parse(File.ReadAllText(WindowSettings.PathFor(save)), out var again));
        Assert.Null(again);
    }
}
