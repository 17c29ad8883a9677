using System.Globalization;
using System.Text;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Engine.Saving;
using Quillrun.Tests.Progression;
using Xunit.Abstractions;

namespace Quillrun.Tests.Core;

/// <summary>
/// A played first age on a real save file, stopped and started again through the loading screen:
/// after a clean quit (the window closed) everything the player sees is as it was; after a kill
/// (only what the store already wrote survives) everything but the cash of the last autosave
/// interval is as it was.
/// </summary>
public class RestartFidelityTests
{
    private readonly ITestOutputHelper _out;
    public RestartFidelityTests(ITestOutputHelper output) => _out = output;

    /// <summary>The moments of play a game is stopped at, each once closed cleanly and once killed.</summary>
    public static TheoryData<string, bool> Moments()
    {
        var d = new TheoryData<string, bool>();
        foreach (var moment in new[]
                 {
                     "tour at message 4", "tour at message 9", "tour just done", "rich session", "station panel open",
                     "train stopped at a station", "money train waiting with its payout", "station unlock timer running", "boost running",
                     "played on after a restart",
                 })
        {
            d.Add(moment, true);
            d.Add(moment, false);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void WhatThePlayerSawComesBackAfterARestart(string moment, bool clean)
    {
        using var run = new PlayedRun();
        PlayTo(run, moment);
        run.EndRun(clean);
        var lostBound = clean ? 0 : run.EarnedInLastAutosaveInterval;
        var before = Snapshot.Take(withPanels: true);
        run.StartAgain();
        var after = Snapshot.Take(withPanels: true);
        var diff = Snapshot.Unexplained(before, after, clean, lostBound);
        _out.WriteLine($"{moment}, {(clean ? "closed" : "killed")}: {before.Values.Count} values, {after.Values.Count} after; cash {before.Values["cash"]} -> {after.Values["cash"]} (bound {lostBound:0.##})");
        Assert.True(diff.Length == 0, $"{moment} ({(clean ? "closed" : "killed")}) came back different:\n{diff}");

        if (moment.StartsWith("tour at", StringComparison.Ordinal))
        {
            // A later start ends a tour left unfinished; the line plays on with the bars back.
            Assert.Equal("1", after.Values["guide.done"]);
            Assert.True(SceneObject.Find("TrainOpenButton") is { activeInHierarchy: true }, "the bottom bar is back after the tour");
        }
        if (moment == "money train waiting with its payout")
        {
            Assert.True(ParaVagonuController._trendurdu, "the money train waits at its stop again");
            run.Host.Step(2);
            double cash = GameManager.Para;
            run.Host.Click("MoneyWagonCollect");
            Assert.True(GameManager.Para > cash, "the collect button pays after the restart");
        }
    }

    [Fact]
    public void TheUnlockTimerAndARunningBoostKeepCountingByTheClockWhileTheGameIsClosed()
    {
        using var run = new PlayedRun();
        PlayTo(run, "station unlock timer running");
        var h = run.Host;
        int unlockLeft = (int)Math.Round(World.FindObjectsOfType<StationLock>().Single(l => l.StationNumber == 3).eksilmeString.TotalSeconds);
        int boostLeft = PowerUpTimers.SecondsLeft(SaveKeys.EarnTimerPUS, PowerUpTimers.EarnSeconds);
        Assert.True(unlockLeft > 200 && boostLeft > 60, $"unlock {unlockLeft} s, boost {boostLeft} s left");
        run.EndRun(clean: true);
        run.StartAgain(gap: TimeSpan.FromSeconds(45));
        Assert.Equal(2, PowerUpTimers.EarnBoosted);
        Assert.Equal(boostLeft - 45, PowerUpTimers.SecondsLeft(SaveKeys.EarnTimerPUS, PowerUpTimers.EarnSeconds));
        var lockAfter = World.FindObjectsOfType<StationLock>().Single(l => l.StationNumber == 3);
        Assert.Equal(unlockLeft - 45, (int)Math.Round(lockAfter.eksilmeString.TotalSeconds));
        Assert.Equal(TimeSpan.FromSeconds(unlockLeft - 45).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture), h.Text("LockTimerText3", stripTags: true));

        // Closed past both ends: the boost is over and the station opened, as if the game had run.
        run.EndRun(clean: true);
        run.StartAgain(gap: TimeSpan.FromMinutes(10));
        run.Host.StepSeconds(2);
        Assert.Equal(1, PowerUpTimers.EarnBoosted);
        Assert.True(GameSceneObjects.Stations[2].IsOpened, "station 3 opened while the game was closed");
    }

    [Fact]
    public void TheWelcomeBackEarningsAreNeitherLostNorPaidTwiceAcrossRestarts()
    {
        using var run = new PlayedRun();
        run.PlayTour();
        run.PlayRichSession();
        run.EndRun(clean: true);
        double left = GameManager.Para;
        run.StartAgain(gap: TimeSpan.FromHours(1));
        var h = run.Host;
        Assert.True(h.StepUntil(() => SceneObject.Find(BoostsScene.OfflineCollectName) is { activeInHierarchy: true }, 5f), "the welcome-back panel");
        string offered = h.Text(BoostsScene.OfflineAmountName, stripTags: true);
        double amount = OfflineEarnings.ToplamKazanc;
        Assert.True(amount > 1000, $"an hour away offers {offered}");

        // Killed with the panel still open: the next start offers the same amount again, and no more.
        run.EndRun(clean: false);
        run.StartAgain();
        Assert.True(run.Host.StepUntil(() => SceneObject.Find(BoostsScene.OfflineCollectName) is { activeInHierarchy: true }, 5f), "the welcome-back panel again");
        Assert.Equal(offered, run.Host.Text(BoostsScene.OfflineAmountName, stripTags: true));
        run.Host.Click(BoostsScene.OfflineCollectName);
        run.Host.Step(2);
        double collected = GameManager.Para;
        Assert.InRange(collected - left, amount * 0.999, amount * 1.001 + 1e5);

        // Killed right after collecting: the collection stays, and nothing is offered again.
        run.EndRun(clean: false);
        run.StartAgain();
        run.Host.StepSeconds(2);
        Assert.False(SceneObject.Find(BoostsScene.OfflineCollectName) is { activeInHierarchy: true }, "nothing more to welcome back");
        Assert.True(GameManager.Para >= collected - 1e-6 * collected, $"cash {GameManager.Para} after collecting {collected}");
    }

    [Fact]
    public void ARestoredBackupComesBackAsItWasTakenWhateverWasPlayedSince()
    {
        using var run = new PlayedRun();
        run.PlayTour();
        run.PlayRichSession();
        run.EndRun(clean: true);
        SaveBackups.TakeHourly();
        SaveBackups.Folder.WaitForWrites();
        var taken = Snapshot.Take(withPanels: true);

        // Played on in the same run: station 3 bought, the train upgraded, a permanent level, another language.
        var h = run.Host;
        EarningsLog.Hand(5e6);
        h.Step(2);
        h.Click("BuyButton3");
        h.StepSeconds(0.5f);
        h.Click("BuyStationButton");
        h.StepSeconds(1f);
        h.Click("TrainOpenButton");
        h.StepSeconds(0.5f);
        h.Hold("UpgradeTrainSpeed", 2f);
        h.Click("TrainPanelClose");
        h.StepSeconds(0.5f);
        h.Click("PermanentOpenButton");
        h.StepSeconds(0.5f);
        h.Click("PermanentBuytrenhizi");
        h.Click("PermanentUpgradesClose");
        h.Click("MenuOpenButton");
        h.StepSeconds(0.3f);
        h.Click("SettingsLanguage");
        h.StepSeconds(0.3f);
        h.Click("SettingsLanguageSp");
        h.StepSeconds(0.5f);
        Assert.True(SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 3)));

