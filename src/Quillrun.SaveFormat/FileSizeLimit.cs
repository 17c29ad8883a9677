using System.Runtime.InteropServices;

namespace Quillrun.SaveFormat;

/// <summary>
/// A process limited in the size of the files it may write (a file-size ulimit) is ended by the
/// system's SIGXFSZ at the first write past the limit, mid-save. Caught, the signal changes nothing
/// and the write fails instead (EFBIG), as on a full disk: the save keeps its last whole file and
/// the player is told saving is off. Programs that write saves call <see cref="FailWritesInstead"/>
/// first thing (the game and its save tools, the cloud server).
/// </summary>
public static class FileSizeLimit
{
    // SIGXFSZ is 25 on Linux and macOS alike.
    private const int SigXfsz = 25;

    private static PosixSignalRegistration _registration;

    /// <summary>From now on a write past the process's file-size limit fails instead of ending the process.</summary>
    public static void FailWritesInstead()
    {
        if (_registration != null || OperatingSystem.IsWindows() || OperatingSystem.IsBrowser()) return;
        try { _registration = PosixSignalRegistration.Create((PosixSignal)SigXfsz, c => c.Cancel = true); }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException) { }
    }

    /// <summary>
    /// Whether an exception of a write is the file-size limit's refusal: the runtime reports EFBIG as an
    /// argument out of range ("file length too large for the file system"), not as an I/O error.
    /// </summary>
    public static bool IsTooLarge(Exception e) => e is ArgumentOutOfRangeException && !OperatingSystem.IsWindows();
}
