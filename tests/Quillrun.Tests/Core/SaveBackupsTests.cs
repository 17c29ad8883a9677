/*
 * Exercises the save backups against a real save file in a temporary folder and a test host that
 * steps the game frame by frame. A test fills a store with a known save, starts the game where it
 * needs one, then calls the static backup methods directly or clicks through the backups page.
 * Contents are compared as maps of key to kind and value, or as raw file bytes when the save must
 * not have changed. The store must be filled before the game boots, and pending backup writes must
 * end before the folder is listed.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;
using Quillrun.Tests.Engine.Saving;
using Quillrun.Tests.Progression;

namespace Quillrun.Tests.Core;

/// <summary>
/// The backups folder beside the save: an hourly copy (the last five kept), the old section before
/// an age change (kept), the current save kept before a restore or an import; restore and import
/// replace the save exactly and start the game again; export and import round-trip; every
/// impossible value is refused naming its key, and the save is left as it was.
/// </summary>
public class SaveBackupsTests
{
    /// <summary>A started game in the first age, the tour done, station 1 open.</summary>
    internal static void PrepareGame(IKeyValueStore s, string cash = "123456789")
    {
        // Values go straight into the store, with no game running. Later tests lean on the default
        // cash: the page shows it as "$123.45 M", and the edited-file case searches for its
        // digits.
        s.SetInt(SaveKeys.FirstLoad, 1);
        s.SetInt(SaveKeys.Dilimiz, 1);
        s.SetInt(SaveKeys.AllGuidesDone, 1);
        s.SetInt(SaveKeys.AktifAge, 1);
        s.SetFloat(SaveKeys.KatmanKac, 1f);
        s.SetInt(SaveKeys.NewUpdateForOlds, 1);
        s.SetInt(SaveKeys.notifcationClose, 0);
        // Cash is stored as text, unlike the counts around it; an Int under this key is refused as
        // the wrong kind.
        s.SetString(SaveKeys.Cash, cash);
        s.SetInt(SaveKeys.JETON, 40);
        s.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1), 1);
        s.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1), 1);
        s.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        // Puts the values on disk, so tests may compare the save file with what the store holds.
        s.Flush();
    }

    /// <summary>
    /// Fills the store, boots the game on it and steps until the game scene is active. The caller
    /// disposes the host; declaring the folder before it makes the folder go last, since using
    /// variables are disposed in reverse order.
    /// </summary>
    private static TestHost StartGame(TempFolder dir, out SaveStore store, Action<SaveStore> prepare = null)
    {
        store = new SaveStore(dir.SavePath, dir.Record);
        PrepareGame(store);
        // Runs after the common values so that a test can add to them or override them. The flush
        // inside PrepareGame has already happened, hence the second one below.
        prepare?.Invoke(store);
        store.Flush();
        var host = new TestHost(store);
        host.Boot();
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 10), "the game scene never opened");
        host.Step(3);
        return host;
    }

    /// <summary>
    /// Makes two sets of entries comparable whatever their order. Kind and boxed value must both
    /// match, so an Int 1 differs from a Float 1, and a duplicate key throws instead of being
    /// hidden.
    /// </summary>
    private static Dictionary<string, (StoredKind, object)> AsMap(IEnumerable<(string Key, StoredKind Kind, object Value)> entries)
        => entries.ToDictionary(e => e.Key, e => (e.Kind, e.Value), StringComparer.Ordinal);

    private static string BackupsPath(TempFolder dir) => Path.Combine(dir.Path, BackupFolder.FolderName);

    [Fact]
    public void AnHourOfPlayTakesABackupAndTheCountOutlivesTheSession()
    {
        using var dir = new TempFolder();
        // Starts ten seconds short of the hour: 3590 plus the 11 seconds stepped below passes 3600
        // once.
        using (var host = StartGame(dir, out var store, s => s.SetFloat(SaveKeys.BackupPlaySeconds, 3590f)))
        {
            var clock = host.Get<BackupClock>(BackupsScene.ClockName);
            // The second of slack covers the frames already played while the game was starting.
            Assert.InRange(clock.playSeconds, 3590f, 3591f);
            Assert.Empty(SaveBackups.List());
            host.StepSeconds(11, 0.1f);
            var list = SaveBackups.List();
            var one = Assert.Single(list);
            Assert.Equal(BackupKind.Hourly, one.Kind);
            Assert.True(one.Readable);
            Assert.Equal(BackupFolder.Beside(dir.SavePath), Path.GetDirectoryName(one.FilePath));
            // The copy is the save as it was, with the next hour's count already started.
            var copy = AsMap(one.Entries);
            Assert.Equal((StoredKind.Int, (object)1), copy[SaveKeys.FirstLoad]);
            // The count inside the copy is zero, so a game restored from it begins a fresh hour
            // instead of taking a backup at once.
            Assert.Equal(0f, (float)copy[SaveKeys.BackupPlaySeconds].Item2);
            // The next hour counts once the copy is on disk (the frame after the write ends).
            host.Step(1);
            Assert.InRange(clock.playSeconds, 0f, 12f);

            // Half an hour more: the count is in the save to the minute, and to the second once the window closes.
            host.StepSeconds(1830, 0.1f);
            Assert.InRange(store.GetFloat(SaveKeys.BackupPlaySeconds), 1790f, 1830f);
            BackupClock.SaveNow();
            Assert.InRange(store.GetFloat(SaveKeys.BackupPlaySeconds), 1825f, 1835f);
            Assert.Single(SaveBackups.List());
        }
    }

    [Fact]
    public void OnlyTheLastFiveHourlyBackupsAreKeptAndAgeAndReplacedOnesAreNotTouched()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        // The host is not booted here: backups are taken by direct calls, and time moves only when
        // the test advances the fake clock.
        using var host = new TestHost(store);
        PrepareGame(store);
        var t = host.Fakes.Clock;
        // Taken first, so it is older than the hourly copies. If pruning counted all kinds
        // together, this one would be the first to go.
        var age = SaveBackups.TakeBeforeAgeChange();
        Assert.NotNull(age);
        for (var i = 1; i <= 7; i++)
        {
            t.Advance(TimeSpan.FromHours(1));
            // The cash marks which round a copy came from, 1000 for the first up to 7000 for the
            // seventh. The invariant culture keeps the text the same on every machine.
            store.SetString(SaveKeys.Cash, (i * 1000).ToString(System.Globalization.CultureInfo.InvariantCulture));
            SaveBackups.TakeHourly();
        }
        // Two in the same second get names of their own.
        SaveBackups.TakeHourly();
        // Copies are written in the background, so the list and the search for leftover temporary
        // files must wait for them.
        SaveBackups.Folder.WaitForWrites();

        var list = SaveBackups.List();
        var hourly = list.Where(b => b.Kind == BackupKind.Hourly).ToList();
        Assert.Equal(BackupFolder.KeepHourly, hourly.Count);
        // Newest first: the last two (same second) hold 7000, then 6000 down to 4000.
        Assert.Equal(new[] { 7000.0, 7000, 6000, 5000, 4000 }, hourly.Select(b => SaveBackups.Summary(b.Entries).Cash));
        // Pairs each backup with the next older one. Equal times are allowed because the first two
        // share a second.
        Assert.True(hourly.Zip(hourly.Skip(1)).All(p => p.First.TakenUtc >= p.Second.TakenUtc));
        var kept = Assert.Single(list, b => b.Kind == BackupKind.Age);
        Assert.Equal(age, kept.FilePath);
        Assert.Equal(123456789.0, SaveBackups.Summary(kept.Entries).Cash);
        Assert.Empty(Directory.GetFiles(BackupsPath(dir), "*.tmp"));
    }

    [Fact]
    public void AnAgeChangeKeepsTheOldSectionBeforeItsWrite()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var host = new TestHost(store);
        host.Boot(null);
        SectionChangeTests.PrepareOldSection(store);
        // A snapshot of its own, taken before the scene loads, because the section changer then
        // overwrites these values in the store.
        var oldSection = AsMap(store.Entries());

        host.LoadScene(GecisScene.Name);
        host.Step();
        Assert.True(host.Get<SectionChanger>(GecisScene.ChangerName).written);
        var age = Assert.Single(SaveBackups.List());
        Assert.Equal(BackupKind.Age, age.Kind);
        // The backup must equal the values from before the change, while the store already holds
        // age 2. That pair shows the copy was made before the write.
        Assert.Equal(oldSection, AsMap(age.Entries));
        Assert.Equal(2, store.GetInt(SaveKeys.AktifAge));
        // The old section's backup is one a player may restore.
        Assert.Null(SaveBackups.Read(age, out _));
    }

    [Fact]
    public void TheBackupsPageHidesTheSettingsMenuBehindIt()
    {
        // The menu's buttons showed faintly through the page's card.
        using var dir = new TempFolder();
        using var host = StartGame(dir, out _);
        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);
        host.Step();
        var card = host.Find(BackupsScene.CanvasName + "Card").GetComponent<Quillrun.Engine.Ui.Image>();
        // An alpha of 1 is fully opaque, so nothing drawn behind the card can show through.
        Assert.Equal(1f, card.color.a);
        var menuCard = host.Find(Panels.MenuName + "Card")?.GetComponent<Quillrun.Engine.Ui.Image>();
        Assert.NotNull(menuCard);
        Assert.Equal(1f, menuCard.color.a);
    }

    [Fact]
    public void ThePageOnScreenFollowsTheLanguageItsRowsItsQuestionAndItsStatus()
    {
        using var dir = new TempFolder();
        using var host = StartGame(dir, out var store);
        // Gives the page a first row before it opens; the loop below reads that row in each
        // language.
        SaveBackups.TakeHourly();
        SaveBackups.Folder.WaitForWrites();
        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);
        host.Step();
        // The import of this save's own export asks its question (not the restore's).
        var path = host.Get<Quillrun.Engine.Ui.InputField>(BackupsScene.PathName);
        path.text = Path.Combine(dir.Path, "copy.txt");
        // The export comes first so that the import finds a valid file. The import then stops at
        // its question, which is left open while the languages change.
        host.Click(BackupsScene.ExportName);
        host.Click(BackupsScene.ImportName);
        host.Step();
        // Both texts are fetched once and read again after each language change, so the page has
        // to update the objects already on screen.
        var question = host.Get<Quillrun.Engine.Ui.Text>("BackupConfirmText");
        var status = host.Get<Quillrun.Engine.Ui.Text>(BackupsScene.StatusName);
        foreach (var code in new[] { Lang.CodeRU, Lang.CodeTR, Lang.CodeEN })
        {
            // What the settings' language buttons do (the page lies over them).
            Lang.Choose(code);
            host.Step();
            var l = Lang.ForCode(code);
            Assert.Equal(l.BackupKindHourly, host.Text(BackupsScene.RowName(1) + "Kind"));
            Assert.Contains(l.BackupAgeText + " 1", host.Text(BackupsScene.RowName(1) + "Value"));
            Assert.Equal(l.BackupConfirmImport, question.text);
        }
        // An export into a folder fails and says why, in the language of the moment.
        host.Click(BackupsScene.CancelName);
        // The path is now an existing folder, which cannot be written as a file. The checks use
        // StartsWith because the cause follows the translated sentence.
        path.text = dir.Path;
        host.Click(BackupsScene.ExportName);
        host.Step();
        Assert.StartsWith(Lang.Get.SaveExportFailed, status.text);
        // Export is not clicked again, so the status has to be put into the new language by the
        // language change alone.
        Lang.Choose(Lang.CodeRU);
        host.Step();
        Assert.StartsWith(Lang.ForCode(Lang.CodeRU).SaveExportFailed, status.text);
        // The language is chosen through a static class, so the test ends on English; other tests
        // here look for English words such as "Age 1" and "Unreadable".
        Lang.Choose(Lang.CodeEN);
    }

    [Fact]
    public void RestoringKeepsTheCurrentSaveFirstThenTheSaveIsExactlyTheBackupAndTheGameStartsFromIt()
    {
        using var dir = new TempFolder();
        using var host = StartGame(dir, out var store);
        SaveBackups.TakeHourly();
        SaveBackups.Folder.WaitForWrites();
        var backup = AsMap(Assert.Single(SaveBackups.List()).Entries);
        host.Fakes.Clock.Advance(TimeSpan.FromMinutes(10));

        // Play on: more cash, a second station.
        GameManager.SetCash(9.5e12);
        GameManager.AutosaveNow();
        store.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2), 1);
        store.Flush();
        var before = AsMap(store.Entries());

        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);
        Assert.True(host.Find(BackupsScene.CanvasName) != null);
        // The amount is cut, not rounded: 123456789 is 123.456789 million and shows as 123.45.
        Assert.Contains("$123.45 M", host.Text(BackupsScene.RowName(1) + "Value"));
        Assert.Contains("Age 1", host.Text(BackupsScene.RowName(1) + "Value"));
        host.Click(BackupsScene.RestoreName(1));
        Assert.NotNull(host.Find("BackupConfirmArea"));
        host.Click(BackupsScene.ConfirmName);
        // Stops on the first frame of the loading scene. Stepping further would let the start-up
        // write to the save and spoil the exact comparison.
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Loading", 1));

        // Right after the replace, before the start-up writes anything: exactly the backup.
        Assert.Equal(backup, AsMap(store.Entries()));
        Assert.Equal(backup, AsMap(SaveFileContents(dir.SavePath)));
        var kept = Assert.Single(SaveBackups.List(), b => b.Kind == BackupKind.Replaced);
        Assert.Equal(before, AsMap(kept.Entries));
        Assert.Equal(9.5e12, SaveBackups.Summary(kept.Entries).Cash);
        Assert.False(OpenPanels.AnyOpen);

        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 10));
        host.Step(5);
        Assert.Equal(123456789, GameManager.Para, 0);
        Assert.Equal("$123.45 M", host.Text(HudScene.CashTextName, stripTags: true));
    }

    private static List<(string Key, StoredKind Kind, object Value)> SaveFileContents(string path)
    {
        // Reads the file without going through the open store; the reader's error becomes the
        // failure message.
        Assert.True(SaveStore.TryReadFile(path, out var entries, out var error), error);
        return entries;
    }

    [Fact]
    public void ExportThenImportGivesBackTheStoreAndAnUnreadableBackupIsListedNeverRestored()
    {
        using var dir = new TempFolder();
        using var host = StartGame(dir, out var store);
        var exported = AsMap(store.Entries());
        // A relative path is taken from the save's folder, and the missing "copies" folder is
        // created on the way.
        var file = SaveBackups.Export("copies/my-save.txt", out var error);
        Assert.Null(error);
        Assert.Equal(Path.Combine(dir.Path, "copies", "my-save.txt"), file);
        Assert.StartsWith("QUILLRUN-SAVE 1\n", File.ReadAllText(file));

        // Exporting onto the save itself is refused, and so onto the save folder's lock.
        Assert.Null(SaveBackups.Export(dir.SavePath, out error));
        Assert.Contains("save itself", error);
        Assert.Null(SaveBackups.Export(SaveFolderLock.FileName, out error));

        // Moves the running game and its save away from the export, so the import has a real
        // difference to undo.
        GameManager.SetCash(5);
        GameManager.AutosaveNow();
        store.Flush();
        Assert.Null(SaveBackups.ReadFile(file, out var entries));
        Assert.Equal(exported, AsMap(entries));
        // Called directly, without the page's question. It also keeps the current save first,
        // which is why the backups folder exists for the torn file below and why the page has a
        // second row.
        Assert.True(SaveBackups.ReplaceNow(entries, out var replaceError), replaceError);
        Assert.Equal(exported, AsMap(store.Entries()));
        Assert.Equal(exported, AsMap(SaveFileContents(dir.SavePath)));

        // A torn backup in the folder: listed, its button hidden, never restored.
        File.WriteAllBytes(Path.Combine(BackupsPath(dir), "hour-20300101T000000Z.sav"), File.ReadAllBytes(file).AsSpan(0, 40).ToArray());
        var torn = SaveBackups.List()[0];
        Assert.False(torn.Readable);
        Assert.Equal(SaveRefusalReason.NotWhole, SaveBackups.Read(torn, out _).Reason);
        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);
        Assert.Contains("Unreadable", host.Text(BackupsScene.RowName(1) + "Value"));
        Assert.Null(host.Find(BackupsScene.RestoreName(1)));
        Assert.NotNull(host.Find(BackupsScene.RestoreName(2)));
    }

    /// <summary>
    /// Each row gives a key, a stored kind, a value and the expected reason. "1e309" is beyond the
    /// largest double, about 1.8e308, so it counts as not a number rather than out of range. A
    /// wrong kind is refused even when the value itself would fit, as with cash stored as Int 6000.
    /// </summary>
    public static TheoryData<string, StoredKind, object, SaveRefusalReason> Impossible => new()
    {
        { SaveKeys.Cash, StoredKind.Text, "NaN", SaveRefusalReason.NotANumber },
        { SaveKeys.Cash, StoredKind.Text, "Infinity", SaveRefusalReason.NotANumber },
        { SaveKeys.Cash, StoredKind.Text, "-Infinity", SaveRefusalReason.NotANumber },
        { SaveKeys.Cash, StoredKind.Text, "lots", SaveRefusalReason.NotANumber },
        { SaveKeys.Cash, StoredKind.Text, "-5", SaveRefusalReason.OutOfRange },
        { SaveKeys.Reputation, StoredKind.Text, "1e309", SaveRefusalReason.NotANumber },
        { SaveKeys.Cash, StoredKind.Int, 6000, SaveRefusalReason.WrongKind },
        { SaveKeys.JETON, StoredKind.Int, -1, SaveRefusalReason.OutOfRange },
        { SaveKeys.AktifAge, StoredKind.Int, 0, SaveRefusalReason.OutOfRange },
        { SaveKeys.AktifAge, StoredKind.Int, 8, SaveRefusalReason.OutOfRange },
        { SaveKeys.AktifAge, StoredKind.Text, "3", SaveRefusalReason.WrongKind },
        { SaveKeys.KatmanKac, StoredKind.Float, float.NaN, SaveRefusalReason.NotANumber },
        { SaveKeys.TrenMaxHizi1, StoredKind.Float, float.PositiveInfinity, SaveRefusalReason.NotANumber },
        { SaveKeys.For(SaveKeys.istasyonLevelBase, 3), StoredKind.Int, 0, SaveRefusalReason.OutOfRange },
        { SaveKeys.TrenToplamTurSayisi, StoredKind.Int, -40, SaveRefusalReason.OutOfRange },
        { SaveKeys.FirstLoad, StoredKind.Float, 1f, SaveRefusalReason.WrongKind },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void AnImpossibleValueIsRefusedNamingItsKeyAndTheSaveIsUntouched(string key, StoredKind kind, object value, SaveRefusalReason reason)
    {
        using var dir = new TempFolder();
        using var host = StartGame(dir, out var store);
        var good = AsMap(store.Entries());
        // Copies the good save and sets one entry, replacing it or adding it if the save lacks
        // that key. The refusal can therefore only come from that entry.
        var bad = new Dictionary<string, (StoredKind, object)>(good) { [key] = (kind, value) };
        var file = dir.File("bad.txt");
        // Written by the real save writer, so the file is whole and the refusal is about the
        // value, not about damage.
        File.WriteAllBytes(file, SaveFileBytes.Write(bad.Select(kv => (kv.Key, kv.Value.Item1, kv.Value.Item2))));
        var saveBytes = File.ReadAllBytes(dir.SavePath);

        var refusal = SaveBackups.ReadFile(file, out var entries);
        Assert.NotNull(refusal);
        Assert.Null(entries);
        Assert.Equal(reason, refusal.Reason);
        Assert.Equal(key, refusal.Key);
        Assert.Contains("\u201C" + key + "\u201D", refusal.ToString());

        // The same through the page: the message names the key, nothing is asked, nothing changes.
        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);
        var field = host.Get<Quillrun.Engine.Ui.InputField>(BackupsScene.PathName);
        Assert.Equal(SaveBackups.DefaultExportPath(), field.text);
        // Clearing must also leave the field focused, so that a player can type a path straight
        // away.
        host.Click(BackupsScene.PathClearName);
        Assert.Equal("", field.text);
        Assert.True(field.isFocused);
        field.text = file;
        host.Click(BackupsScene.ImportName);
        Assert.Contains("\u201C" + key + "\u201D", host.Text(BackupsScene.StatusName));
        Assert.Null(host.Find("BackupConfirmArea"));
        // A few more frames give a delayed replace or scene change the chance to show itself
        // before the checks.
        host.Step(5);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(saveBytes, File.ReadAllBytes(dir.SavePath));
        // Holds when the folder is absent or empty: a refused import must not leave a kept copy of
        // the current save either.
        Assert.False(Directory.Exists(BackupsPath(dir)) && Directory.GetFiles(BackupsPath(dir)).Length > 0);
    }

    [Theory]
    [InlineData("torn")]
    [InlineData("edited")]
    [InlineData("nogame")]
    [InlineData("missing")]
    [InlineData("folder")]
    public void AFileThatIsNotAWholeSaveOfAGameIsRefused(string kind)
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        using var host = new TestHost(store);
        PrepareGame(store);
        var whole = SaveFileBytes.Write(store.Entries());
        var file = dir.File("import.txt");
        switch (kind)
        {
            // Drops the last nine bytes, as if the write had been cut short.
            case "torn": File.WriteAllBytes(file, whole.AsSpan(0, whole.Length - 9).ToArray()); break;
            case "edited":
                // Swaps nine digits for nine others, so the length stays the same and only a check
                // on the contents can notice. The result is refused as not whole, like the torn
                // file.
                var text = System.Text.Encoding.UTF8.GetString(whole).Replace("123456789", "999999999");
                File.WriteAllText(file, text);
                break;
            case "nogame":
                // A well-formed file that only lacks the FirstLoad entry, so it reads correctly
                // but holds no started game.
                File.WriteAllBytes(file, SaveFileBytes.Write(store.Entries().Where(e => e.Key != SaveKeys.FirstLoad)));
                break;
            // A folder stands where the file should be. "missing" has no case, so nothing is
            // created for it; both end as CannotRead.
            case "folder": Directory.CreateDirectory(file); break;
        }
        var refusal = SaveBackups.ReadFile(file, out var entries);
        Assert.Null(entries);
        var expected = kind switch
        {
            "torn" or "edited" => SaveRefusalReason.NotWhole,
            "nogame" => SaveRefusalReason.NoGame,
            _ => SaveRefusalReason.CannotRead,
        };
        Assert.Equal(expected, refusal.Reason);
        if (kind == "nogame") Assert.Contains("\u201CFirstLoad\u201D", refusal.ToString());
        // The save on disk must still match the bytes made from the store at the start, so reading
        // a bad file has changed nothing.
        Assert.Equal(whole, File.ReadAllBytes(dir.SavePath));
    }
}
