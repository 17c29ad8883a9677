using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// Builds the station upgrade panel into the age scene's hidden "UpgradeStationCanvas": a card
/// over the lower part of the screen (the station the camera moved to stays in view above it)
/// with the title and level, the mega-upgrade line, the statistics, the three upgrade rows and
/// the next / previous station row; and names each station's level pill by its number.
/// </summary>
public static class UpgradeStationPanelScene
{
    public const string PanelName = Panels.UpgradeStationName;
    public const string CardName = "StationPanelCard";
    /// <summary>The band under the top bar the panel leaves for the station it is about, in canvas units.</summary>
    public const float StationSight = 230f;
    public const string BusSpeedButton = "UpgradeBusSpeed";
    public const string BusCapacityButton = "UpgradeBusCapacity";
    public const string StationCapacityButton = "UpgradeStationCapacity";
    public const string NextButton = "StationNext";
    public const string PreviousButton = "StationPrevious";
    public const string CloseButton = "StationPanelClose";
    public const string NoWayName = "StationNoWay";
    public const string TitleName = "StationPanelTitle";
    public const string LevelName = "StationPanelLevel";
    public const string MegaLineName = "StationPanelMega";
    public static string LevelPillName(int n) => "UpgradeStationButton" + n;
    public static string ManagerBadgeName(int n) => "StationPanelManager" + n;

    /// <summary>The labels of the statistics block, by what they show.</summary>
    public const string EarningValue = "StationStatEarningValue", CapacityValue = "StationStatCapacityValue",
        TicketValue = "StationStatTicketValue", BusTimeValue = "StationStatBusTimeValue",
        BusCapacityValue = "StationStatBusCapacityValue", TrainWaitValue = "StationStatTrainWaitValue";

    /// <summary>The name of a part of an upgrade row ("Count", "Price", "Unit", "Title", "Subtitle", "Progress").</summary>
    public static string RowPart(string button, string part) => button + part;

    /// <summary>The buy-amount control's name; its segments add "1", "10", "100", "Max".</summary>
    public const string BuyAmountName = "StationBuyAmount";
    /// <summary>The time-to-afford label of a row ("in 3 m 20 s").</summary>
    public const string AffordPart = "Afford";

    // The price button of an upgrade row, wide enough for "×100 · $253.44 B" on one line; the
    // texts to its left give up the width it gained.
    private const float PriceWidth = 250, Widen = PriceWidth - 210;
    private const float CardWidth = 1020, CardHeight = 1326, RowHeight = 176, Inner = CardWidth - 48, AmountHeight = 66;
    /// <summary>Where a row's price button starts (the kit's row puts it 24 from the row's right edge).</summary>
    private const float PriceLeft = Inner - PriceWidth - 24;
    private const string Parts = "StationPanel";

