/*
 * Exercises the game's hooks both in a running game and on their own. Two tests take a CoreWorld
 * through the loading scene into Oyun1 and step its clock, so the expected call counts follow from
 * simulated seconds. The last test builds Hook objects by hand and gives them to HookCheck, with
 * no world involved.
 */
using System.Collections;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;

namespace Quillrun.Tests.Core;

public class GameHooksTests
{
    /// <summary>
    /// The world is created before the Prefs writes because those go to the store it uses. The
    /// caller owns the returned world and disposes it.
    /// </summary>
    private static CoreWorld EnterGame()
    {
        var w = new CoreWorld();
        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        Assert.Equal("Oyun1", w.RunLoading());
        return w;
    }

    [Fact]
    public void ProvidedHooksRunWhereTheTickCallsThem()
    {
        using var w = new CoreWorld();
        var checkedBy = new List<GameManager>();
        int reschedules = 0, resumed = 0;
        // An iterator's body runs only when something advances it, so reschedules proves the
        // routine was started and resumed proves it was continued after its yield.
        IEnumerator Reschedule(GameManager gm)
        {
            reschedules++;
            yield return null;
            resumed++;
        }
        // Provided before the loading run, because the manager calls this hook once at its start
        // and a later provider would miss it.
        GameHooks.CheckColor.Provide(gm => checkedBy.Add(gm));
        GameHooks.SaveLocalNotification.Provide(Reschedule);

        LoadingStart.ilkkezacildim();
        Prefs.SetInt(SaveKeys.Dilimiz, 1);
        Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
        Assert.Equal("Oyun1", w.RunLoading());
        w.Step();
        var gm = w.GameManager;
        Assert.Equal(new[] { gm }, checkedBy); // once, at the game's start

        // One step plus 59 seconds stays just short of the minute; two more seconds cross it.
        w.StepSeconds(59f);
        Assert.Equal(0, reschedules);
        w.StepSeconds(2f);
        Assert.Equal(1, reschedules);  // with the minute's autosave, as a routine of the manager
        Assert.Equal(1, resumed);

        GameManager.NotificationDurum = 1; // notifications off: no reschedule
        w.StepSeconds(61f);
        Assert.Equal(1, reschedules);
    }

    [Fact]
    public void WithoutProvidersTheGameRunsAndTheHooksStayEmpty()
    {
        using var w = EnterGame();
        GameHooks.SaveLocalNotification.Clear(); // the notifications provide it at boot
        GameHooks.CheckColor.Clear();            // and the graphics settings theirs
        Assert.False(GameHooks.CheckColor.IsProvided);
        Assert.False(GameHooks.SaveLocalNotification.IsProvided);
        w.StepSeconds(125f); // two autosaves
        // An empty hook gives null here, not an iterator.
        Assert.Null(w.GameManager.SaveLocalNotification());
        Assert.True(Prefs.HasKey(SaveKeys.timesaved));
    }

    [Fact]
    public void ARequiredHookWithoutProviderStopsTheSceneNamingIt()
    {
        var optional = new Hook<Action>("QualityCheck");
        var required = new Hook<Action>("Leaderboard", required: true);
        var other = new Hook<Func<int>>("Reputation", required: true);
        other.Provide(() => 1);

        HookCheck.EnsureProvided("Oyun1", new IHook[] { optional, other }); // optional may be missing

        // The optional hook is empty and the other required one is filled, so the message may name
        // only Leaderboard, with the scene.
        var e = Assert.Throws<InvalidOperationException>(() => HookCheck.EnsureProvided("Oyun1", new IHook[] { optional, required, other }));
        Assert.Contains("Leaderboard", e.Message);
        Assert.Contains("Oyun1", e.Message);
        Assert.DoesNotContain("QualityCheck", e.Message);
        Assert.DoesNotContain("Reputation", e.Message);

        required.Provide(() => { });
        HookCheck.EnsureProvided("Oyun1", new IHook[] { optional, required, other });
        // Null is refused when provided, even for an optional hook.
        Assert.Throws<ArgumentNullException>(() => optional.Provide(null));
    }
}
