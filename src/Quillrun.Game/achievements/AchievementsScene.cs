using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Achievements;

/// <summary>
/// Adds the achievements to an age scene: the page ("AchievementsCanvas", closed by
/// "AchievementsClose"), its tile on the bottom bar ("AchievementsOpen") with a red badge counting
/// the achievements that wait to be collected, and the toast under the top bar.
/// </summary>
public static class AchievementsScene
{
    public const string CanvasName = "AchievementsCanvas";
    public const string OpenName = "AchievementsOpen";
    public const string CloseName = "AchievementsClose";
    public const string SummaryName = "AchievementsSummary";
    public const string BadgeName = "AchievementsBadge";
    public const string ToastName = "AchievementToast";
    public const string ToastNameLabel = "AchievementToastName";

    public static string CollectName(int n) => "AchievementCollect" + n;
    public static string RowName(int n) => "Achievement" + n;
    public static string ProgressName(int n) => "Achievement" + n + "BarText";
    public static string CollectedName(int n) => "Achievement" + n + "Collected";

    public static readonly PanelHandle<AchievementsPage> Page = new(CanvasName);

    /// <summary>The tile's and the toast's mark: a crown.</summary>
    public const string Glyph = "\u2655";

    private const float Width = 1000, Height = 1650, RowH = 172, RowGap = 12;

    internal static void Build(int age)
    {
        var l = Lang.Get;
        var p = Panel(CanvasName, Tr(lg => lg.AchievementsTitle), CloseName, Width, Height);
        var page = p.Root.AddComponent<AchievementsPage>();
        page._title = p.Title;
        page.rowHeight = RowH;
        page.rowGap = RowGap;
        const float inner = Width - 2 * Theme.Pad;
        page._summary = Label(SummaryName, p.Card.transform, "", Theme.BodySize, Theme.Gold, bold: true, fit: true);
        page._summary.SetRect(Theme.Pad, p.ContentTop, inner, 60);

        var top = p.ContentTop + 76;
        var list = List("AchievementsList", p.Card.transform, Theme.Pad, top, inner, Height - top - Theme.Pad);
        list.gap = RowGap;
        var rows = new AchievementsPage.RowParts[AchievementTable.All.Count];
        foreach (var a in AchievementTable.All)
            rows[a.Index] = Row(page, list.content.transform, a, list.NextRow(RowH), inner);
        page.rows = rows;

        Page.Provide(page);
        p.Root.SetActive(false);

        var tile = HudScene.AddTile(OpenName, Tr(lg => lg.AchievementsTile), Glyph, Theme.TileAchievements, Page);
        Badge(tile);
        Toast();
    }

