using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Stations;
using Quillrun.Tests.Progression;

namespace Quillrun.Tests.Income;

/// <summary>
/// What the welcome-back panel pays for a line that had no time to earn: a new game or a new
/// section quit (window closed or the game killed) in its first minute, and seen again an hour later.
/// </summary>
public sealed class OfflineFirstMinuteTests
{
    private const string IntoTheGame = "at 0 wait-scene Lang 30\nafter 0.5 click Button_eng\nafter 0 wait-scene Oyun1 30\n";

    /// <summary>Plays a script with the wall clock moving with the game, as the desktop's fixed step does.</summary>
    private static void Play(TestHost host, string script) =>
        ScriptSession.AssertPlayedThrough(new ScriptSession(host).Play(script, 300), "the script");

    /// <summary>The game is left: closing the window runs the autosave, a kill leaves the save as it stands.</summary>
    private static DateTime Leave(TestHost host, bool closeWindow)
    {
        if (closeWindow) Assert.True(GameManager.AutosaveNow());
        return host.Fakes.Clock.UtcNow;
    }

    /// <summary>Runs the loading screen into the game scene it chooses.</summary>
    private static void Start(TestHost host, string scene = "Oyun1")
    {
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene?.name == scene, 20f));
    }

    /// <summary>Starts the game again on the same save at <paramref name="at"/>: the offline amount it offers.</summary>
    private static double ComeBack(IKeyValueStore store, DateTime at, string scene = "Oyun1")
    {
        using var host = new TestHost(store);
        host.Fakes.Clock.UtcNow = at;
        Start(host, scene);
        host.StepSeconds(2f);
        return OfflineEarnings.ToplamKazanc;
    }

    [Theory]
    [InlineData(3, true)]    // before the first income count
    [InlineData(3, false)]
    [InlineData(20, true)]   // station 1 bought, still building
    [InlineData(50, false)]
    public void ANewGameQuitInItsFirstMinuteEarnsNothingOffline(double seconds, bool closeWindow)
    {
        var store = new MemoryStore();
        DateTime left;
        using (var host = new TestHost(store))
        {
            host.Boot("Loading");
            Play(host, IntoTheGame + $"after {seconds} quit\n");
            Assert.Equal(0, GameManager.SecondlyCash);
            left = Leave(host, closeWindow);
        }
        Assert.Equal(0, ComeBack(store, left + TimeSpan.FromHours(1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameStartedAgainWithNoStationYetEarnsNothingOffline(bool closeWindow)
    {
        // The first visit runs past its first autosave, so the save holds a time stamp; the second
        // is left in its first seconds.
        var store = new MemoryStore();
        DateTime left;
        using (var host = new TestHost(store))
        {
            host.Boot("Loading");
            Play(host, IntoTheGame + "after 70 quit\n");
            left = Leave(host, true);
        }
        using (var host = new TestHost(store))
        {
            host.Fakes.Clock.UtcNow = left + TimeSpan.FromMinutes(5);
            Start(host);
            host.StepSeconds(3f);
            left = Leave(host, closeWindow);
        }
        Assert.Equal(0, ComeBack(store, left + TimeSpan.FromHours(1)));
    }

    [Theory]
    [InlineData(true, true)]     // in the new age's first seconds
    [InlineData(true, false)]
    [InlineData(false, false)]   // while the change's screen still shows
    public void ANewSectionQuitInItsFirstMinuteEarnsNothingOffline(bool inTheNewAge, bool closeWindow)
    {
        var store = new MemoryStore();
        DateTime left;
        using (var host = new TestHost(store))
        {
            host.Boot(null);
            SectionChangeTests.PrepareOldSection(host.Store);
            host.LoadScene(GecisScene.Name);
            host.Step();
            Assert.True(host.Get<SectionChanger>(GecisScene.ChangerName).written);
            if (inTheNewAge)
            {
                Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun2", SectionChanger.PresentationSeconds + 1));
                host.StepSeconds(3f);
                Assert.Equal(0, GameManager.SecondlyCash);
                left = Leave(host, closeWindow);
            }
            else left = host.Fakes.Clock.UtcNow;
        }
        Assert.Equal(0, ComeBack(store, left + TimeSpan.FromHours(1), "Oyun2"));
    }

    /// <summary>A save with station 1 open and managed, earning <paramref name="rate"/> a second as last saved.</summary>
    private static MemoryStore OpenedLine(double rate)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in new[]
                 {
                     ("FirstLoad", 1), ("Dilimiz", 1), ("AllGuidesDone", 1), ("AktifAge", 1), ("NewUpdateForOlds", 1),
                     ("AcilanToplamistasyon", 1), ("SatinAlinanistasyon1", 1), ("StationUnlocked1", 1), ("ManagerGet1", 1),
                     ("TrainModel", 1), ("TrainVagonSayisi", 1),
                 })
            store.SetInt(key, value);
        store.SetFloat("KatmanKac", 1f);
        store.SetString("Cash", "1000");
        store.SetString("SecondlyCash", SaveKeys.FormatDouble(rate));
        return store;
    }

    [Fact]
    public void AnOpenedLineStillEarnsItsSavedFigureOffline()
    {
        // The guard is about lines without a station: an opened line left in its first seconds after
        // a start is paid the figure it saved, as before.
        var store = OpenedLine(50);
        DateTime left;
        using (var host = new TestHost(store))
        {
            Start(host);
            host.StepSeconds(UlkeKazanclari.Period + 1);
            left = Leave(host, true);
        }
        Assert.Equal(50 * 3600, ComeBack(store, left + TimeSpan.FromHours(1)));
    }

    [Fact]
    public void ABackupRestoredInPlayDoesNotEarnForTheTimeSinceItWasTaken()
    {
        // The backup is taken, the player plays on for two hours, restores it and the game is killed
        // in the restored line's first seconds. The restored line ran for none of those two hours:
        // coming back half an hour later pays that half hour, as a restore left to its first autosave does.
        var store = OpenedLine(50);
        DateTime left;
        using (var host = new TestHost(store))
        {
            Start(host);
            host.StepSeconds(2f);
            Assert.True(GameManager.AutosaveNow());
            var backup = store.Entries().ToList();

            host.Fakes.Clock.Advance(TimeSpan.FromHours(2));
            host.StepSeconds(GameManager.AutosavePeriod + 1);
            Assert.True(SaveBackups.ReplaceAndReload(backup, out var error), error);
            Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Loading", 1f));
            Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1", 20f));
            host.StepSeconds(3f);
            left = Leave(host, closeWindow: false);
        }
        var paid = ComeBack(store, left + TimeSpan.FromMinutes(30));
        Assert.InRange(paid, 50 * 1800, 50 * 1830);
    }
}
