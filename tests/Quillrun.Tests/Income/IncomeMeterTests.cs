using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Scenes;
using Quillrun.Tests.Stations;

namespace Quillrun.Tests.Income;

/// <summary>The measured income: what the top bar shows and the game saves against what the line really paid.</summary>
public sealed class IncomeMeterTests
{
    private static void Run(float seconds, float dt = 1f / 60f, Action<double>? each = null)
    {
        for (float t = 0; t < seconds; t += dt)
        {
            IncomeMeter.Tick(dt);
            each?.Invoke(IncomeMeter.Now);
        }
    }

    [Fact]
    public void AStationPayingOnceALapReadsItsTrueRateAndTheHeldFigureStandsForTheFirstWindow()
    {
        IncomeMeter.Start(held: 500);
        double next = 7;
        Run(IncomeMeter.Window - 1, each: now =>
        {
            if (now >= next) { IncomeMeter.Paid(2, 130); next += 13; }
        });
        IncomeMeter.Compute(estimate: 1);
        Assert.False(IncomeMeter.Warm);
        Assert.Equal(500, IncomeMeter.BaseRate);
        Assert.Equal(500, IncomeMeter.Shown);

        Run(200, each: now =>
        {
            if (now >= next) { IncomeMeter.Paid(2, 130); next += 13; }
        });
        IncomeMeter.Compute(estimate: 1);
        Assert.True(IncomeMeter.Warm);
        Assert.Equal(10, IncomeMeter.Shown, 1);
        Assert.Equal(10, IncomeMeter.BaseRate, 1);
        Assert.Equal(10, IncomeMeter.StationBaseRate(2), 1);

        // The station stops paying: its figure fades instead of standing at its old rate.
        Run(130);
        IncomeMeter.Compute(estimate: 1);
        Assert.True(IncomeMeter.Shown < 2, "a station silent for ten laps still reads " + IncomeMeter.Shown);
    }

    [Fact]
    public void ABoostRaisesTheShownFigureButNotTheSavedOne()
    {
        IncomeMeter.Start(held: 0);
        double next = 0;
        int factor = 1;
        void Pay(double now)
        {
            if (now < next) return;
            IncomeMeter.Paid(1, 100 * factor);
            next += 5;
        }
        Run(120, each: Pay);
        IncomeMeter.Compute(0);
        Assert.Equal(20, IncomeMeter.BaseRate, 1);

        PowerUpTimers.EarnBoosted = factor = 5;
        Run(120, each: Pay);
        IncomeMeter.Compute(0);
        Assert.Equal(100, IncomeMeter.Shown, 1);
        Assert.Equal(20, IncomeMeter.BaseRate, 1);
        // Each station's shown rate is its part of the shown figure, boost included; one that never paid has none.
        Assert.Equal(100, IncomeMeter.StationRate(1), 1);
        Assert.Equal(-1, IncomeMeter.StationRate(2));

        PowerUpTimers.EarnBoosted = factor = 1;
        Run(30, each: Pay);
        IncomeMeter.Compute(0);
        // The base figure keeps its value until a boost-free window has been measured.
        Assert.Equal(20, IncomeMeter.BaseRate, 1);
        Run(60, each: Pay);
        IncomeMeter.Compute(0);
        Assert.Equal(20, IncomeMeter.BaseRate, 1);
        Assert.Equal(20, IncomeMeter.Shown, 1);
    }

    [Fact]
    public void BeforeAnythingIsMeasuredTheEstimateStandsInOnlyWhereNothingIsHeld()
    {
        IncomeMeter.Start(held: 0);
        IncomeMeter.Compute(estimate: 42);
        Assert.Equal(42, IncomeMeter.BaseRate);
        Assert.Equal(100 / 42.0, IncomeMeter.SecondsFor(100)!.Value, 6);
        IncomeMeter.Start(held: 0);
        IncomeMeter.Compute(estimate: 0);
        Assert.Null(IncomeMeter.SecondsFor(100));
        Assert.Equal(0, IncomeMeter.SecondsFor(0));
    }

