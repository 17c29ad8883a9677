namespace Quillrun.Engine.Saving;

/// <summary>Checks a whole set of entries before a store takes it in place of its contents.</summary>
internal static class StoreEntries
{
    /// <summary>
    /// The entries by key, each value of the kind it claims; throws on a null or repeated key or a
    /// value of another kind, before any store has changed.
    /// </summary>
    public static Dictionary<string, (StoredKind Kind, object Value)> Checked(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var fresh = new Dictionary<string, (StoredKind Kind, object Value)>(StringComparer.Ordinal);
        foreach (var (key, kind, value) in entries)
        {
            if (key == null) throw new ArgumentException("an entry has no key", nameof(entries));
            object v = kind switch
            {
                StoredKind.Int when value is int => value,
                StoredKind.Float when value is float => value,
                StoredKind.Text => value as string ?? (value == null ? "" : throw Wrong(key, kind)),
                _ => throw Wrong(key, kind),
            };
            if (!fresh.TryAdd(key, (kind, v))) throw new ArgumentException("key \"" + key + "\" is given twice", nameof(entries));
        }
        return fresh;
    }

    private static ArgumentException Wrong(string key, StoredKind kind) =>
        new("the value of \"" + key + "\" is no " + kind, "entries");
}