    private static AchievementsPage.RowParts Row(AchievementsPage page, Transform parent, Achievement a, float y, float w)
    {
        int n = a.Number;
        var back = Deco(RowName(n), parent, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(0, y, w, RowH);
        var r = new AchievementsPage.RowParts { Achievement = a, Back = back };

        const float badge = 100;
        var (sprite, glyph, color) = Look(a.Measure);
        var icon = Deco(RowName(n) + "Icon", back.transform, color, 0, ImageShape.Circle);
        icon.SetRect(18, (RowH - badge) / 2f, badge, badge);
        icon.outlineColor = Color.white.WithAlpha(0.9f);
        icon.outlineWidth = 4;
        if (sprite != null) Icon(RowName(n) + "Picture", icon.transform, sprite, badge * 0.18f, badge * 0.18f, badge * 0.64f);
        else Label(RowName(n) + "Glyph", icon.transform, glyph, badge * (glyph.Length > 1 ? 0.3f : 0.5f), Color.white, bold: true, fit: true).Stretch(8, 0, 8, 0);

        const float textX = 136;
        var textW = w - textX - 250;
        r.Name = Label(RowName(n) + "Name", back.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        r.Name.SetRect(textX, 10, textW, 50);
        r.Description = Label(RowName(n) + "Line", back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        r.Description.SetRect(textX, 62, textW, 40);
        r.Bar = Progress(RowName(n) + "Bar", back.transform, textX, 110, textW, 44, fill: Theme.Gold);
        r.Bar.label.fontSize = Theme.TinySize;
        r.Bar.label.minSize = Theme.TinySize * Theme.MinShrink;

        var cx = w - 232;
        r.Collect = Price(CollectName(n), back.transform, cx, (RowH - 96) / 2f, 214, 96, Ui.Kit.Currency.Token);
        r.Collect.button.onClick += () => page.Collect(n);
        r.CollectedMark = Label(CollectedName(n), back.transform, "", Theme.SmallSize, Theme.Income, bold: true, fit: true);
        r.CollectedMark.SetRect(cx, (RowH - 96) / 2f, 214, 96);
        r.CollectedMark.gameObject.SetActive(false);
        foreach (var t in back.gameObject.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        return r;
    }

    /// <summary>The red badge on the tile: how many achievements wait, shown while any does.</summary>
    private static void Badge(Button tile)
    {
        var badge = Deco(BadgeName, tile.transform, Theme.Stop, 0, ImageShape.Circle);
        badge.anchorMin = badge.anchorMax = new Vector2(1f, 0f);
        badge.pivot = new Vector2(1f, 0f);
        badge.anchoredPosition = new Vector2(6, -6);
        badge.sizeDelta = new Vector2(52, 52);
        badge.outlineColor = Color.white;
        badge.outlineWidth = 3;
        var count = Label(BadgeName + "Count", badge.transform, "", 30, Color.white, bold: true, fit: true);
        count.Stretch(4, 0, 4, 0);
        count.Bind(() => AchievementBook.Waiting.Current > 99 ? "99+" : AchievementBook.Waiting.Current.ToString(System.Globalization.CultureInfo.InvariantCulture), AchievementBook.Waiting);
        badge.gameObject.AddComponent<AchievementBadge>().badge = badge.gameObject;
    }

    /// <summary>The toast under the top bar, hidden until an achievement is earned.</summary>
    private static void Toast()
    {
        // A canvas of its own, over the bars and the one-time hints (a hint card must not hide it), under the panels.
        var holder = new SceneObject("AchievementToastCanvas");
        var canvas = holder.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.Toast;
        var toast = holder.AddComponent<AchievementToast>();

        const float w = 500, h = 250;
        // In the middle of the screen, over the line's inner ground: the stations' signs sit on
        // either side of it, the boost offers under the top bar, the money train's stop over the
        // bottom bar and a hint's buttons low on the screen, so none lies under it. It takes no
        // presses: a toast that appears under a finger mid-press never swallows the press meant
        // for what lies beneath it.
        var card = Deco(ToastName, holder.transform, Theme.Card, Theme.RadiusRow);
        card.anchorMin = card.anchorMax = new Vector2(0.5f, 0f);
        card.pivot = new Vector2(0.5f, 0f);
        card.anchoredPosition = new Vector2(0, HudScene.TopBarHeight + 14 + 132 + 24);
        card.keepsBaseSize = true;
        card.sizeDelta = new Vector2(w, h);
        card.outlineColor = Theme.Gold;
        card.outlineWidth = Theme.CardOutline;

        // The badge and "Achievement earned!", the name under them, the tokens it pays at the foot.
        var icon = Deco(ToastName + "Icon", card.transform, Theme.TileAchievements, 0, ImageShape.Circle);
        icon.SetRect(20, 16, 76, 76);
        icon.outlineColor = Color.white;
        icon.outlineWidth = 4;
        Label(ToastName + "Glyph", icon.transform, Glyph, 40, Color.white, bold: true).Stretch();

        toast._head = Label(ToastName + "Head", card.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        toast._head.SetRect(112, 16, w - 112 - 20, 76);
        toast._name = Label(ToastNameLabel, card.transform, "", Theme.BodySize, Theme.Text, bold: true, fit: true);
        toast._name.SetRect(20, 98, w - 40, 66);
        Icon(ToastName + "Token", card.transform, "token", w / 2f - 90, 174, 60);
        toast._reward = Label(ToastName + "Reward", card.transform, "", Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        toast._reward.SetRect(w / 2f - 20, 170, 140, 68);
        foreach (var t in card.gameObject.GetComponentsInChildren<Text>(includeInactive: true)) t.richText = false;
        toast._card = card.gameObject;
    }

    /// <summary>A row's badge: a drawn picture or a glyph of the bundled font, on the measure's colour.</summary>
    private static (string Sprite, string Glyph, Color Color) Look(AchievementMeasure m) => m switch
    {
        AchievementMeasure.Laps => ("train", null, Theme.TileSections),
        AchievementMeasure.Passengers => ("passenger", null, Theme.TilePowerUps),
        AchievementMeasure.Stations => (null, "+", Theme.Go),
        AchievementMeasure.Managers => ("manager", null, Theme.TileManagers),
        AchievementMeasure.TrainModel => (null, "\u00BB", Theme.TileTrain),
        AchievementMeasure.StationLevel => (null, "\u2605", Theme.Token),
        AchievementMeasure.Mega => (null, "M", Theme.Stop),
        AchievementMeasure.MoneyWagons => ("coin", null, Theme.GoldEdge),
        AchievementMeasure.Zeppelins => (null, "Z", Theme.Info),
        AchievementMeasure.Helicopters => (null, "VIP", Theme.TilePermanent),
        AchievementMeasure.Ages => (null, "\u25B6", Theme.TileSections),
        AchievementMeasure.Quests => (null, "\u2713", Theme.TileQuests),
        AchievementMeasure.PlayTime => (null, "\u2665", Theme.Info),
        _ => (null, "zZ", Theme.TilePermanent),
    };
}
