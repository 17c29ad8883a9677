/*
 * Drives the settings menu by clicking its buttons by name in an OnlineWorld, then checks the
 * saved value in Prefs, the live object it controls and the menu's own widgets. Most tests begin
 * with OpenMenu, which returns a world with the menu already open. A click is followed by a step
 * before its result is read. Clicks on the same switch that are meant to count are spaced 0.2
 * seconds apart, because a quick second tap is ignored. For music, effects and offers the saved
 * value is 1 when switched off and 0 when on.
 */
using Quillrun.Engine.Rendering;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui.Kit;
using Quillrun.Game.Ui;
using Quillrun.Tests.Online;

namespace Quillrun.Tests.Ui;

public sealed class SettingsMenuTests
{
    /// <summary>
    /// The 0.2 seconds after opening are longer than the tenth of a second in which a switch
    /// ignores taps. The caller owns the returned world and disposes it.
    /// </summary>
    private static OnlineWorld OpenMenu()
    {
        var w = new OnlineWorld();
        w.OpenMenu();
        w.StepSeconds(0.2f);
        Assert.True(Panels.Menu.IsOpen);
        return w;
    }

    [Fact]
    public void MusicSwitchStopsAndRestartsTheMusicAndIgnoresASecondTapWithinATenth()
    {
        using var w = OpenMenu();
        var music = SoundManager.instance.musicSource;
        Assert.True(music.isPlaying);

        w.Host.Click(SettingsScene.MusicName);
        w.Step();
        w.Host.Click(SettingsScene.MusicName);   // 2 frames later: inside the guard
        w.Step();
        // Had the second click counted, the value would be back at 0 and the music would be
        // playing.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Music));
        Assert.False(music.isPlaying);
        Assert.False(w.Host.Get<Toggle>(SettingsScene.MusicName).isOn);

        w.StepSeconds(0.2f);
        // Emptied so that the history holds only what the next click starts.
        music.ClearHistory();
        w.Host.Click(SettingsScene.MusicName);
        w.Step();
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Music));
        Assert.True(music.isPlaying);
        // Assert.Single returns the one entry, so this line checks both that the music started
        // once and that it was the background track.
        Assert.Equal(SoundManager._background.Name, Assert.Single(music.history));
        Assert.Equal(1f, music.pitch);
        Assert.True(w.Host.Get<Toggle>(SettingsScene.MusicName).isOn);
    }

    [Fact]
    public void EffectsOffSilencesAtOnceAndTheNextClickIsNotHeardAndSurvivesARestartOfTheMenu()
    {
        using var w = OpenMenu();
        var efx = SoundManager.instance.efxSource;
        w.Host.Click(SettingsScene.EffectsName);
        w.Step();
        Assert.Equal(1, MenuGeneralSettings.EfektOnOf);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Eff));
        Assert.False(efx.isPlaying);

        // Sounds played before this point are dropped, so an empty history below shows that the
        // credits button added none.
        efx.ClearHistory();
        w.StepSeconds(0.2f);
        w.Host.Click(SettingsScene.CreditsName);   // a button that clicks
        w.Step();
        Assert.Empty(efx.history);
        Assert.False(efx.isPlaying);
        w.Host.Click(SettingsScene.CreditsCloseName);
        w.Step();

        // Closing and reopening the menu shows the switch as saved.
        w.Host.Click(SettingsScene.CloseName);
        w.Step();
        w.OpenMenu();
        Assert.False(w.Host.Get<Toggle>(SettingsScene.EffectsName).isOn);
        w.StepSeconds(0.2f);
        w.Host.Click(SettingsScene.EffectsName);
        w.Step();
        Assert.Equal(0, MenuGeneralSettings.EfektOnOf);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Eff));
        Assert.True(efx.isPlaying);   // its own click is the first sound heard again
    }

    [Fact]
    public void AdOffersSwitchHidesAndShowsTheOfferGroupOfTheMainScreen()
    {
        using var w = OpenMenu();
        // The reference is taken while the group is showing and kept, so the same object can be
        // checked once it is hidden.
        var ads = World.FindObjectOfType<TopCanvasController>(includeInactive: true)._AdsMother;
        Assert.NotNull(ads);
        Assert.True(ads.activeSelf);
        w.Host.Click(SettingsScene.AdsName);
        w.Step();
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Adsclose));
        Assert.False(ads.activeSelf);
        w.StepSeconds(0.2f);
        w.Host.Click(SettingsScene.AdsName);
        w.Step();
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Adsclose));
        Assert.True(ads.activeSelf);
    }

    [Fact]
    public void ChoosingALanguageChangesTheWholeInterfaceClosesTheMenuAndClearsThePanelFlag()
    {
        using var w = OpenMenu();
        Assert.False(w.Shown(SettingsScene.LanguageAreaName));
        w.Host.Click(SettingsScene.LanguageName);
        w.Step();
        Assert.True(w.Shown(SettingsScene.LanguageAreaName));
        // Each language button has a mark named after it plus "Mark"; it shows for the language in
        // use.
        Assert.True(w.Shown(SettingsScene.LanguageButtonName(Lang.CodeEN) + "Mark"));
        w.Host.Click(SettingsScene.LanguageButtonName(Lang.CodeRU));
        w.Step();

        Assert.Equal(Lang.CodeRU, Prefs.GetInt(SaveKeys.Dilimiz));
        Assert.False(Panels.Menu.IsOpen);
        // Choosing a language closes the menu without its close button, so both flags are checked
        // on this way out too.
        Assert.False(GameManager.PageAcildi);
        Assert.False(CameraHandler.StationClicked);
        var ru = Lang.ForCode(Lang.CodeRU);
        // Captions written once when the scene was built follow at once: the bottom bar, a hidden panel's title.
        Assert.Equal(ru.Questmenuname, w.Host.Text(HudScene.QuestsOpenName + "Label"));
        // The credits have not been opened in this test, so the title must have changed while
        // hidden and the lookup has to include inactive objects.
        Assert.Equal(ru.SettingsCreditsText, SceneObject.FindIncludingInactive(SettingsScene.CreditsCanvasName + "Title").GetComponent<Text>().text);

        w.OpenMenu();
        Assert.Equal(ru.Ayarlar, w.Host.Text(Panels.MenuName + "Title"));
        Assert.Equal(ru.SettingsMusicText, w.Host.Text(SettingsScene.MusicName + "Label"));
        Assert.Equal("Русский", w.Host.Text(SettingsScene.LanguageName + "Text"));
        // The picker is closed again, which hides its marks on screen. activeSelf reads the mark's
        // own switch whatever its parents do.
        Assert.True(SceneObject.FindIncludingInactive(SettingsScene.LanguageButtonName(Lang.CodeRU) + "Mark").activeSelf);
        Assert.False(SceneObject.FindIncludingInactive(SettingsScene.LanguageButtonName(Lang.CodeEN) + "Mark").activeSelf);
        Assert.False(w.Shown(SettingsScene.LanguageAreaName));   // the picker opens closed
    }

    [Theory]
    [InlineData(Lang.CodeEN)]
    [InlineData(Lang.CodeSP)]
    [InlineData(Lang.CodeFR)]
    [InlineData(Lang.CodeTR)]
    [InlineData(Lang.CodeRU)]
    public void EveryPickerButtonSavesItsOwnCode(int code)
    {
        // The world starts in a language other than the one under test: Lang.CodeSP when choosing
        // Lang.CodeEN, and Lang.CodeEN for the rest. A button that saved nothing would therefore
        // fail.
        using var w = new OnlineWorld(beforeStart: s => s.SetInt(SaveKeys.Dilimiz, code == Lang.CodeEN ? Lang.CodeSP : Lang.CodeEN));
        w.ChooseLanguage(code);
        Assert.Equal(code, Prefs.GetInt(SaveKeys.Dilimiz));
        // Compares references: the active texts must be the very table that belongs to the code.
        Assert.Same(Lang.ForCode(code), Lang.Get);
        Assert.Equal(Lang.ForCode(code).Questmenuname, w.Host.Text(HudScene.QuestsOpenName + "Label"));
    }

    [Fact]
    public void LogFilesButtonShowsTheLogFolderAndReadsInThePlayersLanguage()
    {
        var opened = 0;
        using var w = OpenMenu();
        var before = SettingsLinks.OpenLogFolder;
        // The action is static and shared by other tests, so it is swapped for a counter and put
        // back in the finally block, even when an assertion fails.
        SettingsLinks.OpenLogFolder = () => opened++;
        try
        {
            Assert.Equal(Lang.Get.SettingsLogFolderText, w.Host.Text(SettingsScene.LogFolderName + "Text"));
            w.Host.Click(SettingsScene.LogFolderName);
            w.Step();
            Assert.Equal(1, opened);
            Assert.True(Panels.Menu.IsOpen);   // the menu stays where it was

            w.Host.Click(SettingsScene.LanguageName);
            w.Step();
            w.Host.Click(SettingsScene.LanguageButtonName(Lang.CodeRU));
            w.Step();
            // The language choice closed the menu, so it is opened again before its caption is
            // read.
            w.OpenMenu();
            Assert.Equal("Файлы журнала", w.Host.Text(SettingsScene.LogFolderName + "Text"));
        }
        finally { SettingsLinks.OpenLogFolder = before; }
    }

    [Fact]
    public void LinksOpenThePrivacyAndContactPagesAndTheCreditsNameTheLibrariesAndTheFontLicence()
    {
        using var w = OpenMenu();
        w.Host.Click(SettingsScene.PrivacyName);
        w.Step();
        w.Host.Click(SettingsScene.ContactName);
        w.Step();
        // Compares the whole list, so order and number count as well: privacy first, contact
        // second, nothing else.
        Assert.Equal([SettingsLinks.PrivacyPage, SettingsLinks.ContactPage], w.Host.Fakes.Links.Opened);

        w.Host.Click(SettingsScene.CreditsName);
        w.Step();
        Assert.True(w.Shown(SettingsScene.CreditsCanvasName));
        // Each entry is the full text of one label. The names below must equal an entry exactly,
        // while the licence check searches inside entries and needs both phrases in the same one.
        var texts = SceneObject.FindIncludingInactive(SettingsScene.CreditsCanvasName).GetComponentsInChildren<Text>(includeInactive: true)
            .Select(t => t.text).ToList();
        foreach (var name in new[] { ".NET", "Raylib", "Raylib-cs", "xUnit.net", "ASP.NET Core", "SQLite, Microsoft.Data.Sqlite", "Npgsql", "DejaVu Sans" })
            Assert.Contains(name, texts);
        Assert.Contains(texts, t => t.Contains("Bitstream Vera", StringComparison.Ordinal) && t.Contains("Permission is hereby granted", StringComparison.Ordinal));
        w.Host.Click(SettingsScene.CreditsCloseName);
        w.Step();
        Assert.True(Panels.Menu.IsOpen);   // back in the menu

        w.Host.Click(SettingsScene.KeysName);
        w.Step();
        Assert.Equal(Lang.Get.KeysEscText, w.Host.Text("KeysRow1Text"));
        w.Host.Click(SettingsScene.KeysCloseName);
        w.Step();
        w.Host.Click(SettingsScene.CloseName);
        w.Step();
        // The flag is read only after the keys page and then the menu have been closed, from the
        // inner page outwards.
        Assert.False(GameManager.PageAcildi);
    }

    [Fact]
    public void QualityButtonsSaveTheLevelSetTheEngineAndTheCameraProfileAndGreyTheChosenOne()
    {
        using var w = OpenMenu();
        // The saved levels are 0 for low, 1 for medium and 2 for high; a world starts at low.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.QualitySettings));
        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
        Assert.Equal(GraphicSettings.Chosen, w.Button(SettingsScene.QualityLowName).color);

        w.Host.Click(SettingsScene.QualityHighName);
        w.Step();
        Assert.Equal(2, Prefs.GetInt(SaveKeys.QualitySettings));
        Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
        // The profile is compared by reference, so the camera must use the shared object for that
        // level and not one with equal values.
        Assert.Same(SettingsScene.ProfileHigh, Camera.main.gameObject.GetComponent<PostProcessVolume>().profile);
        Assert.Equal(GraphicSettings.Chosen, w.Button(SettingsScene.QualityHighName).color);
        // The colour has to move: the button chosen before must turn plain again, or two levels
        // would look selected.
        Assert.Equal(GraphicSettings.Plain, w.Button(SettingsScene.QualityLowName).color);
        Assert.Equal(GraphicSettings.Plain, w.Button(SettingsScene.QualityMediumName).color);

        w.Host.Click(SettingsScene.QualityMediumName);
        w.Step();
        Assert.Equal(1, Prefs.GetInt(SaveKeys.QualitySettings));
        Assert.Same(SettingsScene.ProfileMedium, Camera.main.gameObject.GetComponent<PostProcessVolume>().profile);
    }

    [Theory]
    [InlineData(true, 60f, 1)]     // a new player on a fast machine: medium, once
    [InlineData(true, 15f, 0)]     // a slow machine keeps low
    [InlineData(false, 60f, 0)]    // past the tour: never changed automatically
    public void The_first_choice_raises_a_new_players_quality_once(bool newPlayer, float fps, int expected)
    {
        // The world normally starts past the tour. A new player is made by removing that key
        // before the start and setting the guide back to 0 afterwards.
        using var w = new OnlineWorld(beforeStart: s => { if (newPlayer) s.DeleteKey(SaveKeys.AllGuidesDone); });
        if (newPlayer) GameManager.GuideDone = 0;
        var auto = World.FindObjectOfType<FPSDisplay>();
        Assert.NotNull(auto);
        // The second argument is the length of a frame, which sets the frame rate the game
        // measures: at 60 fps, 2.5 seconds are 150 frames of 1/60 second.
        w.Host.StepSeconds(2.5f, 1f / fps);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.QualitySettings));   // not before 3 s
        // Makes 4 seconds in all, past the 3 second mark. A new player at 60 fps now has level 1,
        // while one at 15 fps stays at 0.
        w.Host.StepSeconds(1.5f, 1f / fps);
        Assert.Equal(expected, Prefs.GetInt(SaveKeys.QualitySettings));
        Assert.Equal(expected, QualitySettings.GetQualityLevel());

        // Once only: the player lowers it again and it stays.
        if (expected == 1)
        {
            // Puts the level back to low directly in Prefs; two more seconds at the same high rate
            // must not raise it again.
            Prefs.SetInt(SaveKeys.QualitySettings, 0);
            w.Host.StepSeconds(2f, 1f / fps);
            Assert.Equal(0, Prefs.GetInt(SaveKeys.QualitySettings));
        }
        // At least 11 seconds have now run, after which the component has switched itself off and
        // left its measured rate behind.
        w.Host.StepSeconds(7f, 1f / fps);
        Assert.False(auto.enabled);
        // Five per cent either way is accepted: 57 to 63 for 60 fps, 14.25 to 15.75 for 15 fps.
        Assert.InRange(FPSDisplay.SavedFPS, fps * 0.95f, fps * 1.05f);
    }
}
