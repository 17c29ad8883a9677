using Quillrun.Engine.State;
using Quillrun.Game.Localisation;
using Quillrun.Game.Core;

namespace Quillrun.Game.Upgrades;

/// <summary>How many steps one press of an upgrade button buys.</summary>
public enum BuyChoice
{
    One = 0,
    Ten = 1,
    Hundred = 2,
    Max = 3,
}

/// <summary>
/// The player's buy amount (×1, ×10, ×100 or MAX), one choice shared by the station, train and
/// permanent panels and kept as a setting. A change is told to the panels through
/// <see cref="Changed"/>, which fires only on a real change.
/// </summary>
public static class BuyAmount
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot BuyAmount = SaveSlot.Of<Saves>(SaveKeys.BuyAmount);
    }

    /// <summary>The most steps one MAX press buys (a late save can afford thousands of cheap steps at once).</summary>
    public const int MaxSteps = 1000;

    public static BuyChoice Current { get => Choice.Current; private set => Choice.Current = value; }

    /// <summary>The choice as a value (on the game's reset list): a label or panel can bind to it.</summary>
    public static readonly Value<BuyChoice> Choice = GameStatics.Kept(BuyChoice.One);

    /// <summary>Raised after the choice changed.</summary>
    public static event Action Changed
    {
        add => Choice.Changed += value;
        remove => Choice.Changed -= value;
    }


    /// <summary>Reads the saved choice (none saved: ×1).</summary>
    public static void Load() => Apply(Known(SaveGateway.GetInt(SaveKeys.BuyAmount)), save: false);

    /// <summary>The player picks an amount: saved, and the panels are told.</summary>
    public static void Set(BuyChoice choice) => Apply(choice, save: true);

    private static void Apply(BuyChoice choice, bool save)
    {
        if (save && SaveGateway.GetInt(SaveKeys.BuyAmount) != (int)choice) Saves.BuyAmount.SetInt((int)choice);
        // The value tells its listeners only of a real change.
        Current = choice;
    }

    private static BuyChoice Known(int v) => v is >= 0 and <= 3 ? (BuyChoice)v : BuyChoice.One;

    /// <summary>The steps a choice asks for (MAX: as many as the cash allows, up to <see cref="MaxSteps"/>).</summary>
    public static int Steps(BuyChoice c) => c switch
    {
        BuyChoice.Ten => 10,
        BuyChoice.Hundred => 100,
        BuyChoice.Max => MaxSteps,
        _ => 1,
    };

    /// <summary>The amount's own name on its button.</summary>
    public static string Caption(BuyChoice c) => c switch
    {
        BuyChoice.Ten => "×10",
        BuyChoice.Hundred => "×100",
        BuyChoice.Max => Lang.Get.MaxText,
        _ => "×1",
    };

    /// <summary>The part of a control's name that stands for an amount ("1", "10", "100", "Max").</summary>
    public static string NamePart(BuyChoice c) => c switch
    {
        BuyChoice.Ten => "10",
        BuyChoice.Hundred => "100",
        BuyChoice.Max => "Max",
        _ => "1",
    };
}

/// <summary>What a press at the chosen amount buys: how many steps, their total price, and whether the player can pay it.</summary>
public readonly record struct BulkPlan(int Steps, double Total, bool Affordable)
{
    /// <summary>Nothing can be bought (the upgrade is complete).</summary>
    public static readonly BulkPlan None = new(0, 0, false);

}

/// <summary>
/// A row's price label bound to the plan it shows: it is written when that plan really changes,
/// or the language or the notation does, shown or hidden, and never on a frame where neither moved.
/// </summary>
public static class PlanLabel
{
    /// <summary>A row's shown plan before its first showing (no plan equals it, so the first one writes).</summary>
    public static Value<BulkPlan> NewRow() => new(new BulkPlan(-1, -1, false));

    /// <summary>
    /// Shows <paramref name="plan"/> on <paramref name="label"/> (bound at the first call, with
    /// <paramref name="text"/>); true when the plan changed. <paramref name="text"/> should be
    /// made once (a static lambda or a kept delegate), since a look at an unchanged plan must
    /// make nothing.
    /// </summary>
    public static bool Show(Quillrun.Engine.Ui.Text label, BulkPlan plan, Value<BulkPlan> shown, Func<BulkPlan, Lang, string> text)
    {
        int before = shown.Version;
        shown.Current = plan;
        if (label != null && label.binding == null) Bind(label, shown, text);
        return shown.Version != before;
    }

