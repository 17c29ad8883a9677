using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>
/// The one-time hint that tapping the open ground speeds the game up: it shows once the watched
/// bus has its manager and no panel is open, and once closed it does not come back in this section.
/// </summary>
public class GuideforClickAnim : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot Guideclicker = SaveSlot.Of<Saves>(SaveKeys.Guideclicker);
    }

    public SceneObject _guide;
    public RingAraci _arac;
    public Text _text;
    /// <summary>The card's button caption.</summary>
    public Text _nextText;
    public bool checkedGuide;
    /// <summary>A later section's welcome: while it shows, this hint waits (the two cards stand in the same place).</summary>
    public GuideforSecondPart _after;
    /// <summary>The first section's hint: while one of its cards shows, this hint waits (they stand in the same place).</summary>
    public SectionGuideFirstAge _sectionHint;

    /// <summary>The hint's card is on screen.</summary>
    public bool Showing => !gameObject.destroyed && _guide != null && _guide.activeInHierarchy;

    protected override void Awake()
    {
        if (transform.childCount > 0) _guide ??= transform.GetChild(0).gameObject;
        if (SaveGateway.Has(SaveKeys.Guideclicker))
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        checkedGuide = true;
    }

    protected override void OnEnable()
    {
        SetText();
    }

    private void SetText()
    {
        _text.Show(lg => lg.GuideforClick);
        _nextText.Show(lg => lg.HintGotIt);
    }

    protected override void Update()
    {
        if (!checkedGuide || _arac == null || _arac.Manager <= 0 || GameManager.PageAcildi) return;
        if (_after != null && !_after.gameObject.destroyed && _after.gameObject.activeInHierarchy) return;
        if (_sectionHint != null && _sectionHint.Showing) return;
        SetText();
        _guide?.SetActive(true);
        checkedGuide = false;
    }

    /// <summary>The hint's button: closed for this section.</summary>
    public void Clicked()
    {
        Saves.Guideclicker.SetInt(1);
        SceneObject.Destroy(gameObject);
    }
}
