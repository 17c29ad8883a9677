/*
 * Plays the rewarded break on a hand-moved clock and checks which events it raises, in which
 * order, and when its card is in the scene. The rig owns the clock, the video, a test host and the
 * event log; its Run moves all of them on together, so no test waits in real time.
 */
using Quillrun.Desktop;
using Quillrun.Desktop.Services;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Desktop;

/// <summary>The desktop's break card as the game sees it: the events of a real service, in its order.</summary>
public class LocalRewardedVideoTests
{
    private sealed class Rig : IDisposable
    {
        public readonly TestHost Host = new();
        public double Now;
        public readonly List<string> Events = new();
        public readonly LocalRewardedVideo Video;

        public Rig()
        {
            // The lambda reads Now afresh at each call, so raising the field is what moves the
            // video's time.
            Video = new LocalRewardedVideo(() => Now);
            Video.Loaded += () => Events.Add("loaded");
            Video.FailedToLoad += m => Events.Add("failed");
            Video.Rewarded += (_, _) => Events.Add("rewarded");
            Video.Closed += () => Events.Add("closed");
        }

        /// <summary>
        /// Steps of 0.1 s: clock first, then the poll that sees it, then the scene. Rounding can
        /// add a step: ten additions of 0.1 stay just under 1, so Run(1) takes eleven.
        /// </summary>
        public void Run(double seconds)
        {
            for (var t = 0.0; t < seconds; t += 0.1)
            {
                Now += 0.1;
                Video.Poll();
                Host.Step(1, 0.1f);
            }
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AWatchedBreakLoadsShowsItsCardRewardsThenCloses()
    {
        using var r = new Rig();
        r.Video.Show();
        Assert.Null(SceneObject.Find(BreakCard.RootName));

        r.Video.Load("unit");
        r.Run(0.5);
        Assert.False(r.Video.IsLoaded);
        r.Run(0.7);
        Assert.Equal(new[] { "loaded" }, r.Events);

        r.Video.Show();
        r.Host.Step();
        Assert.NotNull(SceneObject.Find(BreakCard.RootName));
        Assert.NotNull(SceneObject.Find(BreakCard.CloseName));
        // It says plainly that it stands in for an advert.
        Assert.Equal(Quillrun.Game.Localisation.Lang.Get.VideoBreakStandIn, r.Host.Text(BreakCard.StandInName));
        // Two seconds in, the card reads 3; at 5.1 s the reward has come but the close has not.
        r.Run(2);
        Assert.Equal("3", r.Host.Text(BreakCard.SecondsName));
        r.Run(3.1);
        Assert.Equal(new[] { "loaded", "rewarded" }, r.Events);
        r.Run(1);
        Assert.Equal(new[] { "loaded", "rewarded", "closed" }, r.Events);
        r.Host.Step();
        Assert.Null(SceneObject.FindIncludingInactive(BreakCard.RootName));
    }

    [Fact]
    public void TheCloseButtonEndsTheBreakEarlyWithoutAReward()
    {
        using var r = new Rig();
        r.Video.Load("unit");
        r.Run(1.2);
        r.Video.Show();
        r.Run(1);
        r.Host.Click(BreakCard.CloseName);
        // Runs well past the point where a watched break pays out, so a late reward would show in
        // the list.
        r.Run(6);
        Assert.Equal(new[] { "loaded", "closed" }, r.Events);
        Assert.False(r.Video.IsShowing);
        Assert.Null(SceneObject.FindIncludingInactive(BreakCard.RootName));
    }
}
