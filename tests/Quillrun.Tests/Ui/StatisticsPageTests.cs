/*
 * Starts an online test world from a prepared save, opens the statistics page through the settings
 * menu as a player would, and reads its labels back by object name. PlayedSave supplies the
 * figures and OpenPage takes the world to the third age and the open page, so the expected texts
 * in the tests follow from the numbers in the save. The last two theories call the duration and
 * amount formatters directly, without a world. Changing a saved figure means changing the text
 * expected for it.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Tests.Online;
using Figure = Quillrun.Game.Ui.StatisticsPage.Figure;

namespace Quillrun.Tests.Ui;

public sealed class StatisticsPageTests
{
    private static void PlayedSave(IKeyValueStore s, int language = Lang.CodeEN)
    {
        s.SetInt(SaveKeys.Dilimiz, language);
        s.SetInt(SaveKeys.TurkisAdvantage, 1); // the Turkish players' start-up prompt already answered
        // The active age decides which scene opens, here Oyun3, which OpenPage waits for, and
        // gives the 3 in "3 / 7" on the page.
        s.SetInt(SaveKeys.AktifAge, 3);
        s.SetFloat(SaveKeys.KatmanKac, 30);
        s.SetString(SaveKeys.StatCashEarnedSection, "4.56e22");
        s.SetString(SaveKeys.StatCashEarnedTotal, "3.21e24");
        // 200,000 s is 2 days (172,800) plus 27,200 s, or 7 h 33 min 20 s.
        s.SetString(SaveKeys.StatPlayTime, "200000");
        s.SetInt(SaveKeys.StatLaps, 12345);
        s.SetInt(SaveKeys.StatStops, 74070);
        s.SetString(SaveKeys.StatPassengers, "23456789");
        s.SetString(SaveKeys.StatBestIncome, "4.1e20");
        s.SetInt(SaveKeys.StatZeppelins, 412);
        s.SetInt(SaveKeys.StatMoneyWagons, 97);
        s.SetString(GameStatistics.AgeKey(1), "110000");
        // Age 2 was played before the game kept statistics: reached, with no time.
        s.SetString(GameStatistics.AgeKey(3), "3600");
    }

    private static OnlineWorld OpenPage(int language = Lang.CodeEN)
    {
        // Not started automatically, because the loading scene is loaded by hand on the next line,
        // after the save has been written.
        var w = new OnlineWorld(beforeStart: s => PlayedSave(s, language), start: false);
        w.Host.LoadScene("Loading");
        // Waits for the pending load to clear as well as for the scene name, so the menu is not
        // opened in the middle of a scene change.
        Assert.True(w.StepUntil(() => World.ActiveScene.name == "Oyun3" && World.PendingSceneLoad == null, 20), "the third age did not open");
        w.Step(2);
        w.OpenMenu();
        w.Host.Click(StatsScene.OpenName);
        w.Step();
        Assert.True(w.Shown(StatsScene.CanvasName));
        return w;
    }

    private static string Value(OnlineWorld w, Figure f) => w.Host.Text(StatsScene.ValueName(f));

    [Fact]
    public void ThePageShowsEveryFigureAndEachSectionsTimeAndRefreshesOnceASecondWhileOpen()
    {
        using var w = OpenPage();
        // The suffixes step by a thousand: 4.56e22 is 45.6 times 1e21 (AC), 3.21e24 is 3.21 times
        // 1e24 (AD), and 4.1e20 below is 410 times 1e18 (AB).
        Assert.Equal("$45.6 AC", Value(w, Figure.CashSection));
        Assert.Equal("$3.21 AD", Value(w, Figure.CashTotal));
        // The last digit is left open because play time runs on while the page is being opened.
        // Age 3, the current one, is treated alike, but age 1 no longer counts and is compared in
        // full.
        Assert.StartsWith("2 d 07:33:2", Value(w, Figure.PlayTime));
        Assert.Equal("$410 AB", Value(w, Figure.BestIncome));
        Assert.Equal("12,345", Value(w, Figure.Laps));
        Assert.Equal("74,070", Value(w, Figure.Stops));
        // Digits are cut, not rounded: 23,456,789 would round to 23.46 M.
        Assert.Equal("23.45 M", Value(w, Figure.Passengers));
        Assert.Equal("412", Value(w, Figure.Zeppelins));
        Assert.Equal("97", Value(w, Figure.MoneyWagons));
        Assert.Equal("Ages reached  3 / 7", w.Host.Text(StatsScene.AgesHeadingName));
        Assert.Equal("1 d 06:33:20", w.Host.Text(StatsScene.AgeTimeName(1)));
        // A reached age without a recorded time shows a dash, the same as age 4, which has not
        // been reached.
        Assert.Equal("\u2014", w.Host.Text(StatsScene.AgeTimeName(2)));
        Assert.StartsWith("1:00:0", w.Host.Text(StatsScene.AgeTimeName(3)));
        Assert.Equal("3 \u00B7 " + Lang.Get.agename3 + "  \u00B7 Current", w.Host.Text(StatsScene.AgeNameName(3)));
        Assert.Equal("\u2014", w.Host.Text(StatsScene.AgeTimeName(4)));
        Assert.Equal(Theme.Off, w.Host.Get<Quillrun.Engine.Ui.Text>(StatsScene.AgeNameName(5)).color);

        // The game runs on under the page: its figures follow within a second.
        var shown = Value(w, Figure.PlayTime);
        var age = w.Host.Text(StatsScene.AgeTimeName(3));
        w.StepSeconds(0.5f);
        // Half a second is less than the refresh interval, so the text must stand still even
        // though the game's clock moves.
        Assert.Equal(shown, Value(w, Figure.PlayTime));
        w.StepSeconds(2.1f);
        Assert.NotEqual(shown, Value(w, Figure.PlayTime));
        Assert.NotEqual(age, w.Host.Text(StatsScene.AgeTimeName(3)));
        GameStatistics.ZeppelinCollected();
        // Slightly more than one interval, so one refresh is certain to pick up the new count, 412
        // + 1.
        w.StepSeconds(1.1f);
        Assert.Equal("413", Value(w, Figure.Zeppelins));
    }

    [Fact]
    public void EscAndTheCloseButtonCloseThePageFirstAndLeaveTheMenuOpen()
    {
        using var w = OpenPage();
        // Back closes just the topmost panel. The page lies over the menu, so the menu stays open
        // and its button can open the page again below.
        OpenPanels.Back();
        w.Step();
        Assert.False(w.Shown(StatsScene.CanvasName));
        Assert.True(Panels.Menu.IsOpen);

        w.Host.Click(StatsScene.OpenName);
        w.Step();
        w.Host.Click(StatsScene.CloseName);
        w.Step();
        Assert.False(w.Shown(StatsScene.CanvasName));
        Assert.True(Panels.Menu.IsOpen);
        // Still true after the page has closed, because the menu beneath it is open.
        Assert.True(GameManager.PageAcildi);
    }

    [Theory]
    [InlineData(Lang.CodeRU, "Статистика", "3 \u00B7 Эпоха заводов  \u00B7 Текущая", "2 д 07:33:2")]
    [InlineData(Lang.CodeFR, "Statistiques", "3 \u00B7 Ère des usines  \u00B7 Actuelle", "2 j 07:33:2")]
    [InlineData(Lang.CodeTR, "İstatistikler", "3 \u00B7 Fabrikalar Çağı  \u00B7 Şimdiki", "2 g 07:33:2")]
    [InlineData(Lang.CodeSP, "Estadísticas", "3 \u00B7 Era de las fábricas  \u00B7 Actual", "2 d 07:33:2")]
    public void ThePageSpeaksThePlayersLanguage(int code, string title, string now, string playTime)
    {
        using var w = OpenPage(code);
        // The menu's button and the page's title must carry the same word.
        Assert.Equal(title, w.Host.Get<MenuGeneralSettings>(Panels.MenuName).StatsText.text);
        Assert.Equal(title, w.Host.Text(StatsScene.CanvasName + "Title"));
        Assert.Equal(now, w.Host.Text(StatsScene.AgeNameName(3)));
        Assert.StartsWith(playTime, Value(w, Figure.PlayTime));
        // Caption objects are numbered from 1 and the enum's values from 0, hence the + 1.
        Assert.Equal(StatisticsPage.Caption(Lang.ForCode(code), Figure.Passengers), w.Host.Text("StatsCaption" + ((int)Figure.Passengers + 1)));
    }

    /// <summary>
    /// Fractions are dropped, so 86399.5 stays at 23:59:59 instead of becoming a day. Hours get two
    /// digits only once days are shown. Negative and NaN input read as zero, while infinity is
    /// capped at 1e12 s: 11,574,074 days leave 6,400 s, or 1:46:40.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59.99, "0:00:59")]
    [InlineData(61, "0:01:01")]
    [InlineData(3600, "1:00:00")]
    [InlineData(86399.5, "23:59:59")]
    [InlineData(86400, "1 d 00:00:00")]
    [InlineData(200000, "2 d 07:33:20")]
    [InlineData(400 * 86400 + 5, "400 d 00:00:05")]
    [InlineData(-3, "0:00:00")]
    [InlineData(double.NaN, "0:00:00")]
    [InlineData(double.PositiveInfinity, "11,574,074 d 01:46:40")] // the days in the language's figures
    public void TimesReadAsHoursMinutesSecondsAndDaysFromADayOn(double seconds, string shown) =>
        Assert.Equal(shown, StatisticsPage.Duration(seconds, "d"));

    /// <summary>
    /// Less than one whole unit reads as 0, and 1,234,567 keeps three digits, 1.23 M.
    /// </summary>
    [Theory]
    [InlineData(0, "$0", "0")]
    [InlineData(0.4, "$0", "0")]
    [InlineData(999, "$999", "999")]
    [InlineData(1234567, "$1.23 M", "1.23 M")]
    public void AmountsAndCountsReadAsTheTopBarReadsThem(double v, string money, string count)
    {
        Assert.Equal(money, AmountFormat.Money(v));
        Assert.Equal(count, AmountFormat.Count(v));
    }
}
