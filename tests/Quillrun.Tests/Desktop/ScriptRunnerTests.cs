/*
 * Drives `ScriptRunner` with parsed scripts and a fake host, without a window or a real clock.
 * Each test calls `BeforeFrame` with a rising frame number and the matching time at 60 frames a
 * second, then reads what the runner asks for in that frame: pointer, keys, text, wheel,
 * screenshot or quit. `RunFrames` records the pointer for the tests that look at a whole sequence.
 * Failures show up in the runner's count and, for some tests, in the lines the host logged.
 */
using System.Numerics;
using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;

namespace Quillrun.Tests.Desktop;

public class ScriptRunnerTests
{
    /// <summary>
    /// Stands in for the game: a test fills the dictionaries or changes `Scene`, and the runner
    /// sees it at its next lookup. A name that is absent gives null, which the runner treats as not
    /// there yet.
    /// </summary>
    private sealed class FakeHost : IScriptHost
    {
        /// <summary>
        /// Click and hold look their targets up here, while tap uses `Objects`, so a name put in
        /// the wrong dictionary is never found.
        /// </summary>
        public readonly Dictionary<string, Vector2> Elements = new();
        public readonly Dictionary<string, Vector2> Objects = new();
        public readonly List<string> Lines = new();
        public string Scene { get; set; } = "Loading";
        public Vector2? FindElementCenter(string objectName) => Elements.TryGetValue(objectName, out var v) ? v : null;
        public Vector2? FindObjectScreenPoint(string objectName) => Objects.TryGetValue(objectName, out var v) ? v : null;
        public string ActiveSceneName => Scene;
        public void Log(string message) => Lines.Add(message);
    }

    /// <summary>
    /// One frame at 60 a second, so half a second is 30 frames. Expected frame numbers in these
    /// tests rest on it.
    /// </summary>
    private const double Dt = 1.0 / 60.0;

    /// <summary>Steps the runner frame by frame, recording the pointer it asked for.</summary>
    private static List<(Vector2 Pos, bool Held)> RunFrames(ScriptRunner r, int frames, Action<int> beforeFrame = null)
    {
        var seen = new List<(Vector2, bool)>();
        for (var f = 0; f < frames; f++)
        {
            // Runs ahead of the runner, so a change made for frame f is already visible to the
            // runner in frame f. Swapping the two calls would move the expected presses one frame
            // later.
            beforeFrame?.Invoke(f);
            r.BeforeFrame(f, f * Dt);
            seen.Add((r.PointerPosition, r.PointerHeld));
        }
        return seen;
    }

    [Fact]
    public void AClickPressesOverTheElementForOneFrameAndReleasesOnTheNext()
    {
        var host = new FakeHost();
        host.Elements["Buy"] = new Vector2(100, 200);
        var r = new ScriptRunner(ScriptParser.Parse("at 3f click Buy"), host);
        var seen = RunFrames(r, 6);
        Assert.Equal(new[] { false, false, false, true, false, false }, seen.Select(s => s.Held));
        Assert.Equal(new Vector2(100, 200), seen[3].Pos);
        Assert.Equal(new Vector2(100, 200), seen[4].Pos); // released where it was pressed
        Assert.True(r.Finished);
        Assert.Equal(0, r.Failures);
    }

    [Fact]
    public void AHoldKeepsThePointerDownForItsSecondsThenReleasesWhereItPressed()
    {
        var host = new FakeHost();
        host.Elements["Upgrade"] = new Vector2(40, 50);
        var r = new ScriptRunner(ScriptParser.Parse("at 1f hold Upgrade 0.5\nafter 0 click Upgrade"), host);
        var seen = RunFrames(r, 45);
        // pressed on frame 1, still down half a second (30 frames) later, up on frame 31
        Assert.False(seen[0].Held);
        // Frames 1 to 30 are held. The release falls on frame 31 because that is the first frame
        // at least 0.5 s after the press: (31 - 1) / 60 = 0.5.
        Assert.All(seen.Skip(1).Take(30), s => Assert.Equal((new Vector2(40, 50), true), s));
        Assert.False(seen[31].Held);
        Assert.Equal(new Vector2(40, 50), seen[31].Pos);
        // the next command presses afresh
        Assert.True(seen[32].Held);
        Assert.False(seen[33].Held);
        Assert.True(r.Finished);
        Assert.Equal(0, r.Failures);
    }

    [Fact]
    public void AHoldOnAnElementThatNeverAppearsFails()
    {
        var host = new FakeHost();
        var r = new ScriptRunner(ScriptParser.Parse("at 0 hold Ghost 1"), host);
        // Runs one second longer than the runner's own wait limit, so the hold must have given up
        // by the end whatever that limit is.
        var seen = RunFrames(r, (int)((ScriptRunner.TargetWaitSeconds + 1) * 60));
        Assert.DoesNotContain(true, seen.Select(s => s.Held));
        Assert.Equal(1, r.Failures);
    }

    [Fact]
    public void AClickWaitsForItsElementToBeShownThenPresses()
    {
        var host = new FakeHost();
        var r = new ScriptRunner(ScriptParser.Parse("at 0 click Later"), host);
        // The element appears just before frame 30 is stepped, and the press is expected in that
        // same frame.
        var seen = RunFrames(r, 40, f => { if (f == 30) host.Elements["Later"] = new Vector2(5, 6); });
        Assert.DoesNotContain(true, seen.Take(30).Select(s => s.Held));
        Assert.True(seen[30].Held);
        Assert.False(seen[31].Held);
        Assert.Equal(0, r.Failures);
    }

