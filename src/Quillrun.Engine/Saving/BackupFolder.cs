using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillrun.Engine.Saving;

/// <summary>Why a backup was taken; each kind keeps its own number of files.</summary>
public enum BackupKind
{
    /// <summary>One per hour of play; the last <see cref="BackupFolder.KeepHourly"/> are kept.</summary>
    Hourly,
    /// <summary>The old section, taken just before an age change wrote the new one; all are kept.</summary>
    Age,
    /// <summary>The save as it was before a restore or an import replaced it; the last <see cref="BackupFolder.KeepReplaced"/> are kept.</summary>
    Replaced,
}

/// <summary>One backup file as the folder lists it: readable (with its keys) or not (with the reason).</summary>
public sealed record BackupFile(string FilePath, BackupKind Kind, DateTime TakenUtc,
    IReadOnlyList<(string Key, StoredKind Kind, object Value)> Entries, string Error)
{
    public bool Readable => Entries != null;
}

/// <summary>
/// The <c>backups/</c> folder beside a save file: whole copies of the save in the save file's own
/// format, named by kind and the UTC moment they were taken (<c>hour-20261224T093751Z.sav</c>).
/// Each is written like the save itself (temp file, flushed to disk, renamed, folder fsynced), so a
/// backup is either whole or absent. Older hourly and replaced copies beyond their number are
/// deleted after each new one; age-change copies are kept. Writes can go to a background task of
/// the folder's own, so a frame never waits for the disk.
/// </summary>
public sealed class BackupFolder
{
    public const string FolderName = "backups";
    public const string Extension = ".sav";
    public const int KeepHourly = 5;
    public const int KeepReplaced = 5;

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";
    private static readonly Regex NamePattern = new(@"^(hour|age|replaced)-(\d{8}T\d{6}Z)(?:-(\d{1,4}))?\.sav$", RegexOptions.CultureInvariant);
    // The temporary file a backup is written to before its rename (the backup's name + ".tmp").
    private static readonly Regex TempPattern = new(@"^(hour|age|replaced)-(\d{8}T\d{6}Z)(?:-(\d{1,4}))?\.sav\.tmp$", RegexOptions.CultureInvariant);

    /// <summary>A backup's temporary file untouched for this long belongs to no write still running.</summary>
    public static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(1);

    private readonly Action<string> _log;
    private readonly object _gate = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>The folder's full path (made at the first write).</summary>
    public string FolderPath { get; }

