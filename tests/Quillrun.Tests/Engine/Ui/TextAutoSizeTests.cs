/*
 * Checks the font size a label settles on after a layout step. Each test builds one label on a
 * screen canvas, sets its sizes and text, steps the host once and reads resolvedFontSize. With
 * autoSize on, the result lies between minSize and fontSize; with it off, fontSize is used as
 * given.
 */
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.Ui;

public class TextAutoSizeTests
{
    [Theory]
    [InlineData("Hi", 60f, 60f)]
    [InlineData("A label far too long for its little box", 60f, 0f)]
    public void AutoSizeShrinksOnlyWhatDoesNotFit(string text, float fontSize, float expected)
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var label = UiKit.Add<Text>(canvas, "L", 0, 0, 400, 80);
        label.wrap = false;
        label.autoSize = true;
        label.minSize = 10f;
        label.fontSize = fontSize;
        label.text = text;
        host.Step();
        // An expected size of 0 marks the row with no exact answer, which is bounded from both
        // sides instead.
        if (expected > 0) Assert.Equal(expected, label.resolvedFontSize);
        else
        {
            Assert.True(label.resolvedFontSize < fontSize);
            // The size is in canvas units but the measurement and screenRect are in pixels, hence
            // the scale factor.
            var px = label.resolvedFontSize * label.scale;
            var width = TextMeasure.Measure(text, px, false).X;
            Assert.True(width <= label.screenRect.width * 1.02f, $"{width} px in {label.screenRect.width}");
            // and not shrunk more than needed: two points larger would overflow
            Assert.True(TextMeasure.Measure(text, (label.resolvedFontSize + 2) * label.scale, false).X > label.screenRect.width * 1.02f);
        }
    }

    [Fact]
    public void AutoSizeStopsAtTheMinimumAndRefitsWhenTheTextChanges()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var label = UiKit.Add<Text>(canvas, "L", 0, 0, 100, 60);
        label.wrap = false;
        label.autoSize = true;
        label.minSize = 14f;
        label.fontSize = 40f;
        // This cannot fit 100 units even at size 14, so the minimum wins and the text overflows.
        label.text = new string('W', 200);
        host.Step();
        Assert.Equal(14f, label.resolvedFontSize);
        label.text = "ok";
        host.Step();
        // Fitting starts again from fontSize, not from the last shrunken size.
        Assert.Equal(40f, label.resolvedFontSize);
    }

    [Fact]
    public void WithoutAutoSizeTheFontSizeStands()
    {
        using var host = new TestHost();
        var canvas = UiKit.ScreenCanvas();
        var label = UiKit.Add<Text>(canvas, "L", 0, 0, 50, 20);
        label.fontSize = 70f;
        label.text = "long long long long";
        host.Step();
        Assert.Equal(70f, label.resolvedFontSize);
    }
}
