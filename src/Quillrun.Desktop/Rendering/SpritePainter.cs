/*
 * Paints small interface pictures by issuing Raylib shape calls on the spot, so it must run while
 * a frame or render target is open for drawing. Draw is the way in: it picks a painter by name,
 * handing flags the whole rectangle and icons the centred square that Square cuts from it. The
 * painters work back to front, so the order of calls within them decides what covers what, and
 * their sizes are fractions of the rectangle or square, which lets a picture scale freely. The
 * only state that changes is the set of unknown names already logged; the font and the clip
 * function come from the caller and are not disposed here.
 */
using System.Numerics;
using Quillrun.Engine.Ui;
using Raylib_cs;
using EColor = Quillrun.Engine.Core.Color;
using static Quillrun.Desktop.Rendering.ColorConvert;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// The named pictures an interface image can show, drawn from primitives: the five language
/// flags and the game's small icons. The element's colour tints the picture (white shows it as drawn).
/// </summary>
public sealed class SpritePainter
{
    /// <summary>
    /// Must hold the same names as the switch in Draw: Knows searches this list while Draw goes by
    /// its cases, so a picture added to one alone is either denied or promised without being drawn.
    /// </summary>
    public static readonly string[] Names =
    {
        "flag_tr", "flag_es", "flag_gb", "flag_fr", "flag_ru",
        "coin", "token", "passenger", "train", "lock", "manager", "close",
        "hand_up", "hand_down",
    };

    private readonly UiFont _font;
    private readonly Func<UiRect, IDisposable> _clipTo;
    /// <summary>
    /// Belongs to this painter, so a second painter logs the same unknown name once more.
    /// </summary>
    private readonly HashSet<string> _warned = new();

