/*
 * Builds the train panel and its preview camera once per scene and leaves both switched off. Build
 * puts an UpgradeCenter and a TrainUpgandCollectionSelector on the root, sets the starting prices,
 * and passes the two to helpers that create elements, store them in the components' fields and
 * connect the buttons. The upgrade and collection pages fill the same part of the card, so the
 * selector gets both pages, their headings and their tab buttons to switch between. The preview
 * rig stands outside the panel and is seen through a CameraView. Creation order matters, because
 * later siblings lie over earlier ones.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Scenes.Data;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;

using static Quillrun.Game.Scenes.UiKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// Adds the train panel ("TrainUpgradeCanvas", opened by the bottom bar's train tile) to an age
/// scene: a header with the page title, two page tabs, the upgrade page (the turning train
/// preview with the player level and its experience bar, then the speed, capacity and comfort
/// rows) and the collection page (a card per model, three by three), and the preview camera
/// with its turntable far off the line.
/// </summary>
public static class TrainPanelScene
{
    public const string PanelName = HudScene.TrainPanelName;
    public const string CloseName = "TrainPanelClose";
    public const string UpgradesPageName = "TrainUpgradesPage";
    public const string CollectionPageName = "TrainCollectionPage";
    public const string SpeedButtonName = "UpgradeTrainSpeed";
    public const string CapacityButtonName = "UpgradeTrainCapacity";
    public const string ComfortButtonName = "UpgradeTrainComfort";
    public const string UpgradeAreaName = "TrainUpgradeArea";
    public const string CollectionAreaName = "TrainCollectionArea";
    public const string BadgeName = "TrainNewModelBadge";
    public const string PreviewName = "TrainPreviewCam";
    public const string PreviewViewName = "TrainPreviewView";
    public const string GuideLockName = "TrainPreviewLock";
    public const string LevelLabelName = "TrainLevelText";
    public const string ExperienceBarName = "TrainExperienceBar";
    public const string LevelUpName = "TrainLevelUp";
    /// <summary>
    /// These names end in the model number, not the card's position in the grid, so they stay the
    /// same when the order of the models changes.
    /// </summary>
    public static string ChooseName(int model) => "ChooseTrain" + model;
    public static string CardName(int model) => "TrainCard" + model;
    public static string RequiredName(int model) => "TrainCardRequired" + model;
    public static string ChosenName(int model) => "TrainCardChosen" + model;

    /// <summary>Where the preview turntable stands: far off the line, out of the main camera's sight.</summary>
    public static readonly Vector3 PreviewSpot = new(400f, 0f, 400f);

    private static readonly Color Card = new(0.11f, 0.15f, 0.24f, 0.98f);
    private static readonly Color Row = new(0.17f, 0.22f, 0.33f, 1f);
    private static readonly Color Deep = new(0.07f, 0.09f, 0.15f, 1f);
    private static readonly Color Gold = new(0.99f, 0.76f, 0.2f);
    private static readonly Color Ink = new(0.13f, 0.1f, 0.05f);
    private static readonly Color Go = new(0.2f, 0.72f, 0.3f);
    private static readonly Color Stop = new(0.86f, 0.26f, 0.22f);
    private static readonly Color Soft = new(0.78f, 0.82f, 0.9f);
    private static readonly Color Sky = new(0.36f, 0.62f, 0.95f);

    /// <summary>
    /// The card begins 262 units below the top of the screen and ends at 262 + 1470 = 1732. Widths
    /// and page heights further down are derived from CardW and CardH, but the row and card
    /// positions within the pages are fixed numbers that must still fit.
    /// </summary>
    private const float CardW = 1000, CardH = 1470, CardTop = 262;

    /// <summary>
    /// Nothing in this class calls this method; it is reached through the attribute, so renaming or
    /// removing the attribute's target would not show up as a broken call here.
    /// </summary>
    [GameSceneExtension(30)]
    private static void Build(int age)
    {
        // The finished panel is inactive, so an ordinary search for active objects would miss it
        // and a second panel would be built.
        if (SceneObject.FindIncludingInactive(PanelName) != null) return;
        var root = new SceneObject(PanelName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = 40;
        var center = root.AddComponent<UpgradeCenter>();
        var selector = root.AddComponent<TrainUpgandCollectionSelector>();

        // The price factor is at least 1. A katmanKac of 0 leaves the base prices as they are
        // instead of making upgrades free, and a value of 3 triples them.
        float katman = Math.Max(1f, GameManager.katmanKac);
        center.MaxMilestone = TrainUpgradeValues.MaxMilestone;
        center.TrenNum = TrainUpgradeValues.TrenNum;
        // The three prices are worked out here, when the scene is built. A later change of
        // katmanKac does not reach these fields through this code.
        center.trenhizikacpara = TrainUpgradeValues.TrenHiziBasePrice * katman;
        center.trenkapasitekacpara = TrainUpgradeValues.TrenKapasiteBasePrice * katman;
        center.trenkonforkacpara = TrainUpgradeValues.TrenKonforBasePrice * katman;
        center._trainmodelcontroller = GameSceneObjects.TrainModelController;

        // The veil takes every press, so the line under the open panel cannot be tapped.
        var veil = Img("TrainPanelVeil", root.transform, Color.black.WithAlpha(0.55f), 0);
        veil.shape = ImageShape.Rectangle;
        veil.Stretch();

        var card = Img("TrainPanelCard", root.transform, Card, 44);
        // Anchor and pivot are both at the top edge, so CardTop is the distance from the top of
        // the screen to the top of the card.
        card.Anchor(0.5f, 0f, CardW, CardH, 0, CardTop);
        card.pivot = new Vector2(0.5f, 0f);
        card.outlineColor = Gold.WithAlpha(0.85f);
        card.outlineWidth = 5;

        // Header and tabs come first and the close button last, so the button lies over the gold
        // header and gets the press there.
        BuildHeader(card.transform, center, selector);
        BuildTabs(card.transform, selector);

        // Both pages take the same rectangle, starting 22 units below the tabs (172 + 96 = 268)
        // and 1180 high. They overlap completely, so one has to be hidden while the other shows.
        var upg = new SceneObject(UpgradeAreaName, card.transform).AddComponent<UiElement>();
        upg.SetRect(0, 290, CardW, CardH - 290);
        selector.upgarea = upg.gameObject;
        var coll = new SceneObject(CollectionAreaName, card.transform).AddComponent<UiElement>();
        coll.SetRect(0, 290, CardW, CardH - 290);
        selector.selectorarea = coll.gameObject;

        BuildPreview(upg.transform, center);
        // Rows are 196 high with a step of 210, which leaves gaps of 14; the last ends at 960 +
        // 196 = 1156, inside the 1180-high page. The final number selects the set of UpgradeCenter
        // fields that BuildRow fills.
        BuildRow(upg.transform, 540, "Speed", SpeedButtonName, new Color(0.93f, 0.45f, 0.18f), ">>", center, 0);
        BuildRow(upg.transform, 750, "Capacity", CapacityButtonName, Sky, "+", center, 1);
        BuildRow(upg.transform, 960, "Comfort", ComfortButtonName, new Color(0.6f, 0.42f, 0.92f), "*", center, 2);
        BuildCollection(coll.transform);

        var close = Btn(CloseName, card.transform, Stop, 0, ImageShape.Circle);
        close.SetRect(CardW - 116, 22, 96, 96);
        close.outlineColor = Color.white;
        close.outlineWidth = 4;
        Label("X", close.transform, 52, Color.white, bold: true, text: "X").Stretch();
        close.onClick += center.ClosePanel;

        // Starts the panel on the upgrade page, matching the collection heading that BuildHeader
        // hides. The root goes off last, after the fields have been filled.
        coll.gameObject.SetActive(false);
        root.SetActive(false);
    }

    private static void BuildHeader(Transform card, UpgradeCenter center, TrainUpgandCollectionSelector selector)
    {
        var header = Img("TrainPanelHeader", card, Gold, 44);
        header.SetRect(0, 0, CardW, 150);
        // One heading per page; the selector shows the page's own.
        var upg = new SceneObject("TrainUpgradeHeading", header.transform).AddComponent<UiElement>();
        upg.Stretch();
        // Responsibility is split here: the selector holds the heading containers it switches,
        // while UpgradeCenter holds the text labels inside them, including those of the collection
        // page.
        selector.upgtitle = upg.gameObject;
        center._headUpgtitle = HeadingTitle("TrainUpgradeTitle", upg.transform);
        center._headUpgsubtitle = HeadingSubtitle("TrainUpgradeSubtitle", upg.transform);
        var coll = new SceneObject("TrainCollectionHeading", header.transform).AddComponent<UiElement>();
        coll.Stretch();
        selector.selectortitle = coll.gameObject;
        center._headCollectiontitle = HeadingTitle("TrainCollectionTitle", coll.transform);
        center._headCollectionsubtitle = HeadingSubtitle("TrainCollectionSubtitle", coll.transform);
        coll.gameObject.SetActive(false);
    }

    private static Text HeadingTitle(string name, Transform parent)
    {
        var t = Label(name, parent, 54, Ink, bold: true, align: TextAnchor.MiddleLeft);
        // From x 40 with a width of 810 the title ends at 850, which leaves 34 units before the
        // close button at 884. A wider title would run under that button.
        t.SetRect(40, 14, CardW - 190, 74);
        t.autoSize = true;
        t.minSize = 28;
        return t;
    }

    private static Text HeadingSubtitle(string name, Transform parent)
    {
        var t = Label(name, parent, 30, Ink.WithAlpha(0.8f), align: TextAnchor.MiddleLeft);
        t.SetRect(40, 88, CardW - 190, 48);
        t.autoSize = true;
        t.minSize = 18;
        return t;
    }

    /// <summary>
    /// The page tabs: each slot has a lit "this page" tab underneath and the button to go to the
    /// page on top; the selector hides the button of the page shown, so its lit tab shows through.
    /// </summary>
    private static void BuildTabs(Transform card, TrainUpgandCollectionSelector selector)
    {
        // The tab captions are read from the current language once, at build time, and are not
        // handed to either component.
        var l = Localisation.Lang.Get;
        // The left tab spans 30 to 490 and the right one 510 to 970, a gap of 20 with equal
        // margins of 30 on the 1000-wide card.
        const float y = 172, w = 460, h = 96;
        selector.upgbtn = Tab(card, UpgradesPageName, 30, y, w, h, l.trainupgHeadtitle, selector.OpenUpg).gameObject;
        var right = Tab(card, CollectionPageName, CardW - 30 - w, y, w, h, l.trainCollectionHeadtitle, selector.OpenSelector);
        selector.selectorbtn = right.gameObject;
        var badge = Img(BadgeName, card, Stop, 0);
        badge.shape = ImageShape.Circle;
        // Covers x 914 to 974 and y 154 to 214, so the mark straddles the top-right corner of the
        // collection tab at (970, 172). It is created after the tabs in order to lie over them.
        badge.SetRect(CardW - 30 - 56, y - 18, 60, 60);
        badge.outlineColor = Color.white;
        badge.outlineWidth = 4;
        // A tap on the mark must still reach the collection tab it partly covers.
        badge.raycastTarget = false;
        Label("BadgeMark", badge.transform, 40, Color.white, bold: true, text: "!").Stretch();
        badge.gameObject.SetActive(false);
        selector._infovercollection = badge.gameObject;
    }

    private static Button Tab(Transform card, string name, float x, float y, float w, float h, string text, Action open)
    {
        // Lit tab and button share one rectangle and one caption, so hiding the button changes the
        // look without moving the text. The lit one takes no presses, as its page is already open.
        var lit = Img(name + "On", card, Gold.WithAlpha(0.95f), 26);
        lit.SetRect(x, y, w, h);
        lit.raycastTarget = false;
        var litText = Label(name + "OnText", lit.transform, 32, Ink, bold: true, text: text);
        litText.Stretch(14, 0, 14, 0);
        litText.autoSize = true;
        litText.minSize = 16;
        // Created after the lit tab so that it covers it completely while visible.
        var b = Btn(name, card, Row, 26);
        b.SetRect(x, y, w, h);
        b.outlineColor = Gold.WithAlpha(0.5f);
        b.outlineWidth = 3;
        var bt = Label(name + "Text", b.transform, 32, Soft, bold: true, text: text);
        bt.Stretch(14, 0, 14, 0);
        bt.autoSize = true;
        bt.minSize = 16;
        b.onClick += open;
        return b;
    }

    // ---- the upgrade page ---------------------------------------------------------------------

    private static void BuildPreview(Transform page, UpgradeCenter center)
    {
        var box = Img("TrainPreviewBox", page, Deep, 30);
        box.SetRect(30, 0, CardW - 60, 400);
        box.outlineColor = Gold.WithAlpha(0.4f);
        box.outlineWidth = 3;

        // The preview camera and its turntable stand far off the line; the panel shows what it sees.
        var rig = new SceneObject(PreviewName);
        // The rig has no parent, so this local position is also its world position, and hiding the
        // panel does not hide the rig. UpgradeCenter gets it as _Cam for that reason.
        rig.transform.localPosition = PreviewSpot;
        var turntable = new SceneObject("TrainPreviewTurntable", rig.transform);
        turntable.AddComponent<TrainPreview>();
        var camObj = new SceneObject("TrainPreviewCamera", rig.transform);
        camObj.transform.localPosition = new Vector3(0f, 2.1f, -4.6f);
        // LookAt takes a world point, hence the added PreviewSpot, and must come after the camera
        // has been placed. Seen from 2.1 high and 4.6 back, a target at 0.25 gives a downward tilt
        // of about 22 degrees.
        camObj.transform.LookAt(PreviewSpot + new Vector3(0f, 0.25f, 0f));
        var cam = camObj.AddComponent<Camera>();
        // With an orthographic view the train keeps its size while it turns, whichever end is
        // nearer the camera.
        cam.orthographic = true;
        cam.orthographicSize = 1.25f;
        // The target is about 5 units from the camera, well inside the range of 0.1 to 14. The
        // main line, hundreds of units away, falls outside it.
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 14f;
        // Starts off, so the extra camera has nothing to do while the panel is closed.
        rig.SetActive(false);
        center._Cam = rig;

        var view = new SceneObject(PreviewViewName, box.transform).AddComponent<CameraView>();
        // The inset of 6 keeps the picture clear of the box's 3-unit outline.
        view.Stretch(6, 6, 6, 6);
        view.camera = cam;
        view.color = Color.clear;
        view.background = new Color(0.16f, 0.22f, 0.34f, 1f);

        // With no model yet (before the first train arrives) a lock covers the preview.
        var lockCover = Img(GuideLockName, box.transform, Deep, 30);
        // Created after the camera view and stretched over the same box, so it hides the picture
        // completely when switched on.
        lockCover.Stretch();
        var lockIcon = Img("TrainPreviewLockIcon", lockCover.transform, Soft.WithAlpha(0.5f), 0);
        lockIcon.sprite = "lock";
        // Centres the icon in the 940 by 400 box: 470 - 70 = 400 across and 200 - 70 = 130 down.
        lockIcon.SetRect((CardW - 60) / 2f - 70, 130, 140, 140);
        lockCover.gameObject.SetActive(false);
        center._guidekilit = lockCover.gameObject;

        // The player level over the preview, and the experience bar under it.
        var pill = Img("TrainLevelPill", box.transform, Card.WithAlpha(0.85f), 30);
        // The level pill comes after the lock cover, so the player level stays readable even while
        // the preview is locked.
        pill.SetRect(20, 18, 420, 74);
        pill.raycastTarget = false;
        center._levelText = Label(LevelLabelName, pill.transform, 40, Gold, bold: true);
        center._levelText.Stretch(16, 0, 16, 0);
        center._levelText.autoSize = true;
        center._levelText.minSize = 20;

        var bar = new SceneObject(ExperienceBarName, page).AddComponent<Slider>();
        // This bar belongs to the page, not the box, so its y counts from the page top: 28 units
        // below the preview's end at 400, finishing at 462, well before the first row at 540.
        bar.SetRect(60, 428, CardW - 120, 34);
        bar.backgroundColor = Deep;
        bar.fillColor = Gold;
        center._experienceslider = bar;

        var banner = Img(LevelUpName, box.transform, Gold, 36);
        banner.Anchor(0.5f, 0.5f, 640, 150);
        banner.raycastTarget = false;
        banner.outlineColor = Color.white.WithAlpha(0.9f);
        banner.outlineWidth = 5;
        var bannerText = Label(LevelUpName + "Text", banner.transform, 64, Ink, bold: true);
        bannerText.Stretch(20, 0, 20, 0);
        bannerText.autoSize = true;
        bannerText.minSize = 30;
        var pop = banner.gameObject.AddComponent<UpgradeCenterLevelUp>();
        pop._banner = banner;
        pop._text = bannerText;
        var anim = banner.gameObject.AddComponent<Animator>();
        // Idle is the default state, so the banner rests in that clip until the level-up state is
        // played. UpgradeCenter receives the animator and owns the state name, which keeps the
        // name it plays equal to the one registered here.
        anim.AddState(UpgradeCenterLevelUp.IdleState, UpgradeCenterLevelUp.Idle, 0, isDefault: true);
        anim.AddState(UpgradeState, UpgradeCenterLevelUp.Clip);
        center._levelupanim = anim;
    }

    private const string UpgradeState = UpgradeCenter.LevelUpState;

    /// <summary>One upgrade row: title, subtitle with the figure, milestone bar and count, the price button.</summary>
    private static void BuildRow(Transform page, float y, string kind, string buttonName, Color accent, string glyph,
        UpgradeCenter center, int which)
    {
        // The kind becomes part of the object names, so "Speed" yields "TrainSpeedRow",
        // "TrainSpeedTitle" and so on. Two rows with the same kind could not be told apart by
        // name.
        var row = Img("Train" + kind + "Row", page, Row, 30);
        row.SetRect(30, y, CardW - 60, 196);

        var icon = Img("Train" + kind + "Icon", row.transform, accent, 24);
        icon.SetRect(18, 18, 100, 100);
        icon.raycastTarget = false;
        Label("Glyph", icon.transform, 50, Color.white, bold: true, text: glyph).Stretch();

        var title = Label("Train" + kind + "Title", row.transform, 38, Color.white, bold: true, align: TextAnchor.MiddleLeft);
        title.SetRect(136, 12, 440, 52);
        title.autoSize = true;
        title.minSize = 22;
        var subtitle = Label("Train" + kind + "Subtitle", row.transform, 25, Soft, align: TextAnchor.UpperLeft);
        subtitle.SetRect(136, 66, 440, 84);
        subtitle.wrap = true;
        subtitle.autoSize = true;
        subtitle.minSize = 15;

        var bar = new SceneObject("Train" + kind + "Bar", row.transform).AddComponent<Slider>();
        // Across the 940-wide row the bar covers 18 to 498, the count 506 to 596 and the button
        // 610 to 920. Widening one of them means shifting its neighbours.
        bar.SetRect(18, 158, 480, 22);
        bar.backgroundColor = Deep;
        bar.fillColor = accent;
        var count = Label("Train" + kind + "Count", row.transform, 30, Gold, bold: true);
        count.SetRect(506, 146, 90, 44);
        count.autoSize = true;
        count.minSize = 16;

        var btn = Btn(buttonName, row.transform, Go, 26);
        btn.SetRect(610, 20, 310, 156);
        btn.outlineColor = new Color(0.1f, 0.4f, 0.15f);
        btn.outlineWidth = 4;
        var price = Label("Train" + kind + "Price", btn.transform, 46, Color.white, bold: true);
        price.SetRect(10, 18, 290, 70);
        price.autoSize = true;
        price.minSize = 22;
        var unit = Label("Train" + kind + "Unit", btn.transform, 30, Color.white.WithAlpha(0.9f));
        unit.SetRect(10, 92, 290, 46);
        unit.autoSize = true;
        unit.minSize = 16;

        // This component sits on the button's own object and is given the same center and button
        // as the click handler. One of its three flags is set below to say which upgrade it
        // serves.
        var hold = btn.gameObject.AddComponent<ButtonBasiliTutTotal>();
        hold._center = center;
        hold.upgradebtn = btn;
        // Stores the same seven elements in the fields of one upgrade: 0 is speed, 1 is capacity,
        // and any other number ends up as comfort. Fields, click handler and flag within a case
        // must belong to the same upgrade, or a press would buy one thing while the row shows
        // another.
        switch (which)
        {
            case 0:
                center._trenhiziTitle = title; center._trenhiziSubtitle = subtitle; center._trenhiziPrice = price;
                center._trenhiziCount = count; center._trenhiziUnit = unit; center._trenhizislider = bar; center._btntrenhizi = btn;
                btn.onClick += center.TrenHiziUpgYap;
                hold.trenhizi = true;
                break;
            case 1:
                center._trenkapasiteTitle = title; center._trenkapasiteSubtitle = subtitle; center._trenkapasitePrice = price;
                center._trenkapasiteCount = count; center._trenkapasiteUnit = unit; center._trenkapasiteslider = bar; center._btntrenkapasite = btn;
                btn.onClick += center.TrenKapasiteUpgYap;
                hold.trenkapasite = true;
                break;
            default:
                center._trenkonforTitle = title; center._trenkonforSubtitle = subtitle; center._trenkonforPrice = price;
                center._trenkonforCount = count; center._trenkonforUnit = unit; center._trenkonforslider = bar; center._btntrenkonfor = btn;
                btn.onClick += center.TrenKonforUpgYap;
                hold.trenkonfor = true;
                break;
        }
    }

    // ---- the collection page ------------------------------------------------------------------

    private static void BuildCollection(Transform page)
    {
        // Three columns share what margins and gaps leave: (1000 - 60 - 40) / 3 = 300 per card.
        // Three rows of 370 with gaps of 20 end at 1150, so nine cards fit the 1180-high page and
        // a tenth would start at 1170.
        const float gap = 20, w = (CardW - 60 - 2 * gap) / 3f, h = 370;
        var cards = TrainModelCards.All;
        for (int i = 0; i < cards.Count; i++)
        {
            // The remainder gives the column and the whole-number division the row. Index 4 is
            // column 1, row 1, so x is 30 + 320 = 350 and y is 390.
            float x = 30 + (i % 3) * (w + gap), y = (i / 3) * (h + gap);
            BuildCard(page, cards[i], x, y, w, h);
        }
    }

    private static void BuildCard(Transform page, TrainModelCard data, float x, float y, float w, float h)
    {
        // Models numbered 99 and above get a gold outline; the others are framed in their own body
        // colour.
        var unique = data.Model > 98;
        var look = TrainModelLooks.For(data.Model);
        var card = Img(CardName(data.Model), page, Row, 28);
        card.SetRect(x, y, w, h);
        card.outlineColor = (unique ? Gold : look.Body).WithAlpha(0.6f);
        card.outlineWidth = 3;
        // The card's own component takes the model's data and, further down, the labels, the
        // button and the two overlays. It does the choosing; this method only supplies the parts.
        var sel = card.gameObject.AddComponent<TrainSelectModel>();
        sel.requiredLvl = data.RequiredLevel;
        sel.verilenPercent = data.Percent;
        sel.trainModelNum = data.Model;
        sel.isim = data.Name;
        sel._modelcontroller = GameSceneObjects.TrainModelController;

        var pic = Img("TrainCardPicture" + data.Model, card.transform, Deep, 20);
        pic.SetRect(14, 14, w - 28, 116);
        pic.raycastTarget = false;
        var engine = Img("TrainCardEngine" + data.Model, pic.transform, look.Body, 0);
        engine.sprite = "train";
        // Centres the engine in the picture, which is 28 units narrower than the card: at a width
        // of 300 that is 272 / 2 - 50 = 86.
        engine.SetRect((w - 28) / 2f - 50, 8, 100, 100);
        engine.raycastTarget = false;
        var stripe = Img("TrainCardStripe" + data.Model, pic.transform, look.Trim, 4);
        stripe.SetRect(20, 100, w - 68, 8);
        stripe.raycastTarget = false;

        sel._Title = Label("TrainCardTitle" + data.Model, card.transform, 30, Color.white, bold: true);
        // Title, subtitle and button follow each other down the card: 136 to 196, 196 to 272, then
        // 284 to 354 at a height of 370. Long texts wrap and shrink rather than run into the next
        // part.
        sel._Title.SetRect(12, 136, w - 24, 60);
        sel._Title.wrap = true;
        sel._Title.autoSize = true;
        sel._Title.minSize = 15;
        sel._Subtitle = Label("TrainCardSubtitle" + data.Model, card.transform, 22, Soft);
        sel._Subtitle.SetRect(12, 196, w - 24, 76);
        sel._Subtitle.wrap = true;
        sel._Subtitle.autoSize = true;
        sel._Subtitle.minSize = 13;

        var choose = Btn(ChooseName(data.Model), card.transform, Go, 22);
        choose.SetRect(20, h - 86, w - 40, 70);
        sel._choosebtn = choose;
        sel._chooseText = Label("TrainCardChooseText" + data.Model, choose.transform, 32, Color.white, bold: true);
        sel._chooseText.Stretch(8, 0, 8, 0);
        sel._chooseText.autoSize = true;
        sel._chooseText.minSize = 16;

        var chosen = Img(ChosenName(data.Model), card.transform, Gold, 22);
        // Uses exactly the rectangle of the choose button and is created after it, so the "chosen"
        // plate covers the button when shown. Change both positions together.
        chosen.SetRect(20, h - 86, w - 40, 70);
        chosen.raycastTarget = false;
        sel._selectedText = Label("TrainCardChosenText" + data.Model, chosen.transform, 32, Ink, bold: true);
        sel._selectedText.Stretch(8, 0, 8, 0);
        sel._selectedText.autoSize = true;
        sel._selectedText.minSize = 16;
        chosen.gameObject.SetActive(false);
        sel.selectedArea = chosen.gameObject;

        // While the level is too low a cover takes the card's presses and says what it needs.
        var cover = Img(RequiredName(data.Model), card.transform, Deep.WithAlpha(0.88f), 28);
        // Being the last child, the cover lies over picture, texts and button alike; its alpha of
        // 0.88 lets the card show through faintly.
        cover.Stretch();
        var lockIcon = Img("TrainCardLock" + data.Model, cover.transform, Soft.WithAlpha(0.75f), 0);
        lockIcon.sprite = "lock";
        lockIcon.SetRect(w / 2f - 45, 60, 90, 90);
        lockIcon.raycastTarget = false;
        sel._requiredText = Label("TrainCardRequiredText" + data.Model, cover.transform, 26, Gold, bold: true);
        sel._requiredText.SetRect(14, 170, w - 28, 120);
        sel._requiredText.wrap = true;
        sel._requiredText.autoSize = true;
        sel._requiredText.minSize = 14;
        // Both overlays start hidden, so a fresh card shows its choose button. The component gets
        // them as selectedArea and requiredArea to switch them.
        cover.gameObject.SetActive(false);
        sel.requiredArea = cover.gameObject;
    }
}
