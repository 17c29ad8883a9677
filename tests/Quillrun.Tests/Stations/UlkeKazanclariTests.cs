using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

public class UlkeKazanclariTests
{
    [Theory]
    [InlineData(800, 2, 1f, 1, 800.0 / 2 / 30)]
    [InlineData(800, 2, 1f, 5, 800.0 / 2 / 30 / 5)]
    [InlineData(800, 2, 2f, 1, 800.0 / 2 / 20)]
    [InlineData(0, 0, 1f, 1, 0)]      // no station open: 0, not a division by zero
    [InlineData(500, 0, 1f, 1, 0)]
    public void Figure_is_payouts_per_station_per_lap_time_without_the_boost(double sum, int stations, float max, int boost, double expected)
    {
        Assert.Equal(expected, UlkeKazanclari.Figure(sum, stations, max, boost), 9);
    }

    [Fact]
    public void Every_five_seconds_the_figure_comes_from_the_stations_last_payouts()
    {
        using var w = new LineWorld();
        var a = w.Open(2);
        var b = w.Open(5);
        a._istasyonKazanci = 300;
        b._istasyonKazanci = 500;
        w.Step(); // the game tick's start reads the saved figure first
        GameManager.SecondlyCash = 1000;
        w.StepSeconds(4.9f);
        Assert.Equal(1000, GameManager.SecondlyCash);
        w.StepSeconds(0.2f);
        Assert.Equal(800.0 / 2 / 30, GameManager.SecondlyCash, 9);
        Assert.Same(a, GameSceneObjects.UlkeKazanclari.Ulke2);
        Assert.Same(b, GameSceneObjects.UlkeKazanclari.Ulke5);
    }

    [Fact]
    public void With_no_station_open_the_figure_is_zero_and_the_save_never_sees_NaN()
    {
        using var w = new LineWorld();
        w.StepSeconds(61f);
        Assert.Equal(0, GameManager.SecondlyCash);
        var saved = Prefs.GetString(SaveKeys.SecondlyCash, "");
        Assert.DoesNotContain("NaN", saved);
        Assert.DoesNotContain("∞", saved);
        Assert.DoesNotContain("Infinity", saved);
    }
    [Fact]
    public void Until_the_first_payout_after_a_start_the_saved_figure_stands_and_is_saved_again()
    {
        // an early line: station 1 open with its manager, the first train (slow, 10 seats)
        var store = new MemoryStore();
        foreach (var (key, value) in new[]
                 {
                     ("FirstLoad", 1), ("Dilimiz", 1), ("AllGuidesDone", 1), ("AktifAge", 1), ("NewUpdateForOlds", 1),
                     ("AcilanToplamistasyon", 1), ("SatinAlinanistasyon1", 1), ("StationUnlocked1", 1), ("ManagerGet1", 1),
                 })
            store.SetInt(key, value);
        store.SetFloat("KatmanKac", 1f);
        store.SetString("Cash", "1000");
        store.SetString("SecondlyCash", "5000");
        using var host = new TestHost(store);
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null, 20f));

        var station = GameSceneObjects.Stations[0];
        host.StepSeconds(UlkeKazanclari.Period * 2 + 0.5f);
        Assert.Equal(0, station._istasyonKazanci); // the train has not stopped yet
        Assert.Equal(5000, GameManager.SecondlyCash);
        Assert.True(GameManager.AutosaveNow()); // the player closes the window now
        Assert.Equal(5000, SaveGateway.GetDouble(SaveKeys.SecondlyCash));

        Assert.True(host.StepUntil(() => station._istasyonKazanci > 0, 60f), "station 1 never paid");
        host.StepSeconds(UlkeKazanclari.Period + 0.1f);
        Assert.Equal(UlkeKazanclari.Figure(station._istasyonKazanci, 1, Quillrun.Game.Trains.TrainController.MaxTrenHizi, 1), GameManager.SecondlyCash, 9);
    }
    [Fact]
    public void After_a_start_the_saved_figure_stands_until_every_opened_station_has_paid()
    {
        // six opened stations at level 40: the first lap, with its long stops, takes far longer than a count
        using var host = new TestHost(DamagedStationKeysTests.Prepared(("SecondlyCash", "text", "5000")));
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null, 20f));
        var stations = GameSceneObjects.Stations;
        float partialFor = 0f;
        Assert.True(host.StepUntil(() =>
        {
            bool some = stations.Any(s => s._istasyonKazanci > 0), all = stations.All(s => s._istasyonKazanci > 0);
            if (some && !all)
            {
                partialFor += TestHost.DefaultDelta;
                Assert.Equal(5000, GameManager.SecondlyCash);
            }
            return all;
        }, UlkeKazanclari.HoldAfterStart), "not every station paid in the first minute");
        Assert.True(partialFor > UlkeKazanclari.Period, "the stations all paid within one count: " + partialFor + " s");

        host.StepSeconds(UlkeKazanclari.Period + 0.1f);
        // the count since then took every station's payout
        double sum = GameSceneObjects.UlkeKazanclari.ToplamHesapla;
        Assert.True(sum >= stations.Min(s => s._istasyonKazanci) * 6, "a station was left out of the count");
        Assert.Equal(UlkeKazanclari.Figure(sum, 6, Quillrun.Game.Trains.TrainController.MaxTrenHizi, 1), GameManager.SecondlyCash, 3);
    }
}
