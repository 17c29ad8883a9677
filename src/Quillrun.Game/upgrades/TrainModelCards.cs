namespace Quillrun.Game.Upgrades;

/// <summary>One card of the train collection: model number, level needed, ticket bonus in percent, name.</summary>
public sealed record TrainModelCard(int Model, int RequiredLevel, int Percent, string Name);

/// <summary>
/// The nine cards of the train collection, in the order the page lists them: the seven models
/// that open with the player level (at the levels the new-model badge also uses) and the two
/// unique expresses. Each later model pays a larger ticket bonus, so choosing it is always worth it.
/// </summary>
public static class TrainModelCards
{
    public static readonly IReadOnlyList<TrainModelCard> All = new TrainModelCard[]
    {
        new(1, 1, 20, "Puffin"),
        new(2, 2, 35, "Brass Comet"),
        new(3, 5, 55, "Green Arrow"),
        new(4, 7, 80, "Iron Mule"),
        new(5, 10, 110, "Violet Streamliner"),
        new(6, 15, 150, "Silver Sprinter"),
        new(7, 18, 200, "Aurora Bullet"),
        new(100, 12, 170, "Ember Dragon"),
        new(101, 20, 240, "Castle Crown"),
    };

    /// <summary>The card of a model number, or null.</summary>
    public static TrainModelCard For(int model)
    {
        foreach (var c in All) if (c.Model == model) return c;
        return null;
    }
}
