/*
 * Checks the pixel rectangles and the draw order that the layout gives to elements on screen and
 * world canvases. Each test makes its own TestHost, builds a small tree of canvases and elements,
 * steps the host, and only then reads screenRect, laidOut or UiLayout.DrawList. Sizes are set in
 * canvas units, while the expected rectangles are window pixels with y growing downwards. After a
 * change to the tree, a test steps again before it looks at the result.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// Compares to two decimals, so small float errors from the scaling do not fail a test.
    /// </summary>
    private static void Rect(UiRect r, float x, float y, float w, float h)
    {
        Assert.Equal(x, r.x, 2);
        Assert.Equal(y, r.y, 2);
        Assert.Equal(w, r.width, 2);
        Assert.Equal(h, r.height, 2);
    }

    [Fact]
    public void PortraitWindowHalvesTheReferenceAndYRunsDown()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var topLeft = UiKit.Add<Image>(canvas, "TL", 100, 200, 300, 100);
        var stretched = new Quillrun.Engine.Scene.SceneObject("S", canvas.transform).AddComponent<Image>();
        stretched.Stretch(10, 20, 30, 40);
        var bottom = new Quillrun.Engine.Scene.SceneObject("B", canvas.transform).AddComponent<Image>();
        bottom.Anchor(0.5f, 1f, 200, 100);
        var corner = new Quillrun.Engine.Scene.SceneObject("C", canvas.transform).AddComponent<Image>();
        corner.Anchor(1f, 0f, 100, 80, -20, 30);
        corner.pivot = new Vector2(1f, 0f);
        var inner = new Quillrun.Engine.Scene.SceneObject("Inner", topLeft.transform).AddComponent<Image>();
        inner.Stretch(10, 10, 10, 10);
        host.Step();

        // The window is 540 by 960 here, half of the 1080 by 1920 reference both ways.
        Assert.Equal(0.5f, UiLayout.ScreenScale);
        Rect(topLeft.screenRect, 50, 100, 150, 50);
        // The insets run left, top, right, bottom and become 5, 10, 15 and 20 px, which leaves 540
        // - 20 = 520 by 960 - 30 = 930.
        Rect(stretched.screenRect, 5, 10, 520, 930);
        // With the pivot left at the centre, the 100 by 50 px box is centred on (270, 960), so its
        // lower half hangs below the window.
        Rect(bottom.screenRect, 220, 935, 100, 50);
        // Pivot (1, 0) puts the element's own top right corner on the anchor, then the offset
        // moves it: right edge 540 - 10, top 15.
        Rect(corner.screenRect, 540 - 10 - 50, 15, 50, 40);
        // A child stretches against its parent's rectangle, not the window: 50 + 5 = 55 and 150 -
        // 2 * 5 = 140.
        Rect(inner.screenRect, 55, 105, 140, 40);
        Assert.True(inner.laidOut);
    }

    [Fact]
    public void LandscapeWindowScalesByTheShorterFitAndStretchesToTheWholeWindow()
    {
        using var host = new TestHost();
        Screen.width = 1920;
        Screen.height = 1080;
        var canvas = UiKit.ScreenCanvas();
        var full = new Quillrun.Engine.Scene.SceneObject("Full", canvas.transform).AddComponent<Image>();
        full.Stretch();
        var right = new Quillrun.Engine.Scene.SceneObject("R", canvas.transform).AddComponent<Image>();
        right.Anchor(1f, 0.5f, 160, 160);
        right.pivot = new Vector2(1f, 0.5f);
        var fixedBox = UiKit.Add<Image>(canvas, "F", 0, 0, 1080, 1920);
        host.Step();

        // The smaller of 1920 / 1080 and 1080 / 1920 wins, so a whole reference page still fits
        // the height.
        Assert.Equal(0.5625f, UiLayout.ScreenScale, 4);
        // Stretching follows the window; the scaled reference would be only 607.5 px wide.
        Rect(full.screenRect, 0, 0, 1920, 1080);
        Rect(right.screenRect, 1920 - 90, 540 - 45, 90, 90);
        Rect(fixedBox.screenRect, 0, 0, 607.5f, 1080);
    }

    [Fact]
    public void AHiddenElementIsNoLongerLaidOutAndItsChildrenNeither()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var panel = UiKit.Add<Image>(canvas, "Panel", 0, 0, 500, 500);
        var child = UiKit.Add<Button>(panel, "Child", 10, 10, 100, 100);
        host.Step();
        Assert.True(child.laidOut);
        // Only the panel is switched off, so the child can lose its layout only through its
        // parent.
        panel.gameObject.SetActive(false);
        host.Step();
        Assert.False(panel.laidOut);
        Assert.False(child.laidOut);
        Assert.DoesNotContain(child, UiLayout.DrawList);
    }

    [Fact]
    public void DrawOrderIsParentsBeforeChildrenInChildOrderAndCanvasesBySortOrder()
    {
        using var host = new TestHost();
        // Top is made before Low, so creation order would put t first; the sort order has to put
        // it last.
        var top = UiKit.ScreenCanvas("Top", sortOrder: 5);
        var low = UiKit.ScreenCanvas("Low", sortOrder: 0);
        var a = UiKit.Add<Image>(low, "A", 0, 0, 10, 10);
        var a1 = UiKit.Add<Image>(a, "A1", 0, 0, 10, 10);
        var b = UiKit.Add<Image>(low, "B", 0, 0, 10, 10);
        var t = UiKit.Add<Image>(top, "T", 0, 0, 10, 10);
        host.Step();
        Assert.Equal(new UiElement[] { a, a1, b, t }, UiLayout.DrawList);
    }

    [Fact]
    public void TheDrawOrderFollowsASortOrderOrADepthThatChangesWhileTheSameCanvasesShow()
    {
        using var host = new TestHost();
        var camObj = new Quillrun.Engine.Scene.SceneObject("Cam");
        camObj.AddComponent<Quillrun.Engine.Scene.Camera>().orthographicSize = 5f;
        // From z = 10 the sign at z = 2 is 8 away and the one at z = -2 is 12 away, so the farther
        // one is drawn first.
        camObj.transform.position = new Vector3(0, 0, 10);
        Image Sign(string name, float z)
        {
            var o = new Quillrun.Engine.Scene.SceneObject(name);
            o.transform.position = new Vector3(0, 0, z);
            var c = o.AddComponent<Canvas>();
            c.mode = CanvasMode.World;
            var fill = new Quillrun.Engine.Scene.SceneObject(name + "Fill", o.transform).AddComponent<Image>();
            fill.Stretch();
            return fill;
        }
        var near = Sign("Near", 2f);
        var far = Sign("Far", -2f);
        var top = UiKit.ScreenCanvas("Top", sortOrder: 5);
        var low = UiKit.ScreenCanvas("Low", sortOrder: 0);
        var t = UiKit.Add<Image>(top, "T", 0, 0, 10, 10);
        var l = UiKit.Add<Image>(low, "L", 0, 0, 10, 10);
        host.Step(3);
        // World canvases far to near, then the screen canvases by sort order; quiet frames keep it.
        Assert.Equal(new UiElement[] { far, near, l, t }, UiLayout.DrawList);
        // Passes Top's 5 without adding or removing a canvas, so an order kept from earlier frames
        // must notice the changed value.
        low.sortOrder = 9;
        host.Step();
        Assert.Equal(new UiElement[] { far, near, t, l }, UiLayout.DrawList);
        // The variable holds the fill image, so its parent is the sign's object; at z = 4 it is 6
        // from the camera, now closer than the other at 8.
        far.transform.parent.position = new Vector3(0, 0, 4f);
        host.Step();
        Assert.Equal(new UiElement[] { near, far, t, l }, UiLayout.DrawList);
        host.Step(2);
        Assert.Equal(new UiElement[] { near, far, t, l }, UiLayout.DrawList);
        KeptLayoutTests.AssertKeptLayoutIsFresh("after the reorders");
    }

    [Fact]
    public void AWorldCanvasSitsWhereTheCameraSeesItsObject()
    {
        using var host = new TestHost();
        var camObj = new Quillrun.Engine.Scene.SceneObject("Cam");
        var cam = camObj.AddComponent<Quillrun.Engine.Scene.Camera>();
        cam.orthographicSize = 5f;
        camObj.transform.position = new Vector3(0, 0, 10);
        var pinned = new Quillrun.Engine.Scene.SceneObject("Label");
        pinned.transform.position = new Vector3(1, 2, 0);
        var wc = pinned.AddComponent<Canvas>();
        wc.mode = CanvasMode.World;
        wc.worldSize = new Vector2(200, 100);
        wc.worldUnitsPerUnit = 0.01f;
        var fill = new Quillrun.Engine.Scene.SceneObject("Fill", pinned.transform).AddComponent<Image>();
        fill.Stretch();
        host.Step();
        // 96 px per unit; 200 canvas units = 2 world units = 192 px
        var centre = cam.WorldToScreenPoint(pinned.transform.position);
        // The window's 960 px show 2 * 5 world units, hence 96 px each; the canvas is centred on
        // its object, so half its size comes off each coordinate to reach the top left corner.
        Rect(fill.screenRect, centre.X - 96, centre.Y - 48, 192, 96);
        Assert.True(wc.visibleThisFrame);
    }
}
