using Quillrun.Desktop.Scripting;
using Quillrun.Desktop.Services;
using Quillrun.Engine.Input;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;
using Quillrun.Game.Income;

namespace Quillrun.Tests.Income;

/// <summary>
/// Plays scripts/boosts-session and scripts/boosts-shop headless through the desktop's script
/// runner, with the desktop's own break cards as the video service and the device clock moving
/// with the game.
/// </summary>
public class BoostScriptsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own host and
    /// disposes of it afterwards.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private ScriptRunner Play(string script, float maxSeconds)
    {
        var video = new LocalRewardedVideo();
        Platform.RewardedVideo = video;
        _host.Boot("Loading");
        return new ScriptSession(_host).Play(ScriptSession.Repo(script), maxSeconds, beforeFrame: video.Poll);
    }

    [Fact]
    public void TheBoostsSessionTakesEveryOfferAndEveryBonus()
    {
        var start = GameManager.Para;
        ScriptSession.AssertPlayedThrough(Play("boosts-session", 600), "boosts-session");
        // All three boosts were granted (the express one may have run out by the end).
        Assert.True(Prefs.HasKey(SaveKeys.EarnTimerPUS));
        Assert.True(Prefs.HasKey(SaveKeys.SpeedTimerPUS));
        Assert.True(Prefs.HasKey(SaveKeys.FasterStationTimerPUS));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.ToplananToplamParaVagonu));
        // The helicopter's video paid tokens or cash and sent it away.
        var heli = World.FindObjectOfType<MidHeliVipReklam>(includeInactive: true);
        Assert.True(heli.leaving || !heli._heliduruyor);
        Assert.True(GameManager.Jeton > 0 || MidHeliVipReklam.VipRewardNum == 2);
    }

    [Fact]
    public void TheShopSessionBuysABoostAndPermanentLevelsByTapAndByHold()
    {
        foreach (var (key, value) in new (string, int)[] { ("FirstLoad", 1), ("Dilimiz", 1), ("AllGuidesDone", 1), ("AktifAge", 1), ("JETON", 100) })
            Prefs.SetInt(key, value);
        Prefs.SetFloat("KatmanKac", 1);
        ScriptSession.AssertPlayedThrough(Play("boosts-shop", 120), "boosts-shop");
        Assert.Equal(3, Prefs.GetInt(SaveKeys.EarnBoosted));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Permanentbiletfiyatilevel));
        Assert.Equal(4, Prefs.GetInt(SaveKeys.Permanentringhizilevel));
        Assert.Equal(100 - 25 - 6 - (4 + 5 + 12 + 21), Prefs.GetInt(SaveKeys.JETON));
    }
}
