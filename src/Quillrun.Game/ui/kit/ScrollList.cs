using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// A scrolled column of rows (built by the panel kit): rows go into <see cref="content"/>, one
/// under the other; <see cref="NextRow"/> hands out the next row's top and grows the column.
/// </summary>
public class ScrollList : Behaviour
{
    public ScrollArea area;
    public UiElement content;
    public float gap = Theme.Gap;
    private float _height;

    /// <summary>The top of a new row of <paramref name="rowHeight"/> (canvas units); the column grows to hold it.</summary>
    public float NextRow(float rowHeight)
    {
        var y = _height > 0 ? _height + gap : 0;
        _height = y + rowHeight;
        if (content != null) content.sizeDelta = new System.Numerics.Vector2(content.sizeDelta.X, _height);
        return y;
    }
}
