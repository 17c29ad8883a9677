using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>
/// The train's head ("Tren"): reports when it enters an opened station's platform zone and,
/// by leaving it, tells the train to stop there.
/// </summary>
public class TrenKafasi : Behaviour
{
    public const string StationTag = "Station";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(StationTag)) TrainController._trenistasyonda = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(StationTag)) TrainController._trendurdu = true;
    }
}