        // The backups page restores the copy, and the game starts again from it in this same run.
        h.Click("MenuOpenButton");
        h.StepSeconds(0.3f);
        h.Click(BackupsScene.MenuButtonName);
        h.StepSeconds(0.3f);
        h.Click(BackupsScene.RestoreName(1));
        h.Click(BackupsScene.ConfirmName);
        Assert.True(h.StepUntil(() => World.ActiveScene?.name == "Loading", 2f));
        Assert.True(h.StepUntil(() => World.ActiveScene?.name == "Oyun1", 30f));
        h.Step(5);
        var back = Snapshot.Take(withPanels: true);
        var diff = Snapshot.Unexplained(taken, back, clean: true, 0);
        Assert.True(diff.Length == 0, "the restored game is not the one the backup was taken of:\n" + diff);
    }

    /// <summary>Plays a new game to the moment named.</summary>
    private static void PlayTo(PlayedRun run, string moment)
    {
        var h = run.Host;
        switch (moment)
        {
            case "tour at message 4":
                TourPlay.StartNewGame(h);
                TourPlay.ToBuyPanel(h);
                TourPlay.BuyAndBuild(h);
                return;
            case "tour at message 9":
                TourPlay.StartNewGame(h);
                TourPlay.ToBuyPanel(h);
                TourPlay.BuyAndBuild(h);
                TourPlay.ChooseTrain(h);
                TourPlay.DriveTheBus(h);
                return;
            case "tour just done":
                run.PlayTour();
                return;
        }
        run.PlayTour();
        run.PlayRichSession();
        switch (moment)
        {
            case "station panel open":
                // Two steps bought in the open panel, the game stopped before it is closed.
                h.Click("UpgradeStationButton2");
                h.StepSeconds(1f);
                h.Click("UpgradeBusCapacity");
                h.Click("UpgradeBusCapacity");
                h.StepSeconds(0.2f);
                Assert.True(OpenPanels.IsOpen(SceneObject.Find(Panels.UpgradeStationName)));
                break;
            case "train stopped at a station":
                Assert.True(h.StepUntil(() => TrainController._trendurdu && TrainController._trenistasyonda, 60f), "the train never stopped");
                h.StepSeconds(0.1f);
                break;
            case "money train waiting with its payout":
                Assert.True(h.StepUntil(() => ParaVagonuController._trendurdu, 120f), "the money train never stopped");
                h.Step(5);
                Assert.True(SceneObject.Find("MoneyWagonCollect") is { activeInHierarchy: true });
                break;
            case "station unlock timer running":
                EarningsLog.Hand(2e6);
                h.Step(2);
                h.Click("BuyButton3");
                h.StepSeconds(0.5f);
                h.Click("BuyStationButton");
                h.StepSeconds(2f);
                h.Fakes.Clock.Advance(TimeSpan.FromSeconds(40));
                h.StepSeconds(1f);
                Assert.True(SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 3)) && !GameSceneObjects.Stations[2].IsOpened);
                break;
            case "boost running":
                h.Fakes.Clock.Advance(TimeSpan.FromSeconds(20));
                h.StepSeconds(2f);
                Assert.Equal(2, PowerUpTimers.EarnBoosted);
                break;
            case "played on after a restart":
                // What a start reads and writes back must hold a second time too, after an autosave of its own.
                run.EndRun(clean: true);
                run.StartAgain();
                run.Host.Click("UpgradeStationButton1");
                run.Host.StepSeconds(1f);
                run.Host.Click("UpgradeBusSpeed");
                run.Host.Click("StationPanelClose");
                run.Host.StepSeconds(GameManager.AutosavePeriod + 30f);
                break;
        }
    }
}

