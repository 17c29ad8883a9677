using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Ui;

namespace Quillrun.Engine.Scene;

/// <summary>
/// The one game world of the process: loaded scene, objects kept across loads, every
/// behaviour, routine and pending destruction, and the frame step that drives them.
/// </summary>
public static class World
{
    private static readonly List<Behaviour> _behaviours = new();
    // The behaviours with a frame step / after-frame step, in creation order (a subsequence of _behaviours).
    private static readonly List<Behaviour> _updaters = new();
    private static readonly List<Behaviour> _lateUpdaters = new();
    private static readonly List<Behaviour> _startQueue = new();
    private static readonly List<Behaviour> _startBatch = new();
    private static readonly List<Routine> _routines = new();
    private static readonly List<SceneObject> _destroyQueue = new();
    private static readonly List<(SceneObject Obj, double At)> _timedDestroys = new();
    private static readonly List<Behaviour> _pendingInit = new();
    private static readonly Dictionary<string, Action> _sceneBuilders = new(StringComparer.Ordinal);
    private static int _building;
    private static bool _compactNeeded;
    private static string _pendingScene;

    /// <summary>Objects kept across scene loads live here.</summary>
    public static Scene Persistent { get; private set; } = new("DontDestroyOnLoad");
    public static Scene ActiveScene { get; private set; } = new("Untitled");

    /// <summary>Tests want a failing behaviour to fail the test; the desktop logs and carries on.</summary>
    public static bool ThrowOnError { get; set; }
    public static int ErrorCount { get; private set; }

    /// <summary>Called after a scene has been built and its objects created (hosts hook here).</summary>
    public static event Action<Scene> SceneLoaded;

    internal static Scene SceneForNewObjects => ActiveScene;
    internal static bool Building => _building > 0;
    public static IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>
    /// Grows whenever an object changes parent, gains a behaviour or loses one: answers derived
    /// from the tree's shape (which element an object shows, whether a canvas sits inside
    /// another) stay valid while it is unchanged.
    /// </summary>
    internal static long HierarchyVersion { get; private set; }
    internal static void HierarchyChanged() => HierarchyVersion++;
    public static string PendingSceneLoad => _pendingScene;

    public static void RegisterScene(string sceneName, Action build) => _sceneBuilders[sceneName] = build;
    public static bool HasScene(string sceneName) => _sceneBuilders.ContainsKey(sceneName);

    /// <summary>Asks for a scene; it is loaded at the end of the current frame.</summary>
    public static void LoadScene(string sceneName)
    {
        if (!_sceneBuilders.ContainsKey(sceneName))
        {
            Log.Info("Scene not found: " + sceneName);
            return;
        }
        _pendingScene = sceneName;
    }

    /// <summary>Loads a scene at once (hosts and tests, outside a frame).</summary>
    public static void LoadSceneNow(string sceneName)
    {
        if (sceneName == null || !_sceneBuilders.ContainsKey(sceneName))
        {
            Log.Info("Scene not found: " + sceneName);
            return;
        }
        _pendingScene = sceneName;
        ApplyPendingLoad();
    }

    internal static void Register(Behaviour b)
    {
        _behaviours.Add(b);
        if (b.hasUpdate) _updaters.Add(b);
        if (b.hasLateUpdate) _lateUpdaters.Add(b);
        if (_building > 0) _pendingInit.Add(b);
        else b.Initialize();
    }

    /// <summary>Builds objects as a loaded scene would: behaviours come alive only once the builder returns.</summary>
    public static T Build<T>(Func<T> builder)
    {
        _building++;
        T result;
        try { result = builder(); }
        finally { _building--; }
        if (_building == 0) FlushPendingInit();
        return result;
    }

    private static void FlushPendingInit()
    {
        for (var i = 0; i < _pendingInit.Count; i++) _pendingInit[i].Initialize();
        _pendingInit.Clear();
    }

