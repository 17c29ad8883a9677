/*
 * Checks a station's whole course in a LineWorld: its price and purchase, opening, upgrades,
 * ticket income, payout, reload and the panels it opens. A test opens a station or takes a locked
 * one, calls the station's methods directly and reads its fields, the saved keys and the statics
 * that the panels and camera handler share. Where the look or a button depends on the running
 * game, the world is stepped before the check. Many expected numbers are worked out from the price
 * table or the starting values, so a change of balance there shows up here.
 */
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

public class StationControlTests
{
    /// <summary>
    /// Formats expected amounts with the game's own formatter, so the payout test checks the amount
    /// and the text around it, not the number format.
    /// </summary>
    private static string Money(double v) => ShortScaleString.parseDouble(v, 2, 1000000);

    [Fact]
    public void PayoutIsTheBoardedShareOfTheBank()
    {
        using var w = new LineWorld();
        var s = w.Open(3);
        // Adds 20 places to the starting 20, so the 30 passengers set below fit.
        s.istasyonKapasiteAyarlandi(20);
        double cash = GameManager.Para;
        s._istasyonKazanciBiriken = 1000;
        s._bekleyenYolcuSayisi = 30;
        // The 30 waiting are those left behind after 10 have boarded. The share is 10 / (10 + 30),
        // a quarter, so 250 of the 1,000 banked is paid out and 750 stays for the next train.
        TrainController.TrenSimdikiYolcuSayisi = 10;
        s.KazancVer();
        Assert.Equal(250, s._istasyonKazanci, 9);
        Assert.Equal(750, s._istasyonKazanciBiriken, 9);
        Assert.Equal(cash + 250, GameManager.Para, 6);
        Assert.Equal("$" + Money(750), s._cashbankaccount.text);
        Assert.Equal("+ $" + Money(250), s._cashearnedeffecttext1.text);
        Assert.Equal(30f, s._aktifcashparaslider.value);
    }

    [Fact]
    public void TicketOfStation3AtLevel1IsBaseTimes1072ToThe5thAndBonusesAddOnTop()
    {
        using var w = new LineWorld();
        var s = w.Open(3);
        double t = s.Kazandirdigi_ilk_para * Math.Pow(1.072f, 5);
        Assert.Equal(t, s.TicketValue(), 6);

        // The two percentages add up before they multiply: 20 and 10 give 1.3, not 1.2 times 1.1.
        // The boost then doubles the fare, and three passengers pay it.
        GameManager.TrainModelPercent = 20;
        GameManager.Permanentbiletfiyatiyuzde = 10;
        PowerUpTimers.EarnBoosted = 2;
        // Stands in for a bus dropping three people: they join the waiting count and are also
        // noted as newly arrived. BiletFiyatiRingler banks fares for the new arrivals and resets
        // that number, so a load is not paid twice.
        s._bekleyenYolcuSayisi += 3;
        s.yenigelenyolcu = 3;
        s.BiletFiyatiRingler();
        Assert.Equal(t * 1.3 * 2 * 3, s._istasyonKazanciBiriken, 6);
        Assert.Equal(0, s.yenigelenyolcu);
        Assert.Equal(3f, s._aktifcashparaslider.value); // the bar shows the waiting, the load once
    }

    /// <summary>
    /// The rows sit on both sides of the thresholds. They fit level / 5 + 1 in whole numbers up to
    /// level 40, so 34 gives 7 and 35 gives 8. Stage 9 then lasts ten levels, to 49, and stage 10
    /// is kept from 50 on. Level 0 has a stage of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(34, 7)]
    [InlineData(35, 8)]
    [InlineData(39, 8)]
    [InlineData(40, 9)]
    [InlineData(49, 9)]
    [InlineData(50, 10)]
    [InlineData(400, 10)]
    public void BuildingStageByLevel(int level, int stage)
    {
        Assert.Equal(stage, Station.StageForLevel(level));
    }

