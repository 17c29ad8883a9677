/*
 * Covers a SaveStore whose file or folder refuses changes, and separates two outcomes. A bad file
 * that cannot be moved aside turns saving off until Reload, while a failed write keeps the data
 * dirty and is tried again after RetryInterval. Places are locked with Unwritable.Lock inside a
 * using block, and time comes from a hand-moved clock, so no test has to wait. Asserts on the
 * files' bytes come after the lock is released.
 */
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

public class SaveStoreUnwritableTests
{
    /// <summary>A clock the test moves by hand.</summary>
    private sealed class Ticks
    {
        public TimeSpan Now;
        public TimeSpan Read() => Now;
    }

    /// <summary>
    /// Writes a valid save with a store of its own, which also leaves a backup beside it, and
    /// returns the bytes of the main file for later comparison.
    /// </summary>
    private static byte[] GoodFile(string path, string cash)
    {
        var s = new SaveStore(path, _ => { });
        s.SetString("Cash", cash);
        s.Flush();
        return File.ReadAllBytes(path);
    }

    [UnwritableFact]
    public void ABadFileThatCannotBeMovedAsideLeavesEverythingAsItIsAndPlaysFromTheBackup()
    {
        using var dir = new TempFolder();
        GoodFile(dir.SavePath, "7000");
        var bak = File.ReadAllBytes(dir.SavePath + SaveStore.BackupSuffix);
        File.WriteAllText(dir.SavePath, "torn");
        SaveStore store;
        using (Unwritable.Lock(dir.Path))
        {
            // The constructor loads at once: "torn" does not parse, the locked folder stops the
            // rename, and the values come from the backup.
            store = new SaveStore(dir.SavePath, dir.Record);

            Assert.Equal("7000", store.GetString("Cash"));
            Assert.Equal(SaveTrouble.KeptUnreadableFile, store.Trouble);
            Assert.Equal(dir.SavePath, store.Location);
            Assert.Contains(dir.Log, l => l.Contains("nor moved aside; saving is off"));
            Assert.Contains(dir.Log, l => l.Contains("loaded the backup"));

            // Play goes on; nothing reaches the disk, not even a wipe.
            store.SetString("Cash", "9000");
            // WriteAttempts stays at 0 over all these flushes: with this trouble the store does
            // not even try, unlike CannotWrite, which retries.
            for (var i = 0; i < 60; i++) store.Flush();
            store.DeleteAll();
            Assert.Equal(0, store.WriteAttempts);
        }
        Assert.Equal("torn", File.ReadAllText(dir.SavePath));
        Assert.Equal(bak, File.ReadAllBytes(dir.SavePath + SaveStore.BackupSuffix));
        Assert.Empty(dir.CorruptFiles());

        // Once the folder can be written again, a reload moves the bad file aside and saving resumes.
        store.Reload();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        Assert.Single(dir.CorruptFiles());
        Assert.Equal("7000", store.GetString("Cash"));
    }

    public enum Place { ReadOnlyFolder, ImmutableFile }

    [UnwritableTheory]
    [InlineData(Place.ReadOnlyFolder)]
    [InlineData(Place.ImmutableFile)]
    public void AnUnwritablePlaceIsReportedAndRetriedEveryFewSecondsNotEveryFrame(Place place)
    {
        using var dir = new TempFolder();
        var before = GoodFile(dir.SavePath, "100");
        var ticks = new Ticks();
        var store = new SaveStore(dir.SavePath, dir.Record, ticks.Read);
        var lockAt = place == Place.ReadOnlyFolder ? dir.Path : dir.SavePath;
        using (Unwritable.Lock(lockAt))
        {
            store.SetString("Cash", "250");
            // Ten seconds of frames at 60 per second.
            for (var frame = 0; frame < 600; frame++)
            {
                // The clock moves only after each flush, so the first attempt falls at 0 s and
                // later frames are skipped until the interval has passed.
                store.Flush();
                ticks.Now += TimeSpan.FromSeconds(1.0 / 60);
            }
            Assert.Equal(SaveTrouble.CannotWrite, store.Trouble);
            Assert.InRange(store.WriteAttempts, 2, 3); // at 0 s, 5 s (and 10 s)
            // The attempts number at least two but the log has one line: a failure that repeats is
            // not reported again.
            Assert.Single(dir.Log, l => l.Contains("could not write"));
            Assert.True(store.IsDirty);
        }
        Assert.Equal(before, File.ReadAllBytes(dir.SavePath));

        // The place is writable again: the next try succeeds and says so.
        ticks.Now += SaveStore.RetryInterval;
        store.Flush();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        Assert.False(store.IsDirty);
        Assert.Contains(dir.Log, l => l.Contains("works again"));
        Assert.Equal("250", new SaveStore(dir.SavePath, _ => { }).GetString("Cash"));
    }

    [Fact]
    public void AFolderStandingAtTheSavePathIsACannotWriteTroubleThatNeverThrows()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.SavePath);
        var ticks = new Ticks();
        // Loading with a folder at the path reports no trouble; it shows only when there is
        // something to write.
        var store = new SaveStore(dir.SavePath, dir.Record, ticks.Read);
        Assert.Equal(SaveTrouble.None, store.Trouble); // nothing to write yet

        store.SetInt("JETON", 3);
        for (var i = 0; i < 100; i++) store.Flush();
        Assert.Equal(SaveTrouble.CannotWrite, store.Trouble);
        // The clock stands still, so 100 flushes make one attempt and the other 99 wait for the
        // interval.
        Assert.Equal(1, store.WriteAttempts);
        Assert.Equal(3, store.GetInt("JETON"));
        Assert.False(File.Exists(dir.SavePath + SaveStore.TempSuffix));

        ticks.Now += SaveStore.RetryInterval;
        store.Flush();
        Assert.Equal(2, store.WriteAttempts);
        Assert.True(Directory.Exists(dir.SavePath));
    }
}
