using System.Runtime.CompilerServices;
using Quillrun.Engine.Saving;

namespace Quillrun.Game.Core;

/// <summary>
/// A whole save put together in memory, key by key, to replace the save in one write
/// (<see cref="SaveGateway.ReplaceAll"/>). Every key must be in the keys table and is stored with
/// the table's kind; numbers are kept inside the table's range as the gateway's writes keep them;
/// a key added twice keeps its last value.
/// </summary>
public sealed class SaveContents
{
    private readonly Dictionary<string, (StoredKind Kind, object Value)> _values = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public int Count => _values.Count;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The value a key will hold, or null when it is not in the new save.</summary>
    public object this[string key] => _values.TryGetValue(key, out var v) ? v.Value : null;

    /// <summary>The keys in the order they were added.</summary>
    public IReadOnlyList<string> Keys => _order;

    public SaveContents Int(string key, int value)
    {
        var entry = Entry(key, StoredKind.Int);
        return Put(key, StoredKind.Int, (int)Math.Clamp((double)value, entry.Min, entry.Max));
    }

    public SaveContents Float(string key, float value)
    {
        var entry = Entry(key, StoredKind.Float);
        var v = float.IsFinite(value) ? (float)Math.Clamp(value, entry.Min, entry.Max) : (float)entry.DamagedNumber;
        return Put(key, StoredKind.Float, v);
    }

    /// <summary>A double as the save keeps it: invariant text of 15 significant digits.</summary>
    public SaveContents Double(string key, double value)
    {
        var entry = Entry(key, StoredKind.Text);
        var v = double.IsFinite(value) ? Math.Clamp(value, entry.Min, entry.Max) : entry.DamagedNumber;
        return Put(key, StoredKind.Text, SaveKeys.FormatDouble(v));
    }

    public SaveContents Text(string key, string value)
    {
        Entry(key, StoredKind.Text);
        return Put(key, StoredKind.Text, value ?? "");
    }

    public SaveContents Utc(string key, DateTime utc)
    {
        Entry(key, StoredKind.Text);
        return Put(key, StoredKind.Text, SaveKeys.FormatUtc(utc));
    }

    /// <summary>Every entry, in the order the keys were added.</summary>
    public IEnumerable<(string Key, StoredKind Kind, object Value)> Entries
    {
        get
        {
            foreach (var key in _order)
            {
                var (kind, value) = _values[key];
                yield return (key, kind, value);
            }
        }
    }

    private SaveContents Put(string key, StoredKind kind, object value)
    {
        if (!_values.ContainsKey(key)) _order.Add(key);
        _values[key] = (kind, value);
        return this;
    }

    private static SavedKey Entry(string key, StoredKind kind, [CallerMemberName] string how = "")
    {
        var entry = SaveGateway.Describe(key);
        if (entry.Kind != kind)
            throw new InvalidOperationException("save key \"" + key + "\" is kept as " + entry.Kind + ", not added as " + how);
        return entry;
    }
}
