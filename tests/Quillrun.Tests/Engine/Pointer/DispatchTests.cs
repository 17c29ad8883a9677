/*
 * Drives the pointer, wheel and keyboard through Input and checks where the events end up: at an
 * interface element, at a world collider or in the input the game reads. Input is set first and
 * takes effect in the next host.Step(), so a gesture is a chain of set-then-step pairs. Elements
 * are placed in canvas units and pointers in pixels, with two units to a pixel, so the 1080 by
 * 1920 canvas covers 540 by 960 pixels. A press belongs to whatever it began on, and several tests
 * follow that rule through drags and releases.
 */
using System.Numerics;
using Quillrun.Engine.Input;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Tests.Engine.Objects;
using Quillrun.Tests.Engine.Ui;

namespace Quillrun.Tests.Engine.Pointer;

public class DispatchTests
{
    /// <summary>
    /// Runs one frame with the pointer held at p. To drag, set the pointer with true and step again
    /// before calling Release.
    /// </summary>
    private static void Press(TestHost host, Vector2 p) { Input.SetPointer(p, true); host.Step(); }
    private static void Release(TestHost host, Vector2 p) { Input.SetPointer(p, false); host.Step(); }

    private static (Button Button, List<string> Log) OneButton(TestHost host)
    {
        var log = new List<string>();
        var canvas = UiKit.ScreenCanvas();
        var b = UiKit.Add<Button>(canvas, "Buy", 100, 100, 400, 200); // pixels 50..250 x 50..150
        b.onClick += () => log.Add("click");
        b.onPointerDown += () => log.Add("down");
        b.onPointerUp += () => log.Add("up");
        host.Step();
        return (b, log);
    }

    /// <summary>
    /// The release point differs from the press point but is still inside the button. The log also
    /// fixes the order: up comes before click.
    /// </summary>
    [Fact]
    public void AButtonClicksOnReleaseInsideOnlyWithPointerEntriesAroundIt()
    {
        using var host = new TestHost();
        var (_, log) = OneButton(host);
        Press(host, new Vector2(100, 100));
        Assert.Equal(new[] { "down" }, log);
        Release(host, new Vector2(110, 105));
        Assert.Equal(new[] { "down", "up", "click" }, log);
    }

    /// <summary>
    /// The button still gets its up entry although the pointer is released far outside it; the
    /// click alone is dropped.
    /// </summary>
    [Fact]
    public void DraggingOffAButtonAndReleasingOutsideDoesNotClick()
    {
        using var host = new TestHost();
        var (_, log) = OneButton(host);
        Press(host, new Vector2(100, 100));
        Input.SetPointer(new Vector2(400, 600), true);
        host.Step();
        Release(host, new Vector2(400, 600));
        Assert.Equal(new[] { "down", "up" }, log);
    }

    /// <summary>
    /// The release lands inside the button, yet not even an up entry appears, because the press
    /// began on empty world.
    /// </summary>
    [Fact]
    public void APressThatStartedElsewhereDoesNotClickWhenReleasedOnTheButton()
    {
        using var host = new TestHost();
        var (_, log) = OneButton(host);
        Press(host, new Vector2(400, 600));
        Input.SetPointer(new Vector2(100, 100), true);
        host.Step();
        Release(host, new Vector2(100, 100));
        Assert.Empty(log);
    }

    /// <summary>
    /// A tap that fell through to the world would raise taps. It must stay 0, since a button that
    /// cannot be clicked still covers what lies behind it.
    /// </summary>
    [Fact]
    public void ANonInteractableButtonTakesThePointerButDoesNotClick()
    {
        using var host = new TestHost();
        var (b, log) = OneButton(host);
        var taps = 0;
        PointerDispatch.WorldTapped += _ => taps++;
        b.interactable = false;
        Press(host, new Vector2(100, 100));
        Release(host, new Vector2(100, 100));
        Assert.DoesNotContain("click", log);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void APressOnTheInterfaceIsNeverATouchForTheGame()
    {
        using var host = new TestHost();
        OneButton(host);
        Press(host, new Vector2(100, 100));
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.pointerOverUi);
        Input.SetPointer(new Vector2(300, 700), true); // dragged onto the world: still the interface's press
        host.Step();
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButton(0));
        Release(host, new Vector2(300, 700));
        Assert.Equal(0, Input.touchCount);

