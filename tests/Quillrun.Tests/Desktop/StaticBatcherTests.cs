using System.Numerics;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;
using Quillrun.Tests.Scenes;
using EShape = Quillrun.Engine.Rendering.Shape;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// Which shapes the renderer merges into the still scenery's meshes, and when those meshes are
/// rebuilt: first on a small world of hand-made shapes, then on the real line (its train running,
/// a station bought, the next age's scene).
/// </summary>
public sealed class StaticBatcherTests : IDisposable
{
    private readonly TestHost _host = new();
    private int _frame;

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Shape(string name, Vector3 at, Color color)
    {
        var o = new SceneObject(name);
        o.transform.localPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.color = color;
        return r;
    }

    /// <summary>One frame of the world, then the batcher looks at it.</summary>
    private void Frame(StaticBatcher b, Action beforeFrame = null)
    {
        beforeFrame?.Invoke();
        _host.Step();
        b.Update(World.Behaviours, ++_frame);
    }

    private static int BatchedCount(StaticBatcher b) => b.Batches.Sum(x => x.Members.Count);

    [Fact]
    public void StillOpaqueShapesJoinAfterSettlingWhileMovingAndSeeThroughOnesStayLoose()
    {
        var still = Shape("Still", new Vector3(1, 0, 1), Color.white);
        var far = Shape("Far", new Vector3(100, 0, 100), Color.white);
        var moving = Shape("Moving", Vector3.Zero, Color.white);
        var glass = Shape("Glass", new Vector3(2, 0, 2), new Color(1, 1, 1, 0.5f));
        var b = new StaticBatcher(settleFrames: 3, restlessFrames: 20);

        for (var i = 0; i < 3; i++)
        {
            Frame(b, () => moving.transform.localPosition += Vector3.UnitX);
            Assert.False(b.IsBatched(still), $"joined after {i + 1} frames, before settling");
        }
        for (var i = 0; i < 30; i++) Frame(b, () => moving.transform.localPosition += Vector3.UnitX);

        Assert.True(b.IsBatched(still));
        Assert.True(b.IsBatched(far));
        Assert.False(b.IsBatched(moving));
        Assert.False(b.IsBatched(glass));
        Assert.Equal(new[] { "Moving", "Glass" }.OrderBy(n => n), b.Loose.Select(r => r.gameObject.name).OrderBy(n => n));
        // Shapes far apart are in different patches of ground; each batch holds the shape as it stood.
        Assert.Equal(2, b.Batches.Count(x => x.Members.Count > 0));
        var member = b.Batches.SelectMany(x => x.Members).Single(m => m.Renderer == still);
        Assert.Equal(still.transform.localToWorldMatrix, member.World);
        Assert.Equal(Color.white, member.Color);
    }

    [Fact]
    public void ABatchChangesOnlyWhenOneOfItsShapesMovesRecoloursHidesOrIsDestroyed()
    {
        var a = Shape("A", new Vector3(1, 0, 1), Color.white);
        var c = Shape("C", new Vector3(2, 0, 1), Color.white);
        var d = Shape("D", new Vector3(3, 0, 1), Color.white);
        var e = Shape("E", new Vector3(4, 0, 1), Color.white);
        var spinner = Shape("Spinner", new Vector3(5, 0, 1), Color.white);
        var b = new StaticBatcher(settleFrames: 2, restlessFrames: 20);
        var turn = 0f;
        void Spin() => spinner.transform.localRotation = Quaternion.CreateFromYawPitchRoll(turn += 0.1f, 0, 0);
        for (var i = 0; i < 10; i++) Frame(b, Spin);
        var batch = b.Batches.Single();
        Assert.Equal(4, batch.Members.Count);

        // Nothing changes while only the loose shape moves, and setting a value to what it was is no change.
        var version = batch.Version;
        var changes = b.Changes;
        for (var i = 0; i < 50; i++) Frame(b, () => { Spin(); a.transform.localPosition = a.transform.localPosition; });
        Assert.Equal(version, batch.Version);
        Assert.Equal(changes, b.Changes);

        (string What, Action Change, MeshRenderer Shape)[] cases =
        {
            ("moved", () => a.transform.localPosition += new Vector3(0, 0.01f, 0), a),
            ("recoloured", () => c.color = Color.red, c),
            ("hidden", () => d.gameObject.SetActive(false), d),
            ("destroyed", () => SceneObject.Destroy(e.gameObject), e),
        };
        foreach (var (what, change, shape) in cases)
        {
            version = batch.Version;
            Frame(b, () => { Spin(); change(); });
            Frame(b, Spin); // a destroyed object goes at the end of its frame
            Assert.True(batch.Version != version, $"a batched shape {what} and its batch stayed the same");
            Assert.DoesNotContain(batch.Members, m => m.Renderer == shape);
        }
    }

