/*
 * Checks scene changes, objects that outlive them, templates and lookup by name or tag. Scenes are
 * registered as builder callbacks. host.LoadScene swaps the scene before it returns, while
 * World.LoadScene only files a request that is carried out at the end of the running frame.
 * Objects under a root marked with DontDestroyOnLoad belong to World.Persistent and so are left
 * alone when the active scene is replaced.
 */
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

public class SceneLoadTests
{
    [Fact]
    public void ARequestedLoadHappensAtTheEndOfTheFrameAndKeepsDontDestroyOnLoadObjects()
    {
        using var host = new TestHost();
        var log = new List<string>();
        World.RegisterScene("First", () =>
        {
            // Into is set after AddComponent, yet New's Awake shows up in the log further down: a
            // scene builder holds back waking just as World.Build does.
            new SceneObject("Old").AddComponent<Probe>().Into = log;
            var keeper = new SceneObject("Keeper");
            keeper.AddComponent<Probe>().Into = log;
            // Never marked itself; it is kept only because its root is.
            new SceneObject("KeptChild", keeper.transform);
            SceneObject.DontDestroyOnLoad(keeper);
        });
        World.RegisterScene("Second", () => new SceneObject("New").AddComponent<Probe>().Into = log);
        host.LoadScene("First");
        // Gets the Starts out of the way, so the log checked below holds nothing but the frame of
        // the load.
        host.Step();
        log.Clear();

        var trigger = SceneObject.Find("Old").GetComponent<Probe>();
        trigger.OnUpdate = () => World.LoadScene("Second");
        host.Step();
        // The old scene ran its whole frame, then went; the new one was built at the frame's end.
        Assert.Equal(new[] { "Old.Update", "Keeper.Update", "Old.LateUpdate", "Keeper.LateUpdate", "Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable" }, log);
        Assert.Equal("Second", World.ActiveScene.name);
        Assert.Null(SceneObject.Find("Old"));
        Assert.NotNull(SceneObject.Find("Keeper"));
        Assert.NotNull(SceneObject.Find("KeptChild"));
        Assert.Same(World.Persistent, SceneObject.Find("KeptChild").scene);

        log.Clear();
        host.Step();
        // Keeper gets no second Awake or Start. It is older than New and so updates before it.
        Assert.Equal(new[] { "New.Start", "Keeper.Update", "New.Update", "Keeper.LateUpdate", "New.LateUpdate" }, log);
    }

    [Fact]
    public void AnUnknownSceneIsNotLoadedAndTheHostSaysSoClearly()
    {
        using var host = new TestHost();
        World.RegisterScene("Only", () => new SceneObject("Here"));
        host.LoadScene("Only");
        // A request for an unknown name does not throw. After the Step the name is in the log and
        // the current scene is still there, whereas host.LoadScene below throws at once.
        World.LoadScene("Missing");
        host.Step();
        Assert.NotNull(SceneObject.Find("Here"));
        Assert.Contains(Quillrun.Engine.Core.Log.Lines, l => l.Contains("Missing"));
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene("Missing"));
        Assert.Contains("Missing", e.Message);
    }

    [Fact]
    public void MovingAnObjectUnderAKeptRootKeepsItsWholeSubtree()
    {
        using var host = new TestHost();
        World.RegisterScene("A", () => { });
        World.RegisterScene("B", () => { });
        host.LoadScene("A");
        var keeper = new SceneObject("Keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        var moved = new SceneObject("Moved");
        new SceneObject("Grandchild", moved.transform);
        // Moved was made in scene A. Going under a persistent root has to change the scene of the
        // whole subtree, or Grandchild would go when B replaces A.
        moved.transform.SetParent(keeper.transform);
        host.LoadScene("B");
        Assert.NotNull(SceneObject.Find("Grandchild"));
        Assert.Same(World.Persistent, SceneObject.Find("Grandchild").scene);
    }

    [Fact]
    public void TemplatesBuildWholeTreesBeforeTheirBehavioursWake()
    {
        using var host = new TestHost();
        var log = new List<string>();
        // Only stores the callback; Instantiate runs it. Setting Into after AddComponent works
        // because waking waits for the finished tree.
        var template = new Template("T", () =>
        {
            var root = new SceneObject("TRoot");
            var p = root.AddComponent<Probe>();
            p.Into = log;
            new SceneObject("TChild", root.transform).AddComponent<Probe>().Into = log;
            return root;
        });
        var parent = new SceneObject("Parent");
        parent.transform.position = new System.Numerics.Vector3(10, 0, 0);
        var made = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.transform);
        Assert.Equal(new[] { "TRoot.Awake", "TRoot.OnEnable", "TChild.Awake", "TChild.OnEnable" }, log);
        Assert.Same(parent.transform, made.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.transform.position);
        // Instantiate takes a world position, so the local one makes up for the parent at x = 10:
        // 1 - 10 = -9.
        Assert.Equal(new System.Numerics.Vector3(-9, 2, 3), made.transform.localPosition);
    }

    [Fact]
    public void FindSkipsHiddenObjectsUnlessAsked()
    {
        using var host = new TestHost();
        var p = new SceneObject("P");
        var c = new SceneObject("C", p.transform);
        c.tag = "Tren";
        // C stays active itself, so both lookups below miss it only because its parent is hidden.
        p.SetActive(false);
        Assert.Null(SceneObject.Find("C"));
        Assert.Null(SceneObject.FindWithTag("Tren"));
        Assert.Same(c, SceneObject.FindIncludingInactive("C"));
        p.SetActive(true);
        Assert.Same(c, SceneObject.Find("C"));
        // a tagged object with no behaviours at all is still found by its tag
        Assert.Same(c, SceneObject.FindWithTag("Tren"));
        Assert.Empty(c.behaviours);
    }
}
