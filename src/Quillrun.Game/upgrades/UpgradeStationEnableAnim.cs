using Quillrun.Engine.Scene;

namespace Quillrun.Game.Upgrades;

/// <summary>Marks the station panel's opening animation (played when the panel opens or switches station).</summary>
public class UpgradeStationEnableAnim : Behaviour
{
}
