/*
 * Builds the train panel's object tree in code and hands its parts to the behaviours that run it.
 * Build makes the frame, puts an UpgradeCenter and a TrainUpgandCollectionSelector on its root,
 * and passes them to the helpers, which store the labels, sliders, buttons and areas they create
 * in those components' fields. Each collection card instead gets its own TrainSelectModel, which
 * binds the card's texts and handles the choice. The preview rig stands outside the panel's tree
 * and reaches the page through a camera view. Panels.Train is provided last and also marks the
 * panel as built.
 */
using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Upgrades;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// Adds the train panel ("TrainUpgradeCanvas", opened by the bottom bar's train tile) to an age
/// scene: a header with the page title, two page tabs, the upgrade page (the turning train
/// preview with the player level and its experience bar, then the speed, capacity and comfort
/// rows) and the collection page (a card per model, three by three), and the preview camera
/// with its turntable far off the line.
/// </summary>
public static class TrainPanelScene
{
    /// <summary>
    /// Taken from HudScene rather than spelled again, so the panel and the bar that opens it cannot
    /// drift apart on the name.
    /// </summary>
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
    /// <summary>The buy-amount control; its segments add "1", "10", "100", "Max".</summary>
    public const string BuyAmountName = "TrainBuyAmount";
    /// <summary>A row's time-to-afford label ("TrainSpeedAfford", …).</summary>
    public static string AffordName(string kind) => "Train" + kind + "Afford";
    /// <summary>
    /// The per-card names are keyed by model number, not by place in the list: Ember Dragon is the
    /// eighth card, but its button is "ChooseTrain100".
    /// </summary>
    public static string ChooseName(int model) => "ChooseTrain" + model;
    public static string CardName(int model) => "TrainCard" + model;
    public static string RequiredName(int model) => "TrainCardRequired" + model;
    public static string ChosenName(int model) => "TrainCardChosen" + model;

    /// <summary>Where the preview turntable stands: far off the line, out of the main camera's sight.</summary>
    public static readonly Vector3 PreviewSpot = new(400f, 0f, 400f);

    /// <summary>
    /// The dark backing shared by the preview box, its lock, the experience bar, the card pictures
    /// and the level covers.
    /// </summary>
    private static readonly Color Deep = Theme.SignBack;
    private static readonly Color Sky = Theme.Info;

    /// <summary>
    /// Horizontal layout is derived from CardW with a margin of 30 on both sides, which leaves 940
    /// for the preview box, the tabs, the rows and the collection grid. Heights and most inner
    /// offsets are plain numbers, so a new width needs the row and card contents checked too.
    /// </summary>
    private const float CardW = 1000, CardH = 1470, CardOffsetY = 43;

