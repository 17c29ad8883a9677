using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// A bar with its figure written over it ("1.4/2"), built by the panel kit. Its label is bound
/// to the bar's figures from the first <see cref="Set"/>, so it is written again only when a
/// figure changes (or the player switches the number notation).
/// </summary>
public class ProgressBar : Behaviour
{
    public Slider bar;
    public Text label;
    // Both figures in one value: a set that moves both writes the label once.
    private readonly Value<(double Current, double Max)> _figures = new((double.NaN, double.NaN));

    public void Set(double current, double max)
    {
        _figures.Current = (current, max);
        if (bar != null) bar.value = max > 0 && double.IsFinite(current) ? (float)Math.Clamp(current / max, 0, 1) : 0f;
        if (label != null && label.binding == null) label.BindAmount(_figures, f => Figures(f.Current, f.Max));
    }

    /// <summary>"current/max": up to one decimal below a thousand, whole with separators above, the short scale from a million.</summary>
    public static string Figures(double current, double max) => Figure(current) + "/" + Figure(max);

    private static string Figure(double v)
    {
        if (!double.IsFinite(v)) return "0";
        if (Math.Abs(v) < 1000) return (Math.Truncate(v * 10) / 10).ToString("0.#", Quillrun.Game.Localisation.Lang.CurrentNumbers);
        return AmountFormat.Amount(v, 1);
    }
}
