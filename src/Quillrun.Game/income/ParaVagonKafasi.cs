using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>The sensor on the money train's head: into a money zone it arms the stop, out of it the train stops.</summary>
public class ParaVagonKafasi : Behaviour
{
    public const string ZoneTag = "ParaBolge";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && other.tag == ZoneTag) ParaVagonuController._trenistasyonda = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other != null && other.tag == ZoneTag) ParaVagonuController._trendurdu = true;
    }
}
