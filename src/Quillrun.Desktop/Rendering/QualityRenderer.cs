using System.Diagnostics;
using System.Numerics;
using Log = Quillrun.Engine.Core.Log;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Raylib_cs;
using ECamera = Quillrun.Engine.Scene.Camera;
using RMaterial = Raylib_cs.Material;

namespace Quillrun.Desktop.Rendering;

/// <summary>One way of shading the scene's shapes: its material (with its shader), the uniform places it fills per shape, and how finely it cuts round shapes.</summary>
public sealed record ShapeShading(RMaterial Material, int LocColor, int LocGloss, int LocSun, int LocViewer, DetailRule Detail = DetailRule.Full, int LocBatched = -1);

/// <summary>
/// Draws the scene at the quality level the game chose (<see cref="QualitySettings"/>):
/// low in flat colours, without light; medium lit by the sun; high lit, with the sun's shadows
/// from a shadow map, its colours graded and a soft vignette added. On a graphics card high draws
/// into a texture and a finishing pass smooths the edges and grades; on a software renderer a
/// full-screen pass costs the processor tens of milliseconds, so the scene's own shading grades
/// each pixel and no edge smoothing is drawn (<see cref="PassesOf"/>). The diagnostic view shows
/// the raw shadow map in the lower-left quarter of the window.
/// </summary>
public sealed unsafe class QualityRenderer : IDisposable
{
    public const int ShadowSize = 1024;

    private readonly SceneRenderer _scene;
    private readonly ShapeShading _flat, _depth, _shadowed;
    private readonly int _locLightVp;
    private readonly Shader _finish, _depthView;
    private readonly int _locTexel;
    private readonly GradeLocations _finishGrade, _sceneGrade;
    private readonly int _locGraded, _locViewTexel;
    private ShadowDepthMap _shadowMap;
    // The still scenery's shadow depth alone, drawn again only when it or the sun's view changes.
    private ShadowDepthMap _stillShadow;
    private (int Changes, Vector3 Target, float Extent) _stillKey;
    private bool _stillReady;
    private readonly GlBlit _blit = new();
    private RenderTexture2D _frame;
    private bool _shadowReady;

    /// <summary>Shows the raw shadow map in the lower-left quarter (the --shadow-view flag, F9).</summary>
    public bool ShadowView { get; set; }

    // Draw time per level: the scene's drawing up to the end of the frame, averaged.
    private readonly Stopwatch _clock = new();
    private readonly double[] _ms = new double[3];
    private readonly int[] _frames = new int[3];
    private int _drawnLevel = -1, _lastLevel = -1, _settle;
    // Frames after a change of level that are not counted (new render targets, the first shadow map).
    private const int SettleFrames = 30;

    /// <summary>Whether the GL draws on the processor (llvmpipe, softpipe, swrast): high then grades in the scene and smooths no edges.</summary>
    public bool SoftwareRenderer { get; }

    /// <summary>What high quality does about edges here, and why, for the log (beside the window's multisampling line).</summary>
    public string SmoothingNote => SoftwareRenderer
        ? "high quality's edge smoothing off: software renderer (its full-screen pass costs the processor about 40 ms a frame at 1080x1920); the colours are graded in the scene's shading"
        : "high quality's edge smoothing on: graphics card (the scene is drawn into a texture of its own, which the window's multisampling does not reach)";

    /// <param name="renderer">The GL's kind; Unknown reads it from the open window's GL.</param>
    public QualityRenderer(SceneRenderer scene, RendererKind renderer = RendererKind.Unknown)
    {
        _scene = scene;
        if (renderer == RendererKind.Unknown) renderer = WindowMultisampling.KindOf(GlInfo.Renderer());
        SoftwareRenderer = renderer == RendererKind.Software;
        Log.Info("Graphics: " + SmoothingNote);
        _flat = Make(QualityShaders.FlatVertex, QualityShaders.FlatFragment, out _) with { Detail = DetailRule.Low };
        _depth = Make(QualityShaders.FlatVertex, QualityShaders.DepthFragment, out _);
        _shadowed = Make(QualityShaders.ShadowedVertex, QualityShaders.ShadowedFragment, out var sh);
        _locLightVp = Raylib.GetShaderLocation(sh, "lightViewProj");
        _locGraded = Raylib.GetShaderLocation(sh, "graded");
        _locViewTexel = Raylib.GetShaderLocation(sh, "viewTexel");
        _sceneGrade = new GradeLocations(sh);
        // The shadow map rides in the material's second texture slot, bound to "shadowMap".
        sh.Locs[(int)ShaderLocationIndex.MapSpecular] = Raylib.GetShaderLocation(sh, "shadowMap");
        var m = _shadowed.Material;
        m.Shader = sh;
        _shadowed = _shadowed with { Material = m };

        _finish = Raylib.LoadShaderFromMemory(null, QualityShaders.FinishFragment);
        _depthView = Raylib.LoadShaderFromMemory(null, QualityShaders.DepthViewFragment);
        _locTexel = Raylib.GetShaderLocation(_finish, "texel");
        _finishGrade = new GradeLocations(_finish);
    }

