using System.Reflection;
using Quillrun.Engine.State;

namespace Quillrun.Game;

/// <summary>
/// The game's shared state that lives for the whole run: <see cref="Values"/> is the one list of
/// the values behind the game's statics (each class's <c>Live</c> values are made on it), and
/// <see cref="ResetAll"/> puts every one back to its before-launch value (tests, a fresh start).
/// </summary>
public static class GameStatics
{
    /// <summary>Every value of the game's shared state, in the order they were made.</summary>
    public static readonly ValueSet Values = new();

    public static void ResetAll()
    {
        Values.ResetAll();
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            var m = t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            m?.Invoke(null, null);
        }
    }
}
