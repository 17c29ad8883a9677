using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>The chosen train model and the number of wagons shown.</summary>
public partial class TrainModelController : Behaviour
{
    public static int trainModel { get => Live.trainModel.Current; set => Live.trainModel.Current = value; }
    public static int trainVagonSayisi { get => Live.trainVagonSayisi.Current; set => Live.trainVagonSayisi.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> trainModel = GameStatics.Fresh<int>();
        public static readonly Value<int> trainVagonSayisi = GameStatics.Fresh<int>();
    }
}
