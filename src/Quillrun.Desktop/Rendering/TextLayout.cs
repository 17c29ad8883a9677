using System.Numerics;
using Quillrun.Engine.Ui;
using RColor = Raylib_cs.Color;

namespace Quillrun.Desktop.Rendering;

/// <summary>
/// A label broken into drawable pieces: rich-text runs split into lines (at line breaks, and at
/// word boundaries when the label wraps), each piece placed relative to the label's top-left
/// corner by its alignment. A soft hyphen (U+00AD) in a word marks where it may break, shown as a
/// hyphen only where a line does break there. Built only when the text, its size or its rectangle's size change.
/// </summary>
public sealed class TextLayout
{
    public struct Piece
    {
        public byte[] utf8;
        public Vector2 offset;
        public float px;
        public RColor color;
        public bool bold;
    }

    private readonly List<Piece> _pieces = new();

    // what the layout was built for
    private string _text;
    private Quillrun.Engine.Core.Color _color;
    private float _px, _w, _h;
    private bool _bold, _wrap, _rich;
    private TextAnchor _align;

    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>Line height as a multiple of the font size (the label's auto-size uses the same).</summary>
    public const float LineSpacing = 1.15f;

    public bool Matches(Text t, float px, float w, float h) =>
        ReferenceEquals(_text, t.text) && _color == t.color && _px == px && _w == w && _h == h &&
        _bold == t.bold && _wrap == t.wrap && _rich == t.richText && _align == t.alignment;

    private sealed class Line
    {
        public readonly List<(string Text, float Px, RColor Color, bool Bold, float Width)> parts = new();
        public float width;
        public float maxPx;
    }

    /// <summary>
    /// Lays the label out at <paramref name="px"/>. An auto-sized label that would still have to cut a
    /// word or overflow its box is laid out smaller again, down to its minimum size: the engine's fit
    /// only estimates how wrapped lines fall, the real glyph widths decide here. A label the interface
    /// size grew is laid out smaller again the same way, down to its own size.
    /// </summary>
    public void Build(Text t, float px, float w, float h, Func<string, float, bool, Vector2> measure)
    {
        _text = t.text; _color = t.color; _px = px; _w = w; _h = h;
        _bold = t.bold; _wrap = t.wrap; _rich = t.richText; _align = t.alignment;
        var size = px;
        // A label grown past its own size by the interface size may fall back to its own size, no further.
        var floor = t.autoSize ? MathF.Min(px, t.minSize * t.scale) : MathF.Min(px, t.fontSize * t.scale);
        while (!(Fitted = LayOut(t, size, w, h, measure)) && size * 0.94f >= floor) size *= 0.94f;
    }

    /// <summary>Whether the last <see cref="Build"/> fitted every word whole and the lines in the box's height.</summary>
    public bool Fitted { get; private set; }

    /// <summary>True when every word fitted whole and the lines fit the box's height.</summary>
    private bool LayOut(Text t, float px, float w, float h, Func<string, float, bool, Vector2> measure)
    {
        _pieces.Clear();
        var fits = true;

        var lines = new List<Line> { new() };
        var runs = t.runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.newLine) lines.Add(new Line());
            var size = px * run.sizeScale;
            var bold = run.bold || t.bold;
            var col = ColorConvert.ToRaylib(run.color);
            var line = lines[^1];
            line.maxPx = MathF.Max(line.maxPx, size);
            if (!t.wrap || w <= 0)
            {
                Add(line, Unmarked(run.text), size, col, bold, measure);
                continue;
            }
            // Whether the line so far ends at a marked break inside a word (shown as a hyphen if the line breaks there).
            var endsMarked = false;
            foreach (var token in Tokens(run.text))
            {
                var marked = token.EndsWith(SoftHyphen);
                var word = marked ? token[..^1] : token;
                // A part that ends at a mark must leave room for its hyphen, should the line break after it.
                var fitW = measure(word.TrimEnd() + (marked ? "-" : ""), size, bold).X;
                if (line.width > 0 && line.width + fitW > w + 0.5f)
                {
                    if (endsMarked) Add(line, "-", size, col, bold, measure);
                    line = new Line { maxPx = size };
                    lines.Add(line);
                    word = word.TrimStart();
                    endsMarked = false;
                    if (word.Length == 0) continue;
                    fitW = measure(word.TrimEnd() + (marked ? "-" : ""), size, bold).X;
                }
                // A word longer than the whole line is cut where it must be.
                while (line.width == 0 && fitW > w + 0.5f && word.Length > 1)
                {
                    fits = false;
                    var cut = word.Length - 1;
                    while (cut > 1 && measure(word[..cut], size, bold).X > w) cut--;
                    Add(line, word[..cut], size, col, bold, measure);
                    line = new Line { maxPx = size };
                    lines.Add(line);
                    word = word[cut..];
                    fitW = measure(word.TrimEnd() + (marked ? "-" : ""), size, bold).X;
                }
                Add(line, word, size, col, bold, measure);
                endsMarked = marked;
            }
        }

