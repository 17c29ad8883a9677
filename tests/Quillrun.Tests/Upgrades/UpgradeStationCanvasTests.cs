/*
 * Plays the station upgrade panel on a small line of opened stations and checks prices, step
 * effects, saving, holding, switching and closing. StationPanelWorld opens a panel, sets cash,
 * clicks by scene name and reads labels and saved values. Most checks compare the station object,
 * the static figures of UpgradeStationCanvas, the labels and the save, which have to tell the same
 * story. Order matters: station fields are set before Open so that the panel loads them, and after
 * a switch the test waits until the panel is Ready. Counts and rows start at 1, so ten steps make
 * count 11 and row 2.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

using P = Quillrun.Game.Upgrades.UpgradeStationPanelScene;

namespace Quillrun.Tests.Upgrades;

public class UpgradeStationCanvasTests
{
    /// <summary>
    /// Expected prices go through the game's own ZelkPow with the float multiplier, so they don't
    /// differ from the panel's by the choice of power function.
    /// </summary>
    private static double Pow(float m, int e) => ZelkPow.Pow(m, e);

    /// <summary>
    /// Checks the price formula by itself, without a panel: base times age factor times the
    /// multiplier raised to count plus row plus station.
    /// </summary>
    [Theory]
    // station, kind, multiplier
    [InlineData(1, StationUpgradeKind.BusSpeed, 1.05f)]
    [InlineData(1, StationUpgradeKind.BusCapacity, 1.07f)]
    [InlineData(3, StationUpgradeKind.StationCapacity, 1.09f)]
    [InlineData(6, StationUpgradeKind.BusCapacity, 1.26f)]
    public void PriceIsBaseTimesAgeFactorTimesMultiplierToCountRowAndStation(int station, StationUpgradeKind kind, float m)
    {
        Assert.Equal(m, StationUpgradePrices.Multiplier(station, kind));
        // For station 1 at 1.05 the exponent is 1 + 1 + 1 = 3, and 2000 × 10 × 1.157625 gives
        // about 23152.5.
        Assert.Equal(2000 * 10f * Pow(m, 1 + 1 + station), StationUpgradePrices.Price(2000, 10f, m, 1, 1, station), 6);
        // Finishing a row puts the row into the exponent too: one extra factor on top of the step's.
        double before = StationUpgradePrices.Price(1000, 1f, m, 10, 1, station);
        double after = StationUpgradePrices.Price(1000, 1f, m, 11, 2, station);
        // The exponent goes from 10 + 1 + station to 11 + 2 + station, two more, so base, age and
        // station cancel out and the multiplier squared remains.
        Assert.Equal(m * (double)m, after / before, 9);
    }

    [Fact]
    public void TheScenesRowSizeFinishesTheFirstRow()
    {
        // Null leaves the row size at the scene's own value; the other tests here work with rows
        // of ten.
        using var w = new StationPanelWorld(1) { RowSteps = null };
        var s = w.Station(1);
        var p = w.Open(1);
        Assert.Equal(StationUpgradeTable.MilestoneMax, p.MilestoneMax);
        w.Cash(1e12);
        var g = p.Group(StationUpgradeKind.StationCapacity);
        // One step short of the row: the count has reached the target, but neither the row nor the
        // station's level may move yet.
        Steps(w, StationUpgradeKind.StationCapacity, StationUpgradeTable.MilestoneMax - 1);
        Assert.Equal(1, g.Row);
        Assert.Equal(1, s._istasyonLevel);
        // This last step carries the count past the target, and the finished row raises the
        // station's level with it.
        Steps(w, StationUpgradeKind.StationCapacity, 1);
        Assert.Equal(2, g.Row);
        Assert.Equal(2, s._istasyonLevel);
        Assert.Equal(StationUpgradeTable.MilestoneMax, g._slider.maxValue);
    }

    /// <summary>
    /// Reads the labels of an untouched station, so the expected texts come from the start values:
    /// count 1, row 1, level 1, 20 places and nobody waiting.
    /// </summary>
    [Fact]
    public void TappingAStationOpensItsPanelWithItsFigures()
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        var p = w.Open(1);
        var v = StationTable.For(1);

        Assert.True(CameraHandler.StationClicked);
        Assert.Equal(1, UpgradeStationCanvas._stationNum);
        Assert.Equal(s._StationName + " " + Lang.Get.istasyonLang, w.Text(P.TitleName));
        Assert.Equal("1", w.Text(P.LevelName));
        // The exponent 3 is count 1 plus row 1 plus station 1, with no extra age factor.
        Assert.Equal("$" + ShortScaleString.parseDouble(v.RingHiziUpgFiyat * Pow(1.05f, 3), 2, 1e6), w.Text(P.RowPart(P.BusSpeedButton, "Price")));
        Assert.Equal("Step 1 of 10", w.Text(P.RowPart(P.BusCapacityButton, "Count")));
        Assert.Equal("+1", w.Text(P.RowPart(P.StationCapacityButton, "Unit")));
        Assert.Equal("MEGA UPGRADE AT LEVEL 50: TICKET PRICE +500\u00D7", w.Text(P.MegaLineName));
        Assert.Equal("0/20", w.Text(P.CapacityValue));
        // A fresh bus takes 4 s for its trip and a train waits 2 s; both go through the panel's
        // own Seconds, which also puts the unit in the player's language.
        Assert.Equal(UpgradeStationCanvas.Seconds(4f, "0.00"), w.Text(P.BusTimeValue));
        Assert.Equal(UpgradeStationCanvas.Seconds(2f, "0.00"), w.Text(P.TrainWaitValue));
        Assert.Equal("$" + ShortScaleString.parseDouble(s.TicketValue(), 2, 1e6), w.Text(P.TicketValue));
        // The earning shown is the ticket price times the 20 places of the station, not times the
        // passengers who are waiting.
        Assert.Equal("$" + ShortScaleString.parseDouble(s.TicketValue() * 20, 2, 1e6), w.Text(P.EarningValue));
        // The bar stands at 1 and not 0, because it shows the step that comes next, like the "Step
        // 1 of 10" text.
        Assert.Equal(1f, w.Host.Get<Quillrun.Engine.Ui.Slider>(P.RowPart(P.BusSpeedButton, "Progress")).value);
        Assert.Equal(10f, w.Host.Get<Quillrun.Engine.Ui.Slider>(P.RowPart(P.BusSpeedButton, "Progress")).maxValue);
        // No label says "km/s" or "/s": waiting times are seconds.
        Assert.DoesNotContain("/s", w.Text(P.BusTimeValue) + w.Text(P.TrainWaitValue) + w.Text(P.RowPart(P.BusSpeedButton, "Unit")));
    }

    /// <summary>
    /// Tests both sides of the price limit: cash equal to the price must be enough, and a cent less
    /// must not.
    /// </summary>
    [Fact]
    public void AStepAtExactlyItsPriceSucceedsAndOneCentLessIsRefused()
    {
        using var w = new StationPanelWorld(1);
        var p = w.Open(1);
        double price = p.BusCapacity.Price;
        w.Cash(price);
        // The button follows the cash frame by frame, so a frame has to pass between setting the
        // cash and clicking.
        w.Step(1);
        w.Click(P.BusCapacityButton);
        Assert.Equal(2, p.BusCapacity.Count);
        Assert.Equal(0, GameManager.Para, 6);
        Assert.Equal(2, w.Station(1)._ringYolcuSayisi);
        // A single station step gives 5 reputation.
        Assert.Equal(5, GameManager.Reputation);

        // The price is read again, because the first step has already raised it by one factor.
        w.Cash(p.BusCapacity.Price - 0.01);
        w.Step(1);
        Assert.False(p.BusCapacity._button.interactable);
        w.Click(P.BusCapacityButton);
        p.RingKonforUpgYap(); // the operation itself refuses too
        Assert.Equal(2, p.BusCapacity.Count);
        Assert.Equal(2, w.Station(1)._ringYolcuSayisi);
    }

    /// <summary>
    /// The panel takes some frames to load a station's figures, and a step bought in that time
    /// would work on counts that are not loaded yet.
    /// </summary>
    [Fact]
    public void StepsAreNotTakenBeforeTheSetUpHasFinished()
    {
        using var w = new StationPanelWorld(1);
        w.Cash(1e9);
        // Clicks the pill straight through the host, because the world's Open hands back a panel
        // that has finished its set-up.
        w.Host.Click(P.LevelPillName(1));
        var p = w.Panel;
        Assert.False(p.Ready);
        p.RingKonforUpgYap();
        p.NextStation();
        Assert.Equal(1, p.BusCapacity.Count);
        Assert.Equal(1, w.Station(1)._ringYolcuSayisi);
        // There was money enough, so the refusal can't be put down to the price.
        Assert.Equal(1e9, GameManager.Para);
    }

    /// <summary>
    /// Buys by clicking the row's button, so the caller has to provide the cash first; a click on a
    /// disabled button would silently buy nothing.
    /// </summary>
    private static void Steps(StationPanelWorld w, StationUpgradeKind kind, int steps)
    {
        var name = kind switch
        {
            StationUpgradeKind.BusSpeed => P.BusSpeedButton,
            StationUpgradeKind.BusCapacity => P.BusCapacityButton,
            _ => P.StationCapacityButton,
        };
        for (int i = 0; i < steps; i++) w.Click(name);
    }

    /// <summary>
    /// Runs the same row for the three kinds: row, level, reputation and train wait are shared,
    /// while the row's extra gift differs and is checked in the switch.
    /// </summary>
    [Theory]
    [InlineData(StationUpgradeKind.BusSpeed)]
    [InlineData(StationUpgradeKind.BusCapacity)]
    [InlineData(StationUpgradeKind.StationCapacity)]
    public void TheTenthStepFinishesTheFirstRow(StationUpgradeKind kind)
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        var p = w.Open(1);
        w.Cash(1e9);
        var g = p.Group(kind);
        // Kept from before the first step, as the speed formula has to be replayed from the same
        // start.
        float speedBefore = s._ringHizi;

        Steps(w, kind, 9);
        Assert.Equal(1, g.Row);
        Assert.Equal(1, s._istasyonLevel);
        // At count 10 the bar is full while the row is still open; it jumps back to 1 with the
        // step that opens row 2.
        Assert.Equal(10f, g._slider.value);

        Steps(w, kind, 1);
        Assert.Equal(11, g.Count);
        Assert.Equal(2, g.Row);
        Assert.Equal(20, g.Target);
        Assert.Equal(1f, g._slider.value);
        Assert.Equal(2, s._istasyonLevel);
        Assert.Equal(2, UpgradeStationCanvas.stationLevel);
        Assert.Equal("2", w.Text(P.LevelName));
        // Ten steps at 5 each and 20 for the finished row make 70.
        Assert.Equal(10 * 5 + 20, GameManager.Reputation);
        Assert.Equal(2, w.SavedInt(g.RowKeyBase, 1));
        Assert.Equal(2, w.SavedInt(SaveKeys.istasyonLevelBase, 1));
        // The train waits 2 s at first, and a finished row takes 0.02 s off, whichever kind the
        // row belongs to.
        Assert.Equal(2f - 0.02f, s.trenbeklemesuresi, 5);
        switch (kind)
        {
            case StationUpgradeKind.BusSpeed:
                // ten steps and the row's extra one
                float f = speedBefore;
                // Replays the steps in float and in the same order of operations, which is why the
                // result can be compared exactly; from 1 the first step gives 1.016.
                for (int i = 0; i < 11; i++) f = f + f * 0.008f + 0.008f;
                Assert.Equal(f, s._ringHizi);
                break;
            case StationUpgradeKind.BusCapacity:
                // One place at the start, one for each of the ten steps and five for the row make
                // 16.
                Assert.Equal(1 + 10 + 5, s._ringYolcuSayisi);
                Assert.Equal(16, UpgradeStationCanvas.ringkonforkac);
                break;
            default:
                // Twenty places at the start, one for each of the ten steps and ten more for the
                // row make 40.
                Assert.Equal(20 + 10 + 10, s._bekleyenMaxYolcuSayisi);
                Assert.Equal(40, UpgradeStationCanvas.istasyonkapasitekac);
                break;
        }
    }

    /// <summary>
    /// Reads the store straight after the clicks, with no close between, for two kinds whose
    /// effects are saved under different keys.
    /// </summary>
    [Fact]
    public void EachStepSavesItsCountCashAndEffectInTheSameFrame()
    {
        using var w = new StationPanelWorld(1);
        var p = w.Open(1);
        w.Cash(1e9);
        // No release, no close: what a game that dies right now would find in its save.
        Steps(w, StationUpgradeKind.StationCapacity, 3);
        Steps(w, StationUpgradeKind.BusSpeed, 2);
        Assert.Equal(4, w.SavedInt(SaveKeys.istasyonkapasiteupgkacBase, 1));
        // The station starts with 20 places and three steps add one each.
        Assert.Equal(23, w.SavedInt(SaveKeys.istasyonBekleyenMaxYolcuSayisiBase, 1));
        Assert.Equal(3, w.SavedInt(SaveKeys.RinghiziupgkacBase, 1));
        // Speed is a float and must come back bit for bit, so no tolerance is given.
        Assert.Equal(w.Station(1)._ringHizi, Prefs.GetFloat(SaveKeys.For(SaveKeys.ringHiziBase, 1)));
        Assert.Equal(SaveKeys.FormatDouble(GameManager.Para), Prefs.GetString(SaveKeys.Cash));
        Assert.Equal(SaveKeys.FormatDouble(GameManager.Reputation), Prefs.GetString(SaveKeys.Reputation));
    }

    /// <summary>
    /// Saves through a normal close, then loads the line anew, so what is checked can have come
    /// from the store and not from objects left in memory.
    /// </summary>
    [Fact]
    public void CountsAndRowsComeBackAfterCloseAndReload()
    {
        using var w = new StationPanelWorld(1);
        var p = w.Open(1);
        w.Cash(1e9);
        // Twelve steps finish one row and go two steps into the next; the two capacity steps below
        // finish none, so the level ends at 2.
        Steps(w, StationUpgradeKind.BusCapacity, 12);
        Steps(w, StationUpgradeKind.StationCapacity, 2);
        w.Click(P.CloseButton);
        w.Line.StepSeconds(0.2f);
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);

        w.Line.Load(1);
        w.Line.Step(3);
        // The panel has to be opened and fetched again, because loading the line builds the scene
        // anew.
        p = w.Open(1);
        Assert.Equal(13, p.BusCapacity.Count);
        Assert.Equal(2, p.BusCapacity.Row);
        Assert.Equal(3, p.StationCapacity.Count);
        // 13 steps with the first row of 10 done: the third step of the second row.
        Assert.Equal("Step 3 of 10", w.Text(P.RowPart(P.BusCapacityButton, "Count")));
        Assert.Equal(3f, p.BusCapacity._slider.value);
        Assert.Equal("2", w.Text(P.LevelName));
        // One place at the start, twelve from the steps and five from the finished row: the row's
        // gift must survive the reload and must not be given twice.
        Assert.Equal(1 + 12 + 5, w.Station(1)._ringYolcuSayisi);
    }

    [Fact]
    public void EachRowSaysWhatItDoesWhenThePointerRestsOnIt()
    {
        using var w = new StationPanelWorld(1);
        w.Open(1);
        foreach (var (button, text) in new[] { (P.BusSpeedButton, Lang.Get.TipBusSpeed), (P.BusCapacityButton, Lang.Get.TipBusCapacity), (P.StationCapacityButton, Lang.Get.TipStationCapacity) })
        {
            w.Host.Hover(button);
            // The tip appears after the pointer has rested for a while, so time has to run before
            // the text is read.
            w.Line.StepSeconds(1f);
            Assert.Equal(text, w.Host.Text("TooltipText"));
        }
        // Anywhere over a row, not only over its price button: here over its bar.
        w.Host.Hover(P.BusCapacityButton);
        // Lets another row's tip come up first, so the text read at the end must have been changed
        // by the bar.
        w.Line.StepSeconds(1f);
        Quillrun.Engine.Ui.UiLayout.Update();
        var bar = w.Host.Get<Quillrun.Engine.Ui.UiElement>(P.RowPart(P.BusSpeedButton, "Progress")).screenRect.center;
        Quillrun.Engine.Input.Input.SetPointer(bar, false);
        w.Line.StepSeconds(1f);
        Assert.Equal(Lang.Get.TipBusSpeed, w.Host.Text("TooltipText"));
    }

    /// <summary>
    /// The limit is on the trip's time and not on the count, so a station can reach it after a
    /// single step when its speed is already high.
    /// </summary>
    [Fact]
    public void BusSpeedStopsAtMaxOnceATripTakesFourTenthsOfASecond()
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        // 4 s at factor 9.95 is a 0.402 s trip: one more step makes it 0.398 s
        s._ringHizi = 9.95f;
        var p = w.Open(1);
        w.Cash(1e12);
        w.Step(1);
        Assert.True(p.BusSpeed._button.interactable);
        w.Click(P.BusSpeedButton);
        // The speed goes to 9.95 + 0.0796 + 0.008 = 10.0376, and 4 s divided by that is about
        // 0.3985 s.
        Assert.True(UpgradeStationCanvas.ringhizikac < 0.4f);
        Assert.Equal(UpgradeStationCanvas.MaxText, w.Text(P.RowPart(P.BusSpeedButton, "Price")));
        w.Step(1);
        Assert.False(p.BusSpeed._button.interactable);
        // A maxed row reads as done: no step count beside it, its bar full (it showed "+2" and a bar part-filled).
        Assert.Equal("", w.Text(P.RowPart(P.BusSpeedButton, "Count")));
        Assert.Equal(p.BusSpeed._slider.maxValue, p.BusSpeed._slider.value);
        // Closes and opens again to show that the done look is worked out from the loaded speed
        // and doesn't depend on having just bought the last step.
        w.Click(P.CloseButton);
        w.Line.StepSeconds(1f);
        p = w.Open(1);
        w.Step(1);
        Assert.Equal("", w.Text(P.RowPart(P.BusSpeedButton, "Count")));
        Assert.Equal(p.BusSpeed._slider.maxValue, p.BusSpeed._slider.value);
        double cash = GameManager.Para;
        // Bypasses the disabled button: the operation must refuse by itself, with count and cash
        // unchanged.
        p.RingHiziUpgYap();
        Assert.Equal(2, p.BusSpeed.Count);
        Assert.Equal(cash, GameManager.Para);
        // the quests' record is the fastest factor reached, not a waiting time
        Assert.Equal(s._ringHizi, Prefs.GetFloat(SaveKeys.MaxRingHizi));
        Assert.True(s._ringHizi > 10f);
    }

    /// <summary>
    /// The counterpart of the ten-step test, where the row gives an eleventh speed step.
    /// </summary>
    [Fact]
    public void TheRowsExtraSpeedStepIsSkippedWhileATripTakesFortySecondsOrMore()
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        // From 500 s, ten steps reach a factor of about 1.166, so the trip still takes some 429 s,
        // far above forty.
        s.RinghiziStartSecondforGet = 500;
        var p = w.Open(1);
        w.Cash(1e12);
        Steps(w, StationUpgradeKind.BusSpeed, 10);
        float f = 1f;
        // Ten rounds and not eleven: the row finishes, but it adds no speed of its own.
        for (int i = 0; i < 10; i++) f = f + f * 0.008f + 0.008f;
        Assert.Equal(2, p.BusSpeed.Row);
        Assert.Equal(f, s._ringHizi);
    }

    [Fact]
    public void TheMegaUpgradeAtLevelFiftyMakesTheMultiplier501AndNamesLevel100()
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        // Set before Open so that one finished row is enough to reach 50.
        s._istasyonLevel = 49;
        var p = w.Open(1);
        // Read before the steps, to serve as the base for the two changes the row brings at once.
        double ticket49 = s.TicketValue();
        w.Cash(1e15);
        Steps(w, StationUpgradeKind.BusCapacity, 10);

        Assert.Equal(50, s._istasyonLevel);
        // The multiplier starts at 1 and the upgrade adds 500 to it; it does not replace it.
        Assert.Equal(501, s.MegaKazancKacx);
        Assert.Equal(501, UpgradeStationCanvas.MegakazancKacx);
        Assert.Equal(501, w.SavedInt(SaveKeys.istasyonMegaKazancKacXBase, 1));
        // The mega row moves on to 2, which puts the next target at 100 and changes the line the
        // panel shows.
        Assert.Equal(2, w.SavedInt(SaveKeys.AktifSatirMilestoneMegaUpgradeBase, 1));
        Assert.Equal(100, p.AktifMilestoneMegaUpgrade);
        Assert.Equal("MEGA UPGRADE AT LEVEL 100: TICKET PRICE +1000\u00D7", w.Text(P.MegaLineName));
        // Level 50 multiplies the ticket by 1.072 and the mega upgrade by 501; the capacity steps
        // themselves don't touch the price.
        Assert.Equal(ticket49 * 1.072f * 501, s.TicketValue(), 6);
        Assert.Equal("$" + ShortScaleString.parseDouble(s.TicketValue(), 2, 1e6), w.Text(P.TicketValue));
    }

    /// <summary>
    /// The limit is tested before the time is lowered, so the wait may end a little under half a
    /// second.
    /// </summary>
    [Fact]
    public void TheTrainWaitingTimeStopsFallingOnceItIsHalfASecond()
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        // 0.51 is still above 0.5, so the first row takes 0.02 off and leaves 0.49; the second row
        // finds it below and leaves it alone.
        s.trenbeklemesuresi = 0.51f;
        w.Open(1);
        w.Cash(1e12);
        Steps(w, StationUpgradeKind.BusCapacity, 10);
        Assert.Equal(0.49f, s.trenbeklemesuresi, 5);
        Assert.Equal(0.49f, UpgradeStationCanvas._stationWaittime, 5);
        Steps(w, StationUpgradeKind.BusCapacity, 10);
        Assert.Equal(0.49f, s.trenbeklemesuresi, 5);
        Assert.Equal(UpgradeStationCanvas.Seconds(0.49f, "0.00"), w.Text(P.TrainWaitValue));
    }

    /// <summary>
    /// A refused move shows a message and keeps the station; the message goes by itself after a
    /// while, or at once when a move succeeds.
    /// </summary>
    [Fact]
    public void NextAndPreviousStopAtTheEndsAndAtStationsNotOpen()
    {
        using var w = new StationPanelWorld(1, 2);
        var p = w.Open(1);
        // Found with the inactive objects included, because the message is hidden until a move is
        // refused.
        var noWay = SceneObject.FindIncludingInactive(P.NoWayName);

        w.Click(P.PreviousButton);
        Assert.True(noWay.activeSelf);
        w.Line.StepSeconds(0.3f);
        Assert.Equal(1, UpgradeStationCanvas._stationNum);
        w.Line.StepSeconds(2f);
        Assert.False(noWay.activeSelf);

        w.Click(P.NextButton);
        Assert.False(noWay.activeSelf);
        // A switch takes several frames, and the title and number are settled once the panel is
        // Ready again.
        Assert.True(w.Host.StepUntil(() => p.Ready, 1f));
        Assert.Equal(2, UpgradeStationCanvas._stationNum);
        Assert.Equal(w.Station(2)._StationName + " " + Lang.Get.istasyonLang, w.Text(P.TitleName));
        Assert.True(CameraHandler.StationClicked);

        w.Click(P.NextButton); // station 3 is not open
        Assert.True(noWay.activeSelf);
        w.Line.StepSeconds(0.5f);
        Assert.Equal(2, UpgradeStationCanvas._stationNum);

        // with all six open, station 6 is the end of the line
        using var all = new StationPanelWorld(1, 2, 3, 4, 5, 6);
        var p6 = all.Open(6);
        all.Click(P.NextButton);
        all.Line.StepSeconds(0.5f);
        Assert.Equal(6, UpgradeStationCanvas._stationNum);
        Assert.True(SceneObject.FindIncludingInactive(P.NoWayName).activeSelf);
    }

    /// <summary>
    /// Clicks twice in one frame and once more during the switch; a second move counted from
    /// station 2 would end on station 3, which is closed.
    /// </summary>
    [Fact]
    public void ADoubleTapOnNextNeverLandsOnAStationThatIsNotOpen()
    {
        using var w = new StationPanelWorld(1, 2);
        var p = w.Open(1);
        w.Click(P.NextButton);
        w.Click(P.NextButton);
        w.Line.StepSeconds(0.05f);
        w.Click(P.NextButton);
        w.Line.StepSeconds(1f);
        Assert.True(p.Ready);
        Assert.Equal(2, UpgradeStationCanvas._stationNum);
        // The number the panel shows and the station whose figures it has loaded must agree, or
        // later steps would be bought for the wrong one.
        Assert.Equal(2, p.LoadedStation);
    }

    /// <summary>
    /// The frame counts spread the release over different moments of the switch, from the very
    /// click to after it has settled.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(14)]
    public void AReleaseOrCloseRightAfterASwitchNeverWritesOneStationsCountsUnderTheOthers(int framesAfterSwitch)
    {
        using var w = new StationPanelWorld(1, 2);
        var p = w.Open(1);
        w.Cash(1e9);
        // Four steps make station 1's count 5 while station 2's stays 1, so a mix-up in either
        // direction shows in the save.
        Steps(w, StationUpgradeKind.BusCapacity, 4);
        var hold = p.BusCapacity._button.gameObject.GetComponent<ButonBasiliTut>();

        w.Click(P.NextButton);
        w.Step(framesAfterSwitch);
        // Release, save and close are called straight after one another, the worst case for a
        // panel whose number and counts may be between two stations.
        hold.OnPointerUp();
        p.RingKonforKaydet();
        p.KameraDuzelt();
        w.Line.StepSeconds(0.5f);

        // Station 1 keeps its 5 and station 2 its 1, whichever station the panel stood on when the
        // calls came.
        Assert.Equal(5, w.SavedInt(SaveKeys.RingkonforupgkacBase, 1));
        Assert.Equal(1, w.SavedInt(SaveKeys.RingkonforupgkacBase, 2));
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);
    }

    [Fact]
    public void HoldingAButtonRepeatsAfterAFirstDelayAndStopsWhenReleased()
    {
        using var w = new StationPanelWorld(1);
        var p = w.Open(1);
        w.Cash(1e12);

        // A short press is one step: the click on release.
        w.Host.Hold(P.BusCapacityButton, 0.1f);
        Assert.Equal(2, p.BusCapacity.Count);

        // A second's hold: repeats from 0.1 s on, about one every 0.05 s, and the click on release.
        w.Host.Hold(P.BusCapacityButton, 1f);
        // Takes off the 2 from the short press; about 0.9 s of repeats at 0.05 s is some 18 steps,
        // and the click on release adds one.
        int steps = p.BusCapacity.Count - 2;
        Assert.InRange(steps, 15, 20);
        w.Line.StepSeconds(0.1f);
        Assert.Equal(p.BusCapacity.Count, w.SavedInt(SaveKeys.RingkonforupgkacBase, 1));
        int after = p.BusCapacity.Count;
        // Half a second is time for ten more repeats, so a hold that had not stopped would show.
        w.Line.StepSeconds(0.5f);
        Assert.Equal(after, p.BusCapacity.Count);
    }

    /// <summary>
    /// The repeat must check the price at each step, since the cash that was enough at the press
    /// can run out during the hold.
    /// </summary>
    [Fact]
    public void AHoldStopsWhenCashRunsOut()
    {
        using var w = new StationPanelWorld(1);
        var p = w.Open(1);
        double three = 0;
        // Adds up the prices at counts 1, 2 and 3 in row 1 of station 1, the three steps the cash
        // is meant to cover.
        for (int c = 1; c <= 3; c++)
            three += StationUpgradePrices.Price(StationTable.For(1).RingKonforUpgFiyat, 1f, 1.07f, c, 1, 1);
        w.Cash(three + 1);
        w.Host.Hold(P.BusCapacityButton, 1f);
        // Three steps take the count from 1 to 4, and the one dollar left over shows that no
        // fourth was charged.
        Assert.Equal(4, p.BusCapacity.Count);
        Assert.Equal(1, GameManager.Para, 6);
    }

    [Fact]
    public void ClosingSavesAndGivesTheViewBack()
    {
        using var w = new StationPanelWorld(1);
        var cam = GameSceneObjects.Camera;
        var before = cam.transform.position;
        var p = w.Open(1);
        // The open panel brings the camera to this zoom, so the resting zoom after the close is a
        // real change back.
        Assert.Equal(5.5f, cam.orthographicSize);

        w.Click(P.CloseButton);
        // The flag clears with the click itself, while the panel goes inactive a moment later;
        // hence the wait before the next checks.
        Assert.False(CameraHandler.StationClicked);
        w.Line.StepSeconds(0.2f);
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);
        Assert.False(GameManager.PageAcildi);
        Assert.Equal(UpgradeStationCanvas.RestingZoom, cam.orthographicSize);
        Assert.True(System.Numerics.Vector3.Distance(before, cam.transform.position) < 0.05f, $"camera at {cam.transform.position}, was {before}");
        Assert.Equal(1, w.SavedInt(SaveKeys.RinghiziupgkacBase, 1));
    }

    /// <summary>
    /// Closing from outside has to do the same work as the close button: save the counts, free the
    /// camera and clear both flags.
    /// </summary>
    [Fact]
    public void TheBackKeysCloseRunsThePanelsOwnClosingSequence()
    {
        using var w = new StationPanelWorld(1);
        var cam = GameSceneObjects.Camera;
        var p = w.Open(1);
        w.Cash(1e9);
        w.Click(P.BusCapacityButton);
        Assert.True(OpenPanels.CloseTop());
        w.Line.StepSeconds(0.2f);
        Assert.False(GameSceneObjects.UpgradeStationPanel.activeSelf);
        Assert.False(CameraHandler.StationClicked);
        Assert.False(GameManager.PageAcildi);
        Assert.Equal(UpgradeStationCanvas.RestingZoom, cam.orthographicSize);
        Assert.Equal(2, w.SavedInt(SaveKeys.RingkonforupgkacBase, 1));
    }

    /// <summary>
    /// The place to return to is the one from before the first opening; a switch must not put
    /// station 1's view in its stead.
    /// </summary>
    [Fact]
    public void SwitchingAndClosingPutsTheCameraBackWhereThePlayerWasFirst()
    {
        using var w = new StationPanelWorld(1, 2);
        var cam = GameSceneObjects.Camera;
        var before = cam.transform.position;
        var p = w.Open(1);
        w.Click(P.NextButton);
        Assert.True(w.Host.StepUntil(() => p.Ready, 1f));
        w.Click(P.CloseButton);
        w.Line.StepSeconds(0.2f);
        Assert.True(System.Numerics.Vector3.Distance(before, cam.transform.position) < 0.05f, $"camera at {cam.transform.position}, was {before}");
    }

    [Fact]
    public void TheManagerBadgeShowsForAStationWithAManagerOnly()
    {
        using var w = new StationPanelWorld(1, 2);
        // Hired before the panel opens, so the badge is there from the first look.
        w.Line.HireManager(1);
        var p = w.Open(1);
        Assert.NotNull(w.Host.Find(P.ManagerBadgeName(1)));
        w.Click(P.NextButton);
        Assert.True(w.Host.StepUntil(() => p.Ready, 1f));
        // After the switch the badge of station 1 has to be gone, and station 2, which has no
        // manager, gets none.
        Assert.Null(w.Host.Find(P.ManagerBadgeName(1)));
        Assert.Null(w.Host.Find(P.ManagerBadgeName(2)));
    }

    [Fact]
    public void TheCapacityLineFollowsTheWaitingPassengersOnceASecond()
    {
        using var w = new StationPanelWorld(1);
        var s = w.Station(1);
        GameSceneObjects.Train.SetActive(false); // nobody boards meanwhile
        w.Open(1);
        s._bekleyenYolcuSayisi = 35; // more than the 20 places: the line shows the capacity
        // The line is refreshed once a second, so 2.2 s covers at least one full refresh after the
        // change.
        w.Line.StepSeconds(2.2f);
        // The 35 waiting are cut to the 20 places for display; the 7 below show that a number
        // under the limit passes unchanged.
        Assert.Equal("20/20", w.Text(P.CapacityValue));
        s._bekleyenYolcuSayisi = 7;
        w.Line.StepSeconds(2.2f);
        Assert.Equal("7/20", w.Text(P.CapacityValue));
    }
}
