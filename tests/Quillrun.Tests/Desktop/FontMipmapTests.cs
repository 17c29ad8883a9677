using Quillrun.Desktop.Rendering;
using Raylib_cs;

namespace Quillrun.Tests.Desktop;

/// <summary>The font atlas's smaller copies are made off the window's thread: each level half the last, every pixel the mean of four, down to one pixel.</summary>
public unsafe class FontMipmapTests
{
    [Fact]
    public void EachLevelIsHalfTheLastAndEachPixelTheMeanOfFour()
    {
        // 4 × 2 grey-and-alpha pixels.
        byte[] pixels =
        {
            0, 255,   100, 255,   10, 0,   30, 0,
            200, 255,  60, 255,   50, 0,   70, 1,
        };
        var data = (byte*)Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        var image = new Image { Data = data, Width = 4, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        UiFont.WithMipmaps(ref image);
        try
        {
            // 4×2, 2×1, 1×1.
            Assert.Equal(3, image.Mipmaps);
            var all = new ReadOnlySpan<byte>(image.Data, (8 + 2 + 1) * 2).ToArray();
            Assert.Equal(pixels, all[..16]);
            // Level 1: (0+100+200+60)/4 = 90, alpha 255; (10+30+50+70)/4 = 40, alpha (0+0+0+1)/4 rounds to 0.
            Assert.Equal(new byte[] { 90, 255, 40, 0 }, all[16..20]);
            // Level 2: the mean of 90 and 40 (each counted twice at the edge): 65, alpha 128.
            Assert.Equal(new byte[] { 65, 128 }, all[20..22]);
        }
        finally { Raylib.MemFree(image.Data); }
    }
}
