/*
 * Assembles the online and social panels as scene objects and wires their controls to the
 * behaviours that run them. Register belongs at boot, ahead of the first leaderboard row; Build
 * then makes the rate-us and cloud info panels first, since the settings menu takes both and the
 * round button opens the former. The panel builders share a pattern: stop at a copy already there,
 * lay out controls at fixed coordinates, hand the references to a component, attach handlers and
 * leave the panel hidden. What a press does lives in components such as HSController, NameSettingS
 * and FeedbackAcici, so this class keeps no state of its own.
 */
using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Online;

/// <summary>
/// The online and social panels of an age scene, built from the panel kit: the settings menu
/// with its cloud save area ("MenuCanvas"), the rate-us panel, the leaderboard with its
/// nickname form ("LeaderboardCanvas"), the start-up thank-you and rating request, the social
/// offer and the rate-us button for seasoned players. At boot it registers the leaderboard's
/// row template and the notification reschedule.
/// </summary>
public static class OnlineScene
{
    /// <summary>
    /// Taken from Panels rather than spelled again, so code that looks a panel up through either
    /// class uses the same name.
    /// </summary>
    public const string MenuName = Panels.MenuName;
    public const string LeaderboardName = Panels.LeaderboardName;
    /// <summary>
    /// This name and others below double as keys: a builder searches the scene for the name before
    /// it builds. The name searched and the name given to the object must stay the same constant,
    /// or the search finds nothing and a second copy is made.
    /// </summary>
    public const string RateUsName = "RateUsCanvas";
    public const string CloudInfoName = "CloudInfoCanvas";
    public const string BetaName = "BetadanCikis";
    public const string InstaName = "InstagramFollow";

    // Controls a player can press (README's table of controls).
    public const string CloudIdName = "CloudId";
    public const string CloudPinName = "CloudPin";
    public const string CloudSaveName = "CloudSave";
    public const string CloudLoadName = "CloudLoad";
    public const string CloudInfoButtonName = "CloudInfoButton";
    public const string CloudInfoCloseName = "CloudInfoClose";
    public const string NotificationSwitchName = SettingsScene.NotificationsName;
    public const string MenuRateName = "MenuRateUs";
    public const string MenuCloseName = SettingsScene.CloseName;
    public const string NicknameFieldName = "NicknameField";
    public const string NicknameSetName = "NicknameSet";
    public const string LeaderboardCloseName = "LeaderboardClose";
    public const string RateNowName = "RateNow";
    public const string RateCloseName = "RateClose";
    public const string BetaGiftName = "BetaGift";
    public const string BetaCloseName = "BetaClose";
    public const string RateRequestNowName = "RateRequestNow";
    public const string RateRequestCloseName = "RateRequestClose";
    public const string InstaOfferName = "InstaOfferButton";
    public const string InstaFollowName = "InstaFollow";
    public const string InstaCloseName = "InstaClose";
    public const string RateUsButtonName = "RateUsButton";

    // Marks of the cloud area.
    public const string CloudLoadingName = "CloudLoading";
    public const string CloudSavedName = "CloudSaved";
    public const string CloudWrongName = "CloudWrong";
    public const string NoConnectionName = "NoConnection";
    /// <summary>The nickname form's line when the name could not be taken: no server, or no answer from it.</summary>
    public const string NicknameNoConnectionName = "NicknameNoConnection";
    public const string LeaderboardLoadingName = "LeaderboardLoading";
    public const string LeaderboardRetryName = "LeaderboardRetry";
    public const string NicknameAreaName = "NicknameArea";
    public const string LeaderAreaName = "LeaderArea";
    public const string ListName = "LeaderboardList";

    /// <summary>
    /// The leaderboard card's width, from which its children take their margins: the nickname field
    /// at x 90 is W - 180 = 800 wide, which leaves 90 on the right too. The other panels spell out
    /// their own widths.
    /// </summary>
    private const float W = 980;
    /// <summary>The round rate-us and social buttons: their side and their distance from the bar and the edge.</summary>
    public const float PromptButtonSize = 120, PromptButtonMargin = 14;

