using Quillrun.Server;

// The cloud-save and leaderboard server the game talks to. Settings: appsettings.json, the
// environment (Server__ScoreKey=...) or the command line (--Server:DataFolder=..., --urls=...).
WebApplication app;
try
{
    app = ServerApp.Create(args);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine("Quillrun server cannot start: " + e.Message);
    return 1;
}
await app.RunAsync();
return 0;
