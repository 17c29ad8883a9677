using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Ui;

/// <summary>
/// Adds the top bar of the game screen to an age scene: cash, tokens, passengers and income
/// per minute with their effects and the income info box; the row of panel buttons along the
/// bottom; the eye toggle; the camera's pan and zoom handler. Panels that no other part of the
/// game has built yet get a plain titled card with a close button, so every button opens something.
/// </summary>
public static class HudScene
{
    public const string HudName = "TopCanvas";
    public const string TopBarName = "TopBar";
    /// <summary>The top bar's height in canvas units.</summary>
    public const float TopBarHeight = 252;
    public const string BottomBarName = "BottomBar";
    public const string CashTextName = "CashText";
    public const string JetonTextName = "JetonText";
    public const string YolcuTextName = "YolcuText";
    public const string SecondlyCashTextName = "SecondlyCashText";
    public const string LoadingCalculatorName = "LoadingCalculator";
    public const string SecondlyInfoButtonName = "SecondlyInfoButton";
    public const string SecondlyInfoBoxName = "SecondlyInfoBox";
    public const string SecondlyInfoCloseName = "SecondlyInfoClose";
    public const string CashEffectName = "CashEffect";
    public const string JetonEffectName = "JetonEffect";
    public const string EyeButtonName = "EyeButton";
    /// <summary>The top bar's badge of the age played, whose hover tip names it.</summary>
    public const string AgeBadgeName = "AgeBadge";
    public const string EyeCizgiName = "EyeCizgi";
    public const string AdsMotherName = "AdsMother";
    public const string CameraObjectName = "Main Camera";

    // The panels the tiles open, by the names scripts find them by (the handles in Panels
    // are the links between the parts; these only name them).
    public const string TrainPanelName = Panels.TrainName;
    public const string PowerUpsPanelName = Panels.PowerUpsName;
    public const string MenuPanelName = Panels.MenuName;
    public const string QuestsPanelName = Panels.QuestsName;
    public const string PermanentPanelName = Panels.PermanentName;
    public const string ManagersPanelName = Panels.ManagersName;
    public const string BolgelerPanelName = Panels.BolgelerName;
    public const string LeaderboardPanelName = Panels.LeaderboardName;

    public const string TrainOpenName = "TrainOpenButton";
    public const string PowerUpsOpenName = "PowerUpsOpenButton";
    public const string MenuOpenName = "MenuOpenButton";
    public const string QuestsOpenName = "QuestsOpenButton";
    public const string PermanentOpenName = "PermanentOpenButton";
    public const string ManagersOpenName = "ManagersOpenButton";
    public const string BolgelerOpenName = "BolgelerOpenButton";
    public const string LeaderboardOpenName = "LeaderboardOpenButton";

    /// <summary>The close button of a placeholder panel.</summary>
    public static string PanelCloseName(string panelName) => panelName + "Close";

    /// <summary>The station money bars the eye button hides and shows, one per station.</summary>
    public static string CountrySliderName(int n) => "Ulke" + n + "Slider";

    public const float CashEffectSeconds = 0.9f;

    private const float Width = Canvas.ReferenceWidth;

