/*
 * Builds the settings menu, leaves it hidden and hands it out through Panels.Menu, along with the
 * credits and key pages it leads to. BuildMenu makes the pages first, then the panel, and walks a
 * cursor y down the card, each row moving it by its own height plus a gap. Clicks go to the
 * MenuGeneralSettings behaviour, or to GraphicSettings for the quality levels, and the labels land
 * in fields of the menu behaviour, which binds them at the end. One GraphicSettings instance is
 * shared by the menu's buttons, the FPSDisplay object and the game manager, where the hook set in
 * Register looks for it.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu ("MenuCanvas"): the sound, ad-offer and notification switches, the graphics
/// quality, the language picker, the links (contact, rate-us, privacy, credits, keys) and the cloud
/// save area; the credits and key-list pages it opens; the automatic first quality choice.
/// </summary>
public static class SettingsScene
{
    // Controls a player can press (README's table of controls).
    public const string MusicName = "SettingsMusic";
    public const string EffectsName = "SettingsEffects";
    public const string AdsName = "SettingsAds";
    public const string NotificationsName = "SettingsNotifications";
    public const string LanguageName = "SettingsLanguage";
    public const string LanguageAreaName = "SettingsLanguageArea";
    public const string CloseName = "SettingsClose";
    public const string ContactName = "SettingsContact";
    public const string PrivacyName = "SettingsPrivacy";
    public const string CreditsName = "SettingsCredits";
    public const string KeysName = "SettingsKeys";
    public const string LogFolderName = "OpenLogFolder";
    public const string QualityLowName = "QualityLow";
    public const string QualityMediumName = "QualityMedium";
    public const string QualityHighName = "QualityHigh";
    /// <summary>
    /// Also the key BuildCredits searches the scene by, so the page is found again instead of being
    /// built twice; KeysCanvasName does the same for BuildKeys.
    /// </summary>
    public const string CreditsCanvasName = "CreditsCanvas";
    public const string CreditsCloseName = "CreditsClose";
    public const string KeysCanvasName = "KeysCanvas";
    public const string KeysCloseName = "KeysClose";
    public const string FpsName = "FPSDisplay";

    /// <summary>The picker's buttons, by language code: "SettingsLanguageEn", …</summary>
    public static string LanguageButtonName(int code) => "SettingsLanguage" + code switch
    {
        Lang.CodeEN => "En",
        Lang.CodeSP => "Sp",
        Lang.CodeRU => "Ru",
        Lang.CodeFR => "Fr",
        _ => "Tr",
    };

    /// <summary>The three finishing-pass profiles of the quality levels.</summary>
    public static readonly PostProcessProfile ProfileLow = new("Low");
    /// <summary>
    /// Gives only a name, as Low does, so both take the constructor's defaults for the rest; High
    /// alone turns on shadows and smoothing and sets the colour values.
    /// </summary>
    public static readonly PostProcessProfile ProfileMedium = new("Medium");
    public static readonly PostProcessProfile ProfileHigh = new("High", shadows: true, smoothing: true,
        saturation: 1.12f, contrast: 1.06f, warmth: 0.04f, vignette: 0.32f);

    /// <summary>
    /// The card's width in units; BuildMenu and Heading both derive their columns from it, so they
    /// stay aligned if it changes.
    /// </summary>
    private const float W = 980;
    // The number notation's row sits under the row of the save's pages (whose third place holds
    // the interface size); the card grows by it.
    private const float NotationRowSpace = SettingsDisplayRow.Height + 16;
    /// <summary>
    /// Comes to 1776 + 100 + 16 = 1892. The height is fixed here and not taken from the cursor in
    /// BuildMenu, so a row added there needs its step added here too.
    /// </summary>
    private const float H = 1776 + NotationRowSpace;

    /// <summary>At boot: the graphics settings' colour check, run by the game at start.</summary>
    public static void Register() => GameHooks.CheckColor.Provide(gm => (gm._graphs as GraphicSettings)?.CheckColor());

    /// <summary>
    /// Stores rate and info in the menu behaviour as they are given; the menu's root is inactive
    /// when this returns.
    /// </summary>
    internal static void BuildMenu(SceneObject rate, SceneObject info)
    {
        // The handle is filled near the end of this method, so a second call stops here and its
        // rate and info are ignored.
        if (Panels.Menu.IsProvided) return;
        // Captions read from l are plain strings in the language of this moment, while Tr(...)
        // passes a lookup. The labels made from l are kept in menu fields, which have to be filled
        // before BindTexts runs below.
        var l = Lang.Get;
        var credits = BuildCredits();
        var keys = BuildKeys();
        var stats = StatsScene.Build();
        var p = Panel(Panels.MenuName, Tr(lg => lg.Ayarlar), CloseName, W, H);
        var card = p.Card.transform;
        var menu = p.Root.AddComponent<MenuGeneralSettings>();
        menu._isim = p.Title;
        menu._rateObj = rate;
        menu._infocloud = info;
        menu._credits = credits;
        menu._keys = keys;
        menu._stats = stats;
        // Stays null when the scene has no TopCanvasController; inactive ones are searched too.
        menu._reklamlarMother = World.FindObjectOfType<TopCanvasController>(includeInactive: true)?._AdsMother;

        // The usable width between the card's side margins. Two columns share it with one gap
        // (colW), three columns with two gaps (thirdW).
        const float inner = W - 2 * Theme.Pad;
        var y = p.ContentTop;
        menu.MusicandSoundEffecT = Heading("SoundHeading", card, l.MusicandSoundEffecT, y);
        // A heading is 56 high, so the step of 64 leaves 8 units before its row. The later steps
        // work the same way: 108-high switch tiles step by 120, 100-high buttons by 116 or 118.
        y += 64;
        var colW = (inner - Theme.Gap) / 2;
        menu._musicon = SwitchTile(MusicName, card, Theme.Pad, y, colW, l.SettingsMusicText, out menu.MusicText);
        menu._effecton = SwitchTile(EffectsName, card, Theme.Pad + colW + Theme.Gap, y, colW, l.SettingsEffectsText, out menu.EffectsText);
        y += 120;
        menu._adson = SwitchTile(AdsName, card, Theme.Pad, y, colW, l.SettingsAdsText, out menu.AdsText);
        menu._notifOn = SwitchTile(NotificationsName, card, Theme.Pad + colW + Theme.Gap, y, colW, l.NotificationText, out menu.NotificationText);
        y += 124;

        // Graphics quality.
        menu.GraphicQuality = Heading("QualityHeading", card, l.GraphicQuality, y);
        y += 64;
        var thirdW = (inner - 2 * Theme.Gap) / 3;
        // Sits on the panel's root, which is switched off below; FPSDisplay and the game manager
        // keep direct references, so they reach it without searching for an active object.
        var graphs = p.Root.AddComponent<GraphicSettings>();
        graphs._cam = GameSceneObjects.CameraObject;
        graphs._profileLow = ProfileLow;
        graphs._profileMedium = ProfileMedium;
        graphs._profileHigh = ProfileHigh;
        // The button goes to graphs and its label to menu, because one behaviour handles the level
        // and the other the captions. The clicks are attached after all three exist.
        graphs._lowbtn = LevelButton(QualityLowName, card, Theme.Pad, y, thirdW, l.Lowtext, out menu.Lowtext);
        graphs._mediumbtn = LevelButton(QualityMediumName, card, Theme.Pad + thirdW + Theme.Gap, y, thirdW, l.Middletext, out menu.Middletext);
        graphs._highbtn = LevelButton(QualityHighName, card, Theme.Pad + 2 * (thirdW + Theme.Gap), y, thirdW, l.Highttext, out menu.Highttext);
        graphs._lowbtn.onClick += graphs.LowSettings;
        graphs._mediumbtn.onClick += graphs.MediumSettings;
        graphs._highbtn.onClick += graphs.HighSettings;
        y += 118;

        // Language and links; the log files (for a bug report) beside the group's heading.
        menu.LanguageSupport = Heading("LanguageHeading", card, l.LanguageSupport, y);
        // Replaces the full-width rectangle Heading has just set: the text now ends where the
        // second column ends, leaving the third column of this line to the log folder button.
        menu.LanguageSupport.SetRect(Theme.Pad + 10, y, 2 * thirdW + Theme.Gap - 10, 56);
        // Starts 8 above the heading's line and is 66 high, so it ends at y + 58, 6 units before
        // the next row at y + 64.
        var logBtn = Price(LogFolderName, card, Theme.Pad + 2 * (thirdW + Theme.Gap), y - 8, thirdW, 66, text: Tr(lg => lg.SettingsLogFolderText), color: Theme.Plain);
        menu.LogFolderText = logBtn.label;
        logBtn.button.onClick += menu.LogFolderOpen;
        y += 64;
        var langBtn = Price(LanguageName, card, Theme.Pad, y, thirdW, 100, text: "English \u25BE", color: Theme.Info);
        menu._languageName = langBtn.label;
        langBtn.button.onClick += menu.LangOpen;
        var contact = Price(ContactName, card, Theme.Pad + thirdW + Theme.Gap, y, thirdW, 100, text: Tr(lg => lg.Supportext), color: Theme.Plain);
        menu.Supportext = contact.label;
        contact.button.onClick += menu.SupportOpen;
        var rateBtn = Price(OnlineScene.MenuRateName, card, Theme.Pad + 2 * (thirdW + Theme.Gap), y, thirdW, 100, text: Tr(lg => lg.Rateus), color: Theme.Token);
        rateBtn.button.outlineColor = Theme.Token.WithAlpha(0.5f);
        menu.Rateustext = rateBtn.label;
        rateBtn.button.onClick += menu.Rateus;
        // No store page to rate on: no rate button (the row keeps its place).
        rateBtn.button.gameObject.SetActive(OnlineSettings.HasStorePage);
        // The bottom edge of the 100-high language button, kept before the cursor moves on,
        // because the picker is built much later but must open just below that button.
        var langY = y + 100;
        y += 116;
        var privacy = Price(PrivacyName, card, Theme.Pad, y, thirdW, 100, text: Tr(lg => lg.SettingsPrivacyText), color: Theme.Plain);
        menu.PrivacyText = privacy.label;
        privacy.button.onClick += menu.FaqOpen;
        var creditsBtn = Price(CreditsName, card, Theme.Pad + thirdW + Theme.Gap, y, thirdW, 100, text: Tr(lg => lg.SettingsCreditsText), color: Theme.Plain);
        menu.CreditsText = creditsBtn.label;
        creditsBtn.button.onClick += menu.Creditsopen;
        var keysBtn = Price(KeysName, card, Theme.Pad + 2 * (thirdW + Theme.Gap), y, thirdW, 100, text: Tr(lg => lg.SettingsKeysText), color: Theme.Plain);
        menu.KeysText = keysBtn.label;
        keysBtn.button.onClick += menu.KeysOpen;
        y += 116;
        // The save's own pages.
        BackupsScene.AddToMenu(card, Theme.Pad, y, thirdW, 100);
        // The middle of three places in this row: BackupsScene fills the first and the interface
        // size cell the third.
        var statsBtn = Price(StatsScene.OpenName, card, Theme.Pad + thirdW + Theme.Gap, y, thirdW, 100, text: Tr(lg => lg.StatsTitle), color: Theme.Plain);
        menu.StatsText = statsBtn.label;
        statsBtn.button.onClick += menu.StatsOpen;
        // The display settings: the interface size in this row's third place, the number notation's row under it.
        var display = SettingsDisplayRow.BuildNotationRow(card, Theme.Pad, y + 116, inner);
        // Needs the behaviour that BuildNotationRow returned, so the lower row is built first. The
        // cursor still points at the upper row, which is why the call above adds 116 and this one
        // does not.
        SettingsDisplayRow.BuildUiSizeCell(display, card, Theme.Pad + 2 * (thirdW + Theme.Gap), y, thirdW, 100);
        menu._display = display;
        // Steps over both rows at once: 116 for the save's pages and 116 (100 + 16) for the
        // notation row, 232 in all.
        y += 116 + NotationRowSpace;

        // The cloud area.
        menu.Subtitleayarlar = Label("MenuSubtitle", card, Tr(lg => lg.Subtitleayarlar), Theme.SmallSize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        menu.Subtitleayarlar.SetRect(Theme.Pad + 10, y, inner - 20, 84);
        y += 92;
        OnlineScene.BuildCloudArea(menu, card, Theme.Pad, y, inner);

        // The language picker, over everything else of the card.
        menu._selectLangarea = BuildLanguagePicker(menu, card, Theme.Pad, langY + 8, thirdW + 120);

        // Created apart from the menu's root, so hiding the menu does not switch it off.
        var fps = new SceneObject(FpsName);
        var auto = fps.AddComponent<FPSDisplay>();
        auto._graph = graphs;
        // The colour check hook reads GraphicSettings from this field. Without a game manager the
        // menu is still built and the field is simply not set.
        if (GameSceneObjects.GameManager != null) GameSceneObjects.GameManager._graphs = graphs;

        // Done once the fields above are filled, so whoever takes the menu from the handle gets it
        // fully wired. It also arms the guard at the top of this method.
        Panels.Menu.Provide(menu);
        // Bound now, hidden: the menu's captions follow a switch before it first shows.
        menu.BindTexts();
        p.Root.SetActive(false);
    }

    private static Text Heading(string name, Transform card, string text, float y)
    {
        var t = Label(name, card, text, Theme.HeadingSize * 0.9f, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        // Inset by 10 from the margin on both sides: from Theme.Pad + 10 to W - Theme.Pad - 10.
        t.SetRect(Theme.Pad + 10, y, W - 2 * Theme.Pad - 20, 56);
        return t;
    }

    private static Kit.Toggle SwitchTile(string name, Transform card, float x, float y, float width, string text, out Text label)
    {
        var tile = Deco(name + "Row", card, Theme.CardRow, Theme.RadiusRow);
        tile.SetRect(x, y, width, 108);
        label = Label(name + "Label", tile.transform, text, Theme.SmallSize * 1.1f, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        // Ends at width - 170, 4 units before the switch, which starts at width - 166, so a long
        // caption shrinks to fit and does not run under it.
        label.SetRect(24, 6, width - 24 - 170, 96);
        return Switch(name, tile.transform, width - 150 - 16, 16, true);
    }

    /// <summary>
    /// Attaches no click handler; the caller does that, since the handlers belong to
    /// GraphicSettings.
    /// </summary>
    private static Button LevelButton(string name, Transform card, float x, float y, float width, string text, out Text label)
    {
        var b = Btn(name, card, Color.white, Theme.RadiusButton);
        b.SetRect(x, y, width, 100);
        b.outlineColor = Theme.GoldEdge;
        b.outlineWidth = Theme.ButtonOutline;
        label = Label(name + "Text", b.transform, text, Theme.BodySize, Theme.Ink, bold: true, fit: true);
        label.Stretch(10, 0, 10, 0);
        return b;
    }

    private static SceneObject BuildLanguagePicker(MenuGeneralSettings menu, Transform card, float x, float y, float width)
    {
        const float rowH = 96;
        var area = Img(LanguageAreaName, card, Theme.Pill, Theme.RadiusRow);
        // Each row takes 96 + 10 units. With five languages the area is 5 * 106 + 14 = 544 high
        // and the last row ends at 12 + 4 * 106 + 96 = 532, leaving the same 12 below as above.
        // The height counts Lang.Languages but the rows come from order, so the two must list the
        // same languages.
        area.SetRect(x, y, width, Lang.Languages.Count * (rowH + 10) + 14);
        area.outlineColor = Theme.Gold.WithAlpha(0.85f);
        area.outlineWidth = Theme.ButtonOutline;
        // The order on screen. Each code must be present in Lang.Languages, because First throws
        // when nothing matches. A new language also needs its own case in LanguageButtonName and
        // in the switch below, or it falls into the default meant for CodeTR.
        var order = new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU };
        for (var i = 0; i < order.Length; i++)
        {
            var code = order[i];
            var name = LanguageButtonName(code);
            var b = Btn(name, area.transform, Theme.CardRow, Theme.RadiusSmall);
            b.SetRect(12, 12 + i * (rowH + 10), width - 24, rowH);
            var caption = Label(name + "Text", b.transform, Lang.Languages.First(c => c.Code == code).NativeName, Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
            caption.SetRect(24, 0, width - 130, rowH);
            var mark = Label(name + "Mark", b.transform, "\u2713", Theme.BodySize * 1.2f, Theme.Income, bold: true);
            // The caption ends at width - 106, so it stays clear of the mark, which starts at
            // width - 100.
            mark.SetRect(width - 100, 0, 60, rowH);
            // Every mark starts hidden; the menu behaviour receives them below and can show the
            // one for the current language.
            mark.gameObject.SetActive(false);
            switch (code)
            {
                case Lang.CodeEN: menu._enicon = mark.gameObject; b.onClick += menu.LangEn; break;
                case Lang.CodeSP: menu._spicon = mark.gameObject; b.onClick += menu.LangSp; break;
                case Lang.CodeRU: menu._ruicon = mark.gameObject; b.onClick += menu.LangRu; break;
                case Lang.CodeFR: menu._fricon = mark.gameObject; b.onClick += menu.LangFr; break;
                default: menu._tricon = mark.gameObject; b.onClick += menu.LangTr; break;
            }
        }
        area.gameObject.SetActive(false);
        return area.gameObject;
    }

    // ---- the credits -----------------------------------------------------------------------------

    /// <summary>Who and what the game is built on, with the font's licence.</summary>
    public static readonly (string name, string what)[] Libraries =
    {
        (".NET", "Microsoft and the .NET Foundation — MIT licence"),
        ("Raylib", "Ramon Santamaria and contributors — zlib licence"),
        ("Raylib-cs", "Chris Dill and contributors — zlib licence"),
        ("xUnit.net", "the xUnit.net team — Apache 2.0 licence"),
        ("ASP.NET Core", "Microsoft and the .NET Foundation — MIT licence"),
        ("SQLite, Microsoft.Data.Sqlite", "D. Richard Hipp (public domain); Microsoft — MIT licence"),
        ("Npgsql", "the Npgsql team — PostgreSQL licence"),
        ("DejaVu Sans", "the DejaVu fonts team, after Bitstream Vera — licence below"),
    };

    private static SceneObject BuildCredits()
    {
        // The page is left inactive after building, so the search has to include inactive objects
        // or it would miss the page and build another under the same name.
        var existing = SceneObject.FindIncludingInactive(CreditsCanvasName);
        if (existing != null) return existing;
        const float w = 940, h = 1600;
        var l = Lang.Get;
        var p = Panel(CreditsCanvasName, Tr(lg => lg.SettingsCreditsText), CreditsCloseName, w, h, sortOrder: CanvasOrder.SubPage);
        var list = List("CreditsList", p.Card.transform, Theme.Pad, p.ContentTop, w - 2 * Theme.Pad, h - p.ContentTop - Theme.Pad);
        // Rows stop 20 units short of the list's right edge.
        var inner = w - 2 * Theme.Pad - 20;
        Add(list, "CreditsThanks", Tr(lg => lg.CreditsThanks), Theme.HeadingSize, Theme.Gold, 90, inner, bold: true);
        Add(list, "CreditsMadeWith", Tr(lg => lg.CreditsMadeWith), Theme.BodySize, Theme.Soft, 60, inner, bold: true);
        for (var i = 0; i < Libraries.Length; i++)
        {
            var (name, what) = Libraries[i];
            // NextRow takes the row's height and gives back its top, so it is called once per row,
            // in display order, with the height the row really has.
            var y = list.NextRow(120);
            var row = Deco("CreditsLibrary" + (i + 1), list.content.transform, Theme.CardRow, Theme.RadiusRow);
            row.SetRect(0, y, inner, 120);
            var n = Label("CreditsLibrary" + (i + 1) + "Name", row.transform, name, Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
            // The name fills 8 to 62 and the description below fills 62 to 112 of the 120-high
            // row, so they meet without overlapping.
            n.SetRect(24, 8, inner - 48, 54);
            var t = Label("CreditsLibrary" + (i + 1) + "What", row.transform, what, Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
            t.SetRect(24, 62, inner - 48, 50);
        }
        Add(list, "CreditsFont", Tr(lg => lg.CreditsFontText + ": DejaVu Sans"), Theme.BodySize, Theme.Gold, 70, inner, bold: true);
        var n2 = 0;
        foreach (var para in FontLicence.Paragraphs())
        {
            // About 58 letters a line at this size; each line 30 units.
            var lines = 1 + para.Length / 58;
            // The division drops the remainder and the 1 makes up for it: 130 letters give 1 + 2 =
            // 3 lines and a height of 98, while an empty paragraph still gets one line, 38 high.
            // Add does not shrink text to fit, so too low an estimate would let a paragraph run
            // into the next.
            Add(list, "CreditsLicence" + (++n2), para, Theme.TinySize * 0.95f, Theme.Soft, lines * 30 + 8, inner, align: TextAnchor.UpperLeft);
        }
        // Runs after the last label is made, so it covers the whole page, title included, and
        // names or licence text holding markup characters are shown as written.
        foreach (var t in p.Root.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        p.Root.SetActive(false);
        return p.Root;
    }

    /// <summary>
    /// Appends one text row to the list, inset by 10 on each side. The text may be a fixed string
    /// or a Tr lookup, and the caller must give a height that is enough for it.
    /// </summary>
    private static void Add(ScrollList list, string name, Caption text, float size, Color color, float height, float width,
        bool bold = false, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var y = list.NextRow(height);
        var t = Label(name, list.content.transform, text, size, color, bold, align);
        t.SetRect(10, y, width - 20, height);
    }

    // ---- the key list -----------------------------------------------------------------------------

    private static SceneObject BuildKeys()
    {
        // Same reuse as for the credits: the finished page is inactive, so inactive objects are
        // searched as well.
        var existing = SceneObject.FindIncludingInactive(KeysCanvasName);
        if (existing != null) return existing;
        const float w = 940;
        var l = Lang.Get;
        // Pairs the keys with what they do, top to bottom. Key names that read the same in every
        // language are plain strings, the others are looked up. Object names such as "KeysRow1"
        // follow the position, so inserting a row renumbers those after it.
        var rows = new (Caption keys, Caption what)[]
        {
            ("Esc", Tr(lg => lg.KeysEscText)),
            ("\u2190 \u2191 \u2192 \u2193  W A S D", Tr(lg => lg.KeysPanText)),
            ("+  \u2212", Tr(lg => lg.KeysZoomText)),
            (Tr(lg => lg.KeysWheelCap), Tr(lg => lg.KeysZoomText)),
            (Tr(lg => lg.KeysLeftDragCap), Tr(lg => lg.KeysDragText)),
            (Tr(lg => lg.KeysRightDragCap), Tr(lg => lg.KeysRightDragText)),
            (Tr(lg => lg.KeysSpaceCap), Tr(lg => lg.KeysSpaceText)),
            ("F11, Alt+Enter", Tr(lg => lg.KeysFullText)),
            ("F9", Tr(lg => lg.KeysShadowText)),
            ("1 2 3 4", Tr(lg => lg.KeysAmountText)),
        };
        const float rowH = 120;
        // The card's height is needed before the panel exists, so the space above the rows is
        // written as 148 here, while the rows themselves start at p.ContentTop; the two have to
        // agree. Ten rows give 148 + 10 * 132 = 1468 plus the bottom margin. The page does not
        // scroll, so each added row makes the card 132 taller.
        var h = 148 + rows.Length * (rowH + 12) + Theme.Pad;
        var p = Panel(KeysCanvasName, Tr(lg => lg.SettingsKeysText), KeysCloseName, w, h, sortOrder: CanvasOrder.SubPage);
        var inner = w - 2 * Theme.Pad;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Deco("KeysRow" + (i + 1), p.Card.transform, Theme.CardRow, Theme.RadiusRow);
            row.SetRect(Theme.Pad, p.ContentTop + i * (rowH + 12), inner, rowH);
            var cap = Deco("KeysRow" + (i + 1) + "Cap", row.transform, Theme.Pill, Theme.RadiusSmall);
            cap.SetRect(16, 14, 300, rowH - 28);
            Label("KeysRow" + (i + 1) + "Keys", cap.transform, rows[i].keys, Theme.SmallSize, Theme.Gold, bold: true, fit: true).Stretch(8, 0, 8, 0);
            var t = Label("KeysRow" + (i + 1) + "Text", row.transform, rows[i].what, Theme.SmallSize, Theme.Text, align: TextAnchor.MiddleLeft, fit: true);
            // Starts 20 units after the key cap, which ends at 316, and stops 20 before the row's
            // right edge.
            t.SetRect(336, 6, inner - 356, rowH - 12);
        }
        p.Root.SetActive(false);
        return p.Root;
    }
}
