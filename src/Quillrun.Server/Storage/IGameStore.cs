namespace Quillrun.Server.Storage;

/// <summary>What the server keeps about one cloud copy's PIN: its hash and the wrong-PIN record.</summary>
public sealed record CopyAuth(string PinHash, int WrongPins, long NextTryAtMs, long LockedUntilMs);

/// <summary>One leaderboard row as stored: the latest score a player posted.</summary>
public sealed record ScoreRow(long PlayerId, string Name, double Score, string ScoreText, long UpdatedMs);

/// <summary>
/// The server's storage: cloud copies by user id and one score row per player id. SQLite for
/// one server, PostgreSQL for several behind a load balancer; both speak the same statements.
/// Times are Unix milliseconds (UTC).
/// </summary>
public interface IGameStore : IDisposable
{
    /// <summary>"sqlite" or "postgresql", for the start-up line and the logs.</summary>
    string EngineName { get; }
    /// <summary>Creates the schema on first start and brings an older one up to date.</summary>
    Task InitializeAsync(CancellationToken ct);

    Task<CopyAuth> GetCopyAuthAsync(string userId, CancellationToken ct);
    Task<byte[]> GetCopyDataAsync(string userId, CancellationToken ct);
    /// <summary>Stores a new copy; false (nothing written) when the id is already taken.</summary>
    Task<bool> TryCreateCopyAsync(string userId, string pinHash, byte[] data, long nowMs, CancellationToken ct);
    /// <summary>Replaces an existing copy's data and clears its wrong-PIN record.</summary>
    Task ReplaceCopyAsync(string userId, byte[] data, long nowMs, CancellationToken ct);
    /// <summary>Clears the wrong-PIN record after a right PIN.</summary>
    Task ClearWrongPinsAsync(string userId, CancellationToken ct);
    /// <summary>Counts one more wrong PIN and returns the count, atomically.</summary>
    Task<int> AddWrongPinAsync(string userId, CancellationToken ct);
    /// <summary>Sets when the next attempt is allowed and, when locking, the end of the lock (the count then starts again).</summary>
    Task SetPinDelayAsync(string userId, long nextTryAtMs, long lockedUntilMs, bool resetCount, CancellationToken ct);

    Task UpsertScoreAsync(ScoreRow row, CancellationToken ct);
    /// <summary>The best <paramref name="count"/> rows, highest score first; equal scores by who got there first.</summary>
    Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int count, CancellationToken ct);
}