    [Fact]
    public void AClickOnAnElementThatNeverAppearsFailsAndTheScriptMovesOn()
    {
        var host = new FakeHost();
        var r = new ScriptRunner(ScriptParser.Parse("at 0 click Ghost\nafter 0 quit"), host);
        RunFrames(r, (int)((ScriptRunner.TargetWaitSeconds + 1) * 60));
        Assert.Equal(1, r.Failures);
        // A missing target is counted as a failure but does not stop the script, so the quit
        // behind it is still reached.
        Assert.True(r.QuitRequested);
        Assert.Contains(host.Lines, l => l.Contains("'Ghost'"));
    }

    [Fact]
    public void ATapPressesAtTheObjectsScreenPoint()
    {
        var host = new FakeHost();
        host.Objects["Station1"] = new Vector2(321, 123);
        var r = new ScriptRunner(ScriptParser.Parse("at 0 tap Station1"), host);
        var seen = RunFrames(r, 3);
        Assert.Equal((new Vector2(321, 123), true), seen[0]);
        Assert.False(seen[1].Held);
    }

    [Fact]
    public void ADragHoldsFromStartToEndOverItsFramesThenReleases()
    {
        var r = new ScriptRunner(ScriptParser.Parse("at 0 drag 0 0 100 50 4"), new FakeHost());
        var seen = RunFrames(r, 7);
        // Four frames of movement need five held positions, both ends included: x is 0 on frame 0,
        // 50 on frame 2 and 100 on frame 4. The release comes on frame 5, still at the end point.
        Assert.Equal(new[] { true, true, true, true, true, false, false }, seen.Select(s => s.Held));
        Assert.Equal(Vector2.Zero, seen[0].Pos);
        Assert.Equal(new Vector2(50, 25), seen[2].Pos);
        Assert.Equal(new Vector2(100, 50), seen[4].Pos);
        Assert.Equal(new Vector2(100, 50), seen[5].Pos);
    }

    [Fact]
    public void AfterCountsFromWhenThePreviousCommandFinished()
    {
        var host = new FakeHost();
        host.Elements["A"] = new Vector2(1, 1);
        // The click finishes on frame 61 (pressed at 60, released at 61); quit is due half a second later.
        var r = new ScriptRunner(ScriptParser.Parse("at 1 click A\nafter 0.5 quit"), host);
        // Minus one means quit has not been asked for. The loop ends at the first frame that asks,
        // and a runner that never quits leaves -1, which fails the range check.
        var quitAt = -1;
        for (var f = 0; f < 200 && quitAt < 0; f++)
        {
            r.BeforeFrame(f, f * Dt);
            if (r.QuitRequested) quitAt = f;
        }
        // Half a second is 30 frames, so quit is due around frame 91. One frame either side is
        // allowed for rounding in the times.
        Assert.InRange(quitAt, 61 + 29, 61 + 31);
    }

    [Fact]
    public void KeysGoDownForOneFrameAndTypedTextAndWheelArriveOnce()
    {
        var r = new ScriptRunner(ScriptParser.Parse("at 0 key Escape\nat 0 type Ali\nat 0 wheel 3"), new FakeHost());
        // The three commands are due at time 0 but run in order. The key takes frames 0 and 1 to
        // go down and up, which keeps the text and the wheel back until frame 2; those two need no
        // release and share that frame.
        r.BeforeFrame(0, 0);
        Assert.Equal(new[] { (KeyCode.Escape, true) }, r.KeyEvents);
        r.BeforeFrame(1, Dt);
        Assert.Equal(new[] { (KeyCode.Escape, false) }, r.KeyEvents);
        r.BeforeFrame(2, 2 * Dt);
        Assert.Equal("Ali", r.TypedText);
        Assert.Equal(3f, r.Wheel);
        // One more step must clear both values, or the text and the wheel movement would be
        // delivered again.
        r.BeforeFrame(3, 3 * Dt);
        Assert.Null(r.TypedText);
        Assert.Equal(0f, r.Wheel);
        Assert.True(r.Finished);
    }

    [Fact]
    public void WaitSceneHoldsTheNextCommandsUntilTheSceneOpensOrTimesOut()
    {
        var host = new FakeHost();
        host.Elements["Play"] = new Vector2(2, 2);
        var r = new ScriptRunner(ScriptParser.Parse("at 0 wait-scene Oyun1 2\nafter 0 click Play"), host);
        var seen = RunFrames(r, 60, f => { if (f == 50) host.Scene = "Oyun1"; });
        Assert.DoesNotContain(true, seen.Take(50).Select(s => s.Held));
        // Unlike a pointer release, a wait that is met does not use up its frame: the scene opens
        // before frame 50 and the click presses in frame 50.
        Assert.True(seen[50].Held);
        Assert.Equal(0, r.Failures);

        var timeout = new FakeHost();
        var r2 = new ScriptRunner(ScriptParser.Parse("at 0 wait-scene Oyun1 1\nafter 0 quit"), timeout);
        // Ninety frames are 1.5 s, enough to pass the 1 s timeout. The scene never changes here,
        // so the wait fails once and the script goes on to quit.
        RunFrames(r2, 90);
        Assert.Equal(1, r2.Failures);
        Assert.True(r2.QuitRequested);
        Assert.Contains(timeout.Lines, l => l.Contains("did not open"));
    }

    [Fact]
    public void AScreenshotIsAskedForOnItsFrameOnly()
    {
        var r = new ScriptRunner(ScriptParser.Parse("at 2f screenshot /tmp/x.png"), new FakeHost());
        // Starting at frame 1 leaves the command one frame short of due, so the path must still be
        // null.
        r.BeforeFrame(1, Dt);
        Assert.Null(r.ScreenshotPath);
        r.BeforeFrame(2, 2 * Dt);
        Assert.Equal("/tmp/x.png", r.ScreenshotPath);
        r.BeforeFrame(3, 3 * Dt);
        Assert.Null(r.ScreenshotPath);
    }
}
