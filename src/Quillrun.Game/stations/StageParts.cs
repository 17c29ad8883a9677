using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Scenes;
using Quillrun.Game.Scenes.Data;

namespace Quillrun.Game.Stations;

/// <summary>A station building stage that makes its parts the first time it is shown.</summary>
public class StageParts : Behaviour
{
    public int stage;
    public AgeLook look;
    public Color district;
    public float side;
    public bool built;

    protected override void OnEnable()
    {
        if (built || look == null) return;
        built = true;
        GameScene.BuildStageParts(gameObject, stage, look, district, side);
    }
}
