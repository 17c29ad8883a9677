using System.Globalization;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game;
using Quillrun.Game.Core;
using Quillrun.Game.Upgrades;
using Quillrun.Game.Ui;
using P = Quillrun.Game.Upgrades.UpgradeStationPanelScene;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// Buying at an amount: a press of ×10, ×100 or MAX leaves the game exactly as that many single
/// presses at ×1 do (the save, the station, the panel, cash and reputation), one row at a time
/// across a milestone and a mega level.
/// </summary>
public sealed class BulkBuyTests
{
    private static string Button(StationUpgradeKind kind) => kind switch
    {
        StationUpgradeKind.BusSpeed => P.BusSpeedButton,
        StationUpgradeKind.BusCapacity => P.BusCapacityButton,
        _ => P.StationCapacityButton,
    };

    /// <summary>
    /// Station 1 at level 49 with each row five steps short of finishing its tenth milestone row,
    /// so a few steps finish a row, raise the level to 50 and bring the mega upgrade.
    /// </summary>
    private static (StationPanelWorld World, UpgradeStationCanvas Panel) Late(double cash)
    {
        var w = new StationPanelWorld(1);
        var s = w.Station(1);
        foreach (var (count, row) in new[] { (SaveKeys.RinghiziupgkacBase, SaveKeys.AktifSatirMilestoneRingHiziBase),
                     (SaveKeys.RingkonforupgkacBase, SaveKeys.AktifSatirMilestoneRingKonforBase),
                     (SaveKeys.istasyonkapasiteupgkacBase, SaveKeys.AktifSatirMilestoneistasyonkapasiteBase) })
        {
            Prefs.SetInt(SaveKeys.For(count, 1), 95);
            Prefs.SetInt(SaveKeys.For(row, 1), 10);
        }
        s._istasyonLevel = 49;
        Prefs.SetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 1), 49);
        var p = w.Open(1);
        w.Cash(cash);
        return (w, p);
    }

    /// <summary>Everything a step can change: the save's keys, the station's values, the panel's and the totals.</summary>
    private static List<string> Snapshot(StationPanelWorld w, UpgradeStationCanvas p)
    {
        var s = w.Station(1);
        // Both games saved now: the statistics and totals as they stand at the same frame.
        GameStatistics.Save();
        GameManager.SaveReputation();
        GameManager.SaveCash();
        var list = w.Host.Store.Entries()
            // the choice itself is the one difference
            .Where(e => e.Key != SaveKeys.BuyAmount)
            .Select(e => e.Key + "=" + Convert.ToString(e.Value, CultureInfo.InvariantCulture))
            .OrderBy(x => x, StringComparer.Ordinal).ToList();
        list.Add($"cash={GameManager.Para:R} reputation={GameManager.Reputation:R}");
        list.Add($"station bus={s._ringHizi:R} seats={s._ringYolcuSayisi} capacity={s._bekleyenMaxYolcuSayisi} level={s._istasyonLevel} mega={s.MegaKazancKacx} wait={s.trenbeklemesuresi:R}");
        foreach (var g in new[] { p.BusSpeed, p.BusCapacity, p.StationCapacity })
            list.Add($"{g.Kind} count={g.Count} row={g.Row} target={g.Target} price={g.Price:R} bar={g._slider.value}");
        list.Add($"panel level={UpgradeStationCanvas.stationLevel} mega={UpgradeStationCanvas.MegakazancKacx} megaAt={p.AktifMilestoneMegaUpgrade} trip={UpgradeStationCanvas.ringhizikac:R} seats={UpgradeStationCanvas.ringkonforkac} capacity={UpgradeStationCanvas.istasyonkapasitekac}");
        list.Add("labels " + w.Text(P.LevelName) + " | " + w.Text(P.MegaLineName) + " | " + w.Text(P.TicketValue) + " | " + w.Text(P.EarningValue));
        return list;
    }

    [Theory]
    [InlineData(StationUpgradeKind.BusSpeed, BuyChoice.Ten)]
    [InlineData(StationUpgradeKind.BusSpeed, BuyChoice.Hundred)]
    [InlineData(StationUpgradeKind.BusSpeed, BuyChoice.Max)]
    [InlineData(StationUpgradeKind.BusCapacity, BuyChoice.Ten)]
    [InlineData(StationUpgradeKind.BusCapacity, BuyChoice.Hundred)]
    [InlineData(StationUpgradeKind.BusCapacity, BuyChoice.Max)]
    [InlineData(StationUpgradeKind.StationCapacity, BuyChoice.Ten)]
    [InlineData(StationUpgradeKind.StationCapacity, BuyChoice.Hundred)]
    [InlineData(StationUpgradeKind.StationCapacity, BuyChoice.Max)]
    public void OnePressAtAnAmountIsThatManySinglePresses(StationUpgradeKind kind, BuyChoice amount)
    {
        BulkEquality.Check(amount, share: 0.4, cash =>
        {
            var (w, p) = Late(cash);
            return new BulkEquality.Game(w, w.Step, () => p.PlanOf(kind), () => p.Plan(p.Group(kind)), () => w.Click(Button(kind)), () => Snapshot(w, p),
                plan => Assert.Equal(PriceLabel(plan), w.Text(P.RowPart(Button(kind), "Price"))));
        }, (game, plan) =>
        {
            var w = (StationPanelWorld)game.World;
            var p = w.Panel;
            if (amount == BuyChoice.Max)
            {
                // nothing more fits: MAX shows one step's price, greyed, with the time to afford it
                w.Step(20);
                var left = p.PlanOf(kind);
                Assert.Equal(1, left.Steps);
                Assert.False(left.Affordable);
                Assert.False(p.Group(kind)._button.interactable);
                Assert.NotEqual("", w.Text(P.RowPart(Button(kind), P.AffordPart)));
            }
            // the mega level was passed on the way
            Assert.True(w.Station(1)._istasyonLevel >= 50);
            Assert.True(w.Station(1).MegaKazancKacx > 1);
        });
    }

    private static string PriceLabel(BulkPlan plan) => UpgradeStationCanvas.PlanText(plan);

    [Fact]
    public void AHeldOneStepButtonThatCannotPayMakesNothingAtEachRepeat()
    {
        var (w, p) = Late(100);
        using (w)
        {
            BuyAmount.Set(BuyChoice.One);
            w.Step();
            p.BuyBusCapacity();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                p.BuyBusCapacity();
                p.BuyBusSpeed();
                p.BuyStationCapacity();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(95, p.BusCapacity.Count);
        }
    }

    [Fact]
    public void MaxWithNoStepAffordableShowsOneStepGreyedAndATimeToAffordIt()
    {
        var (w, p) = Late(100);
        using (w)
        {
            BuyAmount.Set(BuyChoice.Max);
            w.Step();
            var plan = p.PlanOf(StationUpgradeKind.BusCapacity);
            Assert.Equal(1, plan.Steps);
            Assert.False(plan.Affordable);
            Assert.Equal(p.BusCapacity.Price, plan.Total);
            Assert.False(p.BusCapacity._button.interactable);
            w.Click(P.BusCapacityButton);
            Assert.Equal(95, p.BusCapacity.Count);
        }
    }

    [Fact]
    public void AHeldButtonRepeatsTheChosenAmount()
    {
        var (w, p) = Late(1e40);
        using (w)
        {
            BuyAmount.Set(BuyChoice.Ten);
            w.Step();
            w.Host.Hold(P.BusCapacityButton, 0.5f);
            w.Step(3);
            int bought = p.BusCapacity.Count - 95;
            Assert.True(bought >= 30, "a half-second hold bought only " + bought);
            Assert.Equal(0, bought % 10);
            Assert.Equal(p.BusCapacity.Count, Prefs.GetInt(SaveKeys.For(SaveKeys.RingkonforupgkacBase, 1)));
        }
    }

    private static void Press(StationPanelWorld w, Quillrun.Engine.Input.KeyCode key)
    {
        Quillrun.Engine.Input.Input.SetKey(key, true);
        w.Step();
        Quillrun.Engine.Input.Input.SetKey(key, false);
        w.Step();
    }

    [Fact]
    public void TheAmountIsOneChoiceKeptAsASettingAndPickedByItsSegmentsOrKeys()
    {
        using var w = new StationPanelWorld(1);
        w.Open(1);
        w.Click(P.BuyAmountName + "100");
        Assert.Equal(BuyChoice.Hundred, BuyAmount.Current);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.BuyAmount, -1));
        Press(w, Quillrun.Engine.Input.KeyCode.Digit4);
        Assert.Equal(BuyChoice.Max, BuyAmount.Current);
        Press(w, Quillrun.Engine.Input.KeyCode.Digit1);
        Assert.Equal(BuyChoice.One, BuyAmount.Current);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.BuyAmount, -1));
        BuyAmount.Set(BuyChoice.Ten);
        BuyAmount.Load();
        Assert.Equal(BuyChoice.Ten, BuyAmount.Current);
    }
}

