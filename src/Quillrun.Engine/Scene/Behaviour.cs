using System.Collections;
using System.Reflection;
using Quillrun.Engine.Physics;

namespace Quillrun.Engine.Scene;

/// <summary>
/// A component on a scene object. The engine calls its moments in this order: created
/// (<see cref="Awake"/>, when the object is first shown) → enabled → first-frame step
/// (<see cref="Start"/>, at the start of the next frame) → every frame → after every frame;
/// disabled when hidden (its routines stop), destroyed when removed.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool destroyed;
    internal bool queuedForStart;
    internal readonly List<Routine> routines = new();
    // Most behaviours (renderers, colliders, interface elements) have no frame step: the frame
    // loops only visit those whose type gives one, decided once per type.
    internal readonly bool hasUpdate;
    internal readonly bool hasLateUpdate;

    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> _stepsByType = new();

    protected Behaviour()
    {
        (hasUpdate, hasLateUpdate) = StepsOf(GetType());
    }

    private static (bool, bool) StepsOf(Type type)
    {
        lock (_stepsByType)
        {
            if (_stepsByType.TryGetValue(type, out var known)) return known;
            var steps = (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate)));
            _stepsByType[type] = steps;
            return steps;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }

    public SceneObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject != null) EnabledFlagChanged();
            if (destroyed || gameObject == null || !awoken) return;
            if (value && gameObject.activeInHierarchy && !enableCalled) SafeRun(Moment.Enable);
            else if (!value && enableCalled) SafeRun(Moment.Disable);
        }
    }

    public bool isActiveAndEnabled => _enabled && enableCalled && !destroyed;

    /// <summary>The enabled flag changed (interface elements tell the layout).</summary>
    private protected virtual void EnabledFlagChanged() { }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>The player tapped a collider on this object (a press and release without a drag).</summary>
    protected internal virtual void OnTapped() { }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public Routine StartRoutine(IEnumerator body)
    {
        if (body == null || destroyed || !isActiveAndEnabled && !(awoken && gameObject.activeInHierarchy))
            return null;
        var r = new Routine(this, body);
        routines.Add(r);
        World.AddRoutine(r);
        return r;
    }

    public void StopRoutine(Routine r)
    {
        if (r == null) return;
        r.Stop();
        routines.Remove(r);
    }

    public void StopAllRoutines()
    {
        for (var i = 0; i < routines.Count; i++) routines[i].Stop();
        routines.Clear();
    }

    internal void Initialize()
    {
        if (destroyed || gameObject.destroyed || !gameObject.activeInHierarchy) return;
        HandleBecameActive();
    }

    internal void HandleBecameActive()
    {
        // An earlier behaviour's Awake or OnEnable may have hidden the object again.
        if (destroyed || !gameObject.activeInHierarchy) return;
        if (!awoken)
        {
            awoken = true;
            SafeRun(Moment.Awake);
            if (destroyed || !gameObject.activeInHierarchy) return;
        }
        if (_enabled && !enableCalled) SafeRun(Moment.Enable);
    }

    internal void HandleBecameInactive()
    {
        if (enableCalled) SafeRun(Moment.Disable);
    }

    internal void HandleDestroyed()
    {
        if (destroyed) return;
        if (awoken) SafeRun(Moment.Destroy);
        destroyed = true;
        World.HierarchyChanged();
        StopAllRoutines();
    }

    private enum Moment { Awake, Enable, Disable, Destroy }

    // As World.Safe, without a delegate per call: objects are shown and hidden during play.
    private void SafeRun(Moment moment)
    {
        try
        {
            switch (moment)
            {
                case Moment.Awake: Awake(); break;
                case Moment.Enable: DoEnable(); break;
                case Moment.Disable: DoDisable(); break;
                case Moment.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            World.LogError(this, e);
            if (World.ThrowOnError) throw;
        }
    }

    private void DoEnable()
    {
        enableCalled = true;
        OnEnable();
        if (!started && !queuedForStart) World.QueueStart(this);
    }

    private void DoDisable()
    {
        enableCalled = false;
        StopAllRoutines();
        OnDisable();
    }

    internal void RunStart() { started = true; Start(); }
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
}
