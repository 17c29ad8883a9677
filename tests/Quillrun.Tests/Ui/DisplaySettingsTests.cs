using System.Globalization;
using System.Text.RegularExpressions;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Online;

namespace Quillrun.Tests.Ui;

/// <summary>The settings menu's display row: the number notation and the interface size, in a real game.</summary>
public sealed class DisplaySettingsTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public DisplaySettingsTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>The save of scripts/notation-session (six stations late in the first age, 1.2345e16 cash; here managers 5 and 6 not hired), then the game started.</summary>
    private static OnlineWorld LateFirstAge()
    {
        var w = new OnlineWorld(beforeStart: store =>
        {
            // Managers 5 and 6 not hired yet, so their panel shows prices.
            TestHost.WriteSaveLines(store, "scripts/notation-session.save", key => key is "ManagerGet5" or "ManagerGet6");
        });
        // Buses and the train run a while, so the stations hold banks and have paid out.
        w.StepSeconds(20);
        return w;
    }

    // The top bar's cash and income (per second) in each notation.
    private static readonly Regex ShortCash = new(@"^\$\d{1,3}(\.\d{1,2})? (T|A[A-D]|B[A-D])$");
    private static readonly Regex ShortIncome = new(@"^\$\d{1,3}(\.\d{1,2})? (T|A[A-D]|B[A-D])/s$");
    private static readonly Regex ScientificCash = new(@"^\$\d(\.\d{1,2})?e1\d$");
    private static readonly Regex ScientificIncome = new(@"^\$\d(\.\d{1,2})?e1\d/s$");

    // A short-scale amount: figures, a space and one of the suffixes ("12.34 AA", "4.5 T").
    private static readonly Regex ShortScaleAmount = new(@"\d (M|B|T|[A-HJ-N][A-N]|ZZ)\b");

    /// <summary>Every label shown now that still reads an amount in the short scale (the short button's own sample aside).</summary>
    private static List<string> ShortScaleLabelsShown()
    {
        var found = new List<string>();
        foreach (var t in World.FindObjectsOfType<Text>())
        {
            if (t.gameObject.name == SettingsDisplayRow.NotationShortName + "Sample") continue;
            var text = RichText.Strip(t.text ?? "");
            if (ShortScaleAmount.IsMatch(text)) found.Add(t.gameObject.name + ": " + text);
        }
        return found;
    }

    [Fact]
    public void SwitchingTheNotationRewritesEveryAmountShownAtOnceAndThePanelsOpenInIt()
    {
        using var w = LateFirstAge();
        var host = w.Host;
        Assert.Matches(ShortCash, host.Text(HudScene.CashTextName));
        Assert.Matches(ShortIncome, host.Text(HudScene.SecondlyCashTextName, stripTags: true));
        Assert.NotEmpty(ShortScaleLabelsShown());

        w.OpenMenu();
        host.Click(SettingsDisplayRow.NotationScientificName);
        // In the frame of the click: the income figure too, which otherwise changes only when the income rises.
        Assert.Matches(ScientificCash, host.Text(HudScene.CashTextName));
        Assert.Matches(ScientificIncome, host.Text(HudScene.SecondlyCashTextName, stripTags: true));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.NumberNotation));
        Assert.Empty(ShortScaleLabelsShown());

        host.Click(SettingsScene.CloseName);
        host.Step();
        foreach (var (open, close) in new[]
                 {
                     (HudScene.TrainOpenName, (string)null),
                     (HudScene.ManagersOpenName, null),
                     (HudScene.BolgelerOpenName, null),
                     ("UpgradeStationButton1", UpgradeStationPanelScene.CloseButton),
                 })
        {
            host.Click(open);
            host.StepSeconds(1.5f);
            var left = ShortScaleLabelsShown();
            Assert.True(left.Count == 0, open + " shows: " + string.Join("; ", left));
            if (close != null) host.Click(close);
            else OpenPanels.Back();
            host.StepSeconds(0.5f);
        }

        // Back to the short scale: the same labels read as before.
        w.OpenMenu();
        host.Click(SettingsDisplayRow.NotationShortName);
        Assert.Matches(ShortCash, host.Text(HudScene.CashTextName));
        Assert.Matches(ShortIncome, host.Text(HudScene.SecondlyCashTextName, stripTags: true));
        Assert.Equal(0, Prefs.GetInt(SaveKeys.NumberNotation));
    }

    [Fact]
    public void TheChosenNotationIsLitKeptWhenTheMenuOpensAgainAndReadBackAtTheNextStart()
    {
        using var w = new OnlineWorld();
        var host = w.Host;
        w.OpenMenu();
        Assert.Equal(DisplaySettings.Chosen, host.Get<Button>(SettingsDisplayRow.NotationShortName).color);
        Assert.Equal("12.34 AA", host.Text(SettingsDisplayRow.NotationShortName + "Sample"));
        Assert.Equal("1.23e16", host.Text(SettingsDisplayRow.NotationScientificName + "Sample"));
        Assert.Equal("12.3e15", host.Text(SettingsDisplayRow.NotationEngineeringName + "Sample"));

        host.Click(SettingsDisplayRow.NotationEngineeringName);
        Assert.Equal(DisplaySettings.Chosen, host.Get<Button>(SettingsDisplayRow.NotationEngineeringName).color);
        Assert.Equal(DisplaySettings.Plain, host.Get<Button>(SettingsDisplayRow.NotationShortName).color);
        host.Click(SettingsScene.CloseName);
        host.Step();
        w.OpenMenu();
        Assert.Equal(DisplaySettings.Chosen, host.Get<Button>(SettingsDisplayRow.NotationEngineeringName).color);

        // The next start reads it from the save before the game scene opens.
        Game.GameStatics.ResetAll();
        Assert.Equal(Notation.ShortScale, AmountFormat.Current);
        w.StartGame();
        Assert.Equal(Notation.Engineering, AmountFormat.Current);
    }

    [Fact]
    public void TheInterfaceSizeStepsByTenFrom90To130AtOnceAndStopsAtEachEnd()
    {
        using var w = new OnlineWorld();
        var host = w.Host;
        w.OpenMenu();
        Assert.Equal("100%", host.Text(SettingsDisplayRow.UiSizeValueName));
        var up = host.Get<Button>(SettingsDisplayRow.UiSizeUpName);
        var down = host.Get<Button>(SettingsDisplayRow.UiSizeDownName);

        foreach (var expected in new[] { 110, 120, 130 })
        {
            host.Click(SettingsDisplayRow.UiSizeUpName);
            Assert.Equal(expected, Screen.UiSizePercent);
            Assert.Equal(expected + "%", host.Text(SettingsDisplayRow.UiSizeValueName));
        }
        Assert.False(up.interactable); // at the top it cannot grow further
        Assert.True(down.interactable);
        host.Get<DisplaySettings>(SettingsDisplayRow.RowName).UiSizeUp();
        Assert.Equal(130, Screen.UiSizePercent);

        // A smaller size shows at once: the next layout draws the menu smaller.
        var card = host.Get<UiElement>(Panels.MenuName + "Card");
        foreach (var expected in new[] { 120, 110, 100 }) host.Click(SettingsDisplayRow.UiSizeDownName);
        Assert.Equal(100, Screen.UiSizePercent);
        UiLayout.Update();
        var full = card.screenRect.height;
        host.Click(SettingsDisplayRow.UiSizeDownName);
        Assert.Equal(90, Screen.UiSizePercent);
        Assert.Equal("90%", host.Text(SettingsDisplayRow.UiSizeValueName));
        UiLayout.Update();
        Assert.Equal(full * 0.9f, card.screenRect.height, 1);
        Assert.False(down.interactable);
        host.Get<DisplaySettings>(SettingsDisplayRow.RowName).UiSizeDown();
        Assert.Equal(90, Screen.UiSizePercent);

        // A size from outside the range (an edited window file) steps from its nearest end.
        Screen.uiScale = 2f;
        host.Get<DisplaySettings>(SettingsDisplayRow.RowName).UiSizeDown();
        Assert.Equal(120, Screen.UiSizePercent);
    }

    [Fact]
    public void TheRowReadsInEveryLanguageFromTheLanguageTable()
    {
        using var w = new OnlineWorld();
        var host = w.Host;
        foreach (var code in new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU })
        {
            Lang.Choose(code);
            w.OpenMenu();
            var l = Lang.Get;
            Assert.Equal(l.NotationCaption, host.Text("NotationCaption"));
            Assert.Equal(l.NotationShortText, host.Text(SettingsDisplayRow.NotationShortName + "Name"));
            Assert.Equal(l.NotationScientificText, host.Text(SettingsDisplayRow.NotationScientificName + "Name"));
            Assert.Equal(l.NotationEngineeringText, host.Text(SettingsDisplayRow.NotationEngineeringName + "Name"));
            Assert.Equal(l.UiSizeText, host.Text("UiSizeCaption"));
            host.Click(SettingsScene.CloseName);
            host.Step();
        }
        Assert.Equal("Запись чисел", Lang.ForCode(Lang.CodeRU).NotationCaption);
    }
}
