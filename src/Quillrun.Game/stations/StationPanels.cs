using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;

namespace Quillrun.Game.Stations;

/// <summary>
/// How a station opens its buying and upgrade panels: the tap that opens them, the camera's move
/// to the station, and the figures the upgrade panel reads (the station writes them here and
/// nowhere else).
/// </summary>
public static class StationPanels
{
    /// <summary>A tap on the station (or its upgrade button) opens its upgrade panel when nothing else holds the view.</summary>
    public static void Tapped(StationControl st)
    {
        if (!st.IsOpened || CameraHandler.StationClicked || GameManager.GuideDone != 1 || GameManager.PageAcildi || CameraHandler.flag)
            return;
        OpenUpgrade(st);
    }

    /// <summary>While the upgrade panel shows the station, it gets the waiting count once a second and the money bar gives way to the panel.</summary>
    public static void FrameStep(StationControl st, float dt)
    {
        var barHolder = st._aktifcashparaslider?.transform.parent?.gameObject;
        if (UpgradeStationCanvas._stationNum == st._istasyonNumarasi && CameraHandler.StationClicked)
        {
            st.timerforUpgCanvasCheckWaiters += dt;
            if (st.timerforUpgCanvasCheckWaiters > 1f)
            {
                ShowWaiting(st.Figures);
                st.timerforUpgCanvasCheckWaiters = 0f;
            }
            barHolder?.SetActive(false);
        }
        else barHolder?.SetActive(true);
    }

    /// <summary>The buy button: opens the buying panel for the station and brings the camera to it.</summary>
    public static void OpenBuying(StationControl st)
    {
        if (CameraHandler.flag) return;
        st._buyStationcnvs?.GetComponent<BuyStationCanvas>()?.Show(st);
        st._buyStationcnvs?.SetActive(true);
        var p = st.transform.position;
        MoveCamera(st, new System.Numerics.Vector3(p.X - 0.15f, 14.3f, p.Z - 17f), 4.5f);
        CameraHandler.StationClicked = true;
        StationSounds.Click();
    }

    /// <summary>Opens the upgrade panel on the station (also used by the panel to step between stations).</summary>
    public static void OpenUpgrade(StationControl st)
    {
        if (CameraHandler.flag) return;
        var cam = CameraTransform(st);
        if (cam != null) CameraHandler._savedPos = cam.position;
        st._upgradeStationcnvs?.SetActive(true);
        ShowFigures(st.Figures);
        var p = st.transform.position;
        MoveCamera(st, new System.Numerics.Vector3(p.X + 1.535f, 13.9f, p.Z - 17.2f), 5.5f);
        CameraHandler.StationClicked = true;
        StationSounds.Click();
    }

    private static void ShowFigures(Station s)
    {
        UpgradeStationCanvas._stationStr = s.Name;
        ShowBusTime(s);
        UpgradeStationCanvas.ringkonforkac = s.BusLoad;
        UpgradeStationCanvas.istasyonkapasitekac = s.Capacity;
        UpgradeStationCanvas._stationNum = s.Number;
        UpgradeStationCanvas.stationLevel = s.Level;
        UpgradeStationCanvas._ilkkazandirdigipara = s.BaseTicket;
        UpgradeStationCanvas._stationWaittime = s.WaitTime;
        UpgradeStationCanvas.ringhiziupgfiyat = s.BusSpeedUpgradePrice;
        UpgradeStationCanvas.ringkonforupgfiyat = s.BusLoadUpgradePrice;
        UpgradeStationCanvas.istasyonkapasiteupgfiyat = s.CapacityUpgradePrice;
        UpgradeStationCanvas.MegakazancKacx = s.Mega;
        ShowWaiting(s);
    }

    private static void ShowWaiting(Station s) => UpgradeStationCanvas.aktifistasyondaki_insan = Math.Min(s.Waiting, s.Capacity);

    /// <summary>The bus's trip time at its current speed factor.</summary>
    public static void ShowBusTime(Station s) => UpgradeStationCanvas.ringhizikac = s.BusTripSeconds;

    private static Transform CameraTransform(StationControl st) => st.MyCamera ?? Camera.main?.transform;

    private static void MoveCamera(StationControl st, System.Numerics.Vector3 localPosition, float size)
    {
        var cam = CameraTransform(st);
        if (cam == null) return;
        cam.localPosition = localPosition;
        var c = cam.gameObject.GetComponent<Camera>();
        if (c != null) c.orthographicSize = size;
    }
}
