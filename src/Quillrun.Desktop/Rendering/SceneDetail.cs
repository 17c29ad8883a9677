using System.Numerics;

namespace Quillrun.Desktop.Rendering;

/// <summary>How finely a round shape (sphere, cylinder, cone, capsule) is cut into triangles.</summary>
public enum ShapeDetail { Tiny, Coarse, Fine, Full }

/// <summary>Which rule a quality level follows for its round shapes: full detail (high), by size on screen (medium, low).</summary>
public enum DetailRule { Full, Medium, Low }

/// <summary>
/// Round shapes cut by how big they stand on the screen. A circle of radius r pixels drawn as n
/// straight pieces strays from its round edge by r (1 − cos π/n); under half a pixel the two
/// outlines cover the same pixels. So a small prop is cut as finely as its size needs: at
/// medium, up to 10 pixels across its radius the low level's shapes, up to 24 a finer cut, and the
/// full cut beyond; at low (flat colours), the props up to 3.5 pixels take the tiniest cut, the rest
/// its usual coarse one. High keeps the full cut everywhere, and a view that is not the main
/// camera's (a panel's picture) its level's largest.
/// </summary>
public static class SceneDetail
{
    public const float MediumCoarseUpTo = 10f, MediumFineUpTo = 24f, LowTinyUpTo = 3.5f;

    /// <summary>
    /// The cuts of each detail: the sphere's rings and slices, the cylinder's and cone's slices, the
    /// capsule's body slices and its end caps' rings and slices.
    /// </summary>
    public static (int Rings, int Slices, int Round, int Body, int CapRings, int CapSlices) Cuts(ShapeDetail d) => d switch
    {
        ShapeDetail.Tiny => (5, 6, 6, 6, 3, 6),
        ShapeDetail.Coarse => (7, 10, 10, 8, 4, 8),
        ShapeDetail.Fine => (12, 16, 16, 14, 6, 14),
        _ => (18, 24, 28, 20, 10, 20),
    };

    /// <summary>The detail a shape of <paramref name="radiusPixels"/> takes under a rule (a negative radius: its size is not known).</summary>
    public static ShapeDetail For(DetailRule rule, float radiusPixels) => rule switch
    {
        DetailRule.Full => ShapeDetail.Full,
        DetailRule.Low => radiusPixels >= 0 && radiusPixels <= LowTinyUpTo ? ShapeDetail.Tiny : ShapeDetail.Coarse,
        _ => radiusPixels < 0 ? ShapeDetail.Full
            : radiusPixels <= MediumCoarseUpTo ? ShapeDetail.Coarse
            : radiusPixels <= MediumFineUpTo ? ShapeDetail.Fine
            : ShapeDetail.Full,
    };

    /// <summary>Half a unit shape's largest side in world units under its world matrix (row vectors), in pixels.</summary>
    public static float RadiusPixels(in Matrix4x4 world, float pixelsPerUnit)
    {
        var sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return 0.5f * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz))) * pixelsPerUnit;
    }
}
