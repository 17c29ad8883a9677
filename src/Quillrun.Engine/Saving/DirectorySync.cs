using System.Runtime.InteropServices;

namespace Quillrun.Engine.Saving;

/// <summary>
/// Makes a rename inside a folder survive a power cut by fsyncing the folder itself.
/// Best effort: Windows has no such call (its renames are journalled), and a platform
/// without libc simply skips it.
/// </summary>
internal static class DirectorySync
{
    private static bool _unavailable;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    public static void Sync(string directory)
    {
        if (_unavailable || OperatingSystem.IsWindows() || string.IsNullOrEmpty(directory)) return;
        try
        {
            // O_RDONLY is 0 on every Unix we run on, and a directory opened read-only may be fsynced.
            int fd = Open(directory, 0);
            if (fd < 0) return;
            try { FSync(fd); }
            finally { Close(fd); }
        }
        catch (DllNotFoundException) { _unavailable = true; }
        catch (EntryPointNotFoundException) { _unavailable = true; }
    }
}
