using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>The settings menu's shared switch for sound effects: 0 on, 1 off.</summary>
public partial class MenuGeneralSettings : Behaviour
{
    public static int EfektOnOf { get => Live.EfektOnOf.Current; set => Live.EfektOnOf.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> EfektOnOf = GameStatics.Fresh<int>();
    }
}
