using Quillrun.Engine.Scene;
using Quillrun.Game.Achievements;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Online;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The one place that says what the game registers at boot and what builds each scene, in order.
/// A new subsystem adds one line: its registrar to <see cref="Registrars"/> (templates, clips,
/// materials, the hooks it provides) and its builder to the age scene's lists below at the place
/// its objects need (after what it links to, before what links to it). A panel needs no line
/// here: its builder declares it (<see cref="Panels.Declare"/>, from a module initializer in its
/// own file) and runs in its stage after the listed builders of that stage, in the ordinal order
/// of the panels' names. <see cref="AgeSceneBuilders"/> is the whole order, <see cref="Describe"/>
/// prints it.
/// </summary>
public static class SceneBuilders
{
    /// <summary>Run once at boot, in this order.</summary>
    public static readonly IReadOnlyList<Action> Registrars = new Action[]
    {
        CoreContent.Register,          // tap effect
        ZeplinContent.Register,        // the zeppelin template
        LineContent.Register,          // district materials, train models, station content
        StationPanelsScene.Register,   // the unlock finish effect
        SoundContent.Register,         // the synthesised sounds
        OnlineScene.Register,          // the leaderboard's row template, the notification reschedule
        QuestsScene.Register,          // the quests' collect burst
        SettingsScene.Register,        // the graphics settings' quality check at game start
    };

    /// <summary>One builder of the age scene: the name the printed order gives it, and its build (given the age).</summary>
    public sealed record AgeBuilder(string Name, Action<int> Build);

    // The age scene ("Oyun1" … "Oyun7") is built in three stages, each its listed builders in this
    // order and then the panels declared for it.

    /// <summary>The line and its bars: what every panel may link to.</summary>
    private static readonly AgeBuilder[] Line =
    {
        new("GameScene", GameScene.Build),               // camera, ground, track, the six stations, train, game manager, scenery, empty station panels
        new("HudScene", HudScene.Build),                 // top and bottom bars, camera handler
        new("SaveNoticeScene", SaveNoticeScene.Build),   // the "progress is not being saved" strip under the top bar
    };

    /// <summary>The panels (<see cref="BuildStage.Panels"/>); the declared panels follow them.</summary>
    private static readonly AgeBuilder[] ListedPanels =
    {
        new("StationPanelsScene", StationPanelsScene.Build),             // buy panel, unlock timers, managers panel
        new("BoostsScene", BoostsScene.Build),                           // reward panel and its manager, boost offers, offline earnings panel, unlock videos
        new("HelicopterScene", HelicopterScene.Build),                   // the VIP helicopter's pad and the helicopter (after the reward panel)
        new("MoneyWagonScene", MoneyWagonScene.Build),                   // the golden money train on its own loop, its stop and collect button
        new("PowerUpStoreScene", PowerUpStoreScene.Build),               // the power-ups panel: the token shop's boosts and the golden wagons
        new("PermanentScene", PermanentScene.Build),                     // the permanent upgrades page bought with tokens
        new("UpgradeStationPanelScene", UpgradeStationPanelScene.Build), // the station upgrade panel, its level pills named by station
        new("TrainPanelScene", TrainPanelScene.Build),                   // the train panel, its preview camera and turntable
        new("BolgelerScene", BolgelerScene.Build),                       // the sections panel (ages and their prices), the first age's hint
        new("OnlineScene", OnlineScene.Build),                           // settings menu with the cloud area, leaderboard, rating and social prompts
        new("QuestsScene", QuestsScene.Build),                           // the quests panel: one row per quest kind of the current series
        new("AchievementsScene", AchievementsScene.Build),               // the achievements page, its tile and badge, the toast when one is earned
    };

    /// <summary>After every panel (<see cref="BuildStage.AfterPanels"/>); the panels declared for this stage follow them.</summary>
    private static readonly AgeBuilder[] AfterPanels =
    {
        new("HudScene.LinkPanels", HudScene.LinkPanels), // the bar's buttons to the panels that exist
        new("UpgradeBadges", UpgradeBadges.Build),       // the marks over stations and tiles where a buy or a reward waits
        new("BackupsScene", BackupsScene.Build),         // the hourly backups' clock
        new("GuideScene", GuideScene.Build),             // the first-run tour, its hands over the controls it points at
    };

    private static AgeBuilder[] _order;
    private static Action<int>[] _orderBuilds;
    private static PanelHandle[] _declaredHandles;

    /// <summary>Every builder of the age scene, in the order it runs: the listed ones and the declared panels' in their stages.</summary>
    public static IReadOnlyList<AgeBuilder> AgeSceneBuilders => _order ??= Order();

    /// <summary>The builds of <see cref="AgeSceneBuilders"/>, in order.</summary>
    public static IReadOnlyList<Action<int>> AgeScene => _orderBuilds ??= AgeSceneBuilders.Select(b => b.Build).ToArray();

    private static AgeBuilder[] Order()
    {
        var order = new List<AgeBuilder>(Line);
        order.AddRange(ListedPanels);
        AddDeclared(order, BuildStage.Panels);
        order.AddRange(AfterPanels);
        AddDeclared(order, BuildStage.AfterPanels);
        return order.ToArray();
    }

    private static void AddDeclared(List<AgeBuilder> order, BuildStage stage)
    {
        foreach (var d in Panels.Declared)
            if (d.Stage == stage) order.Add(new AgeBuilder(d.Panel.Name + " (declared)", d.Build));
    }

    /// <summary>The age scene's build order, one builder a line ("12 AchievementsScene"): what the README's layout section explains.</summary>
    public static string Describe()
    {
        var lines = new System.Text.StringBuilder();
        var order = AgeSceneBuilders;
        for (int i = 0; i < order.Count; i++)
            lines.Append((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(' ').Append(order[i].Name).Append('\n');
        return lines.ToString();
    }

    /// <summary>The scenes by name and their builders.</summary>
    public static void RegisterScenes()
    {
        World.RegisterScene(LoadingScene.Name, LoadingScene.Build);
        World.RegisterScene(LangScene.Name, LangScene.Build);
        World.RegisterScene(GecisScene.Name, GecisScene.Build);
        for (int age = 1; age <= LoadingStart.Ages; age++)
        {
            int a = age;
            World.RegisterScene(LoadingStart.GameSceneName(a), () => BuildAge(a));
        }
    }

    public static void RunRegistrars()
    {
        foreach (var register in Registrars) register();
    }

    /// <summary>Builds the age scene: each builder of the list in turn, then checks the game's hooks and panels.</summary>
    public static void BuildAge(int age)
    {
        foreach (var build in AgeScene) build(age);
        CheckAge(age);
    }

    /// <summary>Stops the age scene's build, naming them, when a required hook, a panel (listed or declared) or a tile's panel has no provider.</summary>
    public static void CheckAge(int age)
    {
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), GameHooks.All);
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), Panels.All);
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), GameSceneObjects.TilePanels);
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), _declaredHandles ??= Panels.Declared.Select(d => d.Panel).ToArray());
    }
}
