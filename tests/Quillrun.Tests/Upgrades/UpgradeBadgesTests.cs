using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Upgrades;

/// <summary>The marks where a buy or a reward waits: over the stations, on the Quests and Permanent tiles.</summary>
public sealed class UpgradeBadgesTests
{
    private static bool Shown(string name) => SceneObject.FindIncludingInactive(name) is { activeInHierarchy: true };

    [Fact]
    public void TheMarksFollowTheCashTheTokensAndTheQuestsWithinASecondAndAllocateNothing()
    {
        using var w = new LineWorld();
        w.Open(1);
        w.Open(2);
        GameManager.SetCash(0);
        GameManager.SetJeton(0);
        w.StepSeconds(1f);
        Assert.False(Shown(UpgradeBadges.StationArrowName(1)));
        Assert.False(Shown(UpgradeBadges.PermanentDotName));

        // Enough for station 1's cheapest step but not station 2's.
        var badges = World.FindObjectOfType<UpgradeBadges>();
        var s1 = w.Station(1);
        GameManager.SetCash(s1.Figures.BusSpeedUpgradePrice * 1.5 + 10);
        w.StepSeconds(0.6f);
        Assert.True(Shown(UpgradeBadges.StationArrowName(1)));
        Assert.False(Shown(UpgradeBadges.StationArrowName(3)));

        // ×100 asks for a hundred steps' price: the mark goes.
        BuyAmount.Set(BuyChoice.Hundred);
        w.StepSeconds(0.6f);
        Assert.False(Shown(UpgradeBadges.StationArrowName(1)));
        BuyAmount.Set(BuyChoice.Max);
        w.StepSeconds(0.6f);
        Assert.True(Shown(UpgradeBadges.StationArrowName(1)));

        // Tokens for every permanent kind's first level: a dot with the count.
        GameManager.SetJeton(100);
        w.StepSeconds(0.6f);
        Assert.True(Shown(UpgradeBadges.PermanentDotName));
        Assert.Equal(PermanentUpgrade.Kinds.Count.ToString(), w.Host.Text(UpgradeBadges.PermanentDotName + "Count"));

        // Two stations opened: the station-opening quest waits to be collected.
        Assert.True(Shown(UpgradeBadges.QuestsDotName));
        Assert.NotEqual("", w.Host.Text(UpgradeBadges.QuestsDotName + "Count"));

        // A look at the marks with nothing changed allocates nothing.
        badges.Look();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) badges.Look();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void EachMarkSaysWhatItMeansUnderThePointerAndAPressStillOpensItsPanel()
    {
        using var w = new LineWorld();
        w.Open(1);
        w.Open(2);
        GameManager.SetCash(1e9);
        GameManager.SetJeton(100);
        w.StepSeconds(1f);
        foreach (var (mark, text) in new[] { (UpgradeBadges.QuestsDotName, Quillrun.Game.Localisation.Lang.Get.TipQuestsBadge), (UpgradeBadges.PermanentDotName, Quillrun.Game.Localisation.Lang.Get.TipPermanentBadge) })
        {
            Assert.True(Shown(mark), mark);
            Quillrun.Engine.Ui.UiLayout.Update();
            var at = w.Host.Get<Quillrun.Engine.Ui.UiElement>(mark).screenRect.center;
            Quillrun.Engine.Input.Input.SetPointer(at, false);
            w.StepSeconds(1f);
            Assert.Equal(text, w.Host.Text("TooltipText"));
        }
        // A press on the Quests dot opens the quests, as a press on its tile does.
        Quillrun.Engine.Ui.UiLayout.Update();
        w.Host.PressAndRelease(w.Host.Get<Quillrun.Engine.Ui.UiElement>(UpgradeBadges.QuestsDotName).screenRect.center);
        w.StepSeconds(0.5f);
        Assert.True(Quillrun.Game.Ui.Panels.Quests.Panel.gameObject.activeInHierarchy);
    }
}
