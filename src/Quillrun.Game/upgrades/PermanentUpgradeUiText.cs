/*
 * Refreshes the page's three headings on each enable, through labels that PermanentScene.Build
 * assigns right after adding this component.
 */
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>The permanent upgrades page: writes its headings when it opens.</summary>
public class PermanentUpgradeUiText : Behaviour
{
    public Text _head;
    public Text _title;
    public Text _subtitle;

    protected override void OnEnable()
    {
        var l = Lang.Get;
        // Show takes a selector, not a finished string, so the wording comes from the Lang passed
        // in.
        _head.Show(lg => lg.Permanenthead);
        _title.Show(lg => lg.Permanenttitle);
        _subtitle.Show(lg => lg.Permanentsubtitle);
    }
}
