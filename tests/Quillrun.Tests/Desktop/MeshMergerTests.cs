using System.Numerics;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// The merged still scenery must be the same triangles, normals and colours as the shapes drawn one
/// by one: checked on a small unit shape (a bent square: two faces, one shared edge).
/// </summary>
public sealed class MeshMergerTests
{
    // Two triangles listed corner by corner as a graphics library generates them; the two corners on
    // the shared edge repeat with the same normal in the first pair and differ in normal in the second.
    private static readonly float[] Corners =
    {
        0, 0, 0,   1, 0, 0,   1, 1, 0,
        0, 0, 0,   1, 1, 0,   0, 1, 0.5f,
    };
    private static readonly float[] CornerNormals =
    {
        0, 0, 1,   0, 0, 1,   0, 0, 1,
        0, 0, 1,   0, 0, 1,   0, 0.6f, 0.8f,
    };

    private static UnitPart Square(Matrix4x4 fix) => UnitPart.Welded(Corners, CornerNormals, default, indexed: false, fix);

    private static (Vector3 P, Vector3 N) Corner(float[] pos, float[] nrm, int k) =>
        (new Vector3(pos[k * 3], pos[k * 3 + 1], pos[k * 3 + 2]), new Vector3(nrm[k * 3], nrm[k * 3 + 1], nrm[k * 3 + 2]));

    [Fact]
    public void WeldingSharesOnlyCornersThatMatchInPositionAndNormalAndKeepsEveryTriangle()
    {
        var part = Square(Matrix4x4.Identity);
        Assert.Equal(4, part.VertexCount); // six corners, two of them repeats
        Assert.Equal(6, part.Indices.Length);
        for (var c = 0; c < 6; c++)
            Assert.Equal(Corner(Corners, CornerNormals, c), Corner(part.Positions, part.Normals, part.Indices[c]));

        // A list that is already numbered (a box) comes out the same triangles.
        var again = UnitPart.Welded(part.Positions, part.Normals, part.Indices, indexed: true, Matrix4x4.Identity);
        Assert.Equal(part.Positions, again.Positions);
        Assert.Equal(part.Indices, again.Indices);
    }

