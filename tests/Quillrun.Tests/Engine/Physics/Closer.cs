using Quillrun.Engine.Physics;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Physics;

/// <summary>Hides another object when something leaves this one (a gate closing behind a train).</summary>
public class Closer : Behaviour
{
    public SceneObject Target { get; set; }
    protected internal override void OnTriggerExit(Collider other) => Target.SetActive(false);
}
