using System.Collections;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The tour's steps, in the order the player meets them. Each acts only while the tour stands and
/// only at the step it belongs to, so a control pressed early, twice, or after the tour does
/// nothing to it; a timed step checks the step once, when it starts.
/// </summary>
public partial class GuideManager
{
    private Routine _gelistirmeFixer;

    /// <summary>A step bound to a control acts only while the tour stands and the step number is the one it follows.</summary>
    private bool At(int step) => Alive && GuideKac == step;

    // 1. Run by the start: the first message.
    public void FirstGuides1()
    {
        GuideKac = 1;
        ShowMessage(1, true);
        Click();
    }

    // 2. Message 1's button.
    public void FirstGuides2()
    {
        if (!At(1)) return;
        GuideKac = 2;
        ShowMessage(1, false);
        ShowMessage(2, true);
        Click();
    }

    // 3. Message 2's button: the first station lights up.
    public void ShowStation()
    {
        if (!At(2)) return;
        GuideKac = 3;
        ShowMessage(2, false);
        Show(_showstationYellow, true);
    }

    // 4. The lit station's buy button (its buying panel opens): the hand moves to the buy control.
    public void BuyStation()
    {
        if (!At(3)) return;
        GuideKac = 4;
        Show(_buystationhand, true);
        Show(_showstationYellow, false);
        Show(_buystationCam, false);
        Show(_closebtntrainupg, false);
    }

    // 5. The buying panel's buy control: construction starts.
    public void AfterBuyStation()
    {
        if (!At(4) || !FirstStationBought()) return;
        GuideKac = 5;
        Show(_buystationhand, false);
        ShowMessage(3, true);
        Show(_StationLocalCanvas, false);
        StartRoutine(KurulmBekleniyor());
    }

    // 6. Six seconds of building, then the station is there.
    public IEnumerator KurulmBekleniyor()
    {
        yield return WaitForSeconds.Shared(BuildWaitSeconds);
        ShowMessage(3, false);
        ShowMessage(4, true);
        Show(_buystationhand, false);
    }

    // 7. Message 4's button.
    public void Trenyok()
    {
        if (!At(5) || Message(4)?.activeSelf != true) return;
        ShowMessage(4, false);
        ShowMessage(5, true);
        Click();
        Show(_upgradeOBJButonStation, false);
    }

    // 8. Message 5's button: the train tile lights up.
    public void ShowTrainBtn()
    {
        if (!At(5)) return;
        GuideKac = 6;
        ShowMessage(5, false);
        Show(_guidefakebottombtn, true);
    }

    // 9. The lit train tile (the train panel opens): the hand moves to the collection tab.
    public void ClickTrainCollectionsBtn()
    {
        if (!At(6)) return;
        GuideKac = 7;
        Show(_guidefakebottombtn, false);
        Show(_clickcollections, true);
    }

    // 10. The collection tab: the hand moves to the first train's card.
    public void ChooseTrainType()
    {
        if (!At(7)) return;
        GuideKac = 8;
        Show(_guidefakebottombtn, false);
        Show(_clickcollections, false);
        Show(_trainchoose, true);
    }

    // 11. Choosing the train: the camera takes in the whole line.
    public void Trainchoosed()
    {
        if (!At(8)) return;
        Show(_guidefakebottombtn, false);
        Show(_trainchoose, false);
        PlaceCamera();
        CameraHandler.StationClicked = false;
        StartRoutine(TrainChoosedFix());
    }

    // 12. A moment later the train panel goes and the assistant cheers.
    public IEnumerator TrainChoosedFix()
    {
        if (GuideKac != 8) yield break;
        yield return WaitForSeconds.Shared(TrainChoosedWaitSeconds);
        GuideKac = 9;
        Show(_guidefakebottombtn, false);
        Show(_trainchoose, false);
        // The panel leaves by its own way out, so its saves run and the panel flags clear.
        if (_trainPanel != null && _trainPanel.gameObject.activeSelf) _trainPanel.Close();
        else Show(_trainUpgradeAreaCanvas, false);
        PlaceCamera();
        CameraHandler.StationClicked = false;
        ShowMessage(6, true);
    }

    // 13. Message 6's button.
    public void BirProblemVarOtobus()
    {
        if (!At(9)) return;
        GuideKac = 10;
        ShowMessage(6, false);
        ShowMessage(7, true);
        Click();
    }

