/*
 * Checks the camera's mapping between screen and world, and the tap picking built on it. Each test
 * opens a TestHost, places a camera with MakeCamera and converts points by the current Screen
 * size. The picking tests project an object to the screen, turn that pixel back into a ray and ask
 * Triggers.Raycast which collider it meets.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Objects;

public class CameraTests
{
    /// <summary>
    /// The position is set before LookAt, because the direction to the target depends on it.
    /// </summary>
    private static Camera MakeCamera(Vector3 at, Vector3 target, bool ortho = true, float size = 5f)
    {
        var o = new SceneObject("Camera");
        var cam = o.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = size;
        o.transform.position = at;
        o.transform.LookAt(target);
        return cam;
    }

    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(false, 540, 960)]
    [InlineData(true, 1600, 900)]
    [InlineData(false, 1600, 900)]
    public void ScreenAndWorldPointsRoundTrip(bool ortho, int w, int h)
    {
        using var host = new TestHost();
        Screen.width = w;
        Screen.height = h;
        var cam = MakeCamera(new Vector3(8, 12, -9), new Vector3(0, 0, 2), ortho);
        // X and Y are pixels and Z is the depth in front of the camera, so the points cover two
        // opposite corners and an inner point, each at another depth.
        foreach (var sp in new[] { new Vector3(0, 0, 5), new Vector3(w, h, 12), new Vector3(w * 0.3f, h * 0.8f, 20) })
        {
            var world = cam.ScreenToWorldPoint(sp);
            var back = cam.WorldToScreenPoint(world);
            Assert.True(Vector3.Distance(sp, back) < 0.05f, $"{sp} -> {world} -> {back}");
        }
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeightAndYRunsDownOnScreen()
    {
        using var host = new TestHost();
        // The numbers below rest on a 540x960 screen. Size 5 means 10 units over 960 pixels, so 96
        // pixels a unit.
        var cam = MakeCamera(new Vector3(0, 0, 10), Vector3.Zero, true, 5f);
        Assert.Same(cam, Camera.main);
        // Looking along -Z from +Z: +Y is up on screen, +X is right.
        var top = cam.WorldToScreenPoint(new Vector3(0, 5, 0));
        Assert.Equal(270f, top.X, 2);
        Assert.Equal(0f, top.Y, 2);
        // Half the view's width: 5 * 540 / 960 = 2.8125 units, times 96 is 270 pixels from the
        // centre at 270, which is the right edge.
        var right = cam.WorldToScreenPoint(new Vector3(5f * 540 / 960, 0, 0));
        Assert.Equal(540f, right.X, 2);
        Assert.Equal(480f, right.Y, 2);
        Assert.Equal(10f, right.Z, 3);
        Assert.Equal(96f, cam.PixelsPerUnit, 3);
    }

    [Fact]
    public void ATopDownCameraSeesTheGroundWithoutNaN()
    {
        using var host = new TestHost();
        // Looking straight down puts the view direction parallel to world up, where a plain cross
        // product of the two is zero and normalising it would give NaN.
        var cam = MakeCamera(new Vector3(0, 20, 0), Vector3.Zero);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        // The camera is 20 units up, so a depth of 20 lands on the ground whatever the pixel.
        var p = cam.ScreenToWorldPoint(new Vector3(100, 200, 20));
        Assert.Equal(0f, p.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayThroughTheScreenPointOfAColliderHitsTheNearestOne(bool ortho)
    {
        using var host = new TestHost();
        var cam = MakeCamera(new Vector3(0, 10, 10), Vector3.Zero, ortho);
        var near = new SceneObject("Near");
        near.transform.position = new Vector3(2, 0, 1);
        near.AddComponent<BoxCollider>();
        var behind = new SceneObject("Behind");
        // Three units further along the view direction. With the orthographic camera it is on the
        // very same ray, so only the distance decides between the two.
        behind.transform.position = new Vector3(2, 0, 1) - Vector3.Normalize(new Vector3(0, 10, 10)) * 3f;
        behind.AddComponent<SphereCollider>();
        var sp = cam.WorldToScreenPoint(near.transform.position);
        var hit = Triggers.Raycast(cam.ScreenPointToRay(new Vector2(sp.X, sp.Y)), out var d);
        Assert.Same(near, hit.gameObject);
        // The ray meets the box at its surface, before it gets to the depth of the centre.
        Assert.InRange(d, 0f, sp.Z);

        // A pixel in the corner has no collider behind it, and a miss gives null.
        var miss = Triggers.Raycast(cam.ScreenPointToRay(new Vector2(1, 1)), out _);
        Assert.Null(miss);
    }

    [Fact]
    public void AHigherTapPriorityWinsOverANearerCollider()
    {
        using var host = new TestHost();
        var cam = MakeCamera(new Vector3(0, 10, 10), Vector3.Zero, true);
        var big = new SceneObject("Building");
        big.transform.position = new Vector3(2, 0, 1);
        big.AddComponent<BoxCollider>().boxSize = new Vector3(2, 2, 2);
        var small = new SceneObject("Bus");
        // The bus's centre is 1.5 units beyond the building's along the view direction, so a ray
        // through it enters the building first.
        small.transform.position = new Vector3(2, 0, 1) - Vector3.Normalize(new Vector3(0, 10, 10)) * 1.5f;
        var bus = small.AddComponent<SphereCollider>();
        bus.radius = 0.3f;
        var sp = cam.WorldToScreenPoint(small.transform.position);
        var ray = cam.ScreenPointToRay(new Vector2(sp.X, sp.Y));

        Assert.Same(big, Triggers.Raycast(ray, out _).gameObject); // the building is nearer along the ray
        // Priority is compared before distance: with equal priorities the nearer building won, and
        // raising the bus to 1 reverses that for the same ray.
        bus.tapPriority = 1;
        Assert.Same(small, Triggers.Raycast(ray, out _).gameObject);
    }
}
