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
}
