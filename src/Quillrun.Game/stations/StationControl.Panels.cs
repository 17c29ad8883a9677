using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Stations;

/// <summary>The station's panels and the camera moves that go with them.</summary>
public partial class StationControl
{
    /// <summary>A tap on the station (or its upgrade button) opens its upgrade panel when nothing else holds the view.</summary>
    public void TapStation()
    {
        if (!IsOpened || CameraHandler.StationClicked || GameManager.GuideDone != 1 || GameManager.PageAcildi || CameraHandler.flag)
            return;
        UpgradeStation();
    }

    private void PanelFrameStep(float dt)
    {
        // 6. While the upgrade panel shows this station, it gets the waiting count once a second
        //    and the money bar gives way to the panel.
        var barHolder = _aktifcashparaslider?.transform.parent?.gameObject;
        if (UpgradeStationCanvas._stationNum == _istasyonNumarasi && CameraHandler.StationClicked)
        {
            timerforUpgCanvasCheckWaiters += dt;
            if (timerforUpgCanvasCheckWaiters > 1f)
            {
                FillUpgradePanelWaiting();
                timerforUpgCanvasCheckWaiters = 0f;
            }
            barHolder?.SetActive(false);
        }
        else barHolder?.SetActive(true);
    }


    // ---- buying and panels ------------------------------------------------------------------

    /// <summary>The buy button: opens the buying panel for this station and brings the camera to it.</summary>
    public void BuyStation()
    {
        if (CameraHandler.flag) return;
        _buyStationcnvs?.GetComponent<BuyStationCanvas>()?.Show(this);
        _buyStationcnvs?.SetActive(true);
        var p = transform.position;
        MoveCamera(new System.Numerics.Vector3(p.X - 0.15f, 14.3f, p.Z - 17f), 4.5f);
        CameraHandler.StationClicked = true;
        PlaySfx(ClickClip, SoundManager._click);
    }

    /// <summary>Opens the upgrade panel on this station (also used by the panel to step between stations).</summary>
    public void UpgradeStation()
    {
        if (CameraHandler.flag) return;
        var cam = CameraTransform();
        if (cam != null) CameraHandler._savedPos = cam.position;
        _upgradeStationcnvs?.SetActive(true);
        FillUpgradePanelFigures();
        var p = transform.position;
        MoveCamera(new System.Numerics.Vector3(p.X + 1.535f, 13.9f, p.Z - 17.2f), 5.5f);
        CameraHandler.StationClicked = true;
        PlaySfx(ClickClip, SoundManager._click);
    }

    // ---- the figures the upgrade panel reads: the station writes them here and nowhere else ----

    private void FillUpgradePanelFigures()
    {
        UpgradeStationCanvas._stationStr = _StationName;
        FillUpgradePanelBusTime();
        UpgradeStationCanvas.ringkonforkac = _ringYolcuSayisi;
        UpgradeStationCanvas.istasyonkapasitekac = _bekleyenMaxYolcuSayisi;
        UpgradeStationCanvas._stationNum = _istasyonNumarasi;
        UpgradeStationCanvas.stationLevel = _istasyonLevel;
        UpgradeStationCanvas._ilkkazandirdigipara = Kazandirdigi_ilk_para;
        UpgradeStationCanvas._stationWaittime = trenbeklemesuresi;
        UpgradeStationCanvas.ringhiziupgfiyat = ringhiziupgfiyat;
        UpgradeStationCanvas.ringkonforupgfiyat = ringkonforupgfiyat;
        UpgradeStationCanvas.istasyonkapasiteupgfiyat = istasyonkapasiteupgfiyat;
        UpgradeStationCanvas.MegakazancKacx = MegaKazancKacx;
        FillUpgradePanelWaiting();
    }

    private void FillUpgradePanelWaiting() =>
        UpgradeStationCanvas.aktifistasyondaki_insan = Math.Min(_bekleyenYolcuSayisi, _bekleyenMaxYolcuSayisi);

    /// <summary>The bus's trip time at its current speed factor.</summary>
    private void FillUpgradePanelBusTime() =>
        UpgradeStationCanvas.ringhizikac = _ringHizi > 0f ? RinghiziStartSecondforGet / _ringHizi : RinghiziStartSecondforGet;

    private Transform CameraTransform() => MyCamera ?? Camera.main?.transform;

    private void MoveCamera(System.Numerics.Vector3 localPosition, float size)
    {
        var cam = CameraTransform();
        if (cam == null) return;
        cam.localPosition = localPosition;
        var c = cam.gameObject.GetComponent<Camera>();
        if (c != null) c.orthographicSize = size;
    }
}
