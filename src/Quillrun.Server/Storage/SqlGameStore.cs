using System.Data;
using System.Data.Common;

namespace Quillrun.Server.Storage;

/// <summary>
/// The statements both engines share (ON CONFLICT and RETURNING read the same in SQLite and
/// PostgreSQL); each engine supplies its connections, its first schema step and how it
/// serialises the schema upgrade among several starting servers.
/// </summary>
public abstract class SqlGameStore : IGameStore
{
    public abstract string EngineName { get; }

    /// <summary>The schema version this server writes. Each step in <see cref="SchemaSteps"/> brings version i to i + 1.</summary>
    public const int SchemaVersion = 2;

    /// <summary>Wrong-PIN records, quota days and rate windows untouched this long are forgotten.</summary>
    public const long ForgetAfterMs = 24L * 3600 * 1000;

    protected abstract DbConnection NewConnection();
    /// <summary>The engine's own statements that bring a new database to version 1.</summary>
    protected abstract IReadOnlyList<string> FirstSchema();
    /// <summary>
    /// Taken first inside the upgrade transaction, before anything is read, so two servers
    /// starting together upgrade once and the second reads what the first wrote.
    /// </summary>
    protected abstract Task LockSchemaAsync(DbConnection c, DbTransaction tx, CancellationToken ct);
    /// <summary>The isolation the upgrade runs in: each statement must see what was committed before the lock was ours.</summary>
    protected virtual IsolationLevel SchemaIsolation => IsolationLevel.ReadCommitted;
    /// <summary>Appended to a read that decides a write in the same transaction (PostgreSQL locks the row; SQLite holds the one write lock anyway).</summary>
    protected virtual string ForUpdate => "";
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
    /// <summary>A connection for writes that may trade the last moments' durability for speed (scores, PIN tries, quotas).</summary>
    protected virtual Task<DbConnection> OpenForCountsAsync(CancellationToken ct) => OpenAsync(ct);
    /// <summary>Run once before the schema is checked, outside any transaction.</summary>
    protected virtual Task PrepareAsync(DbConnection c, CancellationToken ct) => Task.CompletedTask;

    private IReadOnlyList<string> SchemaSteps(int fromVersion) => fromVersion switch
    {
        0 => FirstSchema(),
        // Version 2: the wrong-PIN record moves to a table of its own, kept for any id asked
        // for (so an id without a copy answers as one with a copy does); device keys; quotas;
        // rate windows that several servers share.
        1 =>
        [
            "CREATE TABLE pin_attempts (user_id TEXT PRIMARY KEY, wrong_pins INTEGER NOT NULL, next_try_at BIGINT NOT NULL, " +
            "locked_until BIGINT NOT NULL, claims BIGINT NOT NULL)",
            "INSERT INTO pin_attempts (user_id, wrong_pins, next_try_at, locked_until, claims) " +
            "SELECT user_id, wrong_pins, next_try_at, locked_until, 0 FROM cloud_copies WHERE wrong_pins <> 0 OR next_try_at <> 0 OR locked_until <> 0",
            "CREATE TABLE device_keys (key_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, created_at BIGINT NOT NULL, wrong_pins INTEGER NOT NULL)",
            "CREATE INDEX device_keys_user ON device_keys (user_id, created_at)",
            "CREATE TABLE storage_total (id INTEGER PRIMARY KEY, bytes BIGINT NOT NULL)",
            "INSERT INTO storage_total (id, bytes) SELECT 1, COALESCE(SUM(size), 0) FROM cloud_copies",
            "CREATE TABLE new_ids (address TEXT NOT NULL, day BIGINT NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (address, day))",
            "CREATE TABLE rate_counts (key TEXT NOT NULL, window_start BIGINT NOT NULL, count BIGINT NOT NULL, PRIMARY KEY (key, window_start))",
        ],
        _ => throw new InvalidOperationException($"no schema step from version {fromVersion}"),
    };

