using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using EImage = Quillrun.Engine.Ui.Image;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// Where the scene is left undrawn under the interface: only the part of an element that its own
/// opaque fill paints for certain, a pixel in from its edges; nothing the scene could show through.
/// </summary>
public class SceneUnderPanelsTests
{
    private static T At<T>(T e, float x, float y, float w, float h) where T : UiElement
    {
        e.screenRect = new UiRect(x, y, w, h);
        return e;
    }

    private static EImage Panel(ImageShape shape = ImageShape.Rectangle, float alpha = 1f, float radius = 0f)
    {
        var img = new SceneObject("Panel").AddComponent<EImage>();
        img.shape = shape;
        img.cornerRadius = radius;
        img.color = new Color(0.2f, 0.3f, 0.4f, alpha);
        return At(img, 100, 200, 400, 300);
    }

    [Fact]
    public void OnlyWhatAnOpaqueFillSurelyPaintsIsMarked()
    {
        using var host = new TestHost();
        // Square-edged and opaque: the whole rectangle, a pixel in.
        Assert.True(UiRenderer.SurelyCovers(Panel(), out var c));
        Assert.Equal(new UiRect(101, 201, 398, 298), c);
        // Rounded: the band between the corners along the longer side (radius 40 of 400 × 300).
        Assert.True(UiRenderer.SurelyCovers(Panel(ImageShape.Rounded, radius: 40), out c));
        Assert.Equal(new UiRect(141, 201, 318, 298), c);
        // A radius larger than half the shorter side rounds no more than that.
        Assert.True(UiRenderer.SurelyCovers(Panel(ImageShape.Rounded, radius: 500), out c));
        Assert.Equal(new UiRect(251, 201, 98, 298), c);
        // An outline, even a see-through one, is drawn over the fill: the fill still hides the scene.
        var outlined = Panel();
        outlined.outlineWidth = 3;
        outlined.outlineColor = new Color(1, 1, 1, 0.35f);
        Assert.True(UiRenderer.SurelyCovers(outlined, out _));
        // Clipped by a scroll area: only the part inside it.
        var clipped = Panel();
        clipped.clipped = true;
        clipped.clipRect = new UiRect(0, 300, 1080, 100);
        Assert.True(UiRenderer.SurelyCovers(clipped, out c));
        Assert.Equal(new UiRect(101, 301, 398, 98), c);

        // The scene shows through, or the fill does not cover the rectangle: nothing is marked.
        var cases = new (string What, UiElement E)[]
        {
            ("see-through fill", Panel(alpha: 0.93f)),
            ("nearly opaque fill (alpha 254 of 255)", Panel(alpha: 0.997f)),
            ("circle", Panel(ImageShape.Circle)),
            ("partly filled", WithFill(Panel(), 0.5f)),
            ("a picture with see-through parts", WithSprite(Panel(), "coin")),
            ("clipped away", WithClip(Panel(), new UiRect(0, 0, 50, 50))),
            ("hidden", Hidden(Panel())),
            ("disabled button, see-through tint", DisabledButton()),
            ("text", At(new SceneObject("Label").AddComponent<Text>(), 100, 200, 400, 300)),
            ("input field", At(new SceneObject("Field").AddComponent<InputField>(), 100, 200, 400, 300)),
        };
        foreach (var (what, e) in cases)
            Assert.False(UiRenderer.SurelyCovers(e, out _), what);
    }

    private static EImage WithFill(EImage e, float fill) { e.fillAmount = fill; return e; }

    private static EImage WithSprite(EImage e, string sprite) { e.sprite = sprite; return e; }

    private static EImage WithClip(EImage e, UiRect clip)
    {
        e.clipped = true;
        e.clipRect = clip;
        return e;
    }

    private static EImage Hidden(EImage e)
    {
        e.gameObject.SetActive(false);
        return e;
    }

    private static Button DisabledButton()
    {
        var b = At(new SceneObject("Buy").AddComponent<Button>(), 100, 200, 400, 300);
        b.shape = ImageShape.Rectangle;
        b.interactable = false;
        b.disabledTint = new Color(0.6f, 0.6f, 0.6f, 0.5f);
        return b;
    }
}
