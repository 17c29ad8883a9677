using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// A plain zeppelin that drifts once across the sky over the line and goes away: what the
/// "Zeplin" template makes until the zeppelin with its route and reward is in the game.
/// </summary>
public class ZeplinStandIn : Behaviour
{
    public Vector3 from = new(-45f, 14f, -8f);
    public Vector3 to = new(45f, 14f, -8f);
    public float flightSeconds = 24f;

    private float _t;

    protected override void Awake() => transform.localPosition = from;

    protected override void Update()
    {
        _t += Time.deltaTime;
        var k = flightSeconds > 0 ? _t / flightSeconds : 1f;
        // A slow bob so it reads as floating rather than sliding.
        var bob = new Vector3(0, MathF.Sin(_t * 1.3f) * 0.4f, 0);
        transform.localPosition = Vector3.Lerp(from, to, MathF.Min(1f, k)) + bob;
        if (k >= 1f) SceneObject.Destroy(gameObject);
    }
}
