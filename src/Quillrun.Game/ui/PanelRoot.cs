using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// Sits on the root object of every panel: while the panel shows, it is on the open-panel
/// stack (<see cref="OpenPanels"/>); <see cref="Close"/> runs the panel's own close path, the
/// one its close button runs, so Esc and the button close a panel the same way.
/// </summary>
public class PanelRoot : Behaviour
{
    /// <summary>The panel's own close path (give the camera back, save, …); null for the plain one.</summary>
    public Action onClose;

    /// <summary>The kit's round close button in the panel's header; null for a panel without one.</summary>
    public Engine.Ui.Button closeButton;

    protected override void OnEnable() => OpenPanels.Opened(this);
    protected override void OnDisable() => OpenPanels.Closed(this);
    protected override void OnDestroy() => OpenPanels.Closed(this);

    /// <summary>Closes the panel as its close button does.</summary>
    public void Close()
    {
        if (onClose != null) onClose();
        else ClosePlain();
    }

    /// <summary>
    /// Hides the panel, gives the camera back and plays the close sound: the whole way out of
    /// a panel that has nothing of its own to do on closing.
    /// </summary>
    public void ClosePlain()
    {
        gameObject.SetActive(false);
        CameraHandler.StationClicked = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }
}
