using System.Reflection;

namespace Quillrun.Game;

/// <summary>
/// Puts every static of the game back to its before-launch value (tests). Each class with
/// statics has its own <c>static void ResetStatics()</c>; this finds and runs them all.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            var m = t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            m?.Invoke(null, null);
        }
    }
}
