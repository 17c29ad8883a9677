using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

/// <summary>
/// A picture of what a second camera sees (a preview of an object off the main view), drawn
/// over the element's fill by the front end. Headless it is a plain element.
/// </summary>
public class CameraView : Image
{
    public Camera camera { get; set; }
    /// <summary>The colour the camera's picture is cleared to.</summary>
    public Core.Color background { get; set; } = new(0.1f, 0.13f, 0.2f, 1f);

    public CameraView() { raycastTarget = false; }
}
