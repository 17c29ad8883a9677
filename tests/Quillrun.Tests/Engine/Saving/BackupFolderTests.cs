/*
 * Covers how BackupFolder clears temporary files that an interrupted backup left behind. Put
 * plants files with a chosen age, CleanStaleTemps returns a task with the number deleted, and the
 * tests then look at what is still on disk. Cleaning shares the folder with background backup
 * writes, so one test interleaves the two. The last test goes through the game's own start, where
 * the cleaning is reached by way of the static SaveBackups.Folder.
 */
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Engine.Saving;

public class BackupFolderTests
{
    /// <summary>
    /// Two hours is old enough for a temporary file to count as stale; Put uses this unless a test
    /// passes another time.
    /// </summary>
    private static readonly DateTime LongAgo = DateTime.UtcNow - TimeSpan.FromHours(2);

    private static string Put(string folder, string name, DateTime? touched = null)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, "QUILLRUN-SAVE 1\npart of a save");
        // The time is set after the write, because writing the text would stamp the file with the
        // current time and make it look fresh.
        File.SetLastWriteTimeUtc(path, touched ?? LongAgo);
        return path;
    }

    [Fact]
    public void AtStartOnlyTheGamesOwnUnfinishedBackupsAreDeletedOnceTheyAreStale()
    {
        using var dir = new TempFolder();
        var folder = BackupFolder.Beside(dir.SavePath);
        // Put does not create folders, so this has to exist before the first file is planted.
        Directory.CreateDirectory(folder);
        // What a kill mid-write leaves: each kind's temporary file, a same-second one included.
        var stale = new[]
        {
            Put(folder, "hour-20261224T093751Z.sav.tmp"),
            Put(folder, "age-20261201T000000Z.sav.tmp"),
            Put(folder, "replaced-20261224T101010Z-2.sav.tmp"),
        };
        // Everything else stays: whole backups, another program's files, names that are not the
        // game's own, a temporary file written a moment ago, a folder with a temp file's name.
        var kept = new[]
        {
            Put(folder, "hour-20261224T093751Z.sav"),
            Put(folder, "notes.txt"),
            Put(folder, "mine.sav.tmp"),
            Put(folder, "hour-2026.sav.tmp"),
            Put(folder, "hour-20261224T093751Z.sav.tmp.keep"),
            Put(folder, "Hour-20261224T093751Z.sav.tmp"),
            Put(folder, "age-20261224T120000Z.sav.tmp", DateTime.UtcNow),
        };
        Directory.CreateDirectory(Path.Combine(folder, "age-20260101T000000Z.sav.tmp"));
        var beside = Put(dir.Path, "save.dat.tmp"); // the store's own, beside the save, is not the folder's

        var log = new List<string>();
        var backups = new BackupFolder(folder, log.Add);
        // Three is the length of stale: a file goes when its name has the game's exact pattern and
        // its last write is old. The last entry of kept passes on the name and is spared for its
        // age alone.
        Assert.Equal(3, backups.CleanStaleTemps().Result);

        Assert.All(stale, p => Assert.False(File.Exists(p), p));
        Assert.All(kept, p => Assert.True(File.Exists(p), p));
        Assert.True(Directory.Exists(Path.Combine(folder, "age-20260101T000000Z.sav.tmp")));
        Assert.True(File.Exists(beside));
        Assert.Contains(log, l => l.Contains("deleted 3 unfinished backup"));
        // Nothing left to do the next time; a folder not made yet is no error.
        Assert.Equal(0, backups.CleanStaleTemps().Result);
        Assert.Equal(0, new BackupFolder(Path.Combine(dir.Path, "none")).CleanStaleTemps().Result);
    }

    [Fact]
    public void TheCleaningWaitsForThisRunsOwnBackupsAndTheyAllEndWhole()
    {
        using var dir = new TempFolder();
        var backups = new BackupFolder(BackupFolder.Beside(dir.SavePath), _ => { });
        var bytes = SaveFileBytes.Write(new List<(string, StoredKind, object)> { ("JETON", StoredKind.Int, 5) });
        var taken = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc);
        Task<int> clean = null;
        for (int i = 0; i < 6; i++)
        {
            backups.WriteInBackground(BackupKind.Age, bytes, taken);
            // The cleaning is asked for after the third write and before the last three, so it has
            // backups queued on both sides of it.
            if (i == 2) clean = backups.CleanStaleTemps();
        }
        backups.WaitForWrites();
        // Zero shows that it did not take a temporary file of a running backup for a leftover.
        Assert.Equal(0, clean.Result);
        var list = backups.List();
        // All six share one kind and one second, so each needs a file name of its own; a reused
        // name would leave fewer than six.
        Assert.Equal(6, list.Count);
        Assert.All(list, b => Assert.True(b.Readable, b.Error));
        Assert.Empty(Directory.GetFiles(backups.FolderPath, "*.tmp"));
    }

    [Fact]
    public void TheGameCleansTheBackupsFolderOfItsSaveWhenItStarts()
    {
        using var dir = new TempFolder();
        var folder = BackupFolder.Beside(dir.SavePath);
        Directory.CreateDirectory(folder);
        var left = Put(folder, "hour-20261224T093751Z.sav.tmp");
        var whole = Put(folder, "hour-20261224T083751Z.sav");
        // Both files are planted before the host boots, since the cleaning under test is part of
        // the start.
        using var host = new TestHost(new SaveStore(dir.SavePath));
        host.Boot(firstScene: null);
        // The cleaning runs in the background; without this wait the leftover could still be there
        // when it is checked.
        SaveBackups.Folder.WaitForWrites();
        Assert.False(File.Exists(left));
        Assert.True(File.Exists(whole));
    }
}