    /// <summary>The prepared late line: six stations with managers, the train running.</summary>
    private static TestHost PlayedLine(params (string, string, string)[] changes)
    {
        var host = new TestHost(DamagedStationKeysTests.Prepared(changes));
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null, 20f));
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TenMinutesOfASteadyLineEarnWhatTheBarShows(bool boosted)
    {
        using var host = PlayedLine();
        host.StepSeconds(300f); // the line settles (its banks start full)
        double plainPerSecond = 0;
        if (boosted)
        {
            // a few plain minutes first, so the saved figure has measured the plain line
            var before = GameManager.Para;
            host.StepSeconds(240f);
            plainPerSecond = (GameManager.Para - before) / 240;
            PowerUpTimers.StartEarn(PowerUpTimers.AdvertEarnFactor);
            host.StepSeconds(120f);
        }
        double shownSum = 0;
        int samples = 0;
        var cash0 = GameManager.Para;
        for (int second = 0; second < 600; second++)
        {
            if (boosted && PowerUpTimers.EarnBoosted == 1) PowerUpTimers.StartEarn(PowerUpTimers.AdvertEarnFactor);
            host.StepSeconds(1f);
            host.Fakes.Clock.Advance(TimeSpan.FromSeconds(1));
            shownSum += IncomeMeter.Shown;
            samples++;
        }
        double paid = GameManager.Para - cash0;
        Assert.True(paid > 0);
        double earnedPerSecond = paid / 600;
        double shown = shownSum / samples;
        Assert.InRange(shown / earnedPerSecond, 0.95, 1.05);
        // and at any moment the shown figure is near the line's rate, not twice or half of it
        Assert.InRange(IncomeMeter.Shown / earnedPerSecond, 0.9, 1.1);
        if (boosted)
        {
            // the boost shows in the bar, while the saved figure stays the plain line's
            Assert.InRange(earnedPerSecond / plainPerSecond, 4.5, 5.5);
            Assert.InRange(GameManager.SecondlyCash / plainPerSecond, 0.95, 1.05);
        }
        else Assert.InRange(GameManager.SecondlyCash / earnedPerSecond, 0.95, 1.05);
    }

    [Fact]
    public void HalfAnHourAwayPaysWhatHalfAnHourOfPlayEarns()
    {
        var store = DamagedStationKeysTests.Prepared();
        double playedPerSecond;
        DateTime left;
        using (var host = new TestHost(store))
        {
            host.Boot("Loading");
            Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null, 20f));
            host.StepSeconds(120f);
            var cash0 = GameManager.Para;
            for (int i = 0; i < 1800; i++)
            {
                host.StepSeconds(1f);
                host.Fakes.Clock.Advance(TimeSpan.FromSeconds(1));
            }
            playedPerSecond = (GameManager.Para - cash0) / 1800;
            Assert.True(GameManager.AutosaveNow());
            left = host.Fakes.Clock.UtcNow;
        }
        using (var host = new TestHost(store))
        {
            host.Fakes.Clock.UtcNow = left + TimeSpan.FromMinutes(30);
            host.Boot("Loading");
            Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1", 20f));
            host.StepSeconds(2f);
            double offered = OfflineEarnings.ToplamKazanc / (1 + GameManager.PermanentidleEarnings / 100);
            Assert.InRange(offered / (playedPerSecond * 1800), 0.95, 1.05);
        }
    }

    [Fact]
    public void HalfAnHourAwayTellsWhatTheManagersStationsEarnedOfIt()
    {
        // Stations 2, 4 and 6 keep their managers; 1, 3 and 5 have none, and the player sends their buses.
        var store = DamagedStationKeysTests.Prepared(
            ("ManagerGet1", "none", ""), ("ManagerGet3", "none", ""), ("ManagerGet5", "none", ""), ("SecondlyCashManagers", "none", ""));
        double managedPerSecond, othersPerSecond;
        DateTime left;
        using (var host = new TestHost(store))
        {
            host.Boot("Loading");
            Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null, 20f));
            // A tap takes a frame of game time of its own: the clock follows the game's time.
            void Second()
            {
                var t0 = IncomeMeter.Now;
                for (int n = 1; n <= 5; n += 2) host.Tap("RingAraci" + n);
                host.StepSeconds(1f);
                host.Fakes.Clock.Advance(TimeSpan.FromSeconds(IncomeMeter.Now - t0));
            }
            for (int i = 0; i < 300; i++) Second(); // the line settles
            var paid0 = Enumerable.Range(1, 6).Select(IncomeMeter.StationPaid).ToArray();
            var now0 = IncomeMeter.Now;
            while (IncomeMeter.Now - now0 < 1800) Second();
            double played = IncomeMeter.Now - now0, managed = 0, others = 0;
            for (int n = 1; n <= 6; n++)
            {
                var paid = IncomeMeter.StationPaid(n) - paid0[n - 1];
                if (n % 2 == 0) managed += paid;
                else others += paid;
            }
            (managedPerSecond, othersPerSecond) = (managed / played, others / played);
            Assert.True(GameManager.AutosaveNow());
            Assert.True(store.HasKey(SaveKeys.SecondlyCashManagers), "the managers' part was not saved beside the income");
            left = host.Fakes.Clock.UtcNow;
        }
        Assert.True(managedPerSecond > 0 && othersPerSecond > 0, $"managed {managedPerSecond}/s, others {othersPerSecond}/s");
        using (var host = new TestHost(store))
        {
            host.Fakes.Clock.UtcNow = left + TimeSpan.FromMinutes(30);
            host.Boot("Loading");
            Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1", 20f));
            host.StepSeconds(2f);
            double bonus = 1 + GameManager.PermanentidleEarnings / 100;
            double whole = OfflineEarnings.ToplamKazanc, managers = OfflineEarnings.ManagersKazanc;
            Assert.InRange(managers / bonus / (managedPerSecond * 1800), 0.95, 1.05);
            // the rest of the amount is what the stations without a manager earned, the whole both
            Assert.InRange((whole - managers) / bonus / (othersPerSecond * 1800), 0.95, 1.05);
            Assert.InRange(whole / bonus / ((managedPerSecond + othersPerSecond) * 1800), 0.95, 1.05);
            Assert.EndsWith($"\nYour managers earned {AmountFormat.Money(managers)} of {AmountFormat.Money(whole)} (3\u00A0of\u00A06\u00A0stations)",
                host.Text(BoostsScene.OfflineSummaryName));
        }
    }
}

