/*
 * Checks that the line report is built at its place among the scene's builders, and that its
 * figures agree with the cash a running line brings in. FiveStationLine starts the game from a
 * prepared save and waits for the game scene; the tests that need rows then open the report with a
 * click, take two steps and read both the panel object and its labels through Label. Cash, the
 * income meter and the panel handle are reached through statics, so a host must be running before
 * they are read. The builder tests and the percentage test need no played line.
 */
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Scenes;
using Quillrun.Game.Ui;
using Quillrun.Tests.Stations;

namespace Quillrun.Tests.Income;

/// <summary>The line report: a panel that declares itself, and shows what the line really earns.</summary>
public sealed class LineReportTests
{
    /// <summary>The prepared late line with station 6 never bought: five stations with managers, the train running.</summary>
    private static TestHost FiveStationLine()
    {
        // The four station 6 entries and the opened-station count change together, so the save
        // says five both by its keys and by its count.
        var host = new TestHost(DamagedStationKeysTests.Prepared(
            ("SatinAlinanistasyon6", "none", ""), ("StationUnlocked6", "none", ""), ("ManagerGet6", "none", ""),
            ("istasyonLevel6", "none", ""), ("AcilanToplamistasyon", "int", "5")));
        host.Boot("Loading");
        // The scene's name alone is not enough: the wait also asks for the first station object,
        // because the callers use the stations' rows as soon as this returns.
        Assert.True(host.StepUntil(() => World.ActiveScene?.name == "Oyun1" && GameSceneObjects.Stations[0] != null, 20f));
        return host;
    }

    [Fact]
    public void TheDeclaredPanelIsBuiltWithThePanelsBeforeTheTilesAreLinked()
    {
        // The place in this list is the build order. IndexOf gives -1 for a name that is absent,
        // so a report missing from the list fails the first comparison, and a missing
        // HudScene.LinkPanels fails the second.
        var names = SceneBuilders.AgeSceneBuilders.Select(b => b.Name).ToList();
        int report = names.IndexOf(LineReportScene.Panel.Name + " (declared)");
        Assert.True(report > names.IndexOf("AchievementsScene"), string.Join(", ", names));
        Assert.True(report < names.IndexOf("HudScene.LinkPanels"), string.Join(", ", names));
        Assert.Single(Panels.Declared, d => d.Panel == LineReportScene.Panel);
        // The order is read once and stays: a panel cannot slip in after the scene's builders were read.
        Assert.Throws<InvalidOperationException>(() => Panels.Declare(new PanelHandle<PlaceholderPanel>("LateCanvas"), _ => { }));
        Assert.Contains(LineReportScene.Panel.Name + " (declared)", SceneBuilders.Describe());
    }

