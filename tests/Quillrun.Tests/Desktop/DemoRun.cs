using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Quillrun.Tests.Desktop;

/// <summary>One run of the real game's demo scene under a (virtual) screen, shared by the smoke tests that look at it.</summary>
public sealed class DemoRun : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly Lazy<(DesktopProcess.Result Result, string Png)> _run;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "quillrun-smoke-" + Guid.NewGuid().ToString("N"));

    public DemoRun()
    {
        _run = new Lazy<(DesktopProcess.Result, string)>(() =>
        {
            Directory.CreateDirectory(Folder);
            var png = Path.Combine(Folder, "demo.png");
            var r = DesktopProcess.Run(new[]
            {
                "--demo", "--frames", "60", "--size", $"{Width}x{Height}",
                "--screenshot", png, "--save", Path.Combine(Folder, "save.dat"),
            }, window: true, TimeSpan.FromMinutes(2));
            return (r, png);
        });
    }

    public DesktopProcess.Result Result => _run.Value.Result;
    public string ScreenshotPath => _run.Value.Png;

    /// <summary>Where the engine said the marker sphere lands on screen (from the run's log).</summary>
    public Vector2? LoggedMarkerPoint()
    {
        var m = Regex.Match(Result.Err, @"engine screen \(([-\d.]+), ([-\d.]+)\)");
        if (!m.Success) return null;
        return new Vector2(float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        try { if (Directory.Exists(Folder)) Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
