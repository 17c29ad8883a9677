using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// What a kit label says: a fixed text (a name, a figure, a symbol; any string converts to one),
/// or a text of the language table (<see cref="PanelKit.Tr"/>), which the label is bound to so it
/// follows the player's language.
/// </summary>
public readonly struct Caption
{
    private readonly string _fixed;
    private readonly Func<Lang, string> _text;

    private Caption(string @fixed, Func<Lang, string> text)
    {
        _fixed = @fixed;
        _text = text;
    }

    public static implicit operator Caption(string text) => new(text, null);

    /// <summary>A text of the table, read in the language of the moment.</summary>
    public static Caption Of(Func<Lang, string> text) => new(null, text);

    /// <summary>Whether it follows the language.</summary>
    public bool FollowsLanguage => _text != null;

    /// <summary>The text now.</summary>
    public override string ToString() => _text != null ? _text(Lang.Get) : _fixed ?? "";

    /// <summary>Puts it on a label: bound to the language for a text of the table, written once for a fixed one.</summary>
    public void WriteTo(Text label)
    {
        if (_text != null) label.BindText(_text);
        else label.text = _fixed ?? "";
    }
}
