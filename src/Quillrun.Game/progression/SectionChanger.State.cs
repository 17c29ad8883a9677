using Quillrun.Engine.State;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Progression;

/// <summary>1 while a section change is being carried into the next load.</summary>
public partial class SectionChanger : Behaviour
{
    public static int sectionchanging { get => Live.sectionchanging.Current; set => Live.sectionchanging.Current = value; }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<int> sectionchanging = GameStatics.Kept<int>();
    }
}
