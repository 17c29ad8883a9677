/*
 * Holds the shown station's figures as static properties, each reading and writing Current of the
 * same-named value in Live. The buying steps work through the properties, while BindLabels hands
 * Live values to the labels that depend on them. A capacity step changes both the station and the
 * copy here, so the two must move by the same amount.
 */
using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Upgrades;

/// <summary>Copies of the station shown in the station upgrade panel, filled by the station when it is tapped.</summary>
public partial class UpgradeStationCanvas : Behaviour
{
    public static string _stationStr { get => Live._stationStr.Current; set => Live._stationStr.Current = value; }
    public static int _stationNum { get => Live._stationNum.Current; set => Live._stationNum.Current = value; }
    public static int stationLevel { get => Live.stationLevel.Current; set => Live.stationLevel.Current = value; }
    public static double _ilkkazandirdigipara { get => Live._ilkkazandirdigipara.Current; set => Live._ilkkazandirdigipara.Current = value; }
    /// <summary>
    /// TrenBeklemeSuresiDusur tests before it subtracts, so the last cut can pass the floor: 0.51
    /// becomes 0.49, then stays.
    /// </summary>
    public static float _stationWaittime { get => Live._stationWaittime.Current; set => Live._stationWaittime.Current = value; }
    /// <summary>
    /// A base price: PriceStep derives the next step's price from it, and BindLabels ties no label
    /// to it, so RingHiziChecker must run after a change.
    /// </summary>
    public static double ringhiziupgfiyat { get => Live.ringhiziupgfiyat.Current; set => Live.ringhiziupgfiyat.Current = value; }
    /// <summary>
    /// Seconds per trip, so lower is better; at or below FastestBusTime, StepBusSpeed refuses to
    /// buy.
    /// </summary>
    public static float ringhizikac { get => Live.ringhizikac.Current; set => Live.ringhizikac.Current = value; }
    public static double ringkonforupgfiyat { get => Live.ringkonforupgfiyat.Current; set => Live.ringkonforupgfiyat.Current = value; }
    /// <summary>
    /// A step that finishes a row adds 6 in all: 1 for itself and 5 from MilestoneRingKonfor.
    /// </summary>
    public static int ringkonforkac { get => Live.ringkonforkac.Current; set => Live.ringkonforkac.Current = value; }
    public static double istasyonkapasiteupgfiyat { get => Live.istasyonkapasiteupgfiyat.Current; set => Live.istasyonkapasiteupgfiyat.Current = value; }
    public static int istasyonkapasitekac { get => Live.istasyonkapasitekac.Current; set => Live.istasyonkapasitekac.Current = value; }
    public static int aktifistasyondaki_insan { get => Live.aktifistasyondaki_insan.Current; set => Live.aktifistasyondaki_insan.Current = value; }
    /// <summary>
    /// A factor of TicketNow; reaching mega level 50 adds 500, summed as long and capped at
    /// int.MaxValue.
    /// </summary>
    public static int MegakazancKacx { get => Live.MegakazancKacx.Current; set => Live.MegakazancKacx.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        /// <summary>
        /// The value object is never replaced, only its Current, so labels bound once stay attached
        /// when another station is shown.
        /// </summary>
        public static readonly Value<string> _stationStr = GameStatics.Fresh<string>();
        public static readonly Value<int> _stationNum = GameStatics.Fresh<int>();
        public static readonly Value<int> stationLevel = GameStatics.Fresh<int>();
        public static readonly Value<double> _ilkkazandirdigipara = GameStatics.Fresh<double>();
        public static readonly Value<float> _stationWaittime = GameStatics.Fresh<float>();
        public static readonly Value<double> ringhiziupgfiyat = GameStatics.Fresh<double>();
        public static readonly Value<float> ringhizikac = GameStatics.Fresh<float>();
        public static readonly Value<double> ringkonforupgfiyat = GameStatics.Fresh<double>();
        public static readonly Value<int> ringkonforkac = GameStatics.Fresh<int>();
        public static readonly Value<double> istasyonkapasiteupgfiyat = GameStatics.Fresh<double>();
        public static readonly Value<int> istasyonkapasitekac = GameStatics.Fresh<int>();
        public static readonly Value<int> aktifistasyondaki_insan = GameStatics.Fresh<int>();
        public static readonly Value<int> MegakazancKacx = GameStatics.Fresh<int>();
    }
}
