using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// The tap effect: a small bright puff that swells and fades where the player tapped, sized
/// to the camera's view so it looks the same at every zoom, then removes itself.
/// </summary>
public class FollowEffectPulse : Behaviour
{
    public float lifeSeconds = 0.35f;
    /// <summary>Largest size as a share of the visible height.</summary>
    public float viewShare = 0.035f;

    private float _age;
    private MeshRenderer _renderer;
    private Color _baseColor;

    protected override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer != null) _baseColor = _renderer.color;
        Apply(0f);
    }

    protected override void Update()
    {
        // Real time: a sped-up game must not make the puff flicker away.
        _age += Time.unscaledDeltaTime;
        var k = lifeSeconds > 0 ? _age / lifeSeconds : 1f;
        Apply(MathF.Min(1f, k));
        if (k >= 1f) SceneObject.Destroy(gameObject);
    }

    private void Apply(float k)
    {
        var cam = Camera.main;
        var viewHeight = cam != null && cam.orthographic ? cam.orthographicSize * 2f : 10f;
        var size = viewHeight * viewShare * (0.4f + 0.6f * MathF.Sin(k * MathF.PI * 0.5f));
        transform.localScale = new Vector3(size, size, size);
        if (_renderer != null) _renderer.color = _baseColor.WithAlpha(_baseColor.a * (1f - k));
    }
}
