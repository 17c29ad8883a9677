/*
 * Builds the quests panel in code and leaves it hidden until something activates its root. Build
 * makes the card, headings and list, then Row turns each entry of QuestTable.Kinds into a Gorevler
 * with its texts, bar, reward and button, and SetKind stores that row in the matching QuestOpener
 * field. From then on QuestOpener works on those stored rows: each time the panel is enabled it
 * picks which show, restacks them and resizes the list. Register separately supplies the template
 * of the glow, which QuestCollectBurst animates and destroys.
 */
using System.Numerics;
using Quillrun.Engine.Content;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Progression;

/// <summary>
/// The quests panel ("QuestsCanvas", the bottom bar's quests tile): its headings and one row
/// per quest kind ("Quest" + kind), each with title, line, a bar with its figure, the token
/// reward and the collect button ("QuestCollect" + kind).
/// </summary>
public static class QuestsScene
{
    public const string CloseName = "QuestsClose";
    public const string ListName = "QuestsList";
    public const string AllDoneName = "QuestsAllDone";
    /// <summary>
    /// The kind in these names is the flag from QuestTable, so a flag "X" gives the row "QuestX",
    /// its button "QuestCollectX" and its figure "QuestXBarText".
    /// </summary>
    public static string RowName(string kind) => "Quest" + kind;
    public static string CollectName(string kind) => "QuestCollect" + kind;
    public static string FigureName(string kind) => "Quest" + kind + "BarText";
    public static string RewardName(string kind) => "Quest" + kind + "Reward";
    public static string TitleName(string kind) => "Quest" + kind + "Title";

    /// <summary>
    /// RowGap is taken out of QuestOpener.RowHeight, not added to it: a row is drawn 178.71 - 12 =
    /// 166.71 high while the rows still step by 178.71.
    /// </summary>
    private const float Width = 1000, Height = 1650, RowGap = 12;

    internal static void Register()
    {
        // A template already registered under this path is kept, so calling Register again changes
        // nothing.
        if (!Resources.Has(Gorevler.CollectEffectPath))
            Resources.RegisterTemplate(Gorevler.CollectEffectPath, BuildCollectEffect);
    }

    internal static void Build(int age)
    {
        var l = Lang.Get;
        var p = Panel(Panels.QuestsName, Tr(lg => lg.Questmenuname), CloseName, Width, Height);
        var opener = p.Root.AddComponent<QuestOpener>();
        opener._headmenuname = p.Title;
        var heading = Heading(p, "Quests", Tr(lg => lg.Questheadtitle), Tr(lg => lg.Questheadsubtitle), 90);
        (opener._headtitle, opener._headsubtitle) = (heading.Title, heading.Subtitle);

        // The rows stand in a list as wide as the area and as tall as the rows shown.
        var top = heading.Bottom + Theme.Gap;
        var area = new SceneObject("QuestsArea", p.Card.transform).AddComponent<UiElement>();
        area.SetRect(Theme.Pad, top, Width - 2 * Theme.Pad, Height - top - Theme.Pad);
        var list = new SceneObject(ListName, area.transform).AddComponent<UiElement>();
        // Both anchors lie on the area's top edge and span its width, so a sizeDelta X of 0 means
        // full width and the height grows downwards. QuestOpener.Resized relies on this when it
        // writes (0, height).
        list.anchorMin = Vector2.Zero;
        list.anchorMax = new Vector2(1f, 0f);
        list.pivot = Vector2.Zero;
        list.anchoredPosition = Vector2.Zero;
        // A starting height for all seven kinds, 7 * 178.71 = 1250.97. Resized replaces it with
        // the count of shown rows, for example 3 * 178.71 = 536.13.
        list.sizeDelta = new Vector2(0f, QuestTable.Kinds.Count * QuestOpener.RowHeight);
        opener._rect = list;

        // A sibling of the list, not a child, so it keeps its own place and size when the list
        // shrinks to zero height. It starts hidden and Resized shows it when no row is left.
        opener._allDone = Label(AllDoneName, area.transform, Tr(lg => lg.QuestsAllDone), Theme.BodySize, Theme.Soft, fit: true);
        opener._allDone.SetRect(40, 200, Width - 2 * Theme.Pad - 80, 240);
        opener._allDone.wrap = true;
        opener._allDone.gameObject.SetActive(false);

        var rowW = Width - 2 * Theme.Pad;
        for (var i = 0; i < QuestTable.Kinds.Count; i++)
        {
            var kind = QuestTable.Kinds[i];
            // The starting place follows the table's order; QuestOpener.Stack later closes the
            // gaps that hidden rows leave, using the same step.
            var row = Row(opener, list.transform, kind, i * QuestOpener.RowHeight, rowW);
            row._opener = opener;
        }

        Panels.Quests.Provide(opener);
        p.Root.SetActive(false);
    }

