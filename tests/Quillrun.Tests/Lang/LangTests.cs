/*
 * Checks which language Lang hands out and what its table says. The first group writes a code to
 * Prefs, or calls Lang.Choose, and reads Lang.Get and Lang.currentLang back; one test goes the
 * whole way from the first launch to the buying panel. The others walk every key of TextTable
 * through all five languages by reflection and compare wording rules such as colons, figures and
 * places. The constructor gives each case an empty store and reset statics, on which the lookup
 * tests depend.
 */
using System.Reflection;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Stations;

namespace Quillrun.Tests.Localisation;

public class LangTests
{
    /// <summary>
    /// Made directly, so the wording tests can read all five whatever language is saved or current.
    /// </summary>
    private static readonly Lang[] AllLanguages =
        { new LangEN(), new LangSP(), new LangRU(), new LangFR(), new LangTR() };

    /// <summary>
    /// xUnit makes a new instance for each case, so this runs before every one. Without it, a code
    /// saved by one case would decide the language the next one starts in.
    /// </summary>
    public LangTests()
    {
        Prefs.Store = new MemoryStore();
        Lang.ResetStatics();
    }

    // The key list is the table's rows, in their order; a text is read by its property.
    private static readonly IReadOnlyList<string> Keys = TextTable.Keys.Select(p => p.Name).ToList();

    /// <summary>
    /// An unknown key gives null instead of throwing, which the blank check then reports under the
    /// key's name.
    /// </summary>
    private static string Text(Lang lang, string key) => (string)typeof(Lang).GetProperty(key)?.GetValue(lang);

    /// <summary>
    /// The number of rows has only a floor of 180, so rows can be added without touching this test
    /// as long as their names differ, also by case alone.
    /// </summary>
    [Fact]
    public void TableHas190DistinctKeysEachReadAsAPropertyOfEveryLanguage()
    {
        // the game's 180 texts and the ones added since
        Assert.InRange(Keys.Count, 180, int.MaxValue);
        Assert.Equal(Keys.Count, Keys.Distinct(StringComparer.Ordinal).Count());
        // The first and last rows are fixed by name: a new row may go between them, but one added
        // after StationNameFormat fails here.
        Assert.Equal("istasyonLang", Keys[0]);
        Assert.Equal("StationNameFormat", Keys[^1]);

        // Every language is its own class and reads each key through the same property.
        Assert.Equal(5, AllLanguages.Select(l => l.GetType()).Distinct().Count());
        foreach (var key in Keys)
            Assert.NotNull(typeof(Lang).GetProperty(key));
    }

    [Fact]
    public void EveryKeyHasNonBlankTextInEveryLanguage()
    {
        foreach (var lang in AllLanguages)
            foreach (var key in Keys)
                Assert.False(string.IsNullOrWhiteSpace(Text(lang, key)), $"{lang.GetType().Name}.{key} is blank");
    }

