using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Trains;

/// <summary>A wagon's own animation (its rocking on the rails), kept at the train's current speed.</summary>
public class VagonController : Behaviour
{
    public Animator _Anim;

    protected override void Awake()
    {
        _Anim ??= GetComponent<Animator>();
        _Anim?.SetLayerWeight(1, 1f);
    }

    protected override void Update()
    {
        if (_Anim != null) _Anim.speed = TrainController.TrenSimdikiHizi;
    }
}
