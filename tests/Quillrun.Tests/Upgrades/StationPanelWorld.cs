using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// An age-1 line with some stations opened and the station panel at hand: opened by a click on a
/// station's level pill, as a player opens it, and waited for until its set-up has finished.
/// </summary>
public sealed class StationPanelWorld : IDisposable
{
    public StationPanelWorld(params int[] opened)
    {
        Line = new LineWorld();
        foreach (var n in opened.Length == 0 ? new[] { 1 } : opened) Line.Open(n);
        Line.Step(3);
    }

    public LineWorld Line { get; }
    public TestHost Host => Line.Host;
    public UpgradeStationCanvas Panel => GameSceneObjects.UpgradeStationPanel.GetComponent<UpgradeStationCanvas>();
    public StationControl Station(int n) => Line.Station(n);

    /// <summary>
    /// Steps per milestone row while the panel is opened here: ten, the row the rules' worked
    /// examples count in, whatever the scene's own size (<c>StationUpgradeTable.MilestoneMax</c>);
    /// null keeps the scene's size.
    /// </summary>
    public int? RowSteps { get; set; } = 10;

    /// <summary>Clicks station n's level pill and waits for the panel's set-up.</summary>
    public UpgradeStationCanvas Open(int n = 1)
    {
        if (RowSteps is int steps) Panel.MilestoneMax = steps;
        Host.Click(UpgradeStationPanelScene.LevelPillName(n));
        Assert.True(Host.StepUntil(() => Panel.Ready, 1f), "the panel's set-up did not finish");
        return Panel;
    }

    public void Click(string name) => Host.Click(name);

    public void Step(int frames = 1) => Line.Step(frames);

    /// <summary>Sets the cash and lets one frame pass, so the buttons show what it affords.</summary>
    public void Cash(double amount)
    {
        GameManager.SetCash(amount);
        Line.Step(1);
    }

    public int SavedInt(string baseKey, int n) => Prefs.GetInt(SaveKeys.For(baseKey, n), -1);

    public string Text(string name) => Host.Text(name, stripTags: true);

    public void Dispose() => Line.Dispose();
}
