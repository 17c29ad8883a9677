using Quillrun.Engine.Core;

namespace Quillrun.Game.Online;

/// <summary>
/// The device keys the game's server handed this device after a cloud transfer with the right
/// PIN, one per server and id. Sent with the next transfer, a key lets this device in even
/// while someone else's wrong PINs keep the id waiting. A key belongs to the device: it is kept
/// in the game's settings beside the save (<see cref="FilePath"/>, readable by this user only),
/// never in the save itself (which travels as cloud copies and exports) and never in the log.
/// </summary>
public static class CloudDeviceKeys
{
    /// <summary>The request and reply header the server reads and gives the key in.</summary>
    public const string Header = "Quillrun-Device-Key";
    /// <summary>Beside the save file: the file the host keeps the keys in.</summary>
    public const string FileSuffix = ".cloud-device";

    private static string _path;
    private static Dictionary<string, string> _keys;

    /// <summary>Where the keys are kept; null keeps them for this run only (headless runs, tests).</summary>
    public static string FilePath
    {
        get => _path;
        set { _path = value; _keys = null; }
    }

    /// <summary>The headers a transfer for this id sends: the key, when this device has one.</summary>
    public static IReadOnlyDictionary<string, string> HeadersFor(string server, string id)
        => Keys().TryGetValue(Slot(server, id), out var key) ? new Dictionary<string, string> { [Header] = key } : null;

    /// <summary>Takes the key a successful transfer's reply carries (if any, and new) and keeps it.</summary>
    public static void TakeFrom(IReadOnlyDictionary<string, string> replyHeaders, string server, string id)
    {
        if (replyHeaders == null || !replyHeaders.TryGetValue(Header.ToLowerInvariant(), out var key) || !IsWellFormed(key)) return;
        var keys = Keys();
        var slot = Slot(server, id);
        if (keys.TryGetValue(slot, out var old) && old == key) return;
        keys[slot] = key;
        Write(keys);
    }

    /// <summary>43 characters of base64url: what the server makes (anything else is not kept or sent).</summary>
    public static bool IsWellFormed(string key)
        => key is { Length: 43 } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static string Slot(string server, string id) => (server ?? "") + " " + (id ?? "");

    private static Dictionary<string, string> Keys()
    {
        if (_keys != null) return _keys;
        _keys = new Dictionary<string, string>(StringComparer.Ordinal);
        if (_path == null) return _keys;
        try
        {
            if (!File.Exists(_path)) return _keys;
            var info = new FileInfo(_path);
            if (info.Length > 64 * 1024) { Log.Info("Cloud: the device key file is too large to be ours; ignored"); return _keys; }
            foreach (var line in File.ReadAllLines(_path))
            {
                var parts = line.Split('\t');
                if (parts.Length == 3 && IsWellFormed(parts[2])) _keys[Slot(parts[0], parts[1])] = parts[2];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Cloud: could not read the device key file: " + e.Message);
        }
        return _keys;
    }

    private static void Write(Dictionary<string, string> keys)
    {
        if (_path == null) return;
        var temp = _path + ".tmp";
        try
        {
            var lines = keys.Select(kv => kv.Key.Replace(' ', '\t') + "\t" + kv.Value);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var f = new FileStream(temp, options))
            using (var w = new StreamWriter(f))
            {
                foreach (var l in lines) w.Write(l + "\n");
                w.Flush();
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Cloud: could not keep the device key: " + e.Message);
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>What of the class's state is no value, put back for a fresh start (a step on the game's reset list).</summary>
    internal static void ResetStatics()
    {
        _path = null;
        _keys = null;
    }

    static CloudDeviceKeys() => GameStatics.OnReset(ResetStatics, GameStatics.SectionChange.Kept);
}
