using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>
/// Keeps a wagon on the rails behind the locomotive: after the path animation has moved the
/// train, the wagon is put on the same loop a fixed distance back, so it bends round the curves
/// and stays coupled at any speed (boosts and a sped-up clock included).
/// </summary>
public class VagonTakip : Behaviour
{
    /// <summary>Distance along the track between the locomotive and this wagon, in world units.</summary>
    public float gap = 0.6f;

    private TrainController _train;

    protected override void LateUpdate()
    {
        _train ??= GetComponentInParent<TrainController>();
        var anim = _train?._TrainControlAnim;
        if (anim?.GetCurrentClip(0) is not PathClip path || path.pathLength <= 0f) return;
        var t = anim.GetNormalizedTime(0) - gap / path.pathLength;
        var p = path.PointAt(t, out var dir);
        var trainParent = _train.transform.parent;
        if (trainParent != null)
        {
            p = Vector3.Transform(p, trainParent.localToWorldMatrix);
            dir = Vector3.TransformNormal(dir, trainParent.localToWorldMatrix);
        }
        transform.position = p;
        if (dir.LengthSquared() > 1e-8f)
            transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(dir.X, dir.Z), 0f, 0f);
    }
}