/// <summary>The train panel's rows at an amount: the same as that many single presses, across a milestone, a new wagon and a train level.</summary>
public sealed class TrainBulkBuyTests
{
    private static string Button(TrainUpgradeKind kind) => kind switch
    {
        TrainUpgradeKind.Speed => TrainPanelScene.SpeedButtonName,
        TrainUpgradeKind.Capacity => TrainPanelScene.CapacityButtonName,
        _ => TrainPanelScene.ComfortButtonName,
    };

    /// <summary>Each row five steps short of its third milestone, the experience one point short of a level.</summary>
    private static (TrainPanelWorld World, UpgradeCenter Center) Late(double cash)
    {
        var w = new TrainPanelWorld(cash: cash);
        foreach (var (count, row) in new[] { (SaveKeys.trenhiziupgkacBase, SaveKeys.trenhiziSatiraktifmilestoneBase),
                     (SaveKeys.trenkapasiteupgkacBase, SaveKeys.trenkapasiteSatiraktifmilestoneBase),
                     (SaveKeys.trenkonforupgkacBase, SaveKeys.trenkonforSatiraktifmilestoneBase) })
        {
            Prefs.SetInt(SaveKeys.For(count, 1), 25);
            Prefs.SetInt(SaveKeys.For(row, 1), 3);
        }
        Prefs.SetInt(SaveKeys.experienceupgkac, 10);
        w.Start();
        // The train stands still: a faster train would lap and pay sooner in one game than in the other.
        World.FindObjectOfType<Quillrun.Game.Trains.TrainController>()?.gameObject.SetActive(false);
        var c = w.OpenPanel();
        GameManager.SetCash(cash);
        w.Host.Step();
        return (w, c);
    }