    /// <param name="clipTo">Narrows drawing to a rectangle (within any clip already in force) until disposed.</param>
    public SpritePainter(UiFont font, Func<UiRect, IDisposable> clipTo)
    {
        _font = font;
        _clipTo = clipTo;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "coin" is known, "Coin" is not, and null gives false.
    /// </summary>
    public static bool Knows(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>Draws the named picture in the rectangle; false (logged once) for a name it does not know.</summary>
    public bool Draw(string name, UiRect r, EColor tint)
    {
        switch (name)
        {
            case "flag_tr": FlagTr(r, tint); return true;
            case "flag_es": Stripes(r, tint, false, (0xAA151B, 1), (0xF1BF00, 2), (0xAA151B, 1)); return true;
            case "flag_fr": Stripes(r, tint, true, (0x0055A4, 1), (0xFFFFFF, 1), (0xEF4135, 1)); return true;
            case "flag_ru": Stripes(r, tint, false, (0xFFFFFF, 1), (0x0039A6, 1), (0xD52B1E, 1)); return true;
            case "flag_gb": FlagGb(r, tint); return true;
            case "coin": Coin(Square(r), tint); return true;
            case "token": Token(Square(r), tint); return true;
            case "passenger": Passenger(Square(r), tint); return true;
            case "train": Train(Square(r), tint); return true;
            case "lock": Lock(Square(r), tint); return true;
            case "manager": Manager(Square(r), tint); return true;
            case "close": Close(Square(r), tint); return true;
            case "hand_up": Hand(Square(r), tint, false); return true;
            case "hand_down": Hand(Square(r), tint, true); return true;
        }
        // Add returns true only for a name not yet in the set, which keeps a picture requested
        // every frame from filling the log. Null is stored as an empty string, so the two share
        // one message. Nothing is drawn on this path; the false result leaves the fallback to the
        // caller.
        if (_warned.Add(name ?? "")) Quillrun.Engine.Core.Log.Info($"Sprite '{name}' is not drawn by the desktop; showing a plain fill");
        return false;
    }

    /// <summary>
    /// The largest centred square: a 60 by 40 rectangle gives side 40, moved 10 right and 0 down.
    /// </summary>
    private static UiRect Square(UiRect r)
    {
        var s = MathF.Min(r.width, r.height);
        return new UiRect(r.x + (r.width - s) * 0.5f, r.y + (r.height - s) * 0.5f, s, s);
    }

    private static Rectangle Rect(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>
    /// Splits the rectangle by weight, left to right when vertical, otherwise top to bottom.
    /// Weights 1, 2, 1 over a height of 40 start at 0, 10 and 30. Bands are drawn 0.5 longer than
    /// their share so that no seam shows at fractional positions; the next band paints over the
    /// excess.
    /// </summary>
    private void Stripes(UiRect r, EColor tint, bool vertical, params (uint Rgb, int Weight)[] bands)
    {
        var total = bands.Sum(b => b.Weight);
        var at = 0f;
        foreach (var (rgb, weight) in bands)
        {
            // The cast matters: dividing two integers would make each share below one whole come
            // out as 0.
            var f = weight / (float)total;
            if (vertical) Raylib.DrawRectangleRec(Rect(r.x + r.width * at, r.y, r.width * f + 0.5f, r.height), Hex(rgb, tint));
            else Raylib.DrawRectangleRec(Rect(r.x, r.y + r.height * at, r.width, r.height * f + 0.5f), Hex(rgb, tint));
            at += f;
        }
    }

    private void FlagTr(UiRect r, EColor tint)
    {
        var red = Hex(0xE30A17, tint);
        var white = Hex(0xFFFFFF, tint);
        Raylib.DrawRectangleRec(Rect(r.x, r.y, r.width, r.height), red);
        // The emblem is measured from the height alone and placed from the left edge, so a wider
        // rectangle adds plain red on the right instead of stretching it.
        var g = r.height;
        var cy = r.y + g * 0.5f;
        Raylib.DrawCircleV(new Vector2(r.x + g * 0.5f, cy), g * 0.25f, white);
        // The crescent is what this red disc leaves of the white one, so it must come second. At
        // height 40 the white disc spans x 10 to 30 and the red one 14.5 to 30.5, which leaves the
        // opening on the right.
        Raylib.DrawCircleV(new Vector2(r.x + g * 0.5625f, cy), g * 0.2f, red);
        Star(new Vector2(r.x + g * 0.86f, cy), g * 0.125f, MathF.PI, white);
    }

    private static void Star(Vector2 c, float radius, float pointAngle, Raylib_cs.Color color)
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, alternating between the full radius (even i) and 0.38
            // of it (odd i); point 0 lies at pointAngle.
            var a = pointAngle + i * MathF.PI / 5f;
            var rr = i % 2 == 0 ? radius : radius * 0.38f;
            p[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        for (var i = 0; i < 10; i++) Raylib.DrawTriangle(c, p[i], p[(i + 1) % 10], color);
    }

    private void FlagGb(UiRect r, EColor tint)
    {
        // The thick diagonals end at the corners and would stick out past the rectangle without
        // this clip. It stays in force until the method returns, when disposal restores the
        // earlier one.
        using var _ = _clipTo(r);
        var blue = Hex(0x012169, tint);
        var white = Hex(0xFFFFFF, tint);
        var red = Hex(0xC8102E, tint);
        Raylib.DrawRectangleRec(Rect(r.x, r.y, r.width, r.height), blue);
        var h = r.height;
        var tl = new Vector2(r.x, r.y);
        var br = new Vector2(r.xMax, r.yMax);
        var tr = new Vector2(r.xMax, r.y);
        var bl = new Vector2(r.x, r.yMax);
        Raylib.DrawLineEx(tl, br, h * 0.2f, white);
        Raylib.DrawLineEx(bl, tr, h * 0.2f, white);
        Raylib.DrawLineEx(tl, br, h * 0.067f, red);
        Raylib.DrawLineEx(bl, tr, h * 0.067f, red);
        var c = r.center;
        // The upright cross goes over the diagonals, white before red. White is h/3 wide and red
        // h/5, leaving a white border of h/15 on either side: at height 30, widths 10 and 6 with a
        // border of 2.
        Raylib.DrawRectangleRec(Rect(r.x, c.Y - h / 6f, r.width, h / 3f), white);
        Raylib.DrawRectangleRec(Rect(c.X - h / 6f, r.y, h / 3f, h), white);
        Raylib.DrawRectangleRec(Rect(r.x, c.Y - h / 10f, r.width, h / 5f), red);
        Raylib.DrawRectangleRec(Rect(c.X - h / 10f, r.y, h / 5f, h), red);
    }

    private void Coin(UiRect s, EColor tint)
    {
        var c = s.center;
        var rad = s.width * 0.5f;
        Raylib.DrawCircleV(c, rad, Hex(0xC99400, tint));
        Raylib.DrawCircleV(c, rad * 0.86f, Hex(0xF5C518, tint));
        Raylib.DrawRing(c, rad * 0.66f, rad * 0.72f, 0, 360, 36, Hex(0xD9A300, tint));
        var px = s.width * 0.6f;
        var m = _font.Measure("$", px, true);
        // The measured width centres the sign across, bold widening included. Measure returns the
        // font size as its height, not the glyph's own, so the vertical place uses a factor of
        // 0.52 instead. Rounding puts the text on whole pixels.
        _font.Draw(UiFont.Utf8z("$"), new Vector2(MathF.Round(c.X - m.X * 0.5f), MathF.Round(c.Y - px * 0.52f)), px, Hex(0x9A6B00, tint), true);
    }

    private static void Token(UiRect s, EColor tint)
    {
        var c = s.center;
        var rad = s.width * 0.5f;
        // DrawPoly puts its first corner at the rotation angle, so 30 degrees points the hexagon
        // up and down, and 0 degrees turns the four-sided shape below into a diamond.
        Raylib.DrawPoly(c, 6, rad, 30, Hex(0x6C2E8C, tint));
        Raylib.DrawPoly(c, 6, rad * 0.82f, 30, Hex(0x9B59B6, tint));
        Raylib.DrawPoly(c, 4, rad * 0.42f, 0, Hex(0xE8D5F2, tint));
        Raylib.DrawCircleV(c + new Vector2(-rad * 0.38f, -rad * 0.42f), rad * 0.1f, Hex(0xFFFFFF, tint, 0.7f));
    }

    private static void Passenger(UiRect s, EColor tint)
    {
        var w = s.width;
        Raylib.DrawCircleV(new Vector2(s.x + w * 0.5f, s.y + w * 0.28f), w * 0.19f, Hex(0xF1C27D, tint));
        Raylib.DrawRectangleRounded(Rect(s.x + w * 0.22f, s.y + w * 0.52f, w * 0.56f, w * 0.44f), 0.6f, 8, Hex(0x3A7BD5, tint));
    }

    private static void Train(UiRect s, EColor tint)
    {
        var w = s.width;
        Raylib.DrawRectangleRec(Rect(s.x + w * 0.2f, s.y + w * 0.14f, w * 0.12f, w * 0.16f), Hex(0x555555, tint));
        // Drawn after the chimney, whose foot reaches 0.02 into the body and is hidden by it; the
        // windows and wheels must follow, as they lie over the body.
        Raylib.DrawRectangleRounded(Rect(s.x + w * 0.08f, s.y + w * 0.28f, w * 0.84f, w * 0.46f), 0.3f, 8, Hex(0xC0392B, tint));
        Raylib.DrawRectangleRounded(Rect(s.x + w * 0.56f, s.y + w * 0.34f, w * 0.28f, w * 0.18f), 0.3f, 6, Hex(0xAEE3F5, tint));
        Raylib.DrawRectangleRounded(Rect(s.x + w * 0.18f, s.y + w * 0.34f, w * 0.28f, w * 0.18f), 0.3f, 6, Hex(0xAEE3F5, tint));
        Raylib.DrawCircleV(new Vector2(s.x + w * 0.28f, s.y + w * 0.78f), w * 0.1f, Hex(0x222222, tint));
        Raylib.DrawCircleV(new Vector2(s.x + w * 0.72f, s.y + w * 0.78f), w * 0.1f, Hex(0x222222, tint));
        Raylib.DrawRectangleRec(Rect(s.x + w * 0.04f, s.y + w * 0.9f, w * 0.92f, w * 0.05f), Hex(0x7F8C8D, tint));
    }

    /// <summary>The tour's pointing hand: the index finger up (or, flipped, down), a dark edge so it reads on any ground.</summary>
    private static void Hand(UiRect s, EColor tint, bool down)
    {
        // The mirror also subtracts the part's height, because a rectangle is anchored at its top:
        // the finger at y 0.04, height 0.5, moves to 1 - 0.04 - 0.5 = 0.46 and ends at 0.96. Since
        // x is kept, the thumb stays on the left both ways.
        var w = s.width;
        // Parts in a unit square with the finger pointing up; a downward hand mirrors y.
        Rectangle R(float x, float y, float rw, float rh) =>
            down ? Rect(s.x + w * x, s.y + w * (1f - y - rh), w * rw, w * rh) : Rect(s.x + w * x, s.y + w * y, w * rw, w * rh);
        var edge = Hex(0x3A2A1A, tint);
        var skin = Hex(0xFFE0BD, tint);
        var cuff = Hex(0x2E86DE, tint);
        // Outline thickness as a fraction of the side. An outline starts e earlier and is 2 * e
        // larger, so it shows evenly around its part.
        const float e = 0.035f;
        // the outline first, then the fill over it
        Raylib.DrawRectangleRounded(R(0.38f - e, 0.04f - e, 0.16f + 2 * e, 0.5f + 2 * e), 0.9f, 8, edge);
        Raylib.DrawRectangleRounded(R(0.3f - e, 0.42f - e, 0.46f + 2 * e, 0.4f + 2 * e), 0.45f, 8, edge);
        Raylib.DrawRectangleRounded(R(0.2f - e, 0.46f - e, 0.16f + 2 * e, 0.26f + 2 * e), 0.9f, 8, edge);
        // The parts overlap, so all outlines must precede all fills; pairing each fill with its
        // own outline would leave dark lines across the joins.
        Raylib.DrawRectangleRounded(R(0.38f, 0.04f, 0.16f, 0.5f), 0.9f, 8, skin);
        Raylib.DrawRectangleRounded(R(0.3f, 0.42f, 0.46f, 0.4f), 0.45f, 8, skin);
        Raylib.DrawRectangleRounded(R(0.2f, 0.46f, 0.16f, 0.26f), 0.9f, 8, skin);
        // knuckles of the folded fingers
        Raylib.DrawRectangleRec(R(0.55f, 0.5f, 0.012f, 0.14f), edge);
        Raylib.DrawRectangleRec(R(0.65f, 0.5f, 0.012f, 0.14f), edge);
        Raylib.DrawRectangleRounded(R(0.32f, 0.8f, 0.42f, 0.15f), 0.3f, 6, cuff);
    }

    private static void Lock(UiRect s, EColor tint)
    {
        var w = s.width;
        var top = new Vector2(s.x + w * 0.5f, s.y + w * 0.42f);
        // Raylib's angles run clockwise on screen from the right, so 180 to 360 is the upper half.
        // The two bars below are as wide as the ring (0.26 - 0.17 = 0.09) and carry its ends down
        // behind the body, which is drawn later.
        Raylib.DrawRing(top, w * 0.17f, w * 0.26f, 180, 360, 24, Hex(0x95A5A6, tint));
        Raylib.DrawRectangleRec(Rect(s.x + w * 0.24f, s.y + w * 0.4f, w * 0.09f, w * 0.06f), Hex(0x95A5A6, tint));
        Raylib.DrawRectangleRec(Rect(s.x + w * 0.67f, s.y + w * 0.4f, w * 0.09f, w * 0.06f), Hex(0x95A5A6, tint));
        Raylib.DrawRectangleRounded(Rect(s.x + w * 0.16f, s.y + w * 0.44f, w * 0.68f, w * 0.5f), 0.25f, 8, Hex(0xF1C40F, tint));
        Raylib.DrawCircleV(new Vector2(s.x + w * 0.5f, s.y + w * 0.63f), w * 0.07f, Hex(0x5D4037, tint));
        Raylib.DrawRectangleRec(Rect(s.x + w * 0.47f, s.y + w * 0.64f, w * 0.06f, w * 0.16f), Hex(0x5D4037, tint));
    }

    private static void Manager(UiRect s, EColor tint)
    {
        var w = s.width;
        Raylib.DrawRectangleRounded(Rect(s.x + w * 0.16f, s.y + w * 0.54f, w * 0.68f, w * 0.44f), 0.5f, 8, Hex(0x2C3E50, tint));
        var neck = new Vector2(s.x + w * 0.5f, s.y + w * 0.54f);
        // DrawTriangle needs its corners counter-clockwise on screen: left, bottom, right. Keep
        // that order when changing the shape, or culling drops it.
        Raylib.DrawTriangle(neck + new Vector2(-w * 0.13f, 0), neck + new Vector2(0, w * 0.2f), neck + new Vector2(w * 0.13f, 0), Hex(0xFFFFFF, tint));
        Raylib.DrawTriangle(neck + new Vector2(-w * 0.04f, w * 0.02f), neck + new Vector2(0, w * 0.3f), neck + new Vector2(w * 0.04f, w * 0.02f), Hex(0xC0392B, tint));
        Raylib.DrawCircleV(new Vector2(s.x + w * 0.5f, s.y + w * 0.3f), w * 0.19f, Hex(0xF1C27D, tint));
        // The hair is an upper half disc, slightly larger than the head and 0.03 higher, so it has
        // to be drawn after the head to cover its top.
        Raylib.DrawCircleSector(new Vector2(s.x + w * 0.5f, s.y + w * 0.27f), w * 0.2f, 180, 360, 16, Hex(0x4E342E, tint));
    }

    private static void Close(UiRect s, EColor tint)
    {
        var c = s.center;
        var rad = s.width * 0.5f;
        Raylib.DrawCircleV(c, rad, Hex(0xB03A2E, tint));
        Raylib.DrawCircleV(c, rad * 0.88f, Hex(0xE74C3C, tint));
        // Half the extent of the cross along each axis. For a side of 50 the radius is 25, d is 10
        // and the strokes are 5.5 thick; their ends lie about 14 from the centre, well within the
        // inner disc's 22.
        var d = rad * 0.4f;
        var thick = rad * 0.22f;
        Raylib.DrawLineEx(c + new Vector2(-d, -d), c + new Vector2(d, d), thick, Hex(0xFFFFFF, tint));
        Raylib.DrawLineEx(c + new Vector2(-d, d), c + new Vector2(d, -d), thick, Hex(0xFFFFFF, tint));
    }
}
