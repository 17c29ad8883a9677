using System.Numerics;
using Quillrun.Engine.Ui;
using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Pictures of second cameras in the interface (the train panel's turning train): before the
/// frame is drawn, each shown <see cref="CameraView"/> has its camera's sight rendered into a
/// texture of the element's pixel size; the interface then draws that texture in its place.
/// </summary>
public sealed class CameraViewPainter : IDisposable
{
    private readonly Dictionary<CameraView, RenderTexture2D> _targets = new();
    private readonly List<CameraView> _gone = new();

    /// <summary>Renders every shown view's camera into its texture (outside the frame's own drawing).</summary>
    public void Render(SceneRenderer scene)
    {
        var list = UiLayout.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not CameraView v || !v.isActiveAndEnabled || !v.laidOut) continue;
            var cam = v.camera;
            if (cam == null || !cam.isActiveAndEnabled) continue;
            int w = (int)MathF.Round(v.screenRect.width), h = (int)MathF.Round(v.screenRect.height);
            if (w < 2 || h < 2) continue;
            if (!_targets.TryGetValue(v, out var rt) || rt.Texture.Width != w || rt.Texture.Height != h)
            {
                if (_targets.ContainsKey(v)) Raylib.UnloadRenderTexture(rt);
                rt = Raylib.LoadRenderTexture(w, h);
                _targets[v] = rt;
            }
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(ColorConvert.ToRaylib(v.background.WithAlpha(1f)));
            scene.Draw(cam);
            Raylib.EndTextureMode();
        }
        // Views whose panel has gone with its scene give their textures back.
        foreach (var v in _targets.Keys)
            if (v.gameObject == null || v.gameObject.destroyed) _gone.Add(v);
        foreach (var v in _gone)
        {
            Raylib.UnloadRenderTexture(_targets[v]);
            _targets.Remove(v);
        }
        _gone.Clear();
    }

    /// <summary>Draws the view's picture over its rectangle (render textures are stored upside down).</summary>
    public void Draw(CameraView v)
    {
        if (!_targets.TryGetValue(v, out var rt) || v.camera == null || !v.camera.isActiveAndEnabled) return;
        var r = v.screenRect;
        var tex = rt.Texture;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(r.x, r.y, r.width, r.height),
            Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        _targets.Clear();
    }
}
