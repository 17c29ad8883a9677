using Quillrun.Game.Progression;

namespace Quillrun.Game.Scenes;

/// <summary>Puts the tour's stand-in on the game manager until the tour has its own builder.</summary>
public static class TutorialStandInScene
{
    public static void Build(int age)
    {
        var gm = GameSceneObjects.GameManagerObject;
        if (gm != null && gm.GetComponent<TutorialStandIn>() == null) gm.AddComponent<TutorialStandIn>();
    }
}
