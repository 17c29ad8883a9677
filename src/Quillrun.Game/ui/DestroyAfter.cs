using System.Collections;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>Removes its own object a set number of seconds after it is shown (one-shot effects).</summary>
public class DestroyAfter : Behaviour
{
    public float seconds;

    protected override void OnEnable() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return WaitForSeconds.Shared(seconds);
        SceneObject.Destroy(gameObject);
    }
}
