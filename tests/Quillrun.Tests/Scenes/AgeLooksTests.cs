/*
 * Loads the look of each age, numbered from 1, and checks that names are unique across ages and
 * that each pair of ages differs enough in colour.
 */
using Quillrun.Engine.Core;
using Quillrun.Game.Progression;

namespace Quillrun.Tests.Scenes;

public class AgeLooksTests
{
    /// <summary>
    /// Sums the red, green and blue differences; alpha is ignored.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    [Fact]
    public void EveryAgeHasItsOwnLandRoofsNamesAndStations()
    {
        var looks = Enumerable.Range(1, AgeLooks.Count).Select(AgeLooks.For).ToList();
        Assert.Equal(7, looks.Select(l => l.Name).Distinct().Count());
        Assert.Equal(42, looks.SelectMany(l => l.StationNames).Distinct().Count());
        Assert.All(looks, l => Assert.Equal(6, l.Districts.Length));
        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
            {
                // Two ages never share their land and their roofs: at a glance the scene tells which age it is.
                float apart = Distance(looks[a].Ground, looks[b].Ground) + Distance(looks[a].Roof, looks[b].Roof);
                // Ground and roof count together: 0.15 plus 0.12 passes, 0.15 plus 0.06 fails.
                Assert.True(apart > 0.25f, $"ages {a + 1} and {b + 1} look alike ({apart:0.00})");
            }
    }
}
