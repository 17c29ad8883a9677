namespace Quillrun.Engine.Saving;

/// <summary>
/// Reads a save-sized file whole, and only a regular file: a device (<c>/dev/zero</c>), a named pipe or
/// anything else that is not a plain file with contents is refused before it is opened, so a read never
/// waits on a pipe nobody writes to nor fills the memory from a device. A link is followed to its final
/// target and judged by that. The size limit applies to what is read, not only to what the file claims.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// The file's bytes, at most <paramref name="maxBytes"/>; false with a one-line reason otherwise.
    /// <paramref name="missing"/> is true when nothing is at the path (or a link leads nowhere).
    /// </summary>
    public static bool TryRead(string path, long maxBytes, out byte[] bytes, out string error, out bool missing)
    {
        bytes = null;
        missing = false;
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path)) { error = "it is a folder, not a file"; return false; }
            if (info.LinkTarget != null)
            {
                // Judged by where the link leads: a link to a device is no save either.
                if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo target || !target.Exists)
                {
                    missing = !Directory.Exists(info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? "");
                    error = missing ? "the file does not exist (a link that leads nowhere)" : "it is a link to a folder";
                    return false;
                }
                info = new FileInfo(target.FullName);
            }
            if (!info.Exists) { missing = true; error = "the file does not exist"; return false; }
            // Devices, pipes and sockets report no size; an empty plain file holds no save either.
            if (info.Length == 0) { error = "the file is empty or not a plain file (a device or a pipe)"; return false; }
            if (info.Length > maxBytes) { error = TooLarge(maxBytes); return false; }

            using var stream = new FileStream(info.FullName, new FileStreamOptions
            {
                Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.ReadWrite | FileShare.Delete,
                Options = FileOptions.None, BufferSize = 0,
            });
            // One byte more than allowed tells a file that grew past the limit since it was measured.
            var buffer = new byte[Math.Min(info.Length, maxBytes) + 1];
            var read = 0;
            while (read < buffer.Length)
            {
                var n = stream.Read(buffer, read, buffer.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read > maxBytes) { error = TooLarge(maxBytes); return false; }
            bytes = read == buffer.Length ? buffer : buffer.AsSpan(0, read).ToArray();
            error = null;
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            missing = true;
            error = "the file does not exist";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "the file cannot be opened: " + e.Message;
            return false;
        }
    }

    private static string TooLarge(long maxBytes) =>
        "the file is larger than a save can be (at most " + maxBytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes)";
}
