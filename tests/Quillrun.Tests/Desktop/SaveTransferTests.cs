/*
 * Checks moving saves in and out of the game through its command line, and once through a script
 * that uses its backups page. Tests prepare a save with WriteGame, run the game as a separate
 * process, then read the files it left and compare their entries or bytes. A successful import
 * must first put the replaced save in the backup folder; a refused one must leave both the save
 * and the folder's absence as they were. The exit codes tell the failures apart: 6 for contents
 * that are refused, 7 for a path that cannot be used and 1 for flags that clash.
 */
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Tests.Core;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// <c>--export-save</c> and <c>--import-save</c> of the real executable: a round trip, the current
/// save kept in backups/ before an import, and each refusal's exit code with the save untouched.
/// </summary>
public class SaveTransferTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);

    private static DesktopProcess.Result Run(params string[] args) => DesktopProcess.Run(args, window: false, Timeout);

    /// <summary>
    /// There is no Flush here although callers read the file straight afterwards, so PrepareGame
    /// has to leave it written.
    /// </summary>
    private static void WriteGame(string path, string cash)
    {
        var s = new SaveStore(path);
        SaveBackupsTests.PrepareGame(s, cash);
    }

    [Fact]
    public void ExportThenImportIntoAnotherSaveRoundTripsAndKeepsTheReplacedSave()
    {
        using var dir = new TempFolder();
        var a = dir.File("a/save.dat");
        var b = dir.File("b/save.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(a));
        Directory.CreateDirectory(Path.GetDirectoryName(b));
        // The two amounts differ so that the final checks can tell which game ended up in which
        // file.
        WriteGame(a, "777");
        WriteGame(b, "42");
        var copy = dir.File("copy.txt");

        var export = Run("--save", a, "--export-save", copy);
        Assert.True(export.ExitCode == 0, export.Err);
        Assert.True(SaveStore.TryReadFile(copy, out var exported, out _));
        Assert.True(SaveStore.TryReadFile(a, out var original, out _));
        // Entries are compared rather than bytes, so the copy has to hold the same keys, kinds and
        // values in the same order.
        Assert.Equal(original, exported);

        var import = Run("--save", b, "--import-save", copy);
        Assert.True(import.ExitCode == 0, import.Err);
        Assert.True(SaveStore.TryReadFile(b, out var now, out _));
        Assert.Equal(original, now);
        var kept = Directory.GetFiles(Path.Combine(dir.Path, "b", BackupFolder.FolderName), "replaced-*.sav");
        // Exactly one copy is expected, and its cash of 42 proves that it was taken before the
        // import wrote 777.
        var one = Assert.Single(kept);
        Assert.True(SaveStore.TryReadFile(one, out var before, out _));
        Assert.Equal("42", before.Single(e => e.Key == SaveKeys.Cash).Value);
    }

    [Fact]
    public void TheBackupsSessionExportsImportsAndRestoresThroughThePage()
    {
        using var dir = new TempFolder();
        WriteGame(dir.SavePath, "2.5e9");
        Assert.True(SaveStore.TryReadFile(dir.SavePath, out var played, out _));
        var r = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--save", dir.SavePath, "--script", TestHost.RepoFile("scripts/backups-session") },
            window: false, TimeSpan.FromMinutes(2));
        Assert.True(r.ExitCode == 0, r.Err);
        Assert.True(SaveStore.TryReadFile(dir.File(SaveBackups.ExportFileName), out var exported, out _));
        // The export is the save as it was played: every key of the prepared save is in it.
        Assert.Empty(played.Select(e => e.Key).Except(exported.Select(e => e.Key)));
        // The import kept the save before it, the restore kept the imported one: two copies, the game on.
        var kept = Directory.GetFiles(dir.File(BackupFolder.FolderName), "replaced-*.sav");
        Assert.Equal(2, kept.Length);
        Assert.True(SaveStore.TryReadFile(dir.SavePath, out var now, out _));
        // The amount prepared as "2.5e9" comes back in plain digits, so the game has written the
        // save again with the same value.
        Assert.Equal("2500000000", now.Single(e => e.Key == SaveKeys.Cash).Value);
    }

    /// <summary>
    /// "nan" and "age" are well-formed files with one unacceptable value, "torn" is cut in half,
    /// "folder" puts a directory at the path and "missing" creates nothing.
    /// </summary>
    [Theory]
    [InlineData("nan", 6)]
    [InlineData("age", 6)]
    [InlineData("torn", 6)]
    [InlineData("missing", 7)]
    [InlineData("folder", 7)]
    public void ARefusedImportGivesItsCodeAndTheSaveIsUntouched(string kind, int code)
    {
        using var dir = new TempFolder();
        WriteGame(dir.SavePath, "1000");
        var saveBytes = File.ReadAllBytes(dir.SavePath);
        Assert.True(SaveStore.TryReadFile(dir.SavePath, out var entries, out _));
        var file = dir.File("import.txt");
        // Stays null for the kinds where no single key is to blame; otherwise the message must
        // quote this key.
        string named = null;
        switch (kind)
        {
            case "nan":
                named = SaveKeys.Cash;
                // Only the value of the cash entry is swapped and its kind is kept, so the refusal
                // can only come from checking the value.
                File.WriteAllBytes(file, SaveFileBytes.Write(entries.Select(e => e.Key == SaveKeys.Cash ? (e.Key, e.Kind, (object)"NaN") : e)));
                break;
            case "age":
                named = SaveKeys.AktifAge;
                File.WriteAllBytes(file, SaveFileBytes.Write(entries.Select(e => e.Key == SaveKeys.AktifAge ? (e.Key, e.Kind, (object)9) : e)));
                break;
            case "torn": File.WriteAllBytes(file, saveBytes.AsSpan(0, saveBytes.Length / 2).ToArray()); break;
            case "folder": Directory.CreateDirectory(file); break;
        }

        var r = Run("--save", dir.SavePath, "--import-save", file);
        Assert.Equal(code, r.ExitCode);
        Assert.Contains("cannot import", r.Err);
        if (named != null) Assert.Contains("\u201C" + named + "\u201D", r.Err);
        // Comparing bytes also catches a save rewritten with equal contents.
        Assert.Equal(saveBytes, File.ReadAllBytes(dir.SavePath));
        // No backup folder may appear, so the import has to be refused before the current save is
        // copied.
        Assert.False(Directory.Exists(dir.File(BackupFolder.FolderName)));
    }

    [Fact]
    public void ExportWithoutASaveOrIntoAFolderOrWithBothFlagsFails()
    {
        using var dir = new TempFolder();
        // This must run before WriteGame, while there is still no save to export.
        Assert.Equal(7, Run("--save", dir.SavePath, "--export-save", dir.File("x.txt")).ExitCode);
        WriteGame(dir.SavePath, "5");
        Directory.CreateDirectory(dir.File("there"));
        Assert.Equal(7, Run("--save", dir.SavePath, "--export-save", dir.File("there")).ExitCode);
        // Exporting onto the save itself is refused like any other unusable target.
        Assert.Equal(7, Run("--save", dir.SavePath, "--export-save", dir.SavePath).ExitCode);
        var torn = dir.File("torn/save.dat");
        Directory.CreateDirectory(dir.File("torn"));
        // The text starts like a save but stops after one entry, so it is refused for its contents
        // with 6, not 7.
        File.WriteAllText(torn, "QUILLRUN-SAVE 1\nint\tFirstLoad\t1\n");
        Assert.Equal(6, Run("--save", torn, "--export-save", dir.File("y.txt")).ExitCode);
        Assert.Equal(1, Run("--save", dir.SavePath, "--export-save", "a", "--import-save", "b").ExitCode);
    }
}
