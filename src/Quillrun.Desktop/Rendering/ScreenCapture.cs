/*
 * Flushes pending drawing, reads the screen into a native image, encodes it to PNG in memory and
 * writes the bytes with .NET file calls, returning false on failure.
 */
using Quillrun.Engine.Core;
using Raylib_cs;

namespace Quillrun.Desktop.Rendering;

/// <summary>Reads the drawn frame back and writes it as a PNG ourselves (the native writer cannot open every path).</summary>
public static unsafe class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    public static bool SavePng(string path)
    {
        // A null or malformed path and failed writes end in the filtered catch as false; other
        // exceptions reach the caller.
        try
        {
            // Raylib queues draws, so without this flush the latest ones would be missing from the
            // picture.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var size = 0;
                var type = ".png"u8;
                byte* data;
                fixed (byte* t = type)
                {
                    // The native encoder expects a zero-terminated string, and the span's length
                    // leaves the terminator out: four characters plus one.
                    var z = stackalloc sbyte[type.Length + 1];
                    for (var i = 0; i < type.Length; i++) z[i] = (sbyte)t[i];
                    z[type.Length] = 0;
                    data = (byte*)Raylib.ExportImageToMemory(image, z, &size);
                }
                if (data == null || size <= 0)
                {
                    Log.Info("Screenshot: could not encode the frame");
                    return false;
                }
                // Copies into managed memory first, because the native buffer is freed on the next
                // line.
                var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
                Raylib.MemFree(data);
                var full = Path.GetFullPath(path);
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.WriteAllBytes(full, bytes);
                Log.Info($"Screenshot: {full} ({image.Width}x{image.Height})");
                return true;
            }
            finally { Raylib.UnloadImage(image); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info("Screenshot: could not write " + path + ": " + e.Message);
            return false;
        }
    }
}
