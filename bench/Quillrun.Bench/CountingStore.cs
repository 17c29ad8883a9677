using Quillrun.Engine.Saving;
using Quillrun.Engine.Services;

namespace Quillrun.Bench;

/// <summary>
/// A memory save that counts its writes, so the line bench can tell the minute's autosave frames
/// (which write values into the save and so allocate them) from frames where nothing happened.
/// </summary>
internal sealed class CountingStore : IKeyValueStore
{
    private readonly MemoryStore _inner = new();

    public long Writes { get; private set; }

    public bool HasKey(string key) => _inner.HasKey(key);
    public bool TryGet(string key, out StoredKind kind, out object value) => _inner.TryGet(key, out kind, out value);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Writes++; _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes++; _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Writes++; _inner.SetString(key, value); }
    public void DeleteKey(string key) { Writes++; _inner.DeleteKey(key); }
    public void DeleteAll() { Writes++; _inner.DeleteAll(); }
    public void Flush() => _inner.Flush();
    public bool ReplaceAll(IEnumerable<(string Key, StoredKind Kind, object Value)> entries) { Writes++; return _inner.ReplaceAll(entries); }
    public IEnumerable<(string Key, StoredKind Kind, object Value)> Entries() => _inner.Entries();
}

/// <summary>No notifications, counted: the minute's reschedule writes the notification's text.</summary>
internal sealed class CountingNotifications : INotifications
{
    public long Scheduled { get; private set; }
    public void CancelAll() { }
    public void Schedule(int id, TimeSpan delay, string title, string text, Quillrun.Engine.Core.Color color, string icon) => Scheduled++;
}
