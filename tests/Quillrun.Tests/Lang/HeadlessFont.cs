using System.Numerics;
using System.Runtime.InteropServices;
using Quillrun.Desktop.Rendering;
using Quillrun.Game.Localisation;
using Raylib_cs;

namespace Quillrun.Tests.Localisation;

/// <summary>
/// The bundled font measured exactly as the window measures it, without a window: Raylib reads
/// the glyphs' advances from the font file at <see cref="UiFont.BaseSize"/> pixels (its loader
/// needs no graphics device), and <see cref="Measure"/> asks Raylib's own line measure the way
/// <see cref="UiFont.Measure"/> does (the no-break spaces drawn as spaces, a bold line wider
/// by <see cref="UiFont.BoldExtra"/>). Only the atlas picture is missing, which measuring
/// never reads.
/// </summary>
public sealed unsafe class HeadlessFont
{
    private static HeadlessFont _loaded;
    private readonly Font _font;

    private HeadlessFont(Font font) => _font = font;

    /// <summary>The one font of the test run, loaded once (it is never unloaded: the process keeps it).</summary>
    public static HeadlessFont Shared => _loaded ??= Load();

    private static HeadlessFont Load()
    {
        var bytes = UiFont.BundledBytes() ?? throw new FileNotFoundException(UiFont.FileName + " is not inside the desktop build");
        var codes = UiFont.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codes)
            glyphs = Raylib.LoadFontData(data, bytes.Length, UiFont.BaseSize, cps, codes.Length, FontType.Default);
        if (glyphs == null) throw new InvalidDataException("Raylib could not read " + UiFont.FileName);
        // Glyph boxes are only read for a glyph without an advance; the window's come from the atlas.
        var recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(codes.Length * sizeof(Rectangle)));
        return new HeadlessFont(new Font
        {
            BaseSize = UiFont.BaseSize,
            GlyphCount = codes.Length,
            GlyphPadding = 0,
            Glyphs = glyphs,
            Recs = recs,
        });
    }

    /// <summary>One line's size at a pixel size, as the window measures it.</summary>
    public Vector2 Measure(string text, float px, bool bold)
    {
        if (string.IsNullOrEmpty(text) || px <= 0) return new Vector2(0, px);
        var m = Raylib.MeasureTextEx(_font, UiFont.PlainSpaces(text), px, 0f);
        if (bold) m.X += UiFont.BoldExtra(px);
        return new Vector2(m.X, px);
    }
}
