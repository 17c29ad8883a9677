using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Progression;

/// <summary>The hint beside a station's construction countdown: tokens and videos speed it up; closed with its button.</summary>
public class BuildingCanvasGuide : Behaviour
{
    public Text _guidetext;

    protected override void OnEnable()
    {
        if (_guidetext != null) _guidetext.text = Lang.Get.GuideforBuilding;
    }

    /// <summary>The hint's close button.</summary>
    public void Clickclose() => SceneObject.Destroy(gameObject);
}
