using Quillrun.Engine.Scene;

namespace Quillrun.Game.Income;

/// <summary>Sits on the reward panel: every time the panel opens it is reset for the new offer.</summary>
public class ReklamAlaniOnEnable : Behaviour
{
    public RewardAdsManager _adsmanager;

    protected override void OnEnable() => _adsmanager?.AddOnEnable();
}
