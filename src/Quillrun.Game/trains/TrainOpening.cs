using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Trains;

/// <summary>Shows the train once the first station of the section is open, then takes itself out.</summary>
public class TrainOpening : Behaviour
{
    public SceneObject train1;

    /// <summary>The train has been shown; this component takes no further part in the scene.</summary>
    public bool removed { get; private set; }

    protected override void OnEnable()
    {
        if (removed) return;
        if (GameManager.SatinAlinanToplamStation <= 0)
        {
            // Nothing to show yet: stand down, so that the game tick's enabling once the first
            // station opens reaches this moment again.
            enabled = false;
            return;
        }
        train1?.SetActive(true);
        // The engine cannot detach one behaviour, so it retires for good instead.
        removed = true;
        enabled = false;
    }
}
