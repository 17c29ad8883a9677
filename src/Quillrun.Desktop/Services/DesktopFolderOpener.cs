using System.Diagnostics;
using Quillrun.Engine.Core;

namespace Quillrun.Desktop.Services;

/// <summary>
/// Shows one of the game's own folders (the log folder) in the system's file manager: Explorer on
/// Windows, Finder on macOS, the desktop's handler (xdg-open) elsewhere. The folder is made first,
/// and handed over as a single argument, never through a shell. Unattended runs only log it.
/// </summary>
public sealed class DesktopFolderOpener
{
    private readonly bool _logOnly;

    public DesktopFolderOpener(bool logOnly) { _logOnly = logOnly; }

    public void Open(string folder)
    {
        if (string.IsNullOrEmpty(folder))
        {
            Log.Info("Open folder: this run keeps no log folder");
            return;
        }
        Log.Info("Open folder: " + folder);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info("Could not make the folder: " + e.Message);
            return;
        }
        if (_logOnly) return;
        try
        {
            var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(program) { UseShellExecute = false };
            psi.ArgumentList.Add(Path.GetFullPath(folder));
            using var _ = Process.Start(psi);
        }
        catch (Exception e)
        {
            Log.Info("Could not open the folder: " + e.Message);
        }
    }
}
