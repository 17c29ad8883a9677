using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>The running income boosts: integer factors that are 1 while no boost runs.</summary>
public partial class PowerUpTimers : Behaviour
{
    public static int EarnBoosted = 1;
    public static int SpeedBoosted = 1;
    public static int ReputationBoosted = 1;
    public static bool FasterStationBoost;

    internal static void ResetStatics()
    {
        EarnBoosted = SpeedBoosted = ReputationBoosted = 1;
        FasterStationBoost = false;
    }
}
