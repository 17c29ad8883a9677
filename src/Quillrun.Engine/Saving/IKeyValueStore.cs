namespace Quillrun.Engine.Saving;

/// <summary>Why changes are not reaching the disk, if they are not.</summary>
public enum SaveTrouble
{
    /// <summary>Saves are written (or nothing had to be written yet).</summary>
    None,
    /// <summary>The last write failed (read-only folder, a folder in the way, an immutable file); it is retried.</summary>
    CannotWrite,
    /// <summary>The save file could not be read nor moved aside; it is left untouched, so nothing is written.</summary>
    KeptUnreadableFile,
}

/// <summary>
/// The player's key–value save: int, float and text values by key. Reading a key of another
/// kind than it was written with gives the default, as reading a missing key does.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    /// <summary>The kind and value a key holds, in one look-up; false when the key is absent.</summary>
    bool TryGet(string key, out StoredKind kind, out object value);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>Forgets every key and removes the store's file (and its backup).</summary>
    void DeleteAll();
    /// <summary>Writes pending changes durably; the frame loop calls it once per frame.</summary>
    void Flush();
    /// <summary>
    /// Replaces every key with exactly these entries and writes them at once, in one durable
    /// write: whoever reads the save afterwards finds either the old contents whole or the new
    /// ones whole, never a mix. True when the new contents reached the disk (always, in memory).
    /// </summary>
    bool ReplaceAll(IEnumerable<(string Key, StoredKind Kind, object Value)> entries);
    /// <summary>Whether changes reach the disk; a memory store has nothing to lose.</summary>
    SaveTrouble Trouble => SaveTrouble.None;
    /// <summary>Where the save lives (shown to the player when it cannot be written), or null.</summary>
    string Location => null;
    /// <summary>Every key with its kind and value, for tools and tests.</summary>
    IEnumerable<(string Key, StoredKind Kind, object Value)> Entries();
}
