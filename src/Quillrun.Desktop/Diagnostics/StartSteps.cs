using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quillrun.Desktop.Diagnostics;

/// <summary>
/// The start's own work step by step (for --verbose): how long the runtime took to reach our code,
/// then each step from there to the first frame shown, in milliseconds.
/// </summary>
public sealed class StartSteps
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Step, double Ms)> _steps = new();
    private readonly double _beforeMain;
    private double _last;

    public StartSteps()
    {
        // The process's own start time is coarse on some systems but good to a few milliseconds.
        try { _beforeMain = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { _beforeMain = double.NaN; }
    }

    /// <summary>Ends a step: the time since the last one is counted to it.</summary>
    public void Done(string step)
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        _steps.Add((step, now - _last));
        _last = now;
    }

    public IReadOnlyList<(string Step, double Ms)> Steps => _steps;

    /// <summary>One log line: "Start steps: runtime to our code 140 ms, log file 2 ms, …, total 410 ms".</summary>
    public string Report()
    {
        var sb = new StringBuilder("Start steps: ");
        if (!double.IsNaN(_beforeMain)) sb.Append(CultureInfo.InvariantCulture, $"runtime to our code {_beforeMain:0} ms, ");
        foreach (var (step, ms) in _steps) sb.Append(CultureInfo.InvariantCulture, $"{step} {ms:0.0} ms, ");
        sb.Append(CultureInfo.InvariantCulture, $"total {(double.IsNaN(_beforeMain) ? 0 : _beforeMain) + _last:0} ms");
        return sb.ToString();
    }
}
