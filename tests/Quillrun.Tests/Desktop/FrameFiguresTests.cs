/*
 * Feeds FrameFigures made-up frames with chosen times and costs, then checks the overlay lines,
 * the percentile rule and the closing report against figures worked out by hand.
 */
using Quillrun.Desktop.Diagnostics;

namespace Quillrun.Tests.Desktop;

/// <summary>The frame figures behind F3 and --stats: the last second only, averages and worst frames, and percentiles by nearest rank.</summary>
public class FrameFiguresTests
{
    [Fact]
    public void TheOverlayShowsTheLastSecondsAveragesAndWorstFramesOnly()
    {
        var f = new FrameFigures();
        // An old slow frame that has left the last second, then ten frames in it.
        f.Add(0.0, new FrameCost(50f, 50f, 50f, 999, 999));
        // Times run from 2.00 to 2.45 and update costs from 1 to 10 ms, so the average is 55 / 10
        // = 5.50; draw calls 10 to 19 average 14.5 and show as 14.
        for (var i = 0; i < 10; i++) f.Add(2.0 + i * 0.05, new FrameCost(1f + i, 2f, 0.5f, 10 + i, 100));
        var lines = f.OverlayLines();
        Assert.Equal("10 fps", lines[0]);
        Assert.Equal("update  5.50 ms  worst 10.00", lines[1]);
        Assert.Equal("draw    2.00 ms  worst 2.00", lines[2]);
        Assert.Equal("present 0.50 ms  worst 0.50", lines[3]);
        Assert.Equal("draw calls 14  worst 19", lines[4]);
        Assert.Equal("objects drawn 100", lines[5]);
        // The total still counts the old frame that the overlay left out.
        Assert.Equal(11, f.Frames);
    }

    [Theory]
    [InlineData(0.50, 50)]
    [InlineData(0.90, 90)]
    [InlineData(0.99, 99)]
    [InlineData(1.00, 100)]
    [InlineData(0.001, 1)]
    public void PercentilesAreByNearestRank(double q, double expected)
    {
        var values = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();
        // The rank is q times the count, rounded up: 0.001 of 100 values is 0.1, which gives rank
        // 1, the smallest.
        Assert.Equal(expected, FrameFigures.Percentile(values, q));
    }

    [Fact]
    public void TheReportHasALineForEachFigure()
    {
        var f = new FrameFigures();
        // The frames span about 1.65 seconds, and a median of 50 comes out only if the report
        // covers all 100, not just the last second.
        for (var i = 1; i <= 100; i++) f.Add(i / 60.0, new FrameCost(i, 2 * i, 0, 5, 7));
        var report = f.Report();
        Assert.Contains("Stats: 100 frames", report);
        Assert.Contains("Stats: update ms      50 / 90 / 99 / 100", report);
        Assert.Contains("Stats: draw ms        100 / 180 / 198 / 200", report);
        Assert.Contains("Stats: draw calls     5 / 5 / 5 / 5", report);
    }
}
