using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>
/// The game's ways to bind a label (<see cref="Text.Bind(Func{string}, IValue[])"/>): a text of
/// the table follows the language, an amount follows its value and the notation, so a language or
/// notation switch rewrites the label through the same binding that a change of its figure does.
/// </summary>
public static class BoundLabels
{
    /// <summary>A text of the language table: written again when the language changes.</summary>
    public static LabelBinding BindText(this Text label, Func<Lang, string> text) =>
        label.Bind(() => text(Lang.Get), Display.Language);

    /// <summary>An amount: written again when the value or the notation changes.</summary>
    public static LabelBinding BindAmount<T>(this Text label, Value<T> value, Func<T, string> text) =>
        label.Bind(() => text(value.Current), value, Display.Notation);

    /// <summary>A text with figures: written again when the language, the notation or one of the values changes.</summary>
    public static LabelBinding BindShown(this Text label, Func<Lang, string> text, params IValue[] values)
    {
        var sources = new IValue[values.Length + 2];
        sources[0] = Display.Language;
        sources[1] = Display.Notation;
        values.CopyTo(sources, 2);
        return label.Bind(() => text(Lang.Get), sources);
    }
}
