/*
 * Checks what a returning player is offered for the time away, and that the sum is paid once,
 * plainly or doubled by a video. ReturnAfter writes the opened station, the saved income and the
 * time stamp before the scene loads, since the offer is worked out from them during the first
 * moments of play; the tests therefore step 1.2 seconds before reading it. The amount and the
 * panel's flags live in statics, and an uncollected amount also lies in the save under a pending
 * key. NewRunOfTheOfflinePanel resets those statics so that a reload acts like a fresh start on
 * the same save.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;
using Quillrun.Game.Income;

namespace Quillrun.Tests.Income;

public class OfflineEarningsTests
{
    /// <summary>A game last seen <paramref name="away"/> ago, its line (one station open) earning <paramref name="rate"/> a second.</summary>
    private static BoostWorld ReturnAfter(TimeSpan away, double rate = 100) => new(beforeLoad: () =>
    {
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        Prefs.SetString(SaveKeys.SecondlyCash, SaveKeys.FormatDouble(rate));
        // The stamp is the current clock less the time away, so a negative time away puts it in
        // the future, as when the clock was set back.
        Prefs.SetString(SaveKeys.timesaved, SaveKeys.FormatUtc(Platform.Clock.UtcNow - away));
    });

    private static string Money(double v) => "$" + ShortScaleString.parseDouble(v, 2, 1000000);

    [Fact]
    public void BackAfterHalfAnHourTheOfferIsCollectedOncePlainly()
    {
        using var w = ReturnAfter(TimeSpan.FromMinutes(30));
        w.Host.StepSeconds(1.2f);
        // Thirty minutes are 1800 seconds, and at 100 a second that makes 180000.
        Assert.Equal(Money(180000), w.Host.Text(BoostsScene.OfflineAmountName));
        Assert.True(GameManager.PageAcildi);
        var cash = GameManager.Para;
        w.Host.Click(BoostsScene.OfflineCollectName);
        Assert.Equal(cash + 180000, GameManager.Para);
        Assert.False(GameManager.PageAcildi);
        w.Host.Step(2);
        Assert.Null(w.Obj(BoostsScene.OfflinePanelName));
        // With the pending key gone, a later start has nothing left to offer again.
        Assert.False(Prefs.HasKey(SaveKeys.OfflinePending));
        // A reward for a double that was never asked for pays nothing.
        OfflineEarnings.PayDouble(null);
        Assert.Equal(cash + 180000, GameManager.Para);
    }

    [Fact]
    public void BackAfterHalfAnHourTheOfferIsDoubledThroughAVideoOnce()
    {
        using var w = ReturnAfter(TimeSpan.FromMinutes(30));
        w.StartService();
        // The 2x button waits ten seconds even with a video ready.
        Assert.False(w.Obj(BoostsScene.OfflineCollect2xName).GetComponent<Quillrun.Engine.Ui.Button>().interactable);
        w.Host.StepSeconds(5);
        var cash = GameManager.Para;
        w.Host.Click(BoostsScene.OfflineCollect2xName);
        Assert.Equal(1, w.Video.ShowCount);
        // While the video plays neither button pays.
        w.Host.Click(BoostsScene.OfflineCollectName);
        Assert.Equal(cash, GameManager.Para);
        w.Video.Reward();
        // The reward is reported twice on purpose: the second report must add nothing, so the gain
        // stays at 2 × 180000 = 360000.
        w.Video.Reward();
        w.Video.Close();
        Assert.Equal(cash + 360000, GameManager.Para);
        w.Host.Step(2);
        Assert.Null(w.Obj(BoostsScene.OfflinePanelName));
        Assert.False(GameManager.PageAcildi);
    }

    [Fact]
    public void TheDoubleButtonWaitsUnderAWholeCoverThatCountsTheSecondsDown()
    {
        // The cover was see-through with dots over "2X" and read as "..2X" for ten seconds.
        using var w = ReturnAfter(TimeSpan.FromMinutes(30));
        w.StartService();
        var cover = w.Obj(BoostsScene.OfflineCollect2xName + "Loading");
        Assert.True(cover.activeInHierarchy);
        Assert.Equal(1f, cover.GetComponent<Quillrun.Engine.Ui.Image>().color.a);
        var label = BoostsScene.OfflineCollect2xName + "LoadingDots";
        int first = Seconds(w.Host.Text(label));
        w.Host.StepSeconds(3);
        int later = Seconds(w.Host.Text(label));
        // The first reading must be a whole number of seconds from 1 up to the full delay, so the
        // countdown may not show zero while the cover is still up.
        Assert.InRange(first, 1, (int)OfflineEarnings.DoubleDelay);
        Assert.True(later < first, $"{first} s, then {later} s");
        // Three seconds have already gone, so stepping the full delay on top is sure to reach the
        // end of the wait.
        w.Host.StepSeconds(OfflineEarnings.DoubleDelay);
        Assert.False(cover.activeInHierarchy);
        Assert.True(w.Obj(BoostsScene.OfflineCollect2xName).GetComponent<Quillrun.Engine.Ui.Button>().interactable);

        static int Seconds(string text)
        {
            Assert.StartsWith("2X \u00B7 ", text);
            // Split at the spaces, a text such as "2X · 7" has the number as its third piece, and
            // the parse throws if that piece is anything else.
            return int.Parse(text.Split(' ')[2]);
        }
    }

    /// <summary>
    /// A day is 86400 seconds but counts as 10800, so it pays 10800 × 100 = 1080000, the same as
    /// three hours. The limit at the low end is sharp: 60 seconds pay nothing, while 61 pay for all
    /// 61 and give 6100.
    /// </summary>
    [Theory]
    [InlineData(24 * 3600, 100, 1080000)]   // a day pays three hours
    [InlineData(3 * 3600, 100, 1080000)]
    [InlineData(61, 100, 6100)]
    [InlineData(60, 100, 0)]                // a minute or less pays nothing
    [InlineData(-600, 100, 0)]              // a clock set back pays nothing
    [InlineData(1800, double.NaN, 0)]       // an income that is no number pays nothing
    public void TheAmountIsTheRateTimesTheTimeAwayCappedAtThreeHours(int secondsAway, double rate, double expected)
    {
        using var w = ReturnAfter(TimeSpan.FromSeconds(secondsAway), rate);
        w.Host.StepSeconds(1.2f);
        Assert.Equal(expected, OfflineEarnings.ToplamKazanc);
        // The panel's button must exist exactly when there is at least 1 to collect, so the cases
        // that pay nothing also show no offer.
        Assert.Equal(expected >= 1, SceneObject.Find(BoostsScene.OfflineCollectName) != null);
    }

    [Fact]
    public void ANewGamesStampOfZeroAndAPermanentBonusAreRead()
    {
        // The first world is closed before the second opens, because both work on the same static
        // game state.
        using (var w = new BoostWorld(beforeLoad: () => Prefs.SetString(SaveKeys.timesaved, "0")))
        {
            w.Host.StepSeconds(1.2f);
            Assert.Equal(0, OfflineEarnings.ToplamKazanc);
        }
        using (var w = ReturnAfter(TimeSpan.FromMinutes(30)))
        {
            // The bonus is set after the load but before the steps in which the amount is worked
            // out, so it still counts: 180000 × 1.2 = 216000.
            GameManager.PermanentidleEarnings = 20;
            w.Host.StepSeconds(1.2f);
            Assert.Equal(180000 * 1.2, OfflineEarnings.ToplamKazanc, 6);
        }
    }

    // The offline panel's statics as a new run of the game finds them.
    private static void NewRunOfTheOfflinePanel()
    {
        // Statics outlive a scene load within one test process, whereas a real restart would begin
        // with their starting values. A new static on the panel that carries state between runs
        // belongs in this list too.
        foreach (var v in new Quillrun.Engine.State.IResettable[]
                 {
                     OfflineEarnings.Live.TotalidleEarnings, OfflineEarnings.Live.OfflineidleEarnings, OfflineEarnings.Live.ToplamKazanc,
                     OfflineEarnings.Live.acildi, OfflineEarnings.Live.collectedCash2, OfflineEarnings.Live.reklamreadyforidle, OfflineEarnings.Live.reklamizlendi,
                 })
            v.Reset();
    }

    [Fact]
    public void AnAmountLeftUncollectedIsOfferedAgainAtTheNextStartAndPaidOnce()
    {
        using var w = ReturnAfter(TimeSpan.FromMinutes(30));
        w.Host.StepSeconds(1.2f);
        // The amount is saved as soon as it is offered, not when the player leaves, so it survives
        // a quit with the panel open.
        Assert.Equal(180000, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.OfflinePending), 0));

        // The player quits with the panel open; the next start is a new run.
        NewRunOfTheOfflinePanel();
        // The statics are reset before this load, so the offer that follows has to come from the
        // save and not from memory.
        w.Line.Load();
        w.Host.StepSeconds(1.2f);
        Assert.Equal(Money(180000), w.Host.Text(BoostsScene.OfflineAmountName));
        var cash = GameManager.Para;
        w.Host.Click(BoostsScene.OfflineCollectName);
        Assert.Equal(cash + 180000, GameManager.Para);

        // A second restart after the collection shows that the payment used up the saved amount as
        // well as the one on screen.
        NewRunOfTheOfflinePanel();
        w.Line.Load();
        w.Host.StepSeconds(1.2f);
        Assert.Equal(0, OfflineEarnings.ToplamKazanc);
        Assert.Null(SceneObject.Find(BoostsScene.OfflineCollectName));
    }
}
