/*
 * Supplies the PostgreSQL parts that SqlGameStore leaves open: pooled connections, column types
 * and a lock around the schema upgrade. The base class calls LockSchemaAsync inside its upgrade
 * transaction and then asks SchemaSteps for each missing version. Writes are not queued in the
 * process, because EnterWriteAsync keeps its base form and the database orders competing updates.
 */
using System.Data.Common;
using Npgsql;

namespace Quillrun.Server.Storage;

/// <summary>PostgreSQL through one pooled data source, for several server instances sharing one database.</summary>
public sealed class PostgresGameStore : SqlGameStore
{
    // Any fixed number: every server instance takes the same advisory lock around the schema upgrade.
    private const long SchemaLockKey = 0x51_75_69_6C_6C_72;

    private readonly NpgsqlDataSource _source;

    public PostgresGameStore(string connectionString)
    {
        _source = NpgsqlDataSource.Create(connectionString);
    }

    public override string EngineName => "postgresql";

    /// <summary>
    /// Handed out closed; OpenAsync opens it, and disposing it returns it to the pool.
    /// </summary>
    protected override DbConnection NewConnection() => _source.CreateConnection();

    /// <summary>
    /// The lock belongs to the transaction, so commit or rollback releases it and no unlock call is
    /// needed.
    /// </summary>
    protected override async Task LockSchemaAsync(DbConnection c, DbTransaction tx, CancellationToken ct)
        => await ScalarAsync(c, tx, "SELECT pg_advisory_xact_lock(@k)", ct, ("k", SchemaLockKey));

    /// <summary>
    /// Raising SchemaVersion needs a new arm here, or the upgrade throws. The index has the same
    /// order as the query in TopScoresAsync.
    /// </summary>
    protected override IReadOnlyList<string> SchemaSteps(int fromVersion) => fromVersion switch
    {
        0 =>
        [
            "CREATE TABLE cloud_copies (user_id TEXT PRIMARY KEY, pin_hash TEXT NOT NULL, data BYTEA NOT NULL, size BIGINT NOT NULL, " +
            "created_at BIGINT NOT NULL, updated_at BIGINT NOT NULL, wrong_pins INTEGER NOT NULL DEFAULT 0, " +
            "next_try_at BIGINT NOT NULL DEFAULT 0, locked_until BIGINT NOT NULL DEFAULT 0)",
            "CREATE TABLE scores (player_id BIGINT PRIMARY KEY, name TEXT NOT NULL, score DOUBLE PRECISION NOT NULL, score_text TEXT NOT NULL, updated_at BIGINT NOT NULL)",
            "CREATE INDEX scores_rank ON scores (score DESC, updated_at ASC, player_id ASC)",
        ],
        _ => throw new InvalidOperationException($"no schema step from version {fromVersion}"),
    };

    public override void Dispose() => _source.Dispose();
}
