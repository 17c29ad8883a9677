/*
 * Guards the boundary between building a scene and running it. One test compares the save and the
 * tour state taken inside the build with those before and after it, one checks which scene names
 * the boot registers, and one reads the game's source text to keep references to the scenes
 * namespace inside its own folder.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Progression;
using Quillrun.Game.Scenes;

namespace Quillrun.Tests.Scenes;

public class SceneBuildersTests
{
    /// <summary>
    /// Sorts by key with ordinal comparison so that two dumps differ only when an entry does,
    /// whatever order the store lists them in.
    /// </summary>
    private static string Dump(IKeyValueStore store) =>
        string.Join("\n", store.Entries().OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + "=" + e.Value));

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void BuildingAnAgeSceneSetsNoGameStateAndWritesNoSaveTheTourStartsWhenTheSceneWakes(int age)
    {
        using var host = new TestHost();
        host.Boot(firstScene: null);
        Prefs.SetInt(SaveKeys.AktifAge, age);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        var before = Dump(Prefs.Store);

        // The snapshot is taken inside the build callback, before the new behaviours wake; taken
        // after World.Build returns, it would already include what the tour's start changed.
        var (during, guide) = World.Build(() =>
        {
            SceneBuilders.BuildAge(age);
            return (Dump(Prefs.Store), GameManager.GuideDone);
        });

        Assert.Equal(before, during);
        Assert.Equal(0, guide);
        // Once its behaviours woke, a new player's tour is under way: its first message, not done.
        Assert.Equal(1, Quillrun.Game.Progression.GuideManager.GuideKac);
        Assert.True(SceneObject.Find(GuideScene.MessageName(1)) is { activeInHierarchy: true });
        Assert.Equal(0, GameManager.GuideDone);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.AllGuidesDone));
    }

    [Fact]
    public void EverySceneOfTheGameIsRegisteredAtBoot()
    {
        using var host = new TestHost();
        host.Boot(firstScene: null);
        foreach (var name in new[] { "Loading", "Lang", "Oyun1", "Oyun2", "Oyun3", "Oyun4", "Oyun5", "Oyun6", "Oyun7" })
            Assert.True(World.HasScene(name), name);
        // The ages stop at 7, so a registered Oyun8 fails here.
        Assert.False(World.HasScene("Oyun8"));
    }

    [Fact]
    public void NoSubsystemNamesTheSceneBuildersOrTheirData()
    {
        // Tests run from a build output folder, so this climbs parent by parent until it meets the
        // solution file; dir ends up null if no parent holds it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quillrun.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var game = Path.Combine(dir.FullName, "src", "Quillrun.Game");
        // The trailing separator limits the exemption to this folder, so a sibling whose name
        // merely starts with "scenes" is still searched.
        var scenes = Path.Combine(game, "scenes") + Path.DirectorySeparatorChar;
        var offenders = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(scenes, StringComparison.Ordinal) && !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar))
            .Where(f => Path.GetFileName(f) != "GameBoot.cs") // the boot wires the scenes in
            .Where(f => File.ReadAllText(f).Contains("Quillrun.Game.Scenes", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(game, f))
            .ToList();
        Assert.Empty(offenders);
    }
}
