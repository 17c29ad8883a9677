using Quillrun.Tests.Localisation;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Tests.Online;

namespace Quillrun.Tests.Ui;

/// <summary>
/// A switch of language or notation reaches every label through its binding: after the switch
/// each bound label reads what its binding makes of the values now, and no label of the game
/// scene, shown or hidden, still shows a whole text of another language.
/// </summary>
public sealed class DisplaySwitchTests
{
    private static readonly int[] Codes = { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU };

    private static List<Text> Labels() => World.FindObjectsOfType<Text>(includeInactive: true).ToList();

    // Every bound label is up to date: writing it again from its values changes nothing.
    private static void AssertBoundLabelsCurrent(string when)
    {
        var stale = new List<string>();
        var bound = 0;
        foreach (var t in Labels())
        {
            if (t.binding == null) continue;
            bound++;
            var before = t.text;
            t.binding.Write();
            if (t.text != before) stale.Add($"{t.name}: '{before}' should be '{t.text}'");
        }
        Assert.True(bound > 150, $"{when}: only {bound} bound labels");
        Assert.True(stale.Count == 0, $"{when}: {string.Join("; ", stale)}");
    }

    // No label shows a whole text of another language that this one writes otherwise.
    private static void AssertNoForeignText(Lang now, string when)
    {
        var own = new HashSet<string>(TextTable.AllTexts(now));
        var foreign = new HashSet<string>();
        foreach (var code in Codes)
        {
            var other = Lang.ForCode(code);
            if (ReferenceEquals(other, now)) continue;
            foreach (var s in TextTable.AllTexts(other))
                if (!string.IsNullOrWhiteSpace(s) && !own.Contains(s)) foreign.Add(s);
        }
        var left = Labels().Where(t => t.text != null && foreign.Contains(t.text.TrimEnd('…'))).Select(t => $"{t.name}: '{t.text}'").ToList();
        Assert.True(left.Count == 0, $"{when}: {left.Count} labels in another language: {string.Join("; ", left)}");
    }

    [Fact]
    public void EveryLabelFollowsTheLanguageInAllFiveAndTheNotationInAllThree()
    {
        using var w = new OnlineWorld();
        GameManager.SetCash(1.234e9);
        w.Step(2);
        string cashShort = w.Host.Text(HudScene.CashTextName);
        AssertBoundLabelsCurrent("start");

        foreach (var code in Codes.Skip(1).Append(Lang.CodeEN))
        {
            w.ChooseLanguage(code);
            var lang = Lang.ForCode(code);
            Assert.Same(lang, Display.Language.Current);
            AssertBoundLabelsCurrent("language " + code);
            AssertNoForeignText(lang, "language " + code);

            foreach (var (notation, button) in new[]
                     {
                         (Notation.Scientific, SettingsDisplayRow.NotationScientificName),
                         (Notation.Engineering, SettingsDisplayRow.NotationEngineeringName),
                         (Notation.ShortScale, SettingsDisplayRow.NotationShortName),
                     })
            {
                w.OpenMenu();
                w.StepSeconds(0.2f);
                w.Host.Click(button);
                w.Step();
                Assert.Equal(notation, AmountFormat.Current);
                AssertBoundLabelsCurrent($"language {code}, {notation}");
                var cash = w.Host.Text(HudScene.CashTextName);
                Assert.Equal(TopCanvasController.CashText(GameManager.Para), cash);
                if (notation != Notation.ShortScale) Assert.NotEqual(cashShort, cash);
                // In the language's figures: "$1.23 B" in English, "$1,23 B" in Russian, in every notation.
                var mark = code is Lang.CodeEN ? "." : ",";
                Assert.Contains("1" + mark + "23", cash);
                if (Panels.Menu.IsOpen) Panels.Menu.Close();
                w.Step();
            }
        }
    }
}
