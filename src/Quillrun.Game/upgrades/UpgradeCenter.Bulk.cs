using Quillrun.Engine.Core;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Upgrades;

/// <summary>Which of the train panel's three upgrades.</summary>
public enum TrainUpgradeKind
{
    Speed,
    Capacity,
    Comfort,
}

// Buying at the chosen amount on the train panel: what a press buys on each row, its total and
// the time to afford it, and the press itself (N single steps in one go, one save at the end).
public partial class UpgradeCenter
{
    public Text _trenhiziAfford, _trenkapasiteAfford, _trenkonforAfford;

    private bool _batch;
    private PlanRefresh _refresh;
    private float _affordTimer;
    private readonly BulkPlan[] _plans = new BulkPlan[3];
    private readonly Quillrun.Engine.State.Value<Quillrun.Game.Income.AffordFigure>[] _afford =
        { Quillrun.Game.Income.AffordTime.NewLine(), Quillrun.Game.Income.AffordTime.NewLine(), Quillrun.Game.Income.AffordTime.NewLine() };
    // What each row's price label shows: a change rewrites the label (bound to it), and the language or notation does too.
    private readonly Quillrun.Engine.State.Value<BulkPlan>[] _pricePlans = { PlanLabel.NewRow(), PlanLabel.NewRow(), PlanLabel.NewRow() };

    /// <summary>What a press on a row buys now (as last counted).</summary>
    public BulkPlan PlanOf(TrainUpgradeKind kind) => _plans[(int)kind];

    /// <summary>Counts a row's plan at the chosen amount from the counts in memory and the cash now.</summary>
    public BulkPlan Plan(TrainUpgradeKind kind)
    {
        var (basePrice, multiplier, count, row, limit) = kind switch
        {
            TrainUpgradeKind.Speed => (trenhizikacpara, TrenHiziMultiplier, trenhiziupgkac, trenhiziSatiraktifmilestone, TrenHiziMaxCount),
            TrainUpgradeKind.Capacity => (trenkapasitekacpara, TrenKapasiteMultiplier, trenkapasiteupgkac, trenkapasiteSatiraktifmilestone, int.MaxValue),
            _ => (trenkonforkacpara, TrenKonforMultiplier, trenkonforupgkac, trenkonforSatiraktifmilestone, int.MaxValue),
        };
        return TrainUpgradePlanner.Plan(BuyAmount.Current, basePrice, multiplier, count, row, MaxMilestone, limit, GameManager.Para);
    }

    /// <summary>A press on a row at the chosen amount: that many single steps, then one save, one sound, fresh labels.</summary>
    public void BuyChosen(TrainUpgradeKind kind)
    {
        var plan = Plan(kind);
        // A single step does all its own work; several leave the labels, save and sound to the end.
        if (plan.Steps == 1)
        {
            if (plan.Affordable) TryStep(kind);
            return;
        }
        BuyMany(kind, plan);
    }

    // Apart from BuyChosen: the closure over the kind is made at the start of the method that
    // captures it, so here a held ×1 button makes none at each repeat.
    private void BuyMany(TrainUpgradeKind kind, BulkPlan plan)
    {
        if (BulkCounter.Press(plan, () => TryStep(kind), on => _batch = on) == 0) return;
        TrenHiziStart();
        TrenKapasiteStart();
        TrenKonforStart();
        switch (kind)
        {
            case TrainUpgradeKind.Speed: TrenHiziSave(); break;
            case TrainUpgradeKind.Capacity: TrenKapasiteSave(); break;
            default: TrenKonforSave(); break;
        }
        PlaySpend();
        RefreshPlans(force: true);
    }

    private bool TryStep(TrainUpgradeKind kind) => kind switch
    {
        TrainUpgradeKind.Speed => StepSpeed(),
        TrainUpgradeKind.Capacity => StepCapacity(),
        _ => StepComfort(),
    };

    public void BuySpeed() => BuyChosen(TrainUpgradeKind.Speed);
    public void BuyCapacity() => BuyChosen(TrainUpgradeKind.Capacity);
    public void BuyComfort() => BuyChosen(TrainUpgradeKind.Comfort);

    private void OnBuyAmountChanged() => RefreshPlans(force: true);

