using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// What the station panel shows until its upgrade rows exist: the tapped station's name, level,
/// ticket price, capacity and bus time, and a close button that gives the camera back the way
/// the panel's own close does (saved position, resting zoom, lock released).
/// </summary>
public class StationInfoCard : Behaviour
{
    public const float RestingZoom = 6.37f;

    public Text _title;
    public Text _level;
    public Text _ticket;
    public Text _capacity;
    public Text _busTime;

    // The station shows the panel first and fills its figures right after, in the same call:
    // read them once the call is over.
    protected override void OnEnable() => StartRoutine(RefreshAfterOpening());

    private System.Collections.IEnumerator RefreshAfterOpening()
    {
        yield return null;
        Refresh();
    }

    public void Refresh()
    {
        var l = Lang.Get;
        var n = UpgradeStationCanvas._stationNum;
        var station = n >= 1 && n <= GameSceneObjects.Stations.Length ? GameSceneObjects.Stations[n - 1] : null;
        if (_title != null) _title.text = UpgradeStationCanvas._stationStr ?? l.TrainStationStats;
        if (_level != null) _level.text = l.levelcevir + " " + UpgradeStationCanvas.stationLevel.ToString(CultureInfo.CurrentCulture);
        if (_ticket != null)
            _ticket.text = l.TicketPrice + " $" + ShortScaleString.parseDouble(station?.TicketValue() ?? 0, 2, 1000000);
        if (_capacity != null)
            _capacity.text = l.StationCapacity + " " + UpgradeStationCanvas.aktifistasyondaki_insan.ToString(CultureInfo.CurrentCulture) +
                             "/" + UpgradeStationCanvas.istasyonkapasitekac.ToString(CultureInfo.CurrentCulture);
        if (_busTime != null)
            _busTime.text = l.RingCooldown + " " + UpgradeStationCanvas.ringhizikac.ToString("0.##", CultureInfo.CurrentCulture) + " s";
    }

    /// <summary>Closes the panel: camera back where it was before the focus, resting zoom, lock off.</summary>
    public void Close()
    {
        var cam = GameSceneObjects.Camera ?? Camera.main;
        if (cam != null)
        {
            cam.transform.position = CameraHandler._savedPos;
            cam.orthographicSize = RestingZoom;
        }
        CameraHandler.StationClicked = false;
        GameManager.PageAcildi = false;
        gameObject.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }
}
