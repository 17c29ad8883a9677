using System.Diagnostics;

namespace Quillrun.Desktop.Diagnostics;

/// <summary>
/// The log while the game starts: the console and the log file each cost milliseconds the first
/// time they are used (the console's stream, the local time zone, the file and its folder), so they
/// are opened on another thread while the window is being made (<see cref="OpenBeside"/>), and the
/// lines logged until then wait in memory, each with the moment it was logged. Once both are open
/// the waiting lines go out in order (the file's first line, then where the log is, then the rest)
/// and every later line is written at once, as before. <see cref="WaitOpen"/> holds a caller until
/// then (a crash, the end of the run), opening them itself if no other thread was asked to.
/// </summary>
public sealed class StartLog : IDisposable
{
    private readonly object _gate = new();
    private readonly LogFile _file;
    private readonly Action<string> _console;
    private readonly Func<string> _firstLine;
    private readonly long _startTicks = Stopwatch.GetTimestamp();
    private List<(long Ticks, string Line, bool FileOnly)> _waiting = new();
    private Thread _opener;
    private bool _opening;

    /// <param name="file">The log file, not yet written.</param>
    /// <param name="console">Where each line also goes with its secrets blanked (null: the file alone).</param>
    /// <param name="firstLine">Makes the file's own first line of the run (which build it is), on the thread that opens the log; the console never shows it.</param>
    public StartLog(LogFile file, Action<string> console, Func<string> firstLine)
    {
        _file = file;
        _console = console;
        _firstLine = firstLine;
    }

    /// <summary>Opens the console and the file on a thread of its own, then runs <paramref name="alsoThere"/> there (other work of the start that may wait as long).</summary>
    public void OpenBeside(Action alsoThere = null)
    {
        lock (_gate)
        {
            if (_opening) return;
            _opening = true;
            _opener = new Thread(() =>
            {
                Open();
                alsoThere?.Invoke();
            }) { IsBackground = true, Name = "start helper" };
            _opener.Start();
        }
    }

    /// <summary>True once the console and the file are open and the waiting lines written.</summary>
    public bool IsOpen
    {
        get { lock (_gate) return _waiting == null; }
    }

    private void Open()
    {
        var first = _firstLine();
        var nowTicks = Stopwatch.GetTimestamp();
        var now = DateTime.Now;
        DateTime At(long ticks) => now - Stopwatch.GetElapsedTime(ticks, nowTicks);
        _file.Write(first, At(_startTicks));
        var where = _file.Problem != null
            ? $"Log: cannot write {_file.PathName} ({_file.Problem}); the console alone has the log"
            : "Log: " + _file.PathName;
        // Outside the lock: the console's first line is the slow one, and the game's thread may be logging meanwhile.
        Emit(where, At(_startTicks));
        lock (_gate)
        {
            foreach (var (ticks, line, fileOnly) in _waiting) Emit(line, At(ticks), fileOnly);
            _waiting = null;
        }
    }

    private void Emit(string line, DateTime at, bool fileOnly = false)
    {
        if (!fileOnly) _console?.Invoke(LogFile.Redact(line));
        _file.Write(line, at);
    }

    /// <summary>One line to the console and the file: held in memory until both are open, then written at once.</summary>
    public void Write(string line) => Write(line, fileOnly: false);

    /// <summary>One line to the file alone (what the native libraries said, which the console shows only when asked).</summary>
    public void WriteToFile(string line) => Write(line, fileOnly: true);

    private void Write(string line, bool fileOnly)
    {
        if (line == null) return;
        lock (_gate)
        {
            if (_waiting != null)
            {
                _waiting.Add((Stopwatch.GetTimestamp(), line, fileOnly));
                return;
            }
        }
        Emit(line, DateTime.Now, fileOnly);
    }

    /// <summary>Returns once every line logged so far is out (opening the log here when nobody else was asked to).</summary>
    public void WaitOpen()
    {
        Thread opener;
        bool here;
        lock (_gate)
        {
            here = !_opening;
            _opening = true;
            opener = _opener;
        }
        if (here) Open();
        else if (opener != null && Thread.CurrentThread != opener) opener.Join();
    }

    public void Dispose() => WaitOpen();
}
