using System.Numerics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Raylib_cs;
using Quillrun.Engine.Core;
using EShape = Quillrun.Engine.Rendering.Shape;
using RMaterial = Raylib_cs.Material;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Draws every shown <see cref="MeshRenderer"/> as a lit unit shape (box, cylinder, sphere, plane,
/// cone, capsule) with its object's world transform, through a Raylib camera built from the
/// engine's main camera. Unit shapes are centred on their object and one unit across (a capsule
/// is half a unit across and one unit tall); a plane lies flat, facing +Y.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>The sun's direction of travel in world space: from above, a little from the front-left.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.45f, -1f, -0.35f));

    private readonly Shader _shader;
    private RMaterial _material;
    private readonly int _locColor, _locSun, _locViewer, _locGloss;
    // The unit shapes, each as its pieces (a capsule is a body and two caps), at each detail of
    // their round shapes (by ShapeDetail).
    private readonly UnitShapes[] _tiers = new UnitShapes[4];
    // Each generated mesh's own offset to make it a centred unit shape (row-vector matrices).
    private static readonly Matrix4x4 CylinderFix = Matrix4x4.CreateTranslation(0, -0.5f, 0);
    private static readonly Matrix4x4 CapsuleBodyFix = Matrix4x4.CreateTranslation(0, -0.25f, 0);
    private static readonly Matrix4x4 CapsuleTopFix = Matrix4x4.CreateTranslation(0, 0.25f, 0);
    private static readonly Matrix4x4 CapsuleBottomFix = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -0.25f, 0);

    private readonly List<(MeshRenderer R, float Depth)> _transparent = new();
    private readonly StaticBatcher _batcher = new();
    private readonly Dictionary<StaticBatch, GpuBatch> _gpu = new();
    private readonly List<StaticBatch> _retired = new();
    private readonly MeshMerger.Merged _merged = new();
    private readonly int _locBatched;

    /// <summary>
    /// Whether the still scenery is drawn as merged meshes (<see cref="StaticBatcher"/>); off, every
    /// shape is drawn on its own (the --no-batching flag, to compare pictures and costs).
    /// </summary>
    public bool Batching { get; set; } = true;

    /// <summary>The classification behind the merged meshes, for the frame figures and tests.</summary>
    public StaticBatcher Batcher => _batcher;

    /// <summary>How the still scenery was drawn at the end, for the log.</summary>
    public string Report()
    {
        if (!Batching) return "Still scenery: not batched (every shape drawn on its own)";
        var still = 0;
        var meshes = 0;
        foreach (var b in _batcher.Batches)
        {
            still += b.Members.Count;
            if (b.Members.Count > 0) meshes++;
        }
        return $"Still scenery: {still} shapes in {meshes} merged meshes ({MeshRebuilds} builds), {_batcher.Loose.Count} shapes drawn one by one";
    }

    /// <summary>Merged meshes rebuilt since the start (one per batch whose contents changed, per detail level drawn).</summary>
    public int MeshRebuilds { get; private set; }

    public SceneRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _locColor = Raylib.GetShaderLocation(_shader, "objectColor");
        _locSun = Raylib.GetShaderLocation(_shader, "sunDirection");
        _locViewer = Raylib.GetShaderLocation(_shader, "toViewer");
        _locGloss = Raylib.GetShaderLocation(_shader, "glossiness");
        _locBatched = Raylib.GetShaderLocation(_shader, "batched");
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;

    }

    // A detail's shapes are made the first time something is drawn or merged at it: the loading
    // screen draws none, and its first frame came 9 ms sooner without them.
    private UnitShapes Tier(ShapeDetail d) => _tiers[(int)d] ??= new UnitShapes(d);

    /// <summary>
    /// The six unit shapes as the graphics library generates them, with each corner shared by the
    /// triangles that meet there (see <see cref="UnitPart.Welded"/>), for drawing one by one and for merging.
    /// </summary>
    private sealed class UnitShapes
    {
        private readonly UnitPart[][] _parts = new UnitPart[Enum.GetValues<EShape>().Length][];
        private readonly Mesh[][] _meshes = new Mesh[Enum.GetValues<EShape>().Length][];
        private readonly List<Mesh> _owned = new();

        public UnitShapes(ShapeDetail detail)
        {
            var (rings, slices, round, body, capRings, capSlices) = SceneDetail.Cuts(detail);
            Set(EShape.Box, Weld(Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity));
            Set(EShape.Plane, Weld(Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity));
            Set(EShape.Sphere, Weld(Raylib.GenMeshSphere(0.5f, rings, slices), Matrix4x4.Identity));
            // A cylinder's side in one band of triangles: the same surface the library's eight bands draw.
            Set(EShape.Cylinder, Weld(Raylib.GenMeshCylinder(0.5f, 1f, round), CylinderFix, oneBand: true));
            Set(EShape.Cone, Weld(Raylib.GenMeshCone(0.5f, 1f, round), CylinderFix));
            var side = Weld(Raylib.GenMeshCylinder(0.25f, 0.5f, body), CapsuleBodyFix, oneBand: true);
            var top = Weld(Raylib.GenMeshHemiSphere(0.25f, capRings, capSlices), CapsuleTopFix);
            var bottom = (top.Part with { Fix = CapsuleBottomFix }, top.Mesh);
            Set(EShape.Capsule, side, top, bottom);
        }

        /// <summary>The triangles of one unit shape at this detail.</summary>
        public int Triangles(EShape shape) => _parts[(int)shape].Sum(p => p.Indices.Length / 3);

        public IReadOnlyList<UnitPart> Parts(EShape shape) => _parts[(int)shape];
        public Mesh[] Meshes(EShape shape) => _meshes[(int)shape];

        private void Set(EShape shape, params (UnitPart Part, Mesh Mesh)[] pieces)
        {
            _parts[(int)shape] = pieces.Select(p => p.Part).ToArray();
            _meshes[(int)shape] = pieces.Select(p => p.Mesh).ToArray();
        }

        private (UnitPart Part, Mesh Mesh) Weld(Mesh generated, Matrix4x4 fix, bool oneBand = false)
        {
            var part = UnitPart.Welded(new ReadOnlySpan<float>(generated.Vertices, generated.VertexCount * 3),
                new ReadOnlySpan<float>(generated.Normals, generated.VertexCount * 3),
                generated.Indices == null ? default : new ReadOnlySpan<ushort>(generated.Indices, generated.TriangleCount * 3),
                generated.Indices != null, fix);
            if (oneBand) part = part.OneBand();
            Raylib.UnloadMesh(generated);
            var mesh = Upload(part.Positions, part.Normals, null, null, part.Indices, part.VertexCount, part.Indices.Length);
            _owned.Add(mesh);
            return (part, mesh);
        }

        public void Dispose()
        {
            foreach (var m in _owned) Raylib.UnloadMesh(m);
            _owned.Clear();
        }
    }

    /// <summary>
    /// Uploads corners and triangles to the GPU. The library draws a mesh by its triangle list only while
    /// the mesh holds one in memory, so that list stays (in the library's own memory, freed when the mesh
    /// is unloaded); the corners are not kept.
    /// </summary>
    private static Mesh Upload(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<float> colorRg, ReadOnlySpan<float> colorBGloss,
        ReadOnlySpan<ushort> indices, int vertexCount, int indexCount)
    {
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        var kept = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
        indices[..indexCount].CopyTo(new Span<ushort>(kept, indexCount));
        mesh.Indices = kept;
        fixed (float* pos = positions, nrm = normals, rg = colorRg, bg = colorBGloss)
        {
            mesh.Vertices = pos;
            mesh.Normals = nrm;
            mesh.TexCoords = rg;
            mesh.TexCoords2 = bg;
            Raylib.UploadMesh(ref mesh, false);
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.TexCoords = null;
            mesh.TexCoords2 = null;
        }
        return mesh;
    }

    /// <summary>The Raylib camera that shows what the engine camera sees (orthographic: the view's full height is 2 × orthographicSize).</summary>
    public static Camera3D CameraFor(Camera cam)
    {
        var pos = cam.transform.position;
        return new Camera3D
        {
            Position = pos,
            Target = pos + cam.viewDirection,
            Up = cam.viewUp,
            FovY = cam.orthographic ? 2f * cam.orthographicSize : cam.fieldOfView,
            Projection = cam.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    /// <summary>Sorts this frame's shapes into still scenery and the rest (as drawing does; once a frame).</summary>
    public void UpdateStill()
    {
        if (Batching) _batcher.Update(World.Behaviours, Time.frameCount);
    }

    /// <summary>Grows whenever the still scenery changes (a shape joins or leaves a merged mesh): a picture of the still scenery alone stays right while it holds.</summary>
    public int StillChanges => _batcher.Changes;

    /// <summary>The plain lit shading, for the quality levels that draw with another.</summary>
    public ShapeShading Lit => _lit ??= new ShapeShading(_material, _locColor, _locGloss, _locSun, _locViewer, DetailRule.Medium, _locBatched);
    private ShapeShading _lit;

    /// <summary>
    /// Draws the scene as <paramref name="cam"/> sees it (or from <paramref name="view"/>, the sun's
    /// camera of a shadow pass), with the lit shading unless the quality level hands another.
    /// The still scenery goes first, as merged meshes; then every other opaque shape; then the
    /// see-through ones, far to near.
    /// </summary>
    public void Draw(Camera cam, ShapeShading shading = null, Camera3D? view = null, ScenePart part = ScenePart.All)
    {
        if (cam == null || !cam.isActiveAndEnabled) return;
        var s = shading ?? Lit;
        var toViewer = -cam.viewDirection;
        var sun = SunDirection;
        if (s.LocSun >= 0) Raylib.SetShaderValue(s.Material.Shader, s.LocSun, sun, ShaderUniformDataType.Vec3);
        if (s.LocViewer >= 0) Raylib.SetShaderValue(s.Material.Shader, s.LocViewer, toViewer, ShaderUniformDataType.Vec3);
        _current = s;
        // Round shapes are cut by their size in the main view's pixels; elsewhere their size is not known.
        _pixelsPerUnit = cam.orthographic && cam == Camera.main && view == null ? cam.PixelsPerUnit : -1f;

        Raylib.BeginMode3D(view ?? CameraFor(cam));
        // Mirrored transforms flip a mesh's winding; the shader turns normals to face us instead.
        Rlgl.DisableBackfaceCulling();
        _transparent.Clear();
        var all = World.Behaviours;
        if (Batching)
        {
            _batcher.Update(all, Time.frameCount);
            // Near to far, as far as it goes without sorting: what stands on the ground, then the ground
            // itself, whose hidden pixels the depth test then skips instead of shading them twice.
            if (part != ScenePart.Moving) DrawBatches(cam, s, ground: false);
            var loose = _batcher.Loose;
            if (part != ScenePart.Still)
                for (var i = 0; i < loose.Count; i++) DrawOrDefer(cam, loose[i]);
            if (part != ScenePart.Moving) DrawBatches(cam, s, ground: true);
            ReleaseRetired();
        }
        else if (part != ScenePart.Still)
        {
            for (var i = 0; i < all.Count; i++)
                if (all[i] is MeshRenderer mr && mr.visible && mr.isActiveAndEnabled) DrawOrDefer(cam, mr);
        }
        if (_transparent.Count > 0)
        {
            // See-through shapes last, far to near, so they blend over what is behind them.
            _transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
            foreach (var (mr, _) in _transparent) DrawOne(mr);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private void DrawOrDefer(Camera cam, MeshRenderer mr)
    {
        if (OffScreen(cam, mr)) return;
        if (mr.drawColor.a < 0.999f)
        {
            _transparent.Add((mr, Vector3.Dot(mr.transform.position - cam.transform.position, cam.viewDirection)));
            return;
        }
        DrawOne(mr);
    }

    /// <summary>The merged still scenery: one mesh (or a few pieces) per patch of ground, rebuilt when its shapes changed.</summary>
    private void DrawBatches(Camera cam, ShapeShading s, bool ground)
    {
        var batches = _batcher.Batches;
        var sized = _pixelsPerUnit > 0 && s.Detail != DetailRule.Full;
        var slot = sized ? (int)s.Detail : s.Detail == DetailRule.Low ? 3 : 0;
        var shader = s.Material.Shader;
        var flagged = false;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Members.Count == 0 || b.Ground != ground) continue;
            if (!_gpu.TryGetValue(b, out var g)) _gpu.Add(b, g = new GpuBatch());
            var built = g.Built[slot];
            // Built again when its shapes changed, or when the view's scale moved enough to change their cut.
            if (built == null || built.Version != b.Version || (sized && MathF.Abs(built.PixelsPerUnit / _pixelsPerUnit - 1f) > 0.05f))
            {
                built?.Unload();
                built = Build(b, s.Detail, sized ? _pixelsPerUnit : -1f);
                g.Built[slot] = built;
            }
            if (OffScreen(cam, built.Min, built.Max)) continue;
            if (!flagged && s.LocBatched >= 0)
            {
                Raylib.SetShaderValue(shader, s.LocBatched, 1f, ShaderUniformDataType.Float);
                flagged = true;
            }
            long tris = 0;
            foreach (var mesh in built.Meshes)
            {
                Raylib.DrawMesh(mesh, s.Material, Matrix4x4.Identity);
                tris += mesh.TriangleCount;
            }
            DrawCounter.Batch(b.Members.Count, built.Meshes.Length, tris);
        }
        if (flagged) Raylib.SetShaderValue(shader, s.LocBatched, 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Batches that emptied give their meshes back.</summary>
    private void ReleaseRetired()
    {
        foreach (var b in _gpu.Keys)
            if (b.Retired) _retired.Add(b);
        foreach (var b in _retired)
        {
            _gpu[b].Unload();
            _gpu.Remove(b);
        }
        _retired.Clear();
    }

    private BuiltBatch Build(StaticBatch b, DetailRule rule, float pixelsPerUnit)
    {
        var m = MeshMerger.Merge(NearFirst(b.Members), shape => Tier(SceneDetail.For(rule, pixelsPerUnit > 0 ? SceneDetail.RadiusPixels(shape.World, pixelsPerUnit) : -1f)).Parts(shape.Shape), _merged);
        var meshes = new Mesh[m.Pieces.Count];
        for (var i = 0; i < meshes.Length; i++)
        {
            var p = m.Pieces[i];
            meshes[i] = Upload(m.Positions.AsSpan(p.FirstVertex * 3, p.VertexCount * 3), m.Normals.AsSpan(p.FirstVertex * 3, p.VertexCount * 3),
                m.ColorRg.AsSpan(p.FirstVertex * 2, p.VertexCount * 2), m.ColorBGloss.AsSpan(p.FirstVertex * 2, p.VertexCount * 2),
                m.Indices.AsSpan(p.FirstIndex, p.IndexCount), p.VertexCount, p.IndexCount);
        }
        MeshRebuilds++;
        return new BuiltBatch(b.Version, meshes, m.Min, m.Max, pixelsPerUnit);
    }

    /// <summary>A batch's shapes nearest the main camera first (see <see cref="MeshMerger.NearFirst"/>); without a main camera, as they are.</summary>
    private IReadOnlyList<StaticShape> NearFirst(IReadOnlyList<StaticShape> members)
    {
        var cam = Camera.main;
        return cam == null ? members : MeshMerger.NearFirst(members, cam.transform.position, cam.viewDirection, _nearFirst);
    }

    private readonly MeshMerger.Order _nearFirst = new();

    /// <summary>Whether a world box lies wholly outside the main orthographic view (its eight corners beyond one edge of the screen).</summary>
    private static bool OffScreen(Camera cam, Vector3 min, Vector3 max)
    {
        if (!cam.orthographic || cam != Camera.main) return false;
        float w = Screen.width, h = Screen.height;
        bool left = true, right = true, above = true, below = true;
        for (var c = 0; c < 8; c++)
        {
            var p = cam.WorldToScreenPoint(new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z));
            left &= p.X < 0;
            right &= p.X > w;
            above &= p.Y < 0;
            below &= p.Y > h;
        }
        return left || right || above || below;
    }

    /// <summary>A batch's merged meshes at one detail level, built from the batch's contents at <see cref="Version"/>.</summary>
    private sealed record BuiltBatch(int Version, Mesh[] Meshes, Vector3 Min, Vector3 Max, float PixelsPerUnit)
    {
        public void Unload()
        {
            foreach (var m in Meshes) Raylib.UnloadMesh(m);
        }
    }

    /// <summary>
    /// A batch as each rule draws it, each built when first drawn so: full detail (also a medium
    /// view of unknown scale), cut by size at medium and at low, and low's coarse cut at unknown scale.
    /// </summary>
    private sealed class GpuBatch
    {
        public readonly BuiltBatch[] Built = new BuiltBatch[4];

        public void Unload()
        {
            foreach (var b in Built) b?.Unload();
        }
    }

    /// <summary>
    /// Whether a shape lies wholly outside the view (orthographic views only): its unit shape fits
    /// in the half-diagonal of its scaled unit cube around its centre, projected to the screen.
    /// </summary>
    private static bool OffScreen(Camera cam, MeshRenderer mr)
    {
        // Only the main view is measured against the screen; a view drawn into a picture keeps everything.
        if (!cam.orthographic || cam != Camera.main) return false;
        var m = mr.transform.localToWorldMatrix;
        var sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        var radius = 0.5f * MathF.Sqrt(sx + sy + sz) * cam.PixelsPerUnit;
        var p = cam.WorldToScreenPoint(new Vector3(m.M41, m.M42, m.M43));
        return p.X + radius < 0 || p.Y + radius < 0 || p.X - radius > Screen.width || p.Y - radius > Screen.height;
    }

    private void DrawOne(MeshRenderer mr)
    {
        var c = mr.drawColor;
        var color = new Vector4(c.r, c.g, c.b, c.a);
        var shader = _current.Material.Shader;
        if (_current.LocColor >= 0) Raylib.SetShaderValue(shader, _current.LocColor, color, ShaderUniformDataType.Vec4);
        var gloss = mr.material != null ? mr.material.glossiness : 0.2f;
        if (_current.LocGloss >= 0) Raylib.SetShaderValue(shader, _current.LocGloss, gloss, ShaderUniformDataType.Float);
        var world = mr.transform.localToWorldMatrix;
        var shapes = Tier(SceneDetail.For(_current.Detail, _pixelsPerUnit > 0 ? SceneDetail.RadiusPixels(world, _pixelsPerUnit) : -1f));
        var parts = shapes.Parts(mr.shape);
        var meshes = shapes.Meshes(mr.shape);
        for (var i = 0; i < meshes.Length; i++) Mesh(meshes[i], parts[i].Fix * world);
    }

    // System.Numerics matrices act on row vectors; Raylib's act on column vectors: hand it the transpose.
    private void Mesh(Mesh mesh, Matrix4x4 rowVectorWorld)
    {
        DrawCounter.Mesh(mesh.TriangleCount);
        Raylib.DrawMesh(mesh, _current.Material, Matrix4x4.Transpose(rowVectorWorld));
    }

    private ShapeShading _current;
    private float _pixelsPerUnit = -1f;

    public void Dispose()
    {
        foreach (var g in _gpu.Values) g.Unload();
        _gpu.Clear();
        foreach (var t in _tiers) t?.Dispose();
        Raylib.UnloadMaterial(_material); // also unloads our shader
    }
}

/// <summary>Which shapes a drawing takes: all, the still scenery alone (the merged meshes), or all but it.</summary>
public enum ScenePart { All, Still, Moving }