    [Fact]
    public void MergedCornersAreTheShapesCornersInTheWorldWithTheirOwnColourAndGloss()
    {
        var fix = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        var part = Square(fix);
        IReadOnlyList<UnitPart> Parts(Shape s) => new[] { part };
        var stretched = Matrix4x4.CreateScale(3, 0.5f, 2) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0) * Matrix4x4.CreateTranslation(5, 1, -2);
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-4, 0, 3);
        var shapes = new[]
        {
            new StaticShape(null, stretched, new Color(0.9f, 0.2f, 0.1f), 0.35f, Shape.Box),
            new StaticShape(null, mirrored, new Color(0.1f, 0.5f, 0.8f), 0.9f, Shape.Box),
        };

        var m = MeshMerger.Merge(shapes, Parts);

        Assert.Equal(8, m.VertexCount);
        Assert.Equal(12, m.IndexCount);
        var piece = Assert.Single(m.Pieces);
        Assert.Equal(new MeshMerger.Piece(0, 8, 0, 12), piece);
        for (var s = 0; s < shapes.Length; s++)
        {
            var world = fix * shapes[s].World;
            Matrix4x4.Invert(world, out var inv);
            for (var c = 0; c < 6; c++)
            {
                var (p0, n0) = Corner(Corners, CornerNormals, c);
                var k = m.Indices[s * 6 + c];
                var (p, n) = Corner(m.Positions, m.Normals, k);
                Assert.True(Vector3.Distance(Vector3.Transform(p0, world), p) < 1e-5f, $"shape {s} corner {c} at {p}");
                var expected = Vector3.Normalize(Vector3.TransformNormal(n0, Matrix4x4.Transpose(inv)));
                Assert.True(Vector3.Distance(expected, n) < 1e-5f, $"shape {s} corner {c} normal {n}, not {expected}");
                Assert.Equal((shapes[s].Color.r, shapes[s].Color.g), (m.ColorRg[k * 2], m.ColorRg[k * 2 + 1]));
                Assert.Equal((shapes[s].Color.b, shapes[s].Gloss), (m.ColorBGloss[k * 2], m.ColorBGloss[k * 2 + 1]));
            }
            // The stretched shape's normals still stand square on its (stretched) faces.
            var a = Corner(m.Positions, m.Normals, m.Indices[s * 6]).P;
            var b = Corner(m.Positions, m.Normals, m.Indices[s * 6 + 1]).P;
            var d = Corner(m.Positions, m.Normals, m.Indices[s * 6 + 2]).P;
            var face = Corner(m.Positions, m.Normals, m.Indices[s * 6]).N;
            Assert.True(MathF.Abs(Vector3.Dot(face, Vector3.Normalize(b - a))) < 1e-4f && MathF.Abs(Vector3.Dot(face, Vector3.Normalize(d - a))) < 1e-4f,
                $"shape {s}: the normal {face} is not square on its face");
        }
        // The box used for culling holds every corner and touches the outermost ones.
        var all = Enumerable.Range(0, m.VertexCount).Select(k => Corner(m.Positions, m.Normals, k).P).ToList();
        Assert.Equal(all.Aggregate(Vector3.Min), m.Min);
        Assert.Equal(all.Aggregate(Vector3.Max), m.Max);
    }

    [Fact]
    public void MoreCornersThanSixteenBitsCanNumberComeInPiecesThatEachNumberTheirOwn()
    {
        var part = Square(Matrix4x4.Identity);
        IReadOnlyList<UnitPart> Parts(Shape s) => new[] { part };
        // 20,000 squares of four corners: 80,000 corners, two pieces.
        var shapes = Enumerable.Range(0, 20000)
            .Select(i => new StaticShape(null, Matrix4x4.CreateTranslation(i, 0, 0), Color.white, 0.2f, Shape.Box)).ToArray();

        var m = MeshMerger.Merge(shapes, Parts);

        Assert.Equal(2, m.Pieces.Count);
        Assert.All(m.Pieces, p => Assert.InRange(p.VertexCount, 1, MeshMerger.MaxPieceVertices));
        Assert.Equal(m.VertexCount, m.Pieces.Sum(p => p.VertexCount));
        Assert.Equal(m.IndexCount, m.Pieces.Sum(p => p.IndexCount));
        // Each square's triangles stay whole in one piece and land where that square stands.
        foreach (var p in m.Pieces)
            for (var i = p.FirstIndex; i < p.FirstIndex + p.IndexCount; i += 6)
            {
                var square = i / 6;
                for (var c = 0; c < 6; c++)
                {
                    var k = m.Indices[i + c];
                    Assert.True(k < p.VertexCount);
                    Assert.Equal(square + Corners[c * 3], m.Positions[(p.FirstVertex + k) * 3]);
                }
            }
    }

    [Fact]
    public void ShapesAreMergedNearestTheEyeFirstAndEqualDepthsKeepTheirOrder()
    {
        // The eye looks down at 45 degrees towards +z: depth grows with z and falls with height.
        var eye = new Vector3(0, 10, -10);
        var sight = Vector3.Normalize(new Vector3(0, -1, 1));
        StaticShape At(float x, float y, float z, float gloss) => new(null, Matrix4x4.CreateTranslation(x, y, z), Color.white, gloss, Shape.Box);
        var shapes = new[]
        {
            At(0, 0, 5, 0.1f),   // far
            At(0, 0, -2, 0.2f),  // near
            At(3, 0, 5, 0.3f),   // as far as the first, beside it
            At(0, 4, 5, 0.4f),   // above the far ones: nearer the eye
        };
        var order = new MeshMerger.Order();
        var sorted = MeshMerger.NearFirst(shapes, eye, sight, order);
        Assert.Equal(new[] { 0.2f, 0.4f, 0.1f, 0.3f }, sorted.Select(s => s.Gloss));
        // Sorted again with the same lists: the same order, nothing left over from the first.
        Assert.Equal(new[] { 0.2f, 0.4f, 0.1f, 0.3f }, MeshMerger.NearFirst(shapes, eye, sight, order).Select(s => s.Gloss));
        Assert.Empty(MeshMerger.NearFirst(Array.Empty<StaticShape>(), eye, sight, order));
    }
}
