using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>Turns its object once, when created, to the fixed angle from which the game camera looks at the line.</summary>
public class LookAtCamera : Behaviour
{
    /// <summary>Euler angles in degrees (pitch about x, yaw about y, roll about z).</summary>
    public static readonly Vector3 ViewAngles = new(44f, 29.945f, 0f);

    protected override void Awake() => Momo();

    public void Momo()
    {
        const float rad = MathF.PI / 180f;
        transform.rotation = Quaternion.CreateFromYawPitchRoll(ViewAngles.Y * rad, ViewAngles.X * rad, ViewAngles.Z * rad);
    }
}
