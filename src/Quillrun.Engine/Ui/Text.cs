using Quillrun.Engine.Core;
using Quillrun.Engine.State;

namespace Quillrun.Engine.Ui;

/// <summary>
/// A text label. Rich-text tags (&lt;color=…&gt;, &lt;size=…&gt;, &lt;b&gt;) are parsed once
/// when the text changes. With <see cref="autoSize"/> the font shrinks (down to
/// <see cref="minSize"/>) until the text fits the rectangle.
/// </summary>
public class Text : UiElement
{
    private string _text = "";
    private readonly List<TextRun> _runs = new();
    private bool _dirty = true;
    private Color _color = Color.white;
    private float _fontSize = 40f;
    private UiRect _fittedFor;
    private float _fittedScale;
    private float _fittedGrowth;

    public Text() { raycastTarget = false; }

    private LabelBinding _binding;

    /// <summary>What the label is bound to, or null for a label written by hand.</summary>
    public LabelBinding binding => _binding;

    /// <summary>
    /// Binds the label to the values it shows: it is written now from <paramref name="text"/>,
    /// and again whenever one of <paramref name="sources"/> really changes, until the label is
    /// destroyed. A new binding replaces the old one.
    /// </summary>
    public LabelBinding Bind(Func<string> text, params IValue[] sources)
    {
        _binding?.Stop();
        _binding = new LabelBinding(this, text, sources);
        _binding.Write();
        if (!destroyed) _binding.Start();
        return _binding;
    }

    /// <summary>Binds the label to one value.</summary>
    public LabelBinding Bind<T>(Value<T> source, Func<T, string> text) => Bind(() => text(source.Current), source);

    /// <summary>Binds the label to two values.</summary>
    public LabelBinding Bind<T1, T2>(Value<T1> a, Value<T2> b, Func<T1, T2, string> text) => Bind(() => text(a.Current, b.Current), a, b);

    /// <summary>The label is written by hand again from now on; its text stays as it is.</summary>
    public void Unbind()
    {
        _binding?.Stop();
        _binding = null;
    }

    protected override void OnDestroy() => _binding?.Stop();

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value;
            _dirty = true;
            _fittedScale = -1;
        }
    }

    public Color color { get => _color; set { if (_color != value) { _color = value; _dirty = true; } } }
    public float fontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; _dirty = true; _fittedScale = -1; } } }
    private bool _bold;
    private bool _richText = true;
    private bool _autoSize;
    private float _minSize = 14f;
    private bool _wrap = true;

    // What the fitted size depends on: a change fits the text again when its size is next asked for.
    public bool bold { get => _bold; set { if (_bold != value) { _bold = value; _dirty = true; _fittedScale = -1; } } }
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool richText { get => _richText; set { if (_richText != value) { _richText = value; _dirty = true; _fittedScale = -1; } } }
    public bool autoSize { get => _autoSize; set { if (_autoSize != value) { _autoSize = value; _fittedScale = -1; } } }
    public float minSize { get => _minSize; set { if (_minSize != value) { _minSize = value; _fittedScale = -1; } } }
    public bool wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; _fittedScale = -1; } } }
    public Color outlineColor { get; set; } = Color.clear;

    private float _resolvedFontSize = 40f;

    /// <summary>
    /// The font size in canvas units after fitting. A text changed since the layout placed it is
    /// fitted here, in the rectangle it has: the layout does not place a canvas again for a new text.
    /// </summary>
    public float resolvedFontSize
    {
        get
        {
            if (everLaidOut) Fit();
            return _resolvedFontSize;
        }
    }

    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (_dirty) Rebuild();
            return _runs;
        }
    }

    private void Rebuild()
    {
        if (richText) RichText.Parse(_text, _color, _fontSize, _runs);
        else
        {
            _runs.Clear();
            var lines = _text.Split('\n');
            for (var i = 0; i < lines.Length; i++) _runs.Add(new TextRun(lines[i], _color, 1f, bold, i > 0));
        }
        _dirty = false;
    }

    /// <summary>
    /// Fits the font to the laid-out rectangle; recomputed only when the text or the rectangle changes.
    /// Where the interface size asked for more than the block could grow (<see cref="UiElement.growth"/>),
    /// the text grows on towards that size as far as it still fits its box, never below its own size.
    /// </summary>
    internal void Fit()
    {
        var g = growth;
        if (!autoSize && g <= 1f) { _resolvedFontSize = _fontSize; return; }
        var r = screenRect;
        if (_fittedScale == scale && _fittedGrowth == g && _fittedFor.width == r.width && _fittedFor.height == r.height) return;
        _fittedFor = r;
        _fittedScale = scale;
        _fittedGrowth = g;
        var rs = runs;
        var size = _fontSize * MathF.Max(1f, g);
        var floor = autoSize ? minSize : _fontSize;
        while (size > _fontSize && !Fits(rs, size)) size = MathF.Max(_fontSize, size - 2f);
        if (autoSize) while (size > minSize && !Fits(rs, size)) size -= 2f;
        _resolvedFontSize = MathF.Max(floor, size);
    }

    private bool Fits(IReadOnlyList<TextRun> rs, float size)
    {
        var px = size * scale;
        float lineW = 0, maxW = 0, lineH = 0, totalH = 0;
        for (var i = 0; i < rs.Count; i++)
        {
            var run = rs[i];
            if (run.newLine && i > 0) { maxW = MathF.Max(maxW, lineW); totalH += lineH; lineW = 0; lineH = 0; }
            // A soft hyphen marks a break inside a word; it takes no room unless the line breaks there.
            var shown = run.text.Contains('\u00AD') ? run.text.Replace("\u00AD", "") : run.text;
            var m = TextMeasure.Measure(shown, px * run.sizeScale, run.bold || bold);
            lineW += m.X;
            lineH = MathF.Max(lineH, px * run.sizeScale * 1.15f);
        }
        maxW = MathF.Max(maxW, lineW);
        totalH += lineH;
        var r = screenRect;
        if (wrap && maxW > r.width)
        {
            // Wrapped lines: estimate the rows the words will take.
            var rows = MathF.Ceiling(maxW / MathF.Max(1, r.width));
            return totalH * rows <= r.height * 1.02f && px * 4 < r.width * 1.5f;
        }
        return maxW <= r.width * 1.02f && totalH <= r.height * 1.05f;
    }
}