    public BackupFolder(string folder, Action<string> log = null)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("a folder is needed", nameof(folder));
        FolderPath = Path.GetFullPath(folder);
        _log = log ?? Console.Error.WriteLine;
    }

    /// <summary>The backups folder of a save file: <c>backups/</c> in the save's own folder.</summary>
    public static string Beside(string savePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".", FolderName);

    /// <summary>How many files of a kind are kept.</summary>
    public static int Keep(BackupKind kind) => kind switch
    {
        BackupKind.Hourly => KeepHourly,
        BackupKind.Replaced => KeepReplaced,
        _ => int.MaxValue,
    };

    private static string Prefix(BackupKind kind) => kind switch
    {
        BackupKind.Hourly => "hour",
        BackupKind.Age => "age",
        _ => "replaced",
    };

    private static BackupKind KindOf(string prefix) => prefix switch
    {
        "hour" => BackupKind.Hourly,
        "age" => BackupKind.Age,
        _ => BackupKind.Replaced,
    };

    /// <summary>
    /// Writes one backup now, on this thread, after any still on their way; then drops the oldest of
    /// its kind beyond the number kept. The new file's path, or null (logged) when the disk refused it.
    /// </summary>
    public string Write(BackupKind kind, byte[] bytes, DateTime takenUtc) => Write(kind, bytes, takenUtc, out _);

    /// <summary>As <see cref="Write(BackupKind, byte[], DateTime)"/>, with the disk's reason when it refused the copy.</summary>
    public string Write(BackupKind kind, byte[] bytes, DateTime takenUtc, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WaitForWrites();
        return WriteNow(kind, bytes, takenUtc, out error);
    }

    /// <summary>
    /// Hands one backup to the folder's background task: the caller does not wait for the disk. The task
    /// ends with the new file's path, or null (logged) when the disk refused it.
    /// </summary>
    public Task<string> WriteInBackground(BackupKind kind, byte[] bytes, DateTime takenUtc)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        lock (_gate)
        {
            var write = _tail.ContinueWith(_ => WriteNow(kind, bytes, takenUtc, out string _), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
            _tail = write;
            return write;
        }
    }

    /// <summary>
    /// Deletes the temporary files that backup writes of an earlier run left behind when the game was
    /// killed before their rename (<c>hour-….sav.tmp</c>): only such names, only in this folder, and
    /// only when untouched for <see cref="StaleTempAge"/>, so a write of another process still under
    /// way is left alone. It runs on the folder's background task, after and never beside this
    /// process's own writes. The task ends with the number of files deleted.
    /// </summary>
    public Task<int> CleanStaleTemps()
    {
        lock (_gate)
        {
            var clean = _tail.ContinueWith(_ => CleanNow(), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
            _tail = clean;
            return clean;
        }
    }

    private int CleanNow()
    {
        var deleted = 0;
        try
        {
            if (!Directory.Exists(FolderPath)) return 0;
            var before = DateTime.UtcNow - StaleTempAge;
            foreach (var path in Directory.EnumerateFiles(FolderPath, "*" + Extension + SaveStore.TempSuffix))
            {
                if (!TempPattern.IsMatch(Path.GetFileName(path))) continue;
                try
                {
                    var info = new FileInfo(path);
                    if (!info.Exists || info.Attributes.HasFlag(FileAttributes.ReparsePoint) || info.LastWriteTimeUtc > before) continue;
                    info.Delete();
                    deleted++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _log($"backups: could not delete the unfinished backup {path}: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"backups: could not look for unfinished backups in {FolderPath}: {e.Message}");
        }
        if (deleted > 0) _log($"backups: deleted {deleted.ToString(CultureInfo.InvariantCulture)} unfinished backup file(s) left in {FolderPath}");
        return deleted;
    }

    /// <summary>Blocks until every backup handed to the background task is on disk (or has failed).</summary>
    public void WaitForWrites()
    {
        Task tail;
        lock (_gate) tail = _tail;
        tail.Wait();
    }

    private string WriteNow(BackupKind kind, byte[] bytes, DateTime takenUtc, out string error)
    {
        error = null;
        var stamp = ToUtc(takenUtc).ToString(StampFormat, CultureInfo.InvariantCulture);
        string path = null;
        try
        {
            Directory.CreateDirectory(FolderPath);
            for (var n = 0; n < 10000; n++)
            {
                var name = Prefix(kind) + "-" + stamp + (n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + Extension;
                var candidate = Path.Combine(FolderPath, name);
                if (File.Exists(candidate)) continue;
                path = candidate;
                break;
            }
            if (path == null)
            {
                error = "no free name for a backup at " + stamp;
                _log("backups: " + error);
                return null;
            }
            SaveStore.WriteReplacing(path, bytes, syncFolder: true);
            Prune(kind);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            _log($"backups: could not write a {Prefix(kind)} backup in {FolderPath}: {e.Message}");
            // A full disk leaves the temporary file it could not fill: it is no backup.
            if (path != null)
            {
                try { File.Delete(path + SaveStore.TempSuffix); }
                catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            }
            return null;
        }
    }

    private void Prune(BackupKind kind)
    {
        var keep = Keep(kind);
        if (keep == int.MaxValue) return;
        var old = Named().Where(f => f.Kind == kind).Skip(keep);
        foreach (var f in old)
        {
            try { File.Delete(f.Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log($"backups: could not delete the old backup {f.Path}: {e.Message}");
            }
        }
    }

    // The backup files by name alone, newest first (the same second's later copies first).
    private List<(string Path, BackupKind Kind, DateTime Taken, int N)> Named()
    {
        var found = new List<(string, BackupKind, DateTime, int)>();
        if (!Directory.Exists(FolderPath)) return found;
        foreach (var path in Directory.EnumerateFiles(FolderPath, "*" + Extension))
        {
            var m = NamePattern.Match(Path.GetFileName(path));
            if (!m.Success) continue;
            if (!DateTime.TryParseExact(m.Groups[2].Value, StampFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken)) continue;
            var n = m.Groups[3].Success ? int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) : 0;
            found.Add((path, KindOf(m.Groups[1].Value), taken, n));
        }
        found.Sort((a, b) =>
        {
            var c = b.Item3.CompareTo(a.Item3);
            return c != 0 ? c : b.Item4.CompareTo(a.Item4);
        });
        return found;
    }

    /// <summary>
    /// Every backup in the folder, newest first, each read whole: a file that does not read back as a
    /// whole save is listed with its reason and no keys. Files of other names are not backups.
    /// </summary>
    public IReadOnlyList<BackupFile> List()
    {
        WaitForWrites();
        var list = new List<BackupFile>();
        foreach (var (path, kind, taken, _) in Named())
        {
            if (SaveStore.TryReadFile(path, out var entries, out var error))
                list.Add(new BackupFile(path, kind, taken, entries, null));
            else
                list.Add(new BackupFile(path, kind, taken, null, error));
        }
        return list;
    }

    private static DateTime ToUtc(DateTime t) => t.Kind switch
    {
        DateTimeKind.Utc => t,
        DateTimeKind.Local => t.ToUniversalTime(),
        _ => DateTime.SpecifyKind(t, DateTimeKind.Utc),
    };
}
