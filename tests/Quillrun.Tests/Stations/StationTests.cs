using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;

namespace Quillrun.Tests.Stations;

/// <summary>A station's figures and rules, built without a scene.</summary>
public class StationTests
{
    [Theory]
    [InlineData(1, 100.0, 3, 2f, 300.0)]    // station 1 grows with the age only
    [InlineData(3, 100.0, 2, 1.5f, 450.0)]  // later ones with the section multiplier squared too
    [InlineData(6, 7e9, 1, 1f, 7e9)]
    public void APriceGrowsWithTheAgeAndTheSection(int n, double basePrice, int age, float section, double price)
    {
        var s = new Station(n) { BasePrice = basePrice };
        s.PriceIn(age, section);
        Assert.Equal(price, s.Price, 6);
    }

    [Fact]
    public void ABusLoadIsBankedWithItsBonusesAndTheBoardedShareIsPaidOut()
    {
        var s = new Station(2) { Arrivals = 10 };
        s.BankArrivals(ticket: 5, permanentPercent: 10, modelPercent: 20, earnBoost: 2);
        Assert.Equal((5 + 0.5 + 1) * 2 * 10, s.Bank, 9);
        Assert.Equal(0, s.Arrivals);

        // Thirteen at the stop, ten of them on board: ten thirteenths of the bank are paid.
        s.Waiting = 3;
        Assert.True(s.PayOut(onBoard: 10));
        Assert.Equal(100, s.LastPayout, 9);
        Assert.Equal(30, s.Bank, 9);

        // Nobody at the stop: nothing is paid and the last payout stands.
        s.Waiting = 0;
        Assert.False(s.PayOut(onBoard: 0));
        Assert.Equal(100, s.LastPayout, 9);
        Assert.Equal(30, s.Bank, 9);
    }

    [Theory]
    [InlineData(30, 50, 60, 60, 20)]  // the train fills up, the rest wait on
    [InlineData(10, 5, 60, 15, 0)]
    [InlineData(60, 7, 60, 60, 7)]    // a full train takes nobody
    public void BoardingFillsTheTrainUpToItsSeats(int onBoard, int waiting, int seats, int boarded, int left)
    {
        var s = new Station(1) { Waiting = waiting };
        Assert.Equal(boarded, s.Board(onBoard, seats));
        Assert.Equal(left, s.Waiting);
    }

    [Fact]
    public void ALevelShortensTheStopDownToHalfASecond()
    {
        var s = new Station(4) { Level = 7, WaitTime = 0.52f };
        Assert.True(s.LevelUp());
        Assert.Equal(8, s.Level);
        Assert.Equal(0.5f, s.WaitTime, 5);
        Assert.False(s.LevelUp());
        Assert.Equal(9, s.Level);
        Assert.Equal(0.5f, s.WaitTime, 5);

        // The stop lasts the waiting time, a moment while nobody waits or the boost runs.
        s.Waiting = 4;
        Assert.Equal(s.WaitTime, s.StopSeconds(fasterStationBoost: false));
        Assert.Equal(0.03f, s.StopSeconds(fasterStationBoost: true));
        s.Waiting = 0;
        Assert.Equal(0.03f, s.StopSeconds(fasterStationBoost: false));
    }

    [Fact]
    public void OnlyStationOneCountsLapsAndNotItsFirstStop()
    {
        var first = new Station(1);
        Assert.False(first.CountsALap());
        Assert.True(first.CountsALap());
        Assert.True(first.CountsALap());
        var other = new Station(2);
        Assert.False(other.CountsALap());
        Assert.False(other.CountsALap());
    }

    [Fact]
    public void OpeningSavesTheFirstValuesAndCountsTheStation()
    {
        using var host = new TestHost();
        Prefs.SetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 3), 12);
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 2);

        var s = new Station(3);
        Assert.Equal(3, s.Open());
        Assert.True(s.Opened);
        Assert.Equal(1, s.Level);     // an opened station starts over at level 1
        Assert.Equal(4f, s.WaitTime); // station n waits n + 1 seconds at first
        Assert.Equal(20, s.Capacity);
        Assert.Equal((1, 1f, 1), (s.Mega, s.BusSpeed, s.BusLoad));
        Assert.Equal(3, Prefs.GetInt(SaveKeys.AcilanToplamistasyon));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.RinghiziupgkacBase, 3)));

        // What it saves reads back into a new one, as at the next start.
        s.SaveLevelUp();
        s.SaveMoreCapacity(5);
        var again = new Station(3);
        again.LoadOpened();
        Assert.Equal((2, 25), (again.Level, again.Capacity));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.SavedMaxStationLevel));
    }
}
