/*
 * Checks when the game schedules its "stations are full" notification, with what delay and text,
 * and when it withdraws it. Each test starts an OnlineWorld, fixes the income, lets game time pass
 * and inspects the fake notification service. Some start the reschedule routine by hand, while the
 * last relies on the game's own minute tick and the settings switch.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Online;

public sealed class NotificationTests
{
    /// <summary>The income per second stays at <paramref name="income"/> (the line's own figure is held still).</summary>
    private static void HoldIncome(double income)
    {
        // Disables only the behaviours present now, so call this once the world has started; a
        // scene loaded later brings its own.
        foreach (var figure in World.Behaviours.OfType<UlkeKazanclari>()) figure.enabled = false;
        GameManager.SecondlyCash = income;
    }

    /// <summary>Runs one reschedule on the live game manager to its end.</summary>
    private static void Reschedule(OnlineWorld w)
    {
        var gm = SceneObject.FindIncludingInactive("GameManager")?.GetComponent<GameManager>()
                 ?? World.Behaviours.OfType<GameManager>().First();
        gm.StartRoutine(LocalNotification.SaveLocalNotification(gm));
        // The extra 0.1 s carries the routine past its wait, so the assertions see its result.
        w.StepSeconds(LocalNotification.RescheduleWait + 0.1f);
    }

    /// <summary>
    /// The limit is strict: 10000 schedules nothing, 10000.01 does. Infinity would pass a plain
    /// greater-than test, so its row requires non-finite incomes to be refused separately.
    /// </summary>
    [Theory]
    [InlineData(10000, false)]
    [InlineData(10000.01, true)]
    [InlineData(2.5e9, true)]
    [InlineData(double.NaN, false)]
    [InlineData(double.PositiveInfinity, false)]
    public void OnlyAnIncomeAboveTenThousandASecondIsScheduled(double income, bool scheduled)
    {
        using var w = new OnlineWorld();
        var n = w.Host.Fakes.Notifications;
        HoldIncome(income);
        Reschedule(w);
        // Cancelling is expected even when the income is too low to schedule anything afterwards.
        Assert.True(n.CancelAllCount >= 1);
        if (!scheduled) { Assert.Empty(n.Items); return; }
        var item = Assert.Single(n.Items);
        Assert.Equal(1, item.Id);
        Assert.Equal(TimeSpan.FromHours(3), item.Delay);
        Assert.Equal("Your stations are full!", item.Title);
        // The amount is three hours of income, 10800 s: 2.5e9 a second gives 2.7e13.
        Assert.Equal("Boss, the cash boxes are full: $" + ShortScaleString.parseDouble(income * 10800, 2, 1000000) + " is waiting for you!", item.Text);
        Assert.Equal(LocalNotification.IconColor, item.Color);
    }

    [Fact]
    public void TheTextsAreThoseOfTheLanguageAtSchedulingTime()
    {
        using var w = new OnlineWorld();
        Lang.Choose(Lang.CodeRU);
        HoldIncome(50000);
        Reschedule(w);
        var item = Assert.Single(w.Host.Fakes.Notifications.Items);
        Assert.Equal(Lang.Get.notifytitlekasalar, item.Title);
        // The amount stands where the Russian sentence puts it, as cash.
        var pattern = Lang.Get.notifySubtitlekasalar.Split("{0}");
        // Split leaves the words before the placeholder in the first piece and those after it in
        // the second.
        Assert.StartsWith(pattern[0] + "$", item.Text);
        Assert.EndsWith(pattern[1], item.Text);
        Assert.DoesNotContain("{0}", item.Text);
    }

    [Fact]
    public void SwitchedOffDuringTheFiveSecondWaitNothingIsScheduled()
    {
        using var w = new OnlineWorld();
        HoldIncome(50000);
        var gm = World.Behaviours.OfType<GameManager>().First();
        gm.StartRoutine(LocalNotification.SaveLocalNotification(gm));
        // Two seconds fall inside the wait and four more pass its end, so the routine must look at
        // the switch after waiting, not only when it starts.
        w.StepSeconds(2);
        GameManager.NotificationDurum = 1;
        w.StepSeconds(4);
        Assert.Empty(w.Host.Fakes.Notifications.Items);
    }

    [Fact]
    public void TheMinuteTickKeepsExactlyOnePendingAndSwitchingOffClearsIt()
    {
        using var w = new OnlineWorld();
        var n = w.Host.Fakes.Notifications;
        HoldIncome(20000);
        // Long enough for one minute tick and the wait that follows it.
        w.StepSeconds(61 + LocalNotification.RescheduleWait);
        Assert.Single(n.Items);
        w.StepSeconds(60);
        Assert.Single(n.Items);                 // cancelled and scheduled again, never two

        // The settings switch: off cancels at once and the tick stops; on lets it schedule again.
        w.OpenMenu();
        w.StepSeconds(0.2f);
        w.Host.Click(OnlineScene.NotificationSwitchName);
        w.Step();
        Assert.Empty(n.Items);
        Assert.Equal(1, GameManager.NotificationDurum);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.notifcationClose));
        // Spans two minute ticks, either of which would schedule again if the switch were ignored.
        w.StepSeconds(125);
        Assert.Empty(n.Items);
        w.Host.Click(OnlineScene.NotificationSwitchName);
        w.Step();
        w.Host.Click(OnlineScene.NotificationSwitchName);   // a second press inside 0.1 s is ignored
        w.Step();
        // Had the second press counted, the value would be back at 1, which means off.
        Assert.Equal(0, GameManager.NotificationDurum);
        Assert.True(w.Host.Get<Toggle>(OnlineScene.NotificationSwitchName).isOn);
        w.StepSeconds(61 + LocalNotification.RescheduleWait);
        Assert.Single(n.Items);
    }
}
