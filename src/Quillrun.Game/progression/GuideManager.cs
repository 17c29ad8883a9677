using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The first-run tour: the assistant walks a new player through buying the first station,
/// choosing the train, driving the first bus by hand, upgrading the bus and the train, and a
/// few closing tips, in fourteen messages. The tour is one step number (<see cref="GuideKac"/>)
/// that moves forward as the player presses the control each message points at; a press out of
/// order does nothing. While it runs the bottom bar and the top bar's buttons are hidden, and
/// the rest of the game waits for <see cref="GameManager.GuideDone"/> (camera, station taps,
/// boost offers). At the end the bars come back and the tour is marked done for good.
/// </summary>
public partial class GuideManager : Behaviour
{
    public const int Messages = 14;
    public const int LastStep = 24;
    public const float BuildWaitSeconds = 6f;
    public const float TrainChoosedWaitSeconds = 0.4f;
    public const float BusWaitSeconds = 4f;
    public const float UpgradeFixWaitSeconds = 0.5f;
    public const float HoldHintWaitSeconds = 1f;
    public const double TrainUpgradeGift = 500;
    /// <summary>Where the camera looks once the train is chosen: the whole line.</summary>
    public static readonly Vector3 TrainChosenCameraPosition = new(0f, 14.3f, -14f);
    public const float TrainChosenCameraSize = 7.24f;

    /// <summary>The tour's step, 1 to 24; it outlives the tour object.</summary>
    public static int GuideKac { get => Live.GuideKac.Current; set => Live.GuideKac.Current = value; }

    /// <summary>The tour while it exists in the scene (null before it starts and once it is gone).</summary>
    public static GuideManager Current { get; private set; }

    /// <summary>True while a tour is on screen: the back key and the first model wait for it.</summary>
    public static bool Running => Current != null && !Current.gameObject.destroyed;

    public SceneObject _bottombtns;
    /// <summary>The top bar's buttons (the settings menu, the eye); the figures stay in sight.</summary>
    public SceneObject[] _topareabtns = Array.Empty<SceneObject>();
    public SceneObject _guidefakebottombtn;
    public SceneObject _trainUpgradeAreaCanvas;
    public SceneObject _StationLocalCanvas;
    public SceneObject _fakebottomguides;
    public SceneObject _trainupgBtn8;
    public SceneObject _trainupgBtn18;
    public SceneObject _buystationCam;
    public Transform MyCamera;
    public SceneObject _showstationYellow;
    public SceneObject _buystationhand;
    public SceneObject _clickcollections;
    public SceneObject _trainchoose;
    public SceneObject _ulkeyeTiklatAnim;
    public SceneObject _stationUpgradeHand;
    public SceneObject _stationUpgCloseHand;
    public SceneObject _trainincreaseHand;
    public SceneObject _closetrainupgHand;
    public SceneObject _closebtntrainupg;
    public SceneObject _upgradeOBJButonStation;
    public EyeOpenClose _eye;
    public Text Text1, Text2, Text3, Text4, Text5, Text6, Text7, Text8, Text9, Text10, Text11, Text12, Text13, Text14;

    /// <summary>The first station, whose panel the station tap opens (row 20).</summary>
    public StationControl _station1;
    /// <summary>The train panel's way out, taken once the train is chosen (row 12).</summary>
    public PanelRoot _trainPanel;
    /// <summary>Opens the train panel as the bottom bar's train tile does.</summary>
    public Action _openTrainPanel;

    /// <summary>The label of message n (1 to 14), or null.</summary>
    public Text MessageText(int n) => n switch
    {
        1 => Text1, 2 => Text2, 3 => Text3, 4 => Text4, 5 => Text5, 6 => Text6, 7 => Text7,
        8 => Text8, 9 => Text9, 10 => Text10, 11 => Text11, 12 => Text12, 13 => Text13, 14 => Text14,
        _ => null,
    };

    /// <summary>The text key of message n: Guide1text … Guide14text.</summary>
    public static string MessageKeyText(int n)
    {
        var l = Lang.Get;
        return n switch
        {
            1 => l.Guide1text, 2 => l.Guide2text, 3 => l.Guide3text, 4 => l.Guide4text, 5 => l.Guide5text,
            6 => l.Guide6text, 7 => l.Guide7text, 8 => Lang.Fill(l.Guide8text, FirstManagerPrice()), 9 => l.Guide9text, 10 => l.Guide10text,
            11 => l.Guide11text, 12 => l.Guide12text, 13 => l.Guide13text, 14 => l.Guide14text,
            _ => "",
        };
    }

    // What the first manager costs, as the managers panel shows it: message 8 names it.
    private static string FirstManagerPrice()
    {
        foreach (var m in World.FindObjectsOfType<ManagerAtama>(includeInactive: true))
            if (m.ManagerNum == 1) return AmountFormat.Money(m.ManagerFiyat);
        return AmountFormat.Money(FirstManagerFallback);
    }

    // The first age's first manager, for a scene built without the managers panel.
    private const double FirstManagerFallback = 50_000;

    /// <summary>Message panel n (1 to 14): child n − 1 of the tour's first child.</summary>
    public SceneObject Message(int n)
    {
        if (transform.childCount == 0) return null;
        var holder = transform.GetChild(0);
        return n >= 1 && n <= holder.childCount ? holder.GetChild(n - 1).gameObject : null;
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        Current = null;
    }

    static GuideManager() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);

    protected override void Awake()
    {
        Current = this;
        FillTexts();
        if (SaveGateway.GetInt(SaveKeys.AllGuidesDone) != 0 || GameManager.SatinAlinanToplamStation != 0 || GameManager.AnyStationBought())
        {
            // A tour that will not run must not leave the game waiting for it: the camera, the
            // station taps and the offers all wait for the done flag, which follows the save here.
            if (GameManager.GuideDone != 1) GameManager.FinishGuide();
            Remove();
            return;
        }
        FirstGuides1();
        Bars(false);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    // Each message is bound to the language (and message 8, which names a price, to the notation):
    // the one on screen follows a switch at once.
    private void FillTexts()
    {
        for (int n = 1; n <= Messages; n++) BindMessage(MessageText(n), n);
    }

    private static void BindMessage(Text label, int n) => label?.Bind(() => MessageKeyText(n), Display.Language, Display.Notation);

    private void Bars(bool shown)
    {
        _bottombtns?.SetActive(shown);
        foreach (var b in _topareabtns) b?.SetActive(shown);
    }

    private void Remove()
    {
        if (Current == this) Current = null;
        SceneObject.Destroy(gameObject);
    }

    /// <summary>Whether the tour still stands: steps without a step check of their own act only then.</summary>
    private bool Alive => Current == this && !gameObject.destroyed;

    private static void Show(SceneObject o, bool shown) => o?.SetActive(shown);
    private void ShowMessage(int n, bool shown) => Show(Message(n), shown);
    private static void Click() => SoundManager.instance?.RandomizeSfx(SoundManager._click);

    /// <summary>Removes the first child of message n's panel (its pointer), as rows 18 and 19 do.</summary>
    private void DestroyFirstChild(int n)
    {
        var m = Message(n);
        if (m != null && m.transform.childCount > 0) SceneObject.Destroy(m.transform.GetChild(0).gameObject);
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> GuideKac = GameStatics.Fresh<int>();
    }
}
