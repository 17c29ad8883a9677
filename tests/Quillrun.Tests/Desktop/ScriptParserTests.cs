/*
 * Feeds short script texts to `ScriptParser` and checks the commands or the error that come back.
 * `ParseLine` is used where one command's fields matter, `Parse` where comments, blank lines and
 * line numbers do. Good lines must yield timing, verb, target and numbers; bad ones must throw
 * `ScriptParseException` with the line number and a reason in its message.
 */
using System.Numerics;
using Quillrun.Desktop.Scripting;

namespace Quillrun.Tests.Desktop;

public class ScriptParserTests
{
    /// <summary>
    /// The time's suffix picks the timing: "120f" is a frame, while "2.5" and "2.5s" are both
    /// seconds. Keywords match in any case and "escape" comes back as "Escape". Screenshot and type
    /// take the rest of the line, spaces included, whereas quit has a null target and its trailing
    /// `#` text is dropped.
    /// </summary>
    [Theory]
    [InlineData("at 2.5 click PlayButton", ScriptTiming.AtSeconds, 2.5, ScriptVerb.Click, "PlayButton")]
    [InlineData("at 2.5s tap Station1", ScriptTiming.AtSeconds, 2.5, ScriptVerb.Tap, "Station1")]
    [InlineData("AT 120f Click Buy", ScriptTiming.AtFrame, 120, ScriptVerb.Click, "Buy")]
    [InlineData("after 0.25 key escape", ScriptTiming.AfterSeconds, 0.25, ScriptVerb.Key, "Escape")]
    [InlineData("at 0 wait-scene Oyun1", ScriptTiming.AtSeconds, 0, ScriptVerb.WaitScene, "Oyun1")]
    [InlineData("at 3 screenshot /tmp/a b.png", ScriptTiming.AtSeconds, 3, ScriptVerb.Screenshot, "/tmp/a b.png")]
    [InlineData("at 1 type Merhaba dünya", ScriptTiming.AtSeconds, 1, ScriptVerb.Type, "Merhaba dünya")]
    [InlineData("at 9 quit   # and stop", ScriptTiming.AtSeconds, 9, ScriptVerb.Quit, null)]
    public void ReadsEachCommandWithItsTime(string line, ScriptTiming timing, double when, ScriptVerb verb, string target)
    {
        var c = ScriptParser.ParseLine(line, 1);
        Assert.Equal(timing, c.Timing);
        Assert.Equal(when, c.When, 6);
        Assert.Equal(verb, c.Verb);
        Assert.Equal(target, c.Target);
    }

    [Fact]
    public void DragWheelAndTapAtCarryTheirNumbers()
    {
        var drag = ScriptParser.ParseLine("at 1 drag 10 20 300 400 30", 1);
        Assert.Equal(new Vector2(10, 20), drag.From);
        Assert.Equal(new Vector2(300, 400), drag.To);
        // `Amount` changes meaning with the verb: frames for a drag, signed distance for a wheel,
        // timeout for wait-scene and seconds for a hold.
        Assert.Equal(30, drag.Amount);
        Assert.Equal(ScriptParser.DefaultDragFrames, ScriptParser.ParseLine("at 1 drag 0 0 5 5", 1).Amount);
        Assert.Equal(-2.5f, ScriptParser.ParseLine("at 1 wheel -2.5", 1).Amount);
        Assert.Equal(new Vector2(270.5f, 480), ScriptParser.ParseLine("at 1 tap-at 270.5 480", 1).From);
        Assert.Equal(ScriptParser.DefaultSceneTimeout, ScriptParser.ParseLine("at 1 wait-scene Lang", 1).Amount);
        Assert.Equal(90f, ScriptParser.ParseLine("at 1 wait-scene Lang 90", 1).Amount);
        var hold = ScriptParser.ParseLine("after 0.5 hold UpgradeBusSpeed 2.5s", 1);
        Assert.Equal((ScriptVerb.Hold, "UpgradeBusSpeed", 2.5f), (hold.Verb, hold.Target, hold.Amount));
    }

    [Fact]
    public void CommentsAndBlankLinesAreSkippedAndLineNumbersKept()
    {
        var list = ScriptParser.Parse("# start\n\nat 1 click A\r\n   # note\nat 2f quit\n");
        Assert.Equal(2, list.Count);
        Assert.Equal(3, list[0].Line);
        Assert.Equal(5, list[1].Line);
    }

    [Theory]
    [InlineData("now click PlayButton", "starts with 'at' or 'after'")]
    [InlineData("at soon click Play", "is not a time")]
    [InlineData("at -1 click Play", "is not a time")]
    [InlineData("click PlayButton", "expected")]
    [InlineData("at 1 clik Play", "unknown command")]
    [InlineData("at 1 click", "expected")]
    [InlineData("at 1 click A B", "expected")]
    [InlineData("at 1 key Tab", "unknown key")]
    [InlineData("at 1 key None", "unknown key")]
    [InlineData("at 1 drag 1 2 3", "expected")]
    [InlineData("at 1 hold UpgradeBusSpeed", "expected")]
    [InlineData("at 1 hold UpgradeBusSpeed long", "is not a time")]
    [InlineData("at 1 drag 1 2 3 4 0", "one frame or more")]
    [InlineData("at 1 wheel lots", "is not a number")]
    [InlineData("at 1 tap-at 1 NaN", "is not a number")]
    [InlineData("at 1 wait-scene Oyun1 0", "positive")]
    [InlineData("at 1 quit now", "expected")]
    [InlineData("at 1.5f quit", "not a whole number")]
    public void ABadLineIsRefusedWithItsNumberAndWhy(string line, string why)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("# header\n" + line));
        Assert.Equal(2, e.Line);
        Assert.StartsWith("line 2:", e.Message);
        Assert.Contains(why, e.Message);
    }
}
