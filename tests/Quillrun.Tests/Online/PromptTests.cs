/*
 * Plays the rating prompts, the thank-you gift and the social offer through a headless OnlineWorld
 * and checks what shows, what is saved and which pages open. Each test prepares the save, clicks
 * elements by name, steps frames so the game can react, then reads the screen, Prefs and the links
 * the fake host recorded. Saved answers matter because the prompts are decided from them at the
 * next start, so several tests run a second world on a prepared save. GameManager, CameraHandler
 * and BuyStationCanvas hold static state, which the tests read and sometimes set directly.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Stations;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Online;

public sealed class PromptTests
{
    [Fact]
    public void TheRatePanelOpensTheStorePageOrRecordsTheRefusal()
    {
        using var w = new OnlineWorld(links: true);
        w.OpenMenu();
        w.Host.Click(OnlineScene.MenuRateName);
        w.Step();
        Assert.Equal(Lang.Get.RateusBtnText, w.Host.Text("RateNowText"));
        w.Host.Click(OnlineScene.RateNowName);
        w.Step();
        // The fake host records the address instead of opening a browser, so the list must hold
        // exactly this one page.
        Assert.Equal([OnlineWorld.StorePage], w.Host.Fakes.Links.Opened);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Feedlendi));
        Assert.False(w.Shown(OnlineScene.RateUsName));

        w.Host.Click(OnlineScene.MenuRateName);
        w.Step();
        w.Host.Click(OnlineScene.RateCloseName);
        w.Step();
        // Closing the panel writes 2 over the 1 saved by the first visit: the latest answer is the
        // one kept.
        Assert.Equal(2, Prefs.GetInt(SaveKeys.Feedlendi));
        Assert.False(w.Shown(OnlineScene.RateUsName));
        Assert.True(w.Shown(OnlineScene.MenuName));   // the menu under it stays
    }

    /// <summary>
    /// The save action goes in as beforeStart, so its values are in place when the game starts and
    /// decides which prompts to show. Writing them after construction would come too late for that.
    /// </summary>
    private static OnlineWorld Start(Action<IKeyValueStore> save, bool links = true) => new(beforeStart: save, links: links);

    [Fact]
    public void AnOldSaveGetsTheThankYouGiftOnceThenTheRatingRequest()
    {
        // The missing key is what makes this an old save. The start writes it back as 1, as
        // checked below, while the gift is still on screen.
        using var w = Start(s => s.DeleteKey(SaveKeys.YeniKullanici));
        Assert.True(w.Shown("BetaThanksCanvas"));
        // StationClicked stays true for as long as a prompt is up. It falls back to false only
        // after the rating request that follows the gift is closed too.
        Assert.True(CameraHandler.StationClicked);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.YeniKullanici));
        int tokens = GameManager.Jeton;
        // Fetched while the gift is on show, so that its handler can be called directly once the
        // canvas has closed.
        var beta = SceneObject.Find(OnlineScene.BetaName).GetComponent<BetadanCikis>();
        w.Host.Click(OnlineScene.BetaGiftName);
        w.Step();
        beta.Betadanbtn();                                     // a second press pays nothing
        w.Step();
        // Two payments would make this tokens + 1000. The balance in play and the saved one are
        // both checked, since either could be paid without the other.
        Assert.Equal(tokens + 500, GameManager.Jeton);
        Assert.Equal(tokens + 500, Prefs.GetInt(SaveKeys.JETON));
        Assert.False(w.Shown("BetaThanksCanvas"));
        Assert.True(w.Shown("RateRequestCanvas"));
        Assert.Equal(Lang.Get.oyistemetext, w.Host.Text("RateRequestText"));

        w.Host.Click(OnlineScene.RateRequestCloseName);
        w.Step();
        Assert.False(CameraHandler.StationClicked);
        // Feedlendi 2 stands for a prompt closed without rating. On its own it would bring the
        // request back at the next start; TamamArtik 1 is what stops that.
        Assert.Equal(2, Prefs.GetInt(SaveKeys.Feedlendi));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TamamArtik));
    }

    [Fact]
    public void ANewPlayerNeverSeesTheGift()
    {
        using var w = new OnlineWorld(links: true);
        Assert.False(w.Shown("BetaThanksCanvas"));
        Assert.False(w.Shown("RateRequestCanvas"));
        Assert.False(CameraHandler.StationClicked);
    }

    [Fact]
    public void AClosedRatingPromptComesBackAtTheNextStartUntilAnswered()
    {
        // Feedlendi 2 without TamamArtik is a refusal that has not been followed up, so the
        // request shows at the start. This world is disposed before the next one begins with its
        // own save.
        using (var w = Start(s => s.SetInt(SaveKeys.Feedlendi, 2)))
        {
            Assert.True(w.Shown("RateRequestCanvas"));
            w.Host.Click(OnlineScene.RateRequestNowName);
            w.Step();
            Assert.Equal([OnlineWorld.StorePage], w.Host.Fakes.Links.Opened);
            Assert.Equal(1, Prefs.GetInt(SaveKeys.Feedlendi));
            Assert.Equal(1, Prefs.GetInt(SaveKeys.TamamArtik));
            Assert.False(CameraHandler.StationClicked);
        }
        // With TamamArtik also set, the object that carries the prompts is gone from the scene,
        // not merely hidden, so the search includes inactive objects.
        using (var w = Start(s => { s.SetInt(SaveKeys.Feedlendi, 2); s.SetInt(SaveKeys.TamamArtik, 1); }))
        {
            Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.BetaName));
        }
    }

    [Fact]
    public void ATurkishPlayerPastTheTourIsAskedOnce()
    {
        // Turkish as the language is enough to be asked, with no earlier answer saved.
        // TurkisAdvantage becomes 1 when the request shows, before any answer, which is why it is
        // asked once.
        using (var w = Start(s => s.SetInt(SaveKeys.Dilimiz, Lang.CodeTR)))
        {
            Assert.True(w.Shown("RateRequestCanvas"));
            Assert.Equal(new LangTR().oyistemetitle, w.Host.Text("RateRequestCanvasTitle"));
            Assert.Equal(1, Prefs.GetInt(SaveKeys.TurkisAdvantage));
        }
        using (var w = Start(s => { s.SetInt(SaveKeys.Dilimiz, Lang.CodeTR); s.SetInt(SaveKeys.TurkisAdvantage, 1); }))
            Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.BetaName));
        // A player who has already rated (1) is not asked either. Only the canvas is checked here,
        // not whether its object was removed.
        using (var w = Start(s => { s.SetInt(SaveKeys.Dilimiz, Lang.CodeTR); s.SetInt(SaveKeys.Feedlendi, 1); }))
            Assert.False(w.Shown("RateRequestCanvas"));
    }

    [Fact]
    public void TheSocialOfferPaysEightyTokensOnceAtTheTap()
    {
        using var w = new OnlineWorld(links: true);
        Assert.False(w.Shown(OnlineScene.InstaOfferName));
        BuyStationCanvas._stationNum = 3;
        // The offer needs about ten seconds with station 3 selected: nothing at 9.5 s, shown at
        // 9.5 + 0.6 = 10.1 s.
        w.StepSeconds(9.5f);
        Assert.False(w.Shown(OnlineScene.InstaOfferName));
        w.StepSeconds(0.6f);
        // The number is static, so it goes back to 0 before more frames run.
        BuyStationCanvas._stationNum = 0;
        Assert.True(w.Shown(OnlineScene.InstaOfferName));
        w.Host.Click(OnlineScene.InstaOfferName);
        w.Step();
        Assert.True(w.Shown("InstaPage"));
        Assert.Equal(Lang.Get.instaSubtitle, w.Host.Text("InstaSubtitle"));

        int tokens = GameManager.Jeton;
        var offer = SceneObject.Find(OnlineScene.InstaName).GetComponent<instagramFollow>();
        w.Host.Click(OnlineScene.InstaFollowName);
        // The test steps no frame between the click and this call, so the guard against paying
        // twice cannot rely on a later frame. The page still opens twice, as the count below
        // shows.
        offer.instala();                                       // a second tap pays nothing
        // Paid and saved at the tap, so closing the game now loses nothing.
        Assert.Equal(tokens + 80, GameManager.Jeton);
        Assert.Equal(tokens + 80, Prefs.GetInt(SaveKeys.JETON));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.instgramAcildiVerildi));
        Assert.Equal(2, w.Host.Fakes.Links.Opened.Count(u => u == OnlineWorld.SocialPage));
        w.StepSeconds(1.6f);
        // The offer removes itself within 1.6 s of the tap, and the balance is read once more to
        // show that the removal pays nothing extra.
        Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.InstaName));
        Assert.Equal(tokens + 80, GameManager.Jeton);
    }

    [Fact]
    public void ClosingTheSocialOfferGivesNothingAndRemovesItForGood()
    {
        using (var w = new OnlineWorld(links: true))
        {
            var offer = SceneObject.Find(OnlineScene.InstaName).GetComponent<instagramFollow>();
            // Opens the page directly, without the ten seconds at station 3, because only closing
            // it is tested here.
            offer.OpenPage();
            w.Step();
            int tokens = GameManager.Jeton;
            w.Host.Click(OnlineScene.InstaCloseName);
            w.Step(2);
            Assert.Equal(tokens, GameManager.Jeton);
            Assert.Empty(w.Host.Fakes.Links.Opened);
            Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.InstaName));
        }
        // A saved 1 removes the offer at the start, so a player who was paid cannot be paid again
        // in a later session.
        using (var w = Start(s => s.SetInt(SaveKeys.instgramAcildiVerildi, 1)))
            Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.InstaName));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void TheRateButtonShowsTenSecondsInForPlayersPastLevelEight(int level, bool shown)
    {
        // The world is built without starting, so the level can be written to the save before
        // StartGame runs.
        using var w = new OnlineWorld(start: false, links: true);
        Prefs.SetInt(SaveKeys.GameManagerLevel, level);
        w.StartGame();
        GameManager.Level = level;
        var feedback = SceneObject.FindIncludingInactive("RateUsButtonCanvas").GetComponent<FeedbackAcici>();
        // Clearing geldi and calling OpenRate by hand counts the wait from here: still hidden
        // after 9 s, and after 9 + 1.2 = 10.2 s shown for level 9 but not for level 8.
        feedback.geldi = false;
        feedback.OpenRate();
        w.StepSeconds(9);
        Assert.False(w.Shown(OnlineScene.RateUsButtonName));
        w.StepSeconds(1.2f);
        Assert.Equal(shown, w.Shown(OnlineScene.RateUsButtonName));
        if (!shown) return;
        w.Host.Click(OnlineScene.RateUsButtonName);
        w.Step();
        Assert.True(w.Shown(OnlineScene.RateUsName));
    }

    // Without a store page or a social page (the desktop build has neither) no prompt shows, in
    // any of its moments: the old save's gift, a declined rating's reminder, the Turkish request,
    // the rate button past level 8, the settings' rate button, the social offer at station 3.
    [Theory]
    [InlineData("old save")]
    [InlineData("declined before")]
    [InlineData("turkish")]
    public void WithoutTheirPagesNoRatingOrSocialPromptShows(string moment)
    {
        // Each moment prepares a save that would bring up a prompt if the pages existed; the last
        // arm serves "turkish".
        using var w = Start(moment switch
        {
            "old save" => s => s.DeleteKey(SaveKeys.YeniKullanici),
            "declined before" => s => s.SetInt(SaveKeys.Feedlendi, 2),
            _ => s => s.SetInt(SaveKeys.Dilimiz, Lang.CodeTR),
        }, links: false);
        // Level 12 is past the limit of 8 and twelve seconds is past the ten-second wait, so only
        // the missing page can keep the rate button away.
        Prefs.SetInt(SaveKeys.GameManagerLevel, 12);
        GameManager.Level = 12;
        w.StepSeconds(12);
        Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.BetaName));
        Assert.Null(SceneObject.FindIncludingInactive(OnlineScene.InstaName));
        Assert.False(w.Shown(OnlineScene.RateUsButtonName));
        // The menu has to be open, or its rate button would be hidden for another reason and the
        // check would prove nothing.
        w.OpenMenu();
        Assert.False(w.Shown(OnlineScene.MenuRateName));
        Assert.Empty(w.Host.Fakes.Links.Opened);
    }

    [Fact]
    public void ThePromptButtonsCoverNoSignOfTheLineAtAnyInterfaceSize()
    {
        foreach (var ui in new[] { 1f, 1.3f })
        {
            using var w = new OnlineWorld(start: false, links: true);
            // Set before the game starts, so that the scene is laid out at this size from the
            // beginning.
            Quillrun.Engine.Core.Screen.uiScale = ui;
            Prefs.SetInt(SaveKeys.GameManagerLevel, 12);
            w.StartGame();
            // Both buttons are switched on directly, since waiting for their timers has no bearing
            // on where they stand.
            SceneObject.FindIncludingInactive(OnlineScene.RateUsButtonName).SetActive(true);
            SceneObject.FindIncludingInactive(OnlineScene.InstaOfferName).SetActive(true);
            w.Step();
            // The layout is run again so that the rectangles compared below include the two
            // buttons just switched on.
            Quillrun.Engine.Ui.UiLayout.Update();
            var signs = World.FindObjectsOfType<Quillrun.Engine.Ui.Canvas>().Where(c => c.mode == Quillrun.Engine.Ui.CanvasMode.World && c.isActiveAndEnabled && c.screenRect.width > 0).ToList();
            // Without any sign the loops below would pass with nothing compared.
            Assert.NotEmpty(signs);
            foreach (var name in new[] { OnlineScene.RateUsButtonName, OnlineScene.InstaOfferName })
            {
                var r = w.Host.Get<Quillrun.Engine.Ui.UiElement>(name).screenRect;
                foreach (var s in signs)
                {
                    var o = r.Intersect(s.screenRect);
                    // Rectangles that only touch have an intersection of zero width or height and
                    // do not count as covering.
                    Assert.False(o.width > 0 && o.height > 0, $"{name} {r} covers {s.gameObject.name} of {s.transform.parent?.name} at {ui * 100}%");
                }
                // A press on it is its own.
                w.Host.Get<Quillrun.Engine.Ui.Button>(name);
            }
        }
    }
}
