using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Game.Core;

/// <summary>
/// Counts the time the game is played (real seconds, whatever the game speed) and takes an hourly
/// backup each time an hour has gathered (<see cref="SaveBackups.TakeHourly"/>). The count is kept
/// in the save once a minute and when the window closes (<see cref="SaveNow"/>), so short sessions
/// add up to the hour. The hour's count starts again only once its copy is on disk: a game killed
/// while the copy is written still owes it, and takes it at its next start. A copy the disk refuses
/// is tried again a minute of play later. A scene that closes writes nothing: what follows it (a
/// section change, a restore, a cloud copy) replaces the save whole anyway.
/// </summary>
public class BackupClock : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot BackupPlaySeconds = SaveSlot.Of<Saves>(SaveKeys.BackupPlaySeconds);
    }

    /// <summary>How often the count is written to the save.</summary>
    public const float SaveEvery = 60f;

    /// <summary>Seconds of play since the last hourly backup.</summary>
    public float playSeconds;

    private float _sinceSave;

    // The hour's copy on its way to the disk, and the count it was taken at.
    private Task<string> _taking;
    private float _takenAt;
    // After a refused copy, the count at which the next try is due.
    private float _retryAt;

    /// <summary>Seconds of play between a refused hourly copy and the next try.</summary>
    public const float RetryAfter = 60f;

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

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _live = null;
    }

    static BackupClock() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        playSeconds += dt;
        _sinceSave += dt;
        if (_taking != null)
        {
            if (_taking.IsCompleted)
            {
                var kept = _taking.Status == TaskStatus.RanToCompletion && _taking.Result != null;
                _taking = null;
                if (kept)
                {
                    // The copy is on disk: the next hour counts from the moment it was taken.
                    playSeconds = Math.Max(0f, playSeconds - _takenAt);
                    Save();
                    return;
                }
                _retryAt = playSeconds + RetryAfter;
            }
        }
        else if (playSeconds >= SaveBackups.HourOfPlay && playSeconds >= _retryAt)
        {
            if (SaveBackups.Folder == null)
            {
                // A save kept in memory has no folder to copy to: the hour simply starts again.
                playSeconds = 0;
                Save();
                return;
            }
            // The count in the save stays until the copy is written (its own count starts at 0).
            Save();
            _takenAt = playSeconds;
            _taking = SaveBackups.TakeHourly();
            return;
        }
        if (_sinceSave >= SaveEvery) Save();
    }

    private void Save()
    {
        _sinceSave = 0;
        Saves.BackupPlaySeconds.SetFloat(playSeconds);
    }
}
