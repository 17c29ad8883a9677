/*
 * Runs a routine that hides the object it belongs to, either in its first step, inside
 * StartRoutine, or when a later frame resumes it. The steps counter shows how far the body got.
 */
using System.Collections;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

public class RoutineSelfStopTests
{
    private sealed class HidesItself : Behaviour
    {
        public int steps;
        public IEnumerator Body(bool hideBeforeYield)
        {
            steps++;
            // SetActive does not break off the running body: it goes on to its next yield or its
            // end. Hiding here leaves steps at 1, because the yield below is never resumed; hiding
            // after the yield still reaches the third increment.
            if (hideBeforeYield) gameObject.SetActive(false);
            yield return null;
            steps++;
            gameObject.SetActive(false);
            steps++;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineThatHidesItsOwnObjectStopsCleanly(bool hideBeforeYield)
    {
        using var host = new TestHost();
        var o = new SceneObject("Hider");
        var b = o.AddComponent<HidesItself>();
        host.Step();
        b.StartRoutine(b.Body(hideBeforeYield));
        host.Step(3);
        Assert.False(o.activeSelf);
        // Once hidden, the routine runs no further than the step that hid it.
        Assert.Equal(hideBeforeYield ? 1 : 3, b.steps);
        Assert.Equal(0, World.ErrorCount);
    }
}
