using System.Diagnostics;
using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>
/// Local notifications on a Linux desktop: each one is a transient timer of the session's
/// per-user service manager ("systemd-run --user --on-active=…") that runs the desktop's
/// notification command (notify-send) when it fires, so it shows even after the game has
/// closed. A notification's timer is named by its id and cancelled by that name. Titles and
/// texts go to the command as arguments, never through a shell. Commands run in the
/// background, in order, so a frame never waits for them. Where the desktop has neither,
/// <see cref="Create"/> logs one line and nothing is scheduled.
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    public const string UnitPrefix = "quillrun-notify-";

    private readonly string _systemdRun;
    private readonly string _systemctl;
    private readonly string _notifySend;
    private readonly object _gate = new();
    private Task _last = Task.CompletedTask;

    private DesktopNotifications(string systemdRun, string systemctl, string notifySend)
    {
        _systemdRun = systemdRun;
        _systemctl = systemctl;
        _notifySend = notifySend;
    }

    /// <summary>The desktop's notification service, or one that schedules nothing (said once in the log).</summary>
    public static INotifications Create()
    {
        string why;
        if (!OperatingSystem.IsLinux()) why = "only Linux desktops are supported";
        else
        {
            var run = OnPath("systemd-run");
            var ctl = OnPath("systemctl");
            var send = OnPath("notify-send");
            if (run == null || ctl == null) why = "no systemd-run / systemctl";
            else if (send == null) why = "no notify-send";
            else if (Run(ctl, TimeSpan.FromSeconds(3), "--user", "is-system-running") is not (0 or 1)) why = "no per-user service manager in this session";
            else
            {
                Log.Info("Notifications: scheduled as per-user timers running notify-send");
                return new DesktopNotifications(run, ctl, send);
            }
        }
        Log.Info("Notifications: " + why + "; nothing will be scheduled");
        return new NoNotifications();
    }

    public static string UnitName(int id) => UnitPrefix + id.ToString(CultureInfo.InvariantCulture);

    public void CancelAll() => Enqueue(() => Run(_systemctl, TimeSpan.FromSeconds(10), "--user", "stop", UnitPrefix + "*.timer"));

    public void Schedule(int id, TimeSpan delay, string title, string text, Color color, string icon)
    {
        var seconds = Math.Max(1, (long)Math.Ceiling(delay.TotalSeconds));
        var unit = UnitName(id);
        Enqueue(() =>
        {
            Run(_systemctl, TimeSpan.FromSeconds(10), "--user", "stop", unit + ".timer");
            int code = Run(_systemdRun, TimeSpan.FromSeconds(10), "--user", "--quiet", "--collect",
                "--unit=" + unit, "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture) + "s",
                "--timer-property=AccuracySec=1s",
                _notifySend, "--app-name=Quillrun", "--icon=" + IconName(icon), "--", title ?? "", text ?? "");
            Log.Info(code == 0
                ? $"Notification #{id} scheduled in {seconds} s"
                : $"Notification #{id} could not be scheduled (systemd-run exit code {code})");
        });
    }

    /// <summary>A freedesktop icon name for the game's small icons.</summary>
    public static string IconName(string icon) => icon switch
    {
        "clock" => "alarm-symbolic",
        "bell" => "bell-symbolic",
        "star" => "starred-symbolic",
        "heart" => "emblem-favorite-symbolic",
        "message" => "mail-unread-symbolic",
        _ => "dialog-information-symbolic",
    };

    /// <summary>Waits for the commands already started (tests, and the window closing).</summary>
    public void Drain(TimeSpan timeout)
    {
        Task last;
        lock (_gate) last = _last;
        last.Wait(timeout);
    }

    private void Enqueue(Action work)
    {
        lock (_gate)
            _last = _last.ContinueWith(_ =>
            {
                try { work(); }
                catch (Exception e) { Log.Info("Notifications: " + e.Message); }
            }, TaskScheduler.Default);
    }

    private static int Run(string file, TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi);
            if (p == null) return -1;
            p.StandardInput.Close();
            var outTask = p.StandardOutput.ReadToEndAsync();
            var errTask = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit((int)timeout.TotalMilliseconds))
            {
                try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                return -2;
            }
            Task.WaitAll([outTask, errTask], TimeSpan.FromSeconds(1));
            return p.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return -1;
        }
    }

    private static string OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
