using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Progression;

/// <summary>
/// The sections panel ("BolgelerCanvas", the bottom bar's sections tile): its headings and one
/// row per age in its own colours (number badge, "old / now / next", the age's line, profit and
/// multiplier, the sold sign or the price button "BuyAge" + age); and, in the first age, the
/// assistant's one-time hint that the next section can be bought.
/// </summary>
public static class BolgelerScene
{
    public const string CloseName = "SectionsClose";
    public static string BuyName(int age) => "BuyAge" + age;
    public static string RowName(int age) => "AgesBolum" + age;
    public const string GuideName = "SectionGuideFirstAge";
    public const string GuideNextName = "SectionGuideNext";
    public const string GuideOpenName = "SectionGuideOpen";
    /// <summary>The switch "Ask before a new age" at the panel's foot.</summary>
    public const string AskName = "AgeConfirmAsk";

    private const float Width = 1000, Height = 1720, RowHeight = 196;

    internal static void Build(int age)
    {
        var l = Lang.Get;
        var p = Panel(Panels.BolgelerName, Tr(lg => lg.ageheadtitle), CloseName, Width, Height);
        var ui = p.Root.AddComponent<AgesUi>();
        ui._Headtitle = p.Title;
        var heading = Heading(p, "Ages", Tr(lg => lg.agetitle), Tr(lg => lg.agetopsubtitle), 110);
        (ui._title, ui._Subtitle) = (heading.Title, heading.Subtitle);

        var top = heading.Bottom + Theme.Gap;
        const float askH = 108;
        var list = List("AgesList", p.Card.transform, Theme.Pad, top, Width - 2 * Theme.Pad, Height - top - Theme.Pad - askH - Theme.Gap);
        for (int a = 1; a <= AgeLooks.Count; a++) ui.rows.Add(Row(list, a));
        ui._list = list.area;

        // "Ask before a new age": the question the next age's price opens can be turned off here.
        var askRow = Deco(AskName + "Row", p.Card.transform, Theme.CardRow, Theme.RadiusRow);
        askRow.SetRect(Theme.Pad, Height - Theme.Pad - askH, Width - 2 * Theme.Pad, askH);
        ui._askText = Label(AskName + "Label", askRow.transform, Tr(lg => lg.AgeAskText), Theme.SmallSize * 1.1f, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        ui._askText.SetRect(24, 6, Width - 2 * Theme.Pad - 24 - 190, askH - 12);
        ui._ask = Switch(AskName, askRow.transform, Width - 2 * Theme.Pad - 150 - 20, (askH - 76) / 2f, AgeConfirm.Ask);
        ui._ask.onChanged += on => AgeConfirm.Ask = on;
        AgeConfirmScene.Build();

        Panels.Bolgeler.Provide(ui);
        p.Root.SetActive(false);

        if (age == 1) BuildGuide();
    }

    private static AgesBolum Row(ScrollList list, int a)
    {
        var w = Width - 2 * Theme.Pad;
        var look = AgeLooks.For(a);
        var back = Img(RowName(a), list.content.transform, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(0, list.NextRow(RowHeight), w, RowHeight);
        back.raycastTarget = false;
        // A thin strip of the age's own land along the row's left edge.
        var strip = Deco(RowName(a) + "Land", back.transform, look.Ground, Theme.RadiusSmall);
        strip.SetRect(0, 0, 14, RowHeight);
        var row = back.gameObject.AddComponent<AgesBolum>();
        row.agenum = a;
        row.fiyat = AgePrices.For(a);

        var badge = Img(RowName(a) + "Badge", back.transform, look.Sky, 0, ImageShape.Circle);
        badge.SetRect(32, (RowHeight - 120) / 2f, 120, 120);
        badge.outlineColor = look.Districts[0];
        badge.outlineWidth = 8;
        badge.raycastTarget = false;
        var number = Label(RowName(a) + "Number", badge.transform, a.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.MarkSize, BadgeInk(look.Sky), bold: true);
        number.Stretch();

        const float textX = 176;
        var textW = w - textX - 300;
        row._solust = Label(RowName(a) + "Top", back.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._solust.SetRect(textX, 14, textW, 44);
        row._subtitle = Label(RowName(a) + "Subtitle", back.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._subtitle.SetRect(textX, 60, textW, 76);
        row._subtitle.wrap = true;
        row._profit = Label(RowName(a) + "Profit", back.transform, "", Theme.TinySize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        row._profit.SetRect(textX, 140, 150, 40);
        row._katman = Label(RowName(a) + "Katman", back.transform, "", Theme.SmallSize, Theme.Income, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        row._katman.SetRect(textX + 150, 138, 140, 44);

        var buy = Price(BuyName(a), back.transform, w - 284, 44, 260, 108);
        buy.button.onClick += row.BuyAge;
        row._fiyatbtn = buy.gameObject;
        row._buy = buy.button;
        row._fiyat = buy.label;
        row._need = Label(RowName(a) + "Need", back.transform, "", Theme.TinySize, Theme.Stop, bold: true, fit: true);
        row._need.SetRect(w - 290, 4, 272, 38);
        row._need.gameObject.SetActive(false);
        // Under the next age's price: the time the line needs to earn it.
        var afford = Label(RowName(a) + "Afford", back.transform, "", Theme.TinySize, Theme.Soft, fit: true);
        afford.SetRect(w - 290, 154, 272, 36);
        Income.AffordLabel.Attach(afford, () => row.fiyat, () => row.state == AgesBolum.State.Next);

        var sold = Img(RowName(a) + "Sold", back.transform, Theme.Stop, Theme.RadiusButton);
        sold.SetRect(w - 270, 58, 230, 80);
        sold.outlineColor = Color.white.WithAlpha(0.8f);
        sold.outlineWidth = 4;
        sold.raycastTarget = false;
        row._soldtabletext = Label(RowName(a) + "SoldText", sold.transform, "", Theme.BodySize, Color.white, bold: true, fit: true);
        row._soldtabletext.Stretch(8, 0, 8, 0);
        row._soldtabela = sold.gameObject;
        sold.gameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The age number's colour on its badge of the age's sky: dark ink on a light sky, white on a
    /// dark one (the last age's night blue swallowed the dark ink).
    /// </summary>
    public static Color BadgeInk(Color sky) =>
        Contrast(sky, Theme.PaperInk) >= Contrast(sky, Color.white) ? Theme.PaperInk : Color.white;

    /// <summary>How far two colours stand apart in brightness, 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Color x, Color y)
    {
        float lx = Luminance(x), ly = Luminance(y);
        return (MathF.Max(lx, ly) + 0.05f) / (MathF.Min(lx, ly) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lin(c.r) + 0.7152f * Lin(c.g) + 0.0722f * Lin(c.b);
    }

    /// <summary>The assistant's two hint cards over the bottom bar, shown once by <see cref="SectionGuideFirstAge"/>.</summary>
    private static void BuildGuide()
    {
        var root = new SceneObject(GuideName);
        var canvas = root.AddComponent<Canvas>();
        canvas.mode = CanvasMode.Screen;
        canvas.sortOrder = CanvasOrder.SectionHint;
        var guide = root.AddComponent<SectionGuideFirstAge>();
        GameSceneObjects.SectionHint = guide;
        guide._sectionarea = Panels.Bolgeler;
        guide.cashMark = AgePrices.For(2);
        (guide._guide, guide._text) = GuideCard(root.transform, "SectionGuide1", GuideNextName, "\u25B6", guide.Clicked);
        (guide._guide2, guide._text2) = GuideCard(root.transform, "SectionGuide2", GuideOpenName, Tr(lg => lg.ageheadtitle), guide.Clicked_1);
        guide._sold = Label("SectionGuideSold", guide._guide2.transform, "", Theme.TinySize, Theme.Stop, bold: true, fit: true);
        guide._sold.SetRect(Theme.Pad, 20, 300, 40);
    }

    private static (SceneObject Card, Text Text) GuideCard(Transform parent, string name, string buttonName, Caption buttonText, Action onClick)
    {
        var card = Img(name, parent, Theme.Card, Theme.RadiusCard);
        card.Anchor(0.5f, 1f, 980, 400, 0, -200);
        card.pivot = new System.Numerics.Vector2(0.5f, 1f);
        card.outlineColor = Theme.Gold;
        card.outlineWidth = Theme.CardOutline;
        var who = Label(name + "Who", card.transform, "", Theme.SmallSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        who.SetRect(Theme.Pad, 56, 600, 44);
        // The assistant's name as the tour's cards write it: filled in the current language each time the card shows.
        who.gameObject.AddComponent<AsistanText>()._text = who;
        var text = Label(name + "Text", card.transform, "", Theme.SmallSize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        text.SetRect(Theme.Pad, 104, 980 - 2 * Theme.Pad, 170);
        text.wrap = true;
        var btn = Price(buttonName, card.transform, 980 - Theme.Pad - 300, 284, 300, 96, text: buttonText);
        btn.button.onClick += onClick;
        card.gameObject.SetActive(false);
        return (card.gameObject, text);
    }
}
