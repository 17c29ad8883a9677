/*
 * Checks the cash, token and reputation totals that GameManager holds, and what its tick does with
 * time scale, zeppelins, autosave and the train opener. Tests that need a running scene build a
 * CoreWorld, write the save through Prefs, load "Oyun1" and then step frames; the arithmetic tests
 * call the static methods with no scene at all. The totals are static, so one test's figures would
 * leak into the next: CoreWorld resets them when built and when disposed, and the arithmetic tests
 * reset them first. Prefs must be written after the world is built and before the scene loads.
 */
using Quillrun.Game;
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Trains;
using Quillrun.Tests.Engine.Saving;

namespace Quillrun.Tests.Core;

/// <summary>
/// A total is stored as two halves, such as ParaDeposu and ParaDeposu2 for Para. Code that changes
/// a half directly leaves the total stale until the next tick or RebuildTotals, and several tests
/// rely on that gap.
/// </summary>
public class GameManagerTests
{
    /// <summary>A loaded save entering the first age's game scene, as after the loading screen.</summary>
    private static CoreWorld EnterGame(int stations = 0, int capacity = 10, string cash = "6000", string secondly = "100")
    {
        // The world comes first because its constructor boots the game on a fresh store; the keys
        // below then go into that store, and RunLoading reads them.
        var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        // With a language stored, loading goes straight to the age scene; a first launch would
        // stop at "Lang" and fail the scene check below.
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, stations);
        Prefs.SetInt(SaveKeys.TrenMaxKapasite1, capacity);
        Prefs.SetString(SaveKeys.Cash, cash);
        Prefs.SetString(SaveKeys.SecondlyCash, secondly);
        Assert.Equal("Oyun1", w.RunLoading());
        w.Step(); // the game manager's start step
        return w;
    }

    /// <summary>
    /// A game counts as new only with no open station and a train capacity of 10. Income is saved
    /// as 250 in every row, so an expected 0 shows that the start overwrote it.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "6000", 6010, 0)]      // new game: seeded whatever "Cash" held; no station earns yet
    [InlineData(0, 10, "987654", 6010, 0)]
    [InlineData(1, 10, "987654", 987654, 250)]   // a station is open: the save's figures
    [InlineData(0, 12, "5000", 5000, 250)]       // no station but an upgraded train is not new
    public void GameStartSeedsANewGameOrKeepsTheSavedFigures(int stations, int capacity, string cash, double para, double secondly)
    {
        using var w = EnterGame(stations, capacity, cash, "250");
        Assert.Equal(para, GameManager.Para);
        Assert.Equal(secondly, GameManager.SecondlyCash);
        if (stations == 0 && capacity == 10)
        {
            Assert.Equal("6010", Prefs.GetString(SaveKeys.Cash));
            Assert.Equal("0", Prefs.GetString(SaveKeys.SecondlyCash));
            Assert.Equal("0", Prefs.GetString(SaveKeys.SavedSecondlyCash));
            // The new-game seed puts the whole 6010 in the first half, whereas SetCash splits
            // evenly.
            Assert.Equal((6010d, 0d), (GameManager.ParaDeposu, GameManager.ParaDeposu2));
        }
    }

    /// <summary>
    /// The flags and frame settings are given wrong values first, so the asserts pass only if the
    /// game start overwrites them.
    /// </summary>
    [Fact]
    public void GameStartClearsFlagsAndSetsTheFrameRate()
    {
        using var w = new CoreWorld();
        SectionChanger.sectionchanging = 1;
        Time.targetFrameRate = 30;
        Time.vSyncCount = 1;
        // Loading directly creates the manager without running its start, which is why
        // sleepTimeout is checked before the step and the rest after it.
        w.Load("Oyun1");
        Assert.Equal(-1, Time.sleepTimeout); // set when the manager is created
        w.Step();
        Assert.False(GameManager.PageAcildi);
        Assert.Equal(0, SectionChanger.sectionchanging);
        Assert.Equal(60, Time.targetFrameRate);
        Assert.Equal(0, Time.vSyncCount);
        Assert.True(Time.fullScreen);
    }

    [Fact]
    public void OddTokenSpendKeepsBothHalvesAndTheTotalFollowsNextFrame()
    {
        using var w = EnterGame();
        // 7 splits into 3 and 4, the odd token going to the second half. Spending 2 leaves 5,
        // split again into 2 and 3.
        GameManager.SetJeton(7);
        GameManager.SpendJeton(2);
        Assert.Equal((2, 3), (GameManager.JetonDeposu, GameManager.JetonDeposu2));

        // Earning goes to the first half only; the tick rebuilds every total from the halves.
        GameManager.JetonDeposu += 4;
        GameManager.ParaDeposu += 100;
        GameManager.ReputationDeposu += 2.5;
        // The expected sums are taken before the step, so the tick may only add the halves
        // together, not change them.
        var para = GameManager.ParaDeposu + GameManager.ParaDeposu2;
        var rep = GameManager.ReputationDeposu + GameManager.ReputationDeposu2;
        w.Step();
        // 2 + 4 in the first half and 3 in the second make 9, though Jeton itself was not
        // assigned.
        Assert.Equal(9, GameManager.Jeton);
        Assert.Equal(para, GameManager.Para);
        Assert.Equal(rep, GameManager.Reputation);
    }

    [Theory]
    // reputation boost running (1 = none)
    [InlineData(1)]
    [InlineData(3)]
    public void EarningAddsToTheFirstHalfOnlyAndTheTotalFollowsAtOnce(int reputationBoost)
    {
        GameStatics.ResetAll();
        GameManager.SetCash(1001);
        GameManager.SetJeton(7);
        GameManager.SetReputation(40);
        Quillrun.Game.Income.PowerUpTimers.ReputationBoosted = reputationBoost;

        GameManager.AddCash(250.5);
        GameManager.AddJeton(5);
        GameManager.AddReputation(10);
        GameManager.AddReputationBoosted(2);

        // 1001 splits into 500.5 and 500.5, and the earned 250.5 lands on the first alone.
        Assert.Equal((500.5 + 250.5, 500.5), (GameManager.ParaDeposu, GameManager.ParaDeposu2));
        Assert.Equal(1251.5, GameManager.Para);
        Assert.Equal((3 + 5, 4), (GameManager.JetonDeposu, GameManager.JetonDeposu2));
        Assert.Equal(12, GameManager.Jeton);
        // The boost multiplies only AddReputationBoosted. With a boost of 3, the first half is 20
        // + 10 + 2 × 3 = 36 and the total is 56.
        Assert.Equal((20 + 10 + 2.0 * reputationBoost, 20.0), (GameManager.ReputationDeposu, GameManager.ReputationDeposu2));
        Assert.Equal(50 + 2.0 * reputationBoost, GameManager.Reputation);

        // A spend afterwards splits the new total evenly again.
        GameManager.SpendCash(251.5);
        Assert.Equal((500.0, 500.0), (GameManager.ParaDeposu, GameManager.ParaDeposu2));
    }

    [Theory]
    [InlineData(7, 5, 12)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue)]     // lands exactly on the top
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]    // a gift past the top stops there
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]       // an odd top keeps both halves
    [InlineData(40, 0, 40)]
    [InlineData(40, -5, 40)]                              // earning less than nothing earns nothing
    public void TokensEarnedPastTheTopStopThereAndNeverWrapToADebt(int start, int earned, int expected)
    {
        GameStatics.ResetAll();
        GameManager.SetJeton(start);
        GameManager.AddJeton(earned);
        Assert.Equal(expected, GameManager.Jeton);
        // Summed as long, so that halves adding up past int.MaxValue show as a wrong total instead
        // of wrapping round.
        Assert.Equal(expected, (long)GameManager.JetonDeposu + GameManager.JetonDeposu2);
        Assert.True(GameManager.JetonDeposu >= 0 && GameManager.JetonDeposu2 >= 0);
        // the tick's rebuild from the halves gives the same total
        GameManager.RebuildTotals();
        Assert.Equal(expected, GameManager.Jeton);
    }

    /// <summary>
    /// SpendJeton returns whether the spend happened. A negative amount or one above the balance is
    /// refused and leaves the total as it was; spending the exact balance is allowed.
    /// </summary>
    [Theory]
    [InlineData(7, 2, true, 5)]
    [InlineData(7, 7, true, 0)]
    [InlineData(7, 8, false, 7)]                          // more than the player holds: nothing changes
    [InlineData(7, -3, false, 7)]
    [InlineData(int.MaxValue, int.MaxValue, true, 0)]
    [InlineData(0, int.MaxValue, false, 0)]
    public void SpendingTokensNeverGoesBelowNothing(int start, int spent, bool done, int expected)
    {
        GameStatics.ResetAll();
        GameManager.SetJeton(start);
        Assert.Equal(done, GameManager.SpendJeton(spent));
        Assert.Equal(expected, GameManager.Jeton);
        Assert.Equal(expected, GameManager.JetonDeposu + GameManager.JetonDeposu2);
        // Setting a negative total gives zero in both halves as well, so a later rebuild cannot
        // bring a debt back.
        GameManager.SetJeton(-4);
        Assert.Equal((0, 0, 0), (GameManager.Jeton, GameManager.JetonDeposu, GameManager.JetonDeposu2));
    }

    [Fact]
    public void TokensAtTheTopSurviveTheSaveFileAndTheNextStart()
    {
        using var folder = new TempFolder();
        // The first world is disposed before the second opens the same path, so the second start
        // knows only what reached the file.
        using (var w = new CoreWorld(new SaveStore(folder.SavePath)))
        {
            LoadingStart.ilkkezacildim();
            Prefs.SetInt(SaveKeys.Dilimiz, 1);
            Prefs.SetInt(SaveKeys.JETON, int.MaxValue - 100);
            Assert.Equal("Oyun1", w.RunLoading());
            w.Step(2);
            GameManager.AddJeton(500); // a quest reward, a gift, a helicopter's tokens
            GameManager.SaveJeton();
            // Flushed while the world is alive, because Dispose points Prefs at a new memory
            // store.
            Prefs.Store.Flush();
        }
        using (var w = new CoreWorld(new SaveStore(folder.SavePath)))
        {
            Assert.Equal("Oyun1", w.RunLoading());
            Assert.Equal(int.MaxValue, GameManager.Jeton);
            // int.MaxValue is odd, so the halves differ by one: 1073741823 and 1073741824.
            Assert.Equal((int.MaxValue / 2, int.MaxValue - int.MaxValue / 2), (GameManager.JetonDeposu, GameManager.JetonDeposu2));
            GameManager.AddJeton(80);
            w.Step();
            Assert.Equal(int.MaxValue, GameManager.Jeton);
        }
    }

    [Theory]
    [InlineData(9.87e299, 3.56e301)] // three hours of offline earnings at the top of the range
    [InlineData(1e300, 1)]
    [InlineData(4e299, 6e299)]       // lands exactly on the top
    public void Cash_and_reputation_earned_past_the_top_stop_there_and_read_back_as_shown(double start, double earned)
    {
        GameStatics.ResetAll();
        // No CoreWorld is built here, so the test supplies the store that SaveCash and
        // SaveReputation write to.
        Prefs.Store = new MemoryStore();
        GameManager.SetCash(start);
        GameManager.SetReputation(start);
        GameManager.AddCash(earned);
        GameManager.AddReputation(earned);
        Assert.True(GameManager.Para <= SaveGateway.MaxAmount, GameManager.Para.ToString("R"));
        Assert.True(GameManager.Reputation <= SaveGateway.MaxAmount, GameManager.Reputation.ToString("R"));
        // The tolerance is relative, 1e285 at a top of 1e300, since adding to a half and summing
        // can round the last digits.
        Assert.Equal(SaveGateway.MaxAmount, GameManager.Para, SaveGateway.MaxAmount * 1e-15);

        // what the bar shows now is what the next start reads
        GameManager.SaveCash();
        GameManager.SaveReputation();
        // Compared exactly: the saved text must read back as the very same double.
        Assert.Equal(GameManager.Para, SaveGateway.GetDouble(SaveKeys.Cash));
        Assert.Equal(GameManager.Reputation, SaveGateway.GetDouble(SaveKeys.Reputation));
        // and spending from the top works as anywhere else
        GameManager.SpendCash(1e299);
        Assert.Equal(SaveGateway.MaxAmount - 1e299, GameManager.Para, 1e285);
    }

    [Fact]
    public void TapsRampTheTimeScaleAndItDecaysOneSecondAfterTheLastRaisingTap()
    {
        using var w = EnterGame();
        var gm = w.GameManager;
        // A tap adds 0.02 to a scale of 1, so 74 taps give 2.48 and the 75th gives 2.5.
        for (var i = 0; i < 74; i++) gm.TimeArtir();
        Assert.True(Time.timeScale < 2.5f, "74 taps stay below the cap, got " + Time.timeScale);
        gm.TimeArtir();
        Assert.True(Time.timeScale >= 2.499f, "75 taps reach the cap, got " + Time.timeScale);
        // Float steps may leave it a hair below 2.5, so one more tap can still add 0.02; no more.
        for (var i = 0; i < 20; i++) gm.TimeArtir();
        var top = Time.timeScale;
        Assert.InRange(top, 2.499f, 2.521f);

        // Hold: nearly a second of game time keeps the scale.
        var frames = 0;
        // timerfixer counts game time, about 0.042 s a frame at 2.5×. The condition looks one
        // frame ahead and stops before the step that would pass one second.
        while (gm.timerfixer + Time.timeScale * CoreWorld.Frame <= 1f) { w.Step(); frames++; }
        Assert.True(frames > 0);
        Assert.Equal(top, Time.timeScale, 3);

        // Then it falls by 0.2 every frame until it is back at 1.
        var seen = new List<float>();
        while (Time.timeScale > 1f && seen.Count < 20) { w.Step(); seen.Add(Time.timeScale); }
        // The last drop is left out because it is cut short at 1: from 2.5, seven drops of 0.2
        // reach 1.1 and the eighth takes only 0.1.
        for (var i = 0; i < seen.Count - 1; i++) Assert.Equal(0.2f, (i == 0 ? top : seen[i - 1]) - seen[i], 3);
        Assert.Equal(1f, seen[^1]);
        Assert.InRange(seen.Count, 7, 9);
        w.Step(10);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TapOnThePlayAreaSpeedsUpAndShowsTheEffectWhereTapped()
    {
        using var w = EnterGame();
        var gm = w.GameManager;
        w.TapWorld(new Vector2(100, 200));
        Assert.Equal(1.02f, Time.timeScale, 4);
        // The z of 1.5 is the depth that ScreenToWorldPoint uses to place the effect in front of
        // the camera.
        Assert.Equal(new Vector3(100, 200, 1.5f), gm.mousePos);
        Assert.Equal(gm._camera.ScreenToWorldPoint(gm.mousePos), gm.worldPos);
        var effect = SceneObject.Find("FollowEffect");
        Assert.NotNull(effect);
        Assert.NotNull(gm.mousefolloweffect);
        w.StepSeconds(1f);
        Assert.Null(SceneObject.Find("FollowEffect")); // the puff removes itself
    }

    [Fact]
    public void ZeppelinComesEvery30sOfGameTimeSoonerInRealTimeWhenSpedUp()
    {
        // One open station keeps the saved income of 500; a new game would zero it, and no
        // zeppelin is sent without income.
        using var w = EnterGame(stations: 1, secondly: "500");
        var gm = w.GameManager;
        var real = new List<float>();
        var t = 0f;
        var previous = gm.zeplintimer;
        // 2.5× for 30 s of real time: zeppelins at about every 12 s real (30 s game).
        while (t < 30f)
        {
            Time.timeScale = 2.5f;
            // Zeroing the hold timer every frame keeps the scale from decaying.
            gm.timerfixer = 0;
            w.Step();
            t += CoreWorld.Frame;
            // The timer only falls when it restarts, so a drop marks a zeppelin just sent, found
            // as the manager's newest child.
            if (gm.zeplintimer < previous)
            {
                real.Add(t);
                var sent = gm.transform.GetChild(gm.transform.childCount - 1).gameObject;
                Assert.Equal("Zeplin", sent.name);
            }
            previous = gm.zeplintimer;
        }
        // At 30 / 2.5 = 12 s apart they come at about 12 s and 24 s; a third would need 36 s.
        Assert.Equal(2, real.Count);
        Assert.InRange(real[0], 11.9f, 12.2f);
        Assert.InRange(real[1] - real[0], 11.9f, 12.2f);
        Assert.NotNull(gm.Zeplinobj);
    }

    [Fact]
    public void NoZeppelinWhileIncomeIsNotPositiveThenAtOnceWhenItTurnsPositive()
    {
        using var w = EnterGame(stations: 1);
        var gm = w.GameManager;
        GameManager.SecondlyCash = 0;
        // The timer keeps running past 30 s without income, which is why a single frame of
        // positive income is enough below.
        w.StepSeconds(45f);
        Assert.Equal(0, gm.transform.childCount);
        Assert.True(gm.zeplintimer > 44f);
        GameManager.SecondlyCash = 1;
        w.Step();
        Assert.Equal(1, gm.transform.childCount);
        Assert.Equal(0f, gm.zeplintimer);
    }

    [Fact]
    public void AutosaveWritesIncomeTimeAndCashEveryMinute()
    {
        using var w = EnterGame(stations: 1, cash: "5000");
        GameManager.SecondlyCash = 1234.5;
        GameManager.AddCash(500);
        w.StepSeconds(59.5f);
        Assert.Equal("5000", Prefs.GetString(SaveKeys.Cash));
        // Stepping frames does not move the test clock, so the saved time must come from the clock
        // and not from counted frames.
        w.Clock.UtcNow = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        w.StepSeconds(1f);
        // 5000 + 500: the income figure of 1234.5 does not add to the cash by itself during the
        // minute.
        Assert.Equal("5500", Prefs.GetString(SaveKeys.Cash));
        Assert.Equal("1234.5", Prefs.GetString(SaveKeys.SecondlyCash));
        Assert.True(SaveKeys.TryParseUtc(Prefs.GetString(SaveKeys.timesaved), out var saved));
        Assert.Equal(w.Clock.UtcNow, saved);
        Assert.True(w.GameManager.SecondlySaver < 1f);
    }

    [Fact]
    public void NormalQuitSavesTheLastCashButNotOutsideAGameScene()
    {
        using var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        // One open station keeps this from being a new game, so cash stays at 6000 instead of
        // being seeded to 6010.
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        w.Load("Loading");
        w.Step(100); // statics not all loaded yet
        Assert.False(GameManager.AutosaveNow());
        Assert.Equal("6000", Prefs.GetString(SaveKeys.Cash));

        Assert.True(w.StepUntilScene("Oyun1"));
        w.Step();
        GameManager.ParaDeposu += 77; // earned seconds before the window closed
        // No step follows the earning, so the save itself must count the raised half: 6000 + 77.
        Assert.True(GameManager.AutosaveNow());
        Assert.Equal("6077", Prefs.GetString(SaveKeys.Cash));
        Assert.True(Prefs.HasKey(SaveKeys.timesaved));
        Assert.NotEqual("0", Prefs.GetString(SaveKeys.timesaved));
    }

    [Fact]
    public void TickEnablesTheTrainOpenerOnceOneStationIsOpenAndTheTrainIsHidden()
    {
        using var w = new CoreWorld();
        // Replaces the stub registered under the same name, and has to come before Load. The
        // opener starts disabled, so only the tick can wake it.
        World.RegisterScene("Oyun1", () =>
        {
            CoreWorld.BuildStubAge();
            var train = new SceneObject("Train");
            train.SetActive(false);
            var gm = SceneObject.Find("GameManager");
            gm.GetComponent<GameManager>()._train1 = train;
            var opener = gm.AddComponent<TrainOpening>();
            opener.train1 = train;
            opener.enabled = false;
        });
        w.Load("Oyun1");
        w.Step(3);
        var gm = w.GameManager;
        var train = SceneObject.FindIncludingInactive("Train");
        // The test never assigns _trainopener; the manager finds the component on its own object.
        Assert.Same(gm.GetComponent<TrainOpening>(), gm._trainopener);
        Assert.False(train.activeSelf);

        GameManager.SatinAlinanToplamStation = 2; // only exactly one station wakes it from the tick
        w.Step();
        Assert.False(train.activeSelf);

        GameManager.SatinAlinanToplamStation = 1;
        w.Step();
        Assert.True(train.activeSelf);
        Assert.True(gm._trainopener.removed);
    }

    /// <summary>
    /// The camera, train and effect fields stay null here, so the tick and a tap must cope without
    /// them. After 31 s, just past one zeppelin interval, exactly one child is expected.
    /// </summary>
    [Fact]
    public void SceneWithoutCameraTrainOrGraphicsStillTicks()
    {
        using var w = new CoreWorld();
        World.RegisterScene("Oyun1", () => new SceneObject("GameManager").AddComponent<GameManager>());
        w.Load("Oyun1");
        GameManager.SecondlyCash = 10;
        var gm = w.GameManager;
        w.Step();
        gm.TimeArtir();
        Assert.Equal(1.02f, Time.timeScale, 4);
        w.StepSeconds(31f);
        Assert.Equal(1, gm.transform.childCount);
    }

}
