using System.Runtime.InteropServices;

namespace Quillrun.Desktop;

/// <summary>
/// The Windows build is a windowed program (no console opens beside the game). Started from a
/// command prompt, it borrows that prompt's console, so <c>--version</c>, <c>--help</c> and the log
/// lines still show there; output already sent to a file or a pipe is left as it is.
/// </summary>
internal static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        try
        {
            var handle = GetStdHandle(StdOutput);
            if (handle == IntPtr.Zero || handle == new IntPtr(-1)) AttachConsole(AttachParentProcess);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No console API: nothing to borrow.
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int which);
}
