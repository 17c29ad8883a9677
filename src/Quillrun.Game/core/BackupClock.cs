using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// Counts the time the game is played (real seconds, whatever the game speed) and takes an hourly
/// backup each time an hour has gathered (<see cref="SaveBackups.TakeHourly"/>). The count is kept
/// in the save once a minute and when the window closes (<see cref="SaveNow"/>), so short sessions
/// add up to the hour. A scene that closes writes nothing: what follows it (a section change, a
/// restore, a cloud copy) replaces the save whole anyway.
/// </summary>
public class BackupClock : Behaviour
{
    /// <summary>How often the count is written to the save.</summary>
    public const float SaveEvery = 60f;

    /// <summary>Seconds of play since the last hourly backup.</summary>
    public float playSeconds;

    private float _sinceSave;

    private static BackupClock _live;

    protected override void Awake()
    {
        playSeconds = SaveGateway.GetFloat(SaveKeys.BackupPlaySeconds);
        _live = this;
    }

    /// <summary>Writes the count of the running game now (the window is closing).</summary>
    public static void SaveNow()
    {
        var live = _live;
        if (live != null && !live.gameObject.destroyed) live.Save();
    }

    internal static void ResetStatics() => _live = null;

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

    private void Save()
    {
        _sinceSave = 0;
        SaveGateway.SetFloat(SaveKeys.BackupPlaySeconds, playSeconds);
    }
}
