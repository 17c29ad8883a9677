using Quillrun.Desktop.Rendering;
using Quillrun.Engine.Core;
using Quillrun.Engine.Saving;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Upgrades;
using Quillrun.Tests.Localisation;
using Quillrun.Tests.Scenes;
using P = Quillrun.Game.Upgrades.UpgradeStationPanelScene;

namespace Quillrun.Tests.Upgrades;

/// <summary>
/// The station panel's rows at a bulk amount in the default 540 × 960 window, laid out as the
/// window lays them out (the bundled font's real widths): "×100 · $253.44 B" stays on one line in
/// its button at a size that reads, and the buy-amount segments keep their captions off their
/// edges, in English and in Russian (the longest), at 100 % and at 130 %.
/// </summary>
public sealed class BulkRowLayoutTests : IDisposable
{
    private static readonly HeadlessFont Font = HeadlessFont.Shared;

    public void Dispose()
    {
        TextMeasure.Measure = TextMeasure.Approximate;
        Screen.uiScale = 1f;
        BuyAmount.Set(BuyChoice.One);
    }

    private sealed class PanelWorld(LineWorld line) : IDisposable
    {
        public TestHost Host => line.Host;
        public void Step(int frames) => line.Step(frames);
        public void Dispose() => line.Dispose();
    }

    /// <summary>Station 1's panel in that language and interface size, with cash for a hundred steps of each row.</summary>
    private static PanelWorld Panel(int language, float uiSize, int width = 540)
    {
        var line = new LineWorld(load: false);
        TextMeasure.Measure = Font.Measure;
        Prefs.SetInt(SaveKeys.Dilimiz, language);
        Screen.width = width;
        Screen.height = width * 16 / 9;
        Screen.uiScale = uiSize;
        line.Load();
        line.Open(1);
        line.Step(3);
        line.Host.Click(P.LevelPillName(1));
        var panel = GameSceneObjects.UpgradeStationPanel.GetComponent<UpgradeStationCanvas>();
        Assert.True(line.Host.StepUntil(() => panel.Ready, 1f), "the panel's set-up did not finish");
        GameManager.SetCash(1e15);
        line.Step(1);
        return new PanelWorld(line);
    }

    /// <summary>The label as the window lays it out: its lines and the pixel size it ends at.</summary>
    private static (int Lines, float Px) Layout(Text t)
    {
        var r = t.screenRect;
        var layout = new TextLayout();
        layout.Build(t, t.resolvedFontSize * t.scale, r.width, r.height, Font.Measure);
        Assert.NotEmpty(layout.Pieces);
        return (layout.Pieces.Select(p => p.offset.Y).Distinct().Count(), layout.Pieces.Max(p => p.px));
    }

    [Theory]
    [InlineData(Lang.CodeEN, 1f)]
    [InlineData(Lang.CodeEN, 1.3f)]
    [InlineData(Lang.CodeRU, 1f)]
    [InlineData(Lang.CodeRU, 1.3f)]
    public void ABulkPriceStaysOnOneReadableLineInItsButton(int language, float uiSize)
    {
        using var w = Panel(language, uiSize);
        var labels = new[] { P.BusSpeedButton, P.BusCapacityButton, P.StationCapacityButton }
            .Select(b => w.Host.Get<Text>(P.RowPart(b, "Price"))).ToList();

        BuyAmount.Set(BuyChoice.One);
        w.Step(2);
        UiLayout.Update();
        var single = labels.Select(l => Layout(l).Px).Min();
        // The step count beside the button at its own size (a larger interface grows it where its box has room).
        var countLabel = w.Host.Get<Text>(P.RowPart(P.BusSpeedButton, "Count"));
        var count = countLabel.fontSize * countLabel.scale;

        BuyAmount.Set(BuyChoice.Hundred);
        w.Step(2);
        // The plans the game shows, then the widest a price of a hundred steps can be.
        var shown = labels.Select(l => l.text).ToList();
        foreach (var text in shown.Concat(new[] { "×100 · $253.44 B", "×100 · $888.88 AB", "×999 · $888,88 AB" }))
        {
            Assert.StartsWith("×", shown[0]);
            foreach (var label in labels)
            {
                label.text = text;
                UiLayout.Update();
                var (lines, px) = Layout(label);
                Assert.True(lines == 1, $"\"{text}\" takes {lines} lines in {label.gameObject.name}");
                Assert.Null(TextFitTests.Overflow(label));
                // Smaller than a single price, as it is longer, but about as large as the row's step count beside it.
                Assert.True(px >= count * 0.8f, $"\"{text}\" is drawn at {px:0.#} px beside the step count's {count:0.#} px (a single price: {single:0.#} px)");
            }
        }
    }

