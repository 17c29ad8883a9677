namespace Quillrun.SaveFormat;

/// <summary>
/// The save file's format for code that holds a save as bytes: the game's store writes and reads
/// its file with it, the cloud server checks an upload with it (through <see cref="SaveCheck.CheckBytes"/>),
/// the game checks a downloaded copy before it replaces anything.
/// </summary>
public static class SaveFileBytes
{
    /// <summary>The format's first line starts with this word.</summary>
    public const string Magic = SaveFileFormat.Magic;

    /// <summary>The format's version, the number after <see cref="Magic"/>.</summary>
    public const int Version = SaveFileFormat.Version;

    /// <summary>True when the bytes are one whole save file (header, every line, checksum, count, end marker).</summary>
    public static bool TryRead(byte[] bytes, out List<(string Key, StoredKind Kind, object Value)> entries, out string error)
        => SaveFileFormat.TryParse(bytes, out entries, out error);

    /// <summary>The bytes a save store would write for these values.</summary>
    public static byte[] Write(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
        => SaveFileFormat.Serialize(entries.Select(e => new KeyValuePair<string, (StoredKind, object)>(e.Key, (e.Kind, e.Value))));
}
