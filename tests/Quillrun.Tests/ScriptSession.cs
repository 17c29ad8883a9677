using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests;

/// <summary>
/// Plays scripts headless through the desktop's runner, as the desktop's fixed step does: a frame
/// at a time at the test host's delta, the pointer where the script puts it, the device clock
/// moving with the game. One session keeps its frame count and time across the scripts it plays.
/// </summary>
public sealed class ScriptSession
{
    private readonly TestHost _host;

    public ScriptSession(TestHost host) => _host = host;

    public int Frame { get; private set; }
    public double Seconds { get; private set; }

    /// <summary>A script of the repository's scripts/ folder, as text.</summary>
    public static string Repo(string name) => File.ReadAllText(TestHost.RepoFile(Path.Combine("scripts", name)));

    /// <summary>
    /// Plays <paramref name="script"/> (its text) until it quits or <paramref name="maxSeconds"/> more
    /// have passed; <paramref name="beforeFrame"/> and <paramref name="afterFrame"/> run around each frame.
    /// </summary>
    public ScriptRunner Play(string script, double maxSeconds, Action beforeFrame = null, Action afterFrame = null)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(script), new EngineScriptHost());
        const float dt = TestHost.DefaultDelta;
        double end = Seconds + maxSeconds;
        while (!runner.QuitRequested && Seconds < end)
        {
            beforeFrame?.Invoke();
            runner.BeforeFrame(Frame++, Seconds);
            Input.SetPointer(runner.PointerPosition, runner.PointerHeld);
            World.Step(dt);
            _host.Fakes.Clock.Advance(TimeSpan.FromSeconds(dt));
            Seconds += dt;
            afterFrame?.Invoke();
        }
        return runner;
    }

    /// <summary>The script reached its quit and every step of it could be played (the runner's log lines say which could not).</summary>
    public static void AssertPlayedThrough(ScriptRunner runner, string script)
    {
        Assert.True(runner.QuitRequested, script + " never reached its quit");
        Assert.True(runner.Failures == 0, script + ": " + string.Join("\n", Quillrun.Engine.Core.Log.Lines.Where(l => l.StartsWith("Script"))));
    }
}