    [Fact]
    public void ARowsPriceIsWrittenOnlyWhenWhatItsPressBuysChanges()
    {
        var (w, c) = Late(1e6);
        using var _ = w;
        BuyAmount.Set(BuyChoice.Max);
        w.Host.Step();
        var label = w.Host.Get<Quillrun.Engine.Ui.Text>("TrainCapacityPrice");
        Assert.NotNull(label.binding);
        Assert.Equal(UpgradeStationCanvas.PlanText(c.PlanOf(TrainUpgradeKind.Capacity)), label.text);

        // The cash stands still: a few seconds of frames (and the plans counted again) write nothing.
        int writes = label.binding.Writes;
        w.Host.StepSeconds(2f);
        Assert.Equal(writes, label.binding.Writes);

        // Closed and opened again on the same plan: still nothing to write.
        w.Host.Get<UpgradeCenter>(TrainPanelScene.PanelName).gameObject.SetActive(false);
        w.Host.Step();
        w.Host.Get<UpgradeCenter>(TrainPanelScene.PanelName).gameObject.SetActive(true);
        w.Host.Step();
        Assert.Equal(writes, label.binding.Writes);

        // Ten times the cash buys more steps at MAX: the label follows once.
        GameManager.SetCash(1e7);
        w.Host.StepSeconds(1f);
        Assert.Equal(writes + 1, label.binding.Writes);
        Assert.Equal(UpgradeStationCanvas.PlanText(c.PlanOf(TrainUpgradeKind.Capacity)), label.text);
    }

