using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Achievements;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Achievements;

/// <summary>
/// Every achievement earned from the game's own figures (played where it is quick, prepared in the
/// save where it would take hours), its toast, its reward paid once through the page's button, and
/// its state and count after a restart, a section change and a backup restore.
/// </summary>
public class AchievementsTests
{
    public static IEnumerable<object[]> Numbers() => AchievementTable.All.Select(a => new object[] { a.Number });

    /// <summary>Brings the achievement's figure to its goal: the last step through the game's own event where it has one.</summary>
    private static void Reach(LineWorld w, Achievement a)
    {
        int g = (int)a.Goal;
        switch (a.Measure)
        {
            case AchievementMeasure.Laps: Prefs.SetInt(SaveKeys.StatLaps, g); break;
            case AchievementMeasure.Passengers: Prefs.SetString(SaveKeys.StatPassengers, SaveKeys.FormatDouble(a.Goal)); break;
            case AchievementMeasure.Stations:
                Prefs.SetInt(SaveKeys.AchStationsBefore, g - 5);
                for (int n = 1; n <= 5; n++) w.Open(n);
                break;
            case AchievementMeasure.Managers:
                Prefs.SetInt(SaveKeys.AchManagersBefore, g - 5);
                for (int n = 1; n <= 5; n++) { w.Open(n); w.HireManager(n); }
                break;
            case AchievementMeasure.TrainModel:
                Prefs.SetInt(SaveKeys.TrainModel, g);
                Quillrun.Game.Trains.TrainModelController.trainModel = g;
                break;
            case AchievementMeasure.StationLevel: Prefs.SetInt(SaveKeys.SavedMaxStationLevel, g); break;
            case AchievementMeasure.Mega:
                Prefs.SetInt(SaveKeys.AchMegaBefore, g - 2);
                w.Open(1);
                Prefs.SetInt(SaveKeys.For(SaveKeys.AktifSatirMilestoneMegaUpgradeBase, 1), 3);
                break;
            case AchievementMeasure.MoneyWagons:
                Prefs.SetInt(SaveKeys.StatMoneyWagons, g - 1);
                GameStatistics.Load();
                GameStatistics.MoneyWagonCollected();
                break;
            case AchievementMeasure.Zeppelins:
                Prefs.SetInt(SaveKeys.StatZeppelins, g - 1);
                GameStatistics.Load();
                GameStatistics.ZeppelinCollected();
                break;
            case AchievementMeasure.Helicopters:
                Prefs.SetInt(SaveKeys.StatHelicopters, g - 1);
                GameStatistics.Load();
                GameStatistics.HelicopterCollected();
                break;
            case AchievementMeasure.Ages: break; // the world is built in the age
            case AchievementMeasure.Quests:
                Prefs.SetInt(SaveKeys.AchQuestsBefore, g - 3);
                Prefs.SetInt(SaveKeys.YapilanToplamGorev, 3);
                break;
            case AchievementMeasure.PlayTime: Prefs.SetString(SaveKeys.StatPlayTime, SaveKeys.FormatDouble(a.Goal * 3600 - 0.5)); break;
            case AchievementMeasure.Offline:
                Prefs.SetInt(SaveKeys.StatOfflineCollections, g - 1);
                GameStatistics.Load();
                GameStatistics.OfflineCollected();
                break;
        }
        // The figures kept only in the save are read again (a prepared save, as at a start).
        if (a.Measure is AchievementMeasure.Laps or AchievementMeasure.Passengers or AchievementMeasure.PlayTime) GameStatistics.Load();
    }

    // Hiring managers and reaching mega levels open stations on the way; every world is in some age.
    private static bool OnlyThis(Achievement a) =>
        AchievementTable.All.All(o => o == a || AchievementBook.State(o) == AchievementBook.NotYet || o.Measure == a.Measure
                                      || o.Measure == AchievementMeasure.Ages || o.Measure == AchievementMeasure.Stations);

    private static string AgeScene() => World.ActiveScene.name;

    private static void WaitForAge(LineWorld w) =>
        Assert.True(w.StepUntil(() => AgeScene().StartsWith("Oyun", StringComparison.Ordinal) && Panels.Bolgeler.IsProvided, 30), "the age scene opens again");

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EachIsEarnedToastedPaidOnceAndKept(int number)
    {
        var a = AchievementTable.All[number - 1];
        int age = a.Measure == AchievementMeasure.Ages ? (int)a.Goal : 1;
        using var w = new LineWorld(age: age, load: false);
        // A started game of ours in English: the loading screen takes it as it is.
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.FirstLoad, 1);
        w.Load(age);
        w.Step(2);
        var l = Lang.Get;
        Assert.True(AchievementBook.NotYet == AchievementBook.State(a), a.Measure + " at the start: " + AchievementBook.Measure(a));

        Reach(w, a);
        w.StepSeconds(AchievementToast.CheckSeconds + 0.2f);
        Assert.True(AchievementBook.Measure(a) >= a.Goal, a.Measure + ": " + AchievementBook.Measure(a));
        Assert.Equal(AchievementBook.Earned, AchievementBook.State(a));
        Assert.True(OnlyThis(a), "no other measure's achievement is earned on the way");

        // The toast names it (those earned before it in the same second show first).
        Assert.True(w.StepUntil(() => w.Host.Find(AchievementsScene.ToastName) != null && w.Host.Text(AchievementsScene.ToastNameLabel) == a.Name(l), 20),
            "the toast shows " + a.Name(l));
        Assert.Equal("+" + a.Reward, w.Host.Text(AchievementsScene.ToastName + "Reward"));
        Assert.True(w.Host.Find(AchievementsScene.BadgeName) != null, "the tile's badge shows");

