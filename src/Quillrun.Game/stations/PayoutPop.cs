using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Stations;

/// <summary>Replays its object's one-shot animation from the start each time the effect is shown.</summary>
public class PayoutPop : Behaviour
{
    private Animator _anim;

    protected override void OnEnable()
    {
        _anim ??= GetComponent<Animator>();
        var state = _anim?.GetCurrentState(0);
        if (state != null) _anim.Play(state, 0, 0f);
    }
}
