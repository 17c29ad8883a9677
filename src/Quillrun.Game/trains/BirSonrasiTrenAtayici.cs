using System.Collections;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Game.Core;

namespace Quillrun.Game.Trains;

/// <summary>
/// Gives a new game its first train model (model 1, a 20 % ticket bonus) shortly after the scene
/// starts. While the first-run tour runs, the player chooses that train on the collection page
/// instead; a game whose tour was left before its train was chosen gets it here at its next start,
/// so the line never runs without a train to see.
/// </summary>
public class BirSonrasiTrenAtayici : Behaviour
{
    public const int FirstModelPercent = 20;

    public TrainModelController _modelcontroller;

    /// <summary>Set by the loading screen when it finds the tour left unfinished in an earlier run.</summary>
    public static bool TourLeftUnfinished { get => Live.TourLeftUnfinished.Current; set => Live.TourLeftUnfinished.Current = value; }

    protected override void Awake()
    {
        if ((GameManager.SatinAlinanToplamStation == 0 || TourLeftUnfinished) && TrainModelController.trainModel == 0)
            StartRoutine(ilktreniver());
    }

    private IEnumerator ilktreniver()
    {
        yield return WaitForSeconds.Shared(0.3f);
        if (TrainModelController.trainModel != 0 || Progression.GuideManager.Running) yield break;
        if (_modelcontroller != null) _modelcontroller.ChooseModel(1, FirstModelPercent);
        else
        {
            GameManager.TrainModelPercent = FirstModelPercent;
            TrainModelController.trainModel = 1;
        }
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<bool> TourLeftUnfinished = GameStatics.Fresh<bool>();
    }
}
