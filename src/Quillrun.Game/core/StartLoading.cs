using Quillrun.Engine.Scene;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Core;

/// <summary>
/// An old loader of the train's speed and capacity from keys of an earlier version. Nothing in
/// the game calls it or writes those keys; it is kept so old scenes that carry it still load.
/// </summary>
public class StartLoading : Behaviour
{
    /// <summary>
    /// Sets the train's current speed and capacity from the old keys. A key that is absent leaves
    /// the value as it is, so calling this on a current save does not stop the train.
    /// </summary>
    public void LoadTrain1()
    {
        if (SaveGateway.Has(SaveKeys.TrenizimizHizi1)) TrainController.TrenSimdikiHizi = SaveGateway.GetFloat(SaveKeys.TrenizimizHizi1);
        if (SaveGateway.Has(SaveKeys.TrenMaxYolcuSayisi1)) TrainController.TrenMaxYolcuSayisi = SaveGateway.GetInt(SaveKeys.TrenMaxYolcuSayisi1);
    }
}
