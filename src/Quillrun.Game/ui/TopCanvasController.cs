using System.Globalization;
using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;

namespace Quillrun.Game.Ui;

/// <summary>
/// The top bar of the game screen: cash, tokens, passengers on board against the train's
/// seats and the income per second the line was measured to earn (boosts included); its buttons open the game's panels. It also holds the
/// two "money came in" effects other parts of the game trigger.
/// </summary>
public class TopCanvasController : Behaviour
{
    /// <summary>The small green "per second" tag after the income figure.</summary>
    public static string PerSecondTag => "<size=9><color=#35D44A>" + Lang.Get.PerSecondUnit + "</color></size>";
    /// <summary>How often the income figure is looked at again, in seconds.</summary>
    public const float IncomeRefreshSeconds = 1f;
    /// <summary>How often a risen income figure may be written to the save, in seconds.</summary>
    public const float SaveBestSeconds = 5f;
    private float _saveTimer;
    /// <summary>Where the camera stands while the train panel is open.</summary>
    public static readonly Vector3 TrainPanelCameraPosition = new(0f, 14.73f, -18.6f);

    public Text _Cash;
    public Text _YolcuSayisi;
    public Text _Jeton;
    public Text _secondlyCash;
    public Text _secondlyinfoText;
    /// <summary>The explanation's two figures: now with boosts, and without (what offline and the bonuses pay from).</summary>
    public Text _incomeShownText, _incomeBaseText;
    public SceneObject _Secondlyinfobox;
    public SceneObject _Upgcanvas;
    public SceneObject _Puscanvas;
    public SceneObject _Menu;
    public SceneObject _Quests;
    public SceneObject _PermanentUpgrades;
    public SceneObject _camera;
    public SceneObject _Managers;
    public SceneObject _Bolgeler;
    public SceneObject _Leaderboard;
    public SceneObject _AdsMother;
    public float timerforsecondly;
    public bool calculated;
    public SceneObject _loadingcalculator;
    /// <summary>Passengers the bar shows on board: none while the train stands in a station, else those on board.</summary>
    public int displayedYolcu { get => _onBoard.Current; set => _onBoard.Current = value; }

    public static SceneObject _CashEffect;
    public static SceneObject _JetonEffect;

