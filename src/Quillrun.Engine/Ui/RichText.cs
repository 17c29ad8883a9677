using Quillrun.Engine.Core;

namespace Quillrun.Engine.Ui;

/// <summary>A stretch of text with one look.</summary>
public readonly struct TextRun
{
    public TextRun(string text, Color color, float sizeScale, bool bold, bool newLine)
    {
        this.text = text; this.color = color; this.sizeScale = sizeScale; this.bold = bold; this.newLine = newLine;
    }

    public readonly string text;
    public readonly Color color;
    /// <summary>Size relative to the label's font size (from a &lt;size=N&gt; tag).</summary>
    public readonly float sizeScale;
    public readonly bool bold;
    /// <summary>This run starts a new line.</summary>
    public readonly bool newLine;
}

/// <summary>
/// Splits a label's text at its rich-text tags: &lt;color=#RRGGBB&gt; or a colour name,
/// &lt;size=N&gt; (N in the label's units, or N%), &lt;b&gt;, and their closing tags. Unknown or
/// broken tags are shown as they are written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Canvas units per point of a &lt;size=N&gt; tag. The labels' size tags are written for a
    /// phone layout 480 points wide; our canvas is 1080 units wide, so a point is 2.25 units.
    /// </summary>
    public const float SizeTagUnits = 1080f / 480f;

    // One parse at a time (labels are parsed on the frame thread); reused so that a label
    // whose figure changes allocates only its new run texts.
    [ThreadStatic] private static Stack<Color> _colors;
    [ThreadStatic] private static Stack<float> _sizes;
    [ThreadStatic] private static System.Text.StringBuilder _sb;

    public static void Parse(string text, Color baseColor, float baseSize, List<TextRun> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (text.IndexOfAny(PlainBreakers) < 0)
        {
            // No tag and no line break: one run of the whole text, as the loop below would make it.
            into.Add(new TextRun(text, baseColor, 1f, false, false));
            return;
        }
        var colors = _colors ??= new Stack<Color>();
        var sizes = _sizes ??= new Stack<float>();
        var sb = _sb ??= new System.Text.StringBuilder();
        colors.Clear();
        sizes.Clear();
        sb.Clear();
        var boldDepth = 0;
        var color = baseColor;
        var scale = 1f;
        var newLine = false;

        void Flush(bool nextIsNewLine)
        {
            if (sb.Length > 0)
            {
                into.Add(new TextRun(sb.ToString(), color, scale, boldDepth > 0, newLine));
                sb.Clear();
                newLine = false;
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                if (sb.Length > 0) Flush(true);
                else if (newLine) into.Add(new TextRun("", color, scale, boldDepth > 0, true));
                newLine = true;
                i++;
                continue;
            }
            if (ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1).Trim();
                    var handled = true;
                    if (Is(tag, "b")) { Flush(false); boldDepth++; }
                    else if (Is(tag, "/b")) { Flush(false); if (boldDepth > 0) boldDepth--; }
                    else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Color.TryParse(tag.Slice(6).ToString().Trim('"', '\''), out var c))
                    { Flush(false); colors.Push(color); color = c; }
                    else if (Is(tag, "/color")) { Flush(false); color = colors.Count > 0 ? colors.Pop() : baseColor; }
                    else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && TryParseSize(tag.Slice(5).ToString(), baseSize, out var s))
                    { Flush(false); sizes.Push(scale); scale = s; }
                    else if (Is(tag, "/size")) { Flush(false); scale = sizes.Count > 0 ? sizes.Pop() : 1f; }
                    else handled = false;
                    if (handled) { i = close + 1; continue; }
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush(false);
        if (newLine) into.Add(new TextRun("", color, scale, boldDepth > 0, true));
        sb.Clear();
    }

    private static readonly char[] PlainBreakers = { '<', '\n' };

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>The text without its tags (for measuring and tests).</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, Color.white, 1f, runs);
        var sb = new System.Text.StringBuilder();
        foreach (var r in runs)
        {
            if (r.newLine && sb.Length > 0) sb.Append('\n');
            sb.Append(r.text);
        }
        return sb.ToString();
    }

    private static bool TryParseSize(string value, float baseSize, out float scale)
    {
        value = value.Trim('"', '\'', ' ');
        scale = 1f;
        if (value.EndsWith('%'))
        {
            if (!float.TryParse(value.TrimEnd('%'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var pct)) return false;
            scale = pct / 100f;
            return true;
        }
        if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var px) || baseSize <= 0) return false;
        scale = px * SizeTagUnits / baseSize;
        return true;
    }
}