    /// <summary>Builds the panel, hidden, before the bottom bar links its train tile to it.</summary>
    public static void Build(int age)
    {
        // A second call while a panel is provided builds nothing, so there are no duplicate
        // objects and no second set of click handlers.
        if (Panels.Train.IsProvided) return;
        var l = Lang.Get;
        var p = Panel(PanelName, Tr(lg => lg.trainupgHeadtitle), CloseName, CardW, CardH, offsetY: CardOffsetY, parts: "TrainPanel");
        var root = p.Root;
        // Both components sit on the root, so showing the panel enables them together; the
        // selector's OnEnable then returns to the upgrade page and rechecks the badge.
        var center = root.AddComponent<UpgradeCenter>();
        var selector = root.AddComponent<TrainUpgandCollectionSelector>();
        p.PanelRoot.onClose = center.ClosePanel;

        // The multiplier has a floor of 1, so a value of 0 leaves the three base prices as they
        // are instead of making them free; a value of 3 triples them. It is read once here, so a
        // later change to katmanKac does not reach these three fields by itself.
        float katman = Math.Max(1f, GameManager.katmanKac);
        center.MaxMilestone = Progression.AgePace.ExperienceRow(age);
        center.TrenNum = TrainUpgradeValues.TrenNum;
        center.trenhizikacpara = TrainUpgradeValues.TrenHiziBasePrice * katman;
        center.trenkapasitekacpara = TrainUpgradeValues.TrenKapasiteBasePrice * katman;
        center.trenkonforkacpara = TrainUpgradeValues.TrenKonforBasePrice * katman;
        center._trainmodelcontroller = GameSceneObjects.TrainModelController;

        var card = p.Card.transform;
        BuildHeader(p, center, selector);
        BuildTabs(card, selector);

        // The tabs start 30 below the header and are 96 high, so they end at 126; starting both
        // pages at 150 leaves a gap of 24. Changing the tab height or offset in BuildTabs means
        // changing this too.
        float top = Theme.HeaderHeight + 150;
        var upg = new SceneObject(UpgradeAreaName, card).AddComponent<UiElement>();
        upg.SetRect(0, top, CardW, CardH - top);
        // Both areas fill the same rectangle, so exactly one should be active; the selector swaps
        // them and reads the collection area's active state to know which page is shown.
        selector.upgarea = upg.gameObject;
        var coll = new SceneObject(CollectionAreaName, card).AddComponent<UiElement>();
        coll.SetRect(0, top, CardW, CardH - top);
        selector.selectorarea = coll.gameObject;

        BuildPreview(upg.transform, center);
        // The page is stacked by hand: preview 0 to 340, experience bar 360 to 394, this control
        // 414 to 486, then rows from 500. The x of 410 lines its right edge up with the rows at
        // 970.
        BuyAmountControl.Build(BuyAmountName, upg.transform, CardW - 30 - 560, 414, 560, 72);
        // Rows are 196 high and start 216 apart, which leaves gaps of 20; the last ends at 1128.
        // The final argument picks which of the center's fields and buy methods the row is wired
        // to, so it must agree with the kind.
        BuildRow(upg.transform, 500, "Speed", SpeedButtonName, Theme.TileTrain, ">>", center, 0);
        BuildRow(upg.transform, 716, "Capacity", CapacityButtonName, Sky, "+", center, 1);
        BuildRow(upg.transform, 932, "Comfort", ComfortButtonName, Theme.Token, "*", center, 2);
        BuildCollection(coll.transform);

        // Matches the state OpenUpg sets, so collectionShown is false before the panel is first
        // opened.
        coll.gameObject.SetActive(false);
        root.SetActive(false);
        // Comes after all the wiring, so code that gets the center through Panels.Train finds its
        // fields filled and the panel hidden.
        Panels.Train.Provide(center);
    }

    /// <summary>The kit's header carries one heading per page (title over subtitle); the selector shows the page's own.</summary>
    private static void BuildHeader(PanelFrame p, UpgradeCenter center, TrainUpgandCollectionSelector selector)
    {
        var header = p.Header.transform;
        var upg = new SceneObject("TrainUpgradeHeading", header).AddComponent<UiElement>();
        upg.Stretch();
        selector.upgtitle = upg.gameObject;
        // The kit's own title is moved under the upgrade heading so that it hides together with
        // that page's subtitle. Left directly in the header, it would stay visible over the
        // collection's title.
        p.Title.transform.SetParent(upg.transform, false);
        p.Title.gameObject.name = "TrainUpgradeTitle";
        center._headUpgtitle = HeadingTitle(p.Title);
        center._headUpgsubtitle = HeadingSubtitle("TrainUpgradeSubtitle", upg.transform);
        var coll = new SceneObject("TrainCollectionHeading", header).AddComponent<UiElement>();
        coll.Stretch();
        selector.selectortitle = coll.gameObject;
        center._headCollectiontitle = HeadingTitle(Label("TrainCollectionTitle", coll.transform, "", Theme.TitleSize, Theme.Ink, bold: true));
        center._headCollectionsubtitle = HeadingSubtitle("TrainCollectionSubtitle", coll.transform);
        coll.gameObject.SetActive(false);
    }

    /// <summary>
    /// Restyles the label it is given and returns it, so the kit's title and the new collection
    /// title share one place and size and do not jump when the page changes. The title ends at 80,
    /// where the subtitle begins.
    /// </summary>
    private static Text HeadingTitle(Text t)
    {
        t.fontSize = 50;
        t.alignment = TextAnchor.MiddleLeft;
        t.SetRect(40, 10, CardW - 190, 70);
        t.autoSize = true;
        t.minSize = 25;
        return t;
    }

