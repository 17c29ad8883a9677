using Quillrun.Engine.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>Which of the station panel's three upgrades a group sells.</summary>
public enum StationUpgradeKind
{
    BusSpeed,
    BusCapacity,
    StationCapacity,
}

/// <summary>
/// One repeatable upgrade of the station panel: its labels, button and progress bar, the step
/// count, the current price, the milestone row with its target and the price multiplier. The
/// count and row are saved per station under the group's two base keys.
/// </summary>
public sealed class StationUpgradeGroup
{
    public StationUpgradeGroup(StationUpgradeKind kind, string countKeyBase, string rowKeyBase)
    {
        Kind = kind;
        CountKeyBase = countKeyBase;
        RowKeyBase = rowKeyBase;
    }

    public StationUpgradeKind Kind { get; }
    public string CountKeyBase { get; }
    public string RowKeyBase { get; }

    public Text _title, _subtitle, _count, _price, _unit;
    /// <summary>How long until the line has earned the price, under a price the player cannot pay yet.</summary>
    public Text _afford;

    /// <summary>What a press buys at the chosen amount, as last counted.</summary>
    public BulkPlan Plan;
    /// <summary>What the price label shows (bound to it: a change, or one of the language or notation, rewrites it; "MAX" is a plan of no steps).</summary>
    internal readonly Quillrun.Engine.State.Value<BulkPlan> PricePlan = PlanLabel.NewRow();
    /// <summary>What the time-to-afford label reads now (<see cref="Quillrun.Game.Income.AffordTime.Key"/>).</summary>
    internal readonly Quillrun.Engine.State.Value<Quillrun.Game.Income.AffordFigure> Afford = Quillrun.Game.Income.AffordTime.NewLine();
    public Button _button;
    public Slider _slider;

    /// <summary>Steps bought (a new station starts at 1).</summary>
    public int Count = 1;
    /// <summary>What the next step costs.</summary>
    public double Price;
    /// <summary>The count at which the current row is finished (milestone size × row).</summary>
    public int Target;
    /// <summary>The milestone row (a new station starts at 1).</summary>
    public int Row = 1;
    /// <summary>The price multiplier of this upgrade at the shown station.</summary>
    public float Multiplier = 1f;

    /// <summary>Progress inside the current row: count + milestone size − target.</summary>
    public int Progress(int milestoneMax) => Count + milestoneMax - Target;
}
