using System.Globalization;
using Quillrun.Game.Progression;

namespace Quillrun.Tests.Progression;

/// <summary>The README's control table gives the figure the first section's hint really waits for.</summary>
public class SectionHintFigureTests
{
    [Fact]
    public void TheControlTableNamesTheCashTheFirstSectionsHintWaitsFor()
    {
        var row = File.ReadAllLines(TestHost.RepoFile("README.md")).Single(l => l.StartsWith("| `SectionGuideNext`", StringComparison.Ordinal));
        var mark = Math.Min(SectionGuideFirstAge.CashCeiling, AgePrices.For(2));
        Assert.Contains(" " + mark.ToString("0.###e0", CultureInfo.InvariantCulture) + ",", row);
        Assert.DoesNotContain("2.25e23", row);
    }
}
