/*
 * Exercises the test host's simulated pointer, its booting and its stepping. Each test creates its
 * own TestHost before any scene object or canvas element, and using disposes it at the end.
 * Refused clicks, taps and boots surface as InvalidOperationException, and the tests read the
 * message to tell one reason from another. StepUntil reports through its return value instead, and
 * the frame counter shows how far it ran.
 */
using System.Numerics;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Tests.Engine.Objects;
using Quillrun.Tests.Engine.Ui;

namespace Quillrun.Tests.Engine.Pointer;

/// <summary>The test host only does what a player could: these are the refusals other tests rely on.</summary>
public class TestHostClickTests
{
    [Fact]
    public void ClickPressesAVisibleButtonThroughTheDispatch()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var b = UiKit.Add<Button>(canvas, "Ok", 0, 0, 200, 100);
        var clicks = 0;
        b.onClick += () => clicks++;
        host.Click("Ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ClickRefusesHiddenMissingUnlaidOrCoveredElementsAndSaysWhy()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var panel = UiKit.Add<Image>(canvas, "Panel", 0, 0, 1080, 1920);
        UiKit.Add<Button>(panel, "Inner", 0, 0, 200, 100);
        // Cover joins the canvas after Panel and shares its corner, so its 500 x 500 area lies
        // over the whole 200 x 100 of Inner, which sits inside Panel.
        var cover = UiKit.Add<Image>(canvas, "Cover", 0, 0, 500, 500);
        // With no canvas above it, this button gets no layout even after a step, a different
        // refusal from a name that matches no object.
        new SceneObject("Loose").AddComponent<Button>();
        host.Step();

        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => host.Click("Inner")).Message);
        Assert.Contains("Cover", Assert.Throws<InvalidOperationException>(() => host.Click("Inner")).Message);
        Assert.Contains("not laid out", Assert.Throws<InvalidOperationException>(() => host.Click("Loose")).Message);
        Assert.Contains("No object", Assert.Throws<InvalidOperationException>(() => host.Click("Nope")).Message);
        // Inner itself stays active: the refusal has to come from its inactive parent, and the
        // message must name that parent.
        panel.gameObject.SetActive(false);
        var hidden = Assert.Throws<InvalidOperationException>(() => host.Click("Inner")).Message;
        Assert.Contains("hidden", hidden);
        Assert.Contains("Panel", hidden);
        _ = cover;
    }

    [Fact]
    public void ClickRefusesAnElementScrolledOutOfItsArea()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var area = UiKit.Add<ScrollArea>(canvas, "Area", 0, 0, 1080, 400);
        var content = UiKit.Add<Image>(area, "Content", 0, 0, 1080, 3000);
        area.content = content;
        UiKit.Add<Button>(content, "Far", 0, 2000, 1080, 100);
        host.Step();
        Assert.Contains("visible area", Assert.Throws<InvalidOperationException>(() => host.Click("Far")).Message);
        // Far spans 2000 to 2100 in the content and the area shows 400. An offset of 1900 brings
        // it to 100 to 200, so the same click now goes through; a refusal would throw and fail the
        // test.
        area.scrollOffset = 1900;
        host.Click("Far");
    }

    [Fact]
    public void TapRefusesObjectsWithoutColliderOrBehindAnother()
    {
        using var host = new TestHost();
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        // Front at z 3 stands between this camera at z 10 and Back at the origin, so a tap aimed
        // at Back meets Front first.
        cam.transform.position = new Vector3(0, 0, 10);
        new SceneObject("Bare");
        var back = new SceneObject("Back");
        back.AddComponent<SphereCollider>();
        var log = new List<string>();
        back.AddComponent(new Probe { Into = log });
        var front = new SceneObject("Front");
        front.transform.position = new Vector3(0, 0, 3);
        front.AddComponent<SphereCollider>();
        host.Step();
        Assert.Contains("no collider", Assert.Throws<InvalidOperationException>(() => host.Tap("Bare")).Message);
        Assert.Contains("Front", Assert.Throws<InvalidOperationException>(() => host.Tap("Back")).Message);
        front.SetActive(false);
        host.Tap("Back");
        Assert.Contains("Back.Tapped", log);
    }

    [Fact]
    public void BootingToASceneThatDoesNotExistFailsClearly()
    {
        using var host = new TestHost();
        var e = Assert.Throws<InvalidOperationException>(() => host.Boot("NoSuchScene"));
        Assert.Contains("NoSuchScene", e.Message);
    }

    [Fact]
    public void StepUntilStopsAsSoonAsTheConditionHolds()
    {
        using var host = new TestHost();
        Assert.True(host.StepUntil(() => Quillrun.Engine.Core.Time.frameCount == 30, 1f));
        Assert.Equal(30, Quillrun.Engine.Core.Time.frameCount);
        Assert.False(host.StepUntil(() => false, 0.5f));
        host.StepSeconds(1f);
        // Steps run at 60 frames a second: 30 from the first wait, 30 more while the false
        // condition uses up its 0.5 s, then 60 for the full second, 120 in all.
        Assert.Equal(30 + 30 + 60, Quillrun.Engine.Core.Time.frameCount);
    }
}
