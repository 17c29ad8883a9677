/*
 * Plays the pacing bench once per player style and prints the runs side by side. Run hands over to
 * Compare when its arguments hold "compare"; Compare then calls Run on a fresh instance per player
 * and reads each instance's log and age changes afterwards. The runs go one after another because
 * Run resets the static game state they share.
 */
using System.Globalization;

namespace Quillrun.Bench;

// The bulk player (every upgrade bought with MAX) and the three players side by side.
public sealed partial class PacingBench
{
    private bool _bulk;

    private string PlayerName => _saver ? "saver" : _bulk ? "bulk" : "greedy";

    /// <summary>
    /// "compare": plays the greedy, the saver and the bulk player one after another with the same
    /// arguments, then prints one table of every milestone's time in its age for the three.
    /// </summary>
    private static void Compare(double hours, List<string> rest)
    {
        var players = new[] { "greedy", "saver", "bulk" };
        var runs = new List<PacingBench>();
        foreach (var player in players)
        {
            var args = new List<string> { hours.ToString(CultureInfo.InvariantCulture) };
            // Dropping "compare" keeps Run from calling back into here; options such as "to 4"
            // pass through to each player.
            args.AddRange(rest.Where(a => a != "compare" && a != "saver" && a != "bulk"));
            if (player != "greedy") args.Add(player);
            var run = new PacingBench();
            run.Run(args.ToArray());
            runs.Add(run);
        }

        var ages = runs.SelectMany(r => r._log.Select(l => l.Age)).Distinct().OrderBy(a => a).ToList();
        Console.WriteLine();
        Console.WriteLine("| age | milestone (time in the age) | " + string.Join(" | ", players) + " |");
        Console.WriteLine("|---|---|" + string.Concat(players.Select(_ => "---|")));
        foreach (var age in ages)
        {
            var names = new List<string>();
            // Rows keep the order of first appearance, greedy's first; a milestone only a later
            // player reached lands below them.
            foreach (var run in runs)
                foreach (var (_, a, what) in run._log)
                    if (a == age && IsMilestone(what) && !names.Contains(Key(what))) names.Add(Key(what));
            foreach (var name in names)
            {
                var cells = runs.Select(run =>
                {
                    // Times count from this run's own entry into the age; the first match wins.
                    foreach (var (t, a, what) in run._log) if (a == age && Key(what) == name) return Clock(t - run.AgeStartOf(a));
                    return "-";
                });
                Console.WriteLine("| " + age + " | " + name + " | " + string.Join(" | ", cells) + " |");
            }
            var took = runs.Select(run =>
            {
                var end = run._ageChanges.FirstOrDefault(c => c.Age == age + 1);
                // No entry gives a default tuple with Age 0, which no real change has, since those
                // start at 2.
                return end.Age == 0 ? "not left" : Clock(end.At - run.AgeStartOf(age));
            });
            Console.WriteLine("| " + age + " | **time in the age** | " + string.Join(" | ", took) + " |");
        }
    }

    /// <summary>
    /// Leaves out the indented state lines, income, age entries and token buys.
    /// </summary>
    private static bool IsMilestone(string what) =>
        !what.StartsWith("  ", StringComparison.Ordinal) && !what.StartsWith("income", StringComparison.Ordinal) &&
        !what.StartsWith("age ", StringComparison.Ordinal) && !what.StartsWith("permanent ", StringComparison.Ordinal) && what != "game scene open";
}
