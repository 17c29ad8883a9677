using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Core;

/// <summary>
/// The main objects of the age scene being built or shown, so that scene extensions (HUD,
/// panels, camera handler) can find them without searching by name. Filled by the age scene's
/// builder before the extensions run; cleared when another scene is built.
/// </summary>
public static class GameSceneObjects
{
    public static int Age;
    public static SceneObject CameraObject;
    public static Camera Camera;
    public static SceneObject GameManagerObject;
    public static GameManager GameManager;
    public static TrainOpening TrainOpening;
    public static SceneObject Ground;
    public static SceneObject Track;
    /// <summary>The object with the income-figure component; its six children hold the stations.</summary>
    public static SceneObject Ulkeler;
    public static UlkeKazanclari UlkeKazanclari;
    /// <summary>Stations 1 to 6 at indexes 0 to 5.</summary>
    public static readonly StationControl[] Stations = new StationControl[6];
    /// <summary>Each station's group of bars over the line (bank label and money bar), indexes 0 to 5.</summary>
    public static readonly SceneObject[] StationBars = new SceneObject[6];
    /// <summary>Each station's district plate (the ground its building stands on), indexes 0 to 5.</summary>
    public static readonly SceneObject[] Districts = new SceneObject[6];
    /// <summary>Each station's ring bus, indexes 0 to 5.</summary>
    public static readonly RingAraci[] Buses = new RingAraci[6];
    public static SceneObject ManagerArea;
    public static SceneObject Train;
    public static TrainController TrainController;
    public static TrenKafasi TrainHead;
    public static TrainModelController TrainModelController;
    /// <summary>The station buying panel's root ("BuyStationCanvas", a hidden screen canvas).</summary>
    public static SceneObject BuyStationPanel;
    /// <summary>The station upgrade panel's root ("UpgradeStationCanvas", a hidden screen canvas).</summary>
    public static SceneObject UpgradeStationPanel;
    public static SceneObject Decor;
    /// <summary>The top and bottom bars' behaviour, and the bottom bar a part of the game adds its tile to.</summary>
    public static Ui.TopCanvasController Hud;
    public static Engine.Ui.UiElement BottomBar;
    /// <summary>The panels the bottom bar's added tiles open: each must be provided by the end of the scene's build.</summary>
    public static readonly List<Ui.PanelHandle> TilePanels = new();
    /// <summary>The top bar's settings button and the eye that shows and hides the stations' bars.</summary>
    public static SceneObject MenuButton;
    public static Ui.EyeOpenClose Eye;
    /// <summary>Each station's unlock timer over its waiting marker, indexes 0 to 5.</summary>
    public static readonly StationLock[] StationLocks = new StationLock[6];
    /// <summary>The golden money train's controller.</summary>
    public static Income.ParaVagonuController MoneyTrain;
    /// <summary>The rewarded video's panel and its manager.</summary>
    public static Income.RewardAdsManager RewardAds;
    /// <summary>The first section's hint cards over the bottom bar.</summary>
    public static Progression.SectionGuideFirstAge SectionHint;

    public static void Clear()
    {
        Age = 0;
        CameraObject = GameManagerObject = Ground = Track = Ulkeler = ManagerArea = Train = null;
        BuyStationPanel = UpgradeStationPanel = Decor = null;
        Hud = null;
        MenuButton = null;
        Eye = null;
        RewardAds = null;
        MoneyTrain = null;
        SectionHint = null;
        Array.Clear(StationLocks);
        BottomBar = null;
        TilePanels.Clear();
        Camera = null;
        GameManager = null;
        TrainOpening = null;
        UlkeKazanclari = null;
        TrainController = null;
        TrainHead = null;
        TrainModelController = null;
        Array.Clear(Stations);
        Array.Clear(StationBars);
        Array.Clear(Districts);
        Array.Clear(Buses);
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        Clear();
    }

    static GameSceneObjects() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
