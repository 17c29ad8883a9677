using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Trains;

public class StopRunnerTests
{
    [Fact]
    public void StopsFollowOneAnotherAndAStopCutShortByHidingTheTrainStillEnds()
    {
        using var w = new LineWorld();
        w.Open(1);
        w.Step(30); // the first open station brings the train out
        w.Open(2);
        var train = GameSceneObjects.Train;

        // two stops in a row both end: the one stop routine serves every stop
        for (var stop = 0; stop < 2; stop++)
        {
            Assert.True(w.StepUntil(() => TrainController._trendurdu, 60f), $"stop {stop} never began");
            Assert.True(w.StepUntil(() => !TrainController._trendurdu, 10f), $"stop {stop} never ended");
        }

        Assert.True(w.StepUntil(() => TrainController._trendurdu, 60f));
        train.SetActive(false);
        w.Step(3);
        train.SetActive(true);
        Assert.True(w.StepUntil(() => !TrainController._trendurdu, 10f), "the interrupted stop hung");
        Assert.True(w.StepUntil(() => TrainController._trendurdu, 60f), "the train did not reach its next stop");
    }
}
