using System.Numerics;
using System.Text;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Desktop;

/// <summary>Label layout with a fixed-width measure: 10 pixels per character at any size, bold or not.</summary>
public class TextLayoutTests : IDisposable
{
    private static Vector2 Measure(string s, float px, bool bold) => new(s.Length * 10f, px);

    /// <summary>
    /// Labels are scene objects in the shared static `World`. xUnit makes a new instance for each
    /// test, so the world is reset before and after each one.
    /// </summary>
    public TextLayoutTests() { World.Reset(); }
    public void Dispose() => World.Reset();

    private static Text Label(string text, TextAnchor align, bool wrap = true)
    {
        var t = new SceneObject("Label").AddComponent<Text>();
        t.text = text;
        t.alignment = align;
        t.wrap = wrap;
        return t;
    }

    /// <summary>
    /// Leaves out the last byte of each piece, which is not part of its text. An empty array would
    /// give a negative count and throw.
    /// </summary>
    private static string[] Texts(TextLayout l) => l.Pieces.Select(p => Encoding.UTF8.GetString(p.utf8, 0, p.utf8.Length - 1)).ToArray();

    [Fact]
    public void WrapsAtWordsThatDoNotFitAndStacksTheLines()
    {
        var t = Label("aaa bbb ccc", TextAnchor.UpperLeft);
        var l = new TextLayout();
        l.Build(t, 20f, 75f, 200f, Measure); // "aaa bbb" is 70 wide, "aaa bbb ccc" 110
        // The space at the break stays at the end of the first piece instead of starting the
        // second.
        Assert.Equal(new[] { "aaa bbb ", "ccc" }, Texts(l));
        Assert.Equal(0f, l.Pieces[0].offset.X);
        Assert.Equal(0f, l.Pieces[1].offset.X);
        Assert.Equal(20f * TextLayout.LineSpacing, l.Pieces[1].offset.Y - l.Pieces[0].offset.Y, 3);
    }

    // A soft hyphen marks where a word may break: drawn as "-" only where the line breaks there, never otherwise.
    [Theory]
    [InlineData("leader\u00ADboard", 80f, true, new[] { "leader-", "board" })]
    [InlineData("leader\u00ADboard", 110f, true, new[] { "leaderboard" })]
    [InlineData("ab\u00ADcd\u00ADef gh", 50f, true, new[] { "abcd-", "ef gh" })]
    [InlineData("aa bb\u00ADcc", 50f, true, new[] { "aa ", "bbcc" })]
    [InlineData("leader\u00ADboard", 80f, false, new[] { "leaderboard" })]
    public void ASoftHyphenBreaksAWordThereShowingAHyphenOnlyAtTheBreak(string text, float width, bool wrap, string[] lines)
    {
        var t = Label(text, TextAnchor.UpperLeft, wrap);
        var l = new TextLayout();
        l.Build(t, 20f, width, 200f, Measure);
        Assert.Equal(lines, Texts(l));
        Assert.True(l.Fitted);
        // Each piece on its own line, none wider than the box (the hyphen included).
        if (wrap) Assert.All(l.Pieces, p => Assert.True(Measure(Encoding.UTF8.GetString(p.utf8, 0, p.utf8.Length - 1).TrimEnd(), 20f, false).X <= width));
        Assert.Equal(lines.Length, l.Pieces.Select(p => p.offset.Y).Distinct().Count());
    }

    [Fact]
    public void CentresEachLineWithoutItsTrailingSpaceAndTheBlockVertically()
    {
        var t = Label("aaa bbb ccc", TextAnchor.MiddleCenter);
        var l = new TextLayout();
        l.Build(t, 20f, 75f, 100f, Measure);
        // The first line counts as 70 wide, not 80, because its trailing space is ignored: it
        // starts at 2.5, and "ccc" at 22.5.
        Assert.Equal((75f - 70f) / 2f, l.Pieces[0].offset.X, 3);
        Assert.Equal((75f - 30f) / 2f, l.Pieces[1].offset.X, 3);
        var block = 2 * 20f * TextLayout.LineSpacing;
        var top = (100f - block) / 2f;
        // Two steps add up here: the block of two lines is centred in the 100 high box, then the
        // 20 high text is centred within its taller line.
        Assert.Equal(top + (20f * TextLayout.LineSpacing - 20f) / 2f, l.Pieces[0].offset.Y, 3);
    }