        // Collected through the page: paid once.
        var tokens = GameManager.Jeton;
        w.Host.Click(AchievementsScene.OpenName);
        w.Step();
        Assert.True(AchievementsScene.Page.IsOpen);
        Assert.Equal(AchievementTable.Progress(l, a, a.Goal), w.Host.Text(AchievementsScene.ProgressName(number)));
        Assert.Equal(AchievementTable.Description(l, a), w.Host.Text(AchievementsScene.RowName(number) + "Line"));
        w.Host.Click(AchievementsScene.CollectName(number));
        w.Step();
        Assert.Equal(tokens + a.Reward, GameManager.Jeton);
        Assert.Equal(tokens + a.Reward, Prefs.GetInt(SaveKeys.JETON));
        Assert.Equal(AchievementBook.Collected, AchievementBook.State(a));
        Assert.False(AchievementBook.Collect(a));
        Assert.Null(w.Host.Find(AchievementsScene.CollectName(number)));
        Assert.NotNull(w.Host.Find(AchievementsScene.CollectedName(number)));
        Assert.Equal(tokens + a.Reward, GameManager.Jeton);
        w.Host.Click(AchievementsScene.CloseName);
        w.Step();
        GameManager.AutosaveNow();
        var count = AchievementBook.Measure(a);

        // A restart.
        w.Host.LoadScene("Loading");
        WaitForAge(w);
        w.StepSeconds(1.5f);
        Assert.Equal(AchievementBook.Collected, AchievementBook.State(a));
        Assert.True(AchievementBook.Measure(a) >= count);
        Assert.Equal(tokens + a.Reward, GameManager.Jeton);

        // A section change keeps the state and the count.
        if (age < LoadingStart.Ages)
        {
            w.Host.LoadScene(GecisScene.Name);
            Assert.True(w.StepUntil(() => AgeScene() == "Oyun" + (age + 1), SectionChanger.PresentationSeconds + 5));
            w.StepSeconds(1.5f);
            Assert.Equal(AchievementBook.Collected, AchievementBook.State(a));
            Assert.True(AchievementBook.Measure(a) >= count, a.Measure + " kept over the section change: " + AchievementBook.Measure(a) + " of " + count);
        }

        // A backup restore brings the state and the count back.
        GameManager.AutosaveNow();
        var backup = SaveBackups.Snapshot();
        Assert.Null(Quillrun.SaveFormat.SaveCheck.CheckBytes(backup, out _));
        Prefs.DeleteKey(SaveKeys.Achievements);
        AchievementBook.Load();
        Assert.True(AchievementBook.NotYet == AchievementBook.State(a), a.Measure + " at the start: " + AchievementBook.Measure(a));
        Assert.Null(Quillrun.SaveFormat.SaveCheck.CheckBytes(backup, out var entries));
        Assert.True(SaveBackups.ReplaceAndReload(entries, out var error), error);
        Assert.True(w.StepUntil(() => AgeScene() == LoadingScene.Name, 2));
        WaitForAge(w);
        w.StepSeconds(1.5f);
        Assert.Equal(AchievementBook.Collected, AchievementBook.State(a));
        Assert.True(AchievementBook.Measure(a) >= count);
        Assert.Equal(0, AchievementBook.Waiting.Current - AchievementTable.All.Count(o => AchievementBook.State(o) == AchievementBook.Earned));
    }

    [Fact]
    public void ToastsWaitForTheTourAndForOpenPanelsThenShowInTurn()
    {
        using var w = new LineWorld(load: false);
        w.Load();
        w.Step(2);
        GameManager.GuideDone = 0;
        Prefs.SetInt(SaveKeys.StatLaps, 1_000);
        GameStatistics.Load();
        w.StepSeconds(2);
        Assert.Equal(AchievementBook.Earned, AchievementBook.State(AchievementTable.All[0]));
        Assert.Equal(AchievementBook.Earned, AchievementBook.State(AchievementTable.All[1]));
        Assert.Null(w.Host.Find(AchievementsScene.ToastName));

        GameManager.GuideDone = 1;
        w.Host.Click(HudScene.QuestsOpenName);
        w.StepSeconds(2);
        Assert.Null(w.Host.Find(AchievementsScene.ToastName));
        Panels.Quests.Close();
        w.Step(2);
        Assert.False(OpenPanels.AnyOpen, string.Join(",", OpenPanels.InOrder.Select(p => p.gameObject.name)));
        Assert.Equal(AchievementTable.All[0].Name(Lang.Get), w.Host.Text(AchievementsScene.ToastNameLabel));
        w.StepSeconds(AchievementToast.ShowSeconds + AchievementToast.GapSeconds + 0.1f);
        Assert.Equal(AchievementTable.All[1].Name(Lang.Get), w.Host.Text(AchievementsScene.ToastNameLabel));
        Assert.Equal("2", w.Host.Text(AchievementsScene.BadgeName + "Count"));

        // The toast takes no presses: what lies under it is pressed through it. The page opens from
        // the tile, the waiting rows first, and a panel that opens cuts the toast short.
        w.Host.Click(AchievementsScene.OpenName);
        w.Step();
        Assert.True(AchievementsScene.Page.IsOpen);
        Assert.Null(w.Host.Find(AchievementsScene.ToastName));
        w.Host.Click(AchievementsScene.CollectName(2));
        w.Host.Click(AchievementsScene.CollectName(1));
        w.Step();
        Assert.Null(w.Host.Find(AchievementsScene.BadgeName));
        Assert.Equal("2 / 30 earned", w.Host.Text(AchievementsScene.SummaryName));
    }
}
