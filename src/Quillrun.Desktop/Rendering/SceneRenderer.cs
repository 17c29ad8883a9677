using System.Numerics;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Raylib_cs;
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
    private readonly Mesh _cube, _cylinder, _sphere, _plane, _cone, _hemisphere, _capsuleBody;
    // Coarser round shapes for the low graphics level.
    private readonly Mesh _cylinderLow, _sphereLow, _coneLow, _hemisphereLow, _capsuleBodyLow;
    // Each generated mesh's own offset to make it a centred unit shape (row-vector matrices).
    private static readonly Matrix4x4 CylinderFix = Matrix4x4.CreateTranslation(0, -0.5f, 0);
    private static readonly Matrix4x4 CapsuleBodyFix = Matrix4x4.CreateTranslation(0, -0.25f, 0);
    private static readonly Matrix4x4 CapsuleTopFix = Matrix4x4.CreateTranslation(0, 0.25f, 0);
    private static readonly Matrix4x4 CapsuleBottomFix = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -0.25f, 0);

    private readonly List<(MeshRenderer R, float Depth)> _transparent = new();
    private readonly List<MeshRenderer> _renderers = new();

    public SceneRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _locColor = Raylib.GetShaderLocation(_shader, "objectColor");
        _locSun = Raylib.GetShaderLocation(_shader, "sunDirection");
        _locViewer = Raylib.GetShaderLocation(_shader, "toViewer");
        _locGloss = Raylib.GetShaderLocation(_shader, "glossiness");
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;

        _cube = Raylib.GenMeshCube(1, 1, 1);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 28);
        _sphere = Raylib.GenMeshSphere(0.5f, 18, 24);
        _plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        _cone = Raylib.GenMeshCone(0.5f, 1f, 28);
        _hemisphere = Raylib.GenMeshHemiSphere(0.25f, 10, 20);
        _capsuleBody = Raylib.GenMeshCylinder(0.25f, 0.5f, 20);
        _cylinderLow = Raylib.GenMeshCylinder(0.5f, 1f, 10);
        _sphereLow = Raylib.GenMeshSphere(0.5f, 7, 10);
        _coneLow = Raylib.GenMeshCone(0.5f, 1f, 10);
        _hemisphereLow = Raylib.GenMeshHemiSphere(0.25f, 4, 8);
        _capsuleBodyLow = Raylib.GenMeshCylinder(0.25f, 0.5f, 8);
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

    /// <summary>The plain lit shading, for the quality levels that draw with another.</summary>
    public ShapeShading Lit => _lit ??= new ShapeShading(_material, _locColor, _locGloss, _locSun, _locViewer);
    private ShapeShading _lit;

    /// <summary>
    /// Draws the scene as <paramref name="cam"/> sees it (or from <paramref name="view"/>, the sun's
    /// camera of a shadow pass), with the lit shading unless the quality level hands another.
    /// </summary>
    public void Draw(Camera cam, ShapeShading shading = null, Camera3D? view = null)
    {
        if (cam == null || !cam.isActiveAndEnabled) return;
        var s = shading ?? Lit;
        var toViewer = -cam.viewDirection;
        var sun = SunDirection;
        if (s.LocSun >= 0) Raylib.SetShaderValue(s.Material.Shader, s.LocSun, sun, ShaderUniformDataType.Vec3);
        if (s.LocViewer >= 0) Raylib.SetShaderValue(s.Material.Shader, s.LocViewer, toViewer, ShaderUniformDataType.Vec3);
        _current = s;

        Raylib.BeginMode3D(view ?? CameraFor(cam));
        // Mirrored transforms flip a mesh's winding; the shader turns normals to face us instead.
        Rlgl.DisableBackfaceCulling();
        _renderers.Clear();
        _transparent.Clear();
        var all = World.Behaviours;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is MeshRenderer mr && mr.visible && mr.isActiveAndEnabled) _renderers.Add(mr);
        var camPos = cam.transform.position;
        foreach (var mr in _renderers)
        {
            if (OffScreen(cam, mr)) continue;
            if (mr.drawColor.a < 0.999f)
            {
                _transparent.Add((mr, Vector3.Dot(mr.transform.position - camPos, cam.viewDirection)));
                continue;
            }
            DrawOne(mr);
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
        return p.X + radius < 0 || p.Y + radius < 0 || p.X - radius > Quillrun.Engine.Core.Screen.width || p.Y - radius > Quillrun.Engine.Core.Screen.height;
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
        var low = _current.LowDetail;
        switch (mr.shape)
        {
            case EShape.Box: Mesh(_cube, world); break;
            case EShape.Sphere: Mesh(low ? _sphereLow : _sphere, world); break;
            case EShape.Plane: Mesh(_plane, world); break;
            case EShape.Cylinder: Mesh(low ? _cylinderLow : _cylinder, CylinderFix * world); break;
            case EShape.Cone: Mesh(low ? _coneLow : _cone, CylinderFix * world); break;
            case EShape.Capsule:
                Mesh(low ? _capsuleBodyLow : _capsuleBody, CapsuleBodyFix * world);
                Mesh(low ? _hemisphereLow : _hemisphere, CapsuleTopFix * world);
                Mesh(low ? _hemisphereLow : _hemisphere, CapsuleBottomFix * world);
                break;
        }
    }

    // System.Numerics matrices act on row vectors; Raylib's act on column vectors: hand it the transpose.
    private void Mesh(Mesh mesh, Matrix4x4 rowVectorWorld)
    {
        DrawCounter.Mesh();
        Raylib.DrawMesh(mesh, _current.Material, Matrix4x4.Transpose(rowVectorWorld));
    }

    private ShapeShading _current;

    public void Dispose()
    {
        foreach (var m in new[] { _cube, _cylinder, _sphere, _plane, _cone, _hemisphere, _capsuleBody,
                     _cylinderLow, _sphereLow, _coneLow, _hemisphereLow, _capsuleBodyLow }) Raylib.UnloadMesh(m);
        Raylib.UnloadMaterial(_material); // also unloads our shader
    }
}
