/*
 * Plays the whole tour through TourPlay, then drags on the age scene it leaves open and checks
 * that the main camera moved.
 */
using System.Numerics;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Scenes;

/// <summary>A brand-new player's first age scene answers to drags once the first-run tour is done.</summary>
public class FirstSessionControlsTests
{
    [Fact]
    public void ANewPlayerCanDragTheViewInTheFirstSession()
    {
        using var host = new TestHost();
        Quillrun.Tests.Progression.TourPlay.Whole(host);

        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));

        var cam = Camera.main;
        var before = cam.transform.position;
        // The drag runs 280 pixels along one column; the half second after it gives the view time
        // to move before it is measured.
        host.Drag(new Vector2(270, 420), new Vector2(270, 700), 20);
        host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(before, cam.transform.position) > 0.5f, $"the view stayed at {cam.transform.position}");
    }
}