    public async Task InitializeAsync(CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        await PrepareAsync(c, ct);
        await using var tx = await c.BeginTransactionAsync(SchemaIsolation, ct);
        await LockSchemaAsync(c, tx, ct);
        await ExecAsync(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", ct);
        var current = await ScalarAsync(c, tx, "SELECT MAX(version) FROM schema_version", ct);
        int version = current is null or DBNull ? 0 : Convert.ToInt32(current);
        if (version > SchemaVersion)
            throw new InvalidOperationException($"the database holds schema version {version}, newer than this server writes ({SchemaVersion}); update the server");
        if (version == SchemaVersion) { await tx.CommitAsync(ct); return; }
        for (; version < SchemaVersion; version++)
            foreach (var sql in SchemaSteps(version)) await ExecAsync(c, tx, sql, ct);
        await ExecAsync(c, tx, "DELETE FROM schema_version", ct);
        await ExecAsync(c, tx, "INSERT INTO schema_version (version) VALUES (@v)", ct, ("v", SchemaVersion));
        await tx.CommitAsync(ct);
    }

    public async Task PingAsync(CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        await ScalarAsync(c, null, "SELECT MAX(version) FROM schema_version", ct);
    }

    public async Task<string> GetPinHashAsync(string userId, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        return await ScalarAsync(c, null, "SELECT pin_hash FROM cloud_copies WHERE user_id = @id", ct, ("id", userId)) as string;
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

    /// <summary>The UTC day a time falls on, as the quota counts days.</summary>
    public static long DayOf(long ms) => ms / (24L * 3600 * 1000);

    public async Task<CreateOutcome> CreateCopyAsync(string userId, string pinHash, byte[] data, string address, long nowMs, int newIdsPerDay, long maxTotalBytes, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        // The total's row first: every write that changes the total waits here, in one order.
        long total = Convert.ToInt64(await ScalarAsync(c, tx, "SELECT bytes FROM storage_total WHERE id = 1" + ForUpdate, ct));
        if (total + data.Length > maxTotalBytes) return CreateOutcome.StorageFull;
        var taken = await ScalarAsync(c, tx, "SELECT 1 FROM cloud_copies WHERE user_id = @id", ct, ("id", userId));
        if (taken is not (null or DBNull)) return CreateOutcome.Taken;
        var counted = await ScalarAsync(c, tx,
            "INSERT INTO new_ids (address, day, count) VALUES (@a, @d, 1) " +
            "ON CONFLICT (address, day) DO UPDATE SET count = new_ids.count + 1 WHERE new_ids.count < @max RETURNING count", ct,
            ("a", address), ("d", DayOf(nowMs)), ("max", newIdsPerDay));
        if (counted is null or DBNull) return CreateOutcome.NewIdQuota;
        int n = await ExecAsync(c, tx,
            "INSERT INTO cloud_copies (user_id, pin_hash, data, size, created_at, updated_at, wrong_pins, next_try_at, locked_until) " +
            "VALUES (@id, @pin, @data, @size, @now, @now, 0, 0, 0) ON CONFLICT (user_id) DO NOTHING", ct,
            ("id", userId), ("pin", pinHash), ("data", data), ("size", (long)data.Length), ("now", nowMs));
        if (n != 1) return CreateOutcome.Taken;
        await ExecAsync(c, tx, "UPDATE storage_total SET bytes = bytes + @size WHERE id = 1", ct, ("size", (long)data.Length));
        await tx.CommitAsync(ct);
        return CreateOutcome.Created;
    }

    public async Task<bool> ReplaceCopyAsync(string userId, byte[] data, long nowMs, long maxTotalBytes, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        long total = Convert.ToInt64(await ScalarAsync(c, tx, "SELECT bytes FROM storage_total WHERE id = 1" + ForUpdate, ct));
        var old = await ScalarAsync(c, tx, "SELECT size FROM cloud_copies WHERE user_id = @id", ct, ("id", userId));
        long oldSize = old is null or DBNull ? 0 : Convert.ToInt64(old);
        long delta = data.Length - oldSize;
        if (delta > 0 && total + delta > maxTotalBytes) return false;
        int n = await ExecAsync(c, tx,
            "UPDATE cloud_copies SET data = @data, size = @size, updated_at = @now WHERE user_id = @id", ct,
            ("id", userId), ("data", data), ("size", (long)data.Length), ("now", nowMs));
        if (n == 1) await ExecAsync(c, tx, "UPDATE storage_total SET bytes = bytes + @delta WHERE id = 1", ct, ("delta", delta));
        await tx.CommitAsync(ct);
        return true;
    }

    public async Task<PinTry> TakePinTryAsync(string userId, long nowMs, PinRules rules, CancellationToken ct)
    {
        int limit = rules.WrongPinsBeforeLock;
        bool firstLocks = limit <= 1;
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenForCountsAsync(ct);
        // The try counts as wrong from the start (a right PIN clears it after): the count, the
        // delay the next try waits and the lock are written before the PIN is checked, so no
        // try can be checked without being counted and no later write can undo a lock.
        await using (var cmd = Command(c, null,
            "INSERT INTO pin_attempts (user_id, wrong_pins, next_try_at, locked_until, claims) VALUES (@id, @w1, @next1, @lock1, 1) " +
            "ON CONFLICT (user_id) DO UPDATE SET " +
            "wrong_pins = CASE WHEN pin_attempts.wrong_pins + 1 >= @limit THEN 0 ELSE pin_attempts.wrong_pins + 1 END, " +
            "locked_until = CASE WHEN pin_attempts.wrong_pins + 1 >= @limit THEN @now + @lockms ELSE 0 END, " +
            "next_try_at = CASE WHEN pin_attempts.wrong_pins + 1 >= @limit THEN 0 " +
            "ELSE @now + (1000 << (CASE WHEN pin_attempts.wrong_pins >= 10 THEN 10 ELSE pin_attempts.wrong_pins END)) END, " +
            "claims = pin_attempts.claims + 1 " +
            "WHERE pin_attempts.locked_until <= @now AND pin_attempts.next_try_at <= @now " +
            "RETURNING claims, locked_until, next_try_at",
            ("id", userId), ("w1", firstLocks ? 0 : 1), ("next1", firstLocks ? 0 : nowMs + 1000), ("lock1", firstLocks ? nowMs + rules.LockMs : 0),
            ("limit", limit), ("now", nowMs), ("lockms", rules.LockMs)))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            if (await r.ReadAsync(ct))
            {
                long locked = Convert.ToInt64(r.GetValue(1));
                return locked > nowMs
                    ? new PinTry(true, Convert.ToInt64(r.GetValue(0)), true, locked, true)
                    : new PinTry(true, Convert.ToInt64(r.GetValue(0)), false, Convert.ToInt64(r.GetValue(2)), false);
            }
        }
        // Not granted: say how long the id waits (read after the fact; only the reply's wait depends on it).
        await using (var cmd = Command(c, null, "SELECT next_try_at, locked_until FROM pin_attempts WHERE user_id = @id", ("id", userId)))
        await using (var r = await cmd.ExecuteReaderAsync(ct))
        {
            if (!await r.ReadAsync(ct)) return new PinTry(false, 0, false, nowMs + 1000, false);
            long next = Convert.ToInt64(r.GetValue(0)), locked = Convert.ToInt64(r.GetValue(1));
            return locked > nowMs ? new PinTry(false, 0, false, locked, true) : new PinTry(false, 0, false, Math.Max(next, nowMs + 1), false);
        }
    }

    public async Task ClearPinTriesAsync(string userId, long claim, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenForCountsAsync(ct);
        await ExecAsync(c, null,
            "UPDATE pin_attempts SET wrong_pins = 0, next_try_at = 0, locked_until = 0 WHERE user_id = @id AND claims = @claim", ct,
            ("id", userId), ("claim", claim));
    }

    public async Task<bool> HasDeviceKeyAsync(string userId, string keyHash, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        var found = await ScalarAsync(c, null, "SELECT 1 FROM device_keys WHERE key_hash = @k AND user_id = @id", ct, ("k", keyHash), ("id", userId));
        return found is not (null or DBNull);
    }

    public async Task AddDeviceKeyAsync(string userId, string keyHash, long nowMs, int keep, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        await ExecAsync(c, tx, "INSERT INTO device_keys (key_hash, user_id, created_at, wrong_pins) VALUES (@k, @id, @now, 0) ON CONFLICT (key_hash) DO NOTHING", ct,
            ("k", keyHash), ("id", userId), ("now", nowMs));
        await ExecAsync(c, tx,
            "DELETE FROM device_keys WHERE user_id = @id AND key_hash NOT IN " +
            "(SELECT key_hash FROM device_keys WHERE user_id = @id ORDER BY created_at DESC, key_hash LIMIT @keep)", ct,
            ("id", userId), ("keep", (long)keep));
        await tx.CommitAsync(ct);
    }

    public async Task CountDeviceKeyWrongPinAsync(string keyHash, int limit, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenAsync(ct);
        await ExecAsync(c, null, "UPDATE device_keys SET wrong_pins = wrong_pins + 1 WHERE key_hash = @k", ct, ("k", keyHash));
        await ExecAsync(c, null, "DELETE FROM device_keys WHERE key_hash = @k AND wrong_pins >= @limit", ct, ("k", keyHash), ("limit", limit));
    }

    public async Task UpsertScoreAsync(ScoreRow row, CancellationToken ct)
    {
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenForCountsAsync(ct);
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

    public async Task ForgetOldAsync(long nowMs, CancellationToken ct)
    {
        long before = nowMs - ForgetAfterMs;
        using var gate = await EnterWriteAsync(ct);
        await using var c = await OpenForCountsAsync(ct);
        await ExecAsync(c, null, "DELETE FROM pin_attempts WHERE next_try_at < @b AND locked_until < @b", ct, ("b", before));
        await ExecAsync(c, null, "DELETE FROM new_ids WHERE day < @d", ct, ("d", DayOf(nowMs) - 1));
        await ExecAsync(c, null, "DELETE FROM rate_counts WHERE window_start < @b", ct, ("b", before));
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
