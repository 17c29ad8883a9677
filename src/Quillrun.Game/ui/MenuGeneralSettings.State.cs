using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>The settings menu's shared switch for sound effects: 0 on, 1 off.</summary>
public partial class MenuGeneralSettings : Behaviour
{
    public static int EfektOnOf;

    internal static void ResetStatics() => EfektOnOf = 0;
}
