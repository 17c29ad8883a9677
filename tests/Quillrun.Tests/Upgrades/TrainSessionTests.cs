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
    private int _frame;
    private double _seconds;

    public void Dispose() => _host.Dispose();

    private ScriptRunner Play(string script, float maxSeconds)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(File.ReadAllText(TestHost.RepoFile(Path.Combine("scripts", script)))), new EngineScriptHost());
        const float dt = TestHost.DefaultDelta;
        double end = _seconds + maxSeconds;
        while (!runner.QuitRequested && _seconds < end)
        {
            runner.BeforeFrame(_frame++, _seconds);
            Input.SetPointer(runner.PointerPosition, runner.PointerHeld);
            World.Step(dt);
            _host.Fakes.Clock.Advance(TimeSpan.FromSeconds(dt));
            _seconds += dt;
        }
        Assert.True(runner.QuitRequested, script + " never reached its quit");
        Assert.True(runner.Failures == 0, string.Join("\n", Quillrun.Engine.Core.Log.Lines.Where(l => l.StartsWith("Script"))));
        return runner;
    }

    [Fact]
    public void The_scripted_train_session_reaches_level_2_with_two_wagons_and_the_second_model()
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
