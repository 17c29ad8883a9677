/*
 * Checks how SavePaths.Resolve picks the save file: the --save flag first, then the environment
 * variable, then a per-user data folder. The environment is passed in as a lookup function, so the
 * tests use a dictionary and leave the process's own variables alone. Resolve also creates the
 * folder of the path it returns.
 */
using Quillrun.Engine.Saving;

namespace Quillrun.Tests.Engine.Saving;

public class SavePathsTests
{
    [Fact]
    public void TheFlagWinsOverTheEnvironmentAndTheFolderIsCreated()
    {
        using var dir = new TempFolder();
        var flagged = Path.Combine(dir.Path, "deep", "mine.dat");
        // Both sources are set at once, so each result shows which one won; a variable not in the
        // dictionary reads as null.
        var env = new Dictionary<string, string> { [SavePaths.EnvironmentVariable] = dir.File("env.dat") };

        Assert.Equal(flagged, SavePaths.Resolve(new[] { "--frames", "3", "--save", flagged }, k => env.GetValueOrDefault(k)));
        Assert.True(Directory.Exists(Path.GetDirectoryName(flagged)));
        Assert.Equal(flagged, SavePaths.Resolve(new[] { "--save=" + flagged }, k => env.GetValueOrDefault(k)));
        Assert.Equal(dir.File("env.dat"), SavePaths.Resolve(new[] { "--hidden" }, k => env.GetValueOrDefault(k)));
        // A dangling flag with no path falls through instead of taking the next flag as a file name.
        Assert.Equal(dir.File("env.dat"), SavePaths.Resolve(new[] { "--save" }, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void WithoutFlagOrVariableTheSaveGoesToThePerUserDataFolder()
    {
        using var dir = new TempFolder();
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = dir.Path };
        var path = SavePaths.Resolve(Array.Empty<string>(), k => env.GetValueOrDefault(k));
        Assert.EndsWith(Path.Combine("Quillrun", "save.dat"), path);
        Assert.True(Path.IsPathRooted(path));
        // The exact folder is checked on Linux, where XDG_DATA_HOME decides it; elsewhere the test
        // asks for a rooted path with the right ending.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(Path.Combine(dir.Path, "Quillrun", "save.dat"), path);
            Assert.True(Directory.Exists(Path.Combine(dir.Path, "Quillrun")));
        }
    }
}
