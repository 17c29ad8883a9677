/*
 * Checks that a station opened in a headless line earns: bus taps followed by waiting must raise
 * the cash.
 */
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Xunit;

namespace Quillrun.Tests.Scenes;

public class LineSmokeTests
{
    [Fact]
    public void OpenedStationEarnsThroughStops()
    {
        using var w = new LineWorld();
        w.Step(2);
        var s1 = w.Open(1);
        w.Step(2);
        Assert.True(GameSceneObjects.Train.activeSelf);
        double cash0 = GameManager.Para;
        for (int i = 0; i < 10; i++) { w.Bus(1).ClickforRing(); w.StepSeconds(4.5f); }
        w.StepSeconds(60);
        Assert.True(GameManager.Para > cash0, $"cash {GameManager.Para} bank {s1._istasyonKazanciBiriken} waiting {s1._bekleyenYolcuSayisi}");
    }
}
