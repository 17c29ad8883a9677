/*
 * Compares the layout UiLayout keeps between frames with one made from nothing, over single
 * changes and whole scripted sessions. Build sets up a screen canvas and a world canvas; the
 * theory lets them settle, makes one named change, steps, checks the effect of that change and
 * ends with AssertKeptLayoutIsFresh. That check works on the static UiLayout, so it needs a live
 * TestHost, and it throws away what was kept. Assertions about what a frame left on the screen
 * must therefore come before it.
 */
using System.Numerics;
using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.Ui;

/// <summary>
/// The layout keeps a canvas's rectangles from the frame before while nothing under it changed.
/// Each change that moves, shows, hides or refits something must still reach the screen on the
/// next frame, and a kept layout must always equal the one a fresh pass would make.
/// </summary>
public class KeptLayoutTests
{
    /// <summary>
    /// Holds one element's results as they stood after a pass, because the next Update writes new
    /// ones to the same elements. The element itself is kept only to compare identity and to name
    /// it in messages.
    /// </summary>
    private readonly record struct Placed(UiElement Element, UiRect Rect, float Scale, bool Clipped, UiRect Clip, Canvas Canvas, float FontSize);

    /// <summary>
    /// Follows the order of DrawList, so comparing two snapshots by index also compares the drawing
    /// order. Elements that are not Text get font size 0, which agrees with itself on both sides.
    /// </summary>
    private static List<Placed> Snapshot()
    {
        var list = new List<Placed>();
        foreach (var e in UiLayout.DrawList)
            list.Add(new Placed(e, e.screenRect, e.scale, e.clipped, e.clipRect, e.canvas, e is Text t ? t.resolvedFontSize : 0f));
        return list;
    }

    /// <summary>Lays out with what was kept, then afresh, and requires the two to agree element for element.</summary>
    internal static void AssertKeptLayoutIsFresh(string when)
    {
        // The kept result has to be read first, since forgetting destroys it. The second Update
        // leaves a fresh layout behind, so when this runs after each frame, a difference belongs
        // to the frame just played and not to an earlier one.
        UiLayout.Update();
        var kept = Snapshot();
        UiLayout.ForgetKeptLayouts();
        UiLayout.Update();
        var fresh = Snapshot();
        // Equal counts are required before the loop, which indexes both lists by the fresh count.
        Assert.True(fresh.Count == kept.Count, $"{when}: {kept.Count} elements kept, a fresh layout has {fresh.Count}");
        for (var i = 0; i < fresh.Count; i++)
        {
            var k = kept[i];
            var f = fresh[i];
            Assert.True(ReferenceEquals(k.Element, f.Element), $"{when}: element {i} is '{k.Element.name}' kept, '{f.Element.name}' fresh");
            // Scale and font size are compared with ==, without tolerance: a kept layout has to be
            // the same result, not a close one.
            Assert.True(k.Rect.SameAs(f.Rect) && k.Scale == f.Scale && k.Clipped == f.Clipped && k.Clip.SameAs(f.Clip) &&
                        k.Canvas == f.Canvas && k.FontSize == f.FontSize,
                $"{when}: '{f.Element.name}' kept at {k.Rect} ×{k.Scale} size {k.FontSize}, fresh at {f.Rect} ×{f.Scale} size {f.FontSize}");
        }
    }

    /// <summary>
    /// Keeps hold of each part that a change in the theory acts on or that its assertions read.
    /// </summary>
    private sealed class Fixture
    {
        public Canvas Canvas;
        public Image Panel, Child, Grandchild;
        public Text Label;
        public ScrollArea Scroll;
        public Image ScrollContent;
        public Camera Camera;
        public Canvas WorldCanvas;
        public Image WorldFill;
    }

