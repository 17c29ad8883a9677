namespace Quillrun.Server.Storage;

/// <summary>One leaderboard row as stored: the latest score a player posted.</summary>
public sealed record ScoreRow(long PlayerId, string Name, double Score, string ScoreText, long UpdatedMs);

/// <summary>
/// A PIN try taken from an id's wrong-PIN record, in the same step that counts it. Granted: the
/// PIN may be checked now (<see cref="Claim"/> names this try; <see cref="LocksIfWrong"/> says
/// the record already holds the lock a wrong PIN earns). The id waits until
/// <see cref="WaitUntilMs"/> for its next try (<see cref="Locked"/> when that is a lock rather
/// than a delay); when granted, that is the wait a wrong PIN leaves behind.
/// </summary>
public sealed record PinTry(bool Granted, long Claim, bool LocksIfWrong, long WaitUntilMs, bool Locked);

/// <summary>How a new copy's creation ended.</summary>
public enum CreateOutcome { Created, Taken, NewIdQuota, StorageFull }

/// <summary>
/// The rules a PIN try is counted by: this many wrong PINs in a row lock the id for
/// <see cref="LockMs"/>; before that each wrong one makes the next try wait 1, 2, 4 ... s.
/// </summary>
public sealed record PinRules(int WrongPinsBeforeLock, long LockMs);

/// <summary>
/// The server's storage: cloud copies by user id, the wrong-PIN record of each id (also of ids
/// that hold no copy, so both answer alike), device keys, quotas and one score row per player
/// id. SQLite for one server, PostgreSQL for several behind a load balancer; both speak the same
/// statements. Times are Unix milliseconds (UTC).
/// </summary>
public interface IGameStore : IDisposable
{
    /// <summary>"sqlite" or "postgresql", for the start-up line and the logs.</summary>
    string EngineName { get; }
    /// <summary>Creates the schema on first start and brings an older one up to date.</summary>
    Task InitializeAsync(CancellationToken ct);
    /// <summary>Throws unless the database answers a query.</summary>
    Task PingAsync(CancellationToken ct);

    /// <summary>The stored PIN hash of the id's copy; null when the id holds no copy.</summary>
    Task<string> GetPinHashAsync(string userId, CancellationToken ct);
    Task<byte[]> GetCopyDataAsync(string userId, CancellationToken ct);
    /// <summary>
    /// Stores a new copy in one transaction with its quotas: the address's new ids today (at most
    /// <paramref name="newIdsPerDay"/>) and the total size of every copy (at most <paramref name="maxTotalBytes"/>).
    /// </summary>
    Task<CreateOutcome> CreateCopyAsync(string userId, string pinHash, byte[] data, string address, long nowMs, int newIdsPerDay, long maxTotalBytes, CancellationToken ct);
    /// <summary>Replaces an existing copy's data; false (nothing written) when the total size would pass <paramref name="maxTotalBytes"/>.</summary>
    Task<bool> ReplaceCopyAsync(string userId, byte[] data, long nowMs, long maxTotalBytes, CancellationToken ct);

    /// <summary>
    /// Takes one PIN try for the id and counts it as wrong, in one statement: concurrent tries
    /// are counted as they come and none can write over another's count or lock.
    /// </summary>
    Task<PinTry> TakePinTryAsync(string userId, long nowMs, PinRules rules, CancellationToken ct);
    /// <summary>A right PIN: clears the record, unless another try was taken since <paramref name="claim"/>.</summary>
    Task ClearPinTriesAsync(string userId, long claim, CancellationToken ct);

    /// <summary>True when the key (its hash) was given to a device for this id.</summary>
    Task<bool> HasDeviceKeyAsync(string userId, string keyHash, CancellationToken ct);
    /// <summary>Keeps a new device key for the id; only the newest <paramref name="keep"/> of the id stay.</summary>
    Task AddDeviceKeyAsync(string userId, string keyHash, long nowMs, int keep, CancellationToken ct);
    /// <summary>A wrong PIN with a device key: counted on the key, which is forgotten at <paramref name="limit"/>.</summary>
    Task CountDeviceKeyWrongPinAsync(string keyHash, int limit, CancellationToken ct);

    Task UpsertScoreAsync(ScoreRow row, CancellationToken ct);
    /// <summary>The best <paramref name="count"/> rows, highest score first; equal scores by who got there first.</summary>
    Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int count, CancellationToken ct);

    /// <summary>Drops records nothing reads any more: old wrong-PIN records, quota days and rate windows.</summary>
    Task ForgetOldAsync(long nowMs, CancellationToken ct);
}

/// <summary>
/// Request counts per fixed window, shared by every server instance that counts in the same
/// place: <see cref="HitAsync"/> adds one and returns the count so far in that window.
/// </summary>
public interface IRateCounter
{
    ValueTask<long> HitAsync(string key, long windowStartMs, CancellationToken ct);
    /// <summary>Forgets windows that started before <paramref name="beforeMs"/>.</summary>
    ValueTask ForgetBeforeAsync(long beforeMs, CancellationToken ct);
}

/// <summary>What a storage failure means for the reply: a full disk (or the database's own size limit), or a database that does not answer.</summary>
public static class StorageErrors
{
    public static bool IsFull(Exception e) => e switch
    {
        // SQLITE_FULL: "database or disk is full".
        Microsoft.Data.Sqlite.SqliteException s => s.SqliteErrorCode == 13,
        // disk_full, and out_of_memory's neighbour insufficient_resources.
        Npgsql.PostgresException p => p.SqlState is "53100" or "53000",
        _ => e.InnerException != null && IsFull(e.InnerException),
    };

    public static bool IsUnreachable(Exception e) => e switch
    {
        Npgsql.PostgresException p => p.SqlState.StartsWith("08", StringComparison.Ordinal) || p.SqlState.StartsWith("57P", StringComparison.Ordinal),
        Npgsql.NpgsqlException => true,
        // SQLITE_BUSY, SQLITE_LOCKED, SQLITE_CANTOPEN, SQLITE_IOERR.
        Microsoft.Data.Sqlite.SqliteException s => s.SqliteErrorCode is 5 or 6 or 14 or 10,
        TimeoutException => true,
        _ => e.InnerException != null && IsUnreachable(e.InnerException),
    };
}
