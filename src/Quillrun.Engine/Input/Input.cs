using System.Numerics;
using System.Text;

namespace Quillrun.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>The keys the game listens to (letters by their place on the keyboard, as on a US layout).</summary>
public enum KeyCode { None, Escape, Backspace, Enter, Space, Left, Right, Up, Down, W, A, S, D, Plus, Minus, F3, F11, Alt, Digit1, Digit2, Digit3, Digit4 }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}

/// <summary>
/// Pointer, touch, wheel and key state of the current frame. The host reports the raw device
/// state (<see cref="SetPointer"/> and friends); the engine turns it into phases and, once the
/// interface has taken what is over it, into the touches the game sees.
/// </summary>
public static class Input
{
    private static readonly Touch[] _touches = new Touch[2];
    private static readonly StringBuilder _typed = new();
    private static readonly HashSet<KeyCode> _keysDown = new();
    private static readonly HashSet<KeyCode> _keysPressed = new();

    // raw state from the host
    private static Vector2 _rawPointer;
    private static bool _rawHeld;
    private static Vector2? _rawSecond;
    private static float _rawWheel;
    private static bool _rawSecondaryHeld;
    private static bool _lastSecondaryHeld;

    // derived state
    private static Vector2 _lastPointer;
    private static bool _lastHeld;
    private static Vector2? _lastSecond;
    private static int _touchCount;

    public static Vector3 mousePosition => new(_rawPointer, 0f);
    public static Vector2 pointerPosition => _rawPointer;
    public static bool pointerHeld => _rawHeld;
    public static bool pointerPressed { get; private set; }
    public static bool pointerReleased { get; private set; }
    /// <summary>Wheel movement this frame that the interface did not use (positive = away from the player).</summary>
    public static float mouseScrollDelta { get; internal set; }
    public static int touchCount => _touchCount;
    public static string typedText => _typed.Length == 0 ? "" : _typed.ToString();
    internal static int typedLength => _typed.Length;
    public static bool pointerOverUi { get; internal set; }
    /// <summary>The secondary (right) button is held.</summary>
    public static bool secondaryHeld => _rawSecondaryHeld;
    /// <summary>How far the pointer moved this frame while the secondary button stayed held (pixels); zero otherwise.</summary>
    public static Vector2 secondaryDragDelta { get; private set; }
    /// <summary>A text field had the keyboard when this frame began: its keys are typing, not commands.</summary>
    public static bool typing { get; internal set; }

    public static bool GetMouseButtonDown(int button) => button == 0 && pointerPressed && !PointerDispatch.PressOwnedByUi;
    public static bool GetMouseButton(int button) => button == 0 && _rawHeld && !PointerDispatch.PressOwnedByUi;
    public static bool GetMouseButtonUp(int button) => button == 0 && pointerReleased && !PointerDispatch.PressOwnedByUi;
    public static bool GetKeyDown(KeyCode key) => _keysPressed.Contains(key);
    public static bool GetKey(KeyCode key) => _keysDown.Contains(key);

    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= _touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _touches[index];
    }

    // ---- host side ----
    public static void SetPointer(Vector2 position, bool held)
    {
        _rawPointer = position;
        _rawHeld = held;
    }

    /// <summary>A second finger (touch screens, or tests of a pinch); null when it is lifted.</summary>
    public static void SetSecondTouch(Vector2? position) => _rawSecond = position;
    public static void AddWheel(float delta) => _rawWheel += delta;
    /// <summary>The secondary (right) button's state; a drag with it held moves <see cref="secondaryDragDelta"/>, never a tap.</summary>
    public static void SetSecondaryButton(bool held) => _rawSecondaryHeld = held;
    public static void AddTypedText(string s) => _typed.Append(s);

    public static void SetKey(KeyCode key, bool down)
    {
        if (down)
        {
            if (_keysDown.Add(key)) _keysPressed.Add(key);
        }
        else _keysDown.Remove(key);
    }

    internal static void BeginFrame()
    {
        pointerPressed = _rawHeld && !_lastHeld;
        pointerReleased = !_rawHeld && _lastHeld;
        mouseScrollDelta = _rawWheel;
        _rawWheel = 0f;
        secondaryDragDelta = _rawSecondaryHeld && _lastSecondaryHeld ? _rawPointer - _lastPointer : Vector2.Zero;
    }

    /// <summary>Builds the game-visible touches; a press the interface owns is not a touch.</summary>
    internal static void BuildTouches(bool hiddenByUi)
    {
        _touchCount = 0;
        if (!hiddenByUi && (_rawHeld || pointerReleased))
        {
            ref var t = ref _touches[_touchCount++];
            t.fingerId = 0;
            t.position = _rawPointer;
            t.deltaPosition = pointerPressed ? Vector2.Zero : _rawPointer - _lastPointer;
            t.phase = pointerPressed ? TouchPhase.Began
                : pointerReleased ? TouchPhase.Ended
                : t.deltaPosition.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            if (_rawSecond.HasValue && _rawHeld)
            {
                ref var s = ref _touches[_touchCount++];
                s.fingerId = 1;
                s.position = _rawSecond.Value;
                s.deltaPosition = _lastSecond.HasValue ? _rawSecond.Value - _lastSecond.Value : Vector2.Zero;
                s.phase = !_lastSecond.HasValue ? TouchPhase.Began
                    : s.deltaPosition.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
            }
        }
    }

    internal static void EndFrame()
    {
        _lastPointer = _rawPointer;
        _lastHeld = _rawHeld;
        _lastSecond = _rawHeld ? _rawSecond : null;
        _lastSecondaryHeld = _rawSecondaryHeld;
        if (_typed.Length > 0) _typed.Clear();
        _keysPressed.Clear();
    }

    public static void Reset()
    {
        _rawPointer = _lastPointer = Vector2.Zero;
        _rawHeld = _lastHeld = false;
        _rawSecond = _lastSecond = null;
        _rawWheel = 0f;
        _rawSecondaryHeld = _lastSecondaryHeld = false;
        secondaryDragDelta = Vector2.Zero;
        typing = false;
        _touchCount = 0;
        pointerPressed = pointerReleased = false;
        mouseScrollDelta = 0f;
        pointerOverUi = false;
        _typed.Clear();
        _keysDown.Clear();
        _keysPressed.Clear();
    }
}
