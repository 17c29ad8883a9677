using System.Globalization;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

/// <summary>
/// The short scale's labels as they read before the other notations came, pinned from a table
/// of 1,300 amounts across the whole range (ShortScaleToday.txt): the short scale must keep
/// reading exactly so, but for the powers of a thousand that once read "1,000" of the suffix below.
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

    /// <summary>
    /// The one mended reading: a mantissa that the cut took to a whole thousand ("1,000 BB" for
    /// 1e33, a hair short of it in doubles) is the next suffix's 1 ("1 BC"). Past the last suffix
    /// the mantissa grows as before ("12,000 ZZ").
    /// </summary>
    private static string Mended(string label)
    {
        var sign = label.StartsWith('-') ? "-" : "";
        var body = label[sign.Length..];
        if (!body.StartsWith("1,000 ", StringComparison.Ordinal)) return label;
        var k = ShortScaleString.ShortScaleReference.IndexOf(body[6..]);
        if (k < 1 || k >= ShortScaleString.ShortScaleReference.Length - 1) return label;
        return sign + "1 " + ShortScaleString.ShortScaleReference[k + 1];
    }

    [Fact]
    public void TheShortScaleReadsAsItAlwaysDid()
    {
        var table = Table();
        Assert.True(table.Count > 1200, "the pinned table is there");
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var wrong = new List<string>();
            var mended = 0;
            foreach (var (value, label) in table)
            {
                var expected = Mended(label);
                if (expected != label) mended++;
                var shown = ShortScaleString.parseDouble(value, 2, 1000000);
                if (shown != expected) wrong.Add(value.ToString("R", CultureInfo.InvariantCulture) + ": '" + shown + "', want '" + expected + "'");
            }
            // 1e33, 1e39, … 1e303: the powers of a thousand that divide down to a hair below 1000.
            Assert.Equal(33, mended);
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