    /// <summary>At boot: the leaderboard's row template and the notification reschedule.</summary>
    public static void Register()
    {
        // The check lets Register run twice: a template already registered under this key stays as
        // it is. The builder itself is handed over, not a finished row.
        if (!Resources.Has(Scrolllist.EntryTemplate)) Resources.RegisterTemplate(Scrolllist.EntryTemplate, BuildScoreEntry);
        LocalNotification.Register();
    }

    /// <summary>
    /// Builds the panels for one scene. The order matters at the start: the rate-us and cloud info
    /// panels must exist before the settings menu and the round button can be given them.
    /// </summary>
    internal static void Build(int age)
    {
        // One panel with two users: the settings menu and the round button both receive this same
        // object.
        var rate = BuildRateUs();
        var info = BuildCloudInfo();
        SettingsScene.BuildMenu(rate, info);
        BuildLeaderboard();
        BuildBeta();
        BuildInstagram();
        BuildRateUsButton(rate);
    }

    // ---- the settings menu and its cloud area --------------------------------------------------

    /// <summary>The cloud save area of the settings menu, at (x, y) of its card, <paramref name="width"/> wide and 600 high.</summary>
    internal static void BuildCloudArea(MenuGeneralSettings menu, Transform card, float x, float y, float width)
    {
        var l = Lang.Get;
        var cloudBox = Img("CloudArea", card, Theme.CardRow, Theme.RadiusRow);
        // Children are placed relative to this box. The info button alone follows the width; the
        // fields and the buttons end at x 890 (300 + 590, 470 + 420) whatever it is, so a width of
        // 920 gives the 30 margin on both sides. The lowest row ends at 494 + 80 = 574 of the 600.
        cloudBox.SetRect(x, y, width, 600);
        cloudBox.raycastTarget = false;
        var box = cloudBox.transform;
        menu.CloudSaveLoad = Label("CloudTitle", box, Tr(lg => lg.CloudSaveLoad), Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        menu.CloudSaveLoad.SetRect(30, 18, 700, 70);
        var infoBtn = Btn(CloudInfoButtonName, box, Theme.Info, 0, ImageShape.Circle);
        infoBtn.SetRect(width - 110, 14, 80, 80);
        Label(CloudInfoButtonName + "Text", infoBtn.transform, "i", Theme.HeadingSize, Color.white, bold: true).Stretch();
        // The info panel is not known here: Build gave it to the menu, and the button reaches it
        // through the menu's own method.
        infoBtn.onClick += menu.infocloudOpen;

        menu.usernametext = Label("CloudIdLabel", box, Tr(lg => lg.usernametext), Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        menu.usernametext.SetRect(30, 112, 260, 96);
        // The field is given the length limit alone, taken from CloudPin so that form and rule
        // agree. Which characters count is decided by CloudPin.IsValidId, not by this call.
        var id = Field(CloudIdName, box, 300, 112, 590, 96, CloudPin.MaxIdLength, "");
        menu.Pincodetext = Label("CloudPinLabel", box, Tr(lg => lg.Pincodetext), Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        menu.Pincodetext.SetRect(30, 226, 260, 96);
        // The four bullets are a literal beside PinLength (4); a change of the PIN's length has to
        // change them by hand.
        var pin = Field(CloudPinName, box, 300, 226, 260, 96, CloudPin.PinLength, "\u2022\u2022\u2022\u2022");

        // Each Price call yields a label and a button that part ways: the labels go to the menu,
        // the buttons to the ZelkCloudData component below. No handler is attached here.
        var save = Price(CloudSaveName, box, 30, 352, 420, 120, text: Tr(lg => lg.Savetext));
        var load = Price(CloudLoadName, box, 470, 352, 420, 120, text: Tr(lg => lg.Loadtext), color: Theme.Info);
        menu.Savetext = save.label;
        menu.Loadtext = load.label;

        // The three marks share one rectangle (30, 494, 860 by 80), so two shown together would
        // print over each other. Whatever turns one on has to turn the others off.
        var loading = Label(CloudLoadingName, box, Tr(lg => lg.loadingtext + "…"), Theme.BodySize, Theme.Soft, bold: true);
        loading.SetRect(30, 494, 860, 80);
        var saved = Label(CloudSavedName, box, Tr(lg => lg.cloudSavedText), Theme.BodySize, Theme.Income, bold: true, fit: true);
        saved.SetRect(30, 494, 860, 80);
        var wrong = Label(CloudWrongName, box, Tr(lg => lg.BirHataOldu), Theme.BodySize, Theme.Stop, bold: true, fit: true);
        wrong.SetRect(30, 494, 860, 80);
        // This label has two holders, the menu here and ZelkCloudData as _wrongText below, so a
        // text set through one shows through the other.
        menu.BirHataOldu = wrong;

        // The component sits on the area's own object and gets its controls by assignment. A mark
        // shown or hidden is passed as an object; those whose wording is needed too are also
        // passed as Text.
        var cloud = cloudBox.gameObject.AddComponent<ZelkCloudData>();
        cloud.idarea = id;
        cloud.pinarea = pin;
        cloud.savebtn = save.button;
        cloud.loadbtn = load.button;
        cloud.loading = loading.gameObject;
        cloud.Saved = saved.gameObject;
        cloud.wrong = wrong.gameObject;
        cloud._wrongText = wrong;
        cloud._savedText = saved;
        cloud._compare = CloudCompareScene.Build();
        // Nothing has been loaded, saved or refused yet, so all three marks start off.
        loading.gameObject.SetActive(false);
        saved.gameObject.SetActive(false);
        wrong.gameObject.SetActive(false);
    }

    private static SceneObject BuildCloudInfo()
    {
        // The search must include inactive objects: the panel is left switched off at the end of
        // this method, and a search of active ones alone would miss it and build another.
        var existing = SceneObject.FindIncludingInactive(CloudInfoName);
        if (existing != null) return existing;
        var l = Lang.Get;
        var p = Panel(CloudInfoName, Tr(lg => lg.infoCloudtitle), CloudInfoCloseName, 940, 1120, sortOrder: CanvasOrder.SubPage);
        var card = p.Card.transform;
        // The paragraphs are created empty and handed to this component, so their wording is not
        // set in this method. A new paragraph needs a field there as well as a line here.
        var texts = p.Root.AddComponent<CloudinfoTexts>();
        texts._cloudinfotitle = p.Title;
        // The paragraphs are stacked by hand: this one runs from 150 to 310 and the next starts at
        // 330, while later gaps are as small as 5 (330 + 70 = 400, then 405). A taller paragraph
        // means moving those below it. The last ends at 950 of the card's 1120.
        texts._cloudinfosubtitle = Para("CloudInfoSubtitle", card, 150, 160, Theme.BodySize * 0.9f, Theme.Text);
        texts._cloudinfosavetitle = Para("CloudInfoSaveTitle", card, 330, 70, Theme.HeadingSize, Theme.Gold, bold: true);
        texts._cloudinfosavesubtitle = Para("CloudInfoSaveSubtitle", card, 405, 150, Theme.SmallSize, Theme.Soft);
        texts._savebtninfo = Para("CloudInfoSaveButton", card, 560, 60, Theme.BodySize, Theme.Go, bold: true);
        texts._cloudinfoloadtitle = Para("CloudInfoLoadTitle", card, 660, 70, Theme.HeadingSize, Theme.Gold, bold: true);
        texts._cloudinfoloadsubtitle = Para("CloudInfoLoadSubtitle", card, 735, 150, Theme.SmallSize, Theme.Soft);
        texts._loadbtninfo = Para("CloudInfoLoadButton", card, 890, 60, Theme.BodySize, Theme.Info, bold: true);
        p.Root.SetActive(false);
        return p.Root;
    }

    /// <summary>
    /// Makes an empty, centred label across the cloud info card. It starts at Theme.Pad + 20 and is
    /// narrower than the card by twice that, so both side margins match. The 940 repeats the card
    /// width given in BuildCloudInfo, and the two must change together.
    /// </summary>
    private static Text Para(string name, Transform card, float y, float height, float size, Color color, bool bold = false)
    {
        var t = Label(name, card, "", size, color, bold, TextAnchor.MiddleCenter, fit: true);
        t.SetRect(Theme.Pad + 20, y, 940 - 2 * Theme.Pad - 40, height);
        return t;
    }

    // ---- the rate-us panel -----------------------------------------------------------------------

    private static SceneObject BuildRateUs()
    {
        // Returning the copy already there, rather than nothing, keeps Build's later steps
        // supplied with a panel to open.
        var existing = SceneObject.FindIncludingInactive(RateUsName);
        if (existing != null) return existing;
        var l = Lang.Get;
        var p = Panel(RateUsName, Tr(lg => lg.RateusTitle), RateCloseName, 900, 780, sortOrder: CanvasOrder.SubPage);
        var card = p.Card.transform;
        var rate = p.Root.AddComponent<RateUs>();
        rate._title = p.Title;
        // The stars are one label with no handler, so a player cannot pick a number of them here;
        // the button below is what leads on.
        var stars = Label("RateUsStars", card, "\u2605\u2605\u2605\u2605\u2605", Theme.StarsSize, Theme.Gold, bold: true);
        stars.SetRect(40, 160, 820, 130);
        rate._subtitle = Label("RateUsSubtitle", card, Tr(lg => lg.RateUsSubtitle), Theme.BodySize, Theme.Text, fit: true);
        rate._subtitle.SetRect(50, 300, 800, 220);
        var now = Price(RateNowName, card, 150, 560, 600, 140, text: Tr(lg => lg.RateusBtnText));
        rate._btntext = now.label;
        now.button.onClick += rate.Feedbacknow;
        // Assigned, not added: onClose holds this one action, where a button's onClick can collect
        // several.
        p.PanelRoot.onClose = rate.Close2;
        p.Root.SetActive(false);
        return p.Root;
    }

    /// <summary>The small rate-us button for players past level 8 (shown by <see cref="FeedbackAcici"/>).</summary>
    private static void BuildRateUsButton(SceneObject rate)
    {
        // Found by the button's name, not the canvas's, and with inactive objects included because
        // the button starts hidden. Nothing is returned, as Build has no later use for it.
        if (SceneObject.FindIncludingInactive(RateUsButtonName) != null) return;
        var root = new SceneObject("RateUsButtonCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.HudButtons;
        // The button's centre lies at x 14 + 60 = 74 and the same 74 past the top bar's height,
        // which leaves the margin of 14 on both sides of the corner.
        var b = Btn(RateUsButtonName, root.transform, Theme.Token, 0, ImageShape.Circle);
        // Under the top bar's left end, over trees and roofs: never over a station or its signs
        // (at the left edge's middle it covered the bottom-left station and, larger, its level pill).
        b.Anchor(0f, 0f, PromptButtonSize, PromptButtonSize, PromptButtonMargin + PromptButtonSize / 2, HudScene.TopBarHeight + PromptButtonMargin + PromptButtonSize / 2);
        b.outlineColor = Color.white;
        b.outlineWidth = 4;
        Label(RateUsButtonName + "Text", b.transform, "\u2605", Theme.MarkSize, Color.white, bold: true).Stretch();
        b.onClick += () => rate.SetActive(true);
        b.gameObject.SetActive(false);
        // FeedbackAcici goes on the canvas, which stays active, and not on the hidden button: its
        // Start and its ten-second wait have to run while the button is still off.
        var feedback = root.AddComponent<FeedbackAcici>();
        feedback._rateusbtn = b.gameObject;
    }

    // ---- the leaderboard ----------------------------------------------------------------------

    private static void BuildLeaderboard()
    {
        // This guard asks the Panels hook instead of searching by name. The Provide call at the
        // end of the method is what makes it true, so the two belong together.
        if (Panels.Leaderboard.IsProvided) return;
        var l = Lang.Get;
        var p = Panel(LeaderboardName, Tr(lg => lg.leaderboardtitle), LeaderboardCloseName, W, 1560);
        var card = p.Card.transform;
        // List and controller share the panel's root, which is also where HSController.Awake would
        // look for the Scrolllist if it had not been assigned. Being on the root, the controller
        // has its OnEnable run when the panel is shown, and that starts the fetch for a named
        // player.
        var list = p.Root.AddComponent<Scrolllist>();
        var hs = p.Root.AddComponent<HSController>();
        hs._scrolist = list;
        list.leaderboardtitle = p.Title;

        // The nickname form.
        var form = new SceneObject(NicknameAreaName, card);
        // The form and the ranked list both cover the whole card. They do not clash because
        // HSController.OnEnable shows one and hides the other, depending on whether a nickname is
        // saved.
        form.AddComponent<UiElement>().SetRect(0, 0, W, 1560);
        list.leaderboardname = Label("NicknameTitle", form.transform, Tr(lg => lg.leaderboardname), Theme.HeadingSize, Theme.Gold, bold: true, fit: true);
        list.leaderboardname.SetRect(40, 260, W - 80, 90);
        var field = Field(NicknameFieldName, form.transform, 90, 380, W - 180, 110, NameSettingS.MaxLength, "");
        var set = Price(NicknameSetName, form.transform, 190, 530, W - 380, 130, text: Tr(lg => lg.namebutondone));
        list.namebutondone = set.label;
        list.youcantchange = Label("NicknameNote", form.transform, Tr(lg => lg.youcantchange), Theme.SmallSize, Theme.Soft, fit: true);
        list.youcantchange.SetRect(60, 690, W - 120, 80);
        // Not hidden here like the other marks: NameSettingS.Awake hides it, and also binds its
        // text so that it tells a missing server from a missing connection.
        var formOffline = Label(NicknameNoConnectionName, form.transform, Tr(lg => lg.noConnectionText), Theme.SmallSize, Theme.Stop, bold: true, fit: true);
        formOffline.SetRect(60, 790, W - 120, 160);
        formOffline.wrap = true;
        // Sits on the form's own object, so when a nickname is accepted and the component switches
        // its object off, the whole form goes. Its Awake and SetName pass over missing references
        // quietly: without _controller, for example, a press would just show the no-connection
        // line.
        var name = form.AddComponent<NameSettingS>();
        name._noConnection = formOffline;
        name._field = field;
        name._setname = set.button;
        name._controller = hs;

        // The ranked list.
        var area = new SceneObject(LeaderAreaName, card);
        area.AddComponent<UiElement>().SetRect(0, 0, W, 1560);
        var head = Img("ReputationBox", area.transform, Theme.CardRow, Theme.RadiusRow);
        head.SetRect(Theme.Pad, 150, W - 2 * Theme.Pad, 150);
        head.raycastTarget = false;
        list.reputationtitle = Label("ReputationTitle", head.transform, Tr(lg => lg.reputationtitle), Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        list.reputationtitle.SetRect(30, 10, W - 2 * Theme.Pad - 60, 60);
        list.reputationsubtitle = Label("ReputationSubtitle", head.transform, Tr(lg => lg.reputationsubtitle), Theme.SmallSize * 0.9f, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        list.reputationsubtitle.SetRect(30, 72, W - 2 * Theme.Pad - 60, 70);

        // The viewport ends at 320 + 1030 = 1350, which leaves 20 before the player's own line at
        // 1370. Rows belong under the content object, not under the viewport.
        var rows = List(ListName, area.transform, Theme.Pad + 10, 320, W - 2 * Theme.Pad - 20, 1030);
        list.ScrollContain = rows.content.transform;

        var loading = Label(LeaderboardLoadingName, area.transform, Tr(lg => lg.loadingtext + "…"), Theme.BodySize, Theme.Soft, bold: true);
        loading.SetRect(Theme.Pad, 330, W - 2 * Theme.Pad, 90);
        // Two fields that differ in case and kind: LoadingText is the object to show or hide,
        // loadingtext the label whose words follow the language.
        list.LoadingText = loading.gameObject;
        list.loadingtext = loading;
        var offline = Label(NoConnectionName, area.transform, Tr(lg => lg.noConnectionText), Theme.BodySize, Theme.Stop, bold: true, fit: true);
        offline.SetRect(Theme.Pad + 20, 600, W - 2 * Theme.Pad - 40, 200);
        // Both the object and its label are handed over: ShowOffline switches the first, and Awake
        // binds the second to the wording that fits.
        hs._NoConnection = offline.gameObject;
        hs._noConnectionText = offline;
        var retry = Price(LeaderboardRetryName, area.transform, 250, 820, W - 500, 120, text: Tr(lg => lg.RetryText));
        retry.label.BindText(t => t.RetryText);
        // The press is wired in HSController.Awake, which adds Retry to this button; adding it
        // here too would run the show sequence twice for one press.
        hs._retry = retry.button;
        // Hidden until ShowOffline decides. The notice can appear without this button, since a
        // retry is offered only when a server is set.
        retry.button.gameObject.SetActive(false);
        offline.gameObject.SetActive(false);

        // A child of the area and not of the list's content, so the player's own line stays in
        // place while the rows scroll.
        var mine = Img("MyLine", area.transform, Theme.Gold.WithAlpha(0.18f), Theme.RadiusRow);
        mine.SetRect(Theme.Pad, 1370, W - 2 * Theme.Pad, 150);
        mine.outlineColor = Theme.Gold.WithAlpha(0.7f);
        mine.outlineWidth = Theme.ButtonOutline;
        mine.raycastTarget = false;
        list._myname = Label("MyName", mine.transform, "", Theme.HeadingSize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        list._myname.SetRect(30, 0, 560, 150);
        list._myrep = Label("MyReputation", mine.transform, "", Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        // The width keeps 30 free at the right edge: 600 + (W - 2 * Pad - 630) ends at W - 2 * Pad
        // - 30, matching the 30 before the name.
        list._myrep.SetRect(600, 0, W - 2 * Theme.Pad - 630, 150);

        hs._namearea = form;
        hs._leaderarea = area;
        name._leaders = area;
        // Provided once the references are in place, so whoever takes the controller from the hook
        // gets one that is fully wired.
        Panels.Leaderboard.Provide(hs);
        p.Root.SetActive(false);
    }

    /// <summary>
    /// One row of the list. Its children, in order: the back, the position badge (the
    /// "ScorePosition" label, then the crown), the name ("ScoreText"), the third field
    /// ("RepKac") and the reputation (the holder's first child).
    /// </summary>
    private static SceneObject BuildScoreEntry()
    {
        const float width = 880, h = Scrolllist.RowHeight;
        // Built without a parent, since a template belongs to no list; its position in one is
        // given later.
        var row = Img("ScoreEntry", null, Theme.CardRow, Theme.RadiusRow);
        row.SetRect(0, 0, width, h);
        row.raycastTarget = false;
        var t = row.transform;

        // The strip is as wide as the badge plus equal margins: 18 + 84 + 18 = 120.
        var back = Img("ScoreAccent", t, Theme.Gold.WithAlpha(0.12f), Theme.RadiusRow);
        back.SetRect(0, 0, 120, h);
        back.raycastTarget = false;

        var badge = Img("ScorePositionHolder", t, Theme.Pill, 0, ImageShape.Circle);
        // (h - 84) / 2 centres the badge in the row's height, so a change of Scrolllist.RowHeight
        // needs no change here.
        badge.SetRect(18, (h - 84) / 2, 84, 84);
        badge.raycastTarget = false;
        var pos = Label("ScorePosition", badge.transform, "", Theme.BodySize, Color.white, bold: true, fit: true);
        pos.Stretch(4, 0, 4, 0);
        var crown = Label("ScoreCrown", badge.transform, "\u2605", Theme.CrownSize, Theme.Gold, bold: true);
        // Centred over the badge (20 + 22 = 42, half of 84) and raised so that 34 of its 44 stand
        // above the badge's top edge.
        crown.SetRect(20, -34, 44, 44);

        var nameHolder = new SceneObject("ScoreNameHolder", t).AddComponent<UiElement>();
        nameHolder.SetRect(130, 0, 420, h);
        Label("ScoreText", nameHolder.transform, "", Theme.BodySize, Color.white, bold: true, align: TextAnchor.MiddleLeft, fit: true).Stretch();

        // Created before the value holder although it stands to its right (740 to 870, against 555
        // to 735). Child order and screen order differ here, and reordering these blocks to match
        // the screen would break the order the summary sets out.
        var thirdHolder = new SceneObject("ScoreRepHolder", t).AddComponent<UiElement>();
        thirdHolder.SetRect(740, 0, 130, h);
        Label("RepKac", thirdHolder.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleRight, fit: true).Stretch();

        var valueHolder = new SceneObject("ScoreValueHolder", t).AddComponent<UiElement>();
        valueHolder.SetRect(555, 0, 180, h);
        Label("ScoreValue", valueHolder.transform, "", Theme.BodySize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true).Stretch();

        // The rows show names that other players typed and the score server sent, so markup such
        // as "<b>" must appear as plain characters. It runs last and includes inactive labels; a
        // label created after this loop would be missed.
        foreach (var label in row.gameObject.GetComponentsInChildren<Text>(includeInactive: true)) label.richText = false;
        return row.gameObject;
    }

    // ---- the start-up thank-you and rating request ------------------------------------------------------

    private static void BuildBeta()
    {
        if (SceneObject.FindIncludingInactive(BetaName) != null) return;
        // A plain parent for two panels. It lets one search by name stand for both, and gives
        // their shared component an object that stays active while both panels are off.
        var root = new SceneObject(BetaName);
        var l = Lang.Get;

        var thanks = Panel("BetaThanksCanvas", Tr(lg => lg.betadancikistitle), BetaCloseName, 920, 1000, sortOrder: CanvasOrder.Prompt);
        thanks.Root.transform.SetParent(root.transform, false);
        var text = Label("BetaText", thanks.Card.transform, Tr(lg => lg.betadancikistext), Theme.SmallSize * 1.1f, Theme.Text, fit: true);
        text.SetRect(50, 160, 820, 520);
        // The figure comes from BetadanCikis.Gift, so the label follows a change of that amount.
        var gift = Price(BetaGiftName, thanks.Card.transform, 210, 720, 500, 150, Currency.Token, "+" + BetadanCikis.Gift);

        var ask = Panel("RateRequestCanvas", Tr(lg => lg.oyistemetitle), RateRequestCloseName, 920, 1000, sortOrder: CanvasOrder.PromptRequest);
        ask.Root.transform.SetParent(root.transform, false);
        var askText = Label("RateRequestText", ask.Card.transform, Tr(lg => lg.oyistemetext), Theme.SmallSize * 1.1f, Theme.Text, fit: true);
        askText.SetRect(50, 160, 820, 520);
        var now = Price(RateRequestNowName, ask.Card.transform, 210, 720, 500, 150, text: Tr(lg => lg.oyistemebtn));

        var beta = root.AddComponent<BetadanCikis>();
        beta._betadancikis = thanks.Root;
        beta._oyister = ask.Root;
        beta._betatext = text;
        beta._betatexttitle = thanks.Title;
        beta._oyistemetext = askText;
        beta._oyistemetexttitle = ask.Title;
        beta._oyistemebtntext = now.label;
        gift.button.onClick += beta.Betadanbtn;
        // Closing the thank-you still hands over the gift: it was the point of the panel.
        thanks.PanelRoot.onClose = beta.Betadanbtn;
        now.button.onClick += beta.Oyistemebtn;
        // Closing the request goes to Close, apart from the button's Oyistemebtn, so a player who
        // only dismisses it does not take the rating path. The thank-you panel differs: both its
        // ways out lead to Betadanbtn.
        ask.PanelRoot.onClose = beta.Close;
        thanks.Root.SetActive(false);
        ask.Root.SetActive(false);
    }

    // ---- the social offer ------------------------------------------------------------------------------

    private static void BuildInstagram()
    {
        if (SceneObject.FindIncludingInactive(InstaName) != null) return;
        var root = new SceneObject(InstaName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        // The same layer as the round rate-us button's canvas, so the two are kept apart by
        // position alone.
        canvas.sortOrder = CanvasOrder.HudButtons;
        var l = Lang.Get;

        var offer = Btn(InstaOfferName, root.transform, new Color(0.84f, 0.25f, 0.55f), 0, ImageShape.Circle);
        // One place to the right of the rate-us button: that one spans 14 to 134, and this centre
        // at 2 * 14 + 120 * 1.5 = 208 gives 148 to 268, a gap of one margin. Both use the same
        // constants, so a new size keeps them apart.
        offer.Anchor(0f, 0f, PromptButtonSize, PromptButtonSize, 2 * PromptButtonMargin + PromptButtonSize * 1.5f, HudScene.TopBarHeight + PromptButtonMargin + PromptButtonSize / 2);
        offer.outlineColor = Color.white;
        offer.outlineWidth = 4;
        // A literal, unlike the thank-you gift's label, so it does not follow an amount changed
        // elsewhere. The 8 on each side keeps the text off the circle's edge.
        Label(InstaOfferName + "Text", offer.transform, "+80", Theme.SignBodySize, Color.white, bold: true, fit: true).Stretch(8, 0, 8, 0);
        // Nothing in this class turns the offer on; instagramFollow receives it as _clickbuton.
        offer.gameObject.SetActive(false);

        var page = Panel("InstaPage", Tr(lg => lg.instaTitle), InstaCloseName, 900, 820, sortOrder: CanvasOrder.Prompt);
        page.Root.transform.SetParent(root.transform, false);
        var sub = Label("InstaSubtitle", page.Card.transform, Tr(lg => lg.instaSubtitle), Theme.BodySize, Theme.Text, fit: true);
        sub.SetRect(50, 170, 800, 330);
        var follow = Price(InstaFollowName, page.Card.transform, 200, 560, 500, 150, text: Tr(lg => lg.instaFollow), color: new Color(0.84f, 0.25f, 0.55f));

        // Placed on the root, which stays active, because both things it is given to show, the
        // offer and the page, start switched off.
        var insta = root.AddComponent<instagramFollow>();
        insta._clickbuton = offer.gameObject;
        insta._pagefull = page.Root;
        insta._title = page.Title;
        insta._subtitle = sub;
        insta._follow = follow.label;
        offer.onClick += insta.OpenPage;
        follow.button.onClick += insta.instala;
        page.PanelRoot.onClose = insta.Close;
        page.Root.SetActive(false);
    }
}
