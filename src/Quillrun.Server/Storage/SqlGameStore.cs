/*
 * Holds the game's storage statements once for both database engines. Each call opens its own
 * connection and disposes it at the end, and a writing call first passes EnterWriteAsync, which an
 * engine may use to queue writers. InitializeAsync must finish before the other calls, since it
 * creates the tables they use. Outside that upgrade each write is a single statement without an
 * explicit transaction, so it takes effect whole or not at all.
 */
using System.Data;
using System.Data.Common;

namespace Quillrun.Server.Storage;

/// <summary>
/// The statements both engines share (ON CONFLICT and RETURNING read the same in SQLite and
/// PostgreSQL); each engine supplies its connections, its schema steps and how it serialises
/// the schema upgrade among several starting servers.
/// </summary>
public abstract class SqlGameStore : IGameStore
{
    public abstract string EngineName { get; }

    /// <summary>The schema version this server writes. Each step in <see cref="SchemaSteps"/> brings version i to i + 1.</summary>
    public const int SchemaVersion = 1;

    protected abstract DbConnection NewConnection();
    /// <summary>Statements that bring the schema from <paramref name="fromVersion"/> to the next version.</summary>
    protected abstract IReadOnlyList<string> SchemaSteps(int fromVersion);
    /// <summary>Run first inside the upgrade transaction, so two servers starting together upgrade once.</summary>
    protected abstract Task LockSchemaAsync(DbConnection c, DbTransaction tx, CancellationToken ct);
    /// <summary>Writes wait here first (SQLite takes one writer at a time; waiting in line beats retrying on busy).</summary>
    protected virtual Task<IDisposable> EnterWriteAsync(CancellationToken ct) => Task.FromResult<IDisposable>(null);

    protected async Task<DbConnection> OpenAsync(CancellationToken ct)
    {
        var c = NewConnection();
        // On failure the caller never receives the connection, so it has to be disposed here.
        try { await c.OpenAsync(ct); }
        catch { await c.DisposeAsync(); throw; }
        // Runs at every opening, pooled or new, because such settings belong to the connection and
        // not to the database.
        await OnOpenedAsync(c, ct);
        return c;
    }

    protected virtual Task OnOpenedAsync(DbConnection c, CancellationToken ct) => Task.CompletedTask;
    /// <summary>A connection for score writes, which may trade the last moments' durability for speed.</summary>
    protected virtual Task<DbConnection> OpenForScoresAsync(CancellationToken ct) => OpenAsync(ct);
    /// <summary>Run once before the schema is checked, outside any transaction.</summary>
    protected virtual Task PrepareAsync(DbConnection c, CancellationToken ct) => Task.CompletedTask;

