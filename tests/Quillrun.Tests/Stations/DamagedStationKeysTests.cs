using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Xunit;

namespace Quillrun.Tests.Stations;

/// <summary>
/// A save whose six stations are bought and opened but whose own keys (bus values, upgrade counts)
/// are missing or damaged starts, through the real start-up, as a line that works: every bus runs
/// and brings passengers, and a minute of play earns.
/// </summary>
public class DamagedStationKeysTests
{
    private static bool InGame() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null;

    /// <summary>scripts/next-age.save (six opened stations at level 40 with managers, none of their bus or count keys) with a few lines changed.</summary>
    internal static MemoryStore Prepared(params (string Key, string Type, string Value)[] changes)
    {
        var store = new MemoryStore();
        var lines = File.ReadAllLines(TestHost.RepoFile("scripts/next-age.save"))
            .Select(l => l.Split('\t'))
            .Select(f => (Key: f[0], Type: f[1], Value: f[2]))
            .Concat(new[] { ("TrainModel", "int", "3"), ("TrainVagonSayisi", "int", "3"), ("Cash", "text", "1000000") })
            .Concat(changes);
        foreach (var (key, type, value) in lines)
        {
            if (type == "int") store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
            else if (type == "float") store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
            else if (type == "none") store.DeleteKey(key);
            else store.SetString(key, value);
        }
        return store;
    }

    public static TheoryData<string, (string, string, string)[], int, float, int> Cases => new()
    {
        // name, changes to the prepared save, station 1's bus capacity, bus speed factor and station capacity
        { "no bus or count keys at all", new (string, string, string)[0], 1, 1f, 20 },
        { "bus values said saved but missing", new[] { ("RingAcikmi1", "int", "1") }, 1, 1f, 20 },
        { "bus capacity 0 and bus speed negative", new[] { ("RingAcikmi1", "int", "1"), ("ringYolcuSayisi1", "int", "0"), ("ringHizi1", "float", "-3") }, 1, 1f, 20 },
        { "bus values of the wrong kind", new[] { ("RingAcikmi1", "int", "1"), ("ringYolcuSayisi1", "text", "many"), ("ringHizi1", "int", "2") }, 1, 1f, 20 },
        { "bus speed not a number", new[] { ("RingAcikmi1", "int", "1"), ("ringYolcuSayisi1", "int", "4"), ("ringHizi1", "float", "NaN") }, 4, 1f, 20 },
        {
            "values missing, upgrade counts kept",
            new[]
            {
                ("Ringkonforupgkac1", "int", "25"), ("AktifSatirMilestoneRingKonfor1", "int", "3"),
                ("Ringhiziupgkac1", "int", "31"), ("AktifSatirMilestoneRingHizi1", "int", "4"),
                ("istasyonkapasiteupgkac1", "int", "12"), ("AktifSatirMilestoneistasyonkapasite1", "int", "2"),
            },
            25 + 2 * 5, (float)(2 * Math.Pow(1.008, 30 + 3) - 1), 20 + 11 + 10
        },
        { "sound values are kept as saved", new[] { ("RingAcikmi1", "int", "1"), ("ringYolcuSayisi1", "int", "7"), ("ringHizi1", "float", "1.5"), ("istasyonBekleyenMaxYolcuSayisi1", "int", "44") }, 7, 1.5f, 44 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnOpenedStationWithMissingOrDamagedKeysRunsAndEarns(string name, (string, string, string)[] changes, int busCapacity, float busSpeed, int stationCapacity)
    {
        using var host = new TestHost(Prepared(changes));
        host.Boot("Loading");
        Assert.True(host.StepUntil(InGame, 20f), name + ": " + World.ActiveScene?.name);
        host.Step();

        var first = GameSceneObjects.Stations[0];
        Assert.True(first.IsOpened, name);
        Assert.Equal(busCapacity, first._ringYolcuSayisi);
        Assert.Equal(busSpeed, first._ringHizi, 3);
        Assert.Equal(stationCapacity, first._bekleyenMaxYolcuSayisi);
        for (int n = 1; n <= 6; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            Assert.True(s._ringYolcuSayisi >= 1 && s._ringHizi >= 1f, name + ": station " + n + " has a bus that brings nobody");
        }

        double cash = GameManager.Para;
        host.StepSeconds(60f);
        Assert.True(GameManager.Para > cash, name + ": a minute of play earned nothing");
        Assert.True(GameManager.SecondlyCash > 0, name + ": the income figure is " + GameManager.SecondlyCash);
        for (int n = 1; n <= 6; n++)
            Assert.True(GameSceneObjects.Stations[n - 1]._istasyonKazanci > 0, name + ": station " + n + " paid nothing in a minute");
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(10, 1, 10)]
    [InlineData(11, 2, 16)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)] // never wraps round to a negative load
    [InlineData(-5, -5, 1)]                                 // below a new station reads as one
    public void Bus_capacity_follows_the_upgrade_steps_and_rows(int count, int row, int expected) =>
        Assert.Equal(expected, Station.ImpliedBusCapacity(count, row));

    [Fact]
    public void BusSpeedFromCountsStaysBetweenANewBusAndTheFastestTrip()
    {
        Assert.Equal(1f, Station.ImpliedBusSpeed(1, 1, 4f));
        Assert.Equal(1.008f * 1f + 0.008f, Station.ImpliedBusSpeed(2, 1, 4f), 5);
        // a count past what the button sells stops at the shortest trip (0.4 s of a 4 s route)
        Assert.Equal(10f, Station.ImpliedBusSpeed(int.MaxValue, int.MaxValue, 4f), 3);
        Assert.True(float.IsFinite(Station.ImpliedBusSpeed(5000, 1, 0f)));
    }
}
