using System.Globalization;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

/// <summary>
/// The short scale's labels as they read before the other notations came, pinned from a table
/// of 1,300 amounts across the whole range (ShortScaleToday.txt): the short scale must keep
/// reading exactly so.
/// </summary>
public class ShortScaleTodayTests
{
    public static IReadOnlyList<(double Value, string Label)> Table()
    {
        var rows = new List<(double, string)>();
        foreach (var line in File.ReadAllLines(TestHost.RepoFile("tests/Quillrun.Tests/Core/ShortScaleToday.txt")))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var tab = line.IndexOf('\t');
            rows.Add((double.Parse(line[..tab], NumberStyles.Float, CultureInfo.InvariantCulture), line[(tab + 1)..]));
        }
        return rows;
    }

    [Fact]
    public void The_short_scale_reads_as_it_always_did()
    {
        var table = Table();
        Assert.True(table.Count > 1200, "the pinned table is there");
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var wrong = new List<string>();
            foreach (var (value, label) in table)
            {
                var shown = ShortScaleString.parseDouble(value, 2, 1000000);
                if (shown != label) wrong.Add(value.ToString("R", CultureInfo.InvariantCulture) + ": '" + shown + "', was '" + label + "'");
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
