/*
 * Puts a card with a title, four figure lines, a subtitle and a close button on the station
 * upgrade panel. Build adds a StationInfoCard behaviour to the panel and hands it the title and
 * figure labels, which start without text, so filling them is that behaviour's work. Its Close
 * method also takes the button's click.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Upgrades;

using static Quillrun.Game.Scenes.UiKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// Fills the station panel with the station's figures and a close button while the panel has
/// nothing else in it, so tapping an open station always leads somewhere and back.
/// </summary>
public static class StationInfoCardScene
{
    public const string CardName = "StationInfoCard";
    public const string CloseName = "StationInfoClose";

    private static readonly Color Card = new(0.11f, 0.14f, 0.22f, 0.96f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);
    private static readonly Color Ink = new(0.12f, 0.1f, 0.08f);
    private static readonly Color Stop = new(0.85f, 0.24f, 0.2f);
    private static readonly Color Soft = new(0.86f, 0.9f, 0.96f);

    public static void Build(int age)
    {
        var panel = GameSceneObjects.UpgradeStationPanel;
        // Any child at all stops the build, so a panel with its own content is left alone and a
        // second call adds no second card.
        if (panel == null || panel.destroyed || panel.transform.childCount > 0) return;

        var info = panel.AddComponent<StationInfoCard>();

        var card = Img(CardName, panel.transform, Card, 44);
        card.anchorMin = card.anchorMax = new System.Numerics.Vector2(0.5f, 1f);
        card.pivot = new System.Numerics.Vector2(0.5f, 1f);
        card.anchoredPosition = new System.Numerics.Vector2(0, -250);
        card.sizeDelta = new System.Numerics.Vector2(980, 640);
        card.outlineColor = Gold.WithAlpha(0.85f);
        card.outlineWidth = 5;

        var header = Img(CardName + "Header", card.transform, Gold, 44);
        header.SetRect(0, 0, 980, 132);
        info._title = Label(CardName + "Title", header.transform, 56, Ink, bold: true);
        // The right inset of 140 ends the title at 840, 20 units before the close button at 860.
        info._title.Stretch(40, 0, 140, 0);
        info._title.autoSize = true;
        info._title.minSize = 28;

        info._level = Line(card, "Level", 170, Gold, 54);
        info._ticket = Line(card, "Ticket", 270, Soft, 44);
        info._capacity = Line(card, "Capacity", 360, Soft, 44);
        info._busTime = Line(card, "BusTime", 450, Soft, 44);
        // The only line with a fixed text, so it is not handed to the behaviour.
        var sub = Line(card, "Subtitle", 545, Soft.WithAlpha(0.7f), 34);
        sub.text = Lang.Get.StationSubtitleinfo;

        var close = Btn(CloseName, card.transform, Stop, 50);
        close.shape = ImageShape.Circle;
        // 16 units from the top, the 100 unit circle sits centred in the header's height of 132.
        close.SetRect(980 - 120, 16, 100, 100);
        close.outlineColor = Color.white;
        close.outlineWidth = 4;
        Label(CloseName + "X", close.transform, 56, Color.white, bold: true, text: "X").Stretch();
        close.onClick += info.Close;
    }

    private static Text Line(Image card, string name, float y, Color color, float size)
    {
        // Only sizes above 50 are bold: the level line at 54 is, the lines at 44 and 34 are not.
        var t = Label(CardName + name, card.transform, size, color, bold: size > 50);
        t.SetRect(60, y, 860, 80);
        t.alignment = TextAnchor.MiddleLeft;
        t.autoSize = true;
        t.minSize = 24;
        return t;
    }



}