/// <summary>The times under prices and in the welcome-back summary.</summary>
public sealed class AffordTimeTests
{
    [Theory]
    [InlineData(45.2, "46 s")]      // whole seconds, rounded up: never "in 0 s" for what is not there yet
    [InlineData(200, "3 m 20 s")]
    [InlineData(7500, "2 h 5 m")]
    [InlineData(10800, "3 h")]
    [InlineData(4 * 86400 - 100, "4 d")]
    [InlineData(1e30, "999,999 d")]
    public void ATimeReadsInItsTwoLargestUnits(double seconds, string text)
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Quillrun.Game.Localisation.Lang.CodeEN);
        Assert.Equal(text, AffordTime.Duration(seconds));
    }

    [Fact]
    public void TheTimeToAffordFollowsTheIncomeAndIsNeverNegativeOrEndless()
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Quillrun.Game.Localisation.Lang.CodeEN);
        IncomeMeter.Start(held: 10);
        IncomeMeter.Compute(0);
        Assert.Equal("in 3 m 20 s", AffordTime.Text(2000));
        Assert.Equal("", AffordTime.Text(0));
        Assert.Equal("", AffordTime.Text(-50));
        // a running earnings boost shortens it
        PowerUpTimers.EarnBoosted = 5;
        IncomeMeter.Compute(0);
        Assert.Equal("in 40 s", AffordTime.Text(2000));
        PowerUpTimers.EarnBoosted = 1;
        IncomeMeter.Start(held: 0);
        IncomeMeter.Compute(0);
        Assert.Equal("no income yet", AffordTime.Text(2000));
        Prefs.SetInt(SaveKeys.Dilimiz, Quillrun.Game.Localisation.Lang.CodeRU);
        Assert.Equal("пока нет дохода", AffordTime.Text(2000));
        IncomeMeter.Start(held: 10);
        IncomeMeter.Compute(0);
        Assert.Equal("через 2 ч 5 мин", AffordTime.Text(75000));
        // Past the longest time a line shows it says so, never a plain 999,999 days for a price ten thousand years away.
        Prefs.SetInt(SaveKeys.Dilimiz, Quillrun.Game.Localisation.Lang.CodeEN);
        Assert.Equal("in 999,999 d", AffordTime.Text(10.0 * 86400 * 999_999));
        Assert.Equal("in over 999,999 d", AffordTime.Text(10.0 * 86400 * 1_000_000));
        Assert.Equal("in over 999,999 d", AffordTime.Text(1e300));
    }

    [Fact]
    public void ANewAgeCarriesNoManagersPartOfTheOldLinesIncome()
    {
        using var host = new TestHost();
        Prefs.SetString(SaveKeys.SecondlyCash, "100");
        Prefs.SetString(SaveKeys.SecondlyCashManagers, "40");
        var next = Quillrun.Game.Progression.SectionChanger.NewSectionSave(2, new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc));
        Assert.False(next.Has(SaveKeys.SecondlyCashManagers));
    }

    [Theory]
    // an older save, with no managers' part beside the income: how many stations they ran
    [InlineData(null, "Your managers ran 1 of 2 stations: $1.08 M")]
    // the part saved beside the income: what they earned of the amount, at the same rate and bonus
    [InlineData("40", "Your managers earned $432,000 of $1.08 M (1\u00A0of\u00A02\u00A0stations)")]
    [InlineData("0", "Your managers earned $0 of $1.08 M (1\u00A0of\u00A02\u00A0stations)")]
    // a part above the whole belongs to no line of this save: none is told
    [InlineData("500", "Your managers ran 1 of 2 stations: $1.08 M")]
    public void TheWelcomeBackSummaryNamesTheTimeAwayTheCapTheRateAndTheManagers(string? managersPart, string managersLine)
    {
        using var w = new BoostWorld(beforeLoad: () =>
        {
            Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 2);
            Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1), 1);
            Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 2), 1);
            Prefs.SetInt(SaveKeys.For(SaveKeys.ManagerGetBase, 1), 1);
            Prefs.SetString(SaveKeys.SecondlyCash, "100");
            if (managersPart != null) Prefs.SetString(SaveKeys.SecondlyCashManagers, managersPart);
            Prefs.SetString(SaveKeys.timesaved, SaveKeys.FormatUtc(Platform.Clock.UtcNow - TimeSpan.FromMinutes(320)));
        });
        w.Host.StepSeconds(1.2f);
        Assert.Equal("3 h of 5 h 20 m away counted\nPaid at $100/s\n" + managersLine, w.Host.Text(BoostsScene.OfflineSummaryName));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    public void WithNoManagerHiredTheWelcomeBackSummarySaysNothingOfManagers(string? managersPart)
    {
        // A first return after the tour: one station, its bus still driven by hand. "Your managers
        // ran 0 of 1 station: $149,127" gave the whole amount to managers the line does not have.
        using var w = new BoostWorld(beforeLoad: () =>
        {
            Prefs.SetInt(SaveKeys.AcilanToplamistasyon, 1);
            Prefs.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1), 1);
            Prefs.SetString(SaveKeys.SecondlyCash, "100");
            if (managersPart != null) Prefs.SetString(SaveKeys.SecondlyCashManagers, managersPart);
            Prefs.SetString(SaveKeys.timesaved, SaveKeys.FormatUtc(Platform.Clock.UtcNow - TimeSpan.FromMinutes(120)));
        });
        w.Host.StepSeconds(1.2f);
        Assert.Equal("Away for 2 h\nPaid at $100/s", w.Host.Text(BoostsScene.OfflineSummaryName));
    }
}
