using Quillrun.Engine.Scene;

namespace Quillrun.Game.Progression;

/// <summary>1 while a section change is being carried into the next load.</summary>
public partial class SectionChanger : Behaviour
{
    public static int sectionchanging;

    internal static void ResetStatics() => sectionchanging = 0;
}
