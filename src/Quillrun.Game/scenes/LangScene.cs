/*
 * Builds the language choice screen in code: camera, chooser component, a banded sky, the headings
 * and then a column of buttons. The buttons come from Lang.Languages in list order, and each one
 * carries its language's operation code. That code names the button, picks its flag through
 * FlagSprite and is passed to the LanguageChooseStart component to obtain the click handler.
 */
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The first-launch language screen: the game's name, a greeting in the five languages and one
/// large button per language with its flag and its own name.
/// </summary>
public static class LangScene
{
    public const string Name = "Lang";

    private const float ButtonWidth = 880f;
    private const float ButtonHeight = 210f;
    private const float ButtonGap = 40f;
    private const float FirstButtonTop = 560f;

    /// <summary>The flag picture the front end draws for each button operation.</summary>
    public static string FlagSprite(string operation) => operation switch
    {
        "tr" => "flag_tr",
        "sp" => "flag_es",
        "eng" => "flag_gb",
        "fr" => "flag_fr",
        "ru" => "flag_ru",
        _ => null,
    };

    // A little lighter low down than the loading screen's sky, behind the cream buttons.
    private static readonly Color LanguageSkyLow = new(0.14f, 0.20f, 0.36f);

    public static void Build()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Theme.EveningSky;
        cam.transform.position = new Vector3(0, 0, 10);

        // Created before the buttons because the loop below asks it for each click handler.
        var chooser = new SceneObject("LanguageChooseStart").AddComponent<LanguageChooseStart>();

        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var root = canvasObj.transform;

        Deco("Background", root, Theme.EveningSky, 0, ImageShape.Rectangle).Stretch();
        // The same evening gradient as the loading screen, so the two read as one start.
        const int bands = 12;
        // Each band reaches from its own top edge to the bottom of the screen and is covered by
        // the next, so only a strip of 0.055 shows. Tops run from 0.25 to 0.855, and the blend
        // from 1/12 to 1. The float cast matters: integer division would give 0 for every band but
        // the last.
        for (var i = 0; i < bands; i++)
        {
            var band = Deco("Band" + i, root, Color.Lerp(Theme.EveningSky, LanguageSkyLow, (i + 1) / (float)bands), 0, ImageShape.Rectangle);
            band.anchorMin = new Vector2(0, 0.25f + 0.055f * i);
            band.anchorMax = Vector2.One;
            band.pivot = Vector2.Zero;
            band.anchoredPosition = Vector2.Zero;
            band.sizeDelta = Vector2.Zero;
        }

        // Title, greeting and rule share the centre x = 540: 40 + 1000 / 2 and 340 + 400 / 2.
        var title = Label("Title", root, "Quillrun", Theme.HeroSize, Theme.Gold, bold: true, fit: true);
        title.SetRect(40, 150, 1000, 170);
        title.outlineColor = Theme.TitleEdge;
        var greeting = Label("Greeting", root, "Dil · Idioma · Language · Langue · Язык", Theme.HeadingSize, Theme.Soft, fit: true);
        greeting.SetRect(40, 340, 1000, 80);
        var rule = Deco("Rule", root, Theme.Gold.WithAlpha(0.8f), 4);
        rule.SetRect(340, 450, 400, 8);

        var languages = Lang.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            var choice = languages[i];
            // One step is 210 + 40 = 250, so the tops run 560, 810, 1060 and so on. Nothing here
            // shrinks or scrolls, so a longer list simply reaches further down.
            var y = FirstButtonTop + i * (ButtonHeight + ButtonGap);
            var button = Btn("Button_" + choice.Operation, root, Theme.Paper, 36);
            button.SetRect((Canvas.ReferenceWidth - ButtonWidth) / 2, y, ButtonWidth, ButtonHeight);
            button.outlineColor = Theme.Gold;
            button.outlineWidth = 5;
            // Operation is called now, while building, and what it returns becomes the click
            // handler for this language's code.
            button.onClick += chooser.Operation(choice.Operation);

            var flag = Deco("Flag", button.transform, Color.white, 14);
            flag.SetRect(44, (ButtonHeight - 136) / 2, 204, 136);
            // FlagSprite returns null for a code it does not list, so a new language needs a case
            // there too.
            flag.sprite = FlagSprite(choice.Operation);
            flag.outlineColor = Color.black.WithAlpha(0.25f);
            flag.outlineWidth = 2;

            var label = Label("Name", button.transform, choice.NativeName, Theme.LanguageNameSize, Theme.PaperInk, bold: true, TextAnchor.MiddleLeft, fit: true);
            // The name starts 42 past the flag, which ends at 248, and stops 40 short of the
            // button's right edge.
            label.SetRect(290, 0, ButtonWidth - 330, ButtonHeight);
        }
    }
}
