/*
 * Checks SaveFileDump.Print, which reads a save from disk, writes one line per key to one writer
 * and complaints to another, and returns an exit code. The tests make real files with SaveStore
 * and Flush, then compare the text exactly, so a change in order, escaping or number format shows
 * up here.
 */
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

public class SaveFileDumpTests
{
    [Fact]
    public void PrintsEveryKeySortedWithTypeAndEscapedValue()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetString("b", "two\tcols\nline \\ İЖ");
        store.SetInt("JETON", -3);
        store.SetFloat("KatmanKac", 0.1f);
        store.SetString("a", "");
        store.SetString("Z", "1.23456789012346E+17");
        store.Flush();

        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, SaveFileDump.Print(dir.SavePath, output, error));
        // Keys sort by ordinal value, so capital Z comes before a. Tab, newline and backslash in a
        // value are escaped to keep one entry on one line, while letters outside ASCII pass
        // through as they are.
        Assert.Equal(
            "JETON\tint\t-3\n" +
            "KatmanKac\tfloat\t0.1\n" +
            "Z\ttext\t1.23456789012346E+17\n" +
            "a\ttext\t\n" +
            "b\ttext\ttwo\\tcols\\nline \\\\ İЖ\n",
            output.ToString());
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void MissingOrDamagedFilesGiveACleanMessageAndExitCode2()
    {
        using var dir = new TempFolder();
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, SaveFileDump.Print(dir.SavePath, output, error));
        Assert.Contains(dir.SavePath, error.ToString());
        Assert.Contains("does not exist", error.ToString());

        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetInt("x", 1);
        store.Flush();
        var bytes = File.ReadAllBytes(dir.SavePath);
        // The last byte is the newline that closes the #end line, so losing just that one already
        // makes the file incomplete.
        File.WriteAllBytes(dir.SavePath, bytes[..^1]);
        // A fresh error writer keeps the first message out of the second check; output is shared
        // on purpose of the last assertion, which covers both failures.
        error = new StringWriter();
        Assert.Equal(2, SaveFileDump.Print(dir.SavePath, output, error));
        Assert.Contains("end marker", error.ToString());
        Assert.Equal("", output.ToString());
        // The dump only looks: the damaged file stays where it was.
        Assert.Equal(bytes[..^1], File.ReadAllBytes(dir.SavePath));
    }
}
