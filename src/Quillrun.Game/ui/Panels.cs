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

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        foreach (var h in All) h.Clear();
    }

    static Panels() => GameStatics.Values.OnReset(ResetStatics);
}
