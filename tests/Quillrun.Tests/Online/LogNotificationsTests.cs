/*
 * Drives LogNotifications directly and judges it only by the lines it leaves in the static Log,
 * which is cleared first so that the counts start from zero.
 */
using Quillrun.Desktop.Services;
using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Tests.Online;

/// <summary>The automated runs' notification service writes a cancellation only when it changes something.</summary>
public sealed class LogNotificationsTests
{
    private static int Cancelled() => Log.Lines.Count(l => l == "Notifications cancelled");

    [Fact]
    public void AnHourOfReschedulesBelowTheIncomeFloorWritesOneCancellationAndAScheduledOneIsCancelledInTheLog()
    {
        Log.Clear();
        var n = new LogNotifications();
        // The first call writes its line though nothing is scheduled yet; the other 59 must add
        // none.
        for (var minute = 0; minute < 60; minute++) n.CancelAll();
        Assert.Equal(1, Cancelled());

        n.Schedule(1, TimeSpan.FromHours(3), "Stations are full!", "+ $3 M", Color.white, "clock");
        Assert.Contains(Log.Lines, l => l.StartsWith("Notification scheduled: #1 in 10800 s", StringComparison.Ordinal));
        n.CancelAll();
        n.CancelAll();
        // One line from the loop and one for the scheduled item; the repeated cancel adds nothing.
        Assert.Equal(2, Cancelled());
    }
}
