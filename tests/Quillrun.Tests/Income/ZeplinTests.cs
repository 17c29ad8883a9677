/*
 * Follows a zeppelin through its visit: it is sent, stays hidden for about 3 s, then either pays
 * on a tap or leaves after about 19 s, and is put away for the next send to reuse. The payment
 * depends on GameManager.SecondlyCash, and the route on the integer queued in the fake random
 * source, so tests set both before sending. Time passes only through the host's steps. Send and
 * AssertPutAway hold the shared start and end of a visit.
 */
using Quillrun.Engine.Content;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Scenes;

namespace Quillrun.Tests.Income;

public class ZeplinTests
{
    /// <summary>
    /// Sends through the game manager and then searches the scene, inactive objects included. The
    /// search cannot tell two zeppelins apart, so this suits tests where only one exists.
    /// </summary>
    private static Zeplin Send(BoostWorld w)
    {
        w.Host.Get<GameManager>(GameScene.GameManagerName).ZeplinCagir();
        return World.FindObjectOfType<Zeplin>(includeInactive: true);
    }

    /// <summary>
    /// The pay is the rate times 20 plus 1000: 50 × 20 + 1000 = 2000. A rate of zero leaves the
    /// flat 1000, and NaN is treated like zero instead of spoiling the cash total.
    /// </summary>
    [Theory]
    [InlineData(50, 2000)]
    [InlineData(0, 1000)]
    [InlineData(double.NaN, 1000)]
    public void ACollectedZeppelinPaysTwentySecondsOfIncomePlus1000Once(double rate, double paid)
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        GameManager.SecondlyCash = rate;
        // The queued 4 is the route draw: it comes back as animnum and picks the animation state
        // Rota4.
        w.Fakes.Random.QueueInts(4);
        var z = Send(w);
        Assert.Equal(4, z.animnum);
        // One second in, the route already runs while the zeppelin is still hidden; at 3.5 s it
        // shows and can be tapped.
        w.Host.StepSeconds(1);
        Assert.Equal("Rota4", z._anims.GetCurrentState());
        Assert.False(z._zeplin.activeSelf);
        w.Host.StepSeconds(2.5f);
        Assert.True(z._zeplin.activeSelf);

