using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Online;

/// <summary>
/// The whole save file as the cloud copy sees it: the bytes an upload sends, the check a
/// downloaded copy must pass, and the replacement of the local save by a checked copy. This is
/// the one place that handles the save as a file rather than key by key; everything else goes
/// through the save gateway.
/// </summary>
public static class CloudSaveFile
{
    /// <summary>Beside the save file, the local save a cloud load replaced.</summary>
    public const string BackupSuffix = ".before-cloud";

    private static List<(string Key, StoredKind Kind, object Value)> _pending;

    /// <summary>The local save replaced by the last cloud load (for stores without a file).</summary>
    public static byte[] LastReplaced { get; private set; }

    /// <summary>True while a checked copy waits for the loading scene to replace the local save.</summary>
    public static bool ReplacePending => _pending != null;

    /// <summary>
    /// The bytes of the save file as it stands now, with <paramref name="extra"/> keys laid over
    /// it (the cloud id and PIN, which an upload carries but the local save takes only once the
    /// upload succeeded). The store itself is not changed.
    /// </summary>
    public static byte[] Bytes(params (string Key, StoredKind Kind, object Value)[] extra)
    {
        var map = new Dictionary<string, (StoredKind, object)>(StringComparer.Ordinal);
        foreach (var (k, kind, v) in Prefs.Store.Entries()) map[k] = (kind, v);
        foreach (var (k, kind, v) in extra) map[k] = (kind, v);
        return SaveFileBytes.Write(map.Select(kv => (kv.Key, kv.Value.Item1, kv.Value.Item2)));
    }

    /// <summary>True when the bytes are a whole save file the store reads (header, checksum, end marker, every line).</summary>
    public static bool TryRead(byte[] bytes, out List<(string Key, StoredKind Kind, object Value)> entries, out string error)
        => SaveFileBytes.TryRead(bytes, out entries, out error);

    /// <summary>
    /// Replaces the local save by <paramref name="entries"/> when the loading scene opens: by then
    /// the game scene is gone, so nothing it runs can write old figures over the new save.
    /// </summary>
    public static void ReplaceWhenLoading(List<(string Key, StoredKind Kind, object Value)> entries, string loadingScene)
    {
        if (_pending == null) World.SceneLoaded += OnSceneLoaded;
        _pending = entries;
        _scene = loadingScene;
    }

    private static string _scene;

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.name != _scene || _pending == null) return;
        World.SceneLoaded -= OnSceneLoaded;
        var entries = _pending;
        _pending = null;
        Replace(entries);
    }

    /// <summary>
    /// Keeps the current save beside the save file (<see cref="BackupSuffix"/>), then makes the
    /// store hold exactly <paramref name="entries"/> and writes it at once.
    /// </summary>
    public static void Replace(List<(string Key, StoredKind Kind, object Value)> entries)
    {
        var store = Prefs.Store;
        store.Flush();
        var old = SaveFileBytes.Write(store.Entries());
        LastReplaced = old;
        if (store is SaveStore file) KeepBackup(file.FilePath + BackupSuffix, old);

        var keep = new HashSet<string>(entries.Select(e => e.Key), StringComparer.Ordinal);
        foreach (var (key, _, _) in store.Entries().ToList())
            if (!keep.Contains(key)) store.DeleteKey(key);
        foreach (var (key, kind, value) in entries)
        {
            switch (kind)
            {
                case StoredKind.Int: store.SetInt(key, (int)value); break;
                case StoredKind.Float: store.SetFloat(key, (float)value); break;
                default: store.SetString(key, (string)value); break;
            }
        }
        store.Flush();
        Log.Info($"Cloud: the local save now holds the downloaded copy ({entries.Count} keys)");
    }

    private static void KeepBackup(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            Log.Info("Cloud: the replaced save is kept as " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Cloud: could not keep the replaced save as " + path + ": " + e.Message);
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    internal static void ResetStatics()
    {
        if (_pending != null) World.SceneLoaded -= OnSceneLoaded;
        _pending = null;
        _scene = null;
        LastReplaced = null;
    }
}
