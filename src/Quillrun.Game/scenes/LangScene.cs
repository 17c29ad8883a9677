using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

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

    private static readonly Color Back = new(0.09f, 0.13f, 0.27f);
    private static readonly Color BackLow = new(0.14f, 0.20f, 0.36f);
    private static readonly Color Card = new(0.97f, 0.96f, 0.92f);
    private static readonly Color CardEdge = new(1f, 0.80f, 0.30f);
    private static readonly Color Ink = new(0.12f, 0.14f, 0.22f);
    private static readonly Color Gold = new(1f, 0.80f, 0.30f);
    private static readonly Color Soft = new(0.80f, 0.84f, 0.94f);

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

    public static void Build()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Back;
        cam.transform.position = new Vector3(0, 0, 10);

        var chooser = new SceneObject("LanguageChooseStart").AddComponent<LanguageChooseStart>();

        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var root = canvasObj.transform;

        LoadingScene.Panel(root, "Background", Back, ImageShape.Rectangle).Stretch();
        // The same evening gradient as the loading screen, so the two read as one start.
        const int bands = 12;
        for (var i = 0; i < bands; i++)
        {
            var band = LoadingScene.Panel(root, "Band" + i, Color.Lerp(Back, BackLow, (i + 1) / (float)bands), ImageShape.Rectangle);
            band.anchorMin = new Vector2(0, 0.25f + 0.055f * i);
            band.anchorMax = Vector2.One;
            band.pivot = Vector2.Zero;
            band.anchoredPosition = Vector2.Zero;
            band.sizeDelta = Vector2.Zero;
        }

        var title = LoadingScene.Label(root, "Title", "Quillrun", 130, Gold, bold: true);
        title.SetRect(40, 150, 1000, 170);
        title.outlineColor = new Color(0.35f, 0.18f, 0.05f, 0.9f);
        var greeting = LoadingScene.Label(root, "Greeting", "Dil · Idioma · Language · Langue · Язык", 46, Soft);
        greeting.SetRect(40, 340, 1000, 80);
        var rule = LoadingScene.Panel(root, "Rule", Gold.WithAlpha(0.8f));
        rule.SetRect(340, 450, 400, 8);
        rule.cornerRadius = 4;

        var languages = Lang.Languages;
        for (var i = 0; i < languages.Count; i++)
        {
            var choice = languages[i];
            var y = FirstButtonTop + i * (ButtonHeight + ButtonGap);
            var button = new SceneObject("Button_" + choice.Operation, root).AddComponent<Button>();
            button.SetRect((Canvas.ReferenceWidth - ButtonWidth) / 2, y, ButtonWidth, ButtonHeight);
            button.color = Card;
            button.cornerRadius = 36;
            button.outlineColor = CardEdge;
            button.outlineWidth = 5;
            button.onClick += chooser.Operation(choice.Operation);

            var flag = new SceneObject("Flag", button.transform).AddComponent<Image>();
            flag.SetRect(44, (ButtonHeight - 136) / 2, 204, 136);
            flag.color = Color.white;
            flag.sprite = FlagSprite(choice.Operation);
            flag.cornerRadius = 14;
            flag.outlineColor = new Color(0, 0, 0, 0.25f);
            flag.outlineWidth = 2;
            flag.raycastTarget = false;

            var label = LoadingScene.Label(button.transform, "Name", choice.NativeName, 84, Ink, bold: true);
            label.SetRect(290, 0, ButtonWidth - 330, ButtonHeight);
            label.alignment = TextAnchor.MiddleLeft;
        }
    }
}