/// <summary>One player's game on a save file in a folder of its own, which can be stopped and started again.</summary>
internal sealed class PlayedRun : IDisposable
{
    private readonly TempFolder _dir = new();
    public TestHost Host { get => TestHostOf.Current; private set => TestHostOf.Current = value; }
    public SaveStore Store { get; private set; }
    public string SavePath => _dir.SavePath;

    public PlayedRun()
    {
        Store = new SaveStore(_dir.SavePath, _dir.Record);
        Host = new TestHost(Store);
        EarningsLog.Install();
    }

    /// <summary>What the line earned in the last autosave interval of game time (and a frame): the most a kill may lose.</summary>
    public double EarnedInLastAutosaveInterval => EarningsLog.EarnedInLast(GameManager.AutosavePeriod + 1f / 30f);

    /// <summary>The first-run tour from a fresh save, as a new player plays it.</summary>
    public void PlayTour() => TourPlay.Whole(Host);

    /// <summary>
    /// A first age played on from the tour through the game's own controls: station 2 bought and
    /// built, managers hired, station and train upgrades, a new train model chosen, a quest
    /// collected, a boost bought, a permanent level, a golden wagon, settings changed.
    /// Cash and tokens for it are handed over first, as a prepared save would hold them.
    /// </summary>
    public void PlayRichSession()
    {
        var h = Host;
        EarningsLog.Hand(3e6);
        GameManager.AddJeton(100);
        h.Step(2);
        h.Click("BuyButton2");
        h.StepSeconds(0.5f);
        h.Click("BuyStationButton");
        h.Step(3);
        h.Fakes.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(h.StepUntil(() => GameSceneObjects.Stations[1].IsOpened, 10f), "station 2 never opened");
        h.StepSeconds(1);

        h.Click("ManagersOpenButton");
        h.StepSeconds(0.5f);
        h.Click("ManagerHire1");
        h.Click("ManagerHire2");
        h.Click("ManagersClose");
        h.StepSeconds(0.5f);

        h.Click("UpgradeStationButton1");
        h.StepSeconds(0.5f);
        h.Hold("UpgradeBusCapacity", 1.5f);
        h.Click("UpgradeStationCapacity");
        h.Hold("UpgradeBusSpeed", 1.5f);
        h.Click("StationPanelClose");
        h.StepSeconds(0.5f);

        h.Click("TrainOpenButton");
        h.StepSeconds(0.5f);
        h.Hold("UpgradeTrainCapacity", 3f);
        h.Hold("UpgradeTrainSpeed", 3f);
        h.Hold("UpgradeTrainComfort", 2f);
        h.Click("TrainCollectionPage");
        h.StepSeconds(0.3f);
        if (GameManager.Level >= 2) h.Click("ChooseTrain2");
        h.StepSeconds(0.3f);
        h.Click("TrainPanelClose");
        h.StepSeconds(0.5f);

        h.Click("QuestsOpenButton");
        h.StepSeconds(0.5f);
        h.Click("QuestCollectStationOpening");
        h.StepSeconds(2f);
        h.Click("QuestsClose");
        h.StepSeconds(0.5f);

        h.Click("PowerUpsOpenButton");
        h.StepSeconds(0.5f);
        h.Click("ShopEarn2");
        h.Click("ShopEarnBuy");
        h.Click("ShopSpeed2");
        h.Click("ShopSpeedBuy");
        h.Click("ShopReputation2");
        h.Click("ShopReputationBuy");
        h.Click("BuyMoneyWagon1");
        h.Click("PowerUpsClose");
        h.StepSeconds(0.5f);

        // The express stations for a watched video.
        h.Fakes.RewardedVideo.CompleteLoad();
        h.Click("OfferFastStation");
        h.Step(2);
        h.Click("RewardWatch");
        h.Fakes.RewardedVideo.WatchToEnd();
        // The panel shows its "done" mark a moment, then closes.
        h.StepSeconds(1.5f);
        Assert.True(PowerUpTimers.FasterStationBoost && PowerUpTimers.SpeedBoosted == 2 && PowerUpTimers.ReputationBoosted == 2 && PowerUpTimers.EarnBoosted == 2);

        h.Click("PermanentOpenButton");
        h.StepSeconds(0.5f);
        h.Click("PermanentBuybiletfiyati");
        h.Click("PermanentUpgradesClose");
        h.StepSeconds(0.5f);

        h.Click("MenuOpenButton");
        h.StepSeconds(0.5f);
        h.Click("NotationScientific");
        h.StepSeconds(0.2f);
        h.Click("SettingsEffects");
        h.StepSeconds(0.2f);
        h.Click("QualityLow");
        h.StepSeconds(0.2f);
        h.Click("SettingsMusic");
        h.StepSeconds(0.2f);
        h.Click("SettingsNotifications");
        h.StepSeconds(0.2f);
        h.Click("SettingsLanguage");
        h.StepSeconds(0.3f);
        // Russian: the whole interface changes and the menu closes.
        h.Click("SettingsLanguageRu");
        h.StepSeconds(0.5f);
        if (OpenPanels.AnyOpen) h.Click("SettingsClose");
        h.StepSeconds(0.5f);
    }

