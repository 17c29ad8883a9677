/*
 * Checks when the engine calls a behaviour's lifecycle methods and in what order. Each test opens
 * a TestHost, builds SceneObjects that carry Probes, moves time on with host.Step and compares the
 * Probes' list with the exact sequence expected. Outside World.Build a component wakes inside
 * AddComponent; inside it, waking waits until the build callback has returned. So a Probe whose
 * Into is set after a plain AddComponent has already noted Awake and OnEnable in its own default
 * list, and the test's log does not show them.
 */
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

public class LifecycleTests
{
    /// <summary>
    /// The Probe is handed over ready-made because Awake and OnEnable run inside AddComponent, so
    /// Into and WithFrames must be set by then. Both notes carry frame 0, as no Step has run. Start
    /// comes in frame 1, just before the first Update, and is absent from frame 2.
    /// </summary>
    [Fact]
    public void MomentsRunCreatedEnabledThenStartNextFrameThenUpdateAndLateUpdate()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var o = new SceneObject("A");
        o.AddComponent(new Probe { Into = log, WithFrames = true });
        Assert.Equal(new[] { "A.Awake@0", "A.OnEnable@0" }, log);

        host.Step(2);
        Assert.Equal(new[] { "A.Awake@0", "A.OnEnable@0", "A.Start@1", "A.Update@1", "A.LateUpdate@1", "A.Update@2", "A.LateUpdate@2" }, log);
    }

    [Fact]
    public void InsideABuildAwakeAndEnableWaitForTheWholeTreeSoFieldsSetAfterAddComponentAreSeen()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var seenLabel = "";
        World.Build(() =>
        {
            var root = new SceneObject("Root");
            var p = root.AddComponent<Probe>();
            p.Into = log;
            p.Label = "set-after-add";
            // Reads Label at the moment of waking, which shows that a value set after AddComponent
            // is already in place.
            p.OnAwake = () => seenLabel = p.Label;
            var child = new SceneObject("Child", root.transform);
            child.AddComponent<Probe>().Into = log;
            Assert.Empty(log);
            return root;
        });
        Assert.Equal("set-after-add", seenLabel);
        // Waking goes object by object, parent first: Root gets both Awake and OnEnable before
        // Child gets its Awake.
        Assert.Equal(new[] { "set-after-add.Awake", "set-after-add.OnEnable", "Child.Awake", "Child.OnEnable" }, log);
        log.Clear();
        host.Step();
        // A frame goes phase by phase instead: both Starts, then both Updates, then both
        // LateUpdates.
        Assert.Equal(new[] { "set-after-add.Start", "Child.Start", "set-after-add.Update", "Child.Update", "set-after-add.LateUpdate", "Child.LateUpdate" }, log);
    }

    [Fact]
    public void AnObjectBuiltHiddenIsNotAwakenedUntilItIsShown()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var o = World.Build(() =>
        {
            var x = new SceneObject("Hidden");
            x.AddComponent<Probe>().Into = log;
            x.SetActive(false);
            return x;
        });
        host.Step(3);
        Assert.Empty(log);

        // This first showing wakes the object inside the SetActive call; Start still waits for the
        // next Step.
        o.SetActive(true);
        Assert.Equal(new[] { "Hidden.Awake", "Hidden.OnEnable" }, log);
        host.Step();
        Assert.Equal(new[] { "Hidden.Awake", "Hidden.OnEnable", "Hidden.Start", "Hidden.Update", "Hidden.LateUpdate" }, log);
    }

    [Fact]
    public void HidingAnObjectDisablesItsOwnBehavioursAndItsChildrenButNotChildrenAlreadyHidden()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var (parent, child, hiddenChild) = World.Build(() =>
        {
            var p = new SceneObject("P");
            p.AddComponent<Probe>().Into = log;
            var c = new SceneObject("C", p.transform);
            c.AddComponent<Probe>().Into = log;
            var h = new SceneObject("H", p.transform);
            h.AddComponent<Probe>().Into = log;
            // H is hidden on its own account before the build ends, so it never wakes here and
            // must stay silent while P is hidden and shown again.
            h.SetActive(false);
            return (p, c, h);
        });
        host.Step();
        log.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable" }, log);
        // activeInHierarchy takes the ancestors into account, while activeSelf keeps C's own
        // setting. That is why C comes back by itself when P is shown.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        log.Clear();
        host.Step();
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(new[] { "P.OnEnable", "C.OnEnable" }, log);
        Assert.False(hiddenChild.activeInHierarchy);
        log.Clear();
        host.Step();
        // Start has run already: it is not repeated after re-showing.
        Assert.Equal(new[] { "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate" }, log);
    }

    [Fact]
    public void HidingTheObjectItselfStopsItsUpdates()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var o = new SceneObject("Self");
        var p = o.AddComponent<Probe>();
        p.Into = log;
        host.Step();
        o.SetActive(false);
        // Drops the OnDisable note, so that anything left in the list would come from the two
        // frames after hiding.
        log.Clear();
        host.Step(2);
        Assert.Empty(log);
        Assert.False(p.isActiveAndEnabled);
    }

    [Fact]
    public void ReparentingUnderAHiddenParentDisablesAndBackEnables()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var hiddenParent = new SceneObject("HP");
        hiddenParent.SetActive(false);
        var o = new SceneObject("O");
        o.AddComponent<Probe>().Into = log;
        log.Clear();

        // O stays active itself; only its new ancestor is hidden. The notes arrive inside
        // SetParent, with no Step in between.
        o.transform.SetParent(hiddenParent.transform);
        Assert.Equal(new[] { "O.OnDisable" }, log);
        o.transform.SetParent(null);
        Assert.Equal(new[] { "O.OnDisable", "O.OnEnable" }, log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesAndDestroysChildrenFirst()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var parent = new SceneObject("P");
        parent.AddComponent<Probe>().Into = log;
        var child = new SceneObject("C", parent.transform);
        child.AddComponent<Probe>().Into = log;
        var killer = new SceneObject("K");
        var k = killer.AddComponent<Probe>();
        host.Step();
        // Set after the first Step, so the request falls in the second. K writes to its own list
        // and does not show up below. LateUpdate follows the Update phase, so the two LateUpdate
        // notes prove that the request had not yet taken effect.
        k.OnUpdate = () => SceneObject.Destroy(parent);
        log.Clear();

        host.Step();
        // Still updated and late-updated in the frame of the request.
        Assert.Equal(new[] { "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate", "C.OnDisable", "C.OnDestroy", "P.OnDisable", "P.OnDestroy" }, log);
        Assert.True(parent.destroyed);
        Assert.Null(SceneObject.Find("P"));
        Assert.Null(SceneObject.FindIncludingInactive("C"));
        Assert.DoesNotContain(parent, World.ActiveScene.roots);
    }

    [Fact]
    public void TimedDestroyUsesScaledSeconds()
    {
        using var host = new TestHost();
        var o = new SceneObject("Timed");
        SceneObject.Destroy(o, 1f);
        // A frame lasts 1/60 s, so at scale 2 each Step counts as 1/30 s and the one-second delay
        // ends on the 30th. The scale changes after the request, so the delay has to be counted in
        // scaled time as it passes.
        Quillrun.Engine.Core.Time.timeScale = 2f;
        host.Step(29);
        Assert.False(o.destroyed);
        host.Step();
        Assert.True(o.destroyed);
    }

    [Fact]
    public void BehaviourCreatedDuringUpdateStartsNextFrame()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var spawner = new SceneObject("S").AddComponent<Probe>();
        spawner.OnUpdate = () =>
        {
            // OnUpdate runs in each frame; without this guard every Step would add another New.
            if (SceneObject.Find("New") != null) return;
            new SceneObject("New").AddComponent(new Probe { Into = log, WithFrames = true });
        };
        host.Step(3);
        // Not started yet, so no LateUpdate in the frame it was made.
        Assert.Equal(new[] { "New.Awake@1", "New.OnEnable@1", "New.Start@2", "New.Update@2", "New.LateUpdate@2", "New.Update@3", "New.LateUpdate@3" }, log);
    }

    [Fact]
    public void DisabledBehaviourIsAwakenedButNotEnabledOrStarted()
    {
        using var host = new TestHost();
        var log = new List<string>();
        var p = World.Build(() =>
        {
            var x = new SceneObject("D").AddComponent<Probe>();
            x.Into = log;
            // Switched off before the build ends: Awake still runs because the object is active,
            // but OnEnable and Start hold back until enabled is set.
            x.enabled = false;
            return x;
        });
        host.Step();
        Assert.Equal(new[] { "D.Awake" }, log);
        p.enabled = true;
        host.Step();
        Assert.Equal(new[] { "D.Awake", "D.OnEnable", "D.Start", "D.Update", "D.LateUpdate" }, log);
    }
}