        var total = 0f;
        foreach (var l in lines)
        {
            if (l.maxPx <= 0) l.maxPx = px;
            total += l.maxPx * LineSpacing;
        }
        var vertical = (int)t.alignment / 3;   // 0 upper, 1 middle, 2 lower
        var horizontal = (int)t.alignment % 3; // 0 left, 1 centre, 2 right
        var y = vertical switch { 0 => 0f, 1 => (h - total) * 0.5f, _ => h - total };
        foreach (var l in lines)
        {
            var lineH = l.maxPx * LineSpacing;
            var lineW = l.width;
            // Trailing spaces do not count for centring.
            if (l.parts.Count > 0)
            {
                var last = l.parts[^1];
                var trimmed = last.Text.TrimEnd();
                if (trimmed.Length != last.Text.Length) lineW -= last.Width - measure(trimmed, last.Px, last.Bold).X;
            }
            var x = horizontal switch { 0 => 0f, 1 => (w - lineW) * 0.5f, _ => w - lineW };
            var baseline = y + (lineH - l.maxPx) * 0.5f + l.maxPx * 0.8f;
            foreach (var p in l.parts)
            {
                if (p.Text.Length > 0)
                    _pieces.Add(new Piece { utf8 = UiFont.Utf8z(p.Text), offset = new Vector2(x, baseline - p.Px * 0.8f), px = p.Px, color = p.Color, bold = p.Bold });
                x += p.Width;
            }
            y += lineH;
        }
        return fits && total <= h * 1.05f;
    }

    private static void Add(Line line, string text, float px, RColor color, bool bold, Func<string, float, bool, Vector2> measure)
    {
        if (text.Length == 0) return;
        var width = measure(text, px, bold).X;
        if (line.parts.Count > 0)
        {
            var last = line.parts[^1];
            if (last.Px == px && last.Bold == bold && last.Color.Equals(color))
            {
                var joined = last.Text + text;
                var jw = measure(joined, px, bold).X;
                line.width += jw - last.Width;
                line.parts[^1] = (joined, px, color, bold, jw);
                return;
            }
        }
        line.parts.Add((text, px, color, bold, width));
        line.width += width;
    }

    /// <summary>
    /// A soft hyphen marks where a long word may break: nothing is drawn there unless the line breaks
    /// at it, and then a hyphen ends the line.
    /// </summary>
    public const char SoftHyphen = '\u00AD';

    private static string Unmarked(string s) => s.Contains(SoftHyphen) ? s.Replace(SoftHyphen.ToString(), "") : s;

    /// <summary>Words with the spaces that follow them; a word with marked breaks comes in its parts, each but the last with its mark.</summary>
    private static IEnumerable<string> Tokens(string s)
    {
        var start = 0;
        var i = 0;
        while (i < s.Length)
        {
            while (i < s.Length && s[i] != ' ' && s[i] != SoftHyphen) i++;
            if (i < s.Length && s[i] == SoftHyphen) { i++; yield return s[start..i]; start = i; continue; }
            while (i < s.Length && s[i] == ' ') i++;
            yield return s[start..i];
            start = i;
        }
    }
}
