using Quillrun.Tests.Localisation;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Online;
using Quillrun.Game.Progression;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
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
    private static void AssertBoundLabelsCurrent(string when, int atLeast = 150)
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
        Assert.True(bound > atLeast, $"{when}: only {bound} bound labels");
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

    // ---- panels open and showing while the display changes ----------------------------------------

    // What players write themselves or the server gives as it is: names and another player's third field.
    private static readonly HashSet<string> PlayerTexts = new() { "ScoreText", "RepKac", "MyName" };

    // Every label of the open panel that shows words (not an icon drawn in letters, "VIP", nor the
    // close button's X) is bound to what it shows, so a switch reaches it.
    private static void AssertPanelLabelsBound(SceneObject root, string when)
    {
        Assert.True(root.activeInHierarchy, $"{when}: {root.name} is no longer showing");
        var unbound = root.GetComponentsInChildren<Text>(includeInactive: false)
            .Where(t => t.gameObject.activeInHierarchy && t.binding == null && !PlayerTexts.Contains(t.gameObject.name)
                        && !t.gameObject.name.EndsWith("Glyph", StringComparison.Ordinal) && t.text.Count(char.IsLetter) > 1)
            .Select(t => $"{t.gameObject.name}: '{t.text}'").ToList();
        Assert.True(unbound.Count == 0, $"{when}: labels of {root.name} written by hand: {string.Join("; ", unbound)}");
    }

    // The settings menu over the open panel (a test's way: the panel's veil covers the top bar's
    // button), its language picker, the language's button; the menu closes itself.
    private static void ChooseLanguageOver(OnlineWorld w, int code)
    {
        World.FindObjectOfType<TopCanvasController>().MenuOpened();
        w.StepSeconds(0.2f);
        w.Host.Click(SettingsScene.LanguageName);
        w.Step();
        w.Host.Click(SettingsScene.LanguageButtonName(code));
        w.Step();
    }

    private static void ChooseNotationOver(OnlineWorld w, string button)
    {
        World.FindObjectOfType<TopCanvasController>().MenuOpened();
        w.StepSeconds(0.2f);
        w.Host.Click(button);
        w.Step();
        if (Panels.Menu.IsOpen) Panels.Menu.Close();
        w.Step();
    }

    private static readonly (Notation Notation, string Button)[] Notations =
    {
        (Notation.Scientific, SettingsDisplayRow.NotationScientificName),
        (Notation.Engineering, SettingsDisplayRow.NotationEngineeringName),
        (Notation.ShortScale, SettingsDisplayRow.NotationShortName),
    };

    // Through all five languages (back to English) and, in each, the three notations, with the panel
    // open: after each switch its labels read what their bindings make of the values now, none of
    // the scene holds another language's text, and the panel's own check passes.
    private static void SwitchAllWhileOpen(OnlineWorld w, SceneObject root, Action<Lang> check, int atLeast = 150)
    {
        foreach (var code in Codes.Skip(1).Append(Lang.CodeEN))
        {
            ChooseLanguageOver(w, code);
            var lang = Lang.ForCode(code);
            var when = $"{root.name}, language {code}";
            Assert.Same(lang, Display.Language.Current);
            AssertBoundLabelsCurrent(when, atLeast);
            AssertNoForeignText(lang, when);
            AssertPanelLabelsBound(root, when);
            check(lang);
            foreach (var (notation, button) in Notations)
            {
                ChooseNotationOver(w, button);
                Assert.Equal(notation, AmountFormat.Current);
                AssertBoundLabelsCurrent($"{when}, {notation}", atLeast);
                AssertPanelLabelsBound(root, $"{when}, {notation}");
                check(lang);
            }
        }
    }

    private static OnlineWorld LateFirstAge() => new(beforeStart: store =>
    {
        TestHost.WriteSaveLines(store, "scripts/notation-session.save");
        store.SetString(SaveKeys.PlayerName, "Zeynep");
    });

    private const string Post = OnlineWorld.Server + "/Corvane/data/addscore.php?";
    private const string List = OnlineWorld.Server + "/Corvane/data/display.php";

    [Fact]
    public void TheBigPanelsFollowEverySwitchWhileTheyShow()
    {
        using var w = LateFirstAge();
        w.StepSeconds(3);
        if (SceneObject.Find("RateRequestCanvasCard") != null) { w.Host.Click("RateRequestClose"); w.StepSeconds(1); }
        // Prices in the billions, so that the notations read differently.
        GameManager.SetCash(4.2e12);
        w.Http.Reply(Post, "ok").Reply(List, "Ada;1.5 M;2026-12-01;Bo;900 K;2026-12-02;Zeynep;3.5 B;9999;");

        // The station upgrade panel with its figures, captions, rows and prices.
        w.Host.Click("UpgradeStationButton1");
        w.StepSeconds(1.2f);
        var station = SceneObject.Find("UpgradeStationCanvas");
        var panel = station.GetComponent<UpgradeStationCanvas>();
        SwitchAllWhileOpen(w, station, l =>
        {
            Assert.Equal(l.StationTitle(UpgradeStationCanvas._stationStr), panel._titleText.text);
            Assert.Equal("$" + AmountFormat.Amount(panel.TicketNow()), panel._ticketPriceBirim.text);
            Assert.Equal(l.istasyonringkapasitetitle, panel.BusCapacity._title.text);
        });
        w.Host.Click("StationPanelClose");
        w.StepSeconds(1);

        // The train panel: its rows' subtitles carry the train's figures.
        w.Host.Click("TrainOpenButton");
        w.StepSeconds(1.2f);
        var train = SceneObject.Find("TrainUpgradeCanvas");
        var center = train.GetComponent<UpgradeCenter>();
        SwitchAllWhileOpen(w, train, l =>
        {
            Assert.Equal(UpgradeCenter.SpeedSubtitle(l, Quillrun.Game.Trains.TrainController.MaxTrenHizi), center._trenhiziSubtitle.text);
            Assert.Equal(UpgradeCenter.LevelText(l, GameManager.Level), center._levelText.text);
        });
        w.Host.Click("TrainPanelClose");
        w.StepSeconds(1);

        // The ages list: each shown row's top line, name, price and multiplier.
        w.Host.Click("BolgelerOpenButton");
        w.StepSeconds(1.2f);
        var ages = SceneObject.Find("BolgelerCanvas");
        var next = ages.GetComponentsInChildren<AgesBolum>().Single(r => r.state == AgesBolum.State.Next);
        SwitchAllWhileOpen(w, ages, l =>
        {
            Assert.Equal(l.agesonraki, next._solust.text);
            Assert.Equal(AgesBolum.PriceText(next.fiyat), next._fiyat.text);
        });
        w.Host.Click("SectionsClose");
        w.StepSeconds(1);

        // The managers panel's header, the quests' rows (title, line, the bar's figure) and the permanent upgrades' rows.
        foreach (var (open, close, root) in new[]
                 {
                     ("ManagersOpenButton", "ManagersClose", Panels.ManagersName),
                     ("QuestsOpenButton", "QuestsClose", Panels.Quests.Name),
                     ("PermanentOpenButton", "PermanentUpgradesClose", Panels.Permanent.Name),
                 })
        {
            w.Host.Click(open);
            w.StepSeconds(1.2f);
            SwitchAllWhileOpen(w, SceneObject.Find(root), _ => { });
            w.Host.Click(close);
            w.StepSeconds(1);
        }

        // The achievements page: names, lines and progress of every row.
        w.Host.Click("AchievementsOpen");
        w.StepSeconds(1.2f);
        var book = SceneObject.Find("AchievementsCanvas");
        var page = book.GetComponent<Quillrun.Game.Achievements.AchievementsPage>();
        SwitchAllWhileOpen(w, book, l =>
        {
            Assert.Equal(l.AchievementsTitle, page._title.text);
            Assert.Equal(page.rows[0].Achievement.Name(l), page.rows[0].Name.text);
        });
        w.Host.Click("AchievementsClose");
        w.StepSeconds(1);

        // The leaderboard's rows: the figures in the notation, the player's own row says "you" in the language.
        w.OpenLeaderboard();
        w.Step(2);
        var board = SceneObject.Find("LeaderboardCanvas");
        SwitchAllWhileOpen(w, board, l =>
        {
            var you = board.GetComponentsInChildren<Text>().Where(t => t.gameObject.name == "RepKac").Select(t => t.text).ToList();
            Assert.Contains(l.leaderboardYou, you);
            var values = board.GetComponentsInChildren<Text>().Where(t => t.gameObject.name == "ScoreValue").Select(t => t.text).ToList();
            Assert.Equal(Scrolllist.RowScore("1.5 M"), values[0]);
            Assert.Equal(Scrolllist.OwnScore(GameManager.Reputation), w.Host.Text("MyReputation"));
        });
    }

    [Fact]
    public void TheLastAgesListSaysSoInEveryLanguage()
    {
        // The seventh age: nothing more to buy, and the list's heading says so.
        using var w = new OnlineWorld(beforeStart: store =>
        {
            TestHost.WriteSaveLines(store, "scripts/late-ages.save");
            store.SetInt(SaveKeys.AktifAge, 7);
        }, start: false);
        w.Host.LoadScene("Loading");
        Assert.True(w.StepUntil(() => World.ActiveScene.name.StartsWith("Oyun", StringComparison.Ordinal) && World.PendingSceneLoad == null, 20));
        w.StepSeconds(2);
        if (SceneObject.Find("RateRequestCanvasCard") != null) { w.Host.Click("RateRequestClose"); w.StepSeconds(1); }
        w.Host.Click("BolgelerOpenButton");
        w.StepSeconds(1.2f);
        var ages = SceneObject.Find("BolgelerCanvas");
        var ui = ages.GetComponent<AgesUi>();
        SwitchAllWhileOpen(w, ages, l =>
        {
            Assert.Equal(l.agelasttitle, ui._title.text);
            Assert.Equal(l.agelastsection, ui._Subtitle.text);
        });
    }

    [Fact]
    public void TheCloudErrorLineOnScreenFollowsTheLanguage()
    {
        // No server: the menu's cloud area says so as soon as the menu shows.
        using var w = new OnlineWorld(server: "");
        var line = w.Host.Get<Text>(OnlineScene.CloudWrongName);
        foreach (var code in Codes.Skip(1).Append(Lang.CodeEN))
        {
            w.OpenMenu();
            w.StepSeconds(0.2f);
            Assert.True(w.Shown(OnlineScene.CloudWrongName));
            Assert.Equal(Lang.Get.CloudNoServer, line.text);
            // Picked in the menu where the line shows: at the pick it says the same thing in the new language.
            string atThePick = null;
            void Picked() => atThePick = line.text;
            Display.Language.Changed += Picked;
            try
            {
                w.Host.Click(SettingsScene.LanguageName);
                w.Step();
                w.Host.Click(SettingsScene.LanguageButtonName(code));
            }
            finally { Display.Language.Changed -= Picked; }
            w.Step();
            Assert.Equal(Lang.ForCode(code).CloudNoServer, atThePick);
            Assert.Equal(Lang.ForCode(code).CloudNoServer, line.text);
            AssertBoundLabelsCurrent("cloud line, language " + code);
            AssertNoForeignText(Lang.ForCode(code), "cloud line, language " + code);
            if (Panels.Menu.IsOpen) Panels.Menu.Close();
            w.Step();
        }
    }

    [Fact]
    public void TheTourMessageOnScreenFollowsTheLanguage()
    {
        // A first launch in English: the tour's first message is on screen.
        using var host = new TestHost();
        host.Boot("Loading");
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Lang", 30f));
        host.Click("Button_" + Lang.Languages.First(c => c.Code == Lang.CodeEN).Operation);
        Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
        host.Step(10);
        var message = host.Get<Text>(GuideScene.TextName(1));
        Assert.True(message.gameObject.activeInHierarchy);
        Assert.Equal(Lang.Get.Guide1text, message.text);
        foreach (var code in Codes.Skip(1).Append(Lang.CodeEN))
        {
            // The tour hides the menu (its message lies over it): what the settings' language buttons do.
            Lang.Choose(code);
            host.Step();
            var lang = Lang.ForCode(code);
            Assert.True(message.gameObject.activeInHierarchy);
            Assert.Equal(lang.Guide1text, message.text);
            // The messages still to come are in it as well.
            Assert.Equal(lang.Guide2text, host.Get<Text>(GuideScene.TextName(2)).text);
            AssertNoForeignText(lang, "tour, language " + code);
        }
    }

    [Fact]
    public void AnEmptyPanelsTitleFollowsTheLanguage()
    {
        // The top bar alone: the quests, permanent and ages panels are its empty placeholders.
        using var host = new TestHost();
        World.Build(() => { HudScene.Build(1); HudScene.LinkPanels(1); return 0; });
        host.Step(2);
        host.Click(HudScene.QuestsOpenName);
        host.Step(2);
        var root = Panels.Quests.Root;
        Assert.True(root.activeInHierarchy);
        foreach (var code in Codes.Skip(1).Append(Lang.CodeEN))
        {
            // What the settings' language buttons do (no menu in this scene).
            Lang.Choose(code);
            host.Step();
            var lang = Lang.ForCode(code);
            var titles = root.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
            Assert.Contains(lang.Questmenuname, titles);
            AssertPanelLabelsBound(root, "empty quests panel, language " + code);
            AssertNoForeignText(lang, "empty panels, language " + code);
        }
    }
}
