using System.Numerics;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Scenes;

/// <summary>A brand-new player's first age scene answers to drags (no tour exists to finish first).</summary>
public class FirstSessionControlsTests
{
    [Fact]
    public void ANewPlayerCanDragTheViewInTheFirstSession()
    {
        using var host = new TestHost();
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Lang", 30f));
        host.Click("Button_eng");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        host.Step(10);

        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));

        var cam = Camera.main;
        var before = cam.transform.position;
        host.Drag(new Vector2(270, 420), new Vector2(270, 700), 20);
        host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(before, cam.transform.position) > 0.5f, $"the view stayed at {cam.transform.position}");
    }
}