    private static Gorevler Row(QuestOpener opener, Transform parent, QuestKind kind, float y, float w)
    {
        var k = kind.Flag;
        var h = QuestOpener.RowHeight - RowGap;
        var back = Img(RowName(k), parent, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(0, y, w, h);
        back.raycastTarget = false;
        var row = back.gameObject.AddComponent<Gorevler>();
        // Must run for each row: QuestOpener.Rows skips empty fields, so a row not stored there
        // would never be counted, hidden or stacked.
        SetKind(opener, row, k);
        row.RewardBase = kind.RewardBase;
        // In series order, first to third, as the table gives them: the first kind gets 2, 6 and
        // 15.
        row.Goals = new[] { kind.Goal1, kind.Goal2, kind.Goal3 };
        row.GoesOn = kind.GoesOn;
        row._myself = back;

        var (sprite, glyph, color) = Badge(k);
        const float badge = 104;
        var icon = Img(RowName(k) + "Icon", back.transform, color, 0, ImageShape.Circle);
        icon.SetRect(20, (h - badge) / 2f, badge, badge);
        icon.outlineColor = Color.white.WithAlpha(0.9f);
        icon.outlineWidth = 4;
        icon.raycastTarget = false;
        // The picture fills 64% of the badge with 18% free on each side: 66.56 units wide, inset
        // by 18.72. Badge gives either a sprite or a glyph, and a null sprite selects the glyph.
        if (sprite != null) Icon(RowName(k) + "Picture", icon.transform, sprite, badge * 0.18f, badge * 0.18f, badge * 0.64f);
        else Label(RowName(k) + "Glyph", icon.transform, glyph, badge * 0.5f, Color.white, bold: true).Stretch();

        const float textX = 144;
        // 144 units are left for the badge and 300 for the reward column, which starts at w - 280,
        // so 20 units stay free between text and button.
        var textW = w - textX - 300;
        row._title = Label(TitleName(k), back.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._title.SetRect(textX, 10, textW, 50);
        row._subtitle = Label(RowName(k) + "Subtitle", back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        row._subtitle.SetRect(textX, 60, textW, 38);
        var bar = Progress(RowName(k) + "Bar", back.transform, textX, 106, textW, 40, fill: Theme.Gold);
        row._slider = bar.bar;
        row._aktifPoint = bar.label;

        // The reward over the collect button, in tokens.
        var rx = w - 280;
        Icon(RowName(k) + "Token", back.transform, "token", rx + 40, 12, 50);
        row._verilecekJeton = Label(RewardName(k), back.transform, "", Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._verilecekJeton.SetRect(rx + 102, 8, 150, 58);
        var collect = Btn(CollectName(k), back.transform, Theme.Go, Theme.RadiusButton);
        collect.SetRect(rx, 74, 260, 80);
        collect.outlineColor = Theme.GoEdge;
        collect.outlineWidth = Theme.ButtonOutline;
        // Starts locked and nothing here unlocks it; the row holds the button through _collectbtn.
        collect.interactable = false;
        Label(CollectName(k) + "Text", collect.transform, Tr(lg => lg.BoostCollect), Theme.BodySize, Color.white, bold: true, fit: true).Stretch(12, 0, 12, 0);
        row._collectbtn = collect;
        return row;
    }

    /// <summary>Sets the row's one kind flag and gives the panel the row under that kind.</summary>
    private static void SetKind(QuestOpener opener, Gorevler row, string flag)
    {
        // A kind added to QuestTable needs a case here, a field in QuestOpener and a place in its
        // Rows; without the case, Build stops with the exception below.
        switch (flag)
        {
            case SaveKeys.QuestTrenHizi: row.TrenHizi = true; opener.TrenHizi = row; break;
            case SaveKeys.QuestStationLevel: row.StationLevel = true; opener.StationLevel = row; break;
            case SaveKeys.QuestRingHizi: row.RingHizi = true; opener.RingHizi = row; break;
            case SaveKeys.QuestStationOpening: row.StationOpening = true; opener.StationOpening = row; break;
            case SaveKeys.QuestParaVagonu: row.ParaVagonu = true; opener.ParaVagonu = row; break;
            case SaveKeys.QuestTrenTuru: row.TrenTuru = true; opener.TrenTuru = row; break;
            case SaveKeys.QuestYolcuTasima: row.YolcuTasima = true; opener.YolcuTasima = row; break;
            default: throw new ArgumentException("No quest kind is called " + flag, nameof(flag));
        }
    }

    /// <summary>The badge of a row: a picture or a glyph on the kind's colour.</summary>
    private static (string Sprite, string Glyph, Color Color) Badge(string flag) => flag switch
    {
        SaveKeys.QuestTrenHizi => (null, "\u00BB", Theme.TileTrain),
        SaveKeys.QuestStationLevel => (null, "\u2605", Theme.Token),
        SaveKeys.QuestRingHizi => (null, "\u00BB", Theme.Info),
        SaveKeys.QuestStationOpening => (null, "+", Theme.Go),
        SaveKeys.QuestParaVagonu => ("coin", null, Theme.GoldEdge),
        SaveKeys.QuestTrenTuru => ("train", null, Theme.TileSections),
        _ => ("passenger", null, Theme.TilePowerUps),
    };

    // ---- the collect burst --------------------------------------------------------------------

    private static SceneObject BuildCollectEffect()
    {
        var fx = new SceneObject("QuestCollectEffect");
        var ring = fx.AddComponent<Image>();
        // QuestCollectBurst takes this colour as its start and fades from it, so halfway through
        // the alpha is 0.35 * 0.5 = 0.175.
        ring.color = Theme.Gold.WithAlpha(0.35f);
        ring.shape = ImageShape.Rounded;
        // The same radius as the collect button, so the glow follows the button's corners.
        ring.cornerRadius = Theme.RadiusButton;
        ring.outlineColor = Theme.GoldLight;
        ring.outlineWidth = 6;
        ring.raycastTarget = false;
        // Added after the Image because the burst looks that up in OnEnable; finding none, it
        // would still grow but not fade.
        fx.AddComponent<QuestCollectBurst>();
        return fx;
    }
}
