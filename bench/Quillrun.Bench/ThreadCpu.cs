using System.Runtime.InteropServices;

namespace Quillrun.Bench;

/// <summary>
/// The processor time of the calling thread (Linux), which a loaded machine's waits do not add
/// to: benchmarks print it beside the wall time. 0 where the call is not available.
/// </summary>
internal static class ThreadCpu
{
    private const int ClockThreadCpuTimeId = 3;
    private static bool _unavailable = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static long Nanoseconds()
    {
        if (_unavailable) return 0;
        try
        {
            if (ClockGetTime(ClockThreadCpuTimeId, out var t) != 0) { _unavailable = true; return 0; }
            return t.Seconds * 1_000_000_000L + t.Nanoseconds;
        }
        catch (DllNotFoundException) { _unavailable = true; return 0; }
        catch (EntryPointNotFoundException) { _unavailable = true; return 0; }
    }
}
