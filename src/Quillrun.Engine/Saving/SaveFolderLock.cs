namespace Quillrun.Engine.Saving;

/// <summary>
/// The lock a running game (or an import) holds on its save's folder, so that two programs never
/// write one save over each other: a file <see cref="FileName"/> in the folder, opened exclusively
/// for as long as the lock is held. The system drops it when the process ends, however it ends, so a
/// game that was killed leaves no stale lock behind.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The lock file's name in the save's folder.</summary>
    public const string FileName = "quillrun.lock";

    private FileStream _file;

    /// <summary>The lock file's full path.</summary>
    public string FilePath { get; }

    private SaveFolderLock(string path, FileStream file)
    {
        FilePath = path;
        _file = file;
    }

    /// <summary>The lock file of a save: <see cref="FileName"/> in the save file's folder.</summary>
    public static string PathFor(string savePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".", FileName);

    /// <summary>
    /// Takes the lock of the save's folder. False, with the reason, when another program holds it
    /// (another game on this save, an import running) or the lock file cannot be made. A folder that
    /// refuses every write (a read-only disk, no permission) needs no lock, since no program can change
    /// the save there: true, holding nothing, with the reason in <paramref name="error"/>; the game then
    /// plays with saving off and says so, and the save stays as it is.
    /// </summary>
    public static bool TryTake(string savePath, out SaveFolderLock held, out string error, out bool inUse)
    {
        held = null;
        inUse = false;
        var path = PathFor(savePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
            // Exclusive: a second exclusive open of the file, by this process or another, is refused.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            held = new SaveFolderLock(path, file);
            error = null;
            return true;
        }
        catch (Exception e) when (RefusesWrites(e) && FolderRefusesWrites(Path.GetDirectoryName(path)))
        {
            held = new SaveFolderLock(path, null);
            error = "the save's folder cannot be written (" + e.Message + "); nothing is saved there";
            return true;
        }
        catch (IOException e) when (File.Exists(path))
        {
            inUse = true;
            error = "the save's folder is in use by another copy of the game or an import (" + e.Message + ")";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "the lock file " + path + " cannot be made: " + e.Message;
            return false;
        }
    }

    /// <summary>True when this lock holds its folder; false for a folder that refuses writes, which needs none.</summary>
    public bool Holds => _file != null;

    // Errors of a place that cannot be written at all: no permission, or a read-only file system (EROFS).
    private const int ReadOnlyFileSystem = 30;

    private static bool RefusesWrites(Exception e) =>
        e is UnauthorizedAccessException || (e is IOException && !OperatingSystem.IsWindows() && e.HResult == ReadOnlyFileSystem);

    // A lock file that alone refuses (made read-only by hand) in a folder that takes writes still
    // fails the lock: only a folder where no file can be made goes without one.
    private static bool FolderRefusesWrites(string folder)
    {
        var probe = Path.Combine(folder ?? ".", FileName + "." + Guid.NewGuid().ToString("N") + ".probe");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return false;
        }
        catch (Exception e) when (RefusesWrites(e))
        {
            return true;
        }
        catch (Exception e) when (e is IOException)
        {
            return false;
        }
    }

    /// <summary>Lets the folder go (the lock file stays; it holds nothing).</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
