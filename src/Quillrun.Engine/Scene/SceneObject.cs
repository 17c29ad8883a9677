using System.Numerics;

namespace Quillrun.Engine.Scene;

/// <summary>
/// One object of the scene graph: a name, a tag, shown/hidden state, a transform with ordered
/// children, and behaviours. Created objects join the scene being loaded or the active scene.
/// </summary>
public sealed class SceneObject
{
    private static int _nextId;
    private readonly List<Behaviour> _behaviours = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "Object", Transform parent = null)
    {
        this.name = name;
        id = ++_nextId;
        transform = new Transform(this);
        scene = World.SceneForNewObjects;
        if (parent != null) transform.SetParent(parent, false);
        else scene?.AddRoot(this);
    }

    public int id { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public Scene scene { get; internal set; }
    public bool destroyed { get; private set; }
    public IReadOnlyList<Behaviour> behaviours => _behaviours;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject._activeSelf || t.gameObject.destroyed) return false;
            return true;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var was = activeInHierarchy;
        _activeSelf = value;
        Ui.UiLayout.MarkChangedAbove(this);
        PropagateActiveChange(was);
    }

    internal void PropagateActiveChange(bool wasActiveInHierarchy)
    {
        var now = activeInHierarchy;
        if (now == wasActiveInHierarchy) return;
        NotifySubtree(now);
    }

    // The object whose state changed is always told (it may just have hidden itself);
    // below it, children hidden by their own flag were not affected.
    private void NotifySubtree(bool nowActive)
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (nowActive) b.HandleBecameActive();
            else b.HandleBecameInactive();
        }
        var kids = transform.ChildList;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            if (child._activeSelf && !child.destroyed) child.NotifySubtree(nowActive);
        }
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var b = new T();
        Attach(b);
        return b;
    }

    public Behaviour AddComponent(Behaviour b)
    {
        Attach(b);
        return b;
    }

    private void Attach(Behaviour b)
    {
        if (b.gameObject != null) throw new InvalidOperationException("Behaviour already attached.");
        b.gameObject = this;
        _behaviours.Add(b);
        World.HierarchyChanged();
        World.Register(b);
    }

    internal void RemoveBehaviour(Behaviour b)
    {
        _behaviours.Remove(b);
        World.HierarchyChanged();
    }

    // The interface layout asks every frame which element this object shows.
    internal Ui.UiElement cachedElement;
    internal long cachedElementVersion = -1;

    public T GetComponent<T>() where T : class
    {
        for (var i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i] is T t && !_behaviours[i].destroyed) return t;
        return null;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.ChildList;
        for (var i = 0; i < kids.Count; i++)
        {
            var c = kids[i].gameObject;
            if (!includeInactive && !c._activeSelf) continue;
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        for (var i = 0; i < _behaviours.Count; i++)
            if (_behaviours[i] is T t && !_behaviours[i].destroyed) list.Add(t);
        var kids = transform.ChildList;
        for (var i = 0; i < kids.Count; i++) kids[i].gameObject.Collect(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Marks the object for removal at the end of the frame.</summary>
    public static void Destroy(SceneObject obj)
    {
        if (obj == null || obj.destroyed) return;
        World.QueueDestroy(obj);
    }

    /// <summary>Removes the object after the given seconds of scaled game time.</summary>
    public static void Destroy(SceneObject obj, float seconds)
    {
        if (obj == null) return;
        if (seconds <= 0f) { Destroy(obj); return; }
        World.QueueTimedDestroy(obj, seconds);
    }

    /// <summary>Set while the object is being torn down (its last OnDisable / OnDestroy calls run).</summary>
    internal bool destroying { get; private set; }

    internal void DestroyNow()
    {
        if (destroyed) return;
        destroying = true;
        var wasActive = activeInHierarchy;
        var kids = transform.ChildList;
        for (var i = kids.Count - 1; i >= 0; i--) kids[i].gameObject.DestroyNow();
        if (wasActive)
            for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].HandleBecameInactive();
        for (var i = 0; i < _behaviours.Count; i++) _behaviours[i].HandleDestroyed();
        destroyed = true;
        if (transform.parent == null) scene?.RemoveRoot(this);
        transform.DetachForDestroy();
    }

    /// <summary>Keeps the object (a root) alive when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj == null) return;
        var root = obj;
        while (root.transform.parent != null) root = root.transform.parent.gameObject;
        World.MakePersistent(root);
    }

    /// <summary>Creates an object from a registered template at a world position and rotation.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform parent = null)
    {
        if (template == null) return null;
        return World.Instantiate(template, position, rotation, parent);
    }

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject Find(string objectName) => World.Find(objectName, includeInactive: false);

    /// <summary>Finds an object by name, shown or hidden.</summary>
    public static SceneObject FindIncludingInactive(string objectName) => World.Find(objectName, includeInactive: true);

    public static SceneObject FindWithTag(string tagName) => World.FindWithTag(tagName);

    public override string ToString() => name;
}
