using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The assistant's welcome in a later section, shown once per section until closed.</summary>
public class GuideforSecondPart : Behaviour
{
    public Text _guidetext;
    /// <summary>The card's button caption.</summary>
    public Text _nextText;

    protected override void Awake()
    {
        SetText();
        if (SaveGateway.Has(SaveKeys.GuideforSecondPart))
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
    }

    protected override void OnEnable() => LanguageSwap.Applied += SetText;
    protected override void OnDisable() => LanguageSwap.Applied -= SetText;

    private void SetText()
    {
        if (_guidetext != null) _guidetext.text = Lang.Get.GuideforSecond;
        if (_nextText != null) _nextText.text = Lang.Get.Guidenextbtn;
    }

    /// <summary>The welcome's button: closed for this section.</summary>
    public void Closeit()
    {
        SaveGateway.SetInt(SaveKeys.GuideforSecondPart, 1);
        SceneObject.Destroy(gameObject);
    }
}
