using System.Diagnostics;
using Quillrun.Desktop;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// The window follows the monitor's scale: on a screen set to 150 % a new window has 1.5 times
/// the pixels (the interface, fitted to the window, grows with it), kept within the monitor; a
/// window dragged to a monitor of another scale keeps the size the player sees.
/// </summary>
public class MonitorScaleTests
{
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(0.75f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.24f, 1.25f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(2f, 2f)]
    [InlineData(9f, 4f)]
    public void AReportedScaleIsMadeSafe(float reported, float used) => Assert.Equal(used, WindowSizing.SaneScale(reported));

    [Theory]
    [InlineData(1f, 1920, 1080, 516, 918)]      // 960 would pass 85 % of 1080: 918 tall, 9:16
    [InlineData(1f, 2560, 2048, 540, 960)]
    [InlineData(1.5f, 2560, 2048, 810, 1440)]
    [InlineData(2f, 3840, 2160, 1032, 1836)]    // 1920 tall would pass 85 % of the monitor
    [InlineData(1.5f, 0, 0, 810, 1440)]         // no monitor reported: the scaled default
    [InlineData(1f, 1000, 300, 270, 480)]       // a tiny monitor still gets the smallest window
    public void ANewWindowIsThePortraitDefaultTimesTheScaleWithinTheMonitor(float scale, int mw, int mh, int w, int h)
        => Assert.Equal((w, h), WindowSizing.Default(scale, mw, mh));

    [Fact]
    public void AWindowMovedToAMonitorOfAnotherScaleKeepsItsSizeAsSeen()
    {
        Assert.Equal((810, 1440), WindowSizing.Rescaled(540, 960, 1f, 1.5f, 2560, 2048));
        Assert.Equal((540, 960), WindowSizing.Rescaled(810, 1440, 1.5f, 1f, 1920, 1080));
        // Onto a smaller monitor: within 95 % of it, the shape kept.
        var (w, h) = WindowSizing.Rescaled(810, 1440, 1f, 2f, 3840, 2160);
        Assert.Equal(2052, h);
        Assert.InRange(w, 810 * 2052 / 1440 - 1, 810 * 2052 / 1440 + 1);
        // Never below the smallest window of the new scale.
        Assert.Equal(WindowSizing.Min(2f), WindowSizing.Rescaled(270, 480, 2f, 2f, 100, 100));
        Assert.Equal((405, 720), WindowSizing.Min(1.5f));
    }

    [DesktopFact]
    public void OnAScreenAt150PercentTheNewWindowHasOneAndAHalfTimesThePixels()
    {
        if (!OperatingSystem.IsLinux() || !XvfbServer.Installed || !DesktopProcess.OnPath("xprop")) return;
        foreach (var (dpi, expected) in new[] { (144, "810x1440"), (96, "540x960") })
        {
            using var screen = XvfbServer.Start("-screen", "0", "2560x2048x24");
            // What a desktop set to 150 % tells X11 programs: Xft.dpi 144 (96 is 100 %).
            var set = Process.Start(new ProcessStartInfo("xprop", new[] { "-root", "-format", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", $"Xft.dpi:\t{dpi}\n" })
            {
                UseShellExecute = false,
                Environment = { ["DISPLAY"] = screen.Display },
            })!;
            set.WaitForExit();
            Assert.Equal(0, set.ExitCode);
            // A folder of its own: the game locks its save's folder, and /tmp is shared with every other run.
            var folder = Directory.CreateTempSubdirectory("quillrun-dpi-").FullName;
            var save = Path.Combine(folder, "save.dat");
            try
            {
                var r = DesktopProcess.Run(new[] { "--hidden", "--frames", "10", "--save", save }, window: false, TimeSpan.FromMinutes(2),
                    psi => psi.Environment["DISPLAY"] = screen.Display);
                Assert.True(r.ExitCode == 0, r.Err);
                Assert.Contains("Window: " + expected + ", multisampling", r.Err);
                Assert.Equal(dpi != 96, r.Err.Contains("Window: the monitor's scale is 1.5"));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
