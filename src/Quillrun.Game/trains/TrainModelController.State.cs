using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>The chosen train model and the number of wagons shown.</summary>
public partial class TrainModelController : Behaviour
{
    public static int trainModel;
    public static int trainVagonSayisi;

    internal static void ResetStatics() { trainModel = 0; trainVagonSayisi = 0; }
}
