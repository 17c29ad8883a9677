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
