using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;


using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Stations;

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
    public static string LockName(int n) => "StationLock" + n;
    public static string LockTimerName(int n) => "LockTimer" + n;
    public static string LockFinishName(int n) => "LockFinish" + n;
    public static string LockVideoName(int n) => "LockVideo" + n;
    public static string ManagerRowName(int k) => "ManagerRow" + k;
    public static string ManagerHireName(int k) => "ManagerHire" + k;

    internal static void Register()
    {
        Resources.RegisterTemplate(StationLock.FinishEffectPath, BuildFinishEffect);
    }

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
        for (int n = 1; n <= 6; n++)
        {
            var st = GameSceneObjects.Stations[n - 1];
            if (st == null) continue;
            var buy = st._OWNbtnStationBUY?.GetComponentInChildren<Button>(includeInactive: true);
            if (buy != null && buy.gameObject.name == "BuyButton") buy.gameObject.name = StationBuyButtonName(n);
            var bus = GameSceneObjects.Buses[n - 1];
            if (bus != null && bus.gameObject.name == "RingAraci") bus.gameObject.name = StationBusName(n);
        }
    }

    // ---- the station buying panel ---------------------------------------------------------

    /// <summary>Fills (or creates) the hidden buying panel root; returns it.</summary>
    public static SceneObject BuildBuyPanel()
    {
        var root = GameSceneObjects.BuyStationPanel ?? SceneObject.FindIncludingInactive(BuyPanelName) ?? new SceneObject(BuyPanelName);
        // A light veil keeps world taps off the stations while the panel is up, and leaves the
        // station the camera moved to in plain sight above the card.
        var p = Panel(BuyPanelName, "", BuyCloseName, 980, 780, PanelDock.Bottom, -70,
            Theme.VeilLight, sortOrder: CanvasOrder.StationPanels, root: root, parts: "BuyStation");
        var panel = root.GetComponent<BuyStationCanvas>() ?? root.AddComponent<BuyStationCanvas>();
        p.PanelRoot.onClose = panel.Kapat;
        panel._headtitle = p.Title;
        var card = p.Card.transform;

        panel._stationName = Label("BuyStationName", card, "", Theme.DisplaySize, Theme.Text, bold: true, fit: true);
        panel._stationName.SetRect(40, 160, 900, 110);

        var rule = Img("BuyStationRule", card, Theme.Gold.WithAlpha(0.35f), 2, ImageShape.Rectangle);
        rule.SetRect(60, 282, 860, 4);

        panel._requiredLvl = Fact(card, "BuyStationLevel", "BuyStationLevelIcon", "LV", Theme.Info, 312, Theme.HeadingSize, Theme.Soft, false);
        panel._fiyati = Fact(card, "BuyStationPrice", "BuyStationPriceIcon", "$", Theme.Go, 418, Theme.HeadingSize + 6, Theme.Gold, true);

        var buy = Price(BuyButtonName, card, 90, 560, 800, 160);
        buy.label.gameObject.name = "BuyStationButtonText";
        buy.label.fontSize = 60;
        panel._satinalbtn = buy.button;
        panel._buythistationText = buy.label;

        Panels.BuyStation.Provide(panel);
        root.SetActive(false);
        return root;
    }

    /// <summary>One line of the buying panel: a round badge with a glyph, and its figure.</summary>
    private static Text Fact(Transform card, string name, string iconName, string glyph, Color badge, float y, float size, Color color, bool bold)
    {
        var icon = Img(iconName, card, badge, 0, ImageShape.Circle);
        icon.SetRect(60, y, 80, 80);
        Label(iconName + "Glyph", icon.transform, glyph, glyph.Length > 1 ? 34 : 46, Color.white, bold: true).Stretch();
        var t = Label(name, card, "", size, color, bold, TextAnchor.MiddleLeft, fit: true);
        t.SetRect(165, y, 760, 80);
        return t;
    }

    // ---- the unlock timer over each station ----------------------------------------------

    /// <summary>Adds the unlock timer to station n's waiting marker; null when the station is missing.</summary>
    public static StationLock BuildLock(int n)
    {
        var station = GameSceneObjects.Stations[n - 1];
        var stationObj = station?.gameObject ?? SceneObject.FindIncludingInactive(StationControl.ObjectName(n));
        if (stationObj == null) return null;
        station ??= stationObj.GetComponent<StationControl>();
        // The lock lives in the station's waiting marker, so it starts (and starts its clock)
        // only once the station has been bought and the marker shows.
        var holder = station?.WaitingArea ?? stationObj;
        var existing = GameSceneObjects.StationLocks[n - 1];
        if (existing != null && !existing.gameObject.destroyed) return existing;

        var lockObj = new SceneObject(LockName(n), holder.transform);
        lockObj.transform.localPosition = new Vector3(0, 0.8f, 0);
        var canvas = lockObj.AddComponent<Canvas>();
        canvas.mode = CanvasMode.World;
        canvas.worldSize = new Vector2(260, 150);
        canvas.worldUnitsPerUnit = 0.0068f;
        canvas.pivot = new Vector2(0.5f, 0.3f);
        var lk = lockObj.AddComponent<StationLock>();
        GameSceneObjects.StationLocks[n - 1] = lk;
        lk.StationNumber = n;
        lk._station = station;

        var timerBtn = Btn(LockTimerName(n), lockObj.transform, Theme.SignBack, 16);
        timerBtn.SetRect(25, 0, 210, 56);
        timerBtn.outlineColor = Theme.Gold.WithAlpha(0.9f);
        timerBtn.outlineWidth = 2.5f;
        timerBtn.onClick += lk.OpenPayments;
        lk._timer = Label("LockTimerText" + n, timerBtn.transform, "00:00:00", Theme.SignBodySize, Theme.Text, bold: true);
        lk._timer.Stretch(6, 0, 6, 0);

        lk._timerslider = Progress("LockProgress" + n, lockObj.transform, 40, 62, 180, 12, withFigure: false).bar;

        var pay = new SceneObject("LockPayArea" + n, lockObj.transform);
        pay.AddComponent<UiElement>().SetRect(0, 82, 260, 66);
        lk._payarea = pay;

        // Finishing costs tokens: the token picture, as on the top bar.
        var finish = Price(LockFinishName(n), pay.transform, 14, 0, 170, 62, Currency.Token, "100");
        finish.button.outlineWidth = 2.5f;
        finish.button.onClick += lk.FinnishButton;
        finish.icon.gameObject.name = "LockToken" + n;
        finish.label.gameObject.name = "LockTokenPrice" + n;
        finish.label.fontSize = 32;
        lk._jetonOdeLang = finish.label;

        // Ten minutes off per watched video.
        var video = Btn(LockVideoName(n), pay.transform, Theme.Info, Theme.RadiusSmall);
        video.SetRect(190, 0, 62, 62);
        video.onClick += lk.Video30MinDusur;
        Label("LockVideoText" + n, video.transform, "-10m", Theme.TinySize, Theme.Text, bold: true).Stretch();

        pay.SetActive(false);
        return lk;
    }

    // ---- the managers panel ------------------------------------------------------------------

    /// <summary>Builds the hidden managers panel (unless one exists); returns it.</summary>
    public static SceneObject BuildManagersPanel()
    {
        var found = SceneObject.FindIncludingInactive(ManagersPanelName);
        if (found != null) return found;
        var p = Panel(ManagersPanelName, "", ManagersCloseName, 1000, 1560, offsetY: 40);
        var header = p.Root.AddComponent<ManagersAndOthersUi>();
        header._Headtitle = p.Title;
        p.Title.gameObject.name = "ManagersHeadTitle";

        header._title = Label("ManagersTitle", p.Card.transform, "", Theme.HeadingSize, Theme.Gold, bold: true, fit: true);
        header._title.SetRect(40, 150, 920, 64);
        header._Subtitle = Label("ManagersSubtitle", p.Card.transform, "", Theme.SmallSize + 2, Theme.Soft);
        header._Subtitle.SetRect(60, 214, 880, 96);

        for (int k = 1; k <= 6; k++)
        {
            var row = Row(ManagerRowName(k), p.Card.transform, 30, 330 + (k - 1) * 200, 940, 184, ManagerHireName(k));
            var m = row.Back.gameObject.AddComponent<ManagerAtama>();
            m.ManagerNum = k;
            m.ManagerFiyat = ManagerPrices.For(k, 1, 1);
            m._stationcontrol = GameSceneObjects.Stations[k - 1]
                ?? SceneObject.FindIncludingInactive(StationControl.ObjectName(k))?.GetComponent<StationControl>();
            m._ringaraci = GameSceneObjects.Buses[k - 1];

            row.Icon.color = Theme.StationColor(k);
            row.Icon.gameObject.name = "ManagerBadge" + k;
            row.Glyph.gameObject.name = "ManagerBadgeNum" + k;
            row.Glyph.text = k.ToString(System.Globalization.CultureInfo.InvariantCulture);

            row.Label.gameObject.name = "ManagerStation" + k;
            row.Label.text = ManagerAtama.StationLabel(m._stationcontrol?._StationName, k);
            m._stationLabel = row.Label;
            row.Value.gameObject.name = "ManagerSubtitle" + k;
            m._subtitle = row.Value;

            m.buybtn = row.Action.button;
            m._fiyat = row.Action.label;
            m._fiyat.gameObject.name = "ManagerPrice" + k;
            // Under the hire button: the time to afford its price.
            var afford = Label(ManagerHireName(k) + "Afford", row.Back.transform, "", Theme.TinySize, Theme.Soft, fit: true);
            afford.SetRect(940 - 260 - 24, 184 - 40, 260, 38);
            Income.AffordLabel.Attach(afford, () => m.ManagerFiyat, () => !m.satinalinmis && m._stationcontrol != null && m._stationcontrol.IsOpened);
        }

        Panels.Managers.Provide(header);
        p.Root.SetActive(false);
        return p.Root;
    }

    // ---- the opening burst ------------------------------------------------------------------

    private static SceneObject BuildFinishEffect()
    {
        var fx = new SceneObject("FinishEffect");
        var burst = new SceneObject("Burst", fx.transform);
        var anim = burst.AddComponent<Animator>();
        anim.AddState("Burst", new PoseClip("FinishBurst", 1.2f, false,
            (0f, new Vector3(0.2f), Vector3.Zero),
            (0.5f, new Vector3(1.6f), new Vector3(0, 0.8f, 0)),
            (1f, new Vector3(2.2f, 0.1f, 2.2f), new Vector3(0, 1.4f, 0))), isDefault: true);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            var spark = new SceneObject("Spark" + i, burst.transform);
            spark.transform.localPosition = new Vector3(MathF.Cos(a) * 1.1f, 0.3f + (i % 2) * 0.35f, MathF.Sin(a) * 1.1f);
            spark.transform.localScale = new Vector3(0.22f);
            var r = spark.AddComponent<MeshRenderer>();
            r.shape = i % 2 == 0 ? Shape.Sphere : Shape.Box;
            r.color = i % 3 == 0 ? Color.white : Theme.Gold;
        }
        var ring = new SceneObject("Ring", burst.transform);
        ring.transform.localScale = new Vector3(2f, 0.04f, 2f);
        var rr = ring.AddComponent<MeshRenderer>();
        rr.shape = Shape.Cylinder;
        rr.color = Theme.Gold.WithAlpha(0.7f);
        SceneObject.Destroy(fx, 1.4f);
        return fx;
    }
}
