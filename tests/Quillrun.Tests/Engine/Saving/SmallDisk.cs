using System.Diagnostics;

namespace Quillrun.Tests.Engine.Saving;

/// <summary>
/// A small disk of its own (a 256 KB tmpfs mounted on a fresh folder) that a test can fill up to the
/// last byte, to see what the game does when the disk is full; unmounted and removed afterwards.
/// Needs the right to mount (root on Linux): where it has none the tests that need it are skipped.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string> Why = new(Probe);

    /// <summary>Null when a small disk can be mounted here; else why not.</summary>
    public static string Unavailable => Why.Value;

    public string Path { get; }
    public string SavePath => System.IO.Path.Combine(Path, "save.dat");
    private string Filler => System.IO.Path.Combine(Path, "filler");

    public SmallDisk(int kilobytes = 256)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillrun-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=" + kilobytes + "k", "tmpfs", Path))
        {
            Directory.Delete(Path);
            throw new InvalidOperationException("cannot mount a small disk: " + Unavailable);
        }
    }

    /// <summary>Fills every byte left (a file named "filler"), so the next write of any size fails.</summary>
    public void Fill()
    {
        using var f = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var chunk = new byte[4096];
        try { while (true) { f.Write(chunk); f.Flush(); } }
        catch (IOException) { }
        var one = new byte[1];
        try { while (true) { f.Write(one); f.Flush(); } }
        catch (IOException) { }
    }

    /// <summary>Mounts the disk read-only (true) or writable again (false).</summary>
    public void ReadOnly(bool readOnly = true)
    {
        if (!Run("mount", "-o", "remount," + (readOnly ? "ro" : "rw"), Path))
            throw new InvalidOperationException("cannot remount " + Path);
    }

    /// <summary>Gives the space back.</summary>
    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static string Probe()
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs mounts are for Linux";
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quillrun-disk-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir)) return "no right to mount a tmpfs here (not root)";
            Run("umount", dir);
            return null;
        }
        finally
        {
            try { Directory.Delete(dir); } catch (IOException) { }
        }
    }

    private static bool Run(string file, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false });
            if (p == null) return false;
            p.WaitForExit(10000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}

/// <summary>A test that needs a small disk to fill: skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } why) Skip = why;
    }
}

/// <summary>A theory that needs a small disk of its own (root on Linux); skipped elsewhere.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.Unavailable is { } why) Skip = why;
    }
}
