using Quillrun.Engine.State;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Core;

/// <summary>
/// What every label's look depends on besides its own figures: the player's language and number
/// notation. A label that shows a text binds to <see cref="Language"/>, one that shows an amount
/// to <see cref="Notation"/>, so a switch rewrites each of them through its own binding.
/// </summary>
public static class Display
{
    /// <summary>The language the interface shows (set at start-up and by a language button).</summary>
    public static readonly Value<Lang> Language = GameStatics.Kept(Lang.ForCode(Lang.CodeEN));

    /// <summary>How big amounts are written (saved under "NumberNotation").</summary>
    public static readonly Value<Notation> Notation = GameStatics.Kept(Core.Notation.ShortScale);
}
