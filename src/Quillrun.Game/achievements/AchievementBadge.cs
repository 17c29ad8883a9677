using Quillrun.Engine.Scene;

namespace Quillrun.Game.Achievements;

/// <summary>The tile's red badge: shown while an achievement waits to be collected, following the count.</summary>
public class AchievementBadge : Behaviour
{
    public SceneObject badge;

    protected override void Awake()
    {
        AchievementBook.Waiting.Changed += Follow;
        Follow();
    }

    protected override void OnDestroy() => AchievementBook.Waiting.Changed -= Follow;

    private void Follow() => badge?.SetActive(AchievementBook.Waiting.Current > 0);
}
