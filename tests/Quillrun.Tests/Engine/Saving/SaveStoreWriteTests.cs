/*
 * Pins down when SaveStore touches the disk and what it leaves there. Setters only change memory
 * and mark the store dirty, Flush writes the file and then its backup, and DeleteAll and Reload
 * act at once, without a Flush. WriteCount and IsDirty tell whether a flush really wrote, and a
 * second store on the same path shows what was kept.
 */
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

public class SaveStoreWriteTests
{
    [Fact]
    public void ManySetsInOneFrameMakeOneWriteAndACleanFrameMakesNone()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        for (int i = 0; i < 500; i++)
        {
            // The remainder keeps this to six keys that are overwritten again and again, so the
            // 1500 calls leave eight keys for one write.
            store.SetInt("istasyonLevel" + (i % 6), i);
            store.SetString("Cash", i.ToString());
            store.SetFloat("ringHizi1", i * 0.5f);
        }
        Assert.False(File.Exists(dir.SavePath));
        Assert.Equal(0, store.WriteCount);

        store.Flush();
        Assert.Equal(1, store.WriteCount);
        Assert.False(store.IsDirty);
        store.Flush();
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        // Writing back an unchanged value is not a change.
        store.SetString("Cash", "499");
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        // Deleting an absent key changes nothing and must not cost a write; deleting a present
        // one, below, must.
        store.DeleteKey("never-there");
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        store.DeleteKey("Cash");
        store.Flush();
        Assert.Equal(2, store.WriteCount);
        Assert.False(new SaveStore(dir.SavePath, dir.Record).HasKey("Cash"));
    }

    [Fact]
    public void AWriteLeavesNoTempFileAndTheBackupEqualsTheFile()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetInt("JETON", 3);
        store.Flush();
        Assert.Equal(File.ReadAllBytes(dir.SavePath), File.ReadAllBytes(store.BackupPath));
        Assert.Equal(new[] { "save.dat", "save.dat.bak" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order().ToArray());
    }

    [Fact]
    public void TheBackupIsRefreshedOnlyAfterTheFileItselfWasWritten()
    {
        using var dir = new TempFolder();
        // The lambda captures this variable, so adding to it later moves the store's clock.
        var now = TimeSpan.Zero;
        var store = new SaveStore(dir.SavePath, dir.Record, () => now);
        store.SetInt("JETON", 1);
        store.Flush();
        var goodBytes = File.ReadAllBytes(dir.SavePath);

        // A folder squatting on the temp name makes the durable write fail.
        var tempPath = dir.SavePath + SaveStore.TempSuffix;
        Directory.CreateDirectory(tempPath);
        store.SetInt("JETON", 2);
        store.Flush();
        // The clock has not moved, so this second flush is held back, and the log still has one
        // failure line.
        store.Flush();

        Assert.Equal(1, store.WriteCount);
        Assert.True(store.IsDirty);
        Assert.Equal(goodBytes, File.ReadAllBytes(dir.SavePath));
        // The backup still holds 1 as well. Had it been refreshed before the main file was
        // written, it would already hold 2.
        Assert.Equal(goodBytes, File.ReadAllBytes(store.BackupPath));
        Assert.Single(dir.Log, l => l.Contains("could not write"));

        Directory.Delete(tempPath);
        store.Flush(); // too soon after the failure: the retry waits
        Assert.Equal(1, store.WriteCount);
        now += SaveStore.RetryInterval;
        store.Flush();
        Assert.Equal(2, store.WriteCount);
        Assert.False(store.IsDirty);
        Assert.Equal(2, new SaveStore(dir.SavePath).GetInt("JETON"));
        // Reads the backup directly; a store on the main path would show only the main file while
        // that one is good.
        Assert.True(SaveStore.TryReadFile(store.BackupPath, out var backup, out _));
        Assert.Contains(("JETON", StoredKind.Int, (object)2), backup);
    }

    [Fact]
    public void DeleteAllForgetsEveryKeyAndRemovesTheFiles()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetInt("FirstLoad", 1);
        store.SetString("Cash", "6000");
        store.Flush();
        // Plants a temp file, since a normal flush leaves none and the wipe must clear this one
        // too.
        File.WriteAllText(dir.SavePath + SaveStore.TempSuffix, "leftover of a killed write");
        Assert.True(File.Exists(store.BackupPath));

        // Left unflushed on purpose: the wipe must also forget changes that never reached the
        // disk, or the later flush would bring them back.
        store.SetInt("pending", 1);
        store.DeleteAll();
        Assert.False(store.HasKey("FirstLoad"));
        Assert.Empty(store.Entries());
        Assert.False(File.Exists(dir.SavePath));
        Assert.False(File.Exists(store.BackupPath));
        Assert.False(File.Exists(dir.SavePath + SaveStore.TempSuffix));

        // A section change writes its carried keys back right after the wipe.
        store.Flush();
        Assert.False(File.Exists(dir.SavePath));
        store.SetInt("JETON", 7);
        store.Flush();
        var back = new SaveStore(dir.SavePath, dir.Record);
        Assert.Equal(new[] { ("JETON", StoredKind.Int, (object)7) }, back.Entries().ToArray());
    }

    [Fact]
    public void TheFolderIsCreatedWhenMissing()
    {
        using var dir = new TempFolder();
        // Two missing levels, so creating only the last folder would not be enough.
        var path = Path.Combine(dir.Path, "a", "b", "save.dat");
        var store = new SaveStore(path, dir.Record);
        store.SetInt("x", 1);
        store.Flush();
        Assert.Equal(1, new SaveStore(path).GetInt("x"));
    }

    [Fact]
    public void ReloadPicksUpAFileReplacedWholeFromOutside()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        store.SetString("Cash", "1");
        store.Flush();

        var other = dir.File("download.dat");
        var downloaded = new SaveStore(other, dir.Record);
        downloaded.SetString("Cash", "999");
        downloaded.Flush();
        // Only the main file is replaced and the backup still says "1", so reading 999 proves that
        // Reload took the main file.
        File.Copy(other, dir.SavePath, overwrite: true);

        store.SetInt("pending", 1);
        store.Reload();
        Assert.Equal("999", store.GetString("Cash"));
        Assert.False(store.HasKey("pending"));
        // A store left dirty here would write over the replaced file at its next flush.
        Assert.False(store.IsDirty);
    }
}
