/*
 * Fills the page's headings from the current language each time the component is enabled, so
 * reopening the page picks up a changed language; unassigned texts are skipped.
 */
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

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
        if (_head != null) _head.text = l.Permanenthead;
        if (_title != null) _title.text = l.Permanenttitle;
        if (_subtitle != null) _subtitle.text = l.Permanentsubtitle;
    }
}
