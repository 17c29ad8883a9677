using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

public class RingAraciTests
{
    // Station 3's bus: a trip lasts 6 s at speed 1, and the train needs a while to get there.
    private const int N = 3;

    /// <summary>Opens the station and parks the train out of the scene, so only the bus changes the waiting count.</summary>
    private static Quillrun.Game.Stations.StationControl OpenWithoutTrain(LineWorld w)
    {
        var s = w.Open(N);
        w.Step(2);
        Quillrun.Game.Core.GameSceneObjects.Train.SetActive(false);
        return s;
    }

    [Fact]
    public void AnIdleBusDrivesOneTripPerTap()
    {
        using var w = new LineWorld();
        var s = OpenWithoutTrain(w);
        var bus = w.Bus(N);
        w.StepSeconds(7f);
        Assert.Equal(0, s._bekleyenYolcuSayisi); // without a manager it stands still
        bus.ClickforRing();
        Assert.True(CameraHandler.RingClicked);
        Assert.True(bus._effectforRingClick.activeSelf);
        w.StepSeconds(7f);
        Assert.Equal(1, s._bekleyenYolcuSayisi);
        Assert.Equal(0, bus.Manager);
        w.StepSeconds(7f);
        Assert.Equal(1, s._bekleyenYolcuSayisi);
        Assert.InRange(bus.normalizedTimeInCurrentLoop, 0.6f, 0.7f);
    }

    [Theory]
    [InlineData(2.0f, 1)]  // a second tap early in the trip: still one trip
    [InlineData(0.08f, 2)] // a second tap less than 0.2 s before 0.6 of the loop: one more trip
    public void A_second_tap_during_a_trip(float secondsBeforeEnd, int trips)
    {
        using var w = new LineWorld();
        var s = OpenWithoutTrain(w);
        var bus = w.Bus(N);
        bus.ClickforRing();
        // the first trip runs from the start of the loop to 0.6 of it: 3.6 s at 6 s a loop
        w.StepSeconds(3.6f - secondsBeforeEnd);
        Assert.True(bus.normalizedTimeInCurrentLoop < 0.6f);
        bus.ClickforRing();
        w.StepSeconds(14f);
        Assert.Equal(trips, s._bekleyenYolcuSayisi);
        Assert.Equal(0, bus.Manager);
    }

    [Fact]
    public void TappingAManagedBusDoesNothingAndItRunsByItselfUntilTheStationIsFull()
    {
        using var w = new LineWorld();
        var s = OpenWithoutTrain(w);
        var bus = w.Bus(N);
        bus.ClickforRing();
        Assert.True(w.StepUntil(() => bus.Manager == 0, 5f)); // one trip done, the bus rests past 0.6
        s.RingKonforAyarlandi(4); // 5 per trip
        s._bekleyenYolcuSayisi = 18;
        w.HireManager(N);
        bus.ClickforRing();
        Assert.Equal(N, bus.Manager);
        Assert.True(w.StepUntil(() => s._bekleyenYolcuSayisi == 20, 8f));
        w.StepSeconds(0.2f);
        Assert.Equal(0f, bus._ringanim.speed);
        w.StepSeconds(6f);
        Assert.Equal(20, s._bekleyenYolcuSayisi); // 2 picked up, not 5; nothing more once full
    }

    [Fact]
    public void AManagedBusPausesWhileTheTrainStandsWithPassengersWaiting()
    {
        using var w = new LineWorld();
        TrainController.TrenMaxYolcuSayisi = 1; // leaves passengers waiting at the stop
        var s = w.Open(N);
        var bus = w.Bus(N);
        w.HireManager(N);
        Assert.True(w.StepUntil(() => s._bekleyenYolcuSayisi >= 3, 30f));
        Assert.True(w.StepUntil(() => s.trenburda, 40f));
        w.Step(2);
        Assert.Equal(0f, bus._ringanim.speed);
        Assert.True(w.StepUntil(() => !s.trenburda, 10f));
        w.Step(2);
        Assert.True(bus._ringanim.speed > 0f);
    }

    [Fact]
    public void BusSpeedCarriesThePermanentBonusAndTheSpeedBoost()
    {
        using var w = new LineWorld();
        w.Open(N);
        GameManager.PermanentRingHizi = 20;
        PowerUpTimers.SpeedBoosted = 3;
        Assert.Equal(3.6f, w.Bus(N).BoostedSpeed(), 4);
    }

    [Fact]
    public void ATappedTripIsCalledOffWhileTheTrainStandsWithPassengersWaiting()
    {
        using var w = new LineWorld();
        var s = w.Open(3);
        w.Step(2);
        GameSceneObjects.Train.SetActive(false); // only the bus and this test move the counts
        var bus = w.Bus(3);
        bus.ClickforRing();
        w.StepSeconds(1.5f); // picked up, not yet dropped off (6 s a loop)
        Assert.True(bus.toplandi);
        s._bekleyenYolcuSayisi = 4;
        s.trenburda = true;
        w.Step(2);
        Assert.Equal(0, bus.Manager);
        s.trenburda = false; // the fares are collected, the train drives on
        w.StepSeconds(8f);
        Assert.Equal(0f, bus._ringanim.speed);
        Assert.Equal(4, s._bekleyenYolcuSayisi); // the called-off trip drops nobody
    }

    [Fact]
    public void TheMoneyBarCountsEachBusLoadOnce()
    {
        using var w = new LineWorld();
        var s = OpenWithoutTrain(w);
        var bus = w.Bus(N);
        for (int trip = 1; trip <= 3; trip++)
        {
            bus.ClickforRing();
            Assert.True(w.StepUntil(() => s._bekleyenYolcuSayisi == trip, 8f));
            Assert.Equal(trip, s._aktifcashparaslider.value);
            Assert.True(w.StepUntil(() => bus.Manager == 0, 5f));
        }
    }
}
