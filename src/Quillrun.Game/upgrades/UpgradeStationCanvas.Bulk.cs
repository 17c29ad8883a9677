using Quillrun.Game.Localisation;
using Quillrun.Engine.Core;
using Quillrun.Game.Core;

namespace Quillrun.Game.Upgrades;

// Buying at the chosen amount (×1, ×10, ×100, MAX): what a press buys, its total price and the
// time until it is affordable on each row, and the press itself: N single steps in one go.
public partial class UpgradeStationCanvas
{
    private bool _batch;
    private PlanRefresh _refresh;
    private float _affordTimer;

    /// <summary>What a press on the row of <paramref name="kind"/> buys now.</summary>
    public BulkPlan PlanOf(StationUpgradeKind kind) => Group(kind).Plan;

    /// <summary>Counts a group's plan at the chosen amount from the values in memory.</summary>
    public BulkPlan Plan(StationUpgradeGroup g)
    {
        if (!Ready || _station == null) return BulkPlan.None;
        return StationUpgradePlanner.Plan(BuyAmount.Current, g.Kind, BasePrice(g.Kind), KacinciBolgeAgeSectionSet, g.Multiplier,
            g.Count, g.Row, _stationNum, MilestoneMax, _station._ringHizi, _station.RinghiziStartSecondforGet, GameManager.Para);
    }

    private static double BasePrice(StationUpgradeKind kind) => kind switch
    {
        StationUpgradeKind.BusSpeed => ringhiziupgfiyat,
        StationUpgradeKind.BusCapacity => ringkonforupgfiyat,
        _ => istasyonkapasiteupgfiyat,
    };

    /// <summary>
    /// A press on an upgrade row at the chosen amount: as many single steps as the row shows, in
    /// one go, with what a single step does (counts, effects, rows and their bonuses, levels,
    /// reputation, records), and the save, the figures, the effect and the sound once at the end.
    /// Nothing happens unless the plan can be paid.
    /// </summary>
    public void BuyChosen(StationUpgradeKind kind)
    {
        var g = Group(kind);
        var plan = Plan(g);
        // A single step does all its own work; several leave the labels, save and sound to the end.
        if (plan.Steps == 1)
        {
            if (plan.Affordable) TryStep(kind);
            return;
        }
        BuyMany(g, kind, plan);
    }

    // Apart from BuyChosen: the closure over the kind is made where the kind is captured, at the
    // start of the method that holds it, so here a held ×1 button makes none at each repeat.
    private void BuyMany(StationUpgradeGroup g, StationUpgradeKind kind, BulkPlan plan)
    {
        if (BulkCounter.Press(plan, () => TryStep(kind), on => _batch = on) == 0) return;
        // The labels the steps left alone, once.
        RingHiziChecker();
        RingKonforChecker();
        istasyonKapasiteChecker();
        if (ringhizikac <= FastestBusTime) ShowMax();
        if (stationLevel > 0) Milestoneanims();
        AfterStep(g, kind switch
        {
            StationUpgradeKind.BusSpeed => _anim_ringspeed,
            StationUpgradeKind.BusCapacity => _anim_ringcapacity,
            _ => _anim_capacity,
        });
        RefreshPlans(force: true);
    }

    private bool TryStep(StationUpgradeKind kind) => kind switch
    {
        StationUpgradeKind.BusSpeed => StepBusSpeed(),
        StationUpgradeKind.BusCapacity => StepBusCapacity(),
        _ => StepStationCapacity(),
    };

    /// <summary>The bus-speed button at the chosen amount.</summary>
    public void BuyBusSpeed() => BuyChosen(StationUpgradeKind.BusSpeed);
    /// <summary>The bus-capacity button at the chosen amount.</summary>
    public void BuyBusCapacity() => BuyChosen(StationUpgradeKind.BusCapacity);
    /// <summary>The station-capacity button at the chosen amount.</summary>
    public void BuyStationCapacity() => BuyChosen(StationUpgradeKind.StationCapacity);

    private void OnBuyAmountChanged() => RefreshPlans(force: true);

    /// <summary>
    /// Counts the three plans again when something they depend on changed (a step, the amount,
    /// the set-up) at once, and when only the cash changed at most every <see cref="PlanRefresh.Seconds"/>.
    /// </summary>
    private void RefreshPlans(bool force = false)
    {
        if (!Ready || !_refresh.Due(force, Time.deltaTime, GameManager.Para)) return;
        foreach (var g in Groups())
        {
            g.Plan = Plan(g);
            ShowPlan(g);
        }
    }

    private StationUpgradeGroup[] _groups;
    private StationUpgradeGroup[] Groups() => _groups ??= new[] { BusSpeed, BusCapacity, StationCapacity };

    /// <summary>The price label: one step's price, or "×N · total" for several; rewritten only when the plan changed.</summary>
    private void ShowPlan(StationUpgradeGroup g)
    {
        if (_batch || g._price == null) return;
        if (g.Kind == StationUpgradeKind.BusSpeed && ringhizikac <= FastestBusTime) return;
        var plan = g.Plan.Steps > 0 ? g.Plan : new BulkPlan(1, g.Price, g.Price <= GameManager.Para);
        if (PlanLabel.Show(g._price, plan, g.PricePlan, PlanLabel.CashText)) ShowAfford(g);
    }

    /// <summary>The bus speed is at its fastest: its price label reads "MAX".</summary>
    private void ShowBusSpeedMax() => PlanLabel.Show(BusSpeed._price, BulkPlan.None, BusSpeed.PricePlan, PlanLabel.CashText);

    /// <summary>"$4.1 B" for one step, "×37 · $4.1 B" for several.</summary>
    public static string PlanText(BulkPlan plan) =>
        plan.Steps > 1 ? "×" + plan.Steps.ToString(Lang.CurrentNumbers) + " · $" + Money(plan.Total) : "$" + Money(plan.Total);

    private void ShowAfford(StationUpgradeGroup g)
    {
        var plan = g.PricePlan.Current;
        Quillrun.Game.Income.AffordTime.Show(g._afford, plan.Steps > 0 && !plan.Affordable ? plan.Total - GameManager.Para : 0, g.Afford);
    }

    /// <summary>Every second the times under the prices follow the cash and the income.</summary>
    private void TickAfford()
    {
        _affordTimer += Time.deltaTime;
        if (_affordTimer < 1f) return;
        _affordTimer = 0f;
        ShowAffords();
    }

    /// <summary>The times under the prices from the cash now (each second, and when a station opens or the display changes).</summary>
    private void ShowAffords()
    {
        foreach (var g in Groups()) ShowAfford(g);
    }
}