    [Fact]
    public void WithoutWrapALongLineStaysWholeAndRightAlignmentHangsItLeft()
    {
        var t = Label("aaa bbb ccc", TextAnchor.MiddleRight, wrap: false);
        var l = new TextLayout();
        l.Build(t, 20f, 75f, 40f, Measure);
        Assert.Equal(new[] { "aaa bbb ccc" }, Texts(l));
        // The text is 110 wide in a box of 75, so its right edge stays on the box and it starts at
        // -35.
        Assert.Equal(75f - 110f, l.Pieces[0].offset.X, 3);
    }

    [Fact]
    public void AWordLongerThanTheLineIsCutAndLineBreaksAndColoursAreKept()
    {
        var t = Label("abcdefghij", TextAnchor.UpperLeft);
        var l = new TextLayout();
        l.Build(t, 20f, 40f, 200f, Measure);
        Assert.Equal(new[] { "abcd", "efgh", "ij" }, Texts(l));

        var rich = Label("<color=#FF0000>red</color> plain\nnext", TextAnchor.UpperLeft);
        var l2 = new TextLayout();
        l2.Build(rich, 20f, 500f, 200f, Measure);
        // A colour change starts a new piece on the same line. The second piece therefore begins
        // at x = 30, after the three characters of "red", while "next" returns to 0 on a lower
        // line.
        Assert.Equal(new[] { "red", " plain", "next" }, Texts(l2));
        Assert.Equal(255, l2.Pieces[0].color.R);
        Assert.Equal(0, l2.Pieces[0].color.G);
        Assert.Equal(30f, l2.Pieces[1].offset.X, 3);
        Assert.True(l2.Pieces[2].offset.Y > l2.Pieces[0].offset.Y);
        Assert.Equal(0f, l2.Pieces[2].offset.X);
    }

    [Fact]
    public void AnAutoSizedLabelShrinksRatherThanCutAWordButNotBelowItsMinimum()
    {
        // Width has to depend on the size here, since with the fixed measure shrinking would never
        // make the word fit. Ten characters are 100 wide at 20 px and exactly 60 at 12 px.
        static Vector2 Proportional(string s, float px, bool bold) => new(s.Length * px * 0.5f, px);
        var t = Label("abcdefghij", TextAnchor.UpperLeft);
        t.autoSize = true;
        t.minSize = 10;
        var l = new TextLayout();
        l.Build(t, 20f, 60f, 200f, Proportional); // whole word needs 12 px or less
        Assert.Equal(new[] { "abcdefghij" }, Texts(l));
        Assert.InRange(l.Pieces[0].px, 10f, 12f);

        t.minSize = 16; // cannot shrink enough: cut at the smallest allowed size
        var l2 = new TextLayout();
        l2.Build(t, 20f, 60f, 200f, Proportional);
        // At 16 px the word is still 80 wide in a box of 60, so it has to be cut.
        Assert.True(l2.Pieces.Count > 1);
        // The factor lets the final size end slightly under the minimum, down to 15.04 px.
        Assert.True(l2.Pieces[0].px >= 16f * 0.94f);
    }

    [Fact]
    public void ALayoutIsRebuiltOnlyWhenTheTextOrItsBoxChanges()
    {
        var t = Label("one two", TextAnchor.UpperLeft);
        var l = new TextLayout();
        l.Build(t, 20f, 100f, 50f, Measure);
        // Same text, size and box as the build, so the layout can be reused. A changed width, font
        // size or text must each make it stale.
        Assert.True(l.Matches(t, 20f, 100f, 50f));
        Assert.False(l.Matches(t, 20f, 90f, 50f));
        Assert.False(l.Matches(t, 22f, 100f, 50f));
        t.text = "one three";
        Assert.False(l.Matches(t, 20f, 100f, 50f));
    }
}
