using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>A desktop has no mobile-style local notifications: scheduling one is written to the log.</summary>
public sealed class LogNotifications : INotifications
{
    public void CancelAll() => Log.Info("Notifications cancelled");

    public void Schedule(int id, TimeSpan delay, string title, string text, Color color, string icon) =>
        Log.Info($"Notification scheduled: #{id} in {delay.TotalSeconds:0} s \"{title}\" — {text}");
}