    // Apart from Show, so that a look at a bound row makes no closure.
    private static void Bind(Quillrun.Engine.Ui.Text label, Value<BulkPlan> shown, Func<BulkPlan, Lang, string> text) =>
        Quillrun.Game.Ui.BoundLabels.BindShown(label, l => text(shown.Current, l), shown);

    /// <summary>A cash row: one step's price, "×N · total" for several, "MAX" for a plan of no steps (the row is complete).</summary>
    public static readonly Func<BulkPlan, Lang, string> CashText =
        static (plan, l) => plan.Steps > 0 ? UpgradeStationCanvas.PlanText(plan) : l.MaxText;
}

/// <summary>
/// Adds up the steps of a press one price at a time, as the single steps would be paid: MAX stops
/// at the first step the cash no longer covers, ×N counts its N steps and notes whether they all fit.
/// </summary>
public struct BulkCounter
{
    private readonly BuyChoice _choice;
    private readonly int _want;
    private readonly double _cash;
    private int _steps, _fit;
    private double _total, _first;

    public BulkCounter(BuyChoice choice, double cash)
    {
        _choice = choice;
        _want = BuyAmount.Steps(choice);
        _cash = cash;
        _steps = _fit = 0;
        _total = _first = 0;
    }

    /// <summary>More steps are wanted.</summary>
    public readonly bool Wants => _steps < _want;

    /// <summary>The next step's price; false when MAX stops before it (the cash does not cover it).</summary>
    public bool Take(double price)
    {
        if (_steps == 0) _first = price;
        if (_choice == BuyChoice.Max && _total + price > _cash) return false;
        _total += price;
        _steps++;
        if (_total <= _cash) _fit = _steps;
        return true;
    }

    /// <summary>
    /// What the press buys. MAX buys what fits, at least one: when not even one fits it shows one
    /// step's price, not payable; with nothing left to buy there is no plan.
    /// </summary>
    public readonly BulkPlan Plan()
    {
        if (_choice == BuyChoice.Max)
            return _steps > 0 ? new BulkPlan(_steps, _total, true) : _first > 0 ? new BulkPlan(1, _first, false) : BulkPlan.None;
        return _steps <= 0 ? BulkPlan.None : new BulkPlan(_steps, _total, _fit >= _steps);
    }

    /// <summary>
    /// A press: nothing unless the plan can be paid; one step as it is; several as single steps
    /// in a row with <paramref name="batch"/> on meanwhile. How many steps were taken.
    /// </summary>
    public static int Press(BulkPlan plan, Func<bool> step, Action<bool> batch)
    {
        if (plan.Steps <= 0 || !plan.Affordable) return 0;
        if (plan.Steps == 1) return step() ? 1 : 0;
        batch(true);
        try
        {
            return Repeat(plan.Steps, step);
        }
        finally
        {
            batch(false);
        }
    }

    /// <summary>Runs up to <paramref name="steps"/> single steps, stopping at the first one refused; how many were taken.</summary>
    public static int Repeat(int steps, Func<bool> step)
    {
        int bought = 0;
        while (bought < steps && step()) bought++;
        return bought;
    }
}

/// <summary>When an upgrade panel counts its rows' plans again: at once after a change, and while only the cash moves a few times a second.</summary>
public struct PlanRefresh
{
    public const float Seconds = 0.25f;

    private float _timer;
    private double _cash;
    private bool _dirty;

    /// <summary>Something the plans read changed (a step, the amount, the set-up).</summary>
    public void Touch() => _dirty = true;

    /// <summary>Whether to count now; <paramref name="force"/> counts at once.</summary>
    public bool Due(bool force, float dt, double cash)
    {
        _timer += force ? 0f : dt;
        bool cashMoved = cash != _cash && _timer >= Seconds;
        if (!force && !_dirty && !cashMoved) return false;
        _timer = 0f;
        _cash = cash;
        _dirty = false;
        return true;
    }
}
