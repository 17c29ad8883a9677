using System.Globalization;

namespace Quillrun.SaveWriter;

/// <summary>The keys the writer fills, shared with the test that checks what it left behind.</summary>
public static class WriterKeys
{
    public const string Generation = "generation";
    public const int PerKind = 67;

    public static string IntKey(int i) => "int" + i.ToString(CultureInfo.InvariantCulture);
    public static string FloatKey(int i) => "float" + i.ToString(CultureInfo.InvariantCulture);
    public static string TextKey(int i) => "text" + i.ToString(CultureInfo.InvariantCulture);

    // Multi-line, tabbed, Turkish and Cyrillic text so torn escapes would show.
    public static string TextValue(int generation, int i) =>
        "g" + generation.ToString(CultureInfo.InvariantCulture) + "\tİıŞğ\nЖэ " + i.ToString(CultureInfo.InvariantCulture);

    public static int GenerationOf(string text)
    {
        var end = text.IndexOf('\t');
        return text.StartsWith('g') && end > 1
            && int.TryParse(text.AsSpan(1, end - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var g) ? g : -1;
    }
}
