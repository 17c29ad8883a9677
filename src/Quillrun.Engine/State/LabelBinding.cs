using Quillrun.Engine.Ui;

namespace Quillrun.Engine.State;

/// <summary>
/// A label's text made from values: the label is written when it is bound, and again whenever
/// one of its values really changes while the label shows. A hidden label does not listen; when
/// it shows again it is written once if anything it shows changed meanwhile (each value's
/// <see cref="IValue.Version"/> against the one last written). Made by <see cref="Text.Bind(Func{string}, IValue[])"/>.
/// </summary>
public sealed class LabelBinding : IValueListener
{
    private readonly Text _label;
    private readonly IValue[] _sources;
    private readonly int[] _written;
    private readonly Func<string> _text;
    private bool _listening;

    internal LabelBinding(Text label, Func<string> text, IValue[] sources)
    {
        _label = label;
        _text = text ?? throw new ArgumentNullException(nameof(text));
        _sources = sources ?? Array.Empty<IValue>();
        foreach (var s in _sources) ArgumentNullException.ThrowIfNull(s, nameof(sources));
        _written = new int[_sources.Length];
    }

    /// <summary>The values the label shows.</summary>
    public IReadOnlyList<IValue> Sources => _sources;

    /// <summary>Whether it listens now (it does while its label shows).</summary>
    public bool Listening => _listening;

    /// <summary>How many times the label was written (tests: a change that shows nothing new writes nothing).</summary>
    public int Writes { get; private set; }

    public void ValueChanged() => Write();

    /// <summary>Writes the label from its values now.</summary>
    public void Write()
    {
        for (var i = 0; i < _sources.Length; i++) _written[i] = _sources[i].Version;
        Writes++;
        _label.text = _text();
    }

    internal void Shown()
    {
        if (_listening) return;
        _listening = true;
        for (var i = 0; i < _sources.Length; i++) _sources[i].Listen(this);
        if (Stale) Write();
    }

    internal void Hidden()
    {
        if (!_listening) return;
        _listening = false;
        for (var i = 0; i < _sources.Length; i++) _sources[i].Unlisten(this);
    }

    private bool Stale
    {
        get
        {
            for (var i = 0; i < _sources.Length; i++)
                if (_sources[i].Version != _written[i]) return true;
            return false;
        }
    }
}