    private byte[] _file, _backup;
    private DateTime _stoppedAt;

    /// <summary>
    /// Ends this run: cleanly, as closing the window does (the game's autosave step, the hourly
    /// backup's, the store's last write), or killed (nothing more reaches the file). What the file
    /// holds at that moment is what the next start reads, whatever the test does with this world
    /// afterwards (reading its panels for the snapshot).
    /// </summary>
    public void EndRun(bool clean)
    {
        _stoppedAt = Host.Fakes.Clock.UtcNow;
        if (clean)
        {
            GameManager.AutosaveNow();
            BackupClock.SaveNow();
            Prefs.Flush();
        }
        _file = File.ReadAllBytes(SavePath);
        _backup = File.Exists(SavePath + SaveStore.BackupSuffix) ? File.ReadAllBytes(SavePath + SaveStore.BackupSuffix) : null;
    }

    /// <summary>Starts the game again from the file as <see cref="EndRun"/> left it, through the loading screen, the device clock moved on by the gap.</summary>
    public void StartAgain(TimeSpan gap = default)
    {
        // Whatever the old world writes while it is taken down never reaches the file.
        Prefs.Store = new MemoryStore();
        Host.Dispose();
        File.WriteAllBytes(SavePath, _file);
        if (_backup != null) File.WriteAllBytes(SavePath + SaveStore.BackupSuffix, _backup);
        Store = new SaveStore(_dir.SavePath, _dir.Record);
        Host = new TestHost(Store);
        EarningsLog.Install();
        Host.Fakes.Clock.UtcNow = _stoppedAt + gap;
        Host.Boot("Loading");
        var scene = "Oyun" + Math.Max(1, Store.GetInt("AktifAge", 1));
        Assert.True(Host.StepUntil(() => World.ActiveScene?.name == scene, 30f), "the game scene never opened again");
        Host.Step(5);
    }

