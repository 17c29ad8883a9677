/*
 * Fills the cloud save help page through BoundLabels.Show each time the page is enabled, and hides
 * the page again through Closeit.
 */
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui;

/// <summary>The help page of the cloud save: fills its titles and explanations in the player's language whenever it is shown.</summary>
public class CloudinfoTexts : Behaviour
{
    public Text _cloudinfotitle;
    public Text _cloudinfosubtitle;
    public Text _cloudinfosavetitle;
    public Text _cloudinfosavesubtitle;
    public Text _cloudinfoloadtitle;
    public Text _cloudinfoloadsubtitle;
    public Text _savebtninfo;
    public Text _loadbtninfo;

    /// <summary>
    /// The first showing binds each label to the language and notation, so a later switch rewrites
    /// it; further showings just write it again. A label left null is skipped. The lambdas read
    /// from lg and capture nothing, since the first one stays bound.
    /// </summary>
    protected override void OnEnable()
    {
        var l = Lang.Get;
        _cloudinfotitle.Show(lg => lg.infoCloudtitle);
        _cloudinfosubtitle.Show(lg => lg.infoCloudSubtitle);
        _cloudinfosavetitle.Show(lg => lg.infoCloudSavetitle);
        _cloudinfosavesubtitle.Show(lg => lg.infoCloudSaveSubtitle);
        _cloudinfoloadtitle.Show(lg => lg.infoCloudLoadtitle);
        _cloudinfoloadsubtitle.Show(lg => lg.infoCloudLoadSubtitle);
        _savebtninfo.Show(lg => lg.Savetext);
        _loadbtninfo.Show(lg => lg.Loadtext);
    }

    public void Closeit() => gameObject.SetActive(false);
}
