namespace Quillrun.Engine.Core;

/// <summary>The game's debug log. Hosts may redirect it; tests read <see cref="Lines"/>.</summary>
public static class Log
{
    private static readonly List<string> _lines = new();
    public static Action<string> Sink { get; set; } = s => Console.Error.WriteLine(s);
    public static IReadOnlyList<string> Lines => _lines;

    /// <summary>One line; any thread may log (the desktop's start does work on two).</summary>
    public static void Info(string message)
    {
        lock (_lines)
        {
            if (_lines.Count > 2000) _lines.RemoveRange(0, 1000);
            _lines.Add(message);
        }
        Sink?.Invoke(message);
    }

    public static void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
