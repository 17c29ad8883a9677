using Quillrun.Desktop.Scripting;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;

namespace Quillrun.Tests.Scenes;

/// <summary>
/// Plays the repository's scripted first session (scripts/first-session) headless, through the
/// desktop's own script parser and runner, from a fresh save with the device clock moving with
/// the game, and checks what the player and the save file end up with.
/// </summary>
public class FirstSessionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Runs the script to its quit; returns the runner.</summary>
    private ScriptRunner Play(string script, float maxSeconds)
    {
        _host.Boot("Loading");
        return new ScriptSession(_host).Play(ScriptSession.Repo(script), maxSeconds);
    }

    [Fact]
    public void EveryKeyTheFirstSessionWritesIsOfTheTableAndWrittenSound()
    {
        Quillrun.Engine.Core.Log.Clear();
        ScriptSession.AssertPlayedThrough(Play("first-session", 1200), "first-session");
        // Who writes a key is settled when the game is built (SaveSlotTests); here, what was written.
        Assert.All(Prefs.Store.Entries(), e => Assert.NotNull(SaveKeys.Describe(e.Key)));
        Assert.DoesNotContain(Quillrun.Engine.Core.Log.Lines, l => l.Contains("was to be written as", StringComparison.Ordinal));
        Assert.True(Prefs.GetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 1)) >= 1);
    }

    [Fact]
    public void TheScriptedFirstSessionOpensTwoStationsAndHiresTheFirstManager()
    {
        var runner = Play("first-session", 1200);

        ScriptSession.AssertPlayedThrough(runner, "first-session");
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(Lang.CodeEN, Prefs.GetInt(SaveKeys.Dilimiz));

        // Station 1 bought for 5,000 of the 6,010 and opened by its timer, not with tokens.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1)));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1)));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.istasyonLevelBase, 1)));
        // Each station bought pays 500 reputation, the tour's bus-speed and train-speed steps 5 and 10.
        Assert.Equal(1015, GameManager.Reputation, 6);
        Assert.Equal(Prefs.GetInt(SaveKeys.JETON), GameManager.Jeton);
        var station1 = SceneObject.FindIncludingInactive("StationControl1").GetComponent<StationControl>();
        Assert.True(station1.IsOpened);
        Assert.Equal("Station", station1.gameObject.tag);
        Assert.False(SceneObject.FindIncludingInactive(StationPanelsScene.LockName(1)).activeInHierarchy);
        Assert.Null(SceneObject.Find(StationPanelsScene.BuyPanelName));
        Assert.Null(SceneObject.Find(StationPanelsScene.ManagersPanelName));

        // The taps drove the buses and the train paid the passengers out.
        Assert.True(GameManager.Para > 1010, $"cash {GameManager.Para}");
        Assert.True(SaveKeys.ParseDouble(Prefs.GetString(SaveKeys.Cash), 0) >= 1010);

        // Station 2 (7,500) bought from the taps' earnings and opened by its own timer.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 2)));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 2)));
        Assert.Equal(2, GameManager.SatinAlinanToplamStation);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.AcilanToplamistasyon));
        Assert.True(SceneObject.FindIncludingInactive("StationControl2").GetComponent<StationControl>().IsOpened);

        // Manager 1 (50,000) hired: saved, and station 1's bus now runs by itself.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.For(SaveKeys.ManagerGetBase, 1)));
        Assert.Equal(1, station1.Manager);
        Assert.Equal(1, SceneObject.FindIncludingInactive("RingAraci1").GetComponentInParent<RingAraci>()?.Manager
                        ?? SceneObject.FindIncludingInactive("RingAraci1").GetComponentInChildren<RingAraci>(true).Manager);
        Assert.False(Prefs.HasKey(SaveKeys.For(SaveKeys.ManagerGetBase, 2)));
    }
}
