using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Online;
using Quillrun.Tests.Stations;

namespace Quillrun.Tests.Online;

/// <summary>
/// Plays the scripted first age (scripts/first-session, then a look at station 3 and the settings
/// menu) and an age change (scripts/next-age from its save) headless, and watches every frame for
/// the store and social prompts: with no store or social page none ever shows; with both set, the
/// ones the game calls for at those moments show and open their page.
/// </summary>
public sealed class PromptSessionTests : IDisposable
{
    private TestHost _host;

    private static readonly string[] Prompts =
    {
        OnlineScene.RateUsButtonName, OnlineScene.MenuRateName, OnlineScene.RateUsName, "RateRequestCanvas",
        "BetaThanksCanvas", OnlineScene.BetaGiftName, OnlineScene.InstaOfferName, "InstaPage",
    };

    // After the first session: the buying panel on station 3 (the social offer's moment), long
    // enough for the offer, then the settings menu (its rate button).
    private const string AfterFirstSession =
        "at 0.5 click BuyButton3\n" +
        "after 11 click BuyStationClose\n" +
        "after 0.5 click MenuOpenButton\n" +
        "after 1 quit\n";

    // The same with the pages set, answering each prompt: the offer's follow, then the menu's rating.
    private const string AfterFirstSessionAnswering =
        "at 0.5 click BuyButton3\n" +
        "after 11 click BuyStationClose\n" +
        "after 0.5 click InstaOfferButton\n" +
        "after 0.5 click InstaFollow\n" +
        "after 2.5 click MenuOpenButton\n" +
        "after 0.5 click MenuRateUs\n" +
        "after 0.5 click RateNow\n" +
        "after 0.5 quit\n";

    private readonly Dictionary<string, HashSet<string>> _seen = new();

    public PromptSessionTests() => _host = new TestHost();

    public void Dispose()
    {
        OnlineSettings.StorePage = OnlineSettings.SocialPage = null;
        _host.Dispose();
    }

    private void Watch()
    {
        string scene = World.ActiveScene?.name ?? "";
        foreach (var name in Prompts)
            if (SceneObject.Find(name) != null)
            {
                if (!_seen.TryGetValue(scene, out var set)) _seen[scene] = set = new HashSet<string>();
                set.Add(name);
            }
    }

    private bool Seen(string scene, string name) => _seen.TryGetValue(scene, out var s) && s.Contains(name);

    /// <summary>Starts the game from the loading scene, with the store and social pages set or not, as the flags set them.</summary>
    private void Start(bool pages)
    {
        _host.Boot(firstScene: null);
        if (pages) { OnlineSettings.StorePage = OnlineWorld.StorePage; OnlineSettings.SocialPage = OnlineWorld.SocialPage; }
        _host.LoadScene("Loading");
    }

    private ScriptSession FirstAge(bool pages)
    {
        Start(pages);
        var session = new ScriptSession(_host);
        ScriptSession.AssertPlayedThrough(session.Play(ScriptSession.Repo("first-session"), 1200, afterFrame: Watch), "first-session");
        ScriptSession.AssertPlayedThrough(session.Play(pages ? AfterFirstSessionAnswering : AfterFirstSession, 60, afterFrame: Watch), "after the first session");
        return session;
    }

    /// <summary>
    /// The six-station save of scripts/next-age.save, as a player who closed a rating prompt once
    /// (not for good) has it, plays <paramref name="before"/> (if any) in the first age, buys the
    /// second age (scripts/next-age), then plays <paramref name="then"/> in it.
    /// </summary>
    private void AgeChange(bool pages, string before, string then)
    {
        _host.Dispose();
        _host = new TestHost(DamagedStationKeysTests.Prepared(("Cash", "text", "2.5e17"), ("TamamArtik", "none", "")));
        Start(pages);
        var session = new ScriptSession(_host);
        if (before != null) ScriptSession.AssertPlayedThrough(session.Play(before, 60, afterFrame: Watch), "in the first age");
        ScriptSession.AssertPlayedThrough(session.Play(ScriptSession.Repo("next-age"), 120, afterFrame: Watch), "next-age");
        Assert.Equal("Oyun2", World.ActiveScene.name);
        ScriptSession.AssertPlayedThrough(session.Play(then, 30, afterFrame: Watch), "in the second age");
    }

    [Fact]
    public void WithoutTheirPagesNoPromptShowsInTheFirstAgeOrAnAgeChange()
    {
        FirstAge(pages: false);
        Assert.True(_seen.Count == 0, "shown: " + Describe());
        Assert.Empty(_host.Fakes.Links.Opened);

        // The returning save whose rating request would greet it, past level 8, into the second age and its menu.
        AgeChange(pages: false, null, "at 12 click MenuOpenButton\nafter 1 quit\n");
        Assert.True(_seen.Count == 0, "shown: " + Describe());
        Assert.Empty(_host.Fakes.Links.Opened);
    }

    [Fact]
    public void WithTheirPagesTheFirstAgeOffersTheSocialPageAndTheMenuItsRating()
    {
        FirstAge(pages: true);
        Assert.True(Seen("Oyun1", OnlineScene.InstaOfferName), "no social offer at station 3: " + Describe());
        Assert.True(Seen("Oyun1", OnlineScene.MenuRateName));
        Assert.False(Seen("Oyun1", "RateRequestCanvas"));   // a new player is not asked at the start
        Assert.False(Seen("Oyun1", "BetaThanksCanvas"));
        Assert.True(Seen("Oyun1", "InstaPage") && Seen("Oyun1", OnlineScene.RateUsName), "shown: " + Describe());
        Assert.Equal([OnlineWorld.SocialPage, OnlineWorld.StorePage], _host.Fakes.Links.Opened);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.instgramAcildiVerildi));
        Assert.Equal(RatingKeys.Rated, Prefs.GetInt(SaveKeys.Feedlendi));
    }

    [Fact]
    public void WithTheirPagesTheRatingRequestGreetsTheReturningPlayerAndOpensTheStorePage()
    {
        // The request covers the line at the start until it is answered: rate now, then buy the next age.
        AgeChange(pages: true, "at 0 wait-scene Oyun1 30\nafter 1 click RateRequestNow\nafter 0.5 quit\n", "at 12 click MenuOpenButton\nafter 1 quit\n");
        Assert.True(Seen("Oyun1", "RateRequestCanvas"), "shown: " + Describe());
        Assert.Equal([OnlineWorld.StorePage], _host.Fakes.Links.Opened);
        Assert.Equal(RatingKeys.Rated, Prefs.GetInt(SaveKeys.Feedlendi));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TamamArtik));
        // Answered for good: the second age asks again nowhere, and the menu keeps its rate button.
        Assert.False(Seen("Oyun2", "RateRequestCanvas"), "shown: " + Describe());
        Assert.False(Seen("Oyun2", OnlineScene.RateUsButtonName));
        Assert.True(Seen("Oyun2", OnlineScene.MenuRateName), "shown: " + Describe());
    }

    private string Describe() => string.Join("; ", _seen.Select(kv => kv.Key + ": " + string.Join(",", kv.Value)));
}
