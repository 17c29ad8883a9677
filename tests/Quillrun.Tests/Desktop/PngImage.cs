/*
 * Turns the bytes of a PNG into RGBA pixels that tests can look up by position or count by colour.
 * Decode walks the chunks, joins the image data, inflates it, undoes each row's filter and then
 * widens every pixel to four bytes. ReadSize stops at the header and inflates nothing, which suits
 * a check of dimensions alone. Input of an unsupported kind ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillrun.Tests.Desktop;

/// <summary>Just enough of a PNG reader for the screenshots: 8-bit grey, RGB or RGBA, not interlaced, to RGBA pixels.</summary>
internal sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>RGBA, row by row from the top.</summary>
    public byte[] Pixels { get; private init; }

    /// <summary>
    /// Four bytes per pixel: in an image 10 wide, (3, 2) starts at byte (2 * 10 + 3) * 4 = 92. Keep
    /// x below Width, since x equal to Width addresses the next row.
    /// </summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }

    /// <summary>Width and height from the IHDR chunk alone.</summary>
    public static (int Width, int Height) ReadSize(byte[] png)
    {
        CheckSignature(png);
        // The 24 bytes are the signature (8), the chunk's length (4) and type (4), then width and
        // height (4 each).
        if (png.Length < 24 || System.Text.Encoding.ASCII.GetString(png, 12, 4) != "IHDR") throw new InvalidDataException("no IHDR chunk first");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    private static void CheckSignature(byte[] png)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(sig)) throw new InvalidDataException("not a PNG file");
    }

    public static PngImage Decode(byte[] png)
    {
        CheckSignature(png);
        int width = 0, height = 0, depth = 0, colorType = 0, interlace = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                depth = data[8];
                colorType = data[9];
                interlace = data[12];
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 covers the length, type and CRC fields around the data.
            pos += 12 + len;
        }
        // Depth is still 0 if no IHDR was met, so that case is refused here too.
        if (depth != 8 || interlace != 0) throw new InvalidDataException($"unsupported PNG (depth {depth}, interlace {interlace})");
        var channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"unsupported colour type {colorType}") };

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * channels;
        // Each row carries one filter byte before its pixels: 2 RGB pixels have a stride of 6 and
        // take 7 bytes.
        if (bytes.Length < height * (stride + 1)) throw new InvalidDataException("image data is short");

        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = bytes[y * (stride + 1)];
            var src = bytes.AsSpan(y * (stride + 1) + 1, stride);
            var cur = rows.AsSpan(y * stride, stride);
            var prev = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            // Bytes must be restored left to right and rows top to bottom, because a (left), b
            // (above) and c (above left) are read from bytes already restored. Outside the image
            // they count as 0.
            for (var i = 0; i < stride; i++)
            {
                int a = i >= channels ? cur[i - channels] : 0;
                int b = y > 0 ? prev[i] : 0;
                int c = y > 0 && i >= channels ? prev[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                // The average is taken in int, so a + b does not wrap first.
                cur[i] = filter switch
                {
                    0 => src[i],
                    1 => (byte)(src[i] + a),
                    2 => (byte)(src[i] + b),
                    3 => (byte)(src[i] + (a + b) / 2),
                    4 => (byte)(src[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"bad filter {filter} on row {y}"),
                };
            }
        }

        var rgba = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            var s = p * channels;
            switch (channels)
            {
                case 1: rgba[p * 4] = rgba[p * 4 + 1] = rgba[p * 4 + 2] = rows[s]; rgba[p * 4 + 3] = 255; break;
                case 2: rgba[p * 4] = rgba[p * 4 + 1] = rgba[p * 4 + 2] = rows[s]; rgba[p * 4 + 3] = rows[s + 1]; break;
                case 3: rgba[p * 4] = rows[s]; rgba[p * 4 + 1] = rows[s + 1]; rgba[p * 4 + 2] = rows[s + 2]; rgba[p * 4 + 3] = 255; break;
                default: Array.Copy(rows, s, rgba, p * 4, 4); break;
            }
        }
        return new PngImage { Width = width, Height = height, Pixels = rgba };
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 10 the estimate is 20, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Alpha is left out of the packed 24-bit key, so pixels that differ only in alpha count as one
    /// colour.
    /// </summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (var i = 0; i < Pixels.Length; i += 4) set.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return set.Count;
    }
}
