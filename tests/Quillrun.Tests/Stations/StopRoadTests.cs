using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

/// <summary>The train's stop at a station, end to end in the real age scene.</summary>
public class StopRoadTests
{
    private static string Money(double v) => ShortScaleString.parseDouble(v, 2, 1000000);

    /// <summary>Lets the first (empty) stop at station 1 pass, so the next arrival is a full one.</summary>
    private static StationControl OpenAndPassFirstStop(LineWorld w)
    {
        w.Step(2);
        var s = w.Open(1);
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 5f));
        Assert.True(w.StepUntil(() => !TrainController._trendurdu, 5f));
        return s;
    }

    [Fact]
    public void OneStopEnterSlowStopBoardPulsePayLeave()
    {
        using var w = new LineWorld();
        TrainController.MaxTrenHizi = 1.2f; // fast enough to be slowed in the zone, slow enough for three bus trips a lap
        var s = OpenAndPassFirstStop(w);
        var bus = w.Bus(1);
        for (int i = 1; i <= 3; i++)
        {
            bus.ClickforRing();
            Assert.True(w.StepUntil(() => s._bekleyenYolcuSayisi == i, 4.5f), $"trip {i}");
            w.StepUntil(() => bus.Manager == 0, 1f);
        }
        Assert.Equal(3, s._bekleyenYolcuSayisi);
        double bank = s._istasyonKazanciBiriken;
        Assert.Equal(3 * s.TicketValue() * (1 + GameManager.TrainModelPercent / 100.0), bank, 6);
        Assert.Equal("$" + Money(bank), s._cashbankaccount.text);

        // enter: the zone sees the train, the waiting time is handed over, the train slows
        Assert.True(w.StepUntil(() => s.kazancver, 30f));
        Assert.True(TrainController._trenistasyonda);
        w.Step();
        Assert.Equal(s.trenbeklemesuresi, TrainController.TrainStationBeklemeSuresi);
        Assert.Equal(1.2f * 0.8f, TrainController.TrenSimdikiHizi, 4);

        // stop: the head leaves the zone; everyone gets off and the waiting passengers board
        TrainController.TrenSimdikiYolcuSayisi = 7;
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 3f));
        w.Step();
        Assert.Equal(0f, TrainController.TrenSimdikiHizi);
        Assert.True(s._sliderwaittime.gameObject.activeSelf);
        w.StepSeconds(0.1f);
        Assert.Equal(3, TrainController.TrenSimdikiYolcuSayisi);
        Assert.Equal(0, s._bekleyenYolcuSayisi);
        Assert.True(s.trenburda);
        double cash = GameManager.Para;

        // pulse and pay: all three boarded, so the whole bank is paid
        Assert.True(w.StepUntil(() => s._ucretalindi, s.trenbeklemesuresi + 1f));
        Assert.Equal(cash + bank, GameManager.Para, 6);
        Assert.Equal(bank, s._istasyonKazanci, 6);
        Assert.Equal("$0", s._cashbankaccount.text);
        Assert.Equal("+ $" + Money(bank), s._cashearnedeffecttext1.text);
        Assert.True(s._CashEffectGozlu.activeSelf);
        Assert.False(s._sliderwaittime.gameObject.activeSelf);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TrenToplamTurSayisi)); // the first stop began the lap, this one ends it
        Assert.Equal(3, Prefs.GetInt(SaveKeys.QuestMaxYolcuSayisi));

        // leave: flags clear, the train accelerates away, the effect goes after a second
        Assert.True(w.StepUntil(() => !TrainController._trendurdu, 0.2f));
        w.StepSeconds(0.5f);
        Assert.True(TrainController.TrenSimdikiHizi > 0f);
        Assert.False(s.trenburda);
        w.StepSeconds(1.2f);
        Assert.False(s._CashEffectGozlu.activeSelf);
    }

    [Fact]
    public void BoardingClampsToStationThenTrainCapacity()
    {
        using var w = new LineWorld();
        var s = OpenAndPassFirstStop(w);
        s._bekleyenYolcuSayisi = 35; // above the capacity of 20
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 30f));
        w.StepSeconds(0.1f);
        Assert.Equal(10, TrainController.TrenSimdikiYolcuSayisi);
        Assert.Equal(10, s._bekleyenYolcuSayisi);
    }

    [Fact]
    public void AnEmptyStopLastsThreeHundredthsPlusThePulseAndPaysNothing()
    {
        using var w = new LineWorld();
        var s = OpenAndPassFirstStop(w);
        double cash = GameManager.Para;
        TrainController.TrenSimdikiYolcuSayisi = 4;
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 30f, 0.005f));
        Assert.Equal(0.03f, TrainController.TrainStationBeklemeSuresi);
        float t = 0;
        while (TrainController._trendurdu && t < 1f) { w.Step(1, 0.005f); t += 0.005f; }
        Assert.InRange(t, 0.035f, 0.055f);
        Assert.Equal(0, TrainController.TrenSimdikiYolcuSayisi); // emptied, leaves empty
        Assert.Equal(cash, GameManager.Para);
    }

    [Fact]
    public void FasterStationBoostMakesEveryStopBrief()
    {
        using var w = new LineWorld();
        var s = OpenAndPassFirstStop(w);
        s._bekleyenYolcuSayisi = 5;
        // Started as the reward starts it: with its stamp (a boost without one is over).
        PowerUpTimers.StartFasterStation();
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 30f));
        Assert.Equal(0.03f, TrainController.TrainStationBeklemeSuresi);
        Assert.False(s._sliderwaittime.gameObject.activeSelf);
    }

    [Fact]
    public void StationsOpenedThroughTheRealEntryPointsEarnMoneyThroughStops()
    {
        using var w = new LineWorld();
        w.Step(2);
        for (int n = 1; n <= 6; n++)
        {
            w.Open(n);
            w.HireManager(n);
            w.Step(2); // stations open one at a time, as their unlock timers end
        }
        double start = GameManager.Para;
        w.StepSeconds(120f);
        Assert.True(GameManager.Para > start + 1000, $"earned {GameManager.Para - start}");
        for (int n = 1; n <= 6; n++) Assert.True(w.Station(n)._istasyonKazanci > 0, $"station {n} never paid");
        Assert.True(GameManager.SecondlyCash > 0 && double.IsFinite(GameManager.SecondlyCash));
        Assert.True(Prefs.GetInt(SaveKeys.TrenToplamTurSayisi) >= 2); // whole laps: the first stop at station 1 only began one
    }
}
