using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>The station offered in the station buying panel, filled by <see cref="Show"/> alone.</summary>
public partial class BuyStationCanvas : Behaviour
{
    public static string _stationStr;
    public static int _levelStr;
    public static double _fiyatStr;
    public static int _stationNum;

    internal static void ResetStatics()
    {
        _stationStr = null;
        _levelStr = 0;
        _fiyatStr = 0;
        _stationNum = 0;
    }
}
