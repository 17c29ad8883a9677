/*
 * Keeps the money train's state in Live's Value objects behind plain static properties, so that
 * the controller, which runs and stops the train, and the shop, which raises the wagon count,
 * share one copy with the labels bound to it.
 */
using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>The money wagon's shared state.</summary>
public partial class ParaVagonuController : Behaviour
{
    public static float MaxTrenHizi { get => Live.MaxTrenHizi.Current; set => Live.MaxTrenHizi.Current = value; }
    /// <summary>
    /// Also marks a stop as handled: Update works out the income and saves the train's place only
    /// while this is non-zero, then zeroes it, so neither is repeated every frame.
    /// </summary>
    public static float TrenSimdikiHizi { get => Live.TrenSimdikiHizi.Current; set => Live.TrenSimdikiHizi.Current = value; }
    public static bool _trendurdu { get => Live._trendurdu.Current; set => Live._trendurdu.Current = value; }
    public static bool _trenistasyonda { get => Live._trenistasyonda.Current; set => Live._trenistasyonda.Current = value; }
    /// <summary>
    /// Holds the income without the permanent percentage; CollectMoney pays Payout instead and puts
    /// this back to zero.
    /// </summary>
    public static double VerilecekPara { get => Live.VerilecekPara.Current; set => Live.VerilecekPara.Current = value; }
    public static int TrenKonfor { get => Live.TrenKonfor.Current; set => Live.TrenKonfor.Current = value; }
    public static int Paravagonusayisi { get => Live.Paravagonusayisi.Current; set => Live.Paravagonusayisi.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<float> MaxTrenHizi = GameStatics.Fresh<float>();
        public static readonly Value<float> TrenSimdikiHizi = GameStatics.Fresh<float>();
        public static readonly Value<bool> _trendurdu = GameStatics.Fresh<bool>();
        public static readonly Value<bool> _trenistasyonda = GameStatics.Fresh<bool>();
        public static readonly Value<double> VerilecekPara = GameStatics.Fresh<double>();
        public static readonly Value<int> TrenKonfor = GameStatics.Fresh<int>();
        public static readonly Value<int> Paravagonusayisi = GameStatics.Fresh<int>();
    }
}
