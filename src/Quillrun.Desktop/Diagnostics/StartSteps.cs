using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quillrun.Desktop.Diagnostics;

/// <summary>
/// The start's own work step by step (for --verbose): how long the runtime took to reach our code,
/// then each step from there to the first frame shown, in milliseconds (the exit's steps are
/// counted the same way).
/// </summary>
public sealed class StartSteps
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Step, double Ms)> _steps = new();
    private readonly object _launchGate = new();
    private bool _launchRead;
    private double _beforeMain = double.NaN;
    private double _last;

    /// <summary>
    /// Asks the system when the process started (once; any thread). It costs milliseconds the first
    /// time (the process tables, the local time zone), so the start has another thread do it while
    /// the window is made; whoever needs the figure first otherwise asks here.
    /// </summary>
    public void ReadLaunch()
    {
        lock (_launchGate)
        {
            if (_launchRead) return;
            _launchRead = true;
            // The process's own start time is coarse on some systems but good to a few milliseconds.
            try
            {
                var started = Process.GetCurrentProcess().StartTime;
                var sinceSteps = _clock.Elapsed.TotalMilliseconds;
                _beforeMain = Math.Max(0, (DateTime.Now - started).TotalMilliseconds - sinceSteps);
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { }
        }
    }

    /// <summary>Milliseconds from the process's launch to now, or NaN when the system does not tell.</summary>
    public double SinceLaunchMs()
    {
        ReadLaunch();
        return _beforeMain + _clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Ends a step: the time since the last one is counted to it.</summary>
    public void Done(string step)
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        _steps.Add((step, now - _last));
        _last = now;
    }

    public IReadOnlyList<(string Step, double Ms)> Steps => _steps;

    /// <summary>The steps alone on one line under a heading ("Exit steps: saving 0.2 ms, …, total 6 ms"), for a stretch that is not the start.</summary>
    public string Report(string heading)
    {
        var sb = new StringBuilder(heading);
        foreach (var (step, ms) in _steps) sb.Append(CultureInfo.InvariantCulture, $"{step} {ms:0.0} ms, ");
        sb.Append(CultureInfo.InvariantCulture, $"total {_last:0.0} ms");
        return sb.ToString();
    }

    /// <summary>One log line: "Start steps: runtime to our code 140 ms, log file 2 ms, …, total 410 ms".</summary>
    public string Report()
    {
        ReadLaunch();
        var sb = new StringBuilder("Start steps: ");
        if (!double.IsNaN(_beforeMain)) sb.Append(CultureInfo.InvariantCulture, $"runtime to our code {_beforeMain:0} ms, ");
        foreach (var (step, ms) in _steps) sb.Append(CultureInfo.InvariantCulture, $"{step} {ms:0.0} ms, ");
        sb.Append(CultureInfo.InvariantCulture, $"total {(double.IsNaN(_beforeMain) ? 0 : _beforeMain) + _last:0} ms");
        // What was compiled at run time on every thread so far (a ReadyToRun build leaves little).
        sb.Append(CultureInfo.InvariantCulture, $"; compiled at run time: {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false)} methods in {System.Runtime.JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds:0} ms");
        return sb.ToString();
    }
}
