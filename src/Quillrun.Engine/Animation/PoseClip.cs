/*
 * Finds the two keys around the clip's time and blends them, setting the scale outright but adding
 * the offset to a base position remembered for each object.
 */
using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Animation;

/// <summary>A clip that eases scale and local offset between keys (pop-ups, bobbing, pulses).</summary>
public sealed class PoseClip : AnimationClip
{
    private readonly (float T, Vector3 Scale, Vector3 Offset)[] _keys;
    private readonly Dictionary<SceneObject, Vector3> _basePositions = new();

    public PoseClip(string name, float length, bool loop, params (float T, Vector3 Scale, Vector3 Offset)[] keys)
        : base(name, length, loop)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("A pose clip needs keys.");
        _keys = keys;
    }

    public override bool PosesOwnTransformOnly => true;

    public override void Sample(SceneObject target, float normalizedTime)
    {
        var t = loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        // The base is taken at the object's first sample only: read afresh each frame, it would
        // already hold the last offset and the object would drift.
        if (!_basePositions.TryGetValue(target, out var basePos))
        {
            basePos = target.transform.localPosition;
            _basePositions[target] = basePos;
        }
        // With one key the search below never runs: both ends are that key and f is 0.
        var a = _keys[0];
        var b = _keys[^1];
        for (var i = 0; i < _keys.Length - 1; i++)
        {
            if (t >= _keys[i].T && t <= _keys[i + 1].T) { a = _keys[i]; b = _keys[i + 1]; break; }
        }
        var span = b.T - a.T;
        var f = span > 1e-6f ? (t - a.T) / span : 0f;
        // Slows the blend near both keys: 0.25 becomes 0.0625 × 2.5 = 0.156, while 0.5 stays 0.5.
        f = f * f * (3 - 2 * f);
        target.transform.localScale = Vector3.Lerp(a.Scale, b.Scale, f);
        target.transform.localPosition = basePos + Vector3.Lerp(a.Offset, b.Offset, f);
    }
}