    /// <summary>
    /// Chooses parts whose rectangles depend on others: Grandchild on Child, Child on Panel, the
    /// scrolled content on its area and WorldFill on the camera. A change to one has to travel down
    /// to the rest.
    /// </summary>
    private static Fixture Build()
    {
        var f = new Fixture();
        f.Canvas = UiKit.ScreenCanvas();
        f.Panel = UiKit.Add<Image>(f.Canvas, "Panel", 100, 100, 600, 600);
        f.Child = UiKit.Add<Image>(f.Panel, "Child", 10, 10, 200, 100);
        f.Grandchild = new SceneObject("Grandchild", f.Child.transform).AddComponent<Image>();
        // Inset five units on each side, so it has no place of its own and follows whichever
        // rectangle it is laid out in.
        f.Grandchild.Stretch(5, 5, 5, 5);
        f.Label = UiKit.Add<Text>(f.Panel, "Label", 10, 200, 300, 60);
        // With autoSize the size is fitted to the 300 by 60 box, from 40 down to 10 at the least,
        // so a change of text alone can change the layout.
        f.Label.autoSize = true;
        f.Label.minSize = 10f;
        f.Label.fontSize = 40f;
        f.Label.text = "Short";
        f.Scroll = UiKit.Add<ScrollArea>(f.Canvas, "Scroll", 100, 800, 400, 300);
        // Content 1200 units tall in an area of 300 leaves 900 to scroll, so the offset of 120
        // used below lies within range.
        f.ScrollContent = UiKit.Add<Image>(f.Scroll, "Content", 0, 0, 400, 1200);
        f.Scroll.content = f.ScrollContent;

        var camObj = new SceneObject("Cam");
        f.Camera = camObj.AddComponent<Camera>();
        camObj.transform.position = new Vector3(0, 0, 10);
        var pinned = new SceneObject("Pinned");
        f.WorldCanvas = pinned.AddComponent<Canvas>();
        f.WorldCanvas.mode = CanvasMode.World;
        f.WorldCanvas.worldSize = new Vector2(200, 100);
        f.WorldFill = new SceneObject("WorldFill", pinned.transform).AddComponent<Image>();
        // Fills the world canvas without insets, so moving the canvas, resizing it, or moving or
        // zooming the camera shows in this one rectangle.
        f.WorldFill.Stretch();
        return f;
    }

    /// <summary>
    /// Each name needs a case in the first switch of the theory, which throws on an unknown one. In
    /// the second switch a name without a case falls to the default, which requires Child's
    /// rectangle to have changed; a change that leaves Child in place needs a case of its own
    /// there.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move", "resize", "pivot", "anchors", "stretch", "hide child", "show child again", "hide panel",
        "switch element off", "switch element on again", "scroll", "new child", "destroy child", "longer text",
        "bigger font", "window resized", "interface size", "world object moved", "camera moved", "camera zoomed",
        "world canvas resized", "reparent",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeReachesTheNextFrameAndAKeptLayoutEqualsAFreshOne(string change)
    {
        using var host = new TestHost();
        var f = Build();
        host.Step();
        // The second step runs with nothing changed, so the change below meets a layout that was
        // already kept.
        host.Step();
        var childBefore = f.Child.screenRect;
        var fillBefore = f.WorldFill.screenRect;
        var contentBefore = f.ScrollContent.screenRect;
        var sizeBefore = f.Label.resolvedFontSize;
        switch (change)
        {
            case "move": f.Child.anchoredPosition += new Vector2(40, 0); break;
            case "resize": f.Child.sizeDelta = new Vector2(300, 100); break;
            case "pivot": f.Child.pivot = new Vector2(0.5f, 0.5f); break;
            case "anchors": f.Child.anchorMin = f.Child.anchorMax = new Vector2(1f, 0f); break;
            case "stretch": f.Child.Stretch(1, 2, 3, 4); break;
            case "hide child": f.Child.gameObject.SetActive(false); break;
            // The step between lets a frame be laid out without the child; otherwise hiding and
            // showing would cancel out before a layout saw either.
            case "show child again": f.Child.gameObject.SetActive(false); host.Step(); f.Child.gameObject.SetActive(true); break;
            case "hide panel": f.Panel.gameObject.SetActive(false); break;
            case "switch element off": f.Child.enabled = false; break;
            case "switch element on again": f.Child.enabled = false; host.Step(); f.Child.enabled = true; break;
            case "scroll": f.Scroll.scrollOffset = 120f; break;
            case "new child": UiKit.Add<Image>(f.Child, "New", 0, 0, 20, 20); break;
            case "destroy child": SceneObject.Destroy(f.Child.gameObject); break;
            case "longer text": f.Label.text = "A much longer label that cannot fit at forty"; break;
            // Fitting is switched off as well, so that 44 is taken as it stands and can be checked
            // exactly.
            case "bigger font": f.Label.autoSize = false; f.Label.fontSize = 44f; break;
            // Same shape as the default 540 × 960 window and a third larger each way, so the
            // child's rectangle must change through the scale.
            case "window resized": Screen.width = 720; Screen.height = 1280; break;
            // The new window is laid out first, which leaves uiScale as the only change in the
            // last frame.
            case "interface size": Screen.width = 1920; Screen.height = 1080; host.Step(); Screen.uiScale = 1.2f; break;
            case "world object moved": f.WorldCanvas.transform.position += new Vector3(1, 0, 0); break;
            case "camera moved": f.Camera.transform.position += new Vector3(0, 1, 0); break;
            case "camera zoomed": f.Camera.orthographicSize = 3f; break;
            case "world canvas resized": f.WorldCanvas.worldSize = new Vector2(300, 100); break;
            // Passing false keeps the local placement, so the child ends up 10 units into the
            // scroll area.
            case "reparent": f.Child.transform.SetParent(f.Scroll.transform, false); break;
            default: throw new ArgumentException(change);
        }
        host.Step();
        // A destroyed object goes at the end of the frame: the layout sees it gone the frame after.
        if (change == "destroy child") host.Step();

        switch (change)
        {
            case "hide child":
            case "hide panel":
            case "destroy child":
                Assert.DoesNotContain(f.Child, UiLayout.DrawList);
                // The grandchild was not touched itself; it has to vanish with the object above
                // it.
                Assert.DoesNotContain(f.Grandchild, UiLayout.DrawList);
                break;
            case "switch element off":
                Assert.DoesNotContain(f.Child, UiLayout.DrawList);
                // Its child is placed in the panel's rectangle instead.
                Assert.Contains(f.Grandchild, UiLayout.DrawList);
                Assert.Equal(f.Panel.screenRect.x + 5 * f.Panel.scale, f.Grandchild.screenRect.x, 3);
                break;
            case "show child again":
            case "switch element on again":
                Assert.Contains(f.Child, UiLayout.DrawList);
                Assert.True(f.Child.screenRect.SameAs(childBefore));
                break;
            case "scroll":
                // Scrolling down moves the content up: 120 units at half a pixel per unit are 60
                // pixels less in y.
                Assert.Equal(contentBefore.y - 120f * f.Scroll.scale, f.ScrollContent.screenRect.y, 3);
                break;
            case "new child":
                Assert.Contains(UiLayout.DrawList, e => e.name == "New");
                break;
            case "longer text":
                Assert.True(f.Label.resolvedFontSize < sizeBefore, $"{f.Label.resolvedFontSize} after {sizeBefore}");
                break;
            case "bigger font":
                Assert.Equal(44f, f.Label.resolvedFontSize);
                break;
            case "world object moved":
            case "camera moved":
            case "camera zoomed":
            case "world canvas resized":
                // WorldFill was not touched itself, so a world canvas wrongly kept from before
                // would leave it at its old rectangle.
                Assert.False(f.WorldFill.screenRect.SameAs(fillBefore), $"the world canvas stayed at {fillBefore}");
                break;
            case "reparent":
                Assert.Equal(f.Scroll.screenRect.x + 10 * f.Scroll.scale, f.Child.screenRect.x, 3);
                break;
            default:
                // Reached by move, resize, pivot, anchors, stretch, window resized and interface
                // size.
                Assert.False(f.Child.screenRect.SameAs(childBefore), $"'{change}' left the child at {childBefore}");
                break;
        }
        // Comes last because it lays out afresh, which would hide a stale rectangle from the
        // assertions above.
        AssertKeptLayoutIsFresh(change);
    }

