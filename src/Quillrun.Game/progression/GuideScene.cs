using System.Numerics;
using Quillrun.Engine.Animation;
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Upgrades;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Progression;

/// <summary>
/// Adds the first-run tour to an age scene: the assistant's fourteen messages (the tour's first
/// child holds them in order), the tour's own train tile where the hidden bottom bar has it, the
/// pointing hands and yellow highlights over the real controls, and the tour's steps bound to
/// those controls. Built after every panel, since it points into them. The tour decides when the
/// scene wakes whether it runs (a new game) or removes itself.
/// </summary>
public static class GuideScene
{
    public const string TourName = "GuideManager";
    public const string MessagesName = "GuideMessages";
    public static string MessageName(int n) => "GuideMessage" + n;
    public static string NextName(int n) => "GuideNext" + n;
    public static string TextName(int n) => "GuideText" + n;
    public const string FakeBarName = "GuideFakeBottomBar";
    public const string TrainTileName = "GuideTrainButton";
    public const string StationYellowName = "GuideStationYellow";
    public const string BuyHandName = "GuideBuyStationHand";
    public const string CollectionsHandName = "GuideCollectionsHand";
    public const string ChooseTrainHandName = "GuideChooseTrainHand";
    public const string BusHandName = "GuideBusHand";
    public const string BusSpeedHandName = "GuideBusSpeedHand";
    public const string StationCloseHandName = "GuideStationCloseHand";
    public const string TrainSpeedHandName = "GuideTrainSpeedHand";
    public const string TrainCloseHandName = "GuideTrainCloseHand";
    public const string CollectionCoverName = "GuideCollectionCover";
    public const string HandsName = "GuideHands";

    // The holder of the hands of the tour being built.
    private static Transform _hands;

    /// <summary>The tour draws over every panel, since its hands point into them.</summary>
    public const int SortOrder = CanvasOrder.Tour;
    private const float CardW = 1000, CardH = 560;

