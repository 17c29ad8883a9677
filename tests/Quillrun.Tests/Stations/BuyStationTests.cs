/*
 * Drives the station buying panel from opening to purchase, refusal or closing. Each test calls
 * Build for a one-station scene, sets cash and, where it matters, train level, opens the panel
 * through the station, then either clicks a panel button or calls the buy method directly. Results
 * are read from the GameManager statics, the saved keys, the panel's presence and the camera.
 */
using System.Numerics;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Stations;

/// <summary>The station buying panel over a small line of one station with the real station behaviour.</summary>
public class BuyStationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case boots its own host
    /// and Dispose ends it.
    /// </summary>
    private readonly TestHost _host = new();
    private StationControl _station;
    private Camera _camera;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds station n with its price and required train level. The player's cash and level are
    /// not set here, so a test has to set those it depends on before opening the panel.
    /// </summary>
    private void Build(int n, double price, int level)
    {
        _host.Boot(firstScene: null);
        Prefs.SetInt(SaveKeys.AktifAge, 1);
        GameManager.katmanKac = 1;
        // The station's fields, lock and panel are filled in inside the build callback, so they
        // are in place before its behaviours wake. The returned 0 is not used.
        World.Build(() =>
        {
            _camera = new SceneObject("Main Camera").AddComponent<Camera>();
            _camera.transform.position = new Vector3(0, 14.3f, -14f);
            _camera.transform.LookAt(Vector3.Zero);
            var st = new SceneObject("StationControl" + n);
            st.transform.position = new Vector3(3, 0, 2);
            _station = st.AddComponent<StationControl>();
            _station._istasyonNumarasi = n;
            _station._StationName = "Ankara";
            _station._Fiyat = price;
            _station._RequiredLevel = level;
            _station.MyCamera = _camera.transform;
            var wa = new SceneObject("WaitingArea" + n, st.transform);
            _station.WaitingArea = wa;
            wa.SetActive(false);
            StationPanelsScene.BuildLock(n);
            _station._buyStationcnvs = StationPanelsScene.BuildBuyPanel();
            return 0;
        });
        _host.Step();
    }

    /// <summary>Opens the panel as the station's buy button does, and waits for it to find its station.</summary>
    private void Open()
    {
        _station.BuyStation();
        Assert.True(CameraHandler.StationClicked);
        _host.StepSeconds(0.6f);
    }

    [Theory]
    [InlineData(1, 500.0)]
    [InlineData(2, 1000.0)]
    [InlineData(5, 2500.0)]
    public void BuyingPaysForTheStationAndGrants500ReputationTimesTheBoost(int boost, double reputation)
    {
        // The required level equals the player's level, so this also covers the boundary where a
        // level that just matches is enough. With boost 2, cash goes from 6010 to 1010 and
        // reputation from 40 to 40 + 500 * 2 = 1040.
        Build(2, 5000, 1);
        GameManager.SetCash(6010);
        GameManager.SetReputation(40);
        GameManager.Level = 1;
        PowerUpTimers.ReputationBoosted = boost;
        Open();

        Assert.Equal("Ankara Station", _host.Text("BuyStationName"));
        Assert.Equal("Needs train level 1", _host.Text("BuyStationLevel"));
        Assert.Equal("Price: $5,000", _host.Text("BuyStationPrice"));
        Assert.Equal("BUILD A NEW STATION", _host.Text("BuyStationTitle"));
        _host.Click(StationPanelsScene.BuyButtonName);

        Assert.Equal(1010, GameManager.Para, 6);
        // The fallback of -1 can't match an expected amount, so a key that was never saved fails
        // the check instead of passing as a value.
        Assert.Equal(1010, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), -1), 6);
        Assert.Equal(40 + reputation, GameManager.Reputation, 6);
        Assert.Equal(GameManager.ReputationDeposu, GameManager.ReputationDeposu2);
        Assert.Equal(40 + reputation, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Reputation), -1), 6);

        // Bought: the panel is gone, the camera is back over the line, the unlock timer runs.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)));
        Assert.Null(_host.Find(StationPanelsScene.BuyPanelName));
        Assert.False(CameraHandler.StationClicked);
        Assert.Equal(BuyStationCanvas.OverviewPosition, _camera.transform.localPosition);
        Assert.Equal(BuyStationCanvas.OverviewSize, _camera.orthographicSize);
        // The timer key is looked for only after one more frame, since the station sets its timer
        // up while running, not necessarily within the click.
        _host.Step();
        Assert.True(Prefs.HasKey(SaveKeys.For(SaveKeys.StationTimerSettedBase, 2)));
        Assert.NotNull(_host.Find(StationPanelsScene.LockName(2)));
    }

    /// <summary>
    /// Each case fails exactly one condition: the first is 0.01 short of the 5,000 price at a
    /// sufficient level, the second has ample cash but level 1 where 2 is required.
    /// </summary>
    [Theory]
    [InlineData(4999.99, 1, 1)]
    [InlineData(1e6, 1, 2)]
    public void TooLittleCashOrTooLowALevelLeavesTheButtonOffAndRefusesTheBuy(double cash, int level, int required)
    {
        Build(3, 5000, required);
        GameManager.SetCash(cash);
        GameManager.Level = level;
        Open();
        Assert.False(_host.Get<Quillrun.Engine.Ui.Button>(StationPanelsScene.BuyButtonName).interactable);

        // Calls the buy method directly, going round the disabled button, so the refusal has to
        // come from the method's own check.
        SceneObject.FindIncludingInactive(StationPanelsScene.BuyPanelName).GetComponent<BuyStationCanvas>().SatinAlSimdi();
        Assert.Equal(cash, GameManager.Para, 6);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 3)));
        Assert.NotNull(_host.Find(StationPanelsScene.BuyPanelName));
    }

    [Fact]
    public void CashThatRunsShortInTheFrameOfThePressBuysNothing()
    {
        Build(2, 5000, 1);
        GameManager.SetCash(6000);
        GameManager.Level = 1;
        Open();
        Assert.True(_host.Get<Quillrun.Engine.Ui.Button>(StationPanelsScene.BuyButtonName).interactable);
        // Leaves 6000 - 1500 = 4500, below the price, with no frame stepped afterwards. The button
        // was last seen enabled, so only a fresh cash check at the moment of buying can refuse;
        // without one, cash would fall to -500.
        GameManager.SpendCash(1500);
        SceneObject.Find(StationPanelsScene.BuyPanelName).GetComponent<BuyStationCanvas>().SatinAlSimdi();
        Assert.Equal(4500, GameManager.Para, 6);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)));
    }

    [Fact]
    public void ThePanelHoldsTheStationThatOpenedItAndSellsItFromTheFirstFrame()
    {
        Build(2, 5000, 1);
        GameManager.SetCash(6000);
        GameManager.Level = 1;
        _station.gameObject.name = "SomewhereElse"; // the panel does not look its station up by name
        _station.BuyStation();
        // A single frame replaces the 0.6 s wait of Open, because the panel must be ready to sell
        // at once.
        _host.Step();
        Assert.True(_host.Get<Quillrun.Engine.Ui.Button>(StationPanelsScene.BuyButtonName).interactable);
        Assert.Equal("Ankara Station", _host.Text("BuyStationName"));
        Assert.Same(_station, _host.Get<BuyStationCanvas>(StationPanelsScene.BuyPanelName)._station);
        // These two are static, so they are checked apart from the panel's own station reference;
        // they must carry the number and price given to Build.
        Assert.Equal((2, 5000.0), (BuyStationCanvas._stationNum, BuyStationCanvas._fiyatStr));

        _host.Click(StationPanelsScene.BuyButtonName);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)));
    }

    [Fact]
    public void ClosingThePanelBuysNothingAndGivesTheCameraBack()
    {
        // The cash covers the price, so an unchanged 6000 and a missing purchase key show that
        // closing itself does not buy.
        Build(2, 5000, 1);
        GameManager.SetCash(6000);
        Open();
        _host.Click(StationPanelsScene.BuyCloseName);
        Assert.Null(_host.Find(StationPanelsScene.BuyPanelName));
        Assert.False(CameraHandler.StationClicked);
        Assert.Equal(6000, GameManager.Para, 6);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)));
    }
}
