using Quillrun.Engine.State;

namespace Quillrun.Game;

/// <summary>
/// The game's shared state that lives for the whole run. <see cref="Values"/> is the one list
/// of it: the values behind the game's statics (each class's <c>Live</c> values are made on it)
/// and, for the few things that are no values (a list of open panels, a cached sound, a pending
/// restore), the class's own reset step, which its static constructor puts on the list.
/// <see cref="ResetAll"/> puts everything on it back to its before-launch value (tests, benches).
/// </summary>
public static class GameStatics
{
    /// <summary>Every value of the game's shared state and every reset step, in the order they were made.</summary>
    public static readonly ValueSet Values = new();

    /// <summary>
    /// Before launch: every value back to how it started, with no listener left (the labels of a
    /// world that is gone), and every reset step run.
    /// </summary>
    public static void ResetAll() => Values.ResetAll(forgetListeners: true);
}
