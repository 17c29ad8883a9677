using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

public enum CanvasMode { Screen, World }

/// <summary>
/// The root of a tree of interface elements. A screen canvas covers the window and is laid out
/// in a portrait reference of 1080 × 1920 units scaled to fit the window. A world canvas is
/// pinned to its scene object: it is drawn facing the viewer at that object's projected position,
/// <see cref="worldSize"/> canvas units across, each canvas unit <see cref="worldUnitsPerUnit"/> world units.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public CanvasMode mode { get; set; } = CanvasMode.Screen;
    /// <summary>Higher draws on top and is hit first.</summary>
    public int sortOrder { get; set; }
    public Vector2 worldSize { get; set; } = new(200, 60);
    public float worldUnitsPerUnit { get; set; } = 0.01f;
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>
    /// A world canvas that must be read whole (a tip beside a sign): when its place would put part
    /// of it past the view's edge it slides inside, this many pixels from the edge. Negative: off
    /// (a sign stays over its object, whatever the view cuts).
    /// </summary>
    public float keepInsideView { get; set; } = -1f;

    /// <summary>Where the canvas lies on screen this frame, in pixels.</summary>
    public UiRect screenRect { get; internal set; }
    /// <summary>Pixels per canvas unit this frame.</summary>
    public float scale { get; internal set; } = 1f;
    /// <summary>Depth of a world canvas along the view (for drawing far ones first).</summary>
    public float depth { get; internal set; }
    public bool visibleThisFrame { get; internal set; }

    // Layout bookkeeping: place among the registered canvases, the pass it was seen shown and the pass it was ordered.
    internal int layoutIndex;
    internal int shownPass;
    internal int orderedPass;

    // The layout kept from the last pass that placed this canvas's elements: it is used again
    // while nothing under the canvas changed, the canvas lies where it lay and the tree kept its shape.
    internal readonly List<UiElement> keptLayout = new();
    // Where this canvas's elements begin in the draw list it was last put into.
    internal int drawStart;
    internal bool layoutDirty = true;
    internal int keptPass;
    internal long keptHierarchy = -1;
    internal UiRect keptRect;
    internal float keptScale;
    internal float keptUiSize;
    internal bool keepLayout;
    // Grows each time the elements are placed afresh; an element placed in an older round is not shown.
    internal int layoutGeneration;

    // A world canvas's place on screen, kept while the view, its object and its size stand.
    internal int placedView = -1;
    internal int placedWorldVersion;
    internal Vector2 placedSize;
    internal Vector2 placedPivot;
    internal float placedUnits;
    internal float placedDepth;
    internal bool placedInView;
    internal float placedScale;
    internal UiRect placedRect;

    private bool _nested;
    private long _nestedVersion = -1;

    /// <summary>Below another canvas (then laid out as part of it); rechecked only when the tree changes.</summary>
    internal bool nested
    {
        get
        {
            if (_nestedVersion != World.HierarchyVersion)
            {
                var p = transform.parent;
                _nested = p != null && p.gameObject.GetComponentInParent<Canvas>() != null;
                _nestedVersion = World.HierarchyVersion;
            }
            return _nested;
        }
    }

    protected override void OnEnable()
    {
        layoutDirty = true;
        UiLayout.AddCanvas(this);
    }
    protected override void OnDisable() => UiLayout.RemoveCanvas(this);
}
