using Quillrun.Engine.Scene;
using Quillrun.Game.Progression;

namespace Quillrun.Tests.Progression;

/// <summary>
/// Plays the first-run tour through the real controls, as a new player does: from the language
/// screen into the first age, then each message's button and each control a hand points at.
/// The steps are split where tests look between them.
/// </summary>
public static class TourPlay
{
    /// <summary>A fresh save from the loading screen: English chosen, the first age open, message 1 up.</summary>
    public static void StartNewGame(TestHost host)
    {
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Lang", 30f));
        host.Click("Button_eng");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        host.Step(10);
    }

    /// <summary>Messages 1 and 2, then the lit station's buy sign: the buying panel is open.</summary>
    public static void ToBuyPanel(TestHost host)
    {
        host.Click("GuideNext1");
        host.Click("GuideNext2");
        host.Click("BuyButton1");
        host.StepSeconds(0.5f);
    }

    /// <summary>Buys station 1 and waits out its building: message 4 up.</summary>
    public static void BuyAndBuild(TestHost host)
    {
        host.Click("BuyStationButton");
        // The unlock timer starts on the device's clock, which the test then moves on.
        host.Step(3);
        host.Fakes.Clock.Advance(TimeSpan.FromSeconds(7));
        Assert.True(host.StepUntil(() => Shown("GuideMessage4"), 8f), "message 4 after the building work");
    }

    /// <summary>Messages 4 and 5, the lit train tile, the collection tab, the first train: message 6 up.</summary>
    public static void ChooseTrain(TestHost host)
    {
        host.Click("GuideNext4");
        host.Click("GuideNext5");
        host.Click("GuideTrainButton");
        host.StepSeconds(0.3f);
        host.Click("TrainCollectionPage");
        host.StepSeconds(0.3f);
        host.Click("ChooseTrain1");
        Assert.True(host.StepUntil(() => Shown("GuideMessage6"), 2f), "message 6 once the train is chosen");
    }

    /// <summary>Messages 6 and 7, the tap on the bus, message 8 and 9: the station lit again.</summary>
    public static void DriveTheBus(TestHost host)
    {
        host.Click("GuideNext6");
        host.Click("GuideNext7");
        host.Tap("RingAraci1");
        Assert.True(host.StepUntil(() => Shown("GuideMessage8"), 6f), "message 8 after the bus trip");
        host.Click("GuideNext8");
        Assert.True(host.StepUntil(() => Shown("GuideMessage9"), 2f), "message 9");
        host.Click("GuideNext9");
    }

    /// <summary>The station tap, the bus speed upgrade and the panel's close: message 10 up.</summary>
    public static void UpgradeTheBus(TestHost host)
    {
        host.Click("UpgradeStationButton1");
        host.StepSeconds(0.5f);
        host.Click("UpgradeBusSpeed");
        host.StepSeconds(0.2f);
        host.Click("StationPanelClose");
        Assert.True(host.StepUntil(() => Shown("GuideMessage10"), 2f), "message 10");
    }

    /// <summary>Message 10 (the 500), the lit train tile, the speed upgrade and the close: message 11 up.</summary>
    public static void UpgradeTheTrain(TestHost host)
    {
        host.Click("GuideNext10");
        host.Click("GuideTrainButton");
        host.StepSeconds(0.3f);
        host.Click("UpgradeTrainSpeed");
        host.StepSeconds(0.2f);
        host.Click("TrainPanelClose");
        Assert.True(host.StepUntil(() => Shown("GuideMessage11"), 2f), "message 11");
    }

    /// <summary>The closing tips, messages 11 to 14: the tour is over.</summary>
    public static void ClosingTips(TestHost host)
    {
        host.Click("GuideNext11");
        Assert.True(host.StepUntil(() => Shown("GuideMessage12"), 2f), "message 12");
        host.Click("GuideNext12");
        host.Click("GuideNext13");
        host.Click("GuideNext14");
        host.Step(2);
    }

    /// <summary>The whole tour from a fresh save.</summary>
    public static void Whole(TestHost host)
    {
        StartNewGame(host);
        ToBuyPanel(host);
        BuyAndBuild(host);
        ChooseTrain(host);
        DriveTheBus(host);
        UpgradeTheBus(host);
        UpgradeTheTrain(host);
        ClosingTips(host);
        Assert.Equal(GuideManager.LastStep, GuideManager.GuideKac);
    }

    public static bool Shown(string name) => SceneObject.Find(name) is { activeInHierarchy: true };
}
