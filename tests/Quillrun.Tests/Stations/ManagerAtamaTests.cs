/*
 * Drives the managers panel against six stations and buses built in code, with no game scene
 * loaded. Build boots the host, sets age and multiplier, creates the objects, shows the panel and
 * steps once. A test then opens stations and sets the cash, steps so that the rows refresh, and
 * hires through the button or by calling Satinal on the row. Results are read from the row texts,
 * the button state, the saved keys and the Manager numbers on station and bus.
 */
using System.Numerics;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;

namespace Quillrun.Tests.Stations;

/// <summary>The managers panel's rows over six bare stations with the real station and bus behaviours.</summary>
public class ManagerAtamaTests : IDisposable
{
    private TestHost _host = new();
    /// <summary>
    /// Indexed by station number from 1 to 6, so slot 0 stays empty.
    /// </summary>
    private readonly RingAraci[] _buses = new RingAraci[7];

    public void Dispose() => _host.Dispose();

    private void Build(int age = 1, float katman = 1)
    {
        _host.Boot(firstScene: null);
        // Age and multiplier are set before the panel is built and shown, since the row prices
        // depend on both.
        Prefs.SetInt(SaveKeys.AktifAge, age);
        GameManager.katmanKac = katman;
        World.Build(() =>
        {
            var cam = new SceneObject("Main Camera").AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 14.3f, -14f);
            cam.transform.LookAt(Vector3.Zero);
            for (int n = 1; n <= 6; n++)
            {
                var st = new SceneObject("StationControl" + n);
                var sc = st.AddComponent<StationControl>();
                sc._istasyonNumarasi = n;
                sc._StationName = "Stop" + n;
                var bus = new SceneObject("Bus" + n, st.transform);
                _buses[n] = bus.AddComponent<RingAraci>();
                // Links the bus to its station by hand, as there is no scene to do it.
                _buses[n]._station = sc;
            }
            StationPanelsScene.BuildManagersPanel();
            return 0;
        });
        SceneObject.FindIncludingInactive(StationPanelsScene.ManagersPanelName).SetActive(true);
        _host.Step();
    }

    private StationControl Station(int k) => SceneObject.FindIncludingInactive("StationControl" + k).GetComponent<StationControl>();

    /// <summary>Marks the stations open, as their unlock does, and counts them.</summary>
    private void OpenStations(params int[] stations)
    {
        // Sets the flag directly, with no purchase and no saved key. Flags from an earlier call
        // stay set while the count is replaced, so a later call must list the earlier stations
        // again.
        foreach (var n in stations) Station(n)._istasyonalinmis = 1;
        GameManager.SatinAlinanToplamStation = stations.Length;
    }

    private ManagerAtama Row(int k) => _host.Get<ManagerAtama>(StationPanelsScene.ManagerRowName(k));
    private Button Hire(int k) => _host.Get<Button>(StationPanelsScene.ManagerHireName(k));

    [Theory]
    [InlineData(Lang.CodeEN, "Stop1 Station")]
    [InlineData(Lang.CodeSP, "Estación Stop1")]
    [InlineData(Lang.CodeFR, "Station Stop1")]
    [InlineData(Lang.CodeTR, "Stop1 İstasyonu")]
    [InlineData(Lang.CodeRU, "Станция Stop1")]
    public void EachLanguagePutsTheWordForStationWhereItBelongsAroundTheName(int language, string label)
    {
        Build();
        Prefs.SetInt(SaveKeys.Dilimiz, language);
        var panel = SceneObject.FindIncludingInactive(StationPanelsScene.ManagersPanelName);
        // Build has already shown the panel, so it is switched off and on after the language
        // changes to have its labels made again.
        panel.SetActive(false);
        panel.SetActive(true);
        _host.Step();
        Assert.Equal(label, _host.Text("ManagerStation1"));
        // A station without a name reads its number in the same place.
        Assert.Equal(label.Replace("Stop1", "4"), ManagerAtama.StationLabel(null, 4));
    }

    [Fact]
    public void Manager1CostsFiftyThousandAndMakesStation1sBusRunByItself()
    {
        Build();
        OpenStations(1);
        // Covers the price of 50,000 and leaves 10,000, which is checked both in the running cash
        // and in its saved string.
        GameManager.SetCash(60000);
        _host.Step();
        Assert.Equal("$50,000", _host.Text("ManagerPrice1"));
        Assert.Equal("Stop1 Station", _host.Text("ManagerStation1"));
        Assert.Equal("MANAGERS", _host.Text("ManagersHeadTitle"));

        _host.Click(StationPanelsScene.ManagerHireName(1));

        Assert.Equal(10000, GameManager.Para, 6);
        Assert.Equal(10000, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), -1), 6);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.ManagerGetBase, 1)));
        Assert.Equal(1, _buses[1].Manager);
        Assert.Equal(1, SceneObject.FindIncludingInactive("StationControl1").GetComponent<StationControl>().Manager);
        Assert.True(Row(1).satinalinmis);
        Assert.Equal("Active", _host.Text("ManagerPrice1"));
        _host.Step();
        Assert.False(Hire(1).interactable);

        // Hired once: a second press neither charges nor changes anything.
        GameManager.SetCash(1e6);
        // Calls the row directly because the button is now off. A million would cover the price,
        // so the unchanged balance shows that ownership stops the charge.
        Row(1).Satinal();
        Assert.Equal(1e6, GameManager.Para, 6);
    }

    [Fact]
    public void Manager4IsRefusedWhileOnlyThreeStationsAreOpenWhateverTheCash()
    {
        Build();
        OpenStations(1, 2, 3);
        // Far above the price, so cash cannot be the reason for the refusal.
        GameManager.SetCash(1e30);
        _host.Step();
        Assert.True(Hire(3).interactable);
        Assert.False(Hire(4).interactable);

        // Goes past the disabled button: the refusal has to come from Satinal itself, leaving
        // cash, key and bus untouched.
        Row(4).Satinal();
        Assert.Equal(1e30, GameManager.Para);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.ManagerGetBase, 4)));
        Assert.Equal(0, _buses[4].Manager);

        // Cash stays the same and station 4 is added, so the open station is what turns the button
        // on.
        OpenStations(1, 2, 3, 4);
        _host.Step();
        Assert.True(Hire(4).interactable);
    }

    [Fact]
    public void AManagerNeedsItsOwnStationOpenNotJustAsManyStations()
    {
        Build();
        // Two stations are open, enough for manager 2 and too few for manager 3 if a mere count
        // decided. The expected result is the reverse: 2 is refused because station 2 is closed,
        // and 3 can be hired.
        OpenStations(1, 3);
        GameManager.SetCash(1e30);
        _host.Step();
        Assert.True(Hire(1).interactable);
        Assert.False(Hire(2).interactable);
        Assert.True(Hire(3).interactable);

        Row(2).Satinal();
        Assert.Equal(1e30, GameManager.Para);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.ManagerGetBase, 2)));
        Assert.Equal((0, 0), (Station(2).Manager, _buses[2].Manager));

        _host.Click(StationPanelsScene.ManagerHireName(3));
        Assert.Equal((3, 3), (Station(3).Manager, _buses[3].Manager));
    }

    [Fact]
    public void TooLittleCashLeavesTheButtonOff()
    {
        Build();
        OpenStations(1, 2, 3, 4, 5, 6);
        // One dollar short of manager 1's 50,000, with the six stations open so that cash is the
        // single obstacle.
        GameManager.SetCash(49999);
        _host.Step();
        Assert.False(Hire(1).interactable);
        Row(1).Satinal();
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.ManagerGetBase, 1)));
    }

    [Fact]
    public void AHiredManagersRowShowsActiveAndADisabledButtonAfterARestart()
    {
        Build();
        OpenStations(1, 2);
        GameManager.SetCash(1e9);
        _host.Step();
        _host.Click(StationPanelsScene.ManagerHireName(2));
        Assert.Equal((2, 2), (Station(2).Manager, _buses[2].Manager));
        // The store is taken before the host goes and handed to the next one. Replacing the field
        // also lets Dispose close the second host at the end of the test.
        var store = _host.Store;
        _host.Dispose();

        _host = new TestHost(store);
        Build();
        // Build made new stations and the open flags are not saved by this helper, so they are set
        // again. The hired manager has to come from the store.
        OpenStations(1, 2);
        GameManager.SetCash(1e9);
        _host.Step();
        Assert.True(Row(2).satinalinmis);
        Assert.Equal(2, _buses[2].Manager); // the manager's number, as during the session
        Assert.Equal("Active", _host.Text("ManagerPrice2"));
        Assert.False(Hire(2).interactable);
        Assert.Equal("$50,000", _host.Text("ManagerPrice1"));
        Assert.True(Hire(1).interactable);
    }

    [Fact]
    public void ThirdAgePricesShowOnTheRows()
    {
        Build(age: 3, katman: 30);
        // 30 times the first age's, times the third age's pace (a 25th).
        Assert.Equal("$60,000", _host.Text("ManagerPrice1"));
        // Manager 2 costs 250,000 in the first age: times 30 is 7,500,000, and a 25th of that is
        // 300,000.
        Assert.Equal("$300,000", _host.Text("ManagerPrice2"));
        // Manager 6 goes from 5e15 to 6e15 by the same sum, so AA marks units of 1e15.
        Assert.Equal("$6 AA", _host.Text("ManagerPrice6"));
    }
}
