/*
 * Taps a bus, a station and bare ground in a LineWorld and reads Time.timeScale after each, since
 * a tap on the ground raises it and the other two must leave it at 1. The camera flags are checked
 * alongside, because a tap on a bus must not leave the view stuck. OpenGround supplies the bare
 * point by searching the screen.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Scenes;

/// <summary>Which taps speed the game up: only those on the open ground.</summary>
public class TapSpeedTests
{
    [Fact]
    public void TappingABusADozenTimesNeitherSpeedsTheGameUpNorLocksTheCamera()
    {
        using var w = new LineWorld();
        w.Open(1);
        w.Step(5);
        var bus = w.Bus(1);
        for (int i = 0; i < 14; i++)
        {
            w.Host.Tap(bus.gameObject.name);
            Assert.Equal(1f, Time.timeScale);
            w.StepSeconds(1.5f); // the bus's tap flag lapses
        }
        w.StepSeconds(2f);
        // The flag has to be down before the drag below, which then proves that the view still
        // follows the pointer.
        Assert.False(CameraHandler.RingClicked);

        var cam = Camera.main;
        var before = cam.transform.position;
        w.Host.Drag(new Vector2(270, 420), new Vector2(270, 700), 20);
        w.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(before, cam.transform.position) > 0.5f, $"the view stayed at {cam.transform.position}");
    }

    [Fact]
    public void ATapOnAStationOpensItsPanelWithoutSpeedingUpAndATapOnTheGroundSpeedsUp()
    {
        using var w = new LineWorld();
        var s = w.Open(1);
        w.Step(5);
        w.Host.PressAndRelease(OpenGround());
        Assert.Equal(1f + GameManager.TapTimeScaleStep, Time.timeScale, 4);
        w.StepSeconds(1.5f); // the tap speed wears off
        Assert.Equal(1f, Time.timeScale);

        // Tapped after the scale is back at 1, so any rise seen here would come from the station
        // tap itself.
        w.Host.Tap(s.gameObject.name);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(CameraHandler.StationClicked);
    }

    /// <summary>A screen point over neither the interface nor any tappable object.</summary>
    private static Vector2 OpenGround()
    {
        // Lays the interface out first, so the hit tests below use current rectangles.
        UiLayout.Update();
        var cam = Camera.main;
        // Scans a 20 pixel grid from y = 300, keeping 300 pixels clear at top and bottom; a screen
        // 600 high or less has no rows to try and ends in the exception.
        for (float y = 300; y < Screen.height - 300; y += 20)
            for (float x = 20; x < Screen.width - 20; x += 20)
            {
                var p = new Vector2(x, y);
                if (UiLayout.HitTest(p, out _) == null && Triggers.Raycast(cam.ScreenPointToRay(p), out _) == null) return p;
            }
        throw new InvalidOperationException("no open ground on screen");
    }
}