    [Fact]
    public void AShapeThatLeavesSoonAfterJoiningIsDrawnOnItsOwnForGoodWhileALongStillOneMayRejoin()
    {
        var resting = Shape("RestingTrain", new Vector3(1, 0, 1), Color.white);
        var house = Shape("House", new Vector3(2, 0, 1), Color.white);
        var b = new StaticBatcher(settleFrames: 2, restlessFrames: 20);
        for (var i = 0; i < 5; i++) Frame(b);
        Assert.True(b.IsBatched(resting));

        // The train leaves its stop a few frames after joining: restless, never batched again, even when it stops.
        Frame(b, () => resting.transform.localPosition += Vector3.UnitX);
        for (var i = 0; i < 40; i++) Frame(b);
        Assert.True(b.IsMoving(resting));
        Assert.False(b.IsBatched(resting));

        // A house that stood still long after joining is touched once (its station was upgraded): it settles and rejoins.
        for (var i = 0; i < 30; i++) Frame(b);
        Frame(b, () => house.color = Color.yellow);
        Assert.False(b.IsBatched(house));
        for (var i = 0; i < 3; i++) Frame(b);
        Assert.True(b.IsBatched(house));
        Assert.False(b.IsMoving(house));
        Assert.Equal(Color.yellow, b.Batches.SelectMany(x => x.Members).Single(m => m.Renderer == house).Color);
    }

