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
/// Filled when it opens, again when an achievement changes or the language does, and its figures
/// once a second while it shows (the line runs on beneath it).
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
    }

    public Text _title, _summary;
    public RowParts[] rows = Array.Empty<RowParts>();
    public float rowHeight, rowGap;

    private float _timer;

    protected override void OnEnable()
    {
        _timer = 0;
        BoundLabels.ListenToDisplay(this);
        AchievementBook.Changes.Listen(this);
        AchievementBook.Check();
        Fill();
    }

    protected override void OnDisable()
    {
        BoundLabels.StopListeningToDisplay(this);
        AchievementBook.Changes.Unlisten(this);
    }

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

    /// <summary>Everything the page shows, in the language now chosen.</summary>
    public void Fill()
    {
        var l = Lang.Get;
        Set(_title, l.AchievementsTitle);
        foreach (var r in rows)
        {
            Set(r.Name, r.Achievement.Name(l));
            Set(r.Description, AchievementTable.Description(l, r.Achievement));
        }
        FillFigures();
        Stack();
    }

    /// <summary>The figures, the states and the summary.</summary>
    public void FillFigures()
    {
        var l = Lang.Get;
        int waiting = AchievementBook.Waiting.Current;
        var summary = string.Format(l.AchievementsEarned, I(AchievementBook.EarnedCount), I(AchievementTable.All.Count));
        if (waiting > 0) summary += "  \u00B7  " + string.Format(l.AchievementsWaiting, I(waiting));
        Set(_summary, summary);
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
            Set(r.Bar?.label, AchievementTable.Progress(l, a, value));
            bool collected = state == AchievementBook.Collected;
            r.Collect.gameObject.SetActive(!collected);
            r.Collect.button.interactable = state == AchievementBook.Earned;
            Set(r.Collect.label, "+" + I(a.Reward));
            r.CollectedMark.gameObject.SetActive(collected);
            Set(r.CollectedMark, "\u2713 " + l.AchievementCollected);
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
