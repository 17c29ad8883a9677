using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>The station offered in the station buying panel, filled by <see cref="Show"/> alone.</summary>
public partial class BuyStationCanvas : Behaviour
{
    public static string _stationStr { get => Live._stationStr.Current; set => Live._stationStr.Current = value; }
    public static int _levelStr { get => Live._levelStr.Current; set => Live._levelStr.Current = value; }
    public static double _fiyatStr { get => Live._fiyatStr.Current; set => Live._fiyatStr.Current = value; }
    public static int _stationNum { get => Live._stationNum.Current; set => Live._stationNum.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<string> _stationStr = GameStatics.Fresh<string>();
        public static readonly Value<int> _levelStr = GameStatics.Fresh<int>();
        public static readonly Value<double> _fiyatStr = GameStatics.Fresh<double>();
        public static readonly Value<int> _stationNum = GameStatics.Fresh<int>();
    }
}
