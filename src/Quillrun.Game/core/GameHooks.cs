using System.Collections;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// The calls the game tick makes into parts that come later. Each part provides its hook at boot
/// (its registrar in <see cref="Scenes.SceneBuilders.Registrars"/>). Both hooks are optional: until
/// their part exists the game simply does without them.
/// </summary>
public static class GameHooks
{
    /// <summary>
    /// The local-notification reschedule (a routine, started on the game manager) that the
    /// autosave starts every minute while notifications are on. Without a provider nothing is
    /// scheduled.
    /// </summary>
    public static readonly Hook<Func<GameManager, IEnumerator>> SaveLocalNotification = new(nameof(SaveLocalNotification));

    /// <summary>
    /// The graphics settings' colour check, applying the saved quality level, run when the game
    /// scene starts (given the game manager, whose <c>_graphs</c> names the settings). Without a
    /// provider the quality stays as the window set it.
    /// </summary>
    public static readonly Hook<Action<GameManager>> CheckColor = new(nameof(CheckColor));

    /// <summary>Every hook the game scene calls, checked when the scene is built.</summary>
    public static readonly IReadOnlyList<IHook> All = new IHook[] { SaveLocalNotification, CheckColor };

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    public static void ResetStatics()
    {
        SaveLocalNotification.Clear();
        CheckColor.Clear();
    }

    static GameHooks() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
