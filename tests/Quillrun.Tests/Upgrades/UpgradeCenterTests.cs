/*
 * Plays the train upgrade panel headless and checks that one step lands in three places alike: the
 * panel's own counters, the static game state and the saved keys. A test that needs a certain
 * starting point writes the saved counts and rows before TrainPanelWorld.Start, because the panel
 * takes its figures from the save. It then opens the panel, presses buttons by scene name or calls
 * the step methods directly, and reads the results. Counts, rows and the experience counter start
 * at 1, so the tenth step of a row brings the count to 11, and that is the step that finishes it.
 */
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// Worlds are made with using, so the static state a test changes belongs to a world that is
/// disposed before the method ends.
/// </summary>
public class UpgradeCenterTests
{
    /// <summary>
    /// The first speed price before any multiplier; SceneValuesComeFromTheTrainTables pins it to
    /// TrainUpgradeValues.TrenHiziBasePrice.
    /// </summary>
    private static double Base(UpgradeCenter c) => c.trenhizikacpara;

    /// <summary>
    /// Follows one whole row of speed steps, so that the step just before the boundary and the step
    /// across it are both seen.
    /// </summary>
    [Fact]
    public void TheTenthSpeedStepFinishesARowGivesOneExperiencePointAnd120Reputation()
    {
        using var w = new TrainPanelWorld().Start();
        var c = w.OpenPanel();
        Assert.Equal(10, c.MaxMilestone);
        Assert.Equal(1, c.trenhiziupgkac);
        // The factor takes count 1, the multiplier 1.09 and row 1, so even the first step costs
        // more than the bare base price.
        Assert.Equal(Base(c) * UpgradeCenter.StepPrice(1, 1.09f, 1, 1), c.trenhiziaktifkacpara, 6);

        // Nine steps bring the count from 1 to 10, which is the row's target but does not finish
        // it: the row is still 1.
        for (int i = 0; i < 9; i++) w.Host.Click(TrainPanelScene.SpeedButtonName);
        Assert.Equal(10, c.trenhiziupgkac);
        Assert.Equal(1, c.trenhiziSatiraktifmilestone);
        double repBefore = GameManager.Reputation;
        // Read before the click, because the click replaces the price on the panel with the one
        // for the next step.
        double priceBefore = c.trenhiziaktifkacpara;
        double cashBefore = GameManager.Para;

        w.Host.Click(TrainPanelScene.SpeedButtonName);
        Assert.Equal(11, c.trenhiziupgkac);
        Assert.Equal(2, c.trenhiziSatiraktifmilestone);
        Assert.Equal(20, c.trenhiziaktifmilestone);
        // The counter starts at 1 and the points at 0, so one finished row shows as 2 here and as
        // 1 in ExperiencePoint.
        Assert.Equal(2, c.experienceupgkac);
        Assert.Equal(1, GameManager.ExperiencePoint);
        // The step gives 10, the finished row 100 and the experience point 10, which makes 120.
        Assert.Equal(120, GameManager.Reputation - repBefore, 6);
        Assert.Equal(cashBefore - priceBefore, GameManager.Para, 3);
        // count + 1 and row + 1: two factors of 1.09 at once
        Assert.Equal(priceBefore * 1.09f * 1.09f, c.trenhiziaktifkacpara, 3);
        // Speed starts at 1 and gains 0.1 a step, so ten steps make 2.0, which the panel shows
        // tenfold as 20.
        Assert.Equal(1f + 10 * 0.1f, TrainController.MaxTrenHizi, 4);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.For(SaveKeys.trenhiziSatiraktifmilestoneBase, 1)));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.experienceupgkac));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.GameManagerExperience));
        // the slider shows the place inside the new row
        Assert.Equal(1f, c._trenhizislider.value);
        // The row is a new one: its first step is next, as the station rows say it.
        Assert.Equal("Step 1 of 10", w.Host.Text("TrainSpeedCount"));
        Assert.Contains("20 km/s", w.Host.Text("TrainSpeedSubtitle", stripTags: true));
    }

    [Theory]
    [InlineData(Lang.CodeEN, "km/s")]
    [InlineData(Lang.CodeSP, "km/s")]
    [InlineData(Lang.CodeFR, "km/s")]
    [InlineData(Lang.CodeTR, "km/sn")]
    [InlineData(Lang.CodeRU, "км/с")]
    public void TheSpeedRowShowsItsUnitInThePlayersLanguage(int language, string unit)
    {
        // The world is built first and started later, because the language has to be in the save
        // when start-up reads it.
        using var w = new TrainPanelWorld();
        Prefs.SetInt(SaveKeys.Dilimiz, language);
        Prefs.SetInt(SaveKeys.TurkisAdvantage, 1); // a Turkish player's rating prompt was asked at an earlier launch
        w.Start();
        w.OpenPanel();
        Assert.Equal("+1 " + unit, w.Host.Text("TrainSpeedUnit"));
        // A fresh train runs at speed 1.0, and the label shows ten times that.
        Assert.EndsWith(" 10 " + unit, w.Host.Text("TrainSpeedSubtitle", stripTags: true));
    }

    [Fact]
    public void SpeedStopsAtCount400WithMAXAndADisabledButton()
    {
        // The cash is far above the price near count 400, so the limit is what stops the buying
        // and not the money.
        using var w = new TrainPanelWorld(cash: 1e300);
        // Count 399 is the ninth step of row 40, whose target is 400; the two saved values have to
        // agree like this, as the row is not worked out from the count.
        Prefs.SetInt(SaveKeys.For(SaveKeys.trenhiziupgkacBase, 1), 399);
        Prefs.SetInt(SaveKeys.For(SaveKeys.trenhiziSatiraktifmilestoneBase, 1), 40);
        w.Start();
        var c = w.OpenPanel();
        w.Host.Click(TrainPanelScene.SpeedButtonName);
        Assert.Equal(400, c.trenhiziupgkac);
        Assert.Equal(UpgradeCenter.MaxText, w.Host.Text("TrainSpeedPrice"));
        // The price label changes with the click itself, while the button's state is read after
        // one more frame.
        w.Host.Step();
        Assert.False(c._btntrenhizi.interactable);

        double cash = GameManager.Para;
        float speed = TrainController.MaxTrenHizi;
        // Calls the operation past the disabled button, to show that the limit is kept in the
        // method and does not hang on the button.
        c.TrenHiziUpgYap();
        Assert.Equal(400, c.trenhiziupgkac);
        Assert.Equal(cash, GameManager.Para);
        Assert.Equal(speed, TrainController.MaxTrenHizi);
    }

    /// <summary>
    /// The three step methods are called directly, so a refusal has to come from their own price
    /// check.
    /// </summary>
    [Fact]
    public void AStepTheCashCannotPayForDoesNothing()
    {
        using var w = new TrainPanelWorld(cash: 100).Start();
        var c = w.OpenPanel();
        // One frame lets the panel compare the cash with the prices before the button's state is
        // read.
        w.Host.Step();
        Assert.False(c._btntrenkapasite.interactable);
        int seats = TrainController.TrenMaxYolcuSayisi;
        c.TrenKapasiteUpgYap();
        c.TrenKonforUpgYap();
        c.TrenHiziUpgYap();
        // Exact equality is right here: a refused step must leave the cash untouched, not merely
        // close.
        Assert.Equal(100, GameManager.Para);
        Assert.Equal(seats, TrainController.TrenMaxYolcuSayisi);
        Assert.Equal(1, c.trenkapasiteupgkac);
        Assert.Equal(0, GameManager.Reputation);
    }

    [Theory]
    // count and row before the step, wagons before, wagons after the step
    [InlineData(20, 2, 1, 1)]    // a row finished below the first threshold
    [InlineData(30, 3, 1, 2)]    // count 31 ≥ 30
    [InlineData(90, 9, 1, 2)]    // past two thresholds, still only the next wagon
    [InlineData(90, 9, 2, 3)]
    [InlineData(219, 21, 3, 4)]  // count 220 finishes row 22 exactly at its threshold
    [InlineData(500, 50, 4, 5)]
    [InlineData(1000, 100, 5, 6)]
    [InlineData(1000, 100, 6, 6)] // six is the most a train pulls
    [InlineData(35, 4, 1, 1)]    // mid-row: no milestone, no wagon
    public void Capacity_milestones_add_one_wagon_at_a_time_at_the_thresholds(int count, int row, int before, int after)
    {
        // The wagons are given to the world and the count and row to the save, so a case may
        // combine them freely, such as count 90 with a single wagon.
        using var w = new TrainPanelWorld(cash: 1e300, wagons: before);
        // With 30 and 3 the click makes 31, past row 3's target of 30, and the wagon comes; with
        // 35 and 4 the click makes 36, short of 40, and nothing does.
        Prefs.SetInt(SaveKeys.For(SaveKeys.trenkapasiteupgkacBase, 1), count);
        Prefs.SetInt(SaveKeys.For(SaveKeys.trenkapasiteSatiraktifmilestoneBase, 1), row);
        w.Start();
        // Checks the train before the click, so the later count proves a change and not a wrong
        // start.
        Assert.Equal(before, w.WagonsShown());
        var c = w.OpenPanel();
        w.Host.Click(TrainPanelScene.CapacityButtonName);
        // The number in play, the saved number and the wagons standing in the scene must agree, or
        // a reload would bring back a different train.
        Assert.Equal(after, TrainModelController.trainVagonSayisi);
        Assert.Equal(after, Prefs.GetInt(SaveKeys.TrainVagonSayisi));
        Assert.Equal(after, w.WagonsShown());
    }

    /// <summary>
    /// One click sets off the whole chain: a comfort step finishes a row, the row gives an
    /// experience point, and the point finishes the experience row and raises the level.
    /// </summary>
    [Fact]
    public void TheTenthExperiencePointRaisesTheLevelWithTenSeatsAndFiveComfort()
    {
        using var w = new TrainPanelWorld();
        // Counter 10 stands for nine earned points, since it starts at 1; the next point brings it
        // to 11 and crosses the first target.
        Prefs.SetInt(SaveKeys.experienceupgkac, 10);
        // No row is saved for comfort, so it stays at its first row, and the step from 10 to 11
        // finishes that row.
        Prefs.SetInt(SaveKeys.For(SaveKeys.trenkonforupgkacBase, 1), 10);
        w.Start();
        var c = w.OpenPanel();
        int seats = TrainController.TrenMaxYolcuSayisi;
        int comfort = TrainController.TrenKonfor;
        Assert.Equal("Train level 1", w.Host.Text(TrainPanelScene.LevelLabelName));
        double rep = GameManager.Reputation;

        w.Host.Click(TrainPanelScene.ComfortButtonName);

        Assert.Equal(2, GameManager.Level);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.GameManagerLevel));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.experienceSatiraktifmilestone));
        Assert.Equal(seats + 10, TrainController.TrenMaxYolcuSayisi);
        // One comes from the step bought and five from the level; the ten seats above come from
        // the level alone, as no capacity was bought.
        Assert.Equal(comfort + 1 + 5, TrainController.TrenKonfor);
        Assert.Equal(seats + 10, Prefs.GetInt(SaveKeys.TrenMaxKapasite1));
        Assert.Equal(comfort + 6, Prefs.GetInt(SaveKeys.TrenKonfor1));
        // step 10, row 100, experience point 10, level 100
        Assert.Equal(220, GameManager.Reputation - rep, 6);
        Assert.Equal("Train level 2", w.Host.Text(TrainPanelScene.LevelLabelName));
        var anim = w.Host.Get<Quillrun.Engine.Animation.Animator>(TrainPanelScene.LevelUpName);
        Assert.True(anim.IsInState(UpgradeCenter.LevelUpState));
        var banner = w.Host.Get<UpgradeCenterLevelUp>(TrainPanelScene.LevelUpName);
        // The banner is up 0.6 s after the click and gone by 2.1 s, so the two checks bracket its
        // life without fixing an exact length.
        w.Host.StepSeconds(0.6f);
        Assert.True(banner.showing);
        Assert.Equal("Train level 2", w.Host.Text(TrainPanelScene.LevelUpName + "Text"));
        w.Host.StepSeconds(1.5f);
        Assert.False(banner.showing);
    }

    /// <summary>
    /// Buys one step of each kind, so a kind whose save was left to the release or the close would
    /// show up here.
    /// </summary>
    [Fact]
    public void AStepSavesItsCountEffectAndCashInItsOwnFrame()
    {
        using var w = new TrainPanelWorld().Start();
        var c = w.OpenPanel();
        w.Host.Click(TrainPanelScene.SpeedButtonName);
        w.Host.Click(TrainPanelScene.CapacityButtonName);
        w.Host.Click(TrainPanelScene.ComfortButtonName);
        // No release of a hold and no close: the store already has what the game holds.
        Assert.Equal(2, Prefs.GetInt(SaveKeys.For(SaveKeys.trenhiziupgkacBase, 1)));
        // Compared exactly: a float has to come back from the store as the same float, or the
        // speed would drift with each reload.
        Assert.Equal(TrainController.MaxTrenHizi, Prefs.GetFloat(SaveKeys.TrenMaxHizi1));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.For(SaveKeys.trenkapasiteupgkacBase, 1)));
        Assert.Equal(TrainController.TrenMaxYolcuSayisi, Prefs.GetInt(SaveKeys.TrenMaxKapasite1));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.For(SaveKeys.trenkonforupgkacBase, 1)));
        Assert.Equal(TrainController.TrenKonfor, Prefs.GetInt(SaveKeys.TrenKonfor1));
        // (the save keeps 15 significant digits)
        Assert.Equal(1, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), double.NaN) / GameManager.Para, 12);
        Assert.Equal(GameManager.Reputation, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Reputation), double.NaN));
    }

    [Fact]
    public void HoldingAButtonRepeatsItsStepAndExperienceComesOnlyFromRows()
    {
        // Drives the real pointer and not Click, because the repeat depends on how long the button
        // stays pressed.
        using var w = new TrainPanelWorld().Start();
        var c = w.OpenPanel();
        var el = w.Host.Get<Button>(TrainPanelScene.CapacityButtonName);
        // The layout has to be brought up to date before screenRect is read, or the pointer could
        // land beside the button.
        UiLayout.Update();
        var p = el.screenRect.center;
        Input.SetPointer(p, true);
        w.Host.StepSeconds(1.2f);
        // Taken while the button is still down, to tell the repeated steps from the one the
        // release adds.
        int held = c.trenkapasiteupgkac;
        Input.SetPointer(p, false);
        w.Host.Step();
        // 0.1 s before repeating, then a step each time more than 0.05 s has gathered; the release is a click too.
        Assert.InRange(held, 14, 26);
        Assert.Equal(held + 1, c.trenkapasiteupgkac);
        Assert.Equal(c.trenkapasiteupgkac, Prefs.GetInt(SaveKeys.For(SaveKeys.trenkapasiteupgkacBase, 1)));
        int rows = c.trenkapasiteSatiraktifmilestone - 1;
        // Guards the two checks below, which would say little if the hold had not finished a
        // single row.
        Assert.True(rows >= 1);
        Assert.Equal(1 + rows, c.experienceupgkac);
        Assert.Equal(rows, GameManager.ExperiencePoint);
        Assert.Null(SceneObject.Find("UpgradeTrainExperience"));
    }

    [Fact]
    public void ClosingGivesTheCameraBackAndClearsThePanelFlags()
    {
        using var w = new TrainPanelWorld().Start();
        // The position is noted before the panel opens, as opening it takes the camera over.
        var cam = GameSceneObjects.Camera.transform;
        var before = cam.position;
        w.OpenPanel();
        Assert.True(GameManager.PageAcildi);
        Assert.NotNull(SceneObject.Find(TrainPanelScene.PreviewName));
        w.Host.Click(TrainPanelScene.CloseName);
        Assert.False(GameManager.PageAcildi);
        Assert.False(Quillrun.Game.Ui.CameraHandler.StationClicked);
        Assert.Null(SceneObject.Find(TrainPanelScene.PanelName));
        Assert.Null(SceneObject.Find(TrainPanelScene.PreviewName));
        // The camera may rest up to half a unit from where it was; exact equality is not asked
        // for.
        Assert.True(System.Numerics.Vector3.Distance(before, cam.position) < 0.5f, $"{before} → {cam.position}");
    }

    [Fact]
    public void TheBackKeyClosesThePanelByItsOwnPath()
    {
        using var w = new TrainPanelWorld().Start();
        var c = w.OpenPanel();
        w.Host.Click(TrainPanelScene.SpeedButtonName);
        // CloseTop works on whatever is on top, so this first makes sure that it is the train
        // panel.
        Assert.Same(Quillrun.Game.Ui.Panels.Train.PanelRoot, Quillrun.Game.Ui.OpenPanels.Top);
        Assert.True(Quillrun.Game.Ui.OpenPanels.CloseTop());
        Assert.False(Quillrun.Game.Ui.Panels.Train.IsOpen);
        Assert.False(GameManager.PageAcildi);
        Assert.False(Quillrun.Game.Ui.CameraHandler.StationClicked);
        Assert.Null(SceneObject.Find(TrainPanelScene.PreviewName));
        // The count object is still readable after the close, and the store must hold the same
        // number.
        Assert.Equal(c.trenhiziupgkac, Prefs.GetInt(SaveKeys.For(SaveKeys.trenhiziupgkacBase, 1)));
    }

    [Fact]
    public void WithoutAModelThePreviewIsLocked()
    {
        using var w = new TrainPanelWorld(model: 0);
        // Set before Start, since start-up is where the gift of a first model would be given.
        GameManager.SatinAlinanToplamStation = 1; // no first-model gift
        w.Start();
        // Put back to 0 after Start and before the panel opens, because the panel chooses between
        // preview and lock as it opens.
        TrainModelController.trainModel = 0;
        w.OpenPanel();
        Assert.Null(SceneObject.Find(TrainPanelScene.PreviewName));
        Assert.NotNull(SceneObject.Find(TrainPanelScene.GuideLockName));
    }

    /// <summary>
    /// 2.25 is exact in binary, so tenfold it is exactly 22.5 and goes to the even 22; rounding
    /// halves up would give 23.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 22)]
    [InlineData(1.0f, 10)]
    [InlineData(41f, 410)]
    public void TheSpeedFigureIsTenTimesTheSpeedRoundedHalfToEven(float speed, int shown) =>
        Assert.Equal(shown, UpgradeCenter.SpeedFigure(speed));

    /// <summary>
    /// Ties the panel's fields to the tables, so a base price changed in one place alone fails
    /// here.
    /// </summary>
    [Fact]
    public void SceneValuesComeFromTheTrainTables()
    {
        using var w = new TrainPanelWorld().Start();
        var c = w.OpenPanel();
        Assert.Equal(TrainUpgradeValues.MaxMilestone, c.MaxMilestone);
        Assert.Equal(TrainUpgradeValues.TrenHiziBasePrice, c.trenhizikacpara);
        Assert.Equal(TrainUpgradeValues.TrenKapasiteBasePrice, c.trenkapasitekacpara);
        Assert.Equal(TrainUpgradeValues.TrenKonforBasePrice, c.trenkonforkacpara);
    }
}
