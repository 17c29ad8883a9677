using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Ui.Kit;

/// <summary>An on/off switch (built by the panel kit): a press flips it and tells <see cref="onChanged"/>.</summary>
public class Toggle : Behaviour
{
    public Button track;
    public Image knob;
    public bool isOn { get; private set; }
    public event Action<bool> onChanged;

    /// <summary>Shows <paramref name="on"/> without telling anyone (filling the panel from the save).</summary>
    public void SetWithoutNotify(bool on)
    {
        isOn = on;
        if (track != null) track.color = on ? Theme.Go : Theme.Off;
        if (knob != null && track != null)
        {
            var h = track.sizeDelta.Y;
            knob.SetRect(on ? track.sizeDelta.X - h + 6 : 6, 6, h - 12, h - 12);
        }
    }

    public void Flip()
    {
        SetWithoutNotify(!isOn);
        onChanged?.Invoke(isOn);
    }
}
