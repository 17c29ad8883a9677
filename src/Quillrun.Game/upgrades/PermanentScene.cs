using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Upgrades;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// The permanent upgrades page ("PermanentUpgradesCanvas", the bottom bar's star tile): its
/// headings and one row per kind in a scrolled list: title, description, the percentage now and
/// per level, the level, a bar toward the maximum, the token buy button ("PermanentBuy" + kind) and,
/// under a level the tokens do not cover yet, what it lacks and where more come from ("Permanent" + kind + "Afford").
/// </summary>
public static class PermanentScene
{
    public const string CloseName = "PermanentUpgradesClose";
    public static string BuyName(string kind) => "PermanentBuy" + kind;
    public static string RowName(string kind) => "Permanent" + kind;
    public static string PercentName(string kind) => "Permanent" + kind + "Now";
    public static string LevelName(string kind) => "Permanent" + kind + "Level";
    /// <summary>The line under a level the tokens do not cover yet: what it lacks and where more come from.</summary>
    public static string AffordName(string kind) => "Permanent" + kind + "Afford";
    /// <summary>The buy-amount control; its segments add "1", "10", "100", "Max".</summary>
    public const string BuyAmountName = "PermanentBuyAmount";

    private const float Width = 1000, Height = 1720, RowHeight = 290;

    internal static void Build(int age)
    {
        var l = Lang.Get;
        var p = Panel(Panels.PermanentName, Tr(lg => lg.Permanenthead), CloseName, Width, Height);
        var texts = p.Root.AddComponent<PermanentUpgradeUiText>();
        texts._head = p.Title;
        var heading = Heading(p, "Permanent", Tr(lg => lg.Permanenttitle), Tr(lg => lg.Permanentsubtitle), 90);
        (texts._title, texts._subtitle) = (heading.Title, heading.Subtitle);
        BuyAmountControl.Build(BuyAmountName, p.Card.transform, Width - Theme.Pad - 520, p.ContentTop + 160, 520, 66);

        var top = p.ContentTop + 240;
        var list = List("PermanentList", p.Card.transform, Theme.Pad, top, Width - 2 * Theme.Pad, Height - top - Theme.Pad);
        foreach (var kind in PermanentUpgrade.Kinds) Row(list, kind);

        Panels.Permanent.Provide(texts);
        p.Root.SetActive(false);
    }

    private static void Row(ScrollList list, PermanentUpgrade.Kind kind)
    {
        var v = kind.VariableName;
        var w = Width - 2 * Theme.Pad;
        var back = Img(RowName(v), list.content.transform, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(0, list.NextRow(RowHeight), w, RowHeight);
        back.raycastTarget = false;
        var row = back.gameObject.AddComponent<PermanentUpgrade>();
        row.VariableName = v;

        row._title = Label(RowName(v) + "Title", back.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._title.SetRect(24, 14, w - 330, 56);
        row._subtitle = Label(RowName(v) + "Subtitle", back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.UpperLeft, fit: true);
        row._subtitle.SetRect(24, 72, w - 330, 86);
        row._subtitle.wrap = true;

        row._nowyuzde = Label(PercentName(v), back.transform, "%0", Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._nowyuzde.SetRect(24, 166, 170, 64);
        row._birimYuzde = Label(RowName(v) + "PerLevel", back.transform, "", Theme.SmallSize, Theme.Income, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._birimYuzde.SetRect(200, 166, 120, 64);
        row._slidermax = Progress(RowName(v) + "Bar", back.transform, 330, 186, w - 330 - 320, 26, withFigure: false).bar;

        row._level = Label(LevelName(v), back.transform, Lang.Fill(Lang.Get.LevelFormat, "0"), Theme.SmallSize, Theme.Soft, bold: true, fit: true);
        row._level.SetRect(w - 290, 20, 266, 50);
        const float buyW = 266, buyH = 130;
        var buy = Price(BuyName(v), back.transform, w - 290, 80, buyW, buyH, Currency.Token, "0");
        row.upgradebtn = buy.button;
        row._price = buy.label;
        // A bulk price ("×8 · 227") shrinks to fit beside the token instead of breaking in two, and
        // takes the button's width up to a small margin on the right.
        row._price.wrap = false;
        row._price.minSize = row._price.fontSize * 0.4f;
        var priceX = buy.label.anchoredPosition.X;
        row._price.SetRect(priceX, 0, buyW - priceX - 10, buyH);

        // Across the row's foot: the tokens the level still lacks and the nearest sure source of more.
        row._afford = Label(AffordName(v), back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        row._afford.SetRect(24, 234, w - 48, 44);
    }
}