    /// <summary>Fills the age scene's hidden "UpgradeStationCanvas" with the panel.</summary>
    public static void Build(int age)
    {
        var root = GameSceneObjects.UpgradeStationPanel;
        if (root == null || root.destroyed || root.GetComponent<UpgradeStationCanvas>() != null) return;
        NameLevelPills();

        // The card sits on the bottom edge under a light veil: the station the camera moved to
        // stays in sight above it, and taps on the line stay off while the panel is up.
        var p = Panel(PanelName, "", CloseButton, CardWidth, CardHeight, PanelDock.Bottom, -16, Theme.VeilLight,
            root: root, parts: Parts);
        // A larger interface size grows the card only as far as the top bar and the station the
        // camera moved to stay in sight above it (in a wide full-screen window it grew over both).
        p.Card.growTopClear = HudScene.TopBarHeight + StationSight;
        var panel = root.AddComponent<UpgradeStationCanvas>();
        p.PanelRoot.onClose = panel.KameraDuzelt;
        panel.MilestoneMax = StationUpgradeTable.MilestoneMax;
        panel.KacinciBolgeAgeSectionSet = StationUpgradeTable.SectionFactor(age) * (float)Progression.AgePace.Tickets(age);
        panel.MyCamera = GameSceneObjects.Camera?.transform;
        var st = GameSceneObjects.Stations;
        panel._station1forChange = st[0];
        panel._station2forChange = st[1];
        panel._station3forChange = st[2];
        panel._station4forChange = st[3];
        panel._station5forChange = st[4];
        panel._station6forChange = st[5];

        var card = p.Card.transform;
        var slide = new SlideUpClip(UpgradeStationCanvas.EnableAnimState, 0.28f, 160f);
        panel._animplay = p.Card.gameObject.AddComponent<Animator>();
        panel._animplay.AddState(UpgradeStationCanvas.EnableAnimState, slide, isDefault: true);
        p.Card.gameObject.AddComponent<UpgradeStationEnableAnim>();
        // the card's shadow rises with it
        var shadow = root.transform.Find(Parts + "Shadow")?.gameObject;
        shadow?.AddComponent<Animator>().AddState(UpgradeStationCanvas.EnableAnimState, slide, isDefault: true);

        BuildHeader(panel, p);
        BuildStats(panel, card);
        BuyAmountControl.Build(BuyAmountName, card, CardWidth - 24 - 520, 592, 520, AmountHeight);
        float y = 594 + AmountHeight + 10;
        // Each row says what it does on a rest of the pointer over it.
        Tooltip(BuildRow(panel, panel.BusSpeed, card, BusSpeedButton, y, "»", new Color(0.95f, 0.55f, 0.2f), b => b.ringhizi = true, panel.BuyBusSpeed), l => l.TipBusSpeed);
        Tooltip(BuildRow(panel, panel.BusCapacity, card, BusCapacityButton, y + RowHeight + Theme.Gap / 2, "+", Theme.Info, b => b.konforring = true, panel.BuyBusCapacity), l => l.TipBusCapacity);
        Tooltip(BuildRow(panel, panel.StationCapacity, card, StationCapacityButton, y + 2 * (RowHeight + Theme.Gap / 2), "▲", Theme.Token, b => b.kapasite = true, panel.BuyStationCapacity), l => l.TipStationCapacity);
        BuildChangeRow(panel, card, CardHeight - 106);

        panel._anim_ringspeed = Pop(panel.BusSpeed._count);
        panel._anim_ringcapacity = Pop(panel.BusCapacity._count);
        panel._anim_capacity = Pop(panel.StationCapacity._count);
        panel._anim_averageearnings = Pop(panel._approxEarningBirim);
        panel._anim_ticketprice = Pop(panel._ticketPriceBirim);
        panel._anim_traincooldown = Pop(panel._trainbeklemesuresiBirim);
        panel._anim_Generallvl = Pop(panel._stationLevel, 1.6f, 0.5f, UpgradeStationCanvas.LevelEffect);

        Panels.UpgradeStation.Provide(panel);
        root.SetActive(false);
    }

    /// <summary>Each opened station's level pill gets its station's number, so a script can press the right one.</summary>
    private static void NameLevelPills()
    {
        for (int n = 1; n <= 6; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            var pill = s?._OWNbtnStationUPG?.GetComponentInChildren<Button>(includeInactive: true);
            if (pill != null && pill.gameObject.name == "UpgradeStationButton") pill.gameObject.name = LevelPillName(n);
        }
    }

