using Quillrun.Desktop;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Ui;
using Quillrun.Tests.Engine.Saving;
using Quillrun.Tests.Online;
using Quillrun.Tests.SaveFormat;

namespace Quillrun.Tests.Core;

/// <summary>
/// Every hostile save, through every way a save comes in from outside the game's own store: a cloud
/// download (a fake server serving the bytes), a restored backup and an import, on the page and on the
/// command line. Each is refused, the refusal names the key, and the save on disk is the same byte for byte.
/// </summary>
public class OutsideSaveTests
{
    private const string Copy = OnlineWorld.Server + "/Corvane/transfer.php?webfilename=save.dat&tag=";

    public static TheoryData<string, SaveRefusalReason, string> Hostile => SaveCheckTests.Hostile;

    private static byte[] Before(SaveStore store, string path)
    {
        store.Flush();
        store.WaitForWrites();
        return File.ReadAllBytes(path);
    }

    private static void AssertRefusalShown(string shown, SaveRefusalReason reason, string key)
    {
        Assert.StartsWith("Not loaded, your save is untouched", shown);
        if (key != null) Assert.Contains("\u201C" + key + "\u201D", shown);
        if (reason == SaveRefusalReason.NotThisGame) Assert.Contains("not a save of this game", shown);
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileSaveIsRefusedByTheCloudLoadARestoreAndAnImportAndTheSaveIsUntouched(string name, SaveRefusalReason reason, string key)
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var w = new OnlineWorld(store);
        var hostile = SaveFileBytes.Write(SaveCheckTests.HostileSave(name));

        // The cloud load: the server serves the bytes; the panel says why, nothing is replaced or kept.
        w.OpenMenu();
        w.Http.Reply(Copy + "anna1234", hostile);
        w.Field(OnlineScene.CloudIdName).text = "anna";
        w.Field(OnlineScene.CloudPinName).text = "1234";
        w.Step();
        var before = Before(store, dir.SavePath);
        w.Host.Click(OnlineScene.CloudLoadName);
        w.StepSeconds(ZelkCloudData.RestartDelay + 1);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.False(CloudSaveFile.ReplacePending);
        Assert.True(w.Shown(OnlineScene.CloudWrongName));
        AssertRefusalShown(w.Host.Text(OnlineScene.CloudWrongName), reason, key);
        Assert.Equal(before, Before(store, dir.SavePath));
        Assert.Empty(SaveBackups.List());

        // A backup of the same bytes in the folder: listed, its restore refused naming the key.
        var backups = Directory.CreateDirectory(BackupFolder.Beside(dir.SavePath)).FullName;
        File.WriteAllBytes(Path.Combine(backups, "hour-20990101T000000Z.sav"), hostile);
        w.Host.Click(BackupsScene.MenuButtonName);
        before = Before(store, dir.SavePath);
        if (w.Host.Find(BackupsScene.RestoreName(1)) != null)
        {
            w.Host.Click(BackupsScene.RestoreName(1));
            Assert.Null(w.Host.Find("BackupConfirmArea"));
            AssertRefusalShown(w.Host.Text(BackupsScene.StatusName), reason, key);
        }
        // (a file too large to list whole is listed as unreadable, with no restore button at all)
        Assert.NotNull(SaveBackups.Read(SaveBackups.List()[0], out var entries));
        Assert.Null(entries);

        // The same bytes typed in as an import.
        var file = dir.File("hostile.txt");
        File.WriteAllBytes(file, hostile);
        w.Host.Get<Quillrun.Engine.Ui.InputField>(BackupsScene.PathName).text = file;
        w.Host.Click(BackupsScene.ImportName);
        Assert.Null(w.Host.Find("BackupConfirmArea"));
        AssertRefusalShown(w.Host.Text(BackupsScene.StatusName), reason, key);
        w.Step(5);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(before, Before(store, dir.SavePath));
        Assert.Single(Directory.GetFiles(backups));
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileSaveIsRefusedByTheCommandLineImport(string name, SaveRefusalReason reason, string key)
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        SaveBackupsTests.PrepareGame(store);
        var before = File.ReadAllBytes(dir.SavePath);
        var file = dir.File("hostile.txt");
        File.WriteAllBytes(file, SaveFileBytes.Write(SaveCheckTests.HostileSave(name)));
        var output = new StringWriter();
        var error = new StringWriter();
        var code = SaveTransfer.Import(dir.SavePath, file, output, error);
        Assert.Equal(reason == SaveRefusalReason.CannotRead ? SaveTransfer.ExitCannotAccess : SaveTransfer.ExitRefused, code);
        if (key != null) Assert.Contains("\u201C" + key + "\u201D", error.ToString());
        Assert.Equal(before, File.ReadAllBytes(dir.SavePath));
        Assert.False(Directory.Exists(BackupFolder.Beside(dir.SavePath)));
        Prefs.Store = new MemoryStore();
    }

