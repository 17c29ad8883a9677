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

    /// <summary>
    /// A straight round side (a cylinder's) drawn in one band of triangles from its bottom rim to
    /// its top one, its ends (every triangle facing straight up or down) kept as they are. The
    /// graphics library cuts a cylinder's side into eight bands; the side's corners keep their
    /// normals from bottom to top, so one band draws the same surface with the same shading in a
    /// fraction of the triangles. A part without such a side comes back as it is.
    /// </summary>
    public UnitPart OneBand()
    {
        var ends = new List<ushort>();
        var side = new List<int>();
        var orientation = 0f;
        for (var t = 0; t < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            if (MathF.Abs(Normals[a * 3 + 1]) > 0.999f && MathF.Abs(Normals[b * 3 + 1]) > 0.999f && MathF.Abs(Normals[c * 3 + 1]) > 0.999f)
            {
                ends.Add((ushort)a); ends.Add((ushort)b); ends.Add((ushort)c);
                continue;
            }
            side.Add(t);
            if (orientation == 0) orientation = MathF.Sign(Facing(a, b, c));
        }
        if (side.Count == 0) return this;
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var t in side)
            for (var k = 0; k < 3; k++)
            {
                var y = Positions[Indices[t + k] * 3 + 1];
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        // The rims' corners by their angle round the axis (the seam's two copies are one place).
        const int Steps = 100_000;
        var rims = new SortedDictionary<int, (int Bottom, int Top)>();
        foreach (var t in side)
            for (var k = 0; k < 3; k++)
            {
                int v = Indices[t + k];
                var y = Positions[v * 3 + 1];
                var atBottom = MathF.Abs(y - bottom) < 1e-5f;
                if (!atBottom && MathF.Abs(y - top) >= 1e-5f) continue;
                var angle = MathF.Atan2(Positions[v * 3 + 2], Positions[v * 3]);
                if (angle < 0) angle += MathF.Tau;
                var key = (int)MathF.Round(angle / MathF.Tau * Steps) % Steps;
                var r = rims.TryGetValue(key, out var found) ? found : (-1, -1);
                if (atBottom && r.Item1 < 0) r.Item1 = v;
                if (!atBottom && r.Item2 < 0) r.Item2 = v;
                rims[key] = r;
            }
        var ring = rims.Values.Where(r => r.Bottom >= 0 && r.Top >= 0).ToList();
        if (ring.Count < 3) return this;
        var keep = new List<ushort>(ends);
        for (var i = 0; i < ring.Count; i++)
        {
            var (b0, t0) = ring[i];
            var (b1, t1) = ring[(i + 1) % ring.Count];
            Add(keep, b0, b1, t1, orientation);
            Add(keep, b0, t1, t0, orientation);
        }
        // Only the corners still used, numbered afresh.
        var number = new Dictionary<ushort, ushort>();
        var pos = new List<float>();
        var nrm = new List<float>();
        var idx = new ushort[keep.Count];
        for (var i = 0; i < keep.Count; i++)
        {
            var v = keep[i];
            if (!number.TryGetValue(v, out var n))
            {
                number.Add(v, n = (ushort)number.Count);
                for (var k = 0; k < 3; k++) { pos.Add(Positions[v * 3 + k]); nrm.Add(Normals[v * 3 + k]); }
            }
            idx[i] = n;
        }
        return new UnitPart(pos.ToArray(), nrm.ToArray(), idx, Fix);
    }

    // How a triangle faces against its corners' normals: positive when its winding turns round them.
    private float Facing(int a, int b, int c)
    {
        Vector3 P(int v) => new(Positions[v * 3], Positions[v * 3 + 1], Positions[v * 3 + 2]);
        Vector3 N(int v) => new(Normals[v * 3], Normals[v * 3 + 1], Normals[v * 3 + 2]);
        return Vector3.Dot(Vector3.Cross(P(b) - P(a), P(c) - P(a)), N(a) + N(b) + N(c));
    }

    // A side triangle wound as the library wound the side's own.
    private void Add(List<ushort> into, int a, int b, int c, float orientation)
    {
        if (MathF.Sign(Facing(a, b, c)) != orientation) (b, c) = (c, b);
        into.Add((ushort)a); into.Add((ushort)b); into.Add((ushort)c);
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
    public static Merged Merge(IReadOnlyList<StaticShape> shapes, Func<EShape, IReadOnlyList<UnitPart>> partsOf, Merged into = null) =>
        Merge(shapes, s => partsOf(s.Shape), into);

    /// <summary>Merges <paramref name="shapes"/>, each with the unit parts <paramref name="partsOf"/> gives it (its kind cut as its size needs).</summary>
    public static Merged Merge(IReadOnlyList<StaticShape> shapes, Func<StaticShape, IReadOnlyList<UnitPart>> partsOf, Merged into = null)
    {
        into ??= new Merged();
        int vertices = 0, indices = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            var parts = partsOf(shapes[i]);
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
            var parts = partsOf(s);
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

    /// <summary>The lists <see cref="NearFirst"/> reuses.</summary>
    public sealed class Order
    {
        internal readonly List<(float Depth, int Index)> ByDepth = new();
        internal readonly List<StaticShape> Shapes = new();
    }

    /// <summary>
    /// The shapes nearest the eye first, by their middles along its direction of sight: merged in
    /// that order, a mesh draws what stands in front before what it hides, and the depth test skips
    /// the hidden pixels instead of shading them first and again (on a software renderer every
    /// shaded pixel is the processor's: the late save's scene went from 1.49 shaded samples a pixel
    /// to 1.15). Only where two surfaces lie at the same depth can a pixel change. Shapes at the
    /// same depth keep their order, so a rebuild draws the same picture.
    /// </summary>
    public static IReadOnlyList<StaticShape> NearFirst(IReadOnlyList<StaticShape> shapes, Vector3 eye, Vector3 sight, Order into)
    {
        into.ByDepth.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            var w = shapes[i].World;
            into.ByDepth.Add((Vector3.Dot(new Vector3(w.M41, w.M42, w.M43) - eye, sight), i));
        }
        into.ByDepth.Sort();
        into.Shapes.Clear();
        foreach (var (_, i) in into.ByDepth) into.Shapes.Add(shapes[i]);
        return into.Shapes;
    }

    private static void Grow(ref float[] a, int n)
    {
        if (a.Length < n) a = new float[n];
    }
}
