using System.Numerics;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// The game's own window icon, drawn in code: the line's gold loop on a night-blue tile, its six
/// stations as white stops and the red train on the left side. Pure pixels (RGBA, smoothed edges),
/// so it needs no file and no graphics device to make.
/// </summary>
public static class GameIcon
{
    private static readonly Vector4 Tile = new(30, 42, 78, 255);
    private static readonly Vector4 Gold = new(255, 196, 48, 255);
    private static readonly Vector4 Stop = new(250, 250, 245, 255);
    private static readonly Vector4 Train = new(222, 64, 52, 255);
    private static readonly Vector4 Window = new(170, 220, 255, 255);

    /// <summary>Row-major RGBA bytes of a square icon <paramref name="size"/> pixels wide.</summary>
    public static byte[] Pixels(int size)
    {
        var px = new byte[size * size * 4];
        var s = (float)size;
        var centre = new Vector2(s / 2f, s / 2f);
        var loop = new Vector2(s * 0.25f, s * 0.36f);   // the loop's half width and half height
        var rail = s * 0.045f;
        var stops = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Three stops down each long side, as on the line, sitting on the loop.
            var side = i < 3 ? -1f : 1f;
            var a = (i % 3 - 1) * 0.95f;
            stops[i] = centre + new Vector2(side * loop.X * MathF.Cos(a), loop.Y * MathF.Sin(a));
        }
        var train = centre + new Vector2(-loop.X * MathF.Cos(0.48f), loop.Y * MathF.Sin(0.48f));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var c = Vector4.Zero;
                c = Over(c, Tile, Cover(RoundedBox(p - centre, new Vector2(s * 0.47f), s * 0.2f)));
                c = Over(c, Gold, Cover(MathF.Abs(Ellipse(p - centre, loop)) - rail));
                foreach (var st in stops) c = Over(c, Stop, Cover(Vector2.Distance(p, st) - s * 0.065f));
                c = Over(c, Train, Cover(RoundedBox(p - train, new Vector2(s * 0.075f, s * 0.13f), s * 0.04f)));
                c = Over(c, Window, Cover(RoundedBox(p - (train - new Vector2(0, s * 0.06f)), new Vector2(s * 0.045f, s * 0.03f), s * 0.01f)));
                var o = (y * size + x) * 4;
                px[o] = (byte)MathF.Round(c.X);
                px[o + 1] = (byte)MathF.Round(c.Y);
                px[o + 2] = (byte)MathF.Round(c.Z);
                px[o + 3] = (byte)MathF.Round(c.W);
            }
        return px;
    }

    /// <summary>How much of a pixel a shape covers from its signed distance (negative inside).</summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>A close estimate of the signed distance to an ellipse's outline.</summary>
    private static float Ellipse(Vector2 p, Vector2 r)
    {
        var k0 = (p / r).Length();
        var k1 = (p / (r * r)).Length();
        return k1 < 1e-6f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    /// <summary>Paints a colour over another with the given coverage (straight alpha).</summary>
    private static Vector4 Over(Vector4 under, Vector4 colour, float coverage)
    {
        var a = colour.W / 255f * coverage;
        if (a <= 0f) return under;
        var ua = under.W / 255f;
        var outA = a + ua * (1f - a);
        if (outA <= 0f) return Vector4.Zero;
        var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * a + new Vector3(under.X, under.Y, under.Z) * ua * (1f - a)) / outA;
        return new Vector4(rgb, outA * 255f);
    }
}
