/*
 * Holds a colour as four immutable floats, so each operation returns a new value. Channels are
 * stored as given: neither the constructor nor the scaling operator clamps them, and only Lerp
 * limits its blend factor. Text becomes a colour through TryParse, which tries names first and hex
 * digits second; FromHex wraps it for callers that need no failure signal.
 */
using System.Globalization;

namespace Quillrun.Engine.Core;

/// <summary>An RGBA colour with 0..1 channels.</summary>
public readonly struct Color : IEquatable<Color>
{
    public readonly float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Scales brightness only; alpha is kept, so darkening a colour does not make it more
    /// transparent.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>Greyscale by luminance (used for locked, not-yet-bought things).</summary>
    public Color Greyscale()
    {
        // The weights add up to 1, so white stays at 1 while pure red drops to 0.3.
        var l = 0.3f * r + 0.59f * g + 0.11f * b;
        return new Color(l, l, l, a);
    }

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a few colour names; false when it is neither.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // Set before any check, so a false return leaves white in the out value.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        var t = text.Trim();
        switch (t.ToLowerInvariant())
        {
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "red": color = red; return true;
            // Softer than the green property, which is (0, 1, 0): the word and the property give
            // different colours.
            case "green": color = new Color(0.2f, 0.8f, 0.2f); return true;
            case "blue": color = blue; return true;
            case "yellow": color = yellow; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            case "grey": case "gray": color = gray; return true;
            // a light violet: game labels use it for figures on dark panels
            case "purple": color = new Color(0.72f, 0.45f, 1f); return true;
        }
        if (t[0] != '#') return false;
        var hex = t.AsSpan(1);
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits move up a byte and gain full alpha, so both forms unpack alike: #FF8000
        // becomes 0xFF8000FF, giving r = 1, g = 128/255, b = 0, a = 1.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Unreadable text gives white, the same result as a valid "#FFFFFF"; use TryParse to tell them
    /// apart.
    /// </summary>
    public static Color FromHex(string text) => TryParse(text, out var c) ? c : white;

    /// <summary>
    /// Exact comparison without tolerance, so a computed colour that differs by rounding is
    /// unequal.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
