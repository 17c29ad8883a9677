using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Stations;

/// <summary>The header of the managers panel: its titles in the player's language.</summary>
public class ManagersAndOthersUi : Behaviour
{
    public Text _Headtitle;
    public Text _title;
    public Text _Subtitle;

    protected override void OnEnable()
    {
        var lang = Lang.Get;
        if (_Headtitle != null) _Headtitle.text = lang.ManagerHeadTitle;
        if (_title != null) _title.text = lang.Managertitle;
        if (_Subtitle != null) _Subtitle.text = lang.Managerheadsubtitle;
    }
}
