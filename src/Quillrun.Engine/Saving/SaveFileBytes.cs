namespace Quillrun.Engine.Saving;

/// <summary>
/// The save file's format for code that holds a save as bytes rather than as a file: the cloud
/// server checks an upload with it, the game checks a downloaded copy before it replaces anything.
/// </summary>
public static class SaveFileBytes
{
    /// <summary>The format's first line starts with this word.</summary>
    public const string Magic = SaveFileFormat.Magic;

    /// <summary>True when the bytes are one whole save file (header, every line, checksum, count, end marker).</summary>
    public static bool TryRead(byte[] bytes, out List<(string Key, StoredKind Kind, object Value)> entries, out string error)
        => SaveFileFormat.TryParse(bytes, out entries, out error);

    /// <summary>The bytes a save store would write for these values.</summary>
    public static byte[] Write(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
        => SaveFileFormat.Serialize(entries.Select(e => new KeyValuePair<string, (StoredKind, object)>(e.Key, (e.Kind, e.Value))));

    /// <summary>
    /// Writes bytes to a file the way the save is written: a temp file beside it, flushed to disk,
    /// renamed over the old file, the folder fsynced. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the place cannot be written.
    /// </summary>
    public static void WriteFile(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        SaveStore.WriteReplacing(System.IO.Path.GetFullPath(path), bytes, syncFolder: true);
    }
}