    internal static void Build(int age)
    {
        var root = new SceneObject(TourName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = SortOrder;
        var tour = root.AddComponent<GuideManager>();

        var messages = new SceneObject(MessagesName, root.transform);
        messages.AddComponent<UiElement>().Stretch();
        for (int n = 1; n <= GuideManager.Messages; n++) BuildMessage(tour, messages.transform, n);

        var hud = GameSceneObjects.Hud;
        tour._bottombtns = GameSceneObjects.BottomBar?.gameObject;
        tour._topareabtns = new[]
        {
            GameSceneObjects.MenuButton,
            GameSceneObjects.Eye?.gameObject,
        }.Where(o => o != null).ToArray();
        tour._eye = GameSceneObjects.Eye;
        tour.MyCamera = GameSceneObjects.CameraObject?.transform;
        if (hud != null) tour._openTrainPanel = hud.TrainSpeedOpen;

        // The hands over the panels' controls draw in the tour's own canvas, over every panel.
        var hands = new SceneObject(HandsName, root.transform);
        hands.AddComponent<UiElement>().Stretch();
        _hands = hands.transform;

        BuildFakeBar(tour, root.transform);
        BindStation(tour);
        BindTrainPanel(tour);
        BindStationPanel(tour);
        BuildHints(age);
    }

    // ---- the small one-time hints -------------------------------------------------------------

    public const string HintsName = "GuideHints";
    public const string ClickHintName = "GuideforClickAnim";
    public const string ClickHintCloseName = "GuideClickClose";
    public const string SecondPartName = "GuideforSecondPart";
    public const string SecondPartCloseName = "GuideSecondPartClose";
    public const string SecondStationHandName = "GuideSecondStationHand";
    public static string BuildingGuideName(int n) => "BuildingGuide" + n;
    public static string BuildingGuideCloseName(int n) => "BuildingGuideClose" + n;

    private static void BuildHints(int age)
    {
        var root = new SceneObject(HintsName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        // Over the top bar, under the buying panel and every other panel.
        canvas.sortOrder = CanvasOrder.Hints;

        // The double-speed hint, once the first station's bus has its manager.
        var click = new SceneObject(ClickHintName, root.transform);
        click.AddComponent<UiElement>().Stretch();
        var clickHint = click.AddComponent<GuideforClickAnim>();
        (_, clickHint._text, clickHint._nextText) = HintCard(click.transform, ClickHintName + "Card", ClickHintCloseName, clickHint.Clicked);
        clickHint._arac = GameSceneObjects.Buses[0];
        // The first section's hint stands where this one does: whichever shows first, the other waits for it.
        var sectionHint = GameSceneObjects.SectionHint;
        if (sectionHint != null)
        {
            clickHint._sectionHint = sectionHint;
            sectionHint._clickHint = clickHint;
        }

        // A later section's welcome.
        if (age > 1)
        {
            var second = new SceneObject(SecondPartName, root.transform);
            second.AddComponent<UiElement>().Stretch();
            var welcome = second.AddComponent<GuideforSecondPart>();
            welcome.Age = age;
            (_, welcome._guidetext, welcome._nextText) = HintCard(second.transform, SecondPartName + "Card", SecondPartCloseName, welcome.Closeit);
            clickHint._after = welcome;
        }

        // The hand over the second station's buy sign, for a player who has left it unbought.
        var st2 = GameSceneObjects.Stations[1];
        if (st2 != null && st2._OWNbtnStationBUY != null)
        {
            var holder = BobbingWorldHand(SecondStationHandName, st2._OWNbtnStationBUY.transform, new Vector3(0, 1.6f, 0.1f),
                SecondStationHandName + "Canvas", SecondStationHandName + "Image", 80);
            holder.SetActive(false);
            var hand = st2.gameObject.AddComponent<ikinciStationBuyGuide>();
            hand.guide = holder;
            hand.station = st2;
            if (age == 1) BuildFirstGoal(root.transform, st2, holder);
        }

        for (int n = 1; n <= 6; n++)
        {
            // Each bus's tap prompt shows while it stands idle without a manager.
            var bus = GameSceneObjects.Buses[n - 1];
            if (bus != null && bus._clickcanvas != null)
            {
                var prompt = bus.gameObject.AddComponent<animforclickguideCar>();
                prompt._arac = bus;
                prompt._guide = bus._clickcanvas;
            }
            // The construction countdown's hint, over the timer while a station builds (the
            // first station's six seconds are the tour's).
            var st = GameSceneObjects.Stations[n - 1];
            if (n > 1 && st?.WaitingArea != null) BuildingHint(n, st.WaitingArea.transform);
        }
    }

    private static (SceneObject Card, Text Text, Text Next) HintCard(Transform parent, string name, string buttonName, Action onClick)
    {
        const float w = 980, h = 400;
        var card = Img(name, parent, Theme.Card, Theme.RadiusCard);
        card.Anchor(0.5f, 1f, w, h, 0, -200);
        card.pivot = new Vector2(0.5f, 1f);
        card.outlineColor = Theme.Gold;
        card.outlineWidth = Theme.CardOutline;
        // A tip, not a panel: taps on the line around and behind it still count; only its button takes presses.
        card.raycastTarget = false;
        var who = Label(name + "Who", card.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        who.SetRect(Theme.Pad + 150, 30, 600, 48);
        who.gameObject.AddComponent<AsistanText>()._text = who;
        var face = Img(name + "Face", card.transform, Theme.Info, 0, ImageShape.Circle);
        face.SetRect(Theme.Pad, 30, 120, 120);
        face.raycastTarget = false;
        Icon(name + "FaceIcon", face.transform, "manager", 18, 18, 84);
        var text = Label(name + "Text", card.transform, "", Theme.SmallSize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        text.SetRect(Theme.Pad + 150, 86, w - 2 * Theme.Pad - 150, 180);
        text.wrap = true;
        // A one-card hint: its button closes it, so it says so rather than "Next".
        var btn = Price(buttonName, card.transform, w - Theme.Pad - 300, h - Theme.Pad - 96, 300, 96, text: Tr(lg => lg.HintGotIt));
        btn.button.onClick += onClick;
        card.gameObject.SetActive(false);
        return (card.gameObject, text, btn.label);
    }

    public const string FirstGoalName = "FirstGoal";

    /// <summary>
    /// The first goal's card under the top bar's left end (the boost offers hold its right end):
    /// a tip, not a panel, so taps reach the line through it.
    /// </summary>
    private static void BuildFirstGoal(Transform parent, StationControl second, SceneObject hand)
    {
        var holder = new SceneObject(FirstGoalName, parent);
        // It keeps its size with a larger interface: grown, it ran into the offers beside it and
        // over the sign under it.
        var block = holder.AddComponent<UiElement>();
        block.Stretch();
        block.keepsBaseSize = true;
        var goal = holder.AddComponent<FirstGoal>();
        goal._station = second;
        goal._hand = hand;
        goal._incomeInfo = GameSceneObjects.Hud?._Secondlyinfobox;
        const float w = 1080 - 3 * (BoostsScene.OfferSize + 12) - 3 * 14, h = 200;
        var card = Img(FirstGoalName + "Card", holder.transform, Theme.Card, Theme.RadiusSmall);
        card.Anchor(0f, 0f, w, h, 14 + w / 2, HudScene.TopBarHeight + 14 + h / 2);
        card.outlineColor = Theme.Gold;
        card.outlineWidth = Theme.ButtonOutline;
        card.raycastTarget = false;
        goal._card = card.gameObject;
        goal._title = Label(FirstGoalName + "Title", card.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        goal._title.SetRect(20, 10, w - 40, 44);
        goal._text = Label(FirstGoalName + "Text", card.transform, "", Theme.NoteSize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        goal._text.SetRect(20, 56, w - 40, h - 66);
        goal._text.wrap = true;
        card.gameObject.SetActive(false);
    }

    /// <summary>How far the construction tip sits above where it once covered the countdown, in world units.</summary>
    public const float BuildingHintLift = 0.6f;
    /// <summary>Pixels the construction tip keeps from the view's edges.</summary>
    public const float BuildingHintMargin = 6f;

    private static void BuildingHint(int n, Transform waitingArea)
    {
        // Above the countdown, not over it, and whole on screen: beside the view's edge it slides in
        // (over a station on the left it was cut off and hid the countdown's bar).
        var c = GameSceneKit.WorldCanvas(BuildingGuideName(n), waitingArea, new Vector3(0, 1.55f + BuildingHintLift, 0), 420, 150, CanvasOrder.OverSign);
        c.worldUnitsPerUnit = 0.0068f;
        c.keepInsideView = BuildingHintMargin;
        var guide = c.gameObject.AddComponent<BuildingCanvasGuide>();
        var back = Img(BuildingGuideName(n) + "Back", c.transform, Theme.Card, 22);
        back.Stretch();
        back.outlineColor = Theme.Gold;
        back.outlineWidth = 3;
        back.raycastTarget = false;
        guide._guidetext = Label(BuildingGuideName(n) + "Text", c.transform, "", Theme.TinySize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        guide._guidetext.SetRect(16, 10, 340, 130);
        guide._guidetext.wrap = true;
        var close = CloseButton(BuildingGuideCloseName(n), c.transform, 420 - 56, 8, 48);
        close.onClick += guide.Clickclose;
    }

    // ---- the messages -------------------------------------------------------------------------

    /// <summary>
    /// Message n: a card on the bottom edge under a faint veil (taps on the line wait while the
    /// assistant speaks), the assistant's name in the gold header, the picture, the text and the
    /// button that moves the tour on. Message 3 waits for the building work and has no step to press.
    /// </summary>
    private static void BuildMessage(GuideManager tour, Transform parent, int n)
    {
        var holder = new SceneObject(MessageName(n), parent);
        var p = Panel(MessageName(n), "", null, CardW, CardH, PanelDock.Bottom, -40, 0.18f, root: holder);
        // A message is not a panel of the game: it does not count as one open (the back key,
        // the panel flag), the tour shows and hides it.
        p.PanelRoot.enabled = false;
        p.Title.gameObject.AddComponent<AsistanText>()._text = p.Title;
        p.Title.alignment = TextAnchor.MiddleLeft;

        var card = p.Card.transform;
        var face = Img(MessageName(n) + "Face", card, Theme.Info, 0, ImageShape.Circle);
        face.SetRect(Theme.Pad, p.ContentTop + 10, 180, 180);
        face.outlineColor = Theme.Gold;
        face.outlineWidth = 5;
        face.raycastTarget = false;
        Icon(MessageName(n) + "FaceIcon", face.transform, "manager", 25, 25, 130);

        var text = Label(TextName(n), card, "", Theme.BodySize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        text.SetRect(Theme.Pad + 210, p.ContentTop, CardW - 2 * Theme.Pad - 210, CardH - p.ContentTop - 150);
        text.wrap = true;
        SetText(tour, n, text);

        var next = Price(NextName(n), card, CardW - Theme.Pad - 340, CardH - Theme.Pad - 110, 340, 110, text: Tr(lg => lg.Guidenextbtn));
        var step = MessageStep(tour, n);
        if (step != null) next.button.onClick += step;
        else next.button.interactable = false;
        holder.SetActive(false);
    }

    private static Action MessageStep(GuideManager t, int n) => n switch
    {
        1 => t.FirstGuides2, 2 => t.ShowStation, 4 => t.Trenyok, 5 => t.ShowTrainBtn, 6 => t.BirProblemVarOtobus,
        7 => t.UlkeyeTiklat, 8 => t.RingleriGelistirelim, 9 => t.ShowStationYellow2, 10 => t.ClickTrainUpgs,
        11 => t.OpenLastGuides2, 12 => t.OpenLastGuides3, 13 => t.OpenLastGuides4, 14 => t.CloseallandDestroy,
        _ => null,
    };

    private static void SetText(GuideManager t, int n, Text label)
    {
        switch (n)
        {
            case 1: t.Text1 = label; break; case 2: t.Text2 = label; break; case 3: t.Text3 = label; break;
            case 4: t.Text4 = label; break; case 5: t.Text5 = label; break; case 6: t.Text6 = label; break;
            case 7: t.Text7 = label; break; case 8: t.Text8 = label; break; case 9: t.Text9 = label; break;
            case 10: t.Text10 = label; break; case 11: t.Text11 = label; break; case 12: t.Text12 = label; break;
            case 13: t.Text13 = label; break; default: t.Text14 = label; break;
        }
    }

    // ---- the tour's train tile ----------------------------------------------------------------

    /// <summary>Where the hidden bottom bar has its train tile, the tour shows its own, lit, when it asks for it.</summary>
    private static void BuildFakeBar(GuideManager tour, Transform parent)
    {
        var bar = new SceneObject(FakeBarName, parent).AddComponent<UiElement>();
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = new Vector2(1f, 1f);
        bar.pivot = new Vector2(0f, 1f);
        bar.anchoredPosition = Vector2.Zero;
        bar.sizeDelta = new Vector2(0, 176);
        tour._fakebottomguides = bar.gameObject;

        // The real bar's first tile: seven tiles of 142 with gaps of 8, centred.
        const float w = 142, h = 140, x = (Canvas.ReferenceWidth - (7 * w + 6 * 8)) / 2f;
        var holder = new SceneObject(TrainTileName + "Lit", bar.transform).AddComponent<UiElement>();
        holder.anchorMin = holder.anchorMax = new Vector2(0.5f, 0f);
        holder.pivot = Vector2.Zero;
        holder.anchoredPosition = new Vector2(x - Canvas.ReferenceWidth / 2f - 14, 18 - 14);
        holder.sizeDelta = new Vector2(w + 28, h + 28);
        var glow = Deco(TrainTileName + "Glow", holder.transform, Theme.GuideYellow.WithAlpha(0.3f), 38);
        glow.Stretch();
        glow.outlineColor = Theme.GuideYellow;
        glow.outlineWidth = 8;
        var tile = Btn(TrainTileName, holder.transform, Theme.TileTrain, 28);
        tile.SetRect(14, 14, w, h);
        tile.outlineColor = Color.white.WithAlpha(0.35f);
        tile.outlineWidth = 3;
        tile.onClick += tour.GuideTrainTile;
        var pic = Icon(TrainTileName + "Icon", tile.transform, "train", (w - 70) / 2f, 8, 70);
        pic.shape = ImageShape.Rounded;
        var label = Label(TrainTileName + "Label", tile.transform, Tr(lg => lg.traincevir), Theme.TinySize, Color.white, bold: true, fit: true);
        label.SetRect(6, 80, w - 12, h - 86);
        label.wrap = false;
        var hand = HandOver(TrainTileName + "Hand", holder.transform, 20, -150, down: true);
        hand.gameObject.AddComponent<GuideHand>();
        holder.gameObject.SetActive(false);
        tour._guidefakebottombtn = holder.gameObject;
    }

    // ---- the first station, its bus and the buying panel --------------------------------------

    private static void BindStation(GuideManager tour)
    {
        var st = GameSceneObjects.Stations[0];
        if (st == null) return;
        tour._station1 = st;

        // The yellow highlight: a glowing pad round the station and a hand over it.
        var yellow = GameSceneKit.Node(StationYellowName, st.transform, LineLayoutBuilding());
        // A bright rim round the district's plate and a softer glow inside it, both just above the plate.
        GameSceneKit.Solid("Rim", yellow.transform, Shape.Cylinder, new Vector3(0, 0.026f, 0), new Vector3(2.3f, 0.012f, 2.3f), Theme.GuideYellow.WithAlpha(0.9f));
        GameSceneKit.Solid("Glow", yellow.transform, Shape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.95f, 0.012f, 1.95f), Theme.WarmLight.WithAlpha(0.55f));
        BobbingWorldHand("HandHolder", yellow.transform, new Vector3(0, 1.75f, 0.2f), "GuideStationHandCanvas", "GuideStationHand", 90);
        yellow.SetActive(false);
        tour._showstationYellow = yellow;

        // The buy sign of the first station opens the buying panel, and moves the tour on.
        var buy = st._OWNbtnStationBUY?.GetComponentInChildren<Button>(includeInactive: true);
        if (buy != null) buy.onClick += tour.BuyStation;
        var buyBtn = Panels.BuyStation.Panel?._satinalbtn;
        if (buyBtn != null)
        {
            buyBtn.onClick += tour.AfterBuyStation;
            var hand = HandUnder(BuyHandName, buyBtn.transform, buyBtn.sizeDelta);
            tour._buystationhand = hand.gameObject;
        }
        tour._buystationCam = Panels.BuyStation.PanelRoot?.closeButton?.gameObject;

        // The level pill: hidden and shown by the tour; with the building and the platform it is
        // the tap that opens the station for the bus upgrade.
        tour._StationLocalCanvas = st._OWNbtnStationUPG;
        var pill = st._OWNbtnStationUPG?.GetComponentInChildren<Button>(includeInactive: true);
        tour._upgradeOBJButonStation = pill?.gameObject;
        var onStation = st.gameObject.AddComponent<guideforStationUpg>();
        onStation._guides = tour;
        if (st.StationObjects != null) st.StationObjects.AddComponent<guideforStationUpg>()._guides = tour;
        if (pill != null) pill.onClick += onStation.Tapped;

        // The bus: a hand over it while the tour asks for the tap, and the tap moves the tour on.
        var bus = GameSceneObjects.Buses[0];
        if (bus != null)
        {
            bus.gameObject.AddComponent<GuideBusTap>()._guides = tour;
            var busHolder = BobbingWorldHand(BusHandName, bus.transform, new Vector3(0, 0.95f, 0), "GuideBusHandCanvas", "GuideBusHandImage", 80);
            busHolder.SetActive(false);
            tour._ulkeyeTiklatAnim = busHolder;
        }
    }

    /// <summary>Where the first station's district plate lies, on the ground.</summary>
    private static Vector3 LineLayoutBuilding()
    {
        var at = GameSceneObjects.Districts[0].transform.localPosition;
        return new Vector3(at.X, 0f, at.Z);
    }

    // ---- the train panel ----------------------------------------------------------------------

    private static void BindTrainPanel(GuideManager tour)
    {
        var root = Panels.Train.Root;
        if (root == null) return;
        tour._trainUpgradeAreaCanvas = root;
        tour._trainPanel = root.GetComponent<PanelRoot>();

        var tab = root.GetComponentInChildren<TrainUpgandCollectionSelector>(includeInactive: true)?.tabs?.tabs[1];
        if (tab != null)
        {
            tab.onClick += tour.ChooseTrainType;
            tour._clickcollections = HandUnder(CollectionsHandName, tab.transform, tab.sizeDelta).gameObject;
            tour._trainupgBtn8 = tab.gameObject;
            // While the train is upgraded the collection tab rests behind a cover.
            var cover = Deco(CollectionCoverName, tab.transform.parent, Theme.CardRow.WithAlpha(0.6f), Theme.RadiusButton);
            cover.anchorMin = tab.anchorMin;
            cover.anchorMax = tab.anchorMax;
            cover.pivot = tab.pivot;
            cover.anchoredPosition = tab.anchoredPosition;
            cover.sizeDelta = tab.sizeDelta;
            var lockIcon = Icon(CollectionCoverName + "Lock", cover.transform, "lock", tab.sizeDelta.X / 2f - 30, tab.sizeDelta.Y / 2f - 30, 60);
            lockIcon.color = Theme.Soft.WithAlpha(0.6f);
            cover.gameObject.SetActive(false);
            tour._trainupgBtn18 = cover.gameObject;
        }
        var choose = root.GetComponentsInChildren<TrainSelectModel>(includeInactive: true).FirstOrDefault(m => m.trainModelNum == 1)?._choosebtn;
        if (choose != null)
        {
            choose.onClick += tour.Trainchoosed;
            tour._trainchoose = HandUnder(ChooseTrainHandName, choose.transform, choose.sizeDelta).gameObject;
        }
        var speed = Panels.Train.Panel._btntrenhizi;
        if (speed != null)
        {
            speed.onClick += tour.CloseTrainUpgrades;
            tour._trainincreaseHand = HandUnder(TrainSpeedHandName, speed.transform, speed.sizeDelta).gameObject;
        }
        var close = Panels.Train.PanelRoot.closeButton;
        if (close != null)
        {
            close.onClick += tour.OpenLastGuides1;
            tour._closetrainupgHand = HandUnder(TrainCloseHandName, close.transform, close.sizeDelta).gameObject;
        }
    }

    // ---- the station panel --------------------------------------------------------------------

    private static void BindStationPanel(GuideManager tour)
    {
        var root = Panels.UpgradeStation.Root;
        if (root == null) return;
        var speed = Panels.UpgradeStation.Panel._ringhiziupgbtn;
        if (speed != null)
        {
            speed.onClick += tour.CloseUpgradeStation;
            tour._stationUpgradeHand = HandUnder(BusSpeedHandName, speed.transform, speed.sizeDelta).gameObject;
        }
        var close = Panels.UpgradeStation.PanelRoot.closeButton;
        if (close != null)
        {
            close.onClick += tour.HarikaOtobusHizlandi;
            tour._stationUpgCloseHand = HandUnder(StationCloseHandName, close.transform, close.sizeDelta).gameObject;
            tour._closebtntrainupg = close.gameObject;
        }
    }

    // ---- hands --------------------------------------------------------------------------------

    /// <summary>
    /// A hand pointing up at a control from just below its middle, in the tour's canvas; it
    /// follows the control, takes no presses and starts hidden.
    /// </summary>
    private static Image HandUnder(string name, Transform control, Vector2 size)
    {
        var hand = HandOver(name, _hands, 0, 0, down: false);
        hand.anchorMin = hand.anchorMax = Vector2.Zero;
        hand.pivot = Vector2.Zero;
        var follow = hand.gameObject.AddComponent<GuideHand>();
        follow.target = control.gameObject.GetComponent<UiElement>();
        follow.offset = new Vector2(size.X / 2f - 60, size.Y * 0.62f);
        hand.gameObject.SetActive(false);
        return hand;
    }

    private static Image HandOver(string name, Transform parent, float x, float y, bool down)
    {
        var hand = Icon(name, parent, down ? GuideHand.DownSprite : GuideHand.UpSprite, Color.white);
        hand.SetRect(x, y, 130, 130);
        return hand;
    }

    /// <summary>A hand bobbing over a thing in the world: its holder (returned), a square world canvas of <paramref name="size"/> and the hand on it.</summary>
    private static SceneObject BobbingWorldHand(string holderName, Transform parent, Vector3 at, string canvasName, string imageName, float size)
    {
        var holder = GameSceneKit.Node(holderName, parent, at);
        holder.AddComponent<Animator>().AddState("Bob", Bob(), isDefault: true);
        var canvas = GameSceneKit.WorldCanvas(canvasName, holder.transform, Vector3.Zero, size, size, CanvasOrder.WorldHint);
        WorldHand(imageName, canvas.transform);
        return holder;
    }

    private static void WorldHand(string name, Transform canvas)
    {
        Icon(name, canvas, GuideHand.DownSprite, Color.white).Stretch();
    }

    private static PoseClip Bob() => new("Bob", 0.9f, true,
        (0f, Vector3.One, Vector3.Zero), (0.5f, new Vector3(1.1f), new Vector3(0, 0.12f, 0)), (1f, Vector3.One, Vector3.Zero));
}
