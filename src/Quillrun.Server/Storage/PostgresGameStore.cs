using System.Data.Common;
using Npgsql;

namespace Quillrun.Server.Storage;

/// <summary>
/// PostgreSQL through one pooled data source, for several server instances sharing one
/// database. The request counts of the rate limits live here too, so every instance counts
/// the same client together.
/// </summary>
public sealed class PostgresGameStore : SqlGameStore, IRateCounter
{
    // Any fixed number: every server instance takes the same advisory lock around the schema upgrade.
    private const long SchemaLockKey = 0x51_75_69_6C_6C_72;

    private readonly NpgsqlDataSource _source;
    // Counts (PIN tries, scores, request windows) need not wait for the disk: a crash loses at
    // most the last moments' counts, never a copy (copies commit on the durable source).
    private readonly NpgsqlDataSource _counts;

    public PostgresGameStore(string connectionString)
    {
        _source = NpgsqlDataSource.Create(connectionString);
        var fast = new NpgsqlConnectionStringBuilder(connectionString);
        fast.Options = ((fast.Options ?? "") + " -c synchronous_commit=off").Trim();
        _counts = NpgsqlDataSource.Create(fast.ToString());
    }

    public override string EngineName => "postgresql";

    /// <summary>
    /// Handed out closed; OpenAsync opens it, and disposing it returns it to the pool.
    /// </summary>
    protected override DbConnection NewConnection() => _source.CreateConnection();

    protected override async Task<DbConnection> OpenForCountsAsync(CancellationToken ct) => await _counts.OpenConnectionAsync(ct);

    protected override string ForUpdate => " FOR UPDATE";

    // Taken as the transaction's first statement in READ COMMITTED: each later statement takes
    // its own snapshot, so the second server reads the tables the first one just created.
    protected override async Task LockSchemaAsync(DbConnection c, DbTransaction tx, CancellationToken ct)
        => await ScalarAsync(c, tx, "SELECT pg_advisory_xact_lock(@k)", ct, ("k", SchemaLockKey));

    protected override IReadOnlyList<string> FirstSchema() =>
    [
        "CREATE TABLE cloud_copies (user_id TEXT PRIMARY KEY, pin_hash TEXT NOT NULL, data BYTEA NOT NULL, size BIGINT NOT NULL, " +
        "created_at BIGINT NOT NULL, updated_at BIGINT NOT NULL, wrong_pins INTEGER NOT NULL DEFAULT 0, " +
        "next_try_at BIGINT NOT NULL DEFAULT 0, locked_until BIGINT NOT NULL DEFAULT 0)",
        "CREATE TABLE scores (player_id BIGINT PRIMARY KEY, name TEXT NOT NULL, score DOUBLE PRECISION NOT NULL, score_text TEXT NOT NULL, updated_at BIGINT NOT NULL)",
        "CREATE INDEX scores_rank ON scores (score DESC, updated_at ASC, player_id ASC)",
    ];

    public async ValueTask<long> HitAsync(string key, long windowStartMs, CancellationToken ct)
    {
        await using var c = await _counts.OpenConnectionAsync(ct);
        await using var cmd = new NpgsqlCommand(
            "INSERT INTO rate_counts (key, window_start, count) VALUES (@k, @w, 1) " +
            "ON CONFLICT (key, window_start) DO UPDATE SET count = rate_counts.count + 1 RETURNING count", c);
        cmd.Parameters.AddWithValue("k", key);
        cmd.Parameters.AddWithValue("w", windowStartMs);
        return Convert.ToInt64(await cmd.ExecuteScalarAsync(ct));
    }

    public async ValueTask ForgetBeforeAsync(long beforeMs, CancellationToken ct)
    {
        await using var c = await _counts.OpenConnectionAsync(ct);
        await using var cmd = new NpgsqlCommand("DELETE FROM rate_counts WHERE window_start < @b", c);
        cmd.Parameters.AddWithValue("b", beforeMs);
        await cmd.ExecuteNonQueryAsync(ct);
    }

    public override void Dispose()
    {
        _source.Dispose();
        _counts.Dispose();
    }
}
