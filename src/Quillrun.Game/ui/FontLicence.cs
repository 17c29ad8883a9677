using System.Reflection;

namespace Quillrun.Game.Ui;

/// <summary>The interface font's licence (assets/fonts/LICENSE-DejaVu.txt, built into the game), as paragraphs for the credits.</summary>
public static class FontLicence
{
    public const string ResourceName = "Quillrun.Game.LICENSE-DejaVu.txt";

    public static string Text()
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName);
        if (s == null) return "";
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    /// <summary>The licence's paragraphs, each joined into one line (blank lines separate them).</summary>
    public static IEnumerable<string> Paragraphs()
    {
        var current = new List<string>();
        foreach (var raw in Text().Replace("\r", "").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
            {
                if (current.Count > 0) yield return string.Join(" ", current);
                current.Clear();
            }
            else current.Add(line);
        }
        if (current.Count > 0) yield return string.Join(" ", current);
    }
}
