/*
 * Plays one scripted session headless and checks it twice over. While the script runs, a callback
 * after each frame collects the numbers of the tour messages on show and watches that the bottom
 * bar stays away. Once the script has ended, static game state and saved keys are compared with
 * what a finished tour leaves behind.
 */
using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Progression;

/// <summary>
/// Plays scripts/full-session headless through the desktop's script runner from a fresh save:
/// the whole first-run tour, every one of its messages seen, then a little play after it.
/// </summary>
public sealed class FullSessionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheFullSessionScriptPlaysTheTourToItsEndAndOnAfterIt()
    {
        _host.Boot("Loading");
        var seen = new HashSet<int>();
        var barsHiddenDuringTour = true;
        var runner = new ScriptSession(_host).Play(ScriptSession.Repo("full-session"), 600, afterFrame: () =>
        {
            // Current is null once the tour is over, so later frames are left out; without this
            // the bar's return after the tour would turn the flag false.
            if (GuideManager.Current == null) return;
            for (int n = 1; n <= GuideManager.Messages; n++)
                if (TourPlay.Shown(GuideScene.MessageName(n))) seen.Add(n);
            barsHiddenDuringTour &= !TourPlay.Shown(HudScene.BottomBarName);
        });

        ScriptSession.AssertPlayedThrough(runner, "full-session");
        // The set holds each number once however many frames its message stayed, so the sorted
        // numbers match only if no message was skipped.
        Assert.Equal(Enumerable.Range(1, GuideManager.Messages), seen.OrderBy(n => n));
        Assert.True(barsHiddenDuringTour);
        Assert.Equal(GuideManager.LastStep, GuideManager.GuideKac);
        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));
        Assert.True(TourPlay.Shown(HudScene.BottomBarName));
        Assert.Equal(1, TrainModelController.trainModel);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1)));
        Assert.True(Prefs.GetInt(SaveKeys.For(SaveKeys.RinghiziupgkacBase, 1)) >= 2, "the tour's bus upgrade");
        Assert.True(Prefs.GetInt(SaveKeys.For(SaveKeys.trenhiziupgkacBase, 1)) >= 2, "the tour's train upgrade");
    }
}
