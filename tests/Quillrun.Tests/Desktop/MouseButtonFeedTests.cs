using Quillrun.Desktop;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;

namespace Quillrun.Tests.Desktop;

/// <summary>The window's left button as the game sees it: a tap between two frames is still a whole click.</summary>
public class MouseButtonFeedTests
{
    // One frame's readings from the window: down now, pressed since the last frame, released since.
    private static readonly (bool Down, bool Pressed, bool Released)[] QuickTap = { (false, false, false), (false, true, true), (false, false, false), (false, false, false) };
    private static readonly (bool Down, bool Pressed, bool Released)[] SlowClick = { (false, false, false), (true, true, false), (true, false, false), (false, false, true), (false, false, false) };

    [Fact]
    public void APressAndReleaseInsideOneFrameIsHeldForThatFrameAndReleasedTheNext()
    {
        var feed = new MouseButtonFeed();
        Assert.Equal(new[] { false, true, false, false }, QuickTap.Select(r => feed.Held(r.Down, r.Pressed, r.Released)).ToArray());
        feed = new MouseButtonFeed();
        Assert.Equal(new[] { false, true, true, false, false }, SlowClick.Select(r => feed.Held(r.Down, r.Pressed, r.Released)).ToArray());
        // Two quick taps in two frames running: each is a click, the second a frame later.
        feed = new MouseButtonFeed();
        Assert.Equal(new[] { true, false, true, false }, new[] { (false, true, true), (false, true, true), (false, false, false), (false, false, false) }
            .Select(r => feed.Held(r.Item1, r.Item2, r.Item3)).ToArray());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuickTapThroughTheFeedClicksAButtonOnce(bool quick)
    {
        using var host = new TestHost();
        var clicks = 0;
        World.Build(() =>
        {
            var p = PanelKit.Panel("TapCanvas", "Tap", "TapClose", 900, 800);
            var b = PanelKit.Btn("TapMe", p.Card.transform, Theme.Go);
            b.SetRect(100, 300, 400, 200);
            b.onClick += () => clicks++;
            return 0;
        });
        host.Step();
        UiLayout.Update();
        var at = host.Get<UiElement>("TapMe").screenRect.center;
        var feed = new MouseButtonFeed();
        foreach (var r in quick ? QuickTap : SlowClick)
        {
            Input.SetPointer(at, feed.Held(r.Down, r.Pressed, r.Released));
            host.Step();
        }
        Assert.Equal(1, clicks);
    }
}
