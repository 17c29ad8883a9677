using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The hint beside a station's construction countdown: tokens and videos speed it up; closed with its button.</summary>
public class BuildingCanvasGuide : Behaviour
{
    public Text _guidetext;

    protected override void OnEnable()
    {
        _guidetext.Show(lg => lg.GuideforBuilding);
    }

    /// <summary>The hint's close button.</summary>
    public void Clickclose() => SceneObject.Destroy(gameObject);
}
