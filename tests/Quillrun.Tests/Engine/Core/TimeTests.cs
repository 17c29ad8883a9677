/*
 * Checks how World.Step turns a real frame length into the scaled and unscaled clocks of the
 * static Time, and that those clocks stay exact over a long session.
 */
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Tests.Engine.Core;

public class TimeTests
{
    /// <summary>
    /// The cap of 0.1 comes before the scale: 5 seconds at scale 3 become 0.1 and then 0.3.
    /// Negative and NaN lengths count as 0, yet the frame is still counted.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f, 1f / 60f)]
    [InlineData(0.05f, 2f, 0.1f, 0.05f)]
    [InlineData(5f, 1f, 0.1f, 0.1f)]
    [InlineData(5f, 3f, 0.3f, 0.1f)]
    [InlineData(0.02f, 0f, 0f, 0.02f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void FrameDeltaIsCappedThenScaled(float real, float scale, float expectedDelta, float expectedUnscaled)
    {
        using var host = new TestHost();
        Time.timeScale = scale;
        World.Step(real);
        Assert.Equal(expectedDelta, Time.deltaTime, 5);
        Assert.Equal(expectedUnscaled, Time.unscaledDeltaTime, 5);
        Assert.Equal(expectedDelta, Time.time, 5);
        Assert.Equal(expectedUnscaled, Time.unscaledTime, 5);
        Assert.Equal(1, Time.frameCount);
    }

    [Fact]
    public void ALongSessionStillAddsWholeFrames()
    {
        using var host = new TestHost();
        // Two simulated days at 0.1 s frames: a float clock would stop adding exact frames long before this.
        const int frames = 2 * 24 * 3600 * 10;
        for (var i = 0; i < frames; i++) World.Step(0.1f);
        // Uses 0.1f widened to double, the value really added; plain 0.1 would be off by about
        // 0.0026 after 1,728,000 frames.
        Assert.Equal(frames * (double)0.1f, Time.timeAsDouble, 3);
        var before = Time.timeAsDouble;
        // Near 172,800 seconds neighbouring floats are 1/64 apart, too coarse to add 1/60 exactly.
        World.Step(1f / 60f);
        Assert.Equal(1f / 60f, Time.timeAsDouble - before, 6);
    }
}
