using Quillrun.Engine.Animation;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>On the helicopter: a tap on it goes to its landing pad.</summary>
public class HeliTap : Behaviour
{
    public MidHeliVipReklam _pad;

    protected override void OnTapped() => _pad?.ReklamBarGoster();
}

/// <summary>A rotor's turning: the clip turns its object about the vertical axis, once per length.</summary>
public sealed class SpinClip : AnimationClip
{
    public SpinClip(string name, float secondsPerTurn) : base(name, secondsPerTurn, loop: true) { }

    public override void Sample(SceneObject target, float normalizedTime)
    {
        var t = normalizedTime - MathF.Floor(normalizedTime);
        target.transform.localRotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(t * MathF.PI * 2f, 0, 0);
    }
}
