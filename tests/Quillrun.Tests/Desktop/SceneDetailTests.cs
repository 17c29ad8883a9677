using System.Numerics;
using Quillrun.Desktop.Rendering;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// Round shapes with fewer triangles for the same picture: a cylinder's side in one band instead of
/// the library's several, and small props cut coarser at low and medium.
/// </summary>
public sealed class SceneDetailTests
{
    /// <summary>
    /// A cylinder of radius 0.5 from y = 0 to 1 listed corner by corner as the graphics library
    /// lists its own: the side in <paramref name="bands"/> bands (the seam's corners repeated at
    /// angle 0 and a full turn), wound outwards, and two end fans facing up and down.
    /// </summary>
    private static UnitPart Cylinder(int slices, int bands)
    {
        var pos = new List<float>();
        var nrm = new List<float>();
        void Corner(Vector3 p, Vector3 n) { pos.AddRange(new[] { p.X, p.Y, p.Z }); nrm.AddRange(new[] { n.X, n.Y, n.Z }); }
        Vector3 Round(int i, float y) => new(0.5f * MathF.Cos(MathF.Tau * i / slices), y, 0.5f * MathF.Sin(MathF.Tau * i / slices));
        Vector3 Out(int i) => new(MathF.Cos(MathF.Tau * i / slices), 0, MathF.Sin(MathF.Tau * i / slices));
        for (var i = 0; i < slices; i++)
            for (var b = 0; b < bands; b++)
            {
                float y0 = b / (float)bands, y1 = (b + 1) / (float)bands;
                // Outward winding: (i, y0), (i, y1), (i+1, y1) turns against increasing angle seen from outside.
                Corner(Round(i, y0), Out(i)); Corner(Round(i, y1), Out(i)); Corner(Round(i + 1, y1), Out(i + 1));
                Corner(Round(i, y0), Out(i)); Corner(Round(i + 1, y1), Out(i + 1)); Corner(Round(i + 1, y0), Out(i + 1));
            }
        for (var i = 0; i < slices; i++)
        {
            Corner(new Vector3(0, 1, 0), Vector3.UnitY); Corner(Round(i + 1, 1), Vector3.UnitY); Corner(Round(i, 1), Vector3.UnitY);
            Corner(new Vector3(0, 0, 0), -Vector3.UnitY); Corner(Round(i, 0), -Vector3.UnitY); Corner(Round(i + 1, 0), -Vector3.UnitY);
        }
        return UnitPart.Welded(pos.ToArray(), nrm.ToArray(), default, indexed: false, Matrix4x4.Identity);
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> Triangles(UnitPart p)
    {
        Vector3 P(int v) => new(p.Positions[v * 3], p.Positions[v * 3 + 1], p.Positions[v * 3 + 2]);
        Vector3 N(int v) => new(p.Normals[v * 3], p.Normals[v * 3 + 1], p.Normals[v * 3 + 2]);
        for (var t = 0; t < p.Indices.Length; t += 3)
            yield return (P(p.Indices[t]), P(p.Indices[t + 1]), P(p.Indices[t + 2]), N(p.Indices[t]) + N(p.Indices[t + 1]) + N(p.Indices[t + 2]));
    }

    private static float Area(IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> tris) =>
        tris.Sum(t => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2);

    [Theory]
    [InlineData(6, 8)]
    [InlineData(28, 8)]
    [InlineData(10, 1)]
    public void ACylindersSideInOneBandCoversTheSameSurfaceFacingTheSameWay(int slices, int bands)
    {
        var cut = Cylinder(slices, bands);
        var one = cut.OneBand();
        // The two ends kept, the side two triangles a slice.
        Assert.Equal(2 * slices + 2 * slices, one.Indices.Length / 3);
        var before = Triangles(cut).ToList();
        var after = Triangles(one).ToList();
        static bool IsEnd((Vector3 A, Vector3 B, Vector3 C, Vector3 Normal) t) => MathF.Abs(t.Normal.Y) > 2.9f;
        Assert.Equal(Area(before.Where(t => !IsEnd(t))), Area(after.Where(t => !IsEnd(t))), 4);
        Assert.Equal(Area(before.Where(IsEnd)), Area(after.Where(IsEnd)), 4);
        // Every triangle turns the way its corners' normals face, as the library's own did (the
        // shading turns a normal round on a triangle seen from behind).
        static int Turn((Vector3 A, Vector3 B, Vector3 C, Vector3 Normal) t) => Math.Sign(Vector3.Dot(Vector3.Cross(t.B - t.A, t.C - t.A), t.Normal));
        var way = Turn(before[0]);
        Assert.All(before, t => Assert.Equal(way, Turn(t)));
        Assert.All(after, t => Assert.Equal(way, Turn(t)));
        // Only corners the library made, each with its own normal.
        var corners = new HashSet<(float, float, float, float, float, float)>();
        for (var v = 0; v < cut.VertexCount; v++)
            corners.Add((cut.Positions[v * 3], cut.Positions[v * 3 + 1], cut.Positions[v * 3 + 2], cut.Normals[v * 3], cut.Normals[v * 3 + 1], cut.Normals[v * 3 + 2]));
        for (var v = 0; v < one.VertexCount; v++)
            Assert.Contains((one.Positions[v * 3], one.Positions[v * 3 + 1], one.Positions[v * 3 + 2], one.Normals[v * 3], one.Normals[v * 3 + 1], one.Normals[v * 3 + 2]), corners);
    }

    [Fact]
    public void APartWithNoRoundSideComesBackAsItIs()
    {
        var disc = Cylinder(8, 2);
        var endsOnly = new UnitPart(disc.Positions, disc.Normals, disc.Indices.Skip(8 * 2 * 6).ToArray(), Matrix4x4.Identity);
        Assert.Same(endsOnly, endsOnly.OneBand());
    }

    [Theory]
    // High: full detail whatever the size.
    [InlineData(DetailRule.Full, 1f, ShapeDetail.Full)]
    [InlineData(DetailRule.Full, -1f, ShapeDetail.Full)]
    // Medium: the low level's cut up to 10 pixels of radius, a finer one up to 24, full beyond; full when the size is not known.
    [InlineData(DetailRule.Medium, 3f, ShapeDetail.Coarse)]
    [InlineData(DetailRule.Medium, 10f, ShapeDetail.Coarse)]
    [InlineData(DetailRule.Medium, 10.5f, ShapeDetail.Fine)]
    [InlineData(DetailRule.Medium, 24f, ShapeDetail.Fine)]
    [InlineData(DetailRule.Medium, 25f, ShapeDetail.Full)]
    [InlineData(DetailRule.Medium, -1f, ShapeDetail.Full)]
    // Low: the tiniest cut up to 3.5 pixels, its usual coarse one above, and that one when the size is not known.
    [InlineData(DetailRule.Low, 3.5f, ShapeDetail.Tiny)]
    [InlineData(DetailRule.Low, 4f, ShapeDetail.Coarse)]
    [InlineData(DetailRule.Low, 300f, ShapeDetail.Coarse)]
    [InlineData(DetailRule.Low, -1f, ShapeDetail.Coarse)]
    public void EachRuleCutsAPropBySizeOnScreen(DetailRule rule, float radiusPixels, ShapeDetail expected) =>
        Assert.Equal(expected, SceneDetail.For(rule, radiusPixels));

    [Fact]
    public void EachCutStraysFromTheRoundEdgeByUnderHalfAPixelUpToTheSizeThatTakesIt()
    {
        // A circle of r pixels in n straight pieces strays by r (1 - cos(pi / n)). A sphere's rings go
        // from pole to pole (half a turn); a capsule is half a unit across, so its round is half the radius.
        static bool Holds(float r, ShapeDetail d)
        {
            var c = SceneDetail.Cuts(d);
            static float Stray(float radius, int pieces) => radius * (1 - MathF.Cos(MathF.PI / pieces));
            return Stray(r, Math.Min(c.Slices, 2 * c.Rings)) < 0.5f && Stray(r, c.Round) < 0.5f
                && Stray(r / 2, Math.Min(c.Body, c.CapSlices)) < 0.5f && Stray(r / 2, 2 * c.CapRings) < 0.5f;
        }
        Assert.True(Holds(SceneDetail.MediumCoarseUpTo, ShapeDetail.Coarse));
        Assert.True(Holds(SceneDetail.MediumFineUpTo, ShapeDetail.Fine));
        Assert.True(Holds(SceneDetail.LowTinyUpTo, ShapeDetail.Tiny));
        Assert.False(Holds(2 * SceneDetail.MediumFineUpTo, ShapeDetail.Fine));
        // The full cut is today's: 18 rings of 24 slices for a sphere, 28 for a cylinder or a cone.
        Assert.Equal((18, 24, 28), (SceneDetail.Cuts(ShapeDetail.Full).Rings, SceneDetail.Cuts(ShapeDetail.Full).Slices, SceneDetail.Cuts(ShapeDetail.Full).Round));
    }

    [Fact]
    public void APropsRadiusOnScreenIsHalfItsLargestSide()
    {
        var world = Matrix4x4.CreateScale(0.4f, 2f, 0.4f) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(3, 1, -2);
        Assert.Equal(0.5f * 2f * 75f, SceneDetail.RadiusPixels(world, 75f), 3);
    }
}