    private static void BuildHeader(UpgradeStationCanvas panel, PanelFrame p)
    {
        var card = p.Card.transform;
        panel._titleText = p.Title;
        p.Title.gameObject.name = TitleName;
        p.Title.alignment = TextAnchor.MiddleLeft;
        p.Title.SetRect(36, 0, 620, Theme.HeaderHeight);

        var pill = Img(Parts + "LevelPill", p.Header.transform, Theme.Ink, 26);
        pill.SetRect(672, 20, 190, 92);
        panel._levelCaption = Label(Parts + "LevelCaption", pill.transform, "", Theme.TinySize, Theme.Gold, bold: true, fit: true);
        panel._levelCaption.SetRect(0, 4, 190, 32);
        panel._stationLevel = Label(LevelName, pill.transform, "", Theme.HeadingSize, Theme.Text, bold: true, fit: true);
        panel._stationLevel.SetRect(0, 34, 190, 56);

        float y = Theme.HeaderHeight + 8;
        panel._stationSubtitleinfo = Label(Parts + "Subtitle", card, "", Theme.SmallSize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        panel._stationSubtitleinfo.SetRect(40, y, 600, 60);

        // One manager badge per station; the panel shows the shown station's when it has one.
        var area = new SceneObject(Parts + "Managers", card);
        area.AddComponent<UiElement>().SetRect(650, y, 346, 60);
        panel._managerarea = area;
        for (int n = 1; n <= 6; n++)
        {
            var badge = Img(ManagerBadgeName(n), area.transform, Theme.Go, Theme.RadiusRow);
            badge.Stretch();
            Icon("Icon", badge.transform, "manager", 10, 6, 48);
            var t = Label("Text", badge.transform, "", Theme.TinySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
            t.SetRect(64, 0, 276, 60);
            panel._managerBadgeTexts[n - 1] = t;
            badge.gameObject.SetActive(false);
        }

        var mega = Img(Parts + "MegaStrip", card, Theme.SignBack, Theme.RadiusSmall);
        mega.SetRect(24, y + 70, Inner, 64);
        panel._stationUpgLang = Label(MegaLineName, mega.transform, "", Theme.SmallSize + 2, Theme.Text, bold: true, fit: true);
        panel._stationUpgLang.Stretch(16, 0, 16, 0);
    }

    private static void BuildStats(UpgradeStationCanvas panel, Transform card)
    {
        var box = Img(Parts + "Stats", card, Theme.SignBack, Theme.RadiusRow);
        box.SetRect(24, 284, Inner, 296);
        panel._TrainStatsLang = Label("StationStatsTitle", box.transform, "", Theme.SmallSize + 4, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        panel._TrainStatsLang.SetRect(24, 6, 450, 52);
        panel._trainWait = Label("StationStatsBusTitle", box.transform, "", Theme.SmallSize + 4, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        panel._trainWait.SetRect(498, 6, 450, 52);

        const float colW = 450, left = 24, right = 498;
        (panel._approxEarning, panel._approxEarningBirim) = Cell(box.transform, "Earning", left, 62, colW, Theme.Gold);
        (panel._stationCapacity, panel._stationCapacityBirim) = Cell(box.transform, "Capacity", left, 140, colW, Theme.Text);
        (panel._ticketPrice, panel._ticketPriceBirim) = Cell(box.transform, "Ticket", left, 218, colW, Theme.Text);
        (panel._ringSpeed, panel._ringSpeedBirim) = Cell(box.transform, "BusTime", right, 62, colW, Theme.Text);
        (panel._ringCapacity, panel._ringCapacityBirim) = Cell(box.transform, "BusCapacity", right, 140, colW, Theme.Text);
        (panel._trainbeklemesuresi, panel._trainbeklemesuresiBirim) = Cell(box.transform, "TrainWait", right, 218, colW, Theme.Text);
    }

    /// <summary>A statistic: a small caption over its figure.</summary>
    private static (Text Caption, Text Value) Cell(Transform box, string what, float x, float y, float w, Color valueColor)
    {
        var caption = Label("StationStat" + what, box, "", Theme.TinySize + 2, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        caption.SetRect(x, y, w, 32);
        var value = Label("StationStat" + what + "Value", box, "", Theme.BodySize - 2, valueColor, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        value.SetRect(x, y + 32, w, 44);
        return (caption, value);
    }

    /// <summary>One upgrade: badge, title and count, subtitle, the row's progress with what a step adds, the price button.</summary>
    private static SceneObject BuildRow(UpgradeStationCanvas panel, StationUpgradeGroup g, Transform card, string name, float y,
        string glyph, Color tint, Action<ButonBasiliTut> flag, Action step)
    {
        var row = Row(name + "Row", card, 24, y, Inner, RowHeight, actionName: name, actionWidth: PriceWidth);
        row.Icon.color = tint;
        row.Glyph.text = glyph;
        row.Glyph.fontSize = 70;

        // The title has the whole line left of the price button; the step count sits over the
        // button (and the time to afford under it), so a long title keeps its size in every language.
        g._title = row.Label;
        g._title.gameObject.name = RowPart(name, "Title");
        g._title.SetRect(166, 12, PriceLeft - 16 - 166, 48);
        g._subtitle = row.Value;
        g._subtitle.gameObject.name = RowPart(name, "Subtitle");
        g._subtitle.SetRect(166, 60, 550 - Widen, 62);
        g._subtitle.fontSize = Theme.TinySize - 1;
        g._subtitle.autoSize = true;
        g._subtitle.minSize = Theme.TinySize * Theme.MinShrink;
        g._count = Label(RowPart(name, "Count"), row.Back.transform, "", Theme.SmallSize, Theme.Soft, bold: true, align: TextAnchor.MiddleCenter, fit: true);
        g._count.SetRect(PriceLeft, 1, PriceWidth, 36);

        var bar = Progress(RowPart(name, "Progress"), row.Back.transform, 166, 130, 440 - Widen, 26, tint, withFigure: false);
        g._slider = bar.bar;
        g._unit = Label(RowPart(name, "Unit"), row.Back.transform, "", Theme.TinySize + 4, Theme.Text, bold: true, align: TextAnchor.MiddleRight, fit: true);
        g._unit.SetRect(612 - Widen, 122, 104, 42);

        var price = row.Action;
        price.label.Stretch(8, 0, 8, 0);
        price.label.gameObject.name = RowPart(name, "Price");
        price.label.autoSize = true;
        // "×100 · $253.44 B" keeps to one line and shrinks to the button, as a single price does.
        price.label.wrap = false;
        // Under the price button: how long until the line has earned it.
        g._afford = Label(RowPart(name, AffordPart), row.Back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleCenter, fit: true);
        g._afford.SetRect(PriceLeft, 140, PriceWidth, 34);
        price.button.onClick += step;
        g._button = price.button;
        g._price = price.label;

        var hold = price.gameObject.AddComponent<ButonBasiliTut>();
        hold.upgradebtn = price.button;
        hold._center = panel;
        flag(hold);
        return row.Back.gameObject;
    }

    /// <summary>Previous and next station on either side of the caption; the no-way notice over the caption.</summary>
    private static void BuildChangeRow(UpgradeStationCanvas panel, Transform card, float y)
    {
        ArrowButton(PreviousButton, card, 24, y, "◀").onClick += panel.PastStation;
        ArrowButton(NextButton, card, CardWidth - 244, y, "▶").onClick += panel.NextStation;

        panel._changestation = Label("StationChangeCaption", card, "", Theme.SmallSize + 4, Theme.Soft, bold: true, fit: true);
        panel._changestation.SetRect(260, y, CardWidth - 520, 90);

        var noWay = Img(NoWayName, card, Theme.Stop, Theme.RadiusButton);
        noWay.SetRect(260, y + 4, CardWidth - 520, 82);
        noWay.outlineColor = Color.white;
        noWay.outlineWidth = Theme.ButtonOutline;
        panel._noway = Label(NoWayName + "Text", noWay.transform, "", Theme.HeadingSize, Theme.Text, bold: true, fit: true);
        panel._noway.Stretch(10, 0, 10, 0);
        panel._nowWayforChange = noWay.gameObject;
        noWay.gameObject.SetActive(false);
    }

    private static Button ArrowButton(string name, Transform card, float x, float y, string glyph)
    {
        var b = Btn(name, card, Theme.Info, Theme.RadiusButton);
        b.SetRect(x, y, 220, 90);
        b.outlineColor = Color.white.WithAlpha(0.8f);
        b.outlineWidth = Theme.ButtonOutline;
        Label(name + "Glyph", b.transform, glyph, Theme.ButtonSize, Theme.Text, bold: true).Stretch();
        return b;
    }

    private static Animator Pop(Text label, float peak = 1.25f, float seconds = 0.3f, string state = UpgradeStationCanvas.StatEffect)
    {
        if (label == null) return null;
        var a = label.gameObject.AddComponent<Animator>();
        a.AddState(state, new TextPopClip(state, seconds, peak));
        return a;
    }
}
