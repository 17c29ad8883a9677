/*
 * Checks how a language is chosen on first start and what that choice leaves in the save. Each
 * test builds a CoreWorld, reaches the language scene through the loading sequence or directly,
 * and finds its controls by object name. A click then runs the real button handler, and the
 * outcome is read from statics: Prefs for the save, Lang for the current language, World for the
 * open scene and GameManager for the economy. Those statics are shared, so the world has to exist
 * before anything touches them.
 */
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Tests.Core;

public class LanguageScreenTests
{
    /// <summary>
    /// The operation string cannot be derived from the flag name: "sp" goes with flag_es and "eng"
    /// with flag_gb.
    /// </summary>
    [Theory]
    [InlineData("tr", 5, "Türkçe", "flag_tr", typeof(LangTR))]
    [InlineData("sp", 2, "Español", "flag_es", typeof(LangSP))]
    [InlineData("eng", 1, "English", "flag_gb", typeof(LangEN))]
    [InlineData("fr", 4, "Français", "flag_fr", typeof(LangFR))]
    [InlineData("ru", 3, "Русский", "flag_ru", typeof(LangRU))]
    public void PressingAButtonSavesItsCodeMakesItCurrentAndOpensTheFirstAge(
        string operation, int code, string caption, string sprite, Type language)
    {
        using var w = new CoreWorld();
        Assert.Equal("Lang", w.RunLoading());
        // Taken after loading, so the keys seeded on first launch do not count as written by the
        // click.
        var keysBefore = w.Keys();
        var sound = SoundManager.instance;
        Assert.NotNull(sound); // made by the loading screen and kept
        // The source outlives the loading screen, so earlier sounds must go before the click's own
        // sound can be compared.
        sound.efxSource.ClearHistory();

        var button = CoreWorld.Find<Button>("Button_" + operation);
        // The children are read by position, flag at 0 and caption at 1, so reordering them breaks
        // these checks.
        Assert.Equal(caption, button.transform.GetChild(1).gameObject.GetComponent<Text>().text);
        Assert.Equal(sprite, button.transform.GetChild(0).gameObject.GetComponent<Image>().sprite);

        w.Click(button);

        Assert.Equal(code, Prefs.GetInt(SaveKeys.Dilimiz));
        Assert.IsType(language, Lang.currentLang);
        Assert.IsType(language, Lang.Get);
        Assert.Equal("Oyun1", World.ActiveScene.name);
        Assert.Equal(new[] { "Music/click" }, sound.efxSource.history);
        Assert.Same(sound, SoundManager.instance);

        var added = w.Keys();
        // Removes the earlier keys in place; a click that saved anything besides the language code
        // would leave a second entry.
        added.ExceptWith(keysBefore);
        Assert.Equal(new[] { SaveKeys.Dilimiz }, added.ToArray());
    }

    [Fact]
    public void FiveButtonsInTheScreensOrderWithoutOverlap()
    {
        using var w = new CoreWorld();
        w.Load("Lang");
        w.Step();
        var buttons = Lang.Languages.Select(l => CoreWorld.Find<Button>("Button_" + l.Operation)).ToList();
        Assert.All(buttons, b => Assert.NotNull(b));
        // y grows downwards, so each top must lie at or below the previous bottom; touching edges
        // pass.
        for (var i = 1; i < buttons.Count; i++)
            Assert.True(buttons[i].screenRect.y >= buttons[i - 1].screenRect.y + buttons[i - 1].screenRect.height,
                "buttons stack without overlap");
        var last = buttons[^1].screenRect;
        Assert.True(last.y + last.height <= Quillrun.Engine.Core.Screen.height, "last button on screen");
    }

    [Fact]
    public void LaterLaunchGoesStraightToTheSavedAgeInTheChosenLanguage()
    {
        using var w = new CoreWorld();
        w.RunLoading();
        w.Click(CoreWorld.Find<Button>("Button_ru"));
        Prefs.SetInt(SaveKeys.AktifAge, 3);
        Assert.Equal("Oyun3", w.RunLoading());
        Assert.IsType<LangRU>(Lang.Get);
    }

    [Fact]
    public void FreshInstallThroughTheRealFirstAgeStartsANewGame()
    {
        using var w = new CoreWorld(stubAgeScenes: false);
        Assert.Equal("Lang", w.RunLoading());
        w.Click(CoreWorld.Find<Button>("Button_eng"));
        Assert.Equal("Oyun1", World.ActiveScene.name);
        w.Step(5);
        Assert.NotNull(w.GameManager);
        // The seed of 6000 plus the 10 that the first age scene adds when it starts a new game.
        Assert.Equal(6010, GameManager.Para);
        Assert.Equal(0, GameManager.SecondlyCash);
        Assert.Equal(1, GameManager.Level);
        Assert.Equal(0, GameManager.Jeton);
        Assert.Equal(1f, Quillrun.Game.Trains.TrainController.MaxTrenHizi);
        Assert.Equal(10, Quillrun.Game.Trains.TrainController.TrenMaxYolcuSayisi);
        Assert.Equal("6010", Prefs.GetString(SaveKeys.Cash));
    }
}