        // A fresh press on the world starts a touch that runs through Began, Moved, Stationary and
        // Ended. The delta is taken against the previous frame: (310, 720) minus (300, 700) is
        // (10, 20).
        Press(host, new Vector2(300, 700));
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Assert.True(Input.GetMouseButtonDown(0));
        Input.SetPointer(new Vector2(310, 720), true);
        host.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(10, 20), Input.GetTouch(0).deltaPosition);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);
        Release(host, new Vector2(310, 720));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        // The ended touch can still be read in the frame of the release and is gone after one more
        // step.
        host.Step();
        Assert.Equal(0, Input.touchCount);
    }

    /// <summary>
    /// The pointer is touch 0 and the second finger is touch 1. With two touches, index 2 throws
    /// instead of returning an empty touch.
    /// </summary>
    [Fact]
    public void ASecondFingerMakesASecondTouch()
    {
        using var host = new TestHost();
        Input.SetPointer(new Vector2(100, 100), true);
        Input.SetSecondTouch(new Vector2(300, 300));
        host.Step();
        Assert.Equal(2, Input.touchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).phase);
        Input.SetSecondTouch(new Vector2(320, 300));
        host.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(1).phase);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(2));
    }

    /// <summary>
    /// With the camera at z 10 and the box at the origin, the screen centre (270, 480) falls on the
    /// box, while a point near the corner such as (20, 20) misses it.
    /// </summary>
    private static SceneObject TappableWorld(TestHost host, List<string> log)
    {
        var camObj = new SceneObject("Cam");
        camObj.AddComponent<Camera>();
        camObj.transform.position = new Vector3(0, 0, 10);
        var box = new SceneObject("Station");
        box.AddComponent<BoxCollider>().boxSize = new Vector3(2, 2, 2);
        box.AddComponent(new Probe { Into = log });
        host.Step();
        return box;
    }

    [Fact]
    public void AWorldTapWithoutDragReachesTheColliderAndTheTapEvent()
    {
        using var host = new TestHost();
        var log = new List<string>();
        TappableWorld(host, log);
        var taps = new List<Vector2>();
        var ground = new List<Vector2>();
        PointerDispatch.WorldTapped += p => taps.Add(p);
        PointerDispatch.GroundTapped += p => ground.Add(p);
        var centre = new Vector2(270, 480);
        Press(host, centre);
        Assert.DoesNotContain("Station.Tapped", log);
        // A move one pixel short of the slop still leaves a tap. The tap is reported at the
        // release, which is why the log has no entry for it straight after the press.
        Input.SetPointer(centre + new Vector2(PointerDispatch.TapSlopPixels - 1, 0), true);
        host.Step();
        Release(host, centre + new Vector2(PointerDispatch.TapSlopPixels - 1, 0));
        Assert.Single(log, "Station.Tapped");
        Assert.Single(taps);
        Assert.Empty(ground); // a tap on an object is not a tap on the ground

        // a tap on empty world still raises the event and is the ground's, but no collider hears it
        host.PressAndRelease(new Vector2(20, 20));
        Assert.Equal(2, taps.Count);
        Assert.Equal(new[] { new Vector2(20, 20) }, ground);
        Assert.Single(log, "Station.Tapped");
    }

    /// <summary>
    /// The pointer ends where it began, so comparing the press and release points would call this a
    /// tap. The far point, 60 pixels away, gets a step of its own so that a frame sees the pointer
    /// there.
    /// </summary>
    [Fact]
    public void ADragBeyondTheSlopIsNotATapEvenIfItComesBack()
    {
        using var host = new TestHost();
        var log = new List<string>();
        TappableWorld(host, log);
        var taps = 0;
        PointerDispatch.WorldTapped += _ => taps++;
        var centre = new Vector2(270, 480);
        Press(host, centre);
        Input.SetPointer(centre + new Vector2(0, 60), true);
        host.Step();
        Input.SetPointer(centre, true);
        host.Step();
        Release(host, centre);
        Assert.DoesNotContain("Station.Tapped", log);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void TheInterfaceOverAColliderTakesTheTap()
    {
        using var host = new TestHost();
        var log = new List<string>();
        TappableWorld(host, log);
        var canvas = UiKit.ScreenCanvas();
        UiKit.Add<Image>(canvas, "Panel", 0, 0, 1080, 1920);
        var taps = 0;
        PointerDispatch.WorldTapped += _ => taps++;
        host.PressAndRelease(new Vector2(270, 480));
        Assert.DoesNotContain("Station.Tapped", log);
        Assert.Equal(0, taps);
        // host.Tap refuses to tap an object that is covered, and its message names the element in
        // the way.
        var e = Assert.Throws<InvalidOperationException>(() => host.Tap("Station"));
        Assert.Contains("Panel", e.Message);
    }

    [Fact]
    public void DraggingAButtonInsideAScrollAreaScrollsInsteadOfClicking()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var area = UiKit.Add<ScrollArea>(canvas, "Area", 0, 0, 1080, 1000);
        var content = UiKit.Add<Image>(area, "Content", 0, 0, 1080, 3000);
        area.content = content;
        var clicks = 0;
        var row = UiKit.Add<Button>(content, "Row", 0, 200, 1080, 200);
        row.onClick += () => clicks++;
        host.Step();
        // The row spans 100 to 200 pixels, and the drag starts on it at 150. Scrolling by 200
        // units moves the row to 0 to 100 pixels, so the release at 50 is still over it: the click
        // is lost to the drag, not to leaving the button.
        host.Drag(new Vector2(270, 150), new Vector2(270, 50), 5);
        Assert.Equal(0, clicks);
        Assert.Equal(200f, area.scrollOffset, 1); // 100 px up at half scale: the move that passed the slop scrolls too
    }

    [Fact]
    public void TheWheelScrollsTheAreaUnderThePointerAndIsNotPassedToTheGame()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var area = UiKit.Add<ScrollArea>(canvas, "Area", 0, 0, 1080, 1000);
        var content = UiKit.Add<Image>(area, "Content", 0, 0, 1080, 1300);
        area.content = content;
        var item = UiKit.Add<Image>(content, "Item", 0, 100, 100, 100);
        host.Step();
        Input.SetPointer(new Vector2(100, 100), false);
        Input.AddWheel(-1f);
        host.Step();
        Assert.Equal(area.wheelStep, area.scrollOffset);
        Assert.Equal(0f, Input.mouseScrollDelta);
        host.Step();
        // The item's rectangle is read one frame after the offset changed. Scrolling down moves it
        // up by wheelStep units, halved to give pixels.
        Assert.Equal((100 - area.wheelStep) * 0.5f, item.screenRect.y, 2);
        // The offset is held between 0 and 300. If it moves by wheelStep per notch, five notches
        // up get from 300 back to 0 when the step is at least 60, as 5 x 60 = 300. A smaller
        // wheelStep would need more notches in this test.
        Input.AddWheel(-10f);
        host.Step();
        Assert.Equal(300f, area.scrollOffset); // content 1300 in a 1000 window
        Input.AddWheel(5f);
        host.Step();
        Assert.Equal(0f, area.scrollOffset);

        // over the world the wheel belongs to the game (camera zoom)
        Input.SetPointer(new Vector2(100, 900), false);
        Input.AddWheel(2f);
        host.Step();
        Assert.Equal(2f, Input.mouseScrollDelta);
    }

    [Fact]
    public void DraggingASliderSetsItsValueAlongItsWidth()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var slider = UiKit.Add<Slider>(canvas, "Volume", 0, 100, 1080, 100); // 0..540 px
        slider.interactable = true;
        var seen = new List<float>();
        slider.onValueChanged += v => seen.Add(v);
        host.Step();
        // The value is the pointer's share of the 540-pixel width: 135 / 540 = 0.25, and later 405
        // / 540 = 0.75. At 900 the pointer is past the end, and the value stops at 1.
        Input.SetPointer(new Vector2(135, 75), true);
        host.Step();
        Assert.Equal(0.25f, slider.value, 3);
        Input.SetPointer(new Vector2(405, 80), true);
        host.Step();
        Assert.Equal(0.75f, slider.value, 3);
        Input.SetPointer(new Vector2(900, 80), true);
        host.Step();
        Assert.Equal(1f, slider.value);
        // Releasing at the same spot must not raise another change, so three moves give three
        // entries.
        Input.SetPointer(new Vector2(900, 80), false);
        host.Step();
        Assert.Equal(3, seen.Count);

        slider.interactable = false;
        host.Drag(new Vector2(10, 75), new Vector2(20, 75), 2);
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void TypingGoesToTheClickedFieldWithinItsLimitsAndEnterEndsTheEdit()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var field = UiKit.Add<InputField>(canvas, "Pin", 0, 0, 600, 120);
        field.characterLimit = 4;
        field.contentType = InputContent.IntegerNumber;
        var ended = new List<string>();
        field.onEndEdit += s => ended.Add(s);
        host.Step();
        // Text typed without focus is dropped, not kept for later: the first text after the click
        // is 12, not 912.
        Input.AddTypedText("9");
        host.Step();
        Assert.Equal("", field.text); // not focused yet

        host.Click("Pin");
        Assert.True(field.isFocused);
        // The letter is refused by the integer content type, and the digits around it are kept.
        Input.AddTypedText("1a2");
        host.Step();
        Assert.Equal("12", field.text);
        // Two characters are already in, so of 3456 just the 3 and the 4 fit under the limit of 4.
        Input.AddTypedText("3456");
        host.Step();
        Assert.Equal("1234", field.text);
        // Down and up get a frame each, which makes one key press and removes one character.
        Input.SetKey(KeyCode.Backspace, true);
        host.Step();
        Input.SetKey(KeyCode.Backspace, false);
        host.Step();
        Assert.Equal("123", field.text);
        Input.SetKey(KeyCode.Enter, true);
        host.Step();
        Input.SetKey(KeyCode.Enter, false);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "123" }, ended);
        Input.AddTypedText("7");
        host.Step();
        Assert.Equal("123", field.text);
    }

    /// <summary>
    /// The field covers 300 by 60 pixels, so (300, 800) is outside it. The end event must come
    /// once, although both a press and a release happen out there.
    /// </summary>
    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var field = UiKit.Add<InputField>(canvas, "Name", 0, 0, 600, 120);
        var ended = 0;
        field.onEndEdit += _ => ended++;
        host.Step();
        host.Click("Name");
        host.PressAndRelease(new Vector2(300, 800));
        Assert.False(field.isFocused);
        Assert.Equal(1, ended);
    }
}
