/*
 * Lays out one settings tile by arithmetic from the width it is given and hands every control to a
 * DisplaySettings component on that tile. Build splits the width into a notation part and a size
 * part, then fills them through Caption, NotationButton and StepButton. These helpers only create
 * and place objects; the changeable texts and the buttons reach the behaviour through its fields,
 * which are all set before Build returns it.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

using static Quillrun.Game.Scenes.Kit.PanelKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The settings menu's display row, one tile: the number notation's three buttons on the left
/// (each with its name over its look of one amount) and the interface size's − / + on the right.
/// </summary>
public static class SettingsDisplayRow
{
    // Controls a player can press (README's table of controls).
    public const string NotationShortName = "NotationShort";
    public const string NotationScientificName = "NotationScientific";
    public const string NotationEngineeringName = "NotationEngineering";
    public const string UiSizeDownName = "UiSizeDown";
    public const string UiSizeUpName = "UiSizeUp";
    /// <summary>
    /// Names the label itself; the pill behind it gets the same name with "Back" added.
    /// </summary>
    public const string UiSizeValueName = "UiSizeValue";
    public const string RowName = "SettingsDisplayRow";

    /// <summary>The tile's height in the menu's card.</summary>
    public const float Height = 112;

    /// <summary>Builds the tile at (x, y) of the card, <paramref name="width"/> wide, with its behaviour on the tile.</summary>
    internal static DisplaySettings Build(Transform card, float x, float y, float width)
    {
        // The texts are read once, here, so a later change of language has to be written to the
        // labels held in the component's fields.
        var l = Lang.Get;
        var tile = Deco(RowName, card, Theme.CardRow, Theme.RadiusRow);
        tile.SetRect(x, y, width, Height);
        var t = tile.transform;
        var d = tile.gameObject.AddComponent<DisplaySettings>();

        const float pad = 18, gap = 10, captionH = 34, buttonsY = 40, buttonH = Height - buttonsY - 8;
        // The notation takes three fifths of the tile, the interface size the rest.
        var notationW = (width - 2 * pad - 24) * 0.62f;
        // The 24 is the space between the two parts. A width of 900 gives the notation 520.8,
        // starts the size part at 562.8 and leaves it 319.2.
        var sizeX = pad + notationW + 24;
        var sizeW = width - sizeX - pad;

        d._notationCaption = Caption("NotationCaption", t, l.NotationCaption, pad, notationW, captionH);
        // Three buttons share the part with two gaps between them: (520.8 - 20) / 3 is about 166.9
        // for a width of 900.
        var bw = (notationW - 2 * gap) / 3;
        d._short = NotationButton(NotationShortName, t, pad, buttonsY, bw, buttonH, l.NotationShortText, out d._shortName, out d._shortSample);
        d._scientific = NotationButton(NotationScientificName, t, pad + bw + gap, buttonsY, bw, buttonH, l.NotationScientificText, out d._scientificName, out d._scientificSample);
        d._engineering = NotationButton(NotationEngineeringName, t, pad + 2 * (bw + gap), buttonsY, bw, buttonH, l.NotationEngineeringText, out d._engineeringName, out d._engineeringSample);

        d._uiCaption = Caption("UiSizeCaption", t, l.UiSizeText, sizeX, sizeW, captionH);
        // Follows the button height: 112 - 40 - 8 gives 64, so a step button is 73.6 wide. A
        // taller tile therefore takes width from the value between them.
        var stepW = buttonH * 1.15f;
        d._uiDown = StepButton(UiSizeDownName, t, sizeX, buttonsY, stepW, buttonH, "\u2212");
        d._uiUp = StepButton(UiSizeUpName, t, sizeX + sizeW - stepW, buttonsY, stepW, buttonH, "+");
        var value = Deco(UiSizeValueName + "Back", t, Theme.Pill, Theme.RadiusSmall);
        // Takes what the two step buttons and their gaps leave: 319.2 - 167.2 = 152 for a width of
        // 900. The tile must be wider than 500, or nothing is left for the value.
        value.SetRect(sizeX + stepW + gap, buttonsY, sizeW - 2 * (stepW + gap), buttonH);
        d._uiValue = Label(UiSizeValueName, value.transform, "100%", Theme.BodySize, Theme.Gold, bold: true, fit: true);
        d._uiValue.Stretch(6, 0, 6, 0);
        return d;
    }

    private static Text Caption(string name, Transform tile, string text, float x, float width, float height)
    {
        var c = Label(name, tile, text, Theme.TinySize * 1.1f, Theme.Gold, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        // Ends at 38 for the caption height of 34, 2 above the buttons, which start at 40.
        c.SetRect(x + 6, 4, width - 12, height);
        return c;
    }

    private static Button NotationButton(string name, Transform tile, float x, float y, float width, float height, string caption,
        out Text nameLabel, out Text sample)
    {
        // All three buttons start in the same colour, so Build itself marks none as chosen.
        var b = Btn(name, tile, DisplaySettings.Plain, Theme.RadiusSmall);
        b.SetRect(x, y, width, height);
        b.outlineColor = Theme.GoldEdge;
        b.outlineWidth = Theme.ButtonOutline;
        nameLabel = Label(name + "Name", b.transform, caption, Theme.TinySize, Theme.Soft, bold: true, fit: true);
        nameLabel.SetRect(8, 3, width - 16, height * 0.42f);
        sample = Label(name + "Sample", b.transform, "", Theme.SmallSize, Theme.Text, bold: true, fit: true);
        // Starts at 42% of the height and ends at 96%. For a height of 64 that is 26.9 to 61.4, so
        // its box overlaps the name's, which ends at 29.9, by 3.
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
