using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Stations;

/// <summary>The header of the managers panel: its titles, bound to the player's language from its first showing.</summary>
public class ManagersAndOthersUi : Behaviour
{
    public Text _Headtitle;
    public Text _title;
    public Text _Subtitle;

    private bool _bound;

    protected override void OnEnable()
    {
        if (_bound) return;
        _bound = true;
        _Headtitle?.BindText(l => l.ManagerHeadTitle);
        _title?.BindText(l => l.Managertitle);
        _Subtitle?.BindText(l => l.Managerheadsubtitle);
    }
}