    /// <summary>Counts the plans again after a change at once, and while only the cash moves a few times a second.</summary>
    private void RefreshPlans(bool force = false)
    {
        if (!_refresh.Due(force, Time.deltaTime, GameManager.Para)) return;
        for (int i = 0; i < 3; i++)
        {
            _plans[i] = Plan((TrainUpgradeKind)i);
            ShowPlan((TrainUpgradeKind)i);
        }
    }

    private Text PriceLabel(TrainUpgradeKind kind) => kind switch
    {
        TrainUpgradeKind.Speed => _trenhiziPrice,
        TrainUpgradeKind.Capacity => _trenkapasitePrice,
        _ => _trenkonforPrice,
    };

    private Text AffordLabel(TrainUpgradeKind kind) => kind switch
    {
        TrainUpgradeKind.Speed => _trenhiziAfford,
        TrainUpgradeKind.Capacity => _trenkapasiteAfford,
        _ => _trenkonforAfford,
    };

    private double NextPrice(TrainUpgradeKind kind) => kind switch
    {
        TrainUpgradeKind.Speed => trenhiziaktifkacpara,
        TrainUpgradeKind.Capacity => trenkapasiteaktifkacpara,
        _ => trenkonforaktifkacpara,
    };

    private void PlanAndShow(TrainUpgradeKind kind)
    {
        _plans[(int)kind] = Plan(kind);
        ShowPlan(kind);
    }

    /// <summary>The price label: one step's price, or "×N · total"; "MAX" once the speed is complete.</summary>
    private void ShowPlan(TrainUpgradeKind kind)
    {
        if (_batch) return;
        var label = PriceLabel(kind);
        if (kind == TrainUpgradeKind.Speed && trenhiziupgkac >= TrenHiziMaxCount)
        {
            ShowSpeedMax();
            Quillrun.Game.Income.AffordTime.Show(AffordLabel(kind), 0, _afford[(int)kind]);
            return;
        }
        var plan = _plans[(int)kind];
        if (plan.Steps <= 0) plan = new BulkPlan(1, NextPrice(kind), NextPrice(kind) <= GameManager.Para);
        if (PlanLabel.Show(label, plan, _pricePlans[(int)kind], PlanLabel.CashText)) ShowAfford(kind);
    }

    /// <summary>The speed is complete: its price label reads "MAX" (a plan of no steps).</summary>
    private void ShowSpeedMax() =>
        PlanLabel.Show(_trenhiziPrice, BulkPlan.None, _pricePlans[(int)TrainUpgradeKind.Speed], PlanLabel.CashText);

    private void ShowAfford(TrainUpgradeKind kind)
    {
        var plan = _pricePlans[(int)kind].Current;
        Quillrun.Game.Income.AffordTime.Show(AffordLabel(kind), plan.Steps > 0 && !plan.Affordable ? plan.Total - GameManager.Para : 0, _afford[(int)kind]);
    }

    private void TickAfford()
    {
        _affordTimer += Time.deltaTime;
        if (_affordTimer < 1f) return;
        _affordTimer = 0f;
        ShowAffords();
    }

    /// <summary>The times under the prices from the cash now (each second, and when the panel opens or its language changes).</summary>
    private void ShowAffords()
    {
        for (int i = 0; i < 3; i++)
            if (!(i == 0 && trenhiziupgkac >= TrenHiziMaxCount)) ShowAfford((TrainUpgradeKind)i);
    }

    /// <summary>Whether a row's press can be paid with the cash of this frame.</summary>
    private bool CanPay(TrainUpgradeKind kind)
    {
        var plan = _plans[(int)kind];
        return plan.Steps > 0 ? plan.Total <= GameManager.Para : NextPrice(kind) <= GameManager.Para;
    }
}

/// <summary>Counts a train upgrade's steps at an amount: each step's price from its count and row, the row moving on at each milestone.</summary>
public static class TrainUpgradePlanner
{
    public static BulkPlan Plan(BuyChoice choice, double basePrice, float multiplier, int count, int row, int milestoneMax, int limit, double cash)
    {
        var counter = new BulkCounter(choice, cash);
        int target = milestoneMax * row;
        while (counter.Wants && count < limit)
        {
            if (!counter.Take(UpgradeCenter.StepPrice(basePrice, multiplier, count, row))) break;
            count++;
            if (count > target)
            {
                row++;
                target = milestoneMax * row;
            }
        }
        return counter.Plan();
    }
}