    // 14. Message 7's button: the hand points at the first station's bus.
    public void UlkeyeTiklat()
    {
        if (!At(10)) return;
        GuideKac = 11;
        ShowMessage(7, false);
        Show(_ulkeyeTiklatAnim, true);
    }

    // 15. The tap on the bus.
    public void UlkeyeTikladim()
    {
        if (!At(11)) return;
        GuideKac = 12;
        Show(_ulkeyeTiklatAnim, false);
        StartRoutine(TiklamasiniBekle());
    }

    // 16. The bus's trip, then the next message.
    public IEnumerator TiklamasiniBekle()
    {
        if (GuideKac != 12) yield break;
        yield return WaitForSeconds.Shared(BusWaitSeconds);
        GuideKac = 13;
        ShowMessage(8, true);
    }

    // 17. Message 8's button.
    public void RingleriGelistirelim()
    {
        if (!At(13) || _gelistirmeFixer != null) return;
        _gelistirmeFixer = StartRoutine(GelistirmeFixer());
        Click();
        Show(_upgradeOBJButonStation, true);
    }

    // 18. Half a second later: the bus upgrade message.
    public IEnumerator GelistirmeFixer()
    {
        if (GuideKac != 13) yield break;
        yield return WaitForSeconds.Shared(UpgradeFixWaitSeconds);
        GuideKac = 14;
        ShowMessage(8, false);
        ShowMessage(9, true);
        DestroyFirstChild(8);
        Show(_upgradeOBJButonStation, true);
        _eye?.EyeOpenedClosed();
        _gelistirmeFixer = null;
    }

    // 19. Message 9's button: the station lights up again.
    public void ShowStationYellow2()
    {
        if (!At(14) || Message(9)?.activeSelf != true) return;
        Show(_showstationYellow, true);
        Show(_StationLocalCanvas, true);
        ShowMessage(9, false);
        DestroyFirstChild(9);
    }

    // 20. The tap on the first station: its panel opens and the hand goes to the bus speed upgrade.
    public void UpgradeRings()
    {
        if (!At(14) || Message(9)?.activeSelf == true) return;
        GuideKac = 15;
        Show(_showstationYellow, false);
        _station1?.UpgradeStation();
        Show(_stationUpgradeHand, true);
    }

    // 21. The bus speed upgrade: the hand goes to the panel's close button.
    public void CloseUpgradeStation()
    {
        if (!At(15)) return;
        GuideKac = 16;
        Show(_stationUpgradeHand, false);
        Show(_stationUpgCloseHand, true);
        Show(_closebtntrainupg, true);
    }

    // 22. The station panel's close button.
    public void HarikaOtobusHizlandi()
    {
        if (!At(16) || Message(10)?.activeSelf == true) return;
        GuideKac = 16;
        Show(_stationUpgCloseHand, false);
        ShowMessage(10, true);
        Show(_trainupgBtn8, false);
        Show(_trainupgBtn18, true);
        Show(_closebtntrainupg, true);
        _eye?.EyeOpenedClosed();
    }

    // 23. Message 10's button: 500 for the train's first upgrade, saved at once; the train tile lights up.
    public void ClickTrainUpgs()
    {
        if (!At(16) || Message(10)?.activeSelf != true) return;
        GuideKac = 17;
        Show(_guidefakebottombtn, true);
        Show(_stationUpgCloseHand, false);
        ShowMessage(10, false);
        GameManager.AddCash(TrainUpgradeGift);
        GameManager.SaveCash();
    }

    // 24. The lit train tile (the train panel opens): the hand goes to the train speed upgrade.
    public void ClickincraseTrainSpeed()
    {
        if (!At(17)) return;
        GuideKac = 18;
        Show(_guidefakebottombtn, false);
        Show(_trainincreaseHand, true);
        Show(_buystationCam, true);
    }

    // 25. The train speed upgrade: the hand goes to the panel's close button.
    public void CloseTrainUpgrades()
    {
        if (!At(18)) return;
        GuideKac = 19;
        Show(_guidefakebottombtn, false);
        Show(_trainincreaseHand, false);
        Show(_closetrainupgHand, true);
    }

    // 26. The train panel's close button.
    public void OpenLastGuides1()
    {
        if (!At(19)) return;
        GuideKac = 20;
        Show(_closetrainupgHand, false);
        ShowMessage(11, true);
        Click();
    }

