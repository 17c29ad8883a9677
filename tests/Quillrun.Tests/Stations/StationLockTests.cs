/*
 * Drives the lock of one station from the save and a clock that moves only when a test moves it.
 * The save is written first, then BuildStation puts up the station with its lock, and NextCheck
 * runs enough frames for the lock to compare the clock with the saved start. Stepping frames
 * therefore triggers checks but uses up none of the wait. Results are read from the labels, the
 * saved keys and the token count. Prices come to 1.2 tokens for each second left, so station 6's
 * full hour costs 4,320.
 */
using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;

namespace Quillrun.Tests.Stations;

/// <summary>
/// The unlock timer on a bought station's waiting marker, on a small line of one station with
/// the real station behaviour and the real lock panel; the device clock is the fake one.
/// </summary>
public class StationLockTests : IDisposable
{
    /// <summary>
    /// Two tests dispose this host and put a second one on the same store to act out a restart, so
    /// the field cannot be readonly.
    /// </summary>
    private TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read through _host on each use, because a new host brings its own clock.
    /// </summary>
    private FakeClock Clock => _host.Fakes.Clock;

    /// <summary>
    /// Write the purchase to the save before calling this: a bought station's timer is started
    /// during the build, before any frame has run. Booting without a first scene leaves this
    /// station as the only one.
    /// </summary>
    private StationLock BuildStation(int n)
    {
        _host.Boot(firstScene: null);
        StationLock lk = null;
        World.Build(() =>
        {
            var cam = new SceneObject("Main Camera").AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 14.3f, -14f);
            cam.transform.LookAt(Vector3.Zero);
            cam.orthographicSize = 6.37f;
            var st = new SceneObject("StationControl" + n);
            var sc = st.AddComponent<StationControl>();
            sc._istasyonNumarasi = n;
            sc._StationName = "Test";
            var wa = new SceneObject("WaitingArea" + n, st.transform);
            sc.WaitingArea = wa;
            wa.SetActive(false);
            lk = StationPanelsScene.BuildLock(n);
            return 0;
        });
        return lk;
    }

    private void Bought(int n) => Prefs.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n), 1);

    /// <summary>
    /// Saves a wait that is already under way. The flag says a timer was set and the text says
    /// when, so 30 seconds ago on station 6's hour leaves 59:30.
    /// </summary>
    private void StartedAgo(int n, TimeSpan ago)
    {
        Bought(n);
        Prefs.SetInt(SaveKeys.For(SaveKeys.StationTimerSettedBase, n), 1);
        Prefs.SetString(SaveKeys.For(SaveKeys.StationUnlockTimeSaveBase, n), SaveKeys.FormatLocal(Clock.Now - ago));
    }

    /// <summary>
    /// Only the presence of the key counts, not its value.
    /// </summary>
    private static bool Unlocked(int n) => Prefs.HasKey(SaveKeys.For(SaveKeys.StationUnlockedBase, n));

    /// <summary>Runs past the next once-a-second check.</summary>
    private void NextCheck() => _host.StepSeconds(1.05f);

    [Fact]
    public void Station6WithFiftyNineAndAHalfMinutesLeftCosts4284TokensAndFinishesForThem()
    {
        // 3,600 - 30 leaves 3,570 seconds, and 3,570 x 1.2 = 4,284 tokens.
        StartedAgo(6, TimeSpan.FromSeconds(30));
        var lk = BuildStation(6);
        NextCheck();

        Assert.Equal("00:59:30", _host.Text("LockTimerText6"));
        Assert.Equal("4,284", _host.Text("LockTokenPrice6"));
        Assert.True(lk._payarea.activeInHierarchy);

        // One token short: the click must neither open the station nor take anything.
        GameManager.SetJeton(4283);
        _host.Click(StationPanelsScene.LockFinishName(6));
        Assert.False(Unlocked(6));
        Assert.Equal(4283, GameManager.Jeton);

        // 4,290 - 4,284 leaves 6, which must show both in memory and in the save.
        GameManager.SetJeton(4290);
        _host.Click(StationPanelsScene.LockFinishName(6));
        Assert.True(Unlocked(6));
        Assert.Equal(6, GameManager.Jeton);
        Assert.Equal(6, Prefs.GetInt(SaveKeys.JETON));
        Assert.False(lk.gameObject.activeInHierarchy);
        // The station itself opened: its first level is saved and the train stops there.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 6)));
        Assert.Equal("Station", SceneObject.FindIncludingInactive("StationControl6").tag);
    }

    [Fact]
    public void Station1OpensAboutSixSecondsAfterPurchaseWithoutAPaymentArea()
    {
        Bought(1);
        var lk = BuildStation(1);
        Assert.True(Prefs.HasKey(SaveKeys.For(SaveKeys.StationTimerSettedBase, 1)));
        NextCheck();
        Assert.False(lk._payarea.activeSelf);

        // Station 1 waits 6 seconds, so 5 of them leave 1; the 1.5 added further down pass the
        // end.
        Clock.Advance(TimeSpan.FromSeconds(5));
        NextCheck();
        Assert.False(Unlocked(1));
        Assert.Equal("00:00:01", _host.Text("LockTimerText1"));

        Clock.Advance(TimeSpan.FromSeconds(1.5));
        NextCheck();
        Assert.True(Unlocked(1));
        Assert.False(lk.gameObject.activeInHierarchy);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AcilanToplamistasyon));
        Assert.Equal(1, GameManager.SatinAlinanToplamStation);
        // The opening burst plays where the player can see it, not in the now hidden marker.
        var fx = SceneObject.Find("FinishEffect");
        Assert.NotNull(fx);
        Assert.Equal("StationControl1", fx.transform.parent.name);
    }

    [Fact]
    public void ThreeWatchedVideosOpenStation5AtTheNextCheck()
    {
        Bought(5);
        var lk = BuildStation(5);
        var start = lk._timerset;
        Clock.Advance(TimeSpan.FromSeconds(2));
        NextCheck();
        Assert.False(Unlocked(5));

        // Each call moves the saved start ten minutes back, 30 in all. The station stays locked
        // until the next check compares the clock with the new start.
        lk.OdulVer();
        lk.OdulVer();
        lk.OdulVer();
        Assert.True(SaveKeys.TryParseLocal(Prefs.GetString(SaveKeys.For(SaveKeys.StationUnlockTimeSaveBase, 5)), out var saved));
        Assert.Equal(start.AddMinutes(-30), saved);
        Assert.False(Unlocked(5));

        NextCheck();
        Assert.True(Unlocked(5));
    }

    [Fact]
    public void TheTimerKeepsRunningWhileTheGameIsClosed()
    {
        Bought(4);
        BuildStation(4);
        NextCheck();
        Assert.Equal("00:10:00", _host.Text("LockTimerText4"));
        // Take the store and the time before Dispose, which puts a fresh store in Prefs.
        var store = _host.Store;
        var closedAt = Clock.UtcNow;
        _host.Dispose();

        _host = new TestHost(store);
        // Set the new host's clock before building, since the lock reads it from then on. Seven of
        // station 4's ten minutes are gone, so 180 seconds are left, at 180 x 1.2 = 216 tokens.
        Clock.UtcNow = closedAt + TimeSpan.FromMinutes(7);
        BuildStation(4);
        NextCheck();
        Assert.Equal("00:03:00", _host.Text("LockTimerText4"));
        Assert.Equal("216", _host.Text("LockTokenPrice4"));

        Clock.Advance(TimeSpan.FromMinutes(3.5));
        NextCheck();
        Assert.True(Unlocked(4));
    }

    [Theory]
    [InlineData("tr-TR", "en-US")]
    [InlineData("de-DE", "ar-SA")]
    [InlineData("en-US", "fa-IR")]
    public void ASavedStartTimeReadsBackUnderAnotherCulture(string writer, string reader)
    {
        // Put back in the finally block, or the changed culture would stay on this thread for
        // whatever runs next.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(writer);
            Bought(3);
            BuildStation(3);
            NextCheck();
            var store = _host.Store;
            var at = Clock.UtcNow;
            _host.Dispose();

            // Cultures differ in date order and separators, and ar-SA and fa-IR also use another
            // calendar by default. The saved text must still mean the same moment: 90 seconds of
            // station 3's five minutes gone leaves 3:30.
            CultureInfo.CurrentCulture = new CultureInfo(reader);
            _host = new TestHost(store);
            Clock.UtcNow = at + TimeSpan.FromSeconds(90);
            BuildStation(3);
            NextCheck();
            Assert.Equal("00:03:30", _host.Text("LockTimerText3"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// A well-formed date can be refused too: counted from the year 1, the wait would look long
    /// over and the station would open at once.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("31.31.2024 99:99:99")]
    [InlineData("9999-12-31T23:59:59.9999999")] // the largest date: adding the wait to it cannot be done
    [InlineData("0001-01-01T00:00:00.0000000")]
    public void AnUnreadableStartTimeRestartsTheWaitFromNow(string text)
    {
        Bought(6);
        // With the flag set the timer counts as running, so the lock has to deal with the saved
        // text instead of simply starting a first wait.
        Prefs.SetInt(SaveKeys.For(SaveKeys.StationTimerSettedBase, 6), 1);
        Prefs.SetString(SaveKeys.For(SaveKeys.StationUnlockTimeSaveBase, 6), text);

        var lk = BuildStation(6);
        NextCheck();

        Assert.False(Unlocked(6));
        Assert.True(lk.gameObject.activeInHierarchy);
        Assert.Equal("01:00:00", _host.Text("LockTimerText6"));
        Assert.True(SaveKeys.TryParseLocal(Prefs.GetString(SaveKeys.For(SaveKeys.StationUnlockTimeSaveBase, 6)), out var saved));
        // Exact equality holds because the clock stands still while the frames run.
        Assert.Equal(Clock.Now, saved);
        // The finish-with-tokens button is there, at the price of the whole wait.
        Assert.True(SceneObject.Find(StationPanelsScene.LockFinishName(6))?.activeInHierarchy == true);
        Assert.Equal("4,320", _host.Text("LockTokenPrice6"));
    }

    [Theory]
    [InlineData(0, "00:01:00", "72")]   // just bought: station 2's whole minute
    [InlineData(30, "00:00:30", "36")]  // a scene loaded half-way through the wait
    public void TheTimeLeftAndItsPriceShowFromTheFirstFrame(int secondsAgo, string shown, string price)
    {
        // Zero leaves the timer keys unset, so the lock starts the wait itself; otherwise it picks
        // up a saved one.
        if (secondsAgo == 0) Bought(2);
        else StartedAgo(2, TimeSpan.FromSeconds(secondsAgo));
        BuildStation(2);
        // A single frame, not NextCheck: the labels must be filled before the first once-a-second
        // check is due.
        _host.Step();

        Assert.Equal(shown, _host.Text("LockTimerText2"));
        Assert.Equal(price, _host.Text("LockTokenPrice2"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(120)]
    [InlineData(60 * 24 * 3)]
    public void AClockSetBackNeitherStretchesTheWaitNorMakesFinishingPay(int minutesBack)
    {
        Bought(6);
        var lk = BuildStation(6);
        Clock.Advance(TimeSpan.FromMinutes(20));
        NextCheck();
        Assert.Equal("00:40:00", _host.Text("LockTimerText6"));

        // Undoes the 20 minutes and goes minutesBack further, to before the purchase. With 10,
        // plain subtraction would show 01:10:00; the wait must be capped at the full hour instead.
        Clock.Advance(TimeSpan.FromMinutes(-20 - minutesBack));
        NextCheck();
        Assert.False(Unlocked(6));
        // A negative price would hand tokens to the player. The upper bound is 4,320 with a little
        // room for float rounding of 1.2.
        Assert.InRange(lk.HesapJeton, 0, 3600 * 1.2000001);
        Assert.Equal("01:00:00", _host.Text("LockTimerText6"));

        // The wait started again at the new "now"; a second later the player pays.
        Clock.Advance(TimeSpan.FromSeconds(1));
        NextCheck();
        Assert.Equal("00:59:59", _host.Text("LockTimerText6"));
        GameManager.SetJeton(100000);
        _host.Click(StationPanelsScene.LockFinishName(6));
        Assert.True(Unlocked(6));
        // 3,599 seconds cost about 4,319 tokens; the range checks that finishing costs no more
        // than the full price and never adds tokens.
        Assert.InRange(GameManager.Jeton, 100000 - 4320, 100000);
    }

    [Fact]
    public void AClockSetForwardOpensTheStationAtTheNextCheck()
    {
        Bought(6);
        BuildStation(6);
        NextCheck();
        // Two hours exceed station 6's one, so it opens by time alone and the 50 tokens stay
        // untouched.
        Clock.Advance(TimeSpan.FromHours(2));
        GameManager.SetJeton(50);
        NextCheck();
        Assert.True(Unlocked(6));
        Assert.Equal(50, GameManager.Jeton);
    }

    [Fact]
    public void FinishingIsIgnoredBeforeTheFirstCheck()
    {
        Bought(2);
        var lk = BuildStation(2);
        // Far more than the 72 tokens station 2 can cost, so the refusal is not for lack of
        // tokens. No frame has run yet.
        GameManager.SetJeton(10000);
        lk.FinnishButton();
        Assert.False(Unlocked(2));
        Assert.Equal(10000, GameManager.Jeton);
    }

    [Fact]
    public void AnUnboughtStationsLockDoesNotStartItsClock()
    {
        var lk = BuildStation(3);
        // Long enough for a once-a-second check to have come round.
        _host.StepSeconds(2);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.StationTimerSettedBase, 3)));
        Assert.False(lk.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheCountdownTogglesThePaymentArea()
    {
        StartedAgo(4, TimeSpan.FromMinutes(1));
        var lk = BuildStation(4);
        NextCheck();
        Assert.True(lk._payarea.activeSelf);
        _host.Click(StationPanelsScene.LockTimerName(4));
        Assert.False(lk._payarea.activeSelf);
        _host.Click(StationPanelsScene.LockTimerName(4));
        Assert.True(lk._payarea.activeSelf);
        // ClosePayments only hides the area, so the next click on the countdown shows it again;
        // the video button must be active for Find to see it.
        lk.ClosePayments();
        Assert.False(lk._payarea.activeSelf);
        // The payment area offers the ten-minute video beside the token finish.
        _host.Click(StationPanelsScene.LockTimerName(4));
        Assert.NotNull(SceneObject.Find(StationPanelsScene.LockVideoName(4)));
    }
}
