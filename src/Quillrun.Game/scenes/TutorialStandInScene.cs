using Quillrun.Engine.Saving;
using Quillrun.Game.Core;

namespace Quillrun.Game.Scenes;

/// <summary>
/// The first-run tour is not in the game yet. Until it is, a new player's first age scene counts
/// the tour as done — otherwise the view could not be dragged or zoomed and no station could be
/// tapped for the whole first session, all of which wait for the tour to finish. The tour's own
/// scene builder takes this over when it arrives (and this file goes).
/// </summary>
public static class TutorialStandInScene
{
    [GameSceneExtension(5000)]
    public static void Build(int age)
    {
        if (GameManager.GuideDone == 1) return;
        GameManager.GuideDone = 1;
        Prefs.SetInt(SaveKeys.AllGuidesDone, 1);
    }
}
