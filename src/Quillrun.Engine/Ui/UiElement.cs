using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

/// <summary>
/// A rectangle of the interface, placed in its parent element's rectangle (or the canvas) by
/// anchors, pivot, position and size, all in canvas units with y running down. With equal
/// anchors the element has the fixed <see cref="sizeDelta"/>; with spread anchors it stretches
/// and <see cref="sizeDelta"/> is added to the anchored span. Every element can carry pointer
/// down / up entries (the event trigger).
/// </summary>
public class UiElement : Behaviour
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // A change of placement lays its canvas out again next frame; the canvases nothing changed in keep last frame's layout.
    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; LayoutChanged(); } } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; LayoutChanged(); } } }
    public Vector2 pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; LayoutChanged(); } } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; LayoutChanged(); } } }
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; LayoutChanged(); } } }
    /// <summary>Takes the pointer when it is over this element.</summary>
    public bool raycastTarget { get; set; }

    public event Action onPointerDown;
    public event Action onPointerUp;

    /// <summary>Where the element lies on screen this frame, in pixels.</summary>
    public UiRect screenRect { get; internal set; }
    public UiRect clipRect { get; internal set; }
    public bool clipped { get; internal set; }
    /// <summary>Pixels per canvas unit of this element: its canvas's, or less where its block could not grow as far in the window.</summary>
    public float scale { get; internal set; } = 1f;
    /// <summary>How much larger the interface size asked this element to be than <see cref="scale"/> draws it (1 when it grew all the way); texts take it up where their boxes have room.</summary>
    public float growth { get; internal set; } = 1f;
    /// <summary>
    /// A block of a screen canvas (a child of the canvas) that grows with the interface size exactly as
    /// the sibling block named here does (a card's shadow with its card), not by its own room.
    /// </summary>
    public UiElement growsWith { get; set; }
    /// <summary>
    /// A block of a screen canvas that grows with the interface size only as far as it leaves this
    /// many canvas units (at the size asked for) free at the window's top: a panel that keeps clear
    /// of a bar there. 0: it may grow up to the usual margin.
    /// </summary>
    public float growTopClear { get; set; }
    /// <summary>
    /// A block of a screen canvas that keeps its size at the base scale whatever the interface size
    /// (a tip fitted between other blocks that grow); its texts still grow as far as their boxes hold them.
    /// </summary>
    public bool keepsBaseSize { get; set; }
    public Canvas canvas { get; internal set; }
    // The round of its canvas's placing that placed this element last.
    internal int laidOutGeneration;

    /// <summary>Laid out by the latest layout pass (shown and under an active canvas).</summary>
    public bool laidOut
    {
        get
        {
            var c = canvas;
            return c != null && laidOutGeneration == c.layoutGeneration && c.keptPass == UiLayout.Pass && UiLayout.Pass != 0;
        }
    }

    /// <summary>Was laid out at least once (its rectangle and scale mean something).</summary>
    internal bool everLaidOut => canvas != null;

    // The canvas this element was last laid out in is the one whose layout it changes (an element
    // never laid out is in no canvas's kept layout; showing it marks its canvas from above).
    internal void LayoutChanged()
    {
        var c = canvas;
        if (c != null) c.layoutDirty = true;
    }

    private protected override void EnabledFlagChanged() => UiLayout.MarkChangedAbove(gameObject);

    /// <summary>Places the element by its top-left corner and size inside a parent, anchored top-left.</summary>
    public UiElement SetRect(float x, float y, float width, float height)
    {
        anchorMin = anchorMax = Vector2.Zero;
        pivot = Vector2.Zero;
        anchoredPosition = new Vector2(x, y);
        sizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Stretches over the parent with margins (left, top, right, bottom).</summary>
    public UiElement Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = Vector2.Zero;
        anchoredPosition = new Vector2(left, top);
        sizeDelta = new Vector2(-left - right, -top - bottom);
        return this;
    }

    /// <summary>Anchors at a point of the parent (0..1 each, y down) with a fixed size around the pivot.</summary>
    public UiElement Anchor(float ax, float ay, float width, float height, float offsetX = 0, float offsetY = 0)
    {
        anchorMin = anchorMax = new Vector2(ax, ay);
        anchoredPosition = new Vector2(offsetX, offsetY);
        sizeDelta = new Vector2(width, height);
        return this;
    }

    internal UiRect Resolve(UiRect parent, float parentScale)
    {
        // parent is in pixels; our numbers are canvas units.
        var ax0 = parent.x + parent.width * anchorMin.X;
        var ay0 = parent.y + parent.height * anchorMin.Y;
        var ax1 = parent.x + parent.width * anchorMax.X;
        var ay1 = parent.y + parent.height * anchorMax.Y;
        var w = (ax1 - ax0) + sizeDelta.X * parentScale;
        var h = (ay1 - ay0) + sizeDelta.Y * parentScale;
        var px = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X * parentScale;
        var py = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y * parentScale;
        return new UiRect(px - w * pivot.X, py - h * pivot.Y, MathF.Max(0, w), MathF.Max(0, h));
    }

    internal void RaisePointerDown() { var h = onPointerDown; if (h != null) World.Safe(this, h); }
    internal void RaisePointerUp() { var h = onPointerUp; if (h != null) World.Safe(this, h); }
    internal bool HasPointerEntries => onPointerDown != null || onPointerUp != null;

    /// <summary>The pointer was pressed on this element (interactive elements override).</summary>
    internal virtual void PointerPressed(Vector2 p) { }
    internal virtual void PointerDragged(Vector2 p, Vector2 delta) { }
    /// <summary>Released; <paramref name="inside"/> when still over this element.</summary>
    internal virtual void PointerReleased(Vector2 p, bool inside) { }
    internal virtual bool HandlesPointer => HasPointerEntries;
    /// <summary>A press on it does something now (a pointing hand shows over it).</summary>
    public virtual bool Pressable => HasPointerEntries;
    internal virtual void Blur() { }
}
