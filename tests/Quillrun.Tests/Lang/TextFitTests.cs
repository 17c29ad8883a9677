using System.Globalization;
using System.Text;
using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Services;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Tests.Online;

namespace Quillrun.Tests.Localisation;

/// <summary>
/// Every text fits its label in the default 540 × 960 window, in all five languages: the panels
/// are opened in a game late in the first age, and every label they show is laid out as the window
/// lays it out (the desktop's own line breaking, the bundled font's real glyph widths through
/// <see cref="HeadlessFont"/>, the interface at 100 %). A label that cuts a word, runs out of its
/// box or is shrunk below its smallest size fails, naming the label, the text and its row.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private static readonly HeadlessFont Font = HeadlessFont.Shared;

    public TextFitTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        TextMeasure.Measure = TextMeasure.Approximate;
    }

    // What a player opens, one state after another: the clicks that lead there from the state
    // before, and those that close it again.
    private static readonly (string Name, string[] Open, string[] Close)[] Screens =
    {
        ("main screen", new string[0], new string[0]),
        ("station panel", new[] { "UpgradeStationButton1" }, new[] { "StationPanelClose" }),
        ("train upgrades", new[] { "TrainOpenButton" }, new string[0]),
        ("train collection", new[] { "TrainCollectionPage" }, new[] { "TrainPanelClose" }),
        ("managers", new[] { "ManagersOpenButton" }, new[] { "ManagersClose" }),
        ("quests", new[] { "QuestsOpenButton" }, new[] { "QuestsClose" }),
        ("boosts shop", new[] { "PowerUpsOpenButton" }, new[] { "PowerUpsClose" }),
        ("permanent upgrades", new[] { "PermanentOpenButton" }, new[] { "PermanentUpgradesClose" }),
        ("ages", new[] { "BolgelerOpenButton" }, new[] { "SectionsClose" }),
        ("leaderboard", new[] { "LeaderboardOpenButton" }, new[] { "LeaderboardClose" }),
        ("settings", new[] { "MenuOpenButton" }, new string[0]),
        ("statistics", new[] { "SettingsStats" }, new[] { "StatsClose" }),
        ("backups", new[] { "SettingsBackups" }, new[] { "BackupsClose" }),
        ("controls", new[] { "SettingsKeys" }, new[] { "KeysClose" }),
        ("credits", new[] { "SettingsCredits" }, new[] { "CreditsClose", "SettingsClose" }),
        ("video offer", new[] { "OfferEarn5x" }, new[] { "RewardMaybeLater" }),
        ("age question", new[] { "BolgelerOpenButton", "BuyAge2" }, new[] { "AgeConfirmNo", "SectionsClose" }),
        ("achievements", new[] { "AchievementsOpen" }, new[] { "AchievementsClose" }),
        ("line report", new[] { "LineReportOpenButton" }, new[] { "LineReportClose" }),
    };

    /// <summary>The save of scripts/notation-session (six stations, late first age) with the video offers on.</summary>
    private static OnlineWorld LateFirstAge(int language, TimeSpan? away = null) => new(beforeStart: store =>
    {
        // As the window does: the real glyph widths before any label is built and fitted.
        TextMeasure.Measure = Font.Measure;
        TestHost.WriteSaveLines(store, "scripts/notation-session.save");
        store.SetInt(SaveKeys.Adsclose, 0);
        store.SetInt(SaveKeys.Dilimiz, language);
        if (away != null) store.SetString(SaveKeys.timesaved, SaveKeys.FormatUtc(Platform.Clock.UtcNow - away.Value));
        // With a store page and a social page, as a build that has them: their prompts are built and measured too.
    }, links: true);

    [Theory]
    [InlineData(Lang.CodeEN)]
    [InlineData(Lang.CodeSP)]
    [InlineData(Lang.CodeFR)]
    [InlineData(Lang.CodeTR)]
    [InlineData(Lang.CodeRU)]
    public void EveryLabelOfEveryPanelFitsItsTextAt540x960(int language)
    {
        var lang = Lang.ForCode(language);
        var check = new Check(lang);

        // A game late in the first age: each panel as a player opens it, then everything hidden at once.
        using (var w = LateFirstAge(language))
        {
            var host = w.Host;
            Assert.Equal((540, 960), (Screen.width, Screen.height));
            host.StepSeconds(3);
            // The Turkish players' prompt of the store page, when it comes up, is answered first.
            if (SceneObject.Find("RateRequestCanvasCard") != null) { host.Click("RateRequestClose"); host.StepSeconds(1); }
            // Enough for the next age, so that its question can be asked.
            GameManager.SatinAlinanToplamStation = 6;
            GameManager.SetCash(Quillrun.Game.Progression.AgePrices.For(2) * 2);
            foreach (var (_, open, close) in Screens)
            {
                foreach (var click in open) { host.Click(click); host.StepSeconds(1.2f); }
                check.Shown();
                foreach (var click in close) { host.Click(click); host.StepSeconds(0.8f); }
            }
            check.OneAtATime(host, LateAgeLabels);
            check.Everything();
            check.OneAtATime(host, HiddenLabels);
            check.OneAtATime(host, TipLabels);
        }

        // The move to the second age: the transition screen's steps as they come, then each in its label.
        using (var w = LateFirstAge(language))
        {
            var host = w.Host;
            host.StepSeconds(3);
            if (SceneObject.Find("RateRequestCanvasCard") != null) { host.Click("RateRequestClose"); host.StepSeconds(1); }
            // Enough for the next age, so that its question can be asked.
            GameManager.SatinAlinanToplamStation = 6;
            GameManager.SetCash(Quillrun.Game.Progression.AgePrices.For(2) * 2);
            host.Click("BolgelerOpenButton");
            host.StepSeconds(1);
            host.Click("BuyAge2");
            host.StepSeconds(1);
            host.Click("AgeConfirmYes");
            Assert.True(host.StepUntil(() => World.ActiveScene.name == "Gecis", 10f), "the transition screen did not open");
            for (var i = 0; i < 6; i++) { host.StepSeconds(0.5f); check.Shown(); }
            check.OneAtATime(host, TransitionLabels);
        }

        // The same game come back after five hours away: the welcome-back panel with its summary.
        using (var w = LateFirstAge(language, away: TimeSpan.FromHours(5)))
        {
            w.Host.StepSeconds(3);
            check.Shown();
            check.OneAtATime(w.Host, OfflineLabels);
        }

        // A first launch: the tour's cards and the station buying panel, then everything hidden.
        using (var host = new TestHost())
        {
            TextMeasure.Measure = Font.Measure;
            host.Boot("Loading");
            Quillrun.Game.Online.OnlineSettings.StorePage = OnlineWorld.StorePage;
            Quillrun.Game.Online.OnlineSettings.SocialPage = OnlineWorld.SocialPage;
            Assert.True(host.StepUntil(() => World.ActiveScene.name == "Lang", 30f));
            host.Click("Button_" + Lang.Languages.First(c => c.Code == language).Operation);
            Assert.True(host.StepUntil(() => World.ActiveScene.name == "Oyun1", 30f));
            host.Step(10);
            check.Shown();
            host.Click("GuideNext1");
            host.Click("GuideNext2");
            host.Click(Quillrun.Game.Stations.StationPanelsScene.StationBuyButtonName(1));
            host.Step(2);
            check.Shown();
            check.OneAtATime(host, TourLabels);
            check.Everything();
        }

        Assert.InRange(check.Labels, 500, int.MaxValue);
        Assert.True(check.Faults.Count == 0, $"{lang.GetType().Name}: {check.Faults.Count} labels too small for their text:\n" + string.Join("\n", check.Faults));
        // The panels really showed the table's texts (a key of every big panel).
        foreach (var key in new[] { nameof(Lang.TrainStationStats), nameof(Lang.trainhizititle), nameof(Lang.Questheadtitle), nameof(Lang.Permanentsubtitle), nameof(Lang.StatsCashTotal), nameof(Lang.KeysEscText), nameof(Lang.RewardEarnSubtitleFor), nameof(Lang.Guide1text), nameof(Lang.BuyThisStation) })
            Assert.Contains(key, check.Seen);
        // Every row of the table was measured in a label here, or is one of the few that no label of
        // this game's scenes shows (a new text needs its label above, or its reason below).
        var unmeasured = TextTable.Keys.Select(k => k.Name).Where(k => !check.Seen.Contains(k) && !NotInAGameLabel.ContainsKey(k)).ToList();
        Assert.True(unmeasured.Count == 0, $"{lang.GetType().Name}: rows no label here was measured with: " + string.Join(", ", unmeasured));
        foreach (var key in NotInAGameLabel.Keys) Assert.NotNull(typeof(Lang).GetProperty(key));
    }

    // The smallest caption a player reads in a 540-wide window, in pixels (in proportion in a wider one).
    private const float ReadablePx = 9f;

    /// <summary>
    /// The bottom bar's tiles are narrow (nine share a 540-wide window): every tile's caption, in
    /// every language and at 100 % and 130 % interface size, is drawn at a size a player reads,
    /// whole words or words broken at their marked syllable, inside its tile.
    /// </summary>
    [Theory]
    [InlineData(Lang.CodeEN)]
    [InlineData(Lang.CodeSP)]
    [InlineData(Lang.CodeFR)]
    [InlineData(Lang.CodeTR)]
    [InlineData(Lang.CodeRU)]
    public void EveryTileCaptionReadsInsideItsTile(int language)
    {
        using var w = LateFirstAge(language);
        var host = w.Host;
        var faults = new List<string>();
        var captions = 0;
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
            foreach (var ui in new[] { 1f, 1.3f })
            {
                Screen.width = width;
                Screen.height = height;
                Screen.uiScale = ui;
                host.StepSeconds(1);
                UiLayout.Update();
                var bar = SceneObject.Find(HudScene.BottomBarName).transform;
                Assert.True(bar.childCount >= 9, $"only {bar.childCount} tiles");
                for (var i = 0; i < bar.childCount; i++)
                {
                    var tile = bar.GetChild(i).gameObject.GetComponent<Button>();
                    var label = bar.GetChild(i).GetChild(1).gameObject.GetComponent<Text>();
                    var at = $"{label.gameObject.name} \"{label.text}\" at {width}x{height} {ui * 100:0} %";
                    captions++;
                    var r = label.screenRect;
                    var layout = new TextLayout();
                    layout.Build(label, label.resolvedFontSize * label.scale, r.width, r.height, Font.Measure);
                    if (!layout.Fitted) { faults.Add($"{at}: not laid out whole"); continue; }
                    var px = layout.Pieces.Min(p => p.px);
                    if (px < ReadablePx * width / 540f) faults.Add($"{at}: drawn at {px:0.0} px");
                    var tileRect = tile.screenRect;
                    foreach (var p in layout.Pieces)
                    {
                        var s = Encoding.UTF8.GetString(p.utf8, 0, p.utf8.Length - 1);
                        if (s.Contains('\u00AD')) faults.Add($"{at}: draws its break mark in \"{s}\"");
                        var left = r.x + p.offset.X;
                        var right = left + Font.Measure(s.TrimEnd(), p.px, p.bold).X;
                        if (left < tileRect.x - 0.5f || right > tileRect.xMax + 0.5f) faults.Add($"{at}: \"{s}\" leaves its tile");
                    }
                    var lines = layout.Pieces.Select(p => p.offset.Y).Distinct().Count();
                    if (lines > 3) faults.Add($"{at}: {lines} lines");
                }
            }
        Screen.uiScale = 1f;
        Assert.True(captions >= 36);
        // The marks are the tiles' own: a panel's title and every other text is written without them.
        var lang = Lang.ForCode(language);
        var marked = TextTable.Keys.Where(k => ((string)k.GetValue(lang)).Contains('\u00AD')).Select(k => k.Name).ToList();
        Assert.Contains(nameof(Lang.LeaderboardTile), marked);
        Assert.All(marked, k => Assert.EndsWith("Tile", k));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheMeasureFindsATextTooLongForItsLabel()
    {
        using var w = LateFirstAge(Lang.CodeEN);
        w.Host.StepSeconds(2);
        var tile = w.Host.Get<Text>("TrainOpenButtonLabel");
        var title = w.Host.Get<Text>("QuestsOpenButtonLabel");
        UiLayout.Update();
        Assert.Null(Overflow(tile));

        // One word too long for the tile even at its smallest size, and a long caption on one line.
        tile.text = "MANAGERSMANAGERSMANAGERS";
        title.text = "Quests, achievements and every other thing to do";
        UiLayout.Update();
        Assert.Contains("width", Overflow(tile));
        Assert.NotNull(Overflow(title));
        // The window's measure, not the rough headless one: a narrow "i" is narrower than a wide "W".
        Assert.True(Font.Measure("iiii", 20, false).X * 2 < Font.Measure("WWWW", 20, false).X);
    }

    /// <summary>What the sweeps found: the labels looked at, the rows of the table seen in them and the faults.</summary>
    private sealed class Check(Lang lang)
    {
        public readonly HashSet<string> Seen = new();
        public readonly List<string> Faults = new();
        public int Labels;

        /// <summary>Every label shown now.</summary>
        public void Shown()
        {
            UiLayout.Update();
            foreach (var e in UiLayout.DrawList)
            {
                if (e is not Text t || !t.isActiveAndEnabled || string.IsNullOrWhiteSpace(t.text)) continue;
                Labels++;
                var plain = RichText.Strip(t.text);
                foreach (var key in RowsIn(lang, plain)) Seen.Add(key);
                var why = Overflow(t);
                var fault = $"{t.gameObject.name} \"{plain}\"{Row(lang, plain)} {why}";
                if (why != null && !Faults.Contains(fault)) Faults.Add(fault);
            }
        }

        /// <summary>
        /// Every hidden panel, card and prompt shown at once (they overlap, which does not matter for
        /// whether each label holds its own text), with the texts their builders and behaviours wrote.
        /// </summary>
        public void Everything()
        {
            foreach (var t in World.FindObjectsOfType<Text>(includeInactive: true))
                for (var o = t.transform; o != null; o = o.parent)
                    if (!o.gameObject.activeSelf) o.gameObject.SetActive(true);
            Shown();
        }

        /// <summary>The texts a label shows one at a time (which offer, which message), each in its label.</summary>
        public void OneAtATime(TestHost host, (string Label, string[] Keys)[] table)
        {
            foreach (var (label, keys) in table)
            {
                // A label this game has not built (a card that comes only with its occasion) is
                // left out here; its rows then stand in the list of texts measured elsewhere.
                var t = SceneObject.FindIncludingInactive(label)?.GetComponent<Text>();
                if (t == null) continue;
                for (var o = t.transform; o != null; o = o.parent)
                    if (!o.gameObject.activeSelf) o.gameObject.SetActive(true);
                var was = t.text;
                foreach (var key in keys)
                {
                    t.text = Sample(lang, key);
                    UiLayout.Update();
                    Labels++;
                    Seen.Add(key);
                    var why = Overflow(t);
                    if (why != null) Faults.Add($"{label} \"{t.text}\" ({key}) {why}");
                }
                t.text = was;
            }
        }
    }

    /// <summary>The rows that no label of the game's scenes shows, each with where it does show.</summary>
    private static readonly Dictionary<string, string> NotInAGameLabel = new()
    {
        [nameof(Lang.notifytitlekasalar)] = "the system's notification",
        [nameof(Lang.notifySubtitlekasalar)] = "the system's notification",
        [nameof(Lang.VideoBreakTitle)] = "the desktop window's video break card (built by the window, not by a game scene)",
        [nameof(Lang.VideoBreakSubtitle)] = "the desktop window's video break card",
        [nameof(Lang.VideoBreakReward)] = "the desktop window's video break card",
        [nameof(Lang.VideoBreakStandIn)] = "the desktop window's video break card",
        [nameof(Lang.StatsDays)] = "a unit inside the statistics' times, measured with them",
        [nameof(Lang.saniyebirim)] = "a unit inside the station panel's times, measured with them",
        [nameof(Lang.PercentFormat)] = "the permanent upgrades' percentage, measured as its figure",
        [nameof(Lang.BackupKindHourly)] = "a backup's row, which comes with the first backup",
        [nameof(Lang.BackupKindAge)] = "a backup's row",
        [nameof(Lang.BackupKindReplaced)] = "a backup's row",
        [nameof(Lang.BackupUnreadable)] = "a backup's row",
        [nameof(Lang.Nonelng)] = "no screen: the station panel names only an assigned manager",
        [nameof(Lang.Suan)] = "no screen",
        [nameof(Lang.ShopBuy)] = "no screen: the shop's buttons show their prices",
        [nameof(Lang.agerequirement)] = "no screen since the ages panel shows the stations it needs as a count",
        [nameof(Lang.leaderboardYou)] = "the player's own row of the leaderboard, which only the server's list brings",
        [nameof(Lang.ageincome)] = "no screen: the ages panel shows the income as its multiplier",
    };

    // Labels that show one of several texts, and those texts. The tour's fourteen message cards are
    // built alike: each message is measured in the first card.
    private static readonly (string Label, string[] Keys)[] TourLabels =
    {
        ("GuideText1", Enumerable.Range(1, 14).Select(n => "Guide" + n + "text").ToArray()),
        // The first goal after the tour: its line as it reads while the cash is short, and once it is enough.
        ("FirstGoalTitle", new[] { nameof(Lang.FirstGoalTitle) }),
        ("FirstGoalText", new[] { nameof(Lang.FirstGoalBuy), nameof(Lang.FirstGoalTapBus), nameof(Lang.FirstGoalReady) }),
    };

    private static readonly (string Label, string[] Keys)[] LateAgeLabels =
    {
        ("RewardTitle", new[] { nameof(Lang.RewardCashhelititle), nameof(Lang.RewardStationSpeedTitle), nameof(Lang.RewardTrainSpeedTitle), nameof(Lang.RewardLimitlessExpTitle) }),
        ("RewardSubtitle", new[] { nameof(Lang.RewardCashhelisubtitle), nameof(Lang.RewardEarnSubtitleFor), nameof(Lang.RewardSpeedSubtitleFor), nameof(Lang.RewardExpressSubtitleFor) }),
        ("RewardBonus", new[] { nameof(Lang.RewardStationSpeedBonus), nameof(Lang.RewardTrainSpeedBonus), nameof(Lang.RewardLimitlessExpBonus) }),
        // The sign of a station not yet bought while the train is below its level.
        ("Need", new[] { nameof(Lang.SignNeedsTrainLevel) }),
        // A permanent level the tokens do not cover: what it lacks, then each source it may name.
        ("PermanentbiletfiyatiAfford", new[] { nameof(Lang.PermanentMissing), nameof(Lang.PermanentSourceReady), nameof(Lang.PermanentSourceQuest), nameof(Lang.PermanentSourcePlayTime), nameof(Lang.PermanentSourceAge) }),
        ("TrainSpeedAfford", new[] { nameof(Lang.AffordIn), nameof(Lang.AffordInOver), nameof(Lang.AffordNoIncome), nameof(Lang.DurationSeconds), nameof(Lang.DurationMinutes), nameof(Lang.DurationHours), nameof(Lang.DurationWholeHours), nameof(Lang.DurationDays) }),
        // The ages panel as it reads in the last age, and a past age's row (all rows are built alike).
        ("AgesTitle", new[] { nameof(Lang.agelasttitle) }),
        ("AgesSubtitle", new[] { nameof(Lang.agelastsection) }),
        ("AgesBolum2Top", new[] { nameof(Lang.ageeski) }),
        // The achievements' rows are built alike: every name, line and progress in the first row, the toast's texts in the toast.
        ("Achievement1Name", Enumerable.Range(1, 30).Select(n => "AchName" + n).ToArray()),
        ("Achievement1Line", new[] { "AchDescLaps", "AchDescPassengers", "AchDescStations", "AchDescManagers", "AchDescTrainModel", "AchDescStationLevel", "AchDescMega", "AchDescMoneyWagons", "AchDescZeppelins", "AchDescHelicopters", "AchDescAges", "AchDescQuests", "AchDescPlayTime", "AchDescOffline" }),
        ("Achievement1BarText", new[] { "AchProgressLaps", "AchProgressPassengers", "AchProgressStations", "AchProgressManagers", "AchProgressTrainModel", "AchProgressStationLevel", "AchProgressMega", "AchProgressMoneyWagons", "AchProgressZeppelins", "AchProgressHelicopters", "AchProgressAges", "AchProgressQuests", "AchProgressPlayTime", "AchProgressOffline" }),
        ("Achievement1Collected", new[] { nameof(Lang.AchievementCollected) }),
        ("AchievementsSummary", new[] { nameof(Lang.AchievementsEarned), nameof(Lang.AchievementsWaiting) }),
        ("AchievementToastHead", new[] { nameof(Lang.AchievementToastHead) }),
        ("AchievementToastName", Enumerable.Range(1, 30).Select(n => "AchName" + n).ToArray()),
        // The question of a cloud copy behind this device's save, as a load asks it.
        ("CloudCompareLine", new[] { nameof(Lang.CloudCompareLine) }),
        ("CloudCompareLocalHead", new[] { nameof(Lang.CloudCompareLocal) }),
        ("CloudCompareDownloadHead", new[] { nameof(Lang.CloudCompareDownload) }),
        ("CloudCompareCaption1", new[] { nameof(Lang.CloudCompareAge), nameof(Lang.CloudCompareStations), nameof(Lang.CloudCompareCash), nameof(Lang.CloudCompareTokens), nameof(Lang.CloudComparePlayTime), nameof(Lang.CloudCompareSaved) }),
        ("CloudCompareCanvasTitle", new[] { nameof(Lang.CloudCompareTitle) }),
        ("CloudKeepLocalText", new[] { nameof(Lang.CloudKeepLocalText) }),
        ("CloudTakeDownloadText", new[] { nameof(Lang.CloudTakeDownloadText) }),
        ("CloudSaved", new[] { nameof(Lang.CloudKeptLocal) }),
        // The line report's rows are built alike: what a row says besides its rate, in the first row.
        ("LineReportStation1Detail", new[] { nameof(Lang.LineReportMeasuring), nameof(Lang.LineReportNotBought), nameof(Lang.LineReportPerMinute) }),
        // The hint cards are built alike: the welcome card's text in the double-speed hint's card.
        ("GuideforClickAnimCardText", new[] { nameof(Lang.GuideforNewAge) }),
    };

    // The hover tips share one card: each tip in its text label.
    private static readonly (string Label, string[] Keys)[] TipLabels =
    {
        ("TooltipText", new[] { nameof(Lang.TipBusSpeed), nameof(Lang.TipBusCapacity), nameof(Lang.TipStationCapacity), nameof(Lang.TipOfferEarn), nameof(Lang.TipOfferSpeed), nameof(Lang.TipOfferExpress),
            nameof(Lang.TipStationBadge), nameof(Lang.TipQuestsBadge), nameof(Lang.TipPermanentBadge) }),
    };

    private static readonly (string Label, string[] Keys)[] OfflineLabels =
    {
        ("OfflineSummary", new[] { nameof(Lang.OfflineAwayFor), nameof(Lang.OfflineCapped), nameof(Lang.OfflineRate), nameof(Lang.OfflineManagers), nameof(Lang.OfflineManagersEarned) }),
    };

    // Labels of panels and cards hidden in play here (they show on a later visit, a failing disk,
    // a refused file), measured once everything is shown.
    private static readonly (string Label, string[] Keys)[] HiddenLabels =
    {
        ("OfflineSummary", new[] { nameof(Lang.OfflineAwayFor), nameof(Lang.OfflineCapped), nameof(Lang.OfflineRate), nameof(Lang.OfflineManagers), nameof(Lang.OfflineManagersEarned) }),
        ("SecondlyInfoShown", new[] { nameof(Lang.IncomeInfoShown) }),
        ("SecondlyInfoBase", new[] { nameof(Lang.IncomeInfoBase) }),
        ("SaveNoticeText", new[] { nameof(Lang.SaveCannotWrite), nameof(Lang.SaveKeptUnreadable) }),
        ("BackupsStatus", new[] { nameof(Lang.SaveExportedText), nameof(Lang.SaveExportFailed), nameof(Lang.SaveKeepFailed), nameof(Lang.SaveRefusedCannotRead), nameof(Lang.SaveRefusedNotWhole), nameof(Lang.SaveRefusedNoGame), nameof(Lang.SaveRefusedNotThisGame), nameof(Lang.SaveRefusedKey) }),
        ("BackupConfirmText", new[] { nameof(Lang.BackupConfirmRestore), nameof(Lang.BackupConfirmImport) }),
    };

    // The transition screen's labels, one text at a time.
    private static readonly (string Label, string[] Keys)[] TransitionLabels =
    {
        ("GecisStep", new[] { nameof(Lang.sectionchanging), nameof(Lang.sectionstepkeep), nameof(Lang.sectionsteppermanent), nameof(Lang.sectionstepsell), nameof(Lang.sectionstepfresh), nameof(Lang.sectionstepready), nameof(Lang.SectionKeepFailed) }),
        ("GecisSubtitle", Enumerable.Range(1, 7).Select(n => n == 1 ? "agesubtitle" : "agesubtitle" + n).ToArray()),
        ("GecisTitle", Enumerable.Range(1, 7).Select(n => "agename" + n).ToArray()),
        ("GecisTokensText", new[] { nameof(Lang.sectionkepttokens) }),
        ("GecisReputationText", new[] { nameof(Lang.sectionkeptreputation) }),
    };

    // A row's text as a label shows it: a pattern with wide figures in its places, a caption with its figure.
    private static string Sample(Lang lang, string key)
    {
        var text = (string)typeof(Lang).GetProperty(key)!.GetValue(lang);
        // A counted text: its longest form.
        text = text.Split('|').OrderByDescending(f => f.Length).First();
        // A time's figures are whole numbers; elsewhere the widest amount a label shows.
        var first = key.StartsWith("Duration", StringComparison.Ordinal) || key == nameof(Lang.SignNeedsTrainLevel) ? "88" : "$888.88 AA";
        if (text.Contains("{0}")) return string.Format(CultureInfo.InvariantCulture, text, first, key == nameof(Lang.OfflineManagersEarned) ? first : "88", "88", "88");
        return text.EndsWith(' ') ? text + "$888.88 AA" : text;
    }

    /// <summary>Why a shown label does not hold its text as the window draws it, or null when it does.</summary>
    public static string Overflow(Text t)
    {
        var r = t.screenRect;
        var px = t.resolvedFontSize * t.scale;
        if (px < 1f || r.width <= 0f || r.height <= 0f) return null;
        var layout = new TextLayout();
        layout.Build(t, px, r.width, r.height, Font.Measure);
        foreach (var p in layout.Pieces)
        {
            var s = Encoding.UTF8.GetString(p.utf8, 0, p.utf8.Length - 1).TrimEnd();
            var right = p.offset.X + Font.Measure(s, p.px, p.bold).X;
            if (p.offset.X < -1f || right > r.width + 1f)
                return $"runs out of its {r.width:0} px width (\"{s}\" is {right - p.offset.X:0} px)";
        }
        if (layout.Fitted) return null;
        // Not laid out whole: a word cut, or more lines than the box is tall. A single line a little
        // taller than a tight box (a badge's mark) is the box's look, not a text too long for it.
        var lines = layout.Pieces.Select(p => p.offset.Y).Distinct().Count();
        var cut = layout.Pieces.Count > 0 && lines > 1 && !RichText.Strip(t.text).Contains(' ') && !RichText.Strip(t.text).Contains('\n');
        if (lines <= 1 && px <= r.height * 1.15f) return null;
        return cut ? $"cuts its word over {lines} lines ({r.width:0} px wide)"
                   : $"needs {lines} lines at {px:0.#} px, more than its {r.width:0}×{r.height:0} px box holds";
    }

    // The rows of the table a label shows: those whose text (or a pattern's fixed part) it holds.
    private static IEnumerable<string> RowsIn(Lang lang, string shown)
    {
        foreach (var key in TextTable.Keys)
        {
            var text = (string)key.GetValue(lang);
            // A counted text shows one of its forms: any form's longest fixed part names the row.
            var parts = text.Split('|').Select(form => form.Split(new[] { "{0}", "{1}", "{2}" }, StringSplitOptions.None).OrderByDescending(x => x.Trim().Length).First().Trim());
            if (parts.Any(part => part.Length >= 2 && shown.Contains(part, StringComparison.Ordinal))) yield return key.Name;
        }
    }

    private static string Row(Lang lang, string shown)
    {
        var rows = RowsIn(lang, shown).ToList();
        return rows.Count == 0 ? "" : " (" + string.Join(", ", rows.Take(3)) + ")";
    }
}
