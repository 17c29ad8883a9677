/*
 * Covers routines cut short by StopRoutine or by an exception, and what that does to waiters,
 * siblings and the starter. A routine's first step runs inside StartRoutine and later steps run
 * during host.Step, so the counters below include one step made before any frame.
 * World.ThrowOnError decides whether a failure is logged and counted or thrown out of Step.
 */
using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

/// <summary>Routines that end other than by running out: stopped while awaited, or failing.</summary>
public class RoutineFailureTests
{
    [Fact]
    public void StoppingARoutineThatAnotherWaitsOnEndsItAndLetsTheWaiterGoOnInTheNextFrame()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var p = new SceneObject("R").AddComponent<Probe>();
        var awaited = p.StartRoutine(Slow());
        p.StartRoutine(Waiter());
        host.Step(3);
        Assert.Equal(new[] { "slow-begin", "waiter-begin" }, log);

        p.StopRoutine(awaited);
        // The routine counts as done as soon as StopRoutine returns, but the waiter only notices
        // during the next Step.
        Assert.True(awaited.IsDone);
        host.Step();
        Assert.Equal(new[] { "slow-begin", "waiter-begin", "waiter-after" }, log);
        // Two seconds of frames, well past the one-second wait, so a body that was still alive
        // would have logged its end by now.
        host.Step(120);
        Assert.DoesNotContain("slow-end", log); // the stopped body never resumes

        IEnumerator Slow() { log.Add("slow-begin"); yield return new WaitForSeconds(1f); log.Add("slow-end"); }
        IEnumerator Waiter() { log.Add("waiter-begin"); yield return awaited; log.Add("waiter-after"); }
    }

    [Fact]
    public void StoppingTheWaiterLeavesTheAwaitedRoutineRunning()
    {
        using var host = new TestHost();
        int ticks = 0;
        var waiterResumed = false;
        var p = new SceneObject("R").AddComponent<Probe>();
        var awaited = p.StartRoutine(Ticks());
        var waiter = p.StartRoutine(Wait());
        host.Step(2);
        p.StopRoutine(waiter);
        host.Step(5);
        // One tick inside StartRoutine, two before the waiter is stopped and five after it: 1 + 2
        // + 5 = 8.
        Assert.Equal(8, ticks);
        Assert.False(awaited.IsDone);
        Assert.False(waiterResumed);

        IEnumerator Ticks() { while (true) { ticks++; yield return null; } }
        IEnumerator Wait() { yield return awaited; waiterResumed = true; }
    }

    [Theory]
    [InlineData(false)] // fails when it resumes in a later frame
    [InlineData(true)]  // fails in its first step, inside StartRoutine
    public void ARoutineThatThrowsIsStoppedAndLoggedWhileTheRestOfTheWorldRunsOn(bool inFirstStep)
    {
        using var host = new TestHost();
        // With this off, a failure is logged and counted and the frame goes on. ErrorCount is then
        // compared with its value from before, so the test does not rely on its starting at zero.
        World.ThrowOnError = false;
        var errorsBefore = World.ErrorCount;
        int ticks = 0, updates = 0, afterStart = 0, failingSteps = 0;
        var started = false;
        var p = new SceneObject("Failing").AddComponent<Probe>();
        var other = new SceneObject("Other").AddComponent<Probe>();
        other.OnUpdate = () => updates++;
        p.StartRoutine(Ticks()); // a sibling routine of the same owner
        host.Step();
        // Hooked up after the first Step, so the failing routine starts from inside an Update in
        // the second frame. The flag keeps it to one start; otherwise each of the five frames
        // would add another failure.
        p.OnUpdate = () =>
        {
            if (started) return;
            started = true;
            p.StartRoutine(Fails());
            afterStart++;
        };
        host.Step(5);

        Assert.Equal(1, failingSteps);                // it never runs again
        Assert.Equal(1, afterStart);                  // the starter went on past StartRoutine
        Assert.Equal(errorsBefore + 1, World.ErrorCount);
        Assert.Contains(Log.Lines, l => l.Contains("Failing") && l.Contains("routine broke"));
        // One tick inside StartRoutine plus one for each of the six frames. Updates has no such
        // extra step, hence 6 below.
        Assert.Equal(7, ticks);                       // the sibling kept its frames
        Assert.Equal(6, updates);
        Assert.True(p.isActiveAndEnabled);

        IEnumerator Ticks() { while (true) { ticks++; yield return null; } }
        IEnumerator Fails()
        {
            // Without this yield the throw happens inside StartRoutine itself, which must still
            // return to its caller for afterStart to reach 1.
            if (!inFirstStep) yield return null;
            failingSteps++;
            throw new InvalidOperationException("routine broke");
#pragma warning disable CS0162
            yield return null;
#pragma warning restore CS0162
        }
    }

    /// <summary>
    /// ThrowOnError is left as the host has it. The engine wraps the failure, so the routine's own
    /// message is found on the inner exception.
    /// </summary>
    [Fact]
    public void UnderTestsARoutineFailureSurfacesAsAnError()
    {
        using var host = new TestHost();
        var p = new SceneObject("R").AddComponent<Probe>();
        p.StartRoutine(Fails());
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("routine broke", e.InnerException?.Message);

        // The yield moves the throw out of StartRoutine and into the Step that the assertion
        // wraps.
        IEnumerator Fails() { yield return null; throw new InvalidOperationException("routine broke"); }
    }
}
