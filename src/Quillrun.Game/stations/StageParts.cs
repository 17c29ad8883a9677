using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>
/// A station building stage that makes its parts the first time it is shown: most stages of
/// most stations are never seen in a session. The scene hands it the making (<see cref="build"/>).
/// </summary>
public class StageParts : Behaviour
{
    public int stage;
    /// <summary>Makes the stage's parts under the given object; set by the scene that builds the station.</summary>
    public Action<SceneObject> build;
    public bool built;

    protected override void OnEnable()
    {
        if (built || build == null) return;
        built = true;
        build(gameObject);
    }
}