    public void Dispose()
    {
        Host.Dispose();
        _dir.Dispose();
    }
}

/// <summary>Keeps, frame by frame, the cash earned so far in the section against the game clock, across scene loads.</summary>
internal sealed class EarningsLog : Behaviour
{
    private static readonly List<(double T, double Earned)> _log = new();
    // Cash the test hands over, which the line did not earn.
    private static double _handed;

    /// <summary>Cash handed over by the test, as a prepared save would hold it: not counted as earned.</summary>
    public static void Hand(double cash)
    {
        GameManager.AddCash(cash);
        _handed += cash;
    }

    public static void Install()
    {
        _log.Clear();
        _handed = 0;
        var o = new SceneObject("EarningsLog");
        SceneObject.DontDestroyOnLoad(o);
        o.AddComponent<EarningsLog>();
    }

    protected override void Update() => _log.Add((Time.timeAsDouble, GameStatistics.CashEarnedSection - _handed));

    public static string Describe() => _log.Count == 0 ? "no log" : $"{_log.Count} frames, {_log[0]} .. {_log[^1]}";

    public static double EarnedInLast(double seconds)
    {
        if (_log.Count == 0) return 0;
        var (now, last) = _log[^1];
        var from = _log.LastOrDefault(e => e.T <= now - seconds, _log[0]);
        return last - from.Earned;
    }
}

