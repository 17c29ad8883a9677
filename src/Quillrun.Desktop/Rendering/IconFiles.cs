using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// The game's icon (<see cref="GameIcon"/>, drawn in code) as the files each desktop wants: PNGs
/// in the usual sizes for Linux menus, a Windows .ico and a macOS .icns (both hold PNG images, as
/// every Windows since Vista and every macOS since 10.7 read them). Written by <c>--make-icons DIR</c>,
/// which the publish script runs before it builds.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes of the Linux icon theme's "hicolor" folders (and of the PNGs written).</summary>
    public static readonly int[] PngSizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
    /// <summary>The sizes inside the .ico: what Explorer, the taskbar and the title bar ask for.</summary>
    public static readonly int[] IcoSizes = { 16, 24, 32, 48, 64, 128, 256 };
    /// <summary>The .icns entries: type code and size in pixels (the @2x ones are the larger images of the same point size).</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
    };

    public const string BaseName = "quillrun";

    /// <summary>Writes quillrun-SIZE.png for each size, quillrun.ico and quillrun.icns into <paramref name="folder"/>; the paths written.</summary>
    public static List<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var pngs = new Dictionary<int, byte[]>();
        byte[] PngOf(int size) => pngs.TryGetValue(size, out var b) ? b : pngs[size] = Png(GameIcon.Pixels(size), size, size);
        foreach (var size in PngSizes)
        {
            var path = Path.Combine(folder, $"{BaseName}-{size}.png");
            File.WriteAllBytes(path, PngOf(size));
            written.Add(path);
        }
        var ico = Path.Combine(folder, BaseName + ".ico");
        File.WriteAllBytes(ico, Ico(IcoSizes.Select(s => (s, PngOf(s))).ToList()));
        written.Add(ico);
        var icns = Path.Combine(folder, BaseName + ".icns");
        File.WriteAllBytes(icns, Icns(IcnsEntries.Select(e => (e.Type, PngOf(e.Size))).ToList()));
        written.Add(icns);
        return written;
    }

    /// <summary>An 8-bit RGBA PNG of row-major pixels.</summary>
    public static byte[] Png(byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel count does not match the size");
        using var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;  // bits per channel
        ihdr[9] = 6;  // RGBA
        Chunk(ms, "IHDR", ihdr);
        using (var raw = new MemoryStream())
        {
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                var stride = width * 4;
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(rgba, y * stride, stride);
                }
            }
            Chunk(ms, "IDAT", raw.ToArray());
        }
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = Crc32(typeBytes, 0xFFFFFFFFu);
        crc = Crc32(data, crc) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    private static uint[] _crcTable;

    private static uint Crc32(byte[] data, uint crc)
    {
        var table = _crcTable ??= MakeCrcTable();
        foreach (var b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    /// <summary>A Windows icon file holding each image as a PNG (a size of 256 is written as 0, as the format wants).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0);           // reserved
        w.Write((ushort)1);           // 1 = icon
        w.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);         // no palette
            w.Write((byte)0);         // reserved
            w.Write((ushort)1);       // colour planes
            w.Write((ushort)32);      // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>A macOS icon file: "icns", the whole length, then each entry's type, length (with its 8-byte head) and PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        var total = 8 + entries.Sum(e => 8 + e.Png.Length);
        var b = new byte[total];
        Encoding.ASCII.GetBytes("icns").CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in entries)
        {
            if (type.Length != 4) throw new ArgumentException("an icns type is four letters");
            Encoding.ASCII.GetBytes(type).CopyTo(b, at);
            BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(b, at + 8);
            at += 8 + png.Length;
        }
        return b;
    }
}
