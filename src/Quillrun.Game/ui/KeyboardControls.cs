using Quillrun.Engine.Input;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The game's keys that are not the camera's: Esc goes back (closes the top-most panel, else
/// opens the settings menu) and Space is a tap on the open ground (the tap that speeds the game
/// up), which counts only when no panel is open and the tour is done, as a tap on the ground would.
/// </summary>
public class KeyboardControls : Behaviour
{
    private GameManager _game;

    protected override void Awake() => _game = GetComponent<GameManager>();

    protected override void Update()
    {
        // The tour leads from one control to the next; the back key waits until it is done.
        if (KeyBindings.Pressed(KeyAction.Back) && !Progression.GuideManager.Running) OpenPanels.Back();
        if (KeyBindings.Pressed(KeyAction.TapGround) && !OpenPanels.AnyOpen && !GameManager.PageAcildi && GameManager.GuideDone == 1)
            (_game ?? World.FindObjectOfType<GameManager>())?.TimeArtir();
    }
}