    internal static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform parent)
    {
        return Build(() =>
        {
            var o = template.Build();
            if (parent != null) o.transform.SetParent(parent, false);
            o.transform.position = position;
            o.transform.rotation = rotation;
            return o;
        });
    }

    internal static void QueueStart(Behaviour b)
    {
        b.queuedForStart = true;
        _startQueue.Add(b);
    }

    /// <summary>
    /// Runs a new routine's first step. A routine that fails there fails as it would in a later
    /// frame: stopped and reported, while the behaviour that started it goes on.
    /// </summary>
    internal static void AddRoutine(Routine r)
    {
        bool alive;
        try { alive = r.Step(firstStep: true); }
        catch (Exception e)
        {
            r.Stop();
            r.Owner.routines.Remove(r);
            Fail(r.Owner, e);
            return;
        }
        if (alive) _routines.Add(r);
        else r.Owner.routines.Remove(r);
    }

    internal static void QueueDestroy(SceneObject o)
    {
        if (!_destroyQueue.Contains(o)) _destroyQueue.Add(o);
    }

    internal static void QueueTimedDestroy(SceneObject o, float seconds) => _timedDestroys.Add((o, Time.timeAsDouble + seconds));

    internal static void MakePersistent(SceneObject root)
    {
        if (root.scene == Persistent) return;
        root.scene?.RemoveRoot(root);
        SetSceneRecursive(root, Persistent);
        Persistent.AddRoot(root);
    }

    private static void SetSceneRecursive(SceneObject o, Scene s)
    {
        o.scene = s;
        for (var i = 0; i < o.transform.childCount; i++) SetSceneRecursive(o.transform.GetChild(i).gameObject, s);
    }

    internal static void Safe(Behaviour b, Action a)
    {
        try { a(); }
        catch (Exception e)
        {
            LogError(b, e);
            if (ThrowOnError) throw;
        }
    }

    // Same as above for a handler that takes a value, without a closure per call.
    internal static void Safe<T>(Behaviour b, Action<T> a, T arg)
    {
        try { a(arg); }
        catch (Exception e)
        {
            LogError(b, e);
            if (ThrowOnError) throw;
        }
    }

    internal static void LogError(Behaviour b, Exception e)
    {
        ErrorCount++;
        Log.Info($"Error in {b?.GetType().Name} on '{b?.gameObject?.name}': {e}");
    }

    /// <summary>
    /// One frame: first-frame steps, pointer input (UI first, then taps), trigger enter/leave,
    /// every frame step, routines, animators, after-frame steps, then removals, a requested
    /// scene load and the save flush.
    /// </summary>
    public static void Step(float realDelta)
    {
        Time.Advance(realDelta);
        var watch = AllocationWatch != null;
        var start = watch ? GC.GetAllocatedBytesForCurrentThread() : 0;
        RunStarts();
        UiLayout.Update();
        PointerDispatch.Process();
        Triggers.Step();
        if (watch) Watch(null, "starts, layout, pointer, triggers", start);

        var count = _updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updaters[i];
            if (b.started && b.isActiveAndEnabled)
            {
                var before = watch ? GC.GetAllocatedBytesForCurrentThread() : 0;
                try { b.RunUpdate(); }
                catch (Exception e) { Fail(b, e); }
                if (watch) Watch(b, "update", before);
            }
        }

        StepRoutines();
        var animating = watch ? GC.GetAllocatedBytesForCurrentThread() : 0;
        Animator.StepAll(Time.deltaTime);
        if (watch) Watch(null, "animators", animating);

        count = _lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _lateUpdaters[i];
            if (b.started && b.isActiveAndEnabled)
            {
                var before = watch ? GC.GetAllocatedBytesForCurrentThread() : 0;
                try { b.RunLateUpdate(); }
                catch (Exception e) { Fail(b, e); }
                if (watch) Watch(b, "after-frame", before);
            }
        }

        EndOfFrame();
    }

    /// <summary>
    /// For finding what allocates: when set, each frame step and routine step that allocated is
    /// reported with its behaviour, the kind of step and the bytes (the bench's allocation log).
    /// </summary>
    public static Action<Behaviour, string, long> AllocationWatch;

    private static void Watch(Behaviour b, string kind, long before)
    {
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        if (used > 0) AllocationWatch?.Invoke(b, kind, used);
    }

    private static void Fail(Behaviour b, Exception e)
    {
        ErrorCount++;
        Log.Info($"Error in {b.GetType().Name} on '{b.gameObject?.name}': {e}");
        if (ThrowOnError) throw new InvalidOperationException($"{b.GetType().Name} on '{b.gameObject?.name}' failed", e);
    }

    private static void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        for (var i = 0; i < _startBatch.Count; i++)
        {
            var b = _startBatch[i];
            b.queuedForStart = false;
            if (b.started || b.destroyed) continue;
            if (!b.isActiveAndEnabled) continue; // queued again when next enabled
            try { b.RunStart(); }
            catch (Exception e) { Fail(b, e); }
        }
        _startBatch.Clear();
    }

    private static void StepRoutines()
    {
        var count = _routines.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) { removed = true; continue; }
            bool alive;
            var before = AllocationWatch != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try { alive = r.Step(firstStep: false); }
            catch (Exception e) { r.Stop(); alive = false; Fail(r.Owner, e); }
            if (AllocationWatch != null) Watch(r.Owner, "routine", before);
            if (!alive) { removed = true; r.Owner.routines.Remove(r); }
        }
        if (removed) _routines.RemoveAll(static r => r.IsDone);
    }

    private static void EndOfFrame()
    {
        if (_timedDestroys.Count > 0)
        {
            for (var i = _timedDestroys.Count - 1; i >= 0; i--)
            {
                if (_timedDestroys[i].At <= Time.timeAsDouble + 1e-7)
                {
                    QueueDestroy(_timedDestroys[i].Obj);
                    _timedDestroys.RemoveAt(i);
                }
            }
        }
        if (_destroyQueue.Count > 0)
        {
            for (var i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
            _destroyQueue.Clear();
            _compactNeeded = true;
        }
        if (_pendingScene != null) ApplyPendingLoad();
        if (_compactNeeded) Compact();
        PointerDispatch.EndFrame();
        var before = AllocationWatch != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
        Saving.Prefs.Flush();
        if (AllocationWatch != null) Watch(null, "save flush", before);
    }

    private static void Compact()
    {
        _behaviours.RemoveAll(static b => b.destroyed);
        _updaters.RemoveAll(static b => b.destroyed);
        _lateUpdaters.RemoveAll(static b => b.destroyed);
        _compactNeeded = false;
    }

    private static void ApplyPendingLoad()
    {
        var sceneName = _pendingScene;
        _pendingScene = null;
        if (sceneName == null || !_sceneBuilders.TryGetValue(sceneName, out var build)) return;
        var old = ActiveScene;
        for (var i = old.roots.Count - 1; i >= 0; i--) old.roots[i].DestroyNow();
        _timedDestroys.RemoveAll(t => t.Obj.scene != Persistent);
        _routines.RemoveAll(static r => r.IsDone || r.Owner.destroyed);
        Compact();
        ActiveScene = new Scene(sceneName);
        Build(() => { build(); return 0; });
        SceneLoaded?.Invoke(ActiveScene);
    }

    public static SceneObject Find(string objectName, bool includeInactive)
    {
        var o = FindIn(ActiveScene, objectName, includeInactive);
        return o ?? FindIn(Persistent, objectName, includeInactive);
    }

    private static SceneObject FindIn(Scene s, string objectName, bool includeInactive)
    {
        for (var i = 0; i < s.roots.Count; i++)
        {
            var r = s.roots[i];
            if (!includeInactive && !r.activeSelf) continue;
            if (r.name == objectName && !r.destroyed) return r;
            var hit = FindBelow(r.transform, objectName, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject FindBelow(Transform t, string objectName, bool includeInactive)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i).gameObject;
            if (!includeInactive && !c.activeSelf) continue;
            if (c.name == objectName && !c.destroyed) return c;
            var hit = FindBelow(c.transform, objectName, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first shown object with the tag, in scene order (objects without behaviours count too).</summary>
    public static SceneObject FindWithTag(string tagName)
    {
        return TagIn(ActiveScene, tagName) ?? TagIn(Persistent, tagName);
    }

    private static SceneObject TagIn(Scene s, string tagName)
    {
        for (var i = 0; i < s.roots.Count; i++)
        {
            var hit = TagBelow(s.roots[i], tagName);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject TagBelow(SceneObject o, string tagName)
    {
        if (!o.activeSelf || o.destroyed) return null;
        if (o.tag == tagName) return o;
        for (var i = 0; i < o.transform.childCount; i++)
        {
            var hit = TagBelow(o.transform.GetChild(i).gameObject, tagName);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first live behaviour of a type, shown or hidden.</summary>
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.destroyed || b is not T t) continue;
            if (!includeInactive && !b.gameObject.activeInHierarchy) continue;
            return t;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.destroyed || b is not T t) continue;
            if (!includeInactive && !b.gameObject.activeInHierarchy) continue;
            list.Add(t);
        }
        return list;
    }

    /// <summary>Forgets every object, routine and scene (tests).</summary>
    public static void Reset()
    {
        for (var i = ActiveScene.roots.Count - 1; i >= 0; i--) ActiveScene.roots[i].DestroyNow();
        for (var i = Persistent.roots.Count - 1; i >= 0; i--) Persistent.roots[i].DestroyNow();
        _behaviours.Clear();
        _updaters.Clear();
        _lateUpdaters.Clear();
        _startQueue.Clear();
        _routines.Clear();
        _destroyQueue.Clear();
        _timedDestroys.Clear();
        _pendingInit.Clear();
        _pendingScene = null;
        _building = 0;
        ErrorCount = 0;
        ActiveScene = new Scene("Untitled");
        Persistent = new Scene("DontDestroyOnLoad");
        Triggers.Reset();
        PointerDispatch.Reset();
        Animator.ResetAll();
        SceneLoaded = null;
    }

    public static void ClearSceneRegistry() => _sceneBuilders.Clear();
}
