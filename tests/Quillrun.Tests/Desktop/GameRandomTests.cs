using Quillrun.Desktop;

namespace Quillrun.Tests.Desktop;

/// <summary>
/// A --fixed-step run must repeat: two runs of one script on one build draw the same random numbers
/// (the zeppelin's route, a bus's pick), so their screenshots match pixel for pixel. Normal play
/// stays random.
/// </summary>
public class GameRandomTests
{
    private static (int[] Ints, float[] Floats) Draws(params string[] args)
    {
        var random = DesktopHost.GameRandom(DesktopOptions.Parse(args));
        var ints = new int[64];
        var floats = new float[64];
        for (var i = 0; i < ints.Length; i++)
        {
            ints[i] = random.Range(0, 1_000_000);
            floats[i] = random.Range(-50f, 50f);
        }
        return (ints, floats);
    }

    [Theory]
    [InlineData("--fixed-step")]
    [InlineData("--fixed-step", "--speed", "20")]
    [InlineData("--headless", "--fixed-step")]
    [InlineData("--fixed-step", "--seed", "7")]
    [InlineData("--seed", "123456")]
    public void TwoRunsWithTheSameStepsAndSeedDrawTheSameSequence(params string[] args)
    {
        var first = Draws(args);
        var second = Draws(args);
        Assert.Equal(first.Ints, second.Ints);
        Assert.Equal(first.Floats, second.Floats);
        Assert.True(first.Ints.Distinct().Count() > 50, "the draws still vary within a run");
    }

    [Fact]
    public void TheSeedChoosesTheSequenceAndFixedStepsUseTheDocumentedOne()
    {
        Assert.Equal(DesktopOptions.FixedStepSeed, DesktopOptions.Parse(new[] { "--fixed-step" }).RandomSeed);
        Assert.Equal(Draws("--fixed-step").Ints, Draws("--seed", DesktopOptions.FixedStepSeed.ToString()).Ints);
        Assert.NotEqual(Draws("--fixed-step").Ints, Draws("--fixed-step", "--seed", "2").Ints);
        Assert.Equal(2, DesktopOptions.Parse(new[] { "--seed=2" }).Seed);
    }

    [Fact]
    public void NormalPlayIsNotSeeded()
    {
        Assert.Null(DesktopOptions.Parse(Array.Empty<string>()).RandomSeed);
        Assert.Null(DesktopOptions.Parse(new[] { "--hidden", "--frames", "5" }).RandomSeed);
        // Two unseeded games draw different routes (64 draws from a million agree by chance essentially never).
        Assert.NotEqual(Draws().Ints, Draws().Ints);
    }

    [Theory]
    [InlineData("--seed")]
    [InlineData("--seed", "-3")]
    [InlineData("--seed", "lucky")]
    [InlineData("--seed", "99999999999")]
    public void ABadSeedIsRefusedWithAMessage(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        Assert.Contains("--seed", e.Message);
    }
}
