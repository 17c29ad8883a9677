/*
 * Keeps the train's state in static values, so it belongs to no one instance and a write through a
 * property goes to the same Value that labels bind to. Setting _trendurdu starts a stop: Update
 * zeroes the speed, StopRunner waits and pulses UcretleriTopla, then ClearStop lowers the stop
 * flags together.
 */
using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>The train's shared state, read and written by the stations.</summary>
public partial class TrainController : Behaviour
{
    public static float MaxTrenHizi { get => Live.MaxTrenHizi.Current; set => Live.MaxTrenHizi.Current = value; }
    /// <summary>
    /// Can exceed MaxTrenHizi, since cruising adds the permanent bonus: a top speed of 10 with a 5
    /// percent bonus gives 10.5.
    /// </summary>
    public static float TrenSimdikiHizi { get => Live.TrenSimdikiHizi.Current; set => Live.TrenSimdikiHizi.Current = value; }
    public static bool _trendurdu { get => Live._trendurdu.Current; set => Live._trendurdu.Current = value; }
    /// <summary>
    /// While true, Update's acceleration branch is blocked; the slow-down runs once per stop,
    /// taking 20 to 6 at top speed 20 without a bonus.
    /// </summary>
    public static bool _trenistasyonda { get => Live._trenistasyonda.Current; set => Live._trenistasyonda.Current = value; }
    /// <summary>
    /// In seconds; StopRunner copies it as a wait begins, so a later change counts from the next
    /// stop.
    /// </summary>
    public static float TrainStationBeklemeSuresi { get => Live.TrainStationBeklemeSuresi.Current; set => Live.TrainStationBeklemeSuresi.Current = value; }
    public static int TrenMaxYolcuSayisi { get => Live.TrenMaxYolcuSayisi.Current; set => Live.TrenMaxYolcuSayisi.Current = value; }
    public static int TrenSimdikiYolcuSayisi { get => Live.TrenSimdikiYolcuSayisi.Current; set => Live.TrenSimdikiYolcuSayisi.Current = value; }
    /// <summary>
    /// Raised for only about 0.01 s before ClearStop, so polling code must look every frame.
    /// </summary>
    public static bool UcretleriTopla { get => Live.UcretleriTopla.Current; set => Live.UcretleriTopla.Current = value; }
    public static int TrenKonfor { get => Live.TrenKonfor.Current; set => Live.TrenKonfor.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<float> MaxTrenHizi = GameStatics.Fresh<float>();
        public static readonly Value<float> TrenSimdikiHizi = GameStatics.Fresh<float>();
        public static readonly Value<bool> _trendurdu = GameStatics.Fresh<bool>();
        public static readonly Value<bool> _trenistasyonda = GameStatics.Fresh<bool>();
        public static readonly Value<float> TrainStationBeklemeSuresi = GameStatics.Fresh<float>();
        public static readonly Value<int> TrenMaxYolcuSayisi = GameStatics.Fresh<int>();
        public static readonly Value<int> TrenSimdikiYolcuSayisi = GameStatics.Fresh<int>();
        public static readonly Value<bool> UcretleriTopla = GameStatics.Fresh<bool>();
        public static readonly Value<int> TrenKonfor = GameStatics.Fresh<int>();
    }
}