    private static Text HeadingSubtitle(string name, Transform parent)
    {
        var t = Label(name, parent, "", Theme.TinySize + 2, Theme.Ink.WithAlpha(0.8f), align: TextAnchor.MiddleLeft, fit: true);
        t.SetRect(40, 80, CardW - 190, 42);
        return t;
    }

    /// <summary>The two page tabs (the kit's tab strip) and the new-model badge on the collection's tab.</summary>
    private static void BuildTabs(Transform card, TrainUpgandCollectionSelector selector)
    {
        var l = Lang.Get;
        const float y = Theme.HeaderHeight + 30, h = 96;
        var strip = Tabs("TrainPanelTabs", card, 30, y, CardW - 60, h, Tr(lg => lg.trainupgHeadtitle), Tr(lg => lg.trainCollectionHeadtitle));
        // Tab 0 is the upgrade page and tab 1 the collection. The handler below and the selector's
        // Select calls rely on the same order.
        strip.tabs[0].gameObject.name = UpgradesPageName;
        strip.tabs[1].gameObject.name = CollectionPageName;
        strip.labels[0].gameObject.name = UpgradesPageName + "Text";
        strip.labels[1].gameObject.name = CollectionPageName + "Text";
        // This scene leaves the selector's upgbtn and selectorbtn unset; its open methods skip
        // them when null and light the matching tab instead.
        selector.tabs = strip;
        strip.onSelect += i =>
        {
            // Drops a press on the tab already shown. It also ends any echo: OpenSelector
            // activates its area before calling tabs.Select(1), so if that raised onSelect again,
            // both sides here would be true and the page would not be opened, nor the click
            // played, a second time.
            if ((i == 1) == selector.collectionShown) return;
            if (i == 0) selector.OpenUpg();
            else selector.OpenSelector();
        };

        var badge = Img(BadgeName, card, Theme.Stop, 0, ImageShape.Circle);
        // Spans 920 to 984 across and starts 22 above the tabs, so it overhangs the strip's right
        // edge at 970 by 14, over the collection tab's corner.
        badge.SetRect(CardW - 30 - 50, y - 22, 64, 64);
        badge.outlineColor = Color.white;
        badge.outlineWidth = 4;
        // Lets presses on the badge go through to the tab beneath it.
        badge.raycastTarget = false;
        Label("TrainNewModelBadgeMark", badge.transform, "!", Theme.BadgeSize, Color.white, bold: true).Stretch();
        // The hidden start matters when no model is chosen: BadgeShown then returns the current
        // state, so the badge stays off until a model gives it a reason to show.
        badge.gameObject.SetActive(false);
        selector._infovercollection = badge.gameObject;
    }

    // ---- the upgrade page ---------------------------------------------------------------------

