using Quillrun.Engine.Content;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Scenes;

namespace Quillrun.Tests.Income;

public class ZeplinTests
{
    private static Zeplin Send(BoostWorld w)
    {
        w.Host.Get<GameManager>(GameScene.GameManagerName).ZeplinCagir();
        return World.FindObjectOfType<Zeplin>(includeInactive: true);
    }

    [Theory]
    [InlineData(50, 2000)]
    [InlineData(0, 1000)]
    [InlineData(double.NaN, 1000)]
    public void ACollectedZeppelinPaysTwentySecondsOfIncomePlus1000Once(double rate, double paid)
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        GameManager.SecondlyCash = rate;
        w.Fakes.Random.QueueInts(4);
        var z = Send(w);
        Assert.Equal(4, z.animnum);
        w.Host.StepSeconds(1);
        Assert.Equal("Rota4", z._anims.GetCurrentState());
        Assert.False(z._zeplin.activeSelf);
        w.Host.StepSeconds(2.5f);
        Assert.True(z._zeplin.activeSelf);

        var cash = GameManager.Para;
        w.Host.Tap("Zeplin");
        Assert.Equal(cash + paid, GameManager.Para);
        Assert.Equal(GameManager.Para, SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), 0));
        Assert.Equal("$" + ShortScaleString.parseDouble(paid, 2, 1000000), w.Host.Text(ZeplinContent.PayoutName));
        z.ClickedZeplin();
        Assert.Equal(cash + paid, GameManager.Para);
        w.Host.StepSeconds(0.2f);
        Assert.False(GameManager.PageAcildi);
        w.Host.StepSeconds(4);
        Assert.True(z.gameObject.destroyed);
    }

    [Fact]
    public void AnUntappedZeppelinGoesAfter19SecondsAndPaysNothing()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        var cash = GameManager.Para;
        var z = Send(w);
        w.Host.StepSeconds(18.5f);
        Assert.False(z.gameObject.destroyed);
        w.Host.StepSeconds(0.7f);
        Assert.True(z.gameObject.destroyed);
        Assert.Equal(cash, GameManager.Para);
    }

    [Fact]
    public void TheTickSendsOneEveryHalfMinuteOnlyWhileTheLineEarns()
    {
        using var w = new BoostWorld();
        w.Host.Step(2);
        GameManager.SecondlyCash = 0;
        w.Host.StepSeconds(40);
        Assert.Null(World.FindObjectOfType<Zeplin>(includeInactive: true));
        GameManager.SecondlyCash = 10;
        w.Host.Step(2);
        Assert.NotNull(World.FindObjectOfType<Zeplin>(includeInactive: true));
        Assert.True(Resources.Has(GameManager.ZeplinTemplate));
    }
}
