using Quillrun.Engine.Scene;

namespace Quillrun.Game.Ui;

/// <summary>
/// A panel whose part of the game is not built yet: a titled card with a close button, so
/// its bottom-bar tile opens something. A handle of this type is filled by the top bar when
/// no part provides it; give the handle the real behaviour type once the panel exists.
/// </summary>
public class PlaceholderPanel : Behaviour
{
}