    private static List<string> Snapshot(TrainPanelWorld w, UpgradeCenter c)
    {
        GameStatistics.Save();
        GameManager.SaveReputation();
        GameManager.SaveCash();
        var list = w.Host.Store.Entries()
            .Where(e => e.Key != SaveKeys.BuyAmount)
            .Select(e => e.Key + "=" + Convert.ToString(e.Value, CultureInfo.InvariantCulture))
            .OrderBy(x => x, StringComparer.Ordinal).ToList();
        list.Add($"cash={GameManager.Para:R} reputation={GameManager.Reputation:R} level={GameManager.Level} xp={GameManager.ExperiencePoint}");
        list.Add($"train speed={Quillrun.Game.Trains.TrainController.MaxTrenHizi:R} seats={Quillrun.Game.Trains.TrainController.TrenMaxYolcuSayisi} comfort={Quillrun.Game.Trains.TrainController.TrenKonfor} wagons={Quillrun.Game.Trains.TrainModelController.trainVagonSayisi}");
        list.Add($"rows {c.trenhiziupgkac}/{c.trenhiziSatiraktifmilestone} {c.trenkapasiteupgkac}/{c.trenkapasiteSatiraktifmilestone} {c.trenkonforupgkac}/{c.trenkonforSatiraktifmilestone} xp {c.experienceupgkac}/{c.experienceSatiraktifmilestone}");
        foreach (var label in new[] { TrainPanelScene.LevelLabelName, "TrainSpeedSubtitle", "TrainCapacitySubtitle", "TrainSpeedCount", "TrainCapacityCount", "TrainComfortCount" })
            list.Add(label + ": " + w.Host.Text(label, stripTags: true));
        return list;
    }

    [Theory]
    [InlineData(TrainUpgradeKind.Speed, BuyChoice.Ten)]
    [InlineData(TrainUpgradeKind.Speed, BuyChoice.Hundred)]
    [InlineData(TrainUpgradeKind.Speed, BuyChoice.Max)]
    [InlineData(TrainUpgradeKind.Capacity, BuyChoice.Ten)]
    [InlineData(TrainUpgradeKind.Capacity, BuyChoice.Hundred)]
    [InlineData(TrainUpgradeKind.Capacity, BuyChoice.Max)]
    [InlineData(TrainUpgradeKind.Comfort, BuyChoice.Ten)]
    [InlineData(TrainUpgradeKind.Comfort, BuyChoice.Hundred)]
    [InlineData(TrainUpgradeKind.Comfort, BuyChoice.Max)]
    public void OnePressAtAnAmountIsThatManySinglePresses(TrainUpgradeKind kind, BuyChoice amount)
    {
        BulkEquality.Check(amount, share: 0.3, cash =>
        {
            var (w, c) = Late(cash);
            return new BulkEquality.Game(w, n => w.Host.Step(n), () => c.PlanOf(kind), () => c.Plan(kind), () => w.Host.Click(Button(kind)), () => Snapshot(w, c));
        }, (_, _) => Assert.Equal(2, GameManager.Level));
    }
}

