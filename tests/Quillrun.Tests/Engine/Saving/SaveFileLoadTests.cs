/*
 * Checks SaveFileLoad.Write, which parses tab-separated lines and writes a save file when all of
 * them are valid. The first test sends its result back through SaveStore.TryReadFile and
 * SaveFileDump.Print to show that loading and dumping are inverse. The second feeds one faulty
 * input at a time and compares the existing file byte for byte.
 */
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

/// <summary>--write-save: lines of key, type and value in, a whole save file out, or nothing at all.</summary>
public class SaveFileLoadTests
{
    [Fact]
    public void LinesBecomeASaveThatPrintsBackTheSame()
    {
        using var dir = new TempFolder();
        // The last key reads Name\twith\\tab in the input: the first escape is a tab, the second a
        // backslash followed by the letters tab. The blank line at the end is skipped, and the
        // keys are already in ordinal order, so the dump can match the input.
        var lines = "Cash\ttext\t12345.5\nJETON\tint\t100\nKatmanKac\tfloat\t1.5\nName\\twith\\\\tab\ttext\ta\\tb\\nc\n\n";
        var err = new StringWriter();
        Assert.Equal(SaveFileLoad.ExitOk, SaveFileLoad.Write(dir.SavePath, new StringReader(lines), err));
        Assert.True(SaveStore.TryReadFile(dir.SavePath, out var entries, out _));
        Assert.Equal(4, entries.Count);
        var printed = new StringWriter();
        SaveFileDump.Print(dir.SavePath, printed, err);
        Assert.Equal("Cash\ttext\t12345.5\nJETON\tint\t100\nKatmanKac\tfloat\t1.5\nName\\twith\\\\tab\ttext\ta\\tb\\nc\n", printed.ToString());
    }

    /// <summary>
    /// Line numbers count from 1. A repeated key is reported at its second appearance, so the
    /// duplicate JETON gives 2, and NaN is refused although it parses as a float.
    /// </summary>
    [Theory]
    [InlineData("JETON\tint\t100\nCash\ttext\n", 2)]
    [InlineData("JETON\tnumber\t100\n", 1)]
    [InlineData("JETON\tint\t1.5\n", 1)]
    [InlineData("Speed\tfloat\tNaN\n", 1)]
    [InlineData("JETON\tint\t1\nJETON\tint\t2\n", 2)]
    [InlineData("Bad\\qkey\tint\t1\n", 1)]
    [InlineData("\tint\t1\n", 1)]
    public void AMalformedLineIsRefusedWithItsNumberAndNothingIsWritten(string lines, int badLine)
    {
        using var dir = new TempFolder();
        // An earlier save stays exactly as it was.
        SaveFileLoad.Write(dir.SavePath, new StringReader("JETON\tint\t7\n"), TextWriter.Null);
        var before = File.ReadAllBytes(dir.SavePath);
        var err = new StringWriter();
        Assert.Equal(SaveFileLoad.ExitMalformed, SaveFileLoad.Write(dir.SavePath, new StringReader(lines), err));
        Assert.StartsWith("line " + badLine + ":", err.ToString());
        Assert.Equal(before, File.ReadAllBytes(dir.SavePath));
    }
}
