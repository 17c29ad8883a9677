using System.Numerics;
using EShape = Quillrun.Engine.Rendering.Shape;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// One piece of a unit shape's mesh: its distinct corners (position and normal, three floats each),
/// the triangles as corner numbers, and the offset that makes it part of a centred unit shape
/// (row vectors).
/// </summary>
public sealed record UnitPart(float[] Positions, float[] Normals, ushort[] Indices, Matrix4x4 Fix)
{
    public int VertexCount => Positions.Length / 3;

    /// <summary>
    /// The same triangles with every corner that repeats another exactly (same position, same normal)
    /// shared: a graphics library that lists each triangle's corners on their own shades most corners
    /// six times over; sharing them shades each once and draws exactly the same picture.
    /// <paramref name="indices"/> null means the corners are listed triangle by triangle.
    /// </summary>
    public static UnitPart Welded(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<ushort> indices, bool indexed, Matrix4x4 fix)
    {
        var corners = indexed ? indices.Length : positions.Length / 3;
        var seen = new Dictionary<(float, float, float, float, float, float), ushort>();
        var pos = new List<float>();
        var nrm = new List<float>();
        var idx = new ushort[corners];
        for (var c = 0; c < corners; c++)
        {
            var k = indexed ? indices[c] : c;
            var key = (positions[k * 3], positions[k * 3 + 1], positions[k * 3 + 2], normals[k * 3], normals[k * 3 + 1], normals[k * 3 + 2]);
            if (!seen.TryGetValue(key, out var at))
            {
                if (seen.Count > ushort.MaxValue) throw new InvalidOperationException("A unit shape has more corners than one mesh can number.");
                at = (ushort)seen.Count;
                seen.Add(key, at);
                pos.Add(key.Item1); pos.Add(key.Item2); pos.Add(key.Item3);
                nrm.Add(key.Item4); nrm.Add(key.Item5); nrm.Add(key.Item6);
            }
            idx[c] = at;
        }
        return new UnitPart(pos.ToArray(), nrm.ToArray(), idx, fix);
    }
}

/// <summary>
/// Merges still shapes into meshes in world space: each corner carries its position, its normal
/// (turned as the graphics library turns a drawn mesh's normals: by the inverse transpose of the
/// world matrix), and its shape's colour and gloss as two float pairs (red, green) and (blue, gloss),
/// so the merged mesh shades exactly as the shapes drawn one by one with those colours. The corners
/// are numbered in 16 bits, so the result comes in pieces of at most 65,536 corners.
/// </summary>
public static class MeshMerger
{
    public const int MaxPieceVertices = ushort.MaxValue + 1;

    /// <summary>A run of the merged corners and the triangles that use them (numbered from the run's first corner).</summary>
    public readonly record struct Piece(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    /// <summary>The merged corners and triangles.</summary>
    public sealed class Merged
    {
        public float[] Positions = Array.Empty<float>();
        public float[] Normals = Array.Empty<float>();
        public float[] ColorRg = Array.Empty<float>();
        public float[] ColorBGloss = Array.Empty<float>();
        public ushort[] Indices = Array.Empty<ushort>();
        public int VertexCount, IndexCount;
        public readonly List<Piece> Pieces = new();
        public Vector3 Min, Max;
    }

    /// <summary>Merges <paramref name="shapes"/> with the unit parts <paramref name="partsOf"/> gives each kind, into <paramref name="into"/> (its arrays reused when big enough).</summary>
    public static Merged Merge(IReadOnlyList<StaticShape> shapes, Func<EShape, IReadOnlyList<UnitPart>> partsOf, Merged into = null)
    {
        into ??= new Merged();
        int vertices = 0, indices = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            var parts = partsOf(shapes[i].Shape);
            for (var p = 0; p < parts.Count; p++)
            {
                vertices += parts[p].VertexCount;
                indices += parts[p].Indices.Length;
            }
        }
        Grow(ref into.Positions, vertices * 3);
        Grow(ref into.Normals, vertices * 3);
        Grow(ref into.ColorRg, vertices * 2);
        Grow(ref into.ColorBGloss, vertices * 2);
        if (into.Indices.Length < indices) into.Indices = new ushort[indices];
        into.VertexCount = vertices;
        into.IndexCount = indices;
        into.Pieces.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);

        int v = 0, x = 0, pieceVertex = 0, pieceIndex = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var parts = partsOf(s.Shape);
            for (var p = 0; p < parts.Count; p++)
            {
                var part = parts[p];
                if (v - pieceVertex + part.VertexCount > MaxPieceVertices)
                {
                    into.Pieces.Add(new Piece(pieceVertex, v - pieceVertex, pieceIndex, x - pieceIndex));
                    pieceVertex = v;
                    pieceIndex = x;
                }
                var world = part.Fix * s.World;
                Matrix4x4.Invert(world, out var inverse);
                var normalMatrix = Matrix4x4.Transpose(inverse);
                var first = v - pieceVertex;
                for (var c = 0; c < part.VertexCount; c++, v++)
                {
                    var pos = Vector3.Transform(new Vector3(part.Positions[c * 3], part.Positions[c * 3 + 1], part.Positions[c * 3 + 2]), world);
                    var nrm = Vector3.TransformNormal(new Vector3(part.Normals[c * 3], part.Normals[c * 3 + 1], part.Normals[c * 3 + 2]), normalMatrix);
                    var len = nrm.Length();
                    if (len > 0) nrm /= len;
                    min = Vector3.Min(min, pos);
                    max = Vector3.Max(max, pos);
                    into.Positions[v * 3] = pos.X;
                    into.Positions[v * 3 + 1] = pos.Y;
                    into.Positions[v * 3 + 2] = pos.Z;
                    into.Normals[v * 3] = nrm.X;
                    into.Normals[v * 3 + 1] = nrm.Y;
                    into.Normals[v * 3 + 2] = nrm.Z;
                    into.ColorRg[v * 2] = s.Color.r;
                    into.ColorRg[v * 2 + 1] = s.Color.g;
                    into.ColorBGloss[v * 2] = s.Color.b;
                    into.ColorBGloss[v * 2 + 1] = s.Gloss;
                }
                var idx = part.Indices;
                for (var c = 0; c < idx.Length; c++) into.Indices[x++] = (ushort)(first + idx[c]);
            }
        }
        if (v > pieceVertex) into.Pieces.Add(new Piece(pieceVertex, v - pieceVertex, pieceIndex, x - pieceIndex));
        (into.Min, into.Max) = vertices == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
        return into;
    }

    private static void Grow(ref float[] a, int n)
    {
        if (a.Length < n) a = new float[n];
    }
}
