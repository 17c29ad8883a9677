/*
 * Checks the income-per-second figure, first as plain arithmetic and then in a running game where
 * no station is open.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Stations;
using Quillrun.Tests.Scenes;
using Xunit;

namespace Quillrun.Tests.Stations;

public class UlkeKazanclariTests
{
    /// <summary>
    /// 800 over 2 stations is 400 each; divided by 30 at max 1 that is about 13.33, by 20 at max 2
    /// it is 20, and a boost of 5 is divided out again.
    /// </summary>
    [Theory]
    [InlineData(800, 2, 1f, 1, 800.0 / 2 / 30)]
    [InlineData(800, 2, 1f, 5, 800.0 / 2 / 30 / 5)]
    [InlineData(800, 2, 2f, 1, 800.0 / 2 / 20)]
    [InlineData(0, 0, 1f, 1, 0)]      // no station open: 0, not a division by zero
    [InlineData(500, 0, 1f, 1, 0)]
    public void Figure_is_payouts_per_station_per_lap_time_without_the_boost(double sum, int stations, float max, int boost, double expected)
    {
        Assert.Equal(expected, UlkeKazanclari.Figure(sum, stations, max, boost), 9);
    }

    [Fact]
    public void WithNoStationOpenTheFigureIsZeroAndTheSaveNeverSeesNaN()
    {
        using var w = new LineWorld();
        w.StepSeconds(61f);
        Assert.Equal(0, GameManager.SecondlyCash);
        var saved = Prefs.GetString(SaveKeys.SecondlyCash, "");
        Assert.DoesNotContain("NaN", saved);
        // Dividing doubles by zero does not throw but gives NaN or infinity, and infinity is
        // written as a sign or a word depending on the culture.
        Assert.DoesNotContain("∞", saved);
        Assert.DoesNotContain("Infinity", saved);
    }
}