/// <summary>The permanent rows at an amount: the levels, tokens and percentages of that many single presses.</summary>
public sealed class PermanentBulkBuyTests
{
    private static List<string> Play(string kind, BuyChoice amount, int tokens, int singlePresses)
    {
        using var w = new Quillrun.Tests.Income.BoostWorld();
        w.Host.Step(2);
        GameManager.SetJeton(tokens);
        w.Host.Click(HudScene.PermanentOpenName);
        w.Host.Step();
        var row = w.Host.Get<PermanentUpgrade>(PermanentScene.RowName(kind));
        BuyAmount.Set(amount);
        w.Host.Step();
        int presses = amount == BuyChoice.One ? singlePresses : 1;
        for (int i = 0; i < presses; i++) w.Host.Click(PermanentScene.BuyName(kind));
        w.Host.Step();
        var list = w.Host.Store.Entries().Where(e => e.Key.StartsWith("Permanent", StringComparison.Ordinal) || e.Key == SaveKeys.JETON)
            .Select(e => e.Key + "=" + Convert.ToString(e.Value, CultureInfo.InvariantCulture)).OrderBy(x => x, StringComparer.Ordinal).ToList();
        list.Add($"tokens={GameManager.Jeton} level={row.level} percent={row.yuzde} ticket={GameManager.Permanentbiletfiyatiyuzde} bus={GameManager.PermanentRingHizi}");
        list.Add(w.Host.Text(PermanentScene.LevelName(kind)) + " " + w.Host.Text(PermanentScene.PercentName(kind)));
        return list;
    }

    [Theory]
    [InlineData("biletfiyati", BuyChoice.Ten, 100000, 10)]
    [InlineData("biletfiyati", BuyChoice.Max, 3000, 18)]     // 18 levels cost 2,709 tokens, the 19th 432 more
    [InlineData("ringhizi", BuyChoice.Hundred, 100000, 12)]  // the kind completes after twelve
    [InlineData("ringhizi", BuyChoice.Max, 100000, 12)]
    public void OnePressIsThatManySingleLevels(string kind, BuyChoice amount, int tokens, int levels)
    {
        var bulk = Play(kind, amount, tokens, 0);
        GameStatics.ResetAll();
        var single = Play(kind, BuyChoice.One, tokens, levels);
        Assert.Equal(single, bulk);
        Assert.Contains("Level " + levels.ToString(CultureInfo.InvariantCulture), bulk[^1]);
    }
}

/// <summary>
/// The one procedure of the equality tables: with cash for ×100 (MAX: a share of ×100's total, so
/// it buys what fits), one press at the amount against that many single presses at ×1 in a fresh
/// game, the two compared whole after as many frames each.
/// </summary>
internal static class BulkEquality
{
    /// <summary>A started game and what the check needs of it.</summary>
    public sealed record Game(IDisposable World, Action<int> Step, Func<BulkPlan> Shown, Func<BulkPlan> Count, Action Press, Func<List<string>> Snapshot,
        Action<BulkPlan> BeforePress = null);

    public static void Check(BuyChoice amount, double share, Func<double, Game> start, Action<Game, BulkPlan> afterBulk)
    {
        double cash = 1e40;
        if (amount == BuyChoice.Max)
        {
            var probe = start(1e40);
            using (probe.World)
            {
                BuyAmount.Set(BuyChoice.Hundred);
                cash = probe.Count().Total * share;
            }
            GameStatics.ResetAll();
        }

        List<string> bulk;
        int steps;
        var one = start(cash);
        using (one.World)
        {
            BuyAmount.Set(amount);
            one.Step(1);
            var plan = one.Shown();
            steps = plan.Steps;
            Assert.True(plan.Affordable);
            if (amount == BuyChoice.Max) Assert.InRange(steps, 2, 99);
            else Assert.Equal(BuyAmount.Steps(amount), steps);
            one.BeforePress?.Invoke(plan);
            var before = GameManager.Para;
            one.Press();
            // as many frames as the single presses take, so the clock's own keys agree
            one.Step(3 + 2 * (steps - 1));
            Assert.Equal(before - plan.Total, GameManager.Para, before * 1e-12);
            bulk = one.Snapshot();
            afterBulk(one, plan);
        }
        GameStatics.ResetAll();

        var singles = start(cash);
        using (singles.World)
        {
            BuyAmount.Set(BuyChoice.One);
            singles.Step(1);
            for (int i = 0; i < steps; i++) singles.Press();
            singles.Step(3);
            Assert.Equal(singles.Snapshot(), bulk);
        }
    }
}
