using Quillrun.Engine.Scene;

namespace Quillrun.Game.Progression;

/// <summary>
/// Passes a tap on the first station (its building, platform or level pill) to the tour while
/// the tour stands: the tap that opens the station's panel for the bus upgrade. Once the tour is
/// gone it takes no part any more; in a scene that starts without a tour it switches itself off.
/// </summary>
public class guideforStationUpg : Behaviour
{
    public GuideManager _guides;

    /// <summary>True once this found no tour to pass taps to: it has retired for good.</summary>
    public bool removed { get; private set; }

    protected override void Start()
    {
        // Checked before the first frame, once the tour has decided in its own first moment
        // whether it stays. The engine cannot detach one behaviour, so it retires instead.
        if (TourStands) return;
        removed = true;
        enabled = false;
    }

    private bool TourStands => _guides != null && GuideManager.Current == _guides && !_guides.gameObject.destroyed;

    protected override void OnTapped() => Tapped();

    /// <summary>The tap (or the pill's press): the tour's station step, while the tour stands.</summary>
    public void Tapped()
    {
        if (!enabled || !TourStands) return;
        _guides.UpgradeRings();
    }
}
