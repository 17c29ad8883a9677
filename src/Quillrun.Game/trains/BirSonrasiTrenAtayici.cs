using System.Collections;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Trains;

/// <summary>Gives a new game its first train model (model 1, a 20 % ticket bonus) shortly after the scene starts.</summary>
public class BirSonrasiTrenAtayici : Behaviour
{
    public const int FirstModelPercent = 20;

    public TrainModelController _modelcontroller;

    protected override void Awake()
    {
        if (GameManager.SatinAlinanToplamStation == 0 && TrainModelController.trainModel == 0)
            StartRoutine(ilktreniver());
    }

    private IEnumerator ilktreniver()
    {
        yield return new WaitForSeconds(0.3f);
        if (_modelcontroller != null) _modelcontroller.ChooseModel(1, FirstModelPercent);
        else
        {
            GameManager.TrainModelPercent = FirstModelPercent;
            TrainModelController.trainModel = 1;
        }
    }
}
