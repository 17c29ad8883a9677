using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Stations;

namespace Quillrun.Game.Progression;

/// <summary>
/// Points at the second station's buy sign once the player is rich enough and far enough on:
/// checked every 2 s, cash above 300,000 and level 3 or more, and the station's price in cash
/// (from the sixth age on the second station costs millions: at 300,000 the hand pointed at a
/// sign whose buy button stayed grey). It never hides the hint itself; the sign (and the hint on
/// it) goes once the station is bought.
/// </summary>
public class ikinciStationBuyGuide : Behaviour
{
    public const float CheckSeconds = 2f;
    public const double CashMark = 300000;
    public const int LevelAbove = 2;

    public float timer;
    public SceneObject guide;
    /// <summary>The second station, whose price the cash must reach too.</summary>
    public StationControl station;

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer < CheckSeconds) return;
        timer = 0f;
        if (GameManager.Para > CashMark && GameManager.Level > LevelAbove && (station == null || GameManager.Para >= station.SonFiyat))
            guide?.SetActive(true);
    }
}
