using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>The camera's shared flags: lock, glide, ring tap, and the position saved before a station focus.</summary>
public partial class CameraHandler : Behaviour
{
    public static bool flag;
    public static bool StationClicked;
    public static bool RingClicked;
    public static Vector3 _savedPos;

    internal static void ResetStatics()
    {
        flag = StationClicked = RingClicked = false;
        _savedPos = Vector3.Zero;
    }
}
