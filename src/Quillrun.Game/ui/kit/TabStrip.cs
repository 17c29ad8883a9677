using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// A row of tabs choosing a panel's page (built by the panel kit): one tab is selected at a
/// time; pressing another selects it and tells <see cref="onSelect"/>.
/// </summary>
public class TabStrip : Behaviour
{
    public readonly List<Button> tabs = new();
    public readonly List<Text> labels = new();
    public int selected { get; private set; } = -1;
    public event Action<int> onSelect;

    /// <summary>Selects tab <paramref name="index"/> (0-based) as a press would.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count || index == selected) return;
        selected = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            var on = i == index;
            tabs[i].color = on ? Theme.Gold : Theme.CardRow;
            if (i < labels.Count) labels[i].color = on ? Theme.Ink : Theme.Soft;
        }
        onSelect?.Invoke(index);
    }
}