    // 27. Message 11's button.
    public void OpenLastGuides2()
    {
        if (!At(20)) return;
        GuideKac = 21;
        StartRoutine(Basilitutmaguidesi());
        Click();
    }

    // 28. A second later: message 12.
    public IEnumerator Basilitutmaguidesi()
    {
        yield return WaitForSeconds.Shared(HoldHintWaitSeconds);
        ShowMessage(11, false);
        ShowMessage(12, true);
    }

    // 29. Message 12's button.
    public void OpenLastGuides3()
    {
        if (!At(21)) return;
        GuideKac = 22;
        ShowMessage(12, false);
        ShowMessage(13, true);
        Click();
    }

    // 30. Message 13's button.
    public void OpenLastGuides4()
    {
        if (!At(22)) return;
        GuideKac = 23;
        ShowMessage(13, false);
        ShowMessage(14, true);
        Click();
    }

    // 31. Message 14's button: the bars come back and the tour is done for good.
    public void CloseallandDestroy()
    {
        if (!At(23)) return;
        GuideKac = LastStep;
        Bars(true);
        Show(_closetrainupgHand, false);
        Show(_stationUpgCloseHand, false);
        Show(_stationUpgradeHand, false);
        Show(_trainincreaseHand, false);
        Show(_ulkeyeTiklatAnim, false);
        Show(_trainchoose, false);
        // What the tour took out of the panels goes back, so the game after it is whole.
        Show(_showstationYellow, false);
        Show(_buystationhand, false);
        Show(_clickcollections, false);
        Show(_trainupgBtn18, false);
        Show(_trainupgBtn8, true);
        Show(_closebtntrainupg, true);
        Show(_buystationCam, true);
        Show(_upgradeOBJButonStation, true);
        if (_fakebottomguides != null) SceneObject.Destroy(_fakebottomguides);
        GameManager.FinishGuide();
        ShowMessage(14, false);
        Click();
        Remove();
    }

    /// <summary>
    /// The tour's own train tile (the bottom bar is hidden while the tour runs): it opens the
    /// train panel as the real tile does, and moves the tour on at the steps that light it.
    /// </summary>
    public void GuideTrainTile()
    {
        if (!Alive) return;
        var step = GuideKac;
        if (step != 6 && step != 7 && step != 8 && step != 17) return;
        _openTrainPanel?.Invoke();
        if (step == 6) ClickTrainCollectionsBtn();
        else if (step == 17) ClickincraseTrainSpeed();
        else Show(_guidefakebottombtn, false);
    }

    protected override void Update()
    {
        // The hands point at the bus and the train upgrades, and the panels' close buttons wait
        // for them: a new player short of the price would be stuck, so the company pays what is
        // missing once the panel shows its price.
        if (GuideKac == 15) CoverShortfall(Panels.UpgradeStation.Panel?.ringhiziupgfiyatguncel ?? 0);
        else if (GuideKac == 18) CoverShortfall(Panels.Train.Panel?.trenhiziaktifkacpara ?? 0);

        // Choosing the train needs the train panel: one closed before the train is chosen
        // brings the lit tile back, so the tour can always go on.
        if ((GuideKac == 7 || GuideKac == 8) && _trainPanel != null && !_trainPanel.gameObject.activeSelf
            && _guidefakebottombtn != null && !_guidefakebottombtn.activeSelf)
            _guidefakebottombtn.SetActive(true);
    }

    /// <summary>Adds what the cash lacks of a price the tour asks the player to pay, and saves the cash.</summary>
    private static void CoverShortfall(double price)
    {
        var missing = price - GameManager.Para;
        if (!(missing > 0) || !double.IsFinite(missing)) return;
        GameManager.AddCash(missing);
        GameManager.SaveCash();
    }

    /// <summary>The buying panel offers the first station (its buy control only answers when the buy goes through), or it is bought already.</summary>
    private static bool FirstStationBought() =>
        Stations.BuyStationCanvas._stationNum == 1 || SaveGateway.Has(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1));

    private void PlaceCamera()
    {
        var cam = MyCamera ?? Camera.main?.transform;
        if (cam == null) return;
        cam.position = TrainChosenCameraPosition;
        var c = cam.gameObject.GetComponent<Camera>();
        if (c != null) c.orthographicSize = TrainChosenCameraSize;
    }
}
