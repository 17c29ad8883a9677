/*
 * Checks how Lang.Counted picks one of a text's forms, written side by side with "|" between them,
 * and puts the figure into it. Two theories compare finished sentences at the counts where a
 * language changes form, and a walk over TextTable checks that each counted row has the number of
 * forms its language needs. The last theory checks that achievement lines agree with their goal,
 * switching the shared Lang.currentLang and restoring it afterwards.
 */
using Quillrun.Game.Achievements;
using Quillrun.Game.Localisation;

namespace Quillrun.Tests.Localisation;

/// <summary>
/// Texts that count something take the form the count needs in each language: "1 lap", "2 laps";
/// in Russian one, few and many ("1 круг", "2 круга", "5 кругов", "21 круг").
/// </summary>
public class LangCountedTests
{
    /// <summary>
    /// Taken by its code rather than through Lang.Get, so no saved choice of language affects these
    /// tests.
    /// </summary>
    private static readonly Lang Russian = Lang.ForCode(Lang.CodeRU);

    /// <summary>
    /// The last digits decide: 1, 21 and 101 take the first form, 2 to 4 and 22 the second, the
    /// rest the third. Numbers ending in 11, 12 or 14 are the trap: 111 and 112 take the third form
    /// although they end in 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, "круг")]
    [InlineData(2, "круга")]
    [InlineData(3, "круга")]
    [InlineData(4, "круга")]
    [InlineData(5, "кругов")]
    [InlineData(0, "кругов")]
    [InlineData(11, "кругов")]
    [InlineData(12, "кругов")]
    [InlineData(14, "кругов")]
    [InlineData(21, "круг")]
    [InlineData(22, "круга")]
    [InlineData(25, "кругов")]
    [InlineData(101, "круг")]
    [InlineData(111, "кругов")]
    [InlineData(112, "кругов")]
    [InlineData(1000, "кругов")]
    [InlineData(1001, "круг")]
    [InlineData(100_000, "кругов")]
    [InlineData(2.5, "круга")]       // a fraction takes the few (genitive singular): "2,5 круга"
    [InlineData(2_000_000, "кругов")] // "2 M кругов"
    [InlineData(21_000_000, "кругов")]
    public void RussianCountsTakeOneFewOrMany(double count, string word)
    {
        // The count chooses the word and the separate text "N" is what gets shown, so the case
        // tests the form alone and not number formatting.
        var shown = Russian.Counted(Russian.AchDescLaps, count, "N");
        Assert.Equal("Совершите N " + word, shown);
    }

    /// <summary>
    /// Zero is where the languages part: French keeps the singular ("0 tour"), English and Spanish
    /// take the plural, Russian its third form. Turkish has one form for every count.
    /// </summary>
    [Theory]
    //           language     1                   2                    0                     21
    [InlineData(Lang.CodeEN, "Complete 1 lap", "Complete 2 laps", "Complete 0 laps", "Complete 21 laps")]
    [InlineData(Lang.CodeSP, "Completa 1 vuelta", "Completa 2 vueltas", "Completa 0 vueltas", "Completa 21 vueltas")]
    [InlineData(Lang.CodeFR, "Effectuez 1 tour", "Effectuez 2 tours", "Effectuez 0 tour", "Effectuez 21 tours")]
    [InlineData(Lang.CodeTR, "1 tur tamamla", "2 tur tamamla", "0 tur tamamla", "21 tur tamamla")]
    [InlineData(Lang.CodeRU, "Совершите 1 круг", "Совершите 2 круга", "Совершите 0 кругов", "Совершите 21 круг")]
    public void EachLanguageCountsAsItReads(int code, string one, string two, string zero, string twentyOne)
    {
        var l = Lang.ForCode(code);
        Assert.Equal(one, l.Counted(l.AchDescLaps, 1, "1"));
        Assert.Equal(two, l.Counted(l.AchDescLaps, 2, "2"));
        Assert.Equal(zero, l.Counted(l.AchDescLaps, 0, "0"));
        Assert.Equal(twentyOne, l.Counted(l.AchDescLaps, 21, "21"));
    }

    [Fact]
    public void EveryCountedRowHasTheFormsItsLanguageNeeds()
    {
        // English, Spanish and French: one and other; Russian: one, few and many; Turkish: one. A row
        // either counts in every language that has forms or in none.
        var wrong = new List<string>();
        foreach (var key in TextTable.Keys)
        {
            // Number of forms by language code: a text without "|" splits into one piece, "a|b|c"
            // into three.
            var forms = new Dictionary<int, int>();
            foreach (var code in new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU })
                forms[code] = ((string)key.GetValue(Lang.ForCode(code))).Split('|').Length;
            // One form everywhere means the row does not count anything, so there is nothing to
            // compare.
            if (forms.Values.All(n => n == 1)) continue;
            // French may have one form or two, while the other languages must match exactly.
            if (forms[Lang.CodeEN] != 2 || forms[Lang.CodeSP] != 2 || forms[Lang.CodeRU] != 3 || forms[Lang.CodeTR] != 1 || forms[Lang.CodeFR] > 2)
                wrong.Add($"{key.Name}: {string.Join(", ", forms.Select(f => $"{f.Key}={f.Value}"))}");
            // Every form keeps every figure of the pattern.
            foreach (var code in forms.Keys)
            {
                var text = (string)key.GetValue(Lang.ForCode(code));
                // The first form is the measure for the others. The comparison works both ways, so
                // a place found only in a later form is reported too.
                var first = text.Split('|')[0];
                foreach (var form in text.Split('|'))
                    foreach (var mark in new[] { "{0}", "{1}", "{2}" })
                        if (first.Contains(mark) != form.Contains(mark)) wrong.Add($"{key.Name} ({code}): \"{form}\" lacks {mark}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    /// <summary>
    /// Progress is half the goal, shown cut down to a whole number: half of 21 is 10.5 and reads
    /// 10. The word follows the goal and not the progress, hence "10 / 21 круг". Thousands are
    /// parted by a no-break space.
    /// </summary>
    [Theory]
    [InlineData(1, "Совершите 1 круг", "0 / 1 круг")]
    [InlineData(3, "Совершите 3 круга", "1 / 3 круга")]
    [InlineData(21, "Совершите 21 круг", "10 / 21 круг")]
    [InlineData(100, "Совершите 100 кругов", "50 / 100 кругов")]
    [InlineData(1_000, "Совершите 1\u00A0000 кругов", "500 / 1\u00A0000 кругов")]
    public void AnAchievementsLineAndBarAgreeWithItsGoal(double goal, string line, string bar)
    {
        // currentLang is shared by the whole process, so it is put back in the finally block even
        // when an assertion throws.
        var saved = Lang.currentLang;
        try
        {
            Lang.currentLang = Russian;
            // Built here instead of taken from the game's table, so that the goal can be the
            // number under test.
            var laps = new Achievement(99, AchievementMeasure.Laps, goal, 1, l => l.AchName1);
            Assert.Equal(line, AchievementTable.Description(Russian, laps));
            Assert.Equal(bar, AchievementTable.Progress(Russian, laps, goal / 2));
            // No line of the game's own shows the forms' mark.
            foreach (var a in AchievementTable.All)
                foreach (var code in new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU })
                {
                    // Sets the current language and the one passed in together, so both agree
                    // while the line is made.
                    var l = Lang.currentLang = Lang.ForCode(code);
                    Assert.DoesNotContain("|", AchievementTable.Description(l, a));
                    Assert.DoesNotContain("|", AchievementTable.Progress(l, a, a.Goal / 2));
                }
        }
        finally { Lang.currentLang = saved; }
    }
}
