namespace Quillrun.SaveFormat;

/// <summary>The kind of value a key holds in the save.</summary>
public enum StoredKind { Int, Float, Text }