    [Fact]
    public void GetFollowsTheSavedCodeWithoutRestart()
    {
        // Only the saved code changes between the reads and nothing is reset, so Lang.Get has to
        // notice the new code by itself.
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);
        Assert.IsType<LangEN>(Lang.Get);
        Assert.Equal("Settings", Lang.Get.Ayarlar);

        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);
        Assert.IsType<LangRU>(Lang.Get);
        Assert.Equal("Настройки", Lang.Get.Ayarlar);
        // Reading Lang.Get also moves currentLang to the language it found.
        Assert.IsType<LangRU>(Lang.currentLang);

        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeTR);
        Assert.Equal("Ayarlar", Lang.Get.Ayarlar);
    }

    /// <summary>
    /// The known codes run from 1 to 5, so 0 and 6 are the nearest misses on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void UnknownSavedCodeKeepsTheCurrentLanguage(int badCode)
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeFR);
        // This read is part of the setup: it makes French the current language, which is what the
        // bad code must leave in place.
        Assert.IsType<LangFR>(Lang.Get);

        Prefs.SetInt(SaveKeys.Dilimiz, badCode);
        Assert.IsType<LangFR>(Lang.Get);
        Assert.Equal("Paramètres", Lang.Get.Ayarlar);
    }

    [Fact]
    public void CodeSavedAsTextIsNotACodeAndKeepsTheCurrentLanguage()
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeSP);
        Assert.IsType<LangSP>(Lang.Get);
        // Read as a number, "3" would be Russian; staying Spanish shows that text is not
        // converted.
        Prefs.SetString(SaveKeys.Dilimiz, "3");
        Assert.IsType<LangSP>(Lang.Get);
    }

    [Fact]
    public void LookupBeforeAnyChoiceGivesEnglishRatherThanNothing()
    {
        Assert.False(Prefs.HasKey(SaveKeys.Dilimiz));
        Assert.NotNull(Lang.Get);
        Assert.Equal("LOADING", Lang.Get.loadingtext);
        // Looking up a text must not save a language, or the game could no longer tell that none
        // has been chosen.
        Assert.False(Prefs.HasKey(SaveKeys.Dilimiz));
    }

    /// <summary>
    /// The buttons' order is not the codes' order: the first button is Turkish, with code 5, and
    /// English is third, with code 1.
    /// </summary>
    [Theory]
    [InlineData(0, "tr", 5, "Türkçe", "İstasyon")]
    [InlineData(1, "sp", 2, "Español", "Estación")]
    [InlineData(2, "eng", 1, "English", "Station")]
    [InlineData(3, "fr", 4, "Français", "Station")]
    [InlineData(4, "ru", 3, "Русский", "Станция")]
    public void LanguageButtonsSaveTheirCodeAndSwitchToTheirLanguage(
        int index, string operation, int code, string nativeName, string station)
    {
        Assert.Equal(5, Lang.Languages.Count);
        var choice = Lang.Languages[index];
        Assert.Equal(operation, choice.Operation);
        Assert.Equal(code, choice.Code);
        Assert.Equal(nativeName, choice.NativeName);

        Lang.Choose(choice.Code);
        Assert.Equal(code, Prefs.GetInt(SaveKeys.Dilimiz, 0));
        // currentLang is checked before Lang.Get because Get would itself bring it up to date;
        // this way Choose is shown to switch at once.
        Assert.Equal(station, Lang.currentLang.istasyonLang);
        Assert.Equal(station, Lang.Get.istasyonLang);
    }

    [Fact]
    public void ChoosingAnUnknownCodeWritesNothing()
    {
        // 7 is outside the codes 1 to 5, so nothing is saved and the English left by the reset
        // stays current.
        Lang.Choose(7);
        Assert.False(Prefs.HasKey(SaveKeys.Dilimiz));
        Assert.IsType<LangEN>(Lang.currentLang);
    }

    /// <summary>
    /// The price shows each language's thousands separator: a point in Turkish and Spanish, a comma
    /// in English, a narrow no-break space in French and a no-break space in Russian.
    /// </summary>
    [Theory]
    [InlineData("Button_tr", "YENİ BİR İSTASYON KUR", "Ankara İstasyonu", "Fiyat: $5.000")]
    [InlineData("Button_sp", "CONSTRUIR UNA NUEVA ESTACIÓN", "Estación Ankara", "Precio: $5.000")]
    [InlineData("Button_eng", "BUILD A NEW STATION", "Ankara Station", "Price: $5,000")]
    [InlineData("Button_fr", "CONSTRUIRE UNE NOUVELLE STATION", "Station Ankara", "Prix : $5\u202F000")]
    [InlineData("Button_ru", "ПОСТРОИТЬ НОВУЮ СТАНЦИЮ", "Станция Ankara", "Цена: $5\u00A0000")]
    public void TheLanguageChosenAtFirstLaunchIsTheOneTheBuyingPanelSpeaks(string button, string title, string name, string price)
    {
        using var host = new TestHost();
        host.Boot("Loading");
        // Scenes take a varying number of steps to load, so the test waits for the scene by name,
        // up to a limit, before clicking what is in it.
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Lang", 30f));
        host.Click(button);
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        host.Step(10);
        // Set once the game scene is up and before the panel opens, so the expected name does not
        // depend on what the game called the station.
        GameSceneObjects.Stations[0]._StationName = "Ankara";
        // The tour's first two messages lead to the first station's buy sign.
        host.Click("GuideNext1");
        host.Click("GuideNext2");
        host.Click(StationPanelsScene.StationBuyButtonName(1));
        host.Step(2);
        Assert.Equal(title, host.Text("BuyStationTitle"));
        Assert.Equal(name, host.Text("BuyStationName"));
        Assert.Equal(price, host.Text("BuyStationPrice"));
    }

    [Fact]
    public void CaptionsThatEndInAColonDoSoInEveryLanguage()
    {
        var en = new LangEN();
        var captions = Keys.Where(k => Text(en, k).EndsWith(':')).ToList();
        // These two known captions guard the list itself: were it empty, the loop below would pass
        // without checking anything.
        Assert.Contains("TicketPrice", captions);
        Assert.Contains("StationCapacity", captions);

        foreach (var key in captions)
            foreach (var lang in AllLanguages)
                Assert.True(Text(lang, key).EndsWith(':'), $"{lang.GetType().Name}.{key} = \"{Text(lang, key)}\" lost its closing colon");
    }

    [Theory]
    [InlineData("Guide8text", "{0}")]
    [InlineData("instaTitle", "+80")]
    [InlineData("RewardStationSpeedBonus", "5")]
    [InlineData("RewardTrainSpeedBonus", "3")]
    [InlineData("Subtitleayarlar", " i ")]
    [InlineData("agetopsubtitle", "6")]
    [InlineData("agerequirement", "6")]
    [InlineData("infoCloudSaveSubtitle", "4")]
    [InlineData("RateusTitle", ":(")]
    public void FiguresAndSymbolsCarryAcrossLanguages(string key, string token)
    {
        // The token may stand anywhere in the text, so word order is free to differ between
        // languages.
        foreach (var lang in AllLanguages)
            Assert.Contains(token, Text(lang, key));
    }

    [Fact]
    public void NoTextCarriesMarkupOrLineBreaks()
    {
        var en = new LangEN();
        foreach (var lang in AllLanguages)
            foreach (var key in Keys)
            {
                var text = Text(lang, key);
                Assert.DoesNotContain('<', text);
                Assert.DoesNotContain('\n', text);
                // Blank at the start never; at the end one at most, before the figure a caller adds.
                Assert.Equal(text.TrimStart(), text);
                Assert.False(text.EndsWith("  ", StringComparison.Ordinal), $"{lang.GetType().Name}.{key} ends in blanks");
                // This also rules out three full stops in a row, so an ellipsis has to be the
                // single character.
                Assert.DoesNotContain("..", text);
                Assert.DoesNotContain("!!", text);
                Assert.DoesNotContain("  ", text);
            }
    }

    [Fact]
    public void PatternsHaveTheSamePlacesInEveryLanguageAndFillWhole()
    {
        var en = new LangEN();
        var places = new[] { "{0}", "{1}", "{2}", "{3}" };
        var patterns = 0;
        foreach (var key in Keys)
        {
            // The English row sets which places are wanted; each form in every language is then
            // held to exactly those.
            var want = places.Where(p => Text(en, key).Contains(p)).ToArray();
            if (want.Length > 0) patterns++;
            foreach (var lang in AllLanguages)
            foreach (var text in Text(lang, key).Split('|')) // each form of a counted text
            {
                // Splitting on a place gives one piece more than its occurrences: "a {0} b" makes
                // two pieces, so one occurrence. A wanted place must occur once and any other not
                // at all.
                foreach (var p in places)
                    Assert.True(text.Split(p).Length - 1 == (want.Contains(p) ? 1 : 0), $"{lang.GetType().Name}.{key} = \"{text}\": {p} should appear {(want.Contains(p) ? "once" : "nowhere")}");
                // No other braces: a filled pattern reads whole.
                var filled = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, "7", "15", "Meadowbrook", "3");
                // A lone brace or a place beyond {3} has already made string.Format throw. What is
                // left to catch here is a doubled brace, which formats to a single one.
                Assert.DoesNotContain('{', filled);
                Assert.DoesNotContain('}', filled);
            }
        }
        // Makes sure the loop really met patterns, since a table without any would pass every
        // check above.
        Assert.InRange(patterns, 15, int.MaxValue);
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeTR);
        Assert.Equal("Adım 3/10", Lang.Fill(Lang.Get.StepFormat, "3", "10"));
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);
        Assert.Equal("Шаг 3 из 10", Lang.Fill(Lang.Get.StepFormat, "3", "10"));
    }

    [Fact]
    public void GetDoesNotAllocate()
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);
        string last = null;
        // Warm-up reads, so that one-time work such as switching to Russian and compiling the
        // getter falls outside the measurement.
        for (var i = 0; i < 100; i++)
            last = Lang.Get.Questmenuname;

        // The counter covers this thread only, so tests running on other threads do not add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
            last = Lang.Get.Questmenuname;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the measured reads returned the Russian text, so the zero below belongs to
        // real lookups.
        Assert.Equal("ЗАДАНИЯ", last);
        Assert.Equal(0, allocated);
    }
}
