using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;

namespace Quillrun.Game.Achievements;

/// <summary>
/// The achievements page ("AchievementsCanvas", the bottom bar's tile): a line of how many are
/// earned and how many wait, then one row per achievement with its name, its line, its progress
/// ("412 / 1,000 laps") and its collect button ("AchievementCollect" + number) showing the tokens
/// it pays, awake while the achievement waits. The rows that wait stand first, the collected last.
/// Each label is bound to what it shows (the language, the counts, the row's measured figure), so
/// a language or notation switch rewrites it through its binding; the figures are measured when
/// it opens, when an achievement changes and once a second while it shows (the line runs on
/// beneath it).
/// </summary>
public class AchievementsPage : Behaviour, IValueListener
{
    public const float RefreshSeconds = 1f;

    /// <summary>One row's parts.</summary>
    public sealed class RowParts
    {
        public Achievement Achievement;
        public UiElement Back;
        public Text Name, Description;
        public ProgressBar Bar;
        public PriceButton Collect;
        public Text CollectedMark;
        /// <summary>The figure the progress line shows, as last measured.</summary>
        public readonly Value<double> Shown = new(double.NaN);
    }

    public Text _title, _summary;
    public RowParts[] rows = Array.Empty<RowParts>();
    public float rowHeight, rowGap;

    private float _timer;

    protected override void OnEnable()
    {
        _timer = 0;
        AchievementBook.Changes.Listen(this);
        AchievementBook.Check();
        Fill();
    }

    protected override void OnDisable() => AchievementBook.Changes.Unlisten(this);

    /// <summary>An achievement was earned or collected: the states, the figures and the order follow.</summary>
    public void ValueChanged() => Fill();

    protected override void Update()
    {
        _timer += Time.unscaledDeltaTime;
        if (_timer < RefreshSeconds) return;
        _timer = 0;
        FillFigures();
    }

    /// <summary>Collects row <paramref name="number"/>'s achievement (its button's press).</summary>
    public void Collect(int number)
    {
        var a = AchievementTable.All[number - 1];
        AchievementBook.Collect(a);
    }

    /// <summary>Everything the page shows: its labels bound (at the first showing), the figures, the order.</summary>
    public void Fill()
    {
        BindLabels();
        FillFigures();
        Stack();
    }

    private bool _bound;

    private void BindLabels()
    {
        if (_bound) return;
        _bound = true;
        _title?.BindText(l => l.AchievementsTitle);
        _summary?.BindShown(Summary, AchievementBook.Changes, AchievementBook.Waiting);
        foreach (var r in rows) BindRow(r);
    }

    private static void BindRow(RowParts r)
    {
        var a = r.Achievement;
        r.Name?.BindShown(l => a.Name(l));
        // A line may name an amount ("Carry 10 M passengers"): it follows the notation too.
        r.Description?.BindShown(l => AchievementTable.Description(l, a));
        r.Bar?.label?.BindShown(l => AchievementTable.Progress(l, a, r.Shown.Current), r.Shown);
        r.CollectedMark?.BindText(l => "\u2713 " + l.AchievementCollected);
    }

    /// <summary>"12 of 40 earned · 2 to collect".</summary>
    private static string Summary(Lang l)
    {
        int waiting = AchievementBook.Waiting.Current;
        var summary = string.Format(l.AchievementsEarned, I(AchievementBook.EarnedCount), I(AchievementTable.All.Count));
        return waiting > 0 ? summary + "  \u00B7  " + string.Format(l.AchievementsWaiting, I(waiting)) : summary;
    }

    /// <summary>The figures, the states and the summary.</summary>
    public void FillFigures()
    {
        foreach (var r in rows)
        {
            var a = r.Achievement;
            var state = AchievementBook.State(a);
            double value = state == AchievementBook.NotYet ? AchievementBook.Measure(a) : a.Goal;
            if (r.Bar?.bar != null)
            {
                r.Bar.bar.maxValue = (float)a.Goal;
                r.Bar.bar.value = (float)Math.Min(value, a.Goal);
                r.Bar.bar.fillColor = state == AchievementBook.NotYet ? Theme.Gold : Theme.Income;
            }
            r.Shown.Current = value;
            bool collected = state == AchievementBook.Collected;
            r.Collect.gameObject.SetActive(!collected);
            r.Collect.button.interactable = state == AchievementBook.Earned;
            Set(r.Collect.label, "+" + I(a.Reward));
            r.CollectedMark.gameObject.SetActive(collected);
            if (r.Back is Image img) img.color = state == AchievementBook.Earned ? Quillrun.Engine.Core.Color.Lerp(Theme.CardRow, Theme.Go, 0.25f) : Theme.CardRow;
        }
    }

    /// <summary>The waiting rows first, then those still to earn, then the collected, each group in the table's order.</summary>
    private void Stack()
    {
        int i = 0;
        foreach (var group in new[] { AchievementBook.Earned, AchievementBook.NotYet, AchievementBook.Collected })
            foreach (var r in rows)
            {
                if (AchievementBook.State(r.Achievement) != group) continue;
                r.Back.anchoredPosition = new System.Numerics.Vector2(r.Back.anchoredPosition.X, i * (rowHeight + rowGap));
                i++;
            }
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static void Set(Text t, string s)
    {
        if (t != null && !string.Equals(t.text, s, StringComparison.Ordinal)) t.text = s;
    }
}
