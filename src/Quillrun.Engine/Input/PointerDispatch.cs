using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Engine.Input;

/// <summary>
/// Turns the frame's pointer state into interface events and taps. The interface takes the
/// pointer first: a press that lands on an element belongs to it until release and is never
/// seen by the game as a touch. A press on the world is a tap only when it is released without
/// having moved more than <see cref="TapSlopPixels"/>: a drag is never a tap.
/// </summary>
public static class PointerDispatch
{
    public const float TapSlopPixels = 10f;

    private static UiElement _pressed;
    private static bool _worldPress;
    private static Vector2 _pressPos;
    private static Vector2 _lastPos;
    private static float _maxMove;
    private static bool _draggingScroll;

    /// <summary>The current (or just released) press belongs to the interface.</summary>
    public static bool PressOwnedByUi { get; private set; }

    /// <summary>The topmost interface element under the pointer this frame (null over the world).</summary>
    public static UiElement HoveredElement { get; private set; }

    /// <summary>
    /// A host with a visible pointer (the desktop window) asks the world too: then
    /// <see cref="OverPressable"/> also counts a tappable object under the pointer. Headless runs
    /// leave it off and cast no ray for it.
    /// </summary>
    public static bool TrackHover { get; set; }

    /// <summary>
    /// What is under the pointer this frame takes a press: an interface element that does
    /// something when pressed, or (with <see cref="TrackHover"/>) a tappable object of the world.
    /// The desktop shows a pointing hand while it holds.
    /// </summary>
    public static bool OverPressable { get; private set; }

    /// <summary>With <see cref="TrackHover"/>: the tappable collider under the pointer this frame (none over the interface).</summary>
    public static Collider HoveredCollider { get; private set; }

    /// <summary>Raised for every tap on the world (not on the interface), before colliders hear of it.</summary>
    public static event Action<Vector2> WorldTapped;

    /// <summary>
    /// Raised for a tap on the open ground: on the world, and on no tappable collider (a tap on
    /// one goes to that object's behaviours instead).
    /// </summary>
    public static event Action<Vector2> GroundTapped;

    internal static void Process()
    {
        Input.BeginFrame();
        var p = Input.pointerPosition;
        if (!Input.pointerHeld && !Input.pointerReleased) PressOwnedByUi = false;

        var over = UiLayout.HitTest(p, out var handler);
        Input.pointerOverUi = over != null;
        HoveredElement = over;
        HoveredCollider = over == null && TrackHover ? TappableUnder(p) : null;
        OverPressable = over != null
            ? handler != null && handler.Pressable && handler.isActiveAndEnabled
            : HoveredCollider != null;

        if (Input.pointerPressed)
        {
            _pressPos = _lastPos = p;
            _maxMove = 0f;
            _draggingScroll = false;
            if (over != null)
            {
                PressOwnedByUi = true;
                _pressed = handler;
                if (InputField.Focused != null && InputField.Focused != handler) InputField.Focused.Blur();
                if (handler != null)
                {
                    handler.RaisePointerDown();
                    handler.PointerPressed(p);
                }
            }
            else
            {
                PressOwnedByUi = false;
                _worldPress = true;
                InputField.Focused?.Blur();
            }
        }
        else if (Input.pointerHeld)
        {
            var delta = p - _lastPos;
            _maxMove = MathF.Max(_maxMove, Vector2.Distance(p, _pressPos));
            if (_pressed != null && delta != Vector2.Zero)
            {
                if (!_draggingScroll && _pressed is not ScrollArea && _maxMove > TapSlopPixels)
                {
                    var scroll = _pressed.GetComponentInParent<ScrollArea>() ?? FindScrollAbove(_pressed);
                    if (scroll != null && _pressed is not Slider)
                    {
                        _pressed.PointerReleased(p, false);
                        _pressed = scroll;
                        _draggingScroll = true;
                    }
                }
                if (_pressed != null && _pressed.isActiveAndEnabled) _pressed.PointerDragged(p, delta);
            }
        }

        if (Input.pointerReleased)
        {
            _maxMove = MathF.Max(_maxMove, Vector2.Distance(p, _pressPos));
            if (_pressed != null)
            {
                var target = _pressed;
                _pressed = null;
                var inside = handler == target && !_draggingScroll;
                if (target.isActiveAndEnabled)
                {
                    target.RaisePointerUp();
                    target.PointerReleased(p, inside);
                }
            }
            else if (_worldPress && _maxMove <= TapSlopPixels)
            {
                Tap(p);
            }
            _worldPress = false;
            _draggingScroll = false;
        }

        if (Input.mouseScrollDelta != 0f && over != null)
        {
            var scroll = over as ScrollArea ?? over.GetComponentInParent<ScrollArea>() ?? FindScrollAbove(over);
            if (scroll != null) scroll.ScrollBy(-Input.mouseScrollDelta * scroll.wheelStep);
            Input.mouseScrollDelta = 0f;
        }

        _lastPos = p;
        Input.BuildTouches(PressOwnedByUi);
        // Decided before the field takes its keys: the Esc that ends an entry closes nothing else.
        Input.typing = InputField.Focused != null;
        InputField.ApplyKeyboard();
    }

    private static Collider TappableUnder(Vector2 p)
    {
        var cam = Camera.main;
        return cam != null && cam.isActiveAndEnabled ? Triggers.Raycast(cam.ScreenPointToRay(p), out _) : null;
    }

    private static ScrollArea FindScrollAbove(UiElement e)
    {
        for (var t = e.transform.parent; t != null; t = t.parent)
        {
            var s = t.gameObject.GetComponent<ScrollArea>();
            if (s != null) return s;
        }
        return null;
    }

    private static void Tap(Vector2 p)
    {
        Raise(WorldTapped, p);
        var cam = Camera.main;
        var hit = cam != null ? Triggers.Raycast(cam.ScreenPointToRay(p), out _) : null;
        if (hit == null)
        {
            Raise(GroundTapped, p);
            return;
        }
        var list = hit.gameObject.behaviours;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.isActiveAndEnabled) World.Safe(b, b.OnTapped);
        }
    }

    private static void Raise(Action<Vector2> handlers, Vector2 p)
    {
        if (handlers == null) return;
        try { handlers(p); }
        catch (Exception e) { Log.Info("Error in a tap handler: " + e); if (World.ThrowOnError) throw; }
    }

    internal static void EndFrame() => Input.EndFrame();

    internal static void Reset()
    {
        _pressed = null;
        _worldPress = false;
        _draggingScroll = false;
        PressOwnedByUi = false;
        HoveredElement = null;
        HoveredCollider = null;
        OverPressable = false;
        TrackHover = false;
        WorldTapped = null;
        GroundTapped = null;
        Input.Reset();
        InputField.ResetFocus();
        UiLayout.Reset();
    }
}
