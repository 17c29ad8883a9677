using System.Numerics;
using Quillrun.Engine.Core;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// The one bundled font (DejaVu Sans), loaded from its bytes at a large size with the glyphs of
/// the five languages (Latin with its Spanish, French and Turkish letters, and Cyrillic) and the
/// symbols the game writes. Text is drawn scaled down from that size with bilinear filtering.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    public const int BaseSize = 64;
    public const string FileName = "DejaVuSans.ttf";

    private UiFont(Font font, bool bundled) { Font = font; Bundled = bundled; }

    public Font Font { get; }
    /// <summary>False when the bundled file was missing and Raylib's small built-in font stands in.</summary>
    public bool Bundled { get; }

    /// <summary>Every character the atlas holds: ASCII, Latin-1, Latin Extended-A, Cyrillic and a few symbols.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (var c = 0x100; c <= 0x17F; c++) list.Add(c);
        // Cyrillic, without the combining marks (U+0483–0489) that have no glyph box of their own.
        for (var c = 0x400; c <= 0x4FF; c++)
            if (c < 0x483 || c > 0x489) list.Add(c);
        foreach (var c in new[]
                 {
                     0x20BA, 0x20AC, 0x20BD, 0x2022, 0x2713, 0x2714, 0x2717, 0x00D7, 0x2026, 0x2013, 0x2014,
                     0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x00AB, 0x00BB, 0x2190, 0x2191, 0x2192, 0x2193,
                     0x2605, 0x2606, 0x25B6, 0x25C0, 0x25B2, 0x25BC, 0x2212, 0x221E, 0x2264, 0x2265, 0x2116,
                     0x2030, 0x00B7, 0x2665, 0x266A, 0x23F1, 0x231B, 0x2655,
                     // The narrow no-break space: French number formats group thousands with it.
                     0x202F,
                 })
            if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>The name the font is kept under inside the program (one file to ship, nothing beside it).</summary>
    public const string ResourceName = "Quillrun.Desktop.DejaVuSans.ttf";

    /// <summary>The font's bytes from inside the program; null if a build left it out.</summary>
    public static byte[] BundledBytes()
    {
        using var s = typeof(UiFont).Assembly.GetManifestResourceStream(ResourceName);
        if (s == null) return null;
        var bytes = new byte[s.Length];
        s.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The glyphs drawn and packed into one picture, the processor's part of loading the font (no
    /// graphics context needed): started on another thread while the window opens, and handed to
    /// <see cref="Load(Task{Prepared})"/>, which makes the texture.
    /// </summary>
    public sealed class Prepared
    {
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Atlas;
        internal int Count;
    }

    public static Task<Prepared> Prepare() => Task.Run(() =>
    {
        // From bytes: the native loader cannot open paths with non-ASCII letters everywhere.
        var bytes = BundledBytes();
        if (bytes == null) return null;
        var cps = Codepoints();
        var p = new Prepared { Count = cps.Length };
        fixed (byte* data = bytes)
        fixed (int* codes = cps)
            p.Glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, codes, cps.Length, FontType.Default);
        if (p.Glyphs == null) return p;
        Rectangle* recs = null;
        p.Atlas = Raylib.GenImageFontAtlas(p.Glyphs, &recs, p.Count, BaseSize, GlyphPadding, 0);
        p.Recs = recs;
        if (p.Atlas.Data != null && p.Atlas.Format == PixelFormat.UncompressedGrayAlpha) WithMipmaps(ref p.Atlas);
        return p;
    });

    /// <summary>
    /// Adds the atlas's smaller copies (each half the last, every pixel the mean of four) to its
    /// picture, as the GL would make them: here, off the window's thread, instead of on it (a
    /// software renderer took 60–110 ms for them at start).
    /// </summary>
    public static void WithMipmaps(ref Image image)
    {
        int w = image.Width, h = image.Height;
        var levels = 1;
        long total = (long)w * h * 2;
        for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            total += (long)lw * lh * 2;
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        Buffer.MemoryCopy(image.Data, data, total, (long)w * h * 2);
        var src = data;
        for (var level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var dst = src + (long)w * h * 2;
            for (var y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (var c = 0; c < 2; c++)
                    {
                        var sum = src[(y0 * w + x0) * 2 + c] + src[(y0 * w + x1) * 2 + c] + src[(y1 * w + x0) * 2 + c] + src[(y1 * w + x1) * 2 + c];
                        dst[(y * nw + x) * 2 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            src = dst;
            w = nw;
            h = nh;
        }
        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }

    // The space kept around each glyph in the atlas, as the library's own loader keeps it.
    private const int GlyphPadding = 4;

    public static UiFont Load() => Load(Prepare());

    /// <summary>The font from glyphs prepared on another thread: their picture becomes a texture (on this, the window's thread).</summary>
    public static UiFont Load(Task<Prepared> preparing)
    {
        var prepared = preparing.GetAwaiter().GetResult();
        if (prepared != null)
        {
            var f = new Font { BaseSize = BaseSize, GlyphCount = prepared.Count, GlyphPadding = 0 };
            if (prepared.Glyphs != null && prepared.Atlas.Data != null)
            {
                f.Glyphs = prepared.Glyphs;
                f.Recs = prepared.Recs;
                f.GlyphPadding = GlyphPadding;
                f.Texture = Raylib.LoadTextureFromImage(prepared.Atlas);
                Raylib.UnloadImage(prepared.Atlas);
            }
            if (f.GlyphCount > 0 && f.Texture.Id != 0)
            {
                if (f.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(&f.Texture);
                // Mipmapped bilinear: text drawn well below the atlas size stays smooth, not grainy.
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                Log.Info($"Font: {FileName} from inside the program ({f.GlyphCount} characters)");
                return new UiFont(f, true);
            }
            Log.Info("Font: could not read the bundled " + FileName + "; using the built-in font");
        }
        else Log.Info("Font: " + FileName + " is not inside this build; using the built-in font");
        return new UiFont(Raylib.GetFontDefault(), false);
    }

    public static float BoldExtra(float px) => MathF.Max(1f, px / 40f);

    /// <summary>The size of one line of text at a pixel size.</summary>
    public Vector2 Measure(string text, float px, bool bold)
    {
        if (string.IsNullOrEmpty(text) || px <= 0) return new Vector2(0, px);
        var m = Raylib.MeasureTextEx(Font, PlainSpaces(text), px, 0f);
        if (bold) m.X += BoldExtra(px);
        return new Vector2(m.X, px);
    }

    /// <summary>Called before each line is drawn: a renderer that draws its shapes with a shader of its own hands back to the library's here.</summary>
    public Action BeforeDraw { get; set; }

    /// <summary>Draws one line whose UTF-8 bytes end in a zero (cached by the caller).</summary>
    public void Draw(byte[] utf8z, Vector2 topLeft, float px, RColor color, bool bold)
    {
        if (utf8z == null || utf8z.Length <= 1) return;
        BeforeDraw?.Invoke();
        fixed (byte* p = utf8z)
        {
            Raylib.DrawTextEx(Font, (sbyte*)p, topLeft, px, 0f, color);
            if (bold) Raylib.DrawTextEx(Font, (sbyte*)p, topLeft + new Vector2(BoldExtra(px), 0), px, 0f, color);
        }
    }

    public static byte[] Utf8z(string s)
    {
        s = PlainSpaces(s);
        var n = System.Text.Encoding.UTF8.GetByteCount(s);
        var b = new byte[n + 1];
        System.Text.Encoding.UTF8.GetBytes(s, 0, s.Length, b, 0);
        return b;
    }

    /// <summary>
    /// The no-break spaces that number formats group thousands with (U+00A0 in Russian, U+202F in
    /// French) as plain spaces: the atlas gives those glyphs no width, so "22 935" drew as "22935".
    /// Only the drawing sees the change; line breaks are decided before it.
    /// </summary>
    public static string PlainSpaces(string s)
        => s.AsSpan().IndexOfAny('\u00A0', '\u202F') < 0 ? s : s.Replace('\u00A0', ' ').Replace('\u202F', ' ');

    public void Dispose()
    {
        if (Bundled) Raylib.UnloadFont(Font);
    }
}
