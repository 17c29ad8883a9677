using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;

namespace Quillrun.Game.Core;

/// <summary>
/// The player's backups and portable copies of the save. Besides the store's own <c>.bak</c>, whole
/// copies go to the <c>backups/</c> folder beside the save (<see cref="BackupFolder"/>): one per hour
/// of play (the last five, taken in the background by <see cref="BackupClock"/>), one of the old
/// section just before an age change writes the new one (all kept), and one of the current save
/// before a restore, an import or a cloud load replaces it. Whatever replaces the save stops when
/// its copy cannot be written (a full disk): nothing already saved is ever in no file. A restored or
/// imported save must pass <see cref="SaveCheck"/>; it then replaces the save in one durable write
/// when the loading scene opens (the game scene and everything it saves on closing is gone by then),
/// and the game starts again from it. Export writes the save in the store's own format to a file
/// the player names, without the offline amount still to collect ("OfflinePending"), which belongs
/// to the device it was earned on; an import drops it for the same reason.
/// </summary>
public static class SaveBackups
{
    /// <summary>Seconds of play between two hourly backups.</summary>
    public const float HourOfPlay = 3600f;

    /// <summary>An import file larger than this is no save of ours (a save is a few kilobytes).</summary>
    public const long MaxImportBytes = SaveCheck.MaxBytes;

    /// <summary>The default export file's name, in the save's folder.</summary>
    public const string ExportFileName = "save-export.txt";

    /// <summary>The scene the game starts again from after a restore or an import.</summary>
    public const string ReloadScene = GameBoot.FirstScene;

    private static BackupFolder _folder;
    private static List<(string Key, StoredKind Kind, object Value)> _pending;

    /// <summary>The backups folder beside the save file, or null for a save kept in memory.</summary>
    public static BackupFolder Folder
    {
        get
        {
            var location = Prefs.Store.Location;
            if (location == null) return null;
            var path = BackupFolder.Beside(location);
            if (_folder == null || _folder.FolderPath != Path.GetFullPath(path)) _folder = new BackupFolder(path, Log.Info);
            return _folder;
        }
    }

    /// <summary>Every backup, newest first (unreadable ones included, with their reason); empty without a folder.</summary>
    public static IReadOnlyList<BackupFile> List() => Folder?.List() ?? Array.Empty<BackupFile>();

    /// <summary>The save as it stands in memory now, as the bytes of a save file.</summary>
    public static byte[] Snapshot() => SaveFileBytes.Write(Prefs.Store.Entries());

