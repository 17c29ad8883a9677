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
/// before a restore or an import replaces it. A restored or imported save must pass
/// <see cref="SaveCheck"/>; it then replaces the save in one durable write when the loading scene
/// opens (the game scene and everything it saves on closing is gone by then), and the game starts
/// again from it. Export writes the save in the store's own format to a file the player names.
/// </summary>
public static class SaveBackups
{
    /// <summary>Seconds of play between two hourly backups.</summary>
    public const float HourOfPlay = 3600f;

    /// <summary>An import file larger than this is no save of ours (a save is a few kilobytes).</summary>
    public const long MaxImportBytes = 4 * 1024 * 1024;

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
    /// At start: the unfinished backups an earlier run left when it was killed mid-write are deleted,
    /// in the background (see <see cref="BackupFolder.CleanStaleTemps"/>). The task ends with their number.
    /// </summary>
    public static Task<int> CleanStaleTemps() => Folder?.CleanStaleTemps() ?? Task.FromResult(0);

    /// <summary>An hour of play has passed: a copy of the save, written in the background.</summary>
    public static void TakeHourly()
    {
        var folder = Folder;
        if (folder == null) return;
        folder.WriteInBackground(BackupKind.Hourly, Snapshot(), Platform.Clock.UtcNow);
        Log.Info("backups: an hour of play; a copy of the save goes to " + folder.FolderPath);
    }

    /// <summary>
    /// The old section, just before an age change replaces it: written at once, so it is on disk
    /// before the new section's save is. The backup's path, or null (no folder, or the disk refused it).
    /// </summary>
    public static string TakeBeforeAgeChange() => Folder?.Write(BackupKind.Age, Snapshot(), Platform.Clock.UtcNow);

    // ---- restore, import, export -------------------------------------------------------------------

    /// <summary>A listed backup's keys once they pass the check; null (entries set) when it may be restored.</summary>
    public static SaveRefusal Read(BackupFile backup, out List<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(backup);
        entries = null;
        if (!backup.Readable) return new SaveRefusal(SaveRefusalReason.NotWhole, Detail: backup.Error);
        var refusal = SaveCheck.Check(backup.Entries);
        if (refusal == null) entries = backup.Entries.ToList();
        return refusal;
    }

    /// <summary>
    /// Reads a file the player names for an import: it must be a whole save file of a started game
    /// with no impossible value. Null (entries set) when it may replace the save; nothing changes either way.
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
        if (Directory.Exists(full)) return new SaveRefusal(SaveRefusalReason.CannotRead, Detail: full + " is a folder");
        byte[] bytes;
        try
        {
            var info = new FileInfo(full);
            if (!info.Exists) return new SaveRefusal(SaveRefusalReason.CannotRead, Detail: full + " does not exist");
            if (info.Length > MaxImportBytes)
                return new SaveRefusal(SaveRefusalReason.CannotRead, Detail: full + " is far larger than a save");
            bytes = File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveRefusal(SaveRefusalReason.CannotRead, Detail: e.Message);
        }
        if (!SaveFileBytes.TryRead(bytes, out var read, out var error))
            return new SaveRefusal(SaveRefusalReason.NotWhole, Detail: error);
        var refusal = SaveCheck.Check(read);
        if (refusal == null) entries = read;
        return refusal;
    }

    /// <summary>
    /// Writes the save as it stands in memory to <paramref name="path"/> in the store's own format,
    /// durably (temp file, flush, rename). The full path written, or null with the reason in <paramref name="error"/>.
    /// </summary>
    public static string Export(string path, out string error) => ExportBytes(Snapshot(), path, out error);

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

    // The save and the files the store keeps beside it are never an export's target.
    private static bool IsSaveFile(string full, string location)
    {
        var save = Path.GetFullPath(location);
        return full == save || full.StartsWith(save + ".", StringComparison.Ordinal);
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
    /// Keeps the current save as a backup, then makes the save hold exactly <paramref name="entries"/>
    /// in one durable write. False when the new save could not reach the disk (the store keeps trying).
    /// </summary>
    public static bool ReplaceNow(List<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var store = Prefs.Store;
        store.Flush();
        var current = store.Entries().ToList();
        if (current.Count > 0)
        {
            var kept = Folder?.Write(BackupKind.Replaced, SaveFileBytes.Write(current), Platform.Clock.UtcNow);
            if (kept != null) Log.Info("backups: the save before the restore is kept as " + kept);
        }
        var ok = store.ReplaceAll(entries);
        Log.Info("backups: the save now holds the restored copy (" + entries.Count.ToString(CultureInfo.InvariantCulture) + " keys)"
                 + (ok ? "" : "; it could not be written yet, the store keeps trying"));
        return ok;
    }

    /// <summary>
    /// Replaces the save by a checked copy and starts the game again from it: the loading scene
    /// opens at the end of this frame, and the copy replaces the save as it opens.
    /// </summary>
    public static void ReplaceAndReload(List<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (_pending == null) World.SceneLoaded += OnSceneLoaded;
        _pending = entries;
        World.LoadScene(ReloadScene);
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.name != ReloadScene || _pending == null) return;
        World.SceneLoaded -= OnSceneLoaded;
        var entries = _pending;
        _pending = null;
        ReplaceNow(entries);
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

    internal static void ResetStatics()
    {
        if (_pending != null) World.SceneLoaded -= OnSceneLoaded;
        _pending = null;
        _folder?.WaitForWrites();
        _folder = null;
    }
}
