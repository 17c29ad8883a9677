using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillrun.Desktop.Diagnostics;

/// <summary>
/// The game's log on disk, for a player who starts the game from a menu (no console) and wants to
/// send something with a bug report: "quillrun.log" in the per-user log folder, each line with its
/// time. When it would grow past <see cref="MaxBytes"/> it becomes "quillrun.1.log" (the older ones
/// move up to "quillrun.4.log", the oldest is dropped), so the folder never holds more than five
/// files of about a megabyte. Lines are written at once (a crash keeps what led to it), and anything
/// that looks like a secret (a PIN in an address, a password in a link) is blanked first.
/// </summary>
public sealed partial class LogFile : IDisposable
{
    public const string FileName = "quillrun.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeep = 4;
    public const string FolderName = "Quillrun";

    private readonly object _gate = new();
    private FileStream _stream;
    private long _length;
    private bool _broken;

    public string Folder { get; }
    public string PathName { get; }
    public long MaxBytes { get; }
    /// <summary>How many older files are kept beside the current one.</summary>
    public int Keep { get; }
    /// <summary>Why the file could not be opened or written (then the game goes on with the console alone), or null.</summary>
    public string Problem { get; private set; }

    public LogFile(string folder, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        Folder = folder;
        PathName = Path.Combine(folder, FileName);
        MaxBytes = Math.Max(1024, maxBytes);
        Keep = Math.Max(1, keep);
    }

    /// <summary>
    /// Where a player's log lives: Linux $XDG_STATE_HOME/Quillrun (else ~/.local/state/Quillrun),
    /// Windows the local application data folder's Quillrun\Logs, macOS ~/Library/Logs/Quillrun.
    /// </summary>
    public static string DefaultFolder() => DefaultFolder(Environment.GetEnvironmentVariable,
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux");

    internal static string DefaultFolder(Func<string, string> env, string platform)
    {
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        switch (platform)
        {
            case "windows":
                var local = env("LOCALAPPDATA");
                if (string.IsNullOrWhiteSpace(local)) local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
                if (string.IsNullOrWhiteSpace(local)) local = Path.Combine(Environment.CurrentDirectory, ".local-data");
                return Path.Combine(local, FolderName, "Logs");
            case "macos":
                return Path.Combine(string.IsNullOrWhiteSpace(home) ? Environment.CurrentDirectory : home, "Library", "Logs", FolderName);
            default:
                // XDG: a relative XDG_STATE_HOME is invalid and is ignored.
                var state = env("XDG_STATE_HOME");
                if (string.IsNullOrWhiteSpace(state) || !Path.IsPathRooted(state))
                    state = Path.Combine(string.IsNullOrWhiteSpace(home) ? Environment.CurrentDirectory : home, ".local", "state");
                return Path.Combine(state, FolderName);
        }
    }

    /// <summary>Writes one line (with the time) and rotates first when it would not fit; never throws.</summary>
    public void Write(string message) => Write(message, DateTime.Now);

    /// <summary>Writes one line stamped with the local time given (a line held back at start keeps the moment it was logged).</summary>
    public void Write(string message, DateTime localTime)
    {
        if (_broken || message == null) return;
        var line = localTime.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + Redact(message) + Environment.NewLine;
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (_gate)
        {
            try
            {
                if (_stream == null) Open();
                if (_length > 0 && _length + bytes.Length > MaxBytes) Rotate();
                _stream.Write(bytes);
                _stream.Flush();
                _length += bytes.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // A log that cannot be written must never stop the game.
                Problem = e.Message;
                _broken = true;
                _stream?.Dispose();
                _stream = null;
            }
        }
    }

    private void Open()
    {
        Directory.CreateDirectory(Folder);
        // Shared for reading, writing and renaming: a second copy of the game (or a player's viewer) may have it open.
        _stream = new FileStream(PathName, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = _stream.Length;
    }

    /// <summary>quillrun.log → quillrun.1.log, quillrun.1.log → quillrun.2.log, …; the oldest goes.</summary>
    private void Rotate()
    {
        _stream.Dispose();
        _stream = null;
        try
        {
            var oldest = Older(Keep);
            if (File.Exists(oldest)) File.Delete(oldest);
            for (var i = Keep - 1; i >= 1; i--)
                if (File.Exists(Older(i))) File.Move(Older(i), Older(i + 1), overwrite: true);
            File.Move(PathName, Older(1), overwrite: true);
        }
        catch (IOException)
        {
            // Another copy of the game moved them first: write on in whatever file is current.
        }
        Open();
    }

    /// <summary>The n-th older file: quillrun.1.log is the newest of them.</summary>
    public string Older(int n) => Path.Combine(Folder, $"quillrun.{n}.log");

    // A PIN in a cloud address (tag=ID+PIN), a password or token in a query, and a user:password@ in a link.
    // Made by the compiler, not at run time: a compiled expression cost the start 8 ms on the first line.
    [GeneratedRegex(@"(?i)\b(tag|pin|pincode|password|passwd|pwd|token|secret|key|apikey|auth)=([^&\s""']+)", RegexOptions.CultureInvariant)]
    private static partial Regex SecretQuery();
    [GeneratedRegex(@"(?i)\b([a-z][a-z0-9+.\-]*://)[^/\s@""']+@", RegexOptions.CultureInvariant)]
    private static partial Regex UserInfo();

    /// <summary>The line with secrets blanked: query values such as tag=, pin=, password=, token= and the user:password of a link.</summary>
    public static string Redact(string message)
    {
        if (string.IsNullOrEmpty(message)) return message;
        if (message.Contains('=')) message = SecretQuery().Replace(message, m => m.Groups[1].Value + "=***");
        if (message.Contains('@') && message.Contains("://", StringComparison.Ordinal)) message = UserInfo().Replace(message, m => m.Groups[1].Value + "***@");
        return message;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
            _broken = true;
        }
    }
}