        // Read right before the tap, so that nothing the earlier steps did to the cash enters the
        // comparison.
        var cash = GameManager.Para;
        w.Host.Tap("Zeplin");
        Assert.Equal(cash + paid, GameManager.Para);
        // No step lies between the tap and this check, so the payment has to be saved at once, in
        // text that parses back to the same number.
        Assert.Equal(GameManager.Para, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), 0));
        Assert.Equal("$" + ShortScaleString.parseDouble(paid, 2, 1000000), w.Host.Text(ZeplinContent.PayoutName));
        // Called directly, past the tap handling, to show that the zeppelin itself refuses to pay
        // twice.
        z.ClickedZeplin();
        Assert.Equal(cash + paid, GameManager.Para);
        w.Host.StepSeconds(0.2f);
        Assert.False(GameManager.PageAcildi);
        w.Host.StepSeconds(4);
        AssertPutAway(z);
    }

    // A zeppelin that has gone is put away under the game manager, out of sight, for the next visit.
    private static void AssertPutAway(Zeplin z)
    {
        // Put away means inactive but not destroyed. Find returns null for it although the object
        // lives on, which is why the other lookups here include inactive objects.
        Assert.False(z.InSky);
        Assert.False(z.gameObject.activeSelf);
        Assert.False(z.gameObject.destroyed);
        Assert.Null(SceneObject.Find("Zeplin"));
    }

    [Fact]
    public void AnUntappedZeppelinGoesAfter19SecondsAndPaysNothing()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        var cash = GameManager.Para;
        var z = Send(w);
        // Brackets the 19 s stay: at 18.5 s it is still flying, at 19.2 s it must be gone.
        w.Host.StepSeconds(18.5f);
        Assert.True(z.InSky);
        Assert.True(z.gameObject.activeInHierarchy);
        w.Host.StepSeconds(0.7f);
        AssertPutAway(z);
        Assert.Equal(cash, GameManager.Para);
    }

    /// <summary>
    /// The next visit takes the zeppelin that was put away: the same object, on its newly drawn
    /// route from the start, hidden for 3 s, paying again; a visit then allocates nothing. A
    /// zeppelin sent while another is still in the sky is a new one.
    /// </summary>
    [Fact]
    public void TheNextVisitFliesThePutAwayZeppelinAgainFromTheStart()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        GameManager.SecondlyCash = 50;
        w.Fakes.Random.QueueInts(2);
        var first = Send(w);
        w.Host.StepSeconds(3.5f);
        first.ClickedZeplin();
        w.Host.StepSeconds(4.2f);
        AssertPutAway(first);

        w.Fakes.Random.QueueInts(4);
        // Set again so that the 2000 expected below, 50 × 20 + 1000, does not hang on what the
        // steps did to the rate.
        GameManager.SecondlyCash = 50;
        var again = Send(w);
        Assert.Same(first, again);
        Assert.True(again.InSky);
        // Nothing of the first visit may carry over: aldim reads false again, and the tap further
        // down must pay once more.
        Assert.False(again.aldim);
        Assert.Equal(4, again.animnum);
        w.Host.Step();
        Assert.Equal("Rota4", again._anims.GetCurrentState());
        // One step after the send the route has barely begun; an animation resumed from the last
        // visit would be much further along.
        Assert.True(again._anims.GetNormalizedTime() < 0.01f, "the route starts from its beginning");
        Assert.False(again._zeplin.activeSelf);
        Assert.False(again._effects.activeSelf);
        Assert.True(again._zeplincanvas.activeSelf);
        w.Host.StepSeconds(3.0f);
        Assert.True(again._zeplin.activeSelf);
        var cash = GameManager.Para;
        w.Host.Tap("Zeplin");
        Assert.Equal(cash + 2000, GameManager.Para);
        w.Host.StepSeconds(4.2f);
        AssertPutAway(again);

        // While one is in the sky, the next one sent is another zeppelin.
        var gm = w.Host.Get<GameManager>(GameScene.GameManagerName);
        // Calls Zeplin.Send directly because it returns the zeppelin it sent, which a scene search
        // could not single out with two in the sky.
        Zeplin SendFromTheManager() => Zeplin.Send(Resources.LoadTemplate(GameManager.ZeplinTemplate), gm.transform);
        var flying = SendFromTheManager();
        var second = SendFromTheManager();
        Assert.NotSame(flying, second);
        Assert.True(flying.InSky && second.InSky);
        w.Host.StepSeconds(19.5f);
        AssertPutAway(flying);
        Assert.False(second.InSky);

        // Sending one once both are made allocates nothing (a new one is a whole tree of objects).
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the send may stand between the two allocation readings. Both zeppelins are put away
        // by now, so either one may be the one returned.
        var z = SendFromTheManager();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(z == flying || z == second);
        w.Host.StepSeconds(19.5f);
        Assert.False(z.InSky);
    }

    [Fact]
    public void TheTickSendsOneEveryHalfMinuteOnlyWhileTheLineEarns()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        GameManager.SecondlyCash = 0;
        // Forty seconds outlast the half-minute interval, yet a line with no income gets no
        // zeppelin.
        w.Host.StepSeconds(40);
        Assert.Null(World.FindObjectOfType<Zeplin>(includeInactive: true));
        GameManager.SecondlyCash = 10;
        // Two steps are enough because the interval has already run out; income was the only
        // condition still missing.
        w.Host.Step(2);
        Assert.NotNull(World.FindObjectOfType<Zeplin>(includeInactive: true));
        Assert.True(Resources.Has(GameManager.ZeplinTemplate));
    }
}
