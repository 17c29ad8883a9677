/*
 * Checks how a train model is chosen, put on the line and paid for, and when the badge for a
 * better model shows. Most tests start a TrainPanelWorld with a given level, model and wagon
 * count, open the collection page through OpenCollection, choose a card and let time run, because
 * the model on the track is replaced over several frames. They then compare the chosen model, the
 * saved values, the objects on the track and the panel. The badge table and the card list are
 * checked without a world.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Trains;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Upgrades;

namespace Quillrun.Tests.Trains;

public class TrainModelTests
{
    /// <summary>
    /// The cards are on the panel's second page, so the panel has to be opened before the page
    /// button is clicked. The last step lets the page settle before cards are looked up by name.
    /// </summary>
    private static void OpenCollection(TrainPanelWorld w)
    {
        w.OpenPanel();
        w.Host.Click(TrainPanelScene.CollectionPageName);
        w.Host.Step();
    }

    [Fact]
    public void ANewGameGetsModel1WithOneWagonOnceTheFirstModelStepHasRun()
    {
        using var w = new TrainPanelWorld(model: 0);
        Prefs.SetInt(SaveKeys.TrainModel, 0);
        w.Line.Load();
        Assert.Empty(w.ModelsOnTrack());
        // The gift of model 1 comes 0.3 s after loading, so 0.35 s is just past it.
        w.Host.StepSeconds(0.35f);
        Assert.Equal(1, TrainModelController.trainModel);
        Assert.Equal(20, GameManager.TrainModelPercent);
        Assert.Equal(20, Prefs.GetInt(SaveKeys.TrainModelPercent));
        // The train stays hidden until a station opens, so the model is looked for on the track
        // only after this and a further wait.
        w.Line.Open(1);
        w.Host.StepSeconds(0.6f);
        Assert.Equal("TrenKafasiModel1", w.ModelsOnTrack()[0].name);
        Assert.Equal(1, w.WagonsShown());
    }

    [Fact]
    public void ChoosingAnOpenModelPutsItOnTheLineKeepsTheWagonsAndSetsItsBonus()
    {
        // Model 2 opens at level 2, so this is the lowest level at which the choice is allowed.
        using var w = new TrainPanelWorld(level: 2, wagons: 3).Start();
        OpenCollection(w);
        Assert.True(w.Selector.collectionShown);
        Assert.NotNull(SceneObject.Find(TrainPanelScene.ChosenName(1)));
        Assert.Null(SceneObject.Find(TrainPanelScene.ChooseName(1)));

        w.Host.Click(TrainPanelScene.ChooseName(2));
        w.Host.StepSeconds(0.3f);
        Assert.Equal(2, TrainModelController.trainModel);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.TrainModel));
        var card = TrainModelCards.For(2);
        Assert.Equal(card.Percent, GameManager.TrainModelPercent);
        Assert.Equal(card.Percent, Prefs.GetInt(SaveKeys.TrainModelPercent));
        // Single also proves that the old model has left the track, not just that the new one has
        // arrived.
        Assert.Equal("TrenKafasiModel2", Assert.Single(w.ModelsOnTrack()).name);
        Assert.Equal(3, w.WagonsShown());
        Assert.NotNull(SceneObject.Find(TrainPanelScene.ChosenName(2)));
        Assert.Null(SceneObject.Find(TrainPanelScene.ChosenName(1)));
        Assert.NotNull(SceneObject.Find(TrainPanelScene.ChooseName(1)));
        // the preview follows the choice
        var preview = SceneObject.Find("TrainPreviewTurntable").GetComponent<TrainPreview>();
        Assert.Equal(2, preview.shownModel);
        Assert.Equal(3, preview.shownWagons);
    }

    [Fact]
    public void ACardAboveThePlayerLevelIsCoveredAndRefusesTheChoice()
    {
        // Level 4 lies between the cards: model 2 needs level 2 and is open, model 3 needs level 5
        // and is covered.
        using var w = new TrainPanelWorld(level: 4).Start();
        OpenCollection(w);
        Assert.NotNull(SceneObject.Find(TrainPanelScene.RequiredName(3)));
        Assert.Null(SceneObject.Find(TrainPanelScene.RequiredName(2)));
        Assert.Equal("Needs train level 5", w.Host.Text("TrainCardRequiredText3"));
        Assert.Throws<InvalidOperationException>(() => w.Host.Click(TrainPanelScene.ChooseName(3)));
        // This goes round the covered button, so the refusal must come from ChooseTrain itself.
        // The model stays at 1.
        w.Host.Get<TrainSelectModel>(TrainPanelScene.CardName(3)).ChooseTrain();
        Assert.Equal(1, TrainModelController.trainModel);
        Assert.Equal("Green Arrow train", w.Host.Text("TrainCardTitle3"));
        Assert.Equal("Ticket price +55%", w.Host.Text("TrainCardSubtitle3"));
    }

    [Fact]
    public void TwoQuickChoicesLeaveOneModelOnTheLine()
    {
        // Level 20 is above the 18 that model 7 needs, so no choice here is refused for its level.
        using var w = new TrainPanelWorld(level: 20, wagons: 2).Start();
        OpenCollection(w);
        w.Host.Click(TrainPanelScene.ChooseName(5));
        w.Host.Click(TrainPanelScene.ChooseName(7));
        w.Host.Step(3);
        w.Host.Get<TrainSelectModel>(TrainPanelScene.CardName(6)).ChooseTrain();
        // The waits are uneven on purpose of the check: choices arrive back to back, after three
        // frames and after 0.12 s, so a new one can land while an earlier rebuild is under way.
        // Only the last, model 4, may remain.
        w.Host.StepSeconds(0.12f);
        w.Host.Get<TrainSelectModel>(TrainPanelScene.CardName(4)).ChooseTrain();
        w.Host.StepSeconds(0.5f);
        Assert.Equal("TrenKafasiModel4", Assert.Single(w.ModelsOnTrack()).name);
        Assert.Equal(2, w.WagonsShown());
        // The controller must hold the very object on the track; a reference to a dropped model
        // would send later wagon changes to the wrong one.
        Assert.Same(w.ModelsOnTrack()[0], GameSceneObjects.TrainModelController._trainclone);
    }

    [Fact]
    public void AUniqueModelRunsWithItsOwnCarsAndTheWagonCountWaitsForAnOrdinaryOne()
    {
        using var w = new TrainPanelWorld(level: 20, wagons: 5).Start();
        OpenCollection(w);
        w.Host.Click(TrainPanelScene.ChooseName(100));
        w.Host.StepSeconds(0.35f);
        var dragon = Assert.Single(w.ModelsOnTrack());
        Assert.Equal("TrenKafasiModelEjder", dragon.name);
        // its fixed cars, not the five wagons of the count
        Assert.Equal(4, w.WagonsShown());
        // The chosen count stays 5 while four fixed cars are shown, which lets the ordinary model
        // below come back with all five.
        Assert.Equal(5, TrainModelController.trainVagonSayisi);

        // a capacity milestone meanwhile still counts wagons for later
        Prefs.SetInt(SaveKeys.TrainVagonSayisi, 5);
        w.Host.Click(TrainPanelScene.ChooseName(6));
        w.Host.StepSeconds(0.35f);
        Assert.Equal(5, w.WagonsShown());

        w.Host.Click(TrainPanelScene.ChooseName(101));
        w.Host.StepSeconds(0.35f);
        Assert.Equal("TrenKafasiModelHogwards", Assert.Single(w.ModelsOnTrack()).name);
        Assert.Equal(4, w.WagonsShown());
    }

    [Fact]
    public void WithNoModelChosenTheRebuildMakesNothingAndShowsNoWagons()
    {
        using var w = new TrainPanelWorld(model: 0);
        // With a station bought the game counts as an old one, so the gift of model 1 does not
        // fill in the missing model during the wait.
        GameManager.SatinAlinanToplamStation = 1;
        w.Start();
        TrainModelController.trainModel = 0;
        var mc = GameSceneObjects.TrainModelController;
        mc.StartCheckModel();
        w.Host.StepSeconds(0.4f);
        Assert.Empty(w.ModelsOnTrack());
        // Asking for wagons with no model on the track must not throw, and the rebuild must not be
        // left marked as running.
        mc.VagonSayisi();
        Assert.False(mc.rebuilding);
    }

    /// <summary>
    /// The badge shows once the level reaches what the next ordinary model needs, that level
    /// included: model 6 at level 18 shows it, since model 7 opens at 18. Model 7 has no ordinary
    /// successor, and the unique models 100 and 101 hide it too.
    /// </summary>
    [Theory]
    // chosen model, level, badge before → badge after
    [InlineData(1, 1, false, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(3, 9, false, true)]   // model 4 is open from level 7
    [InlineData(4, 9, true, false)]   // after choosing model 4 it hides
    [InlineData(6, 18, false, true)]
    [InlineData(7, 30, true, false)]
    [InlineData(100, 30, true, false)]
    [InlineData(101, 2, true, false)]
    [InlineData(0, 5, true, true)]    // no model: left as it was
    [InlineData(0, 5, false, false)]
    [InlineData(2, 4, true, false)]   // model 2 has reached its own level; model 3 opens at 5
    public void The_new_model_badge_follows_the_chosen_model_and_the_level(int model, int level, bool before, bool after) =>
        Assert.Equal(after, TrainUpgandCollectionSelector.BadgeShown(model, level, before));

    [Fact]
    public void TheBadgeShowsOnThePageButtonAndHidesOnceTheBetterModelIsChosen()
    {
        // Level 9 opens model 4, which needs 7, but not model 5, which needs 10. Choosing model 4
        // therefore leaves nothing better to announce.
        using var w = new TrainPanelWorld(level: 9, model: 3).Start();
        w.OpenPanel();
        Assert.NotNull(SceneObject.Find(TrainPanelScene.BadgeName));
        w.Host.Click(TrainPanelScene.CollectionPageName);
        w.Host.Click(TrainPanelScene.ChooseName(4));
        w.Host.Step();
        Assert.Null(SceneObject.Find(TrainPanelScene.BadgeName));
        w.Host.Click(TrainPanelScene.UpgradesPageName);
        Assert.False(w.Selector.collectionShown);
        Assert.NotNull(SceneObject.Find(TrainPanelScene.SpeedButtonName));
    }

    [Fact]
    public void TheCardsOpenAtTheBadgeLevelsAndEachLaterModelPaysMore()
    {
        var cards = TrainModelCards.All;
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 100, 101 }, cards.Select(c => c.Model));
        // Only the first seven cards form the ladder of levels and rising pay; the unique models
        // 100 and 101 stay outside both checks.
        Assert.Equal(new[] { 1, 2, 5, 7, 10, 15, 18 }, cards.Take(7).Select(c => c.RequiredLevel));
        for (int i = 1; i < 7; i++) Assert.True(cards[i].Percent > cards[i - 1].Percent);
        Assert.Equal(20, cards[0].Percent); // the first model's gift of a new game
        foreach (var m in cards) Assert.NotNull(TrainModelController.TemplatePathFor(m.Model));
    }
}