    internal static void Build(int age)
    {
        var camObj = FindCamera();
        if (camObj != null && camObj.GetComponent<CameraHandler>() == null) camObj.AddComponent<CameraHandler>();

        var root = new SceneObject(HudName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.Hud;
        var hud = root.AddComponent<TopCanvasController>();
        hud._camera = camObj;
        GameSceneObjects.Hud = hud;

        var topBar = BuildTopBar(root.transform, hud, age);
        BuildBottomBar(root.transform, hud);

        // The offers of the rewarded adverts sit in this group; the bar hides it when the
        // player has switched advert offers off.
        var ads = new SceneObject(AdsMotherName, root.transform);
        hud._AdsMother = ads;
        // They hang under the top bar: a larger interface size grows them as far as it grows the bar.
        var adsArea = ads.AddComponent<UiElement>().Stretch();
        adsArea.growsWith = topBar;
        // The income explanation opens over the offers' row (it lies under the same end of the top bar): built after it, it draws and takes presses above it.
        BuildInfoBox(root.transform, hud);
    }

    /// <summary>
    /// Runs after every other part of the game has added its objects: links the tiles to the
    /// panels through their handles, makes a placeholder for each panel whose part is not built
    /// yet, and finds the station bars.
    /// </summary>
    internal static void LinkPanels(int age)
    {
        var hud = GameSceneObjects.Hud;
        if (hud == null || hud.gameObject.destroyed) return;
        hud._Upgcanvas = Panels.Train.Root;
        hud._Puscanvas = Panels.PowerUps.Root ?? EmptyPanel(Panels.PowerUps, "2X · 3X · 5X");
        hud._Menu = Panels.Menu.Root;
        hud._Quests = Panels.Quests.Root ?? EmptyPanel(Panels.Quests, Tr(lg => lg.Questmenuname));
        hud._PermanentUpgrades = Panels.Permanent.Root ?? EmptyPanel(Panels.Permanent, Tr(lg => lg.Permanenthead));
        hud._Managers = Panels.Managers.Root;
        hud._Bolgeler = Panels.Bolgeler.Root ?? EmptyPanel(Panels.Bolgeler, Tr(lg => lg.ageheadtitle));
        hud._Leaderboard = Panels.Leaderboard.Root;

        var eye = GameSceneObjects.Eye;
        if (eye != null && !eye.gameObject.destroyed)
        {
            eye.Ulke1Slider = CountrySlider(1);
            eye.Ulke2Slider = CountrySlider(2);
            eye.Ulke3Slider = CountrySlider(3);
            eye.Ulke4Slider = CountrySlider(4);
            eye.Ulke5Slider = CountrySlider(5);
            eye.Ulke6Slider = CountrySlider(6);
        }
    }

    /// <summary>
    /// A station's money bar: an object named for it, else the bar of station n.
    /// The eye hides the bar itself; the station shows and hides the bar's holder on its own.
    /// </summary>
    private static SceneObject CountrySlider(int n)
    {
        var named = SceneObject.FindIncludingInactive(CountrySliderName(n));
        if (named != null) return named;
        var station = GameSceneObjects.Stations[n - 1]
                      ?? SceneObject.FindIncludingInactive(StationControl.ObjectName(n))?.GetComponent<StationControl>();
        return station?._aktifcashparaslider?.gameObject;
    }

    private static SceneObject FindCamera()
    {
        var built = GameSceneObjects.CameraObject;
        if (built != null && !built.destroyed) return built;
        var named = SceneObject.FindIncludingInactive(CameraObjectName);
        if (named != null) return named;
        if (Camera.main != null && !Camera.main.gameObject.destroyed) return Camera.main.gameObject;
        return World.FindObjectOfType<Camera>(includeInactive: true)?.gameObject;
    }

    // ---- the top bar ------------------------------------------------------------------------
    // Its first children are, in this order: cash, tokens, passengers, the cash effect and the
    // token effect (the bar finds the effects as children 3 and 4).

    private static UiElement BuildTopBar(Transform parent, TopCanvasController hud, int age)
    {
        var bar = Img(TopBarName, parent, Theme.Bar, 0, ImageShape.Rectangle);
        bar.anchorMin = Vector2.Zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = Vector2.Zero;
        bar.anchoredPosition = Vector2.Zero;
        bar.sizeDelta = new Vector2(0, TopBarHeight);

        // 0: cash
        var cash = Img("CashBox", bar.transform, Theme.Pill, 52);
        Place(cash, 20, 22, 560, 104);
        cash.outlineColor = Theme.Gold.WithAlpha(0.8f);
        cash.outlineWidth = 3;
        Icon("CoinIcon", cash.transform, "coin", 10, 10, 84);
        hud._Cash = Label(CashTextName, cash.transform, "", Theme.FigureSize, Color.white, bold: true, align: TextAnchor.MiddleLeft);
        hud._Cash.SetRect(112, 0, 430, 104);
        hud._Cash.autoSize = true;
        hud._Cash.minSize = 30;
        hud._Cash.text = TopCanvasController.CashText(GameManager.Para);

        // 1: tokens
        var jeton = Img("JetonBox", bar.transform, Theme.Pill, 52);
        Place(jeton, 598, 22, 322, 104);
        jeton.outlineColor = Theme.Token.WithAlpha(0.8f);
        jeton.outlineWidth = 3;
        Icon("TokenIcon", jeton.transform, "token", 10, 10, 84);
        hud._Jeton = Label(JetonTextName, jeton.transform, "", Theme.GlyphSize, Color.white, bold: true, align: TextAnchor.MiddleLeft);
        hud._Jeton.SetRect(110, 0, 196, 104);
        hud._Jeton.autoSize = true;
        hud._Jeton.minSize = 26;

        // 2: passengers on board against the seats
        var yolcu = Img("YolcuBox", bar.transform, Theme.Pill, 44);
        Place(yolcu, 20, 144, 248, 88);
        Icon("PassengerIcon", yolcu.transform, "passenger", 10, 10, 68);
        hud._YolcuSayisi = Label(YolcuTextName, yolcu.transform, "", Theme.HeadingSize, Color.white, bold: true, align: TextAnchor.MiddleLeft);
        hud._YolcuSayisi.SetRect(86, 0, 152, 88);
        hud._YolcuSayisi.autoSize = true;
        hud._YolcuSayisi.minSize = 24;

        // 3 and 4: the "money came in" glows over the cash and token boxes
        Effect(CashEffectName, bar.transform, Theme.Gold, Theme.Income, "+$", 20, 22, 560, 104);
        Effect(JetonEffectName, bar.transform, Theme.Token, Theme.Token, "+", 598, 22, 322, 104);

        // 5: income per minute; tapping it explains the figure
        var income = Btn(SecondlyInfoButtonName, bar.transform, Theme.Pill, 44);
        Place(income, 378, 144, 542, 88);
        income.outlineColor = Theme.Income.WithAlpha(0.6f);
        income.outlineWidth = 3;
        income.onClick += hud.OpenSecondlyinfo;
        hud._secondlyCash = Label(SecondlyCashTextName, income.transform, "", Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft);
        hud._secondlyCash.SetRect(28, 0, 420, 88);
        hud._secondlyCash.autoSize = true;
        hud._secondlyCash.minSize = 24;
        // Until the line has earned anything the box says so in the words the price signs use.
        var loading = Label(LoadingCalculatorName, income.transform, Tr(lg => lg.AffordNoIncome), Theme.InfoSize, Theme.Soft, align: TextAnchor.MiddleLeft);
        loading.SetRect(28, 0, 420, 88);
        loading.autoSize = true;
        loading.minSize = 20;
        hud._loadingcalculator = loading.gameObject;
        var info = Img("SecondlyInfoIcon", income.transform, Color.white.WithAlpha(0.14f), 0);
        info.shape = ImageShape.Circle;
        info.SetRect(542 - 74, 14, 60, 60);
        info.raycastTarget = false;
        Label("SecondlyInfoGlyph", info.transform, "i", Theme.BodySize, Theme.Soft, bold: true).Stretch();

        // 6: settings
        var menu = Btn(MenuOpenName, bar.transform, Theme.BarButton, 30);
        Place(menu, 940, 22, 120, 104);
        menu.onClick += hud.MenuOpened;
        GameSceneObjects.MenuButton = menu.gameObject;
        for (var i = 0; i < 3; i++)
        {
            var line = Img("MenuLine" + i, menu.transform, Color.white, 4);
            line.SetRect(30, 30 + i * 18, 60, 9);
            line.raycastTarget = false;
        }

        // 7: the eye that shows or hides the stations' bars
        var eyeBtn = Btn(EyeButtonName, bar.transform, Theme.BarButton, 30);
        Place(eyeBtn, 940, 144, 120, 88);
        var eye = eyeBtn.gameObject.AddComponent<EyeOpenClose>();
        GameSceneObjects.Eye = eye;
        eyeBtn.onClick += eye.EyeOpenedClosed;
        var white = Img("EyeWhite", eyeBtn.transform, Color.white, 20);
        white.SetRect(26, 24, 68, 40);
        white.raycastTarget = false;
        var pupil = Img("EyePupil", eyeBtn.transform, new Color(0.1f, 0.2f, 0.4f), 0);
        pupil.shape = ImageShape.Circle;
        pupil.SetRect(46, 30, 28, 28);
        pupil.raycastTarget = false;
        var strike = Img(EyeCizgiName, eyeBtn.transform, Theme.Stop, 3);
        strike.SetRect(18, 39, 84, 10);
        strike.raycastTarget = false;
        eye.EyeCizgi = strike.gameObject;
        strike.gameObject.SetActive(!GameManager.GozAcik);

        // 8: a thin gold rule under the bar
        var rule = Img("TopBarRule", bar.transform, Theme.Gold.WithAlpha(0.55f), 0);
        rule.shape = ImageShape.Rectangle;
        rule.anchorMin = new Vector2(0f, 1f);
        rule.anchorMax = new Vector2(1f, 1f);
        rule.pivot = Vector2.Zero;
        rule.anchoredPosition = new Vector2(0, -4);
        rule.sizeDelta = new Vector2(0, 4);
        rule.raycastTarget = false;

        // 9: the age's badge beside the passengers; resting the pointer on it names the age
        var ageBox = Img(AgeBadgeName, bar.transform, Theme.Pill, 44);
        Place(ageBox, 280, 144, 86, 88);
        ageBox.outlineColor = Theme.TileSections;
        ageBox.outlineWidth = 3;
        var ageText = Label(AgeBadgeName + "Text", ageBox.transform, Math.Clamp(age, 1, LoadingStart.Ages).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Theme.HeadingSize, Theme.Gold, bold: true);
        ageText.Stretch();
        ageText.raycastTarget = false;
        Tooltip(ageBox.gameObject, l => Progression.AgeNames.Titled(l, age) + " · " + l.AgeConfirmIncome + Progression.AgeNames.Times(Progression.AgePace.Income(age)));
        return bar;
    }

    public const string SecondlyInfoShownName = "SecondlyInfoShown", SecondlyInfoBaseName = "SecondlyInfoBase";

    private static void BuildInfoBox(Transform parent, TopCanvasController hud)
    {
        var box = Img(SecondlyInfoBoxName, parent, Theme.Card, Theme.RadiusRow);
        Place(box, 378, 262, 682, 330);
        box.outlineColor = Theme.Income.WithAlpha(0.7f);
        box.outlineWidth = 3;
        hud._Secondlyinfobox = box.gameObject;
        hud._secondlyinfoText = Label("SecondlyInfoText", box.transform, "", Theme.FootnoteSize, Theme.Text, align: TextAnchor.MiddleLeft, fit: true);
        hud._secondlyinfoText.SetRect(28, 16, 540, 140);
        hud._secondlyinfoText.wrap = true;
        // The two figures: what the line earns now (boosts included) and without boosts.
        hud._incomeShownText = Label(SecondlyInfoShownName, box.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        hud._incomeShownText.SetRect(28, 164, 626, 70);
        hud._incomeBaseText = Label(SecondlyInfoBaseName, box.transform, "", Theme.SmallSize, Theme.Soft, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        hud._incomeBaseText.SetRect(28, 240, 626, 70);
        var close = CloseButton(SecondlyInfoCloseName, box.transform, 682 - 96, 16, 76);
        close.outlineWidth = 0;
        close.onClick += hud.CloseSecondlyinfo;
        box.gameObject.SetActive(false);
    }

    // ---- the row of panel buttons along the bottom ------------------------------------------

    private static void BuildBottomBar(Transform parent, TopCanvasController hud)
    {
        var bar = Img(BottomBarName, parent, Theme.Bar, 0, ImageShape.Rectangle);
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = new Vector2(1f, 1f);
        bar.pivot = new Vector2(0f, 1f);
        bar.anchoredPosition = Vector2.Zero;
        bar.sizeDelta = new Vector2(0, 176);
        bar.raycastTarget = true;

        GameSceneObjects.BottomBar = bar;
        var l = Lang.Get;
        // The bar's own tiles, in this order; a part of the game adds its own through AddTile.
        var tiles = new[]
        {
            new BarTile(TrainOpenName, Tr(lg => lg.traincevir), "train", null, Theme.TileTrain, hud.TrainSpeedOpen),
            new BarTile(ManagersOpenName, Tr(lg => lg.ManagersTile), "manager", null, Theme.TileManagers, hud.ManagersOpen),
            new BarTile(QuestsOpenName, Tr(lg => lg.Questmenuname), null, "\u2713", Theme.TileQuests, hud.QuestsOpen),
            new BarTile(PowerUpsOpenName, Tr(lg => lg.BoostsTile), null, "\u25B2", Theme.TilePowerUps, hud.PusOpened),
            new BarTile(PermanentOpenName, Tr(lg => lg.PermanentTile), null, "\u2605", Theme.TilePermanent, hud.PermanentOpen),
            new BarTile(BolgelerOpenName, Tr(lg => lg.ageheadtitle), null, "\u25B6", Theme.TileSections, hud.BolgeyiAc),
            new BarTile(LeaderboardOpenName, Tr(lg => lg.LeaderboardTile), null, "\u2116", Theme.TileLeaderboard, hud.Leaderboard),
        };
        foreach (var tile in tiles) BuildTile(bar.transform, tile);
        LayOutTiles(bar.transform);
    }

    /// <summary>
    /// Adds a tile to the bottom bar of the age scene being built, after the bar's own, and lays the
    /// row out again (the tiles narrow to keep the row on the screen). Its panel must be provided by
    /// the end of the scene's build: a tile that opens nothing stops the build, naming the panel.
    /// </summary>
    /// <returns>The tile, for a badge of its part's own.</returns>
    public static Button AddTile(string name, Caption label, string glyph, Color color, PanelHandle panel)
    {
        var bar = GameSceneObjects.BottomBar
                  ?? throw new InvalidOperationException("The " + name + " tile is added before the bottom bar is built: put its builder after HudScene.Build.");
        var hud = GameSceneObjects.Hud;
        GameSceneObjects.TilePanels.Add(panel);
        var tile = BuildTile(bar.transform, new BarTile(name, label, null, glyph, color, () => hud.Open(panel)));
        LayOutTiles(bar.transform);
        return tile;
    }

    /// <summary>The bottom bar's tile of that name in the age scene being built (null when there is none).</summary>
    public static Button Tile(string name)
    {
        var bar = GameSceneObjects.BottomBar?.transform;
        if (bar == null) return null;
        for (int i = 0; i < bar.childCount; i++)
            if (bar.GetChild(i).gameObject.name == name) return bar.GetChild(i).gameObject.GetComponent<Button>();
        return null;
    }

    /// <summary>One tile of the bottom bar: a picture (a drawn sprite, or a glyph of the bundled font) over its name.</summary>
    private sealed record BarTile(string Name, Caption Label, string Sprite, string Glyph, Color Color, Action Open);

    private const float TileWidth = 142, TileGap = 8, TileHeight = 140, TileMargin = 19;
    // Where a tile's caption starts below its top, and the square its picture takes above it.
    private const float CaptionTop = 66, IconBox = 60;

    private static Button BuildTile(Transform bar, BarTile b)
    {
        var btn = Btn(b.Name, bar, b.Color, 28);
        btn.outlineColor = Color.white.WithAlpha(0.35f);
        btn.outlineWidth = 3;
        btn.onClick += b.Open;
        if (b.Sprite != null)
        {
            Icon(b.Name + "Icon", btn.transform, b.Sprite, Color.white);
        }
        else
        {
            Label(b.Name + "Icon", btn.transform, b.Glyph, Theme.GlyphSize, Color.white, bold: true);
        }
        var label = Label(b.Name + "Label", btn.transform, b.Label, Theme.TinySize, Color.white, bold: true);
        label.autoSize = true;
        label.minSize = 13;
        // One word shrinks to fit rather than breaking, unless its text marks where it may break (a
        // soft hyphen, drawn as a hyphen only there); several words and marked parts take more lines.
        var caption = b.Label.ToString();
        label.wrap = caption.Contains(' ') || caption.Contains('\u00AD');
        return btn;
    }

    /// <summary>Spreads the tiles along the bar, centred, as wide as fits (at most <see cref="TileWidth"/>).</summary>
    private static void LayOutTiles(Transform bar)
    {
        int n = bar.childCount;
        float w = MathF.Min(TileWidth, (Width - 2 * TileMargin - (n - 1) * TileGap) / n);
        var x0 = (Width - (n * w + (n - 1) * TileGap)) / 2f;
        for (var i = 0; i < n; i++)
        {
            var tile = bar.GetChild(i);
            Place(tile.gameObject.GetComponent<Button>(), x0 + i * (w + TileGap), 18, w, TileHeight);
            var icon = tile.GetChild(0).gameObject;
            // The picture over a caption area tall enough for three short lines: with nine tiles in a
            // 540-wide window a tile is some 54 px wide, and a long name breaks rather than shrinks.
            if (icon.GetComponent<Text>() is { } glyph) glyph.SetRect(0, CaptionTop - IconBox - 2, w, IconBox);
            else icon.GetComponent<Image>().SetRect((w - IconBox) / 2f, CaptionTop - IconBox - 2, IconBox, IconBox);
            tile.GetChild(1).gameObject.GetComponent<Text>().SetRect(2, CaptionTop, w - 4, TileHeight - CaptionTop - 3);
        }
    }

    // ---- panels no one has built yet --------------------------------------------------------

    /// <summary>A scene built without a panel's part (a test of the bar alone) still gets that panel, empty, its title in the player's language.</summary>
    private static SceneObject EmptyPanel<T>(PanelHandle<T> handle, Caption title) where T : Behaviour, new()
    {
        var p = Panel(handle.Name, title, PanelCloseName(handle.Name), 980, 1280);
        handle.Provide(p.Root.AddComponent<T>());
        p.Root.SetActive(false);
        return p.Root;
    }

    // ---- small builders ---------------------------------------------------------------------

    /// <summary>Places an element by its top-left corner in the 1080-wide middle of its parent.</summary>
    private static void Place(UiElement e, float x, float y, float w, float h)
    {
        e.anchorMin = e.anchorMax = new Vector2(0.5f, 0f);
        e.pivot = Vector2.Zero;
        e.anchoredPosition = new Vector2(x - Width / 2f, y);
        e.sizeDelta = new Vector2(w, h);
    }

    private static void Effect(string name, Transform parent, Color glow, Color mark, string text, float x, float y, float w, float h)
    {
        var fx = Img(name, parent, glow.WithAlpha(0.22f), h / 2f);
        Place(fx, x, y, w, h);
        fx.outlineColor = glow;
        fx.outlineWidth = 7;
        fx.raycastTarget = false;
        var plus = Label(name + "Mark", fx.transform, text, Theme.MarkSize, mark, bold: true, align: TextAnchor.MiddleRight);
        plus.Stretch(0, 0, 24, 0);
        plus.outlineColor = Color.black.WithAlpha(0.6f);
        fx.gameObject.AddComponent<SetFalseObject>().seconds = CashEffectSeconds;
        fx.gameObject.SetActive(false);
    }

}
