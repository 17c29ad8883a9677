/*
 * Builds the game's sources in memory with Roslyn, adds the Intruder text as one more source, and
 * checks the diagnostics without emitting or running anything. The text is both input and
 * expectation: a line ending in a "// CS" mark must give that error, and a line without one must
 * give none. Errors outside the intruder are ruled out first, so the line-by-line check that
 * follows judges the intruder alone.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

/// <summary>
/// The compiler itself keeps a saved key's writer: the game's own sources compiled with one more
/// file, in the game, that tries to write keys it is not the writer of. Each such line must fail to
/// compile with the error its comment names; the line a writer may write compiles.
/// </summary>
public class SaveWriterCompileTests
{
    /// <summary>
    /// The intruder sits in the same compilation as the game, so internal members are within its
    /// reach. What stops it is narrower: CS0122 is a member it may not access, CS0117 a member that
    /// does not exist, CS0311 a type argument that breaks the constraint. A mark must end its line,
    /// because everything after "// " is read as the error code.
    /// </summary>
    private const string Intruder = """
        using Quillrun.Game.Core;
        using Quillrun.Game.Stations;

        namespace Quillrun.Game.Income;

        internal static class Intruder
        {
            private sealed class Saves : SaveOwner
            {
                // Compiles: a class may make handles, but only in its own name (the table stops this one when it is made).
                public static readonly SaveSlot Cash = SaveSlot.Of<Saves>(SaveKeys.Cash);
            }

            public static void Write()
            {
                GameManager.Saves.Cash.SetDouble(1);                          // CS0122
                SaveGateway.SetDouble(SaveKeys.Cash, 1);                      // CS0117
                SaveGateway.SetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 1), 9); // CS0117
                SaveGateway.Delete(SaveKeys.OfflinePending);                  // CS0117
                SaveSlot.Of<GameManager>(SaveKeys.Cash).SetDouble(1);         // CS0311
                SaveSlot.Of<GameManager.Saves>(SaveKeys.Cash).SetDouble(1);   // CS0122
                    Saves.Cash.SetDouble(1);
            }
        }
        """;

    [Fact]
    public void AGameClassThatWritesAKeyItIsNotTheWriterOfDoesNotCompile()
    {
        var root = TestHost.RepoFile("src/Quillrun.Game");
        // Build output is left out: a generated source under obj would be compiled beside the real
        // ones and could declare the same things twice.
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                        && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToArray();
        // Proves the search reached the real sources before anything is concluded from compiling
        // them.
        Assert.Contains(sources, f => f.EndsWith("SaveSlot.cs", StringComparison.Ordinal));

        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // With obj skipped, the global usings a build generates there are absent, so they are
        // supplied here as a source of their own. A namespace the game comes to rely on globally
        // must be added to this list.
        var usings = string.Join("\n", new[] { "Quillrun.SaveFormat", "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks" }
            .Select(u => "global using " + u + ";"));
        var trees = sources.Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f))
            .Append(CSharpSyntaxTree.ParseText(usings, options, "GlobalUsings.cs"))
            .ToList();
        var intruder = CSharpSyntaxTree.ParseText(Intruder, options, "income/Intruder.cs");
        trees.Add(intruder);

        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var references = Directory.EnumerateFiles(framework, "*.dll").Select(f => MetadataReference.CreateFromFile(f))
            .Append(MetadataReference.CreateFromFile(typeof(Quillrun.Engine.Saving.Prefs).Assembly.Location))
            .Append(MetadataReference.CreateFromFile(typeof(SaveKeys).Assembly.Location));
        var compilation = CSharpCompilation.Create("Quillrun.Game", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Disable, allowUnsafe: true));

        // Only errors count; warnings are dropped. An error with no source location has a null
        // tree, so the next check reports it too.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        // The game itself compiles here as it does in its build: every error is the intruder's.
        Assert.Empty(errors.Where(d => d.Location.SourceTree != intruder).Select(d => d.ToString()).Take(5));

        var lines = Intruder.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Roslyn counts lines from zero and parsed this same string, so index i names the same
            // line in both.
            var on = errors.Where(d => d.Location.GetLineSpan().StartLinePosition.Line == i).Select(d => d.Id).Distinct().ToArray();
            int mark = lines[i].IndexOf("// CS", StringComparison.Ordinal);
            // Skipping three characters turns "// CS0122" into "CS0122", and Trim drops any
            // carriage return left by the split. A marked line may give other errors as well.
            if (mark >= 0) Assert.True(on.Contains(lines[i][(mark + 3)..].Trim()), "line " + (i + 1) + " should not compile: " + lines[i].Trim() + " gave " + string.Join(",", on));
            else Assert.True(on.Length == 0, "line " + (i + 1) + " should compile: " + lines[i].Trim() + " gave " + string.Join(",", on));
        }
    }
}
