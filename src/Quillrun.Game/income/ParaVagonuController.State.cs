/*
 * Statics hold the money train's stop flags, speeds and wagon count, so the shop can raise the
 * count without a controller; while MaxTrenHizi is 0 the controller falls back to DefaultTopSpeed.
 */
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>The money wagon's shared state.</summary>
public partial class ParaVagonuController : Behaviour
{
    public static float MaxTrenHizi;
    public static float TrenSimdikiHizi;
    public static bool _trendurdu;
    public static bool _trenistasyonda;
    public static double VerilecekPara;
    public static int TrenKonfor;
    public static int Paravagonusayisi;

    internal static void ResetStatics()
    {
        MaxTrenHizi = TrenSimdikiHizi = 0;
        _trendurdu = _trenistasyonda = false;
        VerilecekPara = 0;
        TrenKonfor = Paravagonusayisi = 0;
    }
}
