/*
 * Checks in which frame a routine resumes and what brings it to an end. A test starts an iterator
 * on a Probe, steps a TestHost by frames of 1/60 s, and compares what the iterator has logged or
 * counted with what those frames should give. StartRoutine runs the iterator at once up to its
 * first yield, and the rest runs as the host steps, so counts begin at one before any step.
 */
using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

public class RoutineTests
{
    private static IEnumerator Waits(List<string> log, float seconds)
    {
        log.Add("begin@" + Time.frameCount);
        yield return new WaitForSeconds(seconds);
        log.Add("end@" + Time.frameCount);
    }

    /// <summary>
    /// The wait in frames is seconds / timeScale × 60: 1 s at half speed takes 120 frames, 0.3 s at
    /// full speed 18.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.3f, 1f, 18)]
    [InlineData(1f, 0.5f, 120)]
    public void WaitForSecondsCountsScaledFramesFromTheFrameItStarted(float seconds, float timeScale, int frames)
    {
        using var host = new TestHost();
        var log = new List<string>();
        var p = new SceneObject("R").AddComponent<Probe>();
        host.Step();
        Time.timeScale = timeScale;
        // The routine is started from within an update, so its first frame is one already under
        // way. The log is empty only once, which keeps later updates from starting another.
        p.OnUpdate = () => { if (log.Count == 0) p.StartRoutine(Waits(log, seconds)); };
        host.Step();
        var started = Time.frameCount;
        // One frame short of the whole wait, only the beginning may be logged; the next step must
        // bring the end.
        host.Step(frames - 1);
        Assert.Single(log);
        host.Step();
        Assert.Equal(new[] { "begin@" + started, "end@" + (started + frames) }, log);
    }

    [Fact]
    public void ASharedWaitServesRoutinesStartedAtDifferentTimesEachTheirWholeLength()
    {
        using var host = new TestHost();
        var ends = new List<(string Who, int Frame)>();
        var p = new SceneObject("R").AddComponent<Probe>();
        host.Step();
        var first = Time.frameCount;
        p.StartRoutine(Twice("a"));
        host.Step(20);
        var second = Time.frameCount;
        p.StartRoutine(Twice("b"));
        host.Step(200);
        // Each routine waits 1 s, twice, on the one shared object, counted from its own start.
        Assert.Equal(new[] { ("a", first + 60), ("b", second + 60), ("a", first + 120), ("b", second + 120) }, ends);
        Assert.Same(WaitForSeconds.Shared(1f), WaitForSeconds.Shared(1f));
        Assert.NotSame(WaitForSeconds.Shared(1f), WaitForSeconds.Shared(2f));
        // Its length is fixed: changing it would change every routine's wait.
        Assert.Throws<InvalidOperationException>(() => WaitForSeconds.Shared(1f).Seconds = 3f);
        // A wait made with new belongs to its maker, so its length may still be changed.
        var own = new WaitForSeconds(1f) { Seconds = 2f };
        Assert.Equal(2f, own.Seconds);

        IEnumerator Twice(string who)
        {
            for (var i = 0; i < 2; i++)
            {
                // The same object is yielded again in the frame its last wait ended, so it must
                // count afresh for each yield: 60 frames, then 120.
                yield return WaitForSeconds.Shared(1f);
                ends.Add((who, Time.frameCount));
            }
        }
    }

    [Fact]
    public void WaitForSecondsRealtimeIgnoresTimeScale()
    {
        using var host = new TestHost();
        var done = false;
        var p = new SceneObject("R").AddComponent<Probe>();
        // At scale 0 game time stands still, so a scaled wait would not end; this one still takes
        // its 60 frames.
        Time.timeScale = 0f;
        p.StartRoutine(Real());
        host.Step(59);
        Assert.False(done);
        host.Step();
        Assert.True(done);

        IEnumerator Real() { yield return new WaitForSecondsRealtime(1f); done = true; }
    }

