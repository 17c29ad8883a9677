using Quillrun.Engine.Ui;

namespace Quillrun.Engine.State;

/// <summary>
/// A label's text made from values: the label is written when it is bound, and again whenever
/// one of its values really changes, shown or hidden (a hidden panel opens with the right text;
/// what a label shows changes rarely next to a frame, and a quiet frame costs it nothing). It
/// stops listening when the label is destroyed or bound anew. Made by
/// <see cref="Text.Bind(Func{string}, IValue[])"/>.
/// </summary>
public sealed class LabelBinding : IValueListener
{
    private readonly Text _label;
    private readonly IValue[] _sources;
    private readonly Func<string> _text;
    private bool _listening;
    private Text[] _mirrors = Array.Empty<Text>();

    internal LabelBinding(Text label, Func<string> text, IValue[] sources)
    {
        _label = label;
        _text = text ?? throw new ArgumentNullException(nameof(text));
        _sources = sources ?? Array.Empty<IValue>();
        foreach (var s in _sources) ArgumentNullException.ThrowIfNull(s, nameof(sources));
    }

    /// <summary>The values the label shows.</summary>
    public IReadOnlyList<IValue> Sources => _sources;

    /// <summary>Whether it listens (from its binding until its label is destroyed or bound anew).</summary>
    public bool Listening => _listening;

    /// <summary>How many times the label was written (tests: a set that changes nothing writes nothing).</summary>
    public int Writes { get; private set; }

    public void ValueChanged() => Write();

    /// <summary>Writes the label (and its mirrors) from its values now.</summary>
    public void Write()
    {
        Writes++;
        var text = _text();
        _label.text = text;
        for (var i = 0; i < _mirrors.Length; i++) _mirrors[i].text = text;
    }

    /// <summary>
    /// Another label that shows exactly this text (two effects of one payout): written with the
    /// same string at each write, so the text is made once for both.
    /// </summary>
    public LabelBinding Mirror(Text other)
    {
        if (other == null) return this;
        Array.Resize(ref _mirrors, _mirrors.Length + 1);
        _mirrors[^1] = other;
        other.text = _label.text;
        return this;
    }

    internal void Start()
    {
        if (_listening) return;
        _listening = true;
        for (var i = 0; i < _sources.Length; i++) _sources[i].Listen(this);
    }

    internal void Stop()
    {
        if (!_listening) return;
        _listening = false;
        for (var i = 0; i < _sources.Length; i++) _sources[i].Unlisten(this);
    }
}
