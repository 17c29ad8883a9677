using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The close button of a panel: it sits directly in the panel it closes, hides that panel,
/// gives the camera back and tells the game no panel is open any more.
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
        transform.parent?.gameObject.SetActive(false);
        CameraHandler.StationClicked = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
        GameManager.PageAcildi = false;
    }
}
