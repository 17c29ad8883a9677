/*
 * Keeps each value boxed beside its kind in one dictionary with ordinal keys, so keys differing
 * only in case are separate. The setters overwrite value and kind together, and the typed getters
 * compare the kind before unboxing.
 */
namespace Quillrun.Engine.Saving;

/// <summary>A save store that lives only in memory (tests, tools).</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, (StoredKind Kind, object Value)> _values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);
    public bool TryGet(string key, out StoredKind kind, out object value)
    {
        // On a miss the kind comes out as Int, the enum's zero value, so only the returned bool
        // tells a miss from a hit.
        var found = _values.TryGetValue(key, out var v);
        (kind, value) = found ? v : (default, null);
        return found;
    }
    /// <summary>
    /// Unboxing a float as int would throw, so the kind is tested first: after SetFloat("a", 2f),
    /// GetInt("a", 7) gives 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? (int)v.Value : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? (float)v.Value : defaultValue;
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? (string)v.Value : defaultValue;
    public void SetInt(string key, int value) => _values[key] = (StoredKind.Int, value);
    public void SetFloat(string key, float value) => _values[key] = (StoredKind.Float, value);
    public void SetString(string key, string value) => _values[key] = (StoredKind.Text, value ?? "");
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Flush() { }
    public bool ReplaceAll(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        // Runs before the clear, so an exception thrown here leaves the old values in place.
        var fresh = StoreEntries.Checked(entries);
        _values.Clear();
        foreach (var kv in fresh) _values[kv.Key] = kv.Value;
        return true;
    }
    public IEnumerable<(string Key, StoredKind Kind, object Value)> Entries()
    {
        foreach (var kv in _values.OrderBy(k => k.Key, StringComparer.Ordinal))
            yield return (kv.Key, kv.Value.Kind, kv.Value.Value);
    }
}
