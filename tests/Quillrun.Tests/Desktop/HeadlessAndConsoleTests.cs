using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// <c>--headless</c>: the real game with no display, window or sound device, driven by a script
/// that plays into the game and saves. And the console a player sees: one line per problem,
/// not the native libraries' own chatter (unless <c>--verbose</c>).
/// </summary>
public class HeadlessAndConsoleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillrun-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessAndConsoleTests() { Directory.CreateDirectory(_folder); }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void AHeadlessRunPlaysAScriptIntoTheGameAndSavesItWithNoDisplaySet()
    {
        var save = Path.Combine(_folder, "save.dat");
        var script = Path.Combine(_folder, "play.txt");
        var shot = Path.Combine(_folder, "never.png");
        File.WriteAllText(script, $"at 0 wait-scene Lang 60\nafter 0.3 click Button_eng\nafter 0 wait-scene Oyun1 60\nafter 1 screenshot {shot}\nafter 61 quit\n");
        var r = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--script", script, "--save", save }, window: false, TimeSpan.FromMinutes(2),
            psi => { psi.Environment.Remove("DISPLAY"); psi.Environment.Remove("WAYLAND_DISPLAY"); });

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Err}");
        Assert.DoesNotContain("Window:", r.Err);
        Assert.Contains("Screenshot: skipped in a headless run (" + shot + ")", r.Err);
        Assert.False(File.Exists(shot));
        var store = new SaveStore(save);
        // The language chosen on the first screen and the game's own minute save both reached the file.
        Assert.True(store.HasKey("Dilimiz"), "no language saved");
        Assert.False(string.IsNullOrEmpty(store.GetString("timesaved")), "the game never saved its time");
    }

    [Fact]
    public void HeadlessWithoutFixedStepKeepsRealTime()
    {
        var save = Path.Combine(_folder, "real.dat");
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var r = DesktopProcess.Run(new[] { "--headless", "--frames", "90", "--save", save }, window: false, TimeSpan.FromMinutes(1));
        sw.Stop();
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Err}");
        // 90 frames at 60 a second take a second and a half of wall time, not a blink.
        Assert.True(sw.Elapsed.TotalSeconds >= 1.4, $"took {sw.Elapsed.TotalSeconds:0.00} s");
    }

    [DesktopFact]
    public void WithoutASoundCardTheConsoleShowsOneAudioLineAndVerboseShowsTheLibraries()
    {
        // A home whose ALSA setup names a card that is not there: the sound library fails loudly.
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 7 }\nctl.!default { type hw card 7 }\n");
        string[] Args(string name) => new[] { "--demo", "--hidden", "--frames", "5", "--save", Path.Combine(_folder, name) };

        var quiet = DesktopProcess.Run(Args("q.dat"), window: true, TimeSpan.FromMinutes(2), psi => psi.Environment["HOME"] = home);
        Assert.True(quiet.ExitCode == 0, $"exit {quiet.ExitCode}\n{quiet.Err}");
        Assert.Contains("Audio: no device, sound off", quiet.Err);
        Assert.DoesNotContain("ALSA lib", quiet.Err);
        Assert.DoesNotContain("INFO:", quiet.Err);
        Assert.DoesNotContain("WARNING:", quiet.Err);
        // The game's own one-line notes (log, save, audio, window, font, graphics, online, first
        // frame, and the demo's two checks) and nothing of the libraries' dozens of lines.
        Assert.True(quiet.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length <= 12, "a chatty console:\n" + quiet.Err);

        var verbose = DesktopProcess.Run(Args("v.dat").Append("--verbose"), window: true, TimeSpan.FromMinutes(2), psi => psi.Environment["HOME"] = home);
        Assert.True(verbose.ExitCode == 0, $"exit {verbose.ExitCode}\n{verbose.Err}");
        Assert.Contains("INFO: Initializing raylib", verbose.Err);
        Assert.Contains("WARNING: AUDIO:", verbose.Err);
    }
}
