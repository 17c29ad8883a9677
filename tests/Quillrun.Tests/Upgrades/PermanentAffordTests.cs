using Quillrun.Engine.Saving;
using Quillrun.Game.Achievements;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Income;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// The line under a permanent level the tokens do not cover yet: what it lacks and the nearest
/// source of more that the game knows for certain (tokens waiting, the open quest furthest along,
/// the play-time award, the next age), never a guessed time; nothing once it is affordable.
/// </summary>
public sealed class PermanentAffordTests
{
    private const string Ticket = "biletfiyati";

    private static string Line(BoostWorld w, string kind = Ticket) => w.Host.Text(PermanentScene.AffordName(kind));

    private static void Open(BoostWorld w, int tokens)
    {
        w.Host.Step(2);
        GameManager.SetJeton(tokens);
        w.Host.Click(HudScene.PermanentOpenName);
        w.Host.Step();
    }

    // The ticket kind at level 4 (its next level costs 4 × (6 + 4) = 40 tokens).
    private static void TicketAtLevel4()
    {
        Prefs.SetInt(SaveKeys.Permanentbiletfiyatijetonprice, 40);
        Prefs.SetInt(SaveKeys.Permanentbiletfiyatilevel, 4);
        Prefs.SetFloat(SaveKeys.Permanentbiletfiyatiyuzde, 40f);
    }

