/*
 * Keeps the train's speed, stop and passenger figures in statics, so other classes reach them
 * without a train reference.
 */
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>The train's shared state, read and written by the stations.</summary>
public partial class TrainController : Behaviour
{
    public static float MaxTrenHizi;
    public static float TrenSimdikiHizi;
    public static bool _trendurdu;
    public static bool _trenistasyonda;
    /// <summary>
    /// In seconds; StopRunner reads it as the wait begins, so set it before then.
    /// </summary>
    public static float TrainStationBeklemeSuresi;
    public static int TrenMaxYolcuSayisi;
    public static int TrenSimdikiYolcuSayisi;
    /// <summary>
    /// StopRunner raises this after the wait; ClearStop lowers it about 0.01 s later.
    /// </summary>
    public static bool UcretleriTopla;
    public static int TrenKonfor;

    internal static void ResetStatics()
    {
        MaxTrenHizi = TrenSimdikiHizi = 0;
        _trendurdu = _trenistasyonda = false;
        TrainStationBeklemeSuresi = 0;
        TrenMaxYolcuSayisi = TrenSimdikiYolcuSayisi = 0;
        UcretleriTopla = false;
        TrenKonfor = 0;
    }
}
