using Quillrun.Game.Stations;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The station upgrade panel's balance values: how many steps make one milestone row, and the
/// price factor of each age's scene. The base prices of the three upgrades are per station, in
/// <see cref="StationTable"/>.
/// </summary>
public static class StationUpgradeTable
{
    /// <summary>
    /// Upgrade steps per milestone row. Fifteen still brings a new station's first level-up (and
    /// its reputation) within minutes, while the fiftieth level and its ×501 mega multiplier stay
    /// a goal of the second hour: with rows of ten the first stations reached it half an hour in
    /// and their tickets outgrew every station still to buy.
    /// </summary>
    public const int MilestoneMax = 15;

    // Later ages pay tickets times the section multiplier (1, 10, 30, 50, 100, 300, 500); the
    // upgrades keep step with it so that a step costs about the same minutes of income in every age.
    private static readonly float[] SectionFactors = { 1f, 10f, 30f, 50f, 100f, 300f, 500f };

    /// <summary>The price factor of the scene of <paramref name="age"/> (1 to 7).</summary>
    public static float SectionFactor(int age) => SectionFactors[Math.Clamp(age, 1, SectionFactors.Length) - 1];
}
