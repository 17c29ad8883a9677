/*
 * Copies the current language's strings into the page's labels each time its object is enabled,
 * and closes by deactivating that same object, so a language changed while the page is open
 * appears only after it is closed and shown again.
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

    protected override void OnEnable()
    {
        var l = Lang.Get;
        // Each label is checked on its own, so one left unassigned is skipped and the others are
        // still filled.
        if (_cloudinfotitle != null) _cloudinfotitle.text = l.infoCloudtitle;
        if (_cloudinfosubtitle != null) _cloudinfosubtitle.text = l.infoCloudSubtitle;
        if (_cloudinfosavetitle != null) _cloudinfosavetitle.text = l.infoCloudSavetitle;
        if (_cloudinfosavesubtitle != null) _cloudinfosavesubtitle.text = l.infoCloudSaveSubtitle;
        if (_cloudinfoloadtitle != null) _cloudinfoloadtitle.text = l.infoCloudLoadtitle;
        if (_cloudinfoloadsubtitle != null) _cloudinfoloadsubtitle.text = l.infoCloudLoadSubtitle;
        if (_savebtninfo != null) _savebtninfo.text = l.Savetext;
        if (_loadbtninfo != null) _loadbtninfo.text = l.Loadtext;
    }

    /// <summary>
    /// Only hides the object: unlike CloseButon.Clicked, it leaves CameraHandler.StationClicked and
    /// GameManager.PageAcildi as they are.
    /// </summary>
    public void Closeit() => gameObject.SetActive(false);
}
