using System.Reflection;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Localisation;

/// <summary>Each language's list of all its texts (what a change of language swaps the built captions by) holds every key.</summary>
public class LangAllTextsTests
{
    private static readonly PropertyInfo[] Keys = typeof(Lang)
        .GetProperties(BindingFlags.Instance | BindingFlags.Public)
        .Where(p => p.PropertyType == typeof(string) && p.DeclaringType == typeof(Lang))
        .ToArray();

    [Fact]
    public void Every_key_of_the_table_is_in_the_list_of_all_texts()
    {
        // A copy of the English record with one key's text made unmistakable: the list must carry it.
        var english = Lang.ForCode(Lang.CodeEN);
        var clone = typeof(Lang).GetMethod("<Clone>$")!;
        var missing = new List<string>();
        foreach (var key in Keys)
        {
            var copy = (Lang)clone.Invoke(english, null)!;
            key.SetValue(copy, "\u0001" + key.Name);
            if (!copy.AllTexts().Contains("\u0001" + key.Name)) missing.Add(key.Name);
        }
        Assert.True(missing.Count == 0, "Lang.AllTexts() lacks " + string.Join(", ", missing) + ": add them there, at their place in the key list");
        Assert.Equal(Keys.Length, english.AllTexts().Length);
    }

    [Fact]
    public void The_lists_of_the_five_languages_line_up_key_by_key()
    {
        var codes = new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU };
        foreach (var code in codes)
        {
            var lang = Lang.ForCode(code);
            var texts = lang.AllTexts();
            Assert.Equal(Keys.Length, texts.Length);
            // The same place holds the same key's text in every language.
            var at = Array.IndexOf(Lang.ForCode(Lang.CodeEN).AllTexts(), "Number Notation");
            Assert.Equal(lang.NotationCaption, texts[at]);
            Assert.Equal(lang.Ayarlar, texts[Array.IndexOf(Lang.ForCode(Lang.CodeEN).AllTexts(), "Settings")]);
        }
    }
}
