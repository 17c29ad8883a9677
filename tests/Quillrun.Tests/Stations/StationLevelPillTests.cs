/*
 * Checks the station texts that depend on the chosen language or the train's level, each in a game
 * started for that one case. The save is written in beforeStart, then two frames run and the label
 * is read from the scene. The pill tests open station 1 and read its level word, once with the
 * language saved beforehand and once after choosing it in the menu. The sign test opens two
 * stations and reads what the third still needs.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Online;

namespace Quillrun.Tests.Stations;

/// <summary>The level pill over an opened station reads the level word of the chosen language.</summary>
public sealed class StationLevelPillTests
{
    // The first station bought and opened, as the tour leaves it.
    private static void FirstStationOpen(IKeyValueStore s)
    {
        s.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, 1), 1);
        s.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, 1), 1);
    }

    /// <summary>
    /// The search includes hidden objects, so reading a text here does not prove that the pill is
    /// shown.
    /// </summary>
    private static string PillText() =>
        SceneObject.FindIncludingInactive(UpgradeStationPanelScene.LevelPillName(1)).GetComponentInChildren<Text>(includeInactive: true).text;

    [Theory]
    [InlineData(Lang.CodeEN, "LEVEL 1")]
    [InlineData(Lang.CodeSP, "NIVEL 1")]
    [InlineData(Lang.CodeFR, "NIVEAU 1")]
    [InlineData(Lang.CodeTR, "SEVİYE 1")]
    [InlineData(Lang.CodeRU, "УРОВЕНЬ 1")]
    public void AGameStartedInALanguageShowsItsLevelWordOnThePill(int code, string expected)
    {
        using var w = new OnlineWorld(beforeStart: s => { s.SetInt(SaveKeys.Dilimiz, code); FirstStationOpen(s); });
        w.Step(2);
        Assert.Equal(expected, PillText());
    }

    [Theory]
    [InlineData(Lang.CodeSP, "NIVEL 1")]
    [InlineData(Lang.CodeFR, "NIVEAU 1")]
    [InlineData(Lang.CodeTR, "SEVİYE 1")]
    [InlineData(Lang.CodeRU, "УРОВЕНЬ 1")]
    public void ChoosingALanguageInTheMenuRewritesThePill(int code, string expected)
    {
        // No language is saved, so the game starts in English and the pill first reads "LEVEL 1";
        // an English case would show no change.
        using var w = new OnlineWorld(beforeStart: FirstStationOpen);
        w.Step(2);
        // Find sees active objects only, which proves what PillText cannot.
        Assert.True(SceneObject.Find(UpgradeStationPanelScene.LevelPillName(1)) != null, "the first station's pill is shown");
        Assert.Equal("LEVEL 1", PillText());
        w.OpenMenu();
        w.StepSeconds(0.2f);
        w.Host.Click(SettingsScene.LanguageName);
        w.Step();
        w.Host.Click(SettingsScene.LanguageButtonName(code));
        w.Step(2);
        Assert.Equal(expected, PillText());
    }
}

/// <summary>
/// The sign over a station not yet bought says what it waits for: the train level it needs
/// ("Train level 2"), never a bare "LEVEL 2" that reads as the station's own level.
/// </summary>
public sealed class StationNeedSignTests
{
    /// <summary>
    /// Single throws unless exactly one station has the number and exactly one label under its buy
    /// button is named "Need", so a missing or doubled sign fails here.
    /// </summary>
    private static Text NeedOf(int station)
    {
        var st = World.FindObjectsOfType<Quillrun.Game.Stations.StationControl>(includeInactive: true).Single(s => s._istasyonNumarasi == station);
        return st._OWNbtnStationBUY.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.name == "Need");
    }

    [Theory]
    [InlineData(Lang.CodeEN, "Train level 2")]
    [InlineData(Lang.CodeSP, "Nivel de tren 2")]
    [InlineData(Lang.CodeFR, "Niveau de train 2")]
    [InlineData(Lang.CodeTR, "Tren seviyesi 2")]
    [InlineData(Lang.CodeRU, "Уровень поезда 2")]
    public void ThirdStationsSignNamesTheTrainLevelItNeedsUntilTheTrainHasIt(int code, string expected)
    {
        using var w = new OnlineWorld(beforeStart: s =>
        {
            s.SetInt(SaveKeys.Dilimiz, code);
            // Stations 1 and 2 are bought and unlocked and the opened count below agrees, which
            // leaves station 3 as the next one. No train level is written, so the game starts at
            // level 1, below the 2 the sign asks for.
            for (var n = 1; n <= 2; n++)
            {
                s.SetInt(SaveKeys.For(SaveKeys.SatinAlinanistasyonBase, n), 1);
                s.SetInt(SaveKeys.For(SaveKeys.StationUnlockedBase, n), 1);
            }
            s.SetInt(SaveKeys.AcilanToplamistasyon, 2);
        });
        w.Step(2);
        Assert.Equal(1, GameManager.Level);
        var need = NeedOf(3);
        Assert.True(need.gameObject.activeInHierarchy, "the third station's sign shows what it needs");
        Assert.Equal(expected, need.text);
        GameManager.Level = 2;
        w.Step(2);
        // activeSelf looks at the label itself, so a hidden parent would not satisfy this.
        Assert.False(need.gameObject.activeSelf, "the need goes once the train has the level");
    }
}
