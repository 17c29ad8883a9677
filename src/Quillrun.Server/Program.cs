using Quillrun.Server;

// The cloud-save and leaderboard server the game talks to. Settings: appsettings.json, the
// environment (Server__ScoreKey=...) or the command line (--Server:DataFolder=..., --urls=...).
// Anything that keeps it from starting (a setting, a database that cannot be reached, an
// address already in use) is one line on the error output and exit code 1.
WebApplication app = null;
// Past a file-size limit a database write fails (the storage-full refusal) instead of ending the server.
FileSizeLimit.FailWritesInstead();
try
{
    app = ServerApp.Create(args);
    await ServerApp.StartAsync(app);
}
catch (Exception e)
{
    Console.Error.WriteLine("Quillrun server cannot start: " + OneLine(e));
    if (app != null) await app.DisposeAsync();
    return 1;
}
await app.WaitForShutdownAsync();
await app.DisposeAsync();
return 0;

static string OneLine(Exception e)
{
    var message = e is AggregateException { InnerExceptions.Count: 1 } a ? a.InnerException!.Message : e.Message;
    if (e is not InvalidOperationException && e.InnerException != null && !message.Contains(e.InnerException.Message, StringComparison.Ordinal))
        message += " (" + e.InnerException.Message + ")";
    return string.Join("; ", message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
