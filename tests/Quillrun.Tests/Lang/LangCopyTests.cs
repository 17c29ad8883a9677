using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Localisation;

/// <summary>
/// The table's wording: every row written in all five languages (not left in English), and the
/// one word of the glossary for the game's age in each of them.
/// </summary>
public class LangCopyTests
{
    private static readonly Lang English = new LangEN();
    private static readonly Lang[] Others = { new LangSP(), new LangFR(), new LangTR(), new LangRU() };

    private static string Text(Lang lang, string key) => (string)typeof(Lang).GetProperty(key)!.GetValue(lang);

    // Rows whose text really is the same as the English one in that language: the word is the
    // same ("Station", "TRAIN" in French), or a unit or symbol the language writes alike.
    private static readonly HashSet<(string Key, string Language)> SameOnPurpose = new()
    {
        ("istasyonLang", "LangFR"),
        ("traincevir", "LangFR"),
        ("GuideAsistant", "LangFR"),
        ("MaxText", "LangFR"),
        ("StatsDays", "LangSP"),
        ("saniyebirim", "LangSP"), ("saniyebirim", "LangFR"),
        ("SpeedUnit", "LangSP"), ("SpeedUnit", "LangFR"),
        ("PerSecondUnit", "LangSP"), ("PerSecondUnit", "LangFR"),
        ("PercentFormat", "LangRU"),
        ("DurationSeconds", "LangSP"), ("DurationSeconds", "LangFR"),
        ("DurationWholeHours", "LangSP"), ("DurationWholeHours", "LangFR"),
    };

    [Fact]
    public void NoRowIsLeftInEnglishInAnotherLanguage()
    {
        var left = new List<string>();
        var stale = new List<string>();
        foreach (var key in TextTable.Keys.Select(k => k.Name))
            foreach (var lang in Others)
            {
                var same = Text(lang, key) == Text(English, key);
                var allowed = SameOnPurpose.Contains((key, lang.GetType().Name));
                if (same && !allowed) left.Add($"{lang.GetType().Name}.{key} = \"{Text(lang, key)}\"");
                if (!same && allowed) stale.Add($"{key} ({lang.GetType().Name})");
            }
        Assert.True(left.Count == 0, "left in English: " + string.Join("; ", left));
        Assert.True(stale.Count == 0, "no longer the same as English, take off the list: " + string.Join(", ", stale));
    }

    // What the age was also called before the one word was chosen, in each language.
    [Theory]
    [InlineData(Lang.CodeEN, "section", "region", "zone", "area", "busses")]
    [InlineData(Lang.CodeSP, "sección", "secciones", "región", "zona")]
    [InlineData(Lang.CodeFR, "section", "région", "zone")]
    [InlineData(Lang.CodeTR, "bölüm", "bölge")]
    [InlineData(Lang.CodeRU, "раздел", "регион", "зона", "зону", "област")]
    public void TheAgeHasOneNameInEachLanguage(int code, params string[] words)
    {
        var lang = Lang.ForCode(code);
        var found = (from key in TextTable.Keys.Select(k => k.Name)
                     let text = Text(lang, key)
                     from word in words
                     where text.Contains(word, StringComparison.OrdinalIgnoreCase)
                     select $"{key}: \"{word}\" in \"{text}\"").ToList();
        Assert.True(found.Count == 0, string.Join("; ", found));
    }
}
