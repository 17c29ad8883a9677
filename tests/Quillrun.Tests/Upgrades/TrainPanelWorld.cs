using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// An age-1 line with station 1 open, the first train model on the track and the train panel
/// reachable from the bottom bar. Keys written before <see cref="OpenPanel"/> are what the panel
/// loads when it is first shown.
/// </summary>
public sealed class TrainPanelWorld : IDisposable
{
    public TrainPanelWorld(double cash = 1e12, int level = 1, int model = 1, int wagons = 1)
    {
        Line = new LineWorld(load: false);
        GameManager.SetCash(cash);
        GameManager.Level = level;
        Prefs.SetInt(SaveKeys.GameManagerLevel, level);
        TrainModelController.trainModel = model;
        Prefs.SetInt(SaveKeys.TrainModel, model);
        TrainModelController.trainVagonSayisi = wagons;
        Prefs.SetInt(SaveKeys.TrainVagonSayisi, wagons);
    }

    public LineWorld Line { get; }
    public TestHost Host => Line.Host;

    /// <summary>Loads the scene, opens station 1 and lets the train and its model appear.</summary>
    public TrainPanelWorld Start()
    {
        Line.Load();
        Line.Open(1);
        Host.StepSeconds(0.6f);
        return this;
    }

    public UpgradeCenter Center => Host.Get<UpgradeCenter>(TrainPanelScene.PanelName);
    public TrainUpgandCollectionSelector Selector => Host.Get<TrainUpgandCollectionSelector>(TrainPanelScene.PanelName);

    /// <summary>Opens the panel with the bottom bar's train tile, as a player does.</summary>
    public UpgradeCenter OpenPanel()
    {
        Host.Click(HudScene.TrainOpenName);
        Host.Step();
        return Center;
    }

    /// <summary>The models now under the train's model holder (destroyed ones left out).</summary>
    public List<SceneObject> ModelsOnTrack()
    {
        var holder = GameSceneObjects.TrainModelController.transform;
        var list = new List<SceneObject>();
        for (int i = 0; i < holder.childCount; i++)
            if (!holder.GetChild(i).gameObject.destroyed) list.Add(holder.GetChild(i).gameObject);
        return list;
    }

    /// <summary>How many wagons of the model on the track are shown.</summary>
    public int WagonsShown()
    {
        var models = ModelsOnTrack();
        Assert.Single(models);
        var body = models[0].transform.GetChild(0);
        int n = 0;
        for (int i = 1; i < body.childCount; i++) if (body.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    public void Dispose() => Line.Dispose();
}
