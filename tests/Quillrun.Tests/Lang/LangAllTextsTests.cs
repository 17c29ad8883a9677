using System.Reflection;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Localisation;

/// <summary>Each language's list of all its texts (what a change of language swaps the built captions by) holds every key.</summary>
public class LangAllTextsTests
{
    // Every text of the table, found by what it is (a public string property of the table)
    // rather than through the list the game keeps.
    private static readonly PropertyInfo[] Keys = typeof(Lang)
        .GetProperties(BindingFlags.Instance | BindingFlags.Public)
        .Where(p => p.PropertyType == typeof(string) && p.DeclaringType == typeof(Lang))
        .ToArray();

    [Fact]
    public void EveryKeyOfTheTableIsInTheListOfAllTexts()
    {
        Assert.Equal(Keys.Select(k => k.Name).Order(), TextTable.Keys.Select(k => k.Name).Order());
        var codes = new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU };
        foreach (var code in codes)
        {
            var lang = Lang.ForCode(code);
            var texts = TextTable.AllTexts(lang);
            Assert.Equal(Keys.Length, texts.Length);
            var missing = Keys.Where(k => !texts.Contains((string)k.GetValue(lang))).Select(k => k.Name).ToList();
            Assert.True(missing.Count == 0, $"{lang.GetType().Name}.AllTexts() lacks " + string.Join(", ", missing));
        }
    }

    [Fact]
    public void TheListsOfTheFiveLanguagesLineUpKeyByKey()
    {
        var codes = new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU };
        foreach (var code in codes)
        {
            var lang = Lang.ForCode(code);
            var texts = TextTable.AllTexts(lang);
            Assert.Equal(Keys.Length, texts.Length);
            // The same place holds the same key's text in every language.
            for (var i = 0; i < TextTable.Keys.Count; i++)
                Assert.Equal((string)TextTable.Keys[i].GetValue(lang), texts[i]);
            var at = Array.IndexOf(TextTable.AllTexts(Lang.ForCode(Lang.CodeEN)), "Number notation");
            Assert.Equal(lang.NotationCaption, texts[at]);
            Assert.Equal(lang.Ayarlar, texts[Array.IndexOf(TextTable.AllTexts(Lang.ForCode(Lang.CodeEN)), "Settings")]);
        }
    }
}
