using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Scenes;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Tests.Income;
using Quillrun.Tests.Online;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Core;

/// <summary>Each statistic counts the event it names in the real game, and reaches the save only with the cash.</summary>
public class GameStatisticsTests
{
    private static (int Stops, int Laps, double Passengers, double Cash, double CashAll) Now() =>
        (GameStatistics.Stops, GameStatistics.Laps, GameStatistics.Passengers, GameStatistics.CashEarnedSection, GameStatistics.CashEarnedTotal);

    /// <summary>Three bus trips to the station, so the next stop boards three passengers.</summary>
    private static void ThreeTrips(LineWorld w, int n)
    {
        var s = w.Station(n);
        var bus = w.Bus(n);
        for (int i = 1; i <= 3; i++)
        {
            bus.ClickforRing();
            Assert.True(w.StepUntil(() => s._bekleyenYolcuSayisi == i, 4.5f), $"trip {i}");
            w.StepUntil(() => bus.Manager == 0, 1f);
        }
    }

    [Fact]
    public void AStopCountsItselfItsBoardedPassengersAndItsPayoutAndStation1CountsALap()
    {
        using var w = new LineWorld();
        TrainController.MaxTrenHizi = 1.2f;
        w.Step(2);
        var one = w.Open(1);
        // The first stop, with nobody waiting, passes.
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 5f));
        Assert.True(w.StepUntil(() => !TrainController._trendurdu, 5f));

        ThreeTrips(w, 1);
        var before = Now();
        double bank = one._istasyonKazanciBiriken;
        Assert.True(bank > 0);
        Assert.True(w.StepUntil(() => GameStatistics.Laps == before.Laps + 1, 30f));
        var after = Now();
        Assert.Equal(before.Stops + 1, after.Stops);
        Assert.Equal(before.Passengers + 3, after.Passengers);
        Assert.Equal(before.Cash + bank, after.Cash, 6);
        Assert.Equal(before.CashAll + bank, after.CashAll, 6);

        // The next stop, at station 2, is a stop but no lap, and nobody boards there.
        w.Open(2);
        Assert.True(w.StepUntil(() => GameStatistics.Stops == after.Stops + 1, 30f));
        Assert.Equal(after.Laps, GameStatistics.Laps);
        Assert.Equal(after.Passengers, GameStatistics.Passengers);
    }

    [Fact]
    public void TheFirstStopAtStation1AfterEachStartOnlyBeginsTheLap()
    {
        using var w = new LineWorld();
        TrainController.MaxTrenHizi = 3f;
        w.Step(2);
        var one = w.Open(1);
        (int Stops, int Laps, int Quest) Counts() =>
            (GameStatistics.Stops, GameStatistics.Laps, Prefs.GetInt(SaveKeys.TrenToplamTurSayisi));

        for (int start = 0; start < 2; start++)
        {
            var begin = Counts();
            // The train starts just before station 1: that stop comes round first and is no lap.
            Assert.True(w.StepUntil(() => GameStatistics.Stops == begin.Stops + 1, 10f), $"start {start}: first stop");
            Assert.Equal((begin.Stops + 1, begin.Laps, begin.Quest), Counts());
            // Once round the loop, the next stop there is one lap, for the statistics and the quest alike.
            Assert.True(w.StepUntil(() => GameStatistics.Stops == begin.Stops + 2, 40f), $"start {start}: second stop");
            Assert.Equal((begin.Stops + 2, begin.Laps + 1, begin.Quest + 1), Counts());
            Assert.True(w.StepUntil(() => GameStatistics.Stops == begin.Stops + 3, 40f), $"start {start}: third stop");
            Assert.Equal((begin.Stops + 3, begin.Laps + 2, begin.Quest + 2), Counts());

            // The game is started again: the line is built anew with the train before station 1.
            w.Load(1);
            w.Step(2);
            Assert.True(w.Station(1).IsOpened);
        }
    }

    [Fact]
    public void CountingWritesNothingTheMinutesAutosaveAndEveryCashSaveWriteTheFigures()
    {
        using var w = new LineWorld();
        TrainController.MaxTrenHizi = 3f;
        w.Step(2);
        w.Open(1);
        w.Step(2);
        w.Open(2);
        w.HireManager(1);
        w.HireManager(2);
        GameManager.SaveCash();
        var saved = Prefs.GetInt(SaveKeys.StatStops);
        w.StepSeconds(30);
        Assert.True(GameStatistics.Stops > saved + 2, "the line made stops");
        Assert.Equal(saved, Prefs.GetInt(SaveKeys.StatStops)); // in memory only

        w.StepSeconds(31); // past the minute's autosave
        // A stop or two may fall in the second after the autosave.
        Assert.InRange(Prefs.GetInt(SaveKeys.StatStops), Math.Max(saved + 3, GameStatistics.Stops - 3), GameStatistics.Stops);
        Assert.InRange(SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.StatPlayTime), 0), 60.0, 61.5);

        // Whatever saves the cash saves the earnings figures with it: the save never holds cash earned its figures lack.
        GameManager.SaveCash();
        Assert.Equal(GameStatistics.Stops, Prefs.GetInt(SaveKeys.StatStops));
        Assert.Equal(GameStatistics.Laps, Prefs.GetInt(SaveKeys.StatLaps));
        Assert.Equal(GameStatistics.Passengers, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.StatPassengers), -1));
        Assert.Equal(SaveKeys.FormatDouble(GameStatistics.CashEarnedTotal), Prefs.GetString(SaveKeys.StatCashEarnedTotal));
        // The play times go with the minute's autosave and the closing save, not with each cash save.
        Assert.InRange(SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.StatPlayTime), 0), 60.0, 61.5);
        Assert.True(GameManager.AutosaveNow());
        Assert.Equal(SaveKeys.FormatDouble(GameStatistics.PlayTime), Prefs.GetString(SaveKeys.StatPlayTime));
        Assert.Equal(SaveKeys.FormatDouble(GameStatistics.PlayTime), Prefs.GetString(GameStatistics.AgeKey(1)));

        // A new run reads back what was saved.
        var stops = GameStatistics.Stops;
        GameStatistics.ResetStatics();
        Assert.Equal(stops, GameStatistics.Stops);
    }

    [Fact]
    public void AZeppelinAndAGoldenExpressCollectionAreCountedAndSavedWithTheirCashAtOnce()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        GameManager.SecondlyCash = 50;
        w.Fakes.Random.QueueInts(4);
        w.Host.Get<GameManager>(GameScene.GameManagerName).ZeplinCagir();
        w.Host.StepSeconds(3.5f);
        var cash = GameStatistics.CashEarnedTotal;
        w.Host.Tap("Zeplin");
        Assert.Equal(1, GameStatistics.Zeppelins);
        Assert.Equal(cash + 2000, GameStatistics.CashEarnedTotal);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.StatZeppelins));
        Assert.Equal(SaveKeys.FormatDouble(cash + 2000), Prefs.GetString(SaveKeys.StatCashEarnedSection));

        Assert.True(w.Host.StepUntil(() => Quillrun.Game.Income.ParaVagonuController._trendurdu, 30));
        GameManager.SecondlyCash = 200;
        w.Host.Step(2);
        cash = GameStatistics.CashEarnedTotal;
        w.Host.Click(MoneyWagonScene.CollectName);
        Assert.Equal(1, GameStatistics.MoneyWagons);
        Assert.Equal(cash + 200 * 30, GameStatistics.CashEarnedTotal, 6);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.StatMoneyWagons));
    }

    [Fact]
    public void TheBestIncomeKeepsTheHighestFigureTheLineReported()
    {
        using var w = new LineWorld();
        TrainController.MaxTrenHizi = 3f;
        w.Step(2);
        w.Open(1);
        w.HireManager(1);
        var figure = GameSceneObjects.UlkeKazanclari;
        Assert.True(w.StepUntil(() => w.Station(1)._istasyonKazanci > 0, 30f));
        figure.Hesapla();
        var best = GameManager.SecondlyCash;
        Assert.True(best > 0);
        Assert.Equal(best, GameStatistics.BestIncome);

        // A lower figure later (a smaller payout) leaves the best as it was; a higher one raises it.
        w.Station(1)._istasyonKazanci /= 4;
        figure.Hesapla();
        Assert.True(GameManager.SecondlyCash < best);
        Assert.Equal(best, GameStatistics.BestIncome);
        w.Station(1)._istasyonKazanci *= 40;
        figure.Hesapla();
        Assert.Equal(GameManager.SecondlyCash, GameStatistics.BestIncome);
        Assert.True(GameStatistics.BestIncome > best);
    }

    [Fact]
    public void PlayTimeCountsRealSecondsOfPlayNotTheTapSpeedUpNorTheTimeAway()
    {
        using var w = new OnlineWorld();
        var start = GameStatistics.PlayTime;
        var gameTime = Time.timeAsDouble;
        // Ten seconds at the tap speed-up's top speed are still ten seconds played.
        for (int i = 0; i < 600; i++)
        {
            Time.timeScale = GameManager.MaxTapTimeScale;
            w.Step();
        }
        Assert.InRange(Time.timeAsDouble - gameTime, 24.9, 25.1);
        Assert.InRange(GameStatistics.PlayTime - start, 9.98, 10.02);
        Assert.InRange(GameStatistics.TryGetAgeTime(1, out var age1) ? age1 : -1, GameStatistics.PlayTime - 0.01, GameStatistics.PlayTime + 0.01);

        // Closed, three hours away, started again: the play time goes on from where it was.
        Assert.True(GameManager.AutosaveNow());
        var saved = GameStatistics.PlayTime;
        GameStatistics.ResetStatics();
        w.Host.Fakes.Clock.Advance(TimeSpan.FromHours(3));
        w.StartGame();
        Assert.InRange(GameStatistics.PlayTime, saved, saved + 1);
    }

    [Fact]
    public void ASaveFromBeforeStatisticsReadsAsNothingQuietlyAndGetsEveryKeyAtItsFirstCashSave()
    {
        using var w = new LineWorld();
        Log.Clear();
        Assert.Equal(0, GameStatistics.Laps);
        Assert.Equal(0, GameStatistics.CashEarnedTotal);
        Assert.False(GameStatistics.TryGetAgeTime(1, out _));
        Assert.DoesNotContain(Log.Lines, l => l.Contains("\"Stat"));
        GameManager.SaveCash();
        foreach (var key in new[]
                 {
                     SaveKeys.StatCashEarnedSection, SaveKeys.StatCashEarnedTotal, SaveKeys.StatPlayTime, SaveKeys.StatLaps,
                     SaveKeys.StatPassengers, SaveKeys.StatBestIncome, SaveKeys.StatStops, SaveKeys.StatZeppelins, SaveKeys.StatMoneyWagons,
                 })
            Assert.True(Prefs.HasKey(key), key);
    }

    [Fact]
    public void DamagedFiguresReadAsNothingOrTheirNearestSoundValue()
    {
        using var w = new LineWorld(load: false);
        Prefs.SetString(SaveKeys.StatPlayTime, "NaN");
        Prefs.SetString(SaveKeys.StatCashEarnedTotal, "-5");
        Prefs.SetString(SaveKeys.StatPassengers, "lots");
        Prefs.SetInt(SaveKeys.StatLaps, -3);
        Prefs.SetString(GameStatistics.AgeKey(1), "Infinity");
        GameStatistics.ResetStatics();
        Assert.Equal(0, GameStatistics.PlayTime);
        Assert.Equal(0, GameStatistics.CashEarnedTotal);
        Assert.Equal(0, GameStatistics.Passengers);
        Assert.Equal(0, GameStatistics.Laps);
        Assert.True(GameStatistics.TryGetAgeTime(1, out var t));
        Assert.Equal(0, t);
        // Counting on from there stays sound.
        GameStatistics.Earned(double.NaN);
        GameStatistics.Earned(-10);
        GameStatistics.Earned(double.PositiveInfinity);
        GameStatistics.Earned(5);
        Assert.Equal(5, GameStatistics.CashEarnedTotal);
        GameStatistics.Earned(1e300);
        GameStatistics.Earned(1e300);
        Assert.Equal(SaveGateway.MaxAmount, GameStatistics.CashEarnedTotal);
    }

    [Fact]
    public void ACashSaveWhileOnlyThePlayTimeMovedAllocatesNothingAndTheAutosaveWritesThePlayTime()
    {
        // What every step of a held upgrade button does: a frame or two of play, then a cash save.
        using var w = new LineWorld(load: false);
        GameManager.SetCash(5000);
        GameStatistics.Played(1f);
        GameManager.SaveCash(); // every figure reaches the save once
        var playSaved = Prefs.GetString(SaveKeys.StatPlayTime);
        for (int i = 0; i < 10; i++) GameManager.SaveCash();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) GameManager.SaveCash();
        long still = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            GameStatistics.Played(1f / 60f);
            GameManager.SaveCash();
        }
        long playing = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(still, playing);
        Assert.Equal(playSaved, Prefs.GetString(SaveKeys.StatPlayTime));

        // The earnings figures still go with the cash; the play times with the minute's autosave.
        GameStatistics.Earned(250);
        GameManager.SaveCash();
        Assert.Equal(SaveKeys.FormatDouble(GameStatistics.CashEarnedTotal), Prefs.GetString(SaveKeys.StatCashEarnedTotal));
        w.Host.Boot(firstScene: null).WithTourDone();
        w.Load();
        w.Step();
        Assert.True(GameManager.AutosaveNow());
        Assert.Equal(SaveKeys.FormatDouble(GameStatistics.PlayTime), Prefs.GetString(SaveKeys.StatPlayTime));
        Assert.True(GameStatistics.TryGetAgeTime(1, out var age1));
        Assert.Equal(SaveKeys.FormatDouble(age1), Prefs.GetString(GameStatistics.AgeKey(1)));
    }

    [Fact]
    public void CountingAllocatesNothing()
    {
        using var w = new LineWorld(load: false);
        GameStatistics.Played(0.01f); // the first use reads the save
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10000; i++)
        {
            GameStatistics.Played(1f / 60f);
            GameStatistics.Earned(123.5);
            GameStatistics.Stopped(7, i % 6 == 0);
            GameStatistics.Income(i);
            GameStatistics.ZeppelinCollected();
            GameStatistics.MoneyWagonCollected();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10000, GameStatistics.Stops);
        Assert.Equal(1667, GameStatistics.Laps);
        Assert.Equal(70000, GameStatistics.Passengers);
        Assert.Equal(9999, GameStatistics.BestIncome);
    }
}
