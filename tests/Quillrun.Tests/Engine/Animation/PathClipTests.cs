/*
 * Checks the geometry of PathClip: points, directions and total length at a given normalised time.
 * Most tests ask PointAt directly, with no scene; only the facing test samples the clip onto a
 * SceneObject, and so needs a TestHost. Time is a share of the distance round the path, not of its
 * number of points, and on a closed path it wraps past 1.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Animation;

public class PathClipTests
{
    // A long thin loop: uneven side lengths show whether speed is per point or per distance.
    private static readonly Vector3[] Loop = { new(0, 0, 0), new(30, 0, 0), new(30, 0, 5), new(0, 0, 5) };

    [Fact]
    public void AClosedPathIsTravelledAtEvenSpeedAllTheWayRound()
    {
        var clip = new PathClip("loop", Loop, 7f, closed: true);
        Assert.Equal(70f, clip.pathLength, 3);
        var last = clip.PointAt(0f, out _);
        // The path is 70 long, so each of 140 steps covers 0.5. The corners at 30, 35 and 65 fall
        // exactly between steps, so no step cuts a corner and measures short.
        for (var i = 1; i <= 140; i++)
        {
            var p = clip.PointAt(i / 140f, out _);
            Assert.Equal(0.5f, Vector3.Distance(last, p), 3);
            last = p;
        }
        Assert.Equal(Vector3.Zero, clip.PointAt(1f, out _));
        Assert.True(Vector3.Distance(clip.PointAt(0.3f, out _), clip.PointAt(2.3f, out _)) < 1e-3f);
    }

    /// <summary>
    /// As distances along the 70 units these times are 7, 31.5, 42 and 67.9, one on each side of
    /// the loop.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0f)]     // along +X
    [InlineData(0.45f, 0f, 1f)]    // along +Z
    [InlineData(0.6f, -1f, 0f)]    // back along -X
    [InlineData(0.97f, 0f, -1f)]   // closing side, -Z
    public void TheObjectFacesAlongThePathWithItsPlusZ(float t, float dx, float dz)
    {
        using var host = new TestHost();
        var o = new SceneObject("Train");
        var clip = new PathClip("loop", Loop, 7f, closed: true);
        clip.Sample(o, t);
        var facing = o.transform.forward;
        Assert.Equal(dx, facing.X, 3);
        Assert.Equal(dz, facing.Z, 3);
        Assert.Equal(0f, facing.Y, 3);
    }

    [Fact]
    public void APathNeedsTwoPoints()
    {
        Assert.Throws<ArgumentException>(() => new PathClip("bad", new[] { Vector3.Zero }, 1f, true));
    }

    [Fact]
    public void APathWalkedOnFindsTheSamePointsAsOneAskedAfresh()
    {
        // Uneven segments, one of no length, and times forward, back, jumping and on the joins.
        var points = new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0, 4), new Vector3(-2, 0, 4), new Vector3(-2, 0, 1) };
        var walked = new PathClip("walked", points, 9f, closed: true);
        var times = new List<float>();
        for (var t = 0f; t < 2.5f; t += 1f / 97f) times.Add(t);
        times.AddRange(new[] { 0.9f, 0.1f, 0.5f, 0f, 1f, 1f / 13f, 5f / 13f, 0.3f, -0.2f, float.NaN, 0.4f });
        foreach (var t in times)
        {
            // One clip answers all the times in turn, while each fresh clip answers a single one.
            // Whatever the walked clip keeps between calls must not show in its answers, so they
            // are compared exactly, without a tolerance.
            var p = walked.PointAt(t, out var dir);
            var q = new PathClip("fresh", points, 9f, closed: true).PointAt(t, out var freshDir);
            Assert.True(p.Equals(q) && dir.Equals(freshDir), $"at {t}: walked {p} {dir}, fresh {q} {freshDir}");
        }
    }
}
