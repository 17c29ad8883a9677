using System.Text.RegularExpressions;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Tests.Scenes;

namespace Quillrun.Tests.Ui;

/// <summary>Every button and text field of an age scene is named for scripts, and the README's table of controls lists the name.</summary>
public sealed class ControlNamesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryButtonOfAnAgeSceneIsListedInTheReadmesTableOfControls(int age)
    {
        using var w = new LineWorld(age);
        w.Host.Step(2);
        var readme = File.ReadAllText(TestHost.RepoFile("README.md"));
        var table = readme[readme.IndexOf("## Controls for scripts", StringComparison.Ordinal)..];
        table = table[..table.IndexOf("\n## ", 10, StringComparison.Ordinal)];
        // Names in backticks; "N", "K" and "M" stand for a number, "<kind>" for a word, "…" for a run of numbers.
        var patterns = Regex.Matches(table, "`([^`]+)`").Select(m => m.Groups[1].Value)
            .Select(n => "^" + Regex.Escape(n).Replace("<kind>", "[a-z]+") + "$")
            .Select(p => Regex.Replace(p, "(?<=[a-z])(N|K|M)(?=[A-Z]|\\$|\\\\)", "[0-9]+"))
            .Select(p => new Regex(p)).ToList();
        var missing = new SortedSet<string>();
        var seen = new HashSet<string>();
        var twice = new SortedSet<string>();
        var pressed = World.FindObjectsOfType<Button>(includeInactive: true).Select(b => b.gameObject)
            .Concat(World.FindObjectsOfType<InputField>(includeInactive: true).Select(f => f.gameObject));
        foreach (var o in pressed)
        {
            var name = o.name;
            if (!seen.Add(name)) twice.Add(name);
            if (!patterns.Any(p => p.IsMatch(name)) && !Regex.IsMatch(name, "^(BuyAge|BuyMoneyWagon|GuideNext)[0-9]+$")) missing.Add(name);
        }
        Assert.False(patterns.Any(p => p.IsMatch("UpgradeStationButtonX")), "the table's patterns take any name");
        Assert.True(seen.Count > 150, $"only {seen.Count} controls found");
        Assert.Contains("CloudPin", seen);
        Assert.True(missing.Count == 0, "buttons not in the README's table of controls: " + string.Join(", ", missing));
        Assert.True(twice.Count == 0, "buttons sharing a name: " + string.Join(", ", twice));
    }
}
