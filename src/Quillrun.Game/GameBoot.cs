using System.Reflection;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Scenes;

namespace Quillrun.Game;

/// <summary>
/// Starts the game in a host: installs the save store, registers every scene and every piece of
/// content the game makes, and opens the loading scene. The desktop and the test host both come here.
/// </summary>
public static class GameBoot
{
    public const string FirstScene = "Loading";

    public static void Boot(IKeyValueStore store, string firstScene = FirstScene)
    {
        Prefs.Store = store;
        RegisterContent();
        RegisterScenes();
        if (firstScene != null) World.LoadSceneNow(firstScene);
    }

    public static void RegisterContent()
    {
        foreach (var m in Marked<ContentRegistrarAttribute>())
            m.Method.Invoke(null, null);
    }

    public static void RegisterScenes()
    {
        foreach (var (method, attrs) in MarkedAll<SceneBuilderAttribute>())
        {
            foreach (var a in attrs)
            {
                var ps = method.GetParameters();
                var age = a.Age;
                if (ps.Length == 1) World.RegisterScene(a.SceneName, () => method.Invoke(null, new object[] { age }));
                else World.RegisterScene(a.SceneName, () => method.Invoke(null, null));
            }
        }
    }

    private static IEnumerable<(MethodInfo Method, T Attr)> Marked<T>() where T : Attribute
    {
        foreach (var (m, attrs) in MarkedAll<T>()) yield return (m, attrs[0]);
    }

    private static IEnumerable<(MethodInfo Method, T[] Attrs)> MarkedAll<T>() where T : Attribute
    {
        foreach (var t in typeof(GameBoot).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var attrs = m.GetCustomAttributes<T>().ToArray();
                if (attrs.Length > 0) yield return (m, attrs);
            }
    }
}
