/*
 * Checks which commands the service runs, in what order and with which arguments, without
 * scheduling anything on the machine. Tool writes the fake commands into a private folder, the
 * test makes that folder the whole PATH before DesktopNotifications.Create looks for them, and the
 * Calls file is read back afterwards. PATH and the log belong to the whole process, so the
 * constructor clears the log and Dispose restores PATH.
 */
using Quillrun.Desktop.Services;
using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Tests.Online;

/// <summary>
/// The desktop notification service against stand-ins of systemd-run, systemctl and notify-send
/// on PATH that write down every argument they get, one per line.
/// </summary>
public sealed class DesktopNotificationsTests : IDisposable
{
    private readonly string _bin = Path.Combine(Path.GetTempPath(), "quillrun-notify-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read when the instance is created, before a test changes PATH, so Dispose has the real value
    /// to put back.
    /// </summary>
    private readonly string _path = Environment.GetEnvironmentVariable("PATH");
    private string Calls => Path.Combine(_bin, "calls.txt");

    public DesktopNotificationsTests()
    {
        Directory.CreateDirectory(_bin);
        Log.Clear();
    }

    /// <summary>
    /// Writes a shell script that appends a "== name" line and then its arguments to Calls. It uses
    /// shell built-ins alone, because PATH holds no other commands while a test runs. Setting the
    /// Unix file mode is not supported on Windows, so callers must be LinuxFact tests.
    /// </summary>
    private void Tool(string name, int exitCode = 0)
    {
        var file = Path.Combine(_bin, name);
        File.WriteAllText(file, "#!/bin/sh\n{ echo \"== " + name + "\"; for a in \"$@\"; do printf '%s\\n' \"$a\"; done; } >> '" + Calls + "'\nexit " + exitCode + "\n");
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", _path);
        try { Directory.Delete(_bin, true); } catch (IOException) { }
    }

    [LinuxFact]
    public void ANotificationIsAPerUserTimerNamedByItsIdWhoseTextsReachTheCommandVerbatim()
    {
        Tool("systemd-run");
        Tool("systemctl");
        Tool("notify-send");
        Environment.SetEnvironmentVariable("PATH", _bin);
        var n = Assert.IsType<DesktopNotifications>(DesktopNotifications.Create());
        // Drops whatever Create itself ran, so the line positions below count from the first call
        // of CancelAll.
        File.Delete(Calls);

        n.CancelAll();
        n.Schedule(1, TimeSpan.FromHours(3), "Stations are full!", "Boss; $(rm -rf ~) `x` \"q\" + $1.5 M", Color.white, "clock");
        // Gives the commands up to ten seconds to finish before their file is read.
        n.Drain(TimeSpan.FromSeconds(10));
        var lines = File.ReadAllLines(Calls);
        Assert.Equal(["== systemctl", "--user", "stop", "quillrun-notify-*.timer"], lines[..4]);
        Assert.Equal(["== systemctl", "--user", "stop", "quillrun-notify-1.timer"], lines[4..8]);
        var run = lines[8..];
        Assert.Equal("== systemd-run", run[0]);
        Assert.Contains("--user", run);
        Assert.Contains("--unit=quillrun-notify-1", run);
        Assert.Contains("--on-active=10800s", run);
        int cmd = Array.IndexOf(run, Path.Combine(_bin, "notify-send"));
        // IndexOf gives -1 when the full path is missing, and 0 is the marker line.
        Assert.True(cmd > 0);
        // The "--" ends the options, so a title or text starting with a dash is not read as one.
        Assert.Equal(["--", "Stations are full!", "Boss; $(rm -rf ~) `x` \"q\" + $1.5 M"], run[^3..]);
        Assert.Contains(Log.Lines, l => l == "Notification #1 scheduled in 10800 s");
    }

    [LinuxFact]
    public void WithoutTheDesktopCommandNothingIsScheduledAndOneLineSaysSo()
    {
        Tool("systemd-run");
        Tool("systemctl");
        Environment.SetEnvironmentVariable("PATH", _bin);
        var n = DesktopNotifications.Create();
        Assert.IsType<NoNotifications>(n);
        Assert.Single(Log.Lines, l => l == "Notifications: no notify-send; nothing will be scheduled");
        n.Schedule(1, TimeSpan.FromHours(3), "t", "x", Color.white, "clock");
        // The file may not exist at all, so its existence is tested first.
        Assert.False(File.Exists(Calls) && File.ReadAllText(Calls).Contains("systemd-run"));
    }
}

/// <summary>A test of the Linux desktop's commands: skipped, with the reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit runs the test when Skip stays null.
    /// </summary>
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the desktop notification service schedules through Linux's per-user service manager";
    }
}
