using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Online;

/// <summary>
/// The whole save file as the cloud copy sees it: the bytes an upload sends (without what belongs to
/// this device alone, the offline amount still to collect), the check a downloaded copy must pass
/// (<see cref="SaveCheck"/>, the same as an import's), and the replacement of the local save by a
/// checked copy, the replaced save kept in the backups folder like every other. This is the one
/// place that handles the save as a file rather than key by key; everything else goes through the
/// save gateway.
/// </summary>
public static class CloudSaveFile
{
    private static List<(string Key, StoredKind Kind, object Value)> _pending;

    /// <summary>The local save replaced by the last cloud load (also for stores without a file).</summary>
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
        foreach (var (k, kind, v) in SaveBackups.Portable(Prefs.Store.Entries())) map[k] = (kind, v);
        foreach (var (k, kind, v) in extra) map[k] = (kind, v);
        return SaveFileBytes.Write(map.Select(kv => (kv.Key, kv.Value.Item1, kv.Value.Item2)));
    }

    /// <summary>
    /// Null (entries set) when the downloaded bytes may replace the local save: a whole save file that
    /// passes <see cref="SaveCheck"/>. What belongs to the device the copy came from is left out of the
    /// entries. Otherwise why not, naming the key; nothing changes either way.
    /// </summary>
    public static SaveRefusal Check(byte[] bytes, out List<(string Key, StoredKind Kind, object Value)> entries)
    {
        var refusal = SaveCheck.CheckBytes(bytes, out entries);
        entries?.RemoveAll(e => SaveBackups.DeviceOnly(e.Key));
        return refusal;
    }

    /// <summary>
    /// Replaces the local save by <paramref name="entries"/> when the loading scene opens: by then
    /// the game scene is gone, so nothing it runs can write old figures over the new save. The caller
    /// has kept the current save already (<see cref="SaveBackups.TryKeep"/>).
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

    /// <summary>Makes the store hold exactly <paramref name="entries"/>, in one durable write.</summary>
    public static void Replace(List<(string Key, StoredKind Kind, object Value)> entries)
    {
        var store = Prefs.Store;
        store.Flush();
        LastReplaced = SaveFileBytes.Write(store.Entries());
        var ok = store.ReplaceAll(entries);
        Log.Info($"Cloud: the local save now holds the downloaded copy ({entries.Count} keys)"
                 + (ok ? "" : "; it could not be written yet, the store keeps trying"));
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        if (_pending != null) World.SceneLoaded -= OnSceneLoaded;
        _pending = null;
        _scene = null;
        LastReplaced = null;
    }

    static CloudSaveFile() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
