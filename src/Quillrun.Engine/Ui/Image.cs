using Quillrun.Engine.Core;

namespace Quillrun.Engine.Ui;

public enum ImageShape { Rectangle, Rounded, Circle }

public enum FillDirection { Horizontal, Vertical, Radial }

/// <summary>A filled shape of the interface: a panel, an icon, a progress bar's fill.</summary>
public class Image : UiElement
{
    public Image() { raycastTarget = true; }

    public Color color { get; set; } = Color.white;
    public ImageShape shape { get; set; } = ImageShape.Rounded;
    /// <summary>Corner radius in canvas units for rounded shapes.</summary>
    public float cornerRadius { get; set; } = 18f;
    /// <summary>A named picture the front end draws over the fill (flags, icons); null for a plain fill.</summary>
    public string sprite { get; set; }
    public float fillAmount { get; set; } = 1f;
    public FillDirection fillDirection { get; set; } = FillDirection.Horizontal;
    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }
}
