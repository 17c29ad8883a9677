using Microsoft.Extensions.Options;
using Quillrun.Server.Storage;

namespace Quillrun.Server.Scores;

/// <summary>
/// The list reply, kept between score posts: the top rows are read once and written out once;
/// each request only marks the asking player's own row in a copy when that player is on it. A
/// score post on this server clears it at once; a post on another server sharing the database
/// shows within <see cref="MaxAge"/>. Requests that find it cleared wait for one read together.
/// </summary>
public sealed class LeaderboardReplies(IGameStore store, IOptions<ServerOptions> options, TimeProvider time)
{
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(2);

    private sealed record Snapshot(byte[] Reply, Dictionary<long, (int Start, int End)> DayFields, long Version, long MadeAtMs);

    private readonly Lock _gate = new();
    private long _version;
    private Snapshot _current;
    private Task<Snapshot> _loading;
    private long _loadingVersion = -1;

    /// <summary>A score changed: the next request reads the rows again.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _version++;
            _current = null;
        }
    }

    /// <summary>The reply's bytes, with the asking player's row marked when it is on the list.</summary>
    public async Task<byte[]> ReplyAsync(long? askingPlayer)
    {
        var s = await SnapshotAsync();
        return askingPlayer is { } id && s.DayFields.TryGetValue(id, out var field) ? Leaderboard.Marked(s.Reply, field) : s.Reply;
    }

    private Task<Snapshot> SnapshotAsync()
    {
        long now = time.GetUtcNow().ToUnixTimeMilliseconds();
        lock (_gate)
        {
            var s = _current;
            if (s != null && s.Version == _version && now - s.MadeAtMs < MaxAge.TotalMilliseconds) return Task.FromResult(s);
            if (_loading == null || _loadingVersion != _version || (_loading.IsCompleted && (_loading.IsFaulted || now - _loading.Result.MadeAtMs >= MaxAge.TotalMilliseconds)))
            {
                _loadingVersion = _version;
                _loading = LoadAsync(_version, now);
            }
            return _loading;
        }
    }

    private async Task<Snapshot> LoadAsync(long version, long now)
    {
        // Not tied to one request: the others waiting on the same read must not fail with it.
        var rows = await store.TopScoresAsync(options.Value.ListSize, CancellationToken.None);
        var (reply, fields) = Leaderboard.Build(rows);
        var s = new Snapshot(reply, fields, version, now);
        lock (_gate)
        {
            if (_version == version) _current = s;
        }
        return s;
    }
}