    public static TheoryData<int, int, float> EveryLanguageAndWindow()
    {
        var cases = new TheoryData<int, int, float>();
        foreach (var language in new[] { Lang.CodeEN, Lang.CodeSP, Lang.CodeFR, Lang.CodeTR, Lang.CodeRU })
            foreach (var width in new[] { 540, 1080 })
                foreach (var uiSize in new[] { 1f, 1.3f })
                    cases.Add(language, width, uiSize);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLanguageAndWindow))]
    public void ARowTitleReadsAtItsOwnSizeClearOfTheStepCount(int language, int width, float uiSize)
    {
        // "ВМЕСТИМОСТЬ АВТОБУСА" at 130 % was squeezed to about 9 px beside "Шаг 2 из 15", and all but touched it.
        using var w = Panel(language, uiSize, width);
        UiLayout.Update();
        // The row's own size at 100 % in this window: a title may give up a fifth of it, never more.
        var canvas = width / 1080f;
        var least = Theme.BodySize * 0.8f * canvas;
        foreach (var row in new[] { P.BusSpeedButton, P.BusCapacityButton, P.StationCapacityButton })
        {
            var title = w.Host.Get<Text>(P.RowPart(row, "Title"));
            var count = w.Host.Get<Text>(P.RowPart(row, "Count"));
            Assert.Null(TextFitTests.Overflow(title));
            var (lines, px) = Layout(title);
            Assert.True(lines == 1, $"\"{title.text}\" takes {lines} lines");
            Assert.True(px >= least, $"\"{title.text}\" is drawn at {px:0.#} px (at least {least:0.#} px reads)");
            // The title's ink keeps a gap to the step count's: side by side, or one over the other.
            var (titleLeft, titleRight) = Ink(title);
            var (countLeft, countRight) = Ink(count);
            var t = title.screenRect;
            var c = count.screenRect;
            var sideBySide = c.y < t.y + t.height && t.y < c.y + c.height;
            var gap = MathF.Max(countLeft - titleRight, titleLeft - countRight);
            if (sideBySide)
                Assert.True(gap >= 12f * canvas, $"\"{title.text}\" and \"{count.text}\" are {gap:0.#} px apart");
        }
    }

    /// <summary>Where a one-line label's letters start and end across the screen, by its alignment.</summary>
    private static (float Left, float Right) Ink(Text t)
    {
        var r = t.screenRect;
        var w = Font.Measure(t.text, Layout(t).Px, t.bold).X;
        var left = t.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => r.x,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.x + r.width - w,
            _ => r.x + (r.width - w) / 2f,
        };
        return (left, left + w);
    }

    [Theory]
    [InlineData(Lang.CodeEN, 1f)]
    [InlineData(Lang.CodeRU, 1.3f)]
    public void APermanentBulkPriceStaysOnOneLineBesideItsToken(int language, float uiSize)
    {
        // At MAX a late save's train speed read "×2 ·" over "230" in its button.
        using var line = new LineWorld(load: false);
        TextMeasure.Measure = Font.Measure;
        Prefs.SetInt(SaveKeys.Dilimiz, language);
        Screen.width = 540;
        Screen.height = 960;
        Screen.uiScale = uiSize;
        line.Load();
        line.Step(2);
        line.Host.Click(Quillrun.Game.Ui.HudScene.PermanentOpenName);
        line.Step(2);
        var labels = new[] { "biletfiyati", "trenhizi", "paravagonu", "ringhizi", "idleearnings" }
            .Select(k => line.Host.Get<Text>(PermanentScene.BuyName(k) + "Text")).ToList();
        foreach (var text in new[] { "×2 · 230", "×8 · 227", "×99 · 9,999" })
            foreach (var label in labels)
            {
                label.text = text;
                UiLayout.Update();
                var (lines, _) = Layout(label);
                Assert.True(lines == 1, $"\"{text}\" takes {lines} lines in {label.gameObject.name}");
                Assert.Null(TextFitTests.Overflow(label));
            }
    }

    [Theory]
    [InlineData(Lang.CodeEN, 1f)]
    [InlineData(Lang.CodeRU, 1f)]
    [InlineData(Lang.CodeRU, 1.3f)]
    public void TheAmountCaptionsKeepOffTheirSegmentsEdges(int language, float uiSize)
    {
        using var w = Panel(language, uiSize);
        BuyAmount.Set(BuyChoice.Max);
        w.Step(2);
        UiLayout.Update();
        foreach (var part in new[] { "1", "10", "100", "Max" })
        {
            var segment = w.Host.Get<Button>(P.BuyAmountName + part).screenRect;
            var label = w.Host.Get<Text>(P.BuyAmountName + part + "Label");
            Assert.Null(TextFitTests.Overflow(label));
            var r = label.screenRect;
            var textWidth = Font.Measure(label.text, Layout(label).Px, true).X;
            // The caption is centred: its ink keeps a margin to the segment's sides.
            var margin = (segment.width - textWidth) / 2f;
            Assert.True(margin >= 3f * label.scale, $"\"{label.text}\" leaves {margin:0.#} px to its segment's sides");
            Assert.InRange(r.x, segment.x, segment.x + segment.width);
        }
    }
}
