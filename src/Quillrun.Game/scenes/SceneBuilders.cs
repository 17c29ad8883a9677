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
/// materials, the hooks it provides) and its builder to <see cref="AgeScene"/> at the place its
/// objects need (after what it links to, before what links to it).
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

    /// <summary>Builds an age scene ("Oyun1" … "Oyun7"), in this order, given the age.</summary>
    public static readonly IReadOnlyList<Action<int>> AgeScene = new Action<int>[]
    {
        GameScene.Build,               // camera, ground, track, the six stations, train, game manager, scenery, empty station panels
        HudScene.Build,                // top and bottom bars, camera handler
        SaveNoticeScene.Build,         // the "progress is not being saved" strip under the top bar
        StationPanelsScene.Build,      // buy panel, unlock timers, managers panel
        BoostsScene.Build,             // reward panel and its manager, boost offers, offline earnings panel, unlock videos
        HelicopterScene.Build,         // the VIP helicopter's pad and the helicopter (after the reward panel)
        MoneyWagonScene.Build,         // the golden money train on its own loop, its stop and collect button
        PowerUpStoreScene.Build,       // the power-ups panel: the token shop's boosts and the golden wagons
        PermanentScene.Build,          // the permanent upgrades page bought with tokens
        UpgradeStationPanelScene.Build, // the station upgrade panel, its level pills named by station
        TrainPanelScene.Build,         // the train panel, its preview camera and turntable
        BolgelerScene.Build,           // the sections panel (ages and their prices), the first age's hint
        OnlineScene.Build,             // settings menu with the cloud area, leaderboard, rating and social prompts
        QuestsScene.Build,             // the quests panel: one row per quest kind of the current series
        AchievementsScene.Build,       // the achievements page, its tile and badge, the toast when one is earned
        HudScene.LinkPanels,           // after every panel: the bar's buttons to the panels that exist
        UpgradeBadges.Build,           // the marks over stations and tiles where a buy or a reward waits
        BackupsScene.Build,            // the hourly backups' clock
        GuideScene.Build,              // after every panel: the first-run tour, its hands over the controls it points at
    };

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

    /// <summary>Stops the age scene's build, naming them, when a required hook, a panel or a tile's panel has no provider.</summary>
    public static void CheckAge(int age)
    {
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), GameHooks.All);
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), Panels.All);
        HookCheck.EnsureProvided(LoadingStart.GameSceneName(age), GameSceneObjects.TilePanels);
    }
}
