using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;

namespace Quillrun.Game.Progression;

/// <summary>
/// The tap prompt over a bus that has no manager: shown while the bus stands idle, hidden while it
/// drives a tapped trip; once a manager drives it, gone for good. It waits for the tour to be done
/// (the tour points at the first bus itself). An idle bus here stands at the start of its loop
/// with its next load already on board, so standing idle is the whole test.
/// </summary>
public class animforclickguideCar : Behaviour
{
    public RingAraci _arac;
    public SceneObject _guide;

    protected override void Update()
    {
        if (GameManager.GuideDone != 1 || _arac == null) return;
        if (_arac.Manager <= 0)
        {
            var idle = _arac.Manager == 0;
            if (_guide != null && _guide.activeSelf != idle) _guide.SetActive(idle);
            return;
        }
        _guide?.SetActive(false);
        enabled = false;
    }
}
