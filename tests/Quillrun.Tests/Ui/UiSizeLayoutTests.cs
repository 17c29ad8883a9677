using System.Globalization;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Income;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Tests.Online;

namespace Quillrun.Tests.Ui;

/// <summary>
/// The interface size above 100 % in a real game: every panel and the bars grow (as far as the
/// window holds them, their texts further where their boxes have room), and every control stays
/// inside the window, in the default portrait window, a large portrait one and a wide one.
/// </summary>
public sealed class UiSizeLayoutTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public UiSizeLayoutTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    // The HUD alone (no opener), then each panel a player opens from it, with its close button.
    private static readonly (string Open, string Close)[] Panels =
    {
        (null, null), (HudScene.MenuOpenName, "SettingsClose"), (HudScene.ManagersOpenName, "ManagersClose"),
        (HudScene.TrainOpenName, "TrainPanelClose"), (HudScene.PowerUpsOpenName, "PowerUpsClose"),
        (HudScene.QuestsOpenName, "QuestsClose"), (HudScene.PermanentOpenName, "PermanentUpgradesClose"),
        (HudScene.BolgelerOpenName, "SectionsClose"), (HudScene.LeaderboardOpenName, "LeaderboardClose"),
        ("UpgradeStationButton1", "StationPanelClose"),
    };

    /// <summary>The save of scripts/notation-session (six stations, late first age) with the video offers on.</summary>
    private static OnlineWorld LateFirstAge(int language) => new(beforeStart: store =>
    {
        TestHost.WriteSaveLines(store, "scripts/notation-session.save");
        store.SetInt(SaveKeys.Adsclose, 0);
        store.SetInt(SaveKeys.Dilimiz, language);
    });

    private sealed record Shot(Dictionary<UiElement, UiRect> Buttons, Dictionary<Text, float> TextPx, Dictionary<Text, (UiRect Box, float Px)> Signs);

    // What the screen canvases show now: every pressable control's rectangle and every label's drawn size.
    private static Shot Measure()
    {
        UiLayout.Update();
        var buttons = new Dictionary<UiElement, UiRect>();
        var texts = new Dictionary<Text, float>();
        var signs = new Dictionary<Text, (UiRect, float)>();
        foreach (var e in UiLayout.DrawList)
        {
            if (!e.isActiveAndEnabled || e.canvas == null) continue;
            if (e.canvas.mode == CanvasMode.World)
            {
                if (e is Text st && !string.IsNullOrWhiteSpace(st.text)) signs[st] = (st.screenRect, st.resolvedFontSize * st.scale);
                continue;
            }
            if (e is Button or Slider or InputField) buttons[e] = e.screenRect;
            else if (e is Text t && !string.IsNullOrWhiteSpace(t.text)) texts[t] = t.resolvedFontSize * t.scale;
        }
        return new Shot(buttons, texts, signs);
    }

    [Theory]
    [InlineData(540, 960, Lang.CodeEN)]
    [InlineData(540, 960, Lang.CodeRU)]
    [InlineData(1080, 1920, Lang.CodeEN)]
    [InlineData(1920, 1080, Lang.CodeEN)]
    public void At120PercentEveryPanelIsLargerAndEveryControlStaysInTheWindow(int width, int height, int language)
    {
        using var w = LateFirstAge(language);
        var host = w.Host;
        Screen.width = width;
        Screen.height = height;
        host.StepSeconds(3);
        foreach (var (opener, closer) in Panels)
        {
            Screen.uiScale = 1f;
            if (opener != null) host.Click(opener);
            host.StepSeconds(1.5f);
            var at100 = Measure();
            Screen.uiScale = 1.2f;
            host.Step();
            var at120 = Measure();
            var what = $"{opener ?? "the main screen"} at {width}x{height} (language {language})";
            Assert.Equal(width, Screen.width);

            Assert.True(at120.Buttons.Count >= 10, $"{what}: only {at120.Buttons.Count} controls shown");
            foreach (var (b, r) in at120.Buttons)
            {
                // Inside the window: the part a scroll area shows of a scrolled row, else the whole control.
                var seen = b.clipped ? r.Intersect(b.clipRect) : r;
                if (seen.width <= 0 || seen.height <= 0) continue;
                Assert.True(seen.x >= -0.5f && seen.y >= -0.5f && seen.xMax <= width + 0.5f && seen.yMax <= height + 0.5f,
                    $"{what}: {b.gameObject.name} at {seen} leaves the window");
                // Never smaller than at 100 %.
                if (at100.Buttons.TryGetValue(b, out var was))
                    Assert.True(r.width >= was.width - 0.01f && r.height >= was.height - 0.01f, $"{what}: {b.gameObject.name} shrank from {was} to {r}");
            }

            // Larger: the controls of the panel on top (or of the bars) take more of the window, and its labels read larger.
            var top = TopCanvas(at120);
            double Area(Shot s) => s.Buttons.Where(kv => kv.Key.canvas == top).Sum(kv => (double)kv.Value.width * kv.Value.height);
            var grewArea = Area(at120) / Area(at100);
            var pairs = at120.TextPx.Where(kv => kv.Key.canvas == top && at100.TextPx.ContainsKey(kv.Key)).ToList();
            Assert.NotEmpty(pairs);
            var grewText = pairs.Average(kv => kv.Value / at100.TextPx[kv.Key]);
            Assert.True(grewArea >= 1.0 - 1e-6, $"{what}: the controls shrank ({grewArea:0.000}x)");
            Assert.True(Area(at120) > Area(at100) * 1.005 || grewText >= 1.08,
                $"{what}: nothing visibly larger (controls {grewArea:0.000}x, labels {grewText:0.000}x)");
            Assert.True(grewText >= 1.04, $"{what}: the labels read only {grewText:0.000}x as large");

            // The signs over the line keep their place and size in the world; their texts grow where their pills have room.
            if (opener == null)
            {
                Assert.True(at120.Signs.Count >= 12, $"{what}: only {at120.Signs.Count} sign labels");
                foreach (var (t, now) in at120.Signs)
                {
                    var was = at100.Signs[t];
                    Assert.True(now.Box.SameAs(was.Box), $"{what}: {t.gameObject.name} moved from {was.Box} to {now.Box}");
                    Assert.True(now.Px >= was.Px - 0.01f, $"{what}: {t.gameObject.name} shrank");
                }
                Assert.Contains(at120.Signs, kv => kv.Value.Px >= at100.Signs[kv.Key].Px * 1.1f);
            }

            Screen.uiScale = 1f;
            host.Step();
            if (closer != null) host.Click(closer);
            host.StepSeconds(1f);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    public void TheIncomeExplanationOpensOverTheOffersAndItsCloseButtonTakesThePress(float uiSize)
    {
        using var w = LateFirstAge(Lang.CodeEN);
        var host = w.Host;
        Screen.uiScale = uiSize;
        host.StepSeconds(3);
        Assert.True(host.Get<UiElement>("OfferEarn5x").isActiveAndEnabled, "the offers are not shown");
        host.Click(HudScene.SecondlyInfoButtonName);
        host.Step();
        var box = SceneObject.Find(HudScene.SecondlyInfoBoxName);
        Assert.NotNull(box);
        // Nothing lies over the box's text: the offers draw below it.
        var text = host.Get<UiElement>("SecondlyInfoText");
        var over = UiLayout.HitTest(text.screenRect.center, out _);
        Assert.True(over != null && (over.gameObject == box || over.transform.IsChildOf(box.transform)), $"{over?.gameObject.name} lies over the explanation");
        host.Click(HudScene.SecondlyInfoCloseName);
        host.Step();
        Assert.False(box.activeSelf, "the close button did not close the explanation");
        // The press went to the close button, not to the offer under it.
        Assert.Null(SceneObject.Find(BoostsScene.RewardWatchName));
    }

    // The canvas drawn over the others (the open panel, else the bars).
    private static Canvas TopCanvas(Shot s) =>
        s.Buttons.Keys.Select(b => b.canvas).OrderByDescending(c => c.sortOrder).First();
}
