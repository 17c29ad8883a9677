/*
 * Checks which element UiLayout.HitTest finds under a pixel and which one it names as handler. The
 * tests place elements in canvas units, two to a pixel, and call host.Step() after a change so
 * that the layout is current before they ask. The result is the frontmost element that takes hits,
 * or null where there is none. The handler can be an ancestor of that element.
 */
using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Tests.Engine.Ui;

namespace Quillrun.Tests.Engine.Pointer;

public class HitTestTests
{
    [Fact]
    public void TheTopmostElementWinsAndHiddenOrLabelElementsAreIgnored()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var under = UiKit.Add<Button>(canvas, "Under", 0, 0, 400, 400);
        var over = UiKit.Add<Button>(canvas, "Over", 100, 100, 400, 400);
        // The label covers the whole canvas and is added last, so it would win each lookup here if
        // text took hits. At (530, 950) nothing else lies under the point, and the answer is null.
        var label = UiKit.Add<Text>(canvas, "Label", 0, 0, 1080, 1920);
        host.Step();
        var p = new Vector2(100, 100); // inside both (pixels: 0..200 and 50..250)
        Assert.Same(over, UiLayout.HitTest(p, out var handler));
        Assert.Same(over, handler);
        Assert.Same(under, UiLayout.HitTest(new Vector2(20, 20), out _));

        over.gameObject.SetActive(false);
        host.Step();
        Assert.Same(under, UiLayout.HitTest(p, out _));
        over.gameObject.SetActive(true);
        // Disabling the component alone, with its object still active, must also take it out of
        // the lookup.
        over.enabled = false;
        host.Step();
        Assert.Same(under, UiLayout.HitTest(p, out _));
        Assert.Null(UiLayout.HitTest(new Vector2(530, 950), out _));
        _ = label;
    }

    /// <summary>
    /// Front is created first, so a rule that lets the newest canvas win would return B.
    /// </summary>
    [Fact]
    public void AHigherSortedCanvasIsHitFirstWhateverItsCreationOrder()
    {
        using var host = new TestHost();
        var front = UiKit.ScreenCanvas("Front", 10);
        var back = UiKit.ScreenCanvas("Back", 0);
        var f = UiKit.Add<Button>(front, "F", 0, 0, 200, 200);
        UiKit.Add<Button>(back, "B", 0, 0, 200, 200);
        host.Step();
        Assert.Same(f, UiLayout.HitTest(new Vector2(10, 10), out _));
    }

    [Fact]
    public void APressOnAnIconInsideAButtonIsHandledByTheButton()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var button = UiKit.Add<Button>(canvas, "Buy", 0, 0, 400, 200);
        var icon = UiKit.Add<Image>(button, "Icon", 10, 10, 100, 100);
        host.Step();
        // The icon covers 5 to 55 pixels and is the element hit, while the button that holds it is
        // the handler.
        Assert.Same(icon, UiLayout.HitTest(new Vector2(20, 20), out var handler));
        Assert.Same(button, handler);
    }

    [Fact]
    public void ScrolledContentOutsideItsAreaIsClippedAway()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var area = UiKit.Add<ScrollArea>(canvas, "Area", 0, 0, 1080, 400);
        var content = UiKit.Add<Image>(area, "Content", 0, 0, 1080, 2000);
        area.content = content;
        var below = UiKit.Add<Button>(content, "Below", 0, 600, 1080, 100); // outside the 400-unit window
        host.Step();
        // Below lies at y 300..350 px, under the area's bottom edge at 200 px: nothing is hit there.
        Assert.Equal(300f, below.screenRect.y, 2);
        Assert.True(below.clipped);
        Assert.Null(UiLayout.HitTest(new Vector2(100, 320), out _));

        // The button moves to (600 - 400) / 2 = 100 pixels, inside the window of 0 to 200. At y
        // 320 the tall content image would still reach, but it is clipped too, so the result stays
        // null.
        area.scrollOffset = 400;
        host.Step();
        Assert.Equal(100f, below.screenRect.y, 2);
        Assert.Same(below, UiLayout.HitTest(new Vector2(100, 120), out _));
        Assert.Null(UiLayout.HitTest(new Vector2(100, 320), out _));
    }
}
