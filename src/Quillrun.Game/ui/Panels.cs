using Quillrun.Game.Stations;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Ui;

/// <summary>
/// The panels parts of the game open in one another, each by its typed handle. The builder
/// of a panel provides it (<c>Panels.Managers.Provide(behaviour)</c>); the top bar's tiles and
/// the other openers open it through the handle. The names are the panel roots' object names.
/// </summary>
public static class Panels
{
    // The panel roots' object names: what scripts and tests press and find.
    public const string BuyStationName = "BuyStationCanvas";
    public const string ManagersName = "ManagersCanvas";
    public const string UpgradeStationName = "UpgradeStationCanvas";
    public const string TrainName = "TrainUpgradeCanvas";
    public const string PowerUpsName = "PowerUpsCanvas";
    public const string MenuName = "MenuCanvas";
    public const string QuestsName = "QuestsCanvas";
    public const string PermanentName = "PermanentUpgradesCanvas";
    public const string BolgelerName = "BolgelerCanvas";
    public const string LeaderboardName = "LeaderboardCanvas";

    public static readonly PanelHandle<BuyStationCanvas> BuyStation = new(BuyStationName);
    public static readonly PanelHandle<ManagersAndOthersUi> Managers = new(ManagersName);
    public static readonly PanelHandle<UpgradeStationCanvas> UpgradeStation = new(UpgradeStationName);
    public static readonly PanelHandle<Upgrades.UpgradeCenter> Train = new(TrainName);
    public static readonly PanelHandle<Income.PowerUpsPanel> PowerUps = new(PowerUpsName);
    public static readonly PanelHandle<PermanentUpgradeUiText> Permanent = new(PermanentName);
    public static readonly PanelHandle<MenuGeneralSettings> Menu = new(MenuName);
    public static readonly PanelHandle<Online.HSController> Leaderboard = new(LeaderboardName);
    public static readonly PanelHandle<Progression.AgesUi> Bolgeler = new(BolgelerName);
    public static readonly PanelHandle<Progression.QuestOpener> Quests = new(QuestsName);

    /// <summary>Every panel an age scene must have, checked when the scene is built.</summary>
    public static readonly IReadOnlyList<PanelHandle> All = new PanelHandle[]
    {
        BuyStation, Managers, UpgradeStation, Train, PowerUps, Menu, Quests, Permanent, Bolgeler, Leaderboard,
    };

    // ---- panels that declare themselves ---------------------------------------------------------

    /// <summary>
    /// A panel's builder declares its panel here, from a module initializer in its own file, so
    /// that a new panel needs no line in any list but its own:
    /// <code>
    /// [ModuleInitializer]
    /// internal static void Declare() => Panels.Declare(Panel, Build);
    /// </code>
    /// The age scene's list of builders (scenes/SceneBuilders.cs) runs every declared builder in
    /// its stage (<see cref="BuildStage"/>), after the stage's listed builders, in the ordinal order
    /// of the panels' names, so the order is the same on every machine and every run; the scene's
    /// build stops, naming it, when a declared panel is not provided by its end.
    /// </summary>
    public static void Declare(PanelHandle panel, Action<int> build, BuildStage stage = BuildStage.Panels)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(build);
        lock (DeclaredList)
        {
            if (_declaredRead)
                throw new InvalidOperationException("The " + panel.Name + " panel is declared after the age scene's builders were read: declare it from a module initializer.");
            foreach (var d in DeclaredList)
                if (string.Equals(d.Panel.Name, panel.Name, StringComparison.Ordinal))
                    throw new InvalidOperationException("The " + panel.Name + " panel is declared twice.");
            DeclaredList.Add(new DeclaredPanel(panel, build, stage));
        }
    }

    /// <summary>The declared panels in their build order: by stage, then by the panel's name (ordinal). Read once, then fixed.</summary>
    public static IReadOnlyList<DeclaredPanel> Declared
    {
        get
        {
            lock (DeclaredList)
            {
                if (!_declaredRead)
                {
                    DeclaredList.Sort((a, b) => a.Stage != b.Stage ? a.Stage.CompareTo(b.Stage) : string.CompareOrdinal(a.Panel.Name, b.Panel.Name));
                    _declaredRead = true;
                }
                return DeclaredList;
            }
        }
    }

    private static readonly List<DeclaredPanel> DeclaredList = new();
    private static bool _declaredRead;

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        foreach (var h in All) h.Clear();
        foreach (var d in Declared) d.Panel.Clear();
    }

    static Panels() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}

/// <summary>Where in an age scene's build a declared panel's builder runs.</summary>
public enum BuildStage
{
    /// <summary>With the panels: after the line and the top and bottom bars (a tile can be added), before the bar's tiles are linked.</summary>
    Panels,
    /// <summary>After every panel (and the links, badges and tour that need them): for a builder that reaches into other panels.</summary>
    AfterPanels,
}

/// <summary>A panel its builder declared: its handle, its builder and its stage.</summary>
public sealed record DeclaredPanel(PanelHandle Panel, Action<int> Build, BuildStage Stage);
