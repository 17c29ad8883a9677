using Quillrun.Engine.Core;
using RColor = Raylib_cs.Color;

namespace Quillrun.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to Raylib's bytes, with tints.</summary>
public static class ColorConvert
{
    public static RColor ToRaylib(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public static RColor ToRaylib(Color c, Color tint) => new(Byte(c.r * tint.r), Byte(c.g * tint.g), Byte(c.b * tint.b), Byte(c.a * tint.a));

    /// <summary>A "#RRGGBB" literal of a sprite, tinted by the element's colour.</summary>
    public static RColor Hex(uint rgb, Color tint, float alpha = 1f) =>
        new(Byte(((rgb >> 16) & 0xFF) / 255f * tint.r), Byte(((rgb >> 8) & 0xFF) / 255f * tint.g), Byte((rgb & 0xFF) / 255f * tint.b), Byte(alpha * tint.a));

    public static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
