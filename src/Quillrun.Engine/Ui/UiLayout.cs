using System.Numerics;
using System.Runtime.InteropServices;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

/// <summary>
/// Lays out every shown canvas once per frame into screen pixels and keeps the draw order
/// (world canvases far to near, then screen canvases by sort order; inside a canvas, parents
/// before children, siblings in child order). Hit-testing walks the same list backwards.
/// </summary>
public static class UiLayout
{
    private static readonly List<Canvas> _canvases = new();
    private static List<Canvas> _ordered = new();
    // Last pass's order: this pass starts from it, so the sort below has little to move.
    private static List<Canvas> _previousOrder = new();
    private static readonly List<UiElement> _drawList = new(256);

    public static IReadOnlyList<UiElement> DrawList => _drawList;
    public static IReadOnlyList<Canvas> Canvases => _ordered;

    internal static void AddCanvas(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal static void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>
    /// Screen pixels per reference unit for the current window: the reference layout fitted to
    /// the window, times the player's interface size. At a size above 100 % each block of a
    /// screen canvas (a child of the canvas: a panel's card, the top bar, a row of offers) grows
    /// only as far as it stays in the window (<see cref="GrowScale"/>); the texts in it grow on
    /// as far as their own boxes hold them.
    /// </summary>
    public static float ScreenScale => FitScale * Screen.uiScale;

    /// <summary>The reference layout fitted to the window: pixels per unit at an interface size of 100 %.</summary>
    public static float FitScale => MathF.Min(Screen.width / Canvas.ReferenceWidth, Screen.height / Canvas.ReferenceHeight);

    /// <summary>The scale a block never grows below: the chosen size when it is 100 % or less, else 100 %.</summary>
    public static float BaseScale => FitScale * MathF.Min(1f, Screen.uiScale);

    /// <summary>Counts layout passes; an element laid out in an older pass is no longer on screen.</summary>
    public static int Pass { get; private set; }

    // The main camera's view at the last pass, and a count that grows each pass it differs:
    // a world canvas whose object did not move keeps its place while the count stands.
    private static Camera.Projection _lastView;
    private static int _viewVersion;

    public static void Update()
    {
        Pass++;
        (_previousOrder, _ordered) = (_ordered, _previousOrder);
        _ordered.Clear();
        var cam = Camera.main;
        var camOn = cam != null && cam.isActiveAndEnabled;
        if (camOn)
        {
            var view = new Camera.Projection(cam);
            if (!view.SameAs(_lastView)) { _lastView = view; _viewVersion++; }
        }
        var screenScale = ScreenScale;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.isActiveAndEnabled) continue;
            // a canvas below another canvas is laid out as part of it
            if (c.nested) continue;
            if (c.mode == CanvasMode.Screen)
            {
                c.scale = screenScale;
                c.screenRect = new UiRect(0, 0, Screen.width, Screen.height);
                c.visibleThisFrame = true;
                c.depth = float.NegativeInfinity;
            }
            else
            {
                if (!camOn) { c.visibleThisFrame = false; continue; }
                if (!PlaceWorldCanvas(c)) { c.visibleThisFrame = false; continue; }
                c.visibleThisFrame = true;
            }
            c.layoutIndex = i;
            c.shownPass = Pass;
        }
        for (var i = 0; i < _previousOrder.Count; i++)
        {
            var c = _previousOrder[i];
            if (c.shownPass != Pass || c.orderedPass == Pass) continue;
            c.orderedPass = Pass;
            _ordered.Add(c);
        }
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.shownPass != Pass || c.orderedPass == Pass) continue;
            c.orderedPass = Pass;
            _ordered.Add(c);
        }
        SortOrdered();

        var sameOrder = _ordered.Count == _previousOrder.Count;
        for (var i = 0; sameOrder && i < _ordered.Count; i++) sameOrder = ReferenceEquals(_ordered[i], _previousOrder[i]);
        var hierarchy = World.HierarchyVersion;
        var allKept = true;
        for (var i = 0; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            c.keepLayout = !c.layoutDirty && c.keptPass == Pass - 1 && c.keptHierarchy == hierarchy &&
                           c.keptScale == c.scale && c.keptUiSize == Screen.uiScale && c.keptRect.SameAs(c.screenRect);
            allKept &= c.keepLayout;
        }
        // The same canvases in the same order, each keeping its layout: last pass's list stands as it is.
        if (allKept && sameOrder)
        {
            for (var i = 0; i < _ordered.Count; i++) _ordered[i].keptPass = Pass;
            return;
        }

        // Each canvas that cannot keep its layout is laid out afresh into its own list; then the draw
        // list is put together from the canvases' lists in order. With the same canvases in the same
        // order as the list was last put together from, and each fresh layout as long as its last
        // (a sign that moved with the zeppelin, a pop-up rising), only those canvases' stretches of
        // the list are written over, in place.
        var inPlace = sameOrder && _drawListFollowsOrder;
        for (var i = 0; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            if (!c.keepLayout)
            {
                var kept = c.keptLayout;
                var was = kept.Count;
                kept.Clear();
                _target = kept;
                c.layoutGeneration++;
                if (c.mode == CanvasMode.Screen) LayoutBlocks(c);
                // A sign over the line keeps its size in the world; a larger interface size grows its texts where its pills have room.
                else LayoutChildren(c.transform, c, c.screenRect, c.scale, MathF.Max(1f, Screen.uiScale), false, default, null);
                _target = null;
                if (kept.Count != was) inPlace = false;
                c.layoutDirty = false;
                c.keptHierarchy = hierarchy;
                c.keptScale = c.scale;
                c.keptUiSize = Screen.uiScale;
                c.keptRect = c.screenRect;
            }
            c.keptPass = Pass;
        }
        if (inPlace)
        {
            var list = CollectionsMarshal.AsSpan(_drawList);
            for (var i = 0; i < _ordered.Count; i++)
            {
                var c = _ordered[i];
                if (!c.keepLayout) CollectionsMarshal.AsSpan(c.keptLayout).CopyTo(list.Slice(c.drawStart));
            }
            return;
        }
        _drawList.Clear();
        for (var i = 0; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            c.drawStart = _drawList.Count;
            _drawList.AddRange(CollectionsMarshal.AsSpan(c.keptLayout));
        }
        _drawListFollowsOrder = true;
    }

    // The list the layout is adding elements to: the canvas's own being laid out.
    private static List<UiElement> _target;
    // The draw list is the canvases' lists of the last pass's order, each from its drawStart.
    private static bool _drawListFollowsOrder;

    // Where a world canvas lies on screen and how large: worked out again only when the view, the
    // canvas's object (or a parent) or its size changed. False when it is behind the view.
    private static bool PlaceWorldCanvas(Canvas c)
    {
        var t = c.transform;
        if (c.placedView == _viewVersion && c.placedWorldVersion == t.worldVersion && c.placedSize == c.worldSize &&
            c.placedPivot == c.pivot && c.placedUnits == c.worldUnitsPerUnit)
        {
            c.depth = c.placedDepth;
            if (!c.placedInView) return false;
            c.scale = c.placedScale;
            c.screenRect = c.placedRect;
            return true;
        }
        var sp = _lastView.WorldToScreenPoint(t.position);
        c.depth = sp.Z;
        // Reading the scale fills the transform's cache, so any later move of it or a parent shows in its version.
        var lossy = t.lossyScale.X;
        c.placedView = _viewVersion;
        c.placedWorldVersion = t.worldVersion;
        c.placedSize = c.worldSize;
        c.placedPivot = c.pivot;
        c.placedUnits = c.worldUnitsPerUnit;
        c.placedDepth = sp.Z;
        c.placedInView = sp.Z >= _lastView.NearClipPlane;
        if (!c.placedInView) return false;
        var s = _lastView.PixelsPerUnit * c.worldUnitsPerUnit * MathF.Abs(lossy);
        var w = c.worldSize.X * s;
        var h = c.worldSize.Y * s;
        c.scale = c.placedScale = s;
        float x = sp.X - w * c.pivot.X, y = sp.Y - h * c.pivot.Y;
        if (c.keepInsideView >= 0)
        {
            x = Inside(x, w, Screen.width, c.keepInsideView);
            y = Inside(y, h, Screen.height, c.keepInsideView);
        }
        c.screenRect = c.placedRect = new UiRect(x, y, w, h);
        return true;
    }

    // A start along one side that keeps a length inside the view, a margin from its edges (a
    // length longer than the view keeps its start at the margin).
    private static float Inside(float start, float length, float view, float margin)
    {
        if (start + length > view - margin) start = view - margin - length;
        return MathF.Max(start, margin);
    }

    /// <summary>
    /// An object was shown or hidden, or an element switched on or off: the canvases above it lay
    /// out again next pass.
    /// </summary>
    internal static void MarkChangedAbove(SceneObject o)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var list = t.gameObject.behaviours;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Canvas c) c.layoutDirty = true;
                else if (list[i] is UiElement e) e.LayoutChanged();
            }
        }
    }

    /// <summary>Every canvas lays out afresh next pass, and the draw list is rebuilt whole (tests compare that with the kept layouts).</summary>
    internal static void ForgetKeptLayouts()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].layoutDirty = true;
        // The draw list too is put together afresh, not written over in place.
        _drawListFollowsOrder = false;
    }

    // Draw order: by Before, ties in the order the canvases were registered (a stable sort of
    // the registered list). Insertion sort, as the order barely changes between frames.
    private static void SortOrdered()
    {
        for (var i = 1; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            var k = i - 1;
            while (k >= 0 && Precedes(c, _ordered[k]))
            {
                _ordered[k + 1] = _ordered[k];
                k--;
            }
            _ordered[k + 1] = c;
        }
    }

    private static bool Precedes(Canvas a, Canvas b) => Before(a, b) || !Before(b, a) && a.layoutIndex < b.layoutIndex;

    // true when a draws below b
    private static bool Before(Canvas a, Canvas b)
    {
        var aw = a.mode == CanvasMode.World;
        var bw = b.mode == CanvasMode.World;
        if (aw != bw) return aw;
        if (aw) return a.depth > b.depth;
        return a.sortOrder < b.sortOrder;
    }

    // The blocks of a screen canvas: each child of the canvas grows with the interface size only
    // as far as it fits (the share it could not grow by is left to its texts). The blocks placed
    // from the canvas's top-left corner (a screen drawn on the whole reference page: the language
    // and loading screens) grow together, about the middle of that page as it lies at 100 %, so the
    // page keeps its shape and its place.
    private static void LayoutBlocks(Canvas canvas)
    {
        var wanted = canvas.scale;
        var baseScale = MathF.Min(wanted, BaseScale);
        var area = canvas.screenRect;
        var t = canvas.transform;
        var n = t.childCount;
        var grows = wanted > baseScale;
        var page = 1f;
        if (grows)
            for (var i = 0; i < n && page > 0f; i++)
            {
                var child = t.GetChild(i).gameObject;
                if (child.activeSelf && !child.destroyed && OnPage(child))
                    Bound(child, area, area, PageRect(area, baseScale, wanted / baseScale), baseScale, wanted, ref page);
            }
        var pageScale = baseScale + (wanted - baseScale) * page;
        var pageRect = PageRect(area, baseScale, pageScale / baseScale);
        for (var i = 0; i < n; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.destroyed) continue;
            if (OnPage(child)) { LayoutChild(child, canvas, grows ? pageRect : area, pageScale, wanted / pageScale, false, default, null); continue; }
            var s = !grows ? wanted : FirstElement(child) is { keepsBaseSize: true } ? baseScale : GrowScale(child, GrowArea(child, area, wanted), baseScale, wanted);
            LayoutChild(child, canvas, area, s, wanted / s, false, default, null);
        }
    }

    // The window a block may grow in: less the band it keeps clear at the top (its own, or that of
    // the block it grows with), measured at the size asked for, as the bars there grow to it.
    private static UiRect GrowArea(SceneObject block, UiRect area, float wanted)
    {
        var el = FirstElement(block);
        var clear = el == null ? 0f : el.growsWith != null ? el.growsWith.growTopClear : el.growTopClear;
        if (clear <= 0f) return area;
        var top = MathF.Min(clear * wanted, area.height);
        return new UiRect(area.x, area.y + top, area.width, area.height - top);
    }

    // A block placed by its offset from the canvas's top-left corner (SetRect).
    private static bool OnPage(SceneObject block)
    {
        var el = FirstElement(block);
        return el != null && el.enabled && el.anchorMin == Vector2.Zero && el.anchorMax == Vector2.Zero;
    }

    // The reference page as it lies at the base scale (from the window's top-left corner), grown k
    // times about its middle: the rectangle the page's blocks are placed in.
    private static UiRect PageRect(UiRect area, float baseScale, float k)
    {
        var w = Canvas.ReferenceWidth * baseScale;
        var h = Canvas.ReferenceHeight * baseScale;
        return new UiRect(area.x + w * (1f - k) / 2f, area.y + h * (1f - k) / 2f, w * k, h * k);
    }

    /// <summary>How near (canvas units at the base scale) a growing block may come to the window's edge.</summary>
    public const float GrowMargin = 12f;

    /// <summary>
    /// How large a block of a screen canvas may be drawn: the largest scale from
    /// <paramref name="baseScale"/> to <paramref name="wanted"/> at which nothing in it (scrolled
    /// content aside) sticks out of <paramref name="area"/> further than it does at the base scale,
    /// in proportion, nor comes nearer its edge than <see cref="GrowMargin"/>. Every edge under one
    /// scale moves in a straight line with it, so the edges at the two ends tell where each one
    /// crosses; a block linked by <see cref="UiElement.growsWith"/> takes the scale of the block it names.
    /// </summary>
    public static float GrowScale(SceneObject block, UiRect area, float baseScale, float wanted)
    {
        if (wanted <= baseScale) return wanted;
        var el = FirstElement(block);
        if (el != null && el.growsWith != null && el.growsWith.gameObject != block && el.growsWith.transform.parent == block.transform.parent)
            block = el.growsWith.gameObject;
        var t = 1f;
        Bound(block, area, area, area, baseScale, wanted, ref t);
        return baseScale + (wanted - baseScale) * t;
    }

    // Walks one object with its rectangles at the two scales (its parent's: pb, pw) and lowers t,
    // the share of the growth left, to where its first edge would stick out too far.
    private static void Bound(SceneObject o, UiRect area, UiRect pb, UiRect pw, float sb, float sw, ref float t)
    {
        var el = FirstElement(o);
        var rb = pb;
        var rw = pw;
        if (el != null && el.enabled)
        {
            rb = el.Resolve(pb, sb);
            rw = el.Resolve(pw, sw);
            var k = sw / sb;
            var m = GrowMargin * sb;
            Edge(area.x - rb.x, area.x - rw.x, k, m, ref t);
            Edge(area.y - rb.y, area.y - rw.y, k, m, ref t);
            Edge(rb.xMax - area.xMax, rw.xMax - area.xMax, k, m, ref t);
            Edge(rb.yMax - area.yMax, rw.yMax - area.yMax, k, m, ref t);
            if (t <= 0f) return;
        }
        var scroll = el as ScrollArea;
        var n = o.transform.childCount;
        for (var i = 0; i < n; i++)
        {
            var child = o.transform.GetChild(i).gameObject;
            if (!child.activeSelf || child.destroyed) continue;
            // What a scroll area holds is clipped to it: only the area itself must fit.
            if (scroll != null && scroll.content != null && scroll.content.gameObject == child) continue;
            Bound(child, area, rb, rw, sb, sw, ref t);
            if (t <= 0f) return;
        }
    }

    // One edge's overshoot at the base scale (ob) and at the wanted one (ow), in pixels, positive
    // outside: an edge outside at the base may stick out k times as far at the wanted scale (it grows
    // with it), one inside may come up to the margin m (or stay where it is, when already nearer).
    private static void Edge(float ob, float ow, float k, float m, ref float t)
    {
        float gb, gw;
        if (ob > 0f) { gb = 0f; gw = ow - ob * k; }
        else
        {
            var limit = MathF.Max(ob, -m);
            gb = ob - limit;
            gw = ow - limit;
        }
        if (gw <= 0f) return;
        var cross = gb / (gb - gw);
        if (cross < t) t = MathF.Max(0f, cross);
    }

    private static void LayoutChildren(Transform parent, Canvas canvas, UiRect rect, float scale, float growth, bool clipped, UiRect clip, ScrollArea scroll)
    {
        var n = parent.childCount;
        for (var i = 0; i < n; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (!child.activeSelf || child.destroyed) continue;
            LayoutChild(child, canvas, rect, scale, growth, clipped, clip, scroll);
        }
    }

    private static void LayoutChild(SceneObject child, Canvas canvas, UiRect rect, float scale, float growth, bool clipped, UiRect clip, ScrollArea scroll)
    {
        var el = FirstElement(child);
        var childRect = rect;
        var childClipped = clipped;
        var childClip = clip;
        ScrollArea childScroll = null;
        if (el != null && el.enabled)
        {
            childRect = el.Resolve(rect, scale);
            if (scroll != null && scroll.content == el)
                childRect = new UiRect(childRect.x, childRect.y - scroll.scrollOffset * scale, childRect.width, childRect.height);
            el.screenRect = childRect;
            el.scale = scale;
            el.growth = growth;
            el.canvas = canvas;
            el.clipped = clipped;
            el.clipRect = clip;
            el.laidOutGeneration = canvas.layoutGeneration;
            if (el is Text t) t.Fit();
            _target.Add(el);
            if (el is ScrollArea sa)
            {
                childScroll = sa;
                childClip = clipped ? clip.Intersect(childRect) : childRect;
                childClipped = true;
                if (sa.scrollOffset > sa.maxOffset) sa.scrollOffset = sa.maxOffset;
            }
        }
        LayoutChildren(child.transform, canvas, childRect, scale, growth, childClipped, childClip, childScroll ?? (el == null ? scroll : null));
    }

    private static UiElement FirstElement(SceneObject o)
    {
        if (o.cachedElementVersion == World.HierarchyVersion) return o.cachedElement;
        UiElement found = null;
        var list = o.behaviours;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is UiElement e && !e.destroyed) { found = e; break; }
        o.cachedElement = found;
        o.cachedElementVersion = World.HierarchyVersion;
        return found;
    }

    /// <summary>The topmost element under a screen point that takes the pointer, and the element that handles it.</summary>
    public static UiElement HitTest(Vector2 p, out UiElement handler)
    {
        handler = null;
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var e = _drawList[i];
            // The rectangle first: most of the list lies elsewhere, and it is two field reads.
            if (!e.screenRect.Contains(p)) continue;
            if (!e.isActiveAndEnabled) continue;
            if (!(e.raycastTarget || e.HandlesPointer)) continue;
            if (e.clipped && !e.clipRect.Contains(p)) continue;
            for (var t = e.transform; t != null; t = t.parent)
            {
                var h = FirstElement(t.gameObject);
                if (h != null && h.HandlesPointer && h.isActiveAndEnabled) { handler = h; break; }
                if (t.gameObject.GetComponent<Canvas>() != null) break;
            }
            return e;
        }
        return null;
    }

    internal static void Reset()
    {
        _canvases.Clear();
        _ordered.Clear();
        _previousOrder.Clear();
        _drawList.Clear();
        _drawListFollowsOrder = false;
    }
}
