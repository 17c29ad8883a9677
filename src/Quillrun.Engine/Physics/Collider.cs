using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Physics;

/// <summary>A trigger or tap volume on a scene object. Overlaps are reported to both objects once per frame.</summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;
    public Vector3 center { get => _center; set { if (_center != value) { _center = value; shapeVersion++; } } }
    private bool _isTrigger = true;
    public bool isTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; shapeVersion++; } } }
    /// <summary>Taps hit this collider (some zones are triggers only).</summary>
    public bool tappable { get; set; } = true;
    /// <summary>Among the colliders under a tap, the highest priority takes it (a small moving thing over a big one).</summary>
    public int tapPriority { get; set; }

    internal Vector3 lastPosition;
    internal bool hasLast;
    internal int slot = -1;
    internal bool registered;

    // Measured once per trigger step, so a frame's pair tests do not walk the parent chain each time.
    internal Vector3 stepCenter;
    internal Vector3 stepLast;
    internal float stepMove;
    internal float stepBound;
    internal float stepSize;
    // Neither moved nor changed shape since the last step: against another such collider the
    // overlap is what it was, with nothing to report.
    internal bool stepStill;
    // Overlapping pairs this collider is in, after the latest step / the one before (0 means no pair to look up).
    internal int overlaps;
    internal int previousOverlaps;

    // Grows when the collider's own size, centre or trigger flag changes; with the transform's world version it
    // tells whether the shape measured at the last step still holds.
    internal int shapeVersion;
    private bool _shapeMeasured;
    private int _measuredWorldVersion;
    private int _measuredShapeVersion;

    internal void CacheForStep()
    {
        var t = transform;
        var unchanged = _shapeMeasured && _measuredWorldVersion == t.worldVersion && _measuredShapeVersion == shapeVersion;
        if (!unchanged)
        {
            MeasureShape(t.localToWorldMatrix);
            _shapeMeasured = true;
            _measuredWorldVersion = t.worldVersion;
            _measuredShapeVersion = shapeVersion;
        }
        stepLast = hasLast ? lastPosition : stepCenter;
        stepMove = Vector3.Distance(stepCenter, stepLast);
        stepStill = unchanged && hasLast;
        // The ball that holds the whole of this frame's sweep, made a hair wider than the exact sum
        // (its sums run in another order): the pair test below it only ever skips pairs that cannot touch.
        stepMid = (stepCenter + stepLast) * 0.5f;
        stepReach = (stepBound + stepMove * 0.5f) * 1.0001f + 1e-5f;
    }

    // Centre and radius of the ball around this frame's sweep (see CacheForStep).
    internal Vector3 stepMid;
    internal float stepReach;

    /// <summary>Measures the shape in the world from the transform's matrix (stepCenter and the sizes).</summary>
    private protected abstract void MeasureShape(Matrix4x4 localToWorld);

    public Vector3 worldCenter => Vector3.Transform(center, transform.localToWorldMatrix);

    /// <summary>Rough radius in world units (for sweeping).</summary>
    public abstract float size { get; }

    internal abstract bool Overlaps(Collider other, Vector3 myOffset, Vector3 otherOffset);
    public abstract bool Raycast(Ray ray, out float distance);

    protected override void OnEnable() => Triggers.Add(this);
    protected override void OnDisable() => Triggers.Remove(this);
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    public float radius { get => _radius; set { if (_radius != value) { _radius = value; shapeVersion++; } } }

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override float size => worldRadius;

    internal float stepRadius;

    private protected override void MeasureShape(Matrix4x4 localToWorld)
    {
        stepCenter = Vector3.Transform(center, localToWorld);
        stepRadius = worldRadius;
        stepBound = stepRadius;
        stepSize = stepRadius;
    }

    // Uses the values cached by CacheForStep (only the trigger step calls it).
    internal override bool Overlaps(Collider other, Vector3 myOffset, Vector3 otherOffset)
    {
        var c = stepCenter + myOffset;
        if (other is SphereCollider s)
        {
            var r = stepRadius + s.stepRadius;
            return Vector3.DistanceSquared(c, s.stepCenter + otherOffset) <= r * r;
        }
        return ((BoxCollider)other).ContainsSphereCached(c - otherOffset, stepRadius);
    }

    public override bool Raycast(Ray ray, out float distance)
    {
        var oc = ray.origin - worldCenter;
        var r = worldRadius;
        var b = Vector3.Dot(oc, ray.direction);
        var c = oc.LengthSquared() - r * r;
        var disc = b * b - c;
        distance = 0f;
        if (disc < 0f) return false;
        var sq = MathF.Sqrt(disc);
        var t = -b - sq;
        if (t < 0f) t = -b + sq;
        if (t < 0f) return false;
        distance = t;
        return true;
    }
}

public sealed class BoxCollider : Collider
{
    private Vector3 _boxSize = Vector3.One;
    public Vector3 boxSize { get => _boxSize; set { if (_boxSize != value) { _boxSize = value; shapeVersion++; } } }

    public override float size
    {
        get
        {
            var e = boxSize * Vector3.Abs(transform.lossyScale);
            return MathF.Min(e.X, MathF.Min(e.Y, e.Z)) * 0.5f;
        }
    }

    private Matrix4x4 WorldToLocal()
    {
        Matrix4x4.Invert(transform.localToWorldMatrix, out var inv);
        return inv;
    }

    private Matrix4x4 _stepInverse;
    private Vector3 _stepScale;
    private Vector3 _stepMin;
    private Vector3 _stepMax;

    private protected override void MeasureShape(Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out _stepInverse);
        _stepScale = Vector3.Abs(transform.lossyScale);
        (_stepMin, _stepMax) = BoundsOf(m, Vector3.Zero);
        stepCenter = Vector3.Transform(center, m);
        stepBound = (boxSize * _stepScale).Length() * 0.5f;
        var e = boxSize * _stepScale;
        stepSize = MathF.Min(e.X, MathF.Min(e.Y, e.Z)) * 0.5f;
    }

    internal bool ContainsSphereCached(Vector3 worldPoint, float worldRadius)
    {
        var local = Vector3.Transform(worldPoint, _stepInverse) - center;
        var half = boxSize * 0.5f;
        var gap = (local - Vector3.Clamp(local, -half, half)) * _stepScale;
        return gap.LengthSquared() <= worldRadius * worldRadius;
    }

    internal override bool Overlaps(Collider other, Vector3 myOffset, Vector3 otherOffset)
    {
        if (other is SphereCollider s) return ContainsSphereCached(s.stepCenter + otherOffset - myOffset, s.stepRadius);
        var o = (BoxCollider)other;
        Vector3 aMin = _stepMin + myOffset, aMax = _stepMax + myOffset;
        Vector3 bMin = o._stepMin + otherOffset, bMax = o._stepMax + otherOffset;
        return aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y &&
               aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
    }

    internal (Vector3 min, Vector3 max) WorldBounds(Vector3 offset) => BoundsOf(transform.localToWorldMatrix, offset);

    private (Vector3 min, Vector3 max) BoundsOf(Matrix4x4 m, Vector3 offset)
    {
        var half = boxSize * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var w = Vector3.Transform(corner, m) + offset;
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        var inv = WorldToLocal();
        var o = Vector3.Transform(ray.origin, inv) - center;
        var d = Vector3.TransformNormal(ray.direction, inv);
        var half = boxSize * 0.5f;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ha = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        if (tmax < 0f) return false;
        var tl = tmin >= 0f ? tmin : tmax;
        // Local parameter equals world parameter because d is the transformed world direction.
        distance = tl;
        return true;
    }
}
