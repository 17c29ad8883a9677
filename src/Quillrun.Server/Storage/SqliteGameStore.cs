using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quillrun.Server.Storage;

/// <summary>One SQLite file in the data folder, in write-ahead-log mode: readers never wait for the writer.</summary>
public sealed class SqliteGameStore : SqlGameStore
{
    public const string FileName = "quillrun.db";

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writer = new(1, 1);

    // Tests stand in for a full disk with SQLite's own page limit, which fails a write with the
    // same SQLITE_FULL a full disk gives.
    private readonly long _maxPages;

    internal SqliteGameStore(string folder, long maxPages) : this(folder) { _maxPages = maxPages; }

    public SqliteGameStore(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string FilePath { get; }
    public override string EngineName => "sqlite";

    protected override DbConnection NewConnection() => new SqliteConnection(_connectionString);

    protected override async Task OnOpenedAsync(DbConnection c, CancellationToken ct)
    {
        // FULL makes every commit durable before the reply says "saved"; score rows, which the
        // next post rewrites anyway, and PIN-try counts take NORMAL (still never a damaged file,
        // at worst the last few moments lost to a power cut).
        await ExecAsync(c, null, "PRAGMA synchronous = FULL", ct);
        if (_maxPages > 0) await ExecAsync(c, null, "PRAGMA max_page_count = " + _maxPages.ToString(System.Globalization.CultureInfo.InvariantCulture), ct);
    }

    protected override async Task<DbConnection> OpenForCountsAsync(CancellationToken ct)
    {
        var c = await OpenAsync(ct);
        await ExecAsync(c, null, "PRAGMA synchronous = NORMAL", ct);
        return c;
    }

    protected override async Task LockSchemaAsync(DbConnection c, DbTransaction tx, CancellationToken ct)
    {
        // The transaction already holds SQLite's write lock (Microsoft.Data.Sqlite begins IMMEDIATE).
        await Task.CompletedTask;
    }

    protected override System.Data.IsolationLevel SchemaIsolation => System.Data.IsolationLevel.Serializable;

    protected override async Task PrepareAsync(DbConnection c, CancellationToken ct)
        => await ExecAsync(c, null, "PRAGMA journal_mode = WAL", ct);

    protected override IReadOnlyList<string> FirstSchema() =>
        [
            "CREATE TABLE cloud_copies (user_id TEXT PRIMARY KEY, pin_hash TEXT NOT NULL, data BLOB NOT NULL, size INTEGER NOT NULL, " +
            "created_at INTEGER NOT NULL, updated_at INTEGER NOT NULL, wrong_pins INTEGER NOT NULL DEFAULT 0, " +
            "next_try_at INTEGER NOT NULL DEFAULT 0, locked_until INTEGER NOT NULL DEFAULT 0)",
            "CREATE TABLE scores (player_id INTEGER PRIMARY KEY, name TEXT NOT NULL, score REAL NOT NULL, score_text TEXT NOT NULL, updated_at INTEGER NOT NULL)",
            "CREATE INDEX scores_rank ON scores (score DESC, updated_at ASC, player_id ASC)",
        ];

    protected override async Task<IDisposable> EnterWriteAsync(CancellationToken ct)
    {
        await _writer.WaitAsync(ct);
        return new Release(_writer);
    }

    private sealed class Release(SemaphoreSlim s) : IDisposable
    {
        private SemaphoreSlim _s = s;
        public void Dispose() => Interlocked.Exchange(ref _s, null)?.Release();
    }

    public override void Dispose()
    {
        // Pooled connections keep the file open; let it go so the folder can be removed.
        SqliteConnection.ClearAllPools();
    }
}
