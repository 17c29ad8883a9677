/*
 * Holds the shown station's figures in static fields, which the panel's upgrade steps read for
 * prices and labels and partly advance alongside the station's own values.
 */
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Upgrades;

/// <summary>Copies of the station shown in the station upgrade panel, filled by the station when it is tapped.</summary>
public partial class UpgradeStationCanvas : Behaviour
{
    public static string _stationStr;
    public static int _stationNum;
    public static int stationLevel;
    public static double _ilkkazandirdigipara;
    public static float _stationWaittime;
    public static double ringhiziupgfiyat;
    /// <summary>
    /// Seconds per bus trip, so lower is better; at FastestBusTime or below no further step is
    /// sold.
    /// </summary>
    public static float ringhizikac;
    public static double ringkonforupgfiyat;
    public static int ringkonforkac;
    public static double istasyonkapasiteupgfiyat;
    public static int istasyonkapasitekac;
    public static int aktifistasyondaki_insan;
    /// <summary>
    /// Multiplies the ticket price; passing a mega target of 50 adds 500.
    /// </summary>
    public static int MegakazancKacx;

    /// <summary>
    /// Statics outlive a panel instance, hence the explicit clearing; TicketNow then gives 0 until
    /// the multiplier is filled again.
    /// </summary>
    internal static void ResetStatics()
    {
        _stationStr = null;
        _stationNum = stationLevel = 0;
        _ilkkazandirdigipara = 0;
        _stationWaittime = 0;
        ringhiziupgfiyat = ringkonforupgfiyat = istasyonkapasiteupgfiyat = 0;
        ringhizikac = 0;
        ringkonforkac = istasyonkapasitekac = aktifistasyondaki_insan = MegakazancKacx = 0;
    }
}
