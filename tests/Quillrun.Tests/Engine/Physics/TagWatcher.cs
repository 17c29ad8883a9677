using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Physics;

/// <summary>Notes the tag of whatever enters its object, and whether it is a train.</summary>
public class TagWatcher : Behaviour
{
    public List<string> Seen { get; } = new();
    protected internal override void OnTriggerEnter(Collider other) => Seen.Add(other.gameObject.tag + ":" + other.gameObject.CompareTag("Tren"));
}
