using Microsoft.Extensions.Options;
using Quillrun.Server.Storage;

namespace Quillrun.Server.Cloud;

public enum TransferOutcome { Ok, WrongPin, SlowDown, Locked, NewIdQuota, StorageFull }

/// <summary>A transfer's end: the copy's bytes for a download, and the device key to keep after any success.</summary>
public sealed record TransferResult(TransferOutcome Outcome, byte[] Data = null, TimeSpan RetryAfter = default, string DeviceKey = null);

/// <summary>
/// Cloud copies by user id and PIN. A new id takes the first PIN it is saved with; after that
/// a copy is read or replaced only with that PIN. Each PIN try is counted as wrong in the same
/// database step that grants it (a right PIN clears the count after), so tries that come
/// together are counted as they come: after a wrong PIN the next try waits 1, 2, 4, 8 s ..., and
/// a run of them locks the id for a while. An id without a copy answers a download exactly as a
/// wrong PIN does. A device that sends the device key it was given after an earlier transfer,
/// with the right PIN, passes the wait and the lock.
/// </summary>
public sealed class CloudCopies(IGameStore store, IOptions<ServerOptions> options, TimeProvider time, PinChecks pins, ILogger<CloudCopies> log)
{
    private readonly ServerOptions _options = options.Value;

    private PinRules Rules => new(_options.WrongPinsBeforeLock, (long)TimeSpan.FromMinutes(_options.LockMinutes).TotalMilliseconds);

    public async Task<TransferResult> UploadAsync(string userId, string pin, string deviceKey, byte[] data, string address, CancellationToken ct)
    {
        var hash = await store.GetPinHashAsync(userId, ct);
        if (hash == null)
        {
            var created = await store.CreateCopyAsync(userId, PinHasher.Hash(pin, _options.PinHashIterations), data, address, NowMs(),
                _options.NewIdsPerAddressPerDay, _options.MaxStorageBytes, ct);
            switch (created)
            {
                case CreateOutcome.Created: return new TransferResult(TransferOutcome.Ok, DeviceKey: await NewDeviceKeyAsync(userId, ct));
                case CreateOutcome.NewIdQuota: return new TransferResult(TransferOutcome.NewIdQuota, RetryAfter: UntilTomorrow());
                case CreateOutcome.StorageFull: return new TransferResult(TransferOutcome.StorageFull, RetryAfter: TimeSpan.FromHours(1));
            }
            // Someone created this id between our read and our insert: their PIN holds now.
            hash = await store.GetPinHashAsync(userId, ct);
        }
        var (refusal, key) = await CheckPinAsync(userId, pin, deviceKey, hash, ct);
        if (refusal != null) return refusal;
        if (!await store.ReplaceCopyAsync(userId, data, NowMs(), _options.MaxStorageBytes, ct))
            return new TransferResult(TransferOutcome.StorageFull, RetryAfter: TimeSpan.FromHours(1));
        return new TransferResult(TransferOutcome.Ok, DeviceKey: key);
    }

    public async Task<TransferResult> DownloadAsync(string userId, string pin, string deviceKey, CancellationToken ct)
    {
        var hash = await store.GetPinHashAsync(userId, ct);
        var (refusal, key) = await CheckPinAsync(userId, pin, deviceKey, hash, ct);
        if (refusal != null) return refusal;
        var data = await store.GetCopyDataAsync(userId, ct);
        return data == null ? new TransferResult(TransferOutcome.WrongPin) : new TransferResult(TransferOutcome.Ok, data, DeviceKey: key);
    }

    /// <summary>(null, the device key to hand back) when the PIN is right and may be tried now; otherwise the refusal.</summary>
    private async Task<(TransferResult Refusal, string Key)> CheckPinAsync(string userId, string pin, string deviceKey, string hash, CancellationToken ct)
    {
        if (DeviceKey.IsWellFormed(deviceKey))
        {
            var keyHash = DeviceKey.HashOf(deviceKey);
            // Asked whether or not the id holds a copy, so both take the same steps.
            if (await store.HasDeviceKeyAsync(userId, keyHash, ct))
            {
                if (pins.Verify(pin, hash)) return (null, deviceKey);
                // A wrong PIN with a key counts on the key: a few of them and the key is gone.
                await store.CountDeviceKeyWrongPinAsync(keyHash, _options.WrongPinsBeforeLock, ct);
                return (new TransferResult(TransferOutcome.WrongPin, RetryAfter: TimeSpan.FromSeconds(1)), null);
            }
        }

        long now = NowMs();
        var attempt = await store.TakePinTryAsync(userId, now, Rules, ct);
        var wait = TimeSpan.FromMilliseconds(Math.Max(0, attempt.WaitUntilMs - now));
        if (!attempt.Granted)
            return (new TransferResult(attempt.Locked ? TransferOutcome.Locked : TransferOutcome.SlowDown, RetryAfter: wait), null);
        if (pins.Verify(pin, hash))
        {
            await store.ClearPinTriesAsync(userId, attempt.Claim, ct);
            return (null, await NewDeviceKeyAsync(userId, ct));
        }
        if (attempt.LocksIfWrong)
            log.LogWarning("Cloud id {UserId} is locked for {Minutes} minutes after {Count} wrong PINs in a row; devices with their device key still get in",
                userId, _options.LockMinutes, _options.WrongPinsBeforeLock);
        return (new TransferResult(attempt.LocksIfWrong ? TransferOutcome.Locked : TransferOutcome.WrongPin, RetryAfter: wait), null);
    }

    private async Task<string> NewDeviceKeyAsync(string userId, CancellationToken ct)
    {
        var key = DeviceKey.New();
        await store.AddDeviceKeyAsync(userId, DeviceKey.HashOf(key), NowMs(), _options.DeviceKeysPerId, ct);
        return key;
    }

    private TimeSpan UntilTomorrow()
    {
        var now = time.GetUtcNow();
        return now.UtcDateTime.Date.AddDays(1) - now.UtcDateTime;
    }

    private long NowMs() => time.GetUtcNow().ToUnixTimeMilliseconds();
}
