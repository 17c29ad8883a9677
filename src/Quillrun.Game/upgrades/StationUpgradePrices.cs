using Quillrun.Game.Core;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The price curve of the station upgrades: a base price times the age's factor times the
/// station's multiplier raised to count + row + station number, so every step and every finished
/// row costs a little more, and later stations climb faster.
/// </summary>
public static class StationUpgradePrices
{
    // Bus speed, bus capacity, station capacity for stations 1 to 6.
    private static readonly float[,] Multipliers =
    {
        { 1.05f, 1.07f, 1.06f },
        { 1.06f, 1.08f, 1.07f },
        { 1.08f, 1.10f, 1.09f },
        { 1.09f, 1.12f, 1.10f },
        { 1.14f, 1.18f, 1.15f },
        { 1.20f, 1.26f, 1.24f },
    };

    /// <summary>The price multiplier of an upgrade at station <paramref name="station"/> (1 to 6; others take the nearest).</summary>
    public static float Multiplier(int station, StationUpgradeKind kind) =>
        Multipliers[Math.Clamp(station, 1, 6) - 1, (int)kind];

    /// <summary>The price of the next step. The float multiplier is widened to double before the power.</summary>
    public static double Price(double basePrice, float sectionFactor, float multiplier, int count, int row, int station) =>
        basePrice * sectionFactor * ZelkPow.Pow(multiplier, count + row + station);
}

/// <summary>
/// Counts what a press at the chosen amount buys of one station upgrade, step by step as the
/// single steps would go: each step's price from the count and row it is bought at, the row
/// moving on after every milestone, and for bus speed the trip shortening (with the milestone's
/// extra step) until it is as short as a bus goes. Nothing is changed and nothing allocated.
/// </summary>
public static class StationUpgradePlanner
{
    public static BulkPlan Plan(BuyChoice choice, StationUpgradeKind kind, double basePrice, float sectionFactor, float multiplier,
        int count, int row, int station, int milestoneMax, float busFactor, float busStartSeconds, double cash)
    {
        var counter = new BulkCounter(choice, cash);
        int target = milestoneMax * row;
        float trip = Trip(busStartSeconds, busFactor);
        while (counter.Wants)
        {
            if (kind == StationUpgradeKind.BusSpeed && trip <= UpgradeStationCanvas.FastestBusTime) break;
            if (!counter.Take(StationUpgradePrices.Price(basePrice, sectionFactor, multiplier, count, row, station))) break;
            count++;
            if (kind == StationUpgradeKind.BusSpeed)
            {
                busFactor = busFactor + busFactor * 0.008f + 0.008f;
                trip = Trip(busStartSeconds, busFactor);
            }
            if (count > target)
            {
                row++;
                target = milestoneMax * row;
                if (kind == StationUpgradeKind.BusSpeed && trip < UpgradeStationCanvas.ExtraSpeedBelow)
                {
                    busFactor = busFactor + busFactor * 0.008f + 0.008f;
                    trip = Trip(busStartSeconds, busFactor);
                }
            }
        }
        return counter.Plan();
    }

    private static float Trip(float start, float factor) => factor > 0f ? start / factor : start;
}