    [Fact]
    public void TheUncollectedOfflineAmountStaysOnItsDevice()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var w = new OnlineWorld(store);
        Prefs.SetString(SaveKeys.OfflinePending, "5000000");
        Prefs.Flush();

        // Neither an export nor a cloud copy carries it.
        var exported = SaveBackups.Export(dir.File("export.txt"), out var exportError);
        Assert.NotNull(exported);
        Assert.True(SaveStore.TryReadFile(exported, out var exportedKeys, out _), exportError);
        Assert.DoesNotContain(exportedKeys, e => e.Key == SaveKeys.OfflinePending);
        Assert.True(SaveFileBytes.TryRead(CloudSaveFile.Bytes(), out var uploaded, out _));
        Assert.DoesNotContain(uploaded, e => e.Key == SaveKeys.OfflinePending);

        // A copy that holds one (an older game's upload, a file edited by hand) does not bring it along.
        var withPending = SaveCheckTests.PlayedSave();
        withPending.Add((SaveKeys.OfflinePending, StoredKind.Text, "9000000"));
        var file = dir.File("import.txt");
        File.WriteAllBytes(file, SaveFileBytes.Write(withPending));
        Assert.Null(SaveBackups.ReadFile(file, out var imported));
        Assert.DoesNotContain(imported, e => e.Key == SaveKeys.OfflinePending);
        Assert.Null(CloudSaveFile.Check(SaveFileBytes.Write(withPending), out var downloaded));
        Assert.DoesNotContain(downloaded, e => e.Key == SaveKeys.OfflinePending);
        // The device's own backup is its own: a restore keeps what was waiting then.
        Assert.True(SaveBackups.TryKeep(BackupKind.Replaced, out var kept, out _));
        Assert.Null(SaveBackups.Read(SaveBackups.List().Single(b => b.FilePath == kept), out var restored));
        Assert.Contains(restored, e => e.Key == SaveKeys.OfflinePending);
    }

    [Fact]
    public void TwoCloudLoadsKeepEachReplacedSaveAsAListedBackup()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var w = new OnlineWorld(store);
        var originals = new List<Dictionary<string, (StoredKind, object)>>();
        for (var load = 1; load <= 2; load++)
        {
            GameManager.SetCash(1000 * load);
            GameManager.SaveCash();
            store.Flush();
            originals.Add(store.Entries().ToDictionary(e => e.Key, e => (e.Kind, e.Value)));
            var copy = SaveCheckTests.PlayedSave();
            copy.RemoveAll(e => e.Key == SaveKeys.Cash);
            copy.Add((SaveKeys.Cash, StoredKind.Text, (load * 1e9).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            copy.Add((SaveKeys.Dilimiz, StoredKind.Int, 1));
            copy.RemoveAll(e => e.Key == SaveKeys.AllGuidesDone);
            copy.Add((SaveKeys.AllGuidesDone, StoredKind.Int, 1));
            w.Http.Reply(Copy + "anna1234", SaveFileBytes.Write(copy));
            w.OpenMenu();
            w.Field(OnlineScene.CloudIdName).text = "anna";
            w.Field(OnlineScene.CloudPinName).text = "1234";
            w.Step();
            w.Host.Click(OnlineScene.CloudLoadName);
            // A copy behind this device on some figure asks first: the player takes it.
            if (w.StepUntil(() => w.Shown(CloudCompareScene.CanvasName) || World.ActiveScene.name == "Loading", 3) && w.Shown(CloudCompareScene.CanvasName))
                w.Host.Click(CloudCompareScene.TakeName);
            Assert.True(w.StepUntil(() => World.ActiveScene.name == "Loading", 3), w.Shown(OnlineScene.CloudWrongName) ? w.Host.Text(OnlineScene.CloudWrongName) : "no message");
            Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun1", 20), "the game did not start again: " + World.ActiveScene.name);
            w.Step(3);
            Assert.Equal(load * 1e9, GameManager.Para, 0);
        }
        // Both games the loads replaced are in the folder, listed and restorable; nothing beside the save.
        var kept = SaveBackups.List().Where(b => b.Kind == BackupKind.Replaced).Reverse().ToList();
        Assert.Equal(2, kept.Count);
        for (var i = 0; i < 2; i++)
        {
            Assert.Null(SaveBackups.Read(kept[i], out var entries));
            Assert.Equal(SaveKeys.FormatDouble(1000 * (i + 1)), entries.Single(e => e.Key == SaveKeys.Cash).Value);
        }
        Assert.Empty(Directory.GetFiles(dir.Path, "*.before-cloud*"));
    }

    [Theory]
    [InlineData("pbkdf2$2000000000$AAAA$AAAA")]
    [InlineData("pbkdf2$999$AAAA$AAAA")]
    public void AStoredPinIsReadOnlyWithinASoundNumberOfRounds(string stored)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(CloudPin.Matches(stored, "anna", "1234"));
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(1), "the PIN check ran " + started.Elapsed);
        Assert.True(CloudPin.Matches(CloudPin.Protect("anna", "1234"), "anna", "1234"));
    }
}