    [Fact]
    public void LevellingUpShowsExactlyOneStageAndSavesTheRecord()
    {
        using var w = new LineWorld();
        var s = w.Open(2);
        var stages = s.StationObjects.transform;
        Assert.True(stages.GetChild(1).gameObject.activeSelf);
        Assert.False(stages.GetChild(0).gameObject.activeSelf);
        // An opened station is already at level 1, so four calls bring it to 5, the first level of
        // stage 2.
        for (int i = 1; i < 5; i++) s.istasyonLevelAyarlandi();
        Assert.Equal(5, s._istasyonLevel);
        // The child's index is its stage number, so the order of the children under StationObjects
        // matters. Checking the whole range also catches an old stage left showing.
        for (int i = 0; i < StationControl.StageCount; i++)
            Assert.Equal(i == 2, stages.GetChild(i).gameObject.activeSelf);
        Assert.Equal(5, Prefs.GetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 2)));
        Assert.Equal(5, Prefs.GetInt(SaveKeys.SavedMaxStationLevel));
    }

    /// <summary>
    /// The number of levels is the first that brings the wait under half a second. Station 6 starts
    /// at 7 s: 325 steps of 0.02 nominally reach 0.50, but the float result is expected to stay
    /// slightly above, so step 326 is still taken and ends near 0.48. Stations 1 and 2 reach the
    /// same floor from 2 s and 3 s.
    /// </summary>
    [Theory]
    [InlineData(6, 7f, 326)]
    [InlineData(1, 2f, 76)]
    [InlineData(2, 3f, 126)]
    public void WaitingTimeFallsBy002PerLevelToJustUnderHalfASecond(int n, float start, int levelsToFloor)
    {
        using var w = new LineWorld();
        var s = w.Open(n);
        Assert.Equal(start, s.trenbeklemesuresi);
        for (int i = 0; i < levelsToFloor - 1; i++) s.istasyonLevelAyarlandi();
        Assert.True(s.trenbeklemesuresi > 0.5f, $"still above 0.5 one level before: {s.trenbeklemesuresi}");
        s.istasyonLevelAyarlandi();
        Assert.InRange(s.trenbeklemesuresi, 0.47f, 0.5f);
        float floor = s.trenbeklemesuresi;
        // Levels keep rising past the floor while the wait stays put, and the saved value must
        // match it.
        for (int i = 0; i < 20; i++) s.istasyonLevelAyarlandi();
        Assert.Equal(floor, s.trenbeklemesuresi);
        Assert.Equal(floor, Prefs.GetFloat(SaveKeys.For(SaveKeys.istasyonTrenBeklemeSuresiBase, n)));
    }

    [Fact]
    public void ANewGameCanAffordStation1AndItsSpotTurnsGreen()
    {
        using var w = new LineWorld();
        w.Step(2);
        var s = w.Station(1);
        Assert.True(s.SonFiyat <= 6010, s.SonFiyat.ToString());
        var pad = s._ilkSatinAlmaYeriMat.GetComponent<Quillrun.Engine.Rendering.MeshRenderer>();
        Assert.Equal(Theme.SpotAffordable, pad.color);
        Assert.True(s._ilkSatinAlmaYeriAnim.enabled);
        var s2 = w.Station(2);
        Assert.Equal(Theme.SpotTooDear, s2._ilkSatinAlmaYeriMat.GetComponent<Quillrun.Engine.Rendering.MeshRenderer>().color);
        Assert.False(s2._ilkSatinAlmaYeriAnim.enabled);
        // Cash and level are set to exactly what station 2 asks, so meeting both limits without
        // exceeding them must be enough.
        GameManager.SetCash(s2.SonFiyat);
        GameManager.Level = s2._RequiredLevel;
        w.Step();
        Assert.True(s2._ilkSatinAlmaYeriAnim.enabled);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void LaterAgesPriceStationsByAgeAndTheSectionMultiplierSquaredOnTheirScenePrices(int age)
    {
        using var w = new LineWorld(age: age);
        float k = LineWorld.KatmanFor(age);
        // The game's rule on the scene's price: station 1 times the age, the others times the age and K².
        Assert.Equal(w.Station(1)._Fiyat * age, w.Station(1).SonFiyat, 6);
        // The multiplier counts twice here: at age 3 with K at 30 the scene price is multiplied by
        // 3 * 900 = 2,700.
        Assert.Equal(w.Station(4)._Fiyat * age * (double)(k * k), w.Station(4).SonFiyat, 6);
        // Each age's scene prices its first station so that the 6,010 a section starts with buys it,
        // and the others at K times their first-age price, as their tickets grow, times the age's pace (AgePace).
        Assert.Equal(StationTable.For(1).Fiyat, w.Station(1).SonFiyat, 6);
        Assert.True(w.Station(1).SonFiyat <= 6010);
        for (int n = 2; n <= 6; n++)
        {
            // Station 1's table price is the lower limit, so the pace factor cannot make a later
            // station cheaper than the first. The tolerance is relative because the prices span
            // many orders of magnitude.
            var expected = Math.Max(StationTable.For(n).Fiyat * k * Quillrun.Game.Progression.AgePace.Prices(age), StationTable.For(1).Fiyat);
            Assert.Equal(expected, w.Station(n).SonFiyat, expected * 1e-6);
        }
    }

    [Fact]
    public void LockedStationsLookGreyOpenedOnesInColourAndBoughtOnesShowTheirMarker()
    {
        using var w = new LineWorld();
        w.Step();
        var s = w.Station(2);
        var plate = s._UlkeMat.GetComponent<Quillrun.Engine.Rendering.MeshRenderer>();
        Assert.Equal(StationControl.MaterialPath(1, 2, false), plate.material.name);
        // Buying and opening are separate steps. Buying saves its key, shows the waiting area and
        // takes the buy button away; the coloured plate, the upgrade button, the bus area, the tag
        // and the station count are checked after OpenStation.
        s.SatinAlindi();
        Assert.True(s.WaitingArea.activeSelf);
        Assert.False(s._OWNbtnStationBUY.activeSelf);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)));
        s.OpenStation();
        Assert.Equal(StationControl.MaterialPath(1, 2, true), plate.material.name);
        Assert.False(s.WaitingArea.activeSelf);
        Assert.True(s._OWNbtnStationUPG.activeSelf);
        Assert.True(s.RingAlani.activeSelf);
        Assert.Equal("Station", s.gameObject.tag);
        Assert.Equal(1, GameManager.SatinAlinanToplamStation);
    }

    [Fact]
    public void AnOpenedStationReloadsItsValuesWithAnEmptyBank()
    {
        using var w = new LineWorld();
        var s = w.Open(4);
        // One change of each kind, from the starting values: level 1 to 2, capacity 20 to 25, bus
        // load 1 to 3, bus speed 1 to 1.016 and income factor 3.
        s.istasyonLevelAyarlandi();
        s.istasyonKapasiteAyarlandi(5);
        s.RingKonforAyarlandi(2);
        s.RingHiziAyarlandi();
        s.istasyonMegaUpgradeAyarlandi(3);
        // Money not yet collected is left in the bank on purpose: the reload must bring back the
        // upgrades but start with an empty bank and nobody waiting.
        s._istasyonKazanciBiriken = 500;
        w.Host.Step();
        w.Load();
        w.Step();
        // Fetched again after the load, since s still refers to the station from before it.
        var r = w.Station(4);
        Assert.Equal(1, r._istasyonalinmis);
        Assert.Equal(2, r._istasyonLevel);
        Assert.Equal(25, r._bekleyenMaxYolcuSayisi);
        Assert.Equal(3, r._ringYolcuSayisi);
        Assert.Equal(1.016f, r._ringHizi, 5);
        Assert.Equal(3, r.MegaKazancKacx);
        Assert.Equal(0, r._istasyonKazanciBiriken);
        Assert.Equal(0, r._bekleyenYolcuSayisi);
        Assert.Equal("$0", r._cashbankaccount.text);
        Assert.True(r.RingAlani.activeSelf);
        Assert.Equal("Station", r.gameObject.tag);
    }

    [Fact]
    public void UpgradeEntryFillsThePanelStaticsAndFramesTheStation()
    {
        using var w = new LineWorld();
        var s = w.Open(5);
        w.Step();
        s._bekleyenYolcuSayisi = 50;
        var cam = GameSceneObjects.CameraObject.transform;
        // Vector3 is a value type, so this keeps the old position while UpgradeStation moves the
        // camera. The same position must end up in _savedPos.
        var before = cam.position;
        s.UpgradeStation();
        Assert.True(GameSceneObjects.UpgradeStationPanel.activeSelf);
        Assert.True(CameraHandler.StationClicked);
        Assert.Equal(before, CameraHandler._savedPos);
        Assert.Equal(5, UpgradeStationCanvas._stationNum);
        Assert.Equal(s._StationName, UpgradeStationCanvas._stationStr);
        Assert.Equal(s.RinghiziStartSecondforGet, UpgradeStationCanvas.ringhizikac);
        Assert.Equal(20, UpgradeStationCanvas.aktifistasyondaki_insan); // the smaller of waiting and capacity
        // Station 5 still has its starting wait, one second more than its number, as stations 1, 2
        // and 6 have in the waiting-time test.
        Assert.Equal(6f, UpgradeStationCanvas._stationWaittime);
        var p = s.transform.position;
        // The camera follows the station in X and Z with a fixed offset, while its height is 13.9
        // whatever the station's own.
        Assert.Equal(new System.Numerics.Vector3(p.X + 1.535f, 13.9f, p.Z - 17.2f), cam.localPosition);
        Assert.Equal(5.5f, GameSceneObjects.Camera.orthographicSize);
        // the station sits in the upper half of the view, beside the middle
        var sp = GameSceneObjects.Camera.WorldToScreenPoint(p);
        Assert.InRange(sp.X, 0, Quillrun.Engine.Core.Screen.width);
        Assert.InRange(sp.Y, 0, Quillrun.Engine.Core.Screen.height * 0.5f);
        // its money bar gives way to the panel
        w.Step();
        Assert.False(s._aktifcashparaslider.transform.parent.gameObject.activeSelf);
    }

    [Fact]
    public void BuyEntryFillsTheBuyPanelStaticsAndIgnoresADrag()
    {
        using var w = new LineWorld();
        w.Step();
        var s = w.Station(2);
        // The flag is static and marks a drag in progress. While it is set BuyStation leaves the
        // panel closed, so it is cleared before the second call.
        CameraHandler.flag = true;
        s.BuyStation();
        Assert.False(GameSceneObjects.BuyStationPanel.activeSelf);
        CameraHandler.flag = false;
        s.BuyStation();
        Assert.True(GameSceneObjects.BuyStationPanel.activeSelf);
        Assert.Equal(2, BuyStationCanvas._stationNum);
        // Despite their names, _fiyatStr and _levelStr are compared as numbers with the station's
        // price and required level.
        Assert.Equal(s.SonFiyat, BuyStationCanvas._fiyatStr);
        Assert.Equal(s._RequiredLevel, BuyStationCanvas._levelStr);
        Assert.Equal(4.5f, GameSceneObjects.Camera.orthographicSize);
        Assert.True(CameraHandler.StationClicked);
    }

    [Fact]
    public void TappingAStationOpensItsPanelOnlyWhenNothingElseHoldsTheView()
    {
        using var w = new LineWorld();
        var s = w.Open(1);
        w.Step(2);
        // The blocks are tried one at a time: first another open screen, then an unfinished guide.
        // Each is lifted before the next check, so a closed panel has a single cause.
        var held = HeldScreen.Open();
        s.TapStation();
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);
        held.SetActive(false);
        GameManager.GuideDone = 0;
        s.TapStation();
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);
        GameManager.GuideDone = 1;
        // The last attempt goes through the host's tap by object name instead of calling
        // TapStation, so the route from touch to station is covered too. The name depends on what
        // the station's building object is called.
        w.Host.Tap(s.StationObjects.name == "StationObjects" ? "StationObjects" : s.name);
        w.Step();
        Assert.True(GameSceneObjects.UpgradeStationPanel.activeSelf);
        Assert.Equal(1, UpgradeStationCanvas._stationNum);
    }
}
