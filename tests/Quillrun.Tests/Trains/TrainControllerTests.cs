/*
 * Checks the train's speed rules, its stops, the gift of a first model and the moment the train
 * appears. The speed and stop tests take a lone train from LoneTrain, write the static fields of
 * TrainController, GameManager, PowerUpTimers or Time by hand, step the host or call the train
 * directly, and read the results back. The last two tests run a whole LineWorld, because they
 * depend on loading and on stations. The state is static and shared, so a test has to write its
 * values before the step or call that reads them.
 */
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Trains;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Trains;

public class TrainControllerTests
{
    /// <summary>A lone train on a straight path, so the speed rules can be driven frame by frame.</summary>
    private static (TestHost Host, TrainController Train, Animator Anim) LoneTrain(float max, float permanent = 0f)
    {
        var host = new TestHost();
        TrainController.MaxTrenHizi = max;
        GameManager.PermanentTrenHizi = permanent;
        var (train, anim) = World.Build(() =>
        {
            var o = new SceneObject("Train");
            var a = o.AddComponent<Animator>();
            a.AddState("Loop", new PathClip("Loop", new[] { System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0, 0, 100) }, 100f, true));
            var t = o.AddComponent<TrainController>();
            return (t, a);
        });
        // The train's first frame is over before a test writes its own speed or flags, so each
        // test starts from a train that is already running.
        host.Step();
        return (host, train, anim);
    }

    /// <summary>
    /// Above a maximum of 1 the new speed is a share of the maximum, not of the current speed, so a
    /// slow train can even gain. With max 8 and speed 3, under the half of 4, the result is 0.6 × 8
    /// = 4.8; with max 12 and speed 5 it is 0.2 × 12 = 2.4, and from 12 it is 0.3 × 12 = 3.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1f)]             // at speed 1 a train is not slowed
    [InlineData(1f, 0f, 0.4f, 0.4f)]         // nor below it
    [InlineData(1f, 10f, 1.1f, 0.8f + 10f / 300f)] // permanent 10 %: cruising 1.1 slows to 0.8 + 1/300 × 10
    [InlineData(12f, 0f, 12f, 3.6f)]         // fast train from cruising
    [InlineData(12f, 0f, 5f, 2.4f)]          // fast train still below half speed
    [InlineData(8f, 0f, 3f, 4.8f)]           // slow train below half speed: 0.6
    [InlineData(8f, 0f, 6f, 6.4f)]           // slow train above half speed: 0.8
    public void Entering_a_station_zone_slows_the_train_once(float max, float permanent, float before, float after)
    {
        var (host, _, _) = LoneTrain(max, permanent);
        using (host)
        {
            TrainController.TrenSimdikiHizi = before;
            TrainController._trenistasyonda = true;
            host.Step();
            Assert.Equal(after, TrainController.TrenSimdikiHizi, 4);
            host.Step(5);
            Assert.Equal(after, TrainController.TrenSimdikiHizi, 4); // once per stop, and no acceleration inside the zone
        }
    }

    [Fact]
    public void CruisingSpeedCarriesThePermanentBonusAndAccelerationIs08MaxPerSecond()
    {
        var (host, _, _) = LoneTrain(2f, 10f);
        using (host)
        {
            TrainController.TrenSimdikiHizi = 0f;
            host.Step(30, 1f / 60f);
            // 30 frames: 30 × (dt × 2 × 0.8 + 2/100 × 10) = 0.8 + 6 = 6.8 > max, then clamped to cruising
            Assert.Equal(2.2f, TrainController.TrenSimdikiHizi, 4);
            // Without the bonus, 60 frames give 60 × 1/60 × 2 × 0.8 = 1.6. That stays under the
            // maximum of 2, so the clamp cannot hide a wrong rate as it could above.
            TrainController.TrenSimdikiHizi = 0f;
            GameManager.PermanentTrenHizi = 0f;
            host.Step(60, 1f / 60f);
            Assert.True(TrainController.TrenSimdikiHizi >= 1.59f && TrainController.TrenSimdikiHizi <= 1.61f, TrainController.TrenSimdikiHizi.ToString());
        }
    }

    [Fact]
    public void FasterStationBoostKeepsCruisingThroughZones()
    {
        var (host, _, _) = LoneTrain(4f, 0f);
        using (host)
        {
            PowerUpTimers.FasterStationBoost = true;
            // The train enters the zone at its maximum, where any slowing shows at once; the
            // comparison below allows no rounding.
            TrainController.TrenSimdikiHizi = 4f;
            TrainController._trenistasyonda = true;
            host.Step(3);
            Assert.Equal(4f, TrainController.TrenSimdikiHizi);
        }
    }

    /// <summary>
    /// The effective speed is v × timeScale × boost. Both rows above 50 fit effective / 10 + 75: 10
    /// × 2.5 × 3 = 75 gives 7.5 + 75 = 82.5, and 17 × 3 = 51 gives 5.1 + 75 = 80.1.
    /// </summary>
    [Theory]
    [InlineData(10f, 3, 2.5f, 82.5f)]  // effective 75 > 50: damped
    [InlineData(10f, 1, 1f, 10f)]
    [InlineData(10f, 5, 1f, 50f)]     // effective 50 is not above 50: plain v × s
    [InlineData(17f, 3, 1f, 17f * 0.3f + 75f)]
    public void Path_animation_speed_follows_TrainSpeedFixer(float v, int speedBoost, float timeScale, float animSpeed)
    {
        var (host, train, anim) = LoneTrain(v);
        using (host)
        {
            PowerUpTimers.SpeedBoosted = speedBoost;
            Time.timeScale = timeScale;
            TrainController.TrenSimdikiHizi = v;
            // Called directly with no step in between, so acceleration and clamping cannot change
            // v before it is used.
            train.TrainSpeedFixer();
            Assert.Equal(animSpeed, anim.speed, 3);
            Assert.Equal(v * timeScale * speedBoost, train.degerhizfixle, 3);
        }
    }

    [Fact]
    public void AStopWaitsItsTimeThenPulsesFaresForAHundredthAndClears()
    {
        var (host, _, anim) = LoneTrain(1f);
        using (host)
        {
            TrainController.TrainStationBeklemeSuresi = 0.5f;
            // Both flags are set by hand, as there is no station here to raise them. One step must
            // then bring the speed and the path animation to zero.
            TrainController._trenistasyonda = true;
            TrainController._trendurdu = true;
            host.Step();
            Assert.Equal(0f, TrainController.TrenSimdikiHizi);
            Assert.Equal(0f, anim.speed);
            // -1 means not seen yet. The loop gives up after 200 × 0.005 = 1 second, so a stop
            // that never ends leaves clearAt at -1 and fails the range checks instead of hanging.
            float pulseAt = -1, clearAt = -1, t = 0;
            for (int i = 0; i < 200 && clearAt < 0; i++)
            {
                host.Step(1, 0.005f);
                t += 0.005f;
                if (TrainController.UcretleriTopla && pulseAt < 0) pulseAt = t;
                if (!TrainController._trendurdu) clearAt = t;
            }
            Assert.InRange(pulseAt, 0.495f, 0.51f);
            // The fare pulse lasts 0.01 s, which is two or three frames of 0.005 s depending on
            // rounding, hence the range up to 0.016.
            Assert.InRange(clearAt - pulseAt, 0.009f, 0.016f);
            Assert.False(TrainController._trenistasyonda);
            Assert.False(TrainController.UcretleriTopla);
        }
    }

    [Fact]
    public void NewGameGetsModel1And20PercentAfter03SAndAnOldGameIsLeftAlone()
    {
        using (var w = new LineWorld())
        {
            // The two waits end at 0.25 s and 0.35 s, one on each side of the 0.3 s at which the
            // gift is made.
            w.StepSeconds(0.25f);
            Assert.Equal(0, TrainModelController.trainModel);
            w.StepSeconds(0.1f);
            Assert.Equal(1, TrainModelController.trainModel);
            Assert.Equal(20, GameManager.TrainModelPercent);
            Assert.Equal(1, w.Host.Store.GetInt(SaveKeys.TrainModel));
            Assert.Equal(20, w.Host.Store.GetInt(SaveKeys.TrainModelPercent));
        }
        using (var w = new LineWorld(load: false))
        {
            // One bought station marks the game as an old one. It has to be set before Load, which
            // is why this world is created with load: false.
            GameManager.SatinAlinanToplamStation = 1;
            w.Load();
            w.StepSeconds(1f);
            Assert.Equal(0, TrainModelController.trainModel);
            Assert.Equal(0, GameManager.TrainModelPercent);
        }
    }

    [Fact]
    public void TrainIsHiddenUntilTheFirstStationOpensAndShownAtLoadWithSeveralOpen()
    {
        using (var w = new LineWorld())
        {
            w.Step(3);
            Assert.False(GameSceneObjects.Train.activeSelf);
            w.Open(1);
            w.Step(2);
            Assert.True(GameSceneObjects.Train.activeSelf);
            // the model and its wagon follow once shown
            w.StepSeconds(1f);
            var holder = GameSceneObjects.TrainModelController.transform;
            Assert.Equal(1, holder.childCount);
            // Under the body, child 1 is the first wagon and child 2 the next, so this pair of
            // checks means exactly one wagon is shown.
            var body = holder.GetChild(0).GetChild(0);
            Assert.True(body.GetChild(1).gameObject.activeSelf);
            Assert.False(body.GetChild(2).gameObject.activeSelf);
        }
        using (var w = new LineWorld(load: false))
        {
            GameManager.SatinAlinanToplamStation = 3;
            w.Load();
            w.Step(2);
            Assert.True(GameSceneObjects.Train.activeSelf);
        }
    }
}
