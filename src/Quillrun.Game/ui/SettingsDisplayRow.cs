using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Ui;

/// <summary>
/// The settings menu's display settings: the number notation's row (its caption, then three
/// buttons, each with its name over its look of one amount) and the interface size's − / + cell
/// (in the row of the save's pages). One <see cref="DisplaySettings"/> behaviour, on the notation
/// row, drives both.
/// </summary>
public static class SettingsDisplayRow
{
    // Controls a player can press (README's table of controls).
    public const string NotationShortName = "NotationShort";
    public const string NotationScientificName = "NotationScientific";
    public const string NotationEngineeringName = "NotationEngineering";
    public const string UiSizeDownName = "UiSizeDown";
    public const string UiSizeUpName = "UiSizeUp";
    public const string UiSizeValueName = "UiSizeValue";
    public const string RowName = "SettingsNotationRow";
    public const string UiSizeCellName = "SettingsUiSize";

    /// <summary>The notation row's height in the menu's card.</summary>
    public const float Height = 100;

    /// <summary>The notation row at (x, y) of the card, <paramref name="width"/> wide, with the behaviour of both parts on it.</summary>
    internal static DisplaySettings BuildNotationRow(Transform card, float x, float y, float width)
    {
        var l = Lang.Get;
        var tile = Deco(RowName, card, Theme.CardRow, Theme.RadiusRow);
        tile.SetRect(x, y, width, Height);
        var t = tile.transform;
        var d = tile.gameObject.AddComponent<DisplaySettings>();

        const float pad = 14, gap = 12;
        var captionW = (width - 2 * pad) * 0.3f;
        d._notationCaption = Label("NotationCaption", t, Tr(lg => lg.NotationCaption), Theme.SmallSize * 1.1f, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        d._notationCaption.SetRect(pad + 10, 6, captionW - 10, Height - 12);
        var bx = pad + captionW + gap;
        var bw = (width - bx - pad - 2 * gap) / 3;
        const float by = 10, bh = Height - 20;
        d._short = NotationButton(NotationShortName, t, bx, by, bw, bh, l.NotationShortText, out d._shortName, out d._shortSample);
        d._scientific = NotationButton(NotationScientificName, t, bx + bw + gap, by, bw, bh, l.NotationScientificText, out d._scientificName, out d._scientificSample);
        d._engineering = NotationButton(NotationEngineeringName, t, bx + 2 * (bw + gap), by, bw, bh, l.NotationEngineeringText, out d._engineeringName, out d._engineeringSample);
        return d;
    }

    /// <summary>The interface size's cell at (x, y) of the card: its caption over − value +.</summary>
    internal static void BuildUiSizeCell(DisplaySettings d, Transform card, float x, float y, float width, float height)
    {
        var cell = Deco(UiSizeCellName, card, Theme.CardRow, Theme.RadiusSmall);
        cell.SetRect(x, y, width, height);
        var t = cell.transform;
        const float pad = 8, gap = 8, captionH = 34;
        d._uiCaption = Label("UiSizeCaption", t, Tr(lg => lg.UiSizeText), Theme.TinySize, Theme.Soft, bold: true, fit: true);
        d._uiCaption.SetRect(pad, 2, width - 2 * pad, captionH);
        var bh = height - captionH - 8;
        var stepW = bh * 1.25f;
        d._uiDown = StepButton(UiSizeDownName, t, pad, captionH + 2, stepW, bh, "\u2212");
        d._uiUp = StepButton(UiSizeUpName, t, width - pad - stepW, captionH + 2, stepW, bh, "+");
        var value = Deco(UiSizeValueName + "Back", t, Theme.Pill, Theme.RadiusSmall);
        value.SetRect(pad + stepW + gap, captionH + 2, width - 2 * (pad + stepW + gap), bh);
        d._uiValue = Label(UiSizeValueName, value.transform, "100%", Theme.SmallSize * 1.2f, Theme.Gold, bold: true, fit: true);
        d._uiValue.Stretch(4, 0, 4, 0);
    }

    private static Button NotationButton(string name, Transform tile, float x, float y, float width, float height, string caption,
        out Text nameLabel, out Text sample)
    {
        var b = Btn(name, tile, DisplaySettings.Plain, Theme.RadiusSmall);
        b.SetRect(x, y, width, height);
        b.outlineColor = Theme.GoldEdge;
        b.outlineWidth = Theme.ButtonOutline;
        nameLabel = Label(name + "Name", b.transform, caption, Theme.TinySize, Theme.Soft, bold: true, fit: true);
        nameLabel.SetRect(8, 4, width - 16, height * 0.4f);
        sample = Label(name + "Sample", b.transform, "", Theme.SmallSize * 1.1f, Theme.Text, bold: true, fit: true);
        sample.SetRect(8, height * 0.42f, width - 16, height * 0.54f);
        return b;
    }

    private static Button StepButton(string name, Transform tile, float x, float y, float width, float height, string glyph)
    {
        var b = Btn(name, tile, Theme.Info, Theme.RadiusSmall);
        b.SetRect(x, y, width, height);
        b.outlineColor = Theme.GoldEdge;
        b.outlineWidth = Theme.ButtonOutline;
        Label(name + "Text", b.transform, glyph, Theme.BodySize * 1.1f, Color.white, bold: true).Stretch();
        return b;
    }
}
