using System.Collections;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Trains;

/// <summary>Gives a new game its first train model (model 1, a 20 % ticket bonus) shortly after the scene starts.</summary>
public class BirSonrasiTrenAtayici : Behaviour
{
    public TrainModelController _modelcontroller;

    protected override void Awake()
    {
        if (GameManager.SatinAlinanToplamStation == 0 && TrainModelController.trainModel == 0)
            StartRoutine(ilktreniver());
    }

    private IEnumerator ilktreniver()
    {
        yield return new WaitForSeconds(0.3f);
        GameManager.TrainModelPercent = 20;
        // A new game's first model is a first value, as the seeding's are.
        SaveGateway.Seed(SaveKeys.TrainModelPercent, 20);
        TrainModelController.trainModel = 1;
        SaveGateway.Seed(SaveKeys.TrainModel, 1);
        _modelcontroller?.StartCheckModel();
    }
}
