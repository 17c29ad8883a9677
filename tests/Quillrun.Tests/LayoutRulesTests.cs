/*
 * Reads the C# sources as plain text and checks them with regular expressions. Both tests draw
 * their files from one shared enumeration and gather offenders into a list before asserting it is
 * empty, so a run does not stop at the first.
 */
using System.Text.RegularExpressions;

namespace Quillrun.Tests;

/// <summary>The layout's rules that a compiler does not check: namespaces follow folders, test names share one style.</summary>
public class LayoutRulesTests
{
    /// <summary>
    /// The separators on both sides match whole folder names only, so "obj" is skipped while
    /// "objects" would still be read.
    /// </summary>
    private static IEnumerable<string> Sources(string relative) =>
        Directory.EnumerateFiles(TestHost.RepoFile(relative), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                        && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar));

    [Fact]
    public void EveryGameFileIsInTheNamespaceOfItsFolder()
    {
        var game = TestHost.RepoFile(Path.Combine("src", "Quillrun.Game"));
        var offenders = new List<string>();
        foreach (var file in Sources(Path.Combine("src", "Quillrun.Game")))
        {
            // A file directly in the project folder gives ".", which is dropped below and leaves
            // "Quillrun.Game"; "online/cloud" gives "Quillrun.Game.Online.Cloud".
            var folder = Path.GetRelativePath(game, Path.GetDirectoryName(file)!).Replace('\\', '/');
            // The language table's folder keeps the namespace the game has always given it.
            var expected = folder == "lang" ? "Quillrun.Game.Localisation"
                : "Quillrun.Game" + string.Concat(folder.Split('/').Where(s => s != ".").Select(s => "." + char.ToUpperInvariant(s[0]) + s[1..]));
            // The closing semicolon is required, so a namespace with braces counts as an offender
            // too.
            var ns = Regex.Match(File.ReadAllText(file), @"^namespace ([\w.]+);", RegexOptions.Multiline);
            if (!ns.Success || ns.Groups[1].Value != expected)
                offenders.Add(Path.GetRelativePath(game, file) + ": " + (ns.Success ? ns.Groups[1].Value : "no file-scoped namespace") + ", not " + expected);
        }
        Assert.Empty(offenders);
    }

    [Fact]
    public void EveryTestIsNamedAsASentenceInPascalCase()
    {
        // Other attributes, such as InlineData rows, may stand between Fact or Theory and the
        // method; group 2 holds its name.
        var test = new Regex(@"\[\w*(Fact|Theory)\b[^\]]*\](?:\s*\[[^\]]*\])*\s*public\s+(?:async\s+Task|void)\s+(\w+)\(");
        var offenders = Sources("tests")
            .SelectMany(f => test.Matches(File.ReadAllText(f)).Select(m => (File: Path.GetFileName(f), Name: m.Groups[2].Value)))
            .Where(t => t.Name.Contains('_') || !char.IsUpper(t.Name[0]))
            .Select(t => t.File + ": " + t.Name)
            .ToList();
        Assert.Empty(offenders);
    }
}