    private static void BuildPreview(Transform page, UpgradeCenter center)
    {
        var box = Img("TrainPreviewBox", page, Deep, 30);
        box.SetRect(30, 0, CardW - 60, 340);
        box.outlineColor = Theme.Gold.WithAlpha(0.4f);
        box.outlineWidth = 3;

        // The preview camera and its turntable stand far off the line; the panel shows what it sees.
        var rig = new SceneObject(PreviewName);
        // The rig has no parent, so hiding the panel's root does not hide it. It therefore starts
        // inactive on its own and is given to the center as a separate object to switch.
        rig.transform.localPosition = PreviewSpot;
        var turntable = new SceneObject("TrainPreviewTurntable", rig.transform);
        turntable.AddComponent<TrainPreview>();
        var camObj = new SceneObject("TrainPreviewCamera", rig.transform);
        camObj.transform.localPosition = new Vector3(0f, 2.4f, -4.6f);
        // The target is a world position, hence PreviewSpot is added again, while the camera's own
        // position is relative to the rig. The camera looks down by about 22 degrees from roughly
        // 5 units away, well inside the clip range of 0.1 to 14. Moving the rig means moving this
        // target with it.
        camObj.transform.LookAt(PreviewSpot + new Vector3(0f, 0.5f, 0f));
        var cam = camObj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 1.5f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 14f;
        rig.SetActive(false);
        center._Cam = rig;

        var view = new SceneObject(PreviewViewName, box.transform).AddComponent<CameraView>();
        // The inset of 6 keeps the view clear of the box's outline, which is 3 wide.
        view.Stretch(6, 6, 6, 6);
        view.camera = cam;
        view.color = Color.clear;
        view.background = Theme.PreviewBack;

        // With no model yet (before the first train arrives) a lock covers the preview.
        var lockCover = Img(GuideLockName, box.transform, Deep, 30);
        lockCover.Stretch();
        var lockIcon = Icon("TrainPreviewLockIcon", lockCover.transform, "lock", Theme.Soft.WithAlpha(0.5f));
        // Centred in the box of 940 by 340: 470 less half the icon's width gives 400, and 100
        // above and below leaves 140 for the icon.
        lockIcon.SetRect((CardW - 60) / 2f - 70, 100, 140, 140);
        lockCover.gameObject.SetActive(false);
        center._guidekilit = lockCover.gameObject;

        // The player level over the preview, and the experience bar under it.
        var pill = Img("TrainLevelPill", box.transform, Theme.Card.WithAlpha(0.85f), 30);
        pill.SetRect(20, 18, 420, 74);
        pill.raycastTarget = false;
        center._levelText = Label(LevelLabelName, pill.transform, "", Theme.BodySize, Theme.Gold, bold: true);
        center._levelText.Stretch(16, 0, 16, 0);
        center._levelText.autoSize = true;
        center._levelText.minSize = 20;

        var bar = new SceneObject(ExperienceBarName, page).AddComponent<Slider>();
        bar.SetRect(60, 360, CardW - 120, 34);
        bar.backgroundColor = Deep;
        bar.fillColor = Theme.Gold;
        center._experienceslider = bar;

        var banner = Img(LevelUpName, box.transform, Theme.Gold, 36);
        banner.Anchor(0.5f, 0.5f, 640, 150);
        banner.raycastTarget = false;
        banner.outlineColor = Color.white.WithAlpha(0.9f);
        banner.outlineWidth = 5;
        var bannerText = Label(LevelUpName + "Text", banner.transform, "", Theme.MarkSize, Theme.Ink, bold: true);
        bannerText.Stretch(20, 0, 20, 0);
        bannerText.autoSize = true;
        bannerText.minSize = 30;
        var pop = banner.gameObject.AddComponent<UpgradeCenterLevelUp>();
        pop._banner = banner;
        pop._text = bannerText;
        var anim = banner.gameObject.AddComponent<Animator>();
        // Idle is the default state, so the banner rests there until the level-up state is played.
        anim.AddState(UpgradeCenterLevelUp.IdleState, UpgradeCenterLevelUp.Idle, 0, isDefault: true);
        anim.AddState(UpgradeState, UpgradeCenterLevelUp.Clip);
        center._levelupanim = anim;
    }

    /// <summary>
    /// The clip is registered under the center's own constant, so the name it is played by and the
    /// name it is stored by stay the same.
    /// </summary>
    private const string UpgradeState = UpgradeCenter.LevelUpState;

