namespace Quillrun.Engine.Saving;

/// <summary>
/// The one save store of the running game, reached statically as the game code expects.
/// The host sets <see cref="Store"/> at start (a file store on the desktop, a memory store in tests).
/// </summary>
public static class Prefs
{
    public static IKeyValueStore Store { get; set; } = new MemoryStore();

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Flush() => Store.Flush();
    public static bool ReplaceAll(IEnumerable<(string Key, StoredKind Kind, object Value)> entries) => Store.ReplaceAll(entries);
}