    /// <summary>
    /// The save as it stands now without what belongs to this device alone (the offline amount still to
    /// collect): what an export or a cloud copy carries to another device.
    /// </summary>
    public static IEnumerable<(string Key, StoredKind Kind, object Value)> Portable(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
        => entries.Where(e => !DeviceOnly(e.Key));

    /// <summary>True for a key that stays on the device it was written on.</summary>
    public static bool DeviceOnly(string key) => key == SaveKeys.OfflinePending;

    /// <summary>
    /// At start: the unfinished backups an earlier run left when it was killed mid-write are deleted,
    /// in the background (see <see cref="BackupFolder.CleanStaleTemps"/>). The task ends with their number.
    /// </summary>
    public static Task<int> CleanStaleTemps() => Folder?.CleanStaleTemps() ?? Task.FromResult(0);

    /// <summary>
    /// An hour of play has passed: a copy of the save, written in the background, whose hour count
    /// starts again (a restored copy does not back itself up again at once). The task ends with the
    /// copy's path, or null when it could not be written (or there is no folder).
    /// </summary>
    public static Task<string> TakeHourly()
    {
        var folder = Folder;
        if (folder == null) return Task.FromResult<string>(null);
        var copy = Prefs.Store.Entries().Select(e => e.Key == SaveKeys.BackupPlaySeconds ? (e.Key, StoredKind.Float, (object)0f) : e).ToList();
        if (!copy.Any(e => e.Key == SaveKeys.BackupPlaySeconds)) copy.Add((SaveKeys.BackupPlaySeconds, StoredKind.Float, 0f));
        Log.Info("backups: an hour of play; a copy of the save goes to " + folder.FolderPath);
        return folder.WriteInBackground(BackupKind.Hourly, SaveFileBytes.Write(copy), Platform.Clock.UtcNow);
    }

    /// <summary>
    /// The old section, just before an age change replaces it: written at once, so it is on disk
    /// before the new section's save is. The backup's path, or null (no folder, or the disk refused it).
    /// </summary>
    public static string TakeBeforeAgeChange() => TryKeep(BackupKind.Age, out var path, out _) ? path : null;

    /// <summary>
    /// Keeps the save as it stands now in the backups folder, at once, before something replaces it
    /// (a section change, a restore, an import, a cloud load). True when the copy is on disk, or when
    /// there is nothing on disk to lose (a save kept in memory, an empty save); false with the disk's
    /// reason, and then the caller must not replace the save.
    /// </summary>
    public static bool TryKeep(BackupKind kind, out string path, out string error)
    {
        path = null;
        error = null;
        var folder = Folder;
        if (folder == null) return true;
        var store = Prefs.Store;
        store.Flush();
        var current = store.Entries().ToList();
        if (current.Count == 0) return true;
        path = folder.Write(kind, SaveFileBytes.Write(current), Platform.Clock.UtcNow, out error);
        if (path != null) return true;
        Log.Info("backups: the save could not be kept before it is replaced (" + error + "); nothing is replaced");
        // The player reads the system's reason ("No space left on device"), not the file it was writing.
        var at = error?.IndexOf(" : '", StringComparison.Ordinal) ?? -1;
        if (at > 0) error = error[..at];
        return false;
    }

    // ---- restore, import, export -------------------------------------------------------------------

    /// <summary>A listed backup's keys once they pass the check; null (entries set) when it may be restored.</summary>
    public static SaveRefusal Read(BackupFile backup, out List<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(backup);
        entries = null;
        if (!backup.Readable) return new SaveRefusal(SaveRefusalReason.NotWhole, Detail: backup.Error);
        // The same check as a save from another device: a backup folder is a place others can write to.
        var refusal = SaveCheck.Check(backup.Entries);
        if (refusal == null) entries = backup.Entries.ToList();
        return refusal;
    }

    /// <summary>
    /// Reads a file the player names for an import: it must be a plain file of at most
    /// <see cref="SaveCheck.MaxBytes"/> (never a device or a pipe, which are refused unopened) and pass
    /// <see cref="SaveCheck"/>. Null (entries set, without "OfflinePending") when it may replace the
    /// save; nothing changes either way.
    /// </summary>
    public static SaveRefusal ReadFile(string path, out List<(string Key, StoredKind Kind, object Value)> entries)
    {
        entries = null;
        string full;
        try { full = ResolvePath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new SaveRefusal(SaveRefusalReason.CannotRead, Detail: e.Message);
        }
        if (!RegularFile.TryRead(full, SaveCheck.MaxBytes, out var bytes, out var error, out _))
            return new SaveRefusal(SaveRefusalReason.CannotRead, Detail: full + ": " + error);
        var refusal = SaveCheck.CheckBytes(bytes, out var read);
        if (refusal != null) return refusal;
        read.RemoveAll(e => DeviceOnly(e.Key));
        entries = read;
        return null;
    }

    /// <summary>
    /// Writes the save as it stands in memory to <paramref name="path"/> in the store's own format,
    /// durably (temp file, flush, rename). The full path written, or null with the reason in <paramref name="error"/>.
    /// </summary>
    public static string Export(string path, out string error) => ExportBytes(SaveFileBytes.Write(Portable(Prefs.Store.Entries())), path, out error);

    /// <summary>
    /// Writes a save's bytes as an export to a file the player named (see <see cref="Export"/>); never
    /// over <paramref name="savePath"/> (by default the running game's save) or the files beside it.
    /// </summary>
    public static string ExportBytes(byte[] bytes, string path, out string error, string savePath = null)
    {
        error = null;
        string full;
        try { full = ResolvePath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = e.Message;
            return null;
        }
        if (Directory.Exists(full)) { error = full + " is a folder"; return null; }
        var location = savePath ?? Prefs.Store.Location;
        if (location != null && IsSaveFile(full, location))
        {
            error = full + " is the save itself";
            return null;
        }
        try
        {
            SaveStore.WriteFileDurably(full, bytes);
            Log.Info("backups: exported the save to " + full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    // The save, the files the store keeps beside it and the folder's lock are never an export's target.
    private static bool IsSaveFile(string full, string location)
    {
        var save = Path.GetFullPath(location);
        return full == save || full.StartsWith(save + ".", StringComparison.Ordinal) || full == SaveFolderLock.PathFor(save);
    }

    /// <summary>
    /// A path as the player typed it: "~/" is the home folder, a relative path lies in the save's
    /// folder (else the working folder). Taken as a plain file path, never through a shell.
    /// </summary>
    public static string ResolvePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("no file named");
        path = path.Trim();
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal))
            path = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path.Length > 2 ? path[2..] : "");
        if (!Path.IsPathRooted(path))
        {
            var location = Prefs.Store.Location;
            var folder = location != null ? Path.GetDirectoryName(Path.GetFullPath(location)) : Environment.CurrentDirectory;
            path = Path.Combine(folder ?? Environment.CurrentDirectory, path);
        }
        return Path.GetFullPath(path);
    }