    /// <summary>One upgrade row: title, subtitle with the figure, milestone bar and count, the price button.</summary>
    private static void BuildRow(Transform page, float y, string kind, string buttonName, Color accent, string glyph,
        UpgradeCenter center, int which)
    {
        // The kit's row: badge, title over the subtitle and the price button; the milestone bar
        // and the count sit along its foot, the unit under the price.
        var r = PanelKit.Row("Train" + kind + "Row", page, 30, y, CardW - 60, 196, buttonName, 300);
        var row = r.Back;
        r.Icon.color = accent;
        r.Glyph.text = glyph;
        var title = r.Label;
        title.gameObject.name = "Train" + kind + "Title";
        // The row is 940 wide: icon 22 to 132, texts 150 to 590, button 620 to 920. Widening one
        // of them means narrowing its neighbour.
        title.SetRect(150, 12, 440, 52);
        var subtitle = r.Value;
        subtitle.gameObject.name = "Train" + kind + "Subtitle";
        subtitle.SetRect(150, 66, 440, 84);
        subtitle.wrap = true;
        subtitle.autoSize = true;
        subtitle.minSize = 15;
        r.Icon.SetRect(22, 18, 110, 110);

        // The bar leaves room for where the row stands ("Step 3 of 10", "Шаг 3 из 10") on one line.
        var bar = Progress("Train" + kind + "Bar", row.transform, 22, 158, 370, 22, accent, withFigure: false).bar;
        var count = Label("Train" + kind + "Count", row.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        // Fits between the bar, which ends at 392, and the button, which starts at 620.
        count.SetRect(400, 146, 206, 44);
        count.wrap = false;

        var pb = r.Action;
        var btn = pb.button;
        pb.button.SetRect(CardW - 60 - 300 - 20, 14, 300, 136);
        var price = pb.label;
        price.gameObject.name = "Train" + kind + "Price";
        price.fontSize = 46;
        price.minSize = 22;
        price.SetRect(10, 10, 280, 68);
        price.autoSize = true;
        var unit = Label("Train" + kind + "Unit", btn.transform, "", Theme.SmallSize, Color.white.WithAlpha(0.9f), fit: true);
        unit.SetRect(10, 80, 280, 44);
        // Under the button: how long until the line has earned what it costs.
        var afford = Label(AffordName(kind), row.transform, "", Theme.TinySize, Theme.Soft, fit: true);
        afford.SetRect(CardW - 60 - 300 - 20, 152, 300, 40);

        // Sits beside the plain click handler on the same button. The switch below sets one of its
        // three flags, and that flag has to name the same upgrade as the buy method added there.
        var hold = btn.gameObject.AddComponent<ButtonBasiliTutTotal>();
        hold._center = center;
        hold.upgradebtn = btn;
        switch (which)
        {
            case 0:
                center._trenhiziTitle = title; center._trenhiziSubtitle = subtitle; center._trenhiziPrice = price;
                center._trenhiziCount = count; center._trenhiziUnit = unit; center._trenhizislider = bar; center._btntrenhizi = btn;
                btn.onClick += center.BuySpeed;
                center._trenhiziAfford = afford;
                hold.trenhizi = true;
                break;
            case 1:
                center._trenkapasiteTitle = title; center._trenkapasiteSubtitle = subtitle; center._trenkapasitePrice = price;
                center._trenkapasiteCount = count; center._trenkapasiteUnit = unit; center._trenkapasiteslider = bar; center._btntrenkapasite = btn;
                btn.onClick += center.BuyCapacity;
                center._trenkapasiteAfford = afford;
                hold.trenkapasite = true;
                break;
            // Catches any value besides 0 and 1. A fourth kind of row needs its own case, or it
            // would overwrite the comfort row's fields in the center.
            default:
                center._trenkonforTitle = title; center._trenkonforSubtitle = subtitle; center._trenkonforPrice = price;
                center._trenkonforCount = count; center._trenkonforUnit = unit; center._trenkonforslider = bar; center._btntrenkonfor = btn;
                btn.onClick += center.BuyComfort;
                center._trenkonforAfford = afford;
                hold.trenkonfor = true;
                break;
        }
    }

    // ---- the collection page ------------------------------------------------------------------

    private static void BuildCollection(Transform page)
    {
        // Three columns with two gaps give a card width of (1000 - 60 - 40) / 3 = 300.
        const float gap = 20, w = (CardW - 60 - 2 * gap) / 3f, h = 370;
        var cards = TrainModelCards.All;
        for (int i = 0; i < cards.Count; i++)
        {
            // Fills row by row in list order: index 7 is column 1 of row 2, so x is 30 + 320 = 350
            // and y is 2 * 390 = 780. A tenth card would start a fourth row at 1170.
            float x = 30 + (i % 3) * (w + gap), y = (i / 3) * (h + gap);
            BuildCard(page, cards[i], x, y, w, h);
        }
    }

    private static void BuildCard(Transform page, TrainModelCard data, float x, float y, float w, float h)
    {
        // The same limit BadgeShown uses for the unique models, so 100 and 101 get the gold
        // outline and 1 to 7 their body colour. A new unique model needs a number above 98.
        var unique = data.Model > 98;
        var look = TrainModelLooks.For(data.Model);
        var card = Img(CardName(data.Model), page, Theme.CardRow, 28);
        card.SetRect(x, y, w, h);
        card.outlineColor = (unique ? Theme.Gold : look.Body).WithAlpha(0.6f);
        card.outlineWidth = 3;
        var sel = card.gameObject.AddComponent<TrainSelectModel>();
        sel.requiredLvl = data.RequiredLevel;
        sel.verilenPercent = data.Percent;
        sel.trainModelNum = data.Model;
        sel.isim = data.Name;
        // May be null: ChooseTrain then writes the bonus and the model number to the static values
        // itself.
        sel._modelcontroller = GameSceneObjects.TrainModelController;

        var pic = Img("TrainCardPicture" + data.Model, card.transform, Deep, 20);
        pic.SetRect(14, 14, w - 28, 116);
        pic.raycastTarget = false;
        Icon("TrainCardEngine" + data.Model, pic.transform, "train", look.Body).SetRect((w - 28) / 2f - 50, 8, 100, 100);
        var stripe = Img("TrainCardStripe" + data.Model, pic.transform, look.Trim, 4);
        stripe.SetRect(20, 100, w - 68, 8);
        stripe.raycastTarget = false;

        // The card's labels are created empty; TrainSelectModel binds them to the language when
        // the card is first enabled with labels in place, using the name, percent and level set
        // above.
        sel._Title = Label("TrainCardTitle" + data.Model, card.transform, "", Theme.SmallSize, Color.white, bold: true, fit: true);
        sel._Title.SetRect(12, 136, w - 24, 60);
        sel._Title.wrap = true;
        sel._Subtitle = Label("TrainCardSubtitle" + data.Model, card.transform, "", Theme.CaptionSize, Theme.Soft, fit: true);
        sel._Subtitle.SetRect(12, 196, w - 24, 76);
        sel._Subtitle.wrap = true;

        var choose = Btn(ChooseName(data.Model), card.transform, Theme.Go, 22);
        choose.SetRect(20, h - 86, w - 40, 70);
        sel._choosebtn = choose;
        sel._chooseText = Label("TrainCardChooseText" + data.Model, choose.transform, "", Theme.CardButtonSize, Color.white, bold: true, fit: true);
        sel._chooseText.Stretch(8, 0, 8, 0);

        var chosen = Img(ChosenName(data.Model), card.transform, Theme.Gold, 22);
        // The same rectangle as the choose button, because the two take turns: ValueChanged shows
        // this mark on the chosen model's card and the button on the others.
        chosen.SetRect(20, h - 86, w - 40, 70);
        chosen.raycastTarget = false;
        sel._selectedText = Label("TrainCardChosenText" + data.Model, chosen.transform, "", Theme.CardButtonSize, Theme.Ink, bold: true, fit: true);
        sel._selectedText.Stretch(8, 0, 8, 0);
        chosen.gameObject.SetActive(false);
        sel.selectedArea = chosen.gameObject;

        // While the level is too low a cover takes the card's presses and says what it needs.
        var cover = Img(RequiredName(data.Model), card.transform, Deep.WithAlpha(0.88f), 28);
        // Made last and stretched over the whole card, so it lies above the choose button; parts
        // added to the card later would need to go before it.
        cover.Stretch();
        Icon("TrainCardLock" + data.Model, cover.transform, "lock", Theme.Soft.WithAlpha(0.75f)).SetRect(w / 2f - 45, 60, 90, 90);
        sel._requiredText = Label("TrainCardRequiredText" + data.Model, cover.transform, "", Theme.NoteSize, Theme.Gold, bold: true, fit: true);
        sel._requiredText.SetRect(14, 170, w - 28, 120);
        sel._requiredText.wrap = true;
        cover.gameObject.SetActive(false);
        // The card's OnEnable shows or hides the cover by comparing levels: Aurora Bullet needs
        // 18, so it is covered at 17 and open at 18.
        sel.requiredArea = cover.gameObject;
    }
}
