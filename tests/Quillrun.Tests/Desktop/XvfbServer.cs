using System.Diagnostics;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// A private virtual screen for one run of the game. Xvfb picks a free display number itself
/// (<c>-displayfd</c>), so test runs side by side never race for the same one as
/// <c>xvfb-run -a</c> does.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value to give the game, e.g. ":103".</summary>
    public string Display { get; }

    public static bool Installed => DesktopProcess.OnPath("Xvfb");

    /// <param name="extra">More server arguments, e.g. "-extension", "GLX" for a screen without OpenGL, or a "-screen" of another size.</param>
    public static XvfbServer Start(params string[] extra)
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // -noreset: the server stays up between the game's connections (a reset refuses them for a moment).
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        // A screen of the caller's size ("-screen", "0", "2560x2048x24"), else 1280 × 1024.
        if (!extra.Contains("-screen")) foreach (var a in new[] { "-screen", "0", "1280x1024x24" }) psi.ArgumentList.Add(a);
        foreach (var a in extra) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        _ = p.StandardError.ReadToEndAsync();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var n))
        {
            try { p.Kill(); } catch (InvalidOperationException) { }
            p.Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new XvfbServer(p, ":" + n);
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill();
            _process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