    [Fact]
    public void ADeclaredPanelItsBuilderDoesNotProvideStopsTheSceneBuildNamingIt()
    {
        using var host = new TestHost();
        host.Boot(null);
        World.RegisterScene("NoReport", () =>
        {
            // Delegates made from the same static method compare equal, so this leaves out just
            // the report's builder and runs the others for age 1.
            foreach (var b in SceneBuilders.AgeSceneBuilders)
                if (b.Build != (Action<int>)LineReportScene.Build) b.Build(1);
            // The check comes after the builders have run, when a declared panel that nobody built
            // can be told apart from one still to come.
            SceneBuilders.CheckAge(1);
        });
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene("NoReport"));
        Assert.Contains(LineReportScene.Panel.Name, e.Message);
    }

    [Fact]
    public void TheReportShowsWhatThePlayedLineEarnsStationByStation()
    {
        using var host = FiveStationLine();
        host.StepSeconds(300f); // the line settles (its banks start full)
        Assert.False(LineReportScene.Panel.IsOpen);
        host.Click(LineReportScene.OpenName);
        host.Step(2);
        Assert.True(LineReportScene.Panel.IsOpen);
        var report = LineReportScene.Panel.Panel;

        // Ten minutes of play, the cash it brings against the report's figure each second.
        double totalSum = 0;
        var cash0 = GameManager.Para;
        for (int second = 0; second < 600; second++)
        {
            // The game's time and the fake wall clock are moved separately, a second each, so both
            // have covered ten minutes when the loop ends.
            host.StepSeconds(1f);
            host.Fakes.Clock.Advance(TimeSpan.FromSeconds(1));
            totalSum += report.Total;
        }
        double earnedPerSecond = (GameManager.Para - cash0) / 600;
        // The mean of 600 readings is set against the real gain, within five per cent. If the cash
        // grew by 60000, that is 100 a second, and the mean reading must lie between 95 and 105.
        Assert.InRange(totalSum / 600 / earnedPerSecond, 0.95, 1.05);
        // The panel is brought up to date here because the next comparisons with the meter are to
        // six decimals, which an older reading could miss.
        report.Refresh();
        Assert.True(IncomeMeter.Warm);
        Assert.Equal(IncomeMeter.Shown, report.Total, 6);

        double shares = 0;
        for (int n = 1; n <= 5; n++)
        {
            Assert.Equal(LineReportPanel.RowState.Measured, report.State(n));
            Assert.Equal(IncomeMeter.StationRate(n), report.Rate(n), 6);
            // Equal rates pass, so a tie for the best station is allowed.
            Assert.True(report.Rate(n) <= report.Rate(report.Best), "station " + n + " earns more than the marked best");
            shares += report.Share(n);
        }
        // Shares are fractions of the whole line, so the five bought stations must add up to 1 and
        // leave nothing for station 6.
        Assert.Equal(1, shares, 6);
        Assert.Equal(LineReportPanel.RowState.NotBought, report.State(6));
        Assert.Equal(0, report.Share(6));

        // What the labels say: the rate a second, a minute, the share, the station never bought.
        var l = Lang.Get;
        int best = report.Best;
        // The label is built again from the panel's own rate and the current language, so no
        // amount is written into the test. The minute figure below is the same rate times 60.
        Assert.Equal(AmountFormat.Money(report.Rate(best)) + l.PerSecondUnit, Label(LineReportScene.RowName(best) + "Rate"));
        Assert.Equal(Lang.Fill(l.LineReportPerMinute, AmountFormat.Money(report.Rate(best) * 60)), Label(LineReportScene.RowName(best) + "Detail"));
        Assert.Equal(Lang.Fill(l.PercentFormat, LineReportPanel.Percent(report.Share(best))), Label(LineReportScene.RowName(best) + "Share"));
        Assert.Equal(l.LineReportNotBought, Label(LineReportScene.RowName(6) + "Detail"));
        // A row without a rate shows a dash, which keeps it apart from a station that earns zero.
        Assert.Equal("\u2014", Label(LineReportScene.RowName(6) + "Rate"));
        Assert.Equal(AmountFormat.Money(report.Total) + l.PerSecondUnit, Label(LineReportScene.TotalName + "Rate"));
        Assert.Equal(Lang.Fill(l.LineReportPerMinute, AmountFormat.Money(report.Total * 60)), Label(LineReportScene.TotalName + "Detail"));
        Assert.Equal(AmountFormat.Count(GameStatistics.Passengers), Label(LineReportScene.PassengersName + "Value"));

        // A language switch rewrites the labels through their bindings.
        Lang.Choose(Lang.CodeRU);
        Assert.Equal(Lang.ForCode(Lang.CodeRU).LineReportNotBought, Label(LineReportScene.RowName(6) + "Detail"));
        Assert.Equal(Lang.ForCode(Lang.CodeRU).LineReportTitle, Label(LineReportScene.Panel.Name + "Title"));

        host.Click(LineReportScene.CloseName);
        host.Step();
        Assert.False(LineReportScene.Panel.IsOpen);
    }

    [Fact]
    public void AFreshLineReadsMeasuringUntilAStationHasPaidTwice()
    {
        using var host = FiveStationLine();
        host.Click(LineReportScene.OpenName);
        host.Step(2);
        var report = LineReportScene.Panel.Panel;
        Assert.Equal(LineReportPanel.RowState.Measuring, report.State(1));
        Assert.Equal(0, report.Total);
        // Stations count from 1, so a best of 0 means that no station is marked yet.
        Assert.Equal(0, report.Best);
        Assert.Equal(Lang.Get.LineReportMeasuring, Label(LineReportScene.RowName(1) + "Detail"));
        Assert.Equal("\u2014", Label(LineReportScene.TotalName + "Rate"));
        Assert.Equal(Lang.Get.LineReportMeasuring, Label(LineReportScene.TotalName + "Detail"));
    }

    /// <summary>
    /// The text depends on the rounded value, not the raw one: 0.0994 is 9.94 per cent and gives
    /// 9.9, while 0.0996 is 9.96, which would round to 10.0 and is therefore written whole as 10.
    /// </summary>
    [Theory]
    [InlineData(0.994, "99")]
    [InlineData(0.0996, "10")]   // rounds to ten: whole from there
    [InlineData(0.0994, "9.9")]
    [InlineData(0.004, "0.4")]
    [InlineData(0.0, "0.0")]
    [InlineData(1.2, "100")]     // never more than the whole line
    public void AShareIsWholeFromTenPerCentAndHasOneDecimalBelow(double share, string text)
    {
        using var host = new TestHost();
        Lang.Choose(Lang.CodeEN);
        Assert.Equal(text, LineReportPanel.Percent(share));
    }

    /// <summary>
    /// Hidden objects are searched too, so a label can be read whether or not it shows. A name that
    /// is not found throws with that name in the message.
    /// </summary>
    private static string Label(string name) =>
        (SceneObject.FindIncludingInactive(name) ?? throw new InvalidOperationException(name + " is missing")).GetComponent<Quillrun.Engine.Ui.Text>().text;
}
