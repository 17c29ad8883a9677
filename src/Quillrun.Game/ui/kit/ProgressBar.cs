using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// A bar with its figure written over it ("1.4/2"), built by the panel kit. <see cref="Set"/>
/// rebuilds the text only when a figure changes (or the player switches the number notation).
/// </summary>
public class ProgressBar : Behaviour, IAmountLabels
{
    public Slider bar;
    public Text label;
    private double _shownCurrent = double.NaN, _shownMax = double.NaN;
    private bool _filled;

    public void Set(double current, double max)
    {
        if (current == _shownCurrent && max == _shownMax) return;
        _shownCurrent = current;
        _shownMax = max;
        if (bar != null) bar.value = max > 0 && double.IsFinite(current) ? (float)Math.Clamp(current / max, 0, 1) : 0f;
        _filled = true;
        if (label != null) label.text = Figures(current, max);
    }

    public void RewriteAmounts()
    {
        if (_filled && label != null) label.text = Figures(_shownCurrent, _shownMax);
    }

    /// <summary>"current/max": up to one decimal below a thousand, whole with separators above, the short scale from a million.</summary>
    public static string Figures(double current, double max) => Figure(current) + "/" + Figure(max);

    private static string Figure(double v)
    {
        if (!double.IsFinite(v)) return "0";
        if (Math.Abs(v) < 1000) return (Math.Truncate(v * 10) / 10).ToString("0.#", CultureInfo.InvariantCulture);
        return AmountFormat.Amount(v, 1);
    }
}
