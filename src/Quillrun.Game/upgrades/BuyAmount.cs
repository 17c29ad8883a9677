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
    /// <summary>The most steps one MAX press buys (a late save can afford thousands of cheap steps at once).</summary>
    public const int MaxSteps = 1000;

    public static BuyChoice Current { get => Choice.Current; private set => Choice.Current = value; }

    /// <summary>The choice as a value (on the game's reset list): a label or panel can bind to it.</summary>
    public static readonly Value<BuyChoice> Choice = GameStatics.Values.Add(BuyChoice.One);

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
        if (save && SaveGateway.GetInt(SaveKeys.BuyAmount) != (int)choice) SaveGateway.SetInt(SaveKeys.BuyAmount, (int)choice);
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

    /// <summary>
    /// A plan of <paramref name="wantedSteps"/> steps (the amount, or fewer when the upgrade ends
    /// first) costing <paramref name="wantedTotal"/>, of which the first <paramref name="affordableSteps"/> fit the cash.
    /// </summary>
    public static BulkPlan Close(BuyChoice choice, int wantedSteps, double wantedTotal, int affordableSteps, double affordableTotal, double firstPrice) =>
        wantedSteps <= 0 ? None : new BulkPlan(wantedSteps, wantedTotal, affordableSteps >= wantedSteps);
}
