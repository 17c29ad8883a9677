using System.Collections.Concurrent;

namespace Quillrun.Desktop.Services;

/// <summary>Work finished on other threads (HTTP replies) is handed back here and run by the frame loop, so the game only ever sees its own thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Runs everything posted so far; called once per frame before the game steps.</summary>
    public void Drain()
    {
        while (_queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Quillrun.Engine.Core.Log.Info("Error in a finished background task: " + e.Message); }
        }
    }
}
