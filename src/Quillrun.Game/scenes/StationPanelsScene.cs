/*
 * Builds the station UI of an age scene in code: the buying panel, a world-space unlock timer per
 * station, the managers panel and the burst effect. Register ties the burst's builder to a
 * resource path; Build then numbers the station controls and creates the panels and timers. It
 * reads GameSceneObjects for stations and buses, so those must be filled in first. The builders
 * lay out elements and store them in the fields of components such as BuyStationCanvas,
 * StationLock and ManagerAtama, which carry the behaviour. Stations count from 1 to 6 while the
 * arrays start at 0, hence the n - 1 and k - 1 indexes.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Scenes.Data;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

using static Quillrun.Game.Scenes.UiKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// Adds the station panels to an age scene: the station buying panel, the unlock timer over
/// each station's waiting marker (countdown, progress bar, token finish button) and the managers
/// panel with one row per station; and the opening burst the timers play.
/// </summary>
public static class StationPanelsScene
{
    public const string BuyPanelName = "BuyStationCanvas";
    public const string ManagersPanelName = HudScene.ManagersPanelName;
    public const string BuyButtonName = "BuyStationButton";
    public const string BuyCloseName = "BuyStationClose";
    public const string ManagersCloseName = "ManagersClose";
    /// <summary>
    /// The number goes straight behind the prefix, so LockName(2) is "StationLock2". BuildLock
    /// searches by this same name to see whether a station already has its timer, so creation and
    /// lookup must keep sharing this method.
    /// </summary>
    public static string LockName(int n) => "StationLock" + n;
    public static string LockTimerName(int n) => "LockTimer" + n;
    public static string LockFinishName(int n) => "LockFinish" + n;
    public static string LockVideoName(int n) => "LockVideo" + n;
    public static string ManagerRowName(int k) => "ManagerRow" + k;
    public static string ManagerHireName(int k) => "ManagerHire" + k;

    // The panels' palette: deep navy cards with a warm gold header, green for "go".
    private static readonly Color Card = new(0.11f, 0.15f, 0.24f, 0.97f);
    private static readonly Color CardRow = new(0.18f, 0.23f, 0.34f, 1f);
    private static readonly Color Gold = new(0.99f, 0.76f, 0.2f);
    private static readonly Color Ink = new(0.13f, 0.1f, 0.05f);
    private static readonly Color Go = new(0.2f, 0.72f, 0.3f);
    private static readonly Color Stop = new(0.86f, 0.26f, 0.22f);
    private static readonly Color Soft = new(0.78f, 0.82f, 0.9f);

    /// <summary>Badge colours of stations 1 to 6.</summary>
    private static readonly Color[] StationColors =
    {
        new(0.95f, 0.45f, 0.2f), new(0.25f, 0.6f, 0.95f), new(0.6f, 0.4f, 0.9f),
        new(0.2f, 0.75f, 0.6f), new(0.95f, 0.35f, 0.55f), new(0.9f, 0.75f, 0.2f),
    };

    /// <summary>
    /// Hands over the builder as a delegate without running it. The path comes from StationLock's
    /// own constant, so the code that asks for the effect and this registration cannot drift apart.
    /// </summary>
    internal static void Register()
    {
        Resources.RegisterTemplate(StationLock.FinishEffectPath, BuildFinishEffect);
    }

    /// <summary>
    /// The station controls are numbered first, then the timers and manager rows read the same
    /// station and bus slots. A missing station does not stop the rest: its timer is skipped and
    /// its manager row is still made.
    /// </summary>
    internal static void Build(int age)
    {
        NameStationControls();
        BuildBuyPanel();
        for (int n = 1; n <= 6; n++) BuildLock(n);
        BuildManagersPanel();
    }

    public static string StationBuyButtonName(int n) => "BuyButton" + n;
    public static string StationBusName(int n) => "RingAraci" + n;

    /// <summary>
    /// Gives each station's buy button and bus its station number, so that a script (or a test)
    /// can press "the buy button of station 2" by name: six objects of one name cannot be told apart.
    /// </summary>
    private static void NameStationControls()
    {
        // Station n sits at index n - 1. A null station skips the bus of that number too, so with
        // Stations[1] empty the second bus keeps the name it had.
        for (int n = 1; n <= 6; n++)
        {
            var st = GameSceneObjects.Stations[n - 1];
            if (st == null) continue;
            // The search includes inactive objects because a buy button may be hidden while the
            // scene is being built. A station without a button holder yields null here and is
            // passed over below.
            var buy = st._OWNbtnStationBUY?.GetComponentInChildren<Button>(includeInactive: true);
            // The rename happens when the object still carries the shared name. On a second run
            // "BuyButton2" no longer matches "BuyButton" and stays as it is, and so does an object
            // with a name of its own.
            if (buy != null && buy.gameObject.name == "BuyButton") buy.gameObject.name = StationBuyButtonName(n);
            var bus = GameSceneObjects.Buses[n - 1];
            if (bus != null && bus.gameObject.name == "RingAraci") bus.gameObject.name = StationBusName(n);
        }
    }

    // ---- the station buying panel ---------------------------------------------------------

    /// <summary>Fills (or creates) the hidden buying panel root; returns it.</summary>
    public static SceneObject BuildBuyPanel()
    {
        // The panel root is taken from the scene reference, else found by name even if hidden,
        // else created. The canvas and the panel component are likewise reused when the root
        // already has them, so scene data may supply a partly prepared root.
        var root = GameSceneObjects.BuyStationPanel ?? SceneObject.FindIncludingInactive(BuyPanelName) ?? new SceneObject(BuyPanelName);
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        // Lower than the 40 of the managers panel, which therefore ranks above this one should
        // both be shown.
        canvas.sortOrder = 30;
        var panel = root.GetComponent<BuyStationCanvas>() ?? root.AddComponent<BuyStationCanvas>();

        // A light veil over the line keeps world taps off the stations while the panel is up,
        // and leaves the station the camera moved to in plain sight above the card.
        var veil = Img("BuyStationVeil", root.transform, Color.black.WithAlpha(0.25f));
        veil.Stretch();
        veil.shape = ImageShape.Rectangle;

        var card = Img("BuyStationCard", root.transform, Card, 44);
        // Vertical offsets grow downward in this layout. Anchor and pivot are both at the bottom
        // edge, so -70 lifts the 780-high card 70 units off the bottom of the screen.
        card.Anchor(0.5f, 1f, 980, 780, 0, -70);
        card.pivot = new Vector2(0.5f, 1f);
        card.outlineColor = Gold.WithAlpha(0.85f);
        card.outlineWidth = 5;

        var header = Img("BuyStationHeader", card.transform, Gold, 44);
        header.SetRect(0, 0, 980, 132);
        panel._headtitle = Label("BuyStationTitle", header.transform, 54, Ink, bold: true);
        // The right inset of 130 makes the title end at 980 - 130 = 850, just short of the close
        // button that begins at 862.
        panel._headtitle.Stretch(30, 0, 130, 0);

        var close = Btn(BuyCloseName, card.transform, Stop, ImageShape.Circle);
        // A 100-unit button at x 862 leaves 18 units to the card's right edge, and y 16 centres it
        // in the 132-high header: (132 - 100) / 2 = 16.
        close.SetRect(980 - 118, 16, 100, 100);
        close.outlineColor = Color.white;
        close.outlineWidth = 4;
        Label("X", close.transform, 56, Color.white, bold: true, text: "X").Stretch();
        close.onClick += panel.Kapat;

        panel._stationName = Label("BuyStationName", card.transform, 72, Color.white, bold: true);
        panel._stationName.SetRect(40, 160, 900, 110);
        // Station names differ in length, so the text may shrink from 72 down to 36 to stay inside
        // its 900-wide box.
        panel._stationName.autoSize = true;
        panel._stationName.minSize = 36;

        var rule = Img("BuyStationRule", card.transform, Gold.WithAlpha(0.35f), 2);
        rule.SetRect(60, 282, 860, 4);
        rule.shape = ImageShape.Rectangle;

        var lvIcon = Img("BuyStationLevelIcon", card.transform, new Color(0.3f, 0.55f, 0.95f), 0);
        lvIcon.shape = ImageShape.Circle;
        lvIcon.SetRect(60, 312, 80, 80);
        Label("Lv", lvIcon.transform, 34, Color.white, bold: true, text: "LV").Stretch();
        panel._requiredLvl = Label("BuyStationLevel", card.transform, 46, Soft, align: TextAnchor.MiddleLeft);
        // The text begins 25 units after the icon (60 + 80 + 25 = 165) and shares its top and
        // height, which keeps both on one middle line. The price row repeats this 106 units lower.
        panel._requiredLvl.SetRect(165, 312, 760, 80);

        var priceIcon = Img("BuyStationPriceIcon", card.transform, Go, 0);
        priceIcon.shape = ImageShape.Circle;
        priceIcon.SetRect(60, 418, 80, 80);
        Label("$", priceIcon.transform, 46, Color.white, bold: true, text: "$").Stretch();
        panel._fiyati = Label("BuyStationPrice", card.transform, 52, Gold, bold: true, align: TextAnchor.MiddleLeft);
        panel._fiyati.SetRect(165, 418, 760, 80);

        var buy = Btn(BuyButtonName, card.transform, Go, ImageShape.Rounded, 40);
        buy.SetRect(90, 560, 800, 160);
        buy.outlineColor = new Color(0.1f, 0.4f, 0.15f);
        buy.outlineWidth = 4;
        // No click handler is attached in this method; the panel component receives the button
        // itself through this field. The close button above differs, being wired directly to
        // Kapat.
        panel._satinalbtn = buy;
        panel._buythistationText = Label("BuyStationButtonText", buy.transform, 60, Color.white, bold: true);
        panel._buythistationText.Stretch(20, 0, 20, 0);

        // Hidden as the last step, once the children exist and the component's fields are filled.
        root.SetActive(false);
        return root;
    }

    // ---- the unlock timer over each station ----------------------------------------------

    /// <summary>Adds the unlock timer to station n's waiting marker; null when the station is missing.</summary>
    public static StationLock BuildLock(int n)
    {
        // Prefers the station from the scene data and falls back to a search by object name, for
        // example "StationControl3". When neither finds anything there is nowhere to attach a
        // timer and the method returns null.
        var station = GameSceneObjects.Stations[n - 1];
        var stationObj = station?.gameObject ?? SceneObject.FindIncludingInactive("StationControl" + n);
        if (stationObj == null) return null;
        // Fills in the component when the object was found by name. It can still be null if the
        // object carries no StationControl; the timer then hangs on the object itself and gets a
        // null _station.
        station ??= stationObj.GetComponent<StationControl>();
        // The lock lives in the station's waiting marker, so it starts (and starts its clock)
        // only once the station has been bought and the marker shows.
        var holder = station?.WaitingArea ?? stationObj;
        // A second call for the same station returns the timer already there, so it is not stacked
        // twice and its buttons do not get their handlers added again.
        var existing = SceneObject.FindIncludingInactive(LockName(n));
        if (existing != null) return existing.GetComponent<StationLock>();

        var lockObj = new SceneObject(LockName(n), holder.transform);
        lockObj.transform.localPosition = new Vector3(0, 0.8f, 0);
        var canvas = lockObj.AddComponent<Canvas>();
        canvas.mode = CanvasMode.World;
        canvas.worldSize = new Vector2(260, 150);
        // Turns canvas units into world units: 260 by 150 becomes about 1.77 by 1.02 in the world.
        // The rectangles below are in canvas units, so this one factor resizes the whole timer.
        canvas.worldUnitsPerUnit = 0.0068f;
        canvas.pivot = new Vector2(0.5f, 0.3f);
        var lk = lockObj.AddComponent<StationLock>();
        lk.StationNumber = n;
        lk._station = station;

        var timerBtn = Btn(LockTimerName(n), lockObj.transform, new Color(0.08f, 0.1f, 0.16f, 0.92f), ImageShape.Rounded, 16);
        // The parts are stacked and centred by hand on the 260-wide canvas: the timer covers y 0
        // to 56, the bar 62 to 74 and the pay area 82 to 148. Making one taller means moving those
        // after it.
        timerBtn.SetRect(25, 0, 210, 56);
        timerBtn.outlineColor = Gold.WithAlpha(0.9f);
        timerBtn.outlineWidth = 2.5f;
        timerBtn.onClick += lk.OpenPayments;
        lk._timer = Label("LockTimerText" + n, timerBtn.transform, 38, Color.white, bold: true, text: "00:00:00");
        lk._timer.Stretch(6, 0, 6, 0);

        var bar = new SceneObject("LockProgress" + n, lockObj.transform).AddComponent<Slider>();
        bar.SetRect(40, 62, 180, 12);
        bar.backgroundColor = new Color(0.08f, 0.1f, 0.16f, 0.85f);
        bar.fillColor = Gold;
        lk._timerslider = bar;

        var pay = new SceneObject("LockPayArea" + n, lockObj.transform);
        // The pay area draws nothing itself; the plain UiElement gives it a rectangle. Its buttons
        // are placed relative to it, so one SetActive on this parent shows or hides them together.
        pay.AddComponent<UiElement>().SetRect(0, 82, 260, 66);
        lk._payarea = pay;

        var finish = Btn(LockFinishName(n), pay.transform, Go, ImageShape.Rounded, 18);
        finish.SetRect(45, 0, 170, 62);
        finish.outlineColor = new Color(0.08f, 0.35f, 0.12f);
        finish.outlineWidth = 2.5f;
        finish.onClick += lk.FinnishButton;
        // Finishing costs tokens: the token picture, as on the top bar.
        var coin = Img("LockToken" + n, finish.transform, Color.white, 0);
        coin.shape = ImageShape.Circle;
        coin.sprite = "token";
        coin.SetRect(10, 11, 40, 40);
        // Lets a press on the picture go to the finish button beneath it instead of stopping at
        // the coin.
        coin.raycastTarget = false;
        lk._jetonOdeLang = Label("LockTokenPrice" + n, finish.transform, 32, Color.white, bold: true, align: TextAnchor.MiddleLeft, text: "100");
        lk._jetonOdeLang.SetRect(58, 0, 108, 62);

        // Ten minutes off per watched video; there is no advert service yet, so it stays hidden.
        var video = Btn(LockVideoName(n), pay.transform, new Color(0.25f, 0.5f, 0.95f), ImageShape.Rounded, 18);
        video.SetRect(220, 0, 62, 62);
        video.onClick += lk.Video30MinDusur;
        Label("LockVideoText" + n, video.transform, 24, Color.white, bold: true, text: "-10m").Stretch();
        video.gameObject.SetActive(false);

        // The pay area starts closed, while the lock object itself stays active and follows the
        // visibility of the object it hangs on.
        pay.SetActive(false);
        return lk;
    }

    // ---- the managers panel ------------------------------------------------------------------

    /// <summary>Builds the hidden managers panel (unless one exists); returns it.</summary>
    public static SceneObject BuildManagersPanel()
    {
        // The panel is hidden once built, so the search has to include inactive objects. An
        // existing panel is returned untouched.
        var found = SceneObject.FindIncludingInactive(ManagersPanelName);
        if (found != null) return found;
        var root = new SceneObject(ManagersPanelName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = 40;
        var header = root.AddComponent<ManagersAndOthersUi>();

        var veil = Img("ManagersVeil", root.transform, Color.black.WithAlpha(0.55f));
        veil.Stretch();
        veil.shape = ImageShape.Rectangle;

        var card = Img("ManagersCard", root.transform, Card, 44);
        card.Anchor(0.5f, 0.5f, 1000, 1560, 0, 40);
        card.outlineColor = Gold.WithAlpha(0.85f);
        card.outlineWidth = 5;

        var band = Img("ManagersHeader", card.transform, Gold, 44);
        band.SetRect(0, 0, 1000, 132);
        header._Headtitle = Label("ManagersHeadTitle", band.transform, 60, Ink, bold: true);
        header._Headtitle.Stretch(30, 0, 130, 0);

        // The close button sits directly in the panel root so that the shared close behaviour
        // hides the whole panel; it is placed over the card's top-right corner.
        var close = Btn(ManagersCloseName, root.transform, Stop, ImageShape.Circle);
        // Offsets run from the screen centre. The card's right edge is at 500 and its top at 40 -
        // 780 = -740, so the button's centre lands 68 units in from the side and 66 down, half the
        // header's height. Moving or resizing the card means changing these numbers as well.
        close.Anchor(0.5f, 0.5f, 100, 100, 500 - 68, 40 - 780 + 66);
        close.outlineColor = Color.white;
        close.outlineWidth = 4;
        Label("X", close.transform, 56, Color.white, bold: true, text: "X").Stretch();
        close.gameObject.AddComponent<CloseButon>();

        header._title = Label("ManagersTitle", card.transform, 46, Gold, bold: true);
        header._title.SetRect(40, 150, 920, 64);
        header._Subtitle = Label("ManagersSubtitle", card.transform, 32, Soft);
        header._Subtitle.SetRect(60, 214, 880, 96);

        int age = Quillrun.Engine.Saving.Prefs.GetInt(SaveKeys.AktifAge);
        for (int k = 1; k <= 6; k++)
        {
            // Rows are 184 high with a step of 200, leaving gaps of 16. Row 1 starts at 330 and
            // row 6 at 1330, which ends at 1514 inside the 1560-high card; a seventh would not
            // fit.
            float y = 330 + (k - 1) * 200;
            var row = Img(ManagerRowName(k), card.transform, CardRow, 30);
            row.SetRect(30, y, 940, 184);
            row.raycastTarget = false;
            // The row object carries its own ManagerAtama, which is given the station number,
            // station, bus, labels and button of that row.
            var m = row.gameObject.AddComponent<ManagerAtama>();
            m.ManagerNum = k;
            m.ManagerFiyat = ManagerPrices.For(k, 1, 1);
            // Uses the same two-step lookup as BuildLock. The result may still be null, and the
            // code below allows for that when it picks the row's name.
            m._stationcontrol = GameSceneObjects.Stations[k - 1]
                ?? SceneObject.FindIncludingInactive("StationControl" + k)?.GetComponent<StationControl>();
            m._ringaraci = GameSceneObjects.Buses[k - 1];

            // Indexes the badge colours by station, so the palette needs as many entries as there
            // are rows.
            var badge = Img("ManagerBadge" + k, row.transform, StationColors[k - 1], 0);
            badge.shape = ImageShape.Circle;
            badge.SetRect(22, 32, 120, 120);
            badge.outlineColor = Color.white.WithAlpha(0.9f);
            badge.outlineWidth = 4;
            badge.raycastTarget = false;
            Label("ManagerBadgeNum" + k, badge.transform, 62, Color.white, bold: true, text: k.ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch();

            // A missing station or an empty name falls back to the number: row 3 then reads "3"
            // followed by the translated word. The text is put together once here, in the language
            // active at build time.
            string stationName = m._stationcontrol?._StationName;
            var name = Label("ManagerStation" + k, row.transform, 42, Color.white, bold: true, align: TextAnchor.MiddleLeft,
                text: (string.IsNullOrEmpty(stationName) ? k.ToString(System.Globalization.CultureInfo.InvariantCulture) : stationName) + " " + Lang.Get.istasyonLang);
            name.SetRect(166, 18, 470, 60);
            name.autoSize = true;
            name.minSize = 24;
            m._subtitle = Label("ManagerSubtitle" + k, row.transform, 27, Soft, align: TextAnchor.UpperLeft);
            m._subtitle.SetRect(166, 82, 470, 90);

            var hire = Btn(ManagerHireName(k), row.transform, Go, ImageShape.Rounded, 30);
            hire.SetRect(656, 42, 260, 100);
            hire.outlineColor = new Color(0.08f, 0.35f, 0.12f);
            hire.outlineWidth = 3;
            // As with the buying panel, the button goes to the component without a click handler
            // being attached here.
            m.buybtn = hire;
            m._fiyat = Label("ManagerPrice" + k, hire.transform, 40, Color.white, bold: true);
            m._fiyat.Stretch(12, 0, 12, 0);
            m._fiyat.autoSize = true;
            m._fiyat.minSize = 20;
        }

        root.SetActive(false);
        return root;
    }

    // ---- the opening burst ------------------------------------------------------------------

    private static SceneObject BuildFinishEffect()
    {
        // The outer object stays free for positioning while the animator moves the inner "Burst".
        // Were the clip on the root, its position keys would overwrite the place where the effect
        // was put.
        var fx = new SceneObject("FinishEffect");
        var burst = new SceneObject("Burst", fx.transform);
        var anim = burst.AddComponent<Animator>();
        // The keys pair a scale with an offset: the burst swells from 0.2 to 1.6 while rising,
        // then spreads to 2.2 and flattens to 0.1 in height.
        anim.AddState("Burst", new PoseClip("FinishBurst", 1.2f, false,
            (0f, new Vector3(0.2f), Vector3.Zero),
            (0.5f, new Vector3(1.6f), new Vector3(0, 0.8f, 0)),
            (1f, new Vector3(2.2f, 0.1f, 2.2f), new Vector3(0, 1.4f, 0))), isDefault: true);
        for (int i = 0; i < 10; i++)
        {
            // Spreads ten sparks evenly round a circle, 36 degrees apart. Spark 5 is at half a
            // turn, so it lands at x -1.1 and z 0; being odd it sits at the higher 0.65 and is a
            // box, and as 5 % 3 is not 0 it is gold.
            float a = i * MathF.Tau / 10;
            var spark = new SceneObject("Spark" + i, burst.transform);
            spark.transform.localPosition = new Vector3(MathF.Cos(a) * 1.1f, 0.3f + (i % 2) * 0.35f, MathF.Sin(a) * 1.1f);
            spark.transform.localScale = new Vector3(0.22f);
            var r = spark.AddComponent<MeshRenderer>();
            r.shape = i % 2 == 0 ? Shape.Sphere : Shape.Box;
            r.color = i % 3 == 0 ? Color.white : Gold;
        }
        var ring = new SceneObject("Ring", burst.transform);
        ring.transform.localScale = new Vector3(2f, 0.04f, 2f);
        var rr = ring.AddComponent<MeshRenderer>();
        rr.shape = Shape.Cylinder;
        rr.color = Gold.WithAlpha(0.7f);
        // The delay of 1.4 outlasts the clip's 1.2, so the effect clears itself away after the
        // burst has played out.
        SceneObject.Destroy(fx, 1.4f);
        return fx;
    }

    // ---- small builders ------------------------------------------------------------------------

    private static Button Btn(string name, Transform parent, Color color, ImageShape shape, float corner = 18)
    {
        // The qualifier is needed: inside this class the plain name Btn means this helper, not the
        // statically imported one. Note the swapped order too, since UiKit.Btn takes the corner
        // before the shape.
        var b = UiKit.Btn(name, parent, color, corner, shape);
        // Deep enough that a button the player cannot afford yet reads as off at a glance.
        b.disabledTint = new Color(0.45f, 0.45f, 0.5f);
        return b;
    }
}
