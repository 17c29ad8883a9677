using Microsoft.Extensions.Options;
using Quillrun.Server.Storage;

namespace Quillrun.Server.Cloud;

public enum TransferOutcome { Ok, NotFound, WrongPin, SlowDown, Locked }

public sealed record TransferResult(TransferOutcome Outcome, byte[] Data = null, TimeSpan RetryAfter = default);

/// <summary>
/// Cloud copies by user id and PIN. A new id takes the first PIN it is saved with; after that
/// a copy is read or replaced only with that PIN. Each wrong PIN for an id makes the next try
/// wait longer (1, 2, 4, 8 s ...), and a run of them locks the id for a while.
/// </summary>
public sealed class CloudCopies(IGameStore store, IOptions<ServerOptions> options, TimeProvider time)
{
    private readonly ServerOptions _options = options.Value;

    public async Task<TransferResult> UploadAsync(string userId, string pin, byte[] data, CancellationToken ct)
    {
        var auth = await store.GetCopyAuthAsync(userId, ct);
        if (auth == null)
        {
            var hash = PinHasher.Hash(pin, _options.PinHashIterations);
            if (await store.TryCreateCopyAsync(userId, hash, data, NowMs(), ct)) return new TransferResult(TransferOutcome.Ok);
            // Someone created this id between our read and our insert: their PIN holds now.
            auth = await store.GetCopyAuthAsync(userId, ct);
            if (auth == null) return new TransferResult(TransferOutcome.NotFound);
        }
        var check = await CheckPinAsync(userId, pin, auth, ct);
        if (check != null) return check;
        await store.ReplaceCopyAsync(userId, data, NowMs(), ct);
        return new TransferResult(TransferOutcome.Ok);
    }

    public async Task<TransferResult> DownloadAsync(string userId, string pin, CancellationToken ct)
    {
        var auth = await store.GetCopyAuthAsync(userId, ct);
        if (auth == null) return new TransferResult(TransferOutcome.NotFound);
        var check = await CheckPinAsync(userId, pin, auth, ct);
        if (check != null) return check;
        if (auth.WrongPins != 0 || auth.NextTryAtMs != 0 || auth.LockedUntilMs != 0) await store.ClearWrongPinsAsync(userId, ct);
        var data = await store.GetCopyDataAsync(userId, ct);
        return data == null ? new TransferResult(TransferOutcome.NotFound) : new TransferResult(TransferOutcome.Ok, data);
    }

    /// <summary>Null when the PIN is right and may be tried now; otherwise the refusal.</summary>
    private async Task<TransferResult> CheckPinAsync(string userId, string pin, CopyAuth auth, CancellationToken ct)
    {
        long now = NowMs();
        if (auth.LockedUntilMs > now) return new TransferResult(TransferOutcome.Locked, RetryAfter: TimeSpan.FromMilliseconds(auth.LockedUntilMs - now));
        if (auth.NextTryAtMs > now) return new TransferResult(TransferOutcome.SlowDown, RetryAfter: TimeSpan.FromMilliseconds(auth.NextTryAtMs - now));
        if (PinHasher.Verify(pin, auth.PinHash)) return null;

        int wrong = await store.AddWrongPinAsync(userId, ct);
        if (wrong >= _options.WrongPinsBeforeLock)
        {
            long until = now + (long)TimeSpan.FromMinutes(_options.LockMinutes).TotalMilliseconds;
            await store.SetPinDelayAsync(userId, 0, until, resetCount: true, ct);
            return new TransferResult(TransferOutcome.Locked, RetryAfter: TimeSpan.FromMilliseconds(until - now));
        }
        long delayMs = 1000L << Math.Min(wrong - 1, 10);
        await store.SetPinDelayAsync(userId, now + delayMs, 0, resetCount: false, ct);
        return new TransferResult(TransferOutcome.WrongPin, RetryAfter: TimeSpan.FromMilliseconds(delayMs));
    }

    private long NowMs() => time.GetUtcNow().ToUnixTimeMilliseconds();
}
