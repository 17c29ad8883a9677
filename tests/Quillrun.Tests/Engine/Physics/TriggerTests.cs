/*
 * Checks enter and exit reports between colliders by moving, hiding, resizing or destroying small
 * objects and comparing a text log. Zone and Mover build a collider plus a Probe that writes lines
 * such as "Stop.Enter(Train)" into the list handed in, and Triggers picks those lines out. A test
 * changes the scene, in most cases runs host.Step() so that a frame notices it, and compares. The
 * expected arrays also fix which side hears first, unless the test sorts them. Handing one side a
 * throwaway list keeps its lines out of the comparison.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Tests.Engine.Objects;

namespace Quillrun.Tests.Engine.Physics;

public class TriggerTests
{
    /// <summary>
    /// The size is the full edge length, so the default 1 reaches 0.5 either side of the centre. A
    /// Mover of radius 0.25 on the x axis is in contact while the centres are within 0.75.
    /// </summary>
    private static SceneObject Zone(string name, Vector3 at, List<string> log, float size = 1f, string tag = "Station")
    {
        var o = new SceneObject(name) { tag = tag };
        o.transform.position = at;
        o.AddComponent<BoxCollider>().boxSize = new Vector3(size);
        o.AddComponent(new Probe { Into = log });
        return o;
    }

    private static SceneObject Mover(string name, Vector3 at, List<string> log, float radius = 0.25f)
    {
        var o = new SceneObject(name) { tag = "Tren" };
        o.transform.position = at;
        o.AddComponent<SphereCollider>().radius = radius;
        o.AddComponent(new Probe { Into = log });
        return o;
    }

    /// <summary>
    /// The result is a copy of the log at that moment, so call it again after a further step.
    /// </summary>
    private static List<string> Triggers(List<string> log) => log.Where(l => l.Contains("Enter(") || l.Contains("Exit(")).ToList();

    /// <summary>
    /// The mover advances 0.1 per frame, so many frames in a row find the two overlapping. Exactly
    /// four lines show that a lasting overlap is not reported again.
    /// </summary>
    [Fact]
    public void ASlowMoverEntersAndLeavesOnceAndBothSidesHearIt()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var train = Mover("Train", new Vector3(-5, 0, 0), log);
        Zone("Stop", Vector3.Zero, log);
        for (var i = 0; i <= 100; i++)
        {
            train.transform.position = new Vector3(-5 + i * 0.1f, 0, 0);
            host.Step();
        }
        Assert.Equal(new[] { "Train.Enter(Stop)", "Stop.Enter(Train)", "Train.Exit(Stop)", "Stop.Exit(Train)" }, Triggers(log));
    }

    [Fact]
    public void TheOtherSideCarriesItsTag()
    {
        using var host = new TestHost();
        var tags = new List<string>();
        var zone = Zone("Stop", Vector3.Zero, new List<string>());
        var train = new SceneObject("Train") { tag = "Tren" };
        train.transform.position = new Vector3(3, 0, 0);
        train.AddComponent<SphereCollider>();
        var watcher = zone.AddComponent<TagWatcher>();
        // This step runs with the train still outside, so the next one sees it come in.
        host.Step();
        train.transform.position = Vector3.Zero;
        host.Step();
        Assert.Equal(new[] { "Tren:True" }, watcher.Seen);
    }

    /// <summary>
    /// Both end positions lie clear of the zone, which spans -0.25 to 0.25, so testing positions
    /// alone would find no overlap. The path between the two frames has to be examined.
    /// </summary>
    [Fact]
    public void AFastMoverCrossingASmallZoneInOneFrameEntersThenLeaves()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var train = Mover("Train", new Vector3(-20, 0, 0), log);
        Zone("Stop", Vector3.Zero, log, size: 0.5f);
        host.Step();
        train.transform.position = new Vector3(20, 0, 0);
        host.Step();
        Assert.Equal(new[] { "Train.Enter(Stop)", "Stop.Enter(Train)", "Train.Exit(Stop)", "Stop.Exit(Train)" }, Triggers(log));
        host.Step(3);
        Assert.Equal(4, Triggers(log).Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ZonesCrossedInOneFrameAreReportedInTheOrderOfThePath(float direction)
    {
        using var host = new TestHost();
        var log = new List<string>();
        // Made out of path order on purpose, and the mover last.
        Zone("Z6", new Vector3(6, 0, 0), log);
        Zone("Zm3", new Vector3(-3, 0, 0), log);
        Zone("Z1", new Vector3(1, 0, 0), log);
        // The sign flips both ends of the path: 1 gives -10 to 10, and -1 gives 10 to -10 with the
        // zones met in reverse. One zone's exit must come before the next zone's enter.
        var train = Mover("Train", new Vector3(-10 * direction, 0, 0), new List<string>());
        host.Step();
        train.transform.position = new Vector3(10 * direction, 0, 0);
        host.Step();
        var order = direction > 0 ? new[] { "Zm3", "Z1", "Z6" } : new[] { "Z6", "Z1", "Zm3" };
        Assert.Equal(order.SelectMany(z => new[] { z + ".Enter(Train)", z + ".Exit(Train)" }), Triggers(log));
    }

    [Fact]
    public void ATrainOnAFastPathClipMeetsEveryStationEachLapInOrder()
    {
        using var host = new TestHost();
        var log = new List<string>();
        // The closed loop is 40 + 20 + 40 + 20 = 120 units long. Along it the stations sit at 10
        // (S1), 50 (S2), 70 (S3) and 110 (S4). S3 is built before S2, so creation order cannot
        // give the right answer.
        var loop = new[] { new Vector3(0, 0, 0), new Vector3(40, 0, 0), new Vector3(40, 0, 20), new Vector3(0, 0, 20) };
        Zone("S1", new Vector3(10, 0, 0), log);
        Zone("S3", new Vector3(30, 0, 20), log);
        Zone("S2", new Vector3(40, 0, 10), log);
        Zone("S4", new Vector3(0, 0, 10), log);
        var train = Mover("Train", Vector3.Zero, new List<string>(), radius: 0.3f);
        var anim = train.AddComponent<Animator>();
        // 120 units in 0.5 s: 4 units a frame, many times the zone size.
        anim.AddState("Loop", new PathClip("loop", loop, 0.5f, closed: true));
        host.Step(66); // two laps and a fifth
        var lap = new[] { "S1", "S2", "S3", "S4" }.SelectMany(z => new[] { z + ".Enter(Train)", z + ".Exit(Train)" }).ToList();
        // 66 frames of 4 units make 264: two laps and 24 units, which passes S1 at 10 but not S2
        // at 50. That gives 8 + 8 + 2 = 18 lines.
        Assert.Equal(lap.Concat(lap).Concat(lap.Take(2)), Triggers(log).Take(lap.Count * 2 + 2));
    }

    [Fact]
    public void HidingAColliderInsideAZoneLeavesItOnceEvenInTheFrameItEntered()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var train = Mover("Train", new Vector3(5, 0, 0), log);
        var zone = Zone("Stop", Vector3.Zero, log);
        host.Step();
        train.transform.position = Vector3.Zero;
        var hider = new SceneObject("Hider").AddComponent<Probe>();
        host.Step();
        var hidden = false;
        // The log keeps its enter line, so without the hidden flag this update would hide the
        // train again once the test shows it further down.
        hider.OnUpdate = () => { if (!hidden && log.Contains("Stop.Enter(Train)")) { hidden = true; train.SetActive(false); } };
        host.Step();
        // the enter happened at the start of this frame's step; the hide in the same frame's update still leaves
        Assert.Equal(new[] { "Train.Enter(Stop)", "Stop.Enter(Train)", "Stop.Exit(Train)" }, Triggers(log));
        Assert.True(hidden);
        host.Step(3);
        Assert.Equal(3, Triggers(log).Count);
        // shown again inside: a fresh enter
        train.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Stop.Enter(Train)", "Train.Enter(Stop)" }, Triggers(log).Skip(3).Order());
        _ = zone;
    }

    /// <summary>
    /// The train jumps from A's centre to B's, so one step has both A's exit and B's enter to
    /// handle. Closer hides B while A's exit is being reported, and B must then get neither line.
    /// </summary>
    [Fact]
    public void AHandlerHidingAnotherZoneMidReportDoesNotBreakTheStep()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var a = Zone("A", new Vector3(-2, 0, 0), log);
        var b = Zone("B", new Vector3(2, 0, 0), log);
        var train = Mover("Train", new Vector3(-2, 0, 0), new List<string>());
        var closer = a.AddComponent<Closer>();
        closer.Target = b;
        host.Step();
        train.transform.position = new Vector3(2, 0, 0);
        host.Step(); // leaves A (which hides B) and would enter B in the same frame
        Assert.False(b.activeSelf);
        Assert.DoesNotContain("B.Enter(Train)", log);
        Assert.DoesNotContain("B.Exit(Train)", log);
    }

    /// <summary>
    /// No step follows the disable, so both exits must be in the log by the time the setter
    /// returns. The train's object stays active, which is why its probe hears the exit, unlike when
    /// the whole object is hidden.
    /// </summary>
    [Fact]
    public void DisablingOnlyTheColliderLetsBothSidesHearTheLeave()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var train = Mover("Train", Vector3.Zero, log);
        Zone("Stop", Vector3.Zero, log);
        host.Step();
        train.GetComponent<SphereCollider>().enabled = false;
        Assert.Equal(new[] { "Train.Enter(Stop)", "Stop.Enter(Train)", "Stop.Exit(Train)", "Train.Exit(Stop)" }, Triggers(log));
    }

    [Fact]
    public void DestroyingAZoneWithATrainInsideTellsOnlyTheTrain()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Mover("Train", Vector3.Zero, log);
        var zone = Zone("Stop", Vector3.Zero, log);
        host.Step();
        SceneObject.Destroy(zone);
        host.Step();
        Assert.Equal(new[] { "Train.Enter(Stop)", "Stop.Enter(Train)", "Train.Exit(Stop)" }, Triggers(log));
    }

    /// <summary>
    /// The overlapping solid spheres give no report. The box on A keeps its default trigger flag
    /// and touches B's sphere, giving one pair of enters. It also overlaps A's own sphere, so a
    /// line such as A.Enter(A) would appear if colliders on one object were paired.
    /// </summary>
    [Fact]
    public void TwoSolidCollidersDoNotReportAndCollidersOnOneObjectIgnoreEachOther()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var a = Mover("A", Vector3.Zero, log);
        a.GetComponent<SphereCollider>().isTrigger = false;
        var b = Mover("B", new Vector3(0.1f, 0, 0), log);
        b.GetComponent<SphereCollider>().isTrigger = false;
        a.AddComponent<BoxCollider>();
        host.Step(2);
        Assert.Equal(new[] { "B.Enter(A)", "A.Enter(B)" }, Triggers(log)); // only the box (a trigger) on A touches B
    }

    /// <summary>
    /// These names are the switch labels in the test below, which has no default case. A name added
    /// without a matching case changes nothing, and the test then fails on the missing report.
    /// </summary>
    public static TheoryData<string> ChangesAtRest => new()
    {
        "zone grows", "zone shrinks", "sphere grows", "centre moves", "trigger flag on", "parent moves", "parent scales",
        "hidden", "destroyed",
    };

    /// <summary>
    /// Colliders at rest are not tested again each frame: whatever changes them without moving
    /// their own transform (a size, a centre, the trigger flag, a parent) must still be seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAtRest))]
    public void ACollidersChangeAtRestIsStillReported(string change)
    {
        using var host = new TestHost();
        var log = new List<string>();
        var holder = new SceneObject("Holder");
        var zone = Zone("Stop", Vector3.Zero, log, size: 1f);
        zone.transform.SetParent(holder.transform, false);
        // Contact begins at a distance of 0.7: half the box edge, 0.5, plus the radius 0.2. The
        // train starts inside at 0.6 for changes that end an overlap, and outside at 1.2 for those
        // that start one. A box of 2.5 moves the limit to 1.45, and one of 0.5 moves it to 0.45.
        var train = Mover("Train", new Vector3(change is "zone shrinks" or "hidden" or "destroyed" ? 0.6f : 1.2f, 0, 0), log, radius: 0.2f);
        var box = zone.GetComponent<BoxCollider>();
        var sphere = train.GetComponent<SphereCollider>();
        host.Step(5);
        var startedInside = Triggers(log).Count == 2;
        log.Clear();
        switch (change)
        {
            case "zone grows": box.boxSize = new Vector3(2.5f); break;
            case "zone shrinks": box.boxSize = new Vector3(0.5f); break;
            case "sphere grows": sphere.radius = 1f; break;
            case "centre moves": box.center = new Vector3(1f, 0, 0); break;
            // With both colliders solid, growing the box makes an overlap that must stay silent.
            // The flag set afterwards is then the sole cause of the enter.
            case "trigger flag on":
                box.isTrigger = false;
                sphere.isTrigger = false;
                box.boxSize = new Vector3(2.5f);
                host.Step(3);
                Assert.Empty(Triggers(log));
                box.isTrigger = true;
                break;
            case "parent moves": holder.transform.position = new Vector3(1f, 0, 0); break;
            case "parent scales": holder.transform.localScale = new Vector3(2.5f); break;
            case "hidden": zone.SetActive(false); break;
            case "destroyed": SceneObject.Destroy(zone); break;
        }
        host.Step(3);
        var expected = startedInside
            ? new[] { "Train.Exit(Stop)", "Stop.Exit(Train)" }
            : new[] { "Train.Enter(Stop)", "Stop.Enter(Train)" };
        var heard = Triggers(log).Order();
        // A hidden or destroyed zone does not hear its own exit, so one line is expected instead
        // of two.
        if (change is "hidden" or "destroyed") Assert.Equal(new[] { "Train.Exit(Stop)" }, heard);
        else Assert.Equal(expected.Order(), heard);
        // And nothing more while everything rests again.
        log.Clear();
        host.Step(10);
        Assert.Empty(Triggers(log));
    }

    /// <summary>
    /// Thirty frames at rest must leave a single enter per side and pair. Moving the train away
    /// must then end both of its pairs in one step, which shows that resting pairs are still
    /// remembered.
    /// </summary>
    [Fact]
    public void PairsAtRestInsideEachOtherStayInsideAndLeaveWhenOneMovesAway()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var train = Mover("Train", Vector3.Zero, log);
        Zone("Stop", Vector3.Zero, log);
        Zone("Other", new Vector3(0.2f, 0, 0), log);
        host.Step(30);
        // The two zones overlap each other too; only the train's pairs count here.
        List<string> TrainPairs() => Triggers(log).Where(l => l.Contains("Train")).Order().ToList();
        Assert.Equal(new[] { "Other.Enter(Train)", "Stop.Enter(Train)", "Train.Enter(Other)", "Train.Enter(Stop)" }, TrainPairs());
        log.Clear();
        train.transform.position = new Vector3(10, 0, 0);
        host.Step();
        Assert.Equal(new[] { "Other.Exit(Train)", "Stop.Exit(Train)", "Train.Exit(Other)", "Train.Exit(Stop)" }, TrainPairs());
    }
}
