using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>
/// Lights an idle bus up while the pointer rests on it (its tap area, which follows it round its
/// route): the bus a tap would send stands out from the roofs and the prompt around it.
/// </summary>
public class BusHover : Behaviour
{
    /// <summary>How far towards white the lit bus's parts go.</summary>
    public const float Light = 0.4f;
    /// <summary>How much larger the lit bus shows.</summary>
    public const float Grow = 1.12f;

    public RingAraci _bus;
    public Collider _hit;
    public MeshRenderer[] _parts = Array.Empty<MeshRenderer>();

    private Color[] _colors;
    private Material[] _materials;
    private bool _lit;

    /// <summary>The bus shows lit now.</summary>
    public bool Lit => _lit;

    protected override void Update()
    {
        bool lit = _bus != null && _bus.Manager == 0 && _hit != null && PointerDispatch.HoveredCollider == _hit;
        if (lit == _lit) return;
        _lit = lit;
        // Each part's own colour is lit, never a material other objects share.
        if (lit)
        {
            _colors = Array.ConvertAll(_parts, p => p.color);
            _materials = Array.ConvertAll(_parts, p => p.material);
        }
        for (int i = 0; i < _parts.Length; i++)
        {
            var p = _parts[i];
            if (lit)
            {
                p.color = Color.Lerp(p.drawColor, Color.white, Light);
                p.material = null;
            }
            else
            {
                p.color = _colors[i];
                p.material = _materials[i];
            }
        }
        if (_bus != null) _bus.transform.localScale = new System.Numerics.Vector3(lit ? Grow : 1f);
    }
}