    [Fact]
    public void YieldNullStartedInUpdateResumesNextFrameNotTheSameOne()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var p = new SceneObject("R").AddComponent<Probe>();
        host.Step();
        p.OnUpdate = () => { if (log.Count == 0) p.StartRoutine(Frames()); };
        host.Step(3);
        // The first step was frame 1, so the routine starts in frame 2. Resuming within the same
        // update round would log b@2.
        Assert.Equal(new[] { "a@2", "b@3", "c@4" }, log);

        IEnumerator Frames()
        {
            log.Add("a@" + Time.frameCount);
            yield return null;
            log.Add("b@" + Time.frameCount);
            yield return null;
            log.Add("c@" + Time.frameCount);
        }
    }

    [Fact]
    public void NestedRoutinesRunInsideOutAndWaitUntilAndWaitingForAnotherRoutineWork()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var p = new SceneObject("R").AddComponent<Probe>();
        var gate = false;
        Routine inner = null;
        p.StartRoutine(Outer());
        // Nothing has been stepped yet: StartRoutine alone ran Outer to its first yield and Inner
        // to its own.
        Assert.Equal(new[] { "outer", "inner" }, log);
        host.Step(2);
        Assert.Equal(new[] { "outer", "inner", "inner-done", "after-inner" }, log);
        // The gate is still shut, so five more frames must add nothing to the log.
        host.Step(5);
        Assert.Equal(4, log.Count);
        gate = true;
        host.Step();
        Assert.Equal("gate", log[4]);
        host.Step(3);
        Assert.Equal("other-finished", log[^1]);
        Assert.True(inner.IsDone);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("after-inner");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
            inner = p.StartRoutine(Two());
            // Yielding a Routine waits for one that is already running by itself, whereas yielding
            // an IEnumerator, as above, runs it as part of this one.
            yield return inner;
            log.Add("other-finished");
        }
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-done");
        }
        IEnumerator Two() { yield return null; yield return null; }
    }

    [Fact]
    public void HidingOrDestroyingTheOwnerStopsItsRoutinesAndShowingAgainDoesNotResumeThem()
    {
        using var host = new TestHost();
        var ticks = 0;
        var a = new SceneObject("A").AddComponent<Probe>();
        var b = new SceneObject("B").AddComponent<Probe>();
        a.StartRoutine(Tick());
        b.StartRoutine(Tick());
        host.Step(3);
        // Each of the two routines ticks once when started and once in each of three steps: 2 + 2
        // × 3 = 8.
        Assert.Equal(2 + 6, ticks);

        a.gameObject.SetActive(false);
        SceneObject.Destroy(b.gameObject);
        host.Step();
        // The count is taken one step after the hiding and destroying, so the test leaves open
        // whether that step itself still ticks.
        var afterStop = ticks;
        host.Step(5);
        Assert.Equal(afterStop, ticks);
        a.gameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(afterStop, ticks);
        // A routine cannot be started on a hidden object.
        a.gameObject.SetActive(false);
        // The refusal is a null in place of a Routine, not an exception.
        Assert.Null(a.StartRoutine(Tick()));

        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void HidingTheParentStopsRoutinesOfChildren()
    {
        using var host = new TestHost();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent.transform).AddComponent<Probe>();
        var ticks = 0;
        child.StartRoutine(Tick());
        host.Step(2);
        parent.SetActive(false);
        // Here the count is taken straight after the parent is hidden, so the child's routine may
        // not tick even once more.
        var at = ticks;
        host.Step(3);
        Assert.Equal(at, ticks);

        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void StopRoutineStopsOnlyThatOne()
    {
        using var host = new TestHost();
        var p = new SceneObject("R").AddComponent<Probe>();
        int x = 0, y = 0;
        var rx = p.StartRoutine(Count(() => x++));
        p.StartRoutine(Count(() => y++));
        host.Step(2);
        p.StopRoutine(rx);
        host.Step(2);
        // The stopped routine has ticked at its start and in two steps, 1 + 2 = 3; the other one
        // goes on for all four, 1 + 4 = 5.
        Assert.Equal(3, x);
        Assert.Equal(5, y);

        IEnumerator Count(Action a) { while (true) { a(); yield return null; } }
    }
}
