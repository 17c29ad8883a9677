extern alias server;

using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Quillrun.Desktop.Services;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Services;
using server::Quillrun.Server;

namespace Quillrun.Tests.Online;

/// <summary>
/// The real game server on a free loopback port (SQLite in a temporary folder) for the headless
/// game, which talks to it through the desktop's HTTP service: started, stopped and cleaned away
/// by the tests that use it, with the frame loop that hands the game its finished replies.
/// </summary>
public sealed class RealServer
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "quillrun-real-" + Guid.NewGuid().ToString("N"));
    private readonly MainThreadQueue _main = new();

    public WebApplication Server { get; private set; }
    public string Url { get; private set; }

    /// <summary>Starts it with the settings every test needs and <paramref name="settings"/> on top.</summary>
    public async Task StartAsync(params string[] settings)
    {
        Server = ServerApp.Create([
            "--urls=http://127.0.0.1:0", "--Server:DataFolder=" + _data, "--Server:PostgreSql=",
            "--Server:PinHashIterations=1000", "--Logging:LogLevel:Default=Warning", .. settings,
        ]);
        await Server.StartAsync();
        Url = Server.Urls.First();
    }

    public async Task StopAsync()
    {
        await Server.StopAsync();
        await Server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    /// <summary>A headless game started against this server.</summary>
    public OnlineWorld Game(IKeyValueStore store = null)
    {
        var w = new OnlineWorld(store, server: Url, start: false);
        Platform.Http = new DesktopHttp(_main);
        w.StartGame();
        return w;
    }

    /// <summary>Steps frames (handing finished replies to the game) until the condition holds, in real time.</summary>
    public void Until(OnlineWorld w, Func<bool> done, string what, double seconds = 20, Func<string> state = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException("waited in vain for " + what + (state != null ? " (" + state() + ")" : ""));
            _main.Drain();
            w.Step();
            Thread.Sleep(2);
        }
    }
}