    public static TheoryData<string, Action, string> Sources => new()
    {
        // An achievement earned and not collected (the first, 10 tokens): tokens now, enough for the level.
        { "tokens waiting cover it", () => Prefs.SetString(SaveKeys.Achievements, "1"), "2 more tokens · +10 ready to collect" },
        // Not enough: the play-time award that comes after it is told too (five hours of play pay 25).
        {
            "tokens waiting fall short",
            () => { Prefs.SetString(SaveKeys.Achievements, "1"); TicketAtLevel4(); },
            "36 more tokens · +10 ready to collect · +25 after 5 h more play"
        },
        // Nothing waits: the open quest furthest along (45 of 50 laps) and what it pays.
        { "the quest furthest along", () => Prefs.SetInt(SaveKeys.TrenToplamTurSayisi, 45), "2 more tokens · next quest pays 20" },
        // Past the first play-time award: the next one, at twenty hours.
        {
            "the next play-time award",
            () =>
            {
                Prefs.SetInt(SaveKeys.TrenToplamTurSayisi, 45);
                Prefs.SetString(SaveKeys.Achievements, new string('0', 26) + "2");
                Prefs.SetString(SaveKeys.StatPlayTime, (19.5 * 3600).ToString(System.Globalization.CultureInfo.InvariantCulture));
                TicketAtLevel4();
            },
            "36 more tokens · next quest pays 20 · +75 after 30 m 0 s more play"
        },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void ALevelTheTokensDoNotCoverSaysWhatItLacksAndTheNearestSureSource(string name, Action save, string line)
    {
        using var w = new BoostWorld(beforeLoad: save);
        Open(w, 4);
        Assert.True(line == Line(w), name + ": " + Line(w));
        // a kind the tokens cover says nothing (the bus speed's first level costs 4)
        Assert.Equal("", Line(w, "ringhizi"));
        // a second's look at an open row whose line reads the same makes nothing
        var row = w.Host.Get<PermanentUpgrade>(PermanentScene.RowName(Ticket));
        row.ShowAfford();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) row.ShowAfford();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AQuestPastTheThirdSeriesThatReachedItsGoalWaitsOnTheLineAndOnTheQuestsBadge()
    {
        // All three lap quests collected; the fourth asks twice the third's 1,000 laps and pays 4 × 20.
        using var w = new BoostWorld(beforeLoad: () =>
        {
            Prefs.SetInt(SaveKeys.YapilanToplamGorev, 14);
            for (int n = 1; n <= 3; n++) Prefs.SetInt(SaveKeys.QuestDone(SaveKeys.QuestTrenTuru, n), 1);
            Prefs.SetInt(SaveKeys.TrenToplamTurSayisi, 2000);
        });
        Open(w, 4);
        Assert.Equal("2 more tokens · +80 ready to collect", Line(w));
        w.Host.StepSeconds(0.6f);
        Assert.Equal("1", w.Host.Text(UpgradeBadges.QuestsDotName + "Count"));
    }

    [Fact]
    public void OnceAffordableTheLineGoesAndALanguageSwitchRewritesItThroughItsBinding()
    {
        using var w = new BoostWorld(beforeLoad: () => Prefs.SetInt(SaveKeys.TrenToplamTurSayisi, 45));
        Open(w, 5);
        Assert.Equal("1 more token · next quest pays 20", Line(w));

        // The language changes and nothing else: the bound line writes itself again, in its forms.
        Lang.Choose(Lang.CodeRU);
        w.Host.Step();
        Assert.Equal("ещё 1 жетон · ближайшее задание даёт 20", Line(w));
        GameManager.SetJeton(3);
        w.Host.StepSeconds(1.1f);
        Assert.Equal("ещё 3 жетона · ближайшее задание даёт 20", Line(w));

        // The tokens come (a quest collected elsewhere): within a second the line is gone.
        GameManager.SetJeton(6);
        w.Host.StepSeconds(1.1f);
        Assert.Equal("", Line(w));
        // a complete kind says nothing either, whatever the tokens
        var bus = w.Host.Get<PermanentUpgrade>(PermanentScene.RowName("ringhizi"));
        GameManager.SetJeton(100000);
        for (int i = 0; i < 12; i++) bus.Upgrade();
        GameManager.SetJeton(6);
        w.Host.StepSeconds(1.1f);
        Assert.Equal("", Line(w, "ringhizi"));
        // and at ×10 the ten levels' price is what it lacks
        BuyAmount.Set(BuyChoice.Ten);
        w.Host.Step();
        var row = w.Host.Get<PermanentUpgrade>(PermanentScene.RowName(Ticket));
        Assert.Equal(row.Plan().Total - 6, row.Goal.Missing);
        Assert.StartsWith("ещё " + Lang.Whole(row.Goal.Missing) + " жетон", Line(w));
    }

    [Theory]
    [InlineData(Lang.CodeEN)]
    [InlineData(Lang.CodeSP)]
    [InlineData(Lang.CodeFR)]
    [InlineData(Lang.CodeTR)]
    [InlineData(Lang.CodeRU)]
    public void TheLongestLineFitsItsRowAt540x960(int language)
    {
        // As the window measures: the bundled font's real glyph widths.
        Quillrun.Engine.Ui.TextMeasure.Measure = Quillrun.Tests.Localisation.HeadlessFont.Shared.Measure;
        try
        {
            using var w = new BoostWorld(beforeLoad: () => Prefs.SetInt(SaveKeys.Dilimiz, language));
            Open(w, 0);
            var label = w.Host.Get<Quillrun.Engine.Ui.Text>(PermanentScene.AffordName(Ticket));
            var l = Lang.ForCode(language);
            foreach (var goal in new[]
            {
                new TokenGoal(1234, TokenSource.Quest, 90, timerTokens: 75, timerSeconds: 19 * 3600 + 59 * 60),
                new TokenGoal(1234, TokenSource.Ready, 1234, timerTokens: 75, timerSeconds: 59 * 60 + 59),
                new TokenGoal(1234, TokenSource.Age, 150),
            })
            {
                label.text = TokenSources.Text(goal, l);
                Quillrun.Engine.Ui.UiLayout.Update();
                Assert.True(Quillrun.Tests.Localisation.TextFitTests.Overflow(label) == null, label.text + ": " + Quillrun.Tests.Localisation.TextFitTests.Overflow(label));
            }
        }
        finally
        {
            Quillrun.Engine.Ui.TextMeasure.Measure = Quillrun.Engine.Ui.TextMeasure.Approximate;
        }
    }

    [Theory]
    [InlineData(1, "ещё 1 жетон")]
    [InlineData(2, "ещё 2 жетона")]
    [InlineData(4, "ещё 4 жетона")]
    [InlineData(5, "ещё 5 жетонов")]
    [InlineData(11, "ещё 11 жетонов")]
    [InlineData(21, "ещё 21 жетон")]
    [InlineData(22, "ещё 22 жетона")]
    [InlineData(1234, "ещё 1\u00A0234 жетона")]
    public void TheRussianCountAgreesWithItsNumber(int missing, string text) =>
        Assert.Equal(text, TokenSources.Text(new TokenGoal(missing), Lang.ForCode(Lang.CodeRU)));

    [Fact]
    public void WithNoQuestToNameTheLineTellsThePlayTimeAwardThenTheNextAgeThenOnlyWhatItLacks()
    {
        using var host = new TestHost();
        Prefs.SetInt(SaveKeys.AktifAge, 1);
        GameStatistics.Load();
        AchievementBook.Load();
        var a = TokenSources.For(12);
        Assert.Equal((TokenSource.PlayTime, 25, 5 * 3600.0), (a.Source, a.Tokens, a.Seconds));

        // both play-time awards collected: the move to the next age pays 25
        Prefs.SetString(SaveKeys.Achievements, new string('0', 26) + "22");
        AchievementBook.Load();
        var age = TokenSources.For(12);
        Assert.Equal((TokenSource.Age, 25), (age.Source, age.Tokens));
        Assert.Equal("12 more tokens · next age pays 25", TokenSources.Text(age, Lang.ForCode(Lang.CodeEN)));
        Prefs.SetInt(SaveKeys.AktifAge, 6);
        Assert.Equal(150, TokenSources.For(12).Tokens);

        // in the last age nothing more is sure
        Prefs.SetInt(SaveKeys.AktifAge, 7);
        Assert.Equal("12 more tokens", TokenSources.Text(TokenSources.For(12), Lang.ForCode(Lang.CodeEN)));
        Assert.Equal("", TokenSources.Text(TokenSources.For(0), Lang.ForCode(Lang.CodeEN)));
    }

    [Fact]
    public void ThePlayTimeAwardComesWhenTheLineSaidItWould()
    {
        // Ten minutes short of five hours of play.
        using var w = new BoostWorld(beforeLoad: () =>
        {
            Prefs.SetString(SaveKeys.StatPlayTime, (5 * 3600 - 600).ToString(System.Globalization.CultureInfo.InvariantCulture));
            TicketAtLevel4();
        });
        Open(w, 0);
        var row = w.Host.Get<PermanentUpgrade>(PermanentScene.RowName(Ticket));
        Assert.Equal(25, row.Goal.TimerTokens);
        double promised = row.Goal.TimerSeconds;
        Assert.InRange(promised, 590, 600);
        Assert.EndsWith(" · +25 after 10 m 0 s more play", Line(w));

        var award = AchievementTable.All.First(x => x.Measure == AchievementMeasure.PlayTime);
        double played = 0;
        while (AchievementBook.State(award) == AchievementBook.NotYet && played < 2 * promised)
        {
            w.Host.StepSeconds(1f);
            played += 1;
        }
        Assert.InRange(played / promised, 0.95, 1.05);
        // and the line now counts it among the tokens waiting
        w.Host.StepSeconds(1.1f);
        Assert.Contains("+25 ready to collect", Line(w));
    }
}
