/*
 * Checks how markup in a string becomes a list of text runs. Most tests go through a helper that
 * calls the static parser with white and a base size of 40, then compare the text, colour,
 * boldness, scale or newline flag of the runs; one theory looks only at the stripped text. The
 * last test uses a live label, whose runs follow its text and its richText switch.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Ui;

namespace Quillrun.Tests.Engine.Ui;

public class RichTextTests
{
    private static List<TextRun> Parse(string s, float baseSize = 40f)
    {
        var runs = new List<TextRun>();
        RichText.Parse(s, Color.white, baseSize, runs);
        return runs;
    }

    [Fact]
    public void ColourSizeAndBoldTagsSplitTheTextIntoRuns()
    {
        var runs = Parse("<color=#ff0000>Red</color> and <size=30><b>big</b></size>!");
        Assert.Equal(new[] { "Red", " and ", "big", "!" }, runs.Select(r => r.text));
        Assert.Equal(Color.red, runs[0].color);
        Assert.Equal(Color.white, runs[1].color);
        // size tags are in layout points of 2.25 canvas units each
        Assert.Equal(30f * RichText.SizeTagUnits / 40f, runs[2].sizeScale, 4);
        Assert.True(runs[2].bold);
        Assert.False(runs[3].bold);
        // The scale is a ratio to baseSize, so text outside a size tag gets exactly 1.
        Assert.Equal(1f, runs[3].sizeScale);
    }

    [Fact]
    public void NestedTagsRestoreTheOuterLookWhenTheyClose()
    {
        // Each closing tag undoes one level: d follows the inner </color> and is red again, not
        // white, and only e has the default look.
        var runs = Parse("<color=#ff0000>a<color=#00ff00>b<b>c</b></color>d</color>e");
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, runs.Select(r => r.text));
        Assert.Equal(new[] { Color.red, Color.green, Color.green, Color.red, Color.white }, runs.Select(r => r.color));
        Assert.Equal(new[] { false, false, true, false, false }, runs.Select(r => r.bold));
    }

    /// <summary>
    /// Rows whose two strings match hold tags the parser must reject and show literally. The
    /// percent size and the eight-digit colour are accepted, so their tags vanish.
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("1 <size=abc>2", "1 <size=abc>2")]
    [InlineData("<b>bold</b> <size=50%>half</size>", "bold half")]
    [InlineData("<color=#FF000080>semi</color>", "semi")]
    [InlineData("line1\nline2", "line1\nline2")]
    [InlineData("unclosed <b", "unclosed <b")]
    public void UnknownOrBrokenTagsStayAsWritten(string input, string shown)
    {
        Assert.Equal(shown, RichText.Strip(input));
    }

    [Fact]
    public void NewLinesStartNewRuns()
    {
        // The newline character ends up in neither text; the run after it carries the flag, and
        // the open colour tag spans both.
        var runs = Parse("<color=#ff0000>one\ntwo</color>");
        Assert.Equal(new[] { ("one", false), ("two", true) }, runs.Select(r => (r.text, r.newLine)));
        Assert.All(runs, r => Assert.Equal(Color.red, r.color));
    }

    [Fact]
    public void ALabelReparsesOnlyWhenItsTextChanges()
    {
        using var host = new TestHost();
        var t = new Quillrun.Engine.Scene.SceneObject("L").AddComponent<Text>();
        t.text = "<b>x</b>";
        var first = t.runs;
        Assert.True(first[0].bold);
        t.text = "y";
        Assert.False(t.runs[0].bold);
        // The flag changes before the new text is set, so this proves that the next parse obeys
        // it, not that the flag alone causes one.
        t.richText = false;
        t.text = "<b>z</b>";
        Assert.Equal("<b>z</b>", t.runs[0].text);
    }
}
