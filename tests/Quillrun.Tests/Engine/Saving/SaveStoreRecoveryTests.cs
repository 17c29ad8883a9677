/*
 * Covers what SaveStore does on opening when its file is damaged or missing. GoodFile makes a
 * valid save along with its backup, Damaged turns the bytes into one kind of bad file, and
 * constructing a new store triggers the recovery. A damaged file is moved aside under a new name,
 * the backup is loaded if it is readable, and otherwise the store starts empty. TryReadFile, by
 * contrast, reports the reason and touches nothing.
 */
using System.Text;
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

public class SaveStoreRecoveryTests
{
    public enum Damage { Empty, Truncated, BadChecksum, NoEndMarker, BadHeader, NewerVersion, Garbage, NotUtf8 }

    /// <summary>
    /// Returns new bytes and leaves good unchanged, since the tests compare against it later.
    /// NotUtf8 is handled by the default branch.
    /// </summary>
    private static byte[] Damaged(byte[] good, Damage damage)
    {
        var text = Encoding.UTF8.GetString(good);
        switch (damage)
        {
            case Damage.Empty: return Array.Empty<byte>();
            case Damage.Truncated: return good[..(good.Length / 2)];
            case Damage.BadChecksum:
                var b = (byte[])good.Clone();
                // The header takes Magic.Length + 3 bytes, so this is the third byte of the first
                // key line: Cash becomes Carh. The text stays well formed, and the checksum is
                // what gives it away.
                b[SaveFileFormat.Magic.Length + 5] ^= 1; // inside the first key line
                return b;
            case Damage.NoEndMarker: return Encoding.UTF8.GetBytes(text.Replace("#end\n", ""));
            case Damage.BadHeader: return Encoding.UTF8.GetBytes("NOT-A-SAVE" + text.Substring(SaveFileFormat.Magic.Length));
            case Damage.NewerVersion: return Rechecksummed(text.Replace(SaveFileFormat.Magic + " 1\n", SaveFileFormat.Magic + " 9\n"));
            case Damage.Garbage: return Encoding.UTF8.GetBytes("Cash=6000\nJETON=3\n");
            default:
                var n = (byte[])good.Clone();
                // The byte 0xFF never occurs in UTF-8. With two entries the tenth byte from the
                // end falls among the checksum digits.
                n[^10] = 0xFF;
                return n;
        }
    }

    // A file whose checksum is right but whose content is not ours: the header check must still stop it.
    private static byte[] Rechecksummed(string text)
    {
        var body = text.Substring(0, text.IndexOf("#crc32 ", StringComparison.Ordinal));
        var bytes = Encoding.UTF8.GetBytes(body);
        // Splitting two entries gives six pieces: header, two keys, checksum line, end line and an
        // empty last one. Taking off the four that are not keys leaves 2.
        var count = text.Split('\n').Length - 4;
        return Encoding.UTF8.GetBytes(body + $"#crc32 {Crc32.Compute(bytes):X8} {count}\n#end\n");
    }

