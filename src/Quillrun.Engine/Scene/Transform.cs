using System.Numerics;

namespace Quillrun.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered
/// children. Child order is part of the contract: the game addresses objects by child index.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World values are cached until this transform or an ancestor changes. A change marks the
    // whole subtree stale; a stale transform's descendants are always stale too (a cache is only
    // filled after the parent's same cache, roots included), so marking stops at the first one
    // already stale. Each cache holds exactly what the uncached chain of products would give.
    private const int MatrixCached = 1, RotationCached = 2, ScaleCached = 4;
    private int _cached;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;

    internal Transform(SceneObject owner) { gameObject = owner; }

    public SceneObject gameObject { get; }
    public Transform parent { get; private set; }
    public int childCount => _children.Count;
    public string name => gameObject.name;

    public Transform GetChild(int index) => _children[index];
    public int GetSiblingIndex() => parent == null ? 0 : parent._children.IndexOf(this);

    // Setting the very value a transform already has (bit for bit) changes nothing, so its subtree
    // keeps its world values.
    public Vector3 localPosition { get => _localPosition; set { if (!Same(_localPosition, value)) { _localPosition = value; localVersion++; Changed(); } } }
    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (!Same(_localRotation, q)) { _localRotation = q; localVersion++; Changed(); }
        }
    }
    public Vector3 localScale { get => _localScale; set { if (!Same(_localScale, value)) { _localScale = value; localVersion++; Changed(); } } }

    /// <summary>
    /// Grows each time the local position, rotation or scale takes a new value: equal numbers mean
    /// nobody has moved, turned or sized this transform itself since (an animator holding a pose reads it).
    /// </summary>
    internal int localVersion;

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    /// <summary>
    /// Grows when the world values of this transform may have changed since they were last read
    /// (it moved, or an ancestor did). Equal numbers mean the world matrix read then still holds.
    /// </summary>
    internal int worldVersion;

    private void Changed()
    {
        if (_cached == 0) return;
        _cached = 0;
        worldVersion++;
        for (var i = 0; i < _children.Count; i++) _children[i].Changed();
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if ((_cached & MatrixCached) != 0) return _worldMatrix;
            var m = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
            _worldMatrix = parent == null ? m : m * parent.localToWorldMatrix;
            _cached |= MatrixCached;
            return _worldMatrix;
        }
    }

    public Vector3 position
    {
        get => parent == null ? _localPosition : Vector3.Transform(_localPosition, parent.localToWorldMatrix);
        set
        {
            if (parent == null) { localPosition = value; return; }
            Matrix4x4.Invert(parent.localToWorldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get
        {
            if ((_cached & RotationCached) != 0) return _worldRotation;
            _worldRotation = parent == null ? _localRotation : Quaternion.Normalize(parent.rotation * _localRotation);
            _cached |= RotationCached;
            return _worldRotation;
        }
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>World scale, ignoring rotation skew (enough for drawing boxes and spheres).</summary>
    public Vector3 lossyScale
    {
        get
        {
            if ((_cached & ScaleCached) != 0) return _worldScale;
            _worldScale = parent == null ? _localScale : _localScale * parent.lossyScale;
            _cached |= ScaleCached;
            return _worldScale;
        }
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    /// <summary>The object's own +Z axis.</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = position;
        var worldRot = rotation;
        var wasActive = gameObject.activeInHierarchy;
        if (parent != null) parent._children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        parent = newParent;
        Changed();
        World.HierarchyChanged();
        if (newParent != null)
        {
            newParent._children.Add(this);
            SetSceneRecursive(newParent.gameObject.scene);
        }
        else gameObject.scene?.AddRoot(gameObject);
        if (worldPositionStays) { position = worldPos; rotation = worldRot; }
        gameObject.PropagateActiveChange(wasActive);
    }

    // A moved subtree belongs wholly to its new parent's scene (kept or not on the next load).
    private void SetSceneRecursive(Scene s)
    {
        gameObject.scene = s;
        for (var i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(s);
    }

    internal void DetachForDestroy()
    {
        if (parent != null) parent._children.Remove(this);
        parent = null;
        Changed();
        World.HierarchyChanged();
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            for (var i = 0; i < t._children.Count; i++)
                if (t._children[i].gameObject.name == part) { next = t._children[i]; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search for a descendant with the name.</summary>
    public Transform FindDeep(string objectName)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.gameObject.name == objectName) return c;
            var d = c.FindDeep(objectName);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent) if (p == other) return true;
        return false;
    }

    /// <summary>Turns the object so that its -Z axis points at the target (the camera's view direction).</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        // Looking straight along the up axis (a top-down camera) leaves no roll to take from it:
        // keep the object's current up instead, or world +Z / -Z, so the result is never NaN.
        var n = Vector3.Normalize(dir);
        if (worldUp.LengthSquared() < 1e-12f || MathF.Abs(Vector3.Dot(n, Vector3.Normalize(worldUp))) > 0.9999f)
        {
            worldUp = up;
            if (MathF.Abs(Vector3.Dot(n, worldUp)) > 0.9999f) worldUp = n.Y < 0 ? Vector3.UnitZ : -Vector3.UnitZ;
        }
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, dir, worldUp);
        Matrix4x4.Invert(view, out var world);
        rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    internal List<Transform> ChildList => _children;
}
