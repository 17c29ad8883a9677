/*
 * Checks how an Animator drives a SceneObject: its normalised clock, its switches between states,
 * its layers, and when it samples a clip at all. Each test opens a TestHost before it builds its
 * objects, then moves time on with host.Step, one frame being 1/60 s. The path clips are laid out
 * so that the object's position tells which state posed it and how far along it is. CountingClip
 * replaces them where the number of samples matters rather than the pose.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Animation;

public class AnimatorTests
{
    private static readonly Vector3[] Line = { Vector3.Zero, new(10, 0, 0) };

    /// <summary>
    /// No Play is needed: the state added here runs from the first step. At the default length of 2
    /// s a lap takes 120 frames, and X is ten times the progress within the lap.
    /// </summary>
    private static Animator Make(out SceneObject o, bool loop = true, float length = 2f)
    {
        o = new SceneObject("Animated");
        var a = o.AddComponent<Animator>();
        a.AddState("Move", new PathClip("move", Line, length, closed: false, loop: loop));
        return a;
    }

    /// <summary>
    /// The expected time is frames / 60 × speed / length, so 138 frames at speed 2 over 2 s give
    /// 2.3 × 2 / 2 = 2.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 0.5f)]
    [InlineData(1.5f, 60, 0.75f)]
    [InlineData(2f, 138, 2.3f)]   // unwrapped: the third time round, at 0.3
    [InlineData(0f, 60, 0f)]
    public void NormalisedTimeGrowsBySpeedOverLengthAndCountsLoops(float speed, int frames, float expected)
    {
        using var host = new TestHost();
        var a = Make(out _);
        a.speed = speed;
        host.Step(frames);
        Assert.Equal(expected, a.GetNormalizedTime(), 3);
    }

    [Fact]
    public void ANonLoopingClipStopsAtItsEnd()
    {
        using var host = new TestHost();
        var a = Make(out var o, loop: false);
        // 200 frames are 3.33 s of a 2 s clip, so a clock that was not held at the end would read
        // 1.67.
        host.Step(200);
        Assert.Equal(1f, a.GetNormalizedTime());
        Assert.Equal(10f, o.transform.localPosition.X, 3);
    }

    [Fact]
    public void ALoopingOpenRouteStartsOverFromItsFirstPoint()
    {
        using var host = new TestHost();
        var a = Make(out var o, loop: true);
        host.Step(150); // 1.25 laps
        // A quarter of the second lap is 2.5 along the open line. If the way back were part of the
        // route, a lap would be 20 long and X would be 5.
        Assert.Equal(2.5f, o.transform.localPosition.X, 2);
    }

    [Fact]
    public void PlayStartsAStateFromItsBeginningAndPosesAtOnce()
    {
        using var host = new TestHost();
        var a = Make(out var o);
        host.Step(90);
        Assert.Equal(0.75f, a.GetNormalizedTime(), 3);
        a.Play("Move");
        // No step lies between Play and these checks, so the call itself has to reset the clock
        // and move the object.
        Assert.Equal(0f, a.GetNormalizedTime());
        Assert.Equal(Vector3.Zero, o.transform.localPosition);
        // The last argument is the normalised time to start from: half of the ten-unit line is X =
        // 5.
        a.Play("Move", -1, 0.5f);
        Assert.Equal(5f, o.transform.localPosition.X, 3);
        // An unknown state name is passed over without an exception, and the current state stays.
        a.Play("NoSuchState");
        Assert.Equal("Move", a.GetCurrentState());
    }

    [Fact]
    public void BoolParametersSwitchStatesThroughTransitions()
    {
        using var host = new TestHost();
        var o = new SceneObject("A");
        var a = o.AddComponent<Animator>();
        a.AddState("Idle", new PathClip("idle", new[] { Vector3.Zero, Vector3.UnitX }, 1f, false));
        // Run lies at Y = 5 and Idle at Y = 0, so the height shows which of them posed the object.
        a.AddState("Run", new PathClip("run", new[] { new Vector3(0, 5, 0), new Vector3(1, 5, 0) }, 1f, false));
        a.AddTransition("Idle", "Go", true, "Run");
        a.AddTransition("Run", "Go", false, "Idle");
        host.Step(10);
        Assert.True(a.IsInState("Idle"));
        a.SetBool("Go", true);
        // One step is enough both to take the transition and to pose the new state.
        host.Step();
        Assert.True(a.IsInState("Run"));
        Assert.Equal(5f, o.transform.localPosition.Y, 3);
        // Idle had already run ten frames, about 0.17 of its length, so a clock carried over into
        // Run would fail this limit.
        Assert.True(a.GetNormalizedTime() < 0.05f, "a state entered through a transition starts from its beginning");
        a.SetBool("Go", false);
        host.Step();
        Assert.True(a.IsInState("Idle"));
        // A parameter that was never set reads as false.
        Assert.False(a.GetBool("Unset"));
    }

    /// <summary>
    /// Transitions are looked at again only when something they read changed; a switch that
    /// opens a transition listed before it still follows on the next frame, and a Play away from
    /// a state whose condition still holds goes back through it.
    /// </summary>
    [Fact]
    public void ChainedTransitionsFollowFrameByFrameAndPlayIsSeen()
    {
        using var host = new TestHost();
        var o = new SceneObject("A");
        var a = o.AddComponent<Animator>();
        a.AddState("Idle", new PathClip("idle", new[] { Vector3.Zero, Vector3.UnitX }, 1f, false));
        a.AddState("Walk", new PathClip("walk", new[] { Vector3.Zero, Vector3.UnitX }, 1f, false));
        a.AddState("Run", new PathClip("run", new[] { Vector3.Zero, Vector3.UnitX }, 1f, false));
        // With Walk to Run listed first, one pass down the list has gone by it when Idle turns
        // into Walk. The first step therefore ends in Walk, and the second must look again
        // although no parameter has changed since.
        a.AddTransition("Walk", "Fast", true, "Run");
        a.AddTransition("Idle", "Go", true, "Walk");
        a.SetBool("Fast", true);
        a.SetBool("Go", true);
        host.Step();
        Assert.True(a.IsInState("Walk"));
        host.Step();
        Assert.True(a.IsInState("Run"));
        host.Step(5);
        a.Play("Walk");
        host.Step();
        Assert.True(a.IsInState("Run"), "Fast still holds: the walk turns into a run again");
        // Fast already has this value, so nothing new is set. It is the Play below that must get
        // the transitions looked at again, and Go then leads from Idle to Walk.
        a.SetBool("Fast", true);
        a.Play("Idle");
        host.Step();
        Assert.True(a.IsInState("Walk"));
    }

    [Fact]
    public void ALayerPosesOnlyWithWeightAndHigherLayersWin()
    {
        using var host = new TestHost();
        var o = new SceneObject("A");
        var a = o.AddComponent<Animator>();
        a.AddState("Base", new PathClip("base", new[] { Vector3.Zero, Vector3.UnitX }, 1f, false), 0);
        a.AddState("Over", new PathClip("over", new[] { new Vector3(0, 0, 7), new Vector3(1, 0, 7) }, 1f, false), 1);
        // Adding a state to layer 1 is enough to create that layer, and it starts with no weight.
        Assert.Equal(2, a.layerCount);
        Assert.Equal(0f, a.GetLayerWeight(1));
        host.Step();
        Assert.Equal(0f, o.transform.localPosition.Z);
        a.SetLayerWeight(1, 1f);
        host.Step();
        Assert.Equal(7f, o.transform.localPosition.Z);
        // a weightless layer still runs its clock, so it is in step when it is weighted in
        Assert.Equal(2f / 60f, a.GetNormalizedTime(1), 4);
        // At 0.2 the upper layer does not pose the object at all: X and Z are the base layer's
        // own. A proportional blend would give Z = 1.4.
        a.SetLayerWeight(1, 0.2f);
        host.Step();
        Assert.Equal(3f / 60f, o.transform.localPosition.X, 3);
        Assert.Equal(0f, o.transform.localPosition.Z);
    }

    [Fact]
    public void AHiddenAnimatorHoldsItsTime()
    {
        using var host = new TestHost();
        var a = Make(out var o);
        host.Step(30);
        o.SetActive(false);
        host.Step(30);
        o.SetActive(true);
        host.Step(30);
        // Only the 60 visible frames count, 1 s of the 2 s clip. Counting the hidden 30 as well
        // would give 0.75.
        Assert.Equal(0.5f, a.GetNormalizedTime(), 3);
    }

    /// <summary>Counts its samples; poses its object's position alone, as the engine's own clips do.</summary>
    private sealed class CountingClip(bool ownTransformOnly) : AnimationClip("count", 1f, loop: false)
    {
        public int Samples;
        public override bool PosesOwnTransformOnly => ownTransformOnly;
        public override void Sample(SceneObject target, float normalizedTime)
        {
            Samples++;
            // The sampled time is written into X, so the position shows which moment was sampled
            // last.
            target.transform.localPosition = new Vector3(normalizedTime, 0, 0);
        }
    }

    [Fact]
    public void AHeldPoseIsNotSampledAgainUntilSomethingElseMovesItsObject()
    {
        using var host = new TestHost();
        var o = new SceneObject("Held");
        var a = o.AddComponent<Animator>();
        var clip = new CountingClip(ownTransformOnly: true);
        a.AddState("Hold", clip);
        a.speed = 0f;
        host.Step(10);
        // Ten frames at speed 0 need one sample, the first pose.
        Assert.Equal(1, clip.Samples);
        // Moved by someone else: the animator puts it back, as it always has.
        o.transform.localPosition = new Vector3(5, 0, 0);
        host.Step();
        Assert.Equal(2, clip.Samples);
        Assert.Equal(0f, o.transform.localPosition.X);
        host.Step(5);
        // Putting the object back is the animator's own move. If it counted as someone else's, the
        // clip would be sampled again on every frame.
        Assert.Equal(2, clip.Samples);
        // Playing again moves the time on: sampled every frame until the clip's end, then held.
        a.speed = 1f;
        // The clip is 60 frames long, so the last of these 70 frames already hold its end.
        host.Step(70);
        Assert.Equal(1f, a.GetNormalizedTime());
        var atEnd = clip.Samples;
        host.Step(10);
        Assert.Equal(atEnd, clip.Samples);
        Assert.Equal(1f, o.transform.localPosition.X);
        // A clip that may touch more than its own transform is sampled every frame, held or not.
        var other = new SceneObject("Other").AddComponent<Animator>();
        var wide = new CountingClip(ownTransformOnly: false);
        other.AddState("Hold", wide);
        other.speed = 0f;
        host.Step(10);
        Assert.Equal(10, wide.Samples);
    }
}