    /// <summary>
    /// One Flush writes both the save and its backup, which the recovery tests need; deleting or
    /// damaging the save afterwards leaves that backup intact.
    /// </summary>
    private static byte[] GoodFile(string path, string cash)
    {
        var s = new SaveStore(path, _ => { });
        s.SetString("Cash", cash);
        s.SetInt("JETON", 4);
        s.Flush();
        return File.ReadAllBytes(path);
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.BadChecksum)]
    [InlineData(Damage.NoEndMarker)]
    [InlineData(Damage.BadHeader)]
    [InlineData(Damage.NewerVersion)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.NotUtf8)]
    public void ABadFileIsKeptAsideAndTheBackupIsLoaded(Damage damage)
    {
        using var dir = new TempFolder();
        var good = GoodFile(dir.SavePath, "6010");
        var bad = Damaged(good, damage);
        File.WriteAllBytes(dir.SavePath, bad);

        var store = new SaveStore(dir.SavePath, dir.Record);

        Assert.Equal("6010", store.GetString("Cash"));
        Assert.Equal(4, store.GetInt("JETON"));
        var aside = Assert.Single(dir.CorruptFiles());
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Contains(dir.Log, l => l.Contains("could not be read") && l.Contains(Path.GetFileName(aside)));
        Assert.Contains(dir.Log, l => l.Contains("loaded the backup"));

        // The next frame puts a good main file back.
        store.Flush();
        Assert.Equal(good, File.ReadAllBytes(dir.SavePath));
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.BadChecksum)]
    [InlineData(Damage.Empty)]
    public void WithABadBackupTooBothAreKeptAndTheStoreStartsEmpty(Damage damage)
    {
        using var dir = new TempFolder();
        var good = GoodFile(dir.SavePath, "1");
        var bad = Damaged(good, damage);
        File.WriteAllBytes(dir.SavePath, bad);
        File.WriteAllBytes(dir.SavePath + SaveStore.BackupSuffix, bad);

        var store = new SaveStore(dir.SavePath, dir.Record);
        Assert.Empty(store.Entries());
        Assert.Equal(bad, File.ReadAllBytes(Assert.Single(dir.CorruptFiles())));
        // The two kept files are told apart by name: this looks for those made from the backup,
        // the line above for those made from the save.
        Assert.Equal(bad, File.ReadAllBytes(Assert.Single(dir.CorruptFiles("save.dat.bak"))));

        // A new game's first write does not land on either kept file.
        store.SetString("Cash", "6010");
        store.Flush();
        Assert.Equal(bad, File.ReadAllBytes(Assert.Single(dir.CorruptFiles())));
        Assert.Equal("6010", new SaveStore(dir.SavePath).GetString("Cash"));
    }

    [Fact]
    public void ABadFileWithoutBackupStartsEmptyAndIsKept()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.SavePath, "junk");
        var store = new SaveStore(dir.SavePath, dir.Record);
        Assert.Empty(store.Entries());
        Assert.Equal("junk", File.ReadAllText(Assert.Single(dir.CorruptFiles())));
        Assert.Contains(dir.Log, l => l.Contains("no backup"));
    }

    [Fact]
    public void RepeatedBadFilesGetDistinctNamesAndNoneIsOverwritten()
    {
        using var dir = new TempFolder();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(dir.SavePath, "bad " + i);
            // Constructing the store is enough to move the bad file aside, which frees the path
            // for the next round.
            _ = new SaveStore(dir.SavePath, dir.Record);
        }
        // Sorted by content, because a folder listing promises no order.
        var kept = dir.CorruptFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "bad 0", "bad 1", "bad 2" }, kept);
    }

    [Fact]
    public void AMissingFileWithAGoodBackupLoadsTheBackup()
    {
        using var dir = new TempFolder();
        GoodFile(dir.SavePath, "77");
        File.Delete(dir.SavePath);
        var store = new SaveStore(dir.SavePath, dir.Record);
        Assert.Equal("77", store.GetString("Cash"));
        Assert.Contains(dir.Log, l => l.Contains("loaded the backup"));
        // A missing save is not a damaged one, so there is nothing to set aside.
        Assert.Empty(dir.CorruptFiles());
    }

    [Fact]
    public void NoFilesAtAllIsAQuietEmptyStart()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        Assert.Empty(store.Entries());
        Assert.Empty(dir.Log);
        // Unlike a start from the backup, an empty start leaves nothing to write, and opening
        // alone creates no file.
        Assert.False(store.IsDirty);
        Assert.Empty(Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void TryReadFileExplainsWhyAFileIsRefused()
    {
        using var dir = new TempFolder();
        Assert.False(SaveStore.TryReadFile(dir.SavePath, out var none, out var missing));
        Assert.Null(none);
        Assert.Contains("does not exist", missing);

        var good = GoodFile(dir.SavePath, "5");
        // Dropping three bytes leaves the last line as #e, so the end marker is missing although
        // every entry is still there.
        File.WriteAllBytes(dir.SavePath, good[..^3]);
        Assert.False(SaveStore.TryReadFile(dir.SavePath, out _, out var cut));
        Assert.Contains("end marker", cut);
        // Reading never moves or changes the file.
        Assert.Equal(good[..^3], File.ReadAllBytes(dir.SavePath));
        Assert.Empty(dir.CorruptFiles());
    }
}
