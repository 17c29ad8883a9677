using System.Collections;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Game.Online;

/// <summary>Shows the rate-us button, 10 s after it is asked to, to players past level 8 who have not answered a rating prompt yet.</summary>
public class FeedbackAcici : Behaviour
{
    public const int LevelAbove = 8;
    public const float ShowAfter = 10f;

    public SceneObject _rateusbtn;
    public bool geldi;

    protected override void Start() => OpenRate();

    /// <summary>Schedules the button once (levels 9 and up only).</summary>
    public void OpenRate()
    {
        if (!OnlineSettings.HasStorePage || GameManager.Level <= LevelAbove || geldi || SaveGateway.Has(SaveKeys.Feedlendi)) return;
        geldi = true;
        StartRoutine(ShowLater());
    }

    private IEnumerator ShowLater()
    {
        yield return WaitForSeconds.Shared(ShowAfter);
        if (!SaveGateway.Has(SaveKeys.Feedlendi)) _rateusbtn?.SetActive(true);
    }
}
