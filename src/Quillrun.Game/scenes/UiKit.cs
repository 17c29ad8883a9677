using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Scenes;

/// <summary>The small builders every screen panel of the game is made of.</summary>
public static class UiKit
{
    public static Image Img(string name, Transform parent, Color color, float radius = 18)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.color = color;
        img.shape = ImageShape.Rounded;
        img.cornerRadius = radius;
        return img;
    }

    public static Button Btn(string name, Transform parent, Color color, float radius = 18, ImageShape shape = ImageShape.Rounded)
    {
        var b = new SceneObject(name, parent).AddComponent<Button>();
        b.color = color;
        b.shape = shape;
        b.cornerRadius = radius;
        return b;
    }

    public static Text Label(string name, Transform parent, float size, Color color, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter, string text = "")
    {
        var t = new SceneObject(name, parent).AddComponent<Text>();
        t.fontSize = size;
        t.color = color;
        t.bold = bold;
        t.alignment = align;
        t.text = text;
        return t;
    }
}
