namespace Quillrun.Server;

/// <summary>
/// The server's settings, section "Server" (appsettings.json, environment variables such as
/// <c>Server__PostgreSql</c>, or the command line as <c>--Server:PostgreSql=...</c>).
/// </summary>
public sealed class ServerOptions
{
    public const string Section = "Server";

    /// <summary>Folder of the SQLite file; empty means the per-user data folder.</summary>
    public string DataFolder { get; set; } = "";
    /// <summary>A PostgreSQL connection string; empty means SQLite.</summary>
    public string PostgreSql { get; set; } = "";
    /// <summary>The key score posts are signed with; the game's default settings carry the same one.</summary>
    public string ScoreKey { get; set; } = "";
    /// <summary>Largest cloud copy accepted, in bytes.</summary>
    public int MaxUploadBytes { get; set; } = 1024 * 1024;
    /// <summary>PBKDF2 rounds for a new PIN hash (stored with each hash, so it can be raised later).</summary>
    public int PinHashIterations { get; set; } = 100_000;
    /// <summary>Wrong PINs in a row after which an id is locked.</summary>
    public int WrongPinsBeforeLock { get; set; } = 5;
    /// <summary>How long a locked id stays locked.</summary>
    public int LockMinutes { get; set; } = 15;
    /// <summary>Requests per minute one address may make to the server as a whole.</summary>
    public int RequestsPerMinute { get; set; } = 300;
    /// <summary>Cloud uploads and downloads per minute one address may make.</summary>
    public int TransfersPerMinute { get; set; } = 30;
    /// <summary>Rows in the leaderboard reply.</summary>
    public int ListSize { get; set; } = 100;
    /// <summary>New cloud ids one address may make in a day (UTC).</summary>
    public int NewIdsPerAddressPerDay { get; set; } = 20;
    /// <summary>The total size of every cloud copy together; past it, new and larger copies are refused.</summary>
    public long MaxStorageBytes { get; set; } = 10L * 1024 * 1024 * 1024;
    /// <summary>Device keys kept per id (the newest); each device that transferred with the right PIN holds one.</summary>
    public int DeviceKeysPerId { get; set; } = 10;
    /// <summary>Open connections in all; 0 picks what the process's file limit allows.</summary>
    public int MaxConnections { get; set; }
    /// <summary>Open connections from one address (trusted proxies are not held to it).</summary>
    public int MaxConnectionsPerAddress { get; set; } = 256;
    /// <summary>
    /// Proxies whose X-Forwarded-For and X-Forwarded-Proto are believed, and which may speak
    /// plain HTTP to the server: addresses or networks ("10.0.0.5", "10.1.0.0/16"), separated
    /// by commas or spaces. Empty: the server faces the clients itself.
    /// </summary>
    public string TrustedProxies { get; set; } = "";

    public string ResolvedDataFolder() => string.IsNullOrWhiteSpace(DataFolder)
        ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Quillrun", "server")
        : Path.GetFullPath(DataFolder);

    /// <summary>Every problem that keeps the server from starting, one line each.</summary>
    public IEnumerable<string> Problems()
    {
        if (string.IsNullOrWhiteSpace(ScoreKey)) yield return "Server:ScoreKey is empty: score posts could not be checked";
        if (MaxUploadBytes < 64) yield return "Server:MaxUploadBytes must be at least 64";
        if (PinHashIterations < 1000) yield return "Server:PinHashIterations must be at least 1000";
        if (WrongPinsBeforeLock < 1) yield return "Server:WrongPinsBeforeLock must be at least 1";
        if (LockMinutes < 1) yield return "Server:LockMinutes must be at least 1";
        if (RequestsPerMinute < 1) yield return "Server:RequestsPerMinute must be at least 1";
        if (TransfersPerMinute < 1) yield return "Server:TransfersPerMinute must be at least 1";
        if (ListSize < 1 || ListSize > 1000) yield return "Server:ListSize must be between 1 and 1000";
        if (NewIdsPerAddressPerDay < 1) yield return "Server:NewIdsPerAddressPerDay must be at least 1";
        if (MaxStorageBytes < MaxUploadBytes) yield return "Server:MaxStorageBytes must be at least Server:MaxUploadBytes";
        if (DeviceKeysPerId < 1) yield return "Server:DeviceKeysPerId must be at least 1";
        if (MaxConnections < 0) yield return "Server:MaxConnections must be 0 (from the file limit) or more";
        if (MaxConnectionsPerAddress < 1) yield return "Server:MaxConnectionsPerAddress must be at least 1";
        if (Web.Proxies.Problem(TrustedProxies) is { } proxies) yield return "Server:TrustedProxies: " + proxies;
    }
}
