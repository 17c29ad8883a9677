using System.Numerics;
using System.Runtime.CompilerServices;
using Quillrun.Engine.Core;
using Quillrun.Engine.Ui;
using Raylib_cs;
using EColor = Quillrun.Engine.Core.Color;
using RColor = Raylib_cs.Color;
using EImage = Quillrun.Engine.Ui.Image;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// Draws the laid-out interface: every element of <see cref="UiLayout.DrawList"/> in order at its
/// pixel rectangle, clipped where a scroll area clips it. The engine decides where things are;
/// this only paints them.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly UiFont _font;
    private readonly ScissorClip _clip = new();
    private readonly SpritePainter _sprites;
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    private readonly Func<string, float, bool, Vector2> _measure;
    private readonly FlatShapeShader _flat;

    /// <summary>Draws the pictures of second cameras (set by the host).</summary>
    public CameraViewPainter Views { get; set; }

    /// <param name="flatShapes">Shapes with the flat shader (false: the library's own, to compare pictures and costs).</param>
    public UiRenderer(UiFont font, bool flatShapes = true)
    {
        _flat = new FlatShapeShader(flatShapes);
        _font = font;
        _sprites = new SpritePainter(font, r => _clip.Narrow(r));
        _measure = font.Measure;
        // Text needs the library's own shader (its glyphs are a texture): the font hands back to it before it draws.
        font.BeforeDraw = _flat.Release;
    }

    public void Dispose() => _flat.Dispose();

    /// <summary>False: the scene is drawn in full under opaque panels too (to compare pictures and costs).</summary>
    public bool HideCoveredScene { get; set; } = true;

    /// <summary>The share of the window the last frame's opaque panels kept the scene from drawing.</summary>
    public float HiddenShare { get; private set; }

    /// <summary>
    /// Called after the scene's frame is cleared and before the scene draws: where a large opaque
    /// panel of the interface will be painted over the scene this frame, the nearest depth is
    /// written (no colour), so the scene's shapes behind it fail the depth test instead of being
    /// shaded and then painted over. Only the part of each panel its fill surely covers is marked
    /// (a rounded panel less its corners, a pixel in from every edge), so the picture is the same.
    /// </summary>
    public void HideSceneUnderPanels()
    {
        HiddenShare = 0f;
        if (!HideCoveredScene) return;
        var list = UiLayout.DrawList;
        var screen = (float)Raylib.GetScreenWidth() * Raylib.GetScreenHeight();
        var marked = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (!SurelyCovers(list[i], out var c) || c.width * c.height < 0.01f * screen) continue;
            if (marked++ == 0)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.EnableDepthTest();
                Rlgl.EnableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Rlgl.Begin(DrawMode.Quads);
            }
            // Just behind the near plane of the 2D view: nearer than anything the scene draws.
            const float z = -0.0005f;
            Rlgl.Vertex3f(c.x, c.y, z);
            Rlgl.Vertex3f(c.x, c.yMax, z);
            Rlgl.Vertex3f(c.xMax, c.yMax, z);
            Rlgl.Vertex3f(c.xMax, c.y, z);
            HiddenShare += c.width * c.height / screen;
        }
        if (marked == 0) return;
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The rectangle an element's own fill surely paints with an opaque colour this frame, a pixel
    /// in from its edges: a plain image or button (no picture, whose parts may be see-through)
    /// whose fill colour, tint included, has full alpha, filled whole, shown, not clipped away; a
    /// rounded one without the bands its corners round off. An outline is drawn over the fill, so
    /// whatever its colour it never shows the scene.
    /// </summary>
    internal static bool SurelyCovers(UiElement e, out UiRect covered)
    {
        covered = default;
        if (e == null || !e.isActiveAndEnabled || e is InputField || e is CameraView) return false;
        if (e is not EImage img || !string.IsNullOrEmpty(img.sprite)) return false;
        var tint = e is Button b ? ButtonTint(b) : EColor.white;
        if (ColorConvert.ToRaylib(ColorConvert.Multiply(img.color, tint)).A < 255) return false;
        if (img.fillAmount < 1f || img.shape == ImageShape.Circle) return false;
        var r = e.screenRect;
        if (r.width <= 0 || r.height <= 0) return false;
        if (img.shape == ImageShape.Rounded && img.cornerRadius > 0f)
        {
            // The library rounds each corner by roundness × the shorter side / 2: the band between the corners is square-edged.
            var rad = Roundness(r, img.cornerRadius * img.scale) * MathF.Min(r.width, r.height) * 0.5f;
            r = r.width - 2 * rad >= r.height - 2 * rad
                ? new UiRect(r.x + rad, r.y, r.width - 2 * rad, r.height)
                : new UiRect(r.x, r.y + rad, r.width, r.height - 2 * rad);
        }
        if (e.clipped) r = r.Intersect(e.clipRect);
        covered = new UiRect(r.x + 1f, r.y + 1f, r.width - 2f, r.height - 2f);
        return covered.width > 0 && covered.height > 0;
    }

    public void Draw()
    {
        // Winding does not matter for flat interface shapes.
        Rlgl.DisableBackfaceCulling();
        var list = UiLayout.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e == null || !e.isActiveAndEnabled) continue;
            if (e.clipped)
            {
                if (e.clipRect.width <= 0 || e.clipRect.height <= 0) continue;
                _clip.Set(e.clipRect);
            }
            else _clip.Set(null);
            var r = e.screenRect;
            if (r.width <= 0 || r.height <= 0) continue;
            DrawCounter.Element(e is Text ? DrawCounter.FontTexture : DrawCounter.ShapeTexture);
            if (e is not Text) _flat.Use();
            switch (e)
            {
                case InputField f: DrawInputField(f); break;
                case Button b: DrawImage(b, ButtonTint(b)); break;
                case CameraView v: DrawImage(v, EColor.white); _flat.Release(); Views?.Draw(v); break;
                case EImage img: DrawImage(img, EColor.white); break;
                case Text t: DrawText(t); break;
                case Slider s: DrawSlider(s); break;
            }
        }
        _clip.Reset();
        _flat.Release();
        Rlgl.EnableBackfaceCulling();
    }

    private static EColor ButtonTint(Button b)
    {
        // Disabled wins over pressed, so a button that is both shows its disabled tint.
        if (!b.interactable) return b.disabledTint;
        return b.isPressed ? new EColor(0.82f, 0.82f, 0.82f) : EColor.white;
    }

    private static Rectangle Rect(UiRect r) => new(r.x, r.y, r.width, r.height);

    private static float Roundness(UiRect r, float radiusPx)
    {
        // Raylib wants roundness as a share of half the shorter side, not pixels. A 200 by 40 box
        // with radius 10 gives 2 * 10 / 40 = 0.5; a radius of 20 or more is held at 1, fully round
        // ends.
        var m = MathF.Min(r.width, r.height);
        return m <= 0 ? 0 : Math.Clamp(2f * radiusPx / m, 0f, 1f);
    }

    private void DrawImage(EImage img, EColor tint)
    {
        var r = img.screenRect;
        var color = ColorConvert.Multiply(img.color, tint);
        var fill = Math.Clamp(img.fillAmount, 0f, 1f);
        // An empty fill still shows its outline, which follows the full rectangle whatever the
        // fill.
        if (fill <= 0f) { DrawOutline(img, r); return; }

        if (!string.IsNullOrEmpty(img.sprite) && SpritePainter.Knows(img.sprite))
        {
            if (color.a > 0f)
            {
                // A partial fill cuts the sprite off at the fill's edge instead of squeezing the
                // picture into a smaller rectangle.
                if (fill >= 1f) _sprites.Draw(img.sprite, r, color);
                else using (_clip.Narrow(FillRect(r, fill, img.fillDirection))) _sprites.Draw(img.sprite, r, color);
            }
            DrawOutline(img, r);
            return;
        }
        if (!string.IsNullOrEmpty(img.sprite)) _sprites.Draw(img.sprite, r, color); // logs the unknown name once

        if (color.a > 0f)
        {
            var rc = ColorConvert.ToRaylib(color);
            if (fill < 1f && img.fillDirection == FillDirection.Radial)
            {
                // A circle uses half the shorter side. Other shapes use half the diagonal so the
                // sector reaches the corners: 30 by 40 has diagonal 50, so radius 25, and the clip
                // below trims the excess.
                var rad = img.shape == ImageShape.Circle ? MathF.Min(r.width, r.height) * 0.5f : MathF.Sqrt(r.width * r.width + r.height * r.height) * 0.5f;
                // The sector starts at twelve o'clock (-90 degrees) and runs clockwise, so a fill
                // of 0.25 ends at three o'clock with 12 segments; small fills keep at least 8.
                using (_clip.Narrow(r))
                    Raylib.DrawCircleSector(r.center, rad, -90f, -90f + 360f * fill, Math.Max(8, (int)(48 * fill)), rc);
            }
            else if (fill < 1f && img.shape == ImageShape.Circle)
            {
                // The full circle is drawn and cut by the clip, since FillShape on the narrowed
                // rectangle would give a thin ellipse. Other shapes do take the narrowed
                // rectangle.
                using (_clip.Narrow(FillRect(r, fill, img.fillDirection))) FillShape(img, r, rc);
            }
            else FillShape(img, fill < 1f ? FillRect(r, fill, img.fillDirection) : r, rc);
        }
        DrawOutline(img, r);
    }

    /// <summary>The part of a rectangle a fill covers: from the left, or from the bottom.</summary>
    private static UiRect FillRect(UiRect r, float fill, FillDirection d) => d == FillDirection.Vertical
        ? new UiRect(r.x, r.y + r.height * (1f - fill), r.width, r.height * fill)
        : new UiRect(r.x, r.y, r.width * fill, r.height);

    private static void FillShape(EImage img, UiRect r, RColor rc)
    {
        switch (img.shape)
        {
            case ImageShape.Circle:
                var c = r.center;
                // Sides less than half a pixel apart count as equal, which keeps the fractional
                // centre that the ellipse call truncates to whole pixels.
                if (MathF.Abs(r.width - r.height) < 0.5f) Raylib.DrawCircleV(c, r.width * 0.5f, rc);
                else Raylib.DrawEllipse((int)c.X, (int)c.Y, r.width * 0.5f, r.height * 0.5f, rc);
                break;
            case ImageShape.Rounded when img.cornerRadius > 0f:
                Raylib.DrawRectangleRounded(Rect(r), Roundness(r, img.cornerRadius * img.scale), 8, rc);
                break;
            default:
                Raylib.DrawRectangleRec(Rect(r), rc);
                break;
        }
    }

    private static void DrawOutline(EImage img, UiRect r)
    {
        if (img.outlineWidth <= 0f || img.outlineColor.a <= 0f) return;
        // At least one pixel, so a width of 1 at scale 0.5 does not fade out.
        var w = MathF.Max(1f, img.outlineWidth * img.scale);
        var rc = ColorConvert.ToRaylib(img.outlineColor);
        switch (img.shape)
        {
            case ImageShape.Circle:
                var rad = MathF.Min(r.width, r.height) * 0.5f;
                // The ring grows inwards from the edge; a width beyond the radius stops at 0 and
                // fills the disc.
                Raylib.DrawRing(r.center, MathF.Max(0, rad - w), rad, 0, 360, 48, rc);
                break;
            case ImageShape.Rounded when img.cornerRadius > 0f:
                // Half the line width comes off each side, moving the stroke inwards: 100 by 40
                // with width 4 becomes 96 by 36.
                var inner = new UiRect(r.x + w * 0.5f, r.y + w * 0.5f, MathF.Max(0, r.width - w), MathF.Max(0, r.height - w));
                Raylib.DrawRectangleRoundedLinesEx(Rect(inner), Roundness(inner, img.cornerRadius * img.scale), 8, w, rc);
                break;
            default:
                Raylib.DrawRectangleLinesEx(Rect(r), w, rc);
                break;
        }
    }

    private void DrawText(Text t)
    {
        var r = t.screenRect;
        var px = t.resolvedFontSize * t.scale;
        if (px < 1f || string.IsNullOrEmpty(t.text)) return;
        var layout = _layouts.GetValue(t, _ => new TextLayout());
        // Only size is compared, not position, because piece offsets are relative to the
        // rectangle; a text that merely moves keeps its layout.
        if (!layout.Matches(t, px, r.width, r.height)) layout.Build(t, px, r.width, r.height, _measure);
        var pieces = layout.Pieces;
        var outline = t.outlineColor.a > 0f;
        var oc = ColorConvert.ToRaylib(t.outlineColor);
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            // Rounded after the offset is added, so each piece starts on a whole pixel.
            var at = new Vector2(MathF.Round(r.x + p.offset.X), MathF.Round(r.y + p.offset.Y));
            if (outline)
            {
                // The outline is four shifted copies under the text itself. The shift is 2 pixels
                // at size 48 and never less than 1.
                var o = MathF.Max(1f, p.px / 24f);
                _font.Draw(p.utf8, at + new Vector2(-o, 0), p.px, oc, p.bold);
                _font.Draw(p.utf8, at + new Vector2(o, 0), p.px, oc, p.bold);
                _font.Draw(p.utf8, at + new Vector2(0, -o), p.px, oc, p.bold);
                _font.Draw(p.utf8, at + new Vector2(0, o), p.px, oc, p.bold);
            }
            _font.Draw(p.utf8, at, p.px, p.color, p.bold);
        }
    }

    private void DrawSlider(Slider s)
    {
        var r = s.screenRect;
        Raylib.DrawRectangleRounded(Rect(r), 1f, 12, ColorConvert.ToRaylib(s.backgroundColor));
        var v = Math.Clamp(s.normalizedValue, 0f, 1f);
        var fillW = r.width * v;
        var fc = ColorConvert.ToRaylib(s.fillColor);
        // With a bar 200 by 20, value 0.5 gives a fill of 100, long enough for two round ends.
        // Value 0.05 gives 10, shorter than the height, and takes the clipped branch.
        if (fillW >= r.height) Raylib.DrawRectangleRounded(new Rectangle(r.x, r.y, fillW, r.height), 1f, 12, fc);
        else if (fillW > 0f)
        {
            // A short fill is the bar's round start cut to length, so it never spills past the bar.
            using (_clip.Narrow(new UiRect(r.x, r.y, fillW, r.height)))
                Raylib.DrawRectangleRounded(new Rectangle(r.x, r.y, MathF.Min(r.width, r.height), r.height), 1f, 12, fc);
        }
        // The handle is one and a half bar heights across and centred on the fill's end, so it
        // reaches beyond the bar.
        if (s.showHandle)
            Raylib.DrawCircleV(new Vector2(r.x + fillW, r.center.Y), r.height * 0.75f, new RColor(250, 250, 250, 255));
    }

    private void DrawInputField(InputField f)
    {
        DrawImage(f, f.interactable ? EColor.white : new EColor(0.8f, 0.8f, 0.8f));
        var r = f.screenRect;
        // Capped at 80% of the field's height: a field 30 pixels high gets text of at most 24.
        var px = MathF.Min(f.fontSize * f.scale, r.height * 0.8f);
        if (px < 1f) return;
        var pad = MathF.Max(4f, r.height * 0.2f);
        var inner = new UiRect(r.x + pad, r.y, MathF.Max(0, r.width - 2 * pad), r.height);
        var showPlaceholder = f.text.Length == 0;
        var s = showPlaceholder ? f.placeholder ?? "" : f.text;
        var color = showPlaceholder ? new RColor(140, 140, 148, 255) : ColorConvert.ToRaylib(f.textColor);
        // Measures the entry, not the placeholder. An entry 260 wide in a space of 200 is shifted
        // 60 to the left, and the clip hides its start.
        var width = _font.Measure(f.text, px, false).X;
        // Keep the end of a long entry (and the caret) in view.
        var shift = !showPlaceholder && width > inner.width ? width - inner.width : 0f;
        var top = MathF.Round(r.y + (r.height - px) * 0.5f);
        using (_clip.Narrow(inner))
        {
            if (s.Length > 0) _font.Draw(UiFont.Utf8z(s), new Vector2(MathF.Round(inner.x - shift), top), px, color, false);
            // Truncating twice the time gives an even number for half a second, then an odd one,
            // so the caret blinks once a second, unaffected by time scaling.
            if (f.isFocused && (int)(Time.unscaledTime * 2f) % 2 == 0)
            {
                // Over a placeholder the caret stays at the start, since nothing has been typed.
                var cx = inner.x - shift + (showPlaceholder ? 0 : width) + 1;
                Raylib.DrawRectangleRec(new Rectangle(cx, top + px * 0.08f, MathF.Max(1.5f, px / 16f), px * 0.9f), ColorConvert.ToRaylib(f.textColor));
            }
        }
    }
}