    /// <summary>Where a shader that grades takes the camera's profile.</summary>
    private readonly record struct GradeLocations(int Saturation, int Contrast, int Warmth, int Vignette)
    {
        public GradeLocations(Shader s) : this(Raylib.GetShaderLocation(s, "saturation"), Raylib.GetShaderLocation(s, "contrast"),
            Raylib.GetShaderLocation(s, "warmth"), Raylib.GetShaderLocation(s, "vignette")) { }

        public void Set(Shader s, PostProcessProfile profile)
        {
            Raylib.SetShaderValue(s, Saturation, profile?.saturation ?? 1f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Contrast, profile?.contrast ?? 1f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Warmth, profile?.warmth ?? 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, Vignette, profile?.vignette ?? 0f, ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// A flat colour as the grading turns it at the middle of the screen (where the vignette leaves
    /// it): the cleared background of a frame graded in the scene's shading.
    /// </summary>
    public static Color Graded(Color c, PostProcessProfile profile)
    {
        if (profile == null) return c;
        var v = new Vector3(c.R, c.G, c.B) / 255f;
        var g = Vector3.Dot(v, new Vector3(0.299f, 0.587f, 0.114f));
        v = Vector3.Lerp(new Vector3(g), v, profile.saturation);
        v = (v - new Vector3(0.5f)) * profile.contrast + new Vector3(0.5f);
        v += new Vector3(profile.warmth, profile.warmth * 0.4f, -profile.warmth);
        v = Vector3.Clamp(v, Vector3.Zero, Vector3.One) * 255f;
        return new Color((byte)MathF.Round(v.X), (byte)MathF.Round(v.Y), (byte)MathF.Round(v.Z), c.A);
    }

    private static ShapeShading Make(string vs, string fs, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(vs, fs);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return new ShapeShading(material, Raylib.GetShaderLocation(shader, "objectColor"), Raylib.GetShaderLocation(shader, "glossiness"),
            Raylib.GetShaderLocation(shader, "sunDirection"), Raylib.GetShaderLocation(shader, "toViewer"),
            LocBatched: Raylib.GetShaderLocation(shader, "batched"));
    }

    /// <summary>
    /// Draws the scene into the frame (inside the frame's drawing), cleared to <paramref name="background"/>;
    /// or, with <paramref name="output"/>, into that picture, whose drawing is left open for the interface
    /// (the caller ends it). Texture drawing does not nest, so the picture is begun here, after the passes
    /// that draw into textures of their own.
    /// </summary>
    /// <summary>
    /// Called right after the frame is cleared, before the scene draws into it straight (not through
    /// the finishing pass, whose smoothing reads neighbouring pixels): the interface marks there
    /// where its opaque panels will hide the scene.
    /// </summary>
    public Action AfterClear { get; set; }

    public void Draw(ECamera cam, Color background, RenderTexture2D? output = null)
    {
        _clock.Restart();
        var level = QualitySettings.GetQualityLevel();
        _drawnLevel = level;
        var profile = cam?.gameObject.GetComponent<PostProcessVolume>()?.profile;
        var plan = PassesOf(level, ShadowView, SoftwareRenderer);
        LastPasses = plan;
        if (plan.ShadowMap && cam != null && cam.isActiveAndEnabled) RenderShadowMap(cam);

        if (plan.Scene != SceneShading.Shadowed)
        {
            if (output is { } o) Raylib.BeginTextureMode(o);
            Raylib.ClearBackground(background);
            if (output == null) AfterClear?.Invoke();
            _scene.Draw(cam, plan.Scene == SceneShading.Flat ? _flat : null);
            return;
        }

        int w = output?.Texture.Width ?? Raylib.GetRenderWidth(), h = output?.Texture.Height ?? Raylib.GetRenderHeight();
        var shader = _shadowed.Material.Shader;
        var mats = _shadowed.Material.Maps;
        mats[(int)MaterialMapIndex.Specular].Texture = _shadowMap.Texture;
        Raylib.SetShaderValueMatrix(shader, _locLightVp, _lightViewProj);
        Raylib.SetShaderValue(shader, _locGraded, plan.GradeInScene ? 1f : 0f, ShaderUniformDataType.Float);
        if (plan.GradeInScene)
        {
            // Straight into the window (or the picture), each pixel graded as the scene shades it.
            _sceneGrade.Set(shader, profile);
            Raylib.SetShaderValue(shader, _locViewTexel, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
            if (output is { } o) Raylib.BeginTextureMode(o);
            Raylib.ClearBackground(Graded(background, profile));
            if (output == null) AfterClear?.Invoke();
            _scene.Draw(cam, _shadowed);
            return;
        }

        if (_frame.Id == 0 || _frame.Texture.Width != w || _frame.Texture.Height != h)
        {
            if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
            _frame = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_frame.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_frame);
        Raylib.ClearBackground(background);
        _scene.Draw(cam, _shadowed);
        Raylib.EndTextureMode();

        if (output is { } target) Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(_finish);
        Raylib.SetShaderValue(_finish, _locTexel, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        _finishGrade.Set(_finish, profile);
        // Render textures are stored upside down; the frame is drawn at the window's (or the picture's) size.
        var sw = output != null ? w : Raylib.GetScreenWidth();
        var shh = output != null ? h : Raylib.GetScreenHeight();
        Raylib.DrawTexturePro(_frame.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, sw, shh), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    private Matrix4x4 _lightViewProj;

    /// <summary>The sun's sight of the part of the line the camera shows, as depth, into the shadow map.</summary>
    private void RenderShadowMap(ECamera cam)
    {
        _shadowMap ??= new ShadowDepthMap(ShadowSize);
        var pos = cam.transform.position;
        var dir = cam.viewDirection;
        // Where the camera looks at the ground (y = 0), else a little ahead of it.
        var target = dir.Y < -0.01f ? pos + dir * (-pos.Y / dir.Y) : pos + dir * 20f;
        var extent = cam.orthographic ? cam.orthographicSize * 2.4f : 80f;
        var sun = SceneRenderer.SunDirection;
        var view = new Camera3D
        {
            Position = target - sun * 150f,
            Target = target,
            Up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY,
            FovY = extent,
            Projection = CameraProjection.Orthographic,
        };
        var copyStill = _scene.Batching && _blit.Available;
        Raylib.BeginTextureMode(_shadowMap.Target);
        // Cleared only when all is drawn here: otherwise the copy of the still scenery's depth covers it all.
        if (!copyStill) Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(view);
        // The light's view and projection as the shapes' shader will need them.
        var v = Rlgl.GetMatrixModelview();
        var p = Rlgl.GetMatrixProjection();
        Raylib.EndMode3D();
        _lightViewProj = Raymath.MatrixMultiply(v, p);
        _scene.UpdateStill();
        if (!copyStill)
        {
            _scene.Draw(cam, _depth, view);
            Raylib.EndTextureMode();
            _shadowReady = true;
            return;
        }
        Raylib.EndTextureMode();
        // The still scenery's depth is drawn once and copied in each frame; only what moves is drawn over it.
        var key = (_scene.StillChanges, target, extent);
        _stillShadow ??= new ShadowDepthMap(ShadowSize);
        if (!_stillReady || key != _stillKey)
        {
            Raylib.BeginTextureMode(_stillShadow.Target);
            Raylib.ClearBackground(Color.White);
            _scene.Draw(cam, _depth, view, ScenePart.Still);
            Raylib.EndTextureMode();
            _stillKey = key;
            _stillReady = true;
            StillShadowDraws++;
        }
        _blit.Copy(_stillShadow.Target.Id, _shadowMap.Target.Id, ShadowSize, ShadowSize, GlBlit.DepthOnly);
        Raylib.BeginTextureMode(_shadowMap.Target);
        _scene.Draw(cam, _depth, view, ScenePart.Moving);
        Raylib.EndTextureMode();
        _shadowReady = true;
    }

    /// <summary>How many times the still scenery's shadow depth was drawn (once, and again when it or the sun's view changed).</summary>
    public int StillShadowDraws { get; private set; }

    /// <summary>
    /// The passes a level draws each frame, which <see cref="Draw"/> follows: the sun's shadow map
    /// (high, or while the diagnostic view shows it), the scene in flat colours (low), lit (medium) or
    /// lit with shadows (high). High grades its colours and adds the vignette: on a graphics card in
    /// a full-screen finishing pass over a texture of the frame, which also smooths edges; on a
    /// <paramref name="softwareRenderer"/> in the scene's own shading, with no full-screen pass and
    /// no edge smoothing (there that pass alone took a quarter of the frame's processor time). No
    /// other level shows a full-screen pass.
    /// </summary>
    public static FramePasses PassesOf(int level, bool shadowView = false, bool softwareRenderer = false)
    {
        var high = level >= QualitySettings.High;
        var shading = level <= QualitySettings.Low ? SceneShading.Flat : high ? SceneShading.Shadowed : SceneShading.Lit;
        var finish = high && !softwareRenderer;
        return new FramePasses(high || shadowView, shading, FrameTexture: finish, Finish: finish, GradeInScene: high && softwareRenderer);
    }

    /// <summary>The passes of the last frame drawn.</summary>
    public FramePasses LastPasses { get; private set; }

    /// <summary>Over everything: the raw shadow map in the lower-left quarter, while the diagnostic view is on.</summary>
    public void DrawOverlay()
    {
        if (!ShadowView || !_shadowReady) return;
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        var tex = _shadowMap.Texture;
        Raylib.DrawRectangle(0, sh / 2, sw / 2, sh / 2, Color.Black);
        var side = Math.Min(sw / 2, sh / 2);
        // Read as depth, not as comparisons, while it is shown.
        _shadowMap.Comparing = false;
        Raylib.BeginShaderMode(_depthView);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height),
            new Rectangle(0, sh / 2 + (sh / 2 - side) / 2f, side, side), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        _shadowMap.Comparing = true;
    }

    /// <summary>Called after the frame is shown: counts its draw time to the level it was drawn at.</summary>
    public void EndFrame()
    {
        if (_drawnLevel < 0) return;
        if (_drawnLevel != _lastLevel) { _lastLevel = _drawnLevel; _settle = SettleFrames; }
        if (_settle > 0) { _settle--; _drawnLevel = -1; return; }
        _ms[_drawnLevel] += _clock.Elapsed.TotalMilliseconds;
        _frames[_drawnLevel]++;
        _drawnLevel = -1;
    }

    /// <summary>The average draw time of each level drawn this run, for the log.</summary>
    public string Report()
    {
        var parts = new List<string>();
        string[] names = { "low", "medium", "high" };
        for (var i = 0; i < 3; i++)
            if (_frames[i] > 0) parts.Add($"{names[i]} {_ms[i] / _frames[i]:0.00} ms over {_frames[i]} frames");
        return parts.Count == 0 ? null : "Draw time per frame: " + string.Join(", ", parts);
    }

    /// <summary>
    /// Draws the scene <paramref name="frames"/> times at each level, each frame waited for (its
    /// pixels read back), and gives the average milliseconds of each. The level in use is put back.
    /// </summary>
    public string Benchmark(ECamera cam, Color background, int frames)
    {
        var keep = QualitySettings.GetQualityLevel();
        var keepView = ShadowView;
        ShadowView = false;
        var result = new List<string>();
        string[] names = { "low", "medium", "high" };
        var sw = new Stopwatch();
        // The window paces its frames itself (outside this loop), so nothing here waits for the next 60th of a second.
        // Levels take turns, a few frames each, and each level's median frame counts: the machine's
        // other work then weighs on all three alike.
        var times = new List<double>[3] { new(), new(), new() };
        for (var round = -1; round < frames / 6; round++)
            for (var level = 0; level <= QualitySettings.High; level++)
            {
                QualitySettings.SetQualityLevel(level);
                for (var i = 0; i < 6; i++)
                {
                    sw.Restart();
                    Raylib.BeginDrawing();
                    Draw(cam, background);
                    Raylib.EndDrawing();
                    // Reading the frame back waits until the GL has really drawn it.
                    var img = Raylib.LoadImageFromScreen();
                    Raylib.UnloadImage(img);
                    if (round >= 0) times[level].Add(sw.Elapsed.TotalMilliseconds);
                }
            }
        for (var level = 0; level <= QualitySettings.High; level++)
        {
            times[level].Sort();
            result.Add($"{names[level]} {times[level][times[level].Count / 2]:0.00} ms");
        }
        _drawnLevel = -1;
        QualitySettings.SetQualityLevel(keep);
        ShadowView = keepView;
        return $"Draw benchmark ({Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {frames} frames a level taking turns, median, scene only, frame read back): " + string.Join(", ", result);
    }

    public void Dispose()
    {
        if (_frame.Id != 0) Raylib.UnloadRenderTexture(_frame);
        _shadowMap?.Dispose();
        _stillShadow?.Dispose();
        Raylib.UnloadShader(_finish);
        Raylib.UnloadShader(_depthView);
        foreach (var s in new[] { _flat, _depth, _shadowed })
        {
            var m = s.Material;
            // The shadow map belongs to its render texture, not to the material.
            m.Maps[(int)MaterialMapIndex.Specular].Texture = default;
            Raylib.UnloadMaterial(m);
        }
    }
}

/// <summary>How the scene's shapes are shaded: flat colours, lit by the sun, or lit with the sun's shadows.</summary>
public enum SceneShading { Flat, Lit, Shadowed }

/// <summary>
/// The passes of one frame: the shadow map, the scene's shading, whether it goes through a texture
/// of the frame, the full-screen finishing pass (edge smoothing, grading, vignette), and whether the
/// scene's shading grades instead.
/// </summary>
public readonly record struct FramePasses(bool ShadowMap, SceneShading Scene, bool FrameTexture, bool Finish, bool GradeInScene = false);
