/*
 * Starts the built game as a child process with paths or a screen it cannot use, then checks its
 * exit code and what it wrote to stderr. xUnit makes a new instance for each test, so the
 * constructor gives each one its own temporary folder and Dispose removes it. The obstacles are a
 * plain file made by FileInTheWay, the temporary folder itself passed as a file, or an X server
 * started without GLX.
 */
namespace Quillrun.Tests.Desktop;

/// <summary>
/// The game pointed at places it cannot use (a file where a folder should be, a folder where a
/// file should be, a screen without OpenGL): one line saying so and a documented exit code,
/// never a crash.
/// </summary>
public class BadPlacesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-places-" + Guid.NewGuid().ToString("N"));

    public BadPlacesTests() { Directory.CreateDirectory(_folder); }

    public void Dispose()
    {
        // A folder that cannot be deleted just now must not fail a test that passed, so an
        // IOException is dropped.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>A plain file where the save's folder would have to be.</summary>
    private string FileInTheWay()
    {
        var blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "not a folder");
        return blocker;
    }

    [Fact]
    public void ASaveFolderThatCannotBeMadeIsOneLineAndExitCode5BeforeAnyWindow()
    {
        // The path runs through a plain file, so making its parent folder fails whatever rights
        // the user has.
        var save = Path.Combine(FileInTheWay(), "deeper", "save.dat");
        var r = DesktopProcess.Run(new[] { "--frames", "5", "--save", save }, window: false, TimeSpan.FromMinutes(1));
        Assert.True(r.ExitCode == 5, $"exit {r.ExitCode}\n{r.Err}");
        Assert.Contains("Save: cannot make the save file's folder", r.Err);
        Assert.DoesNotContain("Unhandled exception", r.Err);
        Assert.DoesNotContain("Window:", r.Err);
    }

    [Fact]
    public void AFolderGivenAsTheScriptOrAsTheSaveToPrintIsCalledAFolder()
    {
        var script = DesktopProcess.Run(new[] { "--script", _folder, "--save", Path.Combine(_folder, "s.dat") }, window: false, TimeSpan.FromMinutes(1));
        Assert.Equal(4, script.ExitCode);
        Assert.Contains("is a folder", script.Err);
        // .NET reports "access denied" when a folder is opened as a file, which would send a
        // player looking at permissions instead of the path.
        Assert.DoesNotContain("denied", script.Err);

        var print = DesktopProcess.Run(new[] { "--print-save", _folder }, window: false, TimeSpan.FromMinutes(1));
        Assert.Equal(2, print.ExitCode);
        Assert.Contains("cannot read save file", print.Err);
        Assert.Contains("is a folder", print.Err);
        Assert.DoesNotContain("denied", print.Err);
    }

    [DesktopFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRunWithCode4()
    {
        var blocker = FileInTheWay();
        var flag = DesktopProcess.Run(new[] { "--demo", "--hidden", "--frames", "3", "--screenshot", Path.Combine(blocker, "shot.png"), "--save", Path.Combine(_folder, "a.dat") },
            window: true, TimeSpan.FromMinutes(2));
        Assert.True(flag.ExitCode == 4, $"exit {flag.ExitCode}\n{flag.Err}");
        Assert.Contains("Screenshot: could not write", flag.Err);

        var script = Path.Combine(_folder, "shot.txt");
        // The script asks for a normal quit right after the failed screenshot, and the exit code
        // must still be 4.
        File.WriteAllText(script, $"at 2f screenshot {Path.Combine(blocker, "in-script.png")}\nafter 0 quit\n");
        var scripted = DesktopProcess.Run(new[] { "--demo", "--hidden", "--fixed-step", "--script", script, "--save", Path.Combine(_folder, "b.dat") },
            window: true, TimeSpan.FromMinutes(2));
        Assert.True(scripted.ExitCode == 4, $"exit {scripted.ExitCode}\n{scripted.Err}");
    }

    [Fact]
    public void AScreenWithoutOpenGlIsTheNoWindowMessageAndCode3NotACrash()
    {
        if (!OperatingSystem.IsLinux() || !XvfbServer.Installed) return; // needs an X server we can start without GLX
        using var screen = XvfbServer.Start("-extension", "GLX");
        // With window: false, Run starts no screen of its own; the callback runs last before the
        // start, so DISPLAY names the server made here.
        var r = DesktopProcess.Run(new[] { "--demo", "--frames", "5", "--save", Path.Combine(_folder, "c.dat") }, window: false,
            TimeSpan.FromMinutes(1), psi => psi.Environment["DISPLAY"] = screen.Display);
        Assert.True(r.ExitCode == 3, $"exit {r.ExitCode}\n{r.Err}");
        Assert.Contains("could not open a window", r.Err);
        Assert.Contains("OpenGL", r.Err);
    }
}
