using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Scenes.Kit;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The older names of three of the panel kit's parts, kept while the last builders move onto
/// <see cref="PanelKit"/> (its frame, rows and price buttons, and the theme's colours); build
/// anything new with the kit itself.
/// </summary>
public static class UiKit
{
    public static Image Img(string name, Transform parent, Color color, float radius = 18) => PanelKit.Img(name, parent, color, radius);

    public static Button Btn(string name, Transform parent, Color color, float radius = 18, ImageShape shape = ImageShape.Rounded) =>
        PanelKit.Btn(name, parent, color, radius, shape);

    public static Text Label(string name, Transform parent, float size, Color color, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter, string text = "") =>
        PanelKit.Label(name, parent, text, size, color, bold, align);
}