    [Fact]
    public void AnUnchangedCanvasKeepsItsRectanglesAndStillCountsAsLaidOut()
    {
        using var host = new TestHost();
        var f = Build();
        host.Step();
        var before = f.Grandchild.screenRect;
        for (var i = 0; i < 5; i++) host.Step();
        // An element whose canvas was kept, not laid out again, must still report itself as laid
        // out.
        Assert.True(f.Grandchild.laidOut);
        Assert.True(f.Grandchild.screenRect.SameAs(before));
        Assert.Contains(f.Grandchild, UiLayout.DrawList);
        AssertKeptLayoutIsFresh("five quiet frames");
    }

    // Scripts that play from a fresh save (the others start from prepared saves).
    public static TheoryData<string> Scripts => new() { "upgrades-session", "settings-session", "boosts-session", "quests-session" };

    /// <summary>
    /// Whole sessions of the real game (panels opening and closing, held buttons, pages, lists,
    /// the language switch, moving signs): after every frame the kept layout is the fresh one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void AScriptedSessionNeverDrawsAStaleLayout(string script)
    {
        using var host = new TestHost();
        host.Boot("Loading");
        var session = new ScriptSession(host);
        // The check runs inside the session after each frame, so a stale layout fails at the frame
        // that shows it, even if a later change would have put it right.
        var runner = session.Play(ScriptSession.Repo(script), 900,
            afterFrame: () => AssertKeptLayoutIsFresh($"{script}, frame {session.Frame - 1} ({session.Seconds:0.00} s, scene {World.ActiveScene.name})"));
        // These two guard against an empty success: a session that stopped early or could not play
        // its steps would have compared fewer screens than the script is meant to show.
        Assert.True(runner.QuitRequested, $"{script} did not reach its end in {session.Seconds:0} s");
        Assert.True(runner.Failures == 0, $"{script}: {runner.Failures} steps could not be played, so it did not show what it should");
    }
}
