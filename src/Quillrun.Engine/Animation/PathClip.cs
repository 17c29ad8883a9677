using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Animation;

/// <summary>
/// Moves an object along a path of points at even speed, turning it to face along the path.
/// A closed path runs back to its first point (a loop); an open one ends at its last.
/// </summary>
public sealed class PathClip : AnimationClip
{
    private readonly Vector3[] _points;
    private readonly float[] _cumulative;

    public PathClip(string name, IReadOnlyList<Vector3> points, float length, bool closed, bool loop = true, bool faceAlong = true)
        : base(name, length, loop)
    {
        if (points == null || points.Count < 2) throw new ArgumentException("A path needs two points or more.");
        closed_ = closed;
        this.faceAlong = faceAlong;
        var n = closed ? points.Count + 1 : points.Count;
        _points = new Vector3[n];
        for (var i = 0; i < points.Count; i++) _points[i] = points[i];
        if (closed) _points[n - 1] = points[0];
        _cumulative = new float[n];
        for (var i = 1; i < n; i++) _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private readonly bool closed_;
    public bool closed => closed_;
    public bool faceAlong { get; }
    public float pathLength => _cumulative[^1];
    public IReadOnlyList<Vector3> points => _points;

    /// <summary>The point at a fraction (0..1) of the path's length.</summary>
    public Vector3 PointAt(float normalizedTime, out Vector3 direction)
    {
        var t = normalizedTime;
        // A looping open route starts over from its first point each time round.
        if (closed_ || loop) t -= MathF.Floor(t);
        else t = Math.Clamp(t, 0f, 1f);
        if (!closed_ && loop && t == 0f && normalizedTime > 0f) t = 1f;
        var d = t * pathLength;
        // A moving object stays on a segment for many frames, then goes on to the next: those two
        // are looked at first. Strictly inside one, it is the segment the search would find.
        var i = _lastSegment;
        if (!Inside(i, d) && !Inside(++i, d))
        {
            i = Array.BinarySearch(_cumulative, d);
            if (i < 0) i = ~i;
            if (i <= 0) i = 1;
            if (i >= _cumulative.Length) i = _cumulative.Length - 1;
        }
        _lastSegment = i;
        var seg = _cumulative[i] - _cumulative[i - 1];
        var f = seg > 1e-6f ? (d - _cumulative[i - 1]) / seg : 0f;
        direction = _points[i] - _points[i - 1];
        return Vector3.Lerp(_points[i - 1], _points[i], f);
    }

    // The segment the last point was found on (a hint; any value works).
    private int _lastSegment = 1;

    private bool Inside(int segment, float d) =>
        segment >= 1 && segment < _cumulative.Length && _cumulative[segment - 1] < d && d < _cumulative[segment];

    public override bool PosesOwnTransformOnly => true;

    public override void Sample(SceneObject target, float normalizedTime)
    {
        var p = PointAt(normalizedTime, out var dir);
        var tr = target.transform;
        tr.localPosition = p;
        if (faceAlong && dir.LengthSquared() > 1e-8f)
        {
            // +Z of the object points along the path, level with the ground.
            var yaw = MathF.Atan2(dir.X, dir.Z);
            tr.localRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
        }
    }
}