    /// <summary>
    /// Reads the stored version, runs the missing steps and records the new version in one
    /// transaction. On an empty database the version is 0, step 0 runs and 1 is stored; at the next
    /// start 1 is read and no step runs.
    /// </summary>
    public async Task InitializeAsync(CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        // Has to come before the transaction, because SQLite cannot switch to write-ahead logging
        // inside one.
        await PrepareAsync(c, ct);
        await using var tx = await c.BeginTransactionAsync(IsolationLevel.Serializable, ct);
        // Taken before the version is read, so the decision to upgrade is made under the lock.
        await LockSchemaAsync(c, tx, ct);
        await ExecAsync(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", ct);
        // MAX over an empty table still returns one row, holding NULL, which arrives as DBNull and
        // counts as version 0.
        var current = await ScalarAsync(c, tx, "SELECT MAX(version) FROM schema_version", ct);
        int version = current is null or DBNull ? 0 : Convert.ToInt32(current);
        // Leaving here without a commit rolls the transaction back, so a newer database stays as
        // it was.
        if (version > SchemaVersion)
            throw new InvalidOperationException($"the database holds schema version {version}, newer than this server writes ({SchemaVersion}); update the server");
        for (; version < SchemaVersion; version++)
            foreach (var sql in SchemaSteps(version)) await ExecAsync(c, tx, sql, ct);
        // Keeps the table at a single row. It commits together with the steps, so the recorded
        // version and the tables cannot drift apart.
        await ExecAsync(c, tx, "DELETE FROM schema_version", ct);
        await ExecAsync(c, tx, "INSERT INTO schema_version (version) VALUES (@v)", ct, ("v", SchemaVersion));
        await tx.CommitAsync(ct);
    }

    /// <summary>
    /// Returns null when the id has no copy. The numbers go through Convert because the engines
    /// hand back different integer types for the same column.
    /// </summary>
    public async Task<CopyAuth> GetCopyAuthAsync(string userId, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        await using var cmd = Command(c, null, "SELECT pin_hash, wrong_pins, next_try_at, locked_until FROM cloud_copies WHERE user_id = @id", ("id", userId));
        await using var r = await cmd.ExecuteReaderAsync(ct);
        if (!await r.ReadAsync(ct)) return null;
        return new CopyAuth(r.GetString(0), Convert.ToInt32(r.GetValue(1)), Convert.ToInt64(r.GetValue(2)), Convert.ToInt64(r.GetValue(3)));
    }

    /// <summary>
    /// An unknown id gives no row, so the result is null; a stored copy is never null because the
    /// column forbids it.
    /// </summary>
    public async Task<byte[]> GetCopyDataAsync(string userId, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        return await ScalarAsync(c, null, "SELECT data FROM cloud_copies WHERE user_id = @id", ct, ("id", userId)) as byte[];
    }

    /// <summary>
    /// The primary key decides between two simultaneous uploads for a new id: one insert affects 1
    /// row and returns true, the other affects 0 and returns false.
    /// </summary>
    public async Task<bool> TryCreateCopyAsync(string userId, string pinHash, byte[] data, long nowMs, CancellationToken ct)
    {
        // Declared before the connection so that it is released after the connection is closed.
        // The base gate is null, which a using statement accepts.
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        int n = await ExecAsync(c, null,
            "INSERT INTO cloud_copies (user_id, pin_hash, data, size, created_at, updated_at, wrong_pins, next_try_at, locked_until) " +
            "VALUES (@id, @pin, @data, @size, @now, @now, 0, 0, 0) ON CONFLICT (user_id) DO NOTHING", ct,
            ("id", userId), ("pin", pinHash), ("data", data), ("size", (long)data.Length), ("now", nowMs));
        return n == 1;
    }

    /// <summary>
    /// Leaves the PIN hash and creation time alone. An unknown id changes nothing and is not
    /// reported.
    /// </summary>
    public async Task ReplaceCopyAsync(string userId, byte[] data, long nowMs, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await ExecAsync(c, null,
            "UPDATE cloud_copies SET data = @data, size = @size, updated_at = @now, wrong_pins = 0, next_try_at = 0, locked_until = 0 WHERE user_id = @id", ct,
            ("id", userId), ("data", data), ("size", (long)data.Length), ("now", nowMs));
    }

    /// <summary>
    /// The extra conditions keep a record that is already clear from being written again.
    /// </summary>
    public async Task ClearWrongPinsAsync(string userId, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await ExecAsync(c, null,
            "UPDATE cloud_copies SET wrong_pins = 0, next_try_at = 0, locked_until = 0 WHERE user_id = @id AND (wrong_pins <> 0 OR next_try_at <> 0 OR locked_until <> 0)", ct,
            ("id", userId));
    }

    /// <summary>
    /// The database adds and returns in one statement, so two wrong PINs arriving together after a
    /// count of 2 get 3 and 4, not 3 twice. An unknown id returns 0.
    /// </summary>
    public async Task<int> AddWrongPinAsync(string userId, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        var n = await ScalarAsync(c, null, "UPDATE cloud_copies SET wrong_pins = wrong_pins + 1 WHERE user_id = @id RETURNING wrong_pins", ct, ("id", userId));
        return n is null or DBNull ? 0 : Convert.ToInt32(n);
    }

    /// <summary>
    /// Both times are overwritten as given, so a caller must pass every value it wants to keep. The
    /// optional part of the statement is fixed text; values travel only as parameters.
    /// </summary>
    public async Task SetPinDelayAsync(string userId, long nextTryAtMs, long lockedUntilMs, bool resetCount, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await ExecAsync(c, null,
            "UPDATE cloud_copies SET next_try_at = @next, locked_until = @lock" + (resetCount ? ", wrong_pins = 0" : "") + " WHERE user_id = @id", ct,
            ("id", userId), ("next", nextTryAtMs), ("lock", lockedUntilMs));
    }

    /// <summary>
    /// The latest score replaces the stored one even when it is lower. If A posts 500 at time 1 and
    /// B posts 500 at time 2, A's repeat at time 3 keeps time 1 and stays ahead. Had A posted 400
    /// in between, the later 500 would count from time 3 and rank behind B.
    /// </summary>
    public async Task UpsertScoreAsync(ScoreRow row, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenForScoresAsync(ct);
        // A changed score moves the row's "got there" time; a repeat of the same score keeps its place among equals.
        await ExecAsync(c, null,
            "INSERT INTO scores (player_id, name, score, score_text, updated_at) VALUES (@id, @name, @score, @text, @now) " +
            "ON CONFLICT (player_id) DO UPDATE SET name = excluded.name, score_text = excluded.score_text, " +
            "updated_at = CASE WHEN scores.score = excluded.score THEN scores.updated_at ELSE excluded.updated_at END, " +
            "score = excluded.score", ct,
            ("id", row.PlayerId), ("name", row.Name), ("score", row.Score), ("text", row.ScoreText), ("now", row.UpdatedMs));
    }

    /// <summary>
    /// The player id settles ties in both score and time, so the order is the same on each call.
    /// The count also sizes the list and must not be negative.
    /// </summary>
    public async Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int count, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        await using var cmd = Command(c, null,
            "SELECT player_id, name, score, score_text, updated_at FROM scores ORDER BY score DESC, updated_at ASC, player_id ASC LIMIT @n",
            ("n", (long)count));
        await using var r = await cmd.ExecuteReaderAsync(ct);
        var rows = new List<ScoreRow>(count);
        while (await r.ReadAsync(ct))
            rows.Add(new ScoreRow(Convert.ToInt64(r.GetValue(0)), r.GetString(1), Convert.ToDouble(r.GetValue(2)), r.GetString(3), Convert.ToInt64(r.GetValue(4))));
        return rows;
    }

    /// <summary>
    /// Parameter names are given without the @ used in the statement, and a null value is sent as a
    /// database NULL. A null transaction leaves the statement to commit by itself. The caller
    /// disposes the command.
    /// </summary>
    protected static DbCommand Command(DbConnection c, DbTransaction tx, string sql, params (string Name, object Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        foreach (var (name, value) in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    /// <summary>
    /// Returns the number of affected rows, which TryCreateCopyAsync relies on to tell a new row
    /// from a taken id.
    /// </summary>
    protected static async Task<int> ExecAsync(DbConnection c, DbTransaction tx, string sql, CancellationToken ct, params (string, object)[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        return await cmd.ExecuteNonQueryAsync(ct);
    }

    /// <summary>
    /// Gives null when there is no row and DBNull when the value is NULL, so callers reading
    /// numbers test for both.
    /// </summary>
    protected static async Task<object> ScalarAsync(DbConnection c, DbTransaction tx, string sql, CancellationToken ct, params (string, object)[] args)
    {
        await using var cmd = Command(c, tx, sql, args);
        return await cmd.ExecuteScalarAsync(ct);
    }

    public virtual void Dispose() { }
}
