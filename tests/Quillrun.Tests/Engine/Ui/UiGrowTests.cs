using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.Ui;

/// <summary>
/// A larger interface size in the default 540 × 960 window (100 %: half a pixel per unit): each block
/// of a screen canvas grows as far as it stays in the window, and hands the rest to its texts.
/// </summary>
public class UiGrowTests
{
    private static Image Block(Canvas c, string name, float ax, float ay, float w, float h, float x = 0, float y = 0)
    {
        var e = new SceneObject(name, c.transform).AddComponent<Image>();
        e.Anchor(ax, ay, w, h, x, y);
        return e;
    }

    [Fact]
    public void EachBlockGrowsAsFarAsTheWindowHoldsIt()
    {
        using var host = new TestHost();
        Screen.uiScale = 1.2f;
        var c = UiKit.ScreenCanvas();
        // Room all round: the whole size.
        var small = Block(c, "Small", 0.5f, 0.5f, 400, 300);
        var button = UiKit.Add<Button>(small, "SmallButton", 20, 20, 200, 100);
        // 20 units from each side at 100 %: up to the 12-unit margin (6 px), no further.
        var wide = Block(c, "Wide", 0.5f, 0.5f, 1040, 600);
        // On the window's edge at 100 %: it keeps its size.
        var edge = Block(c, "Edge", 0.5f, 0f, 1080, 200, 0, 100);
        // Sticks out on the left by design: it may stick out in proportion as it grows.
        var outside = Block(c, "Outside", 0f, 0.5f, 400, 100, 100);
        outside.pivot = new Vector2(0.5f, 0.5f);
        // A list far taller than the window: only the area must fit, not what scrolls in it.
        var area = new SceneObject("Area", c.transform).AddComponent<ScrollArea>();
        area.Anchor(0.5f, 0.5f, 600, 600);
        var content = new SceneObject("Content", area.transform).AddComponent<UiElement>();
        content.SetRect(0, 0, 600, 4000);
        area.content = content;
        host.Step();

        Assert.Equal(0.6f, UiLayout.ScreenScale, 4);
        Assert.Equal(0.6f, small.scale, 4);
        Assert.Equal(240f, small.screenRect.width, 2);
        Assert.Equal(0.6f, button.scale, 4);
        Assert.Equal(1f, button.growth, 4);
        Assert.Equal(528f, wide.screenRect.width, 1);
        Assert.Equal(6f, wide.screenRect.x, 1);
        Assert.Equal(0.6f / wide.scale, wide.growth, 4);
        Assert.Equal(0.5f, edge.scale, 4);
        Assert.Equal(540f, edge.screenRect.width, 2);
        Assert.Equal(1.2f, edge.growth, 4);
        Assert.Equal(0.6f, outside.scale, 4);
        Assert.Equal(0.6f, area.scale, 4);
        Assert.Equal(0.6f, content.scale, 4);

        // At 100 % and below nothing is held back: every block takes the size asked for.
        Screen.uiScale = 0.9f;
        host.Step();
        foreach (var e in new UiElement[] { small, wide, edge, outside, area })
        {
            Assert.Equal(0.45f, e.scale, 4);
            Assert.Equal(1f, e.growth, 4);
        }
    }

    [Fact]
    public void AShadowGrowsWithItsCardAndADockedCardKeepsToItsEdge()
    {
        using var host = new TestHost();
        Screen.uiScale = 1.3f;
        var c = UiKit.ScreenCanvas();
        // The kit's bottom-docked panel: a card on the bottom edge and its shadow 12 units lower.
        var shadow = Block(c, "Shadow", 0.5f, 1f, 900, 1000, 0, 12);
        shadow.pivot = new Vector2(0.5f, 1f);
        var card = Block(c, "Card", 0.5f, 1f, 900, 1000);
        card.pivot = new Vector2(0.5f, 1f);
        shadow.growsWith = card;
        host.Step();

        // 900 units grow until 6 px from each side: 528 px.
        Assert.Equal(528f, card.screenRect.width, 1);
        Assert.Equal(960f, card.screenRect.yMax, 1);
        Assert.Equal(card.scale, shadow.scale, 5);
        Assert.Equal(card.screenRect.width, shadow.screenRect.width, 2);
    }

    [Fact]
    public void ALabelTakesUpTheGrowthItsBlockCouldNotAsFarAsItsBoxHoldsIt()
    {
        using var host = new TestHost();
        Screen.uiScale = 1.2f;
        var c = UiKit.ScreenCanvas();
        var bar = UiKit.Add<Image>(c, "Bar", 0, 0, 1080, 300);
        var roomy = UiKit.Add<Text>(bar, "Roomy", 20, 20, 600, 200);
        roomy.fontSize = 40;
        roomy.text = "Cash";
        var tight = UiKit.Add<Text>(bar, "Tight", 20, 220, 430, 50);
        tight.fontSize = 40;
        tight.text = "Twenty letters here!";
        var fitted = UiKit.Add<Text>(bar, "Fitted", 640, 20, 200, 60);
        fitted.fontSize = 40;
        fitted.autoSize = true;
        fitted.minSize = 20;
        fitted.text = "Forty-two letters that cannot fit a box";
        host.Step();

        Assert.Equal(0.5f, bar.scale, 4);
        Assert.Equal(48f, roomy.resolvedFontSize, 1);   // the whole 20 % in a box with room
        Assert.Equal(40f, tight.resolvedFontSize, 1);   // no room: its own size, never less
        Assert.Equal(20f, fitted.resolvedFontSize, 1);  // a fitted label still shrinks to fit
        Assert.Equal(0.5f, roomy.scale, 4);
    }

    [Fact]
    public void APageDrawnFromTheTopLeftCornerGrowsAsOneAboutTheMiddleOfTheWindow()
    {
        using var host = new TestHost();
        Screen.uiScale = 1.3f;
        var c = UiKit.ScreenCanvas();
        // The language screen's shape: a title and a column of wide buttons centred by their offsets, the lowest near the foot.
        var title = UiKit.Add<Image>(c, "Title", 140, 200, 800, 170);
        var buttons = Enumerable.Range(0, 5).Select(i => UiKit.Add<Button>(c, "Row" + i, 140, 500 + i * 260, 800, 220)).ToList();
        host.Step();

        var s = title.scale;
        Assert.True(s > 0.5f && s < 0.65f, $"the page drew at {s}");
        Assert.All(buttons, b => Assert.Equal(s, b.scale, 5));
        foreach (var e in buttons.Cast<UiElement>().Append(title))
        {
            // Still centred across the window, and inside it.
            Assert.Equal(270f, e.screenRect.center.X, 1);
            Assert.True(e.screenRect.x >= 0 && e.screenRect.yMax <= 960, $"{e.gameObject.name} at {e.screenRect}");
        }
        // As far as the lowest button allows: down to the margin at the foot.
        Assert.Equal(960f - UiLayout.GrowMargin * 0.5f, buttons[^1].screenRect.yMax, 1);
        // No two rows run into each other.
        for (var i = 1; i < buttons.Count; i++) Assert.True(buttons[i].screenRect.y > buttons[i - 1].screenRect.yMax);

        // In a wide window the page lies at the left, as at 100 %: it grows about its own middle there.
        Screen.width = 1920;
        Screen.height = 1080;
        host.Step();
        Assert.True(title.scale > 0.5625f, $"the page drew at {title.scale}");
        Assert.All(buttons.Cast<UiElement>().Append(title), e => Assert.Equal(540f * 0.5625f, e.screenRect.center.X, 1));
    }
}
