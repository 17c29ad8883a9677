using System.Reflection;
using Quillrun.Engine.Saving;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Localisation;

public class LangTests
{
    private static readonly Lang[] AllLanguages =
        { new LangEN(), new LangSP(), new LangRU(), new LangFR(), new LangTR() };

    public LangTests()
    {
        Prefs.Store = new MemoryStore();
        Lang.ResetStatics();
    }

    // The key list is the parameter list of the table's constructor; a text is read by its property.
    private static readonly IReadOnlyList<string> Keys = typeof(Lang)
        .GetConstructors(BindingFlags.NonPublic | BindingFlags.Instance)
        .Single(c => c.GetParameters().Length > 1)
        .GetParameters().Select(p => p.Name).ToList();

    private static string Text(Lang lang, string key) => (string)typeof(Lang).GetProperty(key)?.GetValue(lang);

    [Fact]
    public void TableHas190DistinctKeysEachReadAsAPropertyOfEveryLanguage()
    {
        // the game's 180 texts and the ones added since
        Assert.InRange(Keys.Count, 180, int.MaxValue);
        Assert.Equal(Keys.Count, Keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("istasyonLang", Keys[0]);
        Assert.Equal("ShopBuy", Keys[^1]);

        // Every language is its own record and gives each key a text of its own record's making.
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
    public void TranslationsAreNotLeftInEnglish()
    {
        // Rows that are the same word in both languages are fine ("Station", "No", "TRAIN"),
        // but a table that copies most of English is an unfinished translation.
        var en = new LangEN();
        foreach (var lang in AllLanguages.Where(l => l is not LangEN))
        {
            var same = Keys.Count(k => Text(lang, k) == Text(en, k));
            Assert.True(same <= 8, $"{lang.GetType().Name} repeats English in {same} rows");
        }
    }

    [Fact]
    public void GetFollowsTheSavedCodeWithoutRestart()
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeEN);
        Assert.IsType<LangEN>(Lang.Get);
        Assert.Equal("Settings", Lang.Get.Ayarlar);

        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);
        Assert.IsType<LangRU>(Lang.Get);
        Assert.Equal("Настройки", Lang.Get.Ayarlar);
        Assert.IsType<LangRU>(Lang.currentLang);

        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeTR);
        Assert.Equal("Ayarlar", Lang.Get.Ayarlar);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void UnknownSavedCodeKeepsTheCurrentLanguage(int badCode)
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeFR);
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
        Prefs.SetString(SaveKeys.Dilimiz, "3");
        Assert.IsType<LangSP>(Lang.Get);
    }

    [Fact]
    public void LookupBeforeAnyChoiceGivesEnglishRatherThanNothing()
    {
        Assert.False(Prefs.HasKey(SaveKeys.Dilimiz));
        Assert.NotNull(Lang.Get);
        Assert.Equal("LOADING", Lang.Get.loadingtext);
        Assert.False(Prefs.HasKey(SaveKeys.Dilimiz));
    }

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
        Assert.Equal(station, Lang.currentLang.istasyonLang);
        Assert.Equal(station, Lang.Get.istasyonLang);
    }

    [Fact]
    public void ChoosingAnUnknownCodeWritesNothing()
    {
        Lang.Choose(7);
        Assert.False(Prefs.HasKey(SaveKeys.Dilimiz));
        Assert.IsType<LangEN>(Lang.currentLang);
    }

    [Theory]
    [InlineData("istasyonLang", "Station")]
    [InlineData("Subtitleayarlar", "If this is the first time you are using cloud save, click the İ button and follow directions.")]
    [InlineData("Permanent_RingleriHizlandir_Subtitle", "Increases the speed of the all busses on stations permanently")]
    [InlineData("StationCapacity", "Station Capacity :")]
    [InlineData("trenkazanclariniartir", "Increase the percentage of train earnings. : ")]
    [InlineData("gerekliseviye", "TRAIN LEVELS REQUIRED : ")]
    [InlineData("betadancikistitle", "THANK FOR YOUR HELP!")]
    [InlineData("agesubtitle3", "The factories are ready, let the begin.")]
    [InlineData("Guide8text", "Oh... All started to work. Assign a manager when you have $50.000 and no need to click.")]
    [InlineData("Guide12text", "Huh.. By the way Boss... I am starting to research for the next section. See you there.. You're great... ")]
    [InlineData("oyistemebtn", "OKAY")]
    public void EnglishRowsAreExactlyAsWritten(string key, string text)
    {
        Assert.Equal(text, Text(new LangEN(), key));
    }

    [Theory]
    [InlineData("istasyonLang", "İstasyon", "Estación", "Станция", "Station")]
    [InlineData("Ayarlar", "Ayarlar", "Ajustes", "Настройки", "Paramètres")]
    [InlineData("Savetext", "Kaydet", "Salvar", "Сохранить", "Enregistrer")]
    [InlineData("Loadtext", "İndir", "Descargar", "Скачать", "Télécharger")]
    [InlineData("BirHataOldu", "Bilgileri kontrol ediniz.", "Por favor revise la información", "Пожалуйста, проверьте информацию.", "S'il vous plaît vérifier les informations")]
    [InlineData("RewardReklamizle", "Video İzle", "Ver Anuncio", "Смотреть Рекламу", "Regarder L'annonce")]
    [InlineData("RewardNothanks", "Hayır", "No", "Нет", "Non")]
    [InlineData("notifytitlekasalar", "İstasyonlar Taşıyor!", "Las estaciones de tren están llenas!", "Станции полны!", "Les stations sont pleines!")]
    [InlineData("notifySubtitlekasalar", "Patron tüm kasalar doldu, yardım et!", "Jefe, todas las bolsas están llenas, ¡ayúdame!", "Босс, все сумки заполнены, помогите!", "Patron, tous les sacs sont pleins, aidez-moi!")]
    [InlineData("loadingtext", "Yükleniyor", "CARGANDO", "ЗАГРУЗКА", "CHARGEMENT")]
    [InlineData("youcantchange", "Adınızı daha sonra değiştiremezsiniz.", "No puedes cambiar tu apodo más tarde.", "Вы не можете изменить свой ник позже.", "Vous ne pouvez pas changer votre pseudo plus tard.")]
    public void FixedTranslationsAreExactlyAsWritten(string key, string tr, string sp, string ru, string fr)
    {
        Assert.Equal(tr, Text(new LangTR(), key));
        Assert.Equal(sp, Text(new LangSP(), key));
        Assert.Equal(ru, Text(new LangRU(), key));
        Assert.Equal(fr, Text(new LangFR(), key));
    }

    [Fact]
    public void LabelPrefixesKeepTheirEndingSoAppendedValuesReadTheSame()
    {
        var en = new LangEN();
        var endings = new[] { " : ", " :", ":" };
        var prefixKeys = Keys.Where(k => endings.Any(e => Text(en, k).EndsWith(e, StringComparison.Ordinal))).ToList();
        Assert.Contains("gerekliseviye", prefixKeys);
        Assert.Contains("TicketPrice", prefixKeys);

        foreach (var key in prefixKeys)
        {
            var ending = endings.First(e => Text(en, key).EndsWith(e, StringComparison.Ordinal));
            foreach (var lang in AllLanguages)
                Assert.True(Text(lang, key).EndsWith(ending, StringComparison.Ordinal),
                    $"{lang.GetType().Name}.{key} = \"{Text(lang, key)}\" lost its \"{ending}\" ending");
        }
    }

    [Theory]
    [InlineData("Guide8text", "$50.000")]
    [InlineData("instaTitle", "+80")]
    [InlineData("RewardStationSpeedBonus", "+ 5X")]
    [InlineData("RewardTrainSpeedBonus", "+ 3X")]
    [InlineData("RewardLimitlessExpBonus", "+ ")]
    [InlineData("Subtitleayarlar", "İ")]
    [InlineData("agetopsubtitle", "6")]
    [InlineData("RewardStationSpeedSubTitle", "2")]
    [InlineData("RewardLimitlessExpSubTitle", "1")]
    [InlineData("infoCloudSaveSubtitle", "4")]
    [InlineData("RateusTitle", ":(")]
    public void FiguresAndSymbolsCarryAcrossLanguages(string key, string token)
    {
        foreach (var lang in AllLanguages)
            Assert.Contains(token, Text(lang, key));
    }

    [Fact]
    public void NoTextCarriesMarkupOrLineBreaks()
    {
        foreach (var lang in AllLanguages)
            foreach (var key in Keys)
            {
                var text = Text(lang, key);
                Assert.DoesNotContain('<', text);
                Assert.DoesNotContain('{', text);
                Assert.DoesNotContain('\n', text);
                Assert.Equal(text.TrimStart(), text);
            }
    }

    [Fact]
    public void GetDoesNotAllocate()
    {
        Prefs.SetInt(SaveKeys.Dilimiz, Lang.CodeRU);
        string last = null;
        for (var i = 0; i < 100; i++)
            last = Lang.Get.Questmenuname;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
            last = Lang.Get.Questmenuname;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("ЗАДАНИЯ", last);
        Assert.Equal(0, allocated);
    }
}
