/*
 * Builds the station upgrade panel once under its root object, wires its buttons to the
 * UpgradeStationCanvas it adds there, and leaves the root inactive. Build names the level pills
 * and adds that component first; the header, statistics, row and station-change helpers then
 * create the card's parts and store them in the component's fields, which are the state they
 * share. Pop comes last because it works on labels those helpers have made. Positions are fixed
 * offsets inside one card, so moving a block means checking its neighbours.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Scenes.Data;
using Quillrun.Game.Upgrades;

using static Quillrun.Game.Scenes.UiKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// Builds the station upgrade panel into the age scene's hidden "UpgradeStationCanvas": a card
/// over the lower part of the screen (the station the camera moved to stays in view above it)
/// with the title and level, the mega-upgrade line, the statistics, the three upgrade rows and
/// the next / previous station row; and names each station's level pill by its number.
/// </summary>
public static class UpgradeStationPanelScene
{
    public const string PanelName = GameScene.UpgradePanelName;
    public const string CardName = "StationPanelCard";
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
    /// <summary>
    /// Station 4 gets UpgradeStationButton4. NameLevelPills looks for the bare prefix as its own
    /// literal, so changing it here does not change which pills are found.
    /// </summary>
    public static string LevelPillName(int n) => "UpgradeStationButton" + n;
    /// <summary>
    /// n runs from 1 to 6, one higher than the index of the same badge's text in
    /// _managerBadgeTexts.
    /// </summary>
    public static string ManagerBadgeName(int n) => "StationPanelManager" + n;

    /// <summary>The labels of the statistics block, by what they show.</summary>
    public const string EarningValue = "StationStatEarningValue", CapacityValue = "StationStatCapacityValue",
        TicketValue = "StationStatTicketValue", BusTimeValue = "StationStatBusTimeValue",
        BusCapacityValue = "StationStatBusCapacityValue", TrainWaitValue = "StationStatTrainWaitValue";

    /// <summary>The name of a part of an upgrade row ("Count", "Price", "Unit", "Title", "Subtitle", "Progress").</summary>
    public static string RowPart(string button, string part) => button + part;

    /// <summary>
    /// Down the card the blocks run: header 0 to 124, subtitle 134 to 194, mega strip 202 to 266,
    /// statistics 278 to 578, upgrade rows 590 to 1134, station-change row 1140 to 1230. The last
    /// one is placed from CardHeight, so RowHeight can grow by only 2 before the third row touches
    /// it.
    /// </summary>
    private const float CardWidth = 1020, CardHeight = 1250, RowHeight = 176;

    private static readonly Color Card = new(0.11f, 0.15f, 0.24f, 0.97f);
    private static readonly Color Inset = new(0.07f, 0.1f, 0.17f, 1f);
    private static readonly Color RowColor = new(0.18f, 0.23f, 0.34f, 1f);
    /// <summary>
    /// Gold and Ink swap roles in the header: an Ink title on the Gold band, a Gold caption on the
    /// Ink level pill. Changing either affects both contrasts.
    /// </summary>
    private static readonly Color Gold = new(0.99f, 0.76f, 0.2f);
    private static readonly Color Ink = new(0.13f, 0.1f, 0.05f);
    private static readonly Color Go = new(0.2f, 0.72f, 0.3f);
    private static readonly Color Stop = new(0.86f, 0.26f, 0.22f);
    private static readonly Color Soft = new(0.78f, 0.82f, 0.9f);
    private static readonly Color Arrow = new(0.25f, 0.5f, 0.95f);

    /// <summary>
    /// GameSceneObjects must be filled before this runs: Stations is indexed from 0 to 5 with no
    /// length check. A scene without a camera is accepted and leaves MyCamera null.
    /// </summary>
    [GameSceneExtension(900)]
    public static void Build(int age)
    {
        var root = GameSceneObjects.UpgradeStationPanel;
        // An UpgradeStationCanvas on the root marks the panel as built, so a second call stops
        // here instead of adding another veil, card and set of buttons. With no usable root the
        // call also ends here, and the level pills keep their names.
        if (root == null || root.destroyed || root.GetComponent<UpgradeStationCanvas>() != null) return;
        NameLevelPills();

        var panel = root.AddComponent<UpgradeStationCanvas>();
        panel.MilestoneMax = StationUpgradeTable.MilestoneMax;
        panel.KacinciBolgeAgeSectionSet = StationUpgradeTable.SectionFactor(age);
        panel.MyCamera = GameSceneObjects.Camera?.transform;
        var st = GameSceneObjects.Stations;
        panel._station1forChange = st[0];
        panel._station2forChange = st[1];
        panel._station3forChange = st[2];
        panel._station4forChange = st[3];
        panel._station5forChange = st[4];
        panel._station6forChange = st[5];

        // A light veil keeps taps off the line while the panel is up.
        var veil = Img("StationPanelVeil", root.transform, Color.black.WithAlpha(0.2f));
        veil.Stretch();
        veil.shape = ImageShape.Rectangle;
        veil.raycastTarget = true;

        var card = Img(CardName, root.transform, Card, 44);
        card.Anchor(0.5f, 1f, CardWidth, CardHeight, 0, -16);
        card.pivot = new Vector2(0.5f, 1f);
        card.outlineColor = Gold.WithAlpha(0.85f);
        card.outlineWidth = 5;
        card.raycastTarget = true;
        var open = card.gameObject.AddComponent<Animator>();
        // State and clip take their name from the same constant in the panel class, so the two
        // cannot drift apart. Unlike the states Pop adds, this one is the animator's default.
        open.AddState(UpgradeStationCanvas.EnableAnimState, new SlideUpClip(UpgradeStationCanvas.EnableAnimState, 0.28f, 160f), isDefault: true);
        panel._animplay = open;
        card.gameObject.AddComponent<UpgradeStationEnableAnim>();

        BuildHeader(panel, card.transform);
        BuildStats(panel, card.transform);
        // The rows start 12 below the statistics box (278 + 300 = 578) and advance by RowHeight
        // plus a gap of 8, giving 590, 774 and 958.
        float y = 590;
        // Group, button name, flag and step must all belong to the same upgrade. Their types match
        // from row to row, so a mix-up still compiles and gives a row that shows one upgrade while
        // its button runs another's step.
        BuildRow(panel, panel.BusSpeed, card.transform, BusSpeedButton, y, "»", new Color(0.95f, 0.55f, 0.2f), b => b.ringhizi = true, panel.RingHiziUpgYap);
        BuildRow(panel, panel.BusCapacity, card.transform, BusCapacityButton, y + RowHeight + 8, "+", new Color(0.25f, 0.65f, 0.95f), b => b.konforring = true, panel.RingKonforUpgYap);
        BuildRow(panel, panel.StationCapacity, card.transform, StationCapacityButton, y + 2 * (RowHeight + 8), "▲", new Color(0.6f, 0.45f, 0.95f), b => b.kapasite = true, panel.istasyonKapasiteUpgYap);
        BuildChangeRow(panel, card.transform, CardHeight - 110);

        // The builders above assign these labels, so the calls cannot move ahead of them: Pop
        // answers a null label with a null animator and no error, and the effect would just be
        // missing.
        panel._anim_ringspeed = Pop(panel.BusSpeed._count);
        panel._anim_ringcapacity = Pop(panel.BusCapacity._count);
        panel._anim_capacity = Pop(panel.StationCapacity._count);
        panel._anim_averageearnings = Pop(panel._approxEarningBirim);
        panel._anim_ticketprice = Pop(panel._ticketPriceBirim);
        panel._anim_traincooldown = Pop(panel._trainbeklemesuresiBirim);
        // The level has its own state name, LevelEffect, and a stronger pop than the figures: 1.6
        // over 0.5 seconds against 1.25 over 0.3.
        panel._anim_Generallvl = Pop(panel._stationLevel, 1.6f, 0.5f, UpgradeStationCanvas.LevelEffect);

        root.SetActive(false);
    }

    /// <summary>Each opened station's level pill gets its station's number, so a script can press the right one.</summary>
    private static void NameLevelPills()
    {
        for (int n = 1; n <= 6; n++)
        {
            var s = GameSceneObjects.Stations[n - 1];
            // An empty station slot or a station without this object is skipped. Inactive children
            // are searched too, since a pill hidden at build time would otherwise keep the shared
            // name.
            var pill = s?._OWNbtnStationUPG?.GetComponentInChildren<Button>(includeInactive: true);
            // Only a first-found button that still has the shared name is renamed; one already
            // numbered, or named anything else, is left as it is.
            if (pill != null && pill.gameObject.name == "UpgradeStationButton") pill.gameObject.name = LevelPillName(n);
        }
    }

    private static void BuildHeader(UpgradeStationCanvas panel, Transform card)
    {
        var band = Img("StationPanelHeader", card, Gold, 44);
        band.SetRect(0, 0, CardWidth, 124);
        panel._titleText = Label(TitleName, band.transform, 52, Ink, bold: true, align: TextAnchor.MiddleLeft);
        panel._titleText.SetRect(36, 0, 640, 124);
        panel._titleText.autoSize = true;
        panel._titleText.minSize = 28;

        var pill = Img("StationPanelLevelPill", band.transform, Ink, 26);
        pill.SetRect(690, 18, 190, 88);
        panel._levelCaption = Label("StationPanelLevelCaption", pill.transform, 24, Gold, bold: true);
        panel._levelCaption.SetRect(0, 4, 190, 30);
        panel._levelCaption.autoSize = true;
        panel._levelCaption.minSize = 14;
        panel._stationLevel = Label(LevelName, pill.transform, 46, Color.white, bold: true);
        panel._stationLevel.SetRect(0, 30, 190, 56);

        var close = Btn(CloseButton, card, Stop, 50, ImageShape.Circle);
        // Spans 902 to 1002, clear of the level pill, which ends at 880. The button hangs on the
        // card and not on the band, so it does not follow if the band moves.
        close.SetRect(CardWidth - 118, 14, 100, 100);
        close.outlineColor = Color.white;
        close.outlineWidth = 4;
        close.disabledTint = new Color(0.45f, 0.45f, 0.5f);
        Label("X", close.transform, 56, Color.white, bold: true, text: "X").Stretch();
        // Closing is left to the panel's KameraDuzelt; nothing in this class hides the root on a
        // press.
        close.onClick += panel.KameraDuzelt;

        panel._stationSubtitleinfo = Label("StationPanelSubtitle", card, 32, Soft, align: TextAnchor.MiddleLeft);
        panel._stationSubtitleinfo.SetRect(40, 134, 600, 60);
        panel._stationSubtitleinfo.autoSize = true;
        panel._stationSubtitleinfo.minSize = 20;

        // One manager badge per station; the panel shows the shown station's when it has one.
        var area = new SceneObject("StationPanelManagers", card);
        area.AddComponent<UiElement>().SetRect(650, 134, 340, 60);
        panel._managerarea = area;
        for (int n = 1; n <= 6; n++)
        {
            var badge = Img(ManagerBadgeName(n), area.transform, Go, 30);
            badge.Stretch();
            var icon = Img("Icon", badge.transform, Color.white, 0);
            icon.sprite = "manager";
            icon.SetRect(10, 6, 48, 48);
            var t = Label("Text", badge.transform, 26, Color.white, bold: true, align: TextAnchor.MiddleLeft);
            t.SetRect(64, 0, 270, 60);
            t.autoSize = true;
            t.minSize = 14;
            // The array must already have six slots, as it is only filled here. It keeps the text,
            // not the badge, so showing a badge means reaching the text's parent object.
            panel._managerBadgeTexts[n - 1] = t;
            // All six badges stretch over the same area, so they start inactive; two active
            // together would overlap.
            badge.gameObject.SetActive(false);
        }

        var mega = Img("StationPanelMegaStrip", card, Inset, 22);
        mega.SetRect(24, 202, CardWidth - 48, 64);
        panel._stationUpgLang = Label(MegaLineName, mega.transform, 32, Color.white, bold: true);
        panel._stationUpgLang.Stretch(16, 0, 16, 0);
        panel._stationUpgLang.autoSize = true;
        panel._stationUpgLang.minSize = 18;
    }

    private static void BuildStats(UpgradeStationCanvas panel, Transform card)
    {
        var box = Img("StationPanelStats", card, Inset, 26);
        box.SetRect(24, 278, CardWidth - 48, 300);
        panel._TrainStatsLang = Label("StationStatsTitle", box.transform, 34, Gold, bold: true, align: TextAnchor.MiddleLeft);
        panel._TrainStatsLang.SetRect(24, 6, 450, 52);
        panel._TrainStatsLang.autoSize = true;
        panel._TrainStatsLang.minSize = 20;
        // Despite its name, _trainWait holds the heading of the right-hand column; the TrainWait
        // statistic goes to _trainbeklemesuresi and _trainbeklemesuresiBirim.
        panel._trainWait = Label("StationStatsBusTitle", box.transform, 34, Gold, bold: true, align: TextAnchor.MiddleLeft);
        panel._trainWait.SetRect(498, 6, 450, 52);
        panel._trainWait.autoSize = true;
        panel._trainWait.minSize = 20;

        // The columns span 24 to 474 and 498 to 948 in a box 972 wide. Cells are 32 + 44 = 76 high
        // and 78 apart, so the third ends at 296 of 300 and a fourth would not fit.
        const float colW = 450, left = 24, right = 498;
        (panel._approxEarning, panel._approxEarningBirim) = Cell(box.transform, "Earning", left, 64, colW, Gold);
        (panel._stationCapacity, panel._stationCapacityBirim) = Cell(box.transform, "Capacity", left, 142, colW, Color.white);
        (panel._ticketPrice, panel._ticketPriceBirim) = Cell(box.transform, "Ticket", left, 220, colW, Color.white);
        (panel._ringSpeed, panel._ringSpeedBirim) = Cell(box.transform, "BusTime", right, 64, colW, Color.white);
        (panel._ringCapacity, panel._ringCapacityBirim) = Cell(box.transform, "BusCapacity", right, 142, colW, Color.white);
        (panel._trainbeklemesuresi, panel._trainbeklemesuresiBirim) = Cell(box.transform, "TrainWait", right, 220, colW, Color.white);
    }

    /// <summary>A statistic: a small caption over its figure.</summary>
    private static (Text Caption, Text Value) Cell(Transform box, string what, float x, float y, float w, Color valueColor)
    {
        // The word passed in becomes part of the object names: Earning gives StationStatEarning
        // and StationStatEarningValue. The public constants repeat the second form as literals, so
        // a renamed statistic must be changed in both places.
        var caption = Label("StationStat" + what, box, 26, Soft, align: TextAnchor.MiddleLeft);
        caption.SetRect(x, y, w, 32);
        caption.autoSize = true;
        caption.minSize = 16;
        var value = Label("StationStat" + what + "Value", box, 38, valueColor, bold: true, align: TextAnchor.MiddleLeft);
        value.SetRect(x, y + 32, w, 44);
        return (caption, value);
    }

    /// <summary>
    /// Stores the row's parts in g, so the panel can reach them without a search by name. step is
    /// subscribed to the button's click, while flag is called once, during building.
    /// </summary>
    private static void BuildRow(UpgradeStationCanvas panel, StationUpgradeGroup g, Transform card, string name, float y,
        string glyph, Color tint, Action<ButonBasiliTut> flag, Action step)
    {
        var row = Img(name + "Row", card, RowColor, 30);
        row.SetRect(24, y, CardWidth - 48, RowHeight);

        var icon = Img(name + "Icon", row.transform, tint, 0);
        icon.shape = ImageShape.Circle;
        icon.SetRect(18, 28, 120, 120);
        icon.outlineColor = Color.white.WithAlpha(0.85f);
        icon.outlineWidth = 4;
        Label(name + "Glyph", icon.transform, 70, Color.white, bold: true, text: glyph).Stretch();

        g._title = Label(RowPart(name, "Title"), row.transform, 36, Gold, bold: true, align: TextAnchor.MiddleLeft);
        // Across the row: icon 18 to 138, title and bar 156 to 626, count 620 to 730, unit 630 to
        // 740, button 752 to 962. A wider column soon runs into the next.
        g._title.SetRect(156, 10, 470, 48);
        g._title.autoSize = true;
        g._title.minSize = 22;
        g._count = Label(RowPart(name, "Count"), row.transform, 36, Color.white, bold: true, align: TextAnchor.MiddleRight);
        g._count.SetRect(620, 10, 110, 48);
        g._subtitle = Label(RowPart(name, "Subtitle"), row.transform, 23, Soft, align: TextAnchor.UpperLeft);
        g._subtitle.SetRect(156, 60, 580, 62);
        g._subtitle.autoSize = true;
        g._subtitle.minSize = 15;

        var bar = new SceneObject(RowPart(name, "Progress"), row.transform).AddComponent<Slider>();
        bar.SetRect(156, 130, 470, 24);
        bar.backgroundColor = Inset;
        bar.fillColor = tint;
        // The bar only displays progress; left interactable, a slider could be dragged away from
        // the real value.
        bar.interactable = false;
        g._slider = bar;
        g._unit = Label(RowPart(name, "Unit"), row.transform, 28, Color.white, bold: true, align: TextAnchor.MiddleRight);
        g._unit.SetRect(630, 120, 110, 44);
        g._unit.autoSize = true;
        g._unit.minSize = 16;

        // The button carries the bare name, such as UpgradeBusSpeed, and its parts add a suffix,
        // so its price label is UpgradeBusSpeedPrice.
        var btn = Btn(name, row.transform, Go, 30);
        btn.SetRect(752, 26, 210, 124);
        btn.outlineColor = new Color(0.08f, 0.35f, 0.12f);
        btn.outlineWidth = 3;
        btn.disabledTint = new Color(0.45f, 0.45f, 0.5f);
        btn.onClick += step;
        g._button = btn;
        g._price = Label(RowPart(name, "Price"), btn.transform, 40, Color.white, bold: true);
        g._price.Stretch(10, 0, 10, 0);
        g._price.autoSize = true;
        g._price.minSize = 20;

        var hold = btn.gameObject.AddComponent<ButonBasiliTut>();
        hold.upgradebtn = btn;
        hold._center = panel;
        // Sets one of ringhizi, konforring or kapasite, the only thing given to this component
        // that names the row's upgrade.
        flag(hold);
    }

    private static void BuildChangeRow(UpgradeStationCanvas panel, Transform card, float y)
    {
        var prev = Btn(PreviousButton, card, Arrow, 30);
        prev.SetRect(24, y, 220, 90);
        prev.outlineColor = Color.white.WithAlpha(0.8f);
        prev.outlineWidth = 3;
        Label("Glyph", prev.transform, 50, Color.white, bold: true, text: "◀").Stretch();
        prev.onClick += panel.PastStation;

        var next = Btn(NextButton, card, Arrow, 30);
        // Mirrors the previous button: 776 to 996 leaves the same margin of 24. The caption and
        // the notice fill 260 to 760, 16 clear of both buttons.
        next.SetRect(CardWidth - 244, y, 220, 90);
        next.outlineColor = Color.white.WithAlpha(0.8f);
        next.outlineWidth = 3;
        Label("Glyph", next.transform, 50, Color.white, bold: true, text: "▶").Stretch();
        next.onClick += panel.NextStation;

        panel._changestation = Label("StationChangeCaption", card, 36, Soft, bold: true);
        panel._changestation.SetRect(260, y, CardWidth - 520, 90);
        panel._changestation.autoSize = true;
        panel._changestation.minSize = 20;

        var noWay = Img(NoWayName, card, Stop, 30);
        noWay.SetRect(260, y + 4, CardWidth - 520, 82);
        noWay.outlineColor = Color.white;
        noWay.outlineWidth = 3;
        panel._noway = Label(NoWayName + "Text", noWay.transform, 44, Color.white, bold: true);
        panel._noway.Stretch(10, 0, 10, 0);
        panel._noway.autoSize = true;
        panel._noway.minSize = 20;
        panel._nowWayforChange = noWay.gameObject;
        // The notice occupies the caption's place, so it starts hidden. The panel gets the object
        // as well as the text, because the whole box has to be switched.
        noWay.gameObject.SetActive(false);
    }

    /// <summary>
    /// Adds an animator with a single, non-default state to the label's own object, so the effect
    /// has to be played by its state name. StatEffect must stay a compile-time constant to serve as
    /// a default argument.
    /// </summary>
    private static Animator Pop(Text label, float peak = 1.25f, float seconds = 0.3f, string state = UpgradeStationCanvas.StatEffect)
    {
        if (label == null) return null;
        var a = label.gameObject.AddComponent<Animator>();
        a.AddState(state, new TextPopClip(state, seconds, peak));
        return a;
    }
}
