using System.Collections;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Online;

/// <summary>
/// The one local notification of the game: "the stations are full" with three hours of the
/// current income, three hours ahead. The game tick reschedules it every minute while
/// notifications are on, so the one left when the player leaves fires three hours after the
/// last minute played. Only an income above 10,000 a second is worth it.
/// </summary>
public static class LocalNotification
{
    public const int Id = 1;
    public static readonly TimeSpan Delay = TimeSpan.FromHours(3);
    public const double IncomeFloor = 10000;
    public const float RescheduleWait = 5f;
    public static readonly Color IconColor = new(0.1515131f, 0.745283f, 0.05976327f, 1f);

    /// <summary>Fills the game's notification hook (at boot).</summary>
    public static void Register() => GameHooks.SaveLocalNotification.Provide(SaveLocalNotification);

    /// <summary>Cancels the pending notification, waits 5 s, then schedules a fresh one if notifications are still on and the income is worth it.</summary>
    public static IEnumerator SaveLocalNotification(GameManager manager)
    {
        Platform.Notifications.CancelAll();
        yield return WaitForSeconds.Shared(RescheduleWait);
        // Switched off during the wait: nothing is scheduled.
        if (GameManager.NotificationDurum != 0) yield break;
        var income = GameManager.SecondlyCash;
        if (!double.IsFinite(income) || !(income > IncomeFloor)) yield break;
        var p = Params(income);
        Platform.Notifications.Schedule(p.Id, p.Delay, p.Title, p.Message, p.SmallIconColor, p.SmallIcon);
    }

    /// <summary>The notification for an income per second, in the current language.</summary>
    public static NotificationParams Params(double secondlyCash)
    {
        var l = Lang.Get;
        var message = Lang.Fill(l.notifySubtitlekasalar, AmountFormat.Money(secondlyCash * 60 * 60 * 3));
        return new NotificationParams
        {
            Id = Id,
            Delay = Delay,
            Title = l.notifytitlekasalar,
            Message = message,
            Ticker = message,
            Sound = true,
            CustomSound = "earncash",
            Vibrate = false,
            Light = true,
            SmallIcon = "clock",
            SmallIconColor = IconColor,
            LargeIcon = "app_icon",
        };
    }
}
