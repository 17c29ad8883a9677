/*
 * Starts the game on save stores that work, cannot write or cannot read their file, and checks
 * when the notice strip shows, what it says and where it lies. Each test prepares a TempFolder and
 * a SaveStore and hands the store to a TestHost; most then call StartInGame, which plays through
 * "Loading" into "Oyun1" and returns the notice's text. The language is put into Prefs before that
 * start. The state of the folder must also be arranged first, since the store meets it during
 * loading.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Ui;

/// <summary>The strip under the top bar that tells the player their progress is not being saved, and where.</summary>
public class SaveNoticeTests
{
    /// <summary>
    /// Looks among inactive objects as well, because a hidden strip is one of the results the tests
    /// check.
    /// </summary>
    private static SceneObject Strip() => SceneObject.FindIncludingInactive(SaveNoticeScene.NoticeName);

    /// <summary>
    /// Runs the loading scene until "Oyun1" is active, then five more frames so that the strip has
    /// settled before its text is read. A start that hangs fails with the name of the scene it was
    /// stuck in.
    /// </summary>
    private static string StartInGame(TestHost host, int language = Lang.CodeEN)
    {
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f), "stuck in " + World.ActiveScene.name);
        host.Step(5);
        return host.Text(SaveNoticeScene.NoticeTextName);
    }

    [Fact]
    public void AFolderAtTheSavePathShowsTheNoticeUntilSavingWorksAgain()
    {
        using var dir = new TempFolder();
        // A folder standing at the save file's own path makes writing the file fail without any
        // change to access rights.
        Directory.CreateDirectory(dir.SavePath);
        var now = TimeSpan.Zero;
        // The store reads its time through this lambda, so assigning to the local variable moves
        // its clock without real waiting.
        var store = new SaveStore(dir.SavePath, dir.Record, () => now);
        using var host = new TestHost(store);
        // A player who has chosen a language before; the first frames' writes fail.
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);

        var text = StartInGame(host);

        Assert.True(Strip().activeInHierarchy);
        Assert.Equal(Lang.Get.SaveCannotWrite + " " + dir.SavePath, text);
        Assert.Contains(dir.SavePath, text);
        // Many frames have run, but the store's clock still stands at zero, so the retry wait has
        // not passed and the first failure is the only attempt.
        Assert.Equal(1, store.WriteAttempts);

        // The player frees the place: within the retry wait the notice goes.
        Directory.Delete(dir.SavePath);
        // Moves the clock by exactly one interval, which must already be enough for the next
        // attempt.
        now += SaveStore.RetryInterval;
        host.Step(3);
        Assert.False(Strip().activeInHierarchy);
        Assert.Equal(SaveTrouble.None, store.Trouble);
        Assert.True(File.Exists(dir.SavePath));
    }

    /// <summary>
    /// A played save in a folder that stops taking writes earns its achievements at start: their
    /// toasts come under the strip, never over it, so the player reads that saving is off.
    /// </summary>
    [UnwritableFact]
    public void AnAchievementToastNeverHidesTheNotice()
    {
        using var dir = new TempFolder();
        var store = new SaveStore(dir.SavePath, dir.Record);
        TestHost.WriteSaveLines(store, "scripts/late-ages.save");
        store.Flush();
        // The save has to be flushed before the folder is locked. Disposal runs in reverse order,
        // so the host goes first, then the lock, and the folder is removed only once it is
        // writable again.
        using var locked = Unwritable.Lock(dir.Path);
        using var host = new TestHost(store);
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun5", 30f), "stuck in " + World.ActiveScene.name);
        host.Click("GuideSecondPartClose");
        Assert.True(host.StepUntil(() => host.Find(Quillrun.Game.Achievements.AchievementsScene.ToastName) != null, 20), "no achievement was toasted");

        Assert.True(Strip().activeInHierarchy);
        var strip = Strip().GetComponent<Quillrun.Engine.Ui.Image>();
        var toast = host.Find(Quillrun.Game.Achievements.AchievementsScene.ToastName).GetComponent<Quillrun.Engine.Ui.Image>();
        // Y grows downwards here: a strip at 100 with a height of 40 needs the toast at 140 or
        // lower on the screen.
        Assert.True(toast.anchoredPosition.Y >= strip.anchoredPosition.Y + strip.sizeDelta.Y,
            $"toast at {toast.anchoredPosition.Y}, strip from {strip.anchoredPosition.Y} to {strip.anchoredPosition.Y + strip.sizeDelta.Y}");
    }

    [Fact]
    public void TheNoticeFollowsTheLanguage()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.SavePath);
        using var host = new TestHost(new SaveStore(dir.SavePath, dir.Record));
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);

        var text = StartInGame(host);

        Assert.StartsWith("Прогресс не сохраняется", text);
        Assert.Contains(dir.SavePath, text);
    }

    [Fact]
    public void ASaveThatWorksShowsNoNotice()
    {
        using var dir = new TempFolder();
        using var host = new TestHost(new SaveStore(dir.SavePath, dir.Record));
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);
        StartInGame(host);
        host.StepSeconds(2f);
        // Reads the strip's own switch, so a strip that is on but hidden by a parent would not
        // pass.
        Assert.False(Strip().activeSelf);
    }

    [UnwritableFact]
    public void AnUnreadableSaveInAReadOnlyFolderPlaysFromTheBackupAndSaysSavingIsOff()
    {
        using var dir = new TempFolder();
        // A game that had station 1 open and 42,000 cash, then a torn main file.
        var first = new SaveStore(dir.SavePath, _ => { });
        // Points Prefs at a store without a host, so the lines below write the save of an earlier
        // session.
        Prefs.Store = first;
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);
        Prefs.SetString(SaveKeys.Cash, "42000");
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        Prefs.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1), 1);
        Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1), 1);
        first.Flush();
        // From here the main file holds no amounts, so the 42000 found after the start can only
        // come from the backup.
        File.WriteAllText(dir.SavePath, "torn");

        // The lock covers just the played session; the host is disposed inside it, before the
        // folder is released.
        using (Unwritable.Lock(dir.Path))
        {
            var store = new SaveStore(dir.SavePath, dir.Record);
            using var host = new TestHost(store);
            var text = StartInGame(host);

            Assert.Equal(42000, GameManager.Para);
            Assert.True(Strip().activeInHierarchy);
            Assert.Equal(Lang.Get.SaveKeptUnreadable + " " + dir.SavePath, text);
            host.StepSeconds(62f);
            // Over a minute of play brings no attempt at all, unlike a failed write, which is
            // tried and then retried.
            Assert.Equal(0, store.WriteAttempts);
        }
        // The unreadable file must survive the session unchanged.
        Assert.Equal("torn", File.ReadAllText(dir.SavePath));
    }
}
