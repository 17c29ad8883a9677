using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Scenes;

namespace Quillrun.Game;

/// <summary>
/// Starts the game in a host: installs the save store, runs the boot registrars and registers
/// every scene (both listed in <see cref="SceneBuilders"/>), and opens the loading scene. The
/// desktop and the test host both come here.
/// </summary>
public static class GameBoot
{
    public const string FirstScene = "Loading";

    public static void Boot(IKeyValueStore store, string firstScene = FirstScene)
    {
        Prepare(store);
        if (firstScene != null) World.LoadSceneNow(firstScene);
    }

    /// <summary>
    /// The boot up to its first scene: the save store, the backups' stale temporary files, the
    /// content and the scenes registered. None of it needs a window: the desktop does it on another
    /// thread while its window opens, then loads the first scene.
    /// </summary>
    public static void Prepare(IKeyValueStore store)
    {
        Prefs.Store = store;
        Core.SaveBackups.CleanStaleTemps();
        RegisterContent();
        RegisterScenes();
    }

    public static void RegisterContent() => SceneBuilders.RunRegistrars();

    public static void RegisterScenes() => SceneBuilders.RegisterScenes();
}
