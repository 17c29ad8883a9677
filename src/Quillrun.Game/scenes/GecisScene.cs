/*
 * Builds the age-change screen entirely in code and wires it to the component that runs it. Build
 * reads the saved age only to choose the coming age's colours, then creates the camera, the canvas
 * with its backdrop, the card and the progress bar, adding the pieces from back to front. Most
 * labels start empty because this code only lays them out. The last step creates the
 * SectionChanger and hands it the labels, the fill and the rider, so those widgets have to exist
 * first.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The transition screen "Gecis" between two ages: the coming age's sky and land, its name and
/// line, a card with the tokens and reputation carried over, and a progress bar with a train
/// riding its tip under the step being shown. Its <see cref="SectionChanger"/> does the change.
/// </summary>
public static class GecisScene
{
    public const string Name = "Gecis";
    public const string ChangerName = "SectionChanger";

    /// <summary>
    /// Groove and fill both take their size from these two constants, so a full fill covers the
    /// groove exactly.
    /// </summary>
    private const float BarWidth = 800f;
    private const float BarHeight = 44f;

    /// <summary>
    /// NextAge is given the saved age, and its answer is used only when above zero; otherwise the
    /// look falls back to LoadingStart.Ages. If NextAge gives 3, the look is that of age 3; if it
    /// gives 0, the look is that of LoadingStart.Ages.
    /// </summary>
    public static void Build()
    {
        // The coming age's look (the builder only reads the save).
        var look = AgeLooks.For(SectionChanger.NextAge(SaveGateway.GetInt(SaveKeys.AktifAge)) is var n && n > 0 ? n : LoadingStart.Ages);

        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = look.Sky;
        cam.transform.position = new Vector3(0, 0, 10);

        var canvasObj = new SceneObject("GecisCanvas");
        canvasObj.AddComponent<Canvas>();
        var root = canvasObj.transform;

        Deco("Sky", root, look.Sky, 0, ImageShape.Rectangle).Stretch();
        Deco("SkyLow", root, Color.Lerp(look.Sky, Color.white, 0.25f), 0, ImageShape.Rectangle).Anchor(0.5f, 0.52f, 3000, 300);
        // This hill takes 45% of the sky colour and the next one 30%, so this one looks hazier and
        // further off.
        Deco("HillFar", root, Color.Lerp(look.Foliage, look.Sky, 0.45f), Theme.RadiusSmall, ImageShape.Circle).Anchor(0.2f, 0.66f, 1300, 620);
        Deco("HillFar2", root, Color.Lerp(look.Foliage, look.Sky, 0.3f), Theme.RadiusSmall, ImageShape.Circle).Anchor(0.88f, 0.68f, 1200, 560);
        Deco("Ground", root, look.Ground, 0, ImageShape.Rectangle).Anchor(0.5f, 0.86f, 3000, 760);
        Deco("TrackBed", root, look.TrackBed, 0, ImageShape.Rectangle).Anchor(0.5f, 0.62f, 3000, 54);
        // The centres step by 0.16 from 0.1 to 0.9 of the width, which keeps the row symmetrical.
        // The look must supply at least six district colours, or the index below throws.
        for (var i = 0; i < 6; i++)
        {
            // The six districts' colours as little houses along the line.
            var c = look.Districts[i];
            var house = Deco("House" + (i + 1), root, c, 10);
            house.Anchor(0.1f + 0.16f * i, 0.585f, 96, 84);
            var roof = Deco("Roof" + (i + 1), root, look.Roof, 8);
            roof.Anchor(0.1f + 0.16f * i, 0.56f, 118, 30);
        }

        // The card is 960 by 560, and its children repeat 960 as a literal to work out equal side
        // margins. A change of width here has to be carried into those rectangles too.
        var card = Img("GecisCard", root, Theme.Card, Theme.RadiusCard);
        card.Anchor(0.5f, 0.26f, 960, 560);
        card.outlineColor = Theme.Gold.WithAlpha(0.85f);
        card.outlineWidth = Theme.CardOutline;
        card.raycastTarget = false;

        var title = Label("GecisTitle", card.transform, "", Theme.DisplaySize, Theme.Gold, bold: true, fit: true);
        title.SetRect(Theme.Pad, 30, 960 - 2 * Theme.Pad, 110);
        title.outlineColor = Theme.TitleEdge;
        var subtitle = Label("GecisSubtitle", card.transform, "", Theme.HeadingSize, Theme.Soft, fit: true);
        subtitle.SetRect(Theme.Pad, 150, 960 - 2 * Theme.Pad, 80);
        // Centred by hand: 280 + 400 + 280 = 960.
        Deco("GecisRule", card.transform, Theme.Gold.WithAlpha(0.6f), 4).SetRect(280, 246, 400, 6);

        // The rows are 110 high with a gap of 20: this one ends at 390, the next starts at 410 and
        // ends at 520, leaving 40 below it on the card.
        var tokensRow = Img("GecisTokens", card.transform, Theme.CardRow, Theme.RadiusRow);
        tokensRow.SetRect(Theme.Pad, 280, 960 - 2 * Theme.Pad, 110);
        tokensRow.raycastTarget = false;
        Icon("GecisTokenIcon", tokensRow.transform, "token", 20, 15, 80);
        var tokens = Label("GecisTokensText", tokensRow.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        // The text starts 20 past the icon, which ends at 100, and the 140 taken off the width
        // leaves 20 free at the row's right end.
        tokens.SetRect(120, 0, 960 - 2 * Theme.Pad - 140, 110);

        var repRow = Img("GecisReputation", card.transform, Theme.CardRow, Theme.RadiusRow);
        repRow.SetRect(Theme.Pad, 410, 960 - 2 * Theme.Pad, 110);
        repRow.raycastTarget = false;
        var star = Label("GecisReputationIcon", repRow.transform, "\u2605", Theme.MarkSize, Theme.Gold, bold: true);
        star.SetRect(20, 15, 80, 80);
        var reputation = Label("GecisReputationText", repRow.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        reputation.SetRect(120, 0, 960 - 2 * Theme.Pad - 140, 110);

        // The bar: a dark groove, the golden fill and a red engine riding the fill's tip.
        var barBack = Deco("GecisProgressBack", root, Theme.SignBack);
        barBack.Anchor(0.5f, 0.8f, BarWidth, BarHeight);
        barBack.cornerRadius = BarHeight / 2;
        barBack.outlineColor = Theme.Soft.WithAlpha(0.35f);
        barBack.outlineWidth = 3;
        var fill = Deco("GecisProgressFill", barBack.transform, Theme.Gold);
        // The fill has the bar's full size from the start; progress shows through fillAmount, from
        // 0 to 1, not through its width. At 0.5 it covers 400 of the 800.
        fill.SetRect(0, 0, BarWidth, BarHeight);
        fill.cornerRadius = BarHeight / 2;
        fill.fillDirection = FillDirection.Horizontal;
        fill.fillAmount = 0;
        var rider = Deco("GecisProgressEngine", barBack.transform, new Color(0.85f, 0.22f, 0.18f), Theme.RadiusSmall, ImageShape.Circle);
        // Both anchors meet in one point at the groove's left end and mid-height, where the tip of
        // an empty fill lies. With no stretch between them, the size comes from sizeDelta alone.
        rider.anchorMin = rider.anchorMax = new Vector2(0, 0.5f);
        rider.sizeDelta = new Vector2(70, 70);
        rider.outlineColor = Theme.Gold;
        rider.outlineWidth = 5;

        var step = Label("GecisStep", root, "", Theme.HeadingSize, Color.white, bold: true, fit: true);
        step.Anchor(0.5f, 0.75f, 1000, 80);
        step.outlineColor = Color.black.WithAlpha(0.6f);
        var percent = Label("GecisPercent", root, "0%", Theme.BodySize, Color.white, bold: true, fit: true);
        percent.Anchor(0.5f, 0.845f, 400, 60);
        percent.outlineColor = Color.black.WithAlpha(0.6f);

        // The fields are filled only after AddComponent returns, so code that runs while the
        // component is being added still sees them unset.
        var changer = new SceneObject(ChangerName).AddComponent<SectionChanger>();
        changer._title = title;
        changer._subtitle = subtitle;
        changer._tokens = tokens;
        changer._reputation = reputation;
        changer._step = step;
        changer._percent = percent;
        changer._progress = fill;
        changer._rider = rider;
    }
}
