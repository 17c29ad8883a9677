/*
 * Builds the power-ups panel in code and leaves it hidden. Build has Entry make one row per token
 * boost, then sets on the returned store the flag that tells it which boost it sells. Below the
 * rows it lays out four golden wagon cards, each with its own ParaVagonuSatinAl. The code here
 * only creates, places and connects the controls; the PowerUpStore and ParaVagonuSatinAl
 * components check the balance, take the payment and enable or disable the buttons they are
 * handed.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Ui.Kit;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Income;

/// <summary>
/// The power-ups panel ("PowerUpsCanvas", the bottom bar's 5X tile): three token-shop entries,
/// earnings, speed and reputation, each with its 2× / 3× / 5× choice, its price and buy button,
/// and the time left while its boost runs.
/// </summary>
public static class PowerUpStoreScene
{
    public const string CloseName = "PowerUpsClose";
    public static string LevelName(string kind, int factor) => "Shop" + kind + factor;
    public static string BuyName(string kind) => "Shop" + kind + "Buy";
    public static string TimeLeftName(string kind) => "Shop" + kind + "Time";
    public static string BuyMoneyWagonName(int k) => "BuyMoneyWagon" + k;
    public static string MoneyWagonEntryName(int k) => "ShopGoldenWagon" + k;

    /// <summary>
    /// The height has to hold every section: 120 + 3 × 330 + 10, plus 320 for the wagons, makes
    /// 1440, which leaves 280 for the header and three gaps.
    /// </summary>
    private const float Width = 980, Height = 1720;

    internal static void Build(int age)
    {
        var l = Lang.Get;
        var p = Panel(Panels.PowerUpsName, Tr(lg => lg.ShopHead), CloseName, Width, Height);
        var panel = p.Root.AddComponent<PowerUpsPanel>();
        var sub = Label(Panels.PowerUpsName + "Subtitle", p.Card.transform, Tr(lg => lg.ShopSubtitle), Theme.SmallSize, Theme.Soft, fit: true);
        sub.SetRect(Theme.Pad, Theme.HeaderHeight + 16, Width - 2 * Theme.Pad, 80);
        sub.wrap = true;

        panel._earn = Entry(p.Card.transform, "Earn", 0, Tr(lg => lg.ShopEarnTitle), "$", Theme.BoostEarn);
        // The flag picks the boost a store sells; with none set, Sells is false and the buy button
        // stays disabled.
        panel._earn.EarnPUS = true;
        panel._speed = Entry(p.Card.transform, "Speed", 1, Tr(lg => lg.ShopSpeedTitle), "\u00BB", Theme.Info);
        panel._speed.SpeedPUS = true;
        panel._reputation = Entry(p.Card.transform, "Reputation", 2, Tr(lg => lg.ShopReputationTitle), "\u2605", Theme.Token);
        panel._reputation.ReputationPUS = true;

        // The golden wagons of the money train, bought for cash.
        var y0 = Theme.HeaderHeight + 120 + 3 * (330 + Theme.Gap) + 10;
        var head = Label("ShopGoldenTitle", p.Card.transform, Tr(lg => lg.GoldenExpresstitle), Theme.HeadingSize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        head.SetRect(Theme.Pad, y0, Width - 2 * Theme.Pad, 60);
        var hint = Label("ShopGoldenSubtitle", p.Card.transform, ParaVagonuSatinAl.GivesText(l), Theme.SmallSize, Theme.Soft, align: TextAnchor.MiddleLeft, fit: true);
        hint.BindText(ParaVagonuSatinAl.GivesText);
        hint.SetRect(Theme.Pad, y0 + 60, Width - 2 * Theme.Pad, 50);
        // Four cards and three gaps fill the width between the paddings, so the fourth card ends
        // at Width - Theme.Pad.
        var w = (Width - 2 * Theme.Pad - 3 * Theme.Gap) / 4f;
        for (var k = 1; k <= 4; k++)
        {
            var x = Theme.Pad + (k - 1) * (w + Theme.Gap);
            var back = Img(MoneyWagonEntryName(k), p.Card.transform, Theme.CardRow, Theme.RadiusRow);
            back.SetRect(x, y0 + 120, w, 200);
            back.raycastTarget = false;
            var entry = back.gameObject.AddComponent<ParaVagonuSatinAl>();
            // The entry's Awake reads this number for the price and adds Satinal to buybtn, so
            // both have to be set before it runs. A number outside 1 to 4 is priced at infinity,
            // which no balance reaches.
            entry.VagonNum = k;
            var pic = Img(MoneyWagonEntryName(k) + "Wagon", back.transform, Theme.WagonGold, 10);
            pic.SetRect(w / 2 - 60, 18, 120, 54);
            pic.raycastTarget = false;
            Label(MoneyWagonEntryName(k) + "Number", pic.transform, k.ToString(), Theme.BodySize, Theme.Ink, bold: true).Stretch();
            var buy = Price(BuyMoneyWagonName(k), back.transform, 12, 84, w - 24, 84);
            entry.buybtn = buy.button;
            entry._fiyat = buy.label;
            var afford = Label(BuyMoneyWagonName(k) + "Afford", back.transform, "", Theme.TinySize - 2, Theme.Soft, fit: true);
            afford.SetRect(6, 170, w - 12, 28);
            // Both are passed as functions because the price is set in Awake and the bought flag
            // changes on purchase; values copied here would go stale.
            AffordLabel.Attach(afford, () => entry.VagonFiyat, () => !entry.satinalinmis);
            // Read once, while building. If it is null, a purchase is still paid, counted and
            // saved, but the wagon does not appear until VagonAc next runs.
            entry._controller = GameSceneObjects.MoneyTrain;
        }

        Panels.PowerUps.Provide(panel);
        p.Root.SetActive(false);
    }

    private static PowerUpStore Entry(Transform card, string kind, int index, Caption title, string glyph, Color color)
    {
        // Build repeats 330 and 120 when it places the wagon section under the rows; change them
        // together, or taller rows run into it.
        const float rowH = 330, top = Theme.HeaderHeight + 120;
        var y = top + index * (rowH + Theme.Gap);
        var back = Img("Shop" + kind, card, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(Theme.Pad, y, Width - 2 * Theme.Pad, rowH);
        back.raycastTarget = false;
        var store = back.gameObject.AddComponent<PowerUpStore>();

        var icon = Img("Shop" + kind + "Icon", back.transform, color, 0, ImageShape.Circle);
        icon.SetRect(24, 24, 100, 100);
        icon.outlineColor = Color.white.WithAlpha(0.9f);
        icon.outlineWidth = 4;
        icon.raycastTarget = false;
        Label("Shop" + kind + "Glyph", icon.transform, glyph, Theme.GlyphSize, Color.white, bold: true).Stretch();
        store._title = Label("Shop" + kind + "Title", back.transform, title, Theme.HeadingSize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        store._title.SetRect(148, 24, 440, 100);
        store._timeLeft = Label(TimeLeftName(kind), back.transform, "", Theme.BodySize, Theme.Gold, bold: true, align: TextAnchor.MiddleRight, fit: true);
        store._timeLeft.SetRect(600, 24, 290, 100);

        Button Level(int factor, float x)
        {
            var b = Btn(LevelName(kind, factor), back.transform, Theme.Unchosen, Theme.RadiusButton);
            b.SetRect(x, 160, 170, 130);
            b.outlineColor = Color.white.WithAlpha(0.35f);
            b.outlineWidth = Theme.ButtonOutline;
            Label(LevelName(kind, factor) + "Text", b.transform, factor + "X", Theme.FigureSize, Color.white, bold: true).Stretch();
            return b;
        }
        // The buttons are 170 wide and start 188 apart, so they span 24 to 570 and clear the buy
        // button at 600.
        store.btn2x = Level(2, 24);
        store.btn3x = Level(3, 212);
        store.btn5x = Level(5, 400);
        store.btn2x.onClick += store.Deger2;
        store.btn3x.onClick += store.Deger3;
        store.btn5x.onClick += store.Deger5;

        // Starts with the 2× price to match the store's initial Jeton and Deger; Choose rewrites
        // this label whenever a level is picked.
        var buy = Price(BuyName(kind), back.transform, 600, 160, 290, 130, Currency.Token, Lang.Whole(PowerUpStore.Price2));
        buy.button.onClick += store.SatinAl;
        store._buyButton = buy.button;
        store._jeton = buy.label;
        return store;
    }
}
