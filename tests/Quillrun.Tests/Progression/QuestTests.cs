/*
 * Drives the quests panel in an age scene with invented progress and checks which rows show, their
 * figures, rewards and buttons. A test writes saved measures and collected marks, opens the panel,
 * then presses, steps time or reopens it to see the next state. Rows do not follow a change at
 * once: they read it when the panel opens or at their own periodic refresh, so tests that change a
 * measure with the panel open step past Gorevler.RefreshSeconds. A collected quest is recorded in
 * two places, a mark per kind and series and one overall count, which have to agree. The last
 * tests play whole scripts through the desktop's runner.
 */
using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Progression;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Progression;

/// <summary>The quests panel in a real age scene: which rows show, their figures, collecting and the move to the next series.</summary>
public class QuestTests
{
    /// <summary>
    /// The order is that of the quest table, and the tests lean on it: for the expected reward
    /// lists, for the rows' positions and for which kinds Collected marks first.
    /// </summary>
    private static readonly string[] Kinds = QuestTable.Kinds.Select(k => k.Flag).ToArray();

    /// <summary>
    /// Set the measures and marks before calling this, as the tests read figures straight after it
    /// without waiting for a refresh.
    /// </summary>
    private static void Open(LineWorld w)
    {
        w.Step(2);
        w.Host.Click(HudScene.QuestsOpenName);
        w.Step();
    }

    /// <summary>
    /// Finds a row even while it is hidden, unlike Shown below, which sees only active ones; a row
    /// can therefore be examined after it has closed.
    /// </summary>
    private static Gorevler Row(string kind) => SceneObject.FindIncludingInactive(QuestsScene.RowName(kind)).GetComponent<Gorevler>();
    private static bool Shown(string kind) => SceneObject.Find(QuestsScene.RowName(kind)) != null;
    private static Button Collect(string kind) => SceneObject.FindIncludingInactive(QuestsScene.CollectName(kind)).GetComponent<Button>();
    /// <summary>
    /// The height follows the number of rows, 178.71 for each, so seven rows give 1250.97.
    /// </summary>
    private static float ListHeight() => Panels.Quests.Panel._rect.sizeDelta.Y;

    /// <summary>Marks every quest of series 1 .. <paramref name="series"/> - 1 done, and the first <paramref name="more"/> kinds of that series.</summary>
    private static void Collected(int series, int more)
    {
        // Collected(2, 6) marks all seven kinds of series 1 and the first six of series 2, and
        // saves a count of 13. The count replaces the saved one and is not added to it, so marks
        // set earlier by other means are not included.
        int count = 0;
        for (int s = 1; s <= series; s++)
            for (int i = 0; i < Kinds.Length && (s < series || i < more); i++)
            {
                Prefs.SetInt(SaveKeys.QuestDone(Kinds[i], s), 1);
                count++;
            }
        Prefs.SetInt(SaveKeys.YapilanToplamGorev, count);
    }

