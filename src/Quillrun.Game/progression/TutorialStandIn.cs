using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Progression;

/// <summary>
/// The first-run tour is not in the game yet. Until it is, a new player's game scene counts the
/// tour as done when it starts: otherwise the view could not be dragged or zoomed and no station
/// could be tapped for the whole first session, all of which wait for the tour to finish. The
/// tour takes this over when it arrives (and this behaviour goes).
/// </summary>
public class TutorialStandIn : Behaviour
{
    protected override void Awake()
    {
        if (GameManager.GuideDone == 1) return;
        GameManager.FinishGuide();
    }
}
