using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The assistant's name on the tour's and the hints' cards, in the player's language.</summary>
public class AsistanText : Behaviour
{
    public Text _text;

    protected override void Awake() => Fill();

    protected override void OnEnable() => Fill();

    private void Fill()
    {
        _text ??= GetComponent<Text>();
        _text.Show(lg => lg.GuideAsistant);
    }
}
