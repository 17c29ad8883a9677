using System.Numerics;

namespace Quillrun.Engine.Ui;

/// <summary>
/// A clipped window over a taller content element (its first child with an element). Drag or
/// the wheel scrolls it; <see cref="scrollOffset"/> is in canvas units from the top.
/// </summary>
public class ScrollArea : Image
{
    private float _scrollOffset;
    private UiElement _content;

    public float scrollOffset { get => _scrollOffset; set { if (_scrollOffset != value) { _scrollOffset = value; LayoutChanged(); } } }
    public float wheelStep { get; set; } = 120f;

    /// <summary>The scrolled content element; its height decides how far the area scrolls.</summary>
    public UiElement content { get => _content; set { if (_content != value) { _content = value; LayoutChanged(); } } }

    public float maxOffset
    {
        get
        {
            if (content == null || scale <= 0) return 0f;
            var contentH = content.sizeDelta.Y;
            var viewH = screenRect.height / scale;
            return MathF.Max(0f, contentH - viewH);
        }
    }

    internal override bool HandlesPointer => true;

    internal override void PointerDragged(Vector2 p, Vector2 delta)
    {
        if (scale > 0) ScrollBy(-delta.Y / scale);
    }

    public void ScrollBy(float units) => scrollOffset = Math.Clamp(scrollOffset + units, 0f, maxOffset);
}
