/*
 * Finds the concrete IBenchmark types in this assembly by reflection, runs those the first
 * argument selects, and returns 1 after listing the names if none ran.
 */
using System.Reflection;
using Quillrun.Bench;

// Every benchmark is constructed, even unselected ones, so each needs a public parameterless
// constructor.
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

var wanted = args.Length > 0 ? args[0] : "all";
var ran = 0;
foreach (var b in all)
{
    if (wanted != "all" && !string.Equals(wanted, b.Name, StringComparison.OrdinalIgnoreCase)) continue;
    Console.WriteLine($"== {b.Name}");
    b.Run(args.Skip(1).ToArray());
    ran++;
}
if (ran == 0)
{
    Console.WriteLine("benchmarks: " + string.Join(", ", all.Select(b => b.Name)));
    return 1;
}
return 0;
