using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>
/// A desktop has no mobile-style local notifications: scheduling one is written to the log. The
/// game cancels before each minute's reschedule, so a cancellation is written only when it
/// changes something: the first one of the run, and any after a notification was scheduled.
/// </summary>
public sealed class LogNotifications : INotifications
{
    // Whether a notification may be pending: unknown at the start, so the first cancel is written.
    private bool _pending = true;

    public void CancelAll()
    {
        if (!_pending) return;
        _pending = false;
        Log.Info("Notifications cancelled");
    }

    public void Schedule(int id, TimeSpan delay, string title, string text, Color color, string icon)
    {
        _pending = true;
        Log.Info($"Notification scheduled: #{id} in {delay.TotalSeconds:0} s \"{title}\" — {text}");
    }
}
