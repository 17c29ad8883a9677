using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

/// <summary>The window's store writes on its own thread: frames hand over snapshots, the disk gets them in order.</summary>
public class SaveStoreBackgroundTests
{
    [Fact]
    public void SnapshotsHandedOverFrameAfterFrameEndWithTheLastOnDiskAndInTheBackup()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record) { WriteInBackground = true };
        for (int frame = 0; frame < 300; frame++)
        {
            store.SetInt("Ringhiziupgkac1", frame);
            store.SetString("Cash", (frame * 10).ToString());
            store.Flush();
            Assert.False(store.IsDirty);
        }
        store.WaitForWrites();

        Assert.InRange(store.WriteCount, 1, 300);
        foreach (var path in new[] { dir.SavePath, dir.SavePath + SaveStore.BackupSuffix })
        {
            Assert.True(SaveStore.TryReadFile(path, out var entries, out var error), error);
            var map = entries.ToDictionary(e => e.Key, e => e.Value);
            Assert.Equal(299, map["Ringhiziupgkac1"]);
            Assert.Equal("2990", map["Cash"]);
        }
        Assert.False(File.Exists(dir.SavePath + SaveStore.TempSuffix));
    }

    [Fact]
    public void AWriteRefusedOnTheWriterThreadLeavesTheStoreDirtyAndTroubledUntilTheDiskTakesIt()
    {
        using var dir = new TempFolder();
        var now = TimeSpan.Zero;
        var store = new SaveStore(dir.SavePath, dir.Record, () => now) { WriteInBackground = true };
        Directory.CreateDirectory(dir.SavePath); // a folder where the file should go

        store.SetInt("JETON", 7);
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(SaveTrouble.CannotWrite, store.Trouble);
        Assert.True(store.IsDirty);
        Assert.Equal(0, store.WriteCount);

        // Not retried before the wait is over, then written once the place is free.
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(1, store.WriteAttempts);
        Directory.Delete(dir.SavePath);
        now += SaveStore.RetryInterval;
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        Assert.Equal(7, new SaveStore(dir.SavePath, dir.Record).GetInt("JETON"));
    }

    [Fact]
    public void WholeStoreOperationsWaitForTheWriterSoItNeverPutsBackWhatTheyReplacedOrDeleted()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record) { WriteInBackground = true };
        for (int i = 0; i < 50; i++) { store.SetInt("TrenToplamTurSayisi", i); store.Flush(); }

        Assert.True(store.ReplaceAll(new[] { ("AktifAge", StoredKind.Int, (object)2) }));
        store.WaitForWrites();
        var after = new SaveStore(dir.SavePath, dir.Record);
        Assert.Equal(2, after.GetInt("AktifAge"));
        Assert.False(after.HasKey("TrenToplamTurSayisi"));

        for (int i = 0; i < 50; i++) { store.SetInt("TrenToplamTurSayisi", i); store.Flush(); }
        store.DeleteAll();
        store.WaitForWrites();
        Assert.False(File.Exists(dir.SavePath));
        Assert.False(File.Exists(dir.SavePath + SaveStore.BackupSuffix));
    }

    private static Dictionary<string, object> Read(string path)
    {
        Assert.True(SaveStore.TryReadFile(path, out var entries, out var error), error);
        return entries.ToDictionary(e => e.Key, e => e.Value);
    }

    /// <summary>
    /// ReplaceAll on the window's store: the main file is whole on disk when it returns (the caller
    /// waits for it alone); the backup follows on the writer thread, and a change saved at once
    /// after it ends in both files. Until the backup is refreshed it still holds the old save whole.
    /// </summary>
    [Fact]
    public void ReplaceAllWritesTheMainFileAtOnceAndTheBackupRightAfterOnTheWriter()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record) { WriteInBackground = true };
        store.SetInt("AktifAge", 1);
        store.SetString("Cash", "2.1e23");
        store.Flush();
        store.WaitForWrites();
        var writes = store.WriteCount;

        Assert.True(store.ReplaceAll(new[] { ("AktifAge", StoredKind.Int, (object)2), ("Cash", StoredKind.Text, (object)"6000") }));
        Assert.Equal(writes + 1, store.WriteCount);
        Assert.False(store.IsDirty);
        var main = Read(dir.SavePath);
        Assert.Equal(2, main["AktifAge"]);
        Assert.Equal("6000", main["Cash"]);
        // Old or new, always whole.
        var backup = Read(dir.SavePath + SaveStore.BackupSuffix);
        Assert.Contains(backup["AktifAge"], new object[] { 1, 2 });
        store.WaitForWrites();
        Assert.Equal(main, Read(dir.SavePath + SaveStore.BackupSuffix));

        // A frame's save at once after the change: both files end with it.
        Assert.True(store.ReplaceAll(new[] { ("AktifAge", StoredKind.Int, (object)3) }));
        store.SetString("Cash", "6010");
        store.Flush();
        store.WaitForWrites();
        foreach (var path in new[] { dir.SavePath, dir.SavePath + SaveStore.BackupSuffix })
        {
            var map = Read(path);
            Assert.Equal(3, map["AktifAge"]);
            Assert.Equal("6010", map["Cash"]);
        }
        Assert.False(File.Exists(dir.SavePath + SaveStore.TempSuffix));
        Assert.False(File.Exists(dir.SavePath + SaveStore.BackupSuffix + SaveStore.TempSuffix));
    }

    [Fact]
    public void ABackupTheWriterCannotRefreshAfterReplaceAllIsReportedAndTheSaveStandsWritten()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record) { WriteInBackground = true };
        Directory.CreateDirectory(dir.SavePath + SaveStore.BackupSuffix); // a folder where the backup should go

        Assert.True(store.ReplaceAll(new[] { ("AktifAge", StoredKind.Int, (object)2) }));
        store.WaitForWrites();
        Assert.Equal(2, Read(dir.SavePath)["AktifAge"]);
        Assert.Equal(SaveTrouble.None, store.Trouble);
        Assert.False(store.IsDirty);
        Assert.Contains(dir.Log, l => l.Contains("could not refresh the backup"));
    }
}