internal static class TestHostOf
{
    public static TestHost Current;
}

/// <summary>What the player sees of the running game, by name: figures read from the game's state and every shown label.</summary>
internal sealed class Snapshot
{
    public readonly SortedDictionary<string, string> Values = new(StringComparer.Ordinal);

    private void Add(string name, object value) =>
        Values[name] = value switch
        {
            double d => d.ToString("R", CultureInfo.InvariantCulture),
            float f => f.ToString("R", CultureInfo.InvariantCulture),
            IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
            null => "(null)",
            _ => value.ToString(),
        };

    public static Snapshot Take(bool withPanels = false)
    {
        var s = new Snapshot();
        s.Add("scene", World.ActiveScene?.name);
        s.Add("cash", GameManager.Para);
        s.Add("tokens", GameManager.Jeton);
        s.Add("reputation", GameManager.Reputation);
        s.Add("level", GameManager.Level);
        s.Add("experience", GameManager.ExperiencePoint);
        s.Add("age.katman", GameManager.katmanKac);
        s.Add("stations.bought", GameManager.SatinAlinanToplamStation);
        s.Add("guide.done", GameManager.GuideDone);
        if (GameManager.GuideDone != 1) s.Add("guide.step", GuideManager.GuideKac);
        s.Add("guide.running", GuideManager.Running);
        s.Add("train.model", TrainModelController.trainModel);
        s.Add("train.wagons", TrainModelController.trainVagonSayisi);
        s.Add("train.modelPercent", GameManager.TrainModelPercent);
        s.Add("train.speed", TrainController.MaxTrenHizi);
        s.Add("train.seats", TrainController.TrenMaxYolcuSayisi);
        s.Add("train.comfort", TrainController.TrenKonfor);
        s.Add("moneytrain.wagons", ParaVagonuController.Paravagonusayisi);
        s.Add("boost.earn", PowerUpTimers.EarnBoosted);
        s.Add("boost.speed", PowerUpTimers.SpeedBoosted);
        s.Add("boost.reputation", PowerUpTimers.ReputationBoosted);
        s.Add("boost.station", PowerUpTimers.FasterStationBoost);
        s.Add("lang", Lang.currentLang?.GetType().Name ?? "?");
        s.Add("notation", AmountFormat.Current);
        s.Add("effects", MenuGeneralSettings.EfektOnOf);
        s.Add("quality", Quillrun.Engine.Rendering.QualitySettings.GetQualityLevel());
        s.Add("music.playing", SoundManager.instance?.musicSource?.isPlaying ?? false);
        s.Add("permanent.ticket", GameManager.Permanentbiletfiyatiyuzde);
        s.Add("permanent.trainSpeed", GameManager.PermanentTrenHizi);
        s.Add("permanent.moneyTrain", GameManager.PermanentParaVagonu);
        s.Add("permanent.busSpeed", GameManager.PermanentRingHizi);
        s.Add("permanent.idle", GameManager.PermanentidleEarnings);
        s.Add("permanent.wait", GameManager.PermanentTrenbeklemesuresi);
        s.Add("permanent.moneyTrainSpeed", GameManager.PermanentParaVagonuHiz);
        s.Add("permanent.heli", GameManager.PermanentVipHeliKazanc);
        s.Add("stats.cashSection", GameStatistics.CashEarnedSection);
        s.Add("stats.cashTotal", GameStatistics.CashEarnedTotal);
        s.Add("stats.playTime", GameStatistics.PlayTime);
        s.Add("stats.laps", GameStatistics.Laps);
        s.Add("stats.stops", GameStatistics.Stops);
        s.Add("stats.passengers", GameStatistics.Passengers);
        s.Add("stats.bestIncome", GameStatistics.BestIncome);
        s.Add("stats.zeppelins", GameStatistics.Zeppelins);
        s.Add("stats.moneyWagons", GameStatistics.MoneyWagons);
        foreach (var st in GameSceneObjects.Stations)
        {
            if (st == null) continue;
            var p = "station" + st._istasyonNumarasi + ".";
            s.Add(p + "opened", st.IsOpened);
            s.Add(p + "level", st._istasyonLevel);
            s.Add(p + "mega", st.MegaKazancKacx);
            s.Add(p + "busSpeed", st._ringHizi);
            s.Add(p + "busLoad", st._ringYolcuSayisi);
            s.Add(p + "capacity", st._bekleyenMaxYolcuSayisi);
            s.Add(p + "manager", st.Manager);
            s.Add(p + "wait", st.trenbeklemesuresi);
            s.Add(p + "price", st.SonFiyat);
        }
        foreach (var root in OpenPanels.InOrder) s.Add("open." + root.gameObject.name, true);
        s.Labels("label ");
        if (withPanels && TestHostOf.Current != null) s.PanelViews(TestHostOf.Current);
        return s;
    }

