using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Rendering;

public enum Shape { Box, Cylinder, Sphere, Plane, Cone, Capsule }

/// <summary>
/// Draws its object as a lit solid shape of unit size, scaled by the transform (a box of
/// scale (2, 1, 1) is 2 × 1 × 1). The colour comes from the material when one is set.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Shape shape { get; set; } = Shape.Box;
    public Material material { get; set; }
    public Color color { get; set; } = Color.white;
    public bool visible { get; set; } = true;

    public Color drawColor => material != null ? material.color : color;
}