    // The bar's own figures (the passengers stay as they were while the train slows outside a
    // station; the income is the measured figure as last looked at); its labels are bound to them.
    private readonly Value<int> _onBoard = new();
    private readonly Value<double> _income = new(double.NaN);

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _CashEffect = null;
        _JetonEffect = null;
    }

    static TopCanvasController() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);

    protected override void Awake()
    {
        _secondlyCash?.gameObject.SetActive(false);
        _loadingcalculator?.SetActive(true);
        _secondlyinfoText?.BindText(l => l.Secondlyinfobox);
        _Cash?.BindAmount(GameManager.Live.Para, CashText);
        _Jeton?.BindAmount(GameManager.Live.Jeton, j => Lang.Whole(j));
        _YolcuSayisi?.Bind(() => PassengerText(_onBoard.Current, TrainController.Live.TrenMaxYolcuSayisi.Current), _onBoard, TrainController.Live.TrenMaxYolcuSayisi, Display.Language);

        if (transform.childCount > 0)
        {
            var bar = transform.GetChild(0);
            if (bar.childCount > 3) _CashEffect = bar.GetChild(3).gameObject;
            if (bar.childCount > 4) _JetonEffect = bar.GetChild(4).gameObject;
        }

        // No saved figure keeps the one the game already holds; a damaged one ("NaN",
        // "Infinity") reads as none, since it would poison whatever multiplies the income.
        if (SaveGateway.Has(SaveKeys.SecondlyCash)) GameManager.SecondlyCash = SaveGateway.GetDouble(SaveKeys.SecondlyCash);
        ShowIncome(IncomeMeter.Shown > 0 ? IncomeMeter.Shown : GameManager.SecondlyCash);

        _AdsMother?.SetActive(SaveGateway.GetInt(SaveKeys.Adsclose) == 0);
    }

    protected override void OnDestroy()
    {
        if (_CashEffect != null && _CashEffect.transform.IsChildOf(transform)) _CashEffect = null;
        if (_JetonEffect != null && _JetonEffect.transform.IsChildOf(transform)) _JetonEffect = null;
    }

    protected override void Update()
    {
        timerforsecondly += Time.deltaTime;

        if (TrainController._trenistasyonda && TrainController._trendurdu) displayedYolcu = 0;
        else if (!TrainController._trendurdu && displayedYolcu != TrainController.TrenSimdikiYolcuSayisi)
            displayedYolcu = TrainController.TrenSimdikiYolcuSayisi;

        // The measured figure is recomputed once a second; the label follows it, down as well as up.
        if (!calculated || timerforsecondly >= IncomeRefreshSeconds)
        {
            timerforsecondly = 0f;
            var income = IncomeMeter.Shown;
            if (!double.IsFinite(income)) income = 0;
            if (income != 0 && !calculated)
            {
                _secondlyCash?.gameObject.SetActive(true);
                _loadingcalculator?.SetActive(false);
                calculated = true;
            }
            if (income != 0 && !Quillrun.Game.Stations.UlkeKazanclari.Close(income, _income.Current)) ShowIncome(income);
            if (_Secondlyinfobox != null && _Secondlyinfobox.activeSelf) ShowInfoFigures();
        }

        // A new best of the saved figure goes to the save at most every five seconds, so a game
        // killed before its minute's autosave still comes back with an income.
        _saveTimer += Time.deltaTime;
        var held = GameManager.SecondlyCash;
        if (_saveTimer > SaveBestSeconds && held > 0 && double.IsFinite(held) && held > GameManager.SavedSecondlyCash)
        {
            GameManager.SavedSecondlyCash = held;
            GameManager.SaveSecondlyCash(held);
            _saveTimer = 0f;
        }
    }

    // The income label is bound from the first figure shown: until then it keeps what the scene wrote.
    private void ShowIncome(double income)
    {
        _income.Current = income;
        if (_secondlyCash != null && _secondlyCash.binding == null) _secondlyCash.BindShown(_ => IncomePerSecondText(_income.Current), _income);
    }

    /// <summary>The cash label: the total the prices are measured against, in the player's notation, never below nothing.</summary>
    public static string CashText(double para)
    {
        // The bar shows the very total a price button compares with (it once kept ten back, and a
        // price lit green while the bar read ten short of it); a total under nothing reads as $0,
        // not as a debt, and one that is no number as $0 too.
        return AmountFormat.Money(double.IsFinite(para) && para > 0 ? para : 0);
    }

    /// <summary>The income label: the income per second with its green tag.</summary>
    public static string IncomePerSecondText(double perSecond) =>
        AmountFormat.Money(perSecond) + PerSecondTag;

    public static string PassengerText(int onBoard, int seats) =>
        Lang.Whole(onBoard) + "/" + Lang.Whole(seats);

    // ---- panel openers ----

    public void TrainSpeedOpen()
    {
        PlayClick();
        _Upgcanvas?.SetActive(true);
        CameraHandler.StationClicked = true;
        if (_camera != null) _camera.transform.position = TrainPanelCameraPosition;
        CameraHandler.flag = false;
    }

    public void PusOpened() => OpenPanel(_Puscanvas, true);
    public void MenuOpened() => OpenPanel(_Menu, true);
    public void QuestsOpen() => OpenPanel(_Quests, true);
    public void PermanentOpen() => OpenPanel(_PermanentUpgrades, true);
    public void ManagersOpen() => OpenPanel(_Managers, true);
    public void BolgeyiAc() => OpenPanel(_Bolgeler, false);
    public void Leaderboard() => OpenPanel(_Leaderboard, false);
    /// <summary>Opens a panel a bottom-bar tile added by its own part opens.</summary>
    public void Open(PanelHandle panel) => OpenPanel(panel.Root, true);

    public void OpenSecondlyinfo()
    {
        PlayClick();
        _Secondlyinfobox?.SetActive(true);
        ShowInfoFigures();
    }

    /// <summary>The explanation's figures, written when it opens and once a second while it is shown.</summary>
    private void ShowInfoFigures()
    {
        // Bound to the language and notation from the first showing; the figures themselves move
        // every few seconds, so they are written here, while the box shows, not on each change.
        _incomeShownText.Show(l => l.IncomeInfoShown + IncomeText(IncomeMeter.Shown));
        _incomeBaseText.Show(l => l.IncomeInfoBase + IncomeText(GameManager.SecondlyCash));
    }

    private static string IncomeText(double perSecond) =>
        AmountFormat.Money(double.IsFinite(perSecond) && perSecond > 0 ? perSecond : 0) + Lang.Get.PerSecondUnit;

    public void CloseSecondlyinfo()
    {
        PlayClick();
        _Secondlyinfobox?.SetActive(false);
    }

    /// <summary>Closes the income explanation as its close button does; false when it is not shown.</summary>
    public bool CloseSecondlyinfoIfShown()
    {
        if (_Secondlyinfobox == null || !_Secondlyinfobox.activeSelf) return false;
        CloseSecondlyinfo();
        return true;
    }

    private static void OpenPanel(SceneObject panel, bool stopGlide)
    {
        PlayClick();
        panel?.SetActive(true);
        if (stopGlide) CameraHandler.flag = false;
    }

    private static void PlayClick() => SoundManager.instance?.RandomizeSfx(SoundManager._click);

    // ---- effects other parts trigger when an amount is credited ----

    public static void CashEffectGoster()
    {
        Replay(_CashEffect);
        SoundManager.instance?.CashSound(SoundManager._cashEarned);
    }

    public static void JetonEffectGoster()
    {
        Replay(_JetonEffect);
        SoundManager.instance?.CashSound(SoundManager._cashEarned);
    }

    // An effect still showing from the last credit starts over, so every credit is seen.
    private static void Replay(SceneObject effect)
    {
        if (effect == null || effect.destroyed) return;
        if (effect.activeSelf) effect.SetActive(false);
        effect.SetActive(true);
    }
}
