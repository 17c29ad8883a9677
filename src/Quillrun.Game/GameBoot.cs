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
        Prefs.Store = store;
        Core.SaveBackups.CleanStaleTemps();
        RegisterContent();
        RegisterScenes();
        if (firstScene != null) World.LoadSceneNow(firstScene);
    }

    public static void RegisterContent() => SceneBuilders.RunRegistrars();

    public static void RegisterScenes() => SceneBuilders.RegisterScenes();
}
