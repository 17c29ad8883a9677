using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Ui;

public class CameraHandlerTests
{
    // 540 × 960 screen, size 6.37: 960 / 12.74 ≈ 75.35 pixels per world unit.
    private const float PixelsPerUnit = 960f / (2f * 6.37f);

    /// <summary>World x of a screen column at depth 0 for a camera centred on x = 0 (540 × 960).</summary>
    private static float WorldX(float px, float size) => (px / 540f * 2f - 1f) * size * (540f / 960f);

    private static float Size(CameraHandler h) => h.GetComponent<Camera>().orthographicSize;
    private static void SetSize(CameraHandler h, float s) => h.GetComponent<Camera>().orthographicSize = s;

    [Fact]
    public void ADragShorterThanTheGlideDistanceMovesNothingAndLeavesTapsActive()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Step();

        w.Press(new Vector2(270, 480));
        w.DragTo(new Vector2(310, 480), 4); // 40 px ≈ 0.53 units
        Assert.False(CameraHandler.flag);
        w.Release();
        w.Wait(0.5f);

        Assert.False(CameraHandler.flag);
        Assert.Equal(UiWorld.CameraStart, cam.transform.position);
    }

    [Fact]
    public void AJitteryTapIsATapAndNeverGlidesWhileADragIsNeverATap()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        var taps = 0;
        PointerDispatch.WorldTapped += _ => taps++;
        w.Step();

        // A tap whose finger wobbles a few pixels.
        w.Press(new Vector2(270, 480));
        w.DragTo(new Vector2(276, 485), 2);
        w.Release();
        w.Wait(0.5f);
        Assert.Equal(1, taps);
        Assert.False(CameraHandler.flag);
        Assert.Equal(UiWorld.CameraStart, cam.transform.position);

        // A real drag glides and is not taken as a tap.
        w.Press(new Vector2(200, 300));
        w.DragTo(new Vector2(350, 450), 3);
        Assert.True(CameraHandler.flag);
        w.Release();
        Assert.Equal(1, taps);
        Assert.NotEqual(UiWorld.CameraStart, cam.transform.position);
    }

    [Fact]
    public void ALongDragGlidesAtTenUnitsASecondAndStopsThreeTenthsAfterTheLastMove()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Step();

        // 3.5 units right and 3.5 units toward the near edge: the view follows the finger,
        // so the target lies 3.5 units left and 3.5 nearer, inside the pan rectangle.
        var d = 3.5f * PixelsPerUnit;
        w.Press(new Vector2(100, 300));
        w.DragTo(new Vector2(100 + d, 300 + d));
        var target = cam.target_position;
        Assert.Equal(-3.5f, target.X, 2);
        Assert.Equal(-12.91f - 3.5f, target.Z, 2);
        w.Release();

        w.Wait(0.26f);
        Assert.True(CameraHandler.flag);
        w.Wait(0.07f);
        Assert.False(CameraHandler.flag);

        // About 0.3 s of gliding at 10 units/s: well short of the 4.95-unit trip.
        var travelled = Vector3.Distance(UiWorld.CameraStart, cam.transform.position);
        Assert.InRange(travelled, 3.0f, 3.5f);
        Assert.True(Vector3.Distance(cam.transform.position, target) > 1f);

        var stopped = cam.transform.position;
        w.Wait(0.5f);
        Assert.Equal(stopped, cam.transform.position);
    }

    [Theory]
    [InlineData(1.3f, 1)]
    [InlineData(2.5f, 1)]
    [InlineData(1f, 0)]
    public void NoPanNorPinchWhileSpedUpOrBeforeTheTutorialButBoundsAndBandStillAct(float timeScale, int guideDone)
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera(6.5f);
        w.Step();
        Time.timeScale = timeScale;
        GameManager.GuideDone = guideDone;

        w.Press(new Vector2(100, 300));
        w.DragTo(new Vector2(400, 600), 3);
        Assert.False(CameraHandler.flag);
        w.SecondFinger(new Vector2(300, 480));
        w.SecondFinger(new Vector2(450, 480));
        w.Release();
        w.Wheel(2f);
        Assert.Equal(UiWorld.CameraStart, cam.transform.position);
        Assert.Equal(6.5f, Size(cam));

        cam.transform.position = new Vector3(-5f, 14.3f, -12.91f);
        SetSize(cam, 9f);
        w.Step();
        Assert.True(cam.transform.position.X > -5f);
        Assert.True(Size(cam) < 9f);
    }

    [Theory]
    [InlineData(-5f, 14.3f, -12.91f, -4.2f, 14.3f, -12.91f)] // left of the rectangle
    [InlineData(5f, 14.3f, -12.91f, 4.2f, 14.3f, -12.91f)]   // right
    [InlineData(0f, 14.3f, -18f, 0f, 14.3f, -17f)]            // nearer than the near edge
    [InlineData(1f, 14.3f, -9f, 0f, 14.3f, -10f)]             // beyond the far edge
    [InlineData(-5f, 16f, -11f, -4.2f, 14.3f, -12.91f)]       // the whole position is drawn, height and depth too
    public void LeavingThePanRectanglePullsBackFiveFrameTimesOfTheWayTowardTheAnchor(
        float x, float y, float z, float ax, float ay, float az)
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Step();
        var start = new Vector3(x, y, z);
        cam.transform.position = start;
        w.Step();

        var expected = Vector3.Lerp(start, new Vector3(ax, ay, az), 5f * UiWorld.Frame);
        var p = cam.transform.position;
        Assert.Equal(expected.X, p.X, 4);
        Assert.Equal(expected.Y, p.Y, 4);
        Assert.Equal(expected.Z, p.Z, 4);
        if (x == -5f) Assert.Equal(-5f + 0.8f * 5f / 60f, p.X, 4);
    }

    [Fact]
    public void ThePinchedZoomFallsBackIntoTheBandAtFourAndAHalfPerSecond()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera(9f);
        w.Step();
        SetSize(cam, 9f);

        w.Wait(0.2f);
        Assert.Equal(9f - 0.9f, Size(cam), 2);
        w.Wait(1f);
        Assert.InRange(Size(cam), 7f - 4.5f / 60f, 7f);

        SetSize(cam, 5f);
        w.Wait(1f);
        Assert.InRange(Size(cam), 6f, 6f + 4.5f / 60f);
    }

    [Fact]
    public void AStationFocusHoldsTheCameraWhereItIsAtAnyZoom()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Step();
        CameraHandler.StationClicked = true;
        var focus = new Vector3(-5f, 13.9f, -18f);
        cam.transform.position = focus;
        SetSize(cam, 5.5f);

        w.Press(new Vector2(100, 300));
        w.DragTo(new Vector2(400, 600), 3);
        w.Release();
        w.Wheel(-3f);
        w.Wait(1f);

        Assert.Equal(focus, cam.transform.position);
        Assert.Equal(5.5f, Size(cam));
        Assert.False(CameraHandler.flag);
    }

    [Fact]
    public void APinchZoomsAndLiftingOneFingerDoesNotStartAPanUntilAllAreLifted()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Step();

        w.Press(new Vector2(200, 480));
        w.SecondFinger(new Vector2(340, 480));
        // Fingers apart by 60 px: zoom in by the finger's step.
        w.SecondFinger(new Vector2(400, 480));
        Assert.True(cam.isZooming);
        Assert.Equal(6.37f - 60f / PixelsPerUnit, Size(cam), 3);
        // Fingers closer: zoom out by the step between the finger's world points, each taken
        // at the size of its own frame (the band first adds its 4.5 × frame time below 6).
        var before = Size(cam);
        var now = before + 4.5f / 60f;
        w.SecondFinger(new Vector2(370, 480));
        Assert.Equal(now + (WorldX(400, before) - WorldX(370, now)), Size(cam), 3);

        // One finger lifted, the other drags far: still a pinch, not a pan.
        w.SecondFinger(null);
        w.DragTo(new Vector2(500, 800), 3);
        Assert.False(CameraHandler.flag);
        Assert.Equal(UiWorld.CameraStart, cam.transform.position);
        w.Release();
        w.Step();
        Assert.False(cam.isZooming);

        // The next touch pans again.
        w.Press(new Vector2(100, 300));
        w.DragTo(new Vector2(300, 500), 2);
        Assert.True(CameraHandler.flag);
    }

    [Fact]
    public void TheWheelZoomsAsAPinchStepAndTheBandReturnsIt()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera(6.8f);
        w.Step();

        w.Wheel(1f); // away from the player: closer
        Assert.Equal(6.8f - 0.35f, Size(cam), 4);
        w.Wheel(-3f);
        Assert.Equal(6.45f + 1.05f, Size(cam), 4);
        w.Wait(0.5f);
        Assert.InRange(Size(cam), 7f - 4.5f / 60f, 7f);
    }

    [Fact]
    public void ATouchBegunWhilePanningWasOffDoesNotJumpToAnEarlierTouchsAnchor()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Step();

        // An earlier small drag leaves its anchor behind.
        w.Press(new Vector2(60, 60));
        w.DragTo(new Vector2(70, 60));
        w.Release();

        // The next touch begins while the game runs fast; the speed-up decays mid-drag.
        Time.timeScale = 1.5f;
        w.Press(new Vector2(450, 850));
        w.DragTo(new Vector2(455, 850));
        Time.timeScale = 1f;
        w.DragTo(new Vector2(460, 850));
        w.DragTo(new Vector2(470, 850));

        Assert.False(CameraHandler.flag);
        Assert.Equal(UiWorld.CameraStart, cam.transform.position);
    }

    [Fact]
    public void ARingTapSuppressesThePanOnlyInTheFrameTheCameraSeesIt()
    {
        using var w = new UiWorld();
        var cam = w.BuildCamera();
        w.Wait(0.4f);

        w.Press(new Vector2(100, 300));
        CameraHandler.RingClicked = true;
        w.DragTo(new Vector2(300, 500));
        Assert.False(CameraHandler.RingClicked);
        Assert.False(CameraHandler.flag);
        w.DragTo(new Vector2(350, 550));
        Assert.True(CameraHandler.flag);
    }
}
