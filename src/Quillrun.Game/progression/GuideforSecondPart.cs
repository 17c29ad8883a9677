using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Progression;

/// <summary>The assistant's welcome in a later section, shown once per section until closed.</summary>
public class GuideforSecondPart : Behaviour
{
    public Text _guidetext;

    protected override void Awake()
    {
        if (_guidetext != null) _guidetext.text = Lang.Get.GuideforSecond;
        if (SaveGateway.Has(SaveKeys.GuideforSecondPart))
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
    }

    /// <summary>The welcome's button: closed for this section.</summary>
    public void Closeit()
    {
        SaveGateway.SetInt(SaveKeys.GuideforSecondPart, 1);
        SceneObject.Destroy(gameObject);
    }
}
