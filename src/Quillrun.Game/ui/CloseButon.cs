using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The close button of a panel: it sits directly in the panel it closes, hides that panel,
/// gives the camera back and tells the game whether a panel is still open.
/// </summary>
public class CloseButon : Behaviour
{
    public Button closebtn;

    protected override void Awake()
    {
        closebtn = GetComponent<Button>();
        if (closebtn != null) closebtn.onClick += Clicked;
    }

    protected override void OnDestroy()
    {
        if (closebtn != null) closebtn.onClick -= Clicked;
    }

    public void Clicked()
    {
        // A panel of the kit closes by its own path (the one Esc takes too).
        var panel = transform.parent?.gameObject.GetComponent<PanelRoot>();
        if (panel != null) { panel.Close(); return; }
        transform.parent?.gameObject.SetActive(false);
        CameraHandler.StationClicked = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }
}
