using System.Diagnostics;
using Quillrun.Desktop;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;
using Quillrun.Tests.Desktop;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Core;

/// <summary>
/// Nothing already saved is lost: on a full disk an import, a restore and a section change stop and
/// say so (the old game is still the save); two programs never share one save; a device, a pipe or a
/// link to one is refused without waiting on it; the hour's copy is owed until it is on disk.
/// </summary>
public class SaveSafetyTests
{
    private static TestHost StartGame(SaveStore store)
    {
        SaveBackupsTests.PrepareGame(store);
        var host = new TestHost(store);
        host.Boot();
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 10), "the game scene never opened");
        host.Step(3);
        return host;
    }

    private static string Cash(string savePath)
    {
        Assert.True(SaveStore.TryReadFile(savePath, out var entries, out var why), why);
        return (string)entries.Single(e => e.Key == SaveKeys.Cash).Value;
    }

    private static void AssertNoUnfinishedFiles(string folder) =>
        Assert.Empty(Directory.GetFiles(folder, "*" + SaveStore.TempSuffix, SearchOption.AllDirectories));

    [SmallDiskFact]
    public void OnAFullDiskAnImportARestoreAndASectionChangeStopAndSaySoAndTheGameIsStillTheSave()
    {
        using var disk = new SmallDisk();
        using var elsewhere = new TempFolder();
        var store = new SaveStore(disk.SavePath, _ => { });
        using var host = StartGame(store);
        var cash = Cash(disk.SavePath);
        // A backup to restore and a copy to import, both of another game (cash 42).
        var other = store.Entries().Select(e => e.Key == SaveKeys.Cash ? (e.Key, e.Kind, (object)"42") : e).ToList();
        Assert.NotNull(SaveBackups.Folder.Write(BackupKind.Hourly, SaveFileBytes.Write(other), DateTime.UtcNow.AddYears(50)));
        var import = elsewhere.File("import.txt");
        File.WriteAllBytes(import, SaveFileBytes.Write(other));
        var listed = SaveBackups.List().Count;

        disk.Fill();
        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);

        // The restore: asked, confirmed, refused with the reason; the game plays on.
        host.Click(BackupsScene.RestoreName(1));
        host.Click(BackupsScene.ConfirmName);
        Assert.StartsWith(Lang.Get.SaveKeepFailed, host.Text(BackupsScene.StatusName));
        host.Step(5);
        Assert.Equal("Oyun1", World.ActiveScene.name);

        // The import: the same.
        host.Get<Quillrun.Engine.Ui.InputField>(BackupsScene.PathName).text = import;
        host.Click(BackupsScene.ImportName);
        host.Click(BackupsScene.ConfirmName);
        Assert.StartsWith(Lang.Get.SaveKeepFailed, host.Text(BackupsScene.StatusName));
        host.Step(5);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.NotEqual("42", Prefs.Store.GetString(SaveKeys.Cash));

        // The section change: the screen says why, and the player's own section opens again.
        host.LoadScene(GecisScene.Name);
        host.Step(3);
        var changer = host.Get<SectionChanger>(GecisScene.ChangerName);
        Assert.NotNull(changer.refusedBecause);
        Assert.False(changer.changed);
        Assert.StartsWith(Lang.Get.SectionKeepFailed, host.Text("GecisStep"));
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", SectionChanger.RefusedSeconds + 5), "the old section did not open again");
        Assert.Equal(1, SaveGateway.GetInt(SaveKeys.AktifAge));

        // Once space returns the save on disk is the old game, in the first age, and nothing half written is left.
        disk.Free();
        host.Step(3);
        store.Flush();
        Assert.True(double.Parse(Cash(disk.SavePath), System.Globalization.CultureInfo.InvariantCulture) >= double.Parse(cash, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(SaveStore.TryReadFile(disk.SavePath, out var entries, out _));
        Assert.Equal(1, (int)entries.Single(e => e.Key == SaveKeys.AktifAge).Value);
        Assert.Equal(listed, SaveBackups.List().Count);
        AssertNoUnfinishedFiles(disk.Path);
    }

    [SmallDiskFact]
    public void OnAFullDiskTheCommandLineImportChangesNothing()
    {
        using var disk = new SmallDisk();
        using var elsewhere = new TempFolder();
        var store = new SaveStore(disk.SavePath, _ => { });
        SaveBackupsTests.PrepareGame(store);
        var before = File.ReadAllBytes(disk.SavePath);
        var import = elsewhere.File("import.txt");
        File.WriteAllBytes(import, SaveFileBytes.Write(store.Entries().Select(e => e.Key == SaveKeys.Cash ? (e.Key, e.Kind, (object)"42") : e)));
        disk.Fill();
        var error = new StringWriter();
        Assert.Equal(SaveTransfer.ExitCannotAccess, SaveTransfer.Import(disk.SavePath, import, new StringWriter(), error));
        Assert.Contains("could not be kept", error.ToString());
        disk.Free();
        Assert.Equal(before, File.ReadAllBytes(disk.SavePath));
        AssertNoUnfinishedFiles(disk.Path);
        Prefs.Store = new MemoryStore();
    }

    /// <summary>
    /// A save on a disk mounted read-only, with and without the lock file of an earlier run: the game
    /// plays past its minute's autosave (saving off, which the store reports and the strip shows) instead of calling the folder
    /// in use by another game, an import says it cannot keep the current save, and the save stays
    /// byte for byte.
    /// </summary>
    [SmallDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveOnAReadOnlyDiskIsPlayedWithSavingOffAndStaysAsItWas(bool lockFileLeft)
    {
        using var disk = new SmallDisk();
        SaveBackupsTests.PrepareGame(new SaveStore(disk.SavePath, _ => { }));
        if (lockFileLeft) File.WriteAllBytes(SaveFolderLock.PathFor(disk.SavePath), Array.Empty<byte>());
        var before = File.ReadAllBytes(disk.SavePath);
        using var elsewhere = new TempFolder();
        var import = elsewhere.File("import.txt");
        File.Copy(disk.SavePath, import);
        disk.ReadOnly();
        try
        {
            Assert.True(SaveFolderLock.TryTake(disk.SavePath, out var held, out var why, out var inUse), why);
            Assert.False(inUse);
            Assert.False(held.Holds);
            held.Dispose();

            var game = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--frames", "4000", "--save", disk.SavePath }, window: false, TimeSpan.FromMinutes(1));
            Assert.True(game.ExitCode == 0, game.Out + game.Err);
            Assert.DoesNotContain("in use", game.Out + game.Err);
            Assert.Contains("could not write " + disk.SavePath, game.Out + game.Err);
            var into = DesktopProcess.Run(new[] { "--import-save", import, "--save", disk.SavePath }, window: false, TimeSpan.FromMinutes(1));
            Assert.Equal(SaveTransfer.ExitCannotAccess, into.ExitCode);
            Assert.Equal(before, File.ReadAllBytes(disk.SavePath));
        }
        finally
        {
            disk.ReadOnly(false);
        }
        Prefs.Store = new MemoryStore();
    }

    /// <summary>
    /// Under a file-size limit smaller than the save (a ulimit an administrator set), each write of
    /// the save fails as a full disk does: the game plays on and says saving is off, instead of being
    /// ended by the system's signal at its first write, and the save stays byte for byte.
    /// </summary>
    [Fact]
    public void UnderAFileSizeLimitTheSaveIsNotWrittenAndTheGamePlaysOn()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, _ => { });
        SaveBackupsTests.PrepareGame(store);
        // Keys of a newer version, kept as they are: the file is larger than the limit below.
        for (int i = 0; i < 40; i++) store.SetString("NewerVersionKey" + i, new string('x', 1000));
        store.Flush();
        var before = File.ReadAllBytes(dir.SavePath);
        Assert.True(before.Length > 32 * 1024);
        var logs = dir.File("state");
        var game = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--frames", "4000", "--save", dir.SavePath }, window: false, TimeSpan.FromMinutes(1), psi =>
        {
            // ulimit -f counts kilobytes; the runtime's own mapped code needs no file with W^X off.
            psi.ArgumentList.Insert(0, psi.FileName);
            psi.ArgumentList.Insert(0, "ulimit -f 24 && exec \"$0\" \"$@\"");
            psi.ArgumentList.Insert(0, "-c");
            psi.FileName = "/bin/sh";
            psi.Environment["DOTNET_EnableWriteXorExecute"] = "0";
            psi.Environment["XDG_STATE_HOME"] = logs;
        });
        Assert.True(game.ExitCode == 0, "exit " + game.ExitCode + ": " + game.Out + game.Err);
        Assert.Contains("could not write " + dir.SavePath, game.Out + game.Err);
        Assert.Equal(before, File.ReadAllBytes(dir.SavePath));
        AssertNoUnfinishedFiles(dir.Path);
        Prefs.Store = new MemoryStore();
    }

    [Fact]
    public void ASaveFolderHasOneHolderAtATime()
    {
        using var dir = new TempFolder();
        Assert.True(SaveFolderLock.TryTake(dir.SavePath, out var first, out var error, out _), error);
        using (first)
        {
            Assert.False(SaveFolderLock.TryTake(dir.SavePath, out var second, out error, out var inUse));
            Assert.Null(second);
            Assert.True(inUse);
            // An import into the save in use is refused before it reads anything, and the save stays.
            SaveBackupsTests.PrepareGame(new SaveStore(dir.SavePath, _ => { }));
            var before = File.ReadAllBytes(dir.SavePath);
            var import = dir.File("import.txt");
            File.Copy(dir.SavePath, import);
            var message = new StringWriter();
            Assert.Equal(SaveTransfer.ExitSaveInUse, SaveTransfer.Import(dir.SavePath, import, new StringWriter(), message));
            Assert.Contains("in use", message.ToString());
            Assert.Equal(before, File.ReadAllBytes(dir.SavePath));
        }
        Assert.True(SaveFolderLock.TryTake(dir.SavePath, out var again, out error, out _), error);
        again.Dispose();
        Prefs.Store = new MemoryStore();
    }

    [DesktopFact]
    public void ASecondGameAndAnImportIntoASaveInUseAreRefusedAndAKilledGameLeavesNoLock()
    {
        using var dir = new TempFolder();
        var save = dir.SavePath;
        SaveBackupsTests.PrepareGame(new SaveStore(save, _ => { }));
        var import = dir.File("import.txt");
        File.Copy(save, import);
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { DesktopProcess.GameDll, "--headless", "--save", save }) psi.ArgumentList.Add(a);
        psi.Environment.Remove("QUILLRUN_SAVE");
        psi.Environment["XDG_STATE_HOME"] = DesktopProcess.TestLogs;
        using var game = Process.Start(psi)!;
        _ = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // Wait until the game holds its folder.
            var sw = Stopwatch.StartNew();
            while (SaveFolderLock.TryTake(save, out var probe, out _, out _))
            {
                probe.Dispose();
                Assert.True(sw.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited, "the game never took its save's folder");
                Thread.Sleep(100);
            }
            var second = DesktopProcess.Run(new[] { "--headless", "--fixed-step", "--frames", "30", "--save", save }, window: false, TimeSpan.FromMinutes(1));
            Assert.Equal(DesktopHost.ExitSaveInUse, second.ExitCode);
            Assert.Contains("in use", second.Err);
            var into = DesktopProcess.Run(new[] { "--import-save", import, "--save", save }, window: false, TimeSpan.FromMinutes(1));
            Assert.Equal(SaveTransfer.ExitSaveInUse, into.ExitCode);
            Assert.False(game.HasExited);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        // Killed: the system let the lock go with the process.
        var after = DesktopProcess.Run(new[] { "--import-save", import, "--save", save }, window: false, TimeSpan.FromMinutes(1));
        Assert.True(after.ExitCode == 0, after.Err);
    }

    [Fact]
    public void ADeviceAPipeAndALinkToADeviceAreRefusedWithoutWaiting()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, _ => { });
        using var host = StartGame(store);
        var before = File.ReadAllBytes(dir.SavePath);
        var pipe = dir.File("pipe");
        using (var mk = Process.Start("mkfifo", new[] { pipe })) mk!.WaitForExit();
        Assert.True(File.Exists(pipe));
        var backups = Directory.CreateDirectory(BackupFolder.Beside(dir.SavePath)).FullName;
        File.CreateSymbolicLink(Path.Combine(backups, "hour-20990101T000000Z.sav"), "/dev/zero");
        using (var mk = Process.Start("mkfifo", new[] { Path.Combine(backups, "hour-20980101T000000Z.sav") })) mk!.WaitForExit();

        void Quick(Action what, string name)
        {
            var run = Task.Run(what);
            Assert.True(run.Wait(TimeSpan.FromSeconds(10)), name + " is still waiting");
            if (run.IsFaulted) throw run.Exception!;
        }

        foreach (var path in new[] { "/dev/zero", pipe, Path.Combine(backups, "hour-20990101T000000Z.sav") })
            Quick(() => Assert.Equal(SaveRefusalReason.CannotRead, SaveBackups.ReadFile(path, out _).Reason), path);
        Quick(() => Assert.Equal(SaveTransfer.ExitCannotAccess, SaveTransfer.Import(dir.File("other.dat"), "/dev/zero", new StringWriter(), new StringWriter())), "--import-save /dev/zero");
        Prefs.Store = store;
        // The backups page lists both as unreadable, with no restore button.
        IReadOnlyList<BackupFile> list = null;
        Quick(() => list = SaveBackups.List(), "the backups list");
        Assert.Equal(2, list.Count);
        Assert.All(list, b => Assert.False(b.Readable));
        host.Click(HudScene.MenuOpenName);
        host.Click(BackupsScene.MenuButtonName);
        Assert.Null(host.Find(BackupsScene.RestoreName(1)));
        Assert.Null(host.Find(BackupsScene.RestoreName(2)));
        // Typed on the page: refused at once.
        host.Get<Quillrun.Engine.Ui.InputField>(BackupsScene.PathName).text = pipe;
        host.Click(BackupsScene.ImportName);
        Assert.StartsWith(Lang.Get.SaveRefusedCannotRead, host.Text(BackupsScene.StatusName));
        Assert.Equal(before, File.ReadAllBytes(dir.SavePath));
    }

    [Fact]
    public void TheHoursCountStartsAgainOnlyOnceItsCopyIsOnDisk()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, _ => { });
        // A file where the backups folder belongs: the copy cannot be written (as when the game is killed mid-copy).
        File.WriteAllText(BackupFolder.Beside(dir.SavePath), "in the way");
        SaveBackupsTests.PrepareGame(store);
        store.SetFloat(SaveKeys.BackupPlaySeconds, 3590f);
        using var host = StartGame(store);
        host.StepSeconds(15, 0.1f);
        SaveBackups.Folder.WaitForWrites();
        host.Step(2);
        store.Flush();
        // The hour is still owed, in the save too: a game started now takes the copy.
        var owed = new SaveStore(dir.SavePath, _ => { }).GetFloat(SaveKeys.BackupPlaySeconds);
        Assert.True(owed >= SaveBackups.HourOfPlay, "the save holds " + owed + ", the clock " + host.Get<BackupClock>(BackupsScene.ClockName).playSeconds);
        Assert.True(host.Get<BackupClock>(BackupsScene.ClockName).playSeconds >= SaveBackups.HourOfPlay);

        // Room again: the next try, a minute of play later, takes the copy and starts the next hour.
        File.Delete(BackupFolder.Beside(dir.SavePath));
        host.StepSeconds(BackupClock.RetryAfter + 2, 0.1f);
        SaveBackups.Folder.WaitForWrites();
        host.Step(2);
        Assert.Single(SaveBackups.List());
        Assert.InRange(host.Get<BackupClock>(BackupsScene.ClockName).playSeconds, 0f, 10f);
    }
}
