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

    /// <summary>An amount: written again when the value, the notation or the language (its number format) changes.</summary>
    public static LabelBinding BindAmount<T>(this Text label, Value<T> value, Func<T, string> text) =>
        label.Bind(() => text(value.Current), value, Display.Notation, Display.Language);

    /// <summary>
    /// Writes a bound label again now, for a label whose text also reads figures that are no
    /// values (a row's price, a flag of its own): the owner calls it where it changes them.
    /// Nothing for a label that is missing or not bound.
    /// </summary>
    public static void Rewrite(this Text label) => label?.binding?.Write();

    /// <summary>
    /// Shows a text made from the owner's own figures: the first time it binds the label (to the
    /// language and the notation), later it writes it again. <paramref name="text"/> must read the
    /// figures at each call, not capture them, since the first one given stays bound.
    /// </summary>
    public static void Show(this Text label, Func<Lang, string> text)
    {
        if (label == null) return;
        if (label.binding == null) label.BindShown(text);
        else label.binding.Write();
    }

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
