using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Scenes;

namespace Quillrun.Tests.Scenes;

public class SceneBuildersTests
{
    private static string Dump(IKeyValueStore store) =>
        string.Join("\n", store.Entries().OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Key + "=" + e.Value));

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void BuildingAnAgeSceneSetsNoGameStateAndWritesNoSaveTheTourStandInDoesItWhenTheSceneWakes(int age)
    {
        using var host = new TestHost();
        host.Boot(firstScene: null);
        Prefs.SetInt(SaveKeys.AktifAge, age);
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        var before = Dump(Prefs.Store);

        var (during, guide) = World.Build(() =>
        {
            SceneBuilders.BuildAge(age);
            return (Dump(Prefs.Store), GameManager.GuideDone);
        });

        Assert.Equal(before, during);
        Assert.Equal(0, guide);
        // Once its behaviours woke, a new player's tour counts as done (until the tour exists).
        Assert.Equal(1, GameManager.GuideDone);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.AllGuidesDone));
    }

    [Fact]
    public void EverySceneOfTheGameIsRegisteredAtBoot()
    {
        using var host = new TestHost();
        host.Boot(firstScene: null);
        foreach (var name in new[] { "Loading", "Lang", "Oyun1", "Oyun2", "Oyun3", "Oyun4", "Oyun5", "Oyun6", "Oyun7" })
            Assert.True(World.HasScene(name), name);
        Assert.False(World.HasScene("Oyun8"));
    }
}
