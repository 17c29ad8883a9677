using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The first age's one-time hint: after 20 s in the scene, once the cash reaches the second age's
/// price with six stations bought, the assistant says the next section can be bought (two panels);
/// the second panel's button opens the sections panel, and the hint never returns in this section.
/// </summary>
public class SectionGuideFirstAge : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Guidesection = SaveSlot.Of<Saves>(SaveKeys.Guidesection);
    }

    public const float ArmSeconds = 20f;
    /// <summary>The most the hint ever waits for: the second age is never priced above it.</summary>
    public const double CashCeiling = 2.25e23;

    /// <summary>The second age's price, set by the scene (the ceiling until it is).</summary>
    public double cashMark = CashCeiling;

    /// <summary>
    /// The cash the hint waits for: the second age's price, never more than
    /// <see cref="CashCeiling"/>, so "we collected enough money" is said as soon as it is true.
    /// </summary>
    public double CashMark => Math.Min(CashCeiling, cashMark);

    public SceneObject _guide;
    public SceneObject _guide2;
    public Text _text;
    public Text _text2;
    public Text _sold;
    /// <summary>The sections panel, opened through its handle.</summary>
    public PanelHandle _sectionarea;
    public bool checkedGuide;
    public float timerchecker;
    /// <summary>The double-speed hint: while its card shows, this hint waits (they stand in the same place).</summary>
    public GuideforClickAnim _clickHint;

    /// <summary>One of the hint's two cards is on screen.</summary>
    public bool Showing => !gameObject.destroyed &&
        (_guide != null && _guide.activeInHierarchy || _guide2 != null && _guide2.activeInHierarchy);

    protected override void Awake()
    {
        if (SaveGateway.Has(SaveKeys.Guidesection))
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        checkedGuide = true;
    }

    protected override void OnEnable() => SetTexts();

    private void SetTexts()
    {
        var l = Lang.Get;
        _text.Show(lg => lg.GuideforSection1);
        _text2.Show(lg => lg.GuideforSection2);
        _sold.Show(lg => lg.agesold);
    }

    protected override void Update()
    {
        timerchecker += Time.deltaTime;
        if (timerchecker <= ArmSeconds || !checkedGuide) return;
        if (GameManager.Para >= CashMark && GameManager.SatinAlinanToplamStation > 5)
        {
            if (_clickHint != null && _clickHint.Showing) return;
            _guide?.SetActive(true);
            checkedGuide = false;
            SetTexts();
            timerchecker = 0;
        }
    }

    /// <summary>The first panel's button: on to the second.</summary>
    public void Clicked()
    {
        _guide2?.SetActive(true);
        _guide?.SetActive(false);
    }

    /// <summary>The second panel's button: the hint is done for this section and the sections panel opens.</summary>
    public void Clicked_1()
    {
        Saves.Guidesection.SetInt(1);
        _guide2?.SetActive(false);
        _sectionarea?.Root?.SetActive(true);
        SceneObject.Destroy(gameObject);
    }
}