    /// <summary>The export file's default place: <see cref="ExportFileName"/> beside the save.</summary>
    public static string DefaultExportPath()
    {
        var location = Prefs.Store.Location;
        var folder = location != null ? Path.GetDirectoryName(Path.GetFullPath(location)) : Environment.CurrentDirectory;
        return Path.Combine(folder ?? ".", ExportFileName);
    }

    /// <summary>
    /// Keeps the current save as a backup (unless <paramref name="keepCurrent"/> is false: the caller
    /// kept it already), then makes the save hold exactly <paramref name="entries"/> in one durable write.
    /// False with the reason when the copy could not be kept (then nothing changed) or the new save could
    /// not reach the disk yet (the old file stays whole on disk; the store keeps trying).
    /// </summary>
    public static bool ReplaceNow(List<(string Key, StoredKind Kind, object Value)> entries, out string error, bool keepCurrent = true)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (keepCurrent)
        {
            if (!TryKeep(BackupKind.Replaced, out var kept, out var why))
            {
                error = "a copy of the current save could not be kept (" + why + "); nothing was replaced";
                return false;
            }
            if (kept != null) Log.Info("backups: the save before the restore is kept as " + kept);
        }
        var ok = Prefs.Store.ReplaceAll(entries);
        Log.Info("backups: the save now holds the restored copy (" + entries.Count.ToString(CultureInfo.InvariantCulture) + " keys)"
                 + (ok ? "" : "; it could not be written yet, the store keeps trying"));
        error = ok ? null : "the new save could not be written yet";
        return ok;
    }

    /// <summary>
    /// Replaces the save by a checked copy and starts the game again from it: the current save is kept
    /// in the backups folder now, then the loading scene opens at the end of this frame and the copy
    /// replaces the save as it opens. False with the disk's reason when the current save could not be
    /// kept: then nothing changes and the game plays on.
    /// </summary>
    public static bool ReplaceAndReload(List<(string Key, StoredKind Kind, object Value)> entries, out string error)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (!TryKeep(BackupKind.Replaced, out var kept, out error)) return false;
        if (kept != null) Log.Info("backups: the save before the restore is kept as " + kept);
        if (_pending == null) World.SceneLoaded += OnSceneLoaded;
        _pending = entries;
        World.LoadScene(ReloadScene);
        return true;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.name != ReloadScene || _pending == null) return;
        World.SceneLoaded -= OnSceneLoaded;
        var entries = _pending;
        _pending = null;
        ReplaceNow(entries, out _, keepCurrent: false);
    }

    /// <summary>The amount and age a backup holds, for its row in the list.</summary>
    public static (double Cash, int Age) Summary(IReadOnlyList<(string Key, StoredKind Kind, object Value)> entries)
    {
        double cash = 0;
        var age = 1;
        foreach (var (key, kind, value) in entries)
        {
            if (key == SaveKeys.Cash && kind == StoredKind.Text) cash = SaveKeys.ParseDouble((string)value, 0);
            else if (key == SaveKeys.AktifAge && kind == StoredKind.Int) age = (int)value;
        }
        return (cash, age);
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        if (_pending != null) World.SceneLoaded -= OnSceneLoaded;
        _pending = null;
        _folder?.WaitForWrites();
        _folder = null;
    }

    static SaveBackups() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
