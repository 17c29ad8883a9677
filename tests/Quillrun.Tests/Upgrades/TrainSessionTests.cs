using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Upgrades;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// Plays scripts/first-session and then scripts/train-session headless through the desktop's
/// script runner, from a fresh save with the device clock moving with the game: the train panel
/// upgraded by taps and holds up to level 2, the second wagon, the Brass Comet chosen and on the line.
/// </summary>
public class TrainSessionTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ScriptSession _session;

    public TrainSessionTests() => _session = new ScriptSession(_host);

    public void Dispose() => _host.Dispose();

    private void Play(string script, float maxSeconds) =>
        ScriptSession.AssertPlayedThrough(_session.Play(ScriptSession.Repo(script), maxSeconds), script);

    [Fact]
    public void TheScriptedTrainSessionReachesLevel2WithTwoWagonsAndTheSecondModel()
    {
        _host.Boot("Loading");
        Play("first-session", 1200);
        Assert.Equal(1, GameManager.Level);
        Play("train-session", 1200);

        Assert.Equal(2, GameManager.Level);
        Assert.Equal(2, SaveGateway.GetInt(SaveKeys.GameManagerLevel));
        Assert.True(TrainModelController.trainVagonSayisi >= 2);
        Assert.Equal(2, TrainModelController.trainModel);
        Assert.Equal(2, SaveGateway.GetInt(SaveKeys.TrainModel));
        var center = Quillrun.Game.Ui.Panels.Train.Panel;
        // the holds bought far more than the taps could
        Assert.True(center.trenkapasiteupgkac > 30, "capacity count " + center.trenkapasiteupgkac);
        Assert.Equal(center.trenkapasiteupgkac, SaveGateway.GetInt(SaveKeys.For(SaveKeys.trenkapasiteupgkacBase, 1)));
        // ten finished rows made the level: experience 1 + rows
        int rows = center.trenhiziSatiraktifmilestone + center.trenkapasiteSatiraktifmilestone + center.trenkonforSatiraktifmilestone - 3;
        Assert.Equal(1 + rows, center.experienceupgkac);
        // the new model runs the line with the wagons
        var holder = GameSceneObjects.TrainModelController.transform;
        var model = Enumerable.Range(0, holder.childCount).Select(i => holder.GetChild(i).gameObject).Single(o => !o.destroyed);
        Assert.Equal("TrenKafasiModel2", model.name);
        Assert.True(GameSceneObjects.Train.activeInHierarchy);
        Assert.False(Quillrun.Game.Ui.Panels.Train.IsOpen);
    }
}
