using System.Reflection;

namespace Quillrun.Game.Scenes;

/// <summary>
/// Marks a static method <c>static void Build(int age)</c> that adds its own objects to an age
/// scene ("Oyun1" … "Oyun7") after the line itself is built: the HUD, panels, the camera handler.
/// Order is by <see cref="Order"/>, then by type name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameSceneExtensionAttribute : Attribute
{
    public GameSceneExtensionAttribute(int order = 0) { Order = order; }
    public int Order { get; }

    /// <summary>Runs every marked builder for the age (the age scene's builder calls this last).</summary>
    public static void RunAll(int age)
    {
        var found = new List<(int Order, string Name, MethodInfo M)>();
        foreach (var t in typeof(GameSceneExtensionAttribute).Assembly.GetTypes())
            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var a = m.GetCustomAttribute<GameSceneExtensionAttribute>();
                if (a != null) found.Add((a.Order, t.FullName + "." + m.Name, m));
            }
        foreach (var f in found.OrderBy(f => f.Order).ThenBy(f => f.Name, StringComparer.Ordinal))
            f.M.Invoke(null, new object[] { age });
    }
}