    private void Labels(string prefix, SceneObject under = null)
    {
        foreach (var t in World.FindObjectsOfType<Text>())
            if ((under == null || IsUnder(t.gameObject, under)) && t.enabled && t.color.a > 0.01f)
                Values[prefix + PathOf(t.gameObject)] = RichText.Strip(t.text ?? "");
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var t = o.transform; t != null; t = t.parent) if (t.gameObject == root) return true;
        return false;
    }

    /// <summary>Each panel a player would look into, opened by its button, read and closed again.</summary>
    private void PanelViews(TestHost h)
    {
        // The tour hides the bars these buttons sit in.
        if (GameManager.GuideDone != 1) return;
        // The file the next start reads was taken already: closing what is open (which saves) cannot mask a loss.
        for (int guard = 0; guard < 10 && OpenPanels.AnyOpen; guard++)
        {
            OpenPanels.CloseTop();
            h.StepSeconds(0.5f);
        }
        void View(string name, string open, string close, string root, float wait = 0.6f)
        {
            h.Click(open);
            h.StepSeconds(wait);
            var r = SceneObject.Find(root);
            if (r != null)
            {
                Labels("panel " + name + ": ", r);
                foreach (var t in World.FindObjectsOfType<Quillrun.Game.Ui.Kit.Toggle>())
                    if (IsUnder(t.gameObject, r)) Add("panel " + name + ": switch " + PathOf(t.gameObject), t.isOn);
            }
            h.Click(close);
            h.StepSeconds(0.5f);
        }
        View("train", "TrainOpenButton", "TrainPanelClose", Panels.TrainName);
        foreach (var st in GameSceneObjects.Stations)
            if (st != null && st.IsOpened)
                View("station" + st._istasyonNumarasi, "UpgradeStationButton" + st._istasyonNumarasi, "StationPanelClose", Panels.UpgradeStationName, 1f);
        View("managers", "ManagersOpenButton", "ManagersClose", Panels.ManagersName);
        View("quests", "QuestsOpenButton", "QuestsClose", Panels.QuestsName);
        View("powerups", "PowerUpsOpenButton", "PowerUpsClose", Panels.PowerUpsName);
        View("permanent", "PermanentOpenButton", "PermanentUpgradesClose", Panels.PermanentName);
        View("menu", "MenuOpenButton", "SettingsClose", Panels.MenuName);
        View("sections", "BolgelerOpenButton", "SectionsClose", Panels.BolgelerName);
    }

    private static string PathOf(SceneObject o)
    {
        var sb = new StringBuilder(o.name);
        for (var t = o.transform.parent; t != null; t = t.parent) sb.Insert(0, t.gameObject.name + "/");
        return sb.ToString();
    }

    /// <summary>Every name whose value differs, or that only one side has.</summary>
    public string Diff(Snapshot after, Func<string, bool> ignore = null)
    {
        var sb = new StringBuilder();
        foreach (var key in Values.Keys.Union(after.Values.Keys).OrderBy(k => k, StringComparer.Ordinal))
        {
            if (ignore?.Invoke(key) == true) continue;
            Values.TryGetValue(key, out var a);
            after.Values.TryGetValue(key, out var b);
            if (a != b) sb.Append(key).Append(": ").Append(a ?? "(none)").Append(" -> ").Append(b ?? "(none)").Append('\n');
        }
        return sb.ToString();
    }

    // Labels of what lives only while the game runs: a station's bank and waiting passengers
    // (a new start empties the stations, as the game always has; the welcome-back earnings
    // stand for them), the passengers aboard, the income figure (recomputed from the line's
    // next payouts), a payout's rising amount, and the laps (the train starts again before
    // station 1, whose first stop counts one), and the times to afford under the prices (they
    // follow the measured income, which a new start measures again), and the marks of what the
    // cash affords (after a kill the cash is the last autosave's).
    private static readonly string[] Live =
    {
        "BankText", "StationStatCapacityValue", "/YolcuText", "SecondlyCashText", "/EffectCanvas/Amount", "QuestTrenTuruBarText", "Afford",
        "StationUpgradeBadge", "QuestsBadge", "PermanentBadge",
        // the first goal's line carries its time to afford, and shows once the tour is over
        "/FirstGoal/",
    };

    /// <summary>
    /// What came back different and is no allowed difference. A restart opens on the line with no
    /// panel, and a tour left unfinished is over (the start-up rules); after a kill the cash may
    /// miss what the line earned since the last autosave (at most <paramref name="lostBound"/>),
    /// and the statistics go back to that autosave too; after a clean quit nothing is lost.
    /// </summary>
    public static string Unexplained(Snapshot before, Snapshot after, bool clean, double lostBound)
    {
        var sb = new StringBuilder();
        bool tour = before.Values.TryGetValue("guide.running", out var running) && running == "True";
        var openBefore = before.Values.Keys.Where(k => k.StartsWith("open.", StringComparison.Ordinal)).Select(k => "label " + k[5..] + "/").ToList();
        double Num(Snapshot s, string key) => s.Values.TryGetValue(key, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : double.NaN;

        double cashBefore = Num(before, "cash"), cashAfter = Num(after, "cash");
        double lost = cashBefore - cashAfter, slack = 1e-12 * Math.Abs(cashBefore);
        if (clean ? Math.Abs(lost) > slack : lost < -slack || lost > lostBound + slack)
            sb.Append($"cash: {cashBefore} -> {cashAfter} (lost {lost}, allowed {(clean ? 0 : lostBound)})\n");
        foreach (var key in before.Values.Keys.Where(k => k.StartsWith("stats.", StringComparison.Ordinal)))
        {
            double a = Num(before, key), b = Num(after, key), e = 1e-12 * Math.Abs(a);
            // They keep counting in the frames after the start; after a kill they are those of the last autosave.
            if (clean ? b < a - e : b > a + e) sb.Append($"{key}: {a} -> {b}\n");
        }
        sb.Append(before.Diff(after, key =>
            key == "cash" || key.StartsWith("stats.", StringComparison.Ordinal) || key.StartsWith("open.", StringComparison.Ordinal)
            || (!clean && key.EndsWith("/CashBox/CashText", StringComparison.Ordinal))
            || Live.Any(l => key.Contains(l, StringComparison.Ordinal))
            || openBefore.Any(p => key.StartsWith(p, StringComparison.Ordinal))
            || (tour && (key.StartsWith("guide.", StringComparison.Ordinal) || key.StartsWith("label GuideManager/", StringComparison.Ordinal)
                         // the bars, the panels and the money train's collect button the tour held back
                         || key.StartsWith("label TopCanvas/", StringComparison.Ordinal) || key.StartsWith("panel ", StringComparison.Ordinal)
                         || key.StartsWith("label MoneyLine/", StringComparison.Ordinal)))));
        return sb.ToString();
    }

    public string Dump() => string.Join("\n", Values.Select(kv => kv.Key + " = " + kv.Value));
}
