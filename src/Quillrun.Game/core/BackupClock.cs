using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// Counts the time the game is played (real seconds, whatever the game speed) and takes an hourly
/// backup each time an hour has gathered (<see cref="SaveBackups.TakeHourly"/>). The count is kept
/// in the save once a minute and when the scene closes, so short sessions add up to the hour.
/// </summary>
public class BackupClock : Behaviour
{
    /// <summary>How often the count is written to the save.</summary>
    public const float SaveEvery = 60f;

    /// <summary>Seconds of play since the last hourly backup.</summary>
    public float playSeconds;

    private float _sinceSave;

    protected override void Awake() => playSeconds = SaveGateway.GetFloat(SaveKeys.BackupPlaySeconds);

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        playSeconds += dt;
        _sinceSave += dt;
        if (playSeconds >= SaveBackups.HourOfPlay)
        {
            // The copy starts the next hour's count, so a restored one does not back itself up again at once.
            playSeconds = 0;
            Save();
            SaveBackups.TakeHourly();
        }
        else if (_sinceSave >= SaveEvery) Save();
    }

    protected override void OnDisable() => Save();

    private void Save()
    {
        _sinceSave = 0;
        SaveGateway.SetFloat(SaveKeys.BackupPlaySeconds, playSeconds);
    }
}