    [Fact]
    public void TheLineBatchesItsSceneryOnceKeepsItWhileTheTrainRunsAndRebuildsOnlyWhereAStationIsBought()
    {
        using var line = new LineWorld(load: false);
        line.Load();
        line.Open(1);
        var b = new StaticBatcher();
        var frame = 0;
        void Run(float seconds)
        {
            var frames = (int)(seconds * 60);
            for (var i = 0; i < frames; i++)
            {
                line.Step();
                b.Update(World.Behaviours, ++frame);
            }
        }
        Run(20f);

        var train = World.FindObjectsOfType<TrainController>().Single();
        var trainShapes = train.gameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(trainShapes);
        Assert.All(trainShapes, r => Assert.False(b.IsBatched(r), $"the running train's {r.gameObject.name} is batched"));
        var decor = GameSceneObjects.Decor.GetComponentsInChildren<MeshRenderer>().Where(r => r.isActiveAndEnabled && r.visible && r.drawColor.a >= 0.999f).ToList();
        Assert.NotEmpty(decor);
        Assert.All(decor, r => Assert.True(b.IsBatched(r), $"the still {r.gameObject.name} is not batched"));
        Assert.True(BatchedCount(b) > 300, $"only {BatchedCount(b)} shapes batched");
        Assert.InRange(b.Batches.Count, 1, 12);

        // A minute of the line running (the train going round, passengers coming and going) rebuilds nothing.
        var changes = b.Changes;
        Run(60f);
        Assert.Equal(changes, b.Changes);

        // Buying station 2 changes its own patch of ground only.
        var versions = b.Batches.ToDictionary(x => x, x => x.Version);
        var membersBefore = b.Batches.ToDictionary(x => x, x => x.Members.Select(m => m.Renderer).ToList());
        GameManager.SetCash(1e9);
        line.Host.Click("BuyButton2");
        line.Host.StepSeconds(1f);
        line.Host.Click("BuyStationButton");
        Run(10f);
        Assert.True(b.Changes > changes, "buying a station changed no batch");
        var station = line.Station(2).transform;
        var stationShapes = station.gameObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.isActiveAndEnabled && r.visible && r.drawColor.a >= 0.999f && !b.IsMoving(r)).ToList();
        Assert.NotEmpty(stationShapes);
        Assert.All(stationShapes, r => Assert.True(b.IsBatched(r), $"station 2's {r.gameObject.name} is not batched after it settled"));
        // Every shape that came into or left a batch is station 2's (its buildings, its sale sign), or the
        // helicopter's, which may land on its pad meanwhile; the batches of the rest of the line stay as built.
        var helicopter = SceneObject.FindIncludingInactive(HelicopterScene.HelicopterName).transform;
        var changed = versions.Keys.Where(x => x.Version != versions[x]).ToList();
        Assert.Contains(changed, x => x.Members.Select(m => m.Renderer).Except(membersBefore[x]).Any(r => r.transform.IsChildOf(station)));
        Assert.Contains(versions.Keys, x => x.Version == versions[x] && x.Members.Count > 0);
        foreach (var x in changed)
        {
            var now = x.Members.Select(m => m.Renderer).ToList();
            foreach (var r in now.Except(membersBefore[x]).Concat(membersBefore[x].Except(now)))
                Assert.True(r.transform.IsChildOf(station) || r.transform.IsChildOf(helicopter),
                    $"{r.gameObject.name} under {r.transform.parent?.name} changed a batch when station 2 was bought");
        }
    }

    [Fact]
    public void TheNextAgesSceneReplacesEveryBatchedShape()
    {
        using var line = new LineWorld(load: false);
        line.Load(1);
        var b = new StaticBatcher();
        var frame = 0;
        for (var i = 0; i < 120; i++) { line.Step(); b.Update(World.Behaviours, ++frame); }
        var first = b.Batches.SelectMany(x => x.Members).Select(m => m.Renderer).ToList();
        Assert.NotEmpty(first);

        line.Load(2);
        for (var i = 0; i < 120; i++) { line.Step(); b.Update(World.Behaviours, ++frame); }
        var second = b.Batches.SelectMany(x => x.Members).Select(m => m.Renderer).ToList();
        Assert.NotEmpty(second);
        Assert.Empty(second.Intersect(first));
        Assert.All(second, r => Assert.False(r.gameObject.destroyed));
    }

    [Theory]
    // The land (44 × 0.1 × 44) and the field on it: ground, drawn after what stands on it.
    [InlineData(EShape.Box, 44f, 0.1f, 44f, 0f, true)]
    [InlineData(EShape.Plane, 10f, 1f, 10f, 0f, true)]
    [InlineData(EShape.Cylinder, 6f, 0.05f, 6f, 0f, true)]
    // A building, a rail and a sphere are not; nor is a wide flat box tipped on its side.
    [InlineData(EShape.Box, 3f, 2f, 3f, 0f, false)]
    [InlineData(EShape.Box, 0.1f, 0.05f, 40f, 0f, false)]
    [InlineData(EShape.Sphere, 10f, 0.1f, 10f, 0f, false)]
    [InlineData(EShape.Box, 44f, 0.1f, 44f, 90f, false)]
    public void WideFlatLevelShapesAreTheGround(EShape shape, float sx, float sy, float sz, float tiltDegrees, bool ground)
    {
        var m = System.Numerics.Matrix4x4.CreateScale(sx, sy, sz) * System.Numerics.Matrix4x4.CreateRotationX(tiltDegrees * MathF.PI / 180f) * System.Numerics.Matrix4x4.CreateTranslation(1, -0.06f, 2);
        Assert.Equal(ground, StaticBatcher.IsGround(m, shape));
    }

    [Fact]
    public void TheGroundIsBatchedApartFromWhatStandsOnIt()
    {
        var land = Shape3("Land", EShape.Box, new Vector3(0, -0.06f, 0), new Vector3(14f, 0.1f, 14f));
        var house = Shape3("House", EShape.Box, new Vector3(1, 1, 1), new Vector3(2f, 2f, 2f));
        var batcher = new StaticBatcher(settleFrames: 2);
        for (var f = 0; f < 4; f++) Frame(batcher);
        var ground = batcher.Batches.Single(b => b.Members.Any(m => m.Renderer == land));
        var standing = batcher.Batches.Single(b => b.Members.Any(m => m.Renderer == house));
        Assert.True(ground.Ground);
        Assert.False(standing.Ground);
        Assert.Equal(ground.Cell, standing.Cell);
    }

    private static MeshRenderer Shape3(string name, EShape shape, Vector3 at, Vector3 scale)
    {
        var o = new SceneObject(name);
        o.transform.position = at;
        o.transform.localScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.shape = shape;
        return r;
    }
}
