using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
using Quillrun.Game.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The automatic first quality choice: it averages the frame rate for the first seconds of a
/// game, and a new player (tour not done) whose machine holds 24 frames a second after 3 s is
/// raised to medium quality once. After 10 s it keeps the figure and switches itself off.
/// </summary>
public class FPSDisplay : Behaviour
{
    public float deltaTime;
    public static float SavedFPS { get => Live.SavedFPS.Current; set => Live.SavedFPS.Current = value; }
    public float timer;
    public float fps;
    public GraphicSettings _graph;
    public bool graphicchecked;

    public const float MinFps = 24f;
    public const float CheckAfter = 3f;
    public const float StopAfter = 10f;

    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        fps = deltaTime > 0 ? 1f / deltaTime : 0f;
        timer += Time.deltaTime;
        if (timer > StopAfter)
        {
            SavedFPS = fps;
            enabled = false;
            Log.Info("saved");
            return;
        }
        if (timer > CheckAfter && fps >= MinFps && !graphicchecked && GameManager.GuideDone == 0)
        {
            // Only ever raises: a player who already chose more keeps it.
            GraphicSettings.SaveAtLeast(Quillrun.Engine.Rendering.QualitySettings.Medium);
            graphicchecked = true;
            _graph?.CheckColor();
        }
    }

    /// <summary>The values behind the statics above (labels bind to them; the game's reset list puts them back).</summary>
    public static class Live
    {
        public static readonly Value<float> SavedFPS = GameStatics.Kept<float>();
    }
}
