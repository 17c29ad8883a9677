using Quillrun.Engine.State;
using System.Numerics;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>The camera's shared flags: lock, glide, ring tap, and the position saved before a station focus.</summary>
public partial class CameraHandler : Behaviour
{
    public static bool flag { get => Live.flag.Current; set => Live.flag.Current = value; }
    public static bool StationClicked { get => Live.StationClicked.Current; set => Live.StationClicked.Current = value; }
    public static bool RingClicked { get => Live.RingClicked.Current; set => Live.RingClicked.Current = value; }
    public static Vector3 _savedPos { get => Live._savedPos.Current; set => Live._savedPos.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<bool> flag = GameStatics.Fresh<bool>();
        public static readonly Value<bool> StationClicked = GameStatics.Fresh<bool>();
        public static readonly Value<bool> RingClicked = GameStatics.Fresh<bool>();
        public static readonly Value<Vector3> _savedPos = GameStatics.Fresh<Vector3>();
    }
}
