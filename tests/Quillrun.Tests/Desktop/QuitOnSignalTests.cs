/*
 * Checks that the running game saves and exits with code 0 when it receives a terminate signal. A
 * first, scripted run gets past the language choice and leaves a save; a second run on that save
 * has no end of its own and is stopped by kill. The "timesaved" entry read after each run shows
 * whether the second one wrote the save.
 */
using System.Diagnostics;
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Desktop;

/// <summary>A terminate signal (session end, `kill`) closes the game like its window's close button: saved, exit 0.</summary>
public class QuitOnSignalTests
{
    [DesktopFact]
    public void TerminateSavesTheGameAndExitsCleanly()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quillrun-signal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var save = Path.Combine(folder, "save.dat");
        try
        {
            // First run: choose a language, so the next start goes straight to the game.
            var script = Path.Combine(folder, "lang.txt");
            File.WriteAllText(script, "at 0 wait-scene Lang 60\nafter 0.3 click Button_eng\nafter 0 wait-scene Oyun1 60\nafter 1 quit\n");
            var first = DesktopProcess.Run(new[] { "--hidden", "--fixed-step", "--script", script, "--save", save }, window: true, TimeSpan.FromMinutes(2));
            Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Err}");
            var before = new SaveStore(save).GetString("timesaved");

            // Second run: no script and no frame limit; only the signal ends it.
            var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            // A virtual display is started only where none is set; it stays null otherwise, which
            // using accepts.
            using var screen = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? XvfbServer.Start() : null;
            psi.FileName = "dotnet";
            if (screen != null) psi.Environment["DISPLAY"] = screen.Display;
            foreach (var a in new[] { DesktopProcess.GameDll, "--hidden", "--save", save }) psi.ArgumentList.Add(a);
            // The child inherits the test's environment, so this variable is dropped to keep it
            // from reaching the game.
            psi.Environment.Remove("QUILLRUN_SAVE");
            using var p = Process.Start(psi)!;
            // Both pipes are drained in the background; a full one would block the game while the
            // test waits.
            var err = p.StandardError.ReadToEndAsync();
            _ = p.StandardOutput.ReadToEndAsync();

            var game = WaitForGameProcess(save, TimeSpan.FromSeconds(30));
            Assert.True(game > 0, "the game process never appeared");
            Thread.Sleep(TimeSpan.FromSeconds(12)); // through the loading screen into the game
            using (var kill = Process.Start("kill", new[] { "-TERM", game.ToString() })) kill!.WaitForExit();

            Assert.True(p.WaitForExit(30_000), "the game did not stop on the signal");
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{err.Result}");
            var after = new SaveStore(save).GetString("timesaved");
            Assert.False(string.IsNullOrEmpty(after));
            // An unchanged stamp would mean the save is still the one from the first run.
            Assert.NotEqual(before, after);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // The dotnet process running the game with this save.
    private static int WaitForGameProcess(string save, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            // Directories under /proc with a number for a name are processes; the others are
            // skipped.
            foreach (var dir in Directory.GetDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
                string cmd;
                // A process may end between the listing and this read, so a failure only skips it.
                try { cmd = File.ReadAllText(Path.Combine(dir, "cmdline")); } catch (Exception) { continue; }
                // Arguments are separated by NUL characters: dotnet, the path to Quillrun.dll,
                // then the options. The save path holds a Guid, which tells this game from any
                // other running.
                var parts = cmd.Split('\0');
                if (parts.Length > 1 && parts[0].EndsWith("dotnet") && parts[1].EndsWith("Quillrun.dll") && parts.Contains(save)) return pid;
            }
            Thread.Sleep(200);
        }
        // No pid is negative, so the caller's check for a value above 0 reports the timeout.
        return -1;
    }
}
