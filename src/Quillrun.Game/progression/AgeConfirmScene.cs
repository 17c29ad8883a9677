/*
 * Builds the age question's panel in code and wires it to an AgeConfirm component on the panel's
 * root. Build lays the card out from top to bottom with a running y, and Block advances that same
 * y for the two text sections. Most labels start empty, because AgeConfirm.Show writes their texts
 * for the age asked about before it activates the root. The finished component is handed to
 * AgeConfirm.Panel, and the root stays hidden until then.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Progression;

/// <summary>
/// The question before a new age ("AgeConfirmCanvas", over the sections panel): the next age's
/// number, name and line, then what starts over, what is kept and what is gained, and the two
/// answers "AgeConfirmYes" and "AgeConfirmNo" (the close button "AgeConfirmClose" and Esc answer No).
/// </summary>
public static class AgeConfirmScene
{
    public const string YesName = "AgeConfirmYes";
    public const string NoName = "AgeConfirmNo";
    public const string CloseName = "AgeConfirmClose";

    /// <summary>
    /// From ContentTop to the bottom of the buttons the layout takes 128 + 2 * 166 + 390 + 120 =
    /// 970 units, so a taller row needs a larger H.
    /// </summary>
    private const float W = 1000, H = 1150;
    /// <summary>
    /// Matches the five strings AgeConfirm.GainLines returns: its Fill loops over the labels, so
    /// with fewer labels the last gains would be dropped silently, and extra ones would stay blank.
    /// </summary>
    private const int GainLines = 5;

    internal static void Build()
    {
        // A second call would otherwise build another canvas under the same name and replace the
        // provided component.
        if (AgeConfirm.Panel.IsProvided) return;
        var l = Lang.Get;
        var p = Panel(AgeConfirm.CanvasName, Tr(lg => lg.AgeConfirmTitle), CloseName, W, H, sortOrder: Theme.PanelSortOrder + 6);
        var ask = p.Root.AddComponent<AgeConfirm>();
        p.PanelRoot.onClose = ask.No;
        ask._title = p.Title;
        var card = p.Card.transform;
        const float x = Theme.Pad + 10, inner = W - 2 * x;
        var y = p.ContentTop;

        ask._name = Label("AgeConfirmName", card, "", Theme.HeadingSize, Theme.Gold, bold: true, fit: true);
        ask._name.SetRect(x, y, inner, 64);
        y += 64;
        ask._line = Label("AgeConfirmLine", card, "", Theme.SmallSize, Theme.Soft, fit: true);
        ask._line.SetRect(x, y, inner, 48);
        y += 64;

        (ask._resetsHead, ask._resets) = Block(card, "AgeConfirmResets", Theme.Stop, x, ref y, inner);
        (ask._keptHead, ask._kept) = Block(card, "AgeConfirmKept", Theme.Income, x, ref y, inner);

        var gained = Deco("AgeConfirmGainedBack", card, Theme.CardRow, Theme.RadiusRow);
        // Five rows give 56 + 290 + 16 = 362; the last row starts at 292 and ends at 346, leaving
        // 16 below it.
        gained.SetRect(x - 10, y, inner + 20, 56 + GainLines * 58 + 16);
        ask._gainedHead = Label("AgeConfirmGainedHead", gained.transform, "", Theme.BodySize, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        ask._gainedHead.SetRect(24, 8, inner - 28, 52);
        ask._gains = new Text[GainLines];
        for (int i = 0; i < GainLines; i++)
        {
            var t = Label("AgeConfirmGain" + (i + 1), gained.transform, "", Theme.SmallSize, Theme.Text, align: TextAnchor.MiddleLeft, fit: true);
            t.SetRect(24, 60 + i * 58, inner - 28, 54);
            ask._gains[i] = t;
        }
        y += 56 + GainLines * 58 + 16 + 28;

        // Two halves and the gap between them fill the inner width exactly.
        var half = (inner - Theme.Gap) / 2;
        var no = Price(NoName, card, x, y, half, 120, text: Tr(lg => lg.AgeConfirmNoText), color: Theme.Plain);
        var yes = Price(YesName, card, x + half + Theme.Gap, y, half, 120, text: Tr(lg => lg.AgeConfirmYesText));
        no.button.onClick += ask.No;
        yes.button.onClick += ask.Yes;
        ask._no = no.button;
        ask._noText = no.label;
        ask._yes = yes.button;
        ask._yesText = yes.label;

        AgeConfirm.Panel.Provide(ask);
        p.Root.SetActive(false);
    }

    /// <summary>A heading in its colour over a wrapped line of two rows.</summary>
    private static (Text Head, Text Body) Block(Transform card, string name, Color color, float x, ref float y, float inner)
    {
        var head = Label(name + "Head", card, "", Theme.BodySize, color, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        head.SetRect(x, y, inner, 52);
        y += 54;
        var body = Label(name, card, "", Theme.SmallSize, Theme.Text, align: TextAnchor.UpperLeft, fit: true);
        body.SetRect(x, y, inner, 96);
        body.wrap = true;
        // 96 for the text and 16 of space; with the heading's 54, a block moves y down by 166.
        y += 112;
        return (head, body);
    }
}
