using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// Hold-to-repeat for a train panel button: held longer than 0.1 s, the button's upgrade step
/// repeats every 0.05 s until it is let go; letting go saves the held upgrades. The press itself
/// still counts as the button's click on release, as any button does.
/// </summary>
/// <remarks>
/// Experience is never bought: it comes only from finished upgrade rows, so the
/// <see cref="experience"/> flag repeats nothing (a held experience bar would hand out levels).
/// </remarks>
public class ButtonBasiliTutTotal : Behaviour
{
    public const float HoldDelay = 0.1f;
    public const float RepeatInterval = 0.05f;

    public bool btnbasildi;
    public float btntimer;
    public float btntimerCheck;
    public Button upgradebtn;
    public UpgradeCenter _center;
    public bool trenhizi, trenkapasite, trenkonfor, experience;

    protected override void Awake()
    {
        upgradebtn ??= GetComponent<Button>();
        if (upgradebtn != null)
        {
            upgradebtn.onPointerDown += OnPointerDown;
            upgradebtn.onPointerUp += OnPointerUp;
        }
    }

    protected override void OnDestroy()
    {
        if (upgradebtn == null) return;
        upgradebtn.onPointerDown -= OnPointerDown;
        upgradebtn.onPointerUp -= OnPointerUp;
    }

    protected override void OnEnable() => btnbasildi = false;

    protected override void OnDisable()
    {
        // A panel closed under a held finger ends the hold; what was bought is saved already.
        btnbasildi = false;
        btntimer = btntimerCheck = 0f;
    }

    public void OnPointerDown() => btnbasildi = true;

    public void OnPointerUp()
    {
        btnbasildi = false;
        if (_center == null) return;
        if (trenhizi) _center.TrenHiziSave();
        if (trenkapasite) _center.TrenKapasiteSave();
        if (trenkonfor) _center.TrenKonforSave();
    }

    protected override void Update()
    {
        if (!btnbasildi)
        {
            btntimer = btntimerCheck = 0f;
            return;
        }
        btntimer += Time.deltaTime;
        if (btntimer <= HoldDelay) return;
        btntimerCheck += Time.deltaTime;
        if (btntimerCheck <= RepeatInterval) return;
        btntimerCheck = 0f;
        if (_center == null) return;
        // A hold repeats what a press buys: the chosen amount each time.
        if (trenhizi) _center.BuySpeed();
        if (trenkapasite) _center.BuyCapacity();
        if (trenkonfor) _center.BuyComfort();
    }
}
