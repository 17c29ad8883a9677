namespace Quillrun.Game.Upgrades;

/// <summary>
/// The train panel's scene values: how many steps make a milestone row, the train number its
/// keys carry, and the base prices of the three train upgrades (the price of a step is the base
/// times 1.09 or 1.07 to the count plus the row, in every age times the section multiplier).
/// </summary>
/// <remarks>
/// Ten steps to a row and ten rows to a level: a new player who keeps buying the cheapest of the
/// three reaches level 2 (and can buy station 3) a quarter of an hour in, and a level every few
/// minutes to ten minutes after that while stations and station upgrades keep the income growing.
/// The bases sit just above a fresh line's first earnings, so the first steps come within the
/// first minutes and the train panel is never out of reach for long.
/// </remarks>
public static class TrainUpgradeValues
{
    public const int MaxMilestone = 10;
    public const int TrenNum = 1;

    public const double TrenHiziBasePrice = 600;
    public const double TrenKapasiteBasePrice = 450;
    public const double TrenKonforBasePrice = 800;
}
