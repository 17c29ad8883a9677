using System.Diagnostics;

namespace Quillrun.Tests.Engine.Saving;

/// <summary>
/// Makes a file or folder one the game cannot change: immutable through chattr where that works
/// (root on ext4 and similar, where permissions alone stop nothing), else read-only by mode.
/// </summary>
internal static class Unwritable
{
    private static readonly Lazy<string> Why = new(Probe);

    /// <summary>Null when folders and files can be locked here; else why not.</summary>
    public static string Unavailable => Why.Value;

    /// <summary>Locks the path until the result is disposed.</summary>
    public static IDisposable Lock(string path)
    {
        if (Chattr("+i", path)) return new Undo(() => Chattr("-i", path));
        if (!OperatingSystem.IsWindows() && Directory.Exists(path))
        {
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() => File.SetUnixFileMode(path, mode));
        }
        throw new InvalidOperationException("cannot lock " + path + ": " + Unavailable);
    }

    private static string Probe()
    {
        if (OperatingSystem.IsWindows()) return "no chattr or unix modes on Windows";
        var dir = Path.Combine(Path.GetTempPath(), "quillrun-lock-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "f");
        File.WriteAllText(file, "x");
        try
        {
            // Files need chattr (a read-only mode does not stop a rename over them).
            if (!Chattr("+i", file)) return "chattr +i does not work here (not root, or a file system without it)";
            Chattr("-i", file);
            using (Lock(dir))
            {
                try
                {
                    File.WriteAllText(Path.Combine(dir, "g"), "y");
                    return "a locked folder still takes new files";
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, path })
            {
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            });
            if (p == null) return false;
            p.WaitForExit(5000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        private Action _undo = undo;
        public void Dispose() { _undo?.Invoke(); _undo = null; }
    }
}

/// <summary>A test that needs a folder or file the game cannot write: skipped, with the reason, where none can be made.</summary>
public sealed class UnwritableFactAttribute : FactAttribute
{
    public UnwritableFactAttribute()
    {
        if (Unwritable.Unavailable is { } why) Skip = why;
    }
}

/// <summary>The theory form of <see cref="UnwritableFactAttribute"/>.</summary>
public sealed class UnwritableTheoryAttribute : TheoryAttribute
{
    public UnwritableTheoryAttribute()
    {
        if (Unwritable.Unavailable is { } why) Skip = why;
    }
}
