using System.Diagnostics;

namespace Quillrun.Tests.Desktop;

/// <summary>Runs the real built game (Quillrun.dll, copied next to the tests) as a child process, on a private Xvfb screen when there is no display.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Out, string Err);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Quillrun.dll");

    /// <summary>Where the runs started by tests keep their log files.</summary>
    public static readonly string TestLogs = Path.Combine(Path.GetTempPath(), "quillrun-test-state");

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p && File.Exists(p) ? p : "dotnet";

    /// <summary>Whether a window can be shown here, and if not why (the reason a display test is skipped).</summary>
    public static bool DisplayAvailable(out string reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (XvfbServer.Installed) return true;
        reason = "no display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
        return false;
    }

    private static bool NeedsXvfb => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(d => d.Length > 0 && File.Exists(Path.Combine(d, program)));

    /// <summary>Makes <paramref name="path"/> with the game's own <c>--write-save</c> from a prepared save's lines (e.g. scripts/next-age.save).</summary>
    public static void WriteSave(string path, string lines)
    {
        var psi = new ProcessStartInfo(Dotnet)
        {
            RedirectStandardInput = true, RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        foreach (var a in new[] { GameDll, "--write-save", path }) psi.ArgumentList.Add(a);
        psi.Environment.Remove("QUILLRUN_SAVE");
        using var p = Process.Start(psi)!;
        p.StandardInput.Write(lines);
        p.StandardInput.Close();
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"--write-save gave {p.ExitCode}: {err.Result}");
    }

    /// <param name="window">Give the game a screen (Xvfb when needed); false runs it exactly as the environment is.</param>
    public static Result Run(IEnumerable<string> args, bool window, TimeSpan timeout, Action<ProcessStartInfo> adjust = null)
    {
        using var screen = window && NeedsXvfb ? XvfbServer.Start() : null;
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = System.Text.Encoding.UTF8,
            StandardErrorEncoding = System.Text.Encoding.UTF8,
        };
        psi.FileName = Dotnet;
        if (screen != null) psi.Environment["DISPLAY"] = screen.Display;
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // No stray save path from the machine running the tests.
        psi.Environment.Remove("QUILLRUN_SAVE");
        // The game's log file goes to a folder of the tests', not the machine's own state folder.
        psi.Environment["XDG_STATE_HOME"] = TestLogs;
        adjust?.Invoke(psi);

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit((int)timeout.TotalMilliseconds))
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s; output so far:\n{(stderr.IsCompleted ? stderr.Result : "")}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
