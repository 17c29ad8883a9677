using System.Numerics;

namespace Quillrun.Engine.Ui;

/// <summary>
/// Measures a line of plain text at a font size in pixels. The desktop host installs the real
/// font's metrics; headless runs use an average glyph width.
/// </summary>
public static class TextMeasure
{
    public static Func<string, float, bool, Vector2> Measure { get; set; } = Approximate;

    public static Vector2 Approximate(string line, float fontSize, bool bold) =>
        new(line.Length * fontSize * (bold ? 0.58f : 0.53f), fontSize);
}