    [Fact]
    public void AFreshSectionShowsSevenRowsWithNothingToCollectUntilAStationOpensAndTheTwoSecondRefreshSeesIt()
    {
        using var w = new LineWorld();
        Open(w);
        Assert.All(Kinds, k => Assert.True(Shown(k), k));
        Assert.Equal(7, QuestOpener.kacacik);
        Assert.Equal(7 * 178.71f, ListHeight(), 3);
        Assert.All(Kinds, k => Assert.False(Collect(k).interactable, k));
        Assert.Equal("GROWING LINE", w.Host.Text(QuestsScene.TitleName(SaveKeys.QuestStationOpening)));
        Assert.Equal("0/1", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestStationOpening)));
        // The bus-speed row names its goal, the figure its bar counts to ("1.46/2"), as every counting row does.
        Assert.Equal("Get a bus up to speed ×2.", w.Host.Text(QuestsScene.RowName(SaveKeys.QuestRingHizi) + "Subtitle"));
        // A row that counts says its goal, in the form the figure takes: "Open 1 station."
        Assert.Equal("Open 1 station.", w.Host.Text(QuestsScene.RowName(SaveKeys.QuestStationOpening) + "Subtitle"));
        // The cut is made at the first slash only, so "14/20 km/s" gives "20 km/s" with the slash
        // of the unit kept.
        var speedFigure = w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestTrenHizi)); // "14/20 km/s"
        var speedGoal = speedFigure[(speedFigure.IndexOf('/') + 1)..];
        Assert.Equal("Get your train up to " + speedGoal + ".", w.Host.Text(QuestsScene.RowName(SaveKeys.QuestTrenHizi) + "Subtitle"));
        Assert.Equal("10", w.Host.Text(QuestsScene.RewardName(SaveKeys.QuestStationOpening)));

        // The first station opens while the panel is open: the row sees it at its next refresh, not before.
        w.Open(1);
        var row = Row(SaveKeys.QuestStationOpening);
        // The row's timer holds the time already run since its last refresh, so this stops 0.1
        // seconds short of the next one. The 0.2 seconds stepped further down then end 0.1 past
        // it.
        w.StepSeconds(Gorevler.RefreshSeconds - row.timer - 0.1f);
        Assert.False(Collect(SaveKeys.QuestStationOpening).interactable);
        Assert.Equal("0/1", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestStationOpening)));
        w.StepSeconds(0.2f);
        Assert.True(Collect(SaveKeys.QuestStationOpening).interactable);
        Assert.Equal("1/1", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestStationOpening)));
        Assert.All(Kinds.Where(k => k != SaveKeys.QuestStationOpening), k => Assert.False(Collect(k).interactable, k));
    }

    [Fact]
    public void TheStationsOpenedRowCountsEveryStationOwnedPastItsGoal()
    {
        // It read 1/1 with two stations owned, as if the second were not counted.
        using var w = new LineWorld();
        w.Open(1);
        w.Open(2);
        Open(w);
        // Stepping a little longer than one refresh makes sure the rows have read both stations.
        w.StepSeconds(Gorevler.RefreshSeconds + 0.1f);
        Assert.Equal(2, GameManager.SatinAlinanToplamStation);
        Assert.Equal("2/1", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestStationOpening)));
        Assert.True(Collect(SaveKeys.QuestStationOpening).interactable);
    }

    [Fact]
    public void CollectingPaysTheShownRewardOnceSavesAtOnceAndTheRowGoesAfterASecond()
    {
        using var w = new LineWorld();
        GameManager.SetJeton(5);
        w.Open(1);
        Open(w);
        var kind = SaveKeys.QuestStationOpening;
        w.Host.Click(QuestsScene.CollectName(kind));
        // The 5 tokens held plus the reward of 10. No frame is stepped after the click, so the
        // balance, the save, the count and the mark must all change within the press.
        Assert.Equal(15, GameManager.Jeton);
        Assert.Equal(15, Prefs.GetInt(SaveKeys.JETON));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.QuestDone(kind, 1)));
        // The row leaves the count and the list's height at once, although it stays visible for
        // another second while it closes.
        Assert.Equal(6, QuestOpener.kacacik);
        Assert.Equal(6 * 178.71f, ListHeight(), 3);
        Assert.False(Collect(kind).interactable);

        // A second press, or the collect step run again while the row closes, pays nothing.
        var row = Row(kind);
        // The payment is tried both ways, by calling the collect step directly and by pressing a
        // button forced back on, so a disabled button alone is not enough to stop a second reward.
        row.Quest1SeriOdulTopla();
        Collect(kind).interactable = true;
        Collect(kind).Click();
        Assert.Equal(15, GameManager.Jeton);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
        Assert.True(Shown(kind));
        w.StepSeconds(1.05f);
        Assert.False(Shown(kind));

        // Reopened, the panel shows the six quests left, packed from the top.
        w.Host.Click(QuestsScene.CloseName);
        w.Host.Click(HudScene.QuestsOpenName);
        Assert.False(Shown(kind));
        Assert.Equal(6, QuestOpener.kacacik);
        Assert.Equal(15, GameManager.Jeton);
        // The rows come in table order, so the tops must run 0, 178.71 and on to 893.55 with no
        // gap where the collected row was.
        var ys = Kinds.Where(Shown).Select(k => Row(k).GetComponent<UiElement>().anchoredPosition.Y).ToArray();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i * 178.71f), ys);
    }

    [Fact]
    public void TheSeventhCollectionMovesTheQuestsToSeriesTwoWithTheirTitlesAndDoubleRewards()
    {
        using var w = new LineWorld();
        // Six of the seven are done, which leaves only the passenger quest, the last in the table,
        // to finish series 1.
        Collected(1, 6);
        // 250 is enough for the goal of series 1 but short of the 400 that series 2 asks for, so
        // one number serves both halves of the test.
        Prefs.SetInt(SaveKeys.QuestMaxYolcuSayisi, 250);
        GameManager.SetJeton(0);
        Open(w);
        var last = SaveKeys.QuestYolcuTasima;
        Assert.Equal(new[] { last }, Kinds.Where(Shown));
        Assert.Equal(1 * 178.71f, ListHeight(), 3);
        w.Host.Click(QuestsScene.CollectName(last));
        Assert.Equal(30, GameManager.Jeton);
        Assert.Equal(7, Prefs.GetInt(SaveKeys.YapilanToplamGorev));

        // Half a second later the closing row already reads the next series, in green.
        w.StepSeconds(0.55f);
        // The row already stands for series 2: its reward is 2 times 30, and its button stays off
        // while it closes.
        Assert.Equal(2, Row(last).deger);
        Assert.Equal("HAPPY PASSENGERS 2", w.Host.Text(QuestsScene.TitleName(last)));
        Assert.Equal("60", w.Host.Text(QuestsScene.RewardName(last)));
        Assert.False(Collect(last).interactable);
        w.StepSeconds(0.5f);
        Assert.False(Shown(last));
        // The next series is not counted until the panel is opened again, so for now the list is
        // empty.
        Assert.Equal(0, QuestOpener.kacacik);

        w.Host.Click(QuestsScene.CloseName);
        w.Host.Click(HudScene.QuestsOpenName);
        Assert.Equal(7, QuestOpener.kacacik);
        Assert.Equal(7 * 178.71f, ListHeight(), 3);
        Assert.All(Kinds, k => Assert.EndsWith(" 2", w.Host.Text(QuestsScene.TitleName(k))));
        // The rewards are in table order, and each is twice what the same kind pays in series 1.
        Assert.Equal(new[] { "40", "20", "20", "20", "40", "40", "60" }, Kinds.Select(k => w.Host.Text(QuestsScene.RewardName(k))));
        // 250 passengers meet series 2's 400 no more: that row waits again, the figure clamps to the goal elsewhere.
        Assert.False(Collect(last).interactable);
        Assert.Equal("250/400", w.Host.Text(QuestsScene.FigureName(last)));

        // Its collection pays twice the base.
        Prefs.SetInt(SaveKeys.QuestMaxYolcuSayisi, 400);
        w.StepSeconds(Gorevler.RefreshSeconds + 0.1f);
        w.Host.Click(QuestsScene.CollectName(last));
        // 30 from series 1 and 60 from series 2.
        Assert.Equal(90, GameManager.Jeton);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.QuestDone(last, 2)));
        Assert.Equal(8, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
    }

    [Fact]
    public void TheFourteenthCollectionOpensSeriesThreeAndAfterTheTwentyFirstEachKindGoesOn()
    {
        using var w = new LineWorld();
        // 13 quests are done, so the press below is the fourteenth and closes series 2.
        Collected(2, 6);
        // 900 is past the passenger goals of both series 2 and series 3, so the row can be
        // collected again as soon as series 3 opens.
        Prefs.SetInt(SaveKeys.QuestMaxYolcuSayisi, 900);
        GameManager.SetJeton(0);
        Open(w);
        w.Host.Click(QuestsScene.CollectName(SaveKeys.QuestYolcuTasima));
        Assert.Equal(60, GameManager.Jeton);
        w.StepSeconds(1.1f);
        w.Host.Click(QuestsScene.CloseName);
        w.Host.Click(HudScene.QuestsOpenName);
        Assert.Equal(7, QuestOpener.kacacik);
        Assert.Equal("HAPPY PASSENGERS 3", w.Host.Text(QuestsScene.TitleName(SaveKeys.QuestYolcuTasima)));
        Assert.Equal(new[] { "60", "30", "30", "30", "60", "60", "90" }, Kinds.Select(k => w.Host.Text(QuestsScene.RewardName(k))));
        Assert.True(Collect(SaveKeys.QuestYolcuTasima).interactable);
        Assert.Null(SceneObject.Find(QuestsScene.AllDoneName));

        w.Host.Click(QuestsScene.CloseName);
        // The marks are written while the panel is closed, and opening it again makes the rows
        // read them: three series of seven, 21 in all.
        Collected(3, 7);
        Assert.Equal(21, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
        w.Host.Click(HudScene.QuestsOpenName);
        // Past the third series every kind that can grow shows its next quest: twice the goal, four times the base.
        var goOn = Kinds.Where(k => k != SaveKeys.QuestStationOpening).ToArray();
        Assert.All(goOn, k => Assert.True(Shown(k), k));
        Assert.False(Shown(SaveKeys.QuestStationOpening), "six stations are all there are");
        // Six rows and not seven, since the station quest has no further goal.
        Assert.Equal(6, QuestOpener.kacacik);
        Assert.Equal(6 * 178.71f, ListHeight(), 3);
        Assert.Null(SceneObject.Find(QuestsScene.AllDoneName));
        Assert.Equal(Lang.Get.QuestYolcuTasimatitle + " 4", w.Host.Text(QuestsScene.TitleName(SaveKeys.QuestYolcuTasima)));
        // The base of 30 times 4 for the fourth quest; the saved 900 passengers now fall short of
        // the goal of 1,600.
        Assert.Equal("120", w.Host.Text(QuestsScene.RewardName(SaveKeys.QuestYolcuTasima)));
        Assert.Equal("900/1,600", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestYolcuTasima)));
        Assert.False(Collect(SaveKeys.QuestYolcuTasima).interactable);

        // Reached and collected, the row pays once and comes straight back with the quest after it.
        Prefs.SetInt(SaveKeys.QuestMaxYolcuSayisi, 1600);
        w.StepSeconds(Gorevler.RefreshSeconds + 0.1f);
        // The balance is taken just before the press, so the check covers this one reward whatever
        // was paid earlier.
        var tokens = GameManager.Jeton;
        w.Host.Click(QuestsScene.CollectName(SaveKeys.QuestYolcuTasima));
        Assert.Equal(tokens + 120, GameManager.Jeton);
        // Past series 3 a kind keeps its own number of further quests collected, here the first,
        // while the overall count goes on from 21 to 22.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.YolcuTasima_QuestMore));
        Assert.Equal(22, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
        // The number of rows stays at 6, because the collected row comes back with its next quest
        // and does not leave the list.
        Assert.Equal(6, QuestOpener.kacacik);
        w.StepSeconds(Gorevler.CloseSeconds + 0.1f);
        Assert.True(Shown(SaveKeys.QuestYolcuTasima));
        Assert.Equal(Lang.Get.QuestYolcuTasimatitle + " 5", w.Host.Text(QuestsScene.TitleName(SaveKeys.QuestYolcuTasima)));
        // The reward grows by the base each time, 5 times 30, while the goal doubles from 1,600 to
        // 3,200.
        Assert.Equal("150", w.Host.Text(QuestsScene.RewardName(SaveKeys.QuestYolcuTasima)));
        Assert.Equal("1,600/3,200", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestYolcuTasima)));
        Assert.False(Collect(SaveKeys.QuestYolcuTasima).interactable);
        // 1,600 is below the new goal, so this press must pay nothing.
        w.Host.Click(QuestsScene.CollectName(SaveKeys.QuestYolcuTasima));
        Assert.Equal(tokens + 120, GameManager.Jeton);
    }

    /// <summary>
    /// The text and the bar treat the measure differently. The text shows it in full even past the
    /// goal, as in "70/60", while the bar's value stops at its maximum of 60. Train speed reads ten
    /// times the measure, 1.4 as 14, and bus speed is cut after two decimals, not rounded, so
    /// 1.9999 reads 1.99 and never looks like a goal already met.
    /// </summary>
    [Theory]
    // kind, series, measure, expected figure, bar value, bar max, collectable
    [InlineData(SaveKeys.QuestTrenHizi, 1, 1.4f, "14/20 km/s", 14f, 20f, false)]
    [InlineData(SaveKeys.QuestTrenHizi, 2, 7f, "70/60 km/s", 60f, 60f, true)]
    [InlineData(SaveKeys.QuestStationLevel, 2, 25f, "25/20", 20f, 20f, true)]
    [InlineData(SaveKeys.QuestRingHizi, 1, 1.468f, "1.46/2", 1.468f, 2f, false)]
    [InlineData(SaveKeys.QuestRingHizi, 1, 1.9999f, "1.99/2", 1.9999f, 2f, false)]
    [InlineData(SaveKeys.QuestParaVagonu, 1, 3f, "3/3", 3f, 3f, true)]
    [InlineData(SaveKeys.QuestTrenTuru, 3, 999f, "999/1,000", 999f, 1000f, false)]
    public void TheFigureShowsTheMeasureAgainstTheGoalAndTheBarStopsFullAtIt(string kind, int series, float measure, string figure, float value, float max, bool collectable)
    {
        using var w = new LineWorld();
        // Each series before the wanted one is marked as collected and nothing of that series
        // itself, so the panel opens on it.
        if (series > 1) Collected(series, 0);
        // Each kind takes its measure from a different place, the train's speed from a static
        // field and the others from the save. A new kind in the data above needs a case here, or
        // its measure is never set.
        switch (kind)
        {
            case SaveKeys.QuestTrenHizi: TrainController.MaxTrenHizi = measure; break;
            case SaveKeys.QuestStationLevel: Prefs.SetInt(SaveKeys.SavedMaxStationLevel, (int)measure); break;
            case SaveKeys.QuestRingHizi: Prefs.SetFloat(SaveKeys.MaxRingHizi, measure); break;
            case SaveKeys.QuestParaVagonu: Prefs.SetInt(SaveKeys.ToplananToplamParaVagonu, (int)measure); break;
            case SaveKeys.QuestTrenTuru: Prefs.SetInt(SaveKeys.TrenToplamTurSayisi, (int)measure); break;
        }
        Open(w);
        Assert.Equal(figure, w.Host.Text(QuestsScene.FigureName(kind)));
        var bar = Row(kind)._slider;
        Assert.Equal(max, bar.maxValue, 4);
        Assert.Equal(value, bar.value, 4);
        Assert.Equal(collectable, Collect(kind).interactable);
    }

    [Fact]
    public void ATrainThatReadsTwentyKilometresASecondMeetsTheFirstSpeedGoalAfterTenSingleStepsOfAddedTenths()
    {
        using var w = new LineWorld();
        float speed = 1f;
        for (int i = 0; i < 10; i++) speed += 0.1f;   // not exactly 2 in single precision
        TrainController.MaxTrenHizi = speed;
        Open(w);
        // The sum is a hair off 2, yet the figure and the button have to agree that the goal is
        // met, so a player never sees 20/20 with nothing to collect.
        Assert.Equal("20/20 km/s", w.Host.Text(QuestsScene.FigureName(SaveKeys.QuestTrenHizi)));
        Assert.True(Collect(SaveKeys.QuestTrenHizi).interactable);
    }

    /// <summary>Plays a script of the repository headless through the desktop's runner, the device clock moving with the game.</summary>
    private static void PlayScript(TestHost host, string script)
    {
        // Starts at the loading scene as a real launch does, so whatever a test wants in the save
        // has to be written before this call.
        host.Boot("Loading");
        ScriptSession.AssertPlayedThrough(new ScriptSession(host).Play(ScriptSession.Repo(script), 120), script);
    }

    [Fact]
    public void TheQuestsSessionScriptCollectsTheStationQuestFromAFreshSave()
    {
        using var host = new TestHost();
        PlayScript(host, "quests-session");
        Assert.Equal(1, Prefs.GetInt(SaveKeys.QuestDone(SaveKeys.QuestStationOpening, 1)));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
        // The live balance and the saved one must match at the end of the script, so no reward is
        // left unsaved.
        Assert.Equal(GameManager.Jeton, Prefs.GetInt(SaveKeys.JETON));
        Assert.True(GameManager.Jeton >= 10);
        Assert.False(Panels.Quests.IsOpen);
    }

    [Fact]
    public void TheRussianSeriesTwoScriptCollectsTheStationLevelQuestForTwentyTokens()
    {
        using var host = new TestHost();
        // The save its header makes with --write-save.
        foreach (var (key, value) in new (string, int)[]
                 {
                     ("FirstLoad", 1), ("Dilimiz", Lang.CodeRU), ("AllGuidesDone", 1), ("AktifAge", 1), ("JETON", 120),
                     ("SavedMaxStationLevel", 25), ("ToplananToplamParaVagonu", 1), ("TrenToplamTurSayisi", 60),
                     ("QuestMaxYolcuSayisi", 210), ("YapilanToplamGorev", 7),
                 })
            Prefs.SetInt(key, value);
        // These three are stored as floats, apart from the whole numbers above, and give the speed
        // quests their measures.
        Prefs.SetFloat("KatmanKac", 1);
        Prefs.SetFloat("TrenMaxHizi1", 1.4f);
        Prefs.SetFloat("MaxRingHizi", 1.46f);
        // The seven marks of series 1 go with the count of 7 written above; together they put the
        // panel on series 2.
        foreach (var kind in Kinds) Prefs.SetInt(SaveKeys.QuestDone(kind, 1), 1);
        PlayScript(host, "quests-series2-ru");
        // The 120 tokens in the save plus the 20 that the station level quest pays in series 2.
        Assert.Equal(140, Prefs.GetInt(SaveKeys.JETON));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.QuestDone(SaveKeys.QuestStationLevel, 2)));
        Assert.Equal(8, Prefs.GetInt(SaveKeys.YapilanToplamGorev));
        Assert.Equal("ОТЛИЧНАЯ СТАНЦИЯ 2", host.Text(QuestsScene.TitleName(SaveKeys.QuestStationLevel)));
    }
}
