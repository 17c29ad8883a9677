using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// Hold-to-repeat on a station upgrade button ("button held down"): a tap is one step (the
/// button's click); held, the step repeats after a first delay at a fixed interval while cash
/// lasts, and the release saves the count a moment later.
/// </summary>
public class ButonBasiliTut : Behaviour
{
    /// <summary>Seconds held before the first repeat.</summary>
    public const float FirstDelay = 0.1f;
    /// <summary>Seconds between repeats.</summary>
    public const float RepeatInterval = 0.05f;
    /// <summary>Seconds from the release to the save.</summary>
    public const float SaveDelay = 0.05f;

    public bool btnbasildi;
    public float btntimer;
    public float btntimerCheck;
    public Button upgradebtn;
    public UpgradeStationCanvas _center;
    public bool kapasite, ringhizi, konforring;
    /// <summary>Kept for the train panel's buttons; repeats nothing here.</summary>
    public bool trenbekleme;

    private static readonly WaitForSeconds SaveWait = new(SaveDelay);

    protected override void Awake()
    {
        upgradebtn ??= GetComponent<Button>();
        if (upgradebtn == null) return;
        upgradebtn.onPointerDown += PointerDown;
        upgradebtn.onPointerUp += OnPointerUp;
    }

    protected override void OnEnable() => btnbasildi = false;

    private void PointerDown() => btnbasildi = true;

    protected override void Update()
    {
        // The panel let the camera go (it is closing): a hold ends there.
        if (!CameraHandler.StationClicked) btnbasildi = false;
        if (!btnbasildi)
        {
            btntimer = 0f;
            btntimerCheck = 0f;
            return;
        }
        var dt = Time.deltaTime;
        btntimer += dt;
        if (btntimer <= FirstDelay) return;
        btntimerCheck += dt;
        if (btntimerCheck <= RepeatInterval) return;
        btntimerCheck = 0f;
        if (_center == null) return;
        // A hold repeats what a press buys: the chosen amount each time.
        if (kapasite) _center.BuyStationCapacity();
        if (ringhizi) _center.BuyBusSpeed();
        if (konforring) _center.BuyBusCapacity();
    }

    /// <summary>The release: the hold ends and each repeated upgrade's count is saved shortly after.</summary>
    public void OnPointerUp()
    {
        btnbasildi = false;
        if (_center == null) return;
        if (kapasite) StartRoutine(SaveLater(StationUpgradeKind.StationCapacity));
        if (ringhizi) StartRoutine(SaveLater(StationUpgradeKind.BusSpeed));
        if (konforring) StartRoutine(SaveLater(StationUpgradeKind.BusCapacity));
    }

    private IEnumerator SaveLater(StationUpgradeKind kind)
    {
        yield return SaveWait;
        _center.SaveGroup(kind);
    }
}
